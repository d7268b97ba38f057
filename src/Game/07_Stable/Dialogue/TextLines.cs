namespace Velmo.Game;

/// <summary>How the game's texts are cut into lines: a page of dialogue, a speaker's name, an item's name, a label.</summary>
public static class TextLines
{
    /// <summary>
    /// One entry a line feed; an empty line is an entry of its own. The line feed that ends the file ends its last
    /// line and starts none, and a carriage return before a line feed is dropped, so an editor's habits add no page.
    /// </summary>
    public static string[] Split(string text)
    {
        text = text.Replace("\r\n", "\n", StringComparison.Ordinal);
        if (text.EndsWith('\n')) text = text[..^1];
        return text.Split('\n');
    }
}
