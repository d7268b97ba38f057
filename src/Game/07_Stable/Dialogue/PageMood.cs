using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// A page may say its speaker's mood in braces straight after the speaker's tag, <c>[HANA]{worried} Where is he?</c>;
/// a page that says none is calm.
/// </summary>
public static class PageMood
{
    /// <summary>The mood a page opens with, and the page without it. An unknown word reads as no mood at all.</summary>
    public static (Mood? Mood, string Text) Read(string page)
    {
        var text = page.TrimStart();
        if (!text.StartsWith('{')) return (Mood.Calm, page);
        var end = text.IndexOf('}', StringComparison.Ordinal);
        if (end < 0) return (null, page);
        var word = text[1..end];
        var rest = text[(end + 1)..].TrimStart();
        return Enum.TryParse<Mood>(word, ignoreCase: true, out var mood) && !int.TryParse(word, out _) ? (mood, rest) : (null, rest);
    }
}
