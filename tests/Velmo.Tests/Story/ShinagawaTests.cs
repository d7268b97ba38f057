using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>
/// Chapter 1's first half from the real content: the river bank by the hut, the hut, the butcher's, the river
/// below the bridge and the town's streets, played by taps as a player would.
/// </summary>
public class ShinagawaTests
{
    static readonly string[] Scenes =
    [
        "10_TWN(S)1_GuardianAngel", "10_TWN(S)2_GuardianAngel", "10_TWN(S)3_GuardianAngel", "10_TWN(S)4_GuardianAngel",
        "10_TWN(S)5_GuardianAngel", "10_TWN(S)6_GuardianAngel", "10_TWN(S)7_GuardianAngel", "10_TWN(S)8_GuardianAngel1",
        "10_TWN(S)8_GuardianAngel2", "10_TWN(S)9_GuardianAngel", "10_TWN(S)10_GuardianAngel", "11_HUT_GuardianAngel",
        "12_TMP1_GuardianAngel",
    ];

    /// <summary>A run of chapter 1 over the game's own scenes.</summary>
    sealed class Chapter1 : IDisposable
    {
        public readonly GameWorld Game = new();

        /// <summary>Starts a scene as a continued chapter 1 with these steps done and these items held.</summary>
        public void Continue(string scene, CheckPoints[] done, params int[] items)
        {
            Game.Load(scene);
            Game.Game.Change(d =>
            {
                d.currentChapter = 1;
                d.checkPoints.Clear();
                d.checkPoints.AddRange(done.Select(c => (int)c));
                d.inventory.Clear();
                foreach (var item in items) d.inventory[item] = 1;
            });
            Game.Load(scene);
            Game.Step();
        }

        public bool Saved(CheckPoints cp) => Game.Game.checkPoints.Contains(cp);

        public Player Vorarur => Player.player!;

        public bool Shown(string path) => Game.Find(path).ActiveInHierarchy;

        /// <summary>Taps a point of the world where the camera now shows it.</summary>
        public void Tap(float x, float y) => Game.Tap(Camera.Main!.WorldToView(new Vector2(x, y)));

        /// <summary>Taps a thing of the scene, first walking along toward it until it is on the screen.</summary>
        public void Tap(string node)
        {
            var at = Game.Find(node).Position;
            WalkIntoView(at);
            Tap(at.X, at.Y);
        }

        public void WalkIntoView(Vector3 at)
        {
            bool InView(out Vector2 seen)
            {
                seen = Camera.Main!.WorldToView(new Vector2(at.X, at.Y));
                return seen.X is > 80 and < 1840 && seen.Y is > 0 and < 1080;
            }
            for (var step = 0; !InView(out var seen) && step < 10; step++)
            {
                Game.Tap(new Vector2(seen.X < 0 ? 200 : 1720, 760));
                Game.Run(1.5);
            }
            Assert.True(InView(out var where), $"{at} never comes into view ({where})");
        }

        /// <summary>Picks an item in the inventory bar, as a player does before using it.</summary>
        public void Select(int itemID)
        {
            var inventory = Inventory.inventory!;
            var bar = inventory.cGroup;
            RunUntil(() => bar.BlocksRaycasts && bar.Alpha == 1, 5, "the inventory bar is back");
            for (var slot = 0; slot < 7; slot++)
            {
                if (!inventory.slotTrans[slot].ActiveInHierarchy) continue;
                Game.Tap(inventory.slotTrans[slot]);
                if (inventory.selectedItemID == itemID) return;
                inventory.ResetSelection();
            }
            Assert.Fail($"item {itemID} is not in the bar");
        }

        /// <summary>Reads the open text through, tapping the forward arrow whenever it shows.</summary>
        public void ReadThrough(double seconds = 30)
        {
            var dialogue = Dialogue.dialogue!;
            for (var t = 0.0; dialogue.dialogueActive && t < seconds; t += 1 / 60.0)
            {
                if (dialogue.cursorActive) Game.Tap(dialogue.nextButton);
                else Game.Step();
            }
            Assert.False(dialogue.dialogueActive, "the text is still open");
        }

        /// <summary>Plays on until the condition holds, paging through any text that opens on the way.</summary>
        public void RunUntil(Func<bool> condition, double seconds, string what)
        {
            var dialogue = Dialogue.dialogue;
            for (var t = 0.0; !condition(); t += 1 / 60.0)
            {
                if (t > seconds) Assert.Fail($"{what}: not within {seconds} s");
                if (dialogue is { dialogueActive: true, cursorActive: true }) Game.Tap(dialogue.nextButton);
                else Game.Step();
            }
        }

        /// <summary>Until the level manager has let go of the player.</summary>
        public void UntilFree(double seconds = 10) => RunUntil(() => LevelManager.levelManager!.PlayerIsFree, seconds, "the player is free");

        public void UntilScene(string scene, double seconds = 10) => RunUntil(() => Game.ActiveScene == scene, seconds, $"in {scene}");

        public void Dispose() => Game.Dispose();
    }

    static readonly CheckPoints[] StoodUp = [CH01_VorarurShown, CH01_VorarurStoodUp];

    [Fact]
    public void The_errands_play_through_by_taps_from_the_bank_to_the_river()
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)9_GuardianAngel", StoodUp);
        run.UntilFree();
        Assert.False(run.Shown("exits/exitLeft"));

        // Into the hut: the drawer, then the money, which shuts the door until the mirror is taken too.
        run.Tap("exits/exitRight");
        run.UntilScene("11_HUT_GuardianAngel");
        Assert.True(run.Saved(CH01_EnterHut));
        run.UntilFree();
        run.Tap("drawer");
        run.RunUntil(() => run.Shown("pickupMoney"), 10, "the money lies out");
        run.UntilFree();
        run.Tap("pickupMoney");
        run.RunUntil(() => run.Saved(CH01_PickupMoney), 10, "the money taken");
        Assert.False(run.Shown("exits/exitLeft"));
        Assert.True(run.Shown("blankD"));
        run.UntilFree();
        run.Tap("pickupMirror");
        run.RunUntil(() => run.Saved(CH01_PickupMirror), 10, "the mirror taken");
        Assert.True(run.Shown("exits/exitLeft"));
        Assert.Equal([3, 4], run.Game.Game.inventory.Keys.Order());

        // Out again: a word about the butcher first, then the bank, where the pole slides down.
        run.UntilFree();
        run.Tap("exits/exitLeft");
        run.Game.Step();
        Assert.True(Dialogue.dialogue!.dialogueActive);
        Assert.Equal("11_HUT_GuardianAngel", run.Game.ActiveScene);
        run.ReadThrough();
        run.UntilScene("10_TWN(S)9_GuardianAngel");
        Assert.False(run.Shown("exits/exitRight"));
        run.RunUntil(() => run.Shown("pickupMetalPole"), 5, "the pole can be picked up");
        run.UntilFree();
        run.Tap("pickupMetalPole");
        run.RunUntil(() => run.Shown("useMetalPole"), 10, "the pole can be used");
        run.UntilFree();
        run.Tap("useMetalPole");
        run.RunUntil(() => run.Shown("exits/exitRight2"), 15, "the way to the shops opens");
        Assert.True(run.Saved(CH01_UseMetalPole));
        Assert.False(run.Shown("set/ground/hut"));

        // The butcher's: the money on the counter, the meat handed over.
        run.UntilFree();
        run.Tap("exits/exitRight2");
        run.UntilScene("10_TWN(S)10_GuardianAngel");
        run.ReadThrough();
        run.UntilFree();
        run.Select(3);
        run.Tap("counter");
        run.RunUntil(() => run.Saved(CH01_PickupMeat), 30, "the meat handed over");
        Assert.Contains(5, run.Game.Game.inventory.Keys);
        Assert.DoesNotContain(3, run.Game.Game.inventory.Keys);
        run.ReadThrough();
        run.UntilFree();
        run.Tap("exits/exitLeft");
        run.RunUntil(() => Dialogue.dialogue!.dialogueActive, 2, "a word about cleaning up");
        run.ReadThrough();

        // Back on the bank the way to the river is open; there the mirror starts the long wash.
        run.UntilScene("10_TWN(S)9_GuardianAngel");
        run.ReadThrough();
        run.UntilFree();
        Assert.True(run.Shown("exits/exitLeft"));
        run.Tap("exits/exitLeft");
        run.UntilScene("10_TWN(S)8_GuardianAngel1");
        run.RunUntil(() => run.Shown("useMirror"), 10, "the mirror can be used");
        Assert.False(LevelManager.levelManager!.PlayerIsFree);
        // By then he has gone down the steps to the water.
        var washPos = run.Game.Find("washPos").Position;
        Assert.Equal((washPos.X, washPos.Y), (run.Vorarur.trans.Position.X, run.Vorarur.trans.Position.Y));
        run.ReadThrough();
        run.Select(4);
        run.Tap("useMirror");
        Assert.True(run.Saved(CH01_UseMirror));
        Assert.Equal("Dog_LieDown", run.Game.Find("leo").Get<Handler_NPC>()!.anim.CurrentState);
        run.RunUntil(() => run.Saved(CH01_TidyUp3Done), 60, "the wash is done");
        run.RunUntil(() => Dialogue.dialogue!.dialogueActive, 10, "Masao speaks");
        run.ReadThrough(60);
        run.UntilScene("CUT_TWNS_KiyoshiWalks1");
    }

    [Fact]
    public void A_new_chapter_opens_on_the_bank_with_vorarur_down_and_gives_him_to_the_player_once_he_stands()
    {
        using var run = new Chapter1();
        // Entered as if from the hut's side: the opening's own place wins over the entry side.
        run.Continue("10_TWN(S)9_GuardianAngel", []);
        Assert.Equal(9f, run.Vorarur.trans.Position.X);
        Assert.Equal("VorarurH_TWNS_SpitBlood", run.Vorarur.anim.CurrentState);
        Assert.True(run.Game.Find("camera/view").Get<Velmo.Engine.Animation.Animator>()!.Enabled);
        run.RunUntil(() => run.Saved(CH01_VorarurShown), 40, "the opening is shown");
        run.RunUntil(() => run.Saved(CH01_VorarurStoodUp), 30, "Vorarur stands");
        run.UntilFree();
        Assert.False(run.Game.Find("camera/view").Get<Velmo.Engine.Animation.Animator>()!.Enabled);
        run.RunUntil(() => !run.Game.Find("leo").Get<Handler_NPC>()!.moving, 2, "Leo at his place");
        Assert.Equal(run.Game.Find("leoPos").Position.X, run.Game.Find("leo").Position.X);
    }

    [Theory]
    [InlineData(new[] { CH01_VorarurShown }, 9f, "VorarurH_TWNS_KneelHunched", false)] // quit while kneeling: he is on his knees, breathing
    [InlineData(new[] { CH01_VorarurShown, CH01_VorarurStoodUp }, 9f, "Generic_Idle", true)]
    public void The_bank_resumes_where_the_story_left_it(CheckPoints[] done, float x, string state, bool free)
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)9_GuardianAngel", done);
        run.Game.Run(0.3);
        Assert.Equal((x, state, free), (run.Vorarur.trans.Position.X, run.Vorarur.anim.CurrentState, LevelManager.levelManager!.PlayerIsFree));
    }

    static readonly CheckPoints[] BothTaken = [CH01_VorarurShown, CH01_VorarurStoodUp, CH01_EnterHut, CH01_PickupMirror, CH01_PickupMoney];

    [Theory]
    [InlineData(new[] { CH01_EnterHut, CH01_PickupMirror }, "11_HUT_GuardianAngel")] // only the mirror: back to the hut
    [InlineData(new[] { CH01_EnterHut, CH01_PickupMirror, CH01_PickupMoney }, "10_TWN(S)10_GuardianAngel")]
    public void The_banks_right_arrow_leads_into_the_hut_until_both_things_are_taken(CheckPoints[] more, string target)
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)9_GuardianAngel", [.. StoodUp, .. more]);
        run.UntilFree();
        var both = more.Contains(CH01_PickupMoney);
        Assert.Equal(!both, run.Shown("exits/exitRight"));
        if (both)
        {
            // The pole has fallen at once; leaving and coming back before it can be picked up shows the hotspot at once.
            Assert.True(run.Saved(CH01_MetalPoleDrops));
            run.Continue("10_TWN(S)9_GuardianAngel", [.. BothTaken, CH01_MetalPoleDrops]);
            Assert.True(run.Shown("pickupMetalPole"));
            Assert.True(run.Shown("poleFallen"));
            run.Continue("10_TWN(S)9_GuardianAngel", [.. BothTaken, CH01_MetalPoleDrops, CH01_PickupMetalPole, CH01_UseMetalPole]);
            Assert.True(run.Shown("hutHeap"));
            Assert.False(run.Shown("set/ground/hut"));
        }
        run.UntilFree();
        run.Tap(both ? "exits/exitRight2" : "exits/exitRight");
        run.UntilScene(target);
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
        using var run = new Chapter1();
        run.Continue(scene, StoodUp);
        Assert.Equal(keeps, run.Game.Find(hotspot).Components.OfType<WalkingHotspot>().Single().cutScene);
    }

    [Fact]
    public void Scene_data_that_would_lock_the_errands_is_as_they_need_it()
    {
        using var run = new Chapter1();
        run.Continue("11_HUT_GuardianAngel", [.. StoodUp, CH01_EnterHut]);
        // The drawer's hotspot must outlive the closed drawer it opens: switched off with it, it would never hand
        // the player back.
        Assert.False(run.Game.Find("drawer").IsDescendantOf(run.Game.Find("closedDrawer")));

        // The river's mirror answers a held player.
        run.Continue("10_TWN(S)8_GuardianAngel1", StoodUp);
        Assert.NotNull(run.Game.Find("useMirror").Get<Handler_EventItem>());
    }

    [Fact]
    public void The_hut_keeps_vorarur_in_once_he_has_the_money_until_he_has_the_mirror_and_lets_him_straight_out_with_less()
    {
        using var run = new Chapter1();
        run.Continue("11_HUT_GuardianAngel", [.. StoodUp, CH01_EnterHut, CH01_OpenDrawer, CH01_PickupMoney], 3);
        Assert.False(run.Shown("exits/exitLeft"));
        Assert.True(run.Shown("blankD"));
        Assert.False(run.Shown("closedDrawer"));
        Assert.True(run.Shown("papersLying"));

        // Mirror first: the door stays open and leaving with one thing is at once.
        run.Continue("11_HUT_GuardianAngel", [.. StoodUp, CH01_EnterHut, CH01_PickupMirror], 4);
        run.UntilFree();
        Assert.True(run.Shown("exits/exitLeft"));
        run.Tap("exits/exitLeft");
        run.Game.Step();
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
        using var run = new Chapter1();
        run.Continue(scene, [.. StoodUp, .. done]);
        run.UntilFree();
        run.Tap("exits/exitLeft");
        var dialogue = Dialogue.dialogue!;
        run.RunUntil(() => dialogue.dialogueActive && dialogue.textFileToUse!.path.Contains(thought), 10, "he thinks");
        var nearestEdge = 1920f;
        run.RunUntil(() =>
        {
            var at = Camera.Main!.WorldToView(new Vector2(run.Vorarur.trans.Position.X, 0)).X;
            nearestEdge = MathF.Min(nearestEdge, MathF.Min(at, 1920 - at));
            return !dialogue.dialogueActive;
        }, 20, "the thought has passed");
        Assert.True(nearestEdge > 100, $"he came within {nearestEdge} px of the picture's edge");
        run.UntilScene("10_TWN(S)9_GuardianAngel", 20);
    }

    [Fact]
    public void A_sale_paid_for_and_not_handed_over_resumes_with_the_owner_bringing_the_meat()
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)10_GuardianAngel", [.. BothTaken, CH01_BuyMeat]);
        Assert.Equal(-7.99f, run.Vorarur.trans.Position.X);
        Assert.True(run.Shown("meatOwner2"));
        Assert.False(run.Shown("meatOwner1"));
        Assert.False(LevelManager.levelManager!.PlayerIsFree);
        run.RunUntil(() => run.Saved(CH01_PickupMeat), 20, "the meat handed over");
        Assert.Contains(5, run.Game.Game.inventory.Keys);
        run.UntilFree();
    }

    [Theory]
    [InlineData(new[] { CH01_UseMirror }, new[] { true, true, true, false }, "bearded")]
    [InlineData(new[] { CH01_UseMirror, CH01_TidyUp1Done }, new[] { true, true, true, false }, "bearded")]
    [InlineData(new[] { CH01_UseMirror, CH01_TidyUp1Done, CH01_TidyUp2Done }, new[] { false, false, false, true }, "shaven")]
    public void A_wash_resumed_shows_the_bank_as_the_unbroken_wash_leaves_it(CheckPoints[] washed, bool[] groups, string face)
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)8_GuardianAngel1", [.. StoodUp, CH01_UseMirror, .. washed]);
        // Kneeling on the steps where the unbroken walk down them left him, Leo lying on the bank to watch.
        var washPos = run.Game.Find("washPos").Position;
        Assert.Equal((washPos.X, washPos.Y), (run.Vorarur.trans.Position.X, run.Vorarur.trans.Position.Y));
        Assert.Equal("Dog_Rest", run.Game.Find("leo").Get<Handler_NPC>()!.anim.CurrentState);
        run.Game.Run(0.6);
        Assert.Equal(groups, new[] { "fades/mistNear", "fades/mistUpstream", "fades/mistDownstream", "fades/ripples" }.Select(run.Shown).ToArray());
        if (groups[3]) Assert.Equal(0.5f, run.Game.Find("fades/ripples").Get<SpriteRenderer>()!.Alpha);
        var looks = run.Vorarur.trans.Get<Puppet>()!;
        Assert.Equal(face, looks.Slot("head"));
        run.RunUntil(() => run.Saved(CH01_TidyUp3Done), 60, "the wash is done");
        // He leaves the river changed, however the wash was broken off.
        Assert.Equal(("shaven", "washed"), (looks.Slot("head"), looks.Slot("hair")));
        run.RunUntil(() => run.Game.ActiveScene == "CUT_TWNS_KiyoshiWalks1", 30, "on to the town");
    }

    [Fact]
    public void Leo_gets_up_off_the_bank_and_sets_off_without_dragging_a_paw()
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)8_GuardianAngel1", [.. StoodUp, CH01_UseMirror, CH01_TidyUp1Done, CH01_TidyUp2Done]);
        var leo = run.Game.Find("leo").Get<Handler_NPC>()!;
        run.RunUntil(() => leo.moving, 60, "Leo runs to meet Masao");
        var puppet = leo.trans.Get<Puppet>()!;
        var soles = puppet.Rig.Soles * Math.Abs(puppet.RigNode.LossyScale.X);
        var paws = new Dictionary<string, float> { ["fore_paw_near"] = 0.08f, ["fore_paw_far"] = 0.08f, ["hind_paw_near"] = 0.06f, ["hind_paw_far"] = 0.06f };
        var planted = new Dictionary<string, float>();
        // Over the first unit, while the standing pose blends away and the body gathers speed, a paw on the ground stays
        // where it was put down. (Over the last unit he slows to stop, and his paws are no longer made for his pace.)
        var start = leo.trans.Position.X;
        while (leo.trans.Position.X < start + 1)
        {
            run.Game.Step();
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
        using var run = new Chapter1();
        run.Continue(scene, done);
        var dialogue = Dialogue.dialogue!;
        run.RunUntil(() => dialogue.dialogueActive && dialogue.names.Contains("Vorarur"), 40, "Vorarur speaks");
        var page = Array.IndexOf(dialogue.names, "Vorarur");
        Assert.Equal($"pictures/{Moods.Portrait("portraits/" + face, dialogue.moods[page])}.webp", dialogue.faceImages[page]!.Picture);
    }

    [Fact]
    public void The_cable_car_and_the_two_women_come_by_on_the_first_walk_into_town_only()
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)1_GuardianAngel", StoodUp);
        Assert.True(run.Saved(CH01_WentToTown1));
        Assert.True(run.Shown("cableCars"));
        Assert.True(run.Shown("kaede"));
        var rumble = SFXPlayer.sfxPlayer!.sfxLoopSource[0];
        Assert.Equal(("ambience/cable-car", true), (rumble.Clip?.Name, rumble.IsPlaying));
        var car = run.Game.Find("cableCars/car");
        run.RunUntil(() => car.Position.X < run.Game.Find("auioPos").Position.X, 20, "the car has passed");
        run.Game.Run(2.5);
        Assert.False(rumble.IsPlaying);
        run.Continue("10_TWN(S)1_GuardianAngel", [.. StoodUp, CH01_WentToTown1]);
        Assert.False(run.Shown("cableCars"));
        Assert.False(run.Shown("kaede"));
    }

    [Fact]
    public void At_the_inns_door_leo_goes_ahead_and_the_inn_loads_once_he_is_there()
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)5_GuardianAngel", StoodUp);
        Assert.True(run.Shown("hintRing"));
        run.UntilFree();
        run.Tap("exits/exitCenter");
        Assert.True(run.Saved(CH01_EnterSeiraikan));
        Assert.False(run.Shown("hintRing"));
        var leo = run.Game.Find("leo");
        var door = run.Game.Find("leoPos").Position.X;
        run.RunUntil(() => run.Game.ActiveScene == "CUT_INN_MeetMarie" || LevelManager.levelManager!.IsChangingScene, 5, "the change");
        Assert.Equal(door, leo.Position.X);

        run.Continue("10_TWN(S)5_GuardianAngel", [.. StoodUp, CH01_EnterSeiraikan]);
        Assert.False(run.Shown("hintRing"));
    }

    [Theory]
    [InlineData("10_TWN(S)7_GuardianAngel", "10_TWN(S)8_GuardianAngel2")]
    [InlineData("10_TWN(S)8_GuardianAngel2", "10_TWN(S)7_GuardianAngel")]
    public void The_astrologers_street_and_the_bridge_join_right_side_to_right_side(string from, string to)
    {
        using var run = new Chapter1();
        run.Continue(from, StoodUp);
        // Both greet every visit with a word about the inn.
        Assert.True(Dialogue.dialogue!.dialogueActive);
        run.RunUntil(() => LevelManager.levelManager!.PlayerIsFree, 10, "free");
        run.Tap("exits/exitRight");
        run.UntilScene(to);
        Assert.Equal(LevelManager.levelManager!.rightPos, run.Vorarur.trans.Position.X);
        Assert.True(run.Vorarur.trans.FacesLeft());
        // Leo comes in with him, at his heels on the side they came in by.
        Assert.InRange(run.Game.Find("leo").Position.X - run.Vorarur.trans.Position.X, 0.5f, 2.5f);
    }

    [Theory]
    [InlineData("10_TWN(S)3_GuardianAngel", "exitRight", "10_TWN(S)4_GuardianAngel", true)]
    [InlineData("10_TWN(S)3_GuardianAngel", "exitLeft", "10_TWN(S)2_GuardianAngel", false)]
    [InlineData("12_TMP1_GuardianAngel", "exitLeft", "10_TWN(S)6_GuardianAngel", true)]
    [InlineData("12_TMP1_GuardianAngel", "exitRight", "10_TWN(S)6_GuardianAngel", false)]
    [InlineData("10_TWN(S)6_GuardianAngel", "exitCenter", "12_TMP1_GuardianAngel", false)]
    public void Leo_runs_off_ahead_only_on_the_exits_that_send_him(string scene, string exit, string target, bool sent)
    {
        using var run = new Chapter1();
        run.Continue(scene, StoodUp);
        run.UntilFree();
        var leo = run.Game.Find("leo").Get<Handler_NPC>()!;
        run.Tap($"exits/{exit}");
        run.Game.Step();
        Assert.Equal(sent, leo.moving);
        run.UntilScene(target);
    }

    [Fact]
    public void Leo_keeps_at_vorarurs_heels_along_the_street()
    {
        using var run = new Chapter1();
        run.Continue("10_TWN(S)3_GuardianAngel", StoodUp);
        run.UntilFree();
        run.Tap(12, -1);
        run.RunUntil(() => !run.Vorarur.walking && run.Vorarur.stop, 10, "Vorarur has walked");
        run.Game.Run(2);
        var leo = run.Game.Find("leo").Position.X;
        Assert.InRange(run.Vorarur.trans.Position.X - leo, 0.3f, 3.3f);
    }

    [Theory]
    [InlineData("10_TWN(S)1_GuardianAngel", "_BLK_GoToSeiraikan")]
    [InlineData("10_TWN(S)7_GuardianAngel", "_BLK_GoToSeiraikan")]
    [InlineData("10_TWN(S)8_GuardianAngel2", "_BLK_GoToSeiraikan")]
    [InlineData("10_TWN(S)9_GuardianAngel", "_BLK_MeatShopClosing")]
    [InlineData("10_TWN(S)10_GuardianAngel", "_BLK_LotteryOpen")]
    public void A_tap_on_a_blank_spot_draws_its_hint_from_vorarur(string scene, string key)
    {
        using var run = new Chapter1();
        run.Continue(scene, [.. StoodUp, CH01_WentToTown1]);
        run.RunUntil(() => LevelManager.levelManager!.PlayerIsFree && Dialogue.dialogue is { dialogueActive: false }, 10, "a free player");
        var spot = run.Game.Find("blankD").Position;
        Assert.InRange(spot.Y, -3f, 3f);
        run.WalkIntoView(spot);
        run.Tap(spot.X, spot.Y);
        Assert.True(Dialogue.dialogue!.dialogueActive);
        Assert.EndsWith($"{key} - EN.txt", Dialogue.dialogue.textFileToUse!.path);
    }
}
