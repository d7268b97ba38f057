namespace Velmo.Desktop;

/// <summary>
/// Finds the game's content. A release carries content/ beside the executable; a build in the source tree reads the
/// repository's content/ where it stands, so a repainted picture shows at the next run with no copying.
/// </summary>
public static class ContentFolder
{
    public const string Name = "content";

    public static string Locate(string executableFolder)
    {
        var beside = Path.Combine(executableFolder, Name);
        if (Directory.Exists(beside)) return beside;
        // Only a folder that holds the solution too is the repository: a stray content/ higher up is not ours.
        for (var dir = new DirectoryInfo(executableFolder); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Name);
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Velmo.sln"))) return candidate;
        }
        return beside;
    }
}
