using Velmo.Engine;

namespace Velmo.Game;

/// <summary>An exit arrow drawn on the canvas: pressed once, it takes no more taps.</summary>
public sealed class Handler_BackToSceneArrow : Behaviour
{
    public Image buttonImg = null!;

    public void DisableButton() => buttonImg.RaycastTarget = false;
}
