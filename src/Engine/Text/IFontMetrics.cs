namespace Velmo.Engine;

/// <summary>The measures of one font that text layout needs, at a size in view pixels.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after the character.</summary>
    float Advance(char c, float size);

    /// <summary>The distance from one baseline to the next.</summary>
    float LineHeight(float size);

    /// <summary>The height above the baseline of the font's tallest letters.</summary>
    float Ascent(float size);

    bool HasGlyph(char c);
}
