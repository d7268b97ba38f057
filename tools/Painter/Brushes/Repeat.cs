using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>Seeded repetition: rows of things at a rough pitch, each one nudged, resized and re-toned.</summary>
public static class Repeat
{
    /// <summary>Calls <paramref name="each"/> at x from x0 to x1 every <paramref name="step"/>, jittered by ±jitter·step.</summary>
    public static void Along(Rng r, float x0, float x1, float step, float jitter, Action<float, int> each)
    {
        int i = 0;
        for (float x = x0; x <= x1; x += step, i++) each(x + r.U(-jitter, jitter) * step, i);
    }

    /// <summary>Vertical boards: a plank wall with varied tone and a grain stroke in each plank.</summary>
    public static void Boards(SKCanvas c, Rng r, float x, float y, float w, float h, float pitch, SKColor mid, SKColor dark, SKColor light)
    {
        Fill.Rect(c, x, y, w, h, mid);
        for (float bx = x; bx < x + w - 1e-3f; bx += pitch)
        {
            float bw = MathF.Min(pitch, x + w - bx);
            Fill.Rect(c, bx, y, bw, h, r.Chance(0.5f) ? dark.A(r.U(0, 0.35f)) : light.A(r.U(0, 0.3f)));
            Fill.Rect(c, bx, y, pitch * 0.07f, h, dark.A(0.8f));
            float a = r.U(0, h * 0.5f);
            Taper.Stroke(c, [(bx + bw * 0.4f, y + a), (bx + bw * 0.5f, y + a + h * 0.2f), (bx + bw * 0.42f, y + a + h * 0.45f)], dark.A(0.45f), pitch * 0.07f);
        }
    }

    /// <summary>
    /// Grit: grains scattered over a rectangle, one in <paramref name="spacing"/>² points, each a speck a little darker
    /// or lighter than what it lies on, so sand, earth and rock read as a surface and not as a flat wash;
    /// <paramref name="strength"/> scales how much each speck shows.
    /// </summary>
    public static void Grit(SKCanvas c, Rng r, float x, float y, float w, float h, float spacing, SKColor dark, SKColor light, float strength = 1)
    {
        int n = (int)(w * h / (spacing * spacing));
        for (int i = 0; i < n; i++)
        {
            float gx = r.U(x, x + w), gy = r.U(y, y + h), size = r.U(1, 2.6f);
            Fill.Ellipse(c, gx, gy, size, size * 0.7f, (r.Chance(0.5f) ? dark : light).A(r.U(0.3f, 0.6f) * strength));
        }
    }

    /// <summary>A square lattice of thin bars over a rectangle (shoji and lattice doors).</summary>
    public static void Lattice(SKCanvas c, float x, float y, float w, float h, int cols, int rows, SKColor bar, float thick)
    {
        for (int i = 1; i < cols; i++) Fill.Rect(c, x + w * i / cols - thick / 2, y, thick, h, bar);
        for (int j = 1; j < rows; j++) Fill.Rect(c, x, y + h * j / rows - thick / 2, w, thick, bar);
    }
}
