/*
 * Drives world.Scenes through Prepare, AwaitComing, Step and the loads, and reads the outcome from
 * ordered logs, asset state and node trees. The first three tests take their world from Story,
 * whose scene builders and Waking components write to one list, so its order shows when a scene
 * was built, woken and started. A scene is built ahead only when Preparing has a subscriber, so a
 * test that wants this subscribes before it calls Prepare. The gated test holds a build open with
 * its own catalog, and the last one compares two runs of a scene file through Witness.
 */
using Velmo.Engine;

namespace Velmo.Tests.Engine;

/// <summary>
/// A scene change names the scene to come while the current one fades: what only the scene before held is freed
/// then, and the scene to come is built unseen, off the frame loop, so a host can ready what it holds; the load
/// brings that same scene alive rather than building it again, exactly as if it had been built at the load.
/// </summary>
public class ScenePreparationTests
{
    /// <summary>
    /// Shares its list with the scene builders, so that builds, wakes and starts fall into one
    /// order. Log has no usable default and must be set in the initialiser, since Awake writes to
    /// it.
    /// </summary>
    sealed class Waking : Behaviour
    {
        public List<string> Log = null!;
        /// <summary>
        /// A scene to load on top of this one while waking; null asks for none. Story sets it for
        /// "third" alone.
        /// </summary>
        public string? Additive;

        protected internal override void Awake()
        {
            Log.Add($"{Node.Scene!.Name} awake");
            if (Additive is not null) World.Scenes.LoadAdditive(Additive);
        }

        protected internal override void Start() => Log.Add($"{Node.Scene!.Name} start");
    }

    /// <summary>
    /// Makes a current world of four scenes over three in-memory files. "first" and "hud" both hold
    /// a.txt, "second" holds b.txt and "third" holds c.txt; no scene is loaded yet.
    /// </summary>
    static (World World, List<string> Log) Story()
    {
        var log = new List<string>();
        var content = new MemoryContent(new() { ["a.txt"] = "a", ["b.txt"] = "b", ["c.txt"] = "c" });
        void Scene(Scene s, string holds, string? additive = null)
        {
            // Written from inside the builder, so the entry marks the moment of building, whether
            // Prepare or a load caused it.
            log.Add($"{s.Name} built");
            s.Add("body").Add(new Waking { Log = log, Additive = additive });
            s.HeldAssets.Add(holds);
        }
        var catalog = new SceneCatalog()
            .Add("first", s => Scene(s, "a.txt"))
            .Add("second", s => Scene(s, "b.txt"))
            .Add("third", s => Scene(s, "c.txt", additive: "hud"))
            .Add("hud", s => Scene(s, "a.txt"));
        var world = new World(scenes: catalog, content: content);
        world.MakeCurrent();
        return (world, log);
    }

    [Fact]
    public void The_scene_to_come_is_built_unseen_and_keeps_what_it_holds_while_what_only_the_scene_before_held_is_freed()
    {
        var (world, log) = Story();
        // The subscription makes Prepare build ahead. The handler passes the coming scene along
        // with the file, as the active scene is still another one at that point.
        world.Scenes.Preparing += coming => world.Assets.Load<string>("c.txt", coming);
        world.Scenes.LoadSingleNow("first");
        world.Assets.Load<string>("a.txt");
        world.Scenes.LoadSingleNow("second");
        world.Assets.Load<string>("b.txt");
        log.Clear();

        world.Scenes.Prepare("third");
        // Waits for the build without stepping a frame. The log then holds "third built" alone:
        // the component exists, but its Awake has not run.
        Assert.Equal("third", world.Scenes.AwaitComing()?.Name);
        Assert.Equal(["third built"], log);
        Assert.Equal("second", world.Scenes.Active?.Name);
        // Of the scenes so far only "first" held a.txt, and "second" has replaced it. "hud" names
        // it too, but is not asked for until "third" wakes.
        Assert.False(world.Assets.IsLoaded("a.txt"));
        Assert.True(world.Assets.IsLoaded("b.txt"));
        // The scene's own freeing just before the load keeps what the scene to come has readied.
        world.Assets.UnloadUnused();
        Assert.True(world.Assets.IsLoaded("c.txt"));

        // Taken before the load, because Coming is null afterwards; the same reference then proves
        // that the prepared object itself became active.
        var coming = world.Scenes.Coming;
        world.Scenes.LoadSingleNow("third");
        Assert.Same(coming, world.Scenes.Active);
        Assert.Null(world.Scenes.Coming);
        Assert.Equal("c", world.Assets.Load<string>("c.txt"));
        // Built once; the HUD it asks for while waking is there before anything starts.
        world.Step(1 / 60.0);
        Assert.Equal(["third built", "third awake", "hud built", "hud awake", "third start", "hud start"], log);
    }

    [Fact]
    public void A_load_of_another_scene_than_the_one_built_ahead_builds_the_one_asked_for()
    {
        var (world, log) = Story();
        // An empty handler is enough, as its presence alone makes Prepare build ahead.
        world.Scenes.Preparing += _ => { };
        world.Scenes.LoadSingleNow("first");
        world.Scenes.Prepare("third");
        world.Scenes.AwaitComing();
        // Drops "third built". No entry of "third" may follow, so the scene built ahead is let go
        // without being woken.
        log.Clear();

        world.Scenes.LoadSingleNow("second");
        Assert.Equal(["second built", "second awake"], log);
        Assert.Equal("second", world.Scenes.Active?.Name);
        Assert.Null(world.Scenes.Coming);
    }

    [Fact]
    public void With_no_host_to_ready_it_the_scene_to_come_is_not_built_ahead_but_the_old_scenes_assets_still_go()
    {
        var (world, log) = Story();
        world.Scenes.LoadSingleNow("first");
        world.Assets.Load<string>("a.txt");
        world.Scenes.LoadSingleNow("second");
        log.Clear();

        world.Scenes.Prepare("third");
        Assert.Null(world.Scenes.AwaitComing());
        Assert.Empty(log);
        Assert.False(world.Assets.IsLoaded("a.txt"));
        // The name is checked even when nothing would be built: "fourth" is not in the catalog, so
        // Prepare itself throws.
        Assert.Throws<SceneNotFoundException>(() => world.Scenes.Prepare("fourth"));
    }

    [Fact]
    public void Frames_go_on_while_the_scene_to_come_is_built_and_neither_a_load_nor_freeing_that_comes_first_holds_one_up()
    {
        // Lets the test decide how long the slow build lasts.
        using var gate = new ManualResetEventSlim();
        var log = new List<string>();
        var catalog = new SceneCatalog()
            .Add("here", s => s.Add("body").Add(new Waking { Log = log }))
            .Add("slow", s =>
            {
                // Blocks whichever thread builds the scene. Prepare returns while this waits, so
                // the build is not on the caller's thread.
                gate.Wait();
                s.Add("body").Add(new Waking { Log = log });
            });
        var world = new World(scenes: catalog, content: new MemoryContent(new() { ["old.txt"] = "old" }));
        world.MakeCurrent();
        // Counts the calls of Preparing: 0 while the build is held and 1 after it, so the handler
        // gets a finished scene.
        var readied = 0;
        world.Scenes.Preparing += _ => readied++;
        world.Scenes.LoadSingleNow("here");

        world.Scenes.Prepare("slow");
        // Loaded for a scene that is neither active nor coming, so that freeing has something to
        // take. It is still there while the build is held and gone once "slow" is active.
        world.Assets.Load<string>("old.txt", new Scene(world, "gone"));
        // Both come while the build is still held: neither may wait for it. Were one to, the build is let go in the
        // end, and the gate found open.
        using var letGo = new Timer(_ => gate.Set(), null, TimeSpan.FromSeconds(10), Timeout.InfiniteTimeSpan);
        world.Assets.UnloadUnused();
        // Only asks for the load, which stays pending over the frames below until the build is
        // done.
        world.Scenes.LoadSingle("slow");
        for (var i = 0; i < 3; i++) world.Step(1 / 60.0);
        // Up to here only the ten-second timer could have opened the gate, so a set gate means
        // that a call above blocked.
        Assert.False(gate.IsSet, "a frame waited for the build");
        Assert.Equal(("here", 0, true), (world.Scenes.Active?.Name, readied, world.Scenes.IsLoadPending));
        Assert.True(world.Assets.IsLoaded("old.txt"));

        gate.Set();
        // Ends after 600 rounds, at least three seconds of sleep, so a build that never finishes
        // fails the assertion below instead of hanging the run. The steps are what carry the
        // pending load through.
        for (var i = 0; i < 600 && world.Scenes.Active?.Name != "slow"; i++)
        {
            Thread.Sleep(5);
            world.Step(1 / 60.0);
        }
        Assert.Equal(("slow", 1), (world.Scenes.Active?.Name, readied));
        Assert.False(world.Assets.IsLoaded("old.txt"));
        // Takes three entries because the loop stops as soon as "slow" is active, which leaves
        // open whether its start is logged yet.
        Assert.Equal(["here awake", "here start", "slow awake"], log.Take(3));
    }

    /// <summary>Writes down when it is woken, enabled and started, and in which scene.</summary>
    public class Witness : Behaviour
    {
        /// <summary>
        /// Keyed by world, so the two runs of the test below keep separate logs. The components are
        /// made from the scene file, so no list can be handed to them as Waking is handed one; the
        /// weak keys let a log go with its world.
        /// </summary>
        static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, List<string>> Logs = [];

        public static List<string> Of(World world) => Logs.GetOrCreateValue(world);

        /// <summary>
        /// Set by name from the scene file's text, so renaming it means changing that text too.
        /// </summary>
        public string who = "";

        protected internal override void Awake() => Of(World).Add($"{who} awake");
        protected internal override void OnEnable() => Of(World).Add($"{who} enabled");
        protected internal override void Start() => Of(World).Add($"{who} start");
    }

    /// <summary>
    /// The low order puts it ahead: "manager" wakes and starts before "room", though the file lists
    /// it second.
    /// </summary>
    [ExecutionOrder(-100)]
    public sealed class ManagerWitness : Witness;

    public sealed class ScriptWitness : Witness;

    [Fact]
    public void A_scene_file_built_ahead_comes_alive_as_one_built_at_its_load()
    {
        // "lamp" is inactive, so it shows in the tree but not in the log. "guest" comes from a
        // template and is moved, which the tree catches by including X.
        const string File = """
            nodes:
              - name: room
                components: [Witness: { who: room }]
                children:
                  - { name: lamp, active: false, components: [Witness: { who: lamp }] }
                  - { from: guest, name: guest, at: [2, 0] }
              - { name: manager, components: [ManagerWitness: { who: manager }] }
            script: ScriptWitness
            fields: { who: script }
            """;
        var content = new MemoryContent(new()
        {
            ["scenes/start.yaml"] = "nodes: []\n",
            ["scenes/lobby.yaml"] = File,
            ["scenes/templates/guest.yaml"] = "{ name: guest, components: [Witness: { who: guest }] }\n",
        });
        (string Tree, List<string> Log) Open(bool ahead)
        {
            var world = new World(scenes: new SceneFiles(content, new ComponentTypes().Register(typeof(Witness), typeof(ManagerWitness), typeof(ScriptWitness))), content: content);
            world.MakeCurrent();
            // The only difference between the two runs.
            if (ahead) world.Scenes.Preparing += _ => { };
            // This scene has no nodes, so the log holds entries from "lobby" alone.
            world.Scenes.LoadSingleNow("start");
            world.Scenes.Prepare("lobby");
            world.Step(1 / 60.0);
            world.Scenes.LoadSingle("lobby");
            // Built ahead, the load waits for the build, frame after frame.
            for (var i = 0; i < 600 && world.Scenes.Active?.Name != "lobby"; i++)
            {
                if (i > 0) Thread.Sleep(5);
                world.Step(1 / 60.0);
            }
            var scene = world.Scenes.Active!;
            // Flattens the nodes to text, since objects from two worlds could not be compared
            // directly.
            var tree = string.Join("; ", scene.AllNodes().Select(n =>
                $"{n.Name} {n.LocalPosition.X} {n.ActiveInHierarchy} [{string.Join(", ", n.Components.Select(c => c.GetType().Name))}]"));
            return (tree, Witness.Of(world));
        }

        var atOnce = Open(ahead: false);
        var builtAhead = Open(ahead: true);
        Assert.Equal(atOnce.Tree, builtAhead.Tree);
        Assert.Equal(atOnce.Log, builtAhead.Log);
        // Every active object awake and enabled before any starts, managers first, the scene's script last.
        Assert.Equal(["manager awake", "manager enabled", "room awake", "room enabled", "guest awake", "guest enabled",
            "script awake", "script enabled", "manager start", "room start", "guest start", "script start"], builtAhead.Log);
    }
}
