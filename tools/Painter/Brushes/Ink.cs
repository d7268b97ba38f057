/*
 * Parses hex text into colours and blends them channel by channel in 8-bit values, with Mix
 * resting on Lerp and the named colours parsed through Hex at type initialisation.
 */
using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>Colour arithmetic: hex parsing, mixing and multiplying, the way a painter thins and tints.</summary>
public static class Ink
{
    public static readonly SKColor Black = Hex("#1c1626");
    public static readonly SKColor Paper = Hex("#f1e6cf");
    public static readonly SKColor Accent = Hex("#ff7256");

    public static SKColor Hex(string hex)
    {
        if (!SKColor.TryParse(hex, out var c)) throw new ArgumentException($"not a colour: {hex}");
        return c;
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    public static SKColor Mix(string a, string b, float t) => Mix(Hex(a), Hex(b), t);

    /// <summary>
    /// Truncates, so 200 times 128 gives 100; white leaves a unchanged, and b's alpha is ignored.
    /// </summary>
    public static SKColor Mul(SKColor a, SKColor b) => new(
        (byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), a.Alpha);

    /// <summary>
    /// Replaces the existing alpha rather than scaling it.
    /// </summary>
    public static SKColor A(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    /// <summary>
    /// Drops alpha, so a translucent colour comes back opaque through Hex.
    /// </summary>
    public static string ToHex(SKColor c) => $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}";

    /// <summary>
    /// A t beyond 0 to 1 extrapolates; the clamp stops 300 wrapping to 44.
    /// </summary>
    static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);
}
