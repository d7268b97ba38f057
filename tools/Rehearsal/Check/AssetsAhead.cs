using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// The assets made ahead for chapters still to be built, each under the chapter that will use it (0 the prologue, 5
/// the epilogue). An asset that nothing names is a fault unless it is listed here, and a listed one becomes a fault
/// once something names it or its chapter is built, so the list shrinks as the chapters arrive.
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

    /// <summary>One fault for each asset nothing names and no chapter still to be built waits for, and for each stale line.</summary>
    public static IEnumerable<string> Faults(IReadOnlyCollection<string> unused, IReadOnlyDictionary<string, int> ahead, int firstUnbuiltChapter)
    {
        var unusedSet = unused.ToHashSet(StringComparer.Ordinal);
        foreach (var asset in unused)
            if (!ahead.ContainsKey(asset)) yield return $"asset {asset}: nothing names it";
        foreach (var (asset, chapter) in ahead)
        {
            if (!unusedSet.Contains(asset)) yield return $"asset {asset}: {ContentPath} keeps it for chapter {chapter}, and something names it now or it does not exist";
            else if (firstUnbuiltChapter < 0 || chapter < firstUnbuiltChapter) yield return $"asset {asset}: chapter {chapter} is built, and nothing names it";
        }
    }
}
