using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>set: forest-1</c>: the painted set of <c>sets/forest-1.yaml</c> as nodes. Under a node "set", a node per
/// layer carries its parallax and a node per picture its sprite; each glow is a node of its own, named after its
/// picture and counted from 1 (<c>lantern-stone-glow-2</c>) so a script can put a lantern out; the light's grain
/// and vignette are fixed to the screen and drawn over everything. The set's bounds keep the camera on painted
/// ground. <c>set: { name: forest-1, shift: 20 }</c> moves the whole set and the camera's reach 20 units right, for
/// a scene whose story stands further along than the set was painted. The set's raised floors go on the node
/// "set" as <see cref="Floors"/>. <c>set: { name: beach, state: Beach_Day }</c> gives the node "set" an animator
/// of the clips that change a whole set (<c>clips/scenery.yaml</c>) playing that state as the scene opens; a
/// script finds it at <c>set#Animator</c> to play another, the sky going from morning to night.
/// </summary>
sealed class SetSection(StageContent content) : ISceneSection
{
    public string Key => "set";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var (name, shift, scenery) = NameAndShift(value, context);
        if (!content.HasSet(name))
            throw new SceneFileProblem(value, $"there is no set '{name}'; the sets are {string.Join(", ", content.Names("sets", ".yaml").Where(n => n != "lights"))}");
        SetFile set;
        try
        {
            set = content.Set(name);
        }
        catch (ContentException e)
        {
            throw new SceneFileProblem(value, e.Message);
        }
        var state = StageState.Of(context.Scene);
        state.Set = set;

        var root = context.AddNode("set");
        var pictures = new List<(SpriteRenderer Renderer, string Picture)>();
        var glowCounts = new Dictionary<string, int>();
        foreach (var layer in set.Layers)
        {
            var layerNode = context.AddNode(layer.Name, root);
            layerNode.Add(new Parallax { Factor = layer.Parallax, VerticalFactor = layer.Vertical });
            // A layer that moves with the camera by its factor moves by that share of the shift, so the view sees
            // the same painting at the shifted camera as it did at the unshifted one.
            layerNode.LocalPosition = new Vector3(layer.Parallax * shift, 0, 0);
            foreach (var prop in layer.Props)
                pictures.Add((Place(context, layerNode, BaseName(prop.Picture), prop.X, prop.Y, prop.Scale, prop.Flip, layer.Sorting, prop.Order), prop.Picture));
            // A glow lights what its layer shows, so it draws over the layer's last picture.
            var top = layer.Props.Count == 0 ? 0 : layer.Props.Max(p => p.Order);
            foreach (var glow in set.Glows.Where(g => g.Layer == layer.Name))
            {
                var glowName = BaseName(glow.Picture);
                var count = glowCounts[glowName] = glowCounts.GetValueOrDefault(glowName) + 1;
                pictures.Add((Place(context, layerNode, $"{glowName}-{count}", glow.X, glow.Y, glow.Scale, false, layer.Sorting, top), glow.Picture));
            }
        }

        if (scenery is not null)
        {
            var clips = AnimationContent.ClipsPath("scenery");
            context.Hold(clips);
            var animator = root.Add(new Animator { Clips = context.Scene.World.Assets.LoadLibrary(clips) });
            if (!animator.HasState(scenery)) throw new SceneFileProblem(value, $"there is no scenery state '{scenery}'");
            animator.DefaultState = scenery;
        }
        if (set.Floors.Count > 0) root.Add(new Floors { Raised = [.. set.Floors.Select(f => f with { Left = f.Left + shift, Right = f.Right + shift })] });

        var overlay = context.AddNode("overlay", root);
        overlay.Add(new Parallax { Factor = 0, VerticalFactor = 0 });
        var grain = overlay.Add(new SpriteRenderer { SortingLayer = SortingLayers.Foreground1Player, Order = short.MaxValue });

        state.LightNode(context, value);
        // Unless the scene gives its width, the camera goes as far as the painted set lets it.
        var cam = state.Camera(context);
        var (minX, maxX) = CameraReach(set);
        cam.minX = minX + shift;
        cam.maxX = maxX + shift;

        context.Later(() =>
        {
            Light? light;
            try
            {
                light = state.Light(content);
            }
            catch (ContentException e)
            {
                context.Error(value, e.Message);
                return;
            }
            var reported = new HashSet<string>();
            foreach (var (renderer, picture) in pictures)
                renderer.Sprite = StageSections.SpriteOf(context, content.Lit(picture, light), reported, value);
            grain.Sprite = StageSections.SpriteOf(context, $"sets/overlay-{light?.Name ?? set.Light}", reported, value);
        });
    }

    /// <summary><c>set: forest-1</c>, or <c>set: { name: forest-1, shift: 20 }</c> for a scene whose ground lies
    /// further along, <c>state</c> for one whose light the story changes.</summary>
    static (string Name, float Shift, string? State) NameAndShift(YamlNode value, SceneBuildContext context)
    {
        if (value is not YamlMappingNode map) return (context.Read<string>(value), 0, null);
        context.CheckKeys(map, "name", "shift", "state");
        if (!map.Children.TryGetValue("name", out var name)) throw new SceneFileProblem(map, "name is missing: the set's name");
        return (context.Read<string>(name), map.Children.TryGetValue("shift", out var shift) ? context.Read<float>(shift) : 0,
            map.Children.TryGetValue("state", out var state) ? context.Read<string>(state) : null);
    }

    static SpriteRenderer Place(SceneBuildContext context, Node layer, string name, float x, float y, float scale, bool flip, string sorting, int order)
    {
        var node = context.AddNode(name, layer);
        node.LocalPosition = new Vector3(x, y, 0);
        node.LocalScale = new Vector2(flip ? -scale : scale, scale);
        return node.Add(new SpriteRenderer { SortingLayer = sorting, Order = order });
    }

    /// <summary>"props/cedar-giant-a.night" is "cedar-giant-a".</summary>
    static string BaseName(string picture)
    {
        var name = picture[(picture.LastIndexOf('/') + 1)..];
        var dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    /// <summary>How far the camera's centre may go before the view shows past the painted set at either end.</summary>
    public static (float Min, float Max) CameraReach(SetFile set)
    {
        const float halfView = 5f * 16 / 9;
        var min = set.Left + halfView;
        return (min, MathF.Max(min, set.Right - halfView));
    }
}
