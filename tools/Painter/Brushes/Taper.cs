using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>
/// Filled strokes that swell and thin like a brush: folds, bark, eyelids, grass blades, branches.
/// With one width the stroke swells in the middle and comes to points at both ends; with two it runs from one width to the other.
/// </summary>
public static class Taper
{
    public static SKPath Path(IReadOnlyList<Knot> spine, float w0, float? w1 = null, int per = 8)
    {
        var p = Spline.Sample(spine, per);
        int n = p.Count;
        var left = new List<SKPoint>(n); var right = new List<SKPoint>(n);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            float w = w1 is float end ? w0 + (end - w0) * t : (t is > 0 and < 1 ? w0 * MathF.Pow(MathF.Sin(MathF.PI * t), 0.7f) : 0);
            var u = p[Math.Min(n - 1, i + 1)]; var v = p[Math.Max(0, i - 1)];
            float dx = u.X - v.X, dy = u.Y - v.Y, h = MathF.Max(1e-6f, MathF.Sqrt(dx * dx + dy * dy));
            left.Add(new SKPoint(p[i].X - dy / h * w / 2, p[i].Y + dx / h * w / 2));
            right.Add(new SKPoint(p[i].X + dy / h * w / 2, p[i].Y - dx / h * w / 2));
        }
        right.Reverse();
        return Spline.Polygon(left.Concat(right));
    }

    public static SKPath Path(string spine, float w0, float? w1 = null) => Path(Spline.K(spine), w0, w1);

    public static void Stroke(SKCanvas c, IReadOnlyList<Knot> spine, SKColor color, float w0, float? w1 = null)
    {
        using var path = Path(spine, w0, w1);
        Fill.Solid(c, path, color);
    }
}
