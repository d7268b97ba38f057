/*
 * Checks that Motion.Towards, called with a frame's share of a speed, ends exactly on the goal at
 * several frame rates, for vectors and plain numbers.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class MotionTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_walk_stepped_frame_by_frame_lands_on_its_goal_exactly(int fps)
    {
        var goal = new Vector3(45.43f, -0.4f, 0);
        var at = new Vector3(-28.55f, -0.4f, 0);
        // Caps the loops, so a walk that never lands fails the assert instead of hanging. The
        // count carries over, hence the second loop's higher limit.
        var steps = 0;
        while (at != goal && steps++ < 100_000) at = Motion.Towards(at, goal, 3.7f / fps);
        Assert.Equal(goal, at);

        var x = -18f;
        while (x != 18.3f && steps++ < 200_000) x = Motion.Towards(x, 18.3f, 2.5f / fps);
        Assert.Equal(18.3f, x);
    }
}
