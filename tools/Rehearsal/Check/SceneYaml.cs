using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// What the scene files and templates name, read from their text: the classes they use, the script of each scene,
/// the interface animations' own states, and the states, texts and scenes their fields and bound calls name.
/// </summary>
public sealed class SceneYaml
{
    /// <summary>Fields that hold an animation state: a handler's, the gait of a walk across.</summary>
    static readonly HashSet<string> StateFields = ["anim", "animClip", "animToPlay", "animToStop", "gait"];

    /// <summary>Fields that hold a text: a remark's, a line said as a walk across begins.</summary>
    static readonly HashSet<string> TextFields = ["remark", "say"];

    /// <summary>Fields that hold a scene's name: a change's, an exit arrow's, the next of a walk across.</summary>
    static readonly HashSet<string> SceneFields = ["sceneToLoad", "to", "nextScene"];

    /// <summary>Bound calls whose argument names a scene, a text or a state.</summary>
    static readonly Dictionary<string, LiteralKind> CallArguments = new()
    {
        ["ChangeScene_Normal"] = LiteralKind.Scene,
        ["DisplayDialogue"] = LiteralKind.Text,
        ["Play"] = LiteralKind.State,
        ["JustAnim"] = LiteralKind.State,
    };

    public HashSet<string> ClassesNamed { get; } = [];
    public Dictionary<string, string> SceneOf { get; } = [];
    public HashSet<string> InterfaceStates { get; } = [];
    public List<(string Scene, LiteralKind Kind, string Value, int Line)> Named { get; } = [];

    /// <summary>Whether a class has a text field or property of that name: an <c>anim</c> that is a node is no state.</summary>
    readonly Func<string, string, bool> isText;

    SceneYaml(Func<string, string, bool> isText) => this.isText = isText;

    /// <summary>Scene files outside the framework's, the debug and the rehearsal folders: the story's.</summary>
    public List<string> StoryScenes { get; } = [];

    public static SceneYaml Read(IContentSource content, Func<string, string, bool> isText)
    {
        var found = new SceneYaml(isText);
        foreach (var path in content.List("scenes").Where(p => p.EndsWith(".yaml", StringComparison.Ordinal)))
        {
            var scene = Path.GetFileNameWithoutExtension(path);
            YamlNode root;
            try
            {
                root = YamlText.Load(content, path);
            }
            catch (ContentException)
            {
                // The build reports a file that does not read.
                continue;
            }
            var folder = path.Split('/')[1];
            if (folder is not ("framework" or "templates" or "debug" or "rehearsal")) found.StoryScenes.Add(scene);
            string? scriptClass = null;
            if (root is YamlMappingNode map && map.Children.TryGetValue("script", out var script) && script is YamlScalarNode { Value: { } name })
            {
                scriptClass = name;
                found.ClassesNamed.Add(name);
                found.SceneOf.TryAdd(name, scene);
            }
            found.Walk(scene, root, null, false);
            if (scriptClass is not null && root is YamlMappingNode m && m.Children.TryGetValue("fields", out var fields)) found.Walk(scene, fields, scriptClass, false);
        }
        return found;
    }

    /// <summary>
    /// Walks a node of the file; <paramref name="owner"/> is the class whose fields the mapping sets, if known, or a
    /// list field of it, <c>Glimpse.poses</c>, whose entries set the fields of the list's element class.
    /// </summary>
    void Walk(string scene, YamlNode node, string? owner, bool inAnimated)
    {
        switch (node)
        {
            case YamlSequenceNode list:
                // The entries of a list field are read as the list's own element class sets them (a walk's companions).
                foreach (var child in list.Children) Walk(scene, child, owner, inAnimated);
                break;
            case YamlMappingNode map:
                if (Scalar(map, "method") is { } method && CallArguments.TryGetValue(method, out var kind) && Scalar(map, "arg") is { } arg)
                    Named.Add((scene, kind, arg, (int)map.Start.Line));
                foreach (var (keyNode, value) in map.Children)
                {
                    var key = (keyNode as YamlScalarNode)?.Value ?? "";
                    if (key == "components" && value is YamlSequenceNode components)
                    {
                        foreach (var c in components.Children.OfType<YamlMappingNode>())
                            foreach (var (k, fields) in c.Children)
                                if (k is YamlScalarNode { Value: { } cls })
                                {
                                    ClassesNamed.Add(cls);
                                    Walk(scene, fields, cls, inAnimated || cls == "Animated");
                                }
                        continue;
                    }
                    if (inAnimated && key == "name" && value is YamlScalarNode { Value: { } state }) InterfaceStates.Add(state);
                    if (owner is not null && !inAnimated && StateFields.Contains(key) && isText(owner, key) && value is YamlScalarNode { Value: { Length: > 0 } played })
                        Named.Add((scene, LiteralKind.State, played, (int)value.Start.Line));
                    if (owner is not null && TextFields.Contains(key) && isText(owner, key) && value is YamlScalarNode { Value: { Length: > 0 } shown })
                        Named.Add((scene, LiteralKind.Text, shown, (int)value.Start.Line));
                    if (owner is not null && SceneFields.Contains(key) && isText(owner, key) && value is YamlScalarNode { Value: { Length: > 0 } target })
                        Named.Add((scene, LiteralKind.Scene, target, (int)value.Start.Line));
                    Walk(scene, value, owner is not null && value is YamlSequenceNode ? $"{owner}.{key}" : null, inAnimated);
                }
                break;
        }
    }

    static string? Scalar(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(key, out var v) && v is YamlScalarNode { Value: { Length: > 0 } s } ? s : null;
}
