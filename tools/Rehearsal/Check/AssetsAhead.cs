using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// The assets and texts made ahead for chapters still to be built, each under the chapter that will use it (0 the
/// prologue, 5 the epilogue). An asset that nothing names, or a text that nothing shows (<c>text/FOLDER/KEY</c>), is a
/// fault unless it is listed here, and a listed one becomes a fault once something names it or its chapter is finished,
/// so the list shrinks as the chapters arrive.
/// </summary>
public static class AssetsAhead
{
    public const string ContentPath = "assets-ahead.yaml";

    public static Dictionary<string, int> Read(IContentSource content)
    {
        var ahead = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!content.Exists(ContentPath)) return ahead;
        using var reader = new StreamReader(content.Open(ContentPath));
        var yaml = new YamlStream();
        yaml.Load(reader);
        if (yaml.Documents.Count == 0) return ahead;
        foreach (var (key, value) in (YamlMappingNode)yaml.Documents[0].RootNode)
        {
            if (!int.TryParse(((YamlScalarNode)key).Value, out var chapter))
                throw new ContentException(ContentPath, $"'{key}' is not a chapter number", (int)key.Start.Line);
            foreach (var asset in (YamlSequenceNode)value) ahead[((YamlScalarNode)asset).Value!] = chapter;
        }
        return ahead;
    }

    /// <summary>One fault for each asset or text nothing uses and no chapter still to be built waits for, and for each stale line.</summary>
    public static IEnumerable<string> Faults(IReadOnlyCollection<string> unused, IReadOnlyDictionary<string, int> ahead, int firstUnfinishedChapter)
    {
        var unusedSet = unused.ToHashSet(StringComparer.Ordinal);
        foreach (var path in unused)
            if (!ahead.ContainsKey(path)) yield return $"{Kind(path)} {path}: nothing {Uses(path)} it";
        foreach (var (path, chapter) in ahead)
        {
            if (!unusedSet.Contains(path)) yield return $"{Kind(path)} {path}: {ContentPath} keeps it for chapter {chapter}, and something {Uses(path)} it now or it does not exist";
            else if (firstUnfinishedChapter < 0 || chapter < firstUnfinishedChapter) yield return $"{Kind(path)} {path}: chapter {chapter} is built, and nothing {Uses(path)} it";
        }
    }

    static bool IsText(string path) => path.StartsWith("text/", StringComparison.Ordinal);

    static string Kind(string path) => IsText(path) ? "text" : "asset";

    static string Uses(string path) => IsText(path) ? "shows" : "names";
}
