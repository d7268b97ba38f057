namespace Velmo.Engine;

/// <summary>
/// Loads scenes alone or on top of others, keeps objects alive across loads, and finds objects by name and tag.
/// Loads asked for during a frame take effect between frames, except that additive scenes asked for while a scene
/// is being created (the HUD, the fade) are created at once, before any object starts.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly List<Scene> loaded = [];
    readonly Queue<Request> pending = new();
    readonly Queue<string> duringCreation = new();
    int creating;

    internal SceneManager(World world, ISceneCatalog catalog)
    {
        this.world = world;
        Catalog = catalog;
        RunLong = new Scene(world, "(run-long)", runLong: true) { IsLive = true };
    }

    public ISceneCatalog Catalog { get; }

    /// <summary>The scene of objects that live for the whole run.</summary>
    public Scene RunLong { get; }

    /// <summary>The scene last loaded alone: the story scene, the title or a chapter's title.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The loaded scenes, the active one first, then additive ones in load order.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>True between a request to load a scene alone and that load.</summary>
    public bool IsLoadPending
    {
        get
        {
            foreach (var r in pending)
                if (r.Kind == RequestKind.Single) return true;
            return false;
        }
    }

    /// <summary>Raised after a scene has been created and its objects enabled.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// The scene asked to come next, built ahead but not yet alive: what it holds is not freed, and a host readies
    /// its pictures while the current scene fades out. The load alone of that scene brings this one alive; any load
    /// alone ends it. Null while it is still being built.
    /// </summary>
    public Scene? Coming { get; private set; }

    /// <summary>Raised when a scene to come has been built ahead, for a host to ready what it holds.</summary>
    public event Action<Scene>? Preparing;

    BuildAhead? building;
    bool freeAtHandOver;

    /// <summary>
    /// Says which scene a coming load will bring: frees what no loaded scene holds, then, when a host is listening,
    /// builds that scene unseen on a worker thread, so that the frames of the fade go on while it is built and the
    /// host can ready what it holds before the load. A scene built ahead is handed over between frames once it is
    /// built; a load alone asked for before then waits for it, frame after frame, never holding a frame up.
    /// </summary>
    public void Prepare(string name)
    {
        Require(name);
        building?.Finish();
        building = null;
        Coming = null;
        world.Assets.UnloadUnused();
        if (Preparing is not null) building = new BuildAhead(world, Catalog, name);
    }

    /// <summary>Waits for the scene being built ahead, if any, and hands it over: the scene to come, once built.</summary>
    internal Scene? AwaitComing()
    {
        if (building is { } build)
        {
            building = null;
            Coming = build.Finish();
            if (Coming is not null) Preparing?.Invoke(Coming);
            if (freeAtHandOver)
            {
                freeAtHandOver = false;
                world.Assets.UnloadUnused();
            }
        }
        return Coming;
    }

    /// <summary>
    /// True while the scene to come is still being built, adding to what it holds as it goes: freeing now could not
    /// know what it will keep, so it is put off until the hand-over rather than the frame waiting for the build.
    /// </summary>
    internal bool PutOffFreeing()
    {
        if (building is null) return false;
        if (building.IsDone)
        {
            // The caller frees now, the scene handed over: freeing again at the hand-over would do the work twice.
            freeAtHandOver = false;
            AwaitComing();
            return false;
        }
        freeAtHandOver = true;
        return true;
    }

    public bool Exists(string name) => Catalog.Contains(name);

    /// <summary>Replaces every scene but the run-long one with this one, between frames.</summary>
    public void LoadSingle(string name) => Enqueue(new Request(RequestKind.Single, name));

    /// <summary>Loads a scene on top of those loaded: at once while a scene is being created, else between frames.</summary>
    public void LoadAdditive(string name)
    {
        Require(name);
        if (creating > 0) duringCreation.Enqueue(name);
        else pending.Enqueue(new Request(RequestKind.Additive, name));
    }

    /// <summary>Unloads an additive scene between frames.</summary>
    public void Unload(string name) => pending.Enqueue(new Request(RequestKind.Unload, name));

    public bool IsLoaded(string name) => loaded.Any(s => s.Name == name);

    public Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Keeps a top-level node and everything below it alive across single loads.</summary>
    public void KeepAlive(Node node)
    {
        if (node.Scene == RunLong) return;
        // A scene still being built comes alive whole first, so the kept object wakes in its place among the rest.
        if (node.Scene is { IsLive: false } building) building.KeptAlive.Add(node);
        else node.TransferTo(RunLong);
    }

    void Enqueue(Request request)
    {
        Require(request.Name);
        pending.Enqueue(request);
    }

    void Require(string name)
    {
        if (!Catalog.Contains(name)) throw new SceneNotFoundException(name);
    }

    /// <summary>Carries out the loads asked for since the last frame.</summary>
    internal void ProcessPending()
    {
        if (building is { IsDone: true }) AwaitComing();
        while (pending.Count > 0)
        {
            // A load alone waits while the scene to come is still being built: the frames go on, and the load is
            // made in the first frame after the build is done.
            if (building is not null && pending.Peek().Kind == RequestKind.Single) return;
            var r = pending.Dequeue();
            switch (r.Kind)
            {
                case RequestKind.Single: LoadSingleNow(r.Name); break;
                case RequestKind.Additive: LoadAdditiveNow(r.Name); break;
                case RequestKind.Unload:
                    var scene = Get(r.Name);
                    if (scene is not null) UnloadNow(scene);
                    break;
            }
        }
    }

    /// <summary>Loads a scene alone at once; tests and hosts use it to start a run.</summary>
    public Scene LoadSingleNow(string name)
    {
        Require(name);
        // The scene built ahead for this load comes alive as it was built: building it again would cost the load
        // frame as much once more.
        AwaitComing();
        var builtAhead = Coming is { Name: var coming } ready && coming == name ? ready : null;
        foreach (var scene in loaded.ToArray()) UnloadNow(scene);
        // All the scenes let go of is garbage now. A background collection takes it while the frames go on, so
        // memory follows the scene on screen and no frame stops for a full collection.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        var created = Create(builtAhead ?? new Scene(world, name), built: builtAhead is not null);
        Active = created;
        Coming = null;
        return created;
    }

    public Scene LoadAdditiveNow(string name)
    {
        Require(name);
        return Create(new Scene(world, name), built: false);
    }

    Scene Create(Scene scene, bool built)
    {
        creating++;
        try
        {
            BuildAndBringLive(scene, built);
            while (duringCreation.Count > 0)
            {
                var additive = new Scene(world, duringCreation.Dequeue());
                BuildAndBringLive(additive, built: false);
                SceneLoaded?.Invoke(additive);
            }
        }
        finally
        {
            creating--;
        }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    void BuildAndBringLive(Scene scene, bool built)
    {
        loaded.Add(scene);
        try
        {
            if (!built) Catalog.Build(scene.Name, scene);
        }
        catch
        {
            // A scene whose file is wrong never stands half-built among the loaded ones.
            loaded.Remove(scene);
            throw;
        }
        world.Lifecycle.BringLive(scene);
        foreach (var node in scene.KeptAlive)
            if (!node.IsDestroyed) node.TransferTo(RunLong);
        scene.KeptAlive.Clear();
    }

    void UnloadNow(Scene scene)
    {
        world.Lifecycle.DestroyNow(scene.Roots.ToArray());
        scene.IsLive = false;
        scene.IsUnloaded = true;
        loaded.Remove(scene);
        if (Active == scene) Active = null;
        world.NotifySceneUnloaded(scene);
    }

    // ---- finding ----

    Camera? mainCamera;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; remembered while it stays so.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCamera is { IsActiveAndEnabled: true, Node.Tag: "MainCamera" }) return mainCamera;
            var tagged = FindWithTag("MainCamera")?.Get<Camera>();
            mainCamera = tagged is { IsActiveAndEnabled: true } ? tagged : FindComponent<Camera>();
            return mainCamera;
        }
    }

    IEnumerable<Scene> Searched()
    {
        foreach (var s in loaded) yield return s;
        yield return RunLong;
    }

    /// <summary>The first active object of that name in any loaded scene.</summary>
    public Node? Find(string name)
    {
        foreach (var scene in Searched())
            foreach (var node in scene.AllNodes())
                if (node.Name == name && node.ActiveInHierarchy) return node;
        return null;
    }

    /// <summary>The first active object with that tag.</summary>
    public Node? FindWithTag(string tag)
    {
        foreach (var scene in Searched())
            foreach (var node in scene.AllNodes())
                if (node.Tag == tag && node.ActiveInHierarchy) return node;
        return null;
    }

    public List<Node> FindAllWithTag(string tag)
    {
        var list = new List<Node>();
        foreach (var scene in Searched())
            foreach (var node in scene.AllNodes())
                if (node.Tag == tag && node.ActiveInHierarchy) list.Add(node);
        return list;
    }

    /// <summary>The first live component of the type in any loaded scene.</summary>
    public T? FindComponent<T>() where T : Component
    {
        foreach (var scene in Searched())
            foreach (var node in scene.AllNodes())
                if (node.ActiveInHierarchy && node.Get<T>() is { } c) return c;
        return null;
    }

    enum RequestKind { Single, Additive, Unload }

    readonly record struct Request(RequestKind Kind, string Name);
}

public sealed class SceneNotFoundException(string name) : Exception($"There is no scene named \"{name}\".")
{
    public string SceneName { get; } = name;
}
