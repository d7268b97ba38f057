using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal;

public enum TargetKind { Button, Forward, Hotspot, Exit, Slot }

/// <summary>Something a player can see and tap: where it is drawn now, and what kind of thing it is.</summary>
public sealed record Target(TargetKind Kind, Node Node, Vector2 At, string Name)
{
    /// <summary>The method a button calls, for telling its purpose: SwitchLang, DisplayPanel, TapToPlay.</summary>
    public string Method { get; init; } = "";

    public object? Argument { get; init; }

    /// <summary>The item an inventory slot holds.</summary>
    public int Item { get; init; } = -1;
}

/// <summary>
/// What is on screen for a player to tap, found the way a player finds it: an element counts only where it is
/// drawn, inside the view, visible, and where a tap at that very point would reach it and nothing in front of it.
/// </summary>
public static class Screen
{
    static readonly Vector2 View = Pointer.ViewSize;

    /// <summary>Every tappable thing now: canvas buttons, inventory slots, world hotspots and exit arrows.</summary>
    public static List<Target> Look(World world)
    {
        var found = new List<Target>();
        var dispatch = world.System<PointerDispatch>();
        var next = Dialogue.dialogue is { } d ? d.nextButton : null;
        foreach (var scene in world.Scenes.Loaded.ToArray())
        {
            foreach (var node in scene.AllNodes())
            {
                if (!node.ActiveInHierarchy) continue;
                foreach (var component in node.Components)
                {
                    if (!component.IsActiveAndEnabled) continue;
                    if (component is Button button && ButtonTarget(dispatch, button, next) is { } b) found.Add(b);
                    else if (component is Inventory_ItemEffect { item: { } item } slot && SlotTarget(dispatch, slot, item) is { } s) found.Add(s);
                    else if (component is Collider collider && HotspotTarget(dispatch, collider) is { } h) found.Add(h);
                }
            }
        }
        return found;
    }

    static Target? ButtonTarget(PointerDispatch dispatch, Button button, Node? forward)
    {
        if (!button.IsInteractable || button.Node.Get<Inventory_ItemEffect>() is not null || GroupAlpha(button.Node) < 0.5f) return null;
        if (CanvasPoint(button.Node) is not { } at || !Reaches(dispatch, at, button.Node)) return null;
        var call = button.OnClick.PersistentCalls.FirstOrDefault();
        var kind = button.Node == forward ? TargetKind.Forward : TargetKind.Button;
        return new Target(kind, button.Node, at, PathOf(button.Node)) { Method = call?.Method.Name ?? "", Argument = call?.Argument };
    }

    static Target? SlotTarget(PointerDispatch dispatch, Inventory_ItemEffect slot, Item item)
    {
        if (GroupAlpha(slot.Node) < 0.9f || CanvasPoint(slot.Node) is not { } at || !Reaches(dispatch, at, slot.Node)) return null;
        return new Target(TargetKind.Slot, slot.Node, at, PathOf(slot.Node)) { Item = item.itemID };
    }

    static Target? HotspotTarget(PointerDispatch dispatch, Collider collider)
    {
        if (Camera.Main is not { } camera) return null;
        var handler = HandlerNode(collider.Node);
        if (handler is null) return null;
        foreach (var local in SamplePoints(collider))
        {
            var world = Vector2.Transform(local, collider.Node.WorldMatrix);
            var at = camera.WorldToView(world);
            if (!Inside(at) || HandlerNode(dispatch.Pick(at)) != handler) continue;
            var exit = Ancestors(collider.Node).Any(n => n.Get<Handler_Directory>() is not null);
            return new Target(exit ? TargetKind.Exit : TargetKind.Hotspot, handler, at, PathOf(handler));
        }
        return null;
    }

    /// <summary>The middle of the shape first, then points around it, in the node's own units.</summary>
    static IEnumerable<Vector2> SamplePoints(Collider collider)
    {
        var o = collider.Offset;
        switch (collider)
        {
            case BoxCollider box:
                yield return o;
                foreach (var (fx, fy) in new[] { (-0.3f, 0f), (0.3f, 0f), (0f, -0.3f), (0f, 0.3f), (-0.3f, -0.3f), (0.3f, 0.3f) })
                    yield return o + new Vector2(fx * box.Size.X, fy * box.Size.Y);
                break;
            case CircleCollider circle:
                yield return o;
                yield return o + new Vector2(0, circle.Radius * 0.5f);
                yield return o - new Vector2(0, circle.Radius * 0.5f);
                break;
            case PolygonCollider polygon when polygon.Points.Length > 0:
                yield return o + polygon.Points.Aggregate(Vector2.Zero, (a, p) => a + p) / polygon.Points.Length;
                break;
            default:
                yield return o;
                break;
        }
    }

    /// <summary>Whether a tap at the point would reach this element's handler and no other.</summary>
    static bool Reaches(PointerDispatch dispatch, Vector2 at, Node node) => Inside(at) && HandlerNode(dispatch.Pick(at)) == node;

    static bool Inside(Vector2 at) => at.X >= 4 && at.Y >= 4 && at.X <= View.X - 4 && at.Y <= View.Y - 4;

    /// <summary>The middle of a canvas element, in view pixels.</summary>
    static Vector2? CanvasPoint(Node node)
    {
        if (node.Get<UiRect>() is not { } rect) return null;
        var toView = rect.ToView(out var size);
        return Vector2.Transform(size / 2, toView);
    }

    /// <summary>The product of the canvas groups' alphas above the element, zero if one of them lets taps through.</summary>
    static float GroupAlpha(Node node)
    {
        var alpha = 1f;
        foreach (var n in Ancestors(node))
            foreach (var c in n.Components)
                if (c is CanvasGroup { IsActiveAndEnabled: true } group) alpha *= group.BlocksRaycasts ? group.Alpha : 0;
        return alpha;
    }

    /// <summary>The node whose handler a tap on this node reaches, as the dispatch finds it.</summary>
    public static Node? HandlerNode(Node? from)
    {
        for (var n = from; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c.IsActiveAndEnabled && c is IPointerClickHandler or IPointerDownHandler or IDropHandler) return n;
        return null;
    }

    static IEnumerable<Node> Ancestors(Node node)
    {
        for (var n = node; n is not null; n = n.Parent) yield return n;
    }

    static string PathOf(Node node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;
}
