using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>Colours of a tiled roof under one light.</summary>
public readonly record struct RoofInk(SKColor High, SKColor Low, SKColor Groove, SKColor Sheen, SKColor Rafter, SKColor RidgeLine);

/// <summary>
/// Curved tiled roofs: the slope sweeps up from a flared eave to a straight ridge; rows and columns of tiles follow
/// the curve, round tile ends bead the eave and a dark band of shadow lies under it. Drawn in points (90 to the unit).
/// </summary>
public static class Roof
{
    /// <summary>A roof over x0..x1 whose eave is at y, rising h to a ridge inset by ins on each side.</summary>
    public static void Tiled(SKCanvas c, Rng r, RoofInk ink, float x0, float x1, float y, float h, float ins, bool ridge = true, float pitch = 15)
    {
        // shadow under the eave and the rafter ends in it
        using (var under = new SKPath())
        {
            under.MoveTo(x0 + 5, y); under.LineTo(x1 - 5, y); under.LineTo(x1 - 17, y + 13); under.LineTo(x0 + 17, y + 13); under.Close();
            Fill.Solid(c, under, Ink.Black);
            for (float x = x0 + 22; x < x1 - 20; x += 22) Fill.Rect(c, x, y + 3, 5, 8, ink.Rafter.A(0.8f));
        }
        using var d = new SKPath();
        d.MoveTo(x0 - 6, y - 7);
        d.QuadTo(x0 + ins * 0.7f, y - h * 0.4f, x0 + ins, y - h);
        d.LineTo(x1 - ins, y - h);
        d.QuadTo(x1 - ins * 0.7f, y - h * 0.4f, x1 + 6, y - 7);
        d.LineTo(x1, y); d.LineTo(x0, y); d.Close();
        Fill.Shaded(c, d, Fill.V(y - h, y, ink.High, ink.Low));
        int n = (int)((x1 - x0) / pitch);
        Layers.Clipped(c, d, () =>
        {
            for (int j = 1; j <= (int)(h / 9); j++) Fill.Line(c, x0 - 10, y - j * 9.5f, x1 + 10, y - j * 9.5f, ink.Groove.A(0.55f), 0.9f);
            for (int i = 0; i < (int)(n * h / 50); i++)
                Fill.Rect(c, r.U(x0, x1), y - r.I(1, (int)(h / 9) + 2) * 9.5f, pitch, 9, (r.Chance(0.5f) ? ink.Sheen : ink.Groove).A(0.22f));
            for (int i = 0; i <= n; i++)
            {
                float t = i / (float)n, a = x0 + (x1 - x0) * t, b = x0 + ins + (x1 - x0 - 2 * ins) * t;
                using var col = new SKPath();
                col.MoveTo(a, y); col.QuadTo(a + (b - a) * 0.7f, y - h * 0.4f, b, y - h);
                Fill.Stroke(c, col, ink.Groove, 4.4f);
                c.Save(); c.Translate(1.8f, 0); Fill.Stroke(c, col, ink.Sheen.A(0.7f), 1.2f); c.Restore();
            }
        });
        Fill.Line(c, x0, y, x1, y, Ink.Black, 3);
        for (int i = 0; i <= n; i++)
        {
            float a = x0 + (x1 - x0) * i / n;
            Fill.Ellipse(c, a, y - 1, 4.2f, 4.2f, ink.Groove);
            Fill.Ellipse(c, a, y - 1, 2.4f, 2.4f, ink.Sheen);
        }
        if (!ridge) return;
        Fill.Rect(c, x0 + ins - 4, y - h - 13, x1 - x0 - 2 * ins + 8, 15, ink.Groove, 3);
        Fill.Line(c, x0 + ins, y - h - 13, x1 - ins, y - h - 13, ink.RidgeLine, 1.6f);
        Fill.Line(c, x0 + ins, y - h - 5, x1 - ins, y - h - 5, ink.Sheen.A(0.6f), 1);
        foreach (var (x, flip) in new[] { (x0 + ins, 1f), (x1 - ins, -1f) })
        {
            c.Save(); c.Translate(x, y - h); c.Scale(flip, 1);
            Fill.Solid(c, "-8,4! -8,-15 0,-21 9,-29! 9,-16 13,-6 10,4!", ink.Groove);
            c.Restore();
        }
    }
}
