/*
 * Opens ride, beach, dinner and cave scenes, each in its own StoryRun, and checks their staging by
 * positions, texts and checkpoints. The ride and beach tests measure gaps between figures before
 * any time runs and compare them afterwards, so those readings must stay ahead of the first Run.
 * Where a save must wait for something, the test first asserts that it is still missing and only
 * then waits for it.
 */
using Velmo.Game;
using Xunit;

namespace Velmo.Tests.Story;

public sealed class RideTests
{
    [Fact]
    public void The_riders_keep_their_saddles_the_whole_ride_and_the_chain_goes_on_once_the_last_horse_is_past()
    {
        using var run = new StoryRun("CUT_Hana&KuyoinLeave1");
        var (horse, hana) = (run.Find("horse1"), run.Find("horse1/rig/body/saddle/hana"));
        // An offset from the horse, not a place in the world, so the ride's own movement cancels
        // out of the later comparison.
        var seat = hana.Position - horse.Position;
        run.Run(0.5);
        // Without this a horse that never moved would pass the saddle checks below.
        Assert.True(horse.Position.X > -20, "the horse has not set off");
        Assert.Equal(seat.X, (hana.Position - horse.Position).X, 0.3f);
        Assert.InRange((hana.Position - horse.Position).Y, seat.Y - 0.3f, seat.Y + 0.3f);
        run.UntilScene("CUT_Hana&KuyoinLeave2", 10);
    }

    [Fact]
    public void On_the_beach_the_horses_pull_up_as_they_rode_and_the_day_goes_down_before_the_checkpoint_is_saved()
    {
        using var run = new StoryRun("CUT_Hana&KuyoinLeave5");
        float X(string who) => run.Find(who).Position.X;
        // The gaps as they rode, taken before the first step. With horse1 3 units ahead of horse2
        // and stopping at x 10, horse2 has to end at 7.
        var (apart, leoBehind) = (X("horse1") - X("horse2"), X("horse1") - X("leo"));
        run.Run(4);
        Assert.True(run.Shown("horse1") && run.Shown("horse2"), "a horse ran off the beach");
        // The one in front stops at the mark and the others as far behind as they rode: none inside another.
        Assert.Equal(X("stopPos"), X("horse1"), 0.01f);
        Assert.Equal(apart, X("horse1") - X("horse2"), 0.01f);
        Assert.Equal(leoBehind, X("horse1") - X("leo"), 0.01f);
        Assert.False(run.Saved(CheckPoints.CH02_HanaAndKuyoinLeft));
        run.UntilSaved(CheckPoints.CH02_HanaAndKuyoinLeft, 12);
    }

    [Fact]
    public void The_office_dinner_continued_after_the_call_goes_straight_to_the_hat()
    {
        // With the call already saved, he must be at standPos as the scene opens, before a single
        // step.
        using var run = new StoryRun("CUT_OFFS_Dinner", [CheckPoints.CH02_UsePhone]);
        Assert.Equal(run.Find("standPos").Position.X, run.Find("vorarur").Position.X, 0.01f);
        run.UntilText("OFFS_DinnerPhone3", 2);
        Assert.False(run.Shown("usePhone"));
    }

    [Fact]
    public void In_the_cave_the_chase_ends_as_Hana_is_driven_back_and_the_beating_is_saved_only_once_its_last_words_are_read()
    {
        using var chase = new StoryRun("CUT_CAV_HanaKuyoinDefeated1");
        // Waits for the change to begin, not to finish, because the chase's own figures are looked
        // up next and belong to the scene being left.
        chase.Until(() => LevelManager.levelManager!.IsChangingScene, 15, "the chase driven back out of the picture");
        Assert.True(chase.Find("hana").Position.X <= chase.Find("sceneChangePos").Position.X);
        Assert.True(chase.Find("kuyoin").Position.X > chase.Find("originalPos").Position.X, "the scene waited for the others");
        chase.UntilScene("CUT_CAV_HanaKuyoinDefeated2", 3);

        // The second half is opened afresh, so it does not depend on how the chase ended. Both
        // runs are disposed at the end of the method, this one first.
        using var run = new StoryRun("CUT_CAV_HanaKuyoinDefeated2");
        run.ReadThrough();
        run.UntilText("_BLK_Psychometry", 5);
        Assert.Equal("player", run.World.Scenes.FindWithTag("Player")!.Name);
        // The Player tag passes from the node named player to hana2. The null check lets the wait
        // go on if no node carries the tag for a moment.
        run.Until(() => run.World.Scenes.FindWithTag("Player")?.Name == "hana2", 5, "the camera going with Hana as she is thrown");
        run.UntilText("CAV_Bandit2", 15);
        Assert.False(run.Shown("ghost"));
        Assert.False(run.Saved(CheckPoints.CH02_HanaKuyoinDefeatedByRonin));
        run.ReadThrough();
        run.UntilSaved(CheckPoints.CH02_HanaKuyoinDefeatedByRonin, 2);
    }
}
