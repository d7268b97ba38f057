using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Everything that outlives a scene: the story's progress, the inventory, the unlocked chapters, saved prop
/// positions, the player's settings and the scene to continue from. Every change goes through one of its
/// operations and reaches the disk in one write before it is taken into memory: a write that fails changes
/// nothing, so the game never believes in a state the file does not hold.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class GameManager : Behaviour
{
    /// <summary>Where the save file lives, inside the player's data folder.</summary>
    public const string savePath = "/" + SaveFileStore.FileName;

    GameData state = new();
    SaveFileStore store = null!;

    public GameManager()
    {
        checkPoints = new CheckpointList(() => state.checkPoints);
        isItem = id => itemList?.Has(id) ?? false;
    }

    /// <summary>The run's game state; absent only before the preload scene has made it.</summary>
    public static GameManager? gameManager => World.HasCurrent ? World.Current.Registry.Get<GameManager>() : null;

    /// <summary>The scene names and web addresses of the game.</summary>
    public StringValues stringValue = null!;

    /// <summary>Every item of the game.</summary>
    public ItemList? itemList;

    /// <summary>Which item IDs exist, for checking a save file before it is taken: those of the item list.</summary>
    public Func<int, bool> isItem;

    public IReadOnlyDictionary<int, int> inventory => state.inventory;
    public CheckpointList checkPoints { get; }
    public IReadOnlyList<int> chaptersUnlocked => state.chaptersUnlocked;
    public IReadOnlyDictionary<int, float> pos => state.pos;
    public int language => state.language;
    public int currentChapter => state.currentChapter;
    public SceneTypes sceneType => (SceneTypes)state.sceneType;
    public int quality => state.quality;
    public float bgmVolume => state.bgmVolume;
    public float sfxVolume => state.sfxVolume;
    public float sysVolume => state.sysVolume;
    public string currentSceneName => state.currentSceneName;
    public bool hintDisplay => state.hintDisplay;
    public bool tutorial1 => state.tutorial1;
    public bool tutorial2 => state.tutorial2;
    public bool tutorial3 => state.tutorial3;
    public bool tutorial4 => state.tutorial4;
    public bool tutorial5 => state.tutorial5;
    public bool playedGojoInCh4 => state.playedGojoInCh4;

    /// <summary>The disk the save file is written to; tests hand in one that fails.</summary>
    internal ISaveDisk Disk { get; set; } = FileSaveDisk.Instance;

    /// <summary>How the last load went, for the preload screen.</summary>
    public LoadOutcome LoadOutcome { get; private set; }

    /// <summary>What the player is still to be told about the save file, oldest first (see <see cref="SaveNotice"/>).</summary>
    public Queue<SaveTrouble> troubles { get; } = new();

    /// <summary>Writes that failed this run, so that an action can tell whether its own write went through.</summary>
    public int failedWrites { get; private set; }

    protected override void Awake()
    {
        if (World.Registry.Get<GameManager>() is not null)
        {
            Node.DestroyImmediately();
            return;
        }
        World.Scenes.KeepAlive(Node);
        Register<GameManager>();
        store = new SaveFileStore(Application.PersistentDataPath, Disk);
        Load();
    }

    /// <summary>The rules a save file must keep to before any of it is taken.</summary>
    SaveFileRules Rules => new(id => isItem(id), name => World.Scenes.Exists(name), cp => Enum.IsDefined((CheckPoints)cp));

    /// <summary>Reads the save file if there is one; an unreadable one is set aside and changes nothing.</summary>
    public void Load()
    {
        var result = store.Load(Rules);
        LoadOutcome = result.Outcome;
        if (result.Data is not null) state = result.Data;
        if (result.Outcome == LoadOutcome.Unreadable) troubles.Enqueue(new SaveTrouble(SaveTroubleKind.SetAside, result.KeptAs!));
    }

    /// <summary>Writes the state as it stands. False when the write failed.</summary>
    public bool Save() => Written(store.TryWrite(state));

    /// <summary>The first write of a run that fails is told to the player; the rest would only repeat it.</summary>
    bool Written(bool written)
    {
        if (written) return true;
        if (failedWrites++ == 0) troubles.Enqueue(new SaveTrouble(SaveTroubleKind.CannotSave, store.WriteProblem ?? ""));
        return false;
    }

    /// <summary>
    /// Makes several changes as one: they are written together and taken into memory only once on disk, so a
    /// kill between them cannot leave half of them saved.
    /// </summary>
    public bool Change(Action<GameData> change)
    {
        var next = state.Clone();
        change(next);
        if (!Written(store.TryWrite(next))) return false;
        state = next;
        return true;
    }

    /// <summary>Records a checkpoint once; saving one already reached writes nothing. True when it is on disk.</summary>
    public bool SaveCheckPoint(CheckPoints cp) =>
        checkPoints.Contains(cp) || Change(d => d.checkPoints.Add((int)cp));

    /// <summary>Keeps a prop's position; a position already saved keeps its first value.</summary>
    public bool SavePos(Checkpoints_Pos key, float position) => Change(d => d.pos.TryAdd((int)key, position));

    public bool RemovePos(Checkpoints_Pos key) => Change(d => d.pos.Remove((int)key));

    public bool SaveChapter(int chapter) => Change(d => SetChapter(d, chapter));

    public bool SaveCurrentScene(string sceneName) => Change(d => d.currentSceneName = sceneName);

    public bool SaveSceneType(SceneTypes scene) => Change(d => d.sceneType = (int)scene);

    public bool SaveQuality(int qualityID) => Change(d => d.quality = qualityID);

    /// <summary>A change of chapter in one write: progress cleared, the chapter current and unlocked, its title next.</summary>
    public bool SaveNewChapter(int chapter, string chapterScene) => Change(d =>
    {
        d.sceneType = 0;
        ClearChapter(d);
        SetChapter(d, chapter);
        d.currentSceneName = chapterScene;
    });

    static void SetChapter(GameData d, int chapter)
    {
        d.currentChapter = chapter;
        if (!d.chaptersUnlocked.Contains(chapter)) d.chaptersUnlocked.Add(chapter);
    }

    static void ClearChapter(GameData d)
    {
        d.checkPoints.Clear();
        d.inventory.Clear();
        d.pos.Clear();
    }
}
