using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>Skies: one screen each, fixed behind everything (parallax 0). Painted in points, the centre of the screen at 0,0.</summary>
public static class Skies
{
    static readonly SKRect Screen = new(-8.95f, -5.05f, 8.95f, 5.05f);

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "sky-moon", Screen, MoonNight) { Bleeds = true };
        yield return new Prop("sets", "sky-dusk", Screen, DuskCrescent) { Bleeds = true };
    }

    /// <summary>A full moon high on the right, a scatter of stars, the sky paling toward the mist at the horizon.</summary>
    static void MoonNight(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -810, -460, 1620, 920, Fill.V(-450, 150,
            [p.SkyTop, Mix(p.SkyTop, p.SkyLow, 0.45f), p.SkyLow, Mix(p.SkyLow, p.Haze, 0.7f)], [0, 0.3f, 0.72f, 1]));
        const float mx = 235, my = -272;
        for (int i = 0; i < 90; i++)
        {
            float x = r.U(-800, 800), y = r.U(-450, -150), d = MathF.Sqrt((x - mx) * (x - mx) + (y - my) * (y - my));
            if (d < 150) continue;
            float rad = r.U(0.5f, 1.4f);
            Fill.Ellipse(c, x, y, rad, rad, Hex("#dfeaf0").A(r.U(0.25f, 0.85f) * MathF.Min(1, (-120 - y) / 150)));
        }
        Fill.Glow(c, mx, my, 420, 420, Hex("#b9dbe6"), 0.5f);
        Fill.Glow(c, mx, my, 150, 150, Hex("#f4f6e0"), 0.35f);
        using (var disc = new SKPath())
        {
            disc.AddCircle(mx, my, 80);
            Fill.Shaded(c, disc, Fill.V(my - 80, my + 80, Hex("#fdf6d8"), Hex("#e9edd6")));
            // faint maria, so it reads as the moon and not a lamp
            Layers.Clipped(c, disc, () =>
            {
                foreach (var (x, y, rr) in new[] { (-22f, -18f, 16f), (18f, 10f, 22f), (-8f, 26f, 10f) })
                    Fill.Glow(c, mx + x, my + y, rr, rr * 0.8f, Hex("#d8d6bc"), 0.35f);
            });
        }
        Mist.Kasumi(c, mx - 190, my + 38, 360, 12, Hex("#8fb2c8"), 0.9f);
        Mist.Kasumi(c, mx - 60, my + 62, 300, 8, Hex("#a6c4d2"), 0.6f);
        Mist.Kasumi(c, -700, -330, 380, 9, Hex("#3d6188"), 0.5f);
        // long shafts of moonlight falling through the trees
        Layers.Blurred(c, 6, () =>
        {
            foreach (var (a, w) in new[] { (-520f, 110f), (-290f, 60f), (60f, 120f), (280f, 50f) })
            {
                using var ray = Spline.Polygon([new(mx + a * 0.2f, my + 70), new(mx + a * 0.2f + 14, my + 70), new(mx + a + w, 210), new(mx + a, 210)]);
                Fill.Shaded(c, ray, Fill.V(my + 70, 210, [Hex("#d5ecec").A(0), Hex("#d5ecec").A(0.12f), Hex("#d5ecec").A(0)], [0, 0.4f, 1]));
            }
        });
    }

    /// <summary>Dusk over the bay: indigo overhead through mauve to a warm glow at the horizon, banded clouds, a crescent, birds.</summary>
    static void DuskCrescent(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -810, -460, 1620, 920, Fill.V(-450, 100,
            [p.SkyTop, Hex("#55508a"), p.SkyLow, Hex("#f3a078"), p.Haze], [0, 0.24f, 0.52f, 0.76f, 0.95f]));
        Fill.Glow(c, 130, 20, 520, 300, Hex("#ffe6b0"), 0.65f);
        foreach (var (x, y, w, h, top, low) in new[]
        {
            (-160f, -322f, 420f, 24f, "#6a5a92", "#e8988e"), (100f, -280f, 460f, 20f, "#84669a", "#f7aa8c"),
            (-70f, -214f, 330f, 15f, "#b0789a", "#ffc59a"), (160f, -158f, 300f, 11f, "#e0908a", "#ffdcaa"),
            (380f, -378f, 420f, 22f, "#454580", "#b07c98"), (-470f, -400f, 380f, 16f, "#3a3c74", "#8a6896"),
            (-760f, -250f, 360f, 14f, "#8a6a9a", "#f0a890"), (560f, -210f, 260f, 12f, "#c08898", "#ffc8a0"),
            (-560f, -120f, 300f, 10f, "#d89090", "#ffd8a8"),
        })
        {
            var k = new List<Knot> { new(x, y, true) };
            foreach (var t in new[] { 0.12f, 0.25f, 0.36f, 0.5f, 0.62f, 0.76f, 0.88f }) k.Add(new(x + w * t, y - h * MathF.Sin(MathF.PI * t) * r.U(0.4f, 1.1f)));
            k.AddRange([new(x + w, y, true), new(x + w * 0.7f, y + h * 0.2f), new(x + w * 0.35f, y + h * 0.25f)]);
            using var cloud = Spline.Closed(k);
            Fill.Shaded(c, cloud, Fill.V(y - h, y + h * 0.25f, Hex(top).A(0.5f), Hex(low).A(0.95f)));
        }
        // crescent moon
        using (var moon = new SKPath())
        {
            moon.AddCircle(210, -368, 24);
            using var bite = new SKPath();
            bite.AddCircle(222, -376, 21);
            using var cres = moon.Op(bite, SKPathOp.Difference);
            Fill.Glow(c, 206, -364, 60, 60, Hex("#fff0d0"), 0.25f);
            Fill.Solid(c, cres, Hex("#fdf0d0"));
        }
        foreach (var (x, y, k) in new[] { (42f, -254f, 1f), (72f, -270f, 0.8f), (94f, -246f, 0.7f), (18f, -274f, 0.6f), (-300f, -300f, 0.6f) })
        {
            c.Save(); c.Translate(x, y); c.Scale(k); c.RotateDegrees(r.U(-14, 14));
            Taper.Stroke(c, Spline.K("-11,-4 -5,-4 0,1"), Hex("#33284a"), 2.2f);
            Taper.Stroke(c, Spline.K("0,1 5,-5 12,-6"), Hex("#33284a"), 2.2f);
            c.Restore();
        }
    }
}
