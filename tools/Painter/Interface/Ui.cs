using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>
/// What the interface pictures share: they are drawn in view pixels (108 to the unit, so one picture pixel is one pixel
/// of the 1920x1080 view), kept at their whole size with the pivot in the middle, and made of the same few parts:
/// round badges with a paper ring, the fine double border with its corner marks, and the night-blue panel.
/// </summary>
public static class Ui
{
    public static readonly SKColor Panel = Hex("#0d1226");
    public static readonly SKColor PanelLight = Hex("#1b2444");
    public static readonly SKColor Line = Hex("#b9b3bf");
    public static readonly SKColor Ghost = Hex("#cdf0f0");

    /// <summary>A picture w by h pixels, pivot in the middle, painted once (not per light).</summary>
    public static Prop Px(string folder, string name, int w, int h, Action<SKCanvas, Rng> paint, (int, int, int, int)? slice = null)
    {
        // a hair inside the pixel edges, so the box rounds to exactly w by h
        int left = w / 2, top = h / 2;
        var box = new SKRect((0.01f - left) / Studio.Ppu, (0.01f - top) / Studio.Ppu, (w - left - 0.01f) / Studio.Ppu, (h - top - 0.01f) / Studio.Ppu);
        return new Prop(folder, name, box, s =>
        {
            s.C.Scale(1f / Studio.Ppu);
            paint(s.C, s.R);
        }, "night")
        { Whole = true, Slice = slice };
    }

    /// <summary>A round button: a dark disc, a thin paper ring with a finer one inside, and a soft shadow under it.</summary>
    public static void Badge(SKCanvas c, float r, bool pressed, SKColor? fill = null)
    {
        var disc = fill ?? Black;
        if (!pressed) Fill.Glow(c, 0, r * 0.12f, r * 1.12f, r * 1.12f, Hex("#000000"), 0.45f);
        float k = pressed ? 0.94f : 1;
        Fill.Ellipse(c, 0, 0, r * k, r * k, pressed ? Mix(disc, Accent, 0.18f) : disc);
        using var ring = new SKPath();
        ring.AddCircle(0, 0, r * k - 1.6f);
        Fill.Stroke(c, ring, pressed ? Accent : Mix(Paper, Line, 0.35f), 2.4f);
        using var inner = new SKPath();
        inner.AddCircle(0, 0, r * k - 6.5f);
        Fill.Stroke(c, inner, (pressed ? Accent : Paper).A(0.22f), 1.1f);
    }

    /// <summary>
    /// The fine double border of the dialogue box and the panels: an outer and an inner line, the corners cut in a small
    /// step with a dot in each, as a lacquered tray is edged.
    /// </summary>
    public static void DoubleBorder(SKCanvas c, SKRect r, SKColor line, float cut = 14)
    {
        using var outer = Notched(r, cut);
        Fill.Stroke(c, outer, line, 2);
        var inner = r; inner.Inflate(-6, -6);
        using var innerPath = Notched(inner, cut - 4);
        Fill.Stroke(c, innerPath, line.A(line.Alpha / 255f * 0.45f), 1.1f);
        foreach (var (x, y) in new[] { (r.Left, r.Top), (r.Right, r.Top), (r.Left, r.Bottom), (r.Right, r.Bottom) })
        {
            float sx = x < r.MidX ? 1 : -1, sy = y < r.MidY ? 1 : -1;
            // the corner mark: a short bracket set inside the step, with a bead at its heel
            using var mark = new SKPath();
            mark.MoveTo(x + sx * (cut + 10), y + sy * 3.5f);
            mark.LineTo(x + sx * (cut - 1), y + sy * 3.5f);
            mark.LineTo(x + sx * 3.5f, y + sy * (cut - 1));
            mark.LineTo(x + sx * 3.5f, y + sy * (cut + 10));
            Fill.Stroke(c, mark, line.A(line.Alpha / 255f * 0.8f), 1.2f);
            Fill.Ellipse(c, x + sx * 9, y + sy * 9, 1.8f, 1.8f, line);
        }
    }

    /// <summary>A rectangle with its four corners cut off square, <paramref name="cut"/> pixels each way.</summary>
    public static SKPath Notched(SKRect r, float cut)
    {
        var p = new SKPath();
        p.MoveTo(r.Left + cut, r.Top);
        p.LineTo(r.Right - cut, r.Top); p.LineTo(r.Right - cut, r.Top + 2); p.LineTo(r.Right - 2, r.Top + cut); p.LineTo(r.Right, r.Top + cut);
        p.LineTo(r.Right, r.Bottom - cut); p.LineTo(r.Right - 2, r.Bottom - cut); p.LineTo(r.Right - cut, r.Bottom - 2); p.LineTo(r.Right - cut, r.Bottom);
        p.LineTo(r.Left + cut, r.Bottom); p.LineTo(r.Left + cut, r.Bottom - 2); p.LineTo(r.Left + 2, r.Bottom - cut); p.LineTo(r.Left, r.Bottom - cut);
        p.LineTo(r.Left, r.Top + cut); p.LineTo(r.Left + 2, r.Top + cut); p.LineTo(r.Left + cut, r.Top + 2);
        p.Close();
        return p;
    }

    /// <summary>
    /// Seigaiha, the overlapping waves, inside an area: rows of scales, each a disc of the ground colour with nested arcs,
    /// laid top to bottom so every row hides the foot of the one above.
    /// </summary>
    public static void Waves(SKCanvas c, SKRect area, float radius, SKColor ground, SKColor line)
    {
        float dx = radius * 2, dy = radius * 0.5f;
        int row = 0;
        for (float y = area.Top; y <= area.Bottom + radius; y += dy, row++)
            for (float x = area.Left - (row % 2) * radius; x <= area.Right + radius; x += dx)
            {
                Fill.Ellipse(c, x, y, radius, radius, ground);
                for (int k = 0; k < 3; k++)
                {
                    using var arc = new SKPath();
                    float rr = radius * (0.95f - k * 0.28f);
                    arc.AddArc(new SKRect(x - rr, y - rr, x + rr, y + rr), 180, 180);
                    Fill.Stroke(c, arc, line, 1);
                }
            }
    }

    /// <summary>The cherry blossom: five round petals, each notched at its tip, a little apart round a small heart.</summary>
    public static void Blossom(SKCanvas c, float x, float y, float r, SKColor colour, SKColor? heart = null)
    {
        for (int i = 0; i < 5; i++)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(i * 72);
            using var petal = Spline.Closed(Spline.K("0,-0.16! -0.3,-0.42 -0.36,-0.78 -0.16,-0.98 0,-0.86! 0.16,-0.98 0.36,-0.78 0.3,-0.42").Place(0, 0, r, r));
            Fill.Solid(c, petal, colour);
            c.Restore();
        }
        Fill.Ellipse(c, x, y, r * 0.13f, r * 0.13f, heart ?? colour);
    }
}
