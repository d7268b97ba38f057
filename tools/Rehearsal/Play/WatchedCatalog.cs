using Velmo.Engine;

namespace Velmo.Rehearsal;

/// <summary>
/// The game's scene catalog, noting every scene the game asks after that does not exist: where a change of scene
/// names a scene not yet built, the story built so far has ended.
/// </summary>
sealed class WatchedCatalog(ISceneCatalog inner) : ISceneCatalog
{
    readonly List<string> missing = [];

    /// <summary>Names asked for that no scene bears, in the order asked.</summary>
    public IReadOnlyList<string> Missing => missing;

    public bool Contains(string name)
    {
        if (inner.Contains(name)) return true;
        if (name.Length > 0 && !missing.Contains(name)) missing.Add(name);
        return false;
    }

    public void Build(string name, Scene scene) => inner.Build(name, scene);

    public IEnumerable<string> Names => inner.Names;
}
