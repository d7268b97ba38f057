using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Distant bands that span a whole set's slow layers (hills at 0.1, far trees and roofs at 0.3): each is one wide
/// picture, pivot at its centre on world y = 0, painted in points. Their feet melt into haze.
/// </summary>
public static class Distance
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "forest-ridge", new(-13, -3.2f, 13, 2.2f), ForestRidge) { Bleeds = true };
        yield return new Prop("sets", "forest-far", new(-17.5f, -5.6f, 17.5f, 2.0f), ForestFar) { Bleeds = true };
        yield return new Prop("sets", "bay-hills", new(-12.5f, -2.6f, 12.5f, 2.4f), BayHills) { Bleeds = true };
        yield return new Prop("sets", "bay-far", new(-17, -4.2f, 17, 1.9f), BayFar) { Bleeds = true };
        yield return new Prop("sets", "mist-low", new(-0.06f, -0.9f, Ground.Tile + 0.06f, 0.9f), MistLow) { Bleeds = true };
    }

    /// <summary>A band of low mist, even along its length so its tiles meet without a seam.</summary>
    static void MistLow(Sketch s)
    {
        s.InPoints();
        // exactly one tile long: the bleed that hides joins between solid strips would lay this thin haze twice where
        // two tiles meet and show as a pale upright streak
        Mist.Band(s.C, 0, Ground.Tile * 90, -80, 80, Mix(s.P.Haze, Paper, 0.1f), 0.32f);
    }

    static float Ridge(float x, float seed) =>
        -118 + 38 * MathF.Sin(x / 190 + seed) + 22 * MathF.Sin(x / 71 + seed * 2.3f) + 9 * MathF.Sin(x / 23 + seed * 0.7f);

    static void ForestRidge(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float seed = r.U(0, 6);
        var ridgeTop = Mix(p.Far, p.SkyLow, 0.25f);
        var pts = new List<SKPoint> { new(-1180, 200) };
        for (float x = -1180; x <= 1180; x += 20) pts.Add(new(x, Ridge(x, seed)));
        pts.Add(new(1180, 200));
        using (var ridge = Spline.Polygon(pts))
            Fill.Shaded(c, ridge, Fill.V(-170, 0, ridgeTop, Mix(p.SkyLow, p.Haze, 0.5f)));
        Mist.Band(c, -1180, 1180, -60, 30, Mix(p.SkyLow, p.Haze, 0.6f), 0.5f);
        // a fringe of small conifers on the nearer ridge
        var cone = Mix(p.Far, p.SkyLow, 0.45f);
        using (var row = new SKPath())
        {
            for (float x = -1180; x <= 1180; x += 13)
            {
                using var k = Growth.Cone(r, x + r.U(-5, 5), 30 + 22 * MathF.Sin(x / 170 + 1.4f), r.U(50, 95));
                row.AddPath(k);
            }
            row.AddRect(new SKRect(-1180, 25, 1180, 200));
            Layers.Bokashi(c, -30, 60, p.Haze, 0.85f, () => Fill.Solid(c, row, cone));
        }
        Mist.Band(c, -1180, 1180, 20, 200, Mix(p.Haze, p.SkyLow, 0.15f), 0.95f);
    }

    static void ForestFar(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float foot = 130;
        var a = Mix(p.Far, p.SkyLow, 0.12f); var b = Mix(p.Far, p.Mid, 0.18f);
        Layers.Bokashi(c, -80, foot, p.Haze, 0.92f, () =>
        {
            for (float x = -1570; x <= 1570; x += 30)
            {
                float group = 0.5f + 0.5f * MathF.Sin(x / 260 + 0.8f) * MathF.Sin(x / 97 + 2);
                float h = r.U(110, 170) + group * group * r.U(140, 300);
                using var k = Growth.Cone(r, x + r.U(-12, 12), foot + 20, h);
                Fill.Solid(c, k, Mix(a, b, r.F()));
                if (h > 220) Fill.Rect(c, x - 2.5f, foot - h * 0.3f, 5, h * 0.3f + 20, Mix(a, b, 0.7f));
            }
            Fill.Rect(c, -1580, foot, 3160, 80, a);
        });
        Mist.Kasumi(c, -1300, -40, 620, 15, Mix(p.Haze, Paper, 0.15f), 0.16f);
        Mist.Kasumi(c, -200, 60, 520, 15, Mix(p.Haze, Paper, 0.35f), 0.3f);
        Mist.Kasumi(c, 700, 10, 600, 14, Mix(p.Haze, Paper, 0.25f), 0.2f);
        Mist.Band(c, -1580, 1580, 40, 190, p.Haze, 0.7f);
    }

    /// <summary>Mountains across the bay and the water to the horizon, at dusk.</summary>
    static void BayHills(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float seed = r.U(0, 6);
        var back = new List<SKPoint> { new(-1130, 120) };
        for (float x = -1130; x <= 1130; x += 20)
            back.Add(new(x, -60 + 36 * MathF.Sin(x / 230 + seed) + 20 * MathF.Sin(x / 97 + seed * 1.7f) - 30 * MathF.Exp(-MathF.Pow((x - 220) / 160, 2))));
        back.Add(new(1130, 120));
        using (var hills = Spline.Polygon(back)) Fill.Shaded(c, hills, Fill.V(-130, 40, p.Far, Hex("#f3b896")));
        var front = new List<SKPoint> { new(-1130, 120) };
        for (float x = -1130; x <= 1130; x += 20) front.Add(new(x, -20 + 16 * MathF.Sin(x / 140 + seed * 3) + 8 * MathF.Sin(x / 47)));
        front.Add(new(1130, 120));
        using (var hills = Spline.Polygon(front)) Fill.Shaded(c, hills, Fill.V(-50, 60, Hex("#84648f"), Hex("#dda08f")));
        Mist.Kasumi(c, -260, -40, 430, 11, Hex("#ffe2b8"), 0.55f);
        Mist.Kasumi(c, 420, -20, 380, 9, Hex("#ffe2b8"), 0.45f);
        // the bay: bright at the horizon, darkening toward the shore, with glints
        Fill.Rect(c, -1130, 40, 2260, 190, Fill.V(40, 220, [p.Haze, Hex("#eeaa90"), Hex("#b9849a")], [0, 0.5f, 1]));
        Fill.Rect(c, -1130, 38, 2260, 5, Hex("#86668a"));
        Fill.Rect(c, -1130, 43, 2260, 16, Fill.V(43, 59, Hex("#86668a").A(0.55f), Hex("#86668a").A(0)));
        for (int i = 0; i < 160; i++)
        {
            float x = r.U(-1120, 1120), y = r.U(48, 215), l = r.U(14, 60) * (0.6f + (y - 40) / 200);
            Taper.Stroke(c, [(x, y), (x + l / 2, y), (x + l, y)], r.Chance(0.55f) ? Hex("#fff0c8").A(0.6f) : Hex("#a87c96").A(0.6f), 1.6f);
        }
    }

    /// <summary>The far shore of the town: a pagoda, rows of low roofs with a few lit windows, melting into the evening haze.</summary>
    static void BayFar(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var roofCol = new[] { Hex("#a87c96"), Hex("#86668a") };
        Pagoda(c, 260, 36, 0.8f, Hex("#7a5a84"), Hex("#664c7c"), Hex("#6a5080"));
        Pagoda(c, -980, 40, 0.5f, Hex("#7a5a84"), Hex("#664c7c"), Hex("#6a5080"));
        for (int row = 0; row < 2; row++)
        {
            float y0 = 30 + row * 22, k = 0.42f + row * 0.18f;
            var col = roofCol[row];
            float x = -1540 + r.U(0, 30);
            while (x < 1540)
            {
                float w = r.U(60, 100) * k, y = y0 + r.U(-9, 7) * k;
                if (r.Chance(0.35f))
                    for (int j = 0; j < 9; j++) Fill.Ellipse(c, x + r.U(-12, 12) * k, y - r.U(8, 30) * k, r.U(9, 15) * k, r.U(7, 10) * k, Mix(col, p.Mid, 0.15f));
                Fill.Rect(c, x + 6 * k, y, w - 12 * k, 70, Mix(col, Hex("#d9a090"), 0.2f));
                using (var roof = new SKPath())
                {
                    roof.MoveTo(x - 3, y); roof.QuadTo(x + 11 * k, y - 6 * k, x + 16 * k, y - 20 * k);
                    roof.LineTo(x + w - 16 * k + 3, y - 20 * k); roof.QuadTo(x + w - 5 * k, y - 6 * k, x + w + 3, y);
                    roof.LineTo(x + w + 3, y + 3 * k); roof.LineTo(x - 3, y + 3 * k); roof.Close();
                    Fill.Solid(c, roof, col);
                }
                Fill.Line(c, x + 16 * k, y - 20 * k, x + w - 16 * k, y - 20 * k, Hex("#ffc9a0").A(0.7f), 1);
                for (int j = 0; j < 3; j++)
                    if (r.Chance(0.5f)) Fill.Rect(c, x + 14 * k + j * w * 0.24f, y + 8 * k, 9 * k, 9 * k, Hex("#ffdc94"));
                x += w * r.U(0.9f, 1.1f);
            }
            Fill.Rect(c, -1540, y0 - 14, 3080, 60, Fill.V(y0 - 14, y0 + 40, Hex("#f0b098").A(0), Hex("#f0b098").A(0.5f)));
        }
        // boats' sails and the water in front of the far shore
        Fill.Rect(c, -1540, 88, 3080, 300, Fill.V(88, 300, Hex("#eeaa90").A(0.85f), Hex("#b9849a").A(0.9f)));
        for (int i = 0; i < 120; i++)
        {
            float x = r.U(-1530, 1530), y = r.U(96, 290), l = r.U(14, 60);
            Taper.Stroke(c, [(x, y), (x + l / 2, y), (x + l, y)], r.Chance(0.5f) ? Hex("#fff0c8").A(0.55f) : Hex("#a87c96").A(0.55f), 1.6f);
        }
    }

    /// <summary>A five-storey pagoda seen far off, its roofs and spire in the given tones; the bay's and the town's own.</summary>
    internal static void Pagoda(SKCanvas c, float x, float y, float k, SKColor body, SKColor roof, SKColor spire)
    {
        c.Save(); c.Translate(x, y); c.Scale(k);
        Fill.Line(c, 0, -150, 0, -194, spire, 2.4f);
        for (int i = 0; i < 5; i++) Fill.Line(c, -4, -160 - i * 5, 4, -160 - i * 5, spire, 1.6f);
        for (int i = 0; i < 5; i++)
        {
            float w = 44 - i * 4.5f, yy = -18 - i * 29;
            Fill.Rect(c, -w * 0.46f, yy, w * 0.92f, 30, body);
            using var d = new SKPath();
            d.MoveTo(-w, yy - 6); d.QuadTo(-w * 0.4f, yy - 5, -w * 0.2f, yy - 17); d.LineTo(w * 0.2f, yy - 17);
            d.QuadTo(w * 0.4f, yy - 5, w, yy - 6); d.QuadTo(w * 0.8f, yy + 2, w * 0.4f, yy + 2); d.LineTo(-w * 0.4f, yy + 2);
            d.QuadTo(-w * 0.8f, yy + 2, -w, yy - 6); d.Close();
            Fill.Solid(c, d, roof);
        }
        Fill.Rect(c, -20, 10, 40, 60, body);
        c.Restore();
    }
}
