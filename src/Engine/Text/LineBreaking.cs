namespace Velmo.Engine;

/// <summary>How good a place to end a line is.</summary>
public enum LineBreak
{
    /// <summary>The rules forbid a break here.</summary>
    None,

    /// <summary>Allowed, but it falls inside a word: only for a line with no better place.</summary>
    InWord,

    /// <summary>Between words, or between Japanese phrases: where a reader expects a line to end.</summary>
    Phrase,
}

/// <summary>
/// Where a line of text may end. English breaks after spaces (and after a hyphen inside a word). Japanese breaks
/// between phrases: a phrase is a word in kanji or katakana with the kana that hang on it (its okurigana, its
/// particles, さん), so a break falls where hiragana meets the next kanji or katakana word, after punctuation and
/// before an opening bracket. Under that, as a last resort, Japanese may break between any two characters, except
/// that no line starts with closing punctuation, a small kana or a long-vowel mark, and none ends with an opening
/// bracket. A Latin word inside Japanese stays whole. A text may mark its own places: a zero-width space allows a
/// break where the rules see none, and a word joiner forbids one; neither is drawn.
/// </summary>
public static class LineBreaking
{
    public const char BreakMark = '\u200B';

    public const char JoinMark = '\u2060';

    const string NoLineStart =
        "、。，．・：；？！ー」』）〕］｝〉》】〙〗〟’”｣､｡･ｰ゛゜ヽヾゝゞ々〻" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ" +
        "),.!?;:]}";

    const string NoLineEnd = "「『（〔［｛〈《【〘〖〝‘“｢([{";

    const string Closing = "」』）〕］｝〉》】〙〗〟’”｣)]}";

    // Pairs of these belong together: "……" and "——" are one mark spread over two characters. They also hang on
    // what they follow: a line may end after a pause, not open with one.
    const string Inseparable = "…‥—―";

    // The honorific prefixes: お茶, ご飯. A phrase may start on them, never between them and their word.
    const string Prefixes = "おご";

    // Kanji that end a word rather than start one, even after kana: あなた様, わたし達, 考え方, 休み中.
    const string Suffixes = "様殿達方中";

    // A single kana of these between two kanji joins them into one word, as a compound verb or noun does: 取り込む,
    // 引き出し, 真ん中. The particles (が, に, で, と, の...) are not among them: 僕が生まれる breaks after が.
    const string Joining = "いきしちひみりぎじびえけせねめれげべん";

    /// <summary>How well a line may end before <c>text[i]</c>, the characters around it deciding.</summary>
    public static LineBreak Before(ReadOnlySpan<char> text, int i)
    {
        char before = text[i - 1], after = text[i];
        if (!CanBreakBetween(before, after)) return LineBreak.None;
        if (IsSpace(before) || before == BreakMark || (!IsCjk(before) && !IsCjk(after))) return LineBreak.Phrase;
        return StartsPhrase(text, i) ? LineBreak.Phrase : LineBreak.InWord;
    }

    /// <summary>
    /// True when a line may end after <paramref name="before"/> and the next begin with <paramref name="after"/>,
    /// by the rules that hold between any two characters.
    /// </summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (IsSpace(after) || IsNewLine(after) || after == BreakMark) return false;
        if (before == JoinMark || after == JoinMark) return false;
        if (CannotStartLine(after) || CannotEndLine(before)) return false;
        if (IsSpace(before) || before == BreakMark) return true;
        if (Inseparable.Contains(after)) return false;
        if (IsCjk(before) || IsCjk(after)) return true;
        return before == '-' && char.IsLetterOrDigit(after);
    }

    // Whether a Japanese phrase starts at text[i], given that a line may break there at all.
    static bool StartsPhrase(ReadOnlySpan<char> text, int i)
    {
        char before = text[i - 1], after = text[i];
        Script was = ScriptOf(before), now = ScriptOf(after);
        // A particle after a quotation belongs to it: 「来年はいい年に」か.
        if (was == Script.Punctuation) return !(Closing.Contains(before) && now == Script.Hiragana);
        if (CannotEndLine(after)) return true;
        return (was, now) switch
        {
            (Script.Hiragana, Script.Kanji) =>
                !Prefixes.Contains(before) && !Suffixes.Contains(after) && !(Joining.Contains(before) && i >= 2 && ScriptOf(text[i - 2]) == Script.Kanji) &&
                !AfterModifier(text, i),
            (Script.Hiragana, Script.Katakana or Script.Latin) => !Prefixes.Contains(before) && !AfterModifier(text, i),
            (Script.Hiragana, Script.Hiragana) => before == 'を' || StartsKanaPhrase(text, i),
            _ => false,
        };
    }

    // この, その, あの, どの point at the word after them and read as one with it: あの襖, その声. They stand as a word
    // of their own, after punctuation or a particle (寒さも、あの襖), and not as the end of one (ねこの家).
    const string ModifierStems = "こそあど";

    static bool AfterModifier(ReadOnlySpan<char> text, int i)
    {
        if (i < 2 || text[i - 1] != 'の' || !ModifierStems.Contains(text[i - 2])) return false;
        return i == 2 || ScriptOf(text[i - 3]) != Script.Hiragana || Particles.Contains(text[i - 3]);
    }

    // Inside a run of hiragana a phrase starts on an honorific prefix before its word, or on one of the common words
    // written in kana when a particle ends the phrase before it: 眺めるのは|もう|おしまい, ここへは|きっと.
    static bool StartsKanaPhrase(ReadOnlySpan<char> text, int i)
    {
        if (Prefixes.Contains(text[i]))
            return !Prefixes.Contains(text[i - 1]) && i + 1 < text.Length && ScriptOf(text[i + 1]) is Script.Kanji or Script.Katakana;
        if (!Particles.Contains(text[i - 1])) return false;
        foreach (var word in KanaWords)
            if (text[i..].StartsWith(word, StringComparison.Ordinal)) return true;
        return false;
    }

    // The particles that end a phrase inside a sentence. Those that end a sentence (よ, ね, わ) are left out: a kana
    // word after them is as often the rest of a word that starts with them, as in よその.
    const string Particles = "はがをにでもとのへやて";

    static readonly string[] KanaWords =
    [
        "もう", "まだ", "また", "まず", "もし", "もっと", "もちろん", "もともと", "とても", "ちょっと", "きっと", "ずっと",
        "やっと", "じっと", "そっと", "すっかり", "すぐ", "ちゃんと", "どうか", "どうぞ", "どうして", "どこ", "どんな",
        "この", "その", "あの", "これ", "それ", "あれ", "ここ", "そこ", "あそこ", "こんな", "そんな", "あんな",
        "わたし", "あなた", "あたし", "みんな", "いつも", "いちばん", "たくさん", "ほんとう",
    ];

    enum Script { Latin, Punctuation, Hiragana, Katakana, Kanji }

    static Script ScriptOf(char c) => c switch
    {
        >= '\u3041' and <= '\u3096' or >= '\u309D' and <= '\u309F' => Script.Hiragana,
        '・' or '･' => Script.Punctuation,
        >= '\u30A1' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF' or >= '\uFF66' and <= '\uFF9F' => Script.Katakana,
        '々' or '〆' or '〇' or '〻' => Script.Kanji,
        >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' => Script.Kanji,
        _ => char.IsLetterOrDigit(c) ? Script.Latin : Script.Punctuation,
    };

    public static bool CannotStartLine(char c) => c is >= '\u31F0' and <= '\u31FF' || NoLineStart.Contains(c);

    public static bool CannotEndLine(char c) => NoLineEnd.Contains(c);

    /// <summary>A space that may hang past the end of a line, the full-width one too: neither ever starts a line.</summary>
    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    public static bool IsNewLine(char c) => c is '\n' or '\r';

    /// <summary>A mark that only tells where a line may break: it takes no room and is not drawn.</summary>
    public static bool IsMark(char c) => c is BreakMark or JoinMark;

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
