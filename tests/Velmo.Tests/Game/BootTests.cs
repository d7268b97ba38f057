/*
 * Plays the opening of the game twice over, once with no save and once with progress already
 * stored. Each test calls Boot.Start on a GameWorld, then alternates between running time and
 * tapping nodes found by path, as a player would. The waits add up the delays and fades of each
 * screen, so a change to those timings shifts the moments at which taps are accepted and scenes
 * change. Checks look at the active scene, the saved data and the texts shown in the chosen
 * language.
 */
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

/// <summary>A run from the preload screen through the title to a chapter, as a player taps through it.</summary>
public sealed class BootTests
{
    [Fact]
    public void A_first_run_saves_the_defaults_takes_a_language_and_reaches_the_title_then_the_prologue()
    {
        using var run = new GameWorld();
        Boot.Start(run.World);
        run.Step();

        // The defaults are on disk before the choice of language is offered.
        var saved = new SaveFileStore(Path.GetDirectoryName(run.SaveFile)!).Load(new SaveFileRules(_ => true, _ => true, _ => true)).Data!;
        // The file is read back through a second store, with rules that accept whatever they are
        // asked about, so these values come from the disk and not from the running game's memory.
        Assert.Equal((0.5f, 0.5f, 0.5f, 0, 2, true), (saved.bgmVolume, saved.sfxVolume, saved.sysVolume, saved.language, saved.quality, saved.hintDisplay));
        Assert.Equal([0], saved.chaptersUnlocked);
        Assert.Equal([(int)CheckPoints.GameHasStarted], saved.checkPoints);
        Assert.Equal("Screen_Chapter0", saved.currentSceneName);

        var japanese = run.Find("canvas/language/japanese");
        // The same tap is made before and after the fade. The language staying 0 here, then
        // becoming 1 once two seconds have passed, shows that the fade blocks input.
        run.Tap(japanese); // refused: the choice is still fading in
        Assert.Equal(0, run.Game.language);
        run.Run(2);
        run.Tap(japanese);
        run.Tap(run.Find("canvas/language/english")); // a second press is ignored
        // Still 1 although English was tapped last: the first accepted press decides.
        Assert.Equal(1, run.Game.language);
        Assert.Equal("fonts/KleeOne-Regular.ttf", Localization.localization!.font);
        Assert.Equal("今夜の森は静かです。ヘッドホンで、もっと近くに。", run.Find("canvas/headphones/notice").Get<Label>()!.Text);

        // The extra 0.1 steps past the end of the wait, so the check does not fall on the very
        // frame where the screen changes.
        run.Run(2 + 0.1);
        // One drawing of the headphones shows with the notice, never none and never two.
        Assert.Single(new[] { "sound", "wisp", "moon", "blossom" }, n => run.Find($"canvas/headphones/{n}").ActiveSelf);
        run.Run(2 + 2 + 2);
        Assert.Equal("Screen_Title", run.ActiveScene);
        Assert.True(BGMPlayer.bgmPlayer!.bgmSource.IsPlaying, "the title plays the main theme");
        Assert.True(run.Find("canvas/overlay/buttons/play0").ActiveSelf, "a new game offers to start");
        Assert.False(run.Find("canvas/overlay/buttons/play1").ActiveSelf);
        Assert.Equal("はじめから", run.Find("canvas/overlay/buttons/play0/label").Get<Label>()!.Text);

        run.Step(12); // past the input block and the fade from black
        run.Tap(run.Find("canvas/overlay/buttons/play0"));
        run.Run(3 + 2 + 0.1);
        Assert.Equal("Screen_Chapter0", run.ActiveScene);
        Assert.Equal(SceneTypes.TitleEndingChapter, run.Game.sceneType);
        Assert.Contains(CheckPoints.PRO_PrologueStarted, run.Game.checkPoints);
        Assert.Equal("序章　二匹の狼", run.Find("screen/texts/chapter0/title").Get<Label>()!.Text);
        // Titles of other chapters exist in the same scene and are hidden by alpha, so both the
        // visible and the hidden one are checked.
        Assert.Equal(1, run.Find("screen/texts/chapter0/title").Get<CanvasGroup>()!.Alpha);
        Assert.Equal(0, run.Find("screen/texts/chapter1/title").Get<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_later_run_skips_the_language_and_continues_where_the_last_change_left_off()
    {
        using var run = new GameWorld();
        run.Story.Add("later", s => GameWorld.AddRunManagers(s));
        // Boot has not run yet, so this bare scene with the run managers supplies the Game through
        // which progress can be stored beforehand.
        run.Load("later");
        run.Game.Change(d =>
        {
            d.currentSceneName = "Screen_Chapter2";
            d.currentChapter = 2;
            d.language = 0;
            d.bgmVolume = 0.5f;
        });
        // Starting from the preload screen now finds the stored state, which is what makes this a
        // later run.
        Boot.Start(run.World);
        run.Step();
        Assert.Equal(0, run.Find("canvas/language").Get<CanvasGroup>()!.Alpha);
        // No time is spent on a language choice here; its panel was already at alpha 0 after the
        // first frame.
        run.Run(2 + 2 + 2 + 0.1);
        Assert.Equal("Screen_Title", run.ActiveScene);
        Assert.False(run.Find("canvas/overlay/buttons/play0").ActiveSelf);
        Assert.True(run.Find("canvas/overlay/buttons/play1").ActiveSelf);
        run.Step(12);
        // With a current chapter stored, the title shows play1 in place of play0, and it leads to
        // the saved scene name.
        run.Tap(run.Find("canvas/overlay/buttons/play1"));
        run.Run(3 + 2 + 0.1);
        Assert.Equal("Screen_Chapter2", run.ActiveScene);
        // Language 0 was stored, so the title appears in English.
        Assert.Equal("Chapter 2: The Locked Ward", run.Find("screen/texts/chapter2/title").Get<Label>()!.Text);
    }
}
