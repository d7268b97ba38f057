namespace Velmo.Engine;

/// <summary>
/// Assets by path, loaded once and held by the scenes that asked for them. Freeing drops every asset that no loaded
/// scene, nor the scene coming next, holds any more; the run-long scene's assets are never freed. A scene being
/// built ahead loads through the store from its worker thread while the frame loop loads too: the store's own
/// records are kept under a lock, and files are read outside it, so neither waits on the other's reading.
/// </summary>
public sealed class AssetStore
{
    readonly World world;
    readonly Dictionary<string, object> loaded = [];
    readonly Dictionary<Type, Func<string, Stream, object>> readers = [];
    readonly Lock gate = new();

    internal AssetStore(World world, IContentSource content)
    {
        this.world = world;
        Content = content;
        AddReader((_, stream) => new StreamReader(stream).ReadToEnd());
    }

    public IContentSource Content { get; }

    /// <summary>How many assets are in memory; for the benchmark and tests.</summary>
    public int Count
    {
        get
        {
            lock (gate) return loaded.Count;
        }
    }

    /// <summary>Teaches the store to read assets of a type from their files.</summary>
    public void AddReader<T>(Func<string, Stream, T> read) where T : notnull
    {
        lock (gate) readers[typeof(T)] = (path, stream) => read(path, stream);
    }

    public bool Exists(string path) => Content.Exists(path);

    /// <summary>The asset at the path, held by the given scene (the active one if none is given).</summary>
    public T Load<T>(string path, Scene? holder = null) where T : notnull
    {
        Func<string, Stream, object>? read;
        lock (gate)
        {
            (holder ?? world.Scenes.Active ?? world.Scenes.RunLong).HeldAssets.Add(path);
            if (loaded.TryGetValue(path, out var found)) return As<T>(path, found);
            if (!readers.TryGetValue(typeof(T), out read)) throw new InvalidOperationException($"No reader for {typeof(T).Name} assets.");
        }
        object asset;
        using (var stream = Content.Open(path))
        {
            try
            {
                asset = read(path, stream);
            }
            catch (Exception e) when (e is not ContentException)
            {
                throw new ContentException(path, e.Message, inner: e);
            }
        }
        lock (gate)
        {
            // Read on both threads at once: the first one kept is the one both use.
            if (loaded.TryGetValue(path, out var first))
            {
                (asset as IDisposable)?.Dispose();
                return As<T>(path, first);
            }
            loaded[path] = asset;
        }
        return (T)asset;
    }

    static T As<T>(string path, object asset) =>
        asset is T t ? t : throw new ContentException(path, $"was loaded as {asset.GetType().Name}, not {typeof(T).Name}");

    /// <summary>
    /// Frees every asset that neither a loaded scene nor the scene coming next holds; while that scene is still being
    /// built, once it is handed over instead.
    /// </summary>
    public int UnloadUnused()
    {
        if (world.Scenes.PutOffFreeing()) return 0;
        var coming = world.Scenes.Coming;
        lock (gate)
        {
            var held = new HashSet<string>(world.Scenes.RunLong.HeldAssets);
            foreach (var scene in world.Scenes.Loaded) held.UnionWith(scene.HeldAssets);
            if (coming is not null) held.UnionWith(coming.HeldAssets);
            var freed = 0;
            foreach (var path in loaded.Keys.ToArray())
            {
                if (held.Contains(path)) continue;
                if (loaded[path] is IDisposable d) d.Dispose();
                loaded.Remove(path);
                freed++;
            }
            return freed;
        }
    }

    public bool IsLoaded(string path)
    {
        lock (gate) return loaded.ContainsKey(path);
    }
}
