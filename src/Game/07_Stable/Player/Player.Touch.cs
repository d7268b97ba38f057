using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>The player's taps: a tap on the walking band walks the player there, a second one while walking runs.</summary>
public sealed partial class Player
{
    // A scripted move owns the body until it ends; a tap then would fight it for the speed.
    void ReadTap()
    {
        var pointer = World.Pointer;
        if (!pointer.PressedThisFrame || moving || !PlayerFree.Now) return;
        mainCam = mainCam is { IsDestroyed: false } ? mainCam : Camera.Main;
        if (mainCam is null) return;
        touchPos = mainCam.ViewToWorld(PressPosition(pointer));
        if (touchPos.Y <= bandBottom || touchPos.Y >= bandTop) return;
        playerRedirected = !playerRedirected;
        Movement();
    }

    static Vector2 PressPosition(Pointer pointer)
    {
        for (var i = pointer.Events.Count - 1; i >= 0; i--)
            if (pointer.Events[i].Kind == PointerEventKind.Down) return pointer.Events[i].Position;
        return pointer.Position;
    }

    /// <summary>A tap on the band: walk there, or run if already walking.</summary>
    void Movement()
    {
        targetPos = new Vector2(InView(touchPos.X), allowVertical ? touchPos.Y : trans.Position.Y);
        stop = false;
        switch (playerType)
        {
            case PlayerType.Human:
                if (walking && !walkOnly) Run();
                else if (!walking && !running) Walk();
                TurnTowards(targetPos.X);
                break;
            case PlayerType.Variant:
                player_Variant?.PlayerMove();
                RestartRamp();
                TurnTowards(targetPos.X);
                break;
            case PlayerType.Vehicle:
                player_Vehicle?.VehicleMove();
                RestartRamp();
                break;
        }
    }

    /// <summary>
    /// Room kept between the player and the edge of the view the camera can follow him no further past: enough for
    /// the widest of him to show, and less than the room an edge's arrow stands in, so that he stops past the
    /// arrow rather than on it, where his own body would take the tap meant for it.
    /// </summary>
    public const float EdgeRoom = 0.8f;

    /// <summary>
    /// Where the camera has gone as far as the scene lets it, a tap by the edge of the view would walk the player half
    /// out of the picture: he stops short of it, whole.
    /// </summary>
    float InView(float x)
    {
        if (Cam.cam is not { } cam || mainCam is null) return x;
        var half = mainCam.OrthographicSize * mainCam.Aspect;
        return Math.Clamp(x, cam.minX - half + EdgeRoom, cam.maxX + half - EdgeRoom);
    }

    /// <summary>Sends the touch walk to another goal (a hotspot's side, the level's edge) and turns that way.</summary>
    public void ChangeTarget(float xPos, float yPos)
    {
        targetPos = new Vector2(xPos, allowVertical ? yPos : trans.Position.Y);
        if (playerType != PlayerType.Vehicle) TurnTowards(targetPos.X);
    }
}
