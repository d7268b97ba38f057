using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;

namespace Velmo.Tests.Story;

/// <summary>The Sagami forest on the way in, from the party's arrival to the mended sword, played by taps.</summary>
public sealed class ForestTests
{
    static readonly string[] Scenes = ["00_FST1_GhostWolves1", "00_FST2_GhostWolves1", "00_FST3_GhostWolves1", "00_FST4_GhostWolves"];

    const string WayBack = "00_FST3_GhostWolves2";

    static void TapExit(StoryRun run, string side)
    {
        run.Until(() => PlayerFree.Now, 60, "the player's freedom");
        run.Tap($"exits/{side}");
    }

    [Fact]
    public void A_new_game_plays_through_the_first_pass_by_taps_alone()
    {
        using var run = new StoryRun(Scenes[0]);

        // The party arrives, prays, sends the dogs on; Kuyoin masks himself and runs ahead.
        run.Until(() => run.Saved(CheckPoints.PRO_KuyoinLeft) && PlayerFree.Now, 90, "Kuyoin's leaving");
        run.Until(() => !run.Find("kuyoin").ActiveSelf && !run.Find("momo").ActiveSelf && !run.Find("sakura").ActiveSelf, 10, "the party's going on ahead");
        Assert.Equal(("on", "drawn", "holding", "on"), (Wears(run, "kuyoin", "mask"), Wears(run, "kuyoin", "hip_front"), Wears(run, "kuyoin", "hand_near"), Wears(run, "hana", "mask")));
        foreach (var scene in Scenes[1..])
        {
            TapExit(run, "exitLeft");
            run.UntilScene(scene, 30);
            // Masks stay on from one scene to the next: no ghost learns a face tonight.
            Assert.Equal("on", Wears(run, "hana", "mask"));
        }
        Assert.True(run.Saved(CheckPoints.PRO_GhostsFound));
        Assert.Equal(("on", "holding"), (Wears(run, "kuyoin", "mask"), Wears(run, "kuyoin", "hand_near")));
        // Kuyoin faces the ghosts before there is any way back.
        Assert.False(run.Find("exits/exitRight").ActiveSelf);

        // Hana runs up; Kuyoin recites where the dogs bark.
        run.Until(() => run.Saved(CheckPoints.PRO_HanaRan) && !Dialogue.dialogue!.dialogueActive && !run.Find("hana").Get<Handler_NPC>()!.moving, 30, "Hana's arrival");
        run.Tap("recite");
        run.Until(() => run.Saved(CheckPoints.PRO_WolvesRan) && PlayerFree.Now, 60, "the wolves' flight");
        Assert.False(run.Find("ghostWolves").ActiveSelf);
        Assert.Equal(("open", "drawn"), (Wears(run, "kuyoin", "hand_near"), Wears(run, "kuyoin", "hip_front")));
        Assert.True(run.Find("exits/exitRight").ActiveSelf);

        foreach (var piece in new[] { "pickupSword1", "pickupSword2" })
        {
            run.Until(() => PlayerFree.Now, 20, "the player's freedom");
            run.Tap(piece);
            run.Until(() => !run.Find(piece).ActiveSelf, 20, $"the pick-up of {piece}");
        }
        Assert.True(run.Holds("sword-hilt") && run.Holds("sword-blade"));

        run.Until(() => run.Find("itemCombineHint").ActiveSelf, 30, "the hint to mend the sword");
        // The bar shows again as the text goes.
        run.Run(1);
        run.Drag(run.Find("inventoryBar/slot0"), run.Find("inventoryBar/slot1"));
        run.UntilSaved(CheckPoints.PRO_ItemsCombined, 10);
        Assert.True(run.Holds("sword"));

        TapExit(run, "exitRight");
        run.UntilScene(WayBack, 30);
        Assert.Equal([.. Scenes, WayBack], run.Visited);
    }

    static string Wears(StoryRun run, string who, string slot) => run.Find(who).Get<Puppet>()!.Slot(slot);

    static readonly CheckPoints[] SwordLost =
        [CheckPoints.PRO_HanaRan, CheckPoints.PRO_Recite, CheckPoints.PRO_WolvesRan, CheckPoints.PRO_PickupSword1, CheckPoints.PRO_PickupSword2];

    /// <summary>The far end of the forest with the save at these checkpoints and these items in the bag, come in from the east.</summary>
    static StoryRun Resumed(CheckPoints[] saved, string[] items) => new(Scenes[3], saved, items, SceneTypes.Forest3);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Either_half_of_the_sword_dropped_on_the_other_mends_it(int dragged, int onto)
    {
        using var run = Resumed(SwordLost, ["sword-hilt", "sword-blade"]);
        run.Until(() => run.Find("itemCombineHint").ActiveSelf, 20, "the hint to mend the sword");
        run.Run(1);
        run.Drag(run.Find($"inventoryBar/slot{dragged}"), run.Find($"inventoryBar/slot{onto}"));
        run.UntilSaved(CheckPoints.PRO_ItemsCombined, 2);
        Assert.Equal([run.ItemID("sword")], run.Game.inventory.Keys);
        Assert.False(run.Find("itemCombineHint").ActiveSelf);
    }

    /// <summary>
    /// The ghost wolves burst away east, the way Hana and the dogs then run after them: up over the party's heads and
    /// out of the top of the view before the script puts them out, so nobody sees them wink out in mid-air.
    /// </summary>
    [Fact]
    public void The_ghost_wolves_fly_off_east_over_the_party_and_out_of_sight()
    {
        using var run = Resumed([CheckPoints.PRO_HanaRan, CheckPoints.PRO_Recite], []);
        var script = run.Find(nameof(FST4_GhostWolves)).Get<FST4_GhostWolves>()!;
        var wolves = run.Find("ghostWolves");
        run.Until(() => script.move, 60, "the burst");
        var burst = wolves.Position;
        var kuyoin = run.Player.trans.Position.X;

        var last = burst;
        run.Until(() =>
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
        using var run = Resumed([CheckPoints.PRO_HanaRan, CheckPoints.PRO_Recite], []);
        var pieces = new[] { run.Find("pickupSword1/hilt"), run.Find("pickupSword2/blade") };
        var rests = pieces.Select(p => (p.Position, p.Rotation)).ToArray();
        run.Until(() => pieces[0].ActiveInHierarchy, 60, "the sword torn away");

        var fist = run.Player.trans.Get<Puppet>()!.Bone("prop_near").Position;
        Assert.Equal("open", Wears(run, "kuyoin", "hand_near"));
        Assert.All(pieces, p => Assert.True(Vector2.Distance(new(p.Position.X, p.Position.Y), new(fist.X, fist.Y)) < 0.3f, $"{p.Name} set off from {p.Position}, the fist at {fist}"));

        run.Run(1);
        Assert.Equal(rests, pieces.Select(p => (p.Position, p.Rotation)));
    }

    /// <summary>
    /// Every place a hotspot walks the player to lies where the player may stand: a point past the clamp would
    /// leave the player walking on the spot for ever, and the game with no way on.
    /// </summary>
    [Theory]
    [InlineData(new CheckPoints[0])]
    [InlineData(new[] { CheckPoints.PRO_HanaRan, CheckPoints.PRO_Recite, CheckPoints.PRO_WolvesRan })]
    public void Every_approach_point_lies_inside_the_players_clamp(CheckPoints[] saved)
    {
        using var run = Resumed(saved, []);
        run.Step();
        var player = run.Player;
        Assert.True(player.playerClamp);
        var hotspots = run.World.Scenes.Active!.Roots.SelectMany(r => r.GetAllInChildren<WalkingHotspot>()).Where(h => h.Node.ActiveInHierarchy).ToList();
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
        using var run = new StoryRun(Scenes[0]);
        var view = run.Find("camera/view").Get<Animator>()!;
        run.Until(() => view.CurrentState == "Cam_PrologueOpeningMove", 1, "the opening move");
        // Cued 1.5 s into the move; Kuyoin speaks 7.5 s after the cue.
        run.Run(8.9);
        Assert.Empty(run.Texts);
        run.UntilText("FST_Stop", 0.2);
        Assert.Equal(["FST_Stop"], run.Texts);
        Assert.Equal(0f, view.Node.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// Halfway along the deep path Kuyoin's call is heard from someone in sight: he comes back into view, Hana stops
    /// for him, and he is gone ahead again before she walks on. Once only: the ghosts found, the path is quiet.
    /// </summary>
    [Fact]
    public void Kuyoin_comes_back_into_sight_to_call_Hana_on_once()
    {
        using var run = new StoryRun(Scenes[2]);
        var kuyoin = run.Find("kuyoin");
        Assert.False(kuyoin.ActiveSelf);

        var view = Camera.Main!;
        run.Until(() => PlayerFree.Now, 10, "the player's freedom");
        run.TapWorld(-3, -1.5f);
        run.UntilText("FST_ComeOverHana", 10);
        Assert.Equal(["FST_ComeOverHana"], run.Texts);
        // He calls from where she can see him, and she stops to hear him out.
        Assert.InRange(kuyoin.Position.X, view.Node.Position.X - 8, view.Node.Position.X + 8);
        Assert.False(PlayerFree.Now);
        Assert.InRange(run.Player.trans.Position.X, 0, 2);

        run.Until(() => !kuyoin.ActiveSelf && PlayerFree.Now, 10, "Kuyoin's running on ahead");
        run.WalkTo(-7);
        Assert.Single(run.Texts);
    }

    /// <summary>The sparrows on the path start up as Hana comes near, before she is among them.</summary>
    [Fact]
    public void The_sparrows_on_the_path_lift_off_as_Hana_comes_near()
    {
        using var run = new StoryRun(Scenes[1]);
        var flock = run.Find("sparrows").Get<Handler_BirdsFlyAway>()!;
        var nearest = flock.birdTrans.Max(b => b.Position.X);
        run.Run(3);
        Assert.False(flock.fly);

        run.Until(() => PlayerFree.Now, 10, "the player's freedom");
        run.TapWorld(-6, -1.5f);
        run.Until(() => flock.fly, 10, "the sparrows' taking fright");
        Assert.True(run.Player.trans.Position.X > nearest + 1);
    }
}
