using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine.Animation;

/// <summary>
/// Reads one animation content file with every mistake reported by file and line: a rig, a costume, a pose
/// library or a clip file is written by hand, and a typo must stop the game before a player meets it.
/// </summary>
internal sealed class YamlFile(string path)
{
    public string Path { get; } = path;

    /// <summary>The file's top mapping; an empty file reads as an empty mapping.</summary>
    public YamlMappingNode Root(Stream stream) => Mapping(YamlText.Parse(new StreamReader(stream), Path), "the file");

    public ContentException Error(YamlNode at, string problem) => new(Path, problem, LineOf(at.Start));

    public ContentException Error(int line, string problem) => new(Path, problem, line);

    static int LineOf(Mark mark) => (int)mark.Line;

    public YamlMappingNode Mapping(YamlNode node, string what) =>
        node as YamlMappingNode ?? throw Error(node, $"{what} should be a mapping of names to values");

    public YamlSequenceNode Sequence(YamlNode node, string what) =>
        node as YamlSequenceNode ?? throw Error(node, $"{what} should be a list");

    public string Text(YamlNode node, string what) =>
        node is YamlScalarNode { Value: { Length: > 0 } value } ? value : throw Error(node, $"{what} should be a word or name");

    public bool IsScalar(YamlNode node) => node is YamlScalarNode;

    public float Number(YamlNode node, string what) => (float)Double(node, what);

    public double Double(YamlNode node, string what)
    {
        if (node is YamlScalarNode { Value: { } s } && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v))
            return v;
        throw Error(node, $"{what} should be a number, not {Describe(node)}");
    }

    public int Integer(YamlNode node, string what)
    {
        if (node is YamlScalarNode { Value: { } s } && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        throw Error(node, $"{what} should be a whole number, not {Describe(node)}");
    }

    public bool Flag(YamlNode node, string what) => (node as YamlScalarNode)?.Value switch
    {
        "true" => true,
        "false" => false,
        _ => throw Error(node, $"{what} should be true or false, not {Describe(node)}"),
    };

    /// <summary>A pair written [x, y].</summary>
    public Vector2 Pair(YamlNode node, string what)
    {
        var list = node as YamlSequenceNode;
        if (list is not { Children.Count: 2 }) throw Error(node, $"{what} should be a pair like [x, y]");
        return new Vector2(Number(list[0], what), Number(list[1], what));
    }

    /// <summary>A time in seconds, written as a mapping key.</summary>
    public double Time(YamlNode node)
    {
        var t = Double(node, "a time");
        return t >= 0 ? t : throw Error(node, $"a time cannot be negative ({t})");
    }

    /// <summary>The mapping's entries in the order written, with their keys as text.</summary>
    public IEnumerable<(string Key, YamlNode KeyNode, YamlNode Value)> Entries(YamlMappingNode mapping)
    {
        foreach (var (k, v) in mapping.Children)
            yield return (Text(k, "a key"), k, v);
    }

    /// <summary>Refuses any key the format does not know, so a misspelt field is not quietly ignored.</summary>
    public void AllowOnly(YamlMappingNode mapping, string what, params string[] keys)
    {
        foreach (var (key, keyNode, _) in Entries(mapping))
            if (Array.IndexOf(keys, key) < 0)
                throw Error(keyNode, $"{what} has no field '{key}' (it takes {string.Join(", ", keys)})");
    }

    public YamlNode? Optional(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;

    public YamlNode Required(YamlMappingNode mapping, string key, string what) =>
        Optional(mapping, key) ?? throw Error(mapping, $"{what} needs '{key}'");

    static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s => $"\"{s.Value}\"",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => "nothing",
    };
}
