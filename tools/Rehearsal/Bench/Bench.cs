using Velmo.Engine;

namespace Velmo.Rehearsal.Bench;

/// <summary>
/// How fast the game is on this machine: drawing in a real window, the game's logic, scene loads, the start of the
/// executable, memory over two playthroughs and a run without a window, each against its limit.
/// </summary>
public static class BenchCommand
{
    const double MB = 1024 * 1024;

    public static int Run(string repository, IContentSource content, TextWriter log)
    {
        var figures = new List<Figure>();
        // Other work on the machine slows every figure; the load is printed so a slow run can be told from a slow game.
        if (File.Exists("/proc/loadavg")) log.WriteLine($"load average before: {File.ReadAllText("/proc/loadavg").Trim()}");

        log.WriteLine("playing the story twice without a window...");
        var first = Playthroughs.PlayOnce(content);
        var second = Playthroughs.PlayOnce(content);
        figures.Add(new Figure("without a window, times real time", second.TimesRealTime, "×", 300, AtLeast: true,
            $"{second.GameSeconds:0} game s in {second.WallSeconds:0.00} s (the first, cold: {first.TimesRealTime:0} ×)"));
        figures.Add(new Figure("managed memory grown over a second playthrough", (second.ManagedBytes - first.ManagedBytes) / MB, "MB", 0.5,
            Where: $"{first.ManagedBytes / MB:0.0} MB after the first, {second.ManagedBytes / MB:0.0} MB after the second"));
        figures.Add(new Figure("resident memory grown over a second playthrough", (second.ResidentBytes - first.ResidentBytes) / MB, "MB", 5,
            Where: $"{first.ResidentBytes / MB:0} MB after the first, {second.ResidentBytes / MB:0} MB after the second"));

        log.WriteLine($"weighing the {first.Scenes.Count} scenes it went through...");
        var weights = first.Scenes.Select(s => SceneSurvey.Weigh(content, s)).ToList();
        foreach (var w in weights.OrderByDescending(w => w.Overdraw))
            log.WriteLine($"  {w.Scene,-44} {(w.Playable ? "playable" : "        ")} items {w.Items,4}  overdraw {w.Overdraw,5:0.00}"
                + $"  logic {w.Logic.Milliseconds:0.000} ms, {w.Logic.Bytes} B in {w.Logic.AllocatingFrames}/{w.Logic.Frames} frames;"
                + $" drawn {w.Drawn.Bytes} B in {w.Drawn.AllocatingFrames}/{w.Drawn.Frames}");
        // A scene is measured standing still, so the heaviest is one that stays long enough to be.
        var heaviest = weights.Where(w => w.Logic.Frames == SceneSurvey.MeasuredFrames).MaxBy(w => w.Overdraw)!;
        var playable = weights.Where(w => w.Playable).MaxBy(w => w.Overdraw)!;
        figures.Add(new Figure("game logic a frame, heaviest playable scene", playable.Logic.Milliseconds, "ms", 0.3, Where: playable.Scene));
        figures.Add(new Figure("allocated in its steady frames", playable.Logic.Bytes + playable.Drawn.Bytes, "B", 0,
            Where: $"{playable.Logic.Frames} frames without a draw list, {playable.Drawn.Frames} with"));

        using (var display = new VirtualDisplay())
        {
            using (var window = new WindowBench(display.Name))
            {
                log.WriteLine($"drawing in a {WindowBench.Width} × {WindowBench.Height} window: {window.RendererName}, {window.GlRenderer}");
                var bare = window.BareLayers();
                var scene = window.SceneFrames(content, heaviest.Scene, SceneSurvey.SettleFrames);
                figures.Add(new Figure("heaviest scene in the window", 1000 / scene, "fps", 60, AtLeast: true,
                    $"{heaviest.Scene}: {heaviest.Items} items, {heaviest.Overdraw:0.0} views of overdraw"));
                figures.Add(new Figure("its frame against six bare full-screen layers", scene / bare, "×", 1.5,
                    Where: $"{scene:0.00} ms against {bare:0.00} ms"));

                log.WriteLine("loading every scene in the window, with sound...");
                var (loads, gaps, requests) = window.SceneLoads(content, first.Scenes);
                foreach (var l in loads.OrderByDescending(l => l.Milliseconds).Take(5)) log.WriteLine($"  {l.Scene,-44} {l.Milliseconds,6:0.0} ms");
                if (requests == 0) throw new InvalidOperationException("the sound device never asked for sound, so no gap could be heard");
                var slowest = loads.MaxBy(l => l.Milliseconds)!;
                figures.Add(new Figure("slowest scene load, pictures decoded", slowest.Milliseconds, "ms", 300, Where: slowest.Scene));
                figures.Add(new Figure("gaps in the sound across scene changes", gaps, "", 0,
                    Where: $"{loads.Count} changes; the device asked {requests} times"));
            }
            figures.Add(new Figure("resident memory at its most", Resident.Peak() / MB, "MB", 500, Where: "this process, every scene drawn"));

            log.WriteLine("starting the game three times...");
            var executable = StartupBench.Executable(repository);
            var starts = Enumerable.Range(0, 3).Select(_ => StartupBench.FirstFrameMilliseconds(executable, display.Name)).Order().ToList();
            figures.Add(new Figure("process start to first frame", starts[1], "ms", 1500,
                Where: $"the middle of three: {string.Join(", ", starts.Select(s => $"{s:0}"))} ms"));
        }

        if (File.Exists("/proc/loadavg")) log.WriteLine($"load average after: {File.ReadAllText("/proc/loadavg").Trim()}");
        Console.WriteLine(Figure.Table(figures));
        return figures.All(f => f.Met) ? 0 : 1;
    }
}
