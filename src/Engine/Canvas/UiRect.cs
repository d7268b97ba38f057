using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// Where a canvas element lies within its parent's rectangle, in view pixels with y down. The anchors are fractions
/// of the parent (0, 0 its top left, 1, 1 its bottom right); with both anchors at one point, <see cref="Size"/> is
/// the element's size, and with anchors apart it is added to the span between them, so (0, 0)–(1, 1) with size
/// 0 fills the parent. <see cref="AnchoredPosition"/> moves the pivot from its anchor point. The node's local scale
/// and rotation turn and scale the element about its pivot; its local position plays no part.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;

    /// <summary>The point of the element that its position places, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = Half;

    public Vector2 AnchoredPosition { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>From the element's own pixels (its top left at the origin) to its parent's, with the element's size.</summary>
    public Matrix3x2 ToParent(Vector2 parentSize, out Vector2 size)
    {
        var min = AnchorMin * parentSize;
        var max = AnchorMax * parentSize;
        size = max - min + Size;
        var pivotAt = Vector2.Lerp(min, max, Pivot) + AnchoredPosition;
        // Counter-clockwise on screen, where y points down, is a negative angle.
        return Matrix3x2.CreateTranslation(-Pivot * size) *
            Matrix3x2.CreateScale(Node.LocalScale) *
            Matrix3x2.CreateRotation(-Node.LocalRotation * MathF.PI / 180f) *
            Matrix3x2.CreateTranslation(pivotAt);
    }

    /// <summary>From the element's own pixels to the view, as it stands now, with its size.</summary>
    public Matrix3x2 ToView(out Vector2 size) => Frame(Node, out size);

    /// <summary>A view point in the element's own pixels.</summary>
    public Vector2 ViewToLocal(Vector2 view)
    {
        Matrix3x2.Invert(ToView(out _), out var inverse);
        return Vector2.Transform(view, inverse);
    }

    public bool ContainsView(Vector2 view)
    {
        var toView = ToView(out var size);
        return Contains(toView, size, view);
    }

    internal static bool Contains(Matrix3x2 toView, Vector2 size, Vector2 view)
    {
        if (!Matrix3x2.Invert(toView, out var inverse)) return false;
        var p = Vector2.Transform(view, inverse);
        return p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y;
    }

    /// <summary>The frame of any node on a canvas: a node without a rectangle of its own shares its parent's.</summary>
    internal static Matrix3x2 Frame(Node node, out Vector2 size)
    {
        if (node.Parent is null || node.Get<Canvas>() is { Enabled: true })
        {
            size = Pointer.ViewSize;
            return Matrix3x2.Identity;
        }
        var parent = Frame(node.Parent, out var parentSize);
        if (node.Get<UiRect>() is not { } rect)
        {
            size = parentSize;
            return parent;
        }
        return rect.ToParent(parentSize, out size) * parent;
    }
}
