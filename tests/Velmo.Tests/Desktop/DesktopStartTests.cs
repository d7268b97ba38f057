using System.Diagnostics;
using System.Text;
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Game;

namespace Velmo.Tests.Desktop;

/// <summary>The game started as a player starts it, on a machine that is not quite as the game would like.</summary>
public sealed class DesktopStartTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("velmo-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string SavePath => Path.Combine(folder, DataFolder.Name, SaveFileStore.FileName);

    [ScreenFact]
    public void The_terminal_hears_only_the_games_own_words_even_with_no_sound_device()
    {
        using var screen = new VirtualScreen();
        var info = GameWindow.StartInfo(screen, folder, Path.Combine(folder, "sound.raw"));
        // The machine's own sound, whatever it has: this one has no device at all.
        info.Environment.Remove("SDL_AUDIO_DRIVER");
        info.Environment.Remove("SDL_LOGGING");
        info.Environment.Remove("XDG_RUNTIME_DIR");
        using var game = new GameWindow(screen, info);
        WindowWatch.Until(() => game.Save() is not null, "the first run's save");
        Thread.Sleep(2000);
        game.Kill();
        var lines = game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length <= 1 && lines.All(l => l.StartsWith("Velmo plays without sound: ", StringComparison.Ordinal)), string.Join("\n", lines));
    }

    [ScreenFact]
    public void A_second_copy_on_a_data_folder_in_use_says_so_and_a_killed_copy_frees_it()
    {
        using var screen = new VirtualScreen();
        byte[] saved;
        using (var first = new GameWindow(screen, folder, Path.Combine(folder, "sound-1.raw")))
        {
            WindowWatch.Until(() => first.Save() is { currentSceneName: "Screen_Chapter0" }, "the first copy's save");
            saved = File.ReadAllBytes(first.SavePath);
            using var second = Process.Start(GameWindow.StartInfo(screen, folder, Path.Combine(folder, "sound-2.raw")))!;
            var said = second.StandardError.ReadLineAsync();
            Assert.True(said.Wait(TimeSpan.FromSeconds(30)), "the second copy said nothing");
            Assert.Equal($"Velmo is already running with the save in {Path.Combine(folder, DataFolder.Name)}. Go on in that window.", said.Result);
            // It shows its box and no game: nothing of it reaches the save.
            Thread.Sleep(2000);
            Assert.Equal(saved, File.ReadAllBytes(first.SavePath));
            second.Kill();
            first.Kill();
        }
        // Killed with no chance to tidy, the first copy's hold went with it.
        using var again = new GameWindow(screen, folder, Path.Combine(folder, "sound-3.raw"));
        Thread.Sleep(2000);
        Assert.False(again.HasExited);
        Assert.Empty(again.Complaints);
    }

    [ScreenFact]
    public void A_damaged_save_is_kept_aside_and_the_window_says_where()
    {
        var bytes = SaveFileFormat.Write(new GameData { currentSceneName = "Screen_Chapter1", checkPoints = [600, 106], chaptersUnlocked = [0, 1] });
        // A member name's length prefix run past 32 bits, as one flipped sector can leave it.
        var name = Encoding.UTF8.GetBytes("currentSceneName");
        var at = bytes.AsSpan().IndexOf(name) - 1;
        bytes.AsSpan(at, 4).Fill(0x80);
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        File.WriteAllBytes(SavePath, bytes);

        using var screen = new VirtualScreen();
        using var game = new GameWindow(screen, folder, Path.Combine(folder, "sound.raw"));
        WindowWatch.Until(() => File.Exists(SavePath + ".unreadable"), "the damaged save set aside");
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".unreadable"));
        // The band across the top of the view carries the message in the lettering's colour; below it, the choice.
        WindowWatch.Until(() => LetteringAcrossTheTop(game) > 500, "the band telling where the old save is");
        WindowWatch.Until(() => game.Save() is { currentSceneName: "Screen_Chapter0" }, "the fresh game's save beside it");
        Assert.False(game.HasExited);
    }

    /// <summary>Pixels of the band's lettering colour in the top 200 view pixels of the window.</summary>
    static int LetteringAcrossTheTop(GameWindow game)
    {
        using var shot = game.Screenshot();
        var box = game.Letterbox;
        var count = 0;
        for (var y = box.Y; y < box.Y + 200 * box.Scale; y++)
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                var c = shot.GetPixel(x, y);
                if (c.Red > 200 && c.Green is > 180 and < 235 && c.Blue is > 130 and < 190) count++;
            }
        return count;
    }
}
