/*
 * Opens single temple scenes of the real content with a chosen set of saved checkpoints, then
 * checks what is shown, what gets saved and which scene follows. The checkpoints are the input
 * that picks a scene's branch. A StoryRun has run its first frame by the time its constructor
 * returns, so assertions right after it see the opening state. From there the tests go on by taps
 * and by waits that fail when their seconds run out.
 */
using Velmo.Engine;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>
/// The temple on the second night: the gate scenes, the way in to Hana and Kuyoin, the pond scene come back to
/// between the cuts, and the inn's two looks at Marie and Ichiro.
/// </summary>
public sealed class TempleNightTests
{
    static readonly CheckPoints[] SecondNight = [CH02_SecondDay, CH02_SecondNight];

    /// <summary>
    /// A child without an Exit gives null, which OfType drops. Whether an exit is shown is not
    /// looked at.
    /// </summary>
    static IEnumerable<ExitSide> Exits(StoryRun run) =>
        run.Find("exits").Get<Handler_Directory>()!.Node.Children.Select(n => n.Get<Exit>()).OfType<Exit>().Select(e => e.side);

    [Fact]
    public void The_gate_by_day_has_no_way_in_only_the_two_ways_back_down()
    {
        using var run = new StoryRun("20_TMP1_GhostOfAkane", SecondNight);
        // Sorted, so the order of the nodes does not matter; a centre exit would be a third entry
        // and fail the comparison.
        Assert.Equal([ExitSide.Left, ExitSide.Right], Exits(run).Order());
    }

    [Theory]
    [InlineData(new CheckPoints[0], false, false)]
    [InlineData(new[] { CH02_SecondNight }, true, true)]
    [InlineData(new[] { CH02_SecondNight, CH02_EnterTemple }, true, false)]
    public void The_gate_at_night_opens_on_the_second_night_with_a_ring_until_he_has_gone_in(CheckPoints[] saved, bool door, bool ring)
    {
        using var run = new StoryRun("20_TMP1_GhostOfAkane2", saved);
        Assert.Equal(door, run.Shown("exits/exitCenter"));
        Assert.Equal(ring, run.Shown("enterRing"));
    }

    [Fact]
    public void Going_in_at_the_gate_marks_the_temple_entered_and_the_court_leads_back_to_the_night_gate()
    {
        using var run = new StoryRun("20_TMP1_GhostOfAkane2", SecondNight);
        run.UntilFree();
        run.Tap("exits/exitCenter");
        // The last thing Tap runs is the frame that takes the press, so the checkpoint must be
        // saved by then, ahead of the scene change.
        Assert.True(run.Saved(CH02_EnterTemple));
        Assert.False(run.Shown("enterRing"));
        run.UntilScene("20_TMP2_GhostOfAkane", 10);
        // UntilScene stops stepping as soon as the name matches, so the player is still where he
        // was put on arrival.
        Assert.Equal(LevelManager.levelManager!.leftPos, run.Player.trans.Position.X);

        run.UntilFree();
        run.Tap("exits/exitLeft");
        run.UntilScene("20_TMP1_GhostOfAkane2", 10);
        Assert.False(run.Shown("enterRing"));
    }

    [Fact]
    public void The_dogs_run_ahead_only_the_first_time_and_hana_leads_on_once_he_comes_up_to_her()
    {
        using var run = new StoryRun("20_TMP4_GhostOfAkane", [.. SecondNight, CH02_EnterTemple]);
        // The save was opened without this checkpoint, so the scene itself adds it by the end of
        // its first frame.
        Assert.True(run.Saved(CH02_DogsLeft));
        Assert.True(run.Find("leo").Get<Handler_NPC>()!.moving);
        run.UntilText("_BLK_ThisWayHiro2", 2);
        run.Until(() => !run.Shown("leo") && !run.Shown("momo") && !run.Shown("sakura"), 10, "the dogs gone ahead");

        run.Open("20_TMP4_GhostOfAkane", [.. SecondNight, CH02_EnterTemple, CH02_DogsLeft]);
        Assert.False(run.Shown("leo"));
        run.UntilText("_BLK_ThisWayHiro2", 2);
        Assert.Equal("Hana_IdleWithLanternInHand", run.Find("hana").Get<Handler_NPC>()!.anim.CurrentState);
        run.ReadThrough();
        run.UntilFree();
        // WalkTo stops within 1.5 of its target, so he ends between 1 and 4 to the right of the
        // marker.
        run.WalkTo(run.Find("followHana").Position.X + 2.5f);
        run.Until(() => !run.Shown("hana") && !run.Shown("kuyoin"), 15, "Hana and Kuyoin gone on to the pond");
        run.UntilFree();
        run.Tap("exits/exitRight");
        run.UntilScene("CUT_TMP_HanaShowsReality", 10);
    }

    /// <summary>
    /// Each save here holds CH02_UseHand; the other checkpoints choose the text and the next scene.
    /// The third case has CH02_MarieIchiroCutscene but lacks CH02_KiyoshiAtTempleCutscene2, so it
    /// goes on to CUT_KiyoshiAtTempleForClub2.
    /// </summary>
    [Theory]
    // Left after the hand was given: back in her reality, the carp not come up again.
    [InlineData(new[] { CH02_UseHand }, "TMP_WellShowYou_GiveHand2", "CUT_KiyoshiAtTempleForClub1")]
    // The cut to the inn is still to come whatever the second look at Kiyoshi says.
    [InlineData(new[] { CH02_UseHand, CH02_KiyoshiAtTempleCutscene1, CH02_KiyoshiAtTempleCutscene2 }, "TMP_WellShowYou2-1(LNG)", "CUT_INB_MarieAndIchiro")]
    [InlineData(new[] { CH02_UseHand, CH02_KiyoshiAtTempleCutscene1, CH02_MarieIchiroCutscene }, "TMP_WellShowYou2-2(LNG)", "CUT_KiyoshiAtTempleForClub2")]
    public void The_pond_picks_up_where_the_cuts_left_it(CheckPoints[] saved, string firstText, string next)
    {
        using var run = new StoryRun("CUT_TMP_HanaShowsReality", saved);
        Assert.False(run.Shown("carps"));
        Assert.True(run.Shown("swirl"));
        Assert.Equal("Hana_TMP_ShowRealityIdle", run.Find("hana").Get<Handler_NPC>()!.anim.CurrentState);
        run.UntilText(firstText, 2);
        run.ReadThrough(120);
        run.UntilScene(next, 30);
    }

    [Fact]
    public void The_first_evening_at_the_pond_waits_for_his_hand_and_takes_it()
    {
        using var run = new StoryRun("CUT_TMP_HanaShowsReality");
        Assert.True(run.Shown("carps"));
        run.UntilText("TMP_WellShowYou_GiveHand1", 2);
        run.ReadThrough();
        run.Until(() => run.Shown("useHand"), 5, "the hand held out");
        run.Tap("useHand");
        Assert.True(run.Saved(CH02_UseHand));
        run.Until(() => run.Shown("swirl"), 10, "the swirl round their hands");
        run.UntilText("TMP_WellShowYou_GiveHand2", 2);
        // Checked while the second text is still open, since lightHana is to come on only after it
        // has been read.
        Assert.False(run.Shown("lightHana"));
        run.ReadThrough();
        run.Until(() => run.Shown("lightHana") && run.Shown("coldWell"), 5, "what her eyes show");
    }

    [Fact]
    public void The_inn_shows_its_second_look_once_kiyoshi_has_been_seen_twice_even_without_its_first()
    {
        using var run = new StoryRun("CUT_INB_MarieAndIchiro", [CH02_UseHand, CH02_KiyoshiAtTempleCutscene1, CH02_KiyoshiAtTempleCutscene2]);
        run.UntilText("INB_Marie&Ichiro2", 2);
        run.ReadThrough();
        run.UntilScene("CUT_TMP_MealAtTemple1", 10);
        // Asked once the scene has been left, so it covers the whole visit: playing the second
        // look leaves CH02_MarieIchiroCutscene unsaved.
        Assert.False(run.Saved(CH02_MarieIchiroCutscene));
    }
}
