using SkiaSharp;

namespace Velmo.Painter.Brushes;

/// <summary>Brush lettering for signs and curtains, in the game's hand (Klee One, from Debian's fonts-klee).</summary>
public static class Lettering
{
    public const string FontFile = "/usr/share/fonts/truetype/klee/KleeOne-SemiBold.ttf";

    static readonly Lazy<SKTypeface> Loaded = new(() => Load(Environment.GetEnvironmentVariable("VELMO_LETTERING_FONT") ?? FontFile));

    public static SKTypeface Face => Loaded.Value;

    public static SKTypeface Load(string path)
    {
        {
            if (!File.Exists(path))
                throw new FileNotFoundException(
                    $"The lettering font {path} is missing. Install it with: apt-get install fonts-klee (or set VELMO_LETTERING_FONT to the .ttf).", path);
            return SKTypeface.FromFile(path)
                ?? throw new InvalidDataException($"The lettering font {path} could not be read.");
        }
    }

    /// <summary>Draws text centred on x with its baseline at y.</summary>
    public static void Centred(SKCanvas c, string text, float x, float y, float size, SKColor color)
    {
        using var font = new SKFont(Face, size) { Edging = SKFontEdging.Antialias };
        using var p = Fill.Paint(color);
        c.DrawText(text, x, y, SKTextAlign.Center, font, p);
    }

    /// <summary>
    /// Draws text across a board as the period writes it, right to left: one character every <paramref name="pitch"/>,
    /// the line centred on x with its baseline at y, so the first character stands at the right.
    /// </summary>
    public static void Across(SKCanvas c, string text, float x, float y, float size, float pitch, SKColor color)
    {
        for (int i = 0; i < text.Length; i++) Centred(c, text[i].ToString(), x + pitch * ((text.Length - 1) / 2f - i), y, size, color);
    }

    /// <summary>Draws text top to bottom, one character under the other, the first centred on (x, y).</summary>
    public static void Vertical(SKCanvas c, string text, float x, float y, float size, SKColor color)
    {
        int i = 0;
        foreach (var ch in text) Centred(c, ch.ToString(), x, y + size * 0.36f + i++ * size * 1.08f, size, color);
    }
}
