namespace Velmo.Engine;

/// <summary>
/// Scene-wide lookup of nodes by name or by a path such as "hana/arm_r": references in a file may point anywhere in
/// the scene, so the index is made once every node has been built.
/// </summary>
sealed class SceneNames
{
    readonly Scene scene;
    readonly Dictionary<string, List<Node>> aliases = [];
    Dictionary<string, List<Node>>? byName;

    public SceneNames(Scene scene) => this.scene = scene;

    /// <summary>Another name for a node, such as "script" for the scene's controller.</summary>
    public void Alias(string name, Node node)
    {
        if (!aliases.TryGetValue(name, out var list)) aliases[name] = list = [];
        list.Add(node);
    }

    /// <summary>Forgets the index, as nodes have been added since it was made.</summary>
    public void Invalidate() => byName = null;

    /// <summary>The one node the reference names, or null and why.</summary>
    public Node? Resolve(string reference, out string? problem)
    {
        byName ??= Index();
        var slash = reference.IndexOf('/');
        var head = slash < 0 ? reference : reference[..slash];
        var found = new List<Node>();
        foreach (var map in (Dictionary<string, List<Node>>[])[byName, aliases])
        {
            if (!map.TryGetValue(head, out var candidates)) continue;
            foreach (var candidate in candidates)
            {
                var node = slash < 0 ? candidate : candidate.FindPath(reference[(slash + 1)..]);
                if (node is not null && !found.Contains(node)) found.Add(node);
            }
        }
        problem = found.Count switch
        {
            0 => $"there is no node '{reference}'",
            1 => null,
            _ => found[0].Parent is { } parent
                ? $"'{reference}' names {found.Count} nodes; give a path such as '{parent.Name}/{reference}'"
                : $"'{reference}' names {found.Count} nodes; rename one",
        };
        return found.Count == 1 ? found[0] : null;
    }

    Dictionary<string, List<Node>> Index()
    {
        var index = new Dictionary<string, List<Node>>();
        foreach (var node in scene.AllNodes())
        {
            if (!index.TryGetValue(node.Name, out var list)) index[node.Name] = list = [];
            list.Add(node);
        }
        return index;
    }
}
