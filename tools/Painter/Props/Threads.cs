using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What Hana's eyes show between the living: a thread of warm light from someone's breast, rising in a long slack arc
/// and running off toward whoever is at its other end. Its pivot is where it leaves the breast; a scene turns it the
/// other way by mirroring it.
/// </summary>
public static class Threads
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "thread-light", new(-0.3f, -3.4f, 7.4f, 0.8f), Thread) { Bleeds = true };
    }

    static void Thread(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        using var path = new SKPath();
        path.MoveTo(0, 0);
        path.CubicTo(120, -150, 330, -290, 650, -60);
        // a wide soft halo, then the bright core thinning toward the far end
        using (var halo = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 14,
            StrokeCap = SKStrokeCap.Round,
            Color = Hex("#ffc878").WithAlpha(70),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7)
        })
            c.DrawPath(path, halo);
        using var measure = new SKPathMeasure(path);
        const int steps = 60;
        for (int i = 0; i < steps; i++)
        {
            float a = measure.Length * i / steps, b = measure.Length * (i + 1) / steps, t = (float)i / steps;
            using var piece = new SKPath();
            measure.GetSegment(a, b, piece, true);
            using var core = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 3.2f - 2 * t,
                StrokeCap = SKStrokeCap.Round,
                Color = Hex("#fff2cc").WithAlpha((byte)(230 - 130 * t))
            };
            c.DrawPath(piece, core);
        }
    }
}
