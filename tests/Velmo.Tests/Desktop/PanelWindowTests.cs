using System.Numerics;
using Velmo.Engine;
using Velmo.Game;
using Xunit.Abstractions;

namespace Velmo.Tests.Desktop;

/// <summary>
/// Every panel a player can reach, in the real window, in English and then in Japanese: each opened by its button,
/// made to do what it is for, looked at and closed again. The language is switched where a player switches it, in
/// the settings. The how-to-play page is not among them: nothing in the game opens it.
/// </summary>
public class PanelWindowTests(ITestOutputHelper output)
{
    const string Forest = "00_FST1_GhostWolves1";

    /// <summary>A player who has seen the opening and stands alone on the forest path, free to walk.</summary>
    static void InTheForest(GameData d)
    {
        d.currentSceneName = Forest;
        d.checkPoints =
        [
            (int)CheckPoints.GameHasStarted, (int)CheckPoints.PRO_PrologueStarted, (int)CheckPoints.PRO_HanaReceivedPhoneCall,
            (int)CheckPoints.PRO_PartyShown, (int)CheckPoints.PRO_KuyoinLeft,
        ];
        d.chaptersUnlocked = [0];
        d.bgmVolume = d.sfxVolume = d.sysVolume = 0.5f;
        d.quality = 2;
        d.hintDisplay = true;
        d.tutorial1 = d.tutorial2 = true;
    }

    static PanelMainMenu Menu(World _) => PanelMainMenu.mainMenu!;

    static T Find<T>(World world) where T : Component => world.Scenes.FindComponent<T>()!;

    /// <summary>Each screen of the tour, as the game itself lays it out in a language.</summary>
    sealed class Screens
    {
        readonly int language;

        public Screens(int language, Expected forest)
        {
            this.language = language;
            Game = forest;
            Pause = Make("the pause panel", w => Menu(w).DisplayPanel(0));
            Progress = Make("the chapters", w => Menu(w).DisplayPanel(0), w => Find<PanelPause>(w).DisplayPane(1));
            NextChapter = Make("chapter 1's page", w => Menu(w).DisplayPanel(0), w => Find<PanelPause>(w).DisplayPane(1), w => Find<PanelProgress>(w).ChangePage(1));
            Settings = Make("the settings", w => Menu(w).DisplayPanel(0), w => Find<PanelPause>(w).DisplayPane(2));
            Map = Make("the map", w => Menu(w).DisplayPanel(2));
            Hint = Make("the hint panel", w => Menu(w).DisplayPanel(1));
            Credits = Make("the credits", w => Menu(w).DisplayPanel(0), w => Find<PanelPause>(w).DisplayPane(3));
            Tutorial = Make("the first steps", _ => PanelTutorial.panelTutorial!.OpenClosePanel());
        }

        public readonly Expected Game, Pause, Progress, NextChapter, Settings, Map, Hint, Credits, Tutorial;

        public IEnumerable<Expected> All => [Game, Pause, Progress, NextChapter, Settings, Map, Hint, Credits, Tutorial];

        Expected Make(string name, params Action<World>[] steps) =>
            new($"{name} in {(language == 0 ? "English" : "Japanese")}", GameViews.Picture(new View(Forest, 3, language, InTheForest, steps)));
    }

    [ScreenFact]
    public void Every_panel_opens_works_and_closes_in_both_languages()
    {
        // The forest itself has no words: one picture serves both languages.
        var forest = new Expected("the forest", GameViews.Picture(Forest, 3, 0, InTheForest));
        Screens[] screens = [new Screens(0, forest), new Screens(1, forest)];
        var title = new Expected("the title", GameViews.Picture("Screen_Title", 4, 0, InTheForest));
        var play = GameViews.Centre("Screen_Title", "canvas/overlay/buttons/play1");
        var buttons = new Buttons();

        using var screen = new VirtualScreen();
        var folder = Directory.CreateTempSubdirectory("velmo-panels-").FullName;
        try
        {
            var data = new GameData();
            InTheForest(data);
            Assert.True(new SaveFileStore(Path.Combine(folder, Velmo.Desktop.DataFolder.Name)).TryWrite(data));
            using var game = new GameWindow(screen, folder, Path.Combine(folder, "sound.raw"));
            using var watch = new WindowWatch(game, [title, .. screens.SelectMany(s => s.All).Distinct()], output.WriteLine);
            watch.WaitFor(title);
            game.Click(play);
            for (var language = 0; language < 2; language++)
                Tour(game, watch, screens[language], screens[1 - language], buttons, language);
            Assert.Equal(0, game.Save()!.language);
            Assert.Empty(game.Complaints);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every panel in one language, ending in the settings, where the language is switched to the other.</summary>
    void Tour(GameWindow game, WindowWatch watch, Screens s, Screens other, Buttons b, int language)
    {
        var name = language == 0 ? "en" : "ja";
        void Look(Expected expected, string file) => WindowWatch.Save(watch.WaitFor(expected), $"panel-{file}-{name}");
        void Back() => watch.WaitFor(s.Game);
        // Opens a panel from the game (through the pause panel where it lives there), looks at it, and closes it.
        void Visit(Vector2 open, Expected panel, string file, Vector2 close, bool fromPause = false)
        {
            if (fromPause)
            {
                game.Click(b.Pause);
                watch.WaitFor(s.Pause);
            }
            game.Click(open);
            Look(panel, file);
            game.Click(close);
            Back();
        }

        watch.WaitFor(s.Game);

        // The pause panel, and back to the game from it.
        Visit(b.Pause, s.Pause, "pause", b.Resume);

        // The chapters: the prologue's page first, the next page locked.
        game.Click(b.Pause);
        watch.WaitFor(s.Pause);
        game.Click(b.Chapters);
        Look(s.Progress, "chapters");
        game.Click(b.NextPage);
        Look(s.NextChapter, "chapters-next");
        game.Click(b.ProgressClose);
        Back();

        Visit(b.Map, s.Map, "map", b.MapClose);
        Visit(b.Hint, s.Hint, "hint", b.HintClose);
        Visit(b.Credits, s.Credits, "credits", b.CreditsClose, fromPause: true);
        // The checklist of first steps opens over the game without pausing it, and closes at a second tap.
        Visit(b.Tutorial, s.Tutorial, "tutorial", b.Tutorial);

        // The hint rings, off and on again: the choice is saved at once.
        game.Click(b.HintRings);
        WindowWatch.Until(() => game.Save() is { hintDisplay: false }, "the hint rings to be turned off");
        game.Click(b.HintRings);
        WindowWatch.Until(() => game.Save() is { hintDisplay: true }, "the hint rings to be turned on");

        // The settings: a slider dragged to a new volume, then the other language.
        game.Click(b.Pause);
        watch.WaitFor(s.Pause);
        game.Click(b.Settings);
        Look(s.Settings, "settings");
        var volume = language == 0 ? 0.2f : 0.8f;
        var from = game.Save()!.bgmVolume;
        game.Drag(b.MusicAt(from), b.MusicAt(volume));
        WindowWatch.Until(() => game.Save() is { } d && MathF.Abs(d.bgmVolume - volume) < 0.05f, $"the music's volume to be saved near {volume}");
        game.Click(b.Language);
        WindowWatch.Until(() => game.Save() is { } d && d.language == 1 - language, "the other language to be saved");
        watch.WaitFor(other.Settings);
        game.Click(b.SettingsClose);
        watch.WaitFor(other.Game);
    }

    /// <summary>Where each button stands in the view, as the scene files lay them out.</summary>
    sealed class Buttons
    {
        public Vector2 Pause = GameViews.Centre("Canvas_HUD", "hud/pause");
        public Vector2 Map = GameViews.Centre("Canvas_HUD", "hud/map");
        public Vector2 Hint = GameViews.Centre("Canvas_HUD", "hud/hint/panel");
        public Vector2 HintRings = GameViews.Centre("Canvas_HUD", "hud/hint/on");
        public Vector2 Tutorial = GameViews.Centre("Canvas_HUD", "hud/tutorial/button");
        public Vector2 Resume = GameViews.Centre("Panel_Pause", "panel/frame/resume");
        public Vector2 Chapters = GameViews.Centre("Panel_Pause", "panel/frame/chapters");
        public Vector2 Settings = GameViews.Centre("Panel_Pause", "panel/frame/settings");
        public Vector2 Credits = GameViews.Centre("Panel_Pause", "panel/frame/credits");
        public Vector2 NextPage = GameViews.Centre("Panel_Progress", "panel/frame/next");
        public Vector2 ProgressClose = GameViews.Centre("Panel_Progress", "panel/frame/close");
        public Vector2 MapClose = GameViews.Centre("Panel_Map", "panel/frame/close");
        public Vector2 HintClose = GameViews.Centre("Panel_Hint", "panel/frame/close");
        public Vector2 CreditsClose = GameViews.Centre("Panel_Credits", "panel/frame/close");
        public Vector2 Language = GameViews.Centre("Panel_Settings", "panel/frame/language");
        public Vector2 SettingsClose = GameViews.Centre("Panel_Settings", "panel/frame/close");
        readonly SkiaSharp.SKRect music = GameViews.Bounds("Panel_Settings", "panel/frame/music");

        /// <summary>The point of the music's slider for a volume.</summary>
        public Vector2 MusicAt(float volume) => new(music.Left + volume * music.Width, music.MidY);
    }
}
