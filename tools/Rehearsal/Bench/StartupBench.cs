using System.Diagnostics;

namespace Velmo.Rehearsal.Bench;

/// <summary>
/// The real executable started as a player starts it, on the virtual display with no sound device and a save folder
/// of its own, timed from the start of the process to the line it prints once its first frame is on the screen.
/// </summary>
public static class StartupBench
{
    public static double FirstFrameMilliseconds(string executable, string display)
    {
        var data = Directory.CreateTempSubdirectory("velmo-bench-").FullName;
        var info = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        info.Environment["XDG_DATA_HOME"] = data;
        info.Environment["VELMO_FIRST_FRAME"] = "1";
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(info) ?? throw new InvalidOperationException($"{executable} did not start");
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        try
        {
            var reading = game.StandardOutput.ReadLineAsync();
            if (!reading.Wait(TimeSpan.FromSeconds(30)) || reading.Result is not { } line || !line.StartsWith("first frame", StringComparison.Ordinal))
                throw new InvalidOperationException($"{executable} showed no first frame within 30 s");
            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The game's executable built beside this tool, Release like it.</summary>
    public static string Executable(string repository)
    {
        var name = OperatingSystem.IsWindows() ? "Velmo.exe" : "Velmo";
        var path = Path.Combine(repository, "src", "Desktop", "bin", "Release", "net10.0", name);
        return File.Exists(path) ? path : throw new ArgumentException($"build the game first (dotnet build -c Release): there is no {path}");
    }
}
