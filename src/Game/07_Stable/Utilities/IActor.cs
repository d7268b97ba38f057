using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// A body the story's scripts direct, the player's and every other character's alike: the stage directions of
/// <see cref="ActorVerbs"/> are written once against it. Each body plays, stands and walks in its own way (the
/// player's scripted walk first ends a touch walk; an actor sent off the edge is switched off there).
/// </summary>
public interface IActor
{
    Node trans { get; }

    /// <summary>A scripted walk is under way.</summary>
    bool moving { get; }

    /// <summary>Plays a state where the body stands; <paramref name="from"/> as <see cref="ActorVerbs"/> says.</summary>
    void JustAnim(string state, bool crossfade, float from);

    /// <summary>Puts the body at an x in a state at a normalized time, facing as given. A y of 100 keeps its height.</summary>
    void SetPosition(string state, float x, float at, bool faceLeft, float posY);

    /// <summary>Walks or runs to a marker's x at the body's own height and stops there in <paramref name="then"/>.</summary>
    void MoveAndStop(string state, float speed, bool crossfade, float from, bool faceLeft, string then, bool thenFacing, Node mark, float fade);

    /// <summary>Walks or runs off the level's edge on the side it faces.</summary>
    void MoveAndDisable(string state, float speed, bool crossfade, float from, bool faceLeft);

    /// <summary>What <see cref="SetPosition"/> does for either body: a walk under way goes on from there.</summary>
    static void Stand(Node body, Animator anim, string state, float x, float at, bool faceLeft, float posY)
    {
        var y = posY == 100f ? body.Position.Y : posY;
        body.Position = new Vector3(x, y, 0);
        body.Face(faceLeft);
        anim.Play(state, at);
    }
}
