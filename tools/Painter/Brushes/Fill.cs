/*
 * Draws filled and stroked shapes on a Skia canvas and builds the gradients that the shader
 * overloads take. A caller makes a wash with V or H and hands it to Shaded or Rect, which draw
 * with it and then dispose it, so each shader serves one call. Paths passed in stay with the
 * caller.
 */
using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>Filling shapes with flat colour or graded washes. Everything is antialiased.</summary>
public static class Fill
{
    /// <summary>
    /// The caller owns the returned paint and must dispose it, as the methods here do with using.
    /// </summary>
    public static SKPaint Paint(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static void Solid(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = Paint(color);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The path built from the spline text lives only for this call.
    /// </summary>
    public static void Solid(SKCanvas c, string closedSpline, SKColor color)
    {
        using var path = Spline.Closed(closedSpline);
        Solid(c, path, color);
    }

    /// <summary>
    /// Takes over the shader and disposes it after drawing. Build a new one for each shape.
    /// </summary>
    public static void Shaded(SKCanvas c, SKPath path, SKShader shader)
    {
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
        shader.Dispose();
    }

    /// <summary>
    /// A radius of 0 or less gives square corners.
    /// </summary>
    public static void Rect(SKCanvas c, float x, float y, float w, float h, SKColor color, float r = 0)
    {
        using var p = Paint(color);
        if (r > 0) c.DrawRoundRect(x, y, w, h, r, r, p); else c.DrawRect(x, y, w, h, p);
    }

    /// <summary>
    /// Disposes the shader like Shaded. The gradient lies in canvas coordinates, not relative to x
    /// and y, so its ends must match the rectangle's place.
    /// </summary>
    public static void Rect(SKCanvas c, float x, float y, float w, float h, SKShader shader)
    {
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(x, y, w, h, p);
        shader.Dispose();
    }

    /// <summary>
    /// rx and ry are radii: rx 10 gives an oval 20 wide.
    /// </summary>
    public static void Ellipse(SKCanvas c, float x, float y, float rx, float ry, SKColor color)
    {
        using var p = Paint(color);
        c.DrawOval(x, y, rx, ry, p);
    }

    /// <summary>
    /// Round caps reach w / 2 past each end, so a line from x 0 to 100 with w 10 covers -5 to 105.
    /// </summary>
    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float w)
    {
        using var p = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>
    /// The stroke is centred on the path, half of w to either side.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float w)
    {
        using var p = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, p);
    }

    /// <summary>A vertical wash from y0 to y1 through evenly spaced colours.</summary>
    public static SKShader V(float y0, float y1, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), colors, SKShaderTileMode.Clamp);

    /// <summary>
    /// Stops run from 0 to 1 with one for each colour. With y0 100 and y1 300, a stop of 0.25 falls
    /// at y 150. Beyond the ends the outer colours carry on.
    /// </summary>
    public static SKShader V(float y0, float y1, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader H(float x0, float x1, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, 0), new SKPoint(x1, 0), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>A soft round glow: full at the centre, falling to nothing at the radius.</summary>
    public static void Glow(SKCanvas c, float x, float y, float rx, float ry, SKColor color, float strength)
    {
        var stops = new[] { 0f, 0.25f, 0.55f, 1f };
        // With strength 0.8 the four steps are 0.8, 0.44, 0.136 and 0, a steep fall near the
        // centre and a long faint edge.
        var cols = new[] { color.A(strength), color.A(strength * 0.55f), color.A(strength * 0.17f), color.A(0) };
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, cols, stops, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.Save();
        // The gradient and circle have radius 1 and are stretched to rx by ry, which makes the
        // glow oval. Translate must come before Scale, or the centre would be scaled too: x 100
        // with rx 40 would land at 4000.
        c.Translate(x, y);
        c.Scale(rx, ry);
        c.DrawCircle(0, 0, 1, p);
        c.Restore();
    }
}
