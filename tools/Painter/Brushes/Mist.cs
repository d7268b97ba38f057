using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>Haze: soft horizontal bands, and kasumi bars, the stylised stepped cloud of old screens.</summary>
public static class Mist
{
    /// <summary>A band from x0 to x1 whose alpha rises from nothing at top to <paramref name="alpha"/> in its middle and falls again at bottom.</summary>
    public static void Band(SKCanvas c, float x0, float x1, float top, float bottom, SKColor color, float alpha, float feather = 0)
    {
        var v = Fill.V(top, bottom, [color.A(0), color.A(alpha), color.A(alpha), color.A(0)], [0, 0.4f, 0.6f, 1]);
        if (feather <= 0) { Fill.Rect(c, x0, top, x1 - x0, bottom - top, v); return; }
        c.SaveLayer();
        Fill.Rect(c, x0, top, x1 - x0, bottom - top, v);
        var h = Fill.H(x0, x1, [SKColors.Black.A(0), SKColors.Black, SKColors.Black, SKColors.Black.A(0)],
            [0, feather / (x1 - x0), 1 - feather / (x1 - x0), 1]);
        using var p = new SKPaint { Shader = h, BlendMode = SKBlendMode.DstIn };
        c.DrawRect(x0, top, x1 - x0, bottom - top, p);
        h.Dispose();
        c.Restore();
    }

    /// <summary>A kasumi bar w long and h thick at (x, y): a long bar stepping down into a second one, faded at both ends.</summary>
    public static void Kasumi(SKCanvas c, float x, float y, float w, float h, SKColor color, float alpha)
    {
        using var d = new SKPath();
        d.MoveTo(x, y);
        d.LineTo(x + w * 0.72f, y);
        d.ArcTo(new SKRect(x + w * 0.72f - h / 2, y, x + w * 0.72f + h / 2, y + h), -90, 180, false);
        d.LineTo(x + w * 0.62f, y + h);
        d.ArcTo(new SKRect(x + w * 0.62f - h * 0.2f, y + h, x + w * 0.62f + h * 0.2f, y + h * 1.4f), -90, -180, false);
        d.LineTo(x + w, y + h * 1.4f);
        d.LineTo(x + w, y + h * 2.2f);
        d.LineTo(x + w * 0.3f, y + h * 2.2f);
        d.ArcTo(new SKRect(x + w * 0.3f - h * 0.4f, y + h * 1.4f, x + w * 0.3f + h * 0.4f, y + h * 2.2f), 90, 180, false);
        d.LineTo(x + w * 0.42f, y + h * 1.4f);
        d.ArcTo(new SKRect(x + w * 0.42f - h * 0.2f, y + h, x + w * 0.42f + h * 0.2f, y + h * 1.4f), 90, -180, false);
        d.LineTo(x, y + h);
        d.Close();
        Fill.Shaded(c, d, Fill.H(x, x + w, [color.A(0), color.A(alpha), color.A(alpha), color.A(0)], [0, 0.25f, 0.7f, 1]));
    }
}
