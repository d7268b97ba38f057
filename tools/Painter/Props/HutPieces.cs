using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The parts of Vorarur's hut that move on the morning he leaves it: the top drawer of his chest, pulled open, and the
/// scrap boards, posts and tin that come down when he levers the corner post away. Painted in points; the hut on the
/// bank is 330 points of boards under its roof.
/// </summary>
public static class HutPieces
{
    public static IEnumerable<Prop> Defs()
    {
        // Placed on the chest's own pivot, so it lies exactly over the drawer it replaces.
        yield return new Prop("props", "tansu-drawer-open", new(-1.2f, -2.2f, 1.2f, -0.8f), DrawerOpen, "interior");
        // What spills from the drawer: a sheaf of old letters and papers, thin enough to lie flat on the floor. It falls
        // under physics, so it is painted around its middle.
        yield return new Prop("props", "papers-loose", new(-0.8f, -0.18f, 0.8f, 0.14f), PapersLoose, "interior");
        // The boards fall under physics, so each is painted around its middle, where its body's box is centred.
        yield return new Prop("props", "hut-wall-section", new(-0.62f, -1.75f, 0.62f, 1.75f), WallSection, "day");
        yield return new Prop("props", "hut-plank", new(-0.25f, -1.7f, 0.25f, 1.7f), Plank, "day");
        yield return new Prop("props", "hut-roof-sheet", new(-2.7f, -0.35f, 2.7f, 0.35f), RoofSheet, "day");
        yield return new Prop("props", "hut-post", new(-0.2f, -1.9f, 0.2f, 1.9f), Post, "day");
    }

    /// <summary>
    /// The chest's top drawer pulled half out: the dark hollow it came from, the drawer box seen from a little above with
    /// a few loose papers still in it, and its front standing proud of the drawer below.
    /// </summary>
    static void DrawerOpen(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var hollow = Mix(p.WoodDark, Black, 0.55f);
        Fill.Rect(c, -90, -180, 180, 54, hollow);
        // the drawer's inside: its floor, then the two sides running back into the hollow
        using (var inside = Spline.Closed("-84,-172! 84,-172! 95,-142! -95,-142!"))
        {
            Fill.Solid(c, inside, Mix(p.Wood, p.WoodDark, 0.35f));
            Fill.Stroke(c, inside, Black, 2.5f);
        }
        Fill.Solid(c, "-84,-172! -78,-172! -86,-142! -95,-142!", Mix(p.WoodLight, p.Wood, 0.4f));
        Fill.Solid(c, "78,-172! 84,-172! 95,-142! 86,-142!", Mix(p.Wood, p.WoodDark, 0.5f));
        // what the money lay under: a few sheets the bundles left behind
        for (int i = 0; i < 3; i++)
        {
            float x = -50 + i * 36 + r.U(-6, 6), t = r.U(-5, 5);
            Fill.Solid(c, $"{x},-166! {x + 30},{-167 + t}! {x + 34},-150! {x + 2},{-149 - t}!", Mix(Hex("#e6dcc4"), p.Wall, 0.3f).A(0.9f));
        }
        // the front board, a little larger for being nearer, its iron pulls
        Fill.Rect(c, -97, -146, 194, 56, Black, 3);
        Fill.Rect(c, -94, -143, 188, 50, Mix(p.Wood, p.WoodLight, 0.45f), 2);
        Fill.Rect(c, -94, -143, 188, 4, Mix(p.WoodLight, p.Light, 0.35f).A(0.7f));
        Fill.Rect(c, -94, -96, 188, 3, p.WoodDark.A(0.7f));
        foreach (var x in new[] { -47f, 47f })
        {
            using var pull = Spline.Open($"{x - 12},-124 {x},-113 {x + 12},-124");
            Fill.Stroke(c, pull, Mix(Black, p.Stone, 0.3f), 3.2f);
        }
        // its shadow on the drawer beneath
        Fill.Rect(c, -90, -90, 180, 7, Black.A(0.3f));
    }

    /// <summary>
    /// A loose sheaf of papers seen from a little above: a few sheets fanned out, a folded letter, pencilled lines, and
    /// the string that once tied them.
    /// </summary>
    static void PapersLoose(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var paper = Mix(Hex("#e6dcc4"), p.Wall, 0.3f);
        for (int i = 0; i < 4; i++)
        {
            float x = -38 + i * 22 + r.U(-4, 4), w = r.U(22, 28), skew = r.U(-8, 8), top = r.U(-9, -6), lift = i * 0.6f;
            var sheet = $"{x - w},{3 - lift}! {x + w},{2 - lift}! {x + w + skew},{top - lift}! {x - w + skew},{top + 1 - lift}!";
            Fill.Solid(c, sheet, Black.A(0.8f));
            Fill.Solid(c, $"{x - w + 1.5f},{2 - lift}! {x + w - 1.5f},{1 - lift}! {x + w + skew - 1.5f},{top + 1.5f - lift}! {x - w + skew + 1.5f},{top + 2.5f - lift}!",
                Mix(paper, i % 2 == 0 ? p.WoodLight : p.Light, r.U(0.05f, 0.25f)));
            for (float k = top + 4; k < 0; k += 2.2f) Fill.Line(c, x - w * 0.7f + skew * 0.5f, k - lift, x + w * 0.6f + skew * 0.5f, k - lift, p.WoodDark.A(0.25f), 0.6f);
        }
        // a folded letter on top, and the loosened string
        Fill.Solid(c, "-12,-4! 16,-5! 18,-11! -10,-10!", Black.A(0.8f));
        Fill.Solid(c, "-10.5,-5! 14.5,-6! 16.5,-10! -8.5,-9!", Mix(Hex("#d8c8a8"), p.Light, 0.2f));
        Fill.Line(c, -10, -7.5f, 16, -8, p.WoodDark.A(0.35f), 0.7f);
        using var knot = Spline.Open("-50,1 -30,-3 -8,2 6,-1 24,3 44,0");
        Fill.Stroke(c, knot, Hex("#8a6a4a"), 1.4f);
        Fill.Ellipse(c, 0, 4, 56, 2.5f, Black.A(0.22f));
    }

    /// <summary>Three scrap planks still nailed to their battens: a piece of the hut's wall as it comes away.</summary>
    static void WallSection(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var board = Mix(p.Wood, p.Stone, 0.3f);
        var dark = Mix(p.WoodDark, Black, 0.2f);
        float x = -48;
        for (int i = 0; i < 3; i++)
        {
            float w = 32, top = -150 + r.U(0, 10), bottom = 150 - r.U(0, 12);
            Plank(c, x, top, w, bottom - top, Mix(board, r.Chance(0.5f) ? p.WoodDark : p.WoodLight, r.U(0, 0.45f)), dark, r);
            x += w;
        }
        // the batten across, and its nails
        foreach (var y in new[] { -96f, 84f })
        {
            Fill.Rect(c, -52, y, 104, 16, Black, 2);
            Fill.Rect(c, -50, y + 2, 100, 12, Mix(p.WoodDark, p.Wood, 0.5f), 2);
            for (float k = -32; k < 48; k += 32) Fill.Ellipse(c, k, y + 8, 2.2f, 2.2f, Mix(p.Stone, Black, 0.4f));
        }
        // a patch nailed over a split, as on the standing hut
        Fill.Rect(c, -26, -30, 50, 44, Black, 2);
        Fill.Rect(c, -24, -28, 46, 40, Mix(p.Stone, p.Wood, r.U(0.2f, 0.6f)), 2);
    }

    /// <summary>One loose plank, grey with weather, a broken end.</summary>
    static void Plank(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var dark = Mix(p.WoodDark, Black, 0.2f);
        Plank(c, -15, -134, 30, 268, Mix(Mix(p.Wood, p.Stone, 0.3f), p.WoodLight, 0.25f), dark, r);
        Fill.Solid(c, "-16,-136! -4,-143 3,-134 10,-141 16,-136!", Mix(p.Wood, p.Stone, 0.3f));
    }

    static void Plank(SKCanvas c, float x, float y, float w, float h, SKColor colour, SKColor dark, Rng r)
    {
        Fill.Rect(c, x - 2, y - 2, w + 4, h + 4, Black, 2);
        Fill.Rect(c, x, y, w, h, colour, 1);
        // grain and a knot, so a tumbling board reads as wood
        for (int g = 0; g < 3; g++)
        {
            float gx = x + w * (0.25f + 0.25f * g) + r.U(-2, 2);
            Fill.Line(c, gx, y + 6, gx + r.U(-3, 3), y + h - 6, dark.A(0.35f), 1.2f);
        }
        Fill.Ellipse(c, x + w * 0.5f, y + h * r.U(0.3f, 0.7f), 4, 7, dark.A(0.5f));
        Fill.Rect(c, x, y, 3, h, Black.A(0.25f));
    }

    /// <summary>The corrugated tin of the roof, bent where the stones sat on it.</summary>
    static void RoofSheet(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        using var sheet = Spline.Closed("-236,-10! -10,-22 232,-8! 236,12! -10,0 -232,14!");
        Fill.Stroke(c, sheet, Black, 5);
        Fill.Shaded(c, sheet, Fill.V(-22, 14, Mix(p.Stone, p.RimLight, 0.3f), Mix(p.Stone, p.Near, 0.35f)));
        for (float x = -224; x < 228; x += 22)
        {
            float y = x < -10 ? -10 - (x + 236) / 226 * 12 : -22 + (x + 10) / 242 * 14;
            Fill.Line(c, x, y + 2, x, y + 20, Mix(p.Stone, p.Near, 0.5f).A(0.6f), 1.5f);
        }
        // rust where the rain stood
        Fill.Ellipse(c, -120, 2, 26, 6, Hex("#8a5a3a").A(0.4f));
        Fill.Ellipse(c, 140, 0, 18, 5, Hex("#8a5a3a").A(0.35f));
    }

    /// <summary>The corner post the iron pole was levered against, its foot black from standing in the wet.</summary>
    static void Post(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -13, -162, 26, 324, Black, 3);
        Fill.Rect(c, -11, -160, 22, 320, Fill.V(-160, 160, Mix(p.Wood, p.WoodLight, 0.3f), Mix(p.WoodDark, Black, 0.35f)));
        Fill.Line(c, -4, -150, -2, 150, p.WoodDark.A(0.5f), 1.5f);
        Fill.Line(c, 5, -120, 6, 90, p.WoodDark.A(0.35f), 1.2f);
        foreach (var y in new[] { -110f, 70f }) Fill.Ellipse(c, 0, y, 2.5f, 2.5f, Mix(p.Stone, Black, 0.4f));
    }
}
