using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Ground: strips that tile without a seam (pivot at their left end on world y = 0, 12 units a tile, a little overlap
/// painted at each end) and the small growth that dresses them. Painted in points.
/// </summary>
public static class Ground
{
    public const float Tile = 12;
    const float T = Tile * 90;

    /// <summary>The box of a strip that tiles: a tile long and a little over at each end, from top to bottom.</summary>
    public static SKRect Strip(float top, float bottom) => new(-0.06f, top, Tile + 0.06f, bottom);

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "forest-floor", Strip(1.3f, 5.15f), ForestFloor) { Bleeds = true };
        yield return new Prop("sets", "forest-bank", Strip(1.1f, 3.0f), ForestBank) { Bleeds = true };
        yield return new Prop("sets", "forest-near", Strip(2.5f, 5.15f), ForestNear) { Bleeds = true };
        yield return new Prop("sets", "street-road", Strip(1.5f, 5.15f), StreetRoad) { Bleeds = true };
        yield return new Prop("props", "fern", new(-1.6f, -1.2f, 1.6f, 0.1f), s => { s.InPoints(); Growth.Fern(s.C, s.R, 0, 0, 72, s.P.Foliage); });
        yield return new Prop("props", "fern-near", new(-3.2f, -2.6f, 3.2f, 0.1f), s => { s.InPoints(); Growth.Fern(s.C, s.R, 0, 0, 190, s.P.Near, 7); });
        yield return new Prop("props", "grass-clump", new(-0.8f, -0.8f, 0.8f, 0.1f), GrassClump);
        yield return new Prop("props", "rock-moss", new(-0.6f, -0.5f, 0.6f, 0.1f), RockMoss);
        yield return new Prop("props", "bough-near", new(-0.4f, -0.6f, 7.2f, 3.4f), s => { s.InPoints(); Growth.Bough(s.C, s.R, 0, 0, 330, 1, s.P.Near, null, 1.7f); });
        yield return new Prop("props", "fence-near", new(-0.2f, -1.6f, 4.6f, 0.1f), FenceNear);
        yield return new Prop("props", "susuki-near", new(-1.4f, -2.4f, 1.4f, 0.1f), Susuki);
    }

    /// <summary>x from a to b every step, b itself always included, so an outline reaches the very end of its tile.</summary>
    public static IEnumerable<float> Span(float a, float b, float step)
    {
        for (float x = a; x < b; x += step) yield return x;
        yield return b;
    }

    /// <summary>A gentle rise and fall of amplitude a that repeats once a tile, so a strip's edge meets itself.</summary>
    public static float Wave(float x, float a, float seed) => a * (MathF.Sin(x * MathF.Tau * 3 / T + seed) + 0.5f * MathF.Sin(x * MathF.Tau * 7 / T + seed * 2));

    static void ForestFloor(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float seed = r.U(0, 6);
        var earth = new[] { Hex("#27485a"), Hex("#1a3046"), Hex("#0e182c") }.Select(k => Mix(k, p.Mid, 0.1f)).ToArray();
        // the whole tile's outline, a gentle wave along its back edge
        var top = new List<SKPoint> { new(-10, 470) };
        foreach (var x in Span(-10, T + 10, 20)) top.Add(new(x, 158 + Wave(x, 3, seed)));
        top.Add(new(T + 10, 470));
        using (var floor = Spline.Polygon(top)) Fill.Shaded(c, floor, Fill.V(156, 470, [earth[0], earth[1], earth[2]], [0, 0.3f, 1]));
        // the path where people walk: paler, and calm
        var path = new List<SKPoint>();
        foreach (var x in Span(-10, T + 10, 30)) path.Add(new(x, 176 + Wave(x, 2, seed + 1)));
        foreach (var x in Span(-10, T + 10, 30).Reverse()) path.Add(new(x, 226 + Wave(x, 4, seed + 2)));
        using (var walk = Spline.Polygon(path))
            Fill.Shaded(c, walk, Fill.V(172, 232, [Mix(Hex("#55768a"), p.Haze, 0.12f), Hex("#3d5a72"), Hex("#2e4660").A(0.9f)], [0, 0.6f, 1]));
        Layers.Wrapped(c, T, r, q =>
        {
            for (int i = 0; i < 110; i++)
            {
                float x = q.U(0, T), y = q.U(180, 228), l = q.U(14, 60);
                Taper.Stroke(c, [(x, y), (x + l / 2, y - q.U(0, 1.5f)), (x + l, y)], q.Pick(Hex("#22374f"), Hex("#22374f"), Hex("#7a9aa8")).A(0.5f), q.U(1, 2.4f));
            }
            for (float x = 0; x < T; x += 15)
                Growth.Grass(c, q, x + q.U(-9, 9), q.U(164, 174), q.U(12, 30), q.Pick(Hex("#1c394c"), Hex("#2a5060"), Hex("#183044")));
            for (float x = 0; x < T; x += 22)
                Growth.Grass(c, q, x + q.U(-9, 9), q.U(246, 262), q.U(14, 32), q.Pick(Hex("#12243a"), Hex("#1b3648")));
            for (int i = 0; i < 60; i++)
            {
                float x = q.U(0, T), y = q.U(262, 440);
                Taper.Stroke(c, [(x, y), (x + 12, y - 1), (x + 28, y)], Hex("#1d3448").A(0.5f), q.U(1, 2));
            }
        });
    }

    static void ForestBank(Sketch s) => Bank(s, Mix(Hex("#4f7d98"), s.P.Haze, 0.15f), Hex("#2b4d6a"), Hex("#3d6784"), Hex("#345a78"));

    /// <summary>A grassy bank behind the way, its crest rolling, shaded from its top to its foot, with grass along the crest and a fern here and there.</summary>
    public static void Bank(Sketch s, SKColor top, SKColor foot, SKColor grass, SKColor fern)
    {
        var (c, r) = (s.C, s.R);
        s.InPoints();
        float seed = r.U(0, 6);
        var outline = new List<SKPoint> { new(-10, 270) };
        foreach (var x in Span(-10, T + 10, 20)) outline.Add(new(x, 136 + Wave(x, 5, seed)));
        outline.Add(new(T + 10, 270));
        using (var bank = Spline.Polygon(outline))
            Fill.Shaded(c, bank, Fill.V(130, 200, top, foot));
        Layers.Wrapped(c, T, r, q =>
        {
            for (float x = 0; x < T; x += 24) Growth.Grass(c, q, x + q.U(-9, 9), 146, q.U(16, 34), grass);
            for (float x = 0; x < T; x += 160) Growth.Fern(c, q, x + q.U(-40, 40), 150, q.U(34, 48), fern, 5);
        });
    }

    static void ForestNear(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float seed = r.U(0, 6);
        var top = new List<SKPoint> { new(-10, 470) };
        foreach (var x in Span(-10, T + 10, 20)) top.Add(new(x, 292 + Wave(x, 6, seed)));
        top.Add(new(T + 10, 470));
        using (var bank = Spline.Polygon(top)) Fill.Shaded(c, bank, Fill.V(290, 470, Mix(p.Near, p.Mid, 0.22f), p.Near));
        Layers.Wrapped(c, T, r, q =>
        {
            // faint blades and leaves in the dark, so the foreground reads as growth and not as a slab
            for (float x = 0; x < T; x += 26) Growth.Grass(c, q, x + q.U(-12, 12), q.U(330, 420), q.U(20, 44), Mix(p.Near, p.Mid, q.U(0.12f, 0.3f)), 7);
            for (float x = 0; x < T; x += 30) Growth.Grass(c, q, x + q.U(-12, 12), 300, q.U(24, 58), p.Near, 9);
        });
    }

    /// <summary>The street: a stone kerb under the façades, packed earth with worn cobbles, a pair of tram rails catching the sky.</summary>
    static void StreetRoad(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -10, 140, T + 20, 330, Fill.V(140, 460,
            [Mix(Hex("#96707c"), p.Haze, 0.1f), Hex("#7c6074"), Hex("#5a4866"), Hex("#3a3254"), Hex("#1c1a34")], [0, 0.2f, 0.42f, 0.7f, 1]));
        Layers.Wrapped(c, T, r, q =>
        {
            // kerb stones under the houses
            for (float x = 0; x < T; x += 44) Fill.Rect(c, x + 1, 138 - q.U(0, 2), 42, 13, Mix(Hex("#5a5068"), Hex("#7d6c7c"), q.F()), 3);
            // worn cobbles: faint rounded stones, sparser where people walk
            for (int row = 0; row < 14; row++)
            {
                float y = 160 + row * 21 + (row > 6 ? (row - 6) * 4 : 0), h = 11 + row * 0.9f;
                for (float x = (row % 2) * 26 - 30; x < T + 30; x += 52)
                {
                    float a = y is > 178 and < 232 ? 0.12f : 0.3f;
                    Fill.Rect(c, x + q.U(-3, 3), y, 48, h, q.Pick(Hex("#7a6484"), Hex("#2c2644"), Hex("#66567a"), Hex("#8a7090")).A(q.U(0.4f, 1) * a), 5);
                }
            }
            for (int i = 0; i < 160; i++)
            {
                float x = q.U(0, T), y = q.U(156, 400), l = q.U(10, 60);
                Taper.Stroke(c, [(x, y), (x + l / 2, y - q.U(0, 1.5f)), (x + l, y)], q.Pick(Hex("#2c2644"), Hex("#2c2644"), Hex("#c99a90")).A(0.28f), q.U(1, 2.4f));
            }
        });
        foreach (var y in new[] { 296f, 340f })
        {
            Fill.Rect(c, -10, y, T + 20, 5, Hex("#1c1830").A(0.8f));
            Fill.Rect(c, -10, y - 1, T + 20, 2, Mix(Hex("#f0b888"), Hex("#8a7088"), 0.35f));
        }
        // the road's far edge is shaded by the houses
        Fill.Rect(c, -10, 150, T + 20, 30, Fill.V(150, 180, Hex("#1c1430").A(0.35f), Hex("#1c1430").A(0)));
    }

    static void GrassClump(Sketch s)
    {
        s.InPoints();
        for (int i = 0; i < 3; i++) Growth.Grass(s.C, s.R, s.R.U(-30, 30), 0, s.R.U(30, 56), Mix(s.P.Foliage, s.P.Mid, 0.3f + i * 0.2f), 9);
    }

    static void RockMoss(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Solid(c, "-36,0! -30,-18 -10,-30 16,-27 32,-12 36,0!", Mix(p.Stone, p.Mid, 0.4f));
        Fill.Solid(c, "-31,-17! -10,-30! 16,-27 26,-18! 10,-20 0,-15 -12,-20", Mix(p.Foliage, p.RimLight, 0.2f));
        Fill.Rect(c, -36, -3, 72, 3, Black.A(0.4f));
    }

    /// <summary>A low board fence, near-black against the foreground: uneven pickets on two rails.</summary>
    static void FenceNear(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var k = Mix(p.Near, Black, 0.55f);
        var rim = Mix(p.RimLight, p.Near, 0.5f).A(0.7f);
        // boards with their tops rounded off, as weathered fence boards are, each a little taller or shorter
        for (float x = 0; x < 384; x += 19)
        {
            float h = r.U(-5, 5);
            Fill.Rect(c, x, -110 + h, 14, 112 - h, k, 7);
            Taper.Stroke(c, [(x + 2.5f, -106 + h), (x + 7, -109.2f + h), (x + 11.5f, -106 + h)], rim, 1.4f, 0.6f);
        }
        Fill.Rect(c, -10, -84, 400, 9, k, 4);
        // the end post under its little pointed cap
        Fill.Rect(c, 376, -122, 24, 124, k, 4);
        Fill.Solid(c, "373,-120! 388,-134! 403,-120!", k);
        Fill.Line(c, 378, -121.5f, 388, -132.5f, Mix(p.RimLight, p.Near, 0.4f), 1.4f);
    }

    /// <summary>Silver grass against the dusk: dark blades under pale feathery heads.</summary>
    static void Susuki(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var k = Mix(p.Near, Black, 0.55f);
        var head = Mix(p.RimLight, p.Far, 0.45f);
        Growth.Grass(c, r, 0, 0, 150, k, 12);
        for (int j = 0; j < 4; j++)
        {
            float a = r.U(-40, 50), y = r.U(-170, -120);
            Taper.Stroke(c, [(0, 0), (a * 0.4f, -70), (a, y)], k, 3, 1);
            for (int i = 0; i < 6; i++)
                Taper.Stroke(c, [(a - i * 0.8f, y + i * 3), (a + 10, y - 16 + i * 5), (a + 30 - i * 2, y - 14 + i * 7)], head.A(0.75f), 2.6f);
        }
    }
}
