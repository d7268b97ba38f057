using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;

namespace Velmo.Tests.Story;

/// <summary>The wolves' run through the Edo past, from the forest road to the master's room and back to the forest.</summary>
public sealed class EdoWolvesTests
{
    static readonly string[] Chain =
    [
        "CUT_EDOWOLVES_RunningAsagiriInforest",
        "CUT_EDOWOLVES_RunningHisameInForest",
        "CUT_EDOWOLVES_HisameCatchesUpToAsagiri",
        "CUT_EDOWOLVES_AsagiriHisameRunningTogether",
        "CUT_EDOWOLVES_RunningAsagiriHisameAtGate",
        "CUT_EDOWOLVES_RunningAsagiriHisameInRoom1",
        "CUT_EDOWOLVES_RunningAsagiriHisameInRoom2",
    ];

    const string Forest = "00_FST1_GhostWolves2";

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void From_any_scene_of_the_run_the_chain_plays_on_to_the_forest_and_saves_only_at_its_end(int from)
    {
        using var run = new StoryRun(Chain[from]);
        var savedEarly = false;
        run.Until(() =>
        {
            // Saved in the last room, once Hana has said her last; never on the way.
            var saved = Game.checkPoints.Contains(CheckPoints.PRO_EdoWolvesCutscene);
            var inLastRoom = run.Scene == Chain[^1];
            if (saved && (inLastRoom ? Dialogue.dialogue!.dialogueActive : run.Scene != Forest)) savedEarly = true;
            return run.Scene == Forest;
        }, 120, "the return to the forest");

        Assert.Equal([.. Chain[from..], Forest], run.Visited);
        // Each scene of the run is the one a continued game resumes at while it plays.
        Assert.Equal(run.Visited.Skip(1), run.SavedAsCurrent.Skip(1));
        Assert.False(savedEarly);
        Assert.Contains(CheckPoints.PRO_EdoWolvesCutscene, Game.checkPoints);
        Assert.Equal(0, Game.currentChapter);
    }

    [Fact]
    public void The_running_together_shows_the_prologue_text_and_waits_for_it_after_the_wolves_are_gone()
    {
        using var run = new StoryRun(Chain[3]);
        run.Run(8);
        // The runners are off the level; the scene still waits for Hana's words.
        Assert.Equal(Chain[3], run.Scene);
        Assert.False(run.Find("hisame").ActiveSelf);
        var dialogue = Dialogue.dialogue!;
        Assert.True(dialogue.dialogueActive);
        Assert.Contains("prologue", dialogue.filePath);
        Assert.Equal(2, dialogue.dialogueLines.Length);
    }

    /// <summary>In their master's room the two wolves lie down side by side, each whole in view and neither in the other.</summary>
    [Fact]
    public void The_wolves_lie_down_apart_in_their_masters_room()
    {
        using var run = new StoryRun(Chain[^1]);
        run.Run(8);
        var (asagiri, hisame) = (run.Find("asagiri").Position.X, run.Find("hisame").Position.X);
        // A wolf lying stretched out is some four units from nose to tail.
        Assert.True(asagiri - hisame >= 4, $"the wolves lie at {hisame} and {asagiri}");
        var view = Camera.Main!;
        Assert.All(new[] { hisame - 2, asagiri + 2 }, x => Assert.InRange(view.WorldToView(new System.Numerics.Vector2(x, 0)).X, 0, 1920));
    }

    /// <summary>What makes the road and the hall read is set off by the wolf the view follows running into it.</summary>
    [Fact]
    public void The_sparrows_go_up_ahead_of_Asagiri_and_the_hall_door_is_open_as_the_wolves_come_by()
    {
        using var run = new StoryRun(Chain[0]);
        var flock = run.Find("sparrows").Get<Handler_BirdsFlyAway>()!;
        var nearest = flock.birdTrans.Min(b => b.Position.X);
        var asagiri = run.Find("asagiri");
        run.Until(() => flock.fly, 5, "the sparrows' taking fright");
        Assert.True(asagiri.Position.X < nearest, $"the sparrows went up with Asagiri at {asagiri.Position.X}, past the nearest at {nearest}");

        run.Open(Chain[5]);
        var door = run.Find("door");
        var (closed, open) = (door.Position.X, run.Find("doorSlides").Get<Handler_Movement>()!.targetPosRight.X);
        var leader = run.Find("asagiri");
        run.Until(() => leader.Position.X >= closed, 5, "Asagiri at the door");
        Assert.True(door.Position.X - closed >= (open - closed) / 2, $"the door stood at {door.Position.X} of {closed} to {open} as Asagiri came by");
        run.Until(() => door.Position.X == open || run.Scene != Chain[5], 5, "the door open");
        Assert.Equal(Chain[5], run.Scene);
    }

    /// <summary>
    /// The gate's guards stand their watch until the wolves come, and each has started his step back while the first
    /// wolf is still half a second short of him, so he is out of the way as she passes.
    /// </summary>
    [Fact]
    public void The_gate_guards_step_aside_before_the_first_wolf_reaches_them()
    {
        using var run = new StoryRun(Chain[4]);
        var guards = new[] { run.Find("guardElder"), run.Find("guardYoung") };
        Assert.All(guards, g => Assert.True(g.Get<Animator>()!.IsInState("EdoGuard_Watch"), g.Name));
        var (asagiri, hisame) = (run.Find("asagiri"), run.Find("hisame"));
        Node Leader() => asagiri.Position.X >= hisame.Position.X ? asagiri : hisame;
        // Half a second of the wolves' lope.
        const float StepRoom = 3.5f;
        foreach (var guard in guards)
        {
            var stands = guard.Position.X;
            run.Until(() => !guard.Get<Animator>()!.IsInState("EdoGuard_Watch"), 5, $"{guard.Name} stepping aside");
            Assert.True(Leader().Position.X < stands - StepRoom, $"{guard.Name} at {stands} only moved with the first wolf at {Leader().Position.X}");
        }
        run.Until(() => run.Scene != Chain[4], 10, "the scene's end");
        Assert.Equal(Chain[5], run.Scene);
    }

    static GameManager Game => GameManager.gameManager!;
}
