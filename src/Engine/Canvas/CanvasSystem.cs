using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// Lays out, draws and hit-tests the enabled canvases: each over the whole view, in sort order, after every camera;
/// within a canvas, elements draw in tree order and the last one drawn under a point is the one a tap finds.
/// Also runs the elements' alpha cross-fades.
/// </summary>
public sealed class CanvasSystem : EngineSystem, IPointerPicker
{
    readonly List<Canvas> canvases = [];
    // Room from the start for more fades at once than any screen runs, so one beginning in a frame where nothing
    // else happens never grows the list.
    readonly List<Graphic> fading = new(capacity: 32);
    bool pickerAdded;

    // What a walk is for: drawing into a list, or finding the topmost target under a point.
    DrawList? drawingInto;
    Vector2 pickPoint;
    Node? picked;

    /// <summary>The canvas answers before the world's colliders, so interface elements shield hotspots.</summary>
    public int Priority => 0;

    internal void Add(Canvas canvas)
    {
        if (!pickerAdded)
        {
            World.System<PointerDispatch>().AddPicker(this);
            pickerAdded = true;
        }
        if (canvases.Contains(canvas)) return;
        // Kept in sort order, and in the order enabled among equals, so that a walk visits them back to front.
        var i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortOrder > canvas.SortOrder) i--;
        canvases.Insert(i, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Fading(Graphic graphic)
    {
        if (!fading.Contains(graphic)) fading.Add(graphic);
    }

    protected internal override void AfterLateUpdate()
    {
        for (var i = fading.Count - 1; i >= 0; i--)
            if (fading[i].IsDestroyed || !fading[i].AdvanceFade(World.Clock)) fading.RemoveAt(i);
    }

    protected internal override void Draw(DrawList list)
    {
        drawingInto = list;
        WalkCanvases();
        drawingInto = null;
    }

    public Node? Pick(Vector2 viewPoint)
    {
        pickPoint = viewPoint;
        picked = null;
        WalkCanvases();
        var found = picked;
        picked = null;
        return found;
    }

    void WalkCanvases()
    {
        // A sort order may have changed since the canvas was enabled.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || IsInsideAnotherCanvas(canvas.Node)) continue;
            Walk(canvas.Node, Matrix3x2.Identity, Pointer.ViewSize, 1f, true, SortKeys.Canvas(canvas.SortOrder), isRoot: true);
        }
    }

    void Walk(Node node, Matrix3x2 toView, Vector2 size, float alpha, bool blocks, long key, bool isRoot = false)
    {
        if (!node.ActiveSelf) return;
        if (!isRoot && node.Get<UiRect>() is { } rect) toView = rect.ToParent(size, out size) * toView;

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            if (drawingInto is not null) graphic.Draw(drawingInto, toView, size, alpha, key);
            else if (blocks && graphic.RaycastTarget && UiRect.Contains(toView, size, pickPoint)) picked = node;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], toView, size, alpha, blocks, key);
    }

    static bool IsInsideAnotherCanvas(Node node)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
            if (p.Get<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }
}
