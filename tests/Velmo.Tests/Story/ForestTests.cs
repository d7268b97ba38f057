using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Game;

namespace Velmo.Tests.Story;

/// <summary>The Sagami forest on the way in, from the party's arrival to the mended sword, played by taps.</summary>
public sealed class ForestTests
{
    static readonly string[] Scenes = ["00_FST1_GhostWolves1", "00_FST2_GhostWolves1", "00_FST3_GhostWolves1", "00_FST4_GhostWolves"];

    const string WayBack = "00_FST3_GhostWolves2";

    // The second pass, where the content has none of it yet.
    static GameWorld NewGame()
    {
        var story = new SceneCatalog();
        if (!Boot.Scenes(GameWorld.Content).Contains(WayBack)) story.Add(WayBack, GameWorld.AddRunManagers);
        return new GameWorld(story);
    }

    static void TapExit(ScenePlaythrough play, string side)
    {
        play.Until(() => PlayerFree.Now, 60, "the player's freedom");
        play.TapWorld(play.Game.Find($"exits/{side}"));
    }

    [Fact]
    public void A_new_game_plays_through_the_first_pass_by_taps_alone()
    {
        using var game = NewGame();
        var play = new ScenePlaythrough(game);
        game.Load(Scenes[0]);

        // The party arrives, prays, sends the dogs on; Kuyoin masks himself and runs ahead.
        play.Until(() => Saved(CheckPoints.PRO_KuyoinLeft) && PlayerFree.Now, 90, "Kuyoin's leaving");
        play.Until(() => !game.Find("kuyoin").ActiveSelf && !game.Find("momo").ActiveSelf && !game.Find("sakura").ActiveSelf, 10, "the party's going on ahead");
        Assert.Equal(("on", "drawn", "holding", "on"), (Wears(game, "kuyoin", "mask"), Wears(game, "kuyoin", "hip_front"), Wears(game, "kuyoin", "hand_near"), Wears(game, "hana", "mask")));
        foreach (var scene in Scenes[1..])
        {
            TapExit(play, "exitLeft");
            play.UntilScene(scene, 30);
            // Masks stay on from one scene to the next: no ghost learns a face tonight.
            Assert.Equal("on", Wears(game, "hana", "mask"));
        }
        Assert.Contains(CheckPoints.PRO_GhostsFound, Game.checkPoints);
        Assert.Equal(("on", "holding"), (Wears(game, "kuyoin", "mask"), Wears(game, "kuyoin", "hand_near")));
        // Kuyoin faces the ghosts before there is any way back.
        Assert.False(game.Find("exits/exitRight").ActiveSelf);

        // Hana runs up; Kuyoin recites where the dogs bark.
        play.Until(() => Saved(CheckPoints.PRO_HanaRan) && !Dialogue.dialogue!.dialogueActive && !game.Find("hana").Get<Handler_NPC>()!.moving, 30, "Hana's arrival");
        play.TapWorld(game.Find("recite"));
        play.Until(() => Saved(CheckPoints.PRO_WolvesRan) && PlayerFree.Now, 60, "the wolves' flight");
        Assert.False(game.Find("ghostWolves").ActiveSelf);
        Assert.Equal(("open", "drawn"), (Wears(game, "kuyoin", "hand_near"), Wears(game, "kuyoin", "hip_front")));
        Assert.True(game.Find("exits/exitRight").ActiveSelf);

        foreach (var piece in new[] { "pickupSword1", "pickupSword2" })
        {
            play.Until(() => PlayerFree.Now, 20, "the player's freedom");
            play.TapWorld(game.Find(piece));
            play.Until(() => !game.Find(piece).ActiveSelf, 20, $"the pick-up of {piece}");
        }
        Assert.True(Game.inventory.ContainsKey(0) && Game.inventory.ContainsKey(1));

        play.Until(() => game.Find("itemCombineHint").ActiveSelf, 30, "the hint to mend the sword");
        // The bar shows again as the text goes.
        game.Run(1);
        play.Drag(game.Find("inventoryBar/slot0"), game.Find("inventoryBar/slot1"));
        play.Until(() => Saved(CheckPoints.PRO_ItemsCombined), 10, "the mended sword");
        Assert.True(Game.inventory.ContainsKey(Sword));

        TapExit(play, "exitRight");
        play.UntilScene(WayBack, 30);
        Assert.Equal([.. Scenes, WayBack], play.Visited);
    }

    static GameManager Game => GameManager.gameManager!;

    static int Sword => Game.itemList!.Named("sword")!.itemID;

    static string Wears(GameWorld game, string who, string slot) => game.Find(who).Get<Puppet>()!.Slot(slot);

    static bool Saved(CheckPoints cp) => Game.checkPoints.Contains(cp);

    static readonly CheckPoints[] SwordLost =
        [CheckPoints.PRO_HanaRan, CheckPoints.PRO_Recite, CheckPoints.PRO_WolvesRan, CheckPoints.PRO_PickupSword1, CheckPoints.PRO_PickupSword2];

    /// <summary>A run whose save has reached the given checkpoints, with those items in the bag, coming from the east.</summary>
    static GameWorld Resumed(CheckPoints[] saved, int[] items)
    {
        var game = new GameWorld(new SceneCatalog().Add("boot", GameWorld.AddRunManagers));
        game.Load("boot");
        GameManager.gameManager!.Change(d =>
        {
            d.checkPoints.AddRange(saved.Select(c => (int)c));
            for (var i = 0; i < items.Length; i++) d.inventory[items[i]] = i;
            d.sceneType = (int)SceneTypes.Forest3;
        });
        return game;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Either_half_of_the_sword_dropped_on_the_other_mends_it(int dragged, int onto)
    {
        using var game = Resumed(SwordLost, [0, 1]);
        var play = new ScenePlaythrough(game);
        game.Load(Scenes[3]);
        play.Until(() => game.Find("itemCombineHint").ActiveSelf, 20, "the hint to mend the sword");
        game.Run(1);
        play.Drag(game.Find($"inventoryBar/slot{dragged}"), game.Find($"inventoryBar/slot{onto}"));
        play.Until(() => Saved(CheckPoints.PRO_ItemsCombined), 2, "the mended sword");
        Assert.Equal([Sword], Game.inventory.Keys);
        Assert.False(game.Find("itemCombineHint").ActiveSelf);
    }

    /// <summary>
    /// The ghost wolves burst away east, the way Hana and the dogs then run after them: up over the party's heads and
    /// out of the top of the view before the script puts them out, so nobody sees them wink out in mid-air.
    /// </summary>
    [Fact]
    public void The_ghost_wolves_fly_off_east_over_the_party_and_out_of_sight()
    {
        using var game = Resumed([CheckPoints.PRO_HanaRan, CheckPoints.PRO_Recite], []);
        var play = new ScenePlaythrough(game);
        game.Load(Scenes[3]);
        var script = game.Find(nameof(FST4_GhostWolves)).Get<FST4_GhostWolves>()!;
        var wolves = game.Find("ghostWolves");
        play.Until(() => script.move, 60, "the burst");
        var burst = wolves.Position;
        var kuyoin = Player.player!.trans.Position.X;

        var last = burst;
        play.Until(() =>
        {
            if (wolves.ActiveSelf) last = wolves.Position;
            return !wolves.ActiveSelf;
        }, 5, "the wolves' going");
        Assert.True(last.X > kuyoin && last.Y > burst.Y, $"the wolves flew from {burst} to {last}");
        var view = Camera.Main!;
        // Their feet, the lowest of them, are above the top of the view when they go.
        var feet = wolves.Children.Where(c => c.Get<Puppet>() is not null).Min(c => c.LocalPosition.Y) + last.Y;
        Assert.True(view.WorldToView(new Vector2(last.X, feet)).Y < 0, $"the wolves went out at y {feet}, in view");
    }

    /// <summary>
    /// The wolves tear the sword from Kuyoin's fist: its two pieces leave his hand together and come down exactly where
    /// they are picked up, within the second he takes to run to his stop, instead of lying there from the start.
    /// </summary>
    [Fact]
    public void The_torn_sword_flies_in_two_from_his_fist_to_where_its_pieces_lie()
    {
        using var game = Resumed([CheckPoints.PRO_HanaRan, CheckPoints.PRO_Recite], []);
        var play = new ScenePlaythrough(game);
        game.Load(Scenes[3]);
        var pieces = new[] { game.Find("pickupSword1/hilt"), game.Find("pickupSword2/blade") };
        var rests = pieces.Select(p => (p.Position, p.Rotation)).ToArray();
        play.Until(() => pieces[0].ActiveInHierarchy, 60, "the sword torn away");

        var fist = Player.player!.trans.Get<Puppet>()!.Bone("prop_near").Position;
        Assert.Equal("open", Wears(game, "kuyoin", "hand_near"));
        Assert.All(pieces, p => Assert.True(Vector2.Distance(new(p.Position.X, p.Position.Y), new(fist.X, fist.Y)) < 0.3f, $"{p.Name} set off from {p.Position}, the fist at {fist}"));

        game.Run(1);
        Assert.Equal(rests, pieces.Select(p => (p.Position, p.Rotation)));
    }

    /// <summary>
    /// Every place a hotspot walks the player to lies where the player may stand: a point past the clamp would
    /// leave the player walking on the spot for ever, and the game with no way on.
    /// </summary>
    [Theory]
    [InlineData("00_FST4_GhostWolves", new CheckPoints[0])]
    [InlineData("00_FST4_GhostWolves", new[] { CheckPoints.PRO_HanaRan, CheckPoints.PRO_Recite, CheckPoints.PRO_WolvesRan })]
    public void Every_approach_point_lies_inside_the_players_clamp(string scene, CheckPoints[] saved)
    {
        using var game = Resumed(saved, []);
        game.Load(scene);
        game.Step(2);
        var player = Player.player!;
        Assert.True(player.playerClamp);
        var hotspots = game.World.Scenes.Active!.Roots.SelectMany(r => r.GetAllInChildren<WalkingHotspot>()).Where(h => h.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(hotspots);
        foreach (var h in hotspots)
        {
            float[] points = h.onePosition ? [h.targetPos.Position.X] : [h.leftTarget, h.rightTarget];
            Assert.All(points, x => Assert.InRange(x, player.minX, player.maxX));
        }
        // The player comes in from the east where it may stand, and the arrow back is in reach.
        Assert.InRange(player.trans.Position.X, player.minX, player.maxX);
    }

    /// <summary>
    /// The party moves only when the opening camera move cues it: the cue must reach the scene's script from the
    /// camera's own animator, or the forest stays still under the stars for good.
    /// </summary>
    [Fact]
    public void The_opening_camera_move_cues_the_party_and_Kuyoin_speaks_once_it_has_come_down()
    {
        using var game = NewGame();
        var play = new ScenePlaythrough(game);
        game.Load(Scenes[0]);
        var view = game.Find("camera/view").Get<Animator>()!;
        play.Until(() => view.CurrentState == "Cam_PrologueOpeningMove", 1, "the opening move");
        // Cued 1.5 s into the move; Kuyoin speaks 7.5 s after the cue.
        game.Run(8.9);
        Assert.Empty(play.Texts);
        play.Until(() => play.Texts.Count > 0, 0.2, "Kuyoin's first words");
        Assert.Equal(["FST_Stop"], play.Texts);
        Assert.Equal(0f, view.Node.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// Halfway along the deep path Kuyoin's call is heard from someone in sight: he comes back into view, Hana stops
    /// for him, and he is gone ahead again before she walks on. Once only: the ghosts found, the path is quiet.
    /// </summary>
    [Fact]
    public void Kuyoin_comes_back_into_sight_to_call_Hana_on_once()
    {
        using var game = NewGame();
        var play = new ScenePlaythrough(game);
        game.Load(Scenes[2]);
        var kuyoin = game.Find("kuyoin");
        Assert.False(kuyoin.ActiveSelf);

        var view = Camera.Main!;
        play.Until(() => PlayerFree.Now, 10, "the player's freedom");
        game.Tap(view.WorldToView(new Vector2(-3, -1.5f)));
        play.Until(() => play.Texts.Count > 0, 10, "Kuyoin's call");
        Assert.Equal(["FST_ComeOverHana"], play.Texts);
        // He calls from where she can see him, and she stops to hear him out.
        Assert.InRange(kuyoin.Position.X, view.Node.Position.X - 8, view.Node.Position.X + 8);
        Assert.False(PlayerFree.Now);
        Assert.InRange(Player.player!.trans.Position.X, 0, 2);

        play.Until(() => !kuyoin.ActiveSelf && PlayerFree.Now, 10, "Kuyoin's running on ahead");
        play.WalkTo(-7);
        Assert.Single(play.Texts);
    }

    /// <summary>The sparrows on the path start up as Hana comes near, before she is among them.</summary>
    [Fact]
    public void The_sparrows_on_the_path_lift_off_as_Hana_comes_near()
    {
        using var game = NewGame();
        var play = new ScenePlaythrough(game);
        game.Load(Scenes[1]);
        var flock = game.Find("sparrows").Get<Handler_BirdsFlyAway>()!;
        var nearest = flock.birdTrans.Max(b => b.Position.X);
        game.Run(3);
        Assert.False(flock.fly);

        play.Until(() => PlayerFree.Now, 10, "the player's freedom");
        game.Tap(Camera.Main!.WorldToView(new Vector2(-6, -1.5f)));
        play.Until(() => flock.fly, 10, "the sparrows' taking fright");
        Assert.True(Player.player!.trans.Position.X > nearest + 1);
    }
}
