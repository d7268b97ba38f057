using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Something torn loose or thrown that arcs through the air and comes down where the scene file laid it: the pieces of
/// Kuyoin's sword, wrenched from his hand by the wolves, fall where he will pick them up. Launched from a point in the
/// world, it rises <see cref="height"/> above the straight way at its middle, spins <see cref="turns"/> times and lands
/// exactly on its resting place and turn after <see cref="seconds"/> of scaled time.
/// </summary>
public sealed class Flight : Behaviour
{
    public float seconds = 0.6f;
    public float height = 1;
    public float turns = 1;

    Vector3 from, rest;
    float restTurn, flown = -1;

    public bool Flying => flown >= 0;

    /// <summary>Starts the flight from that point; the object's place and turn now are where it lands.</summary>
    public void From(Vector3 worldStart)
    {
        if (!Flying) (rest, restTurn) = (Node.LocalPosition, Node.LocalRotation);
        Node.Position = worldStart with { Z = Node.Position.Z };
        from = Node.LocalPosition;
        flown = 0;
        Place(0);
    }

    protected override void Update()
    {
        if (!Flying) return;
        flown = MathF.Min(seconds, flown + Time.DeltaTime);
        var t = seconds > 0 ? flown / seconds : 1;
        Place(t);
        if (t >= 1) flown = -1;
    }

    void Place(float t)
    {
        if (t >= 1)
        {
            (Node.LocalPosition, Node.LocalRotation) = (rest, restTurn);
            return;
        }
        Node.LocalPosition = Vector3.Lerp(from, rest, t) + new Vector3(0, 4 * height * t * (1 - t), 0);
        Node.LocalRotation = restTurn + 360 * turns * (1 - t);
    }
}
