using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>The way back through the Sagami forest: the sword mended, the ghosts cornered and freed, the prologue's end.</summary>
public sealed class ForestSecondPassTests
{
    const string Fst3 = "00_FST3_GhostWolves2", Fst2 = "00_FST2_GhostWolves2", Fst1 = "00_FST1_GhostWolves2";
    const string FirstEdoScene = "CUT_EDOWOLVES_RunningAsagiriInforest";

    /// <summary>Everything the forest's far end leaves saved when the sword has broken and both pieces are picked up.</summary>
    static readonly CheckPoints[] PiecesPickedUp =
        [PRO_PrologueStarted, PRO_HanaReceivedPhoneCall, PRO_PartyShown, PRO_KuyoinLeft, PRO_GhostsFound, PRO_HanaRan, PRO_Recite,
            PRO_WolvesRan, PRO_PickupSword1, PRO_PickupSword2];

    [Fact]
    public void The_pieces_are_mended_by_a_drag_and_the_way_east_is_walked_to_the_clearing()
    {
        using var run = new StoryRun(Fst3, PiecesPickedUp, Pieces, SceneTypes.Forest4);

        run.Until(() => run.Find("itemCombineHint").ActiveSelf, 20, "the combine hint");
        Assert.Equal(["FST_ComeOverKuyoin"], run.Texts);
        // The bar comes back as the text goes.
        run.Run(1);
        run.Drag(Inventory.inventory!.slotTrans[1], Inventory.inventory.slotTrans[0]);
        run.UntilSaved(PRO_ItemsCombined, 2);
        Assert.True(run.Holds("sword"));
        Assert.False(run.Find("itemCombineHint").ActiveSelf);

        LeaveRight(run, Fst2);
        LeaveRight(run, Fst1);
        // The first entry with both pieces corners the ghosts at once.
        Assert.True(run.Saved(PRO_TriangulateGhosts));
        Assert.Equal("FST_CornerThem", run.Texts[^1]);
    }

    [Fact]
    public void In_the_clearing_the_sword_frees_the_wolves_and_Hanas_touch_opens_their_past()
    {
        using var run = new StoryRun(Fst1, [.. PiecesPickedUp, PRO_ItemsCombined], Sword, SceneTypes.Forest2);
        var useSword = run.Find("useSword");
        Assert.True(useSword.ActiveSelf);

        run.WalkTo(20);
        run.Until(() => Dialogue.dialogue is not { dialogueActive: true } && !Hana(run).moving, 20, "the party in place");
        run.Select("sword");
        run.Tap(useSword);
        run.UntilSaved(PRO_UseSword, 10);

        var usePsychometry = run.Find("usePsychometry");
        run.Until(() => usePsychometry.ActiveSelf, 60, "the freed wolves");
        Assert.True(run.Find("wolves").ActiveSelf);
        Assert.False(run.Find("ghostWolves").ActiveSelf);
        Assert.True(LevelManager.levelManager!.disablePlayer);
        // The player is held, yet Hana's touch answers.
        run.Tap(usePsychometry);
        run.UntilScene(FirstEdoScene, 60);
        Assert.True(run.Saved(PRO_UsePsychometry));
        Assert.False(run.Saved(PRO_EdoWolvesCutscene));
        Assert.Equal(["FST_KannonSutra", "FST_HanaGo", "FST_HanaGoBlank", "FST_PsychometrySeePast"], run.Texts.Skip(1));
    }

    [Fact]
    public void Touched_while_Hana_is_still_running_back_to_her_place_she_arrives_first_and_then_goes_to_the_wolves()
    {
        using var run = new StoryRun(Fst1, [.. PiecesPickedUp, PRO_ItemsCombined, PRO_TriangulateGhosts, PRO_UseSword], Sword, SceneTypes.Forest2);
        var usePsychometry = run.Find("usePsychometry");
        run.Until(() => usePsychometry.ActiveSelf, 60, "the freed wolves");

        var hana = Hana(run);
        var psychometryX = run.Find("psychometryPos").Position.X;
        hana.Pose("Generic_Idle", 12, Verbs.Right);
        hana.GoTo(run.Find("hanaPos"), "Generic_Run", 10.5f, Verbs.Right, then: "Hana_FST_HereICome", thenFacing: Verbs.Right);
        run.Tap(usePsychometry);
        run.UntilScene(FirstEdoScene, 60);
        Assert.Equal(psychometryX, hana.trans.Position.X);
    }

    [Fact]
    public void Back_from_the_wolves_past_the_ghosts_rest_and_the_prologue_hands_over_to_chapter_one()
    {
        using var run = new StoryRun(Fst1,
            [.. PiecesPickedUp, PRO_ItemsCombined, PRO_TriangulateGhosts, PRO_UseSword, PRO_UsePsychometry, PRO_EdoWolvesCutscene], Sword, SceneTypes.Cutscene);
        Assert.Equal(25.5f, Hana(run).trans.Position.X);
        Assert.Equal(run.Find("everybody/hana"), Cam.cam!.followeeTrans);

        run.Until(() => run.Find("shootingStarsP").ActiveSelf, 90, "the shooting stars");
        Assert.Equal(["_BLK_SufferingAbsorption", "_BLK_SufferingRelease", "FST_RestInPeace"], run.Texts);
        Assert.False(run.Find("ghostWolves/ghostWolf1").ActiveSelf);
        Assert.False(run.Find("ghostWolves/ghostWolf2").ActiveSelf);
        run.UntilScene("Screen_Chapter1", 10);
        Assert.Equal(1, run.Game.currentChapter);
        // The prologue's progress and the sword are left behind with it.
        Assert.DoesNotContain(run.Game.checkPoints, c => c.ToString().StartsWith("PRO_", StringComparison.Ordinal));
        Assert.Empty(run.Game.inventory);
    }

    [Theory]
    [InlineData(SceneTypes.Forest2)]
    [InlineData(SceneTypes.Cutscene)]
    public void Left_during_the_flashback_the_clearing_takes_Hana_back_into_the_past(SceneTypes from)
    {
        using var run = new StoryRun(Fst1, [.. PiecesPickedUp, PRO_ItemsCombined, PRO_TriangulateGhosts, PRO_UseSword, PRO_UsePsychometry], Sword, from);
        Assert.Equal(23.85f, run.Player.trans.Position.X);
        run.UntilScene(FirstEdoScene, 40);
        Assert.Equal(["FST_PsychometrySeePast"], run.Texts);
    }

    /// <summary>What would lock the clearing if the scene moved it: the places the script sends people to.</summary>
    [Fact]
    public void The_clearings_places_lie_on_painted_ground_within_the_cameras_and_the_players_reach()
    {
        using var run = new StoryRun(Fst1, [.. PiecesPickedUp, PRO_ItemsCombined, PRO_TriangulateGhosts], Sword, SceneTypes.Forest2);
        var cam = Cam.cam!;
        var player = run.Player;
        float X(string mark) => run.Find(mark).Position.X;

        // Hana's run to the wolves hands the camera over once she reaches it, so she must run to it or past it.
        Assert.True(X("psychometryPos") >= Math.Min(cam.maxX, X("useSwordPos")));
        Assert.True(X("psychometryPos") >= Math.Min(cam.maxX, 23.85f));
        // Kuyoin walks up to the ghosts within his clamp, or the sword's hotspot never answers.
        Assert.InRange(X("useSwordPos"), player.minX, player.maxX);
        Assert.InRange(LevelManager.levelManager!.leftPos, player.minX, player.maxX);
        const float halfView = 5f * 16 / 9;
        foreach (var x in new[] { X("hanaPos"), X("momoPos"), X("sakuraPos"), X("useSwordPos"), X("psychometryPos"), X("hanaReturnPos"),
            X("pullAwayPosHana"), X("pullAwayPosKuyoin"), X("wolves/wolf2"), X("ghostWolves/ghostWolf2"), 22.22f, 23.85f, 24.08f, 25.5f })
            Assert.InRange(x, cam.minX - halfView + 1, cam.maxX + halfView - 1);
    }

    static void LeaveRight(StoryRun run, string next)
    {
        var arrow = run.Find("exits/exitRight");
        run.WalkTo(arrow.Position.X - 2, 40);
        // The arrow is where the player can see it once the walk has come this far.
        var onScreen = Camera.Main!.WorldToView(new System.Numerics.Vector2(arrow.Position.X, arrow.Position.Y));
        Assert.InRange(onScreen.X, 0, 1920);
        run.Tap(arrow);
        run.UntilScene(next, 10);
    }

    // She runs back from the clearing ahead to call him on: standing in the view, her mask down, as the box shows her.
    [Theory]
    [InlineData(Fst3)]
    [InlineData(Fst2)]
    public void Hana_runs_back_into_view_to_call_and_speaks_masked(string scene)
    {
        using var run = new StoryRun(scene, PiecesPickedUp, Pieces, SceneTypes.Forest4);
        var dialogue = Dialogue.dialogue!;
        run.Until(() => dialogue.dialogueActive && dialogue.names.Contains("Hana"), 20, "Hana's call");
        var page = Array.IndexOf(dialogue.names, "Hana");
        Assert.Equal($"pictures/{Moods.Portrait("portraits/hana-masked", dialogue.moods[page])}.webp", dialogue.faceImages[page]!.Picture);
        var hana = run.Find("hana").Get<Handler_NPC>()!;
        Assert.False(hana.moving);
        Assert.InRange(hana.trans.Position.X - Cam.cam!.camTrans.Position.X, -8, 8);
    }

    static readonly string[] Pieces = ["sword-hilt", "sword-blade"], Sword = ["sword"];

    static Handler_NPC Hana(StoryRun run) => run.Find("everybody/hana").Get<Handler_NPC>()!;
}
