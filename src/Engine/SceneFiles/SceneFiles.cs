using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// Scenes read from <c>scenes/**/&lt;name&gt;.yaml</c> in the content, named by their file name. A scene file says
/// only what is its own:
/// <code>
/// nodes:
///   - name: door
///     tag: Hotspot
///     at: [3, -0.4]            # local position; z may be left out
///     scale: [-1, 1]           # facing left
///     rotation: 0
///     active: false            # authored off: created when first switched on
///     components:
///       - SpriteRenderer: { sprite: props/door, layer: Default, order: 2 }
///       - Handler_EventWalk: { targetPos: doorStep, callback: { target: script, method: OpenDoor } }
///     children:
///       - { name: doorStep, at: [0, -1.8] }
///   - { from: prefabs/exit-arrow, name: arrowLeft, at: [-8, -3.6] }
/// script: CUT_INN_HanaReceivesPhoneCall    # the scene's controller, created last on a node of its name
/// fields: { hana: hana, stopPos: stopPos }  # its fields, by name
/// </code>
/// Components are found by class name among <see cref="ComponentTypes"/>; keys are their public fields and
/// settable properties (or members marked <see cref="BindAttribute"/>); required members must be given. Nodes and
/// components are referred to by name anywhere in the scene ("hana", "hana/arm_r", "hana#Handler_NPC"); the script
/// is also "script". <c>from:</c> starts a node from <c>scenes/templates/&lt;path&gt;.yaml</c>. Other top-level keys
/// belong to the game's <see cref="ISceneSection"/>s. Every mistake is reported as <c>file:line: field: problem</c>.
/// </summary>
public sealed class SceneFiles : ISceneCatalog
{
    /// <summary>The scene's script starts after every manager and handler of the scene.</summary>
    public const int ControllerOrder = 10_000;

    const string ScenesFolder = "scenes";
    const string TemplatesFolder = "scenes/templates/";

    readonly Dictionary<string, ISceneSection> sections = [];
    readonly ConcurrentDictionary<string, YamlNode> templates = [];
    readonly Lock gate = new();
    Dictionary<string, List<string>>? index;

    public SceneFiles(IContentSource content, ComponentTypes? types = null)
    {
        Content = content;
        Types = types ?? new ComponentTypes();
        Sprites = new PictureSidecars(content);
    }

    public IContentSource Content { get; }
    public ComponentTypes Types { get; }
    public PictureSidecars Sprites { get; }
    internal SceneValues Values { get; } = new();

    /// <summary>Adds a top-level section that the game's scene files may use.</summary>
    public SceneFiles AddSection(ISceneSection section)
    {
        if (section.Key is "nodes" or "script" or "fields" || !sections.TryAdd(section.Key, section))
            throw new ArgumentException($"The section key '{section.Key}' is taken.", nameof(section));
        return this;
    }

    /// <summary>Teaches the files a type of value, such as a sound clip by name.</summary>
    public SceneFiles AddValueType<T>(Func<YamlNode, SceneBuildContext, T> read)
    {
        Values.Add(typeof(T), (v, c) => read(v, c));
        return this;
    }

    // ---- the catalog ----

    public IEnumerable<string> Names => Index().Keys;

    public bool Contains(string name) => Index().ContainsKey(name);

    /// <summary>The content path of the scene's file.</summary>
    public string PathOf(string name)
    {
        if (!Index().TryGetValue(name, out var paths)) throw new SceneNotFoundException(name);
        if (paths.Count > 1) throw new ContentException(paths[1], $"the scene name '{name}' is also used by {paths[0]}");
        return paths[0];
    }

    /// <summary>Builds the scene's nodes, components and bindings; its mistakes, all of them, are one exception.</summary>
    public void Build(string name, Scene scene)
    {
        var errors = new List<ContentError>();
        BuildInto(PathOf(name), scene, errors);
        if (errors.Count > 0) throw ContentError.Combine(InFileOrder(errors));
    }

    /// <summary>
    /// Builds every scene into a world of its own that never comes alive, and returns every mistake of every file:
    /// what the content check reports before a player meets it.
    /// </summary>
    public IReadOnlyList<ContentError> CheckAll()
    {
        var previous = World.HasCurrent ? World.Current : null;
        var scratch = new World(content: Content, scenes: this);
        var errors = new List<ContentError>();
        foreach (var (name, paths) in Index().OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            foreach (var duplicate in paths.Skip(1))
                errors.Add(new ContentError(duplicate, 0, $"the scene name '{name}' is also used by {paths[0]}"));
            BuildInto(paths[0], new Scene(scratch, name), errors);
        }
        previous?.MakeCurrent();
        // A template's mistake is met by every scene that uses it; it is one mistake.
        return InFileOrder(errors.Distinct());
    }

    static List<ContentError> InFileOrder(IEnumerable<ContentError> errors) =>
        [.. errors.OrderBy(e => e.Path, StringComparer.Ordinal).ThenBy(e => e.Line)];

    Dictionary<string, List<string>> Index()
    {
        lock (gate)
        {
            if (index is not null) return index;
            var found = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            foreach (var path in Content.List(ScenesFolder))
            {
                if (!path.EndsWith(".yaml", StringComparison.Ordinal) || path.StartsWith(TemplatesFolder, StringComparison.Ordinal)) continue;
                var name = Path.GetFileNameWithoutExtension(path);
                if (!found.TryGetValue(name, out var paths)) found[name] = paths = [];
                paths.Add(path);
            }
            return index = found;
        }
    }

    internal YamlNode Template(string path) => templates.GetOrAdd(path, p => YamlText.Load(Content, p));

    // ---- one build ----

    void BuildInto(string path, Scene scene, List<ContentError> errors)
    {
        YamlNode root;
        try
        {
            root = YamlText.Load(Content, path);
        }
        catch (ContentException e)
        {
            errors.Add(ContentError.From(e));
            return;
        }
        var context = new SceneBuildContext(this, scene, path, errors);
        if (root is not YamlMappingNode map)
        {
            if (!SceneValues.IsNull(root)) context.Error(root, "a scene file is a mapping of nodes, script, fields and sections");
            return;
        }

        YamlNode? nodes = null, script = null, fields = null;
        var used = new List<(ISceneSection, YamlNode)>();
        foreach (var (keyNode, value) in map.Children)
        {
            var key = (keyNode as YamlScalarNode)?.Value ?? "";
            switch (key)
            {
                case "nodes": nodes = value; break;
                case "script": script = value; break;
                case "fields": fields = value; break;
                default:
                    if (sections.TryGetValue(key, out var section)) used.Add((section, value));
                    else context.Error(keyNode, $"unknown key '{key}'; a scene has {string.Join(", ", ["nodes", "script", "fields", .. sections.Keys])}");
                    break;
            }
        }

        if (nodes is not null) context.BuildNodes(nodes);
        foreach (var (section, value) in used) context.Expand(section, value);
        if (script is not null) AddController(script, fields, context);
        else if (fields is not null) context.Error(fields, "fields: without a script to bind them to");
        context.Bind();
    }

    /// <summary>The scene's script: made last, on a node of its own name, and started after everything else.</summary>
    void AddController(YamlNode script, YamlNode? fields, SceneBuildContext context)
    {
        string name;
        try
        {
            name = SceneValues.Text(script, "the name of the scene's script");
        }
        catch (SceneFileProblem p)
        {
            context.Error(p.At, p.Message);
            return;
        }
        var type = Types.Find(name, out var problem);
        if (type is null || !typeof(Behaviour).IsAssignableFrom(type))
        {
            context.Error(script, $"script: {problem ?? $"{name} is not a behaviour"}");
            return;
        }
        if (context.Create(type, context.File, SceneBuildContext.Line(script), "script") is not Behaviour controller) return;
        var node = context.AddNode(type.Name);
        if (!type.IsDefined(typeof(ExecutionOrderAttribute), inherit: true)) controller.ExecutionOrder = ControllerOrder;
        node.Add(controller);
        context.RegisterName("script", node);
        context.Bind(controller, fields, fields ?? script, $"script {type.Name}");
    }
}
