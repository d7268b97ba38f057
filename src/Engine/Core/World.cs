namespace Velmo.Engine;

/// <summary>
/// One run of the game: its scenes, clock, sequences, input, randomness and systems. A host drives it a frame at a
/// time with <see cref="Step"/>; a run without a window is the same world on a hand-cranked clock.
/// </summary>
public sealed class World
{
    [ThreadStatic] static World? current;

    readonly List<EngineSystem> systems = [];
    readonly List<EngineSystem> joining = [];
    readonly Dictionary<Type, EngineSystem> systemsByType = [];
    readonly Lock systemsGate = new();
    readonly DrawList drawList = new();

    public World(IPlatform? platform = null, ISceneCatalog? scenes = null, IContentSource? content = null, int seed = 0)
    {
        current = this;
        Platform = platform ?? new HeadlessPlatform();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this, scenes ?? new SceneCatalog());
        Assets = new AssetStore(this, content ?? new FolderContent(Path.Combine(AppContext.BaseDirectory, "content")));
        Pictures = new PictureSidecars(Assets.Content);
        Random = new Rng(seed);
    }

    /// <summary>The world whose frame is running on this thread: the one scripts see.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static bool HasCurrent => current is not null;

    public Clock Clock { get; } = new();
    public Lifecycle Lifecycle { get; }
    public SequenceRunner Sequences { get; }
    public SceneManager Scenes { get; }
    public Registry Registry { get; } = new();
    public Pointer Pointer { get; } = new();
    public Keys Keys { get; } = new();
    public Rng Random { get; }
    public IPlatform Platform { get; }
    public AssetStore Assets { get; }

    /// <summary>Every picture's size, pivot and pixels per unit, read from its sidecar without opening the picture.</summary>
    public PictureSidecars Pictures { get; }

    /// <summary>Whether frames are drawn; a run without a window builds no draw list.</summary>
    public bool Drawing { get; set; } = true;

    /// <summary>The draw list of the last frame.</summary>
    public DrawList Frame => drawList;

    /// <summary>Makes this the world that scripts on this thread see.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Leaves this thread with no world, as a worker that built a scene for one does when it is done.</summary>
    internal static void ForgetCurrent() => current = null;

    /// <summary>
    /// The engine system of that type, created on first use. A scene built ahead asks for systems from its worker
    /// thread (the audio index, the records), so they are found and made under a lock.
    /// </summary>
    public T System<T>() where T : EngineSystem, new()
    {
        lock (systemsGate)
        {
            if (systemsByType.TryGetValue(typeof(T), out var found)) return (T)found;
            var system = new T { World = this };
            systemsByType[typeof(T)] = system;
            joining.Add(system);
            return system;
        }
    }

    public T? TryGetSystem<T>() where T : EngineSystem
    {
        lock (systemsGate) return systemsByType.TryGetValue(typeof(T), out var found) ? (T)found : null;
    }

    /// <summary>
    /// Runs one frame: loads asked for since the last frame, starts, physics, pointer handlers, updates, sequences,
    /// animation and its events, late updates (the camera), drawing, end-of-frame waits and destruction.
    /// </summary>
    public void Step(double realSeconds)
    {
        current = this;
        JoinSystems();
        Clock.Advance(realSeconds);
        Pointer.BeginFrame();
        Keys.BeginFrame();
        Scenes.ProcessPending();
        Lifecycle.RunStarts();
        ForEachSystem(static s => s.BeforeUpdate());
        ForEachSystem(static s => s.DispatchPointer());
        Lifecycle.RunUpdates();
        Sequences.Resume();
        ForEachSystem(static s => s.AfterSequences());
        Lifecycle.RunLateUpdates();
        ForEachSystem(static s => s.AfterLateUpdate());
        if (Drawing)
        {
            JoinSystems();
            drawList.Clear();
            foreach (var s in systems) s.Draw(drawList);
            drawList.Sort();
        }
        Sequences.ResumeEndOfFrame();
        Lifecycle.ProcessDestroys();
    }

    void ForEachSystem(Action<EngineSystem> phase)
    {
        JoinSystems();
        foreach (var s in systems) phase(s);
    }

    // A system created during a phase takes part from the next phase on, so no phase runs it twice.
    void JoinSystems()
    {
        lock (systemsGate)
        {
            foreach (var system in joining)
            {
                var i = systems.FindLastIndex(s => s.Order <= system.Order);
                systems.Insert(i + 1, system);
            }
            joining.Clear();
        }
    }

    internal void NotifySceneUnloaded(Scene scene)
    {
        foreach (var s in systems) s.SceneUnloaded(scene);
    }
}
