using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>
/// The dialogue box: a night-blue panel with the fine double border and corner marks, faint waves in its lower right
/// corner; the speaker's medallion, the rule after the name, the forward arrow and the back, skip and auto buttons.
/// </summary>
public static class Dialogue
{
    public static IEnumerable<Prop> Defs()
    {
        // stretched by its middle: the corners, with the waves, keep their size
        yield return Ui.Px("ui", "dialogue-frame", 480, 200, (c, _) => Frame(c, new SKRect(-240, -100, 240, 100), waves: true), slice: (48, 48, 230, 120));
        yield return Ui.Px("ui", "portrait-medallion", 148, 148, (c, _) => Medallion(c));
        yield return Ui.Px("ui", "portrait-backing", 132, 132, (c, _) => Backing(c));
        yield return Ui.Px("ui", "name-rule", 320, 8, (c, _) => NameRule(c));
        yield return Ui.Px("ui", "forward-arrow", 48, 48, (c, _) => Forward(c));
        yield return Ui.Px("ui", "dialogue-back", 64, 64, (c, _) => Small(c, Back));
        yield return Ui.Px("ui", "dialogue-skip", 64, 64, (c, _) => Small(c, Skip));
        yield return Ui.Px("ui", "dialogue-skip-confirm", 64, 64, (c, _) => Small(c, Skip, Accent));
        yield return Ui.Px("ui", "dialogue-auto", 64, 64, (c, _) => Small(c, Auto));
    }

    /// <summary>The panel of the dialogue box and the larger panels: night blue, a touch lighter at the top, double-bordered.</summary>
    public static void Frame(SKCanvas c, SKRect r, bool waves)
    {
        var body = r; body.Inflate(-3, -3);
        using var shape = Ui.Notched(body, 14);
        // flat blue, so the middle can stretch; the sheen under the top edge stays inside the top slice
        Fill.Solid(c, shape, Ui.Panel.A(0.96f));
        Layers.Clipped(c, shape, () => Fill.Rect(c, r.Left, r.Top, r.Width, 40, Fill.V(r.Top, r.Top + 40, Ui.PanelLight.A(0.8f), Ui.PanelLight.A(0))));
        if (waves)
        {
            var corner = new SKRect(r.Right - 226, r.Bottom - 110, r.Right - 4, r.Bottom - 4);
            c.SaveLayer();
            Layers.Clipped(c, shape, () => { c.ClipRect(corner); Ui.Waves(c, corner, 17, Ui.Panel, Mix(Ui.Panel, Ui.Line, 0.2f)); });
            // fade the waves out toward the panel's middle well inside the corner, so no edge of the slice shows
            using var mask = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, [SKColors.White, SKColors.White.A(0.55f), SKColors.White.A(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = mask, BlendMode = SKBlendMode.DstIn };
            c.Save();
            c.Translate(r.Right - 4, r.Bottom - 4);
            c.Scale(corner.Width - 8, corner.Height - 6);
            c.DrawRect(-1.2f, -1.2f, 1.4f, 1.4f, p);
            c.Restore();
            c.Restore();
        }
        var edge = r; edge.Inflate(-3, -3);
        Ui.DoubleBorder(c, edge, Ui.Line.A(0.9f));
    }

    /// <summary>The speaker's medallion: an accent ring, a fine paper ring inside it; the face shows through the middle.</summary>
    static void Medallion(SKCanvas c)
    {
        Fill.Glow(c, 0, 3, 74, 74, Hex("#000000"), 0.35f);
        using var ring = new SKPath();
        ring.AddCircle(0, 0, 64);
        ring.AddCircle(0, 0, 58);
        ring.FillType = SKPathFillType.EvenOdd;
        Fill.Solid(c, ring, Accent);
        using var fine = new SKPath();
        fine.AddCircle(0, 0, 55.5f);
        Fill.Stroke(c, fine, Paper.A(0.8f), 1.4f);
        using var outer = new SKPath();
        outer.AddCircle(0, 0, 67.5f);
        Fill.Stroke(c, outer, Accent.A(0.35f), 1.1f);
        // clear the face's window, so the shadow stays outside
        using var window = new SKPath();
        window.AddCircle(0, 0, 55);
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawPath(window, clear);
    }

    /// <summary>Behind the face: dawn-blue sky fading down into paper, as in the portraits.</summary>
    static void Backing(SKCanvas c)
    {
        using var disc = new SKPath();
        disc.AddCircle(0, 0, 60);
        Fill.Shaded(c, disc, Fill.V(-60, 60, [Hex("#7fa2bd"), Hex("#b9cfd6"), Hex("#efe2c6")], [0, 0.55f, 1]));
    }

    /// <summary>The rule after the speaker's name: accent, four pixels and held full for most of its length so it
    /// reads on the dark panel as clearly as the name above it, then fading out to the right.</summary>
    static void NameRule(SKCanvas c)
    {
        Fill.Rect(c, -158, -2, 316, 4, Fill.H(-158, 158, [Accent, Accent, Accent.A(0)], [0, 0.65f, 1]));
    }

    /// <summary>The forward arrow, a flat brush chevron. Painted light: the box tints it accent, and blinks it.</summary>
    static void Forward(SKCanvas c)
    {
        using var arrow = Spline.Closed("18,0! -16,-16! -8,0! -16,16!");
        Fill.Solid(c, arrow, Hex("#ffffff"));
    }

    static void Small(SKCanvas c, Action<SKCanvas, SKColor> icon, SKColor? colour = null)
    {
        var ink = colour ?? Paper;
        Fill.Ellipse(c, 0, 0, 27, 27, Ui.Panel.A(0.7f));
        using var ring = new SKPath();
        ring.AddCircle(0, 0, 27);
        Fill.Stroke(c, ring, ink.A(0.75f), 1.6f);
        icon(c, ink);
    }

    static void Back(SKCanvas c, SKColor ink)
    {
        using var a = Spline.Closed("-12,0! 4,-11! 4,11!");
        Fill.Solid(c, a, ink);
        Fill.Rect(c, 6, -10, 4, 20, ink, 1.2f);
    }

    static void Skip(SKCanvas c, SKColor ink)
    {
        using var a = Spline.Closed("-13,-10! -1,0! -13,10!");
        using var b = Spline.Closed("-1,-10! 11,0! -1,10!");
        Fill.Solid(c, a, ink);
        Fill.Solid(c, b, ink);
        Fill.Rect(c, 11, -10, 3.5f, 20, ink, 1.2f);
    }

    /// <summary>Automatic reading: a loop with a play mark. Painted light, so the box can tint it accent while it runs.</summary>
    static void Auto(SKCanvas c, SKColor ink)
    {
        using var loop = new SKPath();
        loop.AddArc(new SKRect(-15, -15, 15, 15), -60, 290);
        Fill.Stroke(c, loop, ink, 2.6f);
        using var head = Spline.Closed("6,-18! 12,-8! 1,-8!");
        Fill.Solid(c, head, ink);
        using var play = Spline.Closed("-4,-7! 7,0! -4,7!");
        Fill.Solid(c, play, ink);
    }
}
