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
    /// <summary>Plays a state where the actor stands.</summary>
    public static void Play(this Handler_NPC actor, string state, bool crossfade = false, float from = 0) =>
        actor.JustAnim(state, crossfade, from);

    /// <summary>Puts the actor at an x (its height kept) in a state at a normalized time, facing as given.</summary>
    public static void Pose(this Handler_NPC actor, string state, float x, bool faceLeft, float at = 0) =>
        actor.SetPosition(state, x, at, faceLeft, 100);

    /// <summary>Puts the actor at a mark's x (its height kept) in a state at a normalized time, facing as given.</summary>
    public static void Pose(this Handler_NPC actor, string state, Node mark, bool faceLeft, float at = 0) =>
        actor.Pose(state, mark.Position.X, faceLeft, at);

    /// <summary>Walks or runs the actor to a marker, where it stops in <paramref name="then"/>. Poll <see cref="Verbs.Arrived"/>.
    /// A shorter <paramref name="fade"/> lets a body that sets off from a stand take its stride at once, so the standing
    /// pose does not drag its feet along the ground as it fades.</summary>
    public static void GoTo(this Handler_NPC actor, Node mark, string state, float speed, bool faceLeft, string then, bool thenFacing,
        bool crossfade = false, float from = 0, float fade = Handler_NPC.walkFade) =>
        actor.MoveAndStop(state, speed, crossfade, from, faceLeft, then, thenFacing, mark, fade);

    /// <summary>Sends the actor off the level's edge on the side it faces; there it is switched off.</summary>
    public static void RunOff(this Handler_NPC actor, string state, float speed, bool faceLeft, bool crossfade = false, float from = 0) =>
        actor.MoveAndDisable(state, speed, crossfade, from, faceLeft);

    /// <summary>Plays a state on the player: cross-faded from its start, or at once from a normalized time.</summary>
    public static void Play(this Player player, string state, bool crossfade = false, float from = 0) =>
        player.JustAnim(state, crossfade, from);

    /// <summary>Puts the player at an x (height kept) in a state, facing as given, the camera brought along if asked.</summary>
    public static void Pose(this Player player, string state, float x, bool faceLeft, float at = 0, bool moveCamera = false) =>
        player.SetPosition(state, x, at, faceLeft, moveCamera, 100);

    /// <summary>Puts the player at a mark's x (height kept) in a state, facing as given, the camera brought along if asked.</summary>
    public static void Pose(this Player player, string state, Node mark, bool faceLeft, float at = 0, bool moveCamera = false) =>
        player.Pose(state, mark.Position.X, faceLeft, at, moveCamera);

    /// <summary>Walks or runs the player to a marker, where it stops in <paramref name="then"/>. Poll <see cref="Verbs.PlayerArrived"/>.</summary>
    public static void GoTo(this Player player, Node mark, string state, float speed, bool faceLeft, string then, bool thenFacing,
        bool crossfade = false, float from = 0) =>
        player.MoveAndStop(state, speed, crossfade, from, faceLeft, then, thenFacing, mark);

    /// <summary>Sends the player off the level's edge on the side it faces.</summary>
    public static void RunOff(this Player player, string state, float speed, bool faceLeft, bool crossfade = false, float from = 0) =>
        player.MoveAndDisable(state, speed, crossfade, from, faceLeft);

    /// <summary>Swaps a piece of the actor's costume: the mask onto the face, the sword out of the hand.</summary>
    public static void Wear(this Handler_NPC actor, string slot, string variant) => actor.trans.Get<Engine.Animation.Puppet>()?.SetSlot(slot, variant);

    public static void Wear(this Player player, string slot, string variant) => player.trans.Get<Engine.Animation.Puppet>()?.SetSlot(slot, variant);
}
