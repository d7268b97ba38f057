using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// A scene's <c>level:</c> names its neighbours (<c>left: Shinagawa4</c>), and its exits load them by scene name
/// (<c>DirectoryLeft</c> changes to "10_TWN(S)4_GuardianAngel"). Where the two disagree, a player coming back the
/// other way is not put at the side he came in by but at the scene's authored x. Compares each side's neighbour with
/// the level type of the scene its exit loads.
/// </summary>
public static class LevelNeighbours
{
    sealed record Level(string? Script, string Type, string? Left, string? Right);

    public static IEnumerable<string> Faults(IContentSource content, IEnumerable<ScriptLiteral> literals)
    {
        var levels = new Dictionary<string, Level>();
        foreach (var path in content.List("scenes").Where(p => p.EndsWith(".yaml", StringComparison.Ordinal)))
            if (Read(content, path) is { } level) levels[Path.GetFileNameWithoutExtension(path)] = level;

        foreach (var exit in literals.Where(l => l.Kind == LiteralKind.Scene).Distinct())
            foreach (var (scene, level) in levels.Where(l => l.Value.Script == exit.Owner.Name))
            {
                var left = exit.Method.EndsWith("::DirectoryLeft", StringComparison.Ordinal);
                if (!left && !exit.Method.EndsWith("::DirectoryRight", StringComparison.Ordinal) || !levels.TryGetValue(exit.Value, out var target)) continue;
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
        return Field("thisScene") is { } type ? new Level(script, type, Field("left"), Field("right")) : null;
    }
}
