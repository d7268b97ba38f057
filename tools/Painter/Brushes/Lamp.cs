using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>The three parts of every lamp's light: a cream core, a wide faint halo and a flattened pool on the ground.</summary>
public static class Lamp
{
    public static readonly SKColor Cream = Ink.Hex("#fff6cf");

    public static void Halo(SKCanvas c, float x, float y, float radius, SKColor light, float strength = 0.5f) =>
        Fill.Glow(c, x, y, radius, radius, light, strength);

    public static void Core(SKCanvas c, float x, float y, float rx, float ry, SKColor light)
    {
        using var sh = SKShader.CreateRadialGradient(new SKPoint(x, y), MathF.Max(rx, ry),
            [Cream, Ink.Mix(Cream, light, 0.6f), light.A(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = sh, IsAntialias = true };
        c.DrawOval(x, y, rx, ry, p);
    }

    /// <summary>The pool of light on the ground, squashed to a sixth of its width.</summary>
    public static void Pool(SKCanvas c, float x, float groundY, float rx, SKColor light, float strength = 0.45f) =>
        Fill.Glow(c, x, groundY, rx, rx * 0.14f, light, strength);

    public static void All(SKCanvas c, float x, float y, float core, float halo, float groundY, float pool, SKColor light, float strength = 0.5f)
    {
        Pool(c, x, groundY, pool, light, strength * 0.9f);
        Halo(c, x, y, halo, light, strength);
        Core(c, x, y, core, core, light);
    }
}
