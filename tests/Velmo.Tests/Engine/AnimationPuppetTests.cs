using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Tests.Engine;

public class AnimationPuppetTests
{
    static void Near(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_rider_parented_to_a_bone_stays_put_then_moves_with_the_limb_also_facing_left()
    {
        var (world, puppet, animator, _) = Stick.Stage();
        var actor = puppet.Node;
        actor.LocalPosition = new Vector3(2, 0, 0);
        actor.LocalScale = new Vector2(-1, 1);
        var hand = puppet.Bone("hand");
        // At scale 0.5 the arm's pivot is 0.5 above the hips and the hand hangs 0.5 below it again.
        Near(new Vector2(2, 0), hand.Position);

        var lantern = world.Scenes.Active!.Add("lantern");
        lantern.LocalPosition = new Vector3(2, 0, 0);
        lantern.SetParent(hand);
        Near(new Vector2(2, 0), lantern.Position);

        animator.Play("Point"); // the arm swings forward, which is toward -x when facing left
        Near(new Vector2(1.5f, 0.5f), lantern.Position);
        animator.Play("Raise", 1);
        world.Step(0.1);
        Near(new Vector2(2, 1), lantern.Position);
    }

    [Fact]
    public void A_costume_dresses_the_bones_it_names_draws_them_in_the_rig_order_and_swaps_slot_variants()
    {
        var (_, puppet, _, _) = Stick.Stage();
        Assert.Equal(0.5f, puppet.RigNode.LocalScale.X);
        Assert.Null(puppet.FindBone("hat")); // extra, and this costume leaves it off
        Assert.Contains("'hat'", Assert.Throws<InvalidOperationException>(() => puppet.Bone("hat")).Message);

        puppet.Order = 10;
        puppet.SortingLayer = SortingLayers.Foreground1;
        var pieces = new[] { "hips", "arm", "hand" }.Select(b => puppet.Bone(b).Get<SpriteRenderer>()!).ToArray();
        Assert.Equal([11, 12, 10], pieces.Select(p => p.Order));
        Assert.All(pieces, p => Assert.Equal(SortingLayers.Foreground1, p.SortingLayer));

        var hand = pieces[2];
        Assert.Equal(("open", 30f), (puppet.Slot("hand"), hand.Sprite!.Source.X));
        puppet.SetSlot("hand", "fist");
        Assert.Equal(40f, hand.Sprite!.Source.X);
        puppet.SetSlot("hand", "gone");
        Assert.Null(hand.Sprite);
        Assert.Contains("'glove'", Assert.Throws<InvalidOperationException>(() => puppet.SetSlot("hand", "glove")).Message);
    }

    [Fact]
    public void Eyes_blink_now_and_then_on_an_animator_of_their_own_while_the_body_plays_on()
    {
        var (world, puppet, animator, _) = Stick.Stage("blinky");
        animator.Play("Wave");
        var eyes = puppet.Bone("eyes").Get<Animator>();
        Assert.NotNull(eyes);
        Assert.NotSame(animator, eyes);

        var blinks = 0;
        var shutFrames = 0;
        var wasShut = false;
        for (var frame = 0; frame < 600; frame++)
        {
            world.Step(1 / 30.0);
            var shut = puppet.Slot("eyes") == "closed";
            if (shut && !wasShut) blinks++;
            if (shut) shutFrames++;
            wasShut = shut;
        }
        // Twenty seconds at one blink every two to six: at least three, each a few frames long.
        Assert.InRange(blinks, 3, 10);
        Assert.InRange(shutFrames, blinks * 3, blinks * 5);
        Assert.True(animator.IsInState("Wave"));

        puppet.SetSlot("eyes", "closed"); // asleep: shut eyes stay shut
        world.Run(300, 1 / 30.0);
        Assert.Equal("closed", puppet.Slot("eyes"));
    }
}
