using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>cast: { hana: { as: hana, x: 1.5 }, momo: { as: momo, x: -9, facing: left, with: npc } }</c>: a node per
/// character, named by its key, dressed in the costume <c>as</c> names (<c>cast/costumes/</c>) with its animator.
/// A character stands at x with its soles on the ground (an adult of the standard size at y -0.4, a dog at -1.6;
/// Hana, a little smaller, a little lower) unless y is given; <c>soles</c> stands it with its soles at another height
/// instead, as someone sits at the depth of the desk whose chair is painted pushed in under it. It faces right unless told otherwise, and
/// sorts as one piece (in file order, or at <c>order</c>, on its costume's layer or on <c>layer</c>); <c>state</c> is
/// what it plays whenever it is switched on. <c>with</c> starts the node from a template in
/// <c>scenes/templates/</c>, which brings the character's behaviour (<c>story/npc</c>, <c>story/player</c>); that
/// behaviour is given the character's body and animator. <c>under</c> puts the character in a node of the scene's
/// that a script shows and hides as a group. <c>components</c> sets fields of what the template brings (the player's
/// clamp: <c>[Player: { playerClamp: true, minX: -4 }]</c>). <c>wear</c> picks the pieces it comes on in where they
/// are not its costume's first: <c>wear: { mask: on, hand_near: holding }</c>, as a clip's <c>slots</c> would.
/// </summary>
sealed class CastSection(StageContent content) : ISceneSection
{
    /// <summary>Where soles stand in every set.</summary>
    public const float Ground = -2.2f;

    /// <summary>A puppet's origin is its hips: this far above its soles on each rig, before the costume's scale.</summary>
    static readonly Dictionary<string, float> HipHeights = new() { ["adult"] = 1.8f, ["dog"] = 0.6f, ["horse"] = 2.1f };

    /// <summary>Where a puppet's origin stands for its soles to be at <paramref name="soles"/>; its height kept on a rig of unknown hips.</summary>
    public static float StandingY(Puppet puppet, float soles) =>
        HipHeights.TryGetValue(puppet.Rig.Name, out var hips) ? soles + hips * puppet.Costume.Scale : puppet.Node.Position.Y;

    static readonly string[] Keys = ["as", "x", "y", "soles", "facing", "with", "layer", "order", "state", "active", "under", "components", "wear"];

    public string Key => "cast";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var order = 0;
        foreach (var (key, entry) in context.Mapping(value, "a mapping of characters by name").Children)
        {
            try
            {
                Add(context.Read<string>(key), context.Mapping(entry, "a character: as, x and more"), order++, context);
            }
            catch (SceneFileProblem p)
            {
                context.Error(p.At, p.Message);
            }
        }
    }

    void Add(string name, YamlMappingNode entry, int order, SceneBuildContext context)
    {
        foreach (var key in entry.Children.Keys)
            if (key is not YamlScalarNode { Value: { } k } || !Keys.Contains(k))
                context.Error(key, $"{name}: unknown key '{key}'; expected {string.Join(", ", Keys)}");
        var who = context.Read<string>(Required(entry, "as", name));
        if (!content.Files.Exists(AnimationContent.CostumePath(who)))
            throw new SceneFileProblem(entry["as"], $"{name}: there is no costume '{who}'; the costumes are {string.Join(", ", content.Names("cast/costumes", ".yaml"))}");
        var x = context.Read<float>(Required(entry, "x", name));

        // A character may stand in a group of the scene's nodes that the script shows and hides as one.
        var group = entry.Children.TryGetValue("under", out var under) ? context.FindNode(context.Read<string>(under), under) : null;
        var plan = new YamlMappingNode { { "name", name } };
        if (entry.Children.TryGetValue("with", out var template)) plan.Add("from", template);
        if (entry.Children.TryGetValue("components", out var components)) plan.Add("components", components);
        var node = context.AddNode(plan, group);
        Puppet puppet;
        try
        {
            puppet = Puppet.Create(node, who, context.Scene.World.Assets);
        }
        catch (ContentException e)
        {
            throw new SceneFileProblem(entry["as"], $"{name}: {e.Message}");
        }
        Hold(context, puppet, who);
        if (entry.Children.TryGetValue("wear", out var wear)) Dress(puppet, context.Mapping(wear, "pieces by slot: { mask: on }"), name, context);
        if (entry.Children.TryGetValue("state", out var stateNode)) Idle(node, context.Read<string>(stateNode), stateNode, name);
        Drive(node);

        float y;
        if (entry.Children.TryGetValue("y", out var yNode)) y = context.Read<float>(yNode);
        else if (HipHeights.ContainsKey(puppet.Rig.Name))
            y = StandingY(puppet, entry.Children.TryGetValue("soles", out var soles) ? context.Read<float>(soles) : Ground);
        else throw new SceneFileProblem(entry, $"{name}: y is missing; no standing height is known for the rig '{puppet.Rig.Name}'");
        node.LocalPosition = new Vector3(x, y, 0);

        if (entry.Children.TryGetValue("facing", out var facing))
            node.LocalScale = context.Read<string>(facing) switch
            {
                "right" => Vector2.One,
                "left" => new Vector2(-1, 1),
                var other => throw new SceneFileProblem(facing, $"{name}: facing is left or right, not '{other}'"),
            };

        // Each character sorts as one piece, so Momo's legs never slip between Hana's.
        // A layer of its own puts someone among the set's props: the lottery woman behind her counter.
        node.Add(new SortingGroup
        {
            SortingLayer = entry.Children.TryGetValue("layer", out var layer) ? context.Read<string>(layer) : puppet.SortingLayer,
            Order = entry.Children.TryGetValue("order", out var o) ? context.Read<int>(o) : order,
        });
        if (entry.Children.TryGetValue("active", out var active) && !context.Read<bool>(active)) node.SetActive(false);
    }

    /// <summary>
    /// An actor or player behaviour the template brings moves this body and plays on its animator; the sounds of its
    /// clips go to the scene's effects.
    /// </summary>
    static void Drive(Node node)
    {
        var animator = node.Get<Animator>()!;
        if (node.Get<Handler_AnimatorEvent>() is null) node.Add(new Handler_AnimatorEvent());
        foreach (var npc in node.Components.OfType<Handler_NPC>())
        {
            npc.trans ??= node;
            npc.anim ??= animator;
        }
        if (node.Get<Player>() is { } player)
        {
            player.trans = node;
            player.anim ??= animator;
        }
    }

    /// <summary>
    /// What the character has on as the scene opens, since a scene may take up where another left off: Hana's mask
    /// already over her face, Kuyoin's sword already drawn.
    /// </summary>
    static void Dress(Puppet puppet, YamlMappingNode wear, string name, SceneBuildContext context)
    {
        foreach (var (slotNode, variantNode) in wear.Children)
        {
            var slot = context.Read<string>(slotNode);
            var variant = context.Read<string>(variantNode);
            var slots = puppet.Costume.Slots;
            if (!slots.TryGetValue(slot, out var pieces) || pieces.Variants.Count < 2)
            {
                var swapped = slots.Where(s => s.Value.Variants.Count > 1).Select(s => s.Key);
                throw new SceneFileProblem(slotNode, $"{name}: the costume '{puppet.Costume.Name}' has no pieces to swap on '{slot}'; it swaps {string.Join(", ", swapped)}");
            }
            if (!pieces.Has(variant))
                throw new SceneFileProblem(variantNode, $"{name}: {slot} has no piece '{variant}'; it has {string.Join(", ", pieces.Variants.Select(v => v.Name))}");
            puppet.SetSlot(slot, variant);
        }
    }

    /// <summary>
    /// The state the character comes on in, each time it is shown: a ghost gathering out of the air, or the idle of
    /// someone no script moves.
    /// </summary>
    static void Idle(Node node, string state, YamlNode at, string name)
    {
        var animator = node.Get<Animator>()!;
        if (!animator.HasState(state)) throw new SceneFileProblem(at, $"{name}: there is no state '{state}' for this costume");
        animator.DefaultState = state;
    }

    static YamlNode Required(YamlMappingNode entry, string key, string name) =>
        entry.Children.TryGetValue(key, out var value) ? value : throw new SceneFileProblem(entry, $"{name}: {key} is missing");

    /// <summary>The scene keeps the costume, its pictures, its rig and its clips loaded while it is.</summary>
    static void Hold(SceneBuildContext context, Puppet puppet, string who)
    {
        context.Hold(AnimationContent.CostumePath(who));
        foreach (var slot in puppet.Costume.Slots.Values)
            foreach (var (_, sprite) in slot.Variants)
                if (sprite is not null) context.Hold(sprite.Picture);
        context.Hold(AnimationContent.RigPath(puppet.Rig.Name));
        foreach (var clips in new[] { AnimationContent.ClipsPath(puppet.Rig.Name), AnimationContent.ClipsPath(who) })
            if (context.Content.Exists(clips)) context.Hold(clips);
    }
}
