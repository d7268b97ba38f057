using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// The one way scripts move and animate an actor: pose it, walk or run it to a marker and stop it there, or send
/// it off the edge of the level, after which it is switched off. Scripts wait on <see cref="moving"/>.
/// </summary>
public sealed class Handler_NPC : Behaviour, IActor
{
    public Node trans { get; set; } = null!;
    public Animator anim = null!;
    public bool vehicle;
    public List<Node> wheels = [];
    public float rotateSpeed;
    public Vector2 targetPos;
    public float moveSpeed;
    public float theSpeed;
    public float increment;
    public bool moving { get; set; }
    public bool disabled;

    public const float walkFade = 0.25f;
    const float stopFade = 0.33f;

    /// <summary>Plays a state: cross-faded over a quarter second entering it <paramref name="time"/> seconds in, or at
    /// once at that fraction.</summary>
    public void JustAnim(string animToPlay, bool crossfade, float time) => JustAnim(animToPlay, crossfade, time, walkFade);

    void JustAnim(string animToPlay, bool crossfade, float time, float fade)
    {
        if (crossfade) anim.CrossFade(animToPlay, fade, time);
        else anim.Play(animToPlay, time);
    }

    /// <summary>Puts the actor at a place and pose. A y of 100 keeps the height it has. A walk under way goes on.</summary>
    public void SetPosition(string animToPlay, float pos, float animTime, bool faceLeft, float posY) =>
        IActor.Stand(trans, anim, animToPlay, pos, animTime, faceLeft, posY);

    /// <summary>Walks or runs to a marker's x at the actor's own height, slows for the last unit and stops there.</summary>
    public void MoveAndStop(string animToPlay, float speed, bool crossfade, float time, bool faceLeft, string animToStop, bool stopFaceLeft, Node stopPos,
        float fade = walkFade)
    {
        JustAnim(animToPlay, crossfade, time, fade);
        trans.Face(faceLeft);
        StartMove(speed, stopPos.Position.X);
        RunSequence(Moving(animToStop, stopFaceLeft, stopPos));
    }

    /// <summary>Walks off the level's left or right edge; there the actor is switched off.</summary>
    public void MoveAndDisable(string animToPlay, float speed, bool crossfade, float time, bool faceLeft)
    {
        disabled = false;
        JustAnim(animToPlay, crossfade, time);
        trans.Face(faceLeft);
        StartMove(speed, faceLeft ? ScriptedWalk.LeftEdge : ScriptedWalk.RightEdge);
        RunSequence(nameof(Disable), faceLeft);
    }

    // The state just played learns the pace: its steps keep time with the body, and a gallop sent off slowly drops to
    // its trot.
    void StartMove(float speed, float x)
    {
        anim.Pace(speed);
        moveSpeed = speed;
        theSpeed = speed * 0.5f;
        increment = speed / 20;
        targetPos = new Vector2(x, trans.Position.Y);
        moving = true;
    }

    /// <summary>The arrival: a short cross-fade into the standing state, facing as asked.</summary>
    public void StopMoving(string animToPlay, bool faceLeft)
    {
        anim.CrossFade(animToPlay, stopFade);
        trans.Face(faceLeft);
        moving = false;
    }

    // The walk itself keeps the goal it started with; an earlier walk's watch is not called off by a later walk:
    // each ends on its own marker.
    IEnumerable<Wait> Moving(string anim, bool stopFaceLeft, Node pos)
    {
        foreach (var step in ScriptedWalk.Arrive(trans, pos, () => theSpeed = moveSpeed / 1.5f)) yield return step;
        StopMoving(anim, stopFaceLeft);
    }

    IEnumerable<Wait> Disable(bool faceLeft)
    {
        yield return ScriptedWalk.PastEdge(trans, faceLeft);
        moving = false;
        disabled = true;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!moving) return;
        theSpeed = ScriptedWalk.Ramp(theSpeed, increment, moveSpeed);
        var p = trans.Position with { Z = 0 };
        trans.Position = Motion.Towards(p, new Vector3(targetPos, 0), theSpeed * Time.DeltaTime);
        if (!vehicle) return;
        foreach (var wheel in wheels) wheel.Rotate(rotateSpeed * Time.DeltaTime);
    }
}
