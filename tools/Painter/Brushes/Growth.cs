using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>Plants by seeded repetition: grass tufts, fern fronds, cedar sprays and boughs, and the crowns of a distant wood.</summary>
public static class Growth
{
    /// <summary>A tuft of <paramref name="n"/> curved blades rooted at (x, y), about h tall.</summary>
    public static void Grass(SKCanvas c, Rng r, float x, float y, float h, SKColor color, int n = 7)
    {
        using var path = new SKPath();
        for (int i = 0; i < n; i++)
        {
            float a = r.U(-0.8f, 0.8f), l = h * r.U(0.5f, 1f), bx = x + a * h * 0.25f, w = h * 0.035f;
            path.MoveTo(bx - w, y);
            path.QuadTo(bx + a * l * 0.1f, y - l * 0.7f, bx + a * l * 0.8f, y - l);
            path.QuadTo(bx + a * l * 0.15f + w * 1.1f, y - l * 0.6f, bx + w, y);
            path.Close();
        }
        Fill.Solid(c, path, color);
    }

    /// <summary>A fern clump: n arched fronds, each a tapered rachis with paired leaflets shrinking to the tip.</summary>
    public static void Fern(SKCanvas c, Rng r, float x, float y, float l, SKColor color, int n = 6, float spread = 1.15f)
    {
        using var leaves = new SKPath();
        for (int j = 0; j < n; j++)
        {
            float a = -spread + 2 * spread * (j + r.U(0.2f, 0.8f)) / n, k = l * r.U(0.75f, 1.05f);
            Knot[] spine =
            [
                (x, y),
                (x + MathF.Sin(a) * k * 0.35f, y - MathF.Cos(a * 0.7f) * k * 0.5f),
                (x + MathF.Sin(a) * k * 0.8f, y - MathF.Cos(a * 0.8f) * k * 0.8f),
                (x + MathF.Sin(a) * k * 1.2f, y - MathF.Cos(a) * k * 0.85f),
            ];
            var p = Spline.Sample(spine, 6);
            for (int i = 3; i < p.Count - 1; i++)
            {
                var (px, py) = (p[i].X, p[i].Y);
                float an = MathF.Atan2(p[i + 1].Y - py, p[i + 1].X - px);
                float w = k * 0.19f * MathF.Sin(MathF.PI * MathF.Pow(i / (float)p.Count, 0.8f)) + k * 0.01f;
                foreach (var g in new[] { -1f, 1f })
                {
                    float b = an + g * 1.1f, ex = px + MathF.Cos(b) * w, ey = py + MathF.Sin(b) * w;
                    float u = MathF.Cos(an) * k * 0.034f, v = MathF.Sin(an) * k * 0.034f;
                    leaves.MoveTo(px, py);
                    leaves.QuadTo((px + ex) / 2 - u, (py + ey) / 2 - v, ex, ey);
                    leaves.QuadTo((px + ex) / 2 + u, (py + ey) / 2 + v, px, py);
                    leaves.Close();
                }
            }
            Taper.Stroke(c, spine, color, l * 0.02f, l * 0.004f);
        }
        Fill.Solid(c, leaves, color);
    }

    /// <summary>One cedar spray: a billowed top over a ragged hanging fringe, w half-wide and h tall.</summary>
    public static SKPath Spray(Rng r, float x, float y, float w, float h)
    {
        var d = new SKPath();
        int n = Math.Max(3, (int)(w / 13));
        d.MoveTo(x - w, y + h * 0.3f);
        for (int i = 0; i < n; i++)
        {
            float t = (i + 1f) / n * 2 - 1, m = (i + 0.5f) / n * 2 - 1;
            d.QuadTo(x + m * w * 1.08f, y - h * ((1 - m * m) * r.U(0.9f, 1.25f)), x + t * w, y + h * 0.3f - h * 1.05f * (1 - t * t));
        }
        n = Math.Max(5, (int)(w / 2.8f));
        for (int i = 0; i < n; i++)
        {
            float t = 1 - (i + 0.5f) / n * 2, b = y + h * (0.15f + 0.2f * t * t);
            d.LineTo(x + t * w * 1.06f, b + h * r.U(0.2f, 0.8f));
            d.LineTo(x + (t - 1f / n) * w, b + h * r.U(-0.05f, 0.15f));
        }
        d.Close();
        return d;
    }

    /// <summary>
    /// A cedar bough from (x, y), l long, reaching left (g = -1) or right (g = 1): a drooping tapered limb dressed
    /// with sprays, each over a pale rim copy nudged toward the light when <paramref name="rim"/> is given.
    /// </summary>
    public static void Bough(SKCanvas c, Rng r, float x, float y, float l, float g, SKColor color, SKColor? rim, float k = 1, float lightSide = 1)
    {
        Knot[] sp = [(x, y), (x + g * l * 0.35f, y + l * 0.13f), (x + g * l * 0.7f, y + l * 0.2f), (x + g * l, y + l * 0.17f)];
        Taper.Stroke(c, sp, color, l * 0.04f, 1 * k);
        Taper.Stroke(c, [(x - g * l * 0.03f, y + l * 0.09f), (x + g * l * 0.03f, y + l * 0.03f), (x + g * l * 0.2f, y + l * 0.08f)], color, l * 0.03f);
        var p = Spline.Sample(sp);
        int n = Math.Max(3, (int)(l / (15 * k)));
        using var rimPaint = rim is SKColor rc ? Fill.Paint(rc) : null;
        using var paint = Fill.Paint(color);
        for (int i = 0; i < n; i++)
        {
            float t = 0.25f + 0.75f * (i + 0.5f) / n;
            var q = p[(int)(t * (p.Count - 1))];
            float w = r.U(22, 38) * k * (1.25f - 0.5f * t);
            using var d = Spray(r, q.X + r.U(-6, 6) * k, q.Y + r.U(-14, 20) * k, w, w * 0.46f);
            if (rimPaint is not null)
            {
                c.Save();
                c.Translate(1.5f * k * lightSide, -2.6f * k);
                c.DrawPath(d, rimPaint);
                c.Restore();
            }
            c.DrawPath(d, paint);
        }
    }

    /// <summary>A far conifer as a jagged cone, h tall, standing at (x, y).</summary>
    public static SKPath Cone(Rng r, float x, float y, float h)
    {
        int n = (int)(h / 9) + 3;
        var a = new List<SKPoint>(); var b = new List<SKPoint>();
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, w = h * 0.19f * MathF.Pow(t, 0.75f);
            a.Add(new(x + w * r.U(0.8f, 1.2f), y - h + h * t + r.U(0, 3))); a.Add(new(x + w * 0.55f, y - h + h * t - 1));
            b.Add(new(x - w * r.U(0.8f, 1.2f), y - h + h * t + r.U(0, 3))); b.Add(new(x - w * 0.55f, y - h + h * t - 1));
        }
        b.Reverse();
        return Spline.Polygon(new[] { new SKPoint(x, y - h) }.Concat(a).Concat(b));
    }

    /// <summary>
    /// The rounded crown of an evergreen oak or a camphor seen from afar, w half-wide, its foot at (x, y): a dome of
    /// overlapping lobes, the biggest on top, so a row of them reads as a wooded skyline rather than a row of cones.
    /// </summary>
    public static SKPath Crown(Rng r, float x, float y, float w)
    {
        var d = new SKPath();
        d.AddOval(SKRect.Create(x - w, y - w * 0.9f, 2 * w, w * 0.9f));
        int n = r.I(4, 7);
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n * 2 - 1, k = r.U(0.38f, 0.55f) * (1.15f - 0.35f * t * t);
            d.AddCircle(x + t * w * 0.72f, y - w * (0.55f + 0.45f * (1 - t * t)) + w * k * 0.5f, w * k);
        }
        return d;
    }

    /// <summary>A cedar standing above the wood, h tall from (x, y): tiers of sprays narrowing to a point.</summary>
    public static SKPath Spire(Rng r, float x, float y, float h)
    {
        // the tiers are joined into one outline, so a rim copy under it lights the edge and not each spray
        var d = Spline.Polygon([new(x - h * 0.05f, y - h * 0.8f), new(x, y - h), new(x + h * 0.05f, y - h * 0.8f)]);
        d.AddRect(SKRect.Create(x - h * 0.015f, y - h * 0.2f, h * 0.03f, h * 0.2f));
        int n = Math.Max(4, (int)(h / 22));
        for (int i = 0; i < n; i++)
        {
            // each tier hangs over the one below, so the tree stays whole up to its tip
            float t = i / (float)n, w = h * 0.22f * (1 - 0.8f * t) * r.U(0.85f, 1.1f);
            using var spray = Spray(r, x + r.U(-2, 2), y - h * 0.12f - h * 0.8f * t, w, MathF.Max(h * 1.1f / n, w * 0.55f));
            var joined = d.Op(spray, SKPathOp.Union) ?? d;
            if (joined != d) { d.Dispose(); d = joined; }
        }
        return d;
    }
}
