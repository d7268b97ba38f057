using System.Diagnostics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal.Bench;

/// <summary>What one automatic playthrough took: game and wall seconds, and the memory held once it was over.</summary>
public sealed record PlayMeasure(double GameSeconds, double WallSeconds, long ResidentBytes, long ManagedBytes, IReadOnlyList<string> Scenes)
{
    public double TimesRealTime => GameSeconds / WallSeconds;
}

/// <summary>The story played by the automatic player without a window, twice in one process.</summary>
public static class Playthroughs
{
    public static PlayMeasure PlayOnce(IContentSource content)
    {
        var wall = Stopwatch.StartNew();
        List<string> scenes;
        double gameSeconds;
        using (var run = new GameRun(content, Boot.Scenes(content), keepSaves: false))
        {
            var outcome = new Playthrough(run, 0) { LooksAtStaging = false }.Play();
            wall.Stop();
            if (!outcome.Passed) throw new InvalidOperationException($"the automatic player did not finish: {outcome.Message}");
            gameSeconds = run.Seconds;
            scenes = run.Events.Where(e => e.Kind == "scene").Select(e => e.Name).Distinct().ToList();
        }
        // What the finished game still holds: its world and everything it loaded are garbage now.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        return new PlayMeasure(gameSeconds, wall.Elapsed.TotalSeconds, Resident.Now(), managed, scenes);
    }
}

/// <summary>The process's resident memory, as the system counts it.</summary>
public static class Resident
{
    public static long Now()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>The most this process has held resident at any one time (VmHWM); 0 where the system does not say.</summary>
    public static long Peak()
    {
        if (!File.Exists("/proc/self/status")) return 0;
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}
