/*
 * Follows the night through a chain of scenes that mostly play by themselves, checking their order
 * and what each save brings back. CUT_VorarurWalks8, the ruins, is the centre: it breaks off for a
 * scene in town, is come back to, and picks its next scene by the checkpoints saved so far. One
 * test runs the whole chain, one enters the ruins at each return, and the last times the walks and
 * the first visit.
 */
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Story;

/// <summary>Chapter 1's evening and night: the walk to the ruins, the talks there and the town's search.</summary>
public class NightSearchTests
{
    [Fact]
    public void From_the_inn_the_night_plays_by_pointer_through_the_walk_the_three_talks_and_the_search_to_the_lottery()
    {
        using var run = new StoryRun("CUT_TWNS_KiyoshiWalks2", [CheckPoints.CH01_UseMeat]);
        run.UntilScene("CUT_TWNS_Vorarur&Kiyoshi1", 600);
        // Visited keeps repeats, so the ruins stand here three times: the first visit, then the
        // returns from Masao's scene and from Ichiro's.
        Assert.Equal(
        [
            "CUT_TWNS_KiyoshiWalks2", "CUT_VorarurWalks1", "CUT_VorarurWalks2", "CUT_VorarurWalks3", "CUT_VorarurWalks4",
            "CUT_VorarurWalks5", "CUT_VorarurWalks6", "CUT_VorarurWalks7", "CUT_VorarurWalks8", "CUT_TWNS_MasaoFindsBlood",
            "CUT_VorarurWalks8", "CUT_OFFI_IchiroOnPhone", "CUT_VorarurWalks8", "CUT_TWNS_IchiroLooksForVorarur",
            "CUT_TWNS_HanaLooksForVorarur", "CUT_TWNS_Vorarur&Kiyoshi1",
        ], run.Visited);
        foreach (var cp in new[] { CheckPoints.CH01_KiyoshiWalks2Cutscene, CheckPoints.CH01_KiyoshiShowedUp, CheckPoints.CH01_MasaoFindsBloodCutscene, CheckPoints.CH01_IchiroOnPhoneCutscene, CheckPoints.CH01_HanaLooksForHiroCutscene })
            Assert.True(run.Saved(cp), $"{cp} was not saved");
    }

    /// <summary>
    /// The second row has Ichiro's call saved without Masao's find, and the ruins still go to
    /// Masao: the earliest missing step decides, not the number saved. The mist likewise stays
    /// until Masao's find is saved.
    /// </summary>
    [Theory]
    [InlineData(new[] { CheckPoints.CH01_KiyoshiShowedUp }, "CUT_TWNS_MasaoFindsBlood", true)]
    [InlineData(new[] { CheckPoints.CH01_KiyoshiShowedUp, CheckPoints.CH01_IchiroOnPhoneCutscene }, "CUT_TWNS_MasaoFindsBlood", true)]
    [InlineData(new[] { CheckPoints.CH01_KiyoshiShowedUp, CheckPoints.CH01_MasaoFindsBloodCutscene }, "CUT_OFFI_IchiroOnPhone", false)]
    [InlineData(new[] { CheckPoints.CH01_KiyoshiShowedUp, CheckPoints.CH01_MasaoFindsBloodCutscene, CheckPoints.CH01_IchiroOnPhoneCutscene }, "CUT_TWNS_IchiroLooksForVorarur", false)]
    public void The_ruins_pick_up_the_talk_where_the_town_left_it_with_Kiyoshi_already_there(CheckPoints[] saved, string next, bool mistStill)
    {
        using var run = new StoryRun("CUT_VorarurWalks8", saved);
        var kiyoshi = run.Find("kiyoshi");
        Assert.True(kiyoshi.ActiveInHierarchy);
        Assert.Equal(-14.2f, kiyoshi.Position.X);
        Assert.False(run.Shown("ghost"));
        Assert.False(run.Shown("wisps"));
        Assert.Equal(mistStill, run.Shown("fades/mist"));
        run.UntilScene(next, 120);
    }

    [Fact]
    public void Every_walk_across_reaches_its_marker_in_seconds_and_the_first_visit_to_the_ruins_shows_the_spirit_for_its_whole_wait()
    {
        for (var n = 1; n <= 7; n++)
        {
            // Declared inside the loop, so each run is disposed of before the next walk is built.
            using var run = new StoryRun($"CUT_VorarurWalks{n}");
            run.Until(() => LevelManager.levelManager!.IsChangingScene, 15, $"CUT_VorarurWalks{n} reaching its marker");
        }

        using var ruins = new StoryRun("CUT_VorarurWalks8");
        // Looks once a second from 1 to 17. The particles are counted because the wisps could be
        // active and still have nothing to show.
        for (var second = 1; second < 18; second++)
        {
            ruins.Run(1);
            Assert.True(ruins.Shown("ghost") && ruins.Find("wisps").Get<ParticleEmitter>()!.ParticleCount > 0, $"the spirit is not seen at {second} s");
        }
        // After 17 s Kiyoshi's coming is still unsaved, which proves that all the looks above fell
        // within the wait.
        Assert.False(ruins.Saved(CheckPoints.CH01_KiyoshiShowedUp));
    }
}
