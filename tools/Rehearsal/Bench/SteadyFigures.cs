using Velmo.Engine;

namespace Velmo.Rehearsal.Bench;

/// <summary>
/// The figures that do not follow how busy the machine is: the story played twice without a window and what the
/// second play left behind in managed memory, and every scene it went through stood in for its steady frames and
/// the bytes they allocated, drawn and not.
/// </summary>
public static class SteadyFigures
{
    const double MB = 1024 * 1024;

    public sealed record Measured(List<Figure> Figures, PlayMeasure First, PlayMeasure Second, List<SceneWeight> Weights);

    public static Measured Measure(IContentSource content, TextWriter log)
    {
        log.WriteLine("playing the story twice without a window...");
        var first = Playthroughs.PlayOnce(content);
        var second = Playthroughs.PlayOnce(content);
        var figures = new List<Figure>
        {
            new("managed memory grown over a second playthrough", (second.ManagedBytes - first.ManagedBytes) / MB, "MB", 0.5,
                Where: $"{first.ManagedBytes / MB:0.0} MB after the first, {second.ManagedBytes / MB:0.0} MB after the second"),
        };

        log.WriteLine($"standing in each of the {first.Scenes.Count} scenes it went through...");
        var weights = first.Scenes.Select(s => SceneSurvey.Weigh(content, s)).ToList();
        foreach (var w in weights.OrderByDescending(w => w.Overdraw))
            log.WriteLine($"  {w.Scene,-44} {(w.Playable ? "playable" : "        ")} items {w.Items,4}  overdraw {w.Overdraw,5:0.00}"
                + $"  logic {w.Logic.Milliseconds:0.000} ms, {w.Logic.Bytes} B in {w.Logic.AllocatingFrames}/{w.Logic.Frames} frames;"
                + $" drawn {w.Drawn.Bytes} B in {w.Drawn.AllocatingFrames}/{w.Drawn.Frames}; the story moved on in {w.Logic.Eventful + w.Drawn.Eventful} frames");
        var allocating = weights.Where(w => w.Logic.Bytes + w.Drawn.Bytes > 0).ToList();
        figures.Add(new Figure("allocated in every scene's steady frames", allocating.Sum(w => w.Logic.Bytes + w.Drawn.Bytes), "B", 0,
            Where: allocating.Count == 0
                ? $"{weights.Count} scenes, {weights.Sum(w => w.Logic.Frames + w.Drawn.Frames)} frames without a draw list and with"
                : string.Join(", ", allocating.Select(w => $"{w.Scene} {w.Logic.Bytes} B, drawn {w.Drawn.Bytes} B"))));
        return new Measured(figures, first, second, weights);
    }
}
