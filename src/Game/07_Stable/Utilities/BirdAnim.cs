using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>One bird of a flock: its animator, if it flaps, and where in the flap it starts, so the flock flaps out of step.</summary>
public sealed class BirdAnim
{
    public Animator? anim;
    public float animTime;
}
