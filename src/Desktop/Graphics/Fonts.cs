using SkiaSharp;
using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>The game's font files by content path, each read once.</summary>
public sealed class Fonts(IContentSource content) : IDisposable
{
    readonly Dictionary<string, SKTypeface> typefaces = [];
    readonly Dictionary<string, SkiaFontMetrics> metrics = [];

    public SKTypeface Typeface(string path)
    {
        if (typefaces.TryGetValue(path, out var found)) return found;
        using var stream = content.Open(path);
        var memory = new MemoryStream();
        stream.CopyTo(memory);
        memory.Position = 0;
        var typeface = SKTypeface.FromStream(memory) ?? throw new ContentException(path, "is not a font file that can be read");
        typefaces[path] = typeface;
        return typeface;
    }

    /// <summary>The measures of the font at that path, for laying out text exactly as it will be drawn.</summary>
    public SkiaFontMetrics Metrics(string path)
    {
        if (!metrics.TryGetValue(path, out var m)) metrics[path] = m = new SkiaFontMetrics(Typeface(path));
        return m;
    }

    public void Dispose()
    {
        foreach (var t in typefaces.Values) t.Dispose();
        typefaces.Clear();
        metrics.Clear();
    }
}

/// <summary>A font's measures as Skia reads them from the font file.</summary>
public sealed class SkiaFontMetrics(SKTypeface typeface) : IFontMetrics
{
    // Measured once at this size and scaled: a font's outlines scale linearly, and it spares a font object per size.
    const float Unit = 1000f;
    readonly SKFont font = new(typeface, Unit) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
    readonly Dictionary<char, float> advances = [];

    public float Advance(char c, float size)
    {
        if (!advances.TryGetValue(c, out var a)) advances[c] = a = font.MeasureText(c.ToString());
        return a * size / Unit;
    }

    public float LineHeight(float size)
    {
        var m = font.Metrics;
        return (m.Descent - m.Ascent + m.Leading) * size / Unit;
    }

    public float Ascent(float size) => -font.Metrics.Ascent * size / Unit;

    public bool HasGlyph(char c) => font.ContainsGlyph(c);
}
