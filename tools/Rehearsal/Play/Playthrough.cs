using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal;

/// <summary>How a playthrough ended: at the end of the story built so far, past the point it was asked to reach, or at a fault.</summary>
public sealed record PlayOutcome(bool Passed, string Message);

/// <summary>
/// Plays a run frame by frame with an automatic player (and, for a stretch, a monkey) until the story asks for a
/// scene that is not built yet, or until a goal says the run has gone far enough. Nothing new for too long (no
/// new scene, text or checkpoint) is a fault that names the scene and what the player was waiting for; so is a
/// text asked for that does not exist, and anything the game throws.
/// </summary>
public sealed class Playthrough
{
    readonly GameRun run;
    readonly HashSet<string> seen = [];
    double lastNews;

    public Playthrough(GameRun run, int language, TextWriter? log = null)
    {
        this.run = run;
        Player = new AutoPlayer(run, language);
        // The trace has every event as it comes, a scene come back to and a text shown again too; only a new one
        // counts as the story moving on.
        run.Noticed += e =>
        {
            log?.WriteLine(e);
            if (e.Kind == "scene") Player.Arrived(e.Name);
            if (!seen.Add(e.ToString())) return;
            lastNews = run.Seconds;
            Player.Progressed();
            if (e.Kind == "text" && MissingText(e.Name) is { } path) Fault ??= $"text {e.Name}: scene {run.Scene} shows it, and there is no {path}";
        };
        foreach (var e in run.Events.ToArray())
        {
            log?.WriteLine(e);
            seen.Add(e.ToString());
        }
        Staging = new StagingCheck(run);
        Staging.Found += fault =>
        {
            log?.WriteLine($"staging\t{fault}");
            if (StagingFails) Fault ??= $"staging {fault}";
        };
    }

    public AutoPlayer Player { get; }

    /// <summary>What the pictures at the texts get wrong, reported as the run goes.</summary>
    public StagingCheck Staging { get; }

    /// <summary>Whether the pictures at the texts are looked at; the benchmark times the game alone.</summary>
    public bool LooksAtStaging { get; init; } = true;

    /// <summary>Whether a fault of the staging ends the run as a fault, as it does for a new game played through.</summary>
    public bool StagingFails { get; init; }

    /// <summary>Plays for this many seconds before the automatic player, when set.</summary>
    public Monkey? Monkey { get; set; }

    /// <summary>
    /// How long the story may stand still before the run is a fault. The longest a whole playthrough stands still
    /// is the walk back through the town from Ichiro's office, about a minute and a half; a story that hangs stands
    /// still for good.
    /// </summary>
    public double StallSeconds { get; init; } = 120;

    /// <summary>Stops the run with success once this holds; by default only the end of the built story does.</summary>
    public Func<bool>? Goal { get; init; }

    /// <summary>Every frame, after it has run: for pictures.</summary>
    public Action? AfterFrame { get; init; }

    string? Fault { get; set; }

    public PlayOutcome Play()
    {
        while (true)
        {
            if (Fault is not null) return new PlayOutcome(false, Fault);
            if (run.AskedForMissingScene is { } missing)
                return run.Frontier.Awaits(missing)
                    ? new PlayOutcome(true, $"end\tscene {run.Scene} asks for {missing}, which is not built yet")
                    : new PlayOutcome(false, $"scene {run.Scene} asks for {missing}, which does not exist");
            if (Goal?.Invoke() == true) return new PlayOutcome(true, $"passed\tscene {run.Scene}");
            var monkeying = Monkey is { } m && run.Seconds < m.Seconds;
            if (monkeying) Monkey!.Act();
            else Player.Act();
            // The story may stand still while the monkey plays; the automatic player gets its full time after.
            if (monkeying) lastNews = run.Seconds;
            try
            {
                run.Step();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return new PlayOutcome(false, $"scene {run.Scene}: the game threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
            }
            if (LooksAtStaging) Staging.AfterFrame();
            AfterFrame?.Invoke();
            if (run.Seconds - lastNews > StallSeconds)
                return new PlayOutcome(false, $"scene {run.Scene}: nothing new for {StallSeconds:0} s; the player was waiting for {Player.Waiting}");
        }
    }

    /// <summary>The file the dialogue box looked for, when it is not there.</summary>
    string? MissingText(string key)
    {
        if (Dialogue.dialogue is not { } box) return null;
        var language = GameManager.gameManager?.language ?? 0;
        var path = box.filePath + key + box.languageExtension[Math.Min(language, box.languageExtension.Length - 1)] + Dialogue.TextExtension;
        return run.World.Assets.Exists(path) ? null : path;
    }
}
