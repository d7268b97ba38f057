using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What lines a town temple's approach: the stone basin where visitors rinse their hands, the notice board with the
/// year's end and the new year's services pinned on it, a low snow-viewing lantern and the raked gravel edged with
/// stones that keeps the path from the beds. Painted in points, pivot at the middle of the foot.
/// </summary>
public static class Approach
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "basin-stone", new(-1.3f, -1.9f, 1.3f, 0.2f), Basin) { Stands = true };
        yield return new Prop("props", "notice-board", new(-1.3f, -2.8f, 1.3f, 0.2f), NoticeBoard) { Stands = true };
        yield return new Prop("props", "lantern-yukimi", new(-1.0f, -1.8f, 1.0f, 0.2f), Yukimi) { Stands = true };
        yield return new Prop("props", "gravel-bed", new(-2.3f, -0.5f, 2.3f, 0.2f), GravelBed);
    }

    static void Block(SKCanvas c, string knots, SKColor fill)
    {
        using var path = Spline.Closed(knots);
        Fill.Stroke(c, path, Black, 2);
        Fill.Solid(c, path, fill);
    }

    /// <summary>The side of a stone away from the light, darker from <paramref name="inner"/> points off its middle outward.</summary>
    static void Shade(SKCanvas c, Palette p, string block, float inner, SKColor dark)
    {
        using var path = Spline.Closed(block);
        Layers.Clipped(c, path, () => Fill.Rect(c, p.LightSide > 0 ? -inner - 200 : inner, -400, 200, 420, dark.A(0.55f)));
    }

    /// <summary>
    /// A rough-hewn stone trough on a plinth, the water in it taking the sky, a bamboo pipe running in from a post at
    /// one end, two wooden ladles laid across it and wet pebbles at its foot.
    /// </summary>
    static void Basin(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(p.Stone, p.Far, 0.15f); var light = Mix(p.Stone, p.RimLight, 0.45f); var dark = Mix(p.Stone, p.Near, 0.55f);
        float g = p.LightSide;
        // the pebble bed the water drips into
        for (int i = 0; i < 26; i++)
        {
            float x = r.U(-86, 86), y = r.U(-6, 4);
            Fill.Ellipse(c, x, y, r.U(5, 10), r.U(3, 5), Mix(Mix(stone, p.Near, r.U(0.2f, 0.6f)), p.RimLight, r.U(0, 0.25f)));
        }
        const string plinth = "-46,0! -50,-30! 50,-30! 46,0!";
        Block(c, plinth, Mix(stone, p.Near, 0.25f));
        Shade(c, p, plinth, 20, dark);
        // the trough: wider than its plinth, its rim chipped, the front face left rough from the chisel
        const string trough = "-78,-30! -82,-62 -79,-92! -40,-95 40,-93 79,-92! 83,-60 78,-30!";
        Block(c, trough, stone);
        Shade(c, p, trough, 44, dark);
        for (int i = 0; i < 14; i++)
        {
            float x = r.U(-70, 66), y = r.U(-84, -38);
            Fill.Line(c, x, y, x + r.U(6, 16), y + r.U(-2, 2), Mix(stone, p.Near, 0.45f).A(0.7f), 1.2f);
        }
        Fill.Line(c, -78 * -g, -91, -30 * -g, -93, light.A(0.8f), 1.8f);
        // seen a little from above: the rim's top, and inside it the water, dark with a streak of sky on it
        Block(c, "-79,-92! -72,-104! 72,-104! 79,-92!", Mix(stone, p.RimLight, 0.2f));
        Fill.Solid(c, "-64,-95! -59,-101! 59,-101! 64,-95!", Mix(p.SkyLow, p.Near, 0.5f));
        Fill.Line(c, -40, -98, 14, -98, Mix(p.SkyLow, p.RimLight, 0.4f).A(0.8f), 1.4f);
        // the bamboo: a post at the end away from the light, a pipe reaching over the water, the drip falling
        float post = -g * 96;
        Block(c, $"{post - 7},-22! {post - 6},-150! {post + 6},-150! {post + 7},-22!", Mix(Hex("#7a8a4a"), p.Wood, 0.45f));
        foreach (var y in new[] { -56f, -104f }) Fill.Line(c, post - 7, y, post + 7, y, Mix(Hex("#4e5a2c"), p.WoodDark, 0.4f), 2);
        using (var pipe = Taper.Path($"{post},-136 {post * 0.7f},-128 {post * 0.42f},-116", 8, 7)) { Fill.Stroke(c, pipe, Black, 2); Fill.Solid(c, pipe, Mix(Hex("#8a9a52"), p.Wood, 0.4f)); }
        Fill.Line(c, post * 0.42f, -112, post * 0.42f, -99, Mix(p.SkyLow, p.RimLight, 0.5f).A(0.7f), 1.4f);
        // two ladles across the rim, bowls toward the pipe
        foreach (var (x0, lift) in new[] { (-52f, 0f), (-18f, 5f) })
        {
            float a = -g * x0, b = a - g * 70;
            Fill.Line(c, b, -106 - lift, a, -103 - lift * 0.4f, Black, 4);
            Fill.Line(c, b, -106 - lift, a, -103 - lift * 0.4f, Mix(Hex("#c8a472"), p.WoodLight, 0.4f), 2.4f);
            Block(c, $"{b - 9},-117! {b + 9},-117! {b + 8},-103! {b - 8},-103!", Mix(Hex("#b08a5a"), p.WoodLight, 0.4f));
        }
    }

    /// <summary>
    /// The temple's notice board on two posts under a little shingle roof, the papers pinned to it: the bell rung out at
    /// the year's end, the first visit of the new year, and an older notice gone soft in the rain.
    /// </summary>
    static void NoticeBoard(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float g = p.LightSide;
        var wood = Mix(p.Wood, p.WoodLight, 0.3f);
        foreach (var x in new[] { -84f, 84f })
        {
            Block(c, $"{x - 7},0! {x - 6},-214! {x + 6},-214! {x + 7},0!", wood);
            Fill.Rect(c, g > 0 ? x - 6 : x, -212, 6, 210, p.WoodDark.A(0.5f));
        }
        // the board itself, planks edge to edge in a frame
        Block(c, "-92,-104! -92,-196! 92,-196! 92,-104!", Mix(p.Wood, p.WoodDark, 0.25f));
        Repeat.Boards(c, r, -88, -192, 176, 84, 22, Mix(p.Wood, p.WoodDark, 0.2f), p.WoodDark, p.WoodLight);
        Fill.Rect(c, -92, -108, 184, 6, p.WoodDark);
        // the roof: shingles in two rows under a ridge board, its shadow on the top of the board
        Block(c, "-112,-196! -104,-218 0,-234! 104,-218 112,-196!", Mix(p.Roof.Low, p.WoodDark, 0.35f));
        for (float x = -100; x < 100; x += 14) Fill.Line(c, x, -199, x + 3, -214 + MathF.Abs(x) * 0.12f, Mix(p.Roof.Groove, Black, 0.2f).A(0.7f), 1.2f);
        Fill.Line(c, -104, -216, 0, -233, Mix(p.Roof.Sheen, p.RimLight, 0.3f).A(g < 0 ? 0.8f : 0.35f), 1.8f);
        Fill.Line(c, 0, -233, 104, -216, Mix(p.Roof.Sheen, p.RimLight, 0.3f).A(g > 0 ? 0.8f : 0.35f), 1.8f);
        Fill.Rect(c, -92, -196, 184, 12, Fill.V(-196, -184, Black.A(0.45f), Black.A(0)));
        // the notices, written top to bottom
        var paper = Mix(Paper, p.Wall, 0.35f);
        foreach (var (x, y, w, h, text, age) in new[] { (-80f, -180f, 44f, 66f, "除夜の鐘", 0f), (-26f, -184f, 52f, 72f, "初詣", 0f), (38f, -176f, 40f, 58f, "御祈祷", 0.5f) })
        {
            var sheet = Mix(paper, p.Wood, age);
            Fill.Rect(c, x + 2, y + 3, w, h, Black.A(0.3f));
            Fill.Rect(c, x, y, w, h, sheet);
            Lettering.Vertical(c, text, x + w / 2, y + 14, MathF.Min(13, (h - 10) / text.Length), Mix(Black, sheet, 0.15f + age * 0.4f));
            Fill.Ellipse(c, x + w / 2, y + 3, 2, 2, Mix(p.Stone, Black, 0.4f));
        }
        // the old notice's lower corner has come loose and curls
        Fill.Solid(c, "72,-118! 78,-124 78,-131! 66,-118!", Mix(paper, p.Near, 0.3f));
    }

    /// <summary>A low snow-viewing lantern: a broad round cap over a small firebox, standing on three bowed legs.</summary>
    static void Yukimi(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(p.Stone, p.Far, 0.15f); var light = Mix(p.Stone, p.RimLight, 0.45f); var dark = Mix(p.Stone, p.Near, 0.55f);
        float g = p.LightSide;
        // the legs bow out from under the box; the middle one stands behind, a tone darker
        using (var mid = Taper.Path("0,-58 2,-30 4,0", 9, 11)) { Fill.Stroke(c, mid, Black, 2); Fill.Solid(c, mid, Mix(stone, p.Near, 0.45f)); }
        foreach (var side in new[] { -1f, 1f })
            using (var leg = Taper.Path($"{side * 18},-60 {side * 40},-34 {side * 52},0", 9, 12))
            {
                Fill.Stroke(c, leg, Black, 2);
                Fill.Solid(c, leg, side * g > 0 ? Mix(stone, p.RimLight, 0.15f) : Mix(stone, p.Near, 0.3f));
            }
        Block(c, "-30,-56! -34,-66! 34,-66! 30,-56!", stone);
        Block(c, "-20,-66! -20,-90! 20,-90! 20,-66!", Mix(stone, dark, 0.3f));
        Fill.Rect(c, -11, -86, 22, 16, Mix(dark, Hex("#7a4a2c"), 0.4f), 2);
        Fill.Line(c, 0, -86, 0, -70, Black, 1.2f);
        // the cap, wide enough to hold a hat of snow, a little moss where the rain sits longest
        Block(c, "-78,-90! -72,-100 -40,-112 -14,-120 0,-122! 14,-120 40,-112 72,-100 78,-90!", stone);
        Fill.Solid(c, "-74,-92! 74,-92! 70,-90! -70,-90!", dark);
        Block(c, "-12,-121! -12,-130! 12,-130! 12,-121!", stone);
        Block(c, "-8,-130 -9,-137 0,-146! 9,-137 8,-130", stone);
        Fill.Solid(c, "-58,-104! -30,-115 -10,-121! 6,-121! -6,-116 -24,-112 -44,-104", Mix(p.Foliage, Hex("#41695f"), 0.5f));
        Fill.Line(c, g * 8, -121, g * 70, -98, light.A(0.8f), 1.6f);
    }

    /// <summary>
    /// A bed of raked gravel along the path, four units long: the rake's lines run its length, and a kerb of rounded
    /// stones set in a row keeps it from the path in front.
    /// </summary>
    static void GravelBed(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var gravel = Mix(p.Stone, p.Wall, 0.45f);
        Fill.Solid(c, "-196,-4! -190,-26 190,-26 196,-4!", Mix(gravel, p.Near, 0.1f));
        for (int i = 0; i < 4; i++)
        {
            float y = -22 + i * 5;
            Fill.Line(c, -188 + i * 2, y, 188 - i * 2, y, Mix(gravel, p.Near, 0.35f).A(0.55f), 1);
            Fill.Line(c, -188 + i * 2, y + 1.6f, 188 - i * 2, y + 1.6f, Mix(gravel, p.RimLight, 0.35f).A(0.45f), 0.8f);
        }
        for (int i = 0; i < 90; i++) Fill.Ellipse(c, r.U(-186, 186), r.U(-24, -6), 1.2f, 1, Mix(gravel, r.Chance(0.5f) ? p.Near : p.RimLight, 0.4f).A(0.7f));
        // the kerb: stones of a size, each set by hand, so no two are quite alike
        for (float x = -196; x < 186;)
        {
            float w = MathF.Min(r.U(20, 30), 196 - x), h = r.U(12, 17);
            var tone = Mix(Mix(p.Stone, p.Near, r.U(0.15f, 0.4f)), p.Far, 0.1f);
            using (var kerb = Spline.Closed($"{x},2! {x + 1},{-h * 0.7f} {x + w * 0.5f},{-h} {x + w - 1},{-h * 0.7f} {x + w},2!"))
            {
                Fill.Stroke(c, kerb, Black, 1.6f);
                Fill.Solid(c, kerb, tone);
            }
            Fill.Line(c, x + w * 0.25f, -h + 2, x + w * 0.7f, -h + 2, Mix(tone, p.RimLight, 0.5f).A(0.7f), 1.2f);
            x += w + r.U(1, 3);
        }
    }
}
