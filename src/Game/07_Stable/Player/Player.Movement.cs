using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>How the player's body moves: the touch walk's ramp and gaits, and the moves scripts give it.</summary>
public sealed partial class Player
{
    void Ramp() => theSpeed = ScriptedWalk.Ramp(theSpeed, increment, speed);

    void Step(Vector2 goal, float dt)
    {
        var p = trans.Position with { Z = 0 };
        trans.Position = Motion.Towards(p, new Vector3(goal, 0), theSpeed * dt);
    }

    void RestartRamp()
    {
        theSpeed = speed / 2;
        increment = speed / 20;
    }

    void TurnTowards(float x)
    {
        var here = trans.Position.X;
        if (x < here) trans.Face(true);
        else if (x > here) trans.Face(false);
    }

    void Walk()
    {
        walking = true;
        running = false;
        anim.CrossFade(CarryState(withBagWalk, cloakWalk, piggybagAikoWalk, genericWalk), gaitFade);
        if (Piggyback) aikoAnim?.CrossFade(aikoOnVorarurWalk, gaitFade);
        anim.Pace(walkSpeed);
        speed = walkSpeed;
        theSpeed = walkSpeed / 2;
        increment = walkSpeed / 20;
    }

    void Run()
    {
        walking = false;
        running = true;
        if (withBag || cloak || piggybagAiko)
        {
            anim.CrossFade(CarryState(withBagRun, cloakRun, piggybagAikoRun, genericRun), gaitFade);
            if (Piggyback) aikoAnim?.CrossFade(aikoOnVorarurRun, gaitFade);
        }
        else
        {
            // The run picks up the stride where the walk had it.
            var stride = anim.NormalizedTime % 1f;
            anim.CrossFade(genericRun, runFade, stride * anim.ClipLength(genericRun));
        }
        anim.Pace(runSpeed);
        speed = runSpeed;
        theSpeed = runSpeed;
    }

    /// <summary>Plays a state: cross-faded from its start over a third of a second, or at once at a fraction.</summary>
    public void JustAnim(string animToPlay, bool crossfade, float time)
    {
        if (crossfade) anim.CrossFade(animToPlay, actionFade);
        else anim.Play(animToPlay, time);
    }

    /// <summary>Puts the player at a place and pose. A y of 100 keeps the height.</summary>
    public void SetPosition(string animToPlay, float pos, float animTime, bool faceLeft, float posY) =>
        IActor.Stand(trans, anim, animToPlay, pos, animTime, faceLeft, posY);

    /// <summary>Puts the player at a place and pose, the camera with it if asked.</summary>
    public void SetPosition(string animToPlay, float pos, float animTime, bool faceLeft, bool moveCam, float posY)
    {
        SetPosition(animToPlay, pos, animTime, faceLeft, posY);
        if (moveCam) Cam.JumpTo(pos);
    }

    /// <summary>Walks the player to a marker's x, slows for the last unit and stops there in a standing state.</summary>
    public void MoveAndStop(string animToPlay, float moveSpeed, bool crossfade, float time, bool faceLeft, string animToStop, bool stopFaceLeft, Node stopPos,
        float fade = Handler_NPC.walkFade)
    {
        StartScriptedMove(animToPlay, moveSpeed, crossfade, time, faceLeft, stopPos.Position.X, fade);
        RunSequence(walk.Arrival(stopPos, animToStop, stopFaceLeft));
    }

    /// <summary>Walks the player off the level's left or right edge. The player stays switched on.</summary>
    public void MoveAndDisable(string animToPlay, float moveSpeed, bool crossfade, float time, bool faceLeft)
    {
        StartScriptedMove(animToPlay, moveSpeed, crossfade, time, faceLeft, ScriptedWalk.Edge(faceLeft), Handler_NPC.walkFade);
        RunSequence(nameof(Disable), faceLeft);
    }

    // A scripted move ends any touch walk first: a touch walk arriving later would stop the scripted one dead.
    void StartScriptedMove(string animToPlay, float moveSpeed, bool crossfade, float time, bool faceLeft, float x, float fade)
    {
        stop = true;
        walking = false;
        running = false;
        walk.Begin(trans, anim, animToPlay, crossfade, time, fade, faceLeft, moveSpeed, x);
    }

    IEnumerable<Wait> Disable(bool faceLeft) => walk.OffEdge(faceLeft);
}
