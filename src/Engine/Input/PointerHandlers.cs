using System.Numerics;

namespace Velmo.Engine;

/// <summary>What a pointer handler is told: where the pointer is in view pixels, and what is being dragged.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 Delta { get; set; }

    /// <summary>The component a drag started on, while the drag lasts.</summary>
    public Component? Dragged { get; set; }
}

/// <summary>Receives a press on its node's canvas element or collider.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Receives a press and release on the same element: a tap.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

public interface IDragHandler { void OnDrag(PointerEventData e); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>Receives whatever is dragged onto it and let go.</summary>
public interface IDropHandler { void OnDrop(PointerEventData e); }

/// <summary>
/// Finds what lies under a point of the view. The canvas answers before the world, so interface elements shield
/// hotspots; neither shields the player, who reads the pointer directly.
/// </summary>
public interface IPointerPicker
{
    /// <summary>Lower answers first: the canvas is 0, world colliders 100.</summary>
    int Priority { get; }

    /// <summary>The node under the point that can take pointer events, or null.</summary>
    Node? Pick(Vector2 viewPoint);
}
