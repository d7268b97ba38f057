/*
 * Builds a Sprite from the text of a picture's sidecar alone. Load takes the first YAML document,
 * reads its values through Pair and Number, and makes the source rectangle span the full size from
 * (0, 0).
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// Whole pictures as sprites, measured from the sidecar beside each picture (pictures/&lt;path&gt;.yaml: size, ppu,
/// pivot), so that a run without a window never opens the picture itself.
/// </summary>
static class PictureSprites
{
    public static Sprite Load(World world, string picture)
    {
        var path = $"pictures/{picture}.yaml";
        var yaml = new YamlStream();
        yaml.Load(new StringReader(world.Assets.Load<string>(path)));
        if (yaml.Documents is not [{ RootNode: YamlMappingNode map }, ..]) throw new ContentException(path, "expected size, ppu and pivot");
        var size = Pair(path, map, "size") ?? throw new ContentException(path, "has no size");
        // Without a pivot the middle is used: a size of [200, 100] gives (100, 50).
        var pivot = Pair(path, map, "pivot") ?? size / 2;
        var ppu = map.Children.TryGetValue("ppu", out var p) ? Number(path, p) : 108f;
        return new Sprite(picture, new RectangleF(0, 0, size.X, size.Y), pivot, ppu);
    }

    /// <summary>
    /// Null means the key is absent, which leaves Load to choose between an error for size and a
    /// default for pivot. A key that is present but malformed throws instead.
    /// </summary>
    static Vector2? Pair(string path, YamlMappingNode map, string key)
    {
        if (!map.Children.TryGetValue(key, out var node)) return null;
        if (node is not YamlSequenceNode { Children.Count: 2 } seq) throw new ContentException(path, $"{key} should be [x, y]", (int)node.Start.Line);
        return new Vector2(Number(path, seq[0]), Number(path, seq[1]));
    }

    static float Number(string path, YamlNode node) =>
        node is YamlScalarNode { Value: { } v } && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f
            : throw new ContentException(path, $"'{node}' is not a number", (int)node.Start.Line);
}
