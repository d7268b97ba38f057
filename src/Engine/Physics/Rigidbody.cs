using System.Numerics;

namespace Velmo.Engine;

/// <summary>How a body moves.</summary>
public enum RigidbodyType
{
    /// <summary>Physics moves it: it falls, is pushed and tumbles, and its node follows.</summary>
    Dynamic,

    /// <summary>Scripts move its node and the body follows, pushing dynamic bodies out of its way.</summary>
    Kinematic,

    /// <summary>It stays where its node is put and nothing pushes it.</summary>
    Static,
}

/// <summary>
/// Makes its node's colliders a body of the physics world. A dynamic body is moved by physics and its node follows
/// each step; a node that a script moves (or whose parent moves) takes its body along, keeping the body's speed.
/// A body may be posed, freed and pushed in the frame it appears; it moves from the next physics step on.
/// </summary>
public sealed class Rigidbody : Component
{
    RigidbodyType bodyType = RigidbodyType.Dynamic;
    float mass = 1f;
    Vector2 velocity;
    float angularVelocity;

    public RigidbodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            Host?.ApplyBodyType();
        }
    }

    /// <summary>Whether scripts move it. Clearing the flag hands the body to physics: it falls.</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType.Kinematic;
        set => BodyType = value ? RigidbodyType.Kinematic : RigidbodyType.Dynamic;
    }

    /// <summary>In kilograms; a prop is about 1.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            Host?.ApplyMass();
        }
    }

    /// <summary>How strongly gravity pulls it: 0 floats, 1 falls as everything else does.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Units per second. A kinematic body reads how fast its node was moved.</summary>
    public Vector2 Velocity
    {
        get => Host is { } h ? h.Body.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Host is { } h) h.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Host is { } h ? h.Body.AngularVelocity / AetherMath.DegreesToRadians : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Host is { } h) h.Body.AngularVelocity = value * AetherMath.DegreesToRadians;
        }
    }

    /// <summary>The force still to be applied, in newtons; it acts for the next physics step only.</summary>
    internal Vector2 PendingForce { get; set; }

    internal BodyHost? Host { get; set; }

    /// <summary>
    /// Pushes the body for one physics step (1/50 s): a force of 900 flings a body of 1 kg at 18 units a second.
    /// Forces added before the next step add up; only dynamic bodies feel them.
    /// </summary>
    public void AddForce(Vector2 force) => PendingForce += force;

    /// <summary>Changes the body's speed at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (bodyType != RigidbodyType.Dynamic) return;
        if (Host is { } h) h.Body.ApplyLinearImpulse(impulse.ToAether());
        else velocity += impulse / mass;
    }

    /// <summary>Keeps the speed the body had, so that switching it back on lets it carry on.</summary>
    internal void Detached()
    {
        if (Host is { } h)
        {
            velocity = h.Body.LinearVelocity.ToNumerics();
            angularVelocity = h.Body.AngularVelocity / AetherMath.DegreesToRadians;
        }
        Host = null;
    }

    internal (Vector2 Velocity, float AngularVelocity) StoredMotion => (velocity, angularVelocity * AetherMath.DegreesToRadians);

    protected internal override void OnEnable() => World.System<PhysicsSystem>().Add(this);

    protected internal override void OnDisable() => World.System<PhysicsSystem>().Remove(this);
}
