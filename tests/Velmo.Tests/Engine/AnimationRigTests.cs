using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Tests.Engine;

public class AnimationRigTests
{
    // A stick figure whose hand carries a lamp that hangs plumb, a hat it may not wear, and soles 1.5 below.
    static readonly (string, string)[] Lamplighter =
    [
        ("cast/rigs/lamp.yaml", """
            soles: 1.5
            bones:
              hips: { at: [0, 0] }
              arm:  { parent: hips, at: [0, 1] }
              hand: { parent: arm, at: [0, -1] }
              lamp: { parent: hand, at: [0, -0.2], hang: true }
              hat:  { parent: hips, at: [0, 2], extra: true }
            """),
        ("clips/poses/lamp.yaml", """
            down: {}
            side: { arm: 90 }
            swung: { arm: 120, lamp: 10 }
            """),
        ("clips/lamp.yaml", """
            Stride:
              keys: { 0: down, 1: side }
              speed: 2
              loop: true
              slower: { below: 1.5, plays: Amble }
            Amble:
              keys: { 0: side, 2: down }
              speed: 0.5
              loop: true
            Lift:
              keys: { 0: down, 1: side }
              slots: { 0.5: { hand: fist }, 0.8: { hat: on } }
              events: { 0.5: Nobody }
            Swing:
              keys: { 0: down, 1: side }
              slots: { 0: { hand: fist }, 0.5: { hand: open } }
              loop: true
            """),
        ("cast/costumes/lamplighter.yaml", """
            rig: lamp
            scale: 0.5
            picture: pictures/cast/lamp.webp
            sprites:
              hips: { rect: [0, 0, 20, 20] }
              hand: { open: { rect: [30, 0, 10, 10] }, fist: { rect: [40, 0, 10, 10] } }
              lamp: { rect: [50, 0, 10, 10] }
            """),
    ];

    static (World World, Puppet Puppet, Animator Animator) Stage()
    {
        Puppet? puppet = null;
        var world = new World(content: Stick.Content(Lamplighter), scenes: new SceneCatalog().Add("s", s => puppet = Puppet.Create(s.Add("lighter"), "lamplighter", s.World.Assets)));
        world.Scenes.LoadSingleNow("s");
        return (world, puppet!, puppet!.Node.Get<Animator>()!);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 30f)]
    [InlineData(-1f, -45f)]
    public void A_hanging_bone_stays_plumb_however_the_arm_swings_facing_either_way_on_a_tilted_body(float facing, float tilt)
    {
        var (world, puppet, _) = Stage();
        Assert.Equal(1.5f, puppet.Rig.Soles);
        var body = puppet.Node;
        body.LocalScale = new Vector2(facing, 1);
        body.LocalRotation = tilt;
        var poses = world.Assets.LoadPoses("lamp");
        var lamp = puppet.Bone("lamp");

        puppet.ApplyPose(poses.Find("side")!);
        Assert.Equal(0, lamp.Rotation, 3);
        // Still upright, not upside down: its own up points up in the world.
        Assert.True(Vector2.TransformNormal(Vector2.UnitY, lamp.WorldMatrix).Y > 0);

        // A pose's turn of the lamp swings it off the plumb line by that much, mirrored when facing left.
        puppet.ApplyPose(poses.Find("swung")!);
        Assert.Equal(10 * facing, lamp.Rotation, 3);
    }

    [Fact]
    public void A_paced_stride_keeps_step_with_the_body_counting_its_size_but_not_its_facing_and_leaves_other_states_alone()
    {
        var (world, puppet, animator) = Stage();
        var arm = puppet.Bone("arm");
        // Made for 2 a second at full size; the costume is half size, so 2 a second is 4 at the rig's: twice as fast.
        animator.Play("Stride", 0.25f);
        animator.Pace(2);
        world.Run(5, 0.05);
        Assert.Equal(67.5f, arm.LocalRotation, 2);
        // At twice that size, facing left, 4 a second is 4 at the rig's: twice as fast again.
        puppet.Node.LocalScale = new Vector2(-2, 2);
        animator.Play("Stride", 0.25f);
        animator.Pace(4);
        world.Run(5, 0.05);
        Assert.Equal(67.5f, arm.LocalRotation, 2);
        // A state made for no speed plays at its own pace whatever it is told.
        animator.Play("Swing");
        animator.Pace(6);
        world.Run(5, 0.05);
        Assert.Equal(22.5f, arm.LocalRotation, 2);
    }

    [Fact]
    public void Walkers_sent_off_together_from_the_top_of_a_stride_step_out_of_time_and_a_start_given_is_kept()
    {
        Puppet? a = null, b = null, c = null;
        var world = new World(content: Stick.Content(Lamplighter), scenes: new SceneCatalog().Add("s", s =>
        {
            a = Puppet.Create(s.Add("a"), "lamplighter", s.World.Assets);
            b = Puppet.Create(s.Add("b"), "lamplighter", s.World.Assets);
            c = Puppet.Create(s.Add("c"), "lamplighter", s.World.Assets);
        }));
        world.Scenes.LoadSingleNow("s");
        var walkers = new[] { a!, b!, c! }.Select(p => p.Node.Get<Animator>()!).ToList();
        foreach (var w in walkers) w.Play("Stride");
        walkers[2].Play("Stride", 0.5f);
        foreach (var w in walkers) w.Pace(1);

        var phases = walkers.Select(w => w.NormalizedTime % 1).ToList();
        Assert.True(Math.Abs(phases[0] - phases[1]) is > 0.2f and < 0.8f, $"in step: {phases[0]:0.00} and {phases[1]:0.00}");
        Assert.Equal(0.5f, phases[2], 3);
        // Each keeps its own phase from then on: the same walker sent off again sets off where it did before.
        walkers[1].Play("Stride");
        walkers[1].Pace(1);
        Assert.Equal(phases[1], walkers[1].NormalizedTime % 1, 3);
    }

    [Fact]
    public void A_stride_sent_off_slowly_drops_to_its_slower_gait_under_its_own_name_matched_to_the_pace()
    {
        var (world, puppet, animator) = Stage();
        var arm = puppet.Bone("arm");
        // 0.5 a second is 1 at the rig's size: the amble, made for 0.5, runs twice as fast, from the stride's point
        // in its cycle, and the state is still the stride.
        animator.Play("Stride", 0.25f);
        animator.Pace(0.5f);
        Assert.Equal("Stride", animator.CurrentState);
        Assert.Equal(67.5f, arm.LocalRotation, 2);
        world.Run(5, 0.05);
        Assert.Equal(45, arm.LocalRotation, 2);

        // The next state runs at its own pace again.
        animator.Play("Swing");
        world.Run(5, 0.05);
        Assert.Equal(22.5f, arm.LocalRotation, 2);
    }

    [Fact]
    public void Sampling_poses_the_moment_and_makes_its_slot_changes_but_calls_nothing_and_passes_over_a_piece_not_worn()
    {
        var (world, puppet, animator) = Stage();
        // The clip's event reaches no behaviour: played through, that is an error; sampled, it is never called.
        animator.Sample("Lift", 0.9f);
        Assert.Equal(81, puppet.Bone("arm").LocalRotation, 3);
        Assert.Equal("fist", puppet.Slot("hand"));
        Assert.False(puppet.HasSlot("hat"));
        animator.Sample("Lift", 0.2f);
        Assert.Equal(18, puppet.Bone("arm").LocalRotation, 3);

        animator.Play("Lift");
        var e = Assert.Throws<InvalidOperationException>(() => world.Run(40, 1 / 30.0));
        Assert.Contains("'Nobody'", e.Message);
    }

    [Theory]
    [InlineData("Lift", 0.3f, "open")]
    [InlineData("Lift", 0.7f, "fist")]
    [InlineData("Lift", 1f, "fist")]
    [InlineData("Swing", 0.25f, "fist")]
    [InlineData("Swing", 0.75f, "open")]
    [InlineData("Swing", 1.25f, "fist")]
    public void Entered_part_way_a_state_wears_what_its_clip_has_put_on_by_then_without_making_its_calls(string state, float at, string hand)
    {
        var (world, puppet, animator) = Stage();
        animator.Play(state, at);
        Assert.Equal(hand, puppet.Slot("hand"));
        if (at > 0.5f) world.Run(3, 1 / 30.0); // the call at 0.5 lies behind: it reaches nobody, and is not made

        var (_, faded, fading) = Stage();
        fading.CrossFade(state, 0.2f, at * fading.ClipLength(state));
        Assert.Equal(hand, faded.Slot("hand"));
    }

    [Fact]
    public void A_costume_named_in_parts_gathers_the_clips_of_each_shorter_name_after_its_rig_and_its_gait()
    {
        Assert.Equal(
            ["clips/dog.yaml", "clips/wolf.yaml", "clips/wolf-ghost.yaml", "clips/wolf-ghost-asagiri.yaml"],
            Puppet.ClipFilesOf("dog", "wolf-ghost-asagiri"));
        Assert.Equal(["clips/adult.yaml", "clips/hana.yaml"], Puppet.ClipFilesOf("adult", "hana"));
        Assert.Equal(["clips/adult.yaml", "clips/kimono.yaml", "clips/ayame.yaml"], Puppet.ClipFilesOf("adult", "ayame", "kimono"));
    }
}
