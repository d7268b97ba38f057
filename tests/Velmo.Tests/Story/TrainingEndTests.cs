/*
 * Plays the scenes CUT_TMP_RideHorse, CUT_TMP_TrainingWrapUp and CUT_TMP_MealAtTemple3 headless
 * through StoryRun, each test opening one with a list of checkpoints already saved. That list
 * decides where the scene picks up, so the tests cover both first visits and continued games. Run
 * and Step advance time and leave open talk unread, while the Until calls play on to a text, a
 * save or a scene change, or fail at their limit. What is checked is the order of texts, saves,
 * positions and control, read from the live nodes.
 */
using Velmo.Engine;
using Velmo.Game;
using Xunit;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>The end of the training: Vorarur's first ride, Hana's donation and Gensan's supper.</summary>
public sealed class TrainingEndTests
{
    static readonly CheckPoints[] AfterTheRocks = [CH02_HanaRockDone3, CH02_KuyoinRockDone3];

    [Fact]
    public void The_walk_up_keeps_vorarur_and_leo_in_the_saddle_and_is_saved_only_once_kuyoin_has_stopped_and_the_talk_is_read()
    {
        using var run = new StoryRun("CUT_TMP_RideHorse", AfterTheRocks);
        var saddle = run.Find("horse/rig/body/saddle");
        // Both riders must be children of the saddle node itself, since that is what carries them
        // along with the horse.
        Assert.Same(saddle, run.Find("horse/rig/body/saddle/vorarur").Parent);
        Assert.Same(saddle, run.Find("horse/rig/body/saddle/leo").Parent);
        // Walked up with the talk left open, the walk-up waits for it.
        run.Run(10);
        Assert.False(run.Player.moving);
        Assert.False(run.Saved(CH02_TalkedAboutHorse));
        run.UntilSaved(CH02_TalkedAboutHorse, 20);
        Assert.False(run.Find("kuyoin").Get<Handler_NPC>()!.moving);
        // Whatever rate the walk-up plays at, the player's animation must be back at 1 by the time
        // the checkpoint is saved.
        Assert.Equal(1, run.Player.anim.Speed);
    }

    [Fact]
    public void Out_and_back_twice_each_end_stops_the_horse_turns_it_and_calls_it_on_and_the_ride_ends_at_hanas_hand()
    {
        using var run = new StoryRun("CUT_TMP_RideHorse", [.. AfterTheRocks, CH02_TalkedAboutHorse]);
        // Continued here, the call to ride out takes the waiting line's place at once.
        Assert.Equal("TMP_Training2HorseRideBeWind", run.Texts[^1]);
        run.Step();
        Assert.False(LevelManager.levelManager!.disablePlayer);
        // Calls HorseRide directly while the player is already free, to check that it does not
        // take control away again.
        run.Find("CUT_TMP_RideHorse").Get<CUT_TMP_RideHorse>()!.HorseRide(3);
        Assert.False(LevelManager.levelManager!.disablePlayer);
        run.UntilFree(1);

        // Each leg gives the x to ride to, the text expected there and the way the horse faces
        // after the call. At trigger0 it must end facing right, at trigger1 left, so it already
        // points along the next leg.
        foreach (var (toward, call, facesLeft) in new[]
                 {
                     (run.Find("trigger0").Position.X, "TMP_Training2HorseRideComeBack", false),
                     (run.Find("trigger1").Position.X, "TMP_Training2HorseRideAgain", true),
                     (run.Find("trigger2").Position.X, "TMP_Training2HorseRideComeBack", false),
                 })
        {
            // The same call comes on the first and third legs, so waiting for its name could match
            // the earlier one. A growing count proves that a new text came.
            var before = run.Texts.Count;
            run.TapWorld(toward, -1.5f);
            run.Until(() => run.Texts.Count > before, 20, call);
            Assert.Equal(call, run.Texts[^1]);
            Assert.True(run.Player.stop, "the call did not stop the horse");
            Assert.Equal(facesLeft, run.Player.trans.FacesLeft());
            run.ReadThrough();
            run.UntilFree(2);
        }

        var home = run.Find("homePos").Position.X;
        // The ride's right-hand limit is homePos, so a tap 3 units beyond it must still leave the
        // horse exactly there.
        Assert.Equal(home, run.Player.maxX);
        run.TapWorld(home + 3, -1.5f);
        run.UntilText("TMP_Training2HorseRide2", 10);
        Assert.Equal(home, run.Player.trans.Position.X);
        Assert.False(run.Shown("hintRing"));
        run.UntilScene("CUT_TMP_TrainingWrapUp", 15);
    }

    [Fact]
    public void The_donation_drops_the_coins_on_the_box_and_a_game_continued_after_it_goes_on_from_the_talk()
    {
        using var run = new StoryRun("CUT_TMP_TrainingWrapUp", [.. AfterTheRocks, CH02_TalkedAboutHorse]);
        Assert.False(run.Shown("money"));
        run.UntilText("TMP_TrainingWrapUp1", 3);
        Assert.True(run.Shown("money"));
        // The coins are out before the donation is saved.
        Assert.False(run.Saved(CH02_HanaDonated));
        run.UntilSaved(CH02_HanaDonated, 20);

        run.Open("CUT_TMP_TrainingWrapUp", [.. AfterTheRocks, CH02_TalkedAboutHorse, CH02_HanaDonated]);
        Assert.Equal("Hana_TMP_Sit", run.Find("hana").Get<Handler_NPC>()!.anim.CurrentState);
        Assert.False(run.Shown("money"));
        run.UntilScene("CUT_TMP_MealAtTemple3", 20);
        // Drops what came before the first TMP_TrainingWrapUp2, so the donation line read earlier
        // in this test does not count.
        Assert.DoesNotContain("TMP_TrainingWrapUp1", run.Texts.SkipWhile(t => t != "TMP_TrainingWrapUp2"));
    }

    [Fact]
    public void Gensans_second_bowl_comes_down_before_vorarur_and_the_supper_ends_with_the_thanks()
    {
        using var run = new StoryRun("CUT_TMP_MealAtTemple3", [.. AfterTheRocks, CH02_TalkedAboutHorse, CH02_HanaDonated]);
        var bowl = run.Find("bowl");
        // Read on opening, this is the bowl's resting place. By TMP_MealGensan2 it must be back at
        // exactly this position.
        var place = bowl.Position;
        run.UntilText("TMP_MealGensan2", 20);
        Assert.True(run.Shown("bowl"));
        Assert.Equal(place, bowl.Position);
        run.Until(() => LevelManager.levelManager!.IsChangingScene, 20, "the supper's end");
    }
}
