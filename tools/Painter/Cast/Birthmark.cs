using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The mark the gifted are born with, the same on each of them wherever it lies (Hana's wrist, Kuyoin's arm,
/// Vorarur's shoulder): a dusky flame of three tongues rising from one root, with a freckle beside it. It is laid
/// into the skin, a little transparent, so it reads as a stain and not as paint.
/// </summary>
public static class Birthmark
{
    static readonly SKColor Stain = Hex("#9a4a4a");

    /// <summary>The mark with its root at (x, y), turned by <paramref name="degrees"/>, <paramref name="size"/> times its common size.</summary>
    public static void On(Pen p, float x, float y, float degrees = 0, float size = 1) => p.At(x, y, degrees, size, size, () =>
    {
        p.F("0,0! -3.2,-2.4 -3.6,-6 -2.2,-9.4 -1.4,-6.2 -0.2,-4.6 0.4,-8.4 1.8,-11.6 2.4,-7.6 2.8,-5 4.4,-7.6 5.2,-4.6 3.6,-1.2", Stain, 0.62f);
        p.F("-0.6,-1.6 1,-5.4 2.2,-2.2", Stain, 0.35f);
        p.E(-4.6f, 1.6f, 0.9f, 0.8f, Stain, 0.55f);
    });
}
