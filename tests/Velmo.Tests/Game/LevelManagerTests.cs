/*
 * Checks how LevelManager carries a run from scene to scene: where the player enters, what is
 * saved, how long the fade lasts and which scenes are loaded over the new one. Each test builds
 * its own world with Town, asks for a change through Level or loads a scene directly, and then
 * looks at the saved data and the loaded scenes. Where a change fades, the test must let over two
 * seconds pass with Run before the target is active. The managers, Time.TimeScale and the write
 * counter are static, so writes are compared with an earlier count.
 */
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public sealed class LevelManagerTests
{
    static GameWorld Town()
    {
        var run = new GameWorld()
            .AddStoryScene("forest", SceneTypes.Forest1)
            .AddStoryScene("street", SceneTypes.Shinagawa1, left: SceneTypes.Forest1, right: SceneTypes.Shinagawa2)
            .AddStoryScene("cutscene", SceneTypes.Cutscene, left: SceneTypes.Forest1);
        // The run starts in the forest, so a change asked for from here saves Forest1 as the type
        // the player came from.
        run.Load("forest");
        run.Step();
        return run;
    }

    static LevelManager Level => LevelManager.levelManager!;

    /// <summary>
    /// The street has Forest1 on its left and Shinagawa2 on its right, so coming from Forest1 puts
    /// the player at -18 facing right (1). The last row has Forest1 on the left too, yet the player
    /// stays at 3: a matching neighbour moves nobody in a cutscene.
    /// </summary>
    [Theory]
    [InlineData(SceneTypes.Forest1, "street", -18f, 1f)]
    [InlineData(SceneTypes.Shinagawa2, "street", 18f, -1f)]
    [InlineData(SceneTypes.Cutscene, "street", 3f, -1f)]             // from a cutscene: where the scene puts it
    [InlineData(SceneTypes.TitleEndingChapter, "street", 3f, -1f)]   // from the title
    [InlineData(SceneTypes.SelectSceneName, "street", 3f, -1f)]      // the first scene after a chapter change
    [InlineData(SceneTypes.Forest1, "cutscene", 3f, -1f)]            // a cutscene places nobody
    public void The_player_enters_at_the_side_it_came_from_facing_in(SceneTypes from, string scene, float x, float facing)
    {
        using var run = Town();
        // The saved type has to be in place before the load, which works out the side from it.
        run.Game.SaveSceneType(from);
        var loaded = run.World.Scenes.LoadSingleNow(scene);
        var player = loaded.Roots.First(n => n.Tag == "Player");
        Assert.Equal((x, -0.4f, facing), (player.Position.X, player.Position.Y, player.LocalScale.X));
        Assert.Equal(x == 3 ? 0 : x, loaded.Roots.First(n => n.Tag == "Cam").Position.X);
    }

    [Fact]
    public void A_change_saves_target_and_type_in_one_write_fades_for_two_real_seconds_and_loads_even_when_paused()
    {
        using var run = Town();
        run.Step(10);
        // With game time stopped, the fade can only end if it counts real time.
        Time.TimeScale = 0;
        var writes = GameWorld.Disk.Writes;
        Level.ChangeScene_Normal("street");
        Assert.Equal(writes + 1, GameWorld.Disk.Writes);
        Assert.Equal(("street", SceneTypes.Forest1), (run.Game.currentSceneName, run.Game.sceneType));
        run.Step();
        Assert.True(run.World.Scenes.IsLoaded("Trans_FadeOut"));
        Assert.True(Level.disableInput);
        // Together with the step above this stays just short of two seconds, and the next 0.2
        // crosses the mark.
        run.Run(1.9);
        Assert.Equal("forest", run.ActiveScene);
        run.Run(0.2);
        Assert.Equal("street", run.ActiveScene);
        Assert.Equal(1, Time.TimeScale);
        Assert.True(run.World.Scenes.IsLoaded("Canvas_HUD") && run.World.Scenes.IsLoaded("Trans_FadeIn"));
        Assert.Equal(-18, run.World.Scenes.FindWithTag("Player")!.Position.X);
    }

    [Fact]
    public void The_end_screen_is_never_the_scene_to_continue_from()
    {
        using var run = Town();
        Level.ChangeScene_Normal("street");
        // Lets the first change finish, since a request made while it is pending would be refused.
        run.Run(2.1);
        Level.ChangeScene_Normal("Screen_End");
        run.Run(2.1);
        Assert.Equal("Screen_End", run.ActiveScene);
        Assert.Equal("street", run.Game.currentSceneName);
        Assert.False(run.World.Scenes.IsLoaded("Canvas_HUD"));
        Assert.True(run.World.Scenes.IsLoaded("Trans_FadeIn"));
    }

    [Fact]
    public void A_change_to_a_scene_that_does_not_exist_saves_nothing_names_it_and_goes_back_to_the_title()
    {
        using var run = Town();
        run.Game.SaveCurrentScene("forest");
        var errors = new StringWriter();
        var was = Console.Error;
        Console.SetError(errors);
        try
        {
            Level.ChangeScene_Normal("10_TWN(S)99_Nowhere");
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is put back even if the change
            // throws.
            Console.SetError(was);
        }
        Assert.Contains("10_TWN(S)99_Nowhere", errors.ToString());
        Assert.Equal(("forest", SceneTypes.SelectSceneName), (run.Game.currentSceneName, run.Game.sceneType));
        run.Run(2.1);
        Assert.Equal("Screen_Title", run.ActiveScene);
    }

    [Fact]
    public void While_a_change_is_pending_input_stays_blocked_the_HUD_stays_hidden_and_later_requests_are_refused()
    {
        using var run = Town();
        run.Run(1);
        Assert.False(Level.disableInput);
        var hud = CanvasManager.canvasManager!;
        Level.ChangeScene_NewChapter(1, false);
        // A panel closing in the same moment, a story script's own change and a second chapter change all come too late.
        hud.ShowCanvas();
        Level.RunSequence(nameof(LevelManager.EnablePlayer));
        Level.ChangeScene_Normal("street");
        Level.ChangeScene_NewChapter(3, false);
        for (var i = 0; i < 110; i++)
        {
            run.Step();
            Assert.True(Level.disableInput, $"input came back {i} frames into the fade");
        }
        Assert.Equal(0, hud.cGroup.Alpha);
        Assert.Equal((1, "Screen_Chapter1"), (run.Game.currentChapter, run.Game.currentSceneName));
        run.Run(0.3);
        Assert.Equal("Screen_Chapter1", run.ActiveScene);
    }

    [Fact]
    public void A_chapter_change_clears_the_chapter_in_one_write_and_a_restart_silences_everything_at_once()
    {
        using var run = Town();
        // Fills what the chapter change must clear, so that the empty collections below prove
        // something.
        run.Game.Change(d =>
        {
            d.checkPoints.Add((int)CheckPoints.PRO_Recite);
            d.inventory[2] = 0;
            d.pos[1] = 3;
            d.bgmVolume = d.sfxVolume = 0.5f;
        });
        var music = BGMPlayer.bgmPlayer!;
        music.PlayBGM(run.World.System<AudioMixer>().Clip("music/forest-night"));
        var writes = GameWorld.Disk.Writes;
        Level.ChangeScene_NewChapter(2, restart: true);
        Assert.Equal(writes + 1, GameWorld.Disk.Writes);
        Assert.Empty(run.Game.checkPoints);
        Assert.Empty(run.Game.inventory);
        Assert.Empty(run.Game.pos);
        Assert.Equal((2, SceneTypes.SelectSceneName, "Screen_Chapter2"), (run.Game.currentChapter, run.Game.sceneType, run.Game.currentSceneName));
        Assert.Contains(2, run.Game.chaptersUnlocked);
        // No step has run since the call, so the music was stopped within it.
        Assert.False(music.bgmSource.IsPlaying);
        run.Run(2.1);
        Assert.Equal("Screen_Chapter2", run.ActiveScene);
        // The list was empty after the change, so the mark was added on the way into the chapter's
        // screen.
        Assert.Contains(CheckPoints.CH02_Chapter2Started, run.Game.checkPoints);
    }

    [Fact]
    public void Back_to_the_title_is_at_once_saves_nothing_and_restores_time()
    {
        using var run = Town();
        run.Game.SaveCurrentScene("forest");
        Time.TimeScale = 0;
        Level.BackToTitleScreen();
        // One step is enough here, as this way back has no fade.
        run.Step();
        Assert.Equal("Screen_Title", run.ActiveScene);
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal("forest", run.Game.currentSceneName);
    }

    [Fact]
    public void Every_scene_of_the_epilogue_marks_it_started()
    {
        using var run = Town();
        run.Game.Change(d => d.currentChapter = 5);
        // The street is an ordinary story scene, so the mark follows from chapter 5 and not from
        // the scene.
        run.Load("street");
        Assert.Contains(CheckPoints.END_EpilogueStarted, run.Game.checkPoints);
    }
}
