using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// An object on stage: a name, a tag, a place in the tree, a transform and the components that give it behaviour.
/// Bones of a puppet, markers, props, hotspots and the managers are all nodes.
/// </summary>
public sealed class Node
{
    public const string Untagged = "Untagged";

    readonly List<Node> children = [];
    readonly List<Component> components = [];

    Vector3 localPosition;
    float localRotation;
    Vector2 localScale = Vector2.One;
    Matrix3x2 world = Matrix3x2.Identity;
    bool worldDirty = true;

    public Node(string name) => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>The scene this node belongs to; null until it is placed in one.</summary>
    public Scene? Scene { get; private set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>True once the node has been destroyed with its scene or by <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private set; }

    // ---- activity ----

    /// <summary>The node's own switch. It shows and runs only when every ancestor is switched on too.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => ActiveSelf && (Parent?.ActiveInHierarchy ?? true) && Scene is not null && !IsDestroyed;

    /// <summary>Switches the node on or off. Switching off ends the sequences of its behaviours and those below it.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        var was = ActiveInHierarchy;
        ActiveSelf = active;
        var now = ActiveInHierarchy;
        if (was != now) Scene?.World.Lifecycle.ActivityChanged(this, now);
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about the axis out of the screen, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    /// <summary>Local scale. Facing left is a negative x of the same magnitude.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>The node's transform from its own space to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix;
                world = Parent is null ? local : local * Parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale) *
        Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    /// <summary>World position; z is carried through unchanged from the local position and its parents.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            var parentZ = Parent?.WorldZ ?? 0f;
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - parentZ);
        }
    }

    float WorldZ => localPosition.Z + (Parent?.WorldZ ?? 0f);

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            // A mirror is carried by the x scale, so the angle is read from the y axis, which it leaves alone.
            var m = WorldMatrix;
            return MathF.Atan2(-m.M21, m.M22) * 180f / MathF.PI;
        }
    }

    /// <summary>Sign and size of the world scale: negative x when the node faces left in the world.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            var sx = new Vector2(m.M11, m.M12).Length();
            var sy = new Vector2(m.M21, m.M22).Length();
            return new Vector2(m.GetDeterminant() < 0 ? -sx : sx, sy);
        }
    }

    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>Moves along the node's own axes, as turned by its rotation.</summary>
    public void TranslateSelf(Vector2 delta)
    {
        var r = localRotation * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        LocalPosition += new Vector3(delta.X * c - delta.Y * s, delta.X * s + delta.Y * c, 0);
    }

    public void Rotate(float degrees) => LocalRotation += degrees;

    void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    // ---- tree ----

    /// <summary>
    /// Moves the node under another parent (or to the top of its scene). With <paramref name="keepWorldPose"/>
    /// it stays where it is on screen, also under a mirrored parent: a rider stays in the saddle it is put in.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant '{parent.Name}'.");

        var worldBefore = WorldMatrix;
        var zBefore = WorldZ;
        var wasActive = ActiveInHierarchy;

        DetachFromParent();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            if (parent.Scene != Scene) MoveToScene(parent.Scene);
        }
        else Scene?.AddRoot(this);

        if (keepWorldPose)
        {
            var parentWorld = parent?.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inverse);
            SetLocalFromMatrix(worldBefore * inverse, zBefore - (parent?.WorldZ ?? 0f));
        }
        MarkDirtyForce();

        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Scene?.World.Lifecycle.ActivityChanged(this, isActive);
    }

    /// <summary>Adds a child under this node, keeping the child's local pose.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    void SetLocalFromMatrix(Matrix3x2 m, float z)
    {
        var det = m.GetDeterminant();
        var sy = new Vector2(m.M21, m.M22).Length();
        var sx = new Vector2(m.M11, m.M12).Length();
        if (det < 0) sx = -sx;
        // The rotation is read off the y axis; a mirror lives in the sign of x, the way facing does.
        var rotation = sy > 0 ? MathF.Atan2(-m.M21, m.M22) * 180f / MathF.PI : 0f;
        localPosition = new Vector3(m.M31, m.M32, z);
        localRotation = rotation;
        localScale = new Vector2(sx, sy);
    }

    void MarkDirtyForce()
    {
        worldDirty = false;
        MarkDirty();
    }

    void DetachFromParent()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
    }

    internal void AttachToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in children) child.AttachToScene(scene);
    }

    void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    /// <summary>Moves a top-level node to another scene, as keeping an object alive across loads does.</summary>
    internal void TransferTo(Scene scene)
    {
        if (Parent is not null) throw new InvalidOperationException($"Only a top-level node can change scene; '{Name}' has a parent.");
        Scene?.RemoveRoot(this);
        scene.AddRoot(this);
        MoveToScene(scene);
    }

    // ---- components ----

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On a live, active node it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.Node.Name}'.");
        component.Attach(this);
        components.Add(component);
        Scene?.World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>The first component of the type on this node or below it. Switched-off nodes below are skipped
    /// unless <paramref name="includeInactive"/>; the node itself is always searched.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            if (!includeInactive && !child.ActiveSelf) continue;
            var found = child.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this node and below it, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in children)
            if (includeInactive || child.ActiveSelf) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first node of that name among this node's descendants, depth first.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var found = child.Find(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', such as "body/arm_r/hand_r".</summary>
    public Node? FindPath(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>This node and every node below it, in tree order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children)
            foreach (var node in child.SelfAndDescendants())
                yield return node;
    }

    /// <summary>Destroys the node and everything below it at the end of this step.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Scene is null) { MarkDestroyed(); return; }
        Scene.World.Lifecycle.Destroy(this);
    }

    /// <summary>Disables and destroys the node and everything below it now, before this call returns.</summary>
    public void DestroyImmediately()
    {
        if (IsDestroyed) return;
        if (Scene is null) { MarkDestroyed(); return; }
        Scene.World.Lifecycle.DestroyNow([this]);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components) c.MarkDestroyed();
        foreach (var child in children) child.MarkDestroyed();
    }

    internal void DetachForDestroy()
    {
        DetachFromParent();
        Parent = null;
    }

    public override string ToString() => Name;
}
