using System.Text;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

/// <summary>Content held in memory, file by file, for scene files written inside the tests.</summary>
public sealed class MemoryContent(Dictionary<string, string> files) : IContentSource
{
    public Dictionary<string, string> Files { get; } = files;

    public bool Exists(string path) => Files.ContainsKey(path);

    public Stream Open(string path) =>
        Files.TryGetValue(path, out var text) ? new MemoryStream(Encoding.UTF8.GetBytes(text)) : throw new ContentException(path, "the file is missing");

    public IEnumerable<string> List(string folder) =>
        Files.Keys.Where(k => folder.Length == 0 || k.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
}
