using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// One scene file being built: what sections use to add nodes and components, bind fields, read values and report
/// mistakes. Nodes and components come first; field values, references among them included, are set once every
/// node of the scene exists.
/// </summary>
public sealed class SceneBuildContext
{
    readonly SceneFiles files;
    readonly List<ContentError> errors;
    readonly List<(Action Action, string File, string Where)> later = [];
    readonly NodePlanReader plans;
    bool bindingPhase;

    internal SceneBuildContext(SceneFiles files, Scene scene, string file, List<ContentError> errors)
    {
        this.files = files;
        this.errors = errors;
        Scene = scene;
        File = file;
        Names = new SceneNames(scene);
        plans = new NodePlanReader(this, files);
    }

    public Scene Scene { get; }

    /// <summary>The content path of the file being read: the scene's, or a template's.</summary>
    public string File { get; internal set; }

    public IContentSource Content => files.Content;

    /// <summary>What is being read, for messages: "door: Handler_EventWalk.targetPos".</summary>
    internal string Where { get; set; } = "";

    internal SceneNames Names { get; }

    // ---- structure ----

    /// <summary>Adds an empty node under a parent, or at the top of the scene.</summary>
    public Node AddNode(string name, Node? parent = null)
    {
        var node = new Node(name);
        if (parent is null) Scene.Add(node);
        else parent.Add(node);
        Names.Invalidate();
        return node;
    }

    /// <summary>Adds a node written as in <c>nodes:</c> — components, children, a template with <c>from:</c>.</summary>
    public Node AddNode(YamlNode node, Node? parent = null) => Instantiate(plans.Read(node), parent);

    /// <summary>Another name by which references find a node.</summary>
    public void RegisterName(string name, Node node) => Names.Alias(name, node);

    /// <summary>Sets the component's fields from a mapping, as a component in <c>nodes:</c> would be.</summary>
    public void Bind(Component component, YamlNode? fields) =>
        Bind(component, fields, fields, $"{(Where == "" ? "" : Where + ": ")}{component.Node.Name}: {component.GetType().Name}");

    internal void Bind(Component component, YamlNode? fields, YamlNode? at, string where)
    {
        var entries = new List<FieldEntry>();
        if (fields is YamlMappingNode map)
        {
            foreach (var (key, value) in map.Children)
                if (key is YamlScalarNode k) entries.Add(new FieldEntry(k, value, File));
                else Error(key, "a key is a name");
        }
        else if (fields is not null && !SceneValues.IsNull(fields)) Error(fields, "expected a mapping of fields");
        QueueBinding(component, entries, where, File, at is null ? 0 : Line(at));
    }

    /// <summary>Runs the action once every node exists, when references can be resolved.</summary>
    public void Later(Action action)
    {
        if (bindingPhase) Run(action, File, Where);
        else later.Add((action, File, Where));
    }

    // ---- values ----

    public T Read<T>(YamlNode value) => (T)Read(typeof(T), value)!;

    public object? Read(Type type, YamlNode value) => files.Values.Read(type, value, this);

    /// <summary>The one node a name or path ("hana/arm_r") refers to.</summary>
    public Node FindNode(string reference, YamlNode at) =>
        Names.Resolve(reference, out var problem) ?? throw new SceneFileProblem(at, problem!);

    /// <summary>The component of a type on the named node; "name#Type" picks one of several.</summary>
    public Component FindComponent(Type type, string reference, YamlNode at)
    {
        var hash = reference.LastIndexOf('#');
        var typeName = hash < 0 ? null : reference[(hash + 1)..];
        var node = FindNode(hash < 0 ? reference : reference[..hash], at);
        var found = node.Components.Where(c => type.IsInstanceOfType(c) && (typeName is null || c.GetType().Name == typeName)).ToList();
        return found.Count switch
        {
            1 => found[0],
            0 => throw new SceneFileProblem(at, $"'{node.Name}' has no {typeName ?? type.Name}"),
            _ => throw new SceneFileProblem(at, $"'{node.Name}' has {found.Count} {type.Name}; name one as '{node.Name}#{found[0].GetType().Name}'"),
        };
    }

    /// <summary>The states of a clip file by its name (<c>car</c>), for a prop's animator.</summary>
    internal Animation.ClipLibrary ReadClips(string name, YamlNode at)
    {
        var path = Animation.AnimationContent.ClipsPath(name);
        try
        {
            var clips = Animation.AnimationContent.LoadLibrary(Scene.World.Assets, path);
            Hold(path);
            return clips;
        }
        catch (ContentException e)
        {
            throw new SceneFileProblem(at, $"clips '{name}': {e.Message}");
        }
    }

    internal Sprite ReadSprite(string picture, YamlNode at)
    {
        try
        {
            var sprite = files.Sprites.Get(picture);
            Hold(sprite.Picture);
            return sprite;
        }
        catch (ContentException e)
        {
            throw new SceneFileProblem(at, $"picture '{picture}': {e.Message}");
        }
    }

    /// <summary>Records that the scene uses an asset, so that it stays loaded while the scene is.</summary>
    public void Hold(string assetPath) => Scene.HeldAssets.Add(assetPath);

    // ---- mistakes ----

    /// <summary>Reports a mistake at a node of the file being read, and carries on.</summary>
    public void Error(YamlNode at, string message) => Error(File, Line(at), message);

    internal void Report(ContentError error) => errors.Add(error);

    internal void Error(string file, int line, string message) =>
        errors.Add(new ContentError(file, line, Where == "" ? message : $"{Where}: {message}"));

    public YamlMappingNode Mapping(YamlNode node, string expected) =>
        node as YamlMappingNode ?? throw new SceneFileProblem(node, $"expected {expected}");

    /// <summary>Reports every key of the mapping that is not among those known.</summary>
    public void CheckKeys(YamlMappingNode map, params string[] known)
    {
        foreach (var key in map.Children.Keys)
            if (key is not YamlScalarNode { Value: { } k } || !known.Contains(k))
                Error(key, $"unknown key '{(key as YamlScalarNode)?.Value}'; expected {string.Join(", ", known)}");
    }

    internal static int Line(YamlNode node) => (int)node.Start.Line;

    // ---- building ----

    internal Node Instantiate(NodePlan plan, Node? parent)
    {
        var node = AddNode(plan.Name ?? "", parent);
        if (plan.Tag is not null) node.Tag = plan.Tag;
        if (plan.At is { } at) node.LocalPosition = at;
        if (plan.Scale is { } scale) node.LocalScale = scale;
        if (plan.Rotation is { } rotation) node.LocalRotation = rotation;
        var path = PathOf(node);
        foreach (var c in plan.Components)
        {
            if (Create(c.Type, c.File, c.Line, path) is not { } component) continue;
            node.Add(component);
            QueueBinding(component, c.Entries, $"{path}: {c.Type.Name}", c.File, c.Line);
        }
        foreach (var child in plan.Children) Instantiate(child, node);
        // Switched off after its children are in place: an object authored off is created when first switched on.
        if (plan.Active == false) node.SetActive(false);
        return node;
    }

    /// <summary>A new component of the type; a constructor that throws is reported as the file's mistake.</summary>
    internal Component? Create(Type type, string file, int line, string where)
    {
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException e)
        {
            errors.Add(new ContentError(file, line, $"{where}: {type.Name} could not be made: {e.InnerException?.Message}"));
            return null;
        }
    }

    static string PathOf(Node node) => node.Parent is null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";

    void QueueBinding(object target, IReadOnlyList<FieldEntry> entries, string where, string file, int line) =>
        later.Add((() => BindMembers(target, entries, where, file, line), file, ""));

    /// <summary>Sets members from entries; an unknown key, a bad value and a missing required member are each reported.</summary>
    internal void BindMembers(object target, IEnumerable<FieldEntry> entries, string where, string file, int line)
    {
        var (savedFile, savedWhere) = (File, Where);
        var members = MemberBindings.Of(target.GetType());
        var given = new HashSet<MemberBinding>();
        foreach (var entry in entries)
        {
            File = entry.File;
            Where = where;
            var key = entry.Key.Value ?? "";
            var member = members.Find(key);
            if (member is null)
            {
                Error(entry.Key, $"unknown key '{key}'");
                continue;
            }
            given.Add(member);
            Where = $"{where}.{key}";
            try
            {
                member.Set(target, Read(member.Type, entry.Value));
            }
            catch (SceneFileProblem p)
            {
                Error(p.At, p.Message);
            }
            catch (TargetInvocationException e)
            {
                // A property that refuses the value says why.
                Error(entry.Value, e.InnerException?.Message ?? e.Message);
            }
            catch (ArgumentException e)
            {
                Error(entry.Value, e.Message);
            }
        }
        File = file;
        Where = where;
        foreach (var member in members.Required)
            if (!given.Contains(member)) BindToOwnName(target, member, file, line);
        (File, Where) = (savedFile, savedWhere);
    }

    /// <summary>
    /// A required node or component left out of the entries is the scene's node of the member's own name, so that a
    /// file need not write <c>leo: leo</c>; with no such node it is unbound.
    /// </summary>
    void BindToOwnName(object target, MemberBinding member, string file, int line)
    {
        var byName = member.Type == typeof(Node) || typeof(Component).IsAssignableFrom(member.Type);
        if (!byName || Names.Resolve(member.Key, out _) is null)
        {
            Error(file, line, $"unbound field '{member.Key}'");
            return;
        }
        try
        {
            member.Set(target, Read(member.Type, new YamlScalarNode(member.Key)));
        }
        catch (SceneFileProblem p)
        {
            Error(file, line, $"{member.Key}: {p.Message}");
        }
    }

    /// <summary>Reads the top-level <c>nodes:</c> list.</summary>
    internal void BuildNodes(YamlNode nodes)
    {
        if (SceneValues.IsNull(nodes)) return;
        if (nodes is not YamlSequenceNode list)
        {
            Error(nodes, "nodes: expected a list of nodes");
            return;
        }
        foreach (var item in list) Instantiate(plans.Read(item), null);
    }

    /// <summary>Sets every field and runs the sections' later work, now that all nodes exist.</summary>
    internal void Bind()
    {
        bindingPhase = true;
        for (var i = 0; i < later.Count; i++) Run(later[i].Action, later[i].File, later[i].Where);
        later.Clear();
    }

    void Run(Action action, string file, string where)
    {
        var (savedFile, savedWhere) = (File, Where);
        File = file;
        Where = where;
        try
        {
            action();
        }
        catch (SceneFileProblem p)
        {
            Error(p.At, p.Message);
        }
        finally
        {
            (File, Where) = (savedFile, savedWhere);
        }
    }

    /// <summary>Runs a section's expansion, reporting its mistakes under its key.</summary>
    internal void Expand(ISceneSection section, YamlNode value)
    {
        Where = section.Key;
        try
        {
            section.Expand(value, this);
        }
        catch (SceneFileProblem p)
        {
            Error(p.At, p.Message);
        }
        Where = "";
    }
}
