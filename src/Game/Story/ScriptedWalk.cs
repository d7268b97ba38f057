using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// What every scripted walk shares, the player's and every other character's alike: the ramp up from half speed,
/// the slower last unit before the mark it stops on, and the level's edges it walks off.
/// </summary>
public static class ScriptedWalk
{
    /// <summary>The ramp counts frames: a twentieth of the full speed more each frame, never past it.</summary>
    public static float Ramp(float current, float increment, float full) => Math.Clamp(current <= full ? current + increment : current, 0, full);

    /// <summary>
    /// Until the body stands on the mark's x, coming from either side; <paramref name="slow"/> is called a unit short
    /// of it. The mark is read anew at every test.
    /// </summary>
    public static IEnumerable<Wait> Arrive(Node body, Node mark, Action slow)
    {
        // Both waits are made as the walk sets off, so slowing down on the way costs that frame nothing.
        var fromRight = body.Position.X > mark.Position.X;
        bool Short(float by) => fromRight ? body.Position.X > mark.Position.X + by : body.Position.X < mark.Position.X - by;
        var near = Wait.While(() => Short(1));
        var there = Wait.While(() => Short(0));
        yield return near;
        slow();
        yield return there;
    }

    /// <summary>Until the body has gone past the level's edge on that side.</summary>
    public static Wait PastEdge(Node body, bool left) =>
        left ? Wait.Until(() => body.Position.X <= LeftEdge) : Wait.Until(() => body.Position.X >= RightEdge);

    public static float LeftEdge => LevelManager.levelManager?.leftEdge ?? -50f;

    public static float RightEdge => LevelManager.levelManager?.rightEdge ?? 50f;
}
