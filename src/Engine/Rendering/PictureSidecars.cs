using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// Sprites of whole pictures, read from the sidecar the painter writes beside each picture
/// (<c>pictures/props/door.yaml</c>: <c>size: [w, h]</c>, <c>ppu</c>, <c>pivot: [px, py]</c> in pixels from the
/// top left, for a frame <c>slice: [left, top, right, bottom]</c>, its border widths in pixels, and for something
/// that stands <c>foot: w</c>, the width of its foot in pixels). The picture
/// itself is not decoded, so a run without a window needs none.
/// </summary>
public sealed class PictureSidecars(IContentSource content)
{
    readonly ConcurrentDictionary<string, Sprite> cache = [];

    /// <summary>The content path of a picture: "props/door" is "pictures/props/door.webp".</summary>
    public static string PicturePath(string picture) => $"pictures/{picture}.webp";

    public static string SidecarPath(string picture) => $"pictures/{picture}.yaml";

    /// <summary>The sprite of the whole picture; a missing or malformed sidecar is a <see cref="ContentException"/>.</summary>
    public Sprite Get(string picture)
    {
        if (cache.TryGetValue(picture, out var sprite)) return sprite;
        sprite = Read(picture);
        cache[picture] = sprite;
        return sprite;
    }

    Sprite Read(string picture)
    {
        var path = SidecarPath(picture);
        if (!content.Exists(path)) throw new ContentException(path, $"there is no picture '{picture}'");
        var root = YamlText.Load(content, path);
        if (root is not YamlMappingNode map) throw new ContentException(path, "a picture's sidecar is a mapping", Line(root));
        var size = Numbers(map, "size", path) ?? throw new ContentException(path, "size: [width, height] is missing", Line(map));
        var ppu = Numbers(map, "ppu", path, count: 1)?[0] ?? 108f;
        var pivot = Numbers(map, "pivot", path) ?? [size[0] / 2, size[1] / 2];
        if (size[0] <= 0 || size[1] <= 0 || ppu <= 0) throw new ContentException(path, "size and ppu must be above 0", Line(map));
        var slice = Numbers(map, "slice", path, count: 4) is { } s ? new Vector4(s[0], s[1], s[2], s[3]) : Vector4.Zero;
        if (slice.X < 0 || slice.Y < 0 || slice.Z < 0 || slice.W < 0 || slice.X + slice.Z > size[0] || slice.Y + slice.W > size[1])
            throw new ContentException(path, "slice: [left, top, right, bottom] are border widths that must fit inside the picture", Line(map.Children["slice"]));
        var foot = Numbers(map, "foot", path, count: 1)?[0] ?? 0;
        if (foot < 0) throw new ContentException(path, "foot is the width of what stands, in pixels, so it cannot be negative", Line(map.Children["foot"]));
        return new Sprite(PicturePath(picture), new RectangleF(0, 0, size[0], size[1]), new Vector2(pivot[0], pivot[1]), ppu) { Slice = slice, Foot = foot / ppu };
    }

    static float[]? Numbers(YamlMappingNode map, string key, string path, int count = 2)
    {
        if (!map.Children.TryGetValue(key, out var value)) return null;
        var items = count == 1 ? [value] : value is YamlSequenceNode seq ? seq.Children.ToArray() : [];
        if (items.Length != count) throw new ContentException(path, $"{key} must be a list of {count} numbers", Line(value));
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
            if (items[i] is not YamlScalarNode { Value: { } text } || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                throw new ContentException(path, $"{key} must be {(count == 1 ? "a number" : $"a list of {count} numbers")}", Line(items[i]));
        return numbers;
    }

    static int Line(YamlNode node) => (int)node.Start.Line;
}
