using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal;

/// <summary>What the story did, one line each as the player would notice it.</summary>
public readonly record struct StoryEvent(string Kind, string Name)
{
    public override string ToString() => $"{Kind}\t{Name}";
}

/// <summary>
/// A game started as the desktop host starts it, from the preload scene, with a save folder of its own (empty for a
/// new game, or holding a save file's bytes to continue from) and a clock that moves only when stepped. After every
/// frame it notes what a watcher of the story sees: each scene loaded, each text shown and each new checkpoint, and it
/// keeps a copy of the save file each time it changes.
/// </summary>
public sealed class GameRun : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("velmo-play-").FullName;
    readonly WatchedCatalog catalog;
    readonly HashSet<int> checkpointsSeen = [];
    readonly bool keepSaves;
    readonly List<StoryEvent> pending = [];
    byte[]? lastSave;
    DateTime lastSaveWrite;
    long lastSaveLength = -1;
    Engine.Scene? scene;
    StoryFrontier? frontier;

    public GameRun(IContentSource content, SceneFiles files, int framesPerSecond = 60, int seed = 0, byte[]? save = null, bool keepSaves = true)
    {
        this.keepSaves = keepSaves;
        FrameSeconds = 1.0 / framesPerSecond;
        if (save is not null) File.WriteAllBytes(SavePath, save);
        catalog = new WatchedCatalog(files);
        Content = content;
        Files = files;
        World = new World(new HeadlessPlatform(dataFolder), catalog, content, seed) { Drawing = false };
        World.System<DialogueEvents>().Displayed += key => pending.Add(new StoryEvent("text", key));
        World.Scenes.LoadSingleNow(Boot.FirstScene);
        Observe();
    }

    public IContentSource Content { get; }
    public SceneFiles Files { get; }
    public World World { get; }
    public double FrameSeconds { get; }

    /// <summary>Seconds of play so far, as a player at the keyboard would count them, paused or not.</summary>
    public double Seconds { get; private set; }

    public string SavePath => Path.Join(dataFolder, SaveFileStore.FileName);

    /// <summary>The scene last loaded alone.</summary>
    public string Scene => World.Scenes.Active?.Name ?? "";

    /// <summary>Where the built story ends for now.</summary>
    public StoryFrontier Frontier => frontier ??= StoryFrontier.Of(Content, Files);

    /// <summary>A scene the story asked for that is not built: the end of the story so far, when the frontier awaits it.</summary>
    public string? AskedForMissingScene => catalog.Missing.Count > 0 ? catalog.Missing[0] : null;

    /// <summary>Every distinct state of the save file, in the order written; none when the run was asked to keep none.</summary>
    public List<byte[]> Saves { get; } = [];

    /// <summary>Raised for each event, in order, after the frame that brought it.</summary>
    public event Action<StoryEvent>? Noticed;

    /// <summary>Every event so far.</summary>
    public List<StoryEvent> Events { get; } = [];

    public int CheckpointCount => GameManager.gameManager?.checkPoints.Count ?? 0;

    /// <summary>
    /// Leaves the preload scene after its first frame, once it has written a new game's settings, and opens the
    /// scene alone in the language and the chapter given, as a developer opens a scene to look at it. What else
    /// the save is to hold (the progress a continued game brings) goes into the same write.
    /// </summary>
    public void OpenAlone(string name, int language, int chapter, Action<GameData>? save = null)
    {
        if (Scene == Boot.FirstScene) Step();
        if (GameManager.gameManager is not { } game || game.currentSceneName.Length == 0)
            throw new InvalidOperationException("the preload scene wrote no new game");
        var changed = game.Change(d =>
        {
            d.language = language;
            d.currentChapter = chapter;
            if (!d.chaptersUnlocked.Contains(chapter)) d.chaptersUnlocked.Add(chapter);
            save?.Invoke(d);
        });
        if (!changed) throw new InvalidOperationException("the scratch save file could not be written");
        World.Scenes.LoadSingleNow(name);
        Observe();
    }

    public void Step()
    {
        World.MakeCurrent();
        World.Step(FrameSeconds);
        Seconds += FrameSeconds;
        Observe();
    }

    void Observe()
    {
        // A scene loaded again over itself is a visit too.
        if (World.Scenes.Active is { } active && active != scene)
        {
            scene = active;
            Add(new StoryEvent("scene", active.Name));
        }
        foreach (var e in pending) Add(e);
        pending.Clear();
        if (World.Registry.Get<GameManager>() is { } game)
        {
            // A chapter change clears the list; its new entries are new again.
            if (game.checkPoints.Count < checkpointsSeen.Count) checkpointsSeen.IntersectWith(game.checkPoints.Select(c => (int)c));
            foreach (var cp in game.checkPoints)
                if (checkpointsSeen.Add((int)cp)) Add(new StoryEvent("checkpoint", cp.ToString()));
        }
        // Looking at the file every frame is the run's own cost, not the game's: a run that wants no saves skips it.
        if (keepSaves) KeepSave();
    }

    void Add(StoryEvent e)
    {
        Events.Add(e);
        Noticed?.Invoke(e);
    }

    void KeepSave()
    {
        var file = new FileInfo(SavePath);
        if (!file.Exists || (file.LastWriteTimeUtc == lastSaveWrite && file.Length == lastSaveLength)) return;
        lastSaveWrite = file.LastWriteTimeUtc;
        lastSaveLength = file.Length;
        var bytes = File.ReadAllBytes(SavePath);
        if (lastSave is not null && bytes.AsSpan().SequenceEqual(lastSave)) return;
        lastSave = bytes;
        if (!Saves.Any(s => s.AsSpan().SequenceEqual(bytes))) Saves.Add(bytes);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A scratch folder left behind in the temporary folder harms nothing.
        }
    }
}
