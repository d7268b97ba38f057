using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// Moves that land exactly on their goal. Scripts test arrival by equality, so the last step of a walk or a pan
/// must put the mover on the goal itself, never a hair short of it.
/// </summary>
public static class Motion
{
    /// <summary>One step from a point toward a goal, at most <paramref name="maxStep"/> long; the goal itself once within reach.</summary>
    public static Vector3 Towards(Vector3 from, Vector3 goal, float maxStep)
    {
        var delta = goal - from;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0) return goal;
        return from + delta / distance * maxStep;
    }

    /// <summary>One step along a line toward a goal; the goal itself once within reach.</summary>
    public static float Towards(float from, float goal, float maxStep) =>
        MathF.Abs(goal - from) <= maxStep ? goal : from + MathF.Sign(goal - from) * maxStep;
}
