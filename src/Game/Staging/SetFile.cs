using System.Globalization;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>One painted picture placed on a layer of a set: its pivot stands at (X, Y).</summary>
public sealed record SetProp(string Picture, float X, float Y, float Scale, bool Flip, int Order);

/// <summary>
/// A parallax layer of a set, back to front, with the sorting layer its pictures draw on. Up and down it moves with
/// the world unless <paramref name="Vertical"/> says less: the sky of a set the camera rises over.
/// </summary>
public sealed record SetLayer(string Name, float Parallax, string Sorting, IReadOnlyList<SetProp> Props, float Vertical = 1);

/// <summary>
/// A light that scripts can switch (a lit window, a lantern's flame), drawn over the pictures of its layer at the
/// scale of the prop it lights.
/// </summary>
public sealed record SetGlow(string Picture, float X, float Y, string Layer, float Scale = 1);

/// <summary>A raised floor people stand on, above the ground line: from <paramref name="Left"/> to <paramref name="Right"/> its top is at <paramref name="Y"/>.</summary>
public sealed record SetFloor(float Left, float Right, float Y);

/// <summary>
/// A set as the painter writes it to <c>sets/NAME.yaml</c>: the camera's bounds, the light it was painted in, its
/// layers, its glows and the raised floors people stand on. Pictures are named with the light they were painted for (<c>props/fern.night</c>).
/// </summary>
public sealed class SetFile
{
    SetFile(string name, float left, float right, string light, IReadOnlyList<SetLayer> layers, IReadOnlyList<SetGlow> glows, IReadOnlyList<SetFloor> floors)
    {
        Floors = floors;
        Name = name;
        Left = left;
        Right = right;
        Light = light;
        Layers = layers;
        Glows = glows;
    }

    public string Name { get; }

    /// <summary>Where the painted ground ends on either side, in world x.</summary>
    public float Left { get; }

    public float Right { get; }

    /// <summary>The light the set was painted in, and the one it shows when a scene names none.</summary>
    public string Light { get; }

    public IReadOnlyList<SetLayer> Layers { get; }
    public IReadOnlyList<SetGlow> Glows { get; }

    /// <summary>Where people stand above the ground line: steps, a jetty, a stage.</summary>
    public IReadOnlyList<SetFloor> Floors { get; }

    public static string PathOf(string name) => $"sets/{name}.yaml";

    /// <summary>Reads a set file; a mistake in it is a <see cref="ContentException"/> at its line.</summary>
    public static SetFile Read(IContentSource content, string name)
    {
        var path = PathOf(name);
        var reader = new Reader(path);
        var root = reader.Map(YamlText.Load(content, path), "a set: bounds, light, layers and glows");
        reader.Keys(root, "bounds", "light", "layers", "glows", "floors");
        var bounds = reader.Numbers(reader.Required(root, "bounds"), 2);
        if (bounds[0] >= bounds[1]) throw reader.Fail(root["bounds"], "bounds: the left bound must lie left of the right one");
        var light = reader.Text(reader.Required(root, "light"));

        var layers = new List<SetLayer>();
        foreach (var item in reader.List(reader.Required(root, "layers")))
        {
            var map = reader.Map(item, "a layer: name, parallax, vertical, sorting and props");
            reader.Keys(map, "name", "parallax", "vertical", "sorting", "props");
            var sorting = reader.Text(reader.Required(map, "sorting"));
            if (SortingLayers.IndexOf(sorting) < 0)
                throw reader.Fail(map["sorting"], $"'{sorting}' is no sorting layer; the layers are {string.Join(", ", SortingLayers.BackToFront)}");
            var props = new List<SetProp>();
            if (map.Children.TryGetValue("props", out var list))
                foreach (var p in reader.List(list))
                {
                    var prop = reader.Map(p, "a prop: prop, x, y, scale, flip, order");
                    reader.Keys(prop, "prop", "x", "y", "scale", "flip", "order");
                    props.Add(new SetProp(
                        reader.Text(reader.Required(prop, "prop")), reader.Number(prop, "x", 0), reader.Number(prop, "y", 0),
                        reader.Number(prop, "scale", 1), reader.Text(prop, "flip", "false") == "true", (int)reader.Number(prop, "order", 0)));
                }
            layers.Add(new SetLayer(reader.Text(reader.Required(map, "name")), reader.Number(map, "parallax", 1), sorting, props, reader.Number(map, "vertical", 1)));
        }

        var glows = new List<SetGlow>();
        if (root.Children.TryGetValue("glows", out var glowList))
            foreach (var g in reader.List(glowList))
            {
                var glow = reader.Map(g, "a glow: prop, x, y, scale, layer");
                reader.Keys(glow, "prop", "x", "y", "scale", "layer");
                var layer = reader.Text(reader.Required(glow, "layer"));
                if (!layers.Any(l => l.Name == layer)) throw reader.Fail(glow["layer"], $"the set has no layer '{layer}'");
                glows.Add(new SetGlow(reader.Text(reader.Required(glow, "prop")), reader.Number(glow, "x", 0), reader.Number(glow, "y", 0), layer, reader.Number(glow, "scale", 1)));
            }
        var floors = new List<SetFloor>();
        if (root.Children.TryGetValue("floors", out var floorList))
            foreach (var f in reader.List(floorList))
            {
                var floor = reader.Map(f, "a floor: x (from and to) and y");
                reader.Keys(floor, "x", "y");
                var span = reader.Numbers(reader.Required(floor, "x"), 2);
                if (span[0] >= span[1]) throw reader.Fail(floor["x"], "x: a floor's left end must lie left of its right end");
                floors.Add(new SetFloor(span[0], span[1], reader.Number(reader.Required(floor, "y"))));
            }
        return new SetFile(name, bounds[0], bounds[1], light, layers, glows, floors);
    }

    /// <summary>The small YAML reading a set file needs, every mistake at its line.</summary>
    sealed class Reader(string path)
    {
        public ContentException Fail(YamlNode at, string problem) => new(path, problem, (int)at.Start.Line);

        public YamlMappingNode Map(YamlNode node, string expected) => node as YamlMappingNode ?? throw Fail(node, $"expected {expected}");

        public IEnumerable<YamlNode> List(YamlNode node) =>
            node is YamlSequenceNode seq ? seq.Children : throw Fail(node, "expected a list");

        public void Keys(YamlMappingNode map, params string[] known)
        {
            foreach (var key in map.Children.Keys)
                if (key is not YamlScalarNode { Value: { } k } || !known.Contains(k))
                    throw Fail(key, $"unknown key '{key}'; expected {string.Join(", ", known)}");
        }

        public YamlNode Required(YamlMappingNode map, string key) =>
            map.Children.TryGetValue(key, out var value) ? value : throw Fail(map, $"{key} is missing");

        public string Text(YamlNode node) => node is YamlScalarNode { Value: { } s } ? s : throw Fail(node, "expected a name");

        public string Text(YamlMappingNode map, string key, string otherwise) =>
            map.Children.TryGetValue(key, out var value) ? Text(value) : otherwise;

        public float Number(YamlNode node) =>
            node is YamlScalarNode { Value: { } s } && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
                ? f : throw Fail(node, $"expected a number, found '{node}'");

        public float Number(YamlMappingNode map, string key, float otherwise) =>
            map.Children.TryGetValue(key, out var value) ? Number(value) : otherwise;

        public float[] Numbers(YamlNode node, int count)
        {
            var items = List(node).ToArray();
            if (items.Length != count) throw Fail(node, $"expected a list of {count} numbers");
            return [.. items.Select(Number)];
        }
    }
}
