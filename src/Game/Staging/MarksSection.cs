using System.Numerics;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary><c>marks: { stopPos: -2, gate: [4, 1] }</c>: empty nodes at an x, or at a point, that scripts walk actors to.</summary>
sealed class MarksSection : ISceneSection
{
    public string Key => "marks";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        foreach (var (name, at) in context.Mapping(value, "a mapping of marks by name").Children)
        {
            try
            {
                var point = at is YamlSequenceNode ? context.Read<Vector2>(at) : new Vector2(context.Read<float>(at), 0);
                context.AddNode(context.Read<string>(name)).LocalPosition = new Vector3(point, 0);
            }
            catch (SceneFileProblem p)
            {
                context.Error(p.At, $"{name}: {p.Message}");
            }
        }
    }
}
