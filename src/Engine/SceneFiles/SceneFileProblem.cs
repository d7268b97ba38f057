using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>A mistake found while reading a value, at the YAML node that holds it; the builder adds file and field.</summary>
public sealed class SceneFileProblem(YamlNode at, string message) : Exception(message)
{
    public YamlNode At { get; } = at;
}
