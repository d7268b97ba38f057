using System.Globalization;
using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>A point of an outline; a corner keeps its sharpness while the others are smoothed through.</summary>
public readonly record struct Knot(float X, float Y, bool Corner = false)
{
    public static implicit operator Knot((float x, float y) p) => new(p.x, p.y);
    public SKPoint P => new(X, Y);
}

/// <summary>
/// Smooth outlines through points, with marked corners. Points may be written as text, "x,y x,y! x,y",
/// where "!" marks a corner. Tangents follow the neighbours (a Catmull-Rom family curve, tension 0.36).
/// </summary>
public static class Spline
{
    const float Tension = 0.36f;

    public static Knot[] K(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t =>
    {
        bool corner = t.EndsWith('!');
        var xy = t.TrimEnd('!').Split(',');
        return new Knot(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture), corner);
    }).ToArray();

    /// <summary>The knots moved and scaled: handy to write a shape once in round numbers.</summary>
    public static Knot[] Place(this Knot[] k, float x, float y, float sx, float sy) =>
        k.Select(p => new Knot(x + p.X * sx, y + p.Y * sy, p.Corner)).ToArray();

    public static SKPath Closed(string text) => Closed(K(text));
    public static SKPath Open(string text) => Open(K(text));

    public static SKPath Closed(IReadOnlyList<Knot> k) => Build(k, true);
    public static SKPath Open(IReadOnlyList<Knot> k) => Build(k, false);

    static SKPath Build(IReadOnlyList<Knot> k, bool closed)
    {
        var path = new SKPath();
        if (k.Count == 0) return path;
        path.MoveTo(k[0].P);
        foreach (var (_, b, c, d) in Segments(k, closed)) path.CubicTo(b, c, d);
        if (closed) path.Close();
        return path;
    }

    public static IEnumerable<(SKPoint a, SKPoint b, SKPoint c, SKPoint d)> Segments(IReadOnlyList<Knot> k, bool closed)
    {
        int n = k.Count;
        Knot G(int i) => closed ? k[((i % n) + n) % n] : k[Math.Clamp(i, 0, n - 1)];
        SKPoint Tan(int i, float len)
        {
            if (G(i).Corner) return SKPoint.Empty;
            var dx = G(i + 1).X - G(i - 1).X; var dy = G(i + 1).Y - G(i - 1).Y;
            var h = MathF.Max(1e-6f, MathF.Sqrt(dx * dx + dy * dy));
            return new SKPoint(dx / h * len * Tension, dy / h * len * Tension);
        }
        for (int i = 0; i < (closed ? n : n - 1); i++)
        {
            var a = G(i); var b = G(i + 1);
            var len = SKPoint.Distance(a.P, b.P);
            var t = Tan(i, len); var u = Tan(i + 1, len);
            yield return (a.P, a.P + t, b.P - u, b.P);
        }
    }

    /// <summary>Points along an open spline, <paramref name="per"/> to a segment, ends included.</summary>
    public static List<SKPoint> Sample(IReadOnlyList<Knot> k, int per = 8)
    {
        var o = new List<SKPoint>();
        SKPoint last = k.Count > 0 ? k[0].P : default;
        foreach (var (a, b, c, d) in Segments(k, false))
        {
            for (int i = 0; i < per; i++)
            {
                float t = i / (float)per, m = 1 - t;
                o.Add(new SKPoint(
                    m * m * m * a.X + 3 * m * m * t * b.X + 3 * m * t * t * c.X + t * t * t * d.X,
                    m * m * m * a.Y + 3 * m * m * t * b.Y + 3 * m * t * t * c.Y + t * t * t * d.Y));
            }
            last = d;
        }
        o.Add(last);
        return o;
    }

    public static SKPath Polygon(IEnumerable<SKPoint> pts)
    {
        var p = new SKPath();
        bool first = true;
        foreach (var q in pts) { if (first) p.MoveTo(q); else p.LineTo(q); first = false; }
        p.Close();
        return p;
    }
}
