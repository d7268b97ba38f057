/*
 * Yields three ground props whose colours are mixed from the sketch's palette, with only Black and
 * Paper fixed. The two path props share one painter and differ by a flag, while the bank hands its
 * colours to Ground.Bank. The path is built back to front: earth, worn way, scattered marks, then
 * grass over them, so the order of the steps decides what covers what.
 */
using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Ground strips coloured wholly by their light, so one path serves the Edo road in sepia and the castle ruins by
/// moonlight: packed earth with a pale worn way, a grassy bank behind it, gravel before a gate. Tiles as Ground's do.
/// </summary>
public static class Paths
{
    /// <summary>
    /// The tile's width in points, at 90 to a unit; the strip's lower edge at 5.15 units is thus
    /// 463.5.
    /// </summary>
    const float T = Ground.Tile * 90;

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "path-earth", Ground.Strip(1.3f, 5.15f), s => Path(s, gravel: false)) { Bleeds = true };
        yield return new Prop("sets", "path-gravel", Ground.Strip(1.3f, 5.15f), s => Path(s, gravel: true)) { Bleeds = true };
        yield return new Prop("sets", "bank-grass", Ground.Strip(1.1f, 3.0f), Bank) { Bleeds = true };
    }

    static void Path(Sketch s, bool gravel)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float seed = r.U(0, 6);
        SKColor[] earth = [Mix(p.Mid, p.Far, 0.35f), Mix(p.Mid, p.Near, 0.35f), Mix(p.Near, Black, 0.2f)];
        // The outline overshoots the tile by 10 points each side and runs down to 470, past the
        // strip's 463.5, so no edge of the fill shows.
        var top = new List<SKPoint> { new(-10, 470) };
        foreach (var x in Ground.Span(-10, T + 10, 20)) top.Add(new(x, 158 + Ground.Wave(x, 3, seed)));
        top.Add(new(T + 10, 470));
        using (var floor = Spline.Polygon(top)) Fill.Shaded(c, floor, Fill.V(156, 470, earth, [0, 0.3f, 1]));
        var walk = new List<SKPoint>();
        foreach (var x in Ground.Span(-10, T + 10, 30)) walk.Add(new(x, 176 + Ground.Wave(x, 2, seed + 1)));
        // The near edge is walked right to left so the outline closes without crossing itself; its
        // own seed offset keeps it from copying the far edge.
        foreach (var x in Ground.Span(-10, T + 10, 30).Reverse()) walk.Add(new(x, 228 + Ground.Wave(x, 4, seed + 2)));
        var pale = gravel ? Mix(p.Stone, p.Haze, 0.35f) : Mix(p.Far, p.Haze, 0.3f);
        using (var way = Spline.Polygon(walk))
            Fill.Shaded(c, way, Fill.V(172, 232, [pale, Mix(pale, p.Mid, 0.35f), Mix(pale, p.Mid, 0.6f).A(0.9f)], [0, 0.6f, 1]));
        var dark = Mix(p.Mid, p.Near, 0.3f); var light = Mix(p.Haze, Paper, 0.2f);
        // Marks can cross the tile's side, as a rut starting near T runs up to 60 points over,
        // hence the wrapping at T. Draw random numbers from q in here, not r.
        Layers.Wrapped(c, T, r, q =>
        {
            // puddled and trodden patches, and the odd stone
            for (int i = 0; i < 60; i++)
                Fill.Ellipse(c, q.U(0, T), q.U(176, 450), q.U(20, 70), q.U(4, 12), (q.Chance(0.5f) ? dark : light).A(q.U(0.12f, 0.3f)));
            for (int i = 0; i < 30; i++)
            {
                // k grows stones toward the viewer: 1 at y 190, about 2.7 at 440.
                float x = q.U(0, T), y = q.U(190, 440), k = 1 + (y - 190) / 150;
                Fill.Ellipse(c, x, y, q.U(4, 9) * k, q.U(2, 4) * k, Mix(p.Stone, p.Mid, 0.3f));
                Fill.Ellipse(c, x - k, y - k, q.U(2, 5) * k, q.U(1, 2) * k, light.A(0.5f));
            }
            if (gravel)
                for (int i = 0; i < 900; i++)
                {
                    float x = q.U(0, T), y = q.U(170, 440), k = 1 + (y - 170) / 120;
                    Fill.Ellipse(c, x, y, q.U(1.2f, 2.6f) * k, q.U(0.8f, 1.6f) * k, (q.Chance(0.5f) ? dark : light).A(q.U(0.2f, 0.5f)));
                }
            for (int i = 0; i < 110; i++)
            {
                float x = q.U(0, T), y = q.U(180, 228), l = q.U(14, 60);
                Taper.Stroke(c, [(x, y), (x + l / 2, y - q.U(0, 1.5f)), (x + l, y)], q.Pick(dark, dark, light).A(0.4f), q.U(1, 2.4f));
            }
            // Tufts root just above the worn way's far edge, near 176, and the second row below
            // its near edge, near 228, leaving the way itself open.
            for (float x = 0; x < T; x += 15)
                Growth.Grass(c, q, x + q.U(-9, 9), q.U(164, 174), q.U(12, 30), Mix(p.Foliage, p.Mid, q.U(0.2f, 0.6f)));
            for (float x = 0; x < T; x += 22)
                Growth.Grass(c, q, x + q.U(-9, 9), q.U(246, 262), q.U(14, 32), Mix(p.Foliage, p.Near, q.U(0.4f, 0.7f)));
        });
    }

    static void Bank(Sketch s) =>
        Ground.Bank(s, Mix(s.P.Far, s.P.Haze, 0.2f), Mix(s.P.Far, s.P.Mid, 0.5f), Mix(s.P.Foliage, s.P.Far, 0.5f), Mix(s.P.Foliage, s.P.Far, 0.35f));
}
