using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The patterns dyed into the townswomen's kimono, scattered at fixed places on each piece so that every piece of
/// one costume reads as the same cloth: maple leaves, irises, and the stripes of everyday wear.
/// </summary>
public static class Motifs
{
    /// <summary>A five-lobed maple leaf of radius r, its stem below, turned by <paramref name="degrees"/>.</summary>
    public static void Maple(Pen p, float x, float y, float r, float degrees, SKColor colour, SKColor vein) => p.At(x, y, degrees, r, r, () =>
    {
        var points = new List<(float, float)>();
        for (int i = 0; i < 5; i++)
        {
            // lobes spread over the top and the sides; the deep notch sits at the stem
            float tip = (-90 + (i - 2) * 52) * MathF.PI / 180, valley = tip + 26 * MathF.PI / 180;
            float reach = i is 0 or 4 ? 0.7f : 1;
            points.Add((reach * MathF.Cos(tip), reach * MathF.Sin(tip)));
            if (i < 4) points.Add((0.42f * MathF.Cos(valley), 0.42f * MathF.Sin(valley)));
        }
        var outline = string.Join(' ', points.Select((q, i) => $"{Heads.F(q.Item1)},{Heads.F(q.Item2)}{(i % 2 == 0 ? "!" : "")}")) + " 0.2,0.25 -0.2,0.25";
        p.F(outline, colour);
        p.Ln("M0 0.55L0 -0.75M0 0L-0.6 -0.35M0 0L0.6 -0.35", vein, 0.09f);
    });

    /// <summary>An iris in flower: the standards up, the falls drooping with their yellow flash, on a blade of leaf.</summary>
    public static void Iris(Pen p, float x, float y, float r, SKColor petal, SKColor deep, SKColor leaf) => p.At(x, y, 0, r, r, () =>
    {
        p.B("0.1,2.4 -0.1,1.2 0,0.3", leaf, 0.32f, 0.12f);
        p.B("0.4,2.4 0.9,1.4 1.1,0.4", leaf, 0.26f, 0.08f);
        p.F("-0.35,0.1 -0.5,-0.6 -0.1,-1.1! 0.2,-0.6 0.1,0", petal);
        p.F("0.05,0.05 0.3,-0.7 0.7,-0.95! 0.6,-0.35 0.3,0.05", petal);
        p.F("-0.1,0 -0.9,-0.1 -1.3,0.5! -0.7,0.7 -0.2,0.4", deep);
        p.F("0.1,0 0.9,-0.05 1.2,0.55! 0.6,0.7 0.15,0.4", deep);
        p.E(-0.6f, 0.25f, 0.16f, 0.1f, Hex("#f2d35a"));
        p.E(0.65f, 0.28f, 0.16f, 0.1f, Hex("#f2d35a"));
    });

    /// <summary>Fine vertical stripes over a piece's box, every <paramref name="step"/> points.</summary>
    public static void Stripes(Pen p, SKRect box, float step, SKColor colour, float w = 1)
    {
        for (float x = box.Left; x <= box.Right; x += step) p.Ln($"M{Heads.F(x)} {Heads.F(box.Top)}L{Heads.F(x)} {Heads.F(box.Bottom)}", colour, w);
    }

    /// <summary>A small check of two crossing sets of lines, for a padded coat.</summary>
    public static void Check(Pen p, SKRect box, float step, SKColor colour, float w = 1)
    {
        Stripes(p, box, step, colour, w);
        for (float y = box.Top; y <= box.Bottom; y += step) p.Ln($"M{Heads.F(box.Left)} {Heads.F(y)}L{Heads.F(box.Right)} {Heads.F(y)}", colour, w);
    }
}
