using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// An exit that leads to a scene makes that scene the neighbour on its side; an exit whose script decides
/// (<c>exits: { left: { call: LeaveHut } }</c>) leaves the level to name the neighbour (<c>left: Shinagawa9</c>) while
/// the method loads it by scene name. Where the two disagree, a player coming back the other way is not put at the
/// side he came in by but at the scene's authored x. Compares each such side's neighbour with the level type of the
/// scene its method loads.
/// </summary>
public static class LevelNeighbours
{
    sealed record Level(string? Script, string Type, string? Left, string? Right, HashSet<string> LeftCalls, HashSet<string> RightCalls);

    public static IEnumerable<string> Faults(IContentSource content, IEnumerable<ScriptLiteral> literals)
    {
        var levels = new Dictionary<string, Level>();
        foreach (var path in content.List("scenes").Where(p => p.EndsWith(".yaml", StringComparison.Ordinal)))
            if (Read(content, path) is { } level) levels[Path.GetFileNameWithoutExtension(path)] = level;

        foreach (var exit in literals.Where(l => l.Kind == LiteralKind.Scene).Distinct())
            foreach (var (scene, level) in levels.Where(l => l.Value.Script == exit.Owner.Name))
            {
                var method = exit.Method[(exit.Method.LastIndexOf("::", StringComparison.Ordinal) + 2)..];
                var left = level.LeftCalls.Contains(method);
                if (!left && !level.RightCalls.Contains(method) || !levels.TryGetValue(exit.Value, out var target)) continue;
                var (side, named) = left ? ("left", level.Left) : ("right", level.Right);
                // Coming back, the target's far side is where the player steps in from this scene.
                var back = left ? target.Right : target.Left;
                if (named is not null && named != target.Type)
                    yield return $"scene {scene}: level: {side}: {named}, but its {side} exit loads {exit.Value}, which is {target.Type}";
                else if (named is null && back == level.Type)
                    yield return $"scene {scene}: level: names no {side}, but its {side} exit loads {exit.Value} ({target.Type}), which has it as a neighbour";
            }
    }

    static Level? Read(IContentSource content, string path)
    {
        YamlNode root;
        try
        {
            root = YamlText.Load(content, path);
        }
        catch (ContentException)
        {
            // The build reports a file that does not read.
            return null;
        }
        if (root is not YamlMappingNode map || !map.Children.TryGetValue("level", out var level) || level is not YamlMappingNode fields) return null;
        string? Field(string key) => fields.Children.TryGetValue(key, out var v) ? (v as YamlScalarNode)?.Value : null;
        var script = map.Children.TryGetValue("script", out var s) ? (s as YamlScalarNode)?.Value : null;
        var exits = map.Children.TryGetValue("exits", out var e) ? e as YamlMappingNode : null;
        return Field("thisScene") is { } type ? new Level(script, type, Field("left"), Field("right"), Calls(exits, "left"), Calls(exits, "right")) : null;
    }

    /// <summary>The script's methods that the side's arrows call.</summary>
    static HashSet<string> Calls(YamlMappingNode? exits, string side)
    {
        if (exits is null || !exits.Children.TryGetValue(side, out var entry)) return [];
        var arrows = entry is YamlSequenceNode list ? list.Children : [entry];
        return [.. arrows.OfType<YamlMappingNode>().Select(a => a.Children.TryGetValue("call", out var c) ? (c as YamlScalarNode)?.Value : null).OfType<string>()];
    }
}
