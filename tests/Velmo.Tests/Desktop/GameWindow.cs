using System.Diagnostics;
using System.Numerics;
using System.Text;
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Tests.Staging;

namespace Velmo.Tests.Desktop;

/// <summary>
/// The built game, started as a player starts it, on a virtual screen: its own data folder, its sound written to a
/// file by SDL's disk driver, and a mouse that clicks where a player would see a button. Everything the test learns
/// comes from what the player has too: the window's pixels, the sound and the save file.
/// </summary>
sealed class GameWindow : IDisposable
{
    readonly VirtualScreen screen;
    readonly Process process;
    readonly StringBuilder errors = new();

    public GameWindow(VirtualScreen screen, string dataHome, string soundFile) : this(screen, StartInfo(screen, dataHome, soundFile)) { }

    /// <summary>The game started as given, on that screen; its data folder and sound file are the ones it is told.</summary>
    public GameWindow(VirtualScreen screen, ProcessStartInfo info)
    {
        this.screen = screen;
        SoundFile = info.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] ?? "";
        process = Process.Start(info)!;
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        SavePath = Path.Combine(info.Environment["XDG_DATA_HOME"]!, DataFolder.Name, SaveFileStore.FileName);
        WindowId = FindWindow();
    }

    /// <summary>How the game is started: on that screen, with that data folder, its sound written to that file.</summary>
    public static ProcessStartInfo StartInfo(VirtualScreen screen, string dataHome, string soundFile)
    {
        var info = new ProcessStartInfo(Executable) { RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = screen.Display;
        info.Environment["XDG_DATA_HOME"] = dataHome;
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        info.Environment["SDL_AUDIO_DRIVER"] = "disk";
        info.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = soundFile;
        // The disk driver says in SDL's log what format it writes, which the game otherwise keeps quiet.
        info.Environment["SDL_LOGGING"] = "*=error";
        return info;
    }

    /// <summary>The desktop build beside this test build, of the same configuration.</summary>
    static string Executable
    {
        get
        {
            var build = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/'));
            var (framework, configuration) = (build.Name, build.Parent!.Name);
            return Path.Combine(Repository.Root, "src", "Desktop", "bin", configuration, framework, "Velmo");
        }
    }

    public string WindowId { get; }
    public string SavePath { get; }
    public string SoundFile { get; }

    /// <summary>All the game has written to its error stream so far.</summary>
    public string Errors
    {
        get { lock (errors) return errors.ToString(); }
    }

    /// <summary>What the game itself wrote to its error stream: all of it but the disk driver's notices, which are SDL's.</summary>
    public IEnumerable<string> Complaints =>
        Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => !l.StartsWith("ERROR: ", StringComparison.Ordinal));

    public bool HasExited => process.HasExited;

    string FindWindow()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            if (process.HasExited) throw new InvalidOperationException($"the game exited with {process.ExitCode} before its window opened: {Errors}");
            var found = Run("xdotool", "search", "--onlyvisible", "--name", "^Velmo$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return found[0];
            Thread.Sleep(200);
        }
        throw new TimeoutException($"the game's window never opened: {Errors}");
    }

    /// <summary>Where the 1920 × 1080 view stands in the window now.</summary>
    public Letterbox Letterbox
    {
        get
        {
            var shell = Run("xdotool", "getwindowgeometry", "--shell", WindowId).Split('\n');
            int Value(string key) => int.Parse(shell.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
            return Letterbox.For(Value("WIDTH"), Value("HEIGHT"));
        }
    }

    /// <summary>
    /// What the window shows now, as the X server holds it. On a machine under heavy load a reading can stall for
    /// good; it is then given up and made again.
    /// </summary>
    public SKBitmap Screenshot()
    {
        for (var attempt = 1; ; attempt++)
        {
            using var import = screen.Run("import", "-window", WindowId, "png:-");
            using var png = new MemoryStream();
            var copy = import.StandardOutput.BaseStream.CopyToAsync(png);
            if (!copy.Wait(TimeSpan.FromSeconds(30)))
            {
                import.Kill();
                import.WaitForExit();
                if (attempt == 3) throw new TimeoutException("the window could not be read in 30 s, three times");
                continue;
            }
            import.WaitForExit();
            if (import.ExitCode != 0) throw new InvalidOperationException($"the window could not be read: {import.StandardError.ReadToEnd()}");
            png.Position = 0;
            return SKBitmap.Decode(png) ?? throw new InvalidOperationException("the window's picture could not be decoded");
        }
    }

    /// <summary>A click at a point of the view, where the window shows it.</summary>
    public void Click(Vector2 view)
    {
        var (x, y) = ToWindow(view);
        Run("xdotool", "mousemove", "--window", WindowId, $"{x}", $"{y}", "click", "1");
    }

    /// <summary>A press, a slow drag along the way and a release, as a finger moves a slider.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        var (x0, y0) = ToWindow(from);
        var args = new List<string> { "mousemove", "--window", WindowId, $"{x0}", $"{y0}", "mousedown", "1" };
        for (var i = 1; i <= 10; i++)
        {
            var (x, y) = ToWindow(Vector2.Lerp(from, to, i / 10f));
            args.AddRange(["sleep", "0.05", "mousemove", "--window", WindowId, $"{x}", $"{y}"]);
        }
        args.AddRange(["sleep", "0.1", "mouseup", "1"]);
        Run("xdotool", [.. args]);
    }

    (int X, int Y) ToWindow(Vector2 view)
    {
        var box = Letterbox;
        return ((int)MathF.Round(box.X + view.X * box.Scale), (int)MathF.Round(box.Y + view.Y * box.Scale));
    }

    /// <summary>The save file as the game would read it back, or null while there is none to read.</summary>
    public GameData? Save()
    {
        try
        {
            return File.Exists(SavePath) ? SaveFileReader.Read(File.ReadAllBytes(SavePath), SaveFileRules.ShapeOnly).Data : null;
        }
        catch (IOException)
        {
            // Caught between the write beside it and the rename over it: the next look finds it whole.
            return null;
        }
    }

    /// <summary>Bytes of sound written so far.</summary>
    public long SoundBytes => File.Exists(SoundFile) ? new FileInfo(SoundFile).Length : 0;

    /// <summary>The end of the game no player chooses: killed at once, with no chance to tidy anything.</summary>
    public void Kill()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }

    string Run(string program, params string[] arguments)
    {
        using var p = screen.Run(program, arguments);
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
