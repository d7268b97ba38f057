using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// A named light of the sets (<c>sets/lights.yaml</c>): <see cref="Cast"/> multiplies every puppet so it sits in the
/// light; <see cref="Rim"/> is the edge light and <see cref="Ambient"/> the colour of the air.
/// </summary>
public sealed record Light(string Name, Colour Cast, Colour Rim, Colour Ambient)
{
    public const string FilePath = "sets/lights.yaml";

    /// <summary>Every light in the file; a mistake in it is a <see cref="ContentException"/> at its line.</summary>
    public static IReadOnlyDictionary<string, Light> ReadAll(IContentSource content)
    {
        var lights = new Dictionary<string, Light>(StringComparer.Ordinal);
        if (YamlText.Load(content, FilePath) is not YamlMappingNode root) throw new ContentException(FilePath, "the lights are a mapping of names");
        foreach (var (key, value) in root.Children)
        {
            var name = (key as YamlScalarNode)?.Value ?? "";
            if (value is not YamlMappingNode map) throw new ContentException(FilePath, $"{name}: expected cast, rim and ambient", (int)value.Start.Line);
            lights[name] = new Light(name, Read(map, "cast", name), Read(map, "rim", name), Read(map, "ambient", name));
        }
        return lights;
    }

    static Colour Read(YamlMappingNode map, string key, string light)
    {
        if (!map.Children.TryGetValue(key, out var value) || value is not YamlScalarNode { Value: { } hex })
            throw new ContentException(FilePath, $"{light}: {key} is missing", (int)map.Start.Line);
        try
        {
            return Colour.Hex(hex);
        }
        catch (FormatException e)
        {
            throw new ContentException(FilePath, $"{light}: {key}: {e.Message}", (int)value.Start.Line);
        }
    }
}
