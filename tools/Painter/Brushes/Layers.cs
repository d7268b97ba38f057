using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>
/// Techniques that work on what has already been painted: bokashi (grading a layer's foot into haze),
/// rim light (a pale copy set toward the light), flattening and clipping.
/// </summary>
public static class Layers
{
    /// <summary>Paints <paramref name="draw"/>, then grades its foot, from y0 (untouched) to y1 (all haze at <paramref name="amount"/>).</summary>
    public static void Bokashi(SKCanvas c, float y0, float y1, SKColor haze, float amount, Action draw)
    {
        c.SaveLayer();
        draw();
        var wash = Fill.V(y0, y1, haze.A(0), haze.A(amount));
        using var p = new SKPaint { Shader = wash, BlendMode = SKBlendMode.SrcATop };
        c.DrawPaint(p);
        wash.Dispose();
        c.Restore();
    }

    /// <summary>Washes everything painted by <paramref name="draw"/> with a colour, keeping its shape (haze over distance).</summary>
    public static void Tinted(SKCanvas c, SKColor tint, float amount, Action draw)
    {
        c.SaveLayer();
        draw();
        using var p = new SKPaint { Color = tint.A(amount), BlendMode = SKBlendMode.SrcATop };
        c.DrawPaint(p);
        c.Restore();
    }

    /// <summary>Rim light: a flat pale copy of the shape, nudged toward the light, under the shape itself.</summary>
    public static void Rim(SKCanvas c, SKColor rim, float dx, float dy, Action draw, float alpha = 1)
    {
        Flat(c, rim.A(alpha), dx, dy, draw);
        draw();
    }

    /// <summary>Paints a silhouette of <paramref name="draw"/> in one colour, offset.</summary>
    public static void Flat(SKCanvas c, SKColor color, float dx, float dy, Action draw)
    {
        using var filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        using var p = new SKPaint { ColorFilter = filter };
        c.SaveLayer(p);
        c.Translate(dx, dy);
        draw();
        c.Restore();
    }

    public static void Clipped(SKCanvas c, SKPath clip, Action draw)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        c.Restore();
    }

    /// <summary>Draws at reduced opacity as one piece (overlaps do not darken).</summary>
    public static void Faded(SKCanvas c, float alpha, Action draw)
    {
        using var p = new SKPaint { Color = SKColors.White.A(alpha) };
        c.SaveLayer(p);
        draw();
        c.Restore();
    }

    public static void Blurred(SKCanvas c, float sigma, Action draw)
    {
        using var f = SKImageFilter.CreateBlur(sigma, sigma);
        using var p = new SKPaint { ImageFilter = f };
        c.SaveLayer(p);
        draw();
        c.Restore();
    }

    /// <summary>Draws repeating content so a strip of width w tiles without a seam: whatever leaks off one end comes back at the other.</summary>
    /// <remarks>Each copy gets the same dice, so the copies match.</remarks>
    public static void Wrapped(SKCanvas c, float w, Rng r, Action<Rng> draw)
    {
        var seed = r.Next();
        foreach (var dx in new[] { -w, 0, w })
        {
            c.Save();
            c.Translate(dx, 0);
            draw(new Rng(seed));
            c.Restore();
        }
    }
}
