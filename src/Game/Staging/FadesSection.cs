using System.Numerics;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>fades: [{ prop: thought-bubble, x: 3, y: 2 }, { props: [lantern-stone, lantern-stone-glow], x: -4, y: -1.9 }]</c>:
/// props placed as fade groups, listed in order on the <see cref="Handler_Fade"/> of a node "fades" so that scripts
/// fade them by index. A group of one prop draws it on its own node; a group of several draws each on a child, in
/// the order given, at the group's point. A group is named <c>fade0</c>, <c>fade1</c>... unless it gives a name, and
/// draws on the Default layer unless it gives a layer; a bare prop name is a picture in <c>props/</c>, taken in the
/// scene's light.
/// </summary>
sealed class FadesSection(StageContent content) : ISceneSection
{
    static readonly string[] Keys = ["prop", "props", "x", "y", "scale", "flip", "layer", "order", "name", "active"];

    public string Key => "fades";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        if (value is not YamlSequenceNode list) throw new SceneFileProblem(value, "expected a list of fade groups");
        var root = context.AddNode("fades");
        var groups = root.Add(new Handler_Fade());
        var pictures = new List<(SpriteRenderer Renderer, string Picture, YamlNode At)>();
        for (var i = 0; i < list.Children.Count; i++)
        {
            var entry = context.Mapping(list.Children[i], "a fade group: prop, x, y and more");
            context.CheckKeys(entry, Keys);
            var node = context.AddNode(entry.Children.TryGetValue("name", out var name) ? context.Read<string>(name) : $"fade{i}", root);
            groups.objectsToLerp.Add(new Handler_Fade.ObjectsToLerp { obj = node });
            var props = entry.Children.TryGetValue("prop", out var one) ? [one]
                : entry.Children.TryGetValue("props", out var many) && many is YamlSequenceNode seq ? seq.Children.ToList() : [];
            if (props.Count == 0)
            {
                context.Error(entry, "prop: or props: [...] is missing");
                continue;
            }
            try
            {
                node.LocalPosition = new Vector3(Number(entry, "x", 0, context), Number(entry, "y", 0, context), 0);
                var scale = Number(entry, "scale", 1, context);
                var flip = entry.Children.TryGetValue("flip", out var f) && context.Read<bool>(f);
                node.LocalScale = new Vector2(flip ? -scale : scale, scale);
                var layer = entry.Children.TryGetValue("layer", out var l) ? context.Read<string>(l) : SortingLayers.Default;
                var order = entry.Children.TryGetValue("order", out var o) ? context.Read<int>(o) : 0;
                for (var p = 0; p < props.Count; p++)
                {
                    var holder = props.Count == 1 ? node : context.AddNode(context.Read<string>(props[p]), node);
                    var renderer = holder.Add(new SpriteRenderer { SortingLayer = layer, Order = order + p });
                    var picture = context.Read<string>(props[p]);
                    pictures.Add((renderer, picture.Contains('/') ? picture : $"props/{picture}", props[p]));
                }
                if (entry.Children.TryGetValue("active", out var active) && !context.Read<bool>(active)) node.SetActive(false);
            }
            catch (ArgumentException e)
            {
                context.Error(entry["layer"], e.Message);
            }
        }
        var state = StageState.Of(context.Scene);
        context.Later(() =>
        {
            var light = state.Light(content);
            foreach (var (renderer, picture, at) in pictures)
                renderer.Sprite = StageSections.SpriteOf(context, content.Lit(picture, light), [], at);
        });
    }

    static float Number(YamlMappingNode entry, string key, float otherwise, SceneBuildContext context) =>
        entry.Children.TryGetValue(key, out var value) ? context.Read<float>(value) : otherwise;
}
