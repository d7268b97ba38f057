using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Stage directions for actors and the player, in the order a line of the script says them:
/// <c>sakura.GoTo(stopPos, "Dog_Run", 2, Right, then: "Dog_Idle", thenFacing: Left);</c>,
/// <c>momo.RunOff("Dog_Run", 10, Left, crossfade: true);</c>, <c>kuyoin.Pose("Generic_Idle", 27, Left);</c>.
/// A <c>from</c> is seconds into the state when cross-faded, else the normalized time to start at.
/// </summary>
public static class ActorVerbs
{
    /// <summary>The height a pose leaves as it is.</summary>
    const float keepHeight = 100;

    /// <summary>Plays a state where the body stands.</summary>
    public static void Play(this IActor actor, string state, bool crossfade = false, float from = 0) =>
        actor.JustAnim(state, crossfade, from);

    /// <summary>Puts the body at an x (its height kept) in a state at a normalized time, facing as given, the camera
    /// brought along if asked.</summary>
    public static void Pose(this IActor actor, string state, float x, bool faceLeft, float at = 0, bool moveCamera = false)
    {
        actor.SetPosition(state, x, at, faceLeft, keepHeight);
        if (moveCamera) Cam.JumpTo(x);
    }

    /// <summary>Puts the body at a mark's x (its height kept) in a state at a normalized time, facing as given.</summary>
    public static void Pose(this IActor actor, string state, Node mark, bool faceLeft, float at = 0, bool moveCamera = false) =>
        actor.Pose(state, mark.Position.X, faceLeft, at, moveCamera);

    /// <summary>
    /// Seats the body at a mark's point in a state at a normalized time, facing as given: its soles on the floor at the
    /// point's height, as a desk's chair stands back at the desk's depth and a seated body there has its hips on the seat.
    /// </summary>
    public static void Sit(this IActor actor, string state, Node seat, bool faceLeft, float at = 0)
    {
        var y = actor.trans.Get<Engine.Animation.Puppet>() is { } body ? Staging.CastSection.StandingY(body, seat.Position.Y) : keepHeight;
        actor.SetPosition(state, seat.Position.X, at, faceLeft, y);
    }

    /// <summary>Walks or runs the body to a marker, where it stops in <paramref name="then"/>. Poll <see cref="Verbs.Arrived"/>.
    /// A shorter <paramref name="fade"/> lets a body that sets off from a stand take its stride at once, so the standing
    /// pose does not drag its feet along the ground as it fades.</summary>
    public static void GoTo(this IActor actor, Node mark, string state, float speed, bool faceLeft, string then, bool thenFacing,
        bool crossfade = false, float from = 0, float fade = Handler_NPC.walkFade) =>
        actor.MoveAndStop(state, speed, crossfade, from, faceLeft, then, thenFacing, mark, fade);

    /// <summary>Sends the body off the level's edge on the side it faces; an actor is switched off there.</summary>
    public static void RunOff(this IActor actor, string state, float speed, bool faceLeft, bool crossfade = false, float from = 0) =>
        actor.MoveAndDisable(state, speed, crossfade, from, faceLeft);

    /// <summary>Swaps a piece of the costume: the mask onto the face, the sword out of the hand.</summary>
    public static void Wear(this IActor actor, string slot, string variant) => actor.trans.Get<Engine.Animation.Puppet>()?.SetSlot(slot, variant);

    /// <summary>
    /// Sets the body on a bone of another's rig, facing as the bearer does, drawn at <paramref name="order"/> among
    /// the bearer's pieces: a rider in the saddle, someone borne away on a dog's back. It moves with the bearer from
    /// then on. Its hips go on the bone, or <paramref name="lift"/> above it and <paramref name="back"/> behind it, as
    /// for one laid along a back, whose hips are as high above the bone as they stood above the ground.
    /// </summary>
    public static void MountOn(this IActor actor, IActor bearer, string bone, int order, float lift = 0, float back = 0)
    {
        var seat = bearer.trans.Get<Engine.Animation.Puppet>()?.FindBone(bone)
            ?? throw new InvalidOperationException($"{bearer.trans.Name} has no {bone} to bear {actor.trans.Name} on");
        var behind = bearer.trans.FacesLeft() ? back : -back;
        actor.trans.Position = seat.Position + new System.Numerics.Vector3(behind, lift, 0);
        actor.trans.LocalScale = bearer.trans.LocalScale;
        actor.trans.SetParent(seat);
        if (actor.trans.Get<SortingGroup>() is { } group) group.Order = order;
    }

    /// <summary>Lets the body down off whoever bore it onto the ground at <paramref name="groundY"/>, where it is.</summary>
    public static void SetDown(this IActor actor, float groundY)
    {
        actor.trans.SetParent(null);
        actor.trans.LocalRotation = 0;
        actor.trans.Position = actor.trans.Position with { Y = groundY };
    }
}
