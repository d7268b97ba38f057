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
        float X() => body.Position.X;
        if (X() > mark.Position.X)
        {
            yield return Wait.While(() => X() > mark.Position.X + 1);
            slow();
            yield return Wait.While(() => X() > mark.Position.X);
        }
        else
        {
            yield return Wait.While(() => X() < mark.Position.X - 1);
            slow();
            yield return Wait.While(() => X() < mark.Position.X);
        }
    }

    /// <summary>Until the body has gone past the level's edge on that side.</summary>
    public static Wait PastEdge(Node body, bool left) =>
        left ? Wait.Until(() => body.Position.X <= LeftEdge) : Wait.Until(() => body.Position.X >= RightEdge);

    public static float LeftEdge => LevelManager.levelManager?.leftEdge ?? -50f;

    public static float RightEdge => LevelManager.levelManager?.rightEdge ?? 50f;
}
