using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// A top-level section of scene files that the game adds (the painted set, the cast, marks, the camera): it expands
/// its part of the file into nodes and components through the context, after the file's own nodes are built and
/// before the scene's script.
/// </summary>
public interface ISceneSection
{
    /// <summary>The top-level key, such as "cast".</summary>
    string Key { get; }

    void Expand(YamlNode value, SceneBuildContext context);
}
