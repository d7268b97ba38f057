using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Keeps its node at the x halfway between two others, at its own height: a point for the view to follow so that
/// two running side by side stay whole in it (<c>camera: { follow: between }</c>).
/// It moves once the walks have stepped this frame, where a scene's script does, so the view sees both where they are.
/// </summary>
[ExecutionOrder(SceneFiles.ControllerOrder)]
public sealed class Between : Behaviour
{
    public required Node first, second;

    protected override void Update() =>
        Node.Position = Node.Position with { X = (first.Position.X + second.Position.X) / 2 };
}
