using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Game;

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
        using var game = new GameWorld();
        var play = new ScenePlaythrough(game);
        game.Load(Chain[from]);
        var savedEarly = false;
        play.Until(() =>
        {
            // Saved in the last room, once Hana has said her last; never on the way.
            var saved = Game.checkPoints.Contains(CheckPoints.PRO_EdoWolvesCutscene);
            var inLastRoom = game.ActiveScene == Chain[^1];
            if (saved && (inLastRoom ? Dialogue.dialogue!.dialogueActive : game.ActiveScene != Forest)) savedEarly = true;
            return game.ActiveScene == Forest;
        }, 120, "the return to the forest");

        Assert.Equal([.. Chain[from..], Forest], play.Visited);
        // Each scene of the run is the one a continued game resumes at while it plays.
        Assert.Equal(play.Visited.Skip(1), play.SavedAsCurrent.Skip(1));
        Assert.False(savedEarly);
        Assert.Contains(CheckPoints.PRO_EdoWolvesCutscene, Game.checkPoints);
        Assert.Equal(0, Game.currentChapter);
    }

    [Fact]
    public void The_running_together_shows_the_prologue_text_and_waits_for_it_after_the_wolves_are_gone()
    {
        using var game = new GameWorld();
        game.Load(Chain[3]);
        game.Run(8);
        // The runners are off the level; the scene still waits for Hana's words.
        Assert.Equal(Chain[3], game.ActiveScene);
        Assert.False(game.Find("hisame").ActiveSelf);
        var dialogue = Dialogue.dialogue!;
        Assert.True(dialogue.dialogueActive);
        Assert.Contains("prologue", dialogue.filePath);
        Assert.Equal(2, dialogue.dialogueLines.Length);
    }

    /// <summary>In their master's room the two wolves lie down side by side, each whole in view and neither in the other.</summary>
    [Fact]
    public void The_wolves_lie_down_apart_in_their_masters_room()
    {
        using var game = new GameWorld();
        game.Load(Chain[^1]);
        game.Run(8);
        var (asagiri, hisame) = (game.Find("asagiri").Position.X, game.Find("hisame").Position.X);
        // A wolf lying stretched out is some four units from nose to tail.
        Assert.True(asagiri - hisame >= 4, $"the wolves lie at {hisame} and {asagiri}");
        var view = Camera.Main!;
        Assert.All(new[] { hisame - 2, asagiri + 2 }, x => Assert.InRange(view.WorldToView(new System.Numerics.Vector2(x, 0)).X, 0, 1920));
    }

    /// <summary>What makes the road and the hall read is set off by the wolf the view follows running into it.</summary>
    [Fact]
    public void The_sparrows_go_up_ahead_of_Asagiri_and_the_hall_door_is_open_as_the_wolves_come_by()
    {
        using var game = new GameWorld();
        var play = new ScenePlaythrough(game);
        game.Load(Chain[0]);
        var flock = game.Find("sparrows").Get<Handler_BirdsFlyAway>()!;
        var nearest = flock.birdTrans.Min(b => b.Position.X);
        var asagiri = game.Find("asagiri");
        play.Until(() => flock.fly, 5, "the sparrows' taking fright");
        Assert.True(asagiri.Position.X < nearest, $"the sparrows went up with Asagiri at {asagiri.Position.X}, past the nearest at {nearest}");

        game.Load(Chain[5]);
        var door = game.Find("door");
        var (closed, open) = (door.Position.X, game.Find("doorSlides").Get<Handler_Movement>()!.targetPosRight.X);
        var leader = game.Find("asagiri");
        play.Until(() => leader.Position.X >= closed, 5, "Asagiri at the door");
        Assert.True(door.Position.X - closed >= (open - closed) / 2, $"the door stood at {door.Position.X} of {closed} to {open} as Asagiri came by");
        play.Until(() => door.Position.X == open || game.ActiveScene != Chain[5], 5, "the door open");
        Assert.Equal(Chain[5], game.ActiveScene);
    }

    /// <summary>
    /// The gate's guards stand their watch until the wolves come, and each has started his step back while the first
    /// wolf is still half a second short of him, so he is out of the way as she passes.
    /// </summary>
    [Fact]
    public void The_gate_guards_step_aside_before_the_first_wolf_reaches_them()
    {
        using var game = new GameWorld();
        var play = new ScenePlaythrough(game);
        game.Load(Chain[4]);
        var guards = new[] { game.Find("guardElder"), game.Find("guardYoung") };
        Assert.All(guards, g => Assert.True(g.Get<Animator>()!.IsInState("EdoGuard_Watch"), g.Name));
        var (asagiri, hisame) = (game.Find("asagiri"), game.Find("hisame"));
        Node Leader() => asagiri.Position.X >= hisame.Position.X ? asagiri : hisame;
        // Half a second of the wolves' lope.
        const float StepRoom = 3.5f;
        foreach (var guard in guards)
        {
            var stands = guard.Position.X;
            play.Until(() => !guard.Get<Animator>()!.IsInState("EdoGuard_Watch"), 5, $"{guard.Name} stepping aside");
            Assert.True(Leader().Position.X < stands - StepRoom, $"{guard.Name} at {stands} only moved with the first wolf at {Leader().Position.X}");
        }
        play.Until(() => game.ActiveScene != Chain[4], 10, "the scene's end");
        Assert.Equal(Chain[5], game.ActiveScene);
    }

    static GameManager Game => GameManager.gameManager!;
}
