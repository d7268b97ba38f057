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
    public static bool CanBreakBetween(char before, char after)
    {
        if (IsSpace(after) || IsNewLine(after)) return false;
        if (CannotStartLine(after) || CannotEndLine(before)) return false;
        if (IsSpace(before) || before == '\u200B') return true;
        if (before == after && Inseparable.Contains(before)) return false;
        if (IsCjk(before) || IsCjk(after)) return true;
        return before == '-' && char.IsLetterOrDigit((char)after);
    }

    public static bool CannotStartLine(char c) => c is >= '\u31F0' and <= '\u31FF' || NoLineStart.Contains(c);

    public static bool CannotEndLine(char c) => NoLineEnd.Contains(c);

    /// <summary>A space that may hang past the end of a line. The full-width space is a character of its own.</summary>
    public static bool IsSpace(char c) => c is ' ' or '\t';

    public static bool IsNewLine(char c) => c is '\n' or '\r';

    /// <summary>Kana, kanji, CJK punctuation and full-width forms: characters between which a line may break.</summary>
    public static bool IsCjk(char c) => c switch
    {
        >= '\u2E80' and <= '\u2FFF' => true, // radicals
        >= '\u3000' and <= '\u30FF' => true, // punctuation, hiragana, katakana
        >= '\u3100' and <= '\u31FF' => true,
        >= '\u3400' and <= '\u4DBF' => true,
        >= '\u4E00' and <= '\u9FFF' => true,
        >= '\uF900' and <= '\uFAFF' => true,
        >= '\uFF00' and <= '\uFFEF' => true, // full-width and half-width forms
        _ => false,
    };
}
