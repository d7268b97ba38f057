using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A dog at the heels of the one the player walks, as Leo keeps at Vorarur's through the town: when his master gets
/// ahead he trots after him, or runs if his master runs or has got far ahead, and stops a little behind him, nearer
/// him where the view's edge would cut him. While a script moves the dog (off the edge before a change of scene, to
/// the inn's door) the script has him, and while a script holds his master he waits for it too, until his master
/// walks off to another scene; once sent off he stays gone.
/// </summary>
public sealed class Handler_Heel : Behaviour
{
    public required Handler_NPC dog;

    /// <summary>How far behind his master the dog stops.</summary>
    public float gap = 1.8f;

    /// <summary>How far from that place his master may get before the dog sets off.</summary>
    public float slack = 1.4f;

    /// <summary>How far his nose or tail reaches from where he stands: he keeps that far inside the view's edges.</summary>
    public float reach = 1.3f;

    bool going;

    // The dog comes into the scene with his master, at his heels on whichever side they came in by.
    protected override void Start()
    {
        if (Player.player is not { } master) return;
        var p = dog.trans.Position;
        dog.trans.Position = p with { X = master.trans.Position.X + (master.trans.FacesLeft() ? gap : -gap) };
        dog.trans.Face(master.trans.FacesLeft());
    }

    protected override void Update()
    {
        if (dog.moving || dog.disabled || !dog.Node.ActiveInHierarchy || Player.player is not { } master) return;
        if (LevelManager.levelManager is { disablePlayer: true, IsChangingScene: false }) return;
        var body = dog.trans;
        var masterX = master.trans.Position.X;
        // Behind his master, but nearer him where the view's edge would cut him, as at the end of a street, where
        // the view stops and his master walks on.
        var goal = InView(masterX + (master.trans.FacesLeft() ? gap : -gap));
        var off = goal - body.Position.X;
        if (!going && MathF.Abs(off) <= slack && InView(body.Position.X) == body.Position.X) return;

        var run = master.running || MathF.Abs(off) > 5;
        var gait = run ? "Dog_Run" : "Dog_Trot";
        if (!going || dog.anim.CurrentState != gait) dog.JustAnim(gait, true, 0);
        going = true;
        body.Face(off < 0);
        var speed = run ? MathF.Max(master.runSpeed, 10) * 1.1f : MathF.Max(master.walkSpeed, 4) * 1.15f;
        var p = body.Position;
        body.Position = Motion.Towards(p with { Z = 0 }, new Vector3(goal, p.Y, 0), speed * Time.DeltaTime);
        if (body.Position.X != goal) return;

        going = false;
        dog.JustAnim("Dog_Idle", true, 0);
        body.Face(masterX < goal);
    }

    float InView(float x)
    {
        if (Camera.Main is not { } view) return x;
        var half = view.OrthographicSize * view.Aspect - reach;
        var middle = view.Node.Position.X;
        return Math.Clamp(x, middle - half, middle + half);
    }
}
