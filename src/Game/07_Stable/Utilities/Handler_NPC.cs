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
    public bool disabled;

    /// <summary>The walk scripts give the actor.</summary>
    public readonly ScriptedWalk walk = new();

    public bool moving => walk.Walking;

    public const float walkFade = 0.25f;

    /// <summary>Plays a state: cross-faded over a quarter second entering it <paramref name="time"/> seconds in, or at
    /// once at that fraction.</summary>
    public void JustAnim(string animToPlay, bool crossfade, float time)
    {
        if (crossfade) anim.CrossFade(animToPlay, walkFade, time);
        else anim.Play(animToPlay, time);
    }

    /// <summary>Puts the actor at a place and pose. A y of 100 keeps the height it has. A walk under way goes on.</summary>
    public void SetPosition(string animToPlay, float pos, float animTime, bool faceLeft, float posY) =>
        IActor.Stand(trans, anim, animToPlay, pos, animTime, faceLeft, posY);

    /// <summary>Walks or runs to a marker's x at the actor's own height, slows for the last unit and stops there.</summary>
    public void MoveAndStop(string animToPlay, float speed, bool crossfade, float time, bool faceLeft, string animToStop, bool stopFaceLeft, Node stopPos,
        float fade = walkFade)
    {
        walk.Begin(trans, anim, animToPlay, crossfade, time, fade, faceLeft, speed, stopPos.Position.X);
        RunSequence(walk.Arrival(stopPos, animToStop, stopFaceLeft));
    }

    /// <summary>Walks off the level's left or right edge; there the actor is switched off.</summary>
    public void MoveAndDisable(string animToPlay, float speed, bool crossfade, float time, bool faceLeft)
    {
        disabled = false;
        walk.Begin(trans, anim, animToPlay, crossfade, time, walkFade, faceLeft, speed, ScriptedWalk.Edge(faceLeft));
        RunSequence(nameof(Disable), faceLeft);
    }

    IEnumerable<Wait> Disable(bool faceLeft)
    {
        foreach (var step in walk.OffEdge(faceLeft)) yield return step;
        disabled = true;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!moving) return;
        walk.Step(Time.DeltaTime);
        if (!vehicle) return;
        foreach (var wheel in wheels) wheel.Rotate(rotateSpeed * Time.DeltaTime);
    }
}
