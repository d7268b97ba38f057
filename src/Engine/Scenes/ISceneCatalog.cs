namespace Velmo.Engine;

/// <summary>Where scenes come from: scene files, or scenes built in code for tests.</summary>
public interface ISceneCatalog
{
    bool Contains(string name);

    /// <summary>Creates the scene's nodes and components; they come alive after this returns.</summary>
    void Build(string name, Scene scene);

    IEnumerable<string> Names { get; }
}

/// <summary>Scenes built by code, by name.</summary>
public sealed class SceneCatalog : ISceneCatalog
{
    readonly Dictionary<string, Action<Scene>> builders = [];

    public SceneCatalog Add(string name, Action<Scene> build)
    {
        builders[name] = build;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public void Build(string name, Scene scene) => builders[name](scene);

    public IEnumerable<string> Names => builders.Keys;
}

/// <summary>Several catalogs asked in turn: the scene files first, then scenes made in code.</summary>
public sealed class CombinedCatalog(params ISceneCatalog[] catalogs) : ISceneCatalog
{
    public bool Contains(string name) => catalogs.Any(c => c.Contains(name));

    public void Build(string name, Scene scene) => catalogs.First(c => c.Contains(name)).Build(name, scene);

    public IEnumerable<string> Names => catalogs.SelectMany(c => c.Names).Distinct();
}
