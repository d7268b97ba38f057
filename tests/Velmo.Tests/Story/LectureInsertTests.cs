/*
 * Plays the short scenes that interrupt the lecture and checks that each saves its own checkpoint
 * before the story goes back. The forest scene is one scene told in four pieces, and the number of
 * Pieces already saved decides which one plays. Its tests start from a slice of that array and
 * mostly end in UntilLecture, which reads the dialogue away until the lecture is asked for. The
 * other cutaways share one theory, which also checks that they do not leave too soon.
 */
using Velmo.Engine;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>The lecture's cutaways: the forest told in four pieces, the same dream, and Gensan's lesson.</summary>
public sealed class LectureInsertTests
{
    const string Exorcism = "CUT_TMP_LectureInsert_Exorcism", Lecture = "CUT_TMP_Lecture";

    /// <summary>
    /// Kept in story order because the tests slice it: Pieces[..n] is the save with n pieces told,
    /// and Pieces[n] is the one that plays next.
    /// </summary>
    static readonly CheckPoints[] Pieces = [CH02_ExorcismCutscene1, CH02_ExorcismCutscene2, CH02_ExorcismCutscene3, CH02_ExorcismCutscene4];

    static Handler_NPC Actor(StoryRun run, string name) => run.Find(name).Get<Handler_NPC>()!;

    [Fact]
    public void Continued_after_its_last_piece_was_saved_the_forest_hands_straight_back_to_the_lecture()
    {
        using var run = new StoryRun(Exorcism, Pieces);
        // No piece is left to play, yet the camera must already be following Hana's hips in the
        // time before the scene hands over.
        Assert.Equal(run.Find("hana/rig/hips"), Cam.cam!.followeeTrans);
        UntilLecture(run, 5);
        // The forest shows nothing of its own; the lecture may have opened its page already.
        Assert.DoesNotContain(run.Texts, t => !t.StartsWith("TMP_Lecture", StringComparison.Ordinal));
    }

    [Fact]
    public void The_camera_goes_over_to_kuyoin_as_he_runs_past_hana_before_he_stops()
    {
        using var run = new StoryRun(Exorcism, Pieces[..1]);
        var kuyoin = Actor(run, "kuyoin");
        var hanaX = run.Find("hana").Position.X;
        // His stop is level with Hana or beyond her. A camera that waited for him to stop would
        // change too late, so below he must still be moving and no more than 0.5 past her.
        Assert.True(run.Find("kuyoinPos").Position.X >= hanaX);
        run.Until(() => Cam.cam!.followeeTrans == kuyoin.trans, 5, "the camera on Kuyoin");
        Assert.True(kuyoin.moving);
        Assert.InRange(kuyoin.trans.Position.X, hanaX, hanaX + 0.5f);
        run.UntilText("FST_KannonSutra1", 5);
    }

    [Fact]
    public void The_last_piece_centres_on_hana_before_the_ghosts_and_the_dogs_are_quiet()
    {
        using var run = new StoryRun(Exorcism, Pieces[..3]);
        var readingX = run.Find("readingPos").Position.X;
        run.UntilText("_BLK_SufferingAbsorption", 2);
        run.Step(30);
        Assert.Equal(readingX, Cam.cam!.camTrans.Position.X, 0.01f);
        var dogs = new[] { Actor(run, "momo"), Actor(run, "sakura") };
        // A dog counts as quiet while its animator's state has no "Dog_" in its name; having no
        // state at all counts as quiet too.
        UntilLecture(run, 90, () => Assert.All(dogs, d => Assert.DoesNotContain("Dog_", d.anim.CurrentState ?? "")));
    }

    [Theory]
    [InlineData(0, CH02_ExorcismCutscene1)]
    [InlineData(1, CH02_ExorcismCutscene2)]
    [InlineData(2, CH02_ExorcismCutscene3)]
    [InlineData(3, CH02_ExorcismCutscene4)]
    public void Each_piece_saves_its_step_and_goes_back_to_the_lecture(int done, CheckPoints piece)
    {
        using var run = new StoryRun(Exorcism, Pieces[..done]);
        UntilLecture(run, 90);
        Assert.True(run.Saved(piece));
        // Counting all four shows that no later piece was saved along with this one: starting with
        // two done must end with exactly three.
        Assert.Equal(done + 1, Pieces.Count(run.Saved));
    }

    /// <summary>The looks away at Kiyoshi and into Hana's memory: each lingers, saves its step and goes back.</summary>
    [Theory]
    [InlineData("CUT_KiyoshiAtTempleForClub1", "", 3.5, CH02_KiyoshiAtTempleCutscene1, "CUT_TMP_HanaShowsReality")]
    [InlineData("CUT_KiyoshiAtTempleForClub2", "", 3.5, CH02_KiyoshiAtTempleCutscene2, "CUT_TMP_HanaShowsReality")]
    [InlineData("CUT_KiyoshiAtTempleForLecture", "TMP_Lecture2-6", 0, CH02_KiyoshiListeningCutscene, Lecture)]
    [InlineData("CUT_TMP_LectureInsert_Gensan", "TMP_Lecture2_GensanTeaching", 1.5, CH02_GensanCutscene, Lecture)]
    public void A_look_away_lingers_saves_its_step_and_goes_back(string scene, string text, double lingers, CheckPoints step, string back)
    {
        using var run = new StoryRun(scene);
        if (text.Length > 0)
        {
            run.UntilText(text, 2);
            run.ReadThrough();
        }
        // Stops 0.1 s short of the wait, so a scene that lingers 3.5 s must still be unsaved at
        // 3.4 s. Where there is a text, the wait is counted from the end of reading.
        run.Run(lingers - 0.1);
        Assert.False(run.Saved(step));
        Assert.DoesNotContain(back, run.Visited);
        run.Until(() => run.Scene == back || run.AskedForMissingScene == back, 3, $"the way back to {back}");
        Assert.True(run.Saved(step));
    }

    /// <summary>
    /// Reads on until the piece asks for the lecture, built or not; <paramref name="meanwhile"/> is looked at every
    /// frame on the way.
    /// </summary>
    static void UntilLecture(StoryRun run, double seconds, Action? meanwhile = null)
    {
        // The condition does the work as well as the asking: without the reading, an open dialogue
        // would hold the piece up until the time ran out. The caller's check comes first, so that
        // it sees the scene while the text is still open.
        run.Until(() =>
        {
            meanwhile?.Invoke();
            if (Dialogue.dialogue is { dialogueActive: true }) run.ReadThrough();
            return run.Scene == Lecture || run.AskedForMissingScene == Lecture;
        }, seconds, "the lecture asked for");
    }
}
