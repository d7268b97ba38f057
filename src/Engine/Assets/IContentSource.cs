namespace Velmo.Engine;

/// <summary>Where content files are read from, by paths relative to the content folder, with '/' separators.</summary>
public interface IContentSource
{
    bool Exists(string path);
    Stream Open(string path);

    /// <summary>Every file below a folder, as content paths.</summary>
    IEnumerable<string> List(string folder);
}

/// <summary>Content read from a folder on disk.</summary>
public sealed class FolderContent(string root) : IContentSource
{
    public string Root { get; } = Path.GetFullPath(root);

    public bool Exists(string path) => File.Exists(Resolve(path));

    public Stream Open(string path)
    {
        var full = Resolve(path);
        if (!File.Exists(full)) throw new ContentException(path, "the file is missing");
        return File.OpenRead(full);
    }

    public IEnumerable<string> List(string folder)
    {
        var full = Resolve(folder);
        if (!Directory.Exists(full)) return [];
        return Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Maps a content path into the folder, refusing any path that would lead out of it.</summary>
    string Resolve(string path)
    {
        if (Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
            throw new ContentException(path, "the path leads outside the content folder");
        return Path.Combine(Root, path);
    }
}

/// <summary>A content file that is missing or malformed, named so that the message says which.</summary>
public sealed class ContentException(string path, string problem, int line = 0, Exception? inner = null)
    : Exception(line > 0 ? $"{path}:{line}: {problem}" : $"{path}: {problem}", inner)
{
    public string ContentPath { get; } = path;
    public int Line { get; } = line;
}
