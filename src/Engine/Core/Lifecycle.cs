using System.Reflection;

namespace Velmo.Engine;

/// <summary>
/// Calls components' life-cycle hooks in the order the story relies on: every active object of a new scene is
/// created and enabled before any starts; lower execution orders go first; switching an object off ends the
/// sequences below it; destruction happens between steps.
/// </summary>
public sealed class Lifecycle
{
    readonly World world;
    readonly List<Component> pendingStart = [];
    readonly CallList updates = new();
    readonly CallList lateUpdates = new();
    readonly List<Node> pendingDestroy = [];
    readonly List<Component> scratch = [];

    internal Lifecycle(World world) => this.world = world;

    // ---- coming alive ----

    internal void ComponentAdded(Component component)
    {
        if (component.Node.Scene is { IsLive: true } && component.Node.ActiveInHierarchy)
            Enliven([component]);
    }

    /// <summary>Creates and enables every component of a new scene's active objects, managers first.</summary>
    internal void BringLive(Scene scene)
    {
        scene.IsLive = true;
        scratch.Clear();
        foreach (var root in scene.Roots)
            CollectActive(root, scratch);
        Enliven(scratch);
    }

    internal void ActivityChanged(Node node, bool active)
    {
        if (node.Scene is not { IsLive: true }) return;
        scratch.Clear();
        if (active)
        {
            CollectActive(node, scratch);
            Enliven(scratch);
            return;
        }
        Collect(node, scratch);
        Disable(scratch, endSequences: true);
    }

    internal void EnabledChanged(Component component)
    {
        if (component.Node.Scene is not { IsLive: true } || !component.Node.ActiveInHierarchy) return;
        if (component.Enabled) Enliven([component]);
        else if (component.IsLive) Disable([component], endSequences: false);
    }

    void Enliven(IEnumerable<Component> components)
    {
        var ordered = components.OrderBy(c => c.ExecutionOrder).ToList();
        foreach (var c in ordered)
        {
            if (c.IsDestroyed || !c.Node.ActiveInHierarchy) continue;
            if (!c.Awakened)
            {
                c.Awakened = true;
                c.Awake();
            }
            if (!c.Enabled || c.IsLive || !c.Node.ActiveInHierarchy || c.IsDestroyed) continue;
            c.IsLive = true;
            var info = TypeHooks.Of(c.GetType());
            if (info.HasUpdate) updates.Add(c);
            if (info.HasLateUpdate) lateUpdates.Add(c);
            if (!c.Started) pendingStart.Add(c);
            c.OnEnable();
        }
    }

    void Disable(List<Component> components, bool endSequences)
    {
        foreach (var c in components.ToArray())
        {
            if (endSequences && c is Behaviour b) world.Sequences.StopAll(b);
            if (!c.IsLive) continue;
            c.IsLive = false;
            updates.Remove(c);
            lateUpdates.Remove(c);
            c.OnDisable();
        }
    }

    static void CollectActive(Node node, List<Component> into)
    {
        if (!node.ActiveInHierarchy) return;
        into.AddRange(node.Components);
        foreach (var child in node.Children) CollectActive(child, into);
    }

    static void Collect(Node node, List<Component> into)
    {
        into.AddRange(node.Components);
        foreach (var child in node.Children) Collect(child, into);
    }

    // ---- per frame ----

    /// <summary>Starts, in execution order, everything enabled since the last frame; a start may enable more.</summary>
    internal void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.OrderBy(c => c.ExecutionOrder).ToList();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started) continue;
                if (!c.IsLive) { continue; }
                c.Started = true;
                c.Start();
            }
        }
    }

    internal void RunUpdates() => updates.Run(static c => c.Update());
    internal void RunLateUpdates() => lateUpdates.Run(static c => c.LateUpdate());

    // ---- going away ----

    internal void Destroy(Node node)
    {
        if (!pendingDestroy.Contains(node)) pendingDestroy.Add(node);
    }

    internal void ProcessDestroys()
    {
        while (pendingDestroy.Count > 0)
        {
            var node = pendingDestroy[^1];
            pendingDestroy.RemoveAt(pendingDestroy.Count - 1);
            DestroyNow([node]);
        }
    }

    /// <summary>Disables everything under the nodes, then destroys it: the order a scene unload takes.</summary>
    internal void DestroyNow(IReadOnlyList<Node> nodes)
    {
        var all = new List<Component>();
        foreach (var n in nodes)
            if (!n.IsDestroyed) Collect(n, all);
        Disable(all, endSequences: true);
        foreach (var c in all)
            if (c.Awakened && !c.IsDestroyed) c.OnDestroy();
        foreach (var n in nodes)
        {
            if (n.IsDestroyed) continue;
            n.MarkDestroyed();
            n.DetachForDestroy();
        }
        pendingStart.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>Which hooks a component type overrides, so that only those are called each frame.</summary>
    sealed record TypeHooks(bool HasUpdate, bool HasLateUpdate)
    {
        static readonly Dictionary<Type, TypeHooks> cache = [];
        static readonly Lock gate = new();

        public static TypeHooks Of(Type type)
        {
            lock (gate)
            {
                if (cache.TryGetValue(type, out var hooks)) return hooks;
                hooks = new TypeHooks(Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
                cache[type] = hooks;
                return hooks;
            }
        }

        static bool Overrides(Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }

    /// <summary>Components called each frame, kept in execution order; removal during a pass is safe.</summary>
    sealed class CallList
    {
        readonly List<Component?> items = [];
        int running;
        bool holes;

        public void Add(Component c)
        {
            var i = items.Count;
            while (i > 0 && (items[i - 1]?.ExecutionOrder ?? int.MinValue) > c.ExecutionOrder) i--;
            if (running > 0) items.Add(c); // appended during a pass; the order is restored at compaction
            else items.Insert(i, c);
            if (running > 0) holes = true;
        }

        public void Remove(Component c)
        {
            var i = items.IndexOf(c);
            if (i < 0) return;
            if (running > 0) { items[i] = null; holes = true; }
            else items.RemoveAt(i);
        }

        public void Run(Action<Component> call)
        {
            running++;
            try
            {
                var count = items.Count;
                for (var i = 0; i < count; i++)
                {
                    var c = items[i];
                    if (c is { Started: true, IsLive: true, Enabled: true }) call(c);
                }
            }
            finally
            {
                running--;
                if (running == 0 && holes) Compact();
            }
        }

        void Compact()
        {
            var live = items.Where(c => c is not null).Select(c => c!).OrderBy(c => c.ExecutionOrder).ToList();
            items.Clear();
            items.AddRange(live);
            holes = false;
        }
    }
}
