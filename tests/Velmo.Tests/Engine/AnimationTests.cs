/*
 * Runs small clips through an Animator in worlds built from in-memory files, and checks poses,
 * events, hand slots and state changes against numbers worked out by hand. Stick holds the files
 * and Stage loads a scene from them, handing back the world, the puppet, its animator and a
 * Listener. A test then plays or cross-fades a state, moves time on with Run or Step, and reads
 * the bones, the slots or the marks in the Listener. Props does the same for plain nodes driven by
 * tracks instead of a rig. Each call to Stage or Props builds a fresh world, so tests share only
 * the file texts.
 */
using System.Numerics;
using System.Text;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Tests.Engine;

/// <summary>A stick figure and its clips, small enough to reason about every number.</summary>
static class Stick
{
    /// <summary>
    /// Times in the clips are seconds, and a clip that names no ease moves evenly between its keys:
    /// Wave turns the arm from 0 to 90 in 0.125 s, so at 0.05 s it stands at 36. The tests below
    /// rest on these lengths, event times and angles, so changing a number here means working their
    /// expected values out again.
    /// </summary>
    public static readonly Dictionary<string, string> Files = new()
    {
        ["cast/rigs/stick.yaml"] = """
            bones:
              hips: { at: [0, 0], order: 1 }
              arm:  { parent: hips, at: [0, 1], order: 2 }
              hand: { parent: arm, at: [0, -1], order: 0 }
              eyes: { parent: hips, at: [0, 1.5], order: 3, extra: true }
              hat:  { parent: hips, at: [0, 2], order: 4, extra: true }
              head: { parent: hips, at: [0, 1.2], order: 5, extra: true }
              mouth: { parent: head, at: [0, 0.1], order: 6, extra: true }
              jaw: { parent: head, at: [0.1, 0], order: 7, extra: true }
            """,
        ["clips/poses/stick.yaml"] = """
            down: {}
            side: { arm: 90 }
            up: { arm: 180 }
            """,
        ["clips/stick.yaml"] = """
            Raise:
              keys: { 0: down, 1: up }
              events: { 0: { call: Mark, arg: 0 }, 0.25: { call: Mark, arg: 25 }, 0.5: { call: Mark, arg: 50 }, 1: { call: Mark, arg: 100 } }
            Wave:
              keys: { 0: down, 0.125: side, 0.25: down }
              events: { 0: { call: Mark, arg: 1000 }, 0.2: { call: Mark, arg: 1020 } }
              loop: true
            Salute:
              keys: { 0: down, 0.5: side }
              events: { 0.05: { call: Mark, arg: 5 } }
              slots: { 0.5: { hand: fist } }
              then: Wave
            Salute_Again: { alias: Salute }
            Carry:
              keys: { 0: side, 0.5: side }
              loop: true
              slots: { 0: { hand: fist } }
              leave: { hand: open }
            Carry_Walk: { alias: Carry }
            Drop:
              keys: { 0: side, 0.5: down }
              slots: { 0: { hand: fist } }
              leave: { hand: gone }
              then: Point
            Point: { keys: { 0: side } }
            Hop:
              keys: { 0: down, 1: down }
              root: { 0: [0, 0], 0.5: [0, 2], 1: [0, 0] }
            Mute:
              keys: { 0: down }
              events: { 0: Nobody }
            Shout:
              keys: { 0: down }
              events: { 0: Done }
            Clap:
              keys: { 0: down, 0.5: side, 1: down }
              events: { 0.5: [{ sound: sfx/clap }, { call: Mark, arg: 50 }], 0.75: { step: hand } }
              loop: true
            Whistle:
              keys: { 0: down }
              events: { 0: { sound: sfx/whistle } }
            """,
        ["audio/index.yaml"] = """
            sfx/clap: { seconds: 0.3 }
            """,
        ["clips/props.yaml"] = """
            Cam_Pan: { camera: true, tracks: { "": { position: { 0: [0, 0], 2: [8, 0] } } } }
            Cam_Still: { tracks: { "": { position: { 0: [1, 1] } } } }
            Lamp_Glow:
              ease: inOut
              tracks:
                "":
                  position: { 0: [0, 0], 0.5: [3.3, -1.7], 1: { value: [7.1, 2.9], ease: out } }
                  rotation: { 0: 350, 1: 10 }
                glow: { alpha: { 0: 0, 0.5: 0.8, 1: 0.3 }, colour: { 0: "#ffffff", 1: "#ff7256" } }
            """,
        ["cast/costumes/stickman.yaml"] = """
            rig: stick
            scale: 0.5
            picture: pictures/cast/stick.webp
            ppu: 100
            sprites:
              hips: { rect: [0, 0, 20, 20], pivot: [10, 10] }
              arm:  { rect: [20, 0, 10, 100], pivot: [5, 0] }
              hand: { open: { rect: [30, 0, 10, 10] }, fist: { rect: [40, 0, 10, 10] }, gone: none }
            """,
        ["cast/costumes/blinky.yaml"] = """
            rig: stick
            picture: pictures/cast/blinky.webp
            sprites:
              hips: { rect: [0, 0, 20, 20] }
              eyes: { open: { rect: [0, 20, 10, 4] }, closed: { rect: [10, 20, 10, 1] } }
            """,
    };

    /// <summary>
    /// A stick figure with a face that acts: eyes open and shut in every mood, and a mouth shut and open in each, or a
    /// jaw in its place as a dog has.
    /// </summary>
    public static string Talker(string picture, bool jaw = false) => $$"""
        rig: stick
        picture: pictures/cast/{{picture}}.webp
        sprites:
          hips: { rect: [0, 0, 20, 20] }
          head: { rect: [0, 20, 20, 20] }
          eyes: { {{string.Join(", ", Moods.All.SelectMany(m => new[] { Moods.Eyes(m, false), Moods.Eyes(m, true) }).Select((v, i) => $"{v}: {{ rect: [{i * 4}, 40, 4, 4] }}"))}} }
          {{(jaw ? "jaw: { rect: [0, 48, 4, 4] }" : $"mouth: {{ {string.Join(", ", Moods.All.SelectMany(m => new[] { Moods.Mouth(m, false), Moods.Mouth(m, true) }).Select((v, i) => $"{v}: {{ rect: [{i * 4}, 44, 4, 4] }}"))} }}")}}
        """;

    public static MemoryContent Content(params (string Path, string Text)[] extra)
    {
        // Copying Files keeps the shared table as it is, so what one caller adds cannot turn up in
        // another test's world.
        var files = new Dictionary<string, string>(Files)
        {
            ["cast/costumes/talker.yaml"] = Talker("talker"),
            ["cast/costumes/barker.yaml"] = Talker("barker", jaw: true),
        };
        // Assigning by key lets an extra file replace a stock one at the same path, and a later
        // extra replace an earlier one, where Add would throw on the repeat.
        foreach (var (path, text) in extra) files[path] = text;
        return new MemoryContent(files);
    }

    /// <summary>A world with one scene holding a stick figure dressed as <paramref name="who"/>, and its ears.</summary>
    public static (World World, Puppet Puppet, Animator Animator, Listener Ears) Stage(string who = "stickman")
    {
        // Stays null until the scene's builder runs inside LoadSingleNow, which is why the
        // null-forgiving marks are used only after that call.
        Puppet? puppet = null;
        var world = new World(content: Content(), scenes: new SceneCatalog().Add("s", s =>
        {
            var actor = s.Add("actor");
            puppet = Puppet.Create(actor, who, s.World.Assets);
            // Without a Listener the Mark events would reach no method, and an event nobody hears
            // is an error that would end the step.
            actor.Add(new Listener());
        }));
        world.Scenes.LoadSingleNow("s");
        return (world, puppet!, puppet!.Node.Get<Animator>()!, puppet.Node.Get<Listener>()!);
    }

    /// <summary>
    /// Every frame has the same length, so the time covered is frames times seconds. Tests that
    /// compare without a tolerance favour 0.0625, a sixteenth, which binary fractions hold exactly:
    /// eight such frames make 0.5 with no rounding, where repeated steps of 0.1 may drift.
    /// </summary>
    public static void Run(this World world, int frames, double seconds)
    {
        for (var i = 0; i < frames; i++) world.Step(seconds);
    }

    /// <summary>
    /// Degrees relative to the hips: 0 for the pose down, 90 for side and 180 for up.
    /// </summary>
    public static float Arm(this Puppet puppet) => puppet.Bone("arm").LocalRotation;
}

/// <summary>Hears a clip's events and writes them down.</summary>
sealed class Listener : Behaviour
{
    /// <summary>
    /// Kept in the order the events are raised, repeats included, so a test can check order and
    /// count with one comparison.
    /// </summary>
    public List<int> Marks { get; } = [];
    public int Dones { get; private set; }

    /// <summary>
    /// Called by name from a clip's events, with the event's arg as the parameter. Renaming it, or
    /// Done below, without changing the clip texts leaves those events with no one to hear them.
    /// </summary>
    void Mark(int at) => Marks.Add(at);
    void Done() => Dones++;
}

/// <summary>Voices a character: writes down the sounds its clips play and the feet they bring down.</summary>
sealed class Voice : Behaviour
{
    /// <summary>
    /// Sounds and footfalls share one list so that their order relative to each other can be
    /// checked too.
    /// </summary>
    public List<string> Heard { get; } = [];

    public void PlaySound(AudioClip clip) => Heard.Add(clip.Name);

    public void Footfall(string foot) => Heard.Add($"step {foot}");
}

public class AnimationTests
{
    [Fact]
    public void A_one_shot_raises_each_event_once_in_short_frames_and_in_long_frames_that_pass_several()
    {
        // Two seconds are run over a one-second clip, so the second half would show up any event
        // raised again after the end.
        var (world, _, animator, ears) = Stick.Stage();
        animator.Play("Raise");
        world.Run(120, 1 / 60.0);
        Assert.Equal([0, 25, 50, 100], ears.Marks);

        ears.Marks.Clear();
        animator.Play("Raise");
        // The frames now end at 0.4, 0.8 and 1.2 s of the clip. The first passes the marks at 0
        // and 0.25, the second the one at 0.5, and the third goes beyond the end yet still raises
        // the one at 1. The last two add nothing.
        animator.Speed = 4; // 0.4 s of the clip a frame
        world.Step(0.1);
        Assert.Equal([0, 25], ears.Marks);
        world.Step(0.1);
        Assert.Equal([0, 25, 50], ears.Marks);
        world.Run(3, 0.1);
        Assert.Equal([0, 25, 50, 100], ears.Marks);
    }

    /// <summary>
    /// In the second row each frame covers 0.1 x 5 = 0.5 s, two passes of the 0.25 s loop. Two
    /// frames end at exactly 1 s, so the start of the fifth pass counts as reached: five marks of
    /// 1000 and four of 1020.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 1f, 50, "1000 1020 1000 1020 1000 1020 1000")] // 0.83 s: four starts, three late marks
    [InlineData(0.1, 5f, 2, "1000 1020 1000 1020 1000 1020 1000 1020 1000")] // two passes a frame, landing on a pass's start
    public void A_loop_raises_each_event_once_a_pass_across_every_wrap(double frame, float speed, int frames, string expected)
    {
        var (world, _, animator, ears) = Stick.Stage();
        animator.Speed = speed;
        animator.Play("Wave");
        world.Run(frames, frame);
        Assert.Equal(expected, string.Join(' ', ears.Marks));
        // NormalizedTime goes on counting passes in a loop instead of wrapping to between 0 and 1:
        // 0.83 s of a 0.25 s clip is about 3.3.
        Assert.True(animator.NormalizedTime > 1);
    }

    [Fact]
    public void During_a_cross_fade_the_incoming_clip_raises_its_events_and_the_outgoing_one_falls_silent()
    {
        var (world, _, animator, ears) = Stick.Stage();
        animator.Play("Raise");
        // Stops at exactly 0.25 s, and the mark there is already raised: a frame includes the
        // events at the time it ends on.
        world.Run(4, 0.0625);
        animator.CrossFade("Wave", 0.5f);
        world.Run(8, 0.0625); // Raise would have marked 50 here
        Assert.Equal([0, 25, 1000, 1020, 1000, 1020, 1000], ears.Marks);
        // Eight frames of 0.0625 s make up the whole 0.5 s of the fade, so it is over on the last
        // of them.
        Assert.False(animator.IsInTransition);
    }

    /// <summary>
    /// Any start from 1 upwards is held at the clip's end. The mark at 1 s counts as already
    /// passed, so even that one is not raised.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void A_one_shot_played_at_its_end_or_beyond_holds_its_last_pose_and_raises_nothing(float normalizedTime)
    {
        var (world, puppet, animator, ears) = Stick.Stage();
        animator.Play("Raise", normalizedTime);
        // Read before any step, so Play itself must pose the puppet and not leave it for the next
        // frame.
        Assert.Equal(180, puppet.Arm());
        world.Run(10, 0.1);
        Assert.Equal(180, puppet.Arm());
        Assert.Empty(ears.Marks);
        Assert.True(animator.IsInState("Raise"));
    }

    [Theory]
    [InlineData("Salute")]
    [InlineData("Salute_Again")]
    public void A_finished_one_shot_hands_over_to_its_then_carrying_the_time_past_its_end(string state)
    {
        var (world, puppet, animator, ears) = Stick.Stage();
        animator.Play(state);
        // The length comes from the last key, at 0.5 s, and an alias reports that of the clip it
        // stands for.
        Assert.Equal(0.5f, animator.ClipLength(state));
        world.Run(6, 0.1);
        Assert.True(animator.IsInState("Wave"));
        Assert.Equal(0.4f, animator.NormalizedTime, 3); // 0.1 s into a 0.25 s loop
        // The 1000 is Wave's event at 0, raised in the same frame as the hand-over. The fist is
        // keyed at Salute's very end, so it has to be put on before Wave takes over, and Wave
        // names no slots that would change it.
        Assert.Equal([5, 1000], ears.Marks);
        Assert.Equal("fist", puppet.Slot("hand"));

        // Played long past its end, it hands over with the next frame's time alone.
        animator.Play(state, 3);
        // A start of 3 is 1.5 s, a whole second past the end. Were that second carried over as
        // well, Wave would be at 1.1 s and NormalizedTime at 4.4 instead of 0.4.
        world.Step(0.1);
        Assert.True(animator.IsInState("Wave"));
        Assert.Equal(0.4f, animator.NormalizedTime, 3);
    }

    /// <summary>
    /// A state that holds something puts it away when another takes over, whether played, cross-faded or handed over
    /// to; a next state that holds it too keeps it in hand, and a state that says nothing (the salute) keeps its fist.
    /// </summary>
    [Theory]
    [InlineData("Point", false, "open")]
    [InlineData("Point", true, "open")]
    [InlineData("Carry_Walk", true, "fist")]
    [InlineData("Carry", false, "fist")]
    public void A_state_that_holds_something_puts_it_away_as_another_takes_over(string next, bool crossFade, string hand)
    {
        var (world, puppet, animator, _) = Stick.Stage();
        // Carry closes the fist at 0 and names open as what it leaves behind, so the hand tells
        // whether the leaving took place.
        animator.Play("Carry");
        world.Run(2, 0.1);
        Assert.Equal("fist", puppet.Slot("hand"));
        if (crossFade) animator.CrossFade(next, 0.2f);
        else animator.Play(next);
        // Runs 0.3 s, longer than the 0.2 s fade, so the hand is read once the next state has
        // fully taken over.
        world.Run(3, 0.1);
        Assert.Equal(hand, puppet.Slot("hand"));
    }

    [Fact]
    public void A_one_shot_puts_away_what_it_held_as_it_hands_over_to_its_then()
    {
        var (world, puppet, animator, _) = Stick.Stage();
        animator.Play("Drop");
        // At 0.3 s Drop is still running and holds the fist. Three more frames reach 0.6 s, past
        // its end at 0.5. Point names no slots, so gone can only have come from Drop's leave.
        world.Run(3, 0.1);
        Assert.Equal("fist", puppet.Slot("hand"));
        world.Run(3, 0.1);
        Assert.True(animator.IsInState("Point"));
        Assert.Equal("gone", puppet.Slot("hand"));
    }

    [Fact]
    public void An_alias_is_its_own_state_playing_the_same_clip()
    {
        var (world, puppet, animator, _) = Stick.Stage();
        animator.Play("Salute_Again");
        world.Run(3, 0.1);
        var aliased = puppet.Arm();
        Assert.Equal("Salute_Again", animator.CurrentState);
        // The state is known by the name it was asked for under, and its hash follows that name,
        // so code that compares hashes can tell an alias from its clip's own state.
        Assert.Equal(Animator.StateHash("Salute_Again"), animator.CurrentStateHash);
        Assert.NotEqual(Animator.StateHash("Salute"), animator.CurrentStateHash);

        animator.Play("Salute");
        world.Run(3, 0.1);
        // Both runs take the same three steps from the start, to 0.3 of 0.5 s or an arm at 54, so
        // the angles must match without a tolerance.
        Assert.Equal(aliased, puppet.Arm());
    }

    [Fact]
    public void Cross_fading_to_the_current_state_restarts_it_and_blends_the_old_pass_into_the_new()
    {
        var (world, puppet, animator, ears) = Stick.Stage();
        animator.Play("Wave");
        world.Step(0.1);
        animator.CrossFade("Wave", 0.2f);
        // From the moment of the call the animator reports the incoming pass, while the outgoing
        // one still counts towards the pose.
        Assert.Equal(0, animator.NormalizedTime);
        Assert.True(animator.IsInTransition);

        world.Step(0.05);
        // The old pass is at 0.15 s (arm 72), the new one at 0.05 s (arm 36), a quarter of the way through the fade.
        Assert.Equal(63, puppet.Arm(), 3);
        // One 1000 is from the first pass and one from the restart. The old pass raises nothing
        // more once the fade begins.
        Assert.Equal([1000, 1000], ears.Marks);
    }

    [Fact]
    public void A_cross_fade_with_an_offset_enters_the_state_that_far_in_and_skips_the_events_before_it()
    {
        var (world, _, animator, ears) = Stick.Stage();
        animator.Play("Point");
        // The third argument is an offset in seconds, unlike Play's, which is a fraction of the
        // clip. Raise lasts one second, so here the two come to the same 0.4. The next frame runs
        // from 0.4 to 0.5 and raises only the mark at 0.5.
        animator.CrossFade("Raise", 0.25f, 0.4f);
        Assert.Equal(0.4f, animator.NormalizedTime, 5);
        world.Step(0.1);
        Assert.Equal([50], ears.Marks);
    }

    [Fact]
    public void An_unknown_state_is_an_error_naming_the_state_and_the_node()
    {
        var (_, _, animator, _) = Stick.Stage();
        animator.Play("Wave");
        // Each request must fail before it changes anything: the last assertion finds Wave still
        // playing. HasState is the way to ask without an exception.
        foreach (var ask in new Action[] { () => animator.Play("Wav"), () => animator.CrossFade("Wav", 0.2f), () => animator.ClipLength("Wav") })
        {
            var e = Assert.Throws<UnknownStateException>(ask);
            Assert.Contains("'Wav'", e.Message);
            Assert.Contains("'actor'", e.Message);
        }
        Assert.False(animator.HasState("Wav"));
        Assert.True(animator.IsInState("Wave"));
    }

    [Fact]
    public void Each_animator_runs_at_its_own_speed_on_scaled_time_unless_told_to_use_real_time()
    {
        var (world, _, animator, _) = Stick.Stage();
        animator.Play("Raise");
        animator.Speed = 2;
        world.Run(2, 0.1);
        Assert.Equal(0.4f, animator.NormalizedTime, 5);

        world.Clock.TimeScale = 0;
        world.Run(2, 0.1);
        Assert.Equal(0.4f, animator.NormalizedTime, 5);

        // Real time replaces only the clock: the animator's own speed still counts, so 0.2 s adds
        // 0.4 even with the game's time at a standstill.
        animator.UnscaledTime = true;
        world.Run(2, 0.1);
        Assert.Equal(0.8f, animator.NormalizedTime, 5);
    }

    [Fact]
    public void Events_reach_the_event_receiver_too_and_an_event_nobody_hears_is_an_error()
    {
        var (world, _, animator, ears) = Stick.Stage();
        var other = world.Scenes.Active!.Add("receiver");
        var far = other.Add(new Listener());
        // The receiver is heard in addition to the animator's own node, not in its place, so one
        // event raises both counters to 1.
        animator.EventReceiver = other;
        animator.Play("Shout");
        world.Step(0.1);
        Assert.Equal((1, 1), (ears.Dones, far.Dones));

        animator.Play("Mute");
        // The error comes as the event is raised during the step, not from Play. It names both the
        // method and the clip's file, so the faulty line can be found.
        var e = Assert.Throws<InvalidOperationException>(() => world.Step(0.1));
        Assert.Contains("'Nobody'", e.Message);
        Assert.Contains("clips/stick.yaml", e.Message);
    }

    [Fact]
    public void A_sound_or_a_step_reaches_the_voice_once_a_pass_and_only_a_named_sound_may_be_played()
    {
        var (world, puppet, animator, ears) = Stick.Stage();
        // Nobody voices the stick figure yet: its claps and steps go unheard, and nothing else about the clip changes.
        animator.Play("Clap");
        // Two seconds are two passes of the one-second loop, so the mark beside the clap is raised
        // twice although the clap itself has no taker.
        world.Run(20, 0.1);
        Assert.Equal([50, 50], ears.Marks);

        // Joins at the start of a pass, and the next two seconds bring a clap at 0.5 and a step at
        // 0.75 in each of two passes. Marks grows to 4 in the same time, so the voice takes
        // nothing away from the Listener.
        var voice = puppet.Node.Add(new Voice());
        world.Run(20, 0.1);
        Assert.Equal(["sfx/clap", "step hand", "sfx/clap", "step hand"], voice.Heard);
        Assert.Equal(4, ears.Marks.Count);

        // The audio index lists only sfx/clap, so this sound has no entry to be played from.
        animator.Play("Whistle");
        var e = Assert.Throws<ContentException>(() => world.Step(0.1));
        Assert.Contains("sfx/whistle", e.Message);
    }

    [Fact]
    public void Switching_the_node_off_stops_its_animator_and_switching_it_on_starts_the_default_state_afresh()
    {
        var (world, puppet, animator, _) = Stick.Stage();
        animator.DefaultState = "Raise";
        animator.Play("Raise");
        world.Run(3, 0.1);
        puppet.Node.SetActive(false);
        world.Run(3, 0.1);
        // The three frames run while the node was off left the time at 0.3; it is switching on
        // that takes it back to 0.
        Assert.Equal(0.3f, animator.NormalizedTime, 5);

        puppet.Node.SetActive(true);
        Assert.Equal(0, animator.NormalizedTime);

        puppet.Node.SetActive(false);
        animator.Play("Raise", 0.5f); // posed while off: that wins over the default
        puppet.Node.SetActive(true);
        Assert.Equal(0.5f, animator.NormalizedTime);
    }

    [Fact]
    public void A_root_track_lifts_the_body_off_the_node_that_scripts_place()
    {
        var (world, puppet, animator, _) = Stick.Stage();
        animator.Play("Hop");
        world.Run(8, 0.0625);
        // Half a second in is the top of the hop. The hips rest at the rig's origin, so their
        // local position is the root track's value alone, while the node keeps the place a script
        // gave it.
        Assert.Equal(new Vector3(0, 2, 0), puppet.Bone("hips").LocalPosition);
        Assert.Equal(Vector3.Zero, puppet.Node.Position);
    }

    /// <summary>
    /// No puppet is involved: the animator gets its clip library directly and finds what to move by
    /// node name. The track named "" moves the animator's own node and the one named glow its
    /// child, so the child's name must match the clip's.
    /// </summary>
    static (World World, Node Lamp, Animator Animator) Props()
    {
        var world = new World(content: Stick.Content(), scenes: new SceneCatalog().Add("s", s =>
        {
            var lamp = s.Add("lamp");
            lamp.Add(new Animator { Clips = s.World.Assets.LoadLibrary("clips/props.yaml") });
            lamp.Add(new Node("glow")).Add(new SpriteRenderer());
        }));
        world.Scenes.LoadSingleNow("s");
        var lamp = world.Scenes.Find("lamp")!;
        return (world, lamp, lamp.Get<Animator>()!);
    }

    [Fact]
    public void Tracks_state_changes_and_piece_swaps_leave_nothing_for_the_collector_frame_after_frame()
    {
        var (lampWorld, _, lamp) = Props();
        lamp.Play("Lamp_Glow");
        Assert.Equal(0, SteadyFrames.Allocated(() => lampWorld.Step(1 / 60.0)));

        // A blink, a hand closing and a cross-fade every few frames, as a character standing in a scene has them.
        var (world, puppet, animator, _) = Stick.Stage();
        // Counts frames across calls to the step below. Every seventh starts a fade, to Hop and
        // Point in turn, and every fifth changes the hand. Both states have no events, so the
        // Listener's list does not grow and spoil the count.
        var frame = 0;
        Assert.Equal(0, SteadyFrames.Allocated(() =>
        {
            frame++;
            if (frame % 7 == 0) animator.CrossFade(frame % 14 == 0 ? "Point" : "Hop", 0.05f);
            if (frame % 5 == 0) puppet.SetSlot("hand", frame % 10 == 0 ? "fist" : "open");
            world.Step(1 / 60.0);
        }));
    }

    [Fact]
    public void A_track_lands_exactly_on_its_keyed_values_at_the_key_times_and_turns_the_short_way()
    {
        var (world, lamp, animator) = Props();
        var glow = lamp.Find("glow")!.Get<SpriteRenderer>()!;
        animator.Play("Lamp_Glow");
        world.Run(8, 0.0625);
        // Compared without a tolerance: on a key's time the track must give the keyed value
        // itself, whatever the ease between keys.
        Assert.Equal(new Vector3(3.3f, -1.7f, 0), lamp.LocalPosition);
        Assert.Equal(0.8f, glow.Alpha);
        // Half way from 350 to 10 is 360, not 180.
        Assert.Equal(0, MathF.Abs(Easing.ShortestTurn(0, lamp.LocalRotation)), 3);

        world.Run(8, 0.0625);
        Assert.Equal(new Vector3(7.1f, 2.9f, 0), lamp.LocalPosition);
        // The short turn from 350 goes up through 360, yet the last key must read 10 as written,
        // not 370.
        Assert.Equal(10, lamp.LocalRotation);
        Assert.Equal(Colour.Hex("#ff7256").WithAlpha(0.3f), glow.Colour);
    }

    /// <summary>A camera script's follow: it keeps to the target's x unless an animator drives the camera.</summary>
    sealed class Follow : Behaviour
    {
        /// <summary>
        /// Must be set before the first LateUpdate, which reads its position; the test does so as
        /// it adds the behaviour.
        /// </summary>
        public Node Target = null!;

        protected internal override void LateUpdate()
        {
            // Returning early leaves the position the camera clip has set; going on would
            // overwrite it in the same frame.
            if (World.System<AnimationSystem>().IsCameraOverridden(Node)) return;
            Node.LocalPosition = new Vector3(Target.Position.X, 0, -10);
        }
    }

    [Fact]
    public void A_camera_clip_overrides_following_while_its_animator_is_enabled()
    {
        var world = new World(content: Stick.Content(), scenes: new SceneCatalog().Add("s", s =>
        {
            var hana = s.Add("hana");
            hana.LocalPosition = new Vector3(-5, 0, 0);
            var cam = s.Add("camera");
            cam.Add(new Camera());
            cam.Add(new Animator { Clips = s.World.Assets.LoadLibrary("clips/props.yaml") });
            cam.Add(new Follow { Target = hana });
        }));
        world.Scenes.LoadSingleNow("s");
        var cam = world.Scenes.Find("camera")!;
        var animator = cam.Get<Animator>()!;

        animator.Play("Cam_Pan");
        world.Run(16, 0.0625);
        // One second into a two-second pan from 0 to 8 is 4. Following would have put the camera
        // at -5, where hana stands.
        Assert.Equal(4, cam.Position.X);
        Assert.True(animator.OverridesCamera);

        animator.Enabled = false;
        world.Step(0.1);
        Assert.Equal(-5, cam.Position.X);

        animator.Enabled = true;
        animator.Play("Cam_Still"); // tracks, but no camera clip: following wins
        world.Step(0.1);
        // The clip's own track would put x at 1, so -5 means that the follow's write is the one
        // that stands at the end of the step.
        Assert.Equal(-5, cam.Position.X);
        Assert.False(animator.OverridesCamera);
    }
}
