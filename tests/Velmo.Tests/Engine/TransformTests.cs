/*
 * Checks that a node's world pose and its pose under a parent stay consistent, above all when the
 * parent has a negative X scale. Both tests load an empty scene, build small node trees in it and
 * then change a parent, a local position or a world position. Positions are compared through
 * Close, which allows for rounding in the float arithmetic.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class TransformTests
{
    static void Close(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(-1.3f, 25f)]
    [InlineData(0.93f, -40f)]
    public void Reparenting_keeps_the_world_pose_also_under_a_mirrored_parent(float parentScaleX, float parentRotation)
    {
        var world = new World(scenes: new SceneCatalog().Add("s", _ => { }));
        var scene = world.Scenes.LoadSingleNow("s");
        var horse = scene.Add("horse");
        horse.LocalPosition = new(4, -0.4f, 0);
        horse.LocalScale = new(parentScaleX, Math.Abs(parentScaleX));
        var saddle = horse.Add(new Node("saddle"));
        saddle.LocalPosition = new(0.3f, 1.1f, 0);
        saddle.LocalRotation = parentRotation;

        var rider = scene.Add("rider");
        rider.LocalPosition = new(5, 1, 0);
        rider.LocalScale = new(-1, 1); // facing left
        var hand = rider.Add(new Node("hand"));
        hand.LocalPosition = new(0.5f, 0.2f, 0);
        var handBefore = hand.Position;
        var riderBefore = rider.Position;

        // Both world positions are recorded before this call, because SetParent has to rewrite the
        // rider's local values for its world pose, and the hand's with it, to come out unchanged.
        rider.SetParent(saddle);

        Close(riderBefore, rider.Position);
        Close(handBefore, hand.Position);
        Assert.True(rider.LossyScale.X < 0, "the rider still faces left in the world");
    }

    [Fact]
    public void Moving_a_parent_moves_its_children_and_world_position_can_be_set_through_a_mirror()
    {
        var world = new World(scenes: new SceneCatalog().Add("s", _ => { }));
        var scene = world.Scenes.LoadSingleNow("s");
        var body = scene.Add("body");
        body.LocalScale = new(-1, 1);
        var arm = body.Add(new Node("arm"));
        arm.LocalPosition = new(1, 0, 0);
        Close(new(-1, 0, 0), arm.Position);

        body.LocalPosition = new(2, 1, 0);
        Close(new(1, 1, 0), arm.Position);

        // With the body at (2, 1) and X mirrored, world (0, 0) becomes local X (0 - 2) / -1 = 2
        // and local Y 0 - 1 = -1.
        arm.Position = new(0, 0, 0);
        Close(new(2, -1, 0), arm.LocalPosition);
    }
}
