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
        LoadAverage(log, "before");

        var steady = SteadyFigures.Measure(content, log);
        var (first, second, weights) = (steady.First, steady.Second, steady.Weights);
        figures.Add(new Figure("without a window, times real time", second.TimesRealTime, "×", 300, AtLeast: true,
            $"{second.GameSeconds:0} game s in {second.WallSeconds:0.00} s (the first, cold: {first.TimesRealTime:0} ×)"));
        figures.AddRange(steady.Figures);
        figures.Add(new Figure("resident memory grown over a second playthrough", (second.ResidentBytes - first.ResidentBytes) / MB, "MB", 5,
            Where: $"{first.ResidentBytes / MB:0} MB after the first, {second.ResidentBytes / MB:0} MB after the second"));
        // A scene is measured standing still, so the heaviest is one that stays long enough to be.
        var heaviest = weights.Where(w => w.Logic.Frames + w.Logic.Eventful == SceneSurvey.MeasuredFrames).MaxBy(w => w.Overdraw)!;
        var playable = weights.Where(w => w.Playable).MaxBy(w => w.Overdraw)!;
        figures.Add(new Figure("game logic a frame, heaviest playable scene", playable.Logic.Milliseconds, "ms", 0.3, Where: playable.Scene));

        using (var display = new VirtualDisplay())
        {
            using (var window = new WindowBench(display.Name))
            {
                log.WriteLine($"drawing in a {WindowBench.Width} × {WindowBench.Height} window: {window.RendererName}, {window.GlRenderer}");
                figures.AddRange(HeaviestFrame(window, content, heaviest.Scene, $"{heaviest.Scene}: {heaviest.Items} items, {heaviest.Overdraw:0.0} views of overdraw"));
                figures.AddRange(Changes(window, content, first.Scenes, log));
            }
            figures.Add(MemoryCommand.ResidentAtMost());

            log.WriteLine("starting the game three times...");
            var executable = StartupBench.Executable(repository);
            var starts = Enumerable.Range(0, 3).Select(_ => StartupBench.FirstFrameMilliseconds(executable, display.Name)).Order().ToList();
            figures.Add(new Figure("process start to first frame", starts[1], "ms", 1500,
                Where: $"the middle of three: {string.Join(", ", starts.Select(s => $"{s:0}"))} ms"));
        }

        LoadAverage(log, "after");
        Console.WriteLine(Figure.Table(figures));
        return figures.All(f => f.Met) ? 0 : 1;
    }

    /// <summary>
    /// One part of the benchmark alone, for mending it on a busy machine: <c>frame SCENE</c> the scene's frame against
    /// the bare layers, measured in the same run, its last frame saved to <paramref name="shot"/> if given;
    /// <c>changes</c> every change of a playthrough's scenes in the window.
    /// </summary>
    public static int RunPart(string part, string? scene, string? shot, IContentSource content, TextWriter log)
    {
        LoadAverage(log, "before");
        List<Figure> figures;
        using (var display = new VirtualDisplay())
        using (var window = new WindowBench(display.Name))
        {
            log.WriteLine($"drawing in a {WindowBench.Width} × {WindowBench.Height} window: {window.RendererName}, {window.GlRenderer}");
            figures = part switch
            {
                "frame" when scene is not null => HeaviestFrame(window, content, scene, scene, shot),
                "changes" => Changes(window, content, Playthroughs.PlayOnce(content).Scenes, log),
                _ => throw new ArgumentException("bench frame SCENE [--shot FILE.png] | bench changes"),
            };
        }
        LoadAverage(log, "after");
        Console.WriteLine(Figure.Table(figures));
        return figures.All(f => f.Met) ? 0 : 1;
    }

    static List<Figure> HeaviestFrame(WindowBench window, IContentSource content, string scene, string where, string? shot = null)
    {
        var bare = window.BareLayers();
        var frame = window.SceneFrames(content, scene, SceneSurvey.SettleFrames, shot);
        // The rasteriser's threads fill the pixels; the window thread's own time is the rest of the frame's work,
        // which they wait for. It holds however busy the machine is, where the frame's time does not.
        return
        [
            new Figure("heaviest scene in the window", 1000 / frame.Milliseconds, "fps", 60, AtLeast: true, where),
            new Figure("its frame against six bare full-screen layers", frame.Milliseconds / bare.Milliseconds, "×", 1.3,
                Where: $"{frame.Milliseconds:0.00} ms against {bare.Milliseconds:0.00} ms; the window thread's own {frame.Own:0.00} ms against {bare.Own:0.00} ms"),
        ];
    }

    static List<Figure> Changes(WindowBench window, IContentSource content, IReadOnlyList<string> scenes, TextWriter log)
    {
        log.WriteLine("changing to every scene in the window, with sound...");
        var (changes, gaps, requests) = window.SceneChanges(content, scenes, log);
        if (requests == 0) throw new InvalidOperationException("the sound device never asked for sound, so no gap could be heard");
        var slowest = changes.MaxBy(c => c.LoadMilliseconds)!;
        var roughest = changes.MaxBy(c => c.LongestFrame)!;
        return
        [
            new Figure("slowest scene load, request to first frame", slowest.LoadMilliseconds, "ms", 300, Where: slowest.Scene),
            new Figure("longest frame across a scene change", roughest.LongestFrame, "ms", 50,
                Where: $"the change to {roughest.Scene}, from the fade out to a second in"),
            new Figure("gaps in the sound across scene changes", gaps, "", 0, Where: $"{changes.Count} changes; the device asked {requests} times"),
        ];
    }

    static void LoadAverage(TextWriter log, string when)
    {
        if (File.Exists("/proc/loadavg")) log.WriteLine($"load average {when}: {File.ReadAllText("/proc/loadavg").Trim()}");
    }
}
