using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The river below the bridge on the morning Vorarur washes in it: the mist that lies on the water and lifts, and the
/// washtub he fills from it.
/// </summary>
public static class Wash
{
    public static IEnumerable<Prop> Defs()
    {
        // Pivot on the water line, the mist lying above it.
        yield return new Prop("props", "river-mist", new(-4.2f, -1.2f, 4.2f, 0.3f), RiverMist, "day") { Bleeds = true };
        // Pivot at the middle of its foot, on the step he kneels on.
        yield return new Prop("props", "wash-basin", new(-0.6f, -0.55f, 0.6f, 0.1f), WashBasin, "day") { Stands = true };
    }

    /// <summary>
    /// A shallow wooden washtub filled from the river, seen a little from above: staves bound with two bamboo hoops,
    /// the cold water in it catching the morning sky.
    /// </summary>
    static void WashBasin(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.Wood, p.WoodLight, 0.35f); var dark = Mix(p.WoodDark, Black, 0.25f);
        using (var tub = Spline.Closed("-40,-32! 40,-32! 32,0! -32,0!"))
        {
            Fill.Stroke(c, tub, Black, 3);
            Fill.Shaded(c, tub, Fill.H(-40, 40, [Mix(wood, p.Light, 0.25f), wood, Mix(wood, dark, 0.45f)], [0, 0.45f, 1]));
            Layers.Clipped(c, tub, () =>
            {
                for (float x = -34; x < 36; x += r.U(9, 12)) Fill.Line(c, x, -32, x * 0.8f, 0, dark.A(0.45f), 1.2f);
                foreach (var y in new[] { -25f, -8f })
                {
                    Fill.Rect(c, -44, y - 2.5f, 88, 5, Mix(Hex("#b89a5c"), p.Wood, 0.3f));
                    Fill.Line(c, -44, y + 2.5f, 44, y + 2.5f, dark.A(0.6f), 1);
                }
            });
        }
        // the rim, and the water inside it
        using (var rim = new SKPath()) { rim.AddOval(new SKRect(-41, -41, 41, -23)); Fill.Solid(c, rim, Mix(wood, p.Light, 0.35f)); Fill.Stroke(c, rim, Black, 2.5f); }
        using (var water = new SKPath())
        {
            water.AddOval(new SKRect(-35, -38, 35, -26));
            Fill.Shaded(c, water, Fill.V(-38, -26, Mix(Hex("#cfe6ee"), p.Light, 0.2f), Mix(Hex("#6f9fb8"), p.Mid, 0.2f)));
        }
        Fill.Line(c, -18, -34.5f, 6, -35.5f, Hex("#ffffff").A(0.8f), 1.6f);
        Fill.Line(c, 12, -31, 24, -31.5f, Hex("#ffffff").A(0.5f), 1.2f);
    }

    /// <summary>A long low bank of mist, thickest on the water and thinning upward, soft at both ends.</summary>
    static void RiverMist(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var white = Mix(p.Haze, Paper, 0.7f);
        Layers.Blurred(c, 12, () =>
        {
            for (int i = 0; i < 26; i++)
            {
                float x = r.U(-300, 300), y = r.U(-50, 0), w = r.U(60, 130);
                Fill.Glow(c, x, y, w, w * 0.3f, white, r.U(0.3f, 0.55f) * (1 - Math.Abs(x) / 380));
            }
        });
        Mist.Kasumi(c, -220, -34, 300, 16, white, 0.35f);
        Mist.Kasumi(c, -40, -14, 320, 14, white, 0.3f);
    }
}
