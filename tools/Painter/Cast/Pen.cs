using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter.Cast;

/// <summary>
/// The hand that paints the cast: short calls over the brushes, in points (90 to the unit, y down, the piece's pivot
/// at 0,0), so a piece reads as a list of shapes. Outlines are splines with "!" corners, or SVG path data where an arc
/// must be exact (the joint circles).
/// </summary>
public sealed class Pen(SKCanvas canvas)
{
    /// <summary>The ink rim around every cut-out: 0.013 of a unit on each side.</summary>
    public const float InkWidth = 2 * 0.013f * 90;

    public SKCanvas C { get; } = canvas;

    /// <summary>The colour of the rims: ink, or a ghost's blue.</summary>
    public SKColor Ink { get; set; } = Brushes.Ink.Black;

    public static SKPath Shape(string outline) => outline.StartsWith('M') ? SKPath.ParseSvgPathData(outline) : Spline.Closed(outline);

    /// <summary>
    /// One cut-out: its silhouette in ink a little fatter, the colour over it, then the inner work clipped to the
    /// silhouette and the work laid over it unclipped. <paramref name="inkWithin"/> keeps the rim to that box, for an
    /// edge that another piece carries on (a waist that runs into the legs, a haunch that grows out of the body).
    /// </summary>
    public void Cut(SKPath shape, SKColor colour, Action? inside = null, Action? over = null, SKRect? inkWithin = null)
    {
        C.Save();
        if (inkWithin is { } box) C.ClipRect(box);
        Fill.Stroke(C, shape, Ink, InkWidth);
        C.Restore();
        Fill.Solid(C, shape, colour);
        if (inside is not null) Layers.Clipped(C, shape, inside);
        over?.Invoke();
    }

    public void Cut(string outline, SKColor colour, Action? inside = null, Action? over = null, SKRect? inkWithin = null)
    {
        using var shape = Shape(outline);
        Cut(shape, colour, inside, over, inkWithin);
    }

    /// <summary>
    /// Paints <paramref name="draw"/> fading out above <paramref name="clearAt"/> (clear) to <paramref name="solidAt"/>
    /// (solid), page y, so the top of a limb melts into the body it grows from instead of showing its joint's disc.
    /// </summary>
    public void FadedAbove(float clearAt, float solidAt, SKRect box, Action draw)
    {
        C.SaveLayer();
        draw();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, clearAt), new SKPoint(0, solidAt), [SKColors.Transparent, SKColors.White], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
        C.DrawRect(box, paint);
        C.Restore();
    }

    /// <summary>Cut-outs that overlap as one piece: every ink rim first, then every colour, so no rim shows between them.</summary>
    public void Cuts(params (string Outline, SKColor Colour, Action? Inside)[] parts)
    {
        var shapes = parts.Select(p => Shape(p.Outline)).ToList();
        foreach (var s in shapes) Fill.Stroke(C, s, Ink, InkWidth);
        for (int i = 0; i < parts.Length; i++)
        {
            Fill.Solid(C, shapes[i], parts[i].Colour);
            if (parts[i].Inside is { } inside) Layers.Clipped(C, shapes[i], inside);
        }
        foreach (var s in shapes) s.Dispose();
    }

    /// <summary>A flat shape without an ink rim.</summary>
    public void F(string outline, SKColor colour, float alpha = 1)
    {
        using var shape = Shape(outline);
        Fill.Solid(C, shape, colour.A(alpha * colour.Alpha / 255f));
    }

    /// <summary>A shape with a thin ink outline of its own (ties, patches, the mask).</summary>
    public void O(string outline, SKColor colour, float w = 1, SKColor? ink = null)
    {
        using var shape = Shape(outline);
        Fill.Solid(C, shape, colour);
        if (w > 0) Fill.Stroke(C, shape, ink ?? Ink, w);
    }

    /// <summary>A tapered stroke: swelling in the middle, or running from w to <paramref name="end"/>.</summary>
    public void B(string spine, SKColor colour, float w = 1.5f, float? end = null, float alpha = 1) =>
        Taper.Stroke(C, Spline.K(spine), colour.A(alpha), w, end);

    public void E(float x, float y, float rx, float ry, SKColor colour, float alpha = 1) =>
        Fill.Ellipse(C, x, y, rx, ry, colour.A(alpha * colour.Alpha / 255f));

    /// <summary>An even line along SVG path data or a spline.</summary>
    public void Ln(string path, SKColor colour, float w = 1, float alpha = 1)
    {
        using var p = path.StartsWith('M') ? SKPath.ParseSvgPathData(path) : Spline.Open(path);
        Fill.Stroke(C, p, colour.A(alpha), w);
    }

    public void Dashed(string path, SKColor colour, float w, float on, float off)
    {
        using var p = SKPath.ParseSvgPathData(path);
        using var dash = SKPathEffect.CreateDash([on, off], 0);
        using var paint = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, PathEffect = dash };
        C.DrawPath(p, paint);
    }

    /// <summary>Draws in a frame moved to (x, y), turned by <paramref name="degrees"/> (clockwise on the page) and scaled.</summary>
    public void At(float x, float y, float degrees, float sx, float sy, Action draw)
    {
        C.Save();
        C.Translate(x, y);
        C.RotateDegrees(degrees);
        C.Scale(sx, sy);
        draw();
        C.Restore();
    }

    public void At(float x, float y, Action draw) => At(x, y, 0, 1, 1, draw);

    /// <summary>
    /// A limb from its pivot at 0,0 hanging l down: both ends are circles centred on the pivots (radius a at the top,
    /// b at the foot), so the joint stays closed at any turn. f and k bow the front and the back.
    /// </summary>
    public static string Limb(float l, float a, float b, float f = 2, float k = 2) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"M{-a} 0A{a} {a} 0 0 1 {a} 0C{a + f} {l * .3f} {b + f * .5f} {l * .7f} {b} {l}A{b} {b} 0 0 1 {-b} {l}C{-b - k * .4f} {l * .7f} {-a - k} {l * .3f} {-a} 0Z");

    /// <summary>A limb from 0,0 to (x, y): <see cref="Limb"/> turned to point there.</summary>
    public static SKPath LimbTo(float x, float y, float a, float b, float f = 2, float k = 2)
    {
        var path = SKPath.ParseSvgPathData(Limb(MathF.Sqrt(x * x + y * y), a, b, f, k));
        var turn = MathF.Atan2(-x, y) * 180 / MathF.PI;
        path.Transform(SKMatrix.CreateRotationDegrees(turn));
        return path;
    }
}
