namespace Velmo.Engine;

/// <summary>A loaded scene: its top-level nodes and the assets it holds.</summary>
public sealed class Scene
{
    readonly List<Node> roots = [];

    internal Scene(World world, string name, bool runLong = false)
    {
        World = world;
        Name = name;
        IsRunLong = runLong;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>The scene of objects kept alive across loads.</summary>
    public bool IsRunLong { get; }

    /// <summary>True once its objects have been created; false again once it is unloaded.</summary>
    public bool IsLive { get; internal set; }

    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Asset paths this scene holds; an asset no loaded scene holds can be freed.</summary>
    public HashSet<string> HeldAssets { get; } = [];

    internal List<Node> KeptAlive { get; } = [];

    /// <summary>Adds a top-level node. In a live scene its components are created at once if it is active.</summary>
    public Node Add(Node node)
    {
        if (node.Scene == this && node.Parent is null) return node;
        if (node.Scene is not null || node.Parent is not null) throw new InvalidOperationException($"'{node.Name}' already belongs to a scene; reparent it instead.");
        AddRoot(node);
        node.AttachToScene(this);
        if (IsLive && node.ActiveInHierarchy)
            World.Lifecycle.ActivityChanged(node, true);
        return node;
    }

    public Node Add(string name) => Add(new Node(name));

    internal void AddRoot(Node node)
    {
        if (!roots.Contains(node)) roots.Add(node);
    }

    internal void RemoveRoot(Node node) => roots.Remove(node);

    /// <summary>Every node of the scene in tree order.</summary>
    public IEnumerable<Node> AllNodes()
    {
        foreach (var root in roots.ToArray())
            foreach (var node in root.SelfAndDescendants())
                yield return node;
    }

    public override string ToString() => Name;
}
