using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// Answers the pointer dispatch with the hotspot under the pointer: the front-most live collider whose node (or a
/// parent of it) has an enabled pointer handler. Colliders without one let the tap through to what lies behind.
/// </summary>
public sealed class ColliderPicker(PhysicsSystem physics) : IPointerPicker
{
    readonly List<Collider> found = [];

    public int Priority => 100;

    public Node? Pick(Vector2 viewPoint)
    {
        if (Camera.Main is not { } camera) return null;
        physics.CollidersAt(camera.ViewToWorld(viewPoint), found);
        foreach (var collider in found)
            if (HasHandler(collider.Node)) return collider.Node;
        return null;
    }

    static bool HasHandler(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c.IsActiveAndEnabled && c is IPointerClickHandler or IPointerDownHandler or IPointerUpHandler or IDropHandler)
                    return true;
        return false;
    }
}
