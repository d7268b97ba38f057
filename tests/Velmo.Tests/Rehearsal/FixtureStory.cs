using Velmo.Engine;
using Velmo.Game;
using Velmo.Rehearsal;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Rehearsals;

/// <summary>The first room of the little story: a lamp that says something, a key to take, and the way out to the right.</summary>
public sealed class FixtureRoom : Behaviour
{
    public required Handler_EventItem key;

    protected internal override void Awake() => key.itemToPickup = [GameManager.gameManager!.itemList!.Items[0]];

    public void LookAtLamp() => Dialogue.dialogue?.DisplayDialogue("FIX_Lamp");
}

/// <summary>The yard: a gate the key opens, and beyond it the part of the story not written yet.</summary>
public sealed class FixtureYard : Behaviour
{
    public required Handler_EventItem gate;

    protected internal override void Awake() => gate.itemToUse = GameManager.gameManager!.itemList!.Items[0];

    // A game saved as the gate opened comes back here with the gate open: the story goes on through it.
    protected internal override void Start()
    {
        if (GameManager.gameManager!.checkPoints.Contains(CheckPoints.CH01_EnterHut)) OpenGate();
    }

    public void OpenGate() => LevelManager.levelManager?.ChangeScene_Normal("Fixture_Beyond");
}

/// <summary>
/// A two-scene story of its own over the real content and the framework's templates: the chapter title leads into
/// it, the room has a dialogue, a key and an exit, the yard a gate the key opens onto the next chapter, not built. Tests break it one way at a time.
/// </summary>
public sealed class FixtureStory : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmo-fixture-");

    public FixtureStory()
    {
        var names = File.ReadAllText(Path.Combine(TextFontTests.ContentFolder, Records.StringValuesPath))
            .Replace("  - CUT_TWNS_SeiraikanDayForPhoneCall", "  - Fixture_Room", StringComparison.Ordinal)
            .Replace("  - CUT_01_Opening", "  - Fixture_Beyond", StringComparison.Ordinal);
        Write(Records.StringValuesPath, names);
        // The fixture's story awaits no scene unless a test says so, whatever the game's chapter being written awaits.
        Write(Records.AwaitedScenesPath, "[]\n");
        Write("scenes/fixture/Fixture_Room.yaml", Room);
        Write("scenes/fixture/Fixture_Yard.yaml", Yard);
        Write("text/prologue/FIX_Lamp - EN.txt", "[HANA] The lamp is still warm.\n");
        Write("text/prologue/FIX_Lamp - JA.txt", "[HANA] ランプはまだあたたかい。\n");
    }

    public IContentSource Content => new LayeredContent(new FolderContent(folder.FullName), new FolderContent(TextFontTests.ContentFolder));

    public SceneFiles Files(params Type[] more) => Boot.Scenes(Content, new ComponentTypes().Register([typeof(FixtureRoom), typeof(FixtureYard), .. more]));

    /// <summary>The game's classes and the story's two scripts, as the content check reads them.</summary>
    public (IReadOnlyList<Type> All, IReadOnlyList<Type> Story) Scripts()
    {
        var game = ContentCheck.GameScripts(Content);
        return ([.. game.All, typeof(FixtureRoom), typeof(FixtureYard)], [typeof(FixtureRoom), typeof(FixtureYard)]);
    }

    public void Write(string path, string text)
    {
        var file = Path.Combine(folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Delete(string path) => File.Delete(Path.Combine(folder.FullName, path));

    public void Dispose() => folder.Delete(recursive: true);

    const string Standard = """
          - { from: framework/game }
          - { from: framework/music }
          - { from: framework/managers }
          - { name: camera, at: [0, 0, -10], components: [Camera: {}] }
        """;

    public const string Room = $$"""
        nodes:
        {{Standard}}
          - { name: level, components: [LevelManager: { thisScene: Forest1 }] }
          - name: lamp
            at: [-3, 0]
            components:
              - BoxCollider: { size: [1.5, 1.5], isTrigger: true }
              - Handler_Tap: { onTap: { target: lamp, method: Handle } }
              - Handler_Event: { callback: { target: script, method: LookAtLamp } }
          - name: key
            at: [2, 0]
            components:
              - BoxCollider: { size: [1.5, 1.5], isTrigger: true }
              - Handler_Tap: { onTap: { target: key, method: Handle } }
              - Handler_EventItem: { checkpointToSave: CH01_PickupMirror }
          - name: exit
            components: [Handler_Directory: {}]
            children:
              - name: arrowRight
                at: [7, -2]
                components:
                  - BoxCollider: { size: [1.2, 1.2], isTrigger: true }
                  - Exit: { side: Right, to: Fixture_Yard }
        script: FixtureRoom
        fields: { key: key }
        """;

    public const string Yard = $$"""
        nodes:
        {{Standard}}
          - { name: level, components: [LevelManager: { thisScene: Forest2 }] }
          - name: gate
            at: [0, 0]
            components:
              - BoxCollider: { size: [2, 2], isTrigger: true }
              - Handler_Tap: { onTap: { target: gate, method: Handle } }
              - Handler_EventItem: { itemType: ItemUse, checkpointToSave: CH01_EnterHut, callback: { target: script, method: OpenGate } }
        script: FixtureYard
        fields: { gate: gate }
        """;
}

/// <summary>Content from a folder of the test's own, falling through to the repository's for everything else.</summary>
public sealed class LayeredContent(IContentSource top, IContentSource below) : IContentSource
{
    public bool Exists(string path) => top.Exists(path) || below.Exists(path);

    public Stream Open(string path) => top.Exists(path) ? top.Open(path) : below.Open(path);

    public IEnumerable<string> List(string folder) => top.List(folder).Union(below.List(folder)).Order(StringComparer.Ordinal);
}
