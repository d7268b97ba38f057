using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PhysicsWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Velmo.Engine;

/// <summary>
/// Runs the physics world in fixed steps of 1/50 s of scaled time, before the frame's pointer handlers and updates:
/// at time scale 0 nothing moves, in slow motion bodies move slowly. After each step it reports trigger contacts.
/// Created the first time a collider or rigidbody comes alive.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    /// <summary>The length of one physics step in seconds; a force acts for exactly one.</summary>
    public const float FixedStep = 1f / 50f;

    /// <summary>A long frame is made up with at most this many steps; time beyond is let go.</summary>
    const int MaxStepsPerFrame = 8;

    readonly PhysicsWorld world = new(new AVector2(0, -9.81f));
    readonly Dictionary<Node, BodyHost> hostsByNode = [];
    readonly List<BodyHost> hosts = [];
    readonly List<Collider> colliders = [];
    readonly TriggerContacts triggers = new();
    double accumulated;

    public PhysicsSystem() => Picker = new ColliderPicker(this);

    /// <summary>Finds hotspots under the pointer for the pointer dispatch; it answers after the canvas.</summary>
    public ColliderPicker Picker { get; }

    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>The live colliders, in the order they came alive.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    protected internal override void BeforeUpdate()
    {
        accumulated += World.Clock.DeltaTime;
        var steps = 0;
        while (accumulated >= FixedStep && steps < MaxStepsPerFrame)
        {
            Step();
            accumulated -= FixedStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame) accumulated = Math.Min(accumulated, FixedStep);
    }

    void Step()
    {
        var gravity = world.Gravity;
        foreach (var host in hosts) host.PullFromNode(FixedStep, gravity);
        world.Step(FixedStep);
        foreach (var host in hosts) host.PushToNode();
        triggers.Update(colliders);
    }

    // ---- bodies and colliders coming and going ----

    internal void Add(Collider collider)
    {
        World.System<PointerDispatch>().AddPicker(Picker);
        colliders.Add(collider);
        var host = HostOf(collider.Node);
        host.Colliders.Add(collider);
        collider.Host = host;
        host.Rebuild();
    }

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        if (collider.Host is not { } host) return;
        collider.Host = null;
        host.Colliders.Remove(collider);
        if (!DropIfEmpty(host)) host.Rebuild();
    }

    internal void Add(Rigidbody rigidbody)
    {
        var host = HostOf(rigidbody.Node);
        host.Attach(rigidbody);
    }

    internal void Remove(Rigidbody rigidbody)
    {
        if (rigidbody.Host is not { } host) return;
        host.Detach(rigidbody);
        // A second live rigidbody on the node takes over; otherwise its colliders stay behind as static ones.
        foreach (var c in host.Node.Components)
            if (c is Rigidbody other && other != rigidbody && other.IsLive) { host.Attach(other); break; }
        DropIfEmpty(host);
    }

    BodyHost HostOf(Node node)
    {
        if (hostsByNode.TryGetValue(node, out var host)) return host;
        host = new BodyHost(world, node);
        hostsByNode[node] = host;
        hosts.Add(host);
        return host;
    }

    bool DropIfEmpty(BodyHost host)
    {
        if (!host.IsEmpty) return false;
        host.Remove();
        hostsByNode.Remove(host.Node);
        hosts.Remove(host);
        return true;
    }

    // ---- queries ----

    /// <summary>Every live collider whose shape holds the world point, the front-most first.</summary>
    internal void CollidersAt(Vector2 point, List<Collider> into)
    {
        into.Clear();
        var p = point.ToAether();
        foreach (var collider in colliders)
        {
            if (!collider.IsActiveAndEnabled) continue;
            collider.Host?.KeepShapesToScale();
            var pose = AetherMath.PoseOf(collider.Node);
            foreach (var shape in collider.Shapes)
            {
                if (!shape.TestPoint(ref pose, ref p)) continue;
                into.Add(collider);
                break;
            }
        }
        FrontFirst(into);
    }

    /// <summary>
    /// Sorts by the sorting layer and order of each collider's sprite; a collider without one stands where a sprite
    /// on the default layer at order 0 would. Among equals, the one that came alive later is in front.
    /// </summary>
    void FrontFirst(List<Collider> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && InFront(c, list[j]))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    bool InFront(Collider a, Collider b)
    {
        var ka = Depth(a);
        var kb = Depth(b);
        return ka != kb ? ka > kb : colliders.IndexOf(a) > colliders.IndexOf(b);
    }

    static long Depth(Collider c)
    {
        var sprite = c.Node.Get<SpriteRenderer>();
        var layer = SortingLayers.IndexOf(sprite?.SortingLayer ?? SortingLayers.Default);
        return ((long)(layer + 1) << 40) | ((long)((sprite?.Order ?? 0) + 32768) << 20);
    }
}
