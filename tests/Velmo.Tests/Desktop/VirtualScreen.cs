using System.Diagnostics;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmo.Tests.Desktop;

/// <summary>
/// An X server of our own with no monitor, so window tests run anywhere. Outside CI a machine without Xvfb skips
/// them; in CI and ./test, which installs it, they must run.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    /// <summary>The numbers this test run's screens hold, so two of them never try for the same one.</summary>
    static readonly HashSet<int> Taken = [];

    readonly Process server;
    readonly int number;

    public string Display { get; }

    public static bool Available => FindOnPath("Xvfb") is not null;

    public static string? SkipReason =>
        Available || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")) ? null : "Xvfb is not installed (./test installs it)";

    public VirtualScreen()
    {
        // Other test runs on the machine take numbers too; a server that lost the race for one exits, and the next
        // number is tried. Only a server whose pid the display's lock holds is ours.
        for (var attempt = 0; ; attempt++)
        {
            int number;
            lock (Taken)
            {
                number = Enumerable.Range(90, 400).First(n => !Taken.Contains(n) && Free(n));
                Taken.Add(number);
            }
            var (started, failure) = Start(number);
            if (started is not null)
            {
                (server, Display, this.number) = (started, $":{number}", number);
                return;
            }
            lock (Taken) Taken.Remove(number);
            if (attempt == 5) throw new InvalidOperationException(failure);
        }
    }

    static (Process?, string) Start(int number)
    {
        var display = $":{number}";
        var socket = $"/tmp/.X11-unix/X{number}";
        var started = DateTime.UtcNow.AddSeconds(-1);
        var server = Process.Start(new ProcessStartInfo(FindOnPath("Xvfb") ?? "Xvfb")
        {
            ArgumentList = { display, "-screen", "0", "1920x1080x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // A killed server may have left its socket behind: only one made since this server started is its own.
        // The socket is there a moment before the server answers on it; a client that asks too soon is turned away.
        while (server.HasExited || !File.Exists(socket) || File.GetLastWriteTimeUtc(socket) < started || !Holds(number, server.Id) || !Answers(display))
        {
            if (server.HasExited || DateTime.UtcNow > deadline)
            {
                if (!server.HasExited) server.Kill();
                server.Dispose();
                return (null, $"Xvfb did not start on {display}.");
            }
            Thread.Sleep(20);
        }
        return (server, "");
    }

    static bool Answers(string display)
    {
        var info = new ProcessStartInfo("xdotool", "getdisplaygeometry") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var probe = Process.Start(info)!;
        probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        return probe.ExitCode == 0;
    }

    static bool Holds(int number, int pid)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var holder) && holder == pid;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether a display number can be taken: no server holds it. A server killed before it could clean up leaves
    /// its lock behind, naming a process that is gone; such a lock is cleared rather than left to use up the numbers.
    /// </summary>
    static bool Free(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        var socket = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(lockFile)) return !File.Exists(socket);
        try
        {
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && Directory.Exists($"/proc/{pid}")) return false;
            File.Delete(lockFile);
            File.Delete(socket);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Points SDL at this screen, with no sound device: the next window opens here.</summary>
    public void UseForWindows()
    {
        SDL_setenv_unsafe("DISPLAY", Display, 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
    }

    /// <summary>Starts a program that talks to this screen, such as xdotool.</summary>
    public Process Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = Display;
        return Process.Start(info)!;
    }

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
        lock (Taken) Taken.Remove(number);
    }
}

/// <summary>Pictures made by a test, written as the painter writes them: lossless WebP.</summary>
static class TestPictures
{
    public static void WriteWebp(string path, SKBitmap bitmap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.PeekPixels()!.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 100))!;
        File.WriteAllBytes(path, data.ToArray());
    }
}

/// <summary>A test that needs a virtual screen: skipped with the reason only where Xvfb is absent outside CI.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute()
    {
        if (VirtualScreen.SkipReason is { } reason) Skip = reason;
    }
}
