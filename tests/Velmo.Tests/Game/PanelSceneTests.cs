/*
 * Checks the overlay panels and the tutorial checklist by tapping nodes found by path and letting
 * time pass. The panel tests build a world with Street, reach a panel through Open, which also
 * waits until it is in view, and then compare labels, saved data and the time scale. The checklist
 * test builds its own World instead, over content to which ContentWithChecklist adds one scene.
 * LabelProblems serves both kinds of test. The managers and Time.TimeScale are static, so a world
 * has to be loaded before they are read.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

/// <summary>The overlay panels as shipped, over a street with its HUD, opened and closed by taps in both languages.</summary>
public sealed class PanelSceneTests
{
    /// <summary>
    /// The pattern matches any value, so it only gives the record a name inside the initializer,
    /// and the empty branch is never taken. Taking the names from the content keeps the theories in
    /// step with the panels the game itself opens.
    /// </summary>
    static readonly string[] PanelNames = Records.ReadStringValues(GameWorld.Content) is var n
        ? [n.panelPause, n.panelProgress, n.panelSettings, n.panelMap, n.panelCredits, n.panelHint, n.panelHowToPlay]
        : [];

    public static TheoryData<string> Panels => new(PanelNames);

    public static TheoryData<string, int> PanelsInBothLanguages
    {
        get
        {
            // Pairs each panel with language 0 (English) and 1 (Japanese), so seven panels give 14
            // cases.
            var data = new TheoryData<string, int>();
            foreach (var panel in PanelNames)
                for (var language = 0; language < 2; language++) data.Add(panel, language);
            return data;
        }
    }

    static GameWorld Street(int language = 0, Action<GameData>? saved = null)
    {
        var run = new GameWorld().AddStoryScene("street", SceneTypes.Shinagawa1);
        run.Load("street");
        // Fixes the values that the tests compare with later: volumes at 0.5, quality 2, and
        // chapter 2 being played with 0 to 2 unlocked.
        run.Game.Change(d =>
        {
            d.language = language;
            (d.bgmVolume, d.sfxVolume, d.sysVolume, d.quality) = (0.5f, 0.5f, 0.5f, 2);
            (d.currentChapter, d.chaptersUnlocked) = (2, [0, 1, 2]);
            // Runs last, so a test can replace the values above, as the map test does with the
            // chapter and the chapters reached.
            saved?.Invoke(d);
        });
        // Storing the language in the saved data is one step and switching the texts to it is
        // another, so both are done here.
        Localization.localization!.SwitchLang(language);
        run.Step(30);
        return run;
    }

    /// <summary>Opens a panel the way a player reaches it: from the HUD, or through the pause panel.</summary>
    static void Open(GameWorld run, string panel)
    {
        var names = run.Game.stringValue!;
        // The map and the hint have their own buttons on the HUD, and the remaining panels except
        // how-to-play are reached through pause. For the pause panel itself no branch after the
        // first tap applies, so it is simply left open.
        if (panel == names.panelMap) run.Tap(run.Find("hud/map"));
        else if (panel == names.panelHint) run.Tap(run.Find("hud/hint/panel"));
        else if (panel == names.panelHowToPlay)
        {
            // Nothing in the game opens the old how-to-play page; a developer would open it as the HUD opens the others.
            TimeScaler.timeScaler!.SetTimeScaleZero();
            CanvasManager.canvasManager!.HideCanvas();
            run.World.Scenes.LoadAdditive(panel);
        }
        else
        {
            run.Tap(run.Find("hud/pause"));
            // The pause panel needs time to come into view before its own buttons are tapped.
            run.Run(1.1);
            // The root node is called panel in each of these scenes. The pause panel is unloaded
            // when it opens another, so the same path then leads into the new one.
            if (panel == names.panelProgress) run.Tap(run.Find("panel/frame/chapters"));
            else if (panel == names.panelSettings) run.Tap(run.Find("panel/frame/settings"));
            else if (panel == names.panelCredits) run.Tap(run.Find("panel/frame/credits"));
        }
        // Game time stands still by now, yet the panel comes to full alpha during this wait. The
        // tests look at it and tap it straight after Open returns.
        run.Run(1.1);
    }

    /// <summary>
    /// Single throws when the scene is missing and also when it is loaded twice, so a panel opened
    /// double fails here.
    /// </summary>
    static Scene Loaded(GameWorld run, string name) => run.World.Scenes.Loaded.Single(s => s.Name == name);

    /// <summary>
    /// Splits the file with TextAsset, so the expected lines follow the rules of that class and not
    /// a second set kept here.
    /// </summary>
    static string[] Lines(string path) => new TextAsset(path, new StreamReader(GameWorld.Content.Open(path)).ReadToEnd()).Lines;

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_panel_scene_builds_and_every_button_and_slider_calls_something(string panel)
    {
        using var run = Street();
        Open(run, panel);
        var scene = Loaded(run, panel);
        var nodes = scene.Roots.SelectMany(r => r.GetAllInChildren<UiRect>().Select(u => u.Node)).Distinct().ToList();
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(nodes);
        foreach (var node in nodes)
        {
            // This proves only that a call is attached, not that it does the right thing; the
            // tests for single panels check the effects.
            if (node.Get<Button>() is { } button) Assert.True(button.OnClick.PersistentCalls.Count > 0, $"{panel}: {node.Name} is a button that does nothing");
            if (node.Get<Slider>() is { } slider) Assert.True(slider.OnValueChanged.PersistentCalls.Count > 0, $"{panel}: {node.Name} is a slider that does nothing");
        }
        Assert.Equal(1, run.Find("panel").Get<CanvasGroup>()!.Alpha);
    }

    /// <summary>Escape, as a desktop player presses it: it closes whichever panel is open, and from the game opens the pause.</summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void Back_closes_the_open_panel_and_from_the_game_opens_the_pause_panel(string panel)
    {
        using var run = Street();
        void Back()
        {
            // The key is only queued here, and the steps after it let the game act on it.
            run.World.Keys.Feed(GameKey.Back);
            run.Step(2);
        }

        Open(run, panel);
        Back();
        Assert.False(run.World.Scenes.IsLoaded(panel));
        Assert.Equal(1, Time.TimeScale);
        // The HUD takes Back again only once it is back in view, as it takes clicks.
        Back();
        Assert.False(run.World.Scenes.IsLoaded(run.Game.stringValue!.panelPause));
        // After this wait the HUD is in view again, so the same key that was ignored a moment ago
        // now opens the pause panel and stops time.
        run.Run(0.6);
        Back();
        Assert.True(run.World.Scenes.IsLoaded(run.Game.stringValue.panelPause));
        Assert.Equal(0, Time.TimeScale);
    }

    [Theory]
    [MemberData(nameof(PanelsInBothLanguages))]
    public void Each_panel_pauses_the_game_shows_its_words_in_the_language_and_closes_back_to_the_game(string panel, int language)
    {
        using var run = Street(language);
        Open(run, panel);
        Assert.True(run.World.Scenes.IsLoaded(panel));
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(0, CanvasManager.canvasManager!.cGroup.Alpha);
        // The pause panel may be loaded only if it is the panel under test; one opened from it
        // must have taken its place.
        Assert.False(run.World.Scenes.IsLoaded(run.Game.stringValue!.panelPause) && panel != run.Game.stringValue.panelPause);

        // The heading is the first line of the panel's own text in the language being played.
        var heading = run.Find("panel/frame/heading").Get<Label>()!;
        // Looks for the Localizer that owns the heading, since a panel can hold several. First
        // throws if none does, so a heading left out of translation fails the test.
        var words = Loaded(run, panel).Roots.SelectMany(r => r.GetAllInChildren<Localizer>(includeInactive: true)).First(l => l.textToLocalize.Contains(heading));
        Assert.Equal(Lines(words.systemTexts[language].path)[0], heading.Text);
        Assert.Equal(language == 0 ? "fonts/KleeOne-SemiBold.ttf" : "fonts/KleeOne-Regular.ttf", heading.Font);

        // Closing works in two stages: the panel is gone and time runs after a single step, while
        // the HUD needs up to 0.6 seconds more to reach full alpha.
        run.Tap(run.Find("panel/frame/close"));
        run.Step();
        Assert.False(run.World.Scenes.IsLoaded(panel));
        Assert.Equal(1, Time.TimeScale);
        run.Run(0.6);
        Assert.Equal(1, CanvasManager.canvasManager!.cGroup.Alpha);
        Assert.True(LevelManager.levelManager!.PlayerIsFree);
    }

    [Theory]
    [MemberData(nameof(PanelsInBothLanguages))]
    public void No_label_runs_out_of_its_box_and_every_character_has_a_glyph(string panel, int language)
    {
        using var run = Street(language);
        Open(run, panel);
        // Inactive labels are included because warnings and confirmations start hidden and would
        // otherwise go unmeasured.
        var labels = Loaded(run, panel).Roots.SelectMany(r => r.GetAllInChildren<Label>(includeInactive: true)).ToList();
        Assert.NotEmpty(labels);
        // Problems are collected before the assertion, so one failure lists all the labels to mend
        // in that panel and language.
        var problems = LabelProblems(labels);
        Assert.True(problems.Count == 0, $"{panel}:\n{string.Join("\n", problems)}");
    }

    /// <summary>Labels with no words, with a character their font cannot draw, or with more words than their box holds.</summary>
    static List<string> LabelProblems(IEnumerable<Label> labels)
    {
        // Keeps the metrics by font path, so a font file is read once however many labels use it.
        var fonts = new Dictionary<string, FontFileMetrics>();
        var problems = new List<string>();
        foreach (var label in labels)
        {
            // The label named resolution is allowed to be empty.
            if (string.IsNullOrWhiteSpace(label.Text) && label.Node.Name != "resolution") problems.Add($"{Path(label)} is empty");
            var metrics = fonts.TryGetValue(label.Font, out var m) ? m : fonts[label.Font] = FontFileMetrics.Read(GameWorld.Content.Open(label.Font));
            // Whitespace needs no glyph, and Distinct names a missing character once even if the
            // text repeats it.
            var missing = label.Text.Where(c => !char.IsWhiteSpace(c) && !metrics.HasGlyph(c)).Distinct().ToArray();
            if (missing.Length > 0) problems.Add($"{label.Font} has no glyph for {new string(missing)} in {Path(label)}");

            // Only the size of the box is wanted here, so the returned transform is dropped.
            label.Node.Get<UiRect>()!.ToView(out var box);
            var laid = label.Layout(box);
            // Half a unit of slack absorbs rounding in the layout: in a box 40 high, 40.4 passes
            // and 40.6 is reported.
            if (laid.Height > box.Y + 0.5f) problems.Add($"{Path(label)} \"{label.Text}\" is {laid.Height:0} high in a box of {box.Y:0}");
            // Width is checked line by line, so the report names the line that sticks out and not
            // just the label.
            foreach (var line in laid.Lines)
                if (line.Width > box.X + 0.5f) problems.Add($"{Path(label)} \"{line.Text}\" is {line.Width:0} wide in a box of {box.X:0}");
        }
        return problems;
    }

    /// <summary>Taps a point of an element, as fractions of its width and height.</summary>
    static void TapAt(GameWorld run, string path, float x, float y = 0.5f)
    {
        // The point is first worked out in the element's own units and then carried into view
        // space. For an element of 200 by 40, x 0.75 and the default y give (150, 20) before the
        // transform.
        var toView = run.Find(path).Get<UiRect>()!.ToView(out var size);
        run.Tap(Vector2.Transform(size * new Vector2(x, y), toView));
    }

    [Theory]
    [InlineData(0, "Settings", "設定")]
    [InlineData(1, "設定", "Settings")]
    public void The_settings_panel_saves_a_volume_and_a_quality_and_changes_the_language_under_the_finger(int language, string before, string after)
    {
        using var run = Street(language);
        Open(run, "Panel_Settings");
        var heading = run.Find("panel/frame/heading").Get<Label>()!;
        Assert.Equal(before, heading.Text);

        // A tap three quarters along sets the volume to 0.75, compared to two decimals. The
        // effects volume must keep the 0.5 from Street, which shows that each slider writes its
        // own value.
        TapAt(run, "panel/frame/music", 0.75f);
        Assert.Equal(0.75f, run.Game.bgmVolume, 2);
        Assert.Equal(0.5f, run.Game.sfxVolume);

        run.Tap(run.Find("panel/frame/quality/low"));
        // Street starts at quality 2, so both zeros come from this tap: one is the saved choice
        // and the other the level in force.
        Assert.Equal((0, 0), (run.Game.quality, Application.QualityLevel));
        Assert.True(run.Find("panel/frame/quality/low/box/tick").ActiveSelf);
        Assert.False(run.Find("panel/frame/quality/high/box/tick").ActiveSelf);
        Assert.Equal(PanelSettings.Chosen, run.Find("panel/frame/quality/low/box").Get<Image>()!.Colour);

        run.Tap(run.Find("panel/frame/language"));
        Assert.Equal(1 - language, run.Game.language);
        // The heading was fetched before the tap, so this shows the same label changing its words
        // without the panel being reopened.
        Assert.Equal(after, heading.Text);
        // The test's parameter is the language before the tap, so a start in English (0) must now
        // show the Japanese node.
        Assert.Equal(language == 0, run.Find("panel/frame/language/japanese").ActiveSelf);
        Assert.Equal(language == 1, run.Find("panel/frame/language/english").ActiveSelf);
        Assert.False(run.Find("panel/frame/notice").ActiveSelf);
    }

    [Fact]
    public void A_slider_ticks_as_it_moves_but_never_over_a_sound_still_playing()
    {
        using var run = Street(0);
        Open(run, "Panel_Settings");
        var channel = SFXPlayer.sfxPlayer!.sysSource;
        // Lets the sound of the taps that opened the panel die away, so the next one heard belongs
        // to the slider.
        run.Step(120);
        Assert.False(channel.IsPlaying);

        TapAt(run, "panel/frame/music", 0.75f);
        Assert.Equal(("ui/slider-tick", true), (channel.Clip?.Name, channel.IsPlaying));
        var take = channel.Take;
        TapAt(run, "panel/frame/effects", 0.6f);
        // Take goes up when the channel starts a sound. The same number after a second move means
        // that the tick already playing was not restarted.
        Assert.Equal(take, channel.Take);

        // Ten steps are enough for the tick to end, so the next move is heard again.
        run.Step(10);
        TapAt(run, "panel/frame/effects", 0.4f);
        Assert.Equal(take + 1, channel.Take);
        Assert.Equal(0.4f, run.Game.sfxVolume, 2);
    }

    [Fact]
    public void The_chapter_pages_turn_to_a_locked_chapter_without_a_restart_and_a_restart_asks_first()
    {
        using var run = Street(1);
        Open(run, "Panel_Progress");
        float Alpha(string path) => run.Find(path).Get<CanvasGroup>()!.Alpha;
        // The panel opens on the chapter being played, which Street sets to 2.
        Assert.Equal((1, 1, 1), (Alpha("panel/frame/title2"), Alpha("panel/frame/about2"), Alpha("panel/frame/view2")));
        Assert.Equal(1, Alpha("panel/frame/playing"));
        Assert.Equal("プレイ中", run.Find("panel/frame/playing").Get<Label>()!.Text);

        // Chapter 3 is not among the unlocked 0, 1 and 2, so its page can be seen but offers no
        // restart.
        run.Tap(run.Find("panel/frame/next"));
        Assert.Equal((0, 1), (Alpha("panel/frame/title2"), Alpha("panel/frame/title3")));
        Assert.Equal((1, 0, 0), (Alpha("panel/frame/locked"), Alpha("panel/frame/reached"), Alpha("panel/frame/playing")));
        Assert.False(run.Find("panel/frame/restart").ActiveSelf);

        // Two pages back from 3 is chapter 1, which has been reached but is not being played, so a
        // restart is offered there.
        run.Tap(run.Find("panel/frame/previous"));
        run.Tap(run.Find("panel/frame/previous"));
        Assert.Equal(1, Alpha("panel/frame/reached"));
        run.Tap(run.Find("panel/frame/restart"));
        Assert.True(run.Find("panel/frame/warning").ActiveSelf);
        Assert.False(run.Find("panel/frame/restart").ActiveSelf);
        run.Tap(run.Find("panel/frame/warning/no"));
        Assert.False(run.Find("panel/frame/warning").ActiveSelf);
        // Answering no must leave both the chapter and the scene as they were.
        Assert.Equal((2, "street"), (run.Game.currentChapter, run.ActiveScene));
    }

    [Theory]
    // The chapter being played, the chapters reached, and what each place shows.
    [InlineData(2, new[] { 0, 1, 2 }, "seen seen playing unseen unseen")]
    [InlineData(0, new[] { 0 }, "playing unseen unseen unseen unseen")]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 5 }, "seen seen seen seen seen")]
    public void The_map_shows_each_place_as_reached_being_played_or_still_ahead(int chapter, int[] reached, string expected)
    {
        using var run = Street(saved: d => (d.currentChapter, d.chaptersUnlocked) = (chapter, [.. reached]));
        Open(run, "Panel_Map");
        var shown = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            var place = run.Find($"panel/frame/place{i}");
            var marker = run.Find($"panel/frame/marker{i}").ActiveSelf;
            var star = run.Find($"panel/frame/place{i}/star");
            var ghost = run.Find($"panel/frame/place{i}/ghost").ActiveSelf;
            var green = star.Get<Image>()!.Colour == PanelMap.Finished;
            // The flags are place, marker, ghost and green star. A hidden place counts as unseen
            // whatever its children say, and a mix that fits no row is written out as the tuple,
            // so the failure message shows which flag is off.
            shown.Add((place.ActiveSelf, marker, ghost, green) switch
            {
                (true, false, true, true) => "seen",
                (true, false, false, false) => "playing",
                (false, true, _, _) => "unseen",
                var other => other.ToString(),
            });
        }
        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Equal(1, run.Find($"panel/frame/chapter{chapter}/title").Get<CanvasGroup>()!.Alpha);

        // The star of the place being played turns though the game is paused.
        if (chapter < 5)
        {
            var star = run.Find($"panel/frame/place{chapter}/star");
            var angle = star.LocalRotation;
            run.Run(0.5);
            Assert.Equal(0, Time.TimeScale);
            // A change of -35 in half a second is 70 a second. Precision 0 compares whole numbers,
            // which leaves room for the length of a step.
            Assert.Equal(-35, star.LocalRotation - angle, 0);
        }
    }

    [Fact]
    public void The_credits_open_each_makers_page_and_the_pause_panel_quits_only_on_a_second_tap()
    {
        using var run = Street();
        Open(run, "Panel_Credits");
        foreach (var link in new[] { "website", "privacy", "facebook", "twitter", "youtube", "instagram" })
            run.Tap(run.Find($"panel/frame/{link}"));
        var names = run.Game.stringValue!;
        // The platform's list is compared in order, so these addresses must follow the order of
        // the taps above.
        Assert.Equal([names.websiteURL, names.privacyURL, names.facebookURL, names.twitterURL, names.youtubeURL, names.instagramURL],
            run.Platform.Opened.Select(u => u.OriginalString));
        run.Tap(run.Find("panel/frame/close"));
        // Open starts with a tap on the HUD, which has to be back in view first.
        run.Run(0.6);

        Open(run, "Panel_Pause");
        run.Tap(run.Find("panel/frame/quit"));
        Assert.False(run.Platform.QuitRequested);
        // The first tap only brings up the confirmation, and quitting is requested by the tap on
        // that.
        Assert.True(run.Find("panel/frame/quitConfirm").ActiveSelf);
        run.Tap(run.Find("panel/frame/quitConfirm"));
        Assert.True(run.Platform.QuitRequested);
    }

    /// <summary>The game's content with one scene more: the HUD's canvas holding the checklist as every HUD does.</summary>
    sealed class ContentWithChecklist(IContentSource content) : IContentSource
    {
        public const string Scene = "HUD_Checklist";
        const string File = $"scenes/debug/{Scene}.yaml";
        const string Text = "nodes:\n  - name: hud\n    components: [Canvas: { sortOrder: 100 }]\n    children:\n      - { from: framework/tutorial }\n";

        /// <summary>
        /// Answers for the one added path from memory and passes the rest to the wrapped content.
        /// </summary>
        public bool Exists(string path) => path == File || content.Exists(path);
        public Stream Open(string path) => path == File ? new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Text)) : content.Open(path);
        /// <summary>
        /// The slash keeps the match to whole folder names: scenes and scenes/debug both list the
        /// added file, while scenes/deb does not.
        /// </summary>
        public IEnumerable<string> List(string folder) => File.StartsWith(folder + "/") ? content.List(folder).Append(File) : content.List(folder);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_checklist_ticks_a_first_pick_up_shows_itself_for_a_while_without_pausing_and_never_takes_a_tap(int language)
    {
        // A folder of its own keeps what this world saves apart from other runs, and the finally
        // block removes it even after a failure.
        var folder = Directory.CreateTempSubdirectory("velmo-checklist-").FullName;
        try
        {
            var content = new ContentWithChecklist(GameWorld.Content);
            // This street loads the checklist scene itself, on top of the managers that the
            // checklist and this test use.
            var story = new SceneCatalog().Add("street", s =>
            {
                GameWorld.AddRunManagers(s);
                s.World.Scenes.LoadAdditive(ContentWithChecklist.Scene);
            });
            var platform = new HeadlessPlatform(folder);
            var world = new World(platform, new CombinedCatalog(Boot.Scenes(content), story), content) { Drawing = false };
            world.Scenes.LoadSingleNow("street");
            // The flags count from one and the boxes from zero: tutorial2 belongs to box 1, and
            // CheckTutorial(2) below sets tutorial3 and ticks box 2.
            GameManager.gameManager!.Change(d => (d.language, d.tutorial2) = (language, true));
            Localization.localization!.SwitchLang(language);
            world.Step(1 / 60.0);

            var list = PanelTutorial.panelTutorial!;
            var labels = list.Node.GetAllInChildren<Label>(includeInactive: true).ToList();
            // Compares in sequence, so the labels must stand in the scene in the same order as the
            // lines of the text file.
            Assert.Equal(Lines($"text/{(language == 0 ? "en" : "ja")}/tutorial.txt"), labels.Select(l => l.Text));
            var problems = LabelProblems(labels);
            Assert.True(problems.Count == 0, string.Join("\n", problems));
            Assert.True(list.checkedBox[1].ActiveSelf); // the walk was saved before

            list.CheckTutorial(2);
            Assert.True(GameManager.gameManager!.tutorial3);
            Assert.True(list.checkedBox[2].ActiveSelf);
            Assert.False(list.uncheckedBox[2].ActiveSelf);
            Assert.True(list.star[2].ActiveSelf);
            for (var i = 0; i < 30; i++) world.Step(1 / 60.0);
            Assert.Equal(1, list.cGroup.Alpha);
            Assert.Equal(1, Time.TimeScale);
            var inside = list.cGroup.Node.Get<UiRect>()!.ToView(out var size);
            // Nothing is picked at the centre of the visible list, so a tap there is not caught by
            // it.
            Assert.Null(world.System<CanvasSystem>().Pick(Vector2.Transform(size / 2, inside)));

            // Four more seconds pass and the list hides itself. The star goes with it, but the
            // tick stays because the step is done for good.
            for (var i = 0; i < 60 * 4; i++) world.Step(1 / 60.0);
            Assert.Equal(0, list.cGroup.Alpha);
            Assert.False(list.star[2].ActiveSelf);
            Assert.True(list.checkedBox[2].ActiveSelf);

            var button = list.Node.FindPath("button")!.Get<UiRect>()!.ToView(out var buttonSize);
            var at = Vector2.Transform(buttonSize / 2, button);
            world.Pointer.Feed(new PointerEvent(PointerEventKind.Down, at));
            world.Pointer.Feed(new PointerEvent(PointerEventKind.Up, at));
            // A little over half a second brings the list back to full alpha, this time opened by
            // its button.
            for (var i = 0; i < 31; i++) world.Step(1 / 60.0);
            Assert.True(list.open);
            Assert.Equal(1, list.cGroup.Alpha);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Walks from the node up to its root and puts each name in front, giving for example
    /// panel/frame/heading. Inside this class the name hides System.IO.Path.
    /// </summary>
    static string Path(Component c)
    {
        var names = new List<string>();
        for (var n = c.Node; n is not null; n = n.Parent) names.Insert(0, n.Name);
        return string.Join('/', names);
    }
}
