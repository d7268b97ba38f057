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
    // Lists to order and walk components in, lent and given back, so switching objects on and off allocates nothing
    // once the game has run a while; a hook that switches another object on borrows a list of its own.
    readonly Stack<List<Component>> spare = new();

    internal Lifecycle(World world) => this.world = world;

    List<Component> Borrow() => spare.TryPop(out var list) ? list : [];

    void GiveBack(List<Component> list)
    {
        list.Clear();
        spare.Push(list);
    }

    /// <summary>Sorts by execution order in place, keeping the order among equals: lists are short and nearly sorted.</summary>
    static void ByExecutionOrder<T>(List<T> list) where T : Component?
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            for (; j >= 0 && list[j]!.ExecutionOrder > c!.ExecutionOrder; j--) list[j + 1] = list[j];
            list[j + 1] = c;
        }
    }

    void Enliven(Component component)
    {
        var one = Borrow();
        one.Add(component);
        Enliven(one);
        GiveBack(one);
    }

    // ---- coming alive ----

    internal void ComponentAdded(Component component)
    {
        if (component.Node.Scene is { IsLive: true } && component.Node.ActiveInHierarchy)
            Enliven(component);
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
        if (component.Enabled) Enliven(component);
        else if (component.IsLive)
        {
            var one = Borrow();
            one.Add(component);
            Disable(one, endSequences: false);
            GiveBack(one);
        }
    }

    void Enliven(List<Component> components)
    {
        var ordered = Borrow();
        ordered.AddRange(components);
        ByExecutionOrder(ordered);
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
        GiveBack(ordered);
    }

    void Disable(List<Component> components, bool endSequences)
    {
        var walked = Borrow();
        walked.AddRange(components);
        foreach (var c in walked)
        {
            if (endSequences && c is Behaviour b) world.Sequences.StopAll(b);
            if (!c.IsLive) continue;
            c.IsLive = false;
            updates.Remove(c);
            lateUpdates.Remove(c);
            c.OnDisable();
        }
        GiveBack(walked);
    }

    static void CollectActive(Node node, List<Component> into)
    {
        if (!node.ActiveInHierarchy) return;
        into.AddRange(node.Components);
        // By index: a foreach through the read-only list would box its enumerator for every parent switched.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    static void Collect(Node node, List<Component> into)
    {
        into.AddRange(node.Components);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into);
    }

    // ---- per frame ----

    /// <summary>Starts, in execution order, everything enabled since the last frame; a start may enable more.</summary>
    internal void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = Borrow();
            batch.AddRange(pendingStart);
            ByExecutionOrder(batch);
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started) continue;
                if (!c.IsLive) { continue; }
                c.Started = true;
                c.Start();
            }
            GiveBack(batch);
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
            items.RemoveAll(static c => c is null);
            ByExecutionOrder(items);
            holes = false;
        }
    }
}
