using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>Street furniture of 1930: telegraph poles and their wires, the sea wall, tubs, pots, a tea bench. Painted in points.</summary>
public static class Street
{
    /// <summary>Distance between telegraph poles, in units; a span of wire reaches from one pole top to the next.</summary>
    public const float Span = 18;

    /// <summary>Height of the pole's top above its foot, in points; its crossarms hang the wires.</summary>
    const float PoleTop = 560;

    static readonly (float x, float y)[] Insulators = [(-38, 12), (-20, 12), (20, 12), (38, 12), (-20, 44), (38, 44)];

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "telegraph-pole", new(-2.7f, -6.5f, 0.9f, 1.1f), Pole) { Stands = true };
        yield return new Prop("props", "wires", new(-0.1f, -0.3f, Span + 0.1f, 2.4f), Wires) { Bleeds = true };
        yield return new Prop("props", "tub-water", new(-0.5f, -0.9f, 0.5f, 0.1f), Tub) { Stands = true };
        yield return new Prop("props", "pot-fern", new(-0.5f, -0.9f, 0.5f, 0.1f), PotFern) { Stands = true };
        yield return new Prop("props", "bench-tea", new(-0.9f, -1.1f, 0.9f, 0.1f), Bench) { Stands = true };
        yield return new Prop("sets", "seawall", new(-0.06f, -0.7f, Ground.Tile + 0.06f, 0.5f), SeaWall) { Bleeds = true };
        yield return new Prop("props", "kadomatsu", new(-0.6f, -2.3f, 0.6f, 0.1f), Kadomatsu) { Stands = true };
        yield return new Prop("props", "sailboat", new(-0.5f, -0.8f, 0.5f, 0.1f), Sailboat);
    }

    /// <summary>A wooden telegraph pole with two crossarms of white insulators, a street lamp on an arm and a station sign. Pivot at its foot.</summary>
    static void Pole(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.WoodDark, Hex("#2a2034"), 0.5f);
        var top = -PoleTop;
        Sun.PostShadow(s, 16, 160);
        using (var shaft = Spline.Closed($"-8,0! -5,{top}! 5,{top}! 8,0!")) Fill.Solid(c, shaft, wood);
        Fill.Line(c, 7 * -p.LightSide, 0, 4 * -p.LightSide, top, Mix(p.RimLight, Hex("#e09a80"), 0.5f).A(0.8f), 1.3f);
        foreach (var j in new[] { 22f, 54f })
        {
            Fill.Rect(c, -44, top + j, 88, 5.5f, wood);
            foreach (var u in new[] { -38f, -20f, 20f, 38f }) Fill.Rect(c, u - 2.5f, top + j - 10, 5, 10, Hex("#d9c6c8"), 2);
        }
        using (var brace = Spline.Open($"-28,{top + 58} 0,{top + 86}! 28,{top + 58}")) Fill.Stroke(c, brace, wood, 2.4f);
        // the street lamp on its arm, its light is street-lamp-glow at (54, top + 196)
        using (var arm = new SKPath()) { arm.MoveTo(2, top + 182); arm.QuadTo(28, top + 156, 54, top + 174); arm.LineTo(54, top + 182); Fill.Stroke(c, arm, wood, 3); }
        using (var shade = new SKPath()) { shade.MoveTo(34, top + 195); shade.QuadTo(42, top + 190, 49, top + 181); shade.LineTo(59, top + 181); shade.QuadTo(66, top + 190, 74, top + 195); shade.Close(); Fill.Solid(c, shade, wood); }
        Fill.Ellipse(c, 54, top + 196, 6, 5, Mix(Hex("#fff6d8"), p.Wall, 0.3f));
        // the station sign: 品川宿 top to bottom, white on blue
        Fill.Rect(c, -7, -170, 14, 66, Mix(Hex("#34507c"), p.Mid, 0.2f), 1.5f);
        Lettering.Vertical(c, "品川宿", 0, -160, 12, Paper);
    }

    /// <summary>Wires from one pole's insulators to the next pole's, sagging; pivot at the left pole's top.</summary>
    static void Wires(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float span = Span * 90;
        foreach (var (x, y) in Insulators)
        {
            float sag = 70 + r.U(-10, 16) + (y > 20 ? 16 : 0);
            using var w = new SKPath();
            w.MoveTo(x, y); w.QuadTo(span / 2 + x, y + sag * 2, span + x, y);
            Fill.Stroke(c, w, Mix(Hex("#1c1830"), p.Mid, 0.2f).A(0.85f), 1.3f);
        }
    }

    static void Tub(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Solid(c, "-28,-70! 28,-70! 25,0! -25,0!", Black);
        Fill.Solid(c, "-27,-69! 27,-69! 24,-1! -24,-1!", p.WoodLight);
        Fill.Line(c, -26, -56, 26, -56, p.WoodDark, 3);
        Fill.Line(c, -25, -18, 25, -18, p.WoodDark, 3);
        foreach (var x in new[] { -14f, 0f, 14f }) Fill.Line(c, x, -68, x * 0.92f, -2, p.WoodDark.A(0.6f), 0.9f);
        Fill.Ellipse(c, 0, -38, 12, 12, Mix(Hex("#e6d2b4"), p.Light, 0.1f));
        Lettering.Centred(c, "水", 0, -32, 17, p.WoodDark);
        Fill.Rect(c, -33, -76, 66, 7, Hex("#94704c"), 2);
    }

    static void PotFern(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Growth.Fern(c, r, 0, -24, 44, p.Foliage);
        Fill.Solid(c, "-16,-26! 16,-26! 14,-9 10,0! -10,0! -14,-9", Black);
        Fill.Solid(c, "-15,-25! 15,-25! 13,-9 9,-1! -9,-1! -13,-9", Mix(Hex("#3c4a72"), p.Mid, 0.3f));
    }

    /// <summary>A tea bench under a red cloth, a teapot and a cup on it.</summary>
    static void Bench(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -54, -56, 8, 56, p.WoodDark);
        Fill.Rect(c, 44, -56, 8, 56, p.WoodDark);
        Fill.Solid(c, "-64,-76! 64,-76! 70,-52! -70,-52!", Hex("#b5382f"));
        Fill.Rect(c, -64, -76, 128, 3, Hex("#f07a5c"));
        Fill.Solid(c, "-30,-76! -34,-86 -26,-93 -16,-92 -12,-86! -4,-91! -10,-81 -14,-76!", Mix(Hex("#3d4c5c"), p.Mid, 0.2f));
        Fill.Solid(c, "6,-76! 4,-85! 14,-85! 12,-76!", Hex("#e6dfd0"));
    }

    /// <summary>The sea wall along the bay: a stone bank with a red-painted rail, tiling; pivot at its left end on its foot.</summary>
    static void SeaWall(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float T = Ground.Tile * 90;
        var red = Mix(Hex("#7a3a44"), p.Far, 0.25f);
        Fill.Rect(c, -10, -10, T + 20, 50, Fill.V(-10, 40, Mix(p.Stone, p.Far, 0.3f), Mix(p.Stone, p.Mid, 0.4f)));
        Layers.Wrapped(c, T, r, q =>
        {
            for (float x = 0; x < T; x += 44) Fill.Rect(c, x + 1, -12 + q.U(-1, 1), 42, 14, Mix(Hex("#5a5068"), Hex("#7d6c7c"), q.F()), 3);
            for (float x = 0; x < T; x += 74) Fill.Rect(c, x - 3, -44, 6, 34, Mix(red, p.Mid, 0.2f));
        });
        Fill.Line(c, -10, -44, T + 10, -44, red, 6);
        Fill.Line(c, -10, -46.5f, T + 10, -46.5f, Mix(Hex("#ffb088"), p.Haze, 0.3f), 1.2f);
        Fill.Line(c, -10, -22, T + 10, -22, Mix(red, p.Mid, 0.3f), 3);
    }

    /// <summary>The New Year pine-and-bamboo pair's one half: three cut bamboo stalks in a straw-bound tub, pine sprigs at their foot.</summary>
    static void Kadomatsu(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var green = Mix(Hex("#5f8a4a"), p.Mid, 0.3f); var dark = Mix(green, p.Near, 0.45f); var pale = Mix(Hex("#e8dca0"), p.Light, 0.2f);
        foreach (var (x, h, w) in new[] { (-14f, 196f, 17f), (4f, 164f, 17f), (18f, 138f, 16f) })
        {
            // each stalk cut on a slant, showing its pale hollow
            Fill.Solid(c, $"{x - w / 2},-30! {x - w / 2},{-h}! {x + w / 2},{-h + 16}! {x + w / 2},-30!", Black);
            Fill.Solid(c, $"{x - w / 2 + 1.2f},-30! {x - w / 2 + 1.2f},{-h + 1.5f}! {x + w / 2 - 1.2f},{-h + 15}! {x + w / 2 - 1.2f},-30!", green);
            Fill.Rect(c, x + w / 2 - 5, -h + 14, 3, h - 44, dark.A(0.6f));
            Fill.Solid(c, $"{x - w / 2 + 1.2f},{-h + 1.5f}! {x + w / 2 - 1.2f},{-h + 15}! {x + w / 2 - 3},{-h + 17} {x - w / 2 + 3},{-h + 5}", pale);
            for (float y = -h + 44; y < -40; y += 46) Fill.Line(c, x - w / 2 + 1, y, x + w / 2 - 1, y, dark, 1.6f);
        }
        for (int i = 0; i < 7; i++)
        {
            float x = r.U(-40, 40), y = r.U(-62, -40);
            using var sprig = new SKPath();
            for (int j = 0; j < 9; j++) { float a = -MathF.PI / 2 + (j - 4) * 0.32f; sprig.MoveTo(x, y); sprig.LineTo(x + MathF.Cos(a) * 15, y + MathF.Sin(a) * 13); }
            Fill.Stroke(c, sprig, Mix(Hex("#2f5a3a"), p.Mid, 0.25f), 2);
        }
        // the straw-wrapped tub and its rope ties
        Fill.Solid(c, "-36,-46! 36,-46! 32,0! -32,0!", Black);
        Fill.Solid(c, "-35,-45! 35,-45! 31,-1! -31,-1!", Mix(Hex("#c9a66a"), p.Wall, 0.25f));
        for (float x = -32; x < 32; x += 5) Fill.Line(c, x, -44, x * 0.9f, -2, Mix(Hex("#8a6a3a"), p.Wood, 0.3f).A(0.6f), 1);
        foreach (var y in new[] { -36f, -12f }) Fill.Rect(c, -35, y, 70, 5, Mix(Hex("#6a4a2a"), p.WoodDark, 0.3f));
    }

    static void Sailboat(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Solid(c, "-26,-5! 0,-2 30,-8! 20,3! -20,3!", Mix(Hex("#5a4670"), p.Far, 0.2f));
        Fill.Solid(c, "-8,-8! -10,-24 -7,-42! 13,-42! 11,-24 14,-8!", Mix(Hex("#fbe6c8"), p.Haze, 0.2f));
        foreach (var x in new[] { -3f, 3f, 8f }) Fill.Line(c, x, -42, x, -8, Hex("#86668a"), 0.8f);
    }
}
