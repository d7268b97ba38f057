using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Vorarur's one room from inside: a back wall knocked together from whatever boards came to hand, its posts where
/// the timber allowed rather than in bays, the door on the left, one small window, and what a man with nothing keeps:
/// a low shelf on bricks, his bedroll, a brazier. Painted in points; the wall is one picture, its pivot at its left
/// end on y = 0 like a room's strips, so the floor meets it where it meets every room's wall.
/// </summary>
public static class Shack
{
    /// <summary>How long the wall is, in units: the hut's room from end to end and a little beyond.</summary>
    public const float Length = 24;

    const float W = Length * 90, Foot = Rooms.Foot, Top = -500, Eaves = Rooms.Ceiling + 80;

    /// <summary>A world x in the hut, as points along the wall from its left end.</summary>
    static float At(float x) => (x + Length / 2) * 90;

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "hut-room", new(-0.06f, -5.6f, Length + 0.06f, 1.6f), Wall) { Bleeds = true };
        yield return new Prop("props", "shelf-low", new(-1.2f, -1.3f, 1.2f, 0.2f), Shelf) { Stands = true };
        yield return new Prop("props", "bedroll", new(-1.2f, -0.9f, 1.2f, 0.2f), Bedroll);
        yield return new Prop("props", "brazier", new(-0.8f, -1.8f, 0.8f, 0.2f), Brazier) { Stands = true };
    }

    static void Wall(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        // the underside of the roof, low over a man's head: rafters close together over sooty dark
        Fill.Rect(c, -10, Top, W + 20, Eaves + 10 - Top, Fill.V(Top, Eaves + 10, Mix(p.WoodDark, Black, 0.3f), p.WoodDark));
        for (float x = r.U(0, 20); x < W; x += r.U(20, 34))
            Taper.Stroke(c, [(x, Top), (x + r.U(-8, 8), Eaves)], Mix(p.Wood, p.WoodDark, 0.5f).A(0.5f), r.U(2.5f, 4));
        Boards(s);
        // an older stretch made good with boards laid the other way, greyer for having been out in the weather
        Weathered(s, At(5.4f), At(9.8f), -150, Foot - 16);
        Door(s, At(-10.5f), At(-8.1f));
        Window(s, At(4f), -200);
        // the wall plate under the eaves, and a tie beam that was never quite level, in two lengths joined at a post
        Fill.Rect(c, -10, Eaves, W + 20, 22, p.WoodDark);
        Beam(c, p, -10, At(1f), -250, -240);
        Beam(c, p, At(1f), W + 10, -236, -244);
        Fill.Rect(c, -10, Foot - 12, W + 20, 12, p.WoodDark);
        // posts set where the timber allowed: thick and thin, one leaning, one a branch with its bark still on
        foreach (var (x, w, lean, bark) in new[] { (-10.6f, 26f, 0f, false), (-8f, 20f, 0f, false), (-4.4f, 30f, 4f, false), (1f, 22f, -10f, true), (5.2f, 28f, 0f, false), (10.3f, 24f, 6f, false) })
            Post(c, p, At(x), w, lean, bark);
        // the shade along the foot of the wall
        Fill.Rect(c, -10, Foot - 40, W + 20, 40, Fill.V(Foot - 40, Foot, Black.A(0), Black.A(0.28f)));
    }

    /// <summary>Boards of odd widths and tones, some pieced from two lengths, the day showing in the gaps between them.</summary>
    static void Boards(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var board = Mix(p.Wood, p.Wall, 0.15f);
        for (float x = -10; x < W + 10;)
        {
            float bw = r.U(16, 46), gap = r.Chance(0.3f) ? r.U(1.5f, 3.5f) : 0;
            var tone = Mix(board, r.Chance(0.5f) ? p.WoodDark : p.WoodLight, r.U(0, 0.45f));
            Fill.Rect(c, x, Eaves, bw, Foot - Eaves, tone);
            // the grain, and a knot now and then
            for (int i = 0; i < 2; i++)
            {
                float gx = x + r.U(3, bw - 3);
                Fill.Line(c, gx, Eaves, gx + r.U(-3, 3), Foot, Mix(tone, p.WoodDark, 0.35f).A(0.35f), 1);
            }
            if (r.Chance(0.25f)) Fill.Ellipse(c, x + bw / 2, r.U(-200, 60), r.U(3, 6), r.U(5, 9), Mix(tone, p.WoodDark, 0.6f));
            // a board too short for the wall, eked out with an offcut above it
            if (r.Chance(0.3f))
            {
                float joint = r.U(-180, -40);
                Fill.Rect(c, x, Eaves, bw, joint - Eaves, Mix(tone, r.Chance(0.5f) ? p.WoodDark : p.WoodLight, 0.25f));
                Fill.Rect(c, x, joint - 2, bw, 3, p.WoodDark.A(0.8f));
            }
            Fill.Rect(c, x, Eaves, 2, Foot - Eaves, p.WoodDark.A(0.7f));
            if (gap > 0) Fill.Rect(c, x + bw - gap, r.U(Eaves, -120), gap, r.U(60, 200), Mix(p.Light, Paper, 0.3f).A(0.65f));
            x += bw;
        }
    }

    /// <summary>Boards nailed across, grey from the weather, the nails in a line where each crosses a stud.</summary>
    static void Weathered(Sketch s, float x0, float x1, float y0, float y1)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var grey = Mix(p.Stone, p.Wood, 0.45f);
        for (float y = y0; y < y1;)
        {
            float bh = r.U(18, 30), skew = r.U(-4, 4);
            var tone = Mix(grey, r.Chance(0.5f) ? p.WoodDark : p.Wall, r.U(0, 0.3f));
            Fill.Solid(c, $"{x0 + r.U(-14, 10)},{y}! {x1 + r.U(-10, 14)},{y + skew}! {x1 + r.U(-10, 14)},{y + bh + skew}! {x0 + r.U(-14, 10)},{y + bh}!", tone);
            Fill.Line(c, x0, y + bh, x1, y + bh + skew, p.WoodDark.A(0.7f), 1.6f);
            for (float nx = x0 + 30; nx < x1; nx += r.U(90, 130)) Fill.Ellipse(c, nx, y + bh / 2 + skew * (nx - x0) / (x1 - x0), 1.8f, 1.8f, Black.A(0.7f));
            y += bh;
        }
    }

    /// <summary>The plank door on its leather hinges, pulled to but not shut: a blade of daylight down its edge.</summary>
    static void Door(Sketch s, float x0, float x1)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        const float top = -226;
        Fill.Rect(c, x0, top, x1 - x0, Foot - 12 - top, Mix(p.Light, Paper, 0.35f));
        float w = x1 - x0 - 12;
        Repeat.Boards(c, r, x0, top, w, Foot - 12 - top, 30, Mix(p.Wood, p.WoodDark, 0.2f), p.WoodDark, p.WoodLight);
        foreach (var y in new[] { top + 40, Foot - 60f }) Fill.Rect(c, x0, y, w, 16, Mix(p.WoodDark, p.Wood, 0.3f));
        Fill.Line(c, x0 + 8, top + 56, x0 + w - 8, Foot - 60, Mix(p.WoodDark, p.Wood, 0.3f), 12);
        foreach (var y in new[] { top + 46, Foot - 54f }) Fill.Rect(c, x0 - 4, y, 14, 8, Mix(Hex("#3a2418"), p.WoodDark, 0.3f), 2);
        Fill.Rect(c, x0 + w + 2, top, 10, Foot - 12 - top, Mix(p.Light, Paper, 0.55f).A(0.9f));
        Fill.Rect(c, x0 - 6, top - 12, x1 - x0 + 12, 14, p.WoodDark);
    }

    /// <summary>A small square window: sticks lashed across it and a board shutter propped open over it on a stick.</summary>
    static void Window(Sketch s, float x, float y)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        const float w = 120, h = 96;
        var hole = new SKRect(x - w / 2, y, x + w / 2, y + h);
        Fill.Rect(c, hole.Left - 8, hole.Top - 6, hole.Width + 16, hole.Height + 12, p.WoodDark);
        Fill.Rect(c, hole.Left, hole.Top, hole.Width, hole.Height, SKShader.CreateRadialGradient(new SKPoint(hole.MidX, hole.MidY), w * 0.8f,
            [Mix(Paper, p.Haze, 0.3f), Mix(p.Light, p.Wall, 0.4f)], SKShaderTileMode.Clamp));
        for (float sx = hole.Left + 18; sx < hole.Right - 6; sx += 24) Fill.Line(c, sx, hole.Top, sx + 2, hole.Bottom, Mix(p.Wood, p.WoodDark, 0.4f), 5);
        Fill.Line(c, hole.Left, hole.MidY, hole.Right, hole.MidY - 3, Mix(p.Wood, p.WoodDark, 0.4f), 4);
        // the shutter hinged at the top and pushed out: seen edge-on from inside, a dark slab over the opening
        Fill.Solid(c, $"{hole.Left - 14},{hole.Top - 10}! {hole.Right + 14},{hole.Top - 10}! {hole.Right + 8},{hole.Top - 30}! {hole.Left - 8},{hole.Top - 30}!", Mix(p.WoodDark, p.Wood, 0.3f));
        Fill.Line(c, hole.Right - 16, hole.Bottom, hole.Right - 4, hole.Top - 12, p.WoodDark, 4);
        // the daylight falling from it down the boards
        Fill.Rect(c, hole.Left - 10, hole.Bottom + 6, w + 20, 150, Fill.V(hole.Bottom + 6, hole.Bottom + 156, Mix(p.Light, Paper, 0.3f).A(0.18f), Mix(p.Light, Paper, 0.3f).A(0)));
    }

    static void Beam(SKCanvas c, Palette p, float x0, float x1, float y0, float y1)
    {
        Fill.Solid(c, $"{x0},{y0}! {x1},{y1}! {x1},{y1 + 18}! {x0},{y0 + 18}!", p.WoodDark);
        Fill.Line(c, x0, y0 + 1, x1, y1 + 1, Mix(p.WoodLight, p.Light, 0.3f).A(0.5f), 2);
    }

    static void Post(SKCanvas c, Palette p, float x, float w, float lean, bool bark)
    {
        float g = p.LightSide;
        var knots = $"{x - w / 2 + lean},{Eaves}! {x + w / 2 + lean},{Eaves}! {x + w / 2},{Foot}! {x - w / 2},{Foot}!";
        using var post = Spline.Closed(knots);
        Fill.Shaded(c, post, Fill.H(x - w / 2, x + w / 2, [p.WoodDark, bark ? Mix(p.Wood, p.Stone, 0.3f) : p.Wood, p.WoodDark], [0, 0.6f, 1]));
        Fill.Line(c, x + g * (w / 2 - 2) + lean, Eaves, x + g * (w / 2 - 2), Foot, Mix(p.WoodLight, p.RimLight, 0.3f).A(0.7f), 2.4f);
        if (bark)
            for (float y = Eaves + 20; y < Foot - 20; y += 34)
                Fill.Line(c, x - w / 3 + lean * (Foot - y) / (Foot - Eaves), y, x + w / 4 + lean * (Foot - y) / (Foot - Eaves), y + 10, p.WoodDark.A(0.6f), 1.6f);
    }

    /// <summary>A plank laid on two piles of old bricks, low enough to reach from the floor: a pot, stacked bowls, a bottle, a bundle.</summary>
    static void Shelf(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var brick = Mix(Hex("#8a4a36"), p.Stone, 0.4f);
        foreach (var x in new[] { -72f, 60f })
            for (int i = 0; i < 3; i++)
            {
                Fill.Rect(c, x - 18 + (i % 2) * 3, -16 - i * 16, 36, 15, Black, 2);
                Fill.Rect(c, x - 17 + (i % 2) * 3, -15 - i * 16, 34, 13, Mix(brick, i % 2 == 0 ? p.WoodDark : p.RimLight, 0.15f), 2);
            }
        Fill.Rect(c, -98, -58, 196, 12, Black, 2);
        Fill.Rect(c, -96, -57, 192, 10, Fill.V(-57, -47, Mix(p.WoodLight, p.RimLight, 0.2f), p.Wood));
        // an earthen pot with its lid
        using (var pot = Spline.Closed("-78,-58! -86,-76 -80,-96 -64,-100 -48,-96 -42,-76 -50,-58!")) { Fill.Stroke(c, pot, Black, 2); Fill.Solid(c, pot, Mix(Hex("#6a4a30"), p.Wood, 0.3f)); }
        Fill.Rect(c, -78, -104, 28, 6, Mix(p.WoodDark, p.Wood, 0.4f), 2);
        // bowls stacked one in another
        for (int i = 0; i < 3; i++)
            using (var bowl = Spline.Closed($"{-26 + i},{-58 - i * 8}! {-34 + i},{-66 - i * 8}! {10 - i},{-66 - i * 8}! {2 - i},{-58 - i * 8}!"))
            {
                Fill.Stroke(c, bowl, Black, 1.6f);
                Fill.Solid(c, bowl, Mix(Hex("#c8c0a8"), p.Wall, 0.4f));
            }
        // an empty bottle
        using (var bottle = Spline.Closed("24,-58! 20,-76 24,-92 28,-108 32,-108 36,-92 40,-76 36,-58!")) { Fill.Stroke(c, bottle, Black, 2); Fill.Solid(c, bottle, Mix(Hex("#4a5a48"), p.Wood, 0.3f)); }
        // a bundle knotted in a cloth
        using (var cloth = Spline.Closed("52,-58! 48,-74 60,-86 70,-94 80,-86 92,-74 88,-58!")) { Fill.Stroke(c, cloth, Black, 2); Fill.Solid(c, cloth, Mix(Hex("#3c4a6a"), p.Wood, 0.35f)); }
        Fill.Solid(c, "64,-94! 70,-104 76,-94!", Mix(Hex("#3c4a6a"), p.WoodDark, 0.4f));
    }

    /// <summary>His bedding rolled up for the day and tied with two cords, a patch on its end.</summary>
    static void Bedroll(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var cloth = Mix(Hex("#4a5670"), p.Wood, 0.3f);
        Fill.Ellipse(c, 0, -2, 80, 6, Black.A(0.3f));
        Fill.Rect(c, -76, -62, 152, 60, Black, 28);
        using (var roll = new SKPath())
        {
            roll.AddRoundRect(SKRect.Create(-74, -60, 148, 56), 26, 26);
            Fill.Shaded(c, roll, Fill.V(-60, -4, Mix(cloth, p.RimLight, 0.2f), Mix(cloth, p.WoodDark, 0.35f)));
        }
        // the end of the roll, its turns showing
        Fill.Ellipse(c, 70 * p.LightSide, -32, 20, 28, Black);
        Fill.Ellipse(c, 70 * p.LightSide, -32, 18, 26, Mix(cloth, p.RimLight, 0.3f));
        for (int i = 1; i <= 3; i++) Fill.Ellipse(c, 70 * p.LightSide, -32, 18 - i * 5, 26 - i * 7, Mix(cloth, p.WoodDark, 0.1f * i));
        Fill.Rect(c, -30, -50, 34, 26, Mix(Hex("#8a6a3a"), p.Wood, 0.3f), 3);
        foreach (var x in new[] { -40f, 36f }) Fill.Line(c, x, -62, x + 3, -2, Mix(Hex("#b89a6a"), p.WoodLight, 0.4f), 4);
    }

    /// <summary>A round wooden brazier lined with ash, a few coals still red in it, a dented kettle on an iron trivet.</summary>
    static void Brazier(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.Wood, p.WoodLight, 0.35f);
        using (var bowl = Spline.Closed("-50,-4! -58,-30 -54,-56! 54,-56! 58,-30 50,-4!"))
        {
            Fill.Stroke(c, bowl, Black, 2);
            Fill.Shaded(c, bowl, Fill.H(-58, 58, p.LightSide > 0 ? [Mix(wood, p.WoodDark, 0.4f), Mix(wood, p.RimLight, 0.2f)] : [Mix(wood, p.RimLight, 0.2f), Mix(wood, p.WoodDark, 0.4f)], [0, 1]));
        }
        foreach (var y in new[] { -14f, -46f }) Fill.Line(c, -56, y, 56, y, Mix(p.WoodDark, Black, 0.3f), 3);
        Fill.Ellipse(c, 0, -56, 52, 7, Mix(Hex("#a8a090"), p.Wall, 0.4f));
        foreach (var (x, rad) in new[] { (-18f, 6f), (-4f, 5f), (14f, 6.5f) })
        {
            Lamp.Halo(c, x, -58, rad * 3, Hex("#ff7a3a"), 0.35f);
            Fill.Ellipse(c, x, -58, rad, rad * 0.5f, Hex("#e8583a"));
        }
        // the trivet's legs and ring, and the kettle sat on it
        foreach (var x in new[] { -30f, 30f }) Fill.Line(c, x, -56, x * 0.8f, -74, Mix(Black, p.Stone, 0.2f), 3);
        Fill.Line(c, -30, -74, 30, -74, Mix(Black, p.Stone, 0.2f), 3);
        using (var kettle = Spline.Closed("-30,-74! -36,-90 -24,-108 0,-112 24,-108 36,-90 30,-74!")) { Fill.Stroke(c, kettle, Black, 2); Fill.Solid(c, kettle, Mix(Hex("#3a3a40"), p.Stone, 0.35f)); }
        Fill.Line(c, 14 * p.LightSide, -106, 26 * p.LightSide, -94, Mix(p.Stone, p.RimLight, 0.5f).A(0.7f), 2);
        Fill.Line(c, 34, -90, 48, -100, Mix(Hex("#3a3a40"), p.Stone, 0.35f), 5);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(-22, -134, 22, -96), 200, 140);
        Fill.Stroke(c, handle, Mix(Black, p.Stone, 0.2f), 2.4f);
    }
}
