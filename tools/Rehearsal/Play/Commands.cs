using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal;

/// <summary>The options every playing command shares.</summary>
public sealed record PlayOptions(int Language = 0, int FramesPerSecond = 60, int Seed = 0, string? Shots = null);

/// <summary>
/// The playing commands: a new game played as far as the story goes; every save file such a game wrote, continued
/// until the story has passed it; and a game under a monkey that must still get to the end.
/// </summary>
public static class PlayCommands
{
    /// <summary>A new game from the preload scene to the end of the built story. The saves it wrote come back in order.</summary>
    public static PlayOutcome Play(IContentSource content, SceneFiles files, PlayOptions options, TextWriter log, out List<byte[]> saves)
    {
        using var run = new GameRun(content, files, options.FramesPerSecond, options.Seed);
        using var shots = options.Shots is { } folder ? new SceneShots(run, folder) : null;
        var playthrough = new Playthrough(run, options.Language, log) { AfterFrame = shots is null ? null : shots.AfterFrame, StagingFails = true };
        var outcome = playthrough.Play();
        shots?.Finish();
        saves = run.Saves;
        return outcome;
    }

    /// <summary>
    /// Starts afresh from each save file's bytes, continues from the title and plays until the story has passed the
    /// point the save was written at: more checkpoints than it held, in another scene than it names (or a later
    /// chapter, or the end of what is built). A save whose items are not on the bar after loading has lost them.
    /// </summary>
    public static PlayOutcome Resume(IContentSource content, SceneFiles files, PlayOptions options, IReadOnlyList<byte[]> saves, TextWriter log)
    {
        for (var i = 0; i < saves.Count; i++)
        {
            log.WriteLine($"save {i + 1}/{saves.Count}");
            // Each save's pictures in a folder of their own, numbered as the saves are.
            var each = options.Shots is { } folder ? options with { Shots = Path.Join(folder, $"save-{i + 1:000}") } : options;
            var outcome = ResumeOne(content, files, each, saves[i], log);
            log.WriteLine($"save {i + 1}/{saves.Count}\t{outcome.Message}");
            if (!outcome.Passed) return outcome with { Message = $"save {i + 1}: {outcome.Message}" };
        }
        return new PlayOutcome(true, $"{saves.Count} saves continued past the point they were written at");
    }

    /// <summary>One save continued as <see cref="Resume"/> continues each; <paramref name="watch"/> sees the run before it plays.</summary>
    public static PlayOutcome ResumeOne(IContentSource content, SceneFiles files, PlayOptions options, byte[] save, TextWriter log, Action<GameRun>? watch = null)
    {
        using var run = new GameRun(content, files, options.FramesPerSecond, options.Seed, save);
        using var shots = options.Shots is { } folder ? new SceneShots(run, folder) : null;
        watch?.Invoke(run);
        if (GameManager.gameManager is not { } game) return new PlayOutcome(false, "the preload scene made no game state");
        if (game.LoadOutcome != LoadOutcome.Loaded) return new PlayOutcome(false, $"the save file did not load: {game.LoadOutcome}");
        var scene = game.currentSceneName;
        var chapter = game.currentChapter;
        var checkpoints = game.checkPoints.Count;
        var items = game.inventory.Keys.ToHashSet();
        string? lost = null;
        var playthrough = new Playthrough(run, game.language, log)
        {
            AfterFrame = () =>
            {
                shots?.AfterFrame();
                lost ??= LostItem(run, scene, items);
            },
            StagingFails = true,
            Goal = () =>
                lost is not null || (GameManager.gameManager is { } g && !IsFrameworkScreen(g, run.Scene) &&
                    (g.currentChapter > chapter || (g.checkPoints.Count > checkpoints && run.Scene != scene))),
        };
        var outcome = playthrough.Play();
        shots?.Finish();
        if (lost is not null) return new PlayOutcome(false, lost);
        return outcome.Passed ? outcome with { Message = $"from {scene} with {checkpoints} checkpoints: {outcome.Message}" } : outcome;
    }

    /// <summary>
    /// A game saved in <paramref name="scene"/> with those checkpoints and items (by name), in the chapter the scene's
    /// folder belongs to, continued from the title to the end of the built story: how the later scenes of a chapter are
    /// played before the ones that lead to them are built.
    /// </summary>
    public static PlayOutcome PlayFrom(IContentSource content, SceneFiles files, PlayOptions options, string scene, IEnumerable<string> checkpoints, IEnumerable<string> items, TextWriter log)
    {
        if (!files.Contains(scene)) throw new ArgumentException($"there is no scene {scene}");
        var chapter = Rehearsal.ChapterOf(files, scene);
        var known = Records.ReadItems(content, files.Sprites);
        var data = new GameData
        {
            currentSceneName = scene,
            currentChapter = chapter,
            language = options.Language,
            chaptersUnlocked = [.. Enumerable.Range(0, chapter + 1)],
            checkPoints = [(int)CheckPoints.GameHasStarted, .. checkpoints.Select(c => (int)Enum.Parse<CheckPoints>(c))],
        };
        foreach (var name in items)
            data.inventory[(known.Named(name) ?? throw new ArgumentException($"there is no item named {name}")).itemID] = data.inventory.Count;
        var folder = Directory.CreateTempSubdirectory("velmo-from-");
        try
        {
            var store = new SaveFileStore(folder.FullName);
            if (!store.TryWrite(data)) throw new ArgumentException("the starting save could not be written");
            using var run = new GameRun(content, files, options.FramesPerSecond, options.Seed, File.ReadAllBytes(store.Path));
            using var shots = options.Shots is { } path ? new SceneShots(run, path) : null;
            var outcome = new Playthrough(run, options.Language, log) { AfterFrame = shots is null ? null : shots.AfterFrame, StagingFails = true }.Play();
            shots?.Finish();
            return outcome;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Plays under a monkey for a stretch, then with the automatic player alone, which must still reach the end.
    /// </summary>
    public static PlayOutcome Monkey(IContentSource content, SceneFiles files, PlayOptions options, double monkeySeconds, TextWriter log)
    {
        using var run = new GameRun(content, files, options.FramesPerSecond, options.Seed);
        var playthrough = new Playthrough(run, options.Language, log);
        playthrough.Monkey = new Monkey(run, playthrough.Player, options.Seed, monkeySeconds);
        return playthrough.Play();
    }

    /// <summary>In the first scene that has an inventory bar, every saved item must be on it.</summary>
    static string? LostItem(GameRun run, string scene, HashSet<int> items)
    {
        if (items.Count == 0 || run.Scene != scene || Inventory.inventory is not { } bar) return null;
        var held = bar.items.Where(i => i is not null).Select(i => i!.itemID).ToHashSet();
        var missing = items.Where(i => !held.Contains(i)).ToList();
        items.Clear();
        return missing.Count == 0 ? null : $"scene {scene}: the save holds item {string.Join(", ", missing)}, which the bar does not show";
    }

    static bool IsFrameworkScreen(GameManager game, string scene) =>
        scene == Boot.FirstScene || scene == game.stringValue.titleScreen || game.stringValue.chapterScene.Contains(scene);
}
