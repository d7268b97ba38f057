using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>
/// Chapter 1's first half from the real content: the river bank by the hut, the hut, the butcher's, the river
/// below the bridge and the town's streets, played by taps as a player would.
/// </summary>
public class ShinagawaTests
{
    static readonly CheckPoints[] StoodUp = [CH01_VorarurShown, CH01_VorarurStoodUp];

    [Fact]
    public void The_errands_play_through_by_taps_from_the_bank_to_the_river()
    {
        using var run = new StoryRun("10_TWN(S)9_GuardianAngel", StoodUp);
        run.UntilFree();
        Assert.False(run.Shown("exits/exitLeft"));

        // Into the hut: the drawer, then the money, which shuts the door until the mirror is taken too.
        run.Tap("exits/exitRight");
        run.UntilScene("11_HUT_GuardianAngel", 10);
        Assert.True(run.Saved(CH01_EnterHut));
        run.UntilFree();
        run.Tap("drawer");
        run.Until(() => run.Shown("pickupMoney"), 10, "the money lies out");
        run.UntilFree();
        run.Tap("pickupMoney");
        run.Until(() => run.Saved(CH01_PickupMoney), 10, "the money taken");
        Assert.False(run.Shown("exits/exitLeft"));
        Assert.True(run.Shown("blankD"));
        run.UntilFree();
        run.Tap("pickupMirror");
        run.Until(() => run.Saved(CH01_PickupMirror), 10, "the mirror taken");
        Assert.True(run.Shown("exits/exitLeft"));
        Assert.Equal([run.ItemID("money"), run.ItemID("mirror")], run.Game.inventory.Keys.Order());

        // Out again: a word about the butcher first, then the bank, where the pole slides down.
        run.UntilFree();
        run.Tap("exits/exitLeft");
        run.Step();
        Assert.True(Dialogue.dialogue!.dialogueActive);
        Assert.Equal("11_HUT_GuardianAngel", run.Scene);
        run.ReadThrough();
        run.UntilScene("10_TWN(S)9_GuardianAngel", 10);
        Assert.False(run.Shown("exits/exitRight"));
        run.Until(() => run.Shown("pickupMetalPole"), 5, "the pole can be picked up");
        run.UntilFree();
        run.Tap("pickupMetalPole");
        run.Until(() => run.Shown("useMetalPole"), 10, "the pole can be used");
        run.UntilFree();
        run.Tap("useMetalPole");
        run.Until(() => run.Shown("exits/exitRight2"), 15, "the way to the shops opens");
        Assert.True(run.Saved(CH01_UseMetalPole));
        Assert.False(run.Shown("set/ground/hut"));

        // The butcher's: the money on the counter, the meat handed over.
        run.UntilFree();
        run.Tap("exits/exitRight2");
        run.UntilScene("10_TWN(S)10_GuardianAngel", 10);
        run.ReadThrough();
        run.UntilFree();
        run.Select("money");
        run.Tap("counter");
        run.Until(() => run.Saved(CH01_PickupMeat), 30, "the meat handed over");
        Assert.True(run.Holds("meat"));
        Assert.False(run.Holds("money"));
        run.ReadThrough();
        run.UntilFree();
        run.Tap("exits/exitLeft");
        run.Until(() => Dialogue.dialogue!.dialogueActive, 2, "a word about cleaning up");
        run.ReadThrough();

        // Back on the bank the way to the river is open; there the mirror starts the long wash.
        run.UntilScene("10_TWN(S)9_GuardianAngel", 10);
        run.ReadThrough();
        run.UntilFree();
        Assert.True(run.Shown("exits/exitLeft"));
        run.Tap("exits/exitLeft");
        run.UntilScene("10_TWN(S)8_GuardianAngel1", 10);
        run.Until(() => run.Shown("useMirror"), 10, "the mirror can be used");
        Assert.False(LevelManager.levelManager!.PlayerIsFree);
        // By then he has gone down the steps to the water.
        var washPos = run.Find("washPos").Position;
        Assert.Equal((washPos.X, washPos.Y), (run.Player.trans.Position.X, run.Player.trans.Position.Y));
        run.ReadThrough();
        run.Select("mirror");
        run.Tap("useMirror");
        Assert.True(run.Saved(CH01_UseMirror));
        Assert.Equal("Dog_LieDown", run.Find("leo").Get<Handler_NPC>()!.anim.CurrentState);
        run.Until(() => run.Saved(CH01_TidyUp3Done), 60, "the wash is done");
        run.Until(() => Dialogue.dialogue!.dialogueActive, 10, "Masao speaks");
        run.ReadThrough(60);
        run.UntilScene("CUT_TWNS_KiyoshiWalks1", 10);
    }

    [Fact]
    public void A_new_chapter_opens_on_the_bank_with_vorarur_down_and_gives_him_to_the_player_once_he_stands()
    {
        // Entered as if from the hut's side: the opening's own place wins over the entry side.
        using var run = new StoryRun("10_TWN(S)9_GuardianAngel");
        Assert.Equal(9f, run.Player.trans.Position.X);
        Assert.Equal("VorarurH_TWNS_SpitBlood", run.Player.anim.CurrentState);
        Assert.True(run.Find("camera/view").Get<Velmo.Engine.Animation.Animator>()!.Enabled);
        run.Until(() => run.Saved(CH01_VorarurShown), 40, "the opening is shown");
        run.Until(() => run.Saved(CH01_VorarurStoodUp), 30, "Vorarur stands");
        run.UntilFree();
        Assert.False(run.Find("camera/view").Get<Velmo.Engine.Animation.Animator>()!.Enabled);
        run.Until(() => !run.Find("leo").Get<Handler_NPC>()!.moving, 2, "Leo at his place");
        Assert.Equal(run.Find("leoPos").Position.X, run.Find("leo").Position.X);
    }

    [Theory]
    [InlineData(new[] { CH01_VorarurShown }, 9f, "VorarurH_TWNS_KneelHunched", false)] // quit while kneeling: he is on his knees, breathing
    [InlineData(new[] { CH01_VorarurShown, CH01_VorarurStoodUp }, 9f, "Generic_Idle", true)]
    public void The_bank_resumes_where_the_story_left_it(CheckPoints[] done, float x, string state, bool free)
    {
        using var run = new StoryRun("10_TWN(S)9_GuardianAngel", done);
        run.Run(0.3);
        Assert.Equal((x, state, free), (run.Player.trans.Position.X, run.Player.anim.CurrentState, LevelManager.levelManager!.PlayerIsFree));
    }

    static readonly CheckPoints[] BothTaken = [CH01_VorarurShown, CH01_VorarurStoodUp, CH01_EnterHut, CH01_PickupMirror, CH01_PickupMoney];

    [Theory]
    [InlineData(new[] { CH01_EnterHut, CH01_PickupMirror }, "11_HUT_GuardianAngel")] // only the mirror: back to the hut
    [InlineData(new[] { CH01_EnterHut, CH01_PickupMirror, CH01_PickupMoney }, "10_TWN(S)10_GuardianAngel")]
    public void The_banks_right_arrow_leads_into_the_hut_until_both_things_are_taken(CheckPoints[] more, string target)
    {
        using var run = new StoryRun("10_TWN(S)9_GuardianAngel", [.. StoodUp, .. more]);
        run.UntilFree();
        var both = more.Contains(CH01_PickupMoney);
        Assert.Equal(!both, run.Shown("exits/exitRight"));
        if (both)
        {
            // The pole has fallen at once; leaving and coming back before it can be picked up shows the hotspot at once.
            Assert.True(run.Saved(CH01_MetalPoleDrops));
            run.Open("10_TWN(S)9_GuardianAngel", [.. BothTaken, CH01_MetalPoleDrops]);
            Assert.True(run.Shown("pickupMetalPole"));
            Assert.True(run.Shown("poleFallen"));
            run.Open("10_TWN(S)9_GuardianAngel", [.. BothTaken, CH01_MetalPoleDrops, CH01_PickupMetalPole, CH01_UseMetalPole]);
            Assert.True(run.Shown("hutHeap"));
            Assert.False(run.Shown("set/ground/hut"));
        }
        run.UntilFree();
        run.Tap(both ? "exits/exitRight2" : "exits/exitRight");
        run.UntilScene(target, 10);
    }

    [Theory]
    // Nothing but the hotspot hands the player back after the pole, the drawer, the money and the mirror...
    [InlineData("10_TWN(S)9_GuardianAngel", "pickupMetalPole", false)]
    [InlineData("11_HUT_GuardianAngel", "drawer", false)]
    [InlineData("11_HUT_GuardianAngel", "pickupMoney", false)]
    [InlineData("11_HUT_GuardianAngel", "pickupMirror", false)]
    // ...while the hut levered down, the sale at the counter and the coins at the stall start a scene that lets him
    // go at its end.
    [InlineData("10_TWN(S)9_GuardianAngel", "useMetalPole", true)]
    [InlineData("10_TWN(S)10_GuardianAngel", "counter", true)]
    [InlineData("CUT_TWNS_Vorarur&Kiyoshi1", "useCoins", true)]
    public void A_walking_hotspot_keeps_the_player_only_where_a_scene_follows_it(string scene, string hotspot, bool keeps)
    {
        using var run = new StoryRun(scene, StoodUp);
        Assert.Equal(keeps, run.Find(hotspot).Components.OfType<WalkingHotspot>().Single().cutScene);
    }

    [Fact]
    public void Scene_data_that_would_lock_the_errands_is_as_they_need_it()
    {
        using var run = new StoryRun("11_HUT_GuardianAngel", [.. StoodUp, CH01_EnterHut]);
        // The drawer's hotspot must outlive the closed drawer it opens: switched off with it, it would never hand
        // the player back.
        Assert.False(run.Find("drawer").IsDescendantOf(run.Find("closedDrawer")));

        // The river's mirror answers a held player.
        run.Open("10_TWN(S)8_GuardianAngel1", StoodUp);
        Assert.NotNull(run.Find("useMirror").Get<Handler_EventItem>());
    }

    [Fact]
    public void The_hut_keeps_vorarur_in_once_he_has_the_money_until_he_has_the_mirror_and_lets_him_straight_out_with_less()
    {
        using var run = new StoryRun("11_HUT_GuardianAngel", [.. StoodUp, CH01_EnterHut, CH01_OpenDrawer, CH01_PickupMoney], ["money"]);
        Assert.False(run.Shown("exits/exitLeft"));
        Assert.True(run.Shown("blankD"));
        Assert.False(run.Shown("closedDrawer"));
        Assert.True(run.Shown("papersLying"));

        // Mirror first: the door stays open and leaving with one thing is at once.
        run.Open("11_HUT_GuardianAngel", [.. StoodUp, CH01_EnterHut, CH01_PickupMirror], ["mirror"]);
        run.UntilFree();
        Assert.True(run.Shown("exits/exitLeft"));
        run.Tap("exits/exitLeft");
        run.Step();
        Assert.False(Dialogue.dialogue!.dialogueActive);
        run.UntilScene("10_TWN(S)9_GuardianAngel", 3);
    }

    // The arrow walks him on toward the edge, but he stops in sight while the thought is up and goes once it closes.
    [Theory]
    [InlineData("11_HUT_GuardianAngel", new[] { CH01_EnterHut, CH01_OpenDrawer, CH01_PickupMoney, CH01_PickupMirror }, "_BLK_MeatShopClosing")]
    [InlineData("10_TWN(S)10_GuardianAngel", new[] { CH01_EnterHut, CH01_OpenDrawer, CH01_PickupMoney, CH01_PickupMirror, CH01_MetalPoleDrops,
        CH01_PickupMetalPole, CH01_UseMetalPole, CH01_BuyMeat, CH01_PickupMeat }, "_BLK_CleanUpABit")]
    public void Vorarur_stays_in_the_picture_while_he_thinks_on_his_way_out(string scene, CheckPoints[] done, string thought)
    {
        using var run = new StoryRun(scene, [.. StoodUp, .. done]);
        run.UntilFree();
        run.Tap("exits/exitLeft");
        var dialogue = Dialogue.dialogue!;
        run.Until(() => dialogue.dialogueActive && dialogue.textFileToUse!.path.Contains(thought), 10, "he thinks");
        var nearestEdge = 1920f;
        run.Until(() =>
        {
            var at = Camera.Main!.WorldToView(new Vector2(run.Player.trans.Position.X, 0)).X;
            nearestEdge = MathF.Min(nearestEdge, MathF.Min(at, 1920 - at));
            return !dialogue.dialogueActive;
        }, 20, "the thought has passed");
        Assert.True(nearestEdge > 100, $"he came within {nearestEdge} px of the picture's edge");
        run.UntilScene("10_TWN(S)9_GuardianAngel", 20);
    }

    [Fact]
    public void A_sale_paid_for_and_not_handed_over_resumes_with_the_owner_bringing_the_meat()
    {
        using var run = new StoryRun("10_TWN(S)10_GuardianAngel", [.. BothTaken, CH01_BuyMeat]);
        Assert.Equal(-7.99f, run.Player.trans.Position.X);
        Assert.True(run.Shown("meatOwner2"));
        Assert.False(run.Shown("meatOwner1"));
        Assert.False(LevelManager.levelManager!.PlayerIsFree);
        run.Until(() => run.Saved(CH01_PickupMeat), 20, "the meat handed over");
        Assert.True(run.Holds("meat"));
        run.UntilFree();
    }

    [Theory]
    [InlineData(new[] { CH01_UseMirror }, new[] { true, true, true, false }, "bearded")]
    [InlineData(new[] { CH01_UseMirror, CH01_TidyUp1Done }, new[] { true, true, true, false }, "bearded")]
    [InlineData(new[] { CH01_UseMirror, CH01_TidyUp1Done, CH01_TidyUp2Done }, new[] { false, false, false, true }, "shaven")]
    public void A_wash_resumed_shows_the_bank_as_the_unbroken_wash_leaves_it(CheckPoints[] washed, bool[] groups, string face)
    {
        using var run = new StoryRun("10_TWN(S)8_GuardianAngel1", [.. StoodUp, CH01_UseMirror, .. washed]);
        // Kneeling on the steps where the unbroken walk down them left him, Leo lying on the bank to watch.
        var washPos = run.Find("washPos").Position;
        Assert.Equal((washPos.X, washPos.Y), (run.Player.trans.Position.X, run.Player.trans.Position.Y));
        Assert.Equal("Dog_Rest", run.Find("leo").Get<Handler_NPC>()!.anim.CurrentState);
        run.Run(0.6);
        Assert.Equal(groups, new[] { "fades/mistNear", "fades/mistUpstream", "fades/mistDownstream", "fades/ripples" }.Select(run.Shown).ToArray());
        if (groups[3]) Assert.Equal(0.5f, run.Find("fades/ripples").Get<SpriteRenderer>()!.Alpha);
        var looks = run.Player.trans.Get<Puppet>()!;
        Assert.Equal(face, looks.Slot("head"));
        run.Until(() => run.Saved(CH01_TidyUp3Done), 60, "the wash is done");
        // He leaves the river changed, however the wash was broken off.
        Assert.Equal(("shaven", "washed"), (looks.Slot("head"), looks.Slot("hair")));
        run.Until(() => run.Scene == "CUT_TWNS_KiyoshiWalks1", 30, "on to the town");
    }

    [Fact]
    public void Leo_gets_up_off_the_bank_and_sets_off_without_dragging_a_paw()
    {
        using var run = new StoryRun("10_TWN(S)8_GuardianAngel1", [.. StoodUp, CH01_UseMirror, CH01_TidyUp1Done, CH01_TidyUp2Done]);
        var leo = run.Find("leo").Get<Handler_NPC>()!;
        run.Until(() => leo.moving, 60, "Leo runs to meet Masao");
        var puppet = leo.trans.Get<Puppet>()!;
        var soles = puppet.Rig.Soles * Math.Abs(puppet.RigNode.LossyScale.X);
        var paws = new Dictionary<string, float> { ["fore_paw_near"] = 0.08f, ["fore_paw_far"] = 0.08f, ["hind_paw_near"] = 0.06f, ["hind_paw_far"] = 0.06f };
        var planted = new Dictionary<string, float>();
        // Over the first unit, while the standing pose blends away and the body gathers speed, a paw on the ground stays
        // where it was put down. (Over the last unit he slows to stop, and his paws are no longer made for his pace.)
        var start = leo.trans.Position.X;
        while (leo.trans.Position.X < start + 1)
        {
            run.Step();
            foreach (var (paw, below) in paws)
            {
                var sole = Vector2.Transform(new Vector2(0, -below), puppet.Bone(paw).WorldMatrix);
                if (sole.Y > leo.trans.Position.Y - soles + 0.01f) { planted.Remove(paw); continue; }
                if (!planted.TryAdd(paw, sole.X))
                    Assert.True(Math.Abs(sole.X - planted[paw]) < 0.03f, $"the {paw} drags {Math.Abs(sole.X - planted[paw]):0.000} along the bank");
            }
        }
        Assert.True(leo.moving);
    }

    // His face in the dialogue box is the one he wears on stage: bearded until the river, shaven after it, in the
    // borrowed robe after the bath, pale while his spirit stands outside his body.
    [Theory]
    [InlineData("10_TWN(S)9_GuardianAngel", new CheckPoints[0], "vorarur-rags")]
    [InlineData("10_TWN(S)8_GuardianAngel1", new[] { CH01_UseMirror, CH01_TidyUp1Done, CH01_TidyUp2Done, CH01_TidyUp3Done }, "vorarur-shaven")]
    [InlineData("CUT_VorarurWalks8", new CheckPoints[0], "vorarur-ghost")]
    [InlineData("CUT_VorarurWalks8", new[] { CH01_KiyoshiShowedUp }, "vorarur-shaven")]
    [InlineData("CUT_INO_VorarurInOnsen", new CheckPoints[0], "vorarur-clean")]
    public void Vorarur_speaks_with_the_face_he_wears(string scene, CheckPoints[] done, string face)
    {
        using var run = new StoryRun(scene, done);
        var dialogue = Dialogue.dialogue!;
        run.Until(() => dialogue.dialogueActive && dialogue.names.Contains("Vorarur"), 40, "Vorarur speaks");
        var page = Array.IndexOf(dialogue.names, "Vorarur");
        Assert.Equal($"pictures/{Moods.Portrait("portraits/" + face, dialogue.moods[page])}.webp", dialogue.faceImages[page]!.Picture);
    }

    [Fact]
    public void The_cable_car_and_the_two_women_come_by_on_the_first_walk_into_town_only()
    {
        using var run = new StoryRun("10_TWN(S)1_GuardianAngel", StoodUp);
        Assert.True(run.Saved(CH01_WentToTown1));
        Assert.True(run.Shown("cableCars"));
        Assert.True(run.Shown("kaede"));
        var rumble = SFXPlayer.sfxPlayer!.sfxLoopSource[0];
        Assert.Equal(("ambience/cable-car", true), (rumble.Clip?.Name, rumble.IsPlaying));
        var car = run.Find("cableCars/car");
        run.Until(() => car.Position.X < run.Find("auioPos").Position.X, 20, "the car has passed");
        run.Run(2.5);
        Assert.False(rumble.IsPlaying);
        run.Open("10_TWN(S)1_GuardianAngel", [.. StoodUp, CH01_WentToTown1]);
        Assert.False(run.Shown("cableCars"));
        Assert.False(run.Shown("kaede"));
    }

    [Fact]
    public void At_the_inns_door_leo_goes_ahead_and_the_inn_loads_once_he_is_there()
    {
        using var run = new StoryRun("10_TWN(S)5_GuardianAngel", StoodUp);
        Assert.True(run.Shown("hintRing"));
        run.UntilFree();
        run.Tap("exits/exitCenter");
        Assert.True(run.Saved(CH01_EnterSeiraikan));
        Assert.False(run.Shown("hintRing"));
        var leo = run.Find("leo");
        var door = run.Find("leoPos").Position.X;
        run.Until(() => run.Scene == "CUT_INN_MeetMarie" || LevelManager.levelManager!.IsChangingScene, 5, "the change");
        Assert.Equal(door, leo.Position.X);

        run.Open("10_TWN(S)5_GuardianAngel", [.. StoodUp, CH01_EnterSeiraikan]);
        Assert.False(run.Shown("hintRing"));
    }

    [Theory]
    [InlineData("10_TWN(S)7_GuardianAngel", "10_TWN(S)8_GuardianAngel2")]
    [InlineData("10_TWN(S)8_GuardianAngel2", "10_TWN(S)7_GuardianAngel")]
    public void The_astrologers_street_and_the_bridge_join_right_side_to_right_side(string from, string to)
    {
        using var run = new StoryRun(from, StoodUp);
        // Both greet every visit with a word about the inn.
        Assert.True(Dialogue.dialogue!.dialogueActive);
        run.Until(() => LevelManager.levelManager!.PlayerIsFree, 10, "free");
        run.Tap("exits/exitRight");
        run.UntilScene(to, 10);
        Assert.Equal(LevelManager.levelManager!.rightPos, run.Player.trans.Position.X);
        Assert.True(run.Player.trans.FacesLeft());
        // Leo comes in with him, at his heels on the side they came in by.
        Assert.InRange(run.Find("leo").Position.X - run.Player.trans.Position.X, 0.5f, 2.5f);
    }

    [Theory]
    [InlineData("10_TWN(S)3_GuardianAngel", "exitRight", "10_TWN(S)4_GuardianAngel", true)]
    [InlineData("10_TWN(S)3_GuardianAngel", "exitLeft", "10_TWN(S)2_GuardianAngel", false)]
    [InlineData("12_TMP1_GuardianAngel", "exitLeft", "10_TWN(S)6_GuardianAngel", true)]
    [InlineData("12_TMP1_GuardianAngel", "exitRight", "10_TWN(S)6_GuardianAngel", false)]
    [InlineData("10_TWN(S)6_GuardianAngel", "exitCenter", "12_TMP1_GuardianAngel", false)]
    public void Leo_runs_off_ahead_only_on_the_exits_that_send_him(string scene, string exit, string target, bool sent)
    {
        using var run = new StoryRun(scene, StoodUp);
        run.UntilFree();
        var leo = run.Find("leo").Get<Handler_NPC>()!;
        run.Tap($"exits/{exit}");
        run.Step();
        Assert.Equal(sent, leo.moving);
        run.UntilScene(target, 10);
    }

    [Fact]
    public void Leo_keeps_at_vorarurs_heels_along_the_street()
    {
        using var run = new StoryRun("10_TWN(S)3_GuardianAngel", StoodUp);
        run.UntilFree();
        run.TapWorld(12, -1);
        run.Until(() => !run.Player.walking && run.Player.stop, 10, "Vorarur has walked");
        run.Run(2);
        var leo = run.Find("leo").Position.X;
        Assert.InRange(run.Player.trans.Position.X - leo, 0.3f, 3.3f);
    }

    [Theory]
    [InlineData("10_TWN(S)1_GuardianAngel", "_BLK_GoToSeiraikan")]
    [InlineData("10_TWN(S)7_GuardianAngel", "_BLK_GoToSeiraikan")]
    [InlineData("10_TWN(S)8_GuardianAngel2", "_BLK_GoToSeiraikan")]
    [InlineData("10_TWN(S)9_GuardianAngel", "_BLK_MeatShopClosing")]
    [InlineData("10_TWN(S)10_GuardianAngel", "_BLK_LotteryOpen")]
    public void A_tap_on_a_blank_spot_draws_its_hint_from_vorarur(string scene, string key)
    {
        using var run = new StoryRun(scene, [.. StoodUp, CH01_WentToTown1]);
        run.Until(() => LevelManager.levelManager!.PlayerIsFree && Dialogue.dialogue is { dialogueActive: false }, 10, "a free player");
        var spot = run.Find("blankD").Position;
        Assert.InRange(spot.Y, -3f, 3f);
        run.WalkIntoView(spot);
        run.TapWorld(spot.X, spot.Y);
        Assert.True(Dialogue.dialogue!.dialogueActive);
        Assert.EndsWith($"{key} - EN.txt", Dialogue.dialogue.textFileToUse!.path);
    }
}
