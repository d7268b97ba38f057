using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal;

/// <summary>
/// Every scene of the catalog opened alone, as a developer opens one to look at it: the framework's screens and
/// panels, the story's scenes, those set aside and the developers' own, each in a new game's state and the
/// automatic player acting, for a stretch of the manual clock. Anything the game throws, and any line it writes to
/// the error stream, is a fault that names the scene. A scene may lead on into others; asking for one that does not
/// exist is a fault too, but for the scenes where the built story ends for now (<see cref="StoryFrontier"/>).
/// </summary>
public static class SceneRuns
{
    public static PlayOutcome Run(IContentSource content, SceneFiles files, PlayOptions options, double seconds, TextWriter log)
    {
        var frontier = StoryFrontier.Of(content, files);
        var scenes = files.Names.Order(StringComparer.Ordinal).ToList();
        foreach (var scene in scenes)
        {
            var outcome = RunOne(content, files, options, scene, seconds, frontier);
            if (!outcome.Passed) return outcome with { Message = $"scene {scene}: {outcome.Message}" };
            log.WriteLine($"scene\t{scene}\t{outcome.Message}");
        }
        return new PlayOutcome(true, $"{scenes.Count} scenes each ran {seconds:0} s alone");
    }

    static PlayOutcome RunOne(IContentSource content, SceneFiles files, PlayOptions options, string scene, double seconds, StoryFrontier frontier)
    {
        // What the game writes is heard here: its errors are the faults looked for, its other lines (the
        // developers' tools print as they go) are not this report's.
        var errors = new StringWriter();
        var (stdout, stderr) = (Console.Out, Console.Error);
        Console.SetError(errors);
        Console.SetOut(TextWriter.Null);
        try
        {
            using var run = new GameRun(content, files, options.FramesPerSecond, options.Seed);
            try
            {
                run.OpenAlone(scene, options.Language, Rehearsal.ChapterOf(files, scene));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return new PlayOutcome(false, $"it could not be opened: {e.GetType().Name}: {e.Message}");
            }
            // The frame that asks for the scene the story is waiting for may say so on the error stream: that
            // is the end of what is built, not a fault.
            bool AtTheEnd() => run.AskedForMissingScene is { } missing && frontier.Awaits(missing);
            var playthrough = new Playthrough(run, options.Language) { Goal = () => run.Seconds >= seconds || (errors.GetStringBuilder().Length > 0 && !AtTheEnd()) };
            var outcome = playthrough.Play();
            if (!outcome.Passed) return outcome;
            if (errors.GetStringBuilder().Length > 0 && !AtTheEnd())
                return new PlayOutcome(false, $"in {run.Scene} after {run.Seconds:0.0} s the game wrote: {errors.ToString().Trim()}");
            if (run.AskedForMissingScene is { } asked && !frontier.Awaits(asked))
                return new PlayOutcome(false, $"{run.Scene} asks for {asked}, which does not exist");
            return new PlayOutcome(true, AtTheEnd() ? $"reached {run.Scene}, which asks for {run.AskedForMissingScene}, not built yet" : $"ended in {run.Scene}");
        }
        finally
        {
            Console.SetError(stderr);
            Console.SetOut(stdout);
        }
    }
}
