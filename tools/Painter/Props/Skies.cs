using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Skies, fixed behind everything (parallax 0), one screen each and a little more overhead for the camera that comes
/// down onto the river bank; the moonlit night goes on much higher, for the camera that rises over the forest. Painted
/// in points, the centre of the screen at the ground at 0,0.
/// </summary>
public static class Skies
{
    static readonly SKRect Screen = new(-8.95f, -5.05f, 8.95f, 5.05f);

    /// <summary>How far above the screen's top the night sky goes on, in points: the forest's rise shows it this high.</summary>
    const float NightAbove = 220;

    /// <summary>How far above the screen's top the town's skies go on, in points: enough for the opening's descent onto the river.</summary>
    public const float TownAbove = 70;

    /// <summary>A town sky's box: the screen and the strip of sky above it.</summary>
    public static readonly SKRect TownScreen = Screen with { Top = Screen.Top - TownAbove / 90 };

    /// <summary>The sky above a town screen's top, deepening a little from the colour the screen starts with.</summary>
    public static void Overhead(SKCanvas c, SKColor top) =>
        Fill.Rect(c, -810, -455 - TownAbove - 10, 1620, TownAbove + 20, Fill.V(-455 - TownAbove, -450, Mix(top, Hex("#0a0c1c"), 0.2f), top));

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "sky-moon", Screen with { Top = Screen.Top - NightAbove / 90 }, MoonNight) { Bleeds = true };
        yield return new Prop("sets", "dawn-wash", new(-8.95f, -5.05f, 8.95f, 5.05f), DawnWash, FixedLight: Palette.Night.Name) { Bleeds = true };
        yield return new Prop("sets", "sky-dusk", TownScreen, DuskCrescent) { Bleeds = true };
        yield return new Prop("props", "cloud-thin-a", new(-4.2f, -0.6f, 4.2f, 0.6f), s => ThinCloud(s, 700, 34));
        yield return new Prop("props", "cloud-thin-b", new(-3.4f, -0.5f, 3.4f, 0.5f), s => ThinCloud(s, 560, 26));
    }

    /// <summary>A full moon high on the right, a scatter of stars, the sky paling toward the mist at the horizon.</summary>
    static void MoonNight(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        // the sky overhead, deepening away from the horizon; the screen's own sky below it is as it always was
        var deep = Mix(p.SkyTop, Hex("#050914"), 0.45f);
        Fill.Rect(c, -810, -455 - NightAbove - 10, 1620, NightAbove + 20, Fill.V(-455 - NightAbove, -450, deep, p.SkyTop));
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
        HighNight(c, r, mx, my);
    }

    /// <summary>
    /// The night above the trees, seen only when the camera rises: stars thicken away from the moon's glare, a few
    /// bright ones, and the Milky Way faint across the upper left, where the shooting stars fall.
    /// </summary>
    static void HighNight(SKCanvas c, Rng r, float mx, float my)
    {
        float top = -450 - NightAbove;
        float Glare(float x, float y) => MathF.Min(1, MathF.Sqrt((x - mx) * (x - mx) + (y - my) * (y - my)) / 320);
        // the river of stars: a soft band from the upper left toward the top, a brighter core, a dark rift along it
        Knot[] river = [(-880, -300), (-620, -420), (-360, -540), (-120, -640), (80, top - 40)];
        var star = Hex("#dfeaf0");
        Layers.Blurred(c, 46, () => Taper.Stroke(c, river, Hex("#8ea6c8").A(0.16f), 150, 190));
        Layers.Blurred(c, 20, () => Taper.Stroke(c, river, Hex("#c4d4e6").A(0.12f), 60, 80));
        Layers.Blurred(c, 12, () => Taper.Stroke(c, [(-860, -292), (-600, -404), (-380, -520), (-180, -606), (0, top - 10)], Hex("#060b1c").A(0.3f), 16, 26));
        var spine = Spline.Sample(river, 40);
        // it is patchy: brighter clouds of stars along it, one side and the other
        Layers.Blurred(c, 26, () =>
        {
            for (int i = 0; i < 14; i++)
            {
                var q = spine[r.I(0, spine.Count)];
                Fill.Ellipse(c, q.X + r.U(-50, 50), q.Y + r.U(-40, 40), r.U(40, 110), r.U(25, 60), Hex("#b4c6de").A(r.U(0.05f, 0.12f)));
            }
        });
        for (int i = 0; i < 420; i++)
        {
            var q = spine[r.I(0, spine.Count)];
            float off = (r.F() + r.F() + r.F() - 1.5f) * 110, x = q.X + off * 0.55f, y = q.Y + off * 0.8f;
            Fill.Ellipse(c, x, y, r.U(0.35f, 0.9f), r.U(0.35f, 0.9f), star.A(r.U(0.2f, 0.6f)));
        }
        // stars the whole width of the high sky, fewer where the moon washes them out
        for (int i = 0; i < 230; i++)
        {
            float x = r.U(-800, 800), y = r.U(top, -300), k = Glare(x, y);
            if (r.F() > k) continue;
            float rad = r.U(0.5f, 1.3f);
            Fill.Ellipse(c, x, y, rad, rad, star.A(r.U(0.3f, 0.9f) * MathF.Min(1, (-180 - y) / 200)));
        }
        foreach (var (x, y, k) in new[] { (-520f, -610f, 1f), (330f, -560f, 0.8f), (-130f, -470f, 0.7f), (610f, -640f, 0.9f), (-760f, -520f, 0.6f), (40f, -640f, 0.7f) })
        {
            Fill.Glow(c, x, y, 9 * k, 9 * k, Hex("#e8f2ff"), 0.35f);
            Fill.Ellipse(c, x, y, 1.7f * k, 1.7f * k, Hex("#f6fbff"));
        }
    }

    /// <summary>
    /// A thin veil of cloud w long and about h high, w and h in points: long drawn-out wisps, silvered along their tops
    /// by the moon and dark underneath, faded at both ends so it lies on any sky.
    /// </summary>
    static void ThinCloud(Sketch s, float w, float h)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var body = Mix(p.SkyLow, p.Haze, 0.35f); var lit = Mix(p.Haze, p.RimLight, 0.5f);
        Layers.Blurred(c, 5, () =>
        {
            for (int i = 0; i < 9; i++)
            {
                float y = r.U(-h * 0.5f, h * 0.5f), x0 = r.U(-w * 0.5f, -w * 0.1f), x1 = r.U(w * 0.1f, w * 0.5f), lift = r.U(-h * 0.3f, h * 0.2f);
                float thick = r.U(h * 0.12f, h * 0.3f) * (1 - MathF.Abs(y) / h);
                Knot[] wisp = [(x0, y), ((x0 * 2 + x1) / 3, y + lift), ((x0 + x1 * 2) / 3, y + lift * 0.6f), (x1, y + lift * 0.2f)];
                Taper.Stroke(c, wisp, body.A(r.U(0.22f, 0.4f)), thick, thick * 0.3f);
                Taper.Stroke(c, [.. wisp.Select(k => new Knot(k.X, k.Y - thick * 0.35f))], lit.A(r.U(0.15f, 0.32f)), thick * 0.35f, thick * 0.1f);
            }
        });
        // the ends fade out rather than stopping
        using var ends = Fill.H(-w * 0.55f, w * 0.55f, [SKColors.Black.A(0), SKColors.Black, SKColors.Black, SKColors.Black.A(0)], [0, 0.3f, 0.7f, 1]);
        using var fade = new SKPaint { Shader = ends, BlendMode = SKBlendMode.DstIn };
        c.DrawRect(-w * 0.6f, -h * 1.5f, w * 1.2f, h * 3, fade);
    }

    /// <summary>Dusk over the bay: indigo overhead through mauve to a warm glow at the horizon, banded clouds, a crescent, birds.</summary>
    static void DuskCrescent(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Overhead(c, p.SkyTop);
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

    /// <summary>
    /// The last of the night over a set by day, fixed to the view: deep blue above, thinning toward the hills, where
    /// the first light shows rose and gold along the horizon; the clip that lifts it brings the morning up.
    /// </summary>
    static void DawnWash(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        Fill.Rect(c, -820, -470, 1640, 940, Fill.V(-470, 470,
            [Hex("#0d1738").A(0.86f), Hex("#2a3466").A(0.7f), Hex("#b9788e").A(0.45f), Hex("#ffc877").A(0.3f), Hex("#1c2040").A(0.62f), Hex("#080e1f").A(0.78f)],
            [0, 0.3f, 0.46f, 0.52f, 0.7f, 1]));
    }
}
