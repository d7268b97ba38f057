/*
 * Opens the pause, settings and progress panels in a headless World and checks them by taps, by
 * direct calls and by the saved game. Make loads a "game" scene holding the GameManager, then a
 * "story" scene, then the panel on top, and returns a Run that steps time and sends taps. Pause,
 * Settings and Progress build the bare node trees that the panels read. The game scene has to come
 * first, because Make and Run reach the GameManager through a static that is filled once that
 * scene is loaded.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Game;

public sealed class PanelTests : IDisposable
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test saves into its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("velmo-panels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The scene names used here must match the keys of the catalog in Make: "title" and "fadeOut"
    /// are loaded by the pause test through these strings.
    /// </summary>
    static readonly StringValues Names = new()
    {
        titleScreen = "title",
        panelPause = "pause",
        panelSettings = "settings",
        panelProgress = "progress",
        transFadeOut = "fadeOut",
        chapterScene = ["ch0", "ch1", "ch2", "ch3", "ch4", "ch5"],
    };

    sealed class Run(World world)
    {
        public World World { get; } = world;
        /// <summary>
        /// Reads the static and not this World, so a Run is only meaningful for the world made
        /// last.
        /// </summary>
        public GameManager Game => GameManager.gameManager!;

        public void For(float seconds)
        {
            // The small tolerance absorbs float error in the summed frames. For(1f) takes 60
            // steps; without it, a sum just under 1 would add a 61st.
            for (var t = 0f; t < seconds - 1e-4f; t += Frame) World.Step(Frame);
        }

        /// <summary>
        /// Press and release are both queued before one step, so a whole click lands in a single
        /// frame. Each tap also moves time on by that frame.
        /// </summary>
        public void Tap(Vector2 at)
        {
            World.Pointer.Feed(new(PointerEventKind.Down, at));
            World.Pointer.Feed(new(PointerEventKind.Up, at));
            World.Step(Frame);
        }

        public T Find<T>() where T : Component => World.Scenes.FindComponent<T>()!;
    }

    /// <summary>
    /// Both anchors sit at zero, so the position counts from the parent's corner and a tap at the
    /// same coordinates hits the button. The Image gives the pointer something to hit.
    /// </summary>
    static Node Button(Node parent, string name, Vector2 at, Action onClick)
    {
        var node = parent.Add(new Node(name));
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = at, Size = new(100, 100) });
        node.Add<Image>();
        node.Add<Button>().OnClick.AddListener(onClick);
        return node;
    }

    /// <summary>
    /// The saved values are changed after the manager exists and before the panel loads, so the
    /// panel opens on them. The closing step gives the panel its first frame before a test looks at
    /// it.
    /// </summary>
    Run Make(Action<Scene> panel, string panelName, Action<GameData>? saved = null)
    {
        var catalog = new SceneCatalog()
            .Add("game", s => s.Add("GameManager").Add(new GameManager { stringValue = Names }))
            .Add("story", s =>
            {
                s.Add("level").Add(new LevelManager { thisScene = SceneTypes.Forest1 });
                s.Add("time").Add<TimeScaler>();
            })
            .Add("title", s => s.Add("titleMark"))
            .Add("fadeOut", s => s.Add("black"))
            .Add(panelName, panel);
        // The screen size is what the settings test expects to read back as "2560 x 1440 px".
        var world = new World(new HeadlessPlatform(folder) { ScreenSize = (2560, 1440) }, catalog, new MemoryContent([])) { Drawing = false };
        world.Scenes.LoadSingleNow("game");
        if (saved is not null) GameManager.gameManager!.Change(saved);
        world.Scenes.LoadSingleNow("story");
        // Loaded additively, so the story scene with its LevelManager and TimeScaler stays in
        // place beneath the panel.
        world.Scenes.LoadAdditiveNow(panelName);
        world.Step(Frame);
        return new Run(world);
    }

    /// <summary>
    /// The panel object is created first because the click handlers capture it, and attached last,
    /// when its fields are filled. "quit" and "quitSure" share one position, with the second
    /// hidden, so two taps on the same spot can reach both in turn.
    /// </summary>
    static void Pause(Scene s)
    {
        var root = s.Add("pause");
        root.Add<Canvas>();
        var pause = new PanelPause { cGroup = root.Add<CanvasGroup>() };
        Button(root, "title", new(100, 100), () => pause.DisplayPane(0));
        Button(root, "close", new(300, 100), () => pause.DisplayPane(4));
        pause.preExitBtn = Button(root, "quit", new(500, 100), () => pause.DisplayPane(5));
        pause.exitBtn = Button(root, "quitSure", new(500, 100), () => pause.DisplayPane(6));
        pause.exitBtn.SetActive(false);
        root.Add(pause);
    }

    [Fact]
    public void Leaving_for_the_title_fades_for_two_seconds_takes_no_more_taps_and_then_loads_the_title()
    {
        var run = Make(Pause, "pause");
        run.For(1f);
        run.Tap(new(100, 100));
        run.For(1f);
        Assert.True(run.World.Scenes.IsLoaded("fadeOut"));
        // This tap falls on the close button about a second into the fade. The pause scene must
        // still be loaded afterwards, which shows the tap was ignored.
        run.Tap(new(300, 100));
        Assert.True(run.World.Scenes.IsLoaded("pause"));
        // Counted from the title tap, 1 + 60 + 1 + 66 frames have now passed, about 2.13 seconds,
        // just beyond the two-second fade.
        run.For(1.1f);
        Assert.NotNull(run.World.Scenes.Find("titleMark"));
        Assert.False(run.World.Scenes.IsLoaded("pause"));
    }

    [Fact]
    public void Quitting_takes_two_presses()
    {
        var run = Make(Pause, "pause");
        run.For(1f);
        run.Tap(new(500, 100));
        Assert.False((run.World.Platform as HeadlessPlatform)!.QuitRequested);
        run.Tap(new(500, 100));
        Assert.True((run.World.Platform as HeadlessPlatform)!.QuitRequested);
    }

    /// <summary>
    /// The zero pivot puts each slider's corner at its position: the music slider covers x 100 to
    /// 500 and y 100 to 140. Boxes and label refuse raycasts so that they cannot take a tap meant
    /// for a slider.
    /// </summary>
    static void Settings(Scene s)
    {
        var root = s.Add("settings");
        root.Add<Canvas>();
        Slider SliderAt(string name, float y, int id, PanelSettings panel)
        {
            var node = root.Add(new Node(name));
            node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(100, y), Size = new(400, 40) });
            node.Add<Image>();
            var slider = node.Add<Slider>();
            // The new value is dropped and only the id is passed on, so each id must match the
            // slider it is given for: 0 music, 1 effects, 2 interface.
            slider.OnValueChanged.AddListener(_ => panel.VolumeChanged(id));
            return slider;
        }
        var panel = new PanelSettings { mainGroup = root.Add<CanvasGroup>() };
        panel.bgmSlider = SliderAt("music", 100, 0, panel);
        panel.sfxSlider = SliderAt("effects", 200, 1, panel);
        panel.sysSlider = SliderAt("interface", 300, 2, panel);
        panel.changeable = root.Add(new Node("notChangeable"));
        panel.qualityBox = [.. Enumerable.Range(0, 3).Select(i => root.Add(new Node($"box{i}")).Add(new Image { RaycastTarget = false }))];
        panel.checks = [.. Enumerable.Range(0, 3).Select(i => root.Add(new Node($"check{i}")))];
        panel.languages = [root.Add(new Node("english")), root.Add(new Node("japanese"))];
        panel.resolution = root.Add(new Node("resolution")).Add(new Label { RaycastTarget = false });
        root.Add(panel);
    }

    [Fact]
    public void Opening_saves_nothing_but_a_slider_moved_while_it_fades_in_is_kept()
    {
        var run = Make(Settings, "settings", d => (d.bgmVolume, d.sfxVolume, d.sysVolume) = (0.5f, 0.5f, 0.5f));
        var panel = run.Find<PanelSettings>();
        Assert.Equal(0.5f, panel.bgmSlider.Value);
        Assert.Equal("2560 x 1440 px", panel.resolution.Text);
        var saved = File.GetLastWriteTimeUtc(Path.Combine(folder, SaveFileStore.FileName));

        run.For(0.3f);
        Assert.True(panel.mainGroup.Alpha < 1);
        // 100 + 400 * 0.8 is x 420, four fifths along the music slider, and y 120 is the middle of
        // its height. The panel is still fading in at this moment.
        run.Tap(new(100 + 400 * 0.8f, 120));
        Assert.Equal(0.8f, run.Game.bgmVolume, 2);
        Assert.Equal(0.5f, run.Game.sfxVolume);
        Assert.NotEqual(saved, File.GetLastWriteTimeUtc(Path.Combine(folder, SaveFileStore.FileName)));
    }

    [Fact]
    public void A_quality_level_is_saved_and_thins_the_effects_and_the_level_in_force_changes_nothing()
    {
        var run = Make(Settings, "settings", d => d.quality = 2);
        var panel = run.Find<PanelSettings>();
        Assert.True(panel.checks[2].ActiveSelf);
        Assert.Equal(PanelSettings.Chosen, panel.qualityBox[2].Colour);

        // A change of level has to reach the saved game, the application and the particle density,
        // and move the tick and the highlight from box 2 to box 0.
        panel.ChangeQuality(0);
        Assert.Equal(0, run.Game.quality);
        Assert.Equal(0, Application.QualityLevel);
        Assert.Equal(QualityLevels.EffectDensity[0], run.World.System<ParticleSystem>().Density);
        Assert.Equal([true, false, false], panel.checks.Select(c => c.ActiveSelf));
        Assert.Equal(PanelSettings.NotChosen, panel.qualityBox[2].Colour);

        // An odd density serves as a marker: if choosing level 0 again applied it anew, 0.9 would
        // be overwritten by the table's value.
        run.World.System<ParticleSystem>().Density = 0.9f;
        panel.ChangeQuality(0);
        Assert.Equal(0.9f, run.World.System<ParticleSystem>().Density);
    }

    [Fact]
    public void The_language_cannot_change_while_a_dialogue_is_open()
    {
        var run = Make(s =>
        {
            Settings(s);
            s.Add("language").Add<Localization>();
        }, "settings");
        var panel = run.Find<PanelSettings>();
        // The dialogue box is built straight into the active scene. While its flag is set, the
        // change is refused, the "notChangeable" node appears and the language stays 0.
        var box = DialogueTests.Build(run.World.Scenes.Active!);
        box.dialogueActive = true;
        panel.ChangeLanguage();
        Assert.True(panel.changeable.ActiveSelf);
        Assert.Equal(0, run.Game.language);

        box.dialogueActive = false;
        panel.ChangeLanguage();
        Assert.Equal(1, run.Game.language);
        Assert.True(panel.languages[1].ActiveSelf);
        Assert.False(panel.languages[0].ActiveSelf);
    }

    /// <summary>
    /// Titles, descriptions and backgrounds have one group per chapter, six in all. The three
    /// status groups stand for locked, unlocked and currently played, in that order, as the test
    /// below reads them.
    /// </summary>
    static void Progress(Scene s)
    {
        var root = s.Add("progress");
        root.Add<Canvas>();
        CanvasGroup[] Groups(string name, int count) =>
            [.. Enumerable.Range(0, count).Select(i => root.Add(new Node($"{name}{i}")).Add<CanvasGroup>())];
        root.Add(new PanelProgress
        {
            cGroup = root.Add<CanvasGroup>(),
            restart = root.Add(new Node("restart")),
            warning = root.Add(new Node("warning")),
            leftArrow = root.Add(new Node("left")),
            rightArrow = root.Add(new Node("right")),
            titleGroups = Groups("title", 6),
            descriptionGroups = Groups("description", 6),
            sceneBg = Groups("background", 6),
            statusGroup = Groups("status", 3),
        });
    }

    [Fact]
    public void Progress_opens_on_the_chapter_being_played_and_shows_a_later_one_locked_without_restart()
    {
        var run = Make(Progress, "progress", d =>
        {
            d.currentChapter = 1;
            d.chaptersUnlocked.AddRange([0, 1]);
        });
        var panel = run.Find<PanelProgress>();
        // A function and not a stored array, so each call reads the alphas as they are after the
        // latest page change.
        float[] Status() => [.. panel.statusGroup.Select(g => g.Alpha)];
        Assert.Equal(1, panel.currentChapter);
        Assert.Equal(1f, panel.titleGroups[1].Alpha);
        Assert.Equal([0f, 0f, 1f], Status());
        Assert.True(panel.restart.ActiveSelf);

        panel.ChangePage(1);
        Assert.Equal([1f, 0f, 0f], Status());
        Assert.False(panel.restart.ActiveSelf);
        Assert.Equal(0f, panel.titleGroups[1].Alpha);

        // Argument 1 pages forward and 0 back, so two calls go from page 2 through 1 to 0. Chapter
        // 0 is unlocked but not the one being played, hence the middle status, and with nothing
        // before it the left arrow is hidden.
        panel.ChangePage(0);
        panel.ChangePage(0);
        Assert.Equal([0f, 1f, 0f], Status());
        Assert.False(panel.leftArrow.ActiveSelf);
        Assert.True(panel.rightArrow.ActiveSelf);
        // Asking to restart only swaps the restart button for the warning, and cancelling takes
        // the warning away with the status unchanged.
        panel.PreStartNewScene();
        Assert.True(panel.warning.ActiveSelf);
        Assert.False(panel.restart.ActiveSelf);
        panel.CancelStartNewScene();
        Assert.False(panel.warning.ActiveSelf);
        Assert.Equal([0f, 1f, 0f], Status());
    }
}
