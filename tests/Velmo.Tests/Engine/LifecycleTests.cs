/*
 * Pins down when behaviours are created, started, updated, disabled and destroyed as scenes load
 * and objects are switched on and off. Scenes are built in code through a SceneCatalog, and Probe
 * writes each callback to a shared Log that the tests compare line by line. LoadSingle and
 * LoadAdditive leave the work to the running step, whereas the Now variants finish before they
 * return. Further tests cover sequences, the registry and finding nodes by name or tag.
 */
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class LifecycleTests
{
    sealed class Log
    {
        public List<string> Lines { get; } = [];
    }

    class Probe : Behaviour
    {
        /// <summary>
        /// Filled by the object initialiser in Put before the probe joins its node, because Awake
        /// may run as soon as it does.
        /// </summary>
        public Log Log = null!;
        public string Label = "";
        protected internal override void Awake() => Log.Lines.Add($"{Label}.Awake");
        protected internal override void OnEnable() => Log.Lines.Add($"{Label}.OnEnable");
        protected internal override void Start() => Log.Lines.Add($"{Label}.Start");
        protected internal override void Update() => Log.Lines.Add($"{Label}.Update");
        protected internal override void OnDisable() => Log.Lines.Add($"{Label}.OnDisable");
        protected internal override void OnDestroy() => Log.Lines.Add($"{Label}.OnDestroy");
    }

    /// <summary>
    /// The lower number runs first, so a manager precedes ordinary probes even when it was added
    /// after them.
    /// </summary>
    [ExecutionOrder(-100)]
    sealed class Manager : Probe;

    sealed class Loader : Probe
    {
        protected internal override void Awake()
        {
            // Logged before the load is requested, so the script's line comes ahead of anything
            // the "hud" scene writes.
            base.Awake();
            World.Scenes.LoadAdditive("hud");
        }
    }

    /// <summary>
    /// Sets the node's active state before adding the probe. In the other order, a probe meant to
    /// begin switched off could already have been awakened.
    /// </summary>
    static Probe Put<T>(Scene scene, Log log, string label, bool active = true) where T : Probe, new()
    {
        var node = scene.Add(label);
        node.SetActive(active);
        var probe = node.Add(new T { Log = log, Label = label });
        return probe;
    }

    [Fact]
    public void A_new_scene_is_created_and_enabled_whole_before_anything_starts_managers_first_additive_scenes_included()
    {
        var log = new Log();
        var catalog = new SceneCatalog()
            .Add("story", s => { Put<Loader>(s, log, "script"); Put<Manager>(s, log, "manager"); })
            .Add("hud", s => Put<Probe>(s, log, "hud"));
        var world = new World(scenes: catalog);

        // Asks for the load only; the step below carries it out.
        world.Scenes.LoadSingle("story");
        world.Step(1 / 60.0);

        // Awake and OnEnable run as a pair for one object before the next, while Start waits until
        // the scene loaded from Awake has been created too. The manager leads in every phase
        // although it was added second.
        Assert.Equal(
            ["manager.Awake", "manager.OnEnable", "script.Awake", "script.OnEnable", "hud.Awake", "hud.OnEnable",
             "manager.Start", "script.Start", "hud.Start", "manager.Update", "script.Update", "hud.Update"],
            log.Lines);
    }

    [Fact]
    public void A_single_load_disables_everything_then_destroys_it_and_spares_what_is_kept_alive()
    {
        var log = new Log();
        // The keeper is marked while its scene is still being built, so it already outlives that
        // scene when "b" replaces it.
        var catalog = new SceneCatalog()
            .Add("a", s => { Put<Probe>(s, log, "a1"); Put<Probe>(s, log, "a2"); s.World.Scenes.KeepAlive(Put<Probe>(s, log, "keeper").Node); })
            .Add("b", s => Put<Probe>(s, log, "b"));
        var world = new World(scenes: catalog);
        world.Scenes.LoadSingleNow("a");
        world.Step(0.016);
        // Drops the start-up lines of scene "a", leaving those of the change of scene.
        log.Lines.Clear();

        world.Scenes.LoadSingle("b");
        world.Step(0.016);

        // Both probes are disabled before either is destroyed, so OnDisable can still rely on its
        // neighbours. The keeper gets just its update, and "b" is created, started and updated
        // within the same step.
        Assert.Equal(["a1.OnDisable", "a2.OnDisable", "a1.OnDestroy", "a2.OnDestroy", "b.Awake", "b.OnEnable", "b.Start", "keeper.Update", "b.Update"],
            log.Lines);
    }

    [Fact]
    public void An_object_authored_off_is_created_when_first_switched_on_and_can_be_posed_in_that_step()
    {
        var log = new Log();
        Probe? late = null;
        var world = new World(scenes: new SceneCatalog().Add("s", s => late = Put<Probe>(s, log, "late", active: false)));
        world.Scenes.LoadSingleNow("s");
        world.Step(0.016);
        Assert.Empty(log.Lines);

        // Awake and OnEnable run inside this call, but Start waits for the next step, which leaves
        // time to set the position first.
        late!.Node.SetActive(true);
        late.Node.LocalPosition = new(3, 0, 0);
        Assert.Equal(["late.Awake", "late.OnEnable"], log.Lines);
        world.Step(0.016);
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update"], log.Lines);
        Assert.Equal(3, late.Node.Position.X);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_only_while_switching_its_object_off_ends_its_sequences()
    {
        var world = new World(scenes: new SceneCatalog().Add("s", s => s.Add("n").Add(new Counter())));
        world.Scenes.LoadSingleNow("s");
        var counter = world.Scenes.Find("n")!.Get<Counter>()!;
        world.Step(0.016);
        // The sequence counts a pass before it first waits, so this call and one step make two
        // passes.
        counter.RunSequence(nameof(Counter.Ticks));

        counter.Enabled = false;
        world.Step(0.016);
        // The single update comes from the step before the behaviour was disabled; the sequence
        // went on without it.
        Assert.Equal(1, counter.Updates);
        Assert.Equal(2, counter.SequenceSteps);

        counter.Node.SetActive(false);
        world.Step(0.016);
        counter.Node.SetActive(true);
        world.Step(0.016);
        // Still 2 after the object came back: switching it off ended the sequence, and switching
        // it on does not resume it.
        Assert.Equal(2, counter.SequenceSteps);
    }

    sealed class Counter : Behaviour
    {
        public int Updates, SequenceSteps;
        protected internal override void Update() => Updates++;

        /// <summary>
        /// Has no end of its own, so a count that stands still means the engine stopped it.
        /// </summary>
        public IEnumerable<Wait> Ticks()
        {
            while (true)
            {
                SequenceSteps++;
                yield return Wait.NextFrame;
            }
        }
    }

    [ExecutionOrder(-50)]
    sealed class Holder : Behaviour
    {
        /// <summary>
        /// Enters the holder in the world's registry, where it can be looked up by type.
        /// </summary>
        protected internal override void Awake() => Register<Holder>();
    }

    [Fact]
    public void A_destroyed_manager_reads_as_absent()
    {
        var world = new World(scenes: new SceneCatalog().Add("a", s => s.Add("m").Add(new Holder())).Add("b", _ => { }));
        world.Scenes.LoadSingleNow("a");
        Assert.NotNull(world.Registry.Get<Holder>());
        // Replacing the scene destroys the holder, which never takes itself out of the registry;
        // the lookup must come back null regardless.
        world.Scenes.LoadSingleNow("b");
        Assert.Null(world.Registry.Get<Holder>());
    }

    [Fact]
    public void Finding_by_name_and_tag_sees_active_objects_of_every_loaded_scene()
    {
        var world = new World(scenes: new SceneCatalog()
            .Add("a", s => { s.Add("door"); s.Add("hidden").SetActive(false); })
            .Add("hud", s => s.Add("leo").Tag = "Player"));
        world.Scenes.LoadSingleNow("a");
        world.Scenes.LoadAdditiveNow("hud");

        Assert.NotNull(world.Scenes.Find("door"));
        Assert.Null(world.Scenes.Find("hidden"));
        Assert.Equal("leo", world.Scenes.FindWithTag("Player")?.Name);
        // An unknown name fails at the call itself, not in a later step.
        Assert.Throws<SceneNotFoundException>(() => world.Scenes.LoadSingle("nowhere"));
    }
}
