using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// A scripted walk, written once for the player and every other character: it sets the body off in a state that
/// learns its pace, at half speed and a twentieth of full speed more each frame, walks the last unit before its mark
/// slower and stops there in a standing state, or goes on past the level's edge. Its owner steps it every frame and
/// runs its sequences.
/// </summary>
public sealed class ScriptedWalk
{
    const float stopFade = 0.33f;

    Node body = null!;
    Animator anim = null!;
    Vector2 goal;
    float increment;

    /// <summary>The full speed of the walk, in units a second.</summary>
    public float Speed { get; private set; }

    /// <summary>The speed of this frame, on the ramp or slowed for the last unit.</summary>
    public float Current { get; private set; }

    public bool Walking { get; private set; }

    /// <summary>
    /// Sets off toward an x at the body's own height, playing the state cross-faded over <paramref name="fade"/>
    /// entering it <paramref name="time"/> seconds in, or at once at that fraction. A walk under way gives way.
    /// </summary>
    public void Begin(Node body, Animator anim, string state, bool crossfade, float time, float fade, bool faceLeft, float speed, float x)
    {
        (this.body, this.anim) = (body, anim);
        if (crossfade) anim.CrossFade(state, fade, time);
        else anim.Play(state, time);
        // The state just played learns the pace: its steps keep time with the body, and a gallop sent off slowly drops
        // to its trot.
        anim.Pace(speed);
        Speed = speed;
        Current = speed * 0.5f;
        increment = speed / 20;
        goal = new Vector2(x, body.Position.Y);
        Walking = true;
        body.Face(faceLeft);
    }

    /// <summary>Where a walk off that side of the level ends.</summary>
    public static float Edge(bool left) => left ? LeftEdge : RightEdge;

    public void Step(float dt)
    {
        if (!Walking) return;
        Current = Ramp(Current, increment, Speed);
        // the steps keep time with the body on the ramp too, so a foot put down while it gathers speed stays put
        anim.KeepPace(Current);
        body.Position = Motion.Towards(body.Position with { Z = 0 }, new Vector3(goal, 0), Current * dt);
    }

    /// <summary>
    /// Until the body stands on the mark, where it stops in the state given, facing as asked. The walk keeps the goal
    /// it started with; an earlier walk's watch is not called off by a later walk: each ends on its own mark.
    /// </summary>
    public IEnumerable<Wait> Arrival(Node mark, string stopState, bool stopFaceLeft)
    {
        foreach (var step in Arrive(body, mark, () => Current = Speed / 1.5f)) yield return step;
        anim.CrossFade(stopState, stopFade);
        body.Face(stopFaceLeft);
        Walking = false;
    }

    /// <summary>Until the body has gone past the level's edge on that side.</summary>
    public IEnumerable<Wait> OffEdge(bool left)
    {
        yield return PastEdge(body, left);
        Walking = false;
    }

    /// <summary>The ramp counts frames: a twentieth of the full speed more each frame, never past it.</summary>
    public static float Ramp(float current, float increment, float full) => Math.Clamp(current <= full ? current + increment : current, 0, full);

    /// <summary>
    /// Until the body stands on the mark's x, coming from either side; <paramref name="slow"/> is called a unit short
    /// of it. The mark is read anew at every test.
    /// </summary>
    static IEnumerable<Wait> Arrive(Node body, Node mark, Action slow)
    {
        // Both waits are made as the walk sets off, so slowing down on the way costs that frame nothing.
        var fromRight = body.Position.X > mark.Position.X;
        bool Short(float by) => fromRight ? body.Position.X > mark.Position.X + by : body.Position.X < mark.Position.X - by;
        var near = Wait.While(() => Short(1));
        var there = Wait.While(() => Short(0));
        yield return near;
        slow();
        yield return there;
    }

    static Wait PastEdge(Node body, bool left) =>
        left ? Wait.Until(() => body.Position.X <= LeftEdge) : Wait.Until(() => body.Position.X >= RightEdge);

    static float LeftEdge => LevelManager.levelManager?.leftEdge ?? -50f;

    static float RightEdge => LevelManager.levelManager?.rightEdge ?? 50f;
}
