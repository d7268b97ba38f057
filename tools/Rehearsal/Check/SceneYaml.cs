using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// What the scene files and templates name, read from their text: the classes they use, the script of each scene,
/// the interface animations' own states, and the states, texts and scenes their fields and bound calls name.
/// </summary>
public sealed class SceneYaml
{
    /// <summary>Fields of the framework's handlers that hold an animation state.</summary>
    static readonly HashSet<string> StateFields = ["anim", "animClip", "animToPlay", "animToStop"];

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

    public static SceneYaml Read(IContentSource content)
    {
        var found = new SceneYaml();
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
            if (root is YamlMappingNode map && map.Children.TryGetValue("script", out var script) && script is YamlScalarNode { Value: { } name })
            {
                found.ClassesNamed.Add(name);
                found.SceneOf.TryAdd(name, scene);
            }
            found.Walk(scene, root, inAnimated: false);
        }
        return found;
    }

    void Walk(string scene, YamlNode node, bool inAnimated)
    {
        switch (node)
        {
            case YamlSequenceNode list:
                foreach (var child in list.Children) Walk(scene, child, inAnimated);
                break;
            case YamlMappingNode map:
                if (Scalar(map, "method") is { } method && CallArguments.TryGetValue(method, out var kind) && Scalar(map, "arg") is { } arg)
                    Named.Add((scene, kind, arg, (int)map.Start.Line));
                foreach (var (keyNode, value) in map.Children)
                {
                    var key = (keyNode as YamlScalarNode)?.Value ?? "";
                    if (key == "components" && value is YamlSequenceNode components)
                        foreach (var c in components.Children.OfType<YamlMappingNode>())
                            foreach (var k in c.Children.Keys.OfType<YamlScalarNode>())
                                if (k.Value is { } cls) ClassesNamed.Add(cls);
                    if (inAnimated && key == "name" && value is YamlScalarNode { Value: { } state }) InterfaceStates.Add(state);
                    if (!inAnimated && StateFields.Contains(key) && value is YamlScalarNode { Value: { Length: > 0 } played })
                        Named.Add((scene, LiteralKind.State, played, (int)value.Start.Line));
                    if (key == "sceneToLoad" && value is YamlScalarNode { Value: { Length: > 0 } target })
                        Named.Add((scene, LiteralKind.Scene, target, (int)value.Start.Line));
                    Walk(scene, value, inAnimated || key == "Animated");
                }
                break;
        }
    }

    static string? Scalar(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(key, out var v) && v is YamlScalarNode { Value: { Length: > 0 } s } ? s : null;
}
