namespace Velmo.Game;

/// <summary>A text from content/text, as a scene names it: labels, names, one entry a line.</summary>
public sealed record TextAsset(string path, string text)
{
    /// <summary>The entries, one a line; the line break at the file's end starts no entry.</summary>
    public string[] Lines => text.TrimEnd('\n').Replace("\r", "").Split('\n');

    public override string ToString() => path;
}
