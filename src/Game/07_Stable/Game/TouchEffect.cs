using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A ripple wherever the player touches, whether or not the touch does anything: also while the player may not
/// act and on the title screens. Each touch plays it again from its start.
/// </summary>
public sealed class TouchEffect : Behaviour
{
    public const string playState = "TouchEffect_Play";

    /// <summary>The ripple: an interface element moved to the touch.</summary>
    public required UiRect trans;
    public required Animated anim;

    /// <summary>The last touch, in view pixels.</summary>
    public Vector2 touchPos;

    protected override void Update()
    {
        if (!World.Pointer.PressedThisFrame) return;
        touchPos = World.Pointer.Position;
        trans.AnchorMin = trans.AnchorMax = Vector2.Zero;
        trans.AnchoredPosition = touchPos;
        anim.Play(playState);
    }
}
