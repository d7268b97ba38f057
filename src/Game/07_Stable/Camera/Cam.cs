using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// The scene's camera rig: follows whoever carries the "Player" tag within the scene's bounds and makes the
/// scripted pans of the cutscenes. The rendering camera (and its shake) hangs below the rig.
/// </summary>
[ExecutionOrder(-100)]
public sealed class Cam : Behaviour
{
    /// <summary>How many screens wide the scene is.</summary>
    /// <summary>How far the camera may go either side of 0, in screens; <see cref="Bounds"/> keeps minX and maxX as given.</summary>
    public enum WidthType { x3 = 0, x2 = 1, x4 = 2, x7 = 3, Bounds = 4 }

    /// <summary>The camera's depth, always.</summary>
    public const float depth = -10f;

    /// <summary>The scene's camera; absent in scenes without one and once its scene is gone.</summary>
    public static Cam? cam => World.HasCurrent ? World.Current.Registry.Get<Cam>() : null;

    public WidthType widthType;
    public Node camTrans = null!;
    public Node? followeeTrans;
    public float minX, maxX;
    public float minY, maxY;
    public bool allowVerticalMove;
    public bool unfollow;
    public Vector3 targetPos;
    public float moveSpeed;
    public float theSpeed;
    public float increment;
    public bool moving;

    Node? viewNode;

    protected override void Awake()
    {
        Register<Cam>();
        camTrans = Node;
        (minX, maxX) = widthType switch
        {
            WidthType.x3 => (-18f, 18f),
            WidthType.x2 => (-9f, 9f),
            WidthType.x4 => (-27f, 27f),
            WidthType.x7 => (-54f, 54f),
            _ => (minX, maxX),
        };
        ResetFollowee();
        var p = camTrans.Position;
        if (followeeTrans is { } f)
            camTrans.Position = new Vector3(f.Position.X, allowVerticalMove ? f.Position.Y : p.Y, depth);
        else
            camTrans.Position = p with { Z = depth };
        var view = Node.GetInChildren<Camera>(includeInactive: true);
        viewNode = view?.Node;
    }

    /// <summary>The view put straight onto an x, as a pose that brings the camera along wants: the camera rig's, or
    /// the main camera in a scene without one.</summary>
    public static void JumpTo(float x)
    {
        if ((cam?.camTrans ?? Camera.Main?.Node) is { } node) node.Position = node.Position with { X = x };
    }

    /// <summary>Follows whoever carries the "Player" tag now; nobody when no one does.</summary>
    public void ResetFollowee() => followeeTrans = World.Scenes.FindWithTag("Player");

    /// <summary>
    /// Pans to x = <paramref name="target"/> at the scene's usual ramp. With <paramref name="follow"/> the camera
    /// takes up following again once it is there; without, it stays until a script clears <see cref="unfollow"/>.
    /// </summary>
    public void MoveCam(float speed, float target, bool follow)
    {
        moveSpeed = speed;
        theSpeed = speed / 2;
        increment = speed / 20;
        unfollow = true;
        targetPos = new Vector3(target, camTrans.Position.Y, depth);
        moving = true;
        RunSequence(PanWatch(target, follow));
    }

    // Each pan watches for its own target, so a second pan does not end the first one's watch.
    IEnumerable<Wait> PanWatch(float target, bool follow)
    {
        yield return Wait.Until(() => camTrans.Position.X == target);
        if (follow) unfollow = false;
        moving = false;
    }

    protected override void LateUpdate()
    {
        // A camera clip holds the view while it plays; following would fight it.
        if (viewNode is not null && World.System<AnimationSystem>().IsCameraOverridden(viewNode)) return;
        var p = camTrans.Position;
        // A scene with nobody tagged "Player" has nobody to follow: the camera stays.
        if (!unfollow && followeeTrans is { IsDestroyed: false } f)
        {
            var fp = f.Position;
            p = new Vector3(fp.X, allowVerticalMove ? fp.Y : p.Y, depth);
        }
        p.X = Math.Clamp(p.X, minX, maxX);
        if (allowVerticalMove) p.Y = Math.Clamp(p.Y, minY, maxY);
        p.Z = depth;
        if (moving)
        {
            // The ramp counts frames, as every move of the game does.
            if (theSpeed <= moveSpeed) theSpeed += increment;
            theSpeed = Math.Clamp(theSpeed, 0, moveSpeed);
            p = Motion.Towards(p, targetPos, theSpeed * Time.DeltaTime);
        }
        camTrans.Position = p;
    }
}
