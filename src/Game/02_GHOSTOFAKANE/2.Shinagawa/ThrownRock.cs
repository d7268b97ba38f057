using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A rock thrown across a training yard: it flies to the right, rising slowly and spinning, until Vorarur stops it
/// with the sign, when it hangs a moment in its glow and drops to the ground under physics. Its spinning child is
/// the body that falls, so the x the yard keeps is the child's.
/// </summary>
public sealed class ThrownRock : Behaviour
{
    /// <summary>Units a second to the right; the rock rises one unit a second as it goes.</summary>
    public float speed = 15;

    /// <summary>Degrees a second about the axis out of the screen; negative turns it the way it flies.</summary>
    public float spin = -1000;

    public required Node spinner, glow;
    public required Rigidbody body;
    public required Collider col;
    public required ParticleEmitter glowParticles;
    public required AudioClip landing;

    /// <summary>Past this x a rock nobody stopped has left the yard, and is thrown again.</summary>
    public const float FlownPast = 50;

    public bool Flying { get; private set; }

    bool falling;
    float fallSpeed;

    /// <summary>Where it would come to rest: the x of the body that falls.</summary>
    public float X => spinner.Position.X;

    /// <summary>Out of the thrower's hand at that point, switched on and flying.</summary>
    public void Throw(Vector2 from)
    {
        Node.Position = new Vector3(from, 0);
        Node.SetActive(true);
        Flying = true;
    }

    /// <summary>
    /// Gone past the yard's edge, out of sight, to be thrown again. It stays switched on there: switching its body and
    /// hotspot off and on at every throw would make their physics anew each time.
    /// </summary>
    public void Lose() => Flying = false;

    /// <summary>Held by the sign where it is: it glows, hangs there a moment, and falls.</summary>
    public void Stop()
    {
        Flying = false;
        glow.SetActive(true);
        RunSequence(nameof(Hang));
    }

    IEnumerable<Wait> Hang()
    {
        yield return Verbs.half;
        body.IsKinematic = false;
        // it was carried, not thrown, this last stretch: it drops from a stand
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
        col.Enabled = true;
        falling = true;
    }

    protected override void Update()
    {
        if (falling) Land();
        if (!Flying) return;
        Mover.Drift(Node, new Vector2(speed, 1));
        Mover.Turn(spinner, spin);
    }

    /// <summary>The thud as it meets the sand: the first frame its fall is checked hard.</summary>
    void Land()
    {
        var down = -body.Velocity.Y;
        if (fallSpeed > 3 && down < fallSpeed * 0.5f)
        {
            falling = false;
            AudioManager.audioManager?.PlaySFX(landing);
        }
        fallSpeed = MathF.Max(fallSpeed, down);
    }
}
