/*
 * Loads YAML scenes from memory and checks the objects that come out: transforms, sprites, field
 * values, references, callbacks, templates, wake-up order and scene names. Lobby is the shared
 * fixture, also used by the neighbouring tests: Types registers its behaviours, Content joins a
 * small library of pictures and templates with the given scenes, and Load runs both through
 * SceneFiles and a World. YAML keys are matched to the public fields of the behaviours, so
 * renaming a field, enum value or method there means changing the scene texts and expected
 * messages as well.
 */
using System.Numerics;
using System.Text;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

/// <summary>Small behaviours of a lobby scene, standing in for the game's handlers and scripts.</summary>
public static class Lobby
{
    public enum Mood { Calm, Cheerful }
    /// <summary>
    /// None is the zero value, so a Hotspot whose file gives no checkpoint has None.
    /// </summary>
    public enum Checkpoint { None, DoorOpened }
    public enum Direction { Left, Right }

    public sealed class Actor : Behaviour
    {
        public float speed;
        public Mood mood;
    }

    public sealed class Timing
    {
        public float delay;
        public List<string> lines = [];
    }

    /// <summary>
    /// A record compares by value, which lets a test check a loaded reward against a new Reward(7,
    /// 2).
    /// </summary>
    public sealed record Reward(int Item, int Count = 1);

    public sealed class Hotspot : Behaviour
    {
        /// <summary>
        /// Being required, this must be given in the file or match a node called targetPos, or the
        /// load reports an unbound field. The fields below may be left out and then keep their
        /// initial values.
        /// </summary>
        public required Node targetPos;
        public int[] items = [];
        public Checkpoint checkpoint;
        public Timing timing = new();
        public Reward? reward;
        public Callback callback = new();
    }

    public sealed class Lamp : Behaviour
    {
        /// <summary>
        /// Set by Awake alone, so it tells whether the lamp has come alive.
        /// </summary>
        public bool Woken;
        protected internal override void Awake() => Woken = true;
    }

    public sealed class ExitArrow : Behaviour
    {
        public Direction direction;
        public Callback onTap = new();
    }

    public sealed class LobbyScript : Behaviour
    {
        /// <summary>
        /// Names both a node and a component: the reference is given as a node's name, and the
        /// Actor on that node is what gets bound. A node without one is an error.
        /// </summary>
        public required Actor hana;
        public required Node stopPos;
        public Lamp? lamp;
        public int opened;
        public bool left;
        public float volume;

        /// <summary>
        /// Adds instead of setting, so the total shows how often it was called and with what: two
        /// calls with 3 give 6. Callbacks find these methods by name, and they have to be public
        /// and return nothing.
        /// </summary>
        public void OpenDoor(int times) => opened += times;
        public void Leave() => left = true;
        public void SetVolume(float value) => volume = value;
    }

    public static ComponentTypes Types() =>
        new ComponentTypes().Register(typeof(Actor), typeof(Hotspot), typeof(Lamp), typeof(ExitArrow), typeof(LobbyScript));

    /// <summary>The pictures and templates every lobby fixture may use.</summary>
    public static Dictionary<string, string> Library() => new()
    {
        ["pictures/props/door.yaml"] = "size: [216, 324]\nppu: 108\npivot: [108, 324]\n",
        ["pictures/ui/arrow.yaml"] = "size: [120, 80]\nppu: 216\n",
        ["pictures/ui/glow.yaml"] = "size: [64, 64]\n",
        ["scenes/templates/exit-arrow.yaml"] = """
            name: arrow
            components:
              - SpriteRenderer: { sprite: ui/arrow, layer: Foreground1 }
              - ExitArrow: { direction: Left, onTap: { target: script, method: Leave } }
            children:
              - from: glow
            """,
        ["scenes/templates/glow.yaml"] = "{ name: glow, at: [0, 1], components: [ SpriteRenderer: { sprite: ui/glow } ] }\n",
    };

    /// <summary>A content source with the library and the given scene files.</summary>
    public static MemoryContent Content(params (string Path, string Text)[] scenes)
    {
        // Library builds a new dictionary on each call, so tests don't share changes. A scene
        // given with a library path replaces that entry.
        var files = Library();
        foreach (var (path, text) in scenes) files[path] = text;
        return new MemoryContent(files);
    }

    public static Scene Load(MemoryContent content, string name, ComponentTypes? types = null)
    {
        var world = new World(scenes: new SceneFiles(content, types ?? Types()), content: content);
        return world.Scenes.LoadSingleNow(name);
    }
}

public class SceneFileTests
{
    /// <summary>
    /// Takes a root's name or a path below a root. For "door/doorStep" the root door matches
    /// through "door/", and the rest, from index 5, goes to FindPath. The slash keeps a root door
    /// from matching the path "doorStep". Single makes a missing or ambiguous path throw.
    /// </summary>
    static Node Find(Scene scene, string path) =>
        scene.Roots.Select(r => r.Name == path ? r : path.StartsWith(r.Name + "/") ? r.FindPath(path[(r.Name.Length + 1)..]) : null).Single(n => n is not null)!;

    [Fact]
    public void The_example_scene_binds_transforms_sprites_values_references_callbacks_and_templates()
    {
        var example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Scenes", "example.yaml"));
        var scene = Lobby.Load(Lobby.Content(("scenes/inn/INN_Lobby.yaml", example)), "INN_Lobby");

        var door = Find(scene, "door");
        Assert.Equal(("Hotspot", new Vector3(3, -0.4f, 1), new Vector2(-1, 1), 15f), (door.Tag, door.LocalPosition, door.LocalScale, door.LocalRotation));
        var sprite = door.Get<SpriteRenderer>()!;
        // Size, pivot and pixels per unit come from pictures/props/door.yaml in the library, and
        // the picture is the .webp of the same name.
        Assert.Equal(new Sprite("pictures/props/door.webp", new RectangleF(0, 0, 216, 324), new Vector2(108, 324), 108), sprite.Sprite);
        Assert.Equal((SortingLayers.Foreground1, 2, Colour.Hex("#ff8000")), (sprite.SortingLayer, sprite.Order, sprite.Colour));

        Assert.Equal((new Vector2(1, 3), true), (door.Get<BoxCollider>()!.Size, door.Get<BoxCollider>()!.IsTrigger));

        var hotspot = door.Get<Lobby.Hotspot>()!;
        // Same and not Equal: the reference has to be the very node in the scene, not a copy.
        Assert.Same(Find(scene, "door/doorStep"), hotspot.targetPos);
        Assert.Equal([3, 5], hotspot.items);
        Assert.Equal(Lobby.Checkpoint.DoorOpened, hotspot.checkpoint);
        Assert.Equal(0.5f, hotspot.timing.delay);
        Assert.Equal(["INN_Door1", "INN_Door2"], hotspot.timing.lines);
        Assert.Equal(new Lobby.Reward(7, 2), hotspot.reward);

        var script = scene.Roots[^1].Get<Lobby.LobbyScript>()!;
        Assert.Equal("LobbyScript", script.Node.Name);
        Assert.Same(Find(scene, "hana").Get<Lobby.Actor>(), script.hana);
        Assert.Equal((2.5f, Lobby.Mood.Cheerful), (script.hana.speed, script.hana.mood));
        Assert.Same(hotspot.targetPos, script.stopPos);
        // Invoked twice because OpenDoor adds up: the total of 4 means 2 for each invocation.
        hotspot.callback.Invoke();
        hotspot.callback.Invoke();
        Assert.Equal(4, script.opened);

        // Both arrows come from one template: the left as it is, the right with its direction and glow overridden.
        var left = Find(scene, "arrowLeft");
        var right = Find(scene, "arrowRight");
        Assert.Equal((new Vector3(-8, -3.6f, 0), Lobby.Direction.Left), (left.LocalPosition, left.Get<Lobby.ExitArrow>()!.direction));
        // Single shows that the override changed the template's ExitArrow and didn't add a second
        // one beside it.
        Assert.Equal(Lobby.Direction.Right, Assert.Single(right.Components.OfType<Lobby.ExitArrow>()).direction);
        Assert.Equal(new Vector3(0, 1, 0), left.FindPath("glow")!.LocalPosition);
        // The scene moves the template's glow from y 1 to 0.5; a second child here would mean that
        // it was added instead of merged.
        Assert.Equal(new Vector3(0, 0.5f, 0), Assert.Single(right.Children).LocalPosition);
        // The overridden glow still has the sprite that only the template gives it.
        Assert.Equal("pictures/ui/glow.webp", right.FindPath("glow")!.Get<SpriteRenderer>()!.Sprite!.Picture);
        // The template's onTap targets script, which stands for the script of the scene that uses
        // the template.
        right.Get<Lobby.ExitArrow>()!.onTap.Invoke();
        Assert.True(script.left);

        // Each picture is held once, although two arrows use the same ones.
        Assert.Equal(["pictures/props/door.webp", "pictures/ui/arrow.webp", "pictures/ui/glow.webp"], scene.HeldAssets.Order());
    }

    [Fact]
    public void An_object_authored_off_is_created_only_when_first_switched_on()
    {
        var example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Scenes", "example.yaml"));
        var scene = Lobby.Load(Lobby.Content(("scenes/inn/INN_Lobby.yaml", example)), "INN_Lobby");
        // Runs a frame first, so that the lamp is shown to stay asleep in a running world and not
        // merely before its first step.
        scene.World.Step(1 / 60.0);
        // The component already exists and is bound to the script while its node is off; what
        // waits for the switch is its Awake.
        var lamp = Find(scene, "lamp").Get<Lobby.Lamp>()!;
        Assert.Same(lamp, scene.Roots[^1].Get<Lobby.LobbyScript>()!.lamp);
        Assert.False(lamp.Woken);

        // Wakes the lamp within the call, with no step in between.
        lamp.Node.SetActive(true);
        Assert.True(lamp.Woken);
    }

    public sealed class LogBook : Component
    {
        public readonly List<string> Lines = [];
    }

    public class Probe : Behaviour
    {
        public required LogBook log;
        public string label = "";
        /// <summary>
        /// Uses log and label at once, so fields must be bound before Awake runs; an unbound log
        /// would throw here.
        /// </summary>
        protected internal override void Awake() => log.Lines.Add($"{label}.Awake");
        protected internal override void Start() => log.Lines.Add($"{label}.Start");
    }

    [ExecutionOrder(-100)]
    public sealed class Manager : Probe;

    [ExecutionOrder(50)]
    public sealed class LateHandler : Probe;

    /// <summary>
    /// Carries no ExecutionOrder, yet is expected to run after LateHandler with its 50, as it is
    /// the scene's script.
    /// </summary>
    public sealed class OpeningScript : Probe;

    [Fact]
    public void The_scene_script_is_made_last_and_starts_after_the_managers_and_handlers()
    {
        var content = new MemoryContent(new()
        {
            ["scenes/Opening.yaml"] = """
                script: OpeningScript
                fields: { log: log, label: script }
                nodes:
                  - { name: log, components: [LogBook] }
                  - { name: handler, components: [LateHandler: { log: log, label: handler }] }
                  - { name: manager, components: [Manager: { log: log, label: manager }] }
                """,
        });
        var types = new ComponentTypes().Register(typeof(LogBook), typeof(Manager), typeof(LateHandler), typeof(OpeningScript));
        var scene = Lobby.Load(content, "Opening", types);
        scene.World.Step(1 / 60.0);

        // Creation and running order differ: nodes are made as the file lists them, handler before
        // manager, with the script last though its key comes first. Awake and Start go by
        // execution order, and every Awake comes before the first Start.
        Assert.Equal(["log", "handler", "manager", "OpeningScript"], scene.Roots.Select(r => r.Name));
        Assert.Equal(["manager.Awake", "handler.Awake", "script.Awake", "manager.Start", "handler.Start", "script.Start"],
            scene.Roots[0].Get<LogBook>()!.Lines);
    }

    [Fact]
    public void A_required_reference_left_out_of_the_fields_is_the_node_of_its_own_name_and_an_optional_one_stays_unset()
    {
        var content = Lobby.Content(("scenes/Lobby.yaml", """
            nodes:
              - { name: hana, components: [Actor] }
              - { name: stopPos, at: [3, 0] }
              - { name: lamp, components: [Lamp] }
            script: LobbyScript
            """));
        var scene = new World(scenes: new SceneFiles(content, Lobby.Types()), content: content).Scenes.LoadSingleNow("Lobby");
        var script = scene.Roots[^1].Get<Lobby.LobbyScript>()!;

        // The field's type decides what is taken from the node of that name: its Actor for hana,
        // the node itself for stopPos.
        Assert.Same(scene.Roots[0].Get<Lobby.Actor>(), script.hana);
        Assert.Same(scene.Roots[1], script.stopPos);
        // A node named lamp with a Lamp exists, but an optional field isn't looked up by name.
        Assert.Null(script.lamp);
    }

    [Fact]
    public void Scenes_are_named_by_file_anywhere_under_scenes_except_templates_and_a_name_used_twice_is_an_error()
    {
        // The folders don't count towards a scene's name, so the two INN_Lobby files clash. The
        // .txt file is no scene at all.
        var content = Lobby.Content(
            ("scenes/ch1/00_FST1_Ghost&Wolves(1)-a.yaml", "nodes: [{ name: a }]"),
            ("scenes/ch2/deep/INN_Lobby.yaml", "nodes: [{ name: b }]"),
            ("scenes/ch3/INN_Lobby.yaml", "nodes: [{ name: c }]"),
            ("scenes/readme.txt", "not a scene"));
        var files = new SceneFiles(content, Lobby.Types());

        // The name used twice is listed once and raises no error yet; only loading it throws, and
        // the other scene still loads.
        Assert.Equal(["00_FST1_Ghost&Wolves(1)-a", "INN_Lobby"], files.Names.Order(StringComparer.Ordinal));
        Assert.False(files.Contains("exit-arrow"));
        var world = new World(scenes: files, content: content);
        Assert.Equal("a", Assert.Single(world.Scenes.LoadSingleNow("00_FST1_Ghost&Wolves(1)-a").Roots).Name);
        var duplicate = Assert.Throws<ContentException>(() => world.Scenes.LoadSingleNow("INN_Lobby"));
        Assert.Contains("scenes/ch2/deep/INN_Lobby.yaml", duplicate.Message);
        Assert.Contains("scenes/ch3/INN_Lobby.yaml", duplicate.Message);
    }
}
