/*
 * Plays the HUD and the framework's screens as a player would, tapping nodes and stepping a
 * simulated clock, then checks what is shown, saved or opened. Street builds the playable scene
 * the HUD tests start from, while the chapter, end and language tests load a small "setup" scene
 * of run managers before the screen itself. Running components are reached through static fields,
 * so a scene has to be loaded before they are read. Several waits come in pairs that fall either
 * side of the moment under test.
 */
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

/// <summary>The HUD and the framework's screens, driven by taps.</summary>
public sealed class ScreenTests
{
    /// <summary>
    /// Loads a street with the hint turned on and a bare Panel_Map for the map button to open. The
    /// 30 steps, half a second, outlast the level's opening hold on input, so the player is free on
    /// return.
    /// </summary>
    static GameWorld Street()
    {
        var run = new GameWorld().AddStoryScene("street", SceneTypes.Shinagawa1);
        run.Story.Add("Panel_Map", s => s.Add("map panel"));
        run.Load("street");
        run.Game.Change(d => d.hintDisplay = true);
        run.Step(30);
        return run;
    }

    static LevelManager Level => LevelManager.levelManager!;

    [Fact]
    public void A_panel_pauses_silences_and_hides_the_HUD_and_the_player_is_free_only_once_the_HUD_is_back()
    {
        using var run = Street();
        Assert.True(Level.PlayerIsFree);
        Assert.True(run.Find("hud/movable").ActiveSelf);
        run.Tap(run.Find("hud/map"));
        Assert.Equal(0, Time.TimeScale);
        run.Step();
        Assert.True(run.World.Scenes.IsLoaded("Panel_Map"));
        Assert.True(Level.disableInput);
        // Time stands at zero here, yet the HUD must be gone within half a second, so its fade
        // cannot depend on scaled time.
        run.Run(0.5);
        Assert.Equal(0, CanvasManager.canvasManager!.cGroup.Alpha);
        Assert.False(run.Find("hud/movable").ActiveSelf);

        // The bare panel has nothing to close it with, so the test makes both calls itself: one
        // gives time back, the other brings in the HUD. Input must return between 0.4 and 0.6 s
        // later.
        TimeScaler.timeScaler!.SetTimeScaleBack();
        CanvasManager.canvasManager!.ShowCanvas();
        run.Run(0.4);
        Assert.True(Level.disableInput);
        run.Run(0.2);
        Assert.False(Level.disableInput);
        Assert.Equal(1, Time.TimeScale);
        Assert.True(run.Find("hud/movable").ActiveSelf);
    }

    [Fact]
    public void Closing_restores_the_slow_motion_in_force_when_the_panel_opened()
    {
        using var run = Street();
        var time = TimeScaler.timeScaler!;
        time.StartSlowMotion(0.1f);
        // The pause has to remember the 0.1 it found: zero and back gives 0.1 again, and 1 returns
        // only with EndSlowMotion.
        time.SetTimeScaleZero();
        time.SetTimeScaleBack();
        Assert.Equal(0.1f, Time.TimeScale);
        time.EndSlowMotion();
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void The_hint_toggle_is_saved_two_saves_close_together_flash_the_indicator_once_and_a_long_dialogue_hides_the_marker()
    {
        using var run = Street();
        Assert.True(run.Find("hud/hint/on").ActiveSelf);
        run.Tap(run.Find("hud/hint/on"));
        Assert.False(run.Game.hintDisplay);
        Assert.True(run.Find("hud/hint/off").ActiveSelf);
        Assert.False(run.Find("hud/hint/on").ActiveSelf);

        var menu = PanelMainMenu.mainMenu!;
        var saved = run.Find("hud/saved");
        // The indicator lasts 1.5 s. The second call comes at 1 s and must leave it two thirds
        // through, so that it is gone at 1.6 s; a restart would have it still showing then.
        menu.PlayIndicator();
        run.Run(1);
        menu.PlayIndicator();
        Assert.Equal(1 / 1.5f, saved.Get<Animated>()!.normalizedTime, 1); // not started over
        run.Run(0.6);
        Assert.False(saved.ActiveSelf);
        Assert.False(menu.indicating);

        Level.stopPlayer = true;
        run.Step();
        Assert.False(run.Find("hud/movable").ActiveSelf);
        Level.stopPlayer = false;
        run.Step();
        Assert.True(run.Find("hud/movable").ActiveSelf);
    }

    [Fact]
    public void On_a_title_type_scene_the_menu_hides_the_hint_and_map_buttons_whatever_the_setting()
    {
        using var run = Street();
        run.Story.Add("chapter card", s =>
        {
            GameWorld.AddRunManagers(s);
            s.Add("level").Add(new LevelManager { thisScene = SceneTypes.TitleEndingChapter });
        });
        run.Load("chapter card");
        // A scene of this type does not bring in the HUD, so the test loads it by hand to reach
        // the menu's own check. The hint setting is still on from Street.
        Assert.False(run.World.Scenes.IsLoaded("Canvas_HUD"));
        run.World.Scenes.LoadAdditive("Canvas_HUD");
        run.Step(2);
        Assert.False(run.Find("hud/hint").ActiveSelf);
        Assert.False(run.Find("hud/map").ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, "CUT_TWNS_SeiraikanDayForPhoneCall")]
    [InlineData(5, false, "CUT_Future1_TempleAtNight")]
    [InlineData(5, true, "CUT_Future2_TempleDay")]
    public void A_chapter_title_takes_a_tap_only_after_a_second_and_a_half_and_then_starts_the_chapter(int chapter, bool playedGojo, string first)
    {
        using var run = new GameWorld().AddStoryScene(first, SceneTypes.Cutscene);
        run.Story.Add("setup", s => GameWorld.AddRunManagers(s));
        run.Load("setup");
        // Set before the chapter screen loads, because they decide where it leads: chapter 5 has
        // two possible first scenes, chosen by playedGojo.
        run.Game.Change(d => (d.currentChapter, d.playedGojoInCh4) = (chapter, playedGojo));
        run.Load($"Screen_Chapter{chapter}");
        run.Step();
        var tapArea = run.Find("screen/tapArea");
        run.Tap(tapArea);
        run.Run(2.5);
        Assert.Equal($"Screen_Chapter{chapter}", run.ActiveScene);
        run.Tap(tapArea);
        run.Run(1 + 2 + 0.1);
        Assert.Equal(first, run.ActiveScene);
        Assert.Equal(first, run.Game.currentSceneName);
    }

    [Fact]
    public void The_end_screen_opens_no_page_before_its_credits_have_appeared_and_then_each_link_opens_its_address()
    {
        using var run = new GameWorld();
        run.Story.Add("setup", s => GameWorld.AddRunManagers(s));
        run.Load("setup");
        run.Load("Screen_End");
        run.Step();
        var website = run.Find("canvas/credits/website");
        // The two taps on the website fall at about 21.5 and 22.1 s, either side of the moment the
        // credits become usable.
        run.Run(21.5);
        run.Tap(website);
        Assert.Empty(run.Platform.Opened);
        run.Run(0.6);
        run.Tap(website);
        run.Tap(run.Find("canvas/credits/youtube"));
        Assert.Equal(["https://example.org/velmo", "https://example.org/velmo/social/youtube"], run.Platform.Opened.Select(u => u.OriginalString));
    }

    [Fact]
    public void A_language_change_refonts_and_rewrites_the_labels_that_listen()
    {
        using var run = new GameWorld();
        run.Story.Add("setup", s => GameWorld.AddRunManagers(s));
        run.Load("setup");
        run.Load("Screen_Title");
        run.Step();
        var label = run.Find("canvas/overlay/buttons/play1/label").Get<Label>()!;
        Assert.Equal(("Continue", "fonts/KleeOne-SemiBold.ttf"), (label.Text, label.Font));
        Localization.localization!.SwitchLang(1);
        Assert.Equal(("つづきから", "fonts/KleeOne-Regular.ttf", 1), (label.Text, label.Font, run.Game.language));
        Localization.localization!.SwitchLang(7); // any language but 0 takes the second font
        Assert.Equal("fonts/KleeOne-Regular.ttf", Localization.localization.font);
    }
}
