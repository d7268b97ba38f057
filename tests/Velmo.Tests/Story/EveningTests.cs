/*
 * Runs the story's evening scenes in a StoryRun, each test starting its own at the scene it needs.
 * A test steps the run with Until or UntilScene, which take a limit in seconds, and then reads
 * positions, checkpoints and the visited scenes from the state the run stopped in. The first test
 * follows the whole chain into chapter 2, while the others check the staging of single scenes.
 */
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Story;

/// <summary>Home to the inn, the bath, the room and the party, and the hand-over to chapter 2.</summary>
public class EveningTests
{
    [Fact]
    public void From_the_walk_home_the_evening_plays_through_to_chapter_2_leaving_nothing_of_chapter_1()
    {
        // The run starts with a chapter 1 checkpoint and an item in hand, so the checks for
        // leftovers below have something that must be cleared.
        using var run = new StoryRun("CUT_TWNS_GoBackToInn1", [CheckPoints.CH01_MasaoLeaves], ["mirror"]);
        run.UntilScene("Screen_Chapter2", 600);
        // The whole list is compared in order, so a skipped, repeated or swapped scene fails here.
        Assert.Equal(
        [
            "CUT_TWNS_GoBackToInn1", "CUT_TWNS_GoBackToInn2", "CUT_INN_GetReunitedAtInn", "CUT_INN_ShowHirosRoom1",
            "CUT_INN_ShowHirosRoom2", "CUT_INN_ShowHirosRoom3", "CUT_CSR_JustMoon", "CUT_INO_VorarurInOnsen",
            "CUT_INR_VorarurInHisRoom", "CUT_TWNS_MasaoAtLottery", "CUT_INN_Party1", "CUT_CSR_KiyoshiLooksAtMoon",
            "CUT_INN_Party2", "Screen_Chapter2",
        ], run.Visited);
        var game = run.Game;
        Assert.Equal(2, game.currentChapter);
        Assert.DoesNotContain(game.checkPoints, cp => cp.ToString().StartsWith("CH01_"));
        Assert.Empty(game.inventory);

        // A tap on chapter 2's title opens the chapter at the Shinagawa office, its start saved.
        var tapArea = run.Find("screen/tapArea");
        // The tap is repeated at each check until the office opens, and only while the title is
        // up, since tapArea was found in that scene.
        run.Until(() =>
        {
            if (run.Scene == "Screen_Chapter2") run.Tap(tapArea);
            return run.Scene == "21_OFF(S)_GhostOfAkane1";
        }, 20, "the chapter's first scene after a tap on chapter 2's title");
        Assert.Equal(("21_OFF(S)_GhostOfAkane1", 2), (game.currentSceneName, game.currentChapter));
        Assert.Contains(CheckPoints.CH02_Chapter2Started, game.checkPoints);
        Assert.Contains(2, game.chaptersUnlocked);
    }

    [Fact]
    public void Where_the_camera_stops_it_stays_while_the_party_walks_out_of_the_picture()
    {
        foreach (var scene in new[] { "CUT_TWNS_GoBackToInn2", "CUT_INN_ShowHirosRoom1" })
        {
            using var run = new StoryRun(scene);
            var stop = run.Find("camStopPos").Position.X;
            run.Until(() => Cam.cam is { Enabled: false }, 30, $"{scene}: the camera's stop");
            var held = Cam.cam!.camTrans.Position.X;
            // The camera travels left, so it may halt up to half a unit past the mark but not
            // short of it.
            Assert.InRange(held, stop - 0.5f, stop);
            // Waits for the change to begin, not for the next scene, so that this scene's camera
            // and walkers can still be measured.
            run.Until(() => LevelManager.levelManager!.IsChangingScene, 60, $"{scene}: its end");
            Assert.Equal(held, Cam.cam.camTrans.Position.X);
            // Everyone has walked out of the picture by the time the scene changes.
            foreach (var who in new[] { "vorarur", "hana" }.Select(run.Find))
                Assert.True(!who.ActiveInHierarchy || who.Position.X < held - 8.9f, $"{scene}: {who.Name} is still in view");
        }
    }

    [Fact]
    public void At_the_second_party_the_guests_set_out_only_when_Vorarur_is_near_his_place()
    {
        using var run = new StoryRun("CUT_INN_Party2");
        var vorarur = run.Find("vorarur");
        var mark = run.Find("vorarurStopPos").Position.X;
        var yuki = run.Find("yuki");
        var startX = yuki.Position.X;
        // Any change in Yuki's position ends the wait, so Vorarur is measured as she sets out:
        // with his mark at 10, he must be between 10 and 15.2.
        run.Until(() => yuki.Position.X != startX, 120, "the guests setting out");
        Assert.InRange(vorarur.Position.X, mark, mark + 5.2f);
    }
}
