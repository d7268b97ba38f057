using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What the first lesson of the sign is given over: the plain work table Gensan made, of thick cedar boards on square
/// legs, and Kuyoin's three mikan on it, one still with its leaf. When the push goes off, the board splits across
/// and the legs come away, each piece its own picture so that it can fly; the oranges burst open. Painted indoors
/// only, in points; the table stands at the middle of its foot, everything that flies is pivoted at its middle.
/// </summary>
public static class TrainingThings
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "work-table", new(-1.35f, -1.2f, 1.35f, 0.1f), Table, "interior") { Stands = true };
        yield return new Prop("props", "work-table-half", new(-0.72f, -0.16f, 0.72f, 0.16f), HalfBoard, "interior");
        yield return new Prop("props", "work-table-leg", new(-0.12f, -0.52f, 0.12f, 0.52f), Leg, "interior");
        yield return new Prop("props", "mikan", new(-0.2f, -0.2f, 0.2f, 0.2f), s => Mikan(s, leaf: false), "interior");
        yield return new Prop("props", "mikan-leaf", new(-0.2f, -0.36f, 0.36f, 0.2f), s => Mikan(s, leaf: true), "interior");
        yield return new Prop("props", "mikan-burst", new(-0.28f, -0.24f, 0.28f, 0.2f), Burst, "interior");
    }

    static readonly SKColor Cedar = Hex("#c08a58"), CedarLight = Hex("#dcaa74"), CedarDark = Hex("#7a4e34"), Grain = Hex("#8a5a3a"),
        Peel = Hex("#f08a1c"), PeelLight = Hex("#ffb54a"), PeelDark = Hex("#c2600e"), Pith = Hex("#fbe6b8"), Flesh = Hex("#ffa23a"),
        Leaf = Hex("#4e7a34"), LeafLight = Hex("#7aa64c");

    const float Top = -95, Board = 11, HalfW = 104, LegX = 86, LegW = 9;

    /// <summary>The table standing: a thick board with its end grain showing, two legs at the near side and the far
    /// two a step darker behind them, and a stretcher between the legs low down.</summary>
    static void Table(Sketch s)
    {
        s.InPoints();
        var c = s.C;
        foreach (var x in new[] { -LegX + 12, LegX - 12 }) LegAt(c, x, Top + Board, 0, Mix(CedarDark, Black, 0.25f));
        Fill.Rect(c, -LegX, -26, 2 * LegX, 6, Black, 1);
        Fill.Rect(c, -LegX + 1, -25, 2 * LegX - 2, 4, CedarDark);
        foreach (var x in new[] { -LegX, LegX }) LegAt(c, x, Top + Board, 0, Cedar);
        BoardAt(c, s.R, -HalfW, HalfW, Top, split: null);
    }

    /// <summary>Half the board, split across at its right end: the jagged break light where the wood is fresh.</summary>
    static void HalfBoard(Sketch s)
    {
        s.InPoints();
        BoardAt(s.C, s.R, -60, 58, -Board / 2, split: true);
    }

    /// <summary>One leg torn off, its top splintered where it came out of the board.</summary>
    static void Leg(Sketch s)
    {
        s.InPoints();
        var c = s.C;
        LegAt(c, 0, -42, 42, Cedar);
        using var splinter = Spline.Closed($"{-LegW / 2 - 1},-42! {-LegW / 2 + 1},-47! -1,-44! 1,-49! {LegW / 2 - 1},-44! {LegW / 2 + 1},-42!");
        Fill.Stroke(c, splinter, Black, 2.2f);
        Fill.Solid(c, splinter, CedarLight);
    }

    static void LegAt(SKCanvas c, float x, float top, float foot, SKColor wood)
    {
        Fill.Rect(c, x - LegW / 2 - 1.2f, top, LegW + 2.4f, foot - top + 1.2f, Black, 1);
        Fill.Rect(c, x - LegW / 2, top, LegW, foot - top, Fill.V(top, foot, wood, Mix(wood, Black, 0.2f)));
        Fill.Line(c, x + LegW / 2 - 2, top + 2, x + LegW / 2 - 2, foot - 2, Mix(wood, Paper, 0.25f), 1);
    }

    /// <summary>The board from <paramref name="l"/> to <paramref name="r"/>, its top at <paramref name="y"/>; with a
    /// split, the right end is the break instead of a sawn end.</summary>
    static void BoardAt(SKCanvas c, Rng rng, float l, float r, float y, bool? split)
    {
        var outline = split is true
            ? $"{l},{y}! {r - 6},{y}! {r},{y + 2.5f}! {r - 3},{y + 4.5f}! {r + 2},{y + 7}! {r - 4},{y + Board}! {l},{y + Board}!"
            : $"{l},{y}! {r},{y}! {r},{y + Board}! {l},{y + Board}!";
        using var board = Spline.Closed(outline);
        Fill.Stroke(c, board, Black, 2.4f);
        Fill.Shaded(c, board, Fill.V(y, y + Board, CedarLight, Cedar, CedarDark));
        Layers.Clipped(c, board, () =>
        {
            // the long grain of the cedar, and the lit top edge
            for (var k = 0; k < 4; k++)
            {
                var gy = y + 2.5f + k * 2.2f + rng.U(-0.5f, 0.5f);
                Fill.Line(c, l + rng.U(2, 12), gy, r - rng.U(2, 14), gy + rng.U(-0.6f, 0.6f), Grain.A(0.45f), 0.7f);
            }
            Fill.Line(c, l, y + 1, r, y + 1, Paper.A(0.35f), 1.2f);
            if (split is true) Fill.Rect(c, r - 7, y, 9, Board, CedarLight.A(0.8f));
        });
    }

    /// <summary>A mikan: a squat, pitted ball of peel lit from above, its stalk end a dark star; one has its leaf.</summary>
    static void Mikan(Sketch s, bool leaf)
    {
        s.InPoints();
        var c = s.C;
        const float R = 13;
        if (leaf)
        {
            using var blade = Spline.Closed("1,-11! 10,-24 24,-27! 20,-15 5,-10!");
            Fill.Stroke(c, blade, Black, 2);
            Fill.Shaded(c, blade, Fill.V(-27, -10, LeafLight, Leaf));
            Fill.Line(c, 3, -11, 21, -24, Mix(Leaf, Black, 0.3f), 0.8f);
        }
        Fill.Ellipse(c, 0, 0, R + 1.3f, R * 0.88f + 1.3f, Black);
        using var ball = new SKPath();
        ball.AddOval(new SKRect(-R, -R * 0.88f, R, R * 0.88f));
        Fill.Shaded(c, ball, Fill.V(-R, R, PeelLight, Peel, PeelDark));
        Layers.Clipped(c, ball, () =>
        {
            var dice = new Random(3);
            for (var k = 0; k < 18; k++)
                Fill.Ellipse(c, (float)(dice.NextDouble() * 2 - 1) * R, (float)(dice.NextDouble() * 2 - 1) * R * 0.8f, 0.7f, 0.6f, PeelDark.A(0.4f));
            Fill.Ellipse(c, -4, -6, 5, 2.6f, Paper.A(0.45f));
        });
        Fill.Ellipse(c, 0, -R * 0.86f, 2.2f, 1.1f, Mix(Leaf, Black, 0.35f));
    }

    /// <summary>A mikan burst open: the peel torn back in ragged petals, the pale pith inside and the segments split.</summary>
    static void Burst(Sketch s)
    {
        s.InPoints();
        var c = s.C;
        using var peel = Spline.Closed("-22,6! -17,-4 -20,-13! -9,-9 -4,-19! 3,-10 12,-17! 14,-6 23,-4! 17,5 21,12! 0,13 -18,13!");
        Fill.Stroke(c, peel, Black, 2.2f);
        Fill.Shaded(c, peel, Fill.V(-19, 13, PeelLight, Peel, PeelDark));
        using var inside = Spline.Closed("-15,6 -10,-5 0,-8 10,-5 15,5 0,10");
        Fill.Solid(c, inside, Pith);
        // the segments, fanned and split, wet with their own juice
        foreach (var (x, y, a) in new[] { (-8f, 2f, -30f), (-2f, -1f, -8f), (4f, -1f, 12f), (9f, 2f, 34f) })
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            Fill.Ellipse(c, x, y, 3.6f, 6.4f, Mix(Flesh, Black, 0.35f));
            Fill.Ellipse(c, x, y, 2.8f, 5.6f, Flesh);
            Fill.Ellipse(c, x - 0.8f, y - 2, 0.9f, 2, Paper.A(0.5f));
            c.Restore();
        }
    }
}
