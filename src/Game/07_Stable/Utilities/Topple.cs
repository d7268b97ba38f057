using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A flat piece seen from the front, a stretch of wall, that falls over flat where it stands: it turns over its foot
/// toward the viewer or away, faster and faster as a falling board does, so that its picture shortens to the strip
/// it makes lying on the ground, and lies there. The node's origin is the foot it turns over. It sets off when it is
/// switched on, after <see cref="after"/> seconds; with no <see cref="seconds"/> it is lying there already.
/// </summary>
public sealed class Topple : Behaviour
{
    /// <summary>How far the ground runs back, in the picture, for each unit a board rises: the strip it lies as.</summary>
    const float Depth = 0.2f;

    public float after;
    public float seconds = 0.8f;

    /// <summary>It falls toward the viewer, and lies below its foot; or else away, behind it.</summary>
    public bool forward = true;

    /// <summary>The turn about its foot, in degrees counter-clockwise, it has come to as it lands: it goes down askew.</summary>
    public float lean;

    Vector2 standing;
    float upright, clock;

    protected override void Start()
    {
        standing = Node.LocalScale;
        upright = Node.LocalRotation;
        if (seconds > 0) return;
        Pose(1);
        Enabled = false;
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        var t = Math.Clamp((clock - after) / seconds, 0, 1);
        Pose(t * t);
        if (t >= 1) Enabled = false;
    }

    /// <summary>Its pose at the share of the turn down it has made, 0 standing to 1 lying.</summary>
    void Pose(float down)
    {
        var angle = down * MathF.PI / 2;
        var height = MathF.Cos(angle) + (forward ? -Depth : Depth) * MathF.Sin(angle);
        Node.LocalScale = standing with { Y = standing.Y * height };
        Node.LocalRotation = upright + lean * down;
    }
}
