using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

/// <summary>
/// A windowless run over the game's real content and scene files, with story scenes made in code beside them,
/// a data folder of its own and a hand-cranked clock.
/// </summary>
sealed class GameWorld : IDisposable
{
    public static readonly string Repository = FindRepository();
    public static readonly FolderContent Content = new(Path.Combine(Repository, "content"));

    readonly string folder = Directory.CreateTempSubdirectory("velmo-game-").FullName;

    public GameWorld(SceneCatalog? story = null, int seed = 1)
    {
        Story = story ?? new SceneCatalog();
        Platform = new HeadlessPlatform(folder);
        World = new World(Platform, new CombinedCatalog(Boot.Scenes(Content), Story), Content, seed) { Drawing = false };
    }

    public World World { get; }
    public HeadlessPlatform Platform { get; }
    public SceneCatalog Story { get; }
    public string SaveFile => Path.Combine(folder, SaveFileStore.FileName);
    public GameManager Game => GameManager.gameManager!;

    /// <summary>A story scene: the run's managers, a level manager of that type, a player and a camera to place.</summary>
    public GameWorld AddStoryScene(string name, SceneTypes type, SceneTypes left = 0, SceneTypes right = 0, Action<Scene>? more = null)
    {
        Story.Add(name, scene =>
        {
            AddRunManagers(scene);
            // Where the scene itself puts them, facing left.
            var player = scene.Add("player");
            player.Tag = "Player";
            player.LocalPosition = new Vector3(3, -0.4f, 0);
            player.LocalScale = new Vector2(-1, 1);
            scene.Add("camera").Tag = "Cam";
            scene.Add("level").Add(new LevelManager { thisScene = type, leftNeighbours = Side(left), rightNeighbours = Side(right) });
            more?.Invoke(scene);
        });
        return this;
    }

    static List<SceneTypes> Side(SceneTypes neighbour) => neighbour == SceneTypes.SelectSceneName ? [] : [neighbour];

    /// <summary>The disk of the save file, counting its writes.</summary>
    public static CountingDisk Disk => disk ??= new CountingDisk();

    [ThreadStatic] static CountingDisk? disk;

    /// <summary>The state, music, effects, time scale and language switch every scene carries.</summary>
    public static void AddRunManagers(Scene scene)
    {
        var records = scene.World.System<Records>();
        scene.Add("game").Add(new GameManager { stringValue = records.StringValues, itemList = records.Items, Disk = Disk });
        var music = scene.Add("music");
        music.Add<AudioSource>();
        music.Add<BGMPlayer>();
        var managers = scene.Add("managers");
        managers.Add<SFXPlayer>();
        managers.Add<TimeScaler>();
        managers.Add<Localization>();
    }

    public void Load(string scene) => World.Scenes.LoadSingleNow(scene);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1 / 60.0);
    }

    /// <summary>Runs frames until that many seconds of real time have passed.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * 60 - 1e-6));

    public void Tap(Vector2 at)
    {
        World.Pointer.Feed(new PointerEvent(PointerEventKind.Down, at));
        World.Pointer.Feed(new PointerEvent(PointerEventKind.Up, at));
        Step();
    }

    /// <summary>Taps the middle of a canvas element.</summary>
    public void Tap(Node element)
    {
        var rect = element.Get<UiRect>()!;
        var toView = rect.ToView(out var size);
        Tap(Vector2.Transform(size / 2, toView));
    }

    public Node Find(string path) => Find(World, path);

    /// <summary>A node by its path from a root of any scene loaded, or from a node below one.</summary>
    public static Node Find(World world, string path)
    {
        foreach (var scene in world.Scenes.Loaded.Append(world.Scenes.RunLong))
            foreach (var root in scene.Roots)
            {
                if (root.Name == path) return root;
                var slash = path.IndexOf('/');
                if (slash > 0 && root.Name == path[..slash] && root.FindPath(path[(slash + 1)..]) is { } found) return found;
            }
        // A path may also start below a root: "dialogueBox/buttons/next" inside the HUD's canvas.
        foreach (var scene in world.Scenes.Loaded.Append(world.Scenes.RunLong))
            foreach (var root in scene.Roots)
                if (root.FindPath(path) is { } below) return below;
        throw new InvalidOperationException($"nothing at '{path}' in {string.Join(", ", world.Scenes.Loaded)}");
    }

    public string? ActiveScene => World.Scenes.Active?.Name;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static string FindRepository()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmo.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository is not above the test binaries");
    }
}
