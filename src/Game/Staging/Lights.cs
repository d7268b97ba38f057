using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// A named light of the sets (<c>sets/lights.yaml</c>): <see cref="Cast"/> multiplies every puppet so it sits in the
/// light; <see cref="Rim"/> is the edge light and <see cref="Ambient"/> the colour of the air. <see cref="Shadow"/> is
/// the colour of the contact shadows under whatever stands in it, its alpha how dark they are at the feet, and
/// <see cref="Lean"/> how far they reach away from the light, as a share of their width: minus to the left.
/// </summary>
public sealed record Light(string Name, Colour Cast, Colour Rim, Colour Ambient, Colour Shadow, float Lean = 0)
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
            if (value is not YamlMappingNode map) throw new ContentException(FilePath, $"{name}: expected cast, rim, ambient, shadow and lean", (int)value.Start.Line);
            lights[name] = new Light(name, Read(map, "cast", name), Read(map, "rim", name), Read(map, "ambient", name), Read(map, "shadow", name), ReadLean(map, name));
        }
        return lights;
    }

    static float ReadLean(YamlMappingNode map, string light)
    {
        if (!map.Children.TryGetValue("lean", out var value)) return 0;
        if (value is YamlScalarNode { Value: { } text } && float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var lean)
            && float.IsFinite(lean) && MathF.Abs(lean) <= 2)
            return lean;
        throw new ContentException(FilePath, $"{light}: lean is a number from -2 to 2, the shadows' reach away from the light", (int)value.Start.Line);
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
