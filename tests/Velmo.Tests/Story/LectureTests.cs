using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>
/// The first day of lessons: the lecture room come back to between the cuts, lesson one running on into lesson two,
/// the book held out until he takes it, and the band and the mask put on from the bar while the story holds him.
/// </summary>
public sealed class LectureTests
{
    static readonly CheckPoints[] LessonOneCuts =
        [CH02_ExorcismCutscene1, CH02_ExorcismCutscene2, CH02_ExorcismCutscene3, CH02_ExorcismCutscene4];

    static readonly CheckPoints[] LessonTwoCuts =
        [.. LessonOneCuts, CH02_Lecture1Over, CH02_TakeEdoBook, CH02_VorarurTookEdoBook, CH02_SameDreamCutscene, CH02_GensanCutscene, CH02_KiyoshiListeningCutscene];

    [Fact]
    public void Lesson_one_ends_and_lesson_two_begins_in_the_same_visit_and_the_book_waits_in_her_hands()
    {
        using var run = new StoryRun("CUT_TMP_Lecture", LessonOneCuts);
        run.UntilText("TMP_Lecture1-6", 2);
        run.ReadThrough();
        run.UntilText("TMP_Lecture2-1", 5);
        Assert.True(run.Saved(CH02_Lecture1Over));
        Assert.Equal("CUT_TMP_Lecture", run.Scene);
        run.ReadThrough();
        run.UntilSaved(CH02_TakeEdoBook, 30);
        Assert.True(run.Shown("takeEdoBook"));

        // Continued from here the scene comes up with the book held out and nothing said, until he takes it.
        run.Open("CUT_TMP_Lecture", [.. LessonOneCuts, CH02_Lecture1Over, CH02_TakeEdoBook]);
        var hana = run.Find("hana").Get<Handler_NPC>()!;
        Assert.Equal(run.Find("hanaStopPos").Position.X, hana.trans.Position.X);
        var said = run.Texts.Count;
        run.Run(3);
        Assert.Equal(said, run.Texts.Count);
        run.Tap("takeEdoBook");
        run.UntilSaved(CH02_VorarurTookEdoBook, 3);
        Assert.True(run.Holds("edo-book"));
        run.UntilText("TMP_Lecture2-3", 10);
    }

    [Fact]
    public void The_band_and_the_mask_are_put_on_from_the_bar_where_he_stands_held()
    {
        using var run = new StoryRun("CUT_TMP_Lecture", [.. LessonTwoCuts, CH02_PickupStuff], ["edo-book", "arm-band", "mask"]);
        Assert.NotEqual(SceneTypes.Cutscene, LevelManager.levelManager!.thisScene);
        Assert.False(run.Shown("thingsOnBench"));
        run.UntilText("TMP_Lecture2_HiroArmBand1", 2);
        run.ReadThrough();
        Assert.False(LevelManager.levelManager.PlayerIsFree);

        run.Select("arm-band");
        run.Tap("useHiroArmBand");
        run.UntilSaved(CH02_UseHiroArmBand, 3);
        Assert.False(run.Holds("arm-band"));
        run.UntilText("TMP_Lecture2_HiroArmBand2", 5);
        run.ReadThrough();

        run.Select("mask");
        run.Tap("useHiroMask");
        run.UntilSaved(CH02_UseHiroMask, 3);
        run.UntilText("TMP_Lecture2_HiroMask", 10);
        Assert.True(run.Holds("edo-book"));
        run.ReadThrough();
        run.UntilText("TMP_Lecture2_Gensan", 5);
        Assert.True(run.Shown("gensan"));
    }
}
