using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Pins an interface element over a point of the scene, as the main camera sees it when the scene starts.</summary>
public sealed class CanvasPlacer : Behaviour
{
    public required UiRect rect;
    public required Node displayPos;

    protected override void Start()
    {
        if (Camera.Main is not { } cam) return;
        var at = cam.WorldToView(new Vector2(displayPos.Position.X, displayPos.Position.Y));
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = at;
    }
}
