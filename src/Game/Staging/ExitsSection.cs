using System.Numerics;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>exits:</c>, the scene's ways out, one a side: where its arrow stands and where it leads.
/// <code>
/// exits:
///   left:   { to: 10_TWN(S)4_GuardianAngel, at: -22 }
///   right:  { to: 10_TWN(S)6_GuardianAngel, at: 22, follower: true }
///   center: { to: CUT_INN_MeetMarie, call: EnterInn, at: [0, -0.6], save: CH01_EnterSeiraikan }
/// </code>
/// <c>to</c> names the scene it leads to, built or awaited (<see cref="Records.ReadAwaitedScenes"/>); where the story plays something first, <c>call</c> names the method of
/// the scene's script that does and then leads on (<see cref="Verbs.LeadOn"/>); <c>save</c> is the checkpoint the
/// way out is. <c>at</c> is the arrow's x (at the usual height) or its point; <c>active: false</c>
/// leaves it off until the script opens the way; <c>follower: true</c> sends the one at the player's heels off by
/// the same edge. A side with two arrows lists them. The arrows are the nodes <c>exits/exitLeft</c>,
/// <c>exits/exitRight</c>, <c>exits/exitRight2</c>, <c>exits/exitCenter</c>. The scenes a side's arrows lead to are
/// the level's neighbours on that side (see <see cref="LevelSection"/>).
/// </summary>
sealed class ExitsSection(SceneFiles files) : ISceneSection
{
    static readonly Dictionary<string, string> Arrows = new() { ["left"] = "Left", ["right"] = "Right", ["center"] = "Center" };

    readonly Lazy<HashSet<string>> awaited = new(() => [.. Records.ReadAwaitedScenes(files.Content)]);

    public string Key => "exits";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var holder = context.AddNode(new YamlMappingNode { { "from", "story/exits" } });
        foreach (var (key, entry) in context.Mapping(value, "the exits by side: left, right, center").Children)
        {
            var side = (key as YamlScalarNode)?.Value ?? "";
            if (!Arrows.TryGetValue(side, out var name))
            {
                context.Error(key, $"unknown side '{side}'; an exit is left, right or center");
                continue;
            }
            var arrows = entry is YamlSequenceNode list ? list.Children : [entry];
            for (var i = 0; i < arrows.Count; i++)
            {
                try
                {
                    AddArrow(arrows[i], $"exit{name}{(i == 0 ? "" : i + 1)}", side, Enum.Parse<ExitSide>(name), holder, context);
                }
                catch (SceneFileProblem p)
                {
                    context.Error(p.At, $"{side}: {p.Message}");
                }
            }
        }
    }

    // The side and the scene are set here rather than bound, so the level section finds them while it binds.
    void AddArrow(YamlNode entry, string name, string side, ExitSide edge, Node holder, SceneBuildContext context)
    {
        var map = context.Mapping(entry, "an exit like { to: SCENE, at: X }");
        context.CheckKeys(map, "to", "call", "save", "at", "active", "follower");
        var arrow = new YamlMappingNode { { "from", $"story/exit-{side}" }, { "name", name } };
        if (map.Children.TryGetValue("active", out var active)) arrow.Add("active", active);
        var node = context.AddNode(arrow, holder);
        if (map.Children.TryGetValue("at", out var at))
            node.LocalPosition = at is YamlSequenceNode ? new Vector3(context.Read<Vector2>(at), 0) : node.LocalPosition with { X = context.Read<float>(at) };

        var exit = node.Get<Exit>()!;
        exit.side = edge;
        if (!map.Children.TryGetValue("to", out var to)) throw new SceneFileProblem(map, "an exit says where it leads: to: a scene");
        exit.to = context.Read<string>(to);
        if (!files.Contains(exit.to) && !awaited.Value.Contains(exit.to))
            throw new SceneFileProblem(to, $"there is no scene {exit.to}, and {Records.AwaitedScenesPath} does not await it");
        if (map.Children.TryGetValue("call", out var call))
            context.Bind(exit, new YamlMappingNode { { "call", new YamlMappingNode { { "target", "script" }, { "method", call } } } });
        if (map.Children.TryGetValue("save", out var save)) exit.save = context.Read<CheckPoints>(save);
        if (map.Children.TryGetValue("follower", out var follower))
        {
            if (side == "center") throw new SceneFileProblem(follower, "the follower runs off by an edge, and the middle has none");
            exit.follower = context.Read<bool>(follower);
        }
    }
}
