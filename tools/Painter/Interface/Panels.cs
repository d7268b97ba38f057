using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>
/// The inventory bar and its slots, the frame of the pause, settings, progress, map and credits panels, and the
/// controls on them: slider, checkbox and tick, a close button.
/// </summary>
public static class Panels
{
    public const int Slot = 96;

    public static IEnumerable<Prop> Defs()
    {
        yield return Ui.Px("ui", "inventory-bar", 240, 132, (c, _) => Bar(c, new SKRect(-120, -66, 120, 66)), slice: (40, 40, 40, 40));
        yield return Ui.Px("ui", "inventory-slot", Slot, Slot, (c, _) => SlotFace(c, emblem: true));
        yield return Ui.Px("ui", "inventory-slot-filled", Slot, Slot, (c, _) => SlotFace(c, emblem: false));
        yield return Ui.Px("ui", "inventory-selected", Slot + 8, Slot + 8, (c, _) => Selected(c));
        yield return Ui.Px("ui", "panel-frame", 400, 400, (c, _) => Dialogue.Frame(c, new SKRect(-200, -200, 200, 200), waves: true), slice: (64, 64, 236, 128));
        yield return Ui.Px("ui", "slider-track", 320, 28, (c, _) => Track(c, fill: false), slice: (18, 0, 18, 0));
        yield return Ui.Px("ui", "slider-fill", 320, 28, (c, _) => Track(c, fill: true), slice: (18, 0, 18, 0));
        yield return Ui.Px("ui", "slider-knob", 48, 48, (c, _) => Knob(c));
        yield return Ui.Px("ui", "checkbox", 48, 48, (c, _) => Box(c));
        yield return Ui.Px("ui", "checkbox-tick", 48, 48, (c, _) => Tick(c));
        yield return Ui.Px("ui", "button-close", 64, 64, (c, _) => Close(c));
    }

    /// <summary>The bar under the slots: darker than the panels, a paper outer line with cut corners, a fine line inside.</summary>
    static void Bar(SKCanvas c, SKRect r)
    {
        var body = r; body.Inflate(-3, -3);
        using var shape = Ui.Notched(body, 16);
        Fill.Shaded(c, shape, Fill.V(r.Top, r.Bottom, Mix(Ui.Panel, Black, 0.3f).A(0.95f), Ui.Panel.A(0.97f)));
        Ui.DoubleBorder(c, body, Mix(Paper, Ui.Line, 0.5f).A(0.85f), 16);
    }

    /// <summary>A slot: a lighter blue tile with cut corners and a fine edge; an empty one carries the blossom, faintly.</summary>
    static void SlotFace(SKCanvas c, bool emblem)
    {
        var r = new SKRect(-Slot / 2f + 2, -Slot / 2f + 2, Slot / 2f - 2, Slot / 2f - 2);
        using var tile = Ui.Notched(r, 9);
        Fill.Shaded(c, tile, Fill.V(r.Top, r.Bottom, Hex("#26315a"), Hex("#1c2548")));
        Fill.Stroke(c, tile, Hex("#56628c").A(0.9f), 1.5f);
        // a faint light along the top edge, as on lacquer
        Fill.Line(c, r.Left + 12, r.Top + 4, r.Right - 12, r.Top + 4, Hex("#ffffff").A(0.06f), 2);
        if (emblem) Ui.Blossom(c, 0, 0, 16, Hex("#5a6690").A(0.7f), Hex("#26315a"));
    }

    /// <summary>The ring of the chosen slot: accent, with a finer accent line inside, over the slot's own edge.</summary>
    static void Selected(SKCanvas c)
    {
        float h = (Slot + 8) / 2f;
        var r = new SKRect(-h + 2, -h + 2, h - 2, h - 2);
        using var outer = Ui.Notched(r, 11);
        Fill.Stroke(c, outer, Accent, 3.2f);
        var i = r; i.Inflate(-6, -6);
        using var inner = Ui.Notched(i, 7);
        Fill.Stroke(c, inner, Accent.A(0.55f), 1.2f);
        Fill.Glow(c, 0, h - 2, h, 8, Accent, 0.25f);
    }

    static void Track(SKCanvas c, bool fill)
    {
        var r = new SKRect(-156, -8, 156, 8);
        if (fill)
        {
            Fill.Rect(c, r.Left, r.Top, r.Width, r.Height, Fill.V(r.Top, r.Bottom, Mix(Accent, Paper, 0.25f), Accent));
            using var edge = new SKPath();
            edge.AddRoundRect(r, 8, 8);
            Layers.Clipped(c, edge, () => Fill.Line(c, r.Left + 6, r.Top + 3, r.Right - 6, r.Top + 3, Paper.A(0.5f), 1.5f));
            return;
        }
        using var groove = new SKPath();
        groove.AddRoundRect(r, 8, 8);
        Fill.Solid(c, groove, Hex("#070a18"));
        Fill.Stroke(c, groove, Ui.Line.A(0.7f), 1.5f);
    }

    static void Knob(SKCanvas c)
    {
        Fill.Glow(c, 0, 3, 24, 24, Hex("#000000"), 0.5f);
        Fill.Ellipse(c, 0, 0, 17, 17, Paper);
        using var ring = new SKPath();
        ring.AddCircle(0, 0, 17);
        Fill.Stroke(c, ring, Black, 2);
        Fill.Ellipse(c, 0, 0, 6, 6, Accent);
        Fill.Line(c, -9, -9, -4, -13, Hex("#ffffff").A(0.8f), 2);
    }

    static void Box(SKCanvas c)
    {
        var r = new SKRect(-17, -17, 17, 17);
        using var box = Ui.Notched(r, 5);
        Fill.Solid(c, box, Hex("#070a18").A(0.8f));
        Fill.Stroke(c, box, Paper.A(0.85f), 2);
    }

    /// <summary>The tick of a done tutorial step: one brush stroke in accent, swelling through the turn. Drawn over the box.</summary>
    static void Tick(SKCanvas c)
    {
        using var stroke = Taper.Path(Spline.K("-14,0 -7,8 -3,13! 6,-2 19,-18"), 7);
        Fill.Stroke(c, stroke, Black.A(0.6f), 2.5f);
        Fill.Solid(c, stroke, Accent);
    }

    static void Close(SKCanvas c)
    {
        Ui.Badge(c, 27, pressed: false);
        Fill.Line(c, -8, -8, 8, 8, Paper, 3.2f);
        Fill.Line(c, 8, -8, -8, 8, Paper, 3.2f);
    }
}
