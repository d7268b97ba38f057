using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Brushes;

/// <summary>
/// Daylight on what stands in the street. By day there are no lit windows to give a front its depth, so the sun does:
/// the face is warmer on the sun's side and cooler away from it, and the eaves throw a band of shade on the road at the
/// sill, falling toward the viewer and away from the sun. Painted in points, the sill at y = 0.
/// </summary>
public static class Sun
{
    public static bool Up(Palette p) => p.Name == Palette.Day.Name;

    static readonly SKColor Shade = Hex("#34406a"), Warm = Hex("#fff0c4");

    /// <summary>Paints a front from x0 to x1 in the sun, its eaves <paramref name="eaves"/> beyond each end and <paramref name="reach"/> deep on the road.</summary>
    public static void OnFront(Sketch s, float x0, float x1, float eaves, float reach, Action paint)
    {
        if (!Up(s.P)) { paint(); return; }
        var c = s.C;
        float g = s.P.LightSide, skew = -g * reach * 0.8f;
        using (var band = Spline.Polygon([new(x0 - eaves, 0), new(x1 + eaves, 0), new(x1 + eaves + skew, reach), new(x0 - eaves + skew, reach)]))
            Fill.Shaded(c, band, Fill.V(0, reach, [Shade.A(0.42f), Shade.A(0.3f), Shade.A(0)], [0, 0.6f, 1]));
        c.SaveLayer();
        paint();
        float l = x0 - eaves, r = x1 + eaves;
        using var light = new SKPaint
        {
            Shader = Fill.H(l, r, g > 0 ? [Shade.A(0.24f), Shade.A(0), Warm.A(0.2f)] : [Warm.A(0.2f), Shade.A(0), Shade.A(0.24f)], [0, 0.5f, 1]),
            BlendMode = SKBlendMode.SrcATop,
        };
        c.DrawRect(l, -2000, r - l, 2000, light);
        c.Restore();
    }

    /// <summary>Sunlight on open ground from y0 to y1: the far edge, where the light grazes it, warmest.</summary>
    public static void OnGround(Sketch s, float x0, float x1, float y0, float y1)
    {
        if (!Up(s.P)) return;
        Fill.Rect(s.C, x0, y0, x1 - x0, y1 - y0, Fill.V(y0, y1, [Warm.A(0.3f), Warm.A(0.16f), Warm.A(0)], [0, 0.4f, 1]));
    }

    /// <summary>The long thin shadow of a post or pole on the road, from its foot away from the sun.</summary>
    public static void PostShadow(Sketch s, float width, float length)
    {
        if (!Up(s.P)) return;
        float g = s.P.LightSide;
        using var shadow = Spline.Polygon([new(-width / 2, 0), new(width / 2, 0), new(-g * length + width * 0.3f, length * 0.45f), new(-g * length - width * 0.3f, length * 0.45f)]);
        Fill.Shaded(s.C, shadow, Fill.V(0, length * 0.45f, Shade.A(0.4f), Shade.A(0.05f)));
    }
}
