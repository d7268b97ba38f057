namespace Velmo.Tests.Staging;

/// <summary>The repository the tests were built in, for the game's own content.</summary>
static class Repository
{
    public static string Root { get; } = Find();

    public static string Content => Path.Combine(Root, "content");

    static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmo.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository is not above the test binaries");
    }
}
