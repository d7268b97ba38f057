using System.Buffers.Binary;
using Velmo.Engine;
using Velmo.Game;
using Xunit.Abstractions;

namespace Velmo.Tests.Desktop;

/// <summary>
/// A player's first evening with the game, in the real window: the language, the headphones notice, the title, a new
/// game, the prologue's title, the first cutscenes; then the game is killed with no warning, started again, and
/// continued from the title to where it was.
/// </summary>
public class FirstRunTests(ITestOutputHelper output)
{
    const int Japanese = 1;
    const string FirstCutscene = "CUT_TWNS_SeiraikanDayForPhoneCall";
    const string SecondCutscene = "CUT_INN_HanaReceivesPhoneCall";

    /// <summary>Quieter than this over the title and the cutscenes is silence: the music plays at half volume there.</summary>
    const double SoundFloor = 0.01;

    [ScreenFact]
    public void A_new_game_reaches_the_first_cutscenes_and_continues_after_the_game_is_killed()
    {
        var choice = new Expected("the language choice", GameViews.Picture("Screen_Preload", 3.5, 0));
        // The notice shows one of its four drawings, chosen afresh each run: any of them is the notice.
        var notice = new Expected("the headphones notice", [.. HeadphoneIcons.Select(icon => GameViews.Picture(new View("Screen_Preload", 1.5, Japanese,
            d => d.currentSceneName = "Screen_Chapter0", world => ShowOnly(world, icon))))]);
        var titleNew = new Expected("the title of a new game", GameViews.Picture("Screen_Title", 4, Japanese, d => d.currentSceneName = "Screen_Chapter0"));
        var titleGoOn = new Expected("the title of a game to continue", GameViews.Picture("Screen_Title", 4, Japanese, d => d.currentSceneName = SecondCutscene));
        var chapter = new Expected("the prologue's title", GameViews.Picture("Screen_Chapter0", 4, Japanese));
        var street = new Expected("the street before the inn", GameViews.Picture(FirstCutscene, 2.5, Japanese));
        var lobby = new Expected("the inn's lobby", GameViews.Picture(SecondCutscene, 4, Japanese));
        Expected[] known = [choice, notice, titleNew, chapter, street, lobby];
        var playButton = GameViews.Bounds("Screen_Title", "canvas/overlay/buttons/play1");
        var play = GameViews.Centre("Screen_Title", "canvas/overlay/buttons/play1");
        var japanese = GameViews.Centre("Screen_Preload", "canvas/language/japanese");

        using var screen = new VirtualScreen();
        var folder = Directory.CreateTempSubdirectory("velmo-first-run-").FullName;
        try
        {
            using (var game = new GameWindow(screen, folder, Path.Combine(folder, "sound-1.raw")))
            {
                using var watch = new WindowWatch(game, known, output.WriteLine);
                // The new game's settings are on disk before the choice is offered.
                WindowWatch.Until(() => game.Save() is { currentSceneName: "Screen_Chapter0" }, "the first run's save file");
                var first = game.Save()!;
                Assert.Equal(0, first.language);
                Assert.Contains((int)CheckPoints.GameHasStarted, first.checkPoints);
                Assert.Equal([0], first.chaptersUnlocked);

                watch.WaitFor(choice);
                // The buttons take taps once the choice has faded in; a tap that came too soon is made again.
                game.Click(japanese);
                WindowWatch.Until(() => game.Save() is { language: Japanese }, "the language chosen to be saved", meanwhile: () => game.Click(japanese), every: 3);
                watch.WaitFor(notice, sinceLastRecognised: true);
                watch.WaitFor(titleNew);
                var titleAt = game.SoundBytes;
                game.Click(play);
                watch.WaitFor(chapter, meanwhile: () => game.Click(play), every: 20);
                game.Click(Pointer.ViewSize / 2);
                WindowWatch.Until(() => game.Save() is { currentSceneName: FirstCutscene }, "the tap on the prologue's title to start it",
                    meanwhile: () => game.Click(Pointer.ViewSize / 2), every: 3);
                watch.WaitFor(street, sinceLastRecognised: true);
                Assert.Contains((int)CheckPoints.PRO_PrologueStarted, game.Save()!.checkPoints);
                // The lobby waits on its first page until the player reads on: the middle of a scene.
                var before = watch.WaitFor(lobby);
                WindowWatch.Save(before, "lobby-before-kill");
                Assert.Equal(SecondCutscene, game.Save()!.currentSceneName);
                Assert.Empty(game.Complaints);
                game.Kill();

                var rms = Loudness(game, titleAt);
                output.WriteLine($"sound from the title on: RMS {rms:0.0000}");
                Assert.True(rms > SoundFloor, $"the title and the cutscenes were silent: RMS {rms:0.0000} over the stretch");
            }

            var killed = File.ReadAllBytes(Path.Combine(folder, "Velmo", SaveFileStore.FileName));
            using (var game = new GameWindow(screen, folder, Path.Combine(folder, "sound-2.raw")))
            {
                using var watch = new WindowWatch(game, [.. known.Where(k => k != titleNew), titleGoOn], output.WriteLine);
                // No choice of language the second time: straight to the notice and the title, which offers to go on.
                watch.WaitFor(notice, sinceLastRecognised: true);
                var title = watch.WaitFor(titleGoOn);
                // The two titles differ in the play button's word alone.
                var (goOn, anew) = (GameViews.Distance(title, game.Letterbox, titleGoOn.Picture, playButton), GameViews.Distance(title, game.Letterbox, titleNew.Picture, playButton));
                output.WriteLine($"the play button: {goOn:0.0} from continuing, {anew:0.0} from a new game");
                Assert.True(goOn * 2 < anew, $"the title's button does not offer to continue: {goOn:0.0} from continuing, {anew:0.0} from a new game");
                Assert.Equal(killed, File.ReadAllBytes(game.SavePath));
                game.Click(play);
                var after = watch.WaitFor(lobby, meanwhile: () => game.Click(play), every: 20);
                WindowWatch.Save(after, "lobby-continued");
                var save = game.Save()!;
                Assert.Equal(SecondCutscene, save.currentSceneName);
                Assert.Equal(Japanese, save.language);
                Assert.Equal([(int)CheckPoints.GameHasStarted, (int)CheckPoints.PRO_PrologueStarted], save.checkPoints);
                Assert.Empty(game.Complaints);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static readonly string[] HeadphoneIcons = ["sound", "wisp", "moon", "blossom"];

    static void ShowOnly(World world, string icon)
    {
        foreach (var each in HeadphoneIcons) GameViews.Find(world, "canvas/headphones/" + each).SetActive(each == icon);
    }

    /// <summary>The root mean square of the sound the game wrote from that byte on: 32-bit floats, as SDL said.</summary>
    static double Loudness(GameWindow game, long from)
    {
        Assert.Contains("format=F32LE", game.Errors);
        var bytes = File.ReadAllBytes(game.SoundFile).AsSpan((int)(from - from % 4));
        Assert.True(bytes.Length > 44100 * 8, $"only {bytes.Length} bytes of sound were written after the title showed");
        double sum = 0;
        var count = bytes.Length / 4;
        for (var i = 0; i < count; i++)
        {
            double s = BinaryPrimitives.ReadSingleLittleEndian(bytes.Slice(i * 4, 4));
            sum += s * s;
        }
        return Math.Sqrt(sum / count);
    }
}
