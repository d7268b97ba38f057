/*
 * Starts the built game as a child process with no display to open, then checks its exit code and
 * its error stream.
 */
using System.Diagnostics;

namespace Velmo.Tests.Desktop;

public class NoDisplayTests
{
    [Fact]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        // The game's own build output, beside this test's: tests/Velmo.Tests/bin/<config>/<tfm> to src/Desktop/bin/...
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var (framework, configuration) = (here.Name, here.Parent!.Name);
        // Five steps up from the framework folder: configuration, bin, Velmo.Tests, tests, root.
        var root = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var game = Path.Combine(root, "src", "Desktop", "bin", configuration, framework, "Velmo.dll");
        Assert.True(File.Exists(game), $"the game is built at {game}");

        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(game);
        // The child inherits this process's environment, so a developer's own display must be
        // taken out or a window would open.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        using var process = Process.Start(info)!;
        // Returns only once the stream closes, normally at the game's exit, so the 30 seconds
        // below start after that.
        var errors = await process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), "the game should give up at once");

        Assert.NotEqual(0, process.ExitCode);
        // Single fails on no line as well as on several, so a stack trace would fail here.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Velmo needs a display: ", line);
        Assert.True(line.Length > "Velmo needs a display: ".Length, "SDL's reason follows");
    }
}
