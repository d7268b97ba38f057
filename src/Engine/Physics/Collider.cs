using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Velmo.Engine;

/// <summary>
/// A 2D shape on a node: solid for physics, or a trigger that reports what enters it. It belongs to the
/// <see cref="Rigidbody"/> on its own node; on a node without one it is static and follows the node wherever
/// scripts put it. Switching the collider or its object off takes it out of every contact at once.
/// </summary>
public abstract class Collider : Component
{
    static int lastId;

    bool isTrigger;
    Vector2 offset;
    float friction = DefaultFriction;

    /// <summary>How much a shape grips another that it is not given otherwise.</summary>
    public const float DefaultFriction = 0.2f;

    private protected Collider() { }

    /// <summary>A trigger lets everything through and reports what enters and leaves it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Where the shape sits from the node's origin, in the node's own units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>
    /// How much it grips what it touches, 0 for ice; two shapes in contact grip by the geometric mean of theirs. A board
    /// set turning over its foot tips over when both it and the floor grip at about 1; where they grip less, its foot
    /// may slide out from under it instead.
    /// </summary>
    public float Friction
    {
        get => friction;
        set { friction = Math.Max(0, value); ShapeChanged(); }
    }

    /// <summary>Tells trigger pairs apart in a stable order.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>The shape in the node's space, scaled by the node's world scale; a mirror flips it too.</summary>
    internal List<Shape> Shapes { get; } = [];

    /// <summary>Where the shapes stood at the last trigger pass.</summary>
    internal AABB Bounds;

    internal BodyHost? Host { get; set; }

    /// <summary>Adds the shapes for a node of the given world scale.</summary>
    internal abstract void BuildShapes(Vector2 scale, List<Shape> into);

    private protected void ShapeChanged()
    {
        if (IsLive) Host?.Rebuild();
    }

    protected internal override void OnEnable() => World.System<PhysicsSystem>().Add(this);

    protected internal override void OnDisable() => World.System<PhysicsSystem>().Remove(this);
}
