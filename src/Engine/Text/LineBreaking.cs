namespace Velmo.Engine;

/// <summary>
/// Where a line of text may end. English breaks after spaces (and after a hyphen inside a word); Japanese may break
/// between any two of its characters, except that no line starts with closing punctuation, a small kana or a
/// long-vowel mark, and none ends with an opening bracket. A Latin word inside Japanese stays whole.
/// </summary>
public static class LineBreaking
{
    const string NoLineStart =
        "、。，．・：；？！ー」』）〕］｝〉》】〙〗〟’”｣､｡･ｰ゛゜ヽヾゝゞ々〻" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ" +
        "),.!?;:]}";

    const string NoLineEnd = "「『（〔［｛〈《【〘〖〝‘“｢([{";

    // Pairs of these belong together: "……" and "——" are one mark spread over two characters.
    const string Inseparable = "…‥—―";

    /// <summary>True when a line may end after <paramref name="before"/> and the next begin with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after) || IsNewLine(after)) return false;
        if (CannotStartLine(after) || CannotEndLine(before)) return false;
        if (IsSpace(before) || before == '\u200B') return true;
        if (before == after && Inseparable.Contains((char)before)) return false;
        if (IsCjk(before) || IsCjk(after)) return true;
        return before == '-' && char.IsLetterOrDigit((char)after);
    }

    public static bool CannotStartLine(int c) => c is >= 0x31F0 and <= 0x31FF || (c <= 0xFFFF && NoLineStart.Contains((char)c));

    public static bool CannotEndLine(int c) => c <= 0xFFFF && NoLineEnd.Contains((char)c);

    /// <summary>A space that may hang past the end of a line. The full-width space is a character of its own.</summary>
    public static bool IsSpace(int c) => c is ' ' or '\t';

    public static bool IsNewLine(int c) => c is '\n' or '\r';

    /// <summary>Kana, kanji, CJK punctuation and full-width forms: characters between which a line may break.</summary>
    public static bool IsCjk(int c) => c switch
    {
        >= 0x2E80 and <= 0x2FFF => true, // radicals
        >= 0x3000 and <= 0x30FF => true, // punctuation, hiragana, katakana
        >= 0x3100 and <= 0x31FF => true,
        >= 0x3400 and <= 0x4DBF => true,
        >= 0x4E00 and <= 0x9FFF => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFF00 and <= 0xFFEF => true, // full-width and half-width forms
        >= 0x20000 and <= 0x3FFFF => true,
        _ => false,
    };
}
