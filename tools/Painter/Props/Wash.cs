using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>The river below the bridge on the morning Vorarur washes in it: the mist that lies on the water and lifts.</summary>
public static class Wash
{
    public static IEnumerable<Prop> Defs()
    {
        // Pivot on the water line, the mist lying above it.
        yield return new Prop("props", "river-mist", new(-4.2f, -1.2f, 4.2f, 0.3f), RiverMist, "day") { Bleeds = true };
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
