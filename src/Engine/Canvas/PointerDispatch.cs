using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// Hands each of the frame's pointer events to what lies under the pointer: the pickers are asked in priority order
/// (the canvas, then the world's colliders) and the first answer takes the event, which goes up the tree to the
/// first node with a handler for it. A press and release on the same handler is a click, also within one frame; a
/// press that moves more than <see cref="DragThreshold"/> on something draggable becomes a drag instead, which ends
/// by dropping it on whatever is under the release. The player reads the pointer itself and is never shielded.
/// </summary>
public sealed class PointerDispatch : EngineSystem
{
    /// <summary>How far, in view pixels, a press must move before it counts as a drag.</summary>
    public const float DragThreshold = 10f;

    readonly List<IPointerPicker> pickers = [];
    readonly PointerEventData data = new();
    bool down;
    bool dragging;
    Node? pressedOn;
    Node? clickTarget;
    Node? dragTarget;

    /// <summary>Adds a way of finding what is under the pointer; the lowest priority is asked first.</summary>
    public void AddPicker(IPointerPicker picker)
    {
        if (pickers.Contains(picker)) return;
        var i = pickers.Count;
        while (i > 0 && pickers[i - 1].Priority > picker.Priority) i--;
        pickers.Insert(i, picker);
    }

    /// <summary>The node the first picker to answer finds under a view point.</summary>
    public Node? Pick(Vector2 viewPoint)
    {
        for (var i = 0; i < pickers.Count; i++)
            if (pickers[i].Pick(viewPoint) is { } hit) return hit;
        return null;
    }

    protected internal override void DispatchPointer()
    {
        var events = World.Pointer.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down: Press(e.Position); break;
                case PointerEventKind.Move: Move(e.Position); break;
                case PointerEventKind.Up: Release(e.Position); break;
            }
        }
    }

    void Press(Vector2 at)
    {
        down = true;
        dragging = false;
        data.Position = at;
        data.PressPosition = at;
        data.Delta = Vector2.Zero;
        data.Dragged = null;
        var hit = Pick(at);
        pressedOn = hit;
        Send<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
        clickTarget = HandlerNode<IPointerClickHandler>(hit);
        dragTarget = HandlerNode<IBeginDragHandler>(hit) ?? HandlerNode<IDragHandler>(hit);
    }

    void Move(Vector2 at)
    {
        data.Delta = at - data.Position;
        data.Position = at;
        if (!down || dragTarget is null) return;
        if (!dragging)
        {
            if (Vector2.Distance(at, data.PressPosition) <= DragThreshold) return;
            // A drag is no tap: once it begins, the release clicks nothing.
            dragging = true;
            clickTarget = null;
            data.Dragged = FirstHandler<IBeginDragHandler>(dragTarget) ?? FirstHandler<IDragHandler>(dragTarget);
            Send<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
        }
        Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
    }

    void Release(Vector2 at)
    {
        if (!down) return;
        down = false;
        data.Delta = at - data.Position;
        data.Position = at;
        var hit = Pick(at);
        // The release goes to what was pressed, wherever the pointer has gone since.
        Send<IPointerUpHandler>(pressedOn, static (h, e) => h.OnPointerUp(e));
        if (clickTarget is not null && HandlerNode<IPointerClickHandler>(hit) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        if (dragging)
        {
            Send<IDropHandler>(hit, static (h, e) => h.OnDrop(e));
            Send<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        }
        dragging = false;
        pressedOn = clickTarget = dragTarget = null;
        data.Dragged = null;
    }

    /// <summary>Calls the handlers of the first node at or above <paramref name="from"/> that has one.</summary>
    void Send<T>(Node? from, Action<T, PointerEventData> call) where T : class
    {
        var node = HandlerNode<T>(from);
        if (node is null) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled) call(handler, data);
    }

    static Node? HandlerNode<T>(Node? from) where T : class
    {
        for (var n = from; n is not null; n = n.Parent)
            if (FirstHandler<T>(n) is not null) return n;
        return null;
    }

    static Component? FirstHandler<T>(Node node) where T : class
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy) return null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return components[i];
        return null;
    }
}
