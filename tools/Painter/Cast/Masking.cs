using SkiaSharp;

namespace Velmo.Painter.Cast;

/// <summary>
/// The fox mask on its way between head and face, in the fist that carries it. It is painted on the prop bone so
/// that, with the hand over the face (the hand-over-face pose), it lies exactly where the mask worn on the face
/// lies: the clip hands it from fist to face, or back, on that frame without a jump.
/// </summary>
public static class Masking
{
    /// <summary>Held by its edge, upright while the hand points up and back across the face.</summary>
    public static void InHand(Pen p) => p.At(18, 13.5f, 204, 0.94f, 0.98f, () => Heads.FoxMask(p));

    public static readonly SKRect InHandBox = new(-20, -24, 56, 52);

    /// <summary>The mask as a thing the near fist can carry.</summary>
    public static (string Variant, SKRect Box, Action<Pen> Paint) Carried => ("mask", InHandBox, InHand);
}
