using System.Collections.Concurrent;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>level: { thisScene: Forest2, leftPos: -7, rightPos: 7 }</c>: what every story scene needs to play, in one
/// line. It brings the run's game state, the music player and the scene's managers (their templates under
/// <c>scenes/templates/framework</c>), and a node "level" with the scene's <see cref="LevelManager"/>: its type, the
/// neighbours a player comes in from and where he stands then (<c>leftPos</c>, <c>rightPos</c>). A side's neighbours
/// are the scenes its exits lead to (<c>exits: { left: { to: ... } }</c>), so the level names none; a cutscene is
/// nobody's neighbour, as nobody walks back out of one. A cutscene says <c>level: { thisScene: Cutscene }</c>. The playable character is a cast member
/// with the <c>story/player</c> template. Its people's footsteps fall on the ground of its set unless its
/// <c>audio:</c> names another (<c>ground: wood</c>).
/// </summary>
sealed class LevelSection(SceneFiles files) : ISceneSection
{
    static readonly string[] Templates = ["framework/game", "framework/music", "framework/managers"];

    public string Key => "level";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var map = context.Mapping(value, "the level: thisScene, leftPos, rightPos");
        foreach (var template in Templates) context.AddNode(new YamlMappingNode { { "from", template } });
        var fields = new YamlMappingNode();
        foreach (var (key, field) in map.Children)
        {
            if ((key as YamlScalarNode)?.Value is { } side && side is "left" or "right")
                context.Error(key, $"{side}: a side's neighbours are the scenes its exits lead to; say it in exits: only");
            else fields.Add(key, field);
        }
        if (!map.Children.ContainsKey("thisScene")) context.Error(map, "thisScene is missing: the scene's type, or Cutscene");
        var level = context.AddNode("level").Add(new LevelManager());
        context.Bind(level, fields);
        context.Later(() => Neighbours(level, map, context));
        // Footsteps fall on the ground the scene's audio names, or else on the ground of its set.
        context.Later(() =>
        {
            if (context.Scene.AllNodes().Select(n => n.Get<AudioManager>()).FirstOrDefault(m => m is not null) is { } audio)
                audio.ground ??= Grounds.OfSet(StageState.Of(context.Scene).Set?.Name);
        });
    }

    readonly ConcurrentDictionary<string, SceneTypes?> typeOf = new(StringComparer.Ordinal);

    /// <summary>Each scene a side's exits lead to is a neighbour on that side, by its type.</summary>
    void Neighbours(LevelManager level, YamlMappingNode map, SceneBuildContext context)
    {
        foreach (var exit in context.Scene.AllNodes().Select(n => n.Get<Exit>()).OfType<Exit>().Where(e => e.side != ExitSide.Center))
        {
            // A scene the story awaits has no file yet to say its type; it becomes a neighbour once it is built.
            if (!files.Contains(exit.to)) continue;
            if (TypeOf(exit.to) is not { } type)
            {
                context.Error(map, $"the {exit.side.ToString().ToLowerInvariant()} exit leads to {exit.to}, whose level: says no thisScene");
                continue;
            }
            var side = exit.side == ExitSide.Left ? level.leftNeighbours : level.rightNeighbours;
            if (type != SceneTypes.Cutscene && !side.Contains(type)) side.Add(type);
        }
    }

    /// <summary>The type a scene's file gives its level, read once.</summary>
    SceneTypes? TypeOf(string scene) => typeOf.GetOrAdd(scene, s =>
        YamlText.Load(files.Content, files.PathOf(s)) is YamlMappingNode root && root.Children.TryGetValue("level", out var level)
        && level is YamlMappingNode fields && fields.Children.TryGetValue("thisScene", out var type)
        && Enum.TryParse<SceneTypes>((type as YamlScalarNode)?.Value, out var parsed) ? parsed : null);
}
