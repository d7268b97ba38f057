using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Game;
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
        using var game = Begin(SceneTypes.Forest4, PiecesPickedUp, items: [0, 1]);
        var play = new ScenePlaythrough(game);
        game.Load(Fst3);

        play.Until(() => game.Find("itemCombineHint").ActiveSelf, 20, "the combine hint");
        Assert.Equal(["FST_ComeOverKuyoin"], play.Texts);
        // The bar comes back as the text goes.
        game.Run(1);
        play.Drag(Inventory.inventory!.slotTrans[1], Inventory.inventory.slotTrans[0]);
        play.Until(() => Game.checkPoints.Contains(PRO_ItemsCombined), 2, "the mended sword");
        Assert.True(Game.inventory.ContainsKey(2));
        Assert.False(game.Find("itemCombineHint").ActiveSelf);

        LeaveRight(play, Fst2);
        LeaveRight(play, Fst1);
        // The first entry with both pieces corners the ghosts at once.
        Assert.Contains(PRO_TriangulateGhosts, Game.checkPoints);
        Assert.Equal("FST_CornerThem", play.Texts[^1]);
    }

    [Fact]
    public void In_the_clearing_the_sword_frees_the_wolves_and_Hanas_touch_opens_their_past()
    {
        using var game = Begin(SceneTypes.Forest2, [.. PiecesPickedUp, PRO_ItemsCombined], items: [2]);
        var play = new ScenePlaythrough(game);
        game.Load(Fst1);
        game.Step();
        var useSword = game.Find("useSword");
        Assert.True(useSword.ActiveSelf);

        play.WalkTo(20);
        play.Until(() => Dialogue.dialogue is not { dialogueActive: true } && !Hana(game).moving, 20, "the party in place");
        game.Tap(Inventory.inventory!.slotTrans[0]);
        play.TapWorld(useSword);
        play.Until(() => Game.checkPoints.Contains(PRO_UseSword), 10, "the walk up to the ghosts");

        var usePsychometry = game.Find("usePsychometry");
        play.Until(() => usePsychometry.ActiveSelf, 60, "the freed wolves");
        Assert.True(game.Find("wolves").ActiveSelf);
        Assert.False(game.Find("ghostWolves").ActiveSelf);
        Assert.True(LevelManager.levelManager!.disablePlayer);
        // The player is held, yet Hana's touch answers.
        play.TapWorld(usePsychometry);
        play.UntilScene(FirstEdoScene, 60);
        Assert.Contains(PRO_UsePsychometry, Game.checkPoints);
        Assert.DoesNotContain(PRO_EdoWolvesCutscene, Game.checkPoints);
        Assert.Equal(["FST_KannonSutra", "FST_HanaGo", "FST_HanaGoBlank", "FST_PsychometrySeePast"], play.Texts.Skip(1));
    }

    [Fact]
    public void Touched_while_Hana_is_still_running_back_to_her_place_she_arrives_first_and_then_goes_to_the_wolves()
    {
        using var game = Begin(SceneTypes.Forest2, [.. PiecesPickedUp, PRO_ItemsCombined, PRO_TriangulateGhosts, PRO_UseSword], items: [2]);
        var play = new ScenePlaythrough(game);
        game.Load(Fst1);
        var usePsychometry = game.Find("usePsychometry");
        play.Until(() => usePsychometry.ActiveSelf, 60, "the freed wolves");

        var hana = Hana(game);
        var psychometryX = game.Find("psychometryPos").Position.X;
        hana.Pose("Generic_Idle", 12, Verbs.Right);
        hana.GoTo(game.Find("hanaPos"), "Generic_Run", 10.5f, Verbs.Right, then: "Hana_FST_HereICome", thenFacing: Verbs.Right);
        play.TapWorld(usePsychometry);
        play.UntilScene(FirstEdoScene, 60);
        Assert.Equal(psychometryX, hana.trans.Position.X);
    }

    [Fact]
    public void Back_from_the_wolves_past_the_ghosts_rest_and_the_prologue_hands_over_to_chapter_one()
    {
        using var game = Begin(SceneTypes.Cutscene,
            [.. PiecesPickedUp, PRO_ItemsCombined, PRO_TriangulateGhosts, PRO_UseSword, PRO_UsePsychometry, PRO_EdoWolvesCutscene], items: [2]);
        var play = new ScenePlaythrough(game);
        game.Load(Fst1);
        game.Step();
        Assert.Equal(25.5f, Hana(game).trans.Position.X);
        Assert.Equal(game.Find("everybody/hana"), Cam.cam!.followeeTrans);

        play.Until(() => game.Find("shootingStarsP").ActiveSelf, 90, "the shooting stars");
        Assert.Equal(["_BLK_SufferingAbsorption", "_BLK_SufferingRelease", "FST_RestInPeace"], play.Texts);
        Assert.False(game.Find("ghostWolves/ghostWolf1").ActiveSelf);
        Assert.False(game.Find("ghostWolves/ghostWolf2").ActiveSelf);
        play.UntilScene("Screen_Chapter1", 10);
        Assert.Equal(1, Game.currentChapter);
        // The prologue's progress and the sword are left behind with it.
        Assert.DoesNotContain(Game.checkPoints, c => c.ToString().StartsWith("PRO_", StringComparison.Ordinal));
        Assert.Empty(Game.inventory);
    }

    [Theory]
    [InlineData(SceneTypes.Forest2)]
    [InlineData(SceneTypes.Cutscene)]
    public void Left_during_the_flashback_the_clearing_takes_Hana_back_into_the_past(SceneTypes from)
    {
        using var game = Begin(from, [.. PiecesPickedUp, PRO_ItemsCombined, PRO_TriangulateGhosts, PRO_UseSword, PRO_UsePsychometry], items: [2]);
        var play = new ScenePlaythrough(game);
        game.Load(Fst1);
        game.Step();
        Assert.Equal(23.85f, Player.player!.trans.Position.X);
        play.UntilScene(FirstEdoScene, 40);
        Assert.Equal(["FST_PsychometrySeePast"], play.Texts);
    }

    /// <summary>What would lock the clearing if the scene moved it: the places the script sends people to.</summary>
    [Fact]
    public void The_clearings_places_lie_on_painted_ground_within_the_cameras_and_the_players_reach()
    {
        using var game = Begin(SceneTypes.Forest2, [.. PiecesPickedUp, PRO_ItemsCombined, PRO_TriangulateGhosts], items: [2]);
        game.Load(Fst1);
        game.Step();
        var cam = Cam.cam!;
        var player = Player.player!;
        float X(string mark) => game.Find(mark).Position.X;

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

    static void LeaveRight(ScenePlaythrough play, string next)
    {
        var arrow = play.Game.Find("exits/exitRight");
        play.WalkTo(arrow.Position.X - 2, 40);
        // The arrow is where the player can see it once the walk has come this far.
        var onScreen = Camera.Main!.WorldToView(new System.Numerics.Vector2(arrow.Position.X, arrow.Position.Y));
        Assert.InRange(onScreen.X, 0, 1920);
        play.TapWorld(arrow);
        play.UntilScene(next, 10);
    }

    // She is out of sight in the clearing ahead, but her mask is down, and so it is in the dialogue box.
    [Theory]
    [InlineData(Fst3)]
    [InlineData(Fst2)]
    public void Hana_calling_from_out_of_sight_speaks_masked(string scene)
    {
        using var game = Begin(SceneTypes.Forest4, PiecesPickedUp, items: [0, 1]);
        var play = new ScenePlaythrough(game);
        game.Load(scene);
        var dialogue = Dialogue.dialogue!;
        play.Until(() => dialogue.dialogueActive && dialogue.names.Contains("Hana"), 20, "Hana's call");
        var page = Array.IndexOf(dialogue.names, "Hana");
        Assert.Equal($"pictures/{Moods.Portrait("portraits/hana-masked", dialogue.moods[page])}.webp", dialogue.faceImages[page]!.Picture);
    }

    static Handler_NPC Hana(GameWorld game) => game.Find("everybody/hana").Get<Handler_NPC>()!;

    /// <summary>A run whose save holds the given progress and items, as left by the scene of the given type.</summary>
    static GameWorld Begin(SceneTypes leftFrom, CheckPoints[] saved, int[] items)
    {
        var game = new GameWorld(new SceneCatalog().Add("boot", GameWorld.AddRunManagers));
        game.Load("boot");
        GameManager.gameManager!.Change(d =>
        {
            d.checkPoints.AddRange(saved.Select(c => (int)c));
            for (var i = 0; i < items.Length; i++) d.inventory[items[i]] = i;
            d.sceneType = (int)leftFrom;
        });
        return game;
    }

    static GameManager Game => GameManager.gameManager!;
}
