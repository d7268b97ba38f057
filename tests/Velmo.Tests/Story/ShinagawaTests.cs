using System.Numerics;
using Velmo.Engine;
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

    [Fact]
    public void Every_scene_builds_from_its_file_without_a_mistake()
    {
        var files = Boot.Scenes(GameWorld.Content);
        var mine = files.CheckAll().Where(e => Scenes.Any(s => e.Path.Contains(s, StringComparison.Ordinal)));
        var report = string.Join("\n", mine.Select(e => e.ToString()));
        if (report.Length > 0) Assert.Fail(report);
        Assert.All(Scenes, s => Assert.True(files.Contains(s), s));
    }

    /// <summary>A run of chapter 1 with the scenes the town leads into stood in by empty ones.</summary>
    sealed class Chapter1 : IDisposable
    {
        public readonly GameWorld Game;

        public Chapter1()
        {
            var story = new SceneCatalog();
            foreach (var next in new[] { "CUT_TWNS_KiyoshiWalks1", "CUT_INN_MeetMarie" })
                story.Add(next, s => GameWorld.AddRunManagers(s));
            Game = new GameWorld(story);
        }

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

        public void Tap(string node)
        {
            var at = Game.Find(node).Position;
            Tap(at.X, at.Y);
        }

        /// <summary>Picks an item in the inventory bar, as a player does before using it.</summary>
        public void Select(int itemID)
        {
            var inventory = Inventory.inventory!;
            var bar = Game.Find("inventoryBar").Get<CanvasGroup>()!;
            RunUntil(() => bar.BlocksRaycasts && bar.Alpha == 1, 5, "the inventory bar is back");
            for (var slot = 0; slot < 7; slot++)
            {
                Game.Tap(Game.Find($"inventoryBar/slot{slot}"));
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
                if (dialogue.cursorActive) Game.Tap(Game.Find("dialogueBox/buttons/next"));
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
                if (dialogue is { dialogueActive: true, cursorActive: true }) Game.Tap(Game.Find("dialogueBox/buttons/next"));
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
        run.ReadThrough();
        run.Select(4);
        run.Tap("useMirror");
        Assert.True(run.Saved(CH01_UseMirror));
        run.RunUntil(() => run.Saved(CH01_TidyUp3Done), 60, "the wash is done");
        run.RunUntil(() => Dialogue.dialogue!.dialogueActive, 10, "Masao speaks");
        run.ReadThrough(60);
        run.UntilScene("CUT_TWNS_KiyoshiWalks1");
    }
}
