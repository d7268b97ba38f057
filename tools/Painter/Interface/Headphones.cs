using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>
/// The headphones of the notice before the title, paper on the night with accent cushions, in four drawings of which
/// the screen shows one: with the sound coming off them, with a ghost light drifting by, under a crescent moon, and
/// with a falling blossom.
/// </summary>
public static class Headphones
{
    const int W = 340, H = 230;

    public static IEnumerable<Prop> Defs()
    {
        yield return Ui.Px("ui", "headphones-sound", W, H, (c, _) => { Pair(c); Sound(c); });
        yield return Ui.Px("ui", "headphones-wisp", W, H, (c, _) => { Pair(c); Wisp(c, 86, -66); });
        yield return Ui.Px("ui", "headphones-moon", W, H, (c, _) => { Moon(c, -92, -74); Pair(c); });
        yield return Ui.Px("ui", "headphones-blossom", W, H, (c, _) => { Pair(c); Ui.Blossom(c, 92, -70, 17, Accent, Paper); Ui.Blossom(c, 112, -30, 9, Paper.A(0.9f), Accent); });
    }

    /// <summary>The headband in one arc over the top, each cup hung from its yoke, a cushion toward the ear.</summary>
    static void Pair(SKCanvas c)
    {
        Fill.Glow(c, 0, 20, 130, 110, Ui.Ghost, 0.16f);
        using (var band = Taper.Path(Spline.K("-74,34 -70,-22 -40,-66 0,-80 40,-66 70,-22 74,34"), 13, 13))
        {
            Fill.Stroke(c, band, Black, 5);
            Fill.Solid(c, band, Paper);
        }
        using (var inner = Spline.Open("-62,10 -58,-22 -32,-58 0,-69 32,-58 58,-22 62,10")) Fill.Stroke(c, inner, Mix(Paper, Ui.Line, 0.6f), 1.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            // the yoke, then the cup over it, then the cushion at the inner edge
            Fill.Line(c, side * 74, 24, side * 76, 44, Black, 7);
            Fill.Line(c, side * 74, 24, side * 76, 44, Ui.Line, 3);
            var cup = new SKRect(side * 80 - 24, 40, side * 80 + 24, 112);
            using var shell = new SKPath();
            shell.AddRoundRect(cup, 20, 24);
            Fill.Stroke(c, shell, Black, 5);
            Fill.Shaded(c, shell, Fill.V(cup.Top, cup.Bottom, Paper, Mix(Paper, Ui.Line, 0.5f)));
            using var cushion = new SKPath();
            var pad = new SKRect(side > 0 ? cup.Left - 12 : cup.Right - 6, cup.Top + 8, side > 0 ? cup.Left + 6 : cup.Right + 12, cup.Bottom - 8);
            cushion.AddRoundRect(pad, 8, 14);
            Fill.Stroke(c, cushion, Black, 4);
            Fill.Solid(c, cushion, Accent);
            Fill.Line(c, side * 80 - 6, 58, side * 80 - 6, 92, Hex("#ffffff").A(0.5f), 2.4f);
        }
    }

    /// <summary>Three arcs of sound on each side, fading outward.</summary>
    static void Sound(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
            for (int i = 0; i < 3; i++)
            {
                float r = 26 + i * 14;
                using var arc = new SKPath();
                arc.AddArc(new SKRect(side * 80 - r, 76 - r, side * 80 + r, 76 + r), side > 0 ? -40 : 140, 80);
                using var p = new SKPaint { Color = Paper.A(0.75f - i * 0.2f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
                c.Save();
                c.Translate(side * 10, 0);
                c.DrawPath(arc, p);
                c.Restore();
            }
    }

    /// <summary>A will-o'-wisp: a pale flame leaning as it drifts, in its own glow.</summary>
    static void Wisp(SKCanvas c, float x, float y)
    {
        Fill.Glow(c, x, y + 6, 40, 40, Ui.Ghost, 0.5f);
        using var flame = Spline.Closed(Spline.K("0,16 -11,6 -8,-8 2,-30! 4,-12 11,2 9,12").Place(x, y, 1.2f, 1.2f));
        Fill.Solid(c, flame, Ui.Ghost);
        Fill.Ellipse(c, x - 1, y + 8, 5, 6, Hex("#ffffff"));
    }

    static void Moon(SKCanvas c, float x, float y)
    {
        Fill.Glow(c, x, y, 44, 44, Hex("#fff6d8"), 0.35f);
        using var crescent = new SKPath();
        crescent.AddCircle(x, y, 22);
        using var bite = new SKPath();
        bite.AddCircle(x + 10, y - 7, 19);
        using var moon = crescent.Op(bite, SKPathOp.Difference);
        Fill.Solid(c, moon, Hex("#f6eab8"));
    }
}
