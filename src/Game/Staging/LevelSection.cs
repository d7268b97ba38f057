using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>level: { thisScene: Forest2, left: Forest3, right: Forest1 }</c>: what every story scene needs to play, in one
/// line. It brings the run's game state, the music player and the scene's managers (their templates under
/// <c>scenes/templates/framework</c>), and a node "level" with the scene's <see cref="LevelManager"/>: its type, the
/// neighbours a player comes in from (<c>left</c>, <c>right</c>) and where they stand then (<c>leftPos</c>,
/// <c>rightPos</c>). A cutscene says <c>level: { thisScene: Cutscene }</c>. The playable character is a cast member
/// with the <c>story/player</c> template. Its people's footsteps fall on the ground of its set unless its
/// <c>audio:</c> names another (<c>ground: wood</c>).
/// </summary>
sealed class LevelSection : ISceneSection
{
    static readonly string[] Templates = ["framework/game", "framework/music", "framework/managers"];

    static readonly Dictionary<string, string> Aliases = new() { ["left"] = "previousSceneLeft", ["right"] = "previousSceneRight" };

    public string Key => "level";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var map = context.Mapping(value, "the level: thisScene, left, right, leftPos, rightPos");
        foreach (var template in Templates) context.AddNode(new YamlMappingNode { { "from", template } });
        var fields = new YamlMappingNode();
        foreach (var (key, field) in map.Children)
        {
            var name = (key as YamlScalarNode)?.Value ?? "";
            fields.Add(Aliases.GetValueOrDefault(name, name), field);
        }
        if (!map.Children.ContainsKey("thisScene")) context.Error(map, "thisScene is missing: the scene's type, or Cutscene");
        context.Bind(context.AddNode("level").Add(new LevelManager()), fields);
        // Footsteps fall on the ground the scene's audio names, or else on the ground of its set.
        context.Later(() =>
        {
            if (context.Scene.AllNodes().Select(n => n.Get<AudioManager>()).FirstOrDefault(m => m is not null) is { } audio)
                audio.ground ??= Grounds.OfSet(StageState.Of(context.Scene).Set?.Name);
        });
    }
}
