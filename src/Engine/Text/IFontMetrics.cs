namespace Velmo.Engine;

/// <summary>
/// The measures of one font that text layout needs, at a size in view pixels. The same numbers must come out with
/// and without a window, so that a line breaks in the same place in a rehearsal as on screen.
/// </summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after the character; a character the font lacks advances as its blank glyph.</summary>
    float Advance(char c, float size);

    /// <summary>The distance from one baseline to the next at line spacing 1.</summary>
    float LineHeight(float size);

    /// <summary>The height above the baseline that the first line needs.</summary>
    float Ascent(float size);

    bool HasGlyph(char c);
}
