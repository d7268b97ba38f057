using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// A node as the files describe it, before it is built: a template read and then overridden by the scene that
/// uses it. Each field entry remembers its own file, so a mistake is reported where it was written.
/// </summary>
sealed class NodePlan(string file, int line)
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string? Name { get; set; }
    public string? Tag { get; set; }
    public Vector3? At { get; set; }
    public Vector2? Scale { get; set; }
    public float? Rotation { get; set; }
    public bool? Active { get; set; }
    public List<ComponentPlan> Components { get; } = [];
    public List<NodePlan> Children { get; } = [];
}

sealed class ComponentPlan(Type type, string file, int line)
{
    public Type Type { get; } = type;
    public string File { get; } = file;
    public int Line { get; } = line;
    public List<FieldEntry> Entries { get; } = [];

    /// <summary>Sets a field, replacing what a template gave it.</summary>
    public void Set(FieldEntry entry)
    {
        var i = Entries.FindIndex(e => e.Key.Value == entry.Key.Value);
        if (i < 0) Entries.Add(entry);
        else Entries[i] = entry;
    }
}

readonly record struct FieldEntry(YamlScalarNode Key, YamlNode Value, string File);
