using Velmo.Engine;

namespace Velmo.Rehearsal.Bench;

/// <summary>
/// The benchmark's figures that hold on any machine however busy, for every test run: nothing allocated in any
/// scene's steady frames, nothing left behind by a second playthrough, and the most memory held resident while
/// every scene of the story is changed to in the window, each scene's share printed as it comes.
/// </summary>
public static class MemoryCommand
{
    const double MB = 1024 * 1024;

    public static int Run(IContentSource content, TextWriter log)
    {
        var steady = SteadyFigures.Measure(content, log);
        var figures = steady.Figures;
        using (var display = new VirtualDisplay())
        using (var window = new WindowBench(display.Name))
        {
            log.WriteLine("changing to every scene in the window...");
            window.SceneChanges(content, steady.First.Scenes, log, paced: false);
        }
        figures.Add(ResidentAtMost());
        Console.WriteLine(Figure.Table(figures));
        return figures.All(f => f.Met) ? 0 : 1;
    }

    public static Figure ResidentAtMost() =>
        new("resident memory at its most", Resident.Peak() / MB, "MB", 500, Where: "this process, every scene changed to in the window");
}
