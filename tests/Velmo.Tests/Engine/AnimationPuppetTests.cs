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
    public void Eyes_blink_now_and_then_on_a_clock_of_their_own_while_the_body_plays_on()
    {
        var (world, puppet, animator, _) = Stick.Stage("blinky");
        animator.Play("Wave");
        Assert.NotNull(puppet.Bone("eyes").Get<Blinker>());
        var drawn = puppet.Bone("eyes").Get<SpriteRenderer>()!;
        var closed = puppet.Costume.Slots["eyes"].SpriteOf("closed");

        var blinks = 0;
        var shutFrames = 0;
        var wasShut = false;
        for (var frame = 0; frame < 600; frame++)
        {
            world.Step(1 / 30.0);
            var shut = drawn.Sprite == closed;
            if (shut && !wasShut) blinks++;
            if (shut) shutFrames++;
            wasShut = shut;
        }
        // Twenty seconds at one blink every two to six: at least three, each a few frames long.
        Assert.InRange(blinks, 3, 10);
        Assert.InRange(shutFrames, blinks * 3, blinks * 5);
        Assert.True(animator.IsInState("Wave"));
        Assert.Equal("open", puppet.Slot("eyes")); // a blink is only drawn: the eyes worn stay open

        // Asleep: shut eyes stay shut, also when shut in the middle of a blink.
        while (drawn.Sprite != closed) world.Step(1 / 30.0);
        puppet.SetSlot("eyes", "closed");
        world.Run(300, 1 / 30.0);
        Assert.Equal(closed, drawn.Sprite);
    }

    [Fact]
    public void A_face_says_its_words_in_its_mood_with_the_mouth_on_the_vowels_then_rests()
    {
        var (world, puppet, _, _) = Stick.Stage("talker");
        var face = puppet.Node.Get<Expressions>()!;
        var head = puppet.Bone("head");
        face.Say(Mood.Worried, "Oh no, not the lantern.");
        Assert.Equal(("worried", "worried"), (puppet.Slot("eyes"), puppet.Slot("mouth")));

        var drawn = puppet.Bone("eyes").Get<SpriteRenderer>()!;
        var worried = new[] { "worried", "worried-closed" }.Select(puppet.Costume.Slots["eyes"].SpriteOf).ToArray();
        var (opened, shut, moodless) = (0, 0, 0);
        while (face.Speaking)
        {
            world.Step(1 / 60.0);
            if (!worried.Contains(drawn.Sprite)) moodless++; // a blink keeps the mood
            if (puppet.Slot("mouth") == "worried-open") opened++;
            else shut++;
        }
        // Twenty-three letters said at about fourteen a second, the mouth open on about a third of them.
        Assert.InRange(opened + shut, 90, 150);
        Assert.InRange(opened, 15, 60);
        Assert.Equal(0, moodless);
        Assert.Equal("worried", puppet.Slot("mouth"));
        world.Run(60, 1 / 60.0);
        Assert.Equal(Expressions.TiltOf(Mood.Worried), head.LocalRotation, 3);

        // Shut by a clip, the eyes stay shut in the new mood; at rest the face is calm and the head straight.
        puppet.SetSlot("eyes", "closed");
        face.Say(Mood.Sad, "Gone.");
        Assert.Equal("sad-closed", puppet.Slot("eyes"));
        face.Rest();
        world.Run(60, 1 / 60.0);
        Assert.Equal(("closed", "calm", 0f), (puppet.Slot("eyes"), puppet.Slot("mouth"), head.LocalRotation));
    }

    [Fact]
    public void A_shout_opens_the_mouth_from_its_first_frame_and_holds_the_cry_a_second_then_talk_goes_on()
    {
        // The cry, then the rest of the page said as talk; a comma inside a shout takes a breath.
        foreach (var page in new[] { "Wolves! Two of them.", "狼！　二匹。", "Hana, run!" })
        {
            var (world, puppet, _, _) = Stick.Stage("talker");
            var face = puppet.Node.Get<Expressions>()!;
            face.Say(Mood.Startled, page);
            Assert.Equal("startled-open", puppet.Slot("mouth"));
            var shut = 0;
            for (var frame = 0; frame < 57; frame++)
            {
                world.Step(1 / 60.0);
                if (puppet.Slot("mouth") != "startled-open") shut++;
            }
            if (page.Contains(',', StringComparison.Ordinal)) Assert.True(shut is > 0 and < 20, $"{page}: shut {shut} frames of the cry");
            else Assert.True(shut == 0, $"{page}: shut {shut} frames of the cry");
            // Past the cry, plain words are talk again, the mouth opening and shutting; at the end it is shut.
            var mouths = new HashSet<string>();
            while (face.Speaking)
            {
                world.Step(1 / 60.0);
                mouths.Add(puppet.Slot("mouth"));
            }
            if (!page.EndsWith('!')) Assert.Equal(["startled", "startled-open"], mouths.Order());
            Assert.Equal("startled", puppet.Slot("mouth"));
        }
    }

    [Fact]
    public void A_face_without_a_mouth_speaks_with_its_jaw_and_shuts_it_after()
    {
        var (world, puppet, _, _) = Stick.Stage("barker");
        var face = puppet.Node.Get<Expressions>()!;
        var jaw = puppet.Bone("jaw");
        face.Say(Mood.Glad, "Woof woof!");
        var widest = 0f;
        while (face.Speaking)
        {
            world.Step(1 / 60.0);
            widest = Math.Min(widest, jaw.LocalRotation);
        }
        world.Run(30, 1 / 60.0);
        Assert.InRange(widest, -15f, -8f);
        Assert.Equal((0f, "glad"), (jaw.LocalRotation, puppet.Slot("eyes")));
    }
}
