using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Marks the button that Back (Escape) presses: the HUD's pause button, and the close button of every panel. Of
/// those that would take a click now, the one on the canvas drawn on top is pressed, once, just as a click would.
/// </summary>
public sealed class BackButton : Behaviour
{
    protected override void OnEnable() => World.System<BackButtons>().live.Add(this);

    protected override void OnDisable() => World.System<BackButtons>().live.Remove(this);

    internal int Depth
    {
        get
        {
            for (var n = Node; n is not null; n = n.Parent)
                if (n.Get<Canvas>() is { } canvas) return canvas.SortOrder;
            return 0;
        }
    }
}

sealed class BackButtons : EngineSystem
{
    internal readonly List<BackButton> live = [];

    protected override void BeforeUpdate()
    {
        if (!World.Keys.BackPressed) return;
        Button? top = null;
        var depth = int.MinValue;
        foreach (var marker in live)
            if (marker.Node.Get<Button>() is { IsInteractable: true } button && marker.Depth > depth)
                (top, depth) = (button, marker.Depth);
        top?.OnClick.Invoke();
    }
}
