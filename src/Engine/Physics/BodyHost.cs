using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PhysicsWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Velmo.Engine;

/// <summary>
/// The physics body of one node: its rigidbody if it has a live one, else a static body, and a fixture for each
/// shape of the node's live colliders. Keeps body and node in step: scripts move the node, physics moves a dynamic
/// body, and whichever moved last wins.
/// </summary>
sealed class BodyHost
{
    /// <summary>A kinematic node moved further than this in one step was put there, not walked: it jumps.</summary>
    const float JumpDistance = 1.5f;

    readonly PhysicsWorld world;
    Vector2 builtScale;
    Vector2 syncedPosition;
    float syncedRotation;

    public BodyHost(PhysicsWorld world, Node node)
    {
        this.world = world;
        Node = node;
        var pose = AetherMath.PoseOf(node);
        Body = world.CreateBody(pose.p, pose.q.Phase, BodyType.Static);
        Body.Tag = this;
        ReadNodePose(out syncedPosition, out syncedRotation);
    }

    public Node Node { get; }
    public Body Body { get; }
    public Rigidbody? Rigidbody { get; private set; }
    public List<Collider> Colliders { get; } = [];

    public bool IsEmpty => Rigidbody is null && Colliders.Count == 0;

    public bool IsDynamic => Body.BodyType == BodyType.Dynamic;

    public void Attach(Rigidbody rigidbody)
    {
        Rigidbody?.Detached();
        Rigidbody = rigidbody;
        rigidbody.Host = this;
        var (velocity, angular) = rigidbody.StoredMotion;
        ApplyBodyType();
        Body.LinearVelocity = velocity.ToAether();
        Body.AngularVelocity = angular;
    }

    public void Detach(Rigidbody rigidbody)
    {
        if (Rigidbody != rigidbody) return;
        rigidbody.Detached();
        Rigidbody = null;
        ApplyBodyType();
        Body.LinearVelocity = AVector2.Zero;
        Body.AngularVelocity = 0;
    }

    public void Remove() => world.Remove(Body);

    /// <summary>Makes the fixtures anew from the colliders, at the node's present scale.</summary>
    public void Rebuild()
    {
        while (Body.FixtureList.Count > 0) Body.Remove(Body.FixtureList[0]);
        builtScale = Node.LossyScale;
        foreach (var collider in Colliders)
        {
            collider.Shapes.Clear();
            collider.BuildShapes(builtScale, collider.Shapes);
            foreach (var shape in collider.Shapes)
            {
                var fixture = Body.CreateFixture(shape);
                fixture.Tag = collider;
                fixture.IsSensor = collider.IsTrigger;
                fixture.Friction = collider.Friction;
            }
        }
        ApplyMass();
    }

    /// <summary>Rebuilds the shapes when the node has been scaled or turned to face the other way.</summary>
    public void KeepShapesToScale()
    {
        if (Node.LossyScale != builtScale) Rebuild();
    }

    public void ApplyBodyType()
    {
        Body.BodyType = (Rigidbody?.BodyType ?? RigidbodyType.Static) switch
        {
            RigidbodyType.Dynamic => BodyType.Dynamic,
            RigidbodyType.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        ApplyMass();
        if (Body.BodyType != BodyType.Static) Body.Awake = true;
    }

    /// <summary>Spreads the rigidbody's mass over its shapes, so that it also turns the way its shape says.</summary>
    public void ApplyMass()
    {
        if (Rigidbody is null || Body.BodyType != BodyType.Dynamic) return;
        var area = 0f;
        foreach (var fixture in Body.FixtureList) area += fixture.Shape.MassData.Area;
        if (area <= 0)
        {
            Body.Mass = Rigidbody.Mass;
            return;
        }
        var density = Rigidbody.Mass / area;
        foreach (var fixture in Body.FixtureList) fixture.Shape.Density = density;
        Body.ResetMassData();
    }

    /// <summary>Before a step: brings the body to where scripts have put the node, and hands it this step's forces.</summary>
    public void PullFromNode(float step, AVector2 gravity)
    {
        KeepShapesToScale();
        ReadNodePose(out var position, out var rotation);
        var moved = position != syncedPosition || rotation != syncedRotation;
        var radians = rotation * AetherMath.DegreesToRadians;

        switch (Body.BodyType)
        {
            case BodyType.Kinematic:
                // Driven by speed rather than put in place, so that it shoves dynamic bodies instead of passing into them.
                var delta = position - Body.Position.ToNumerics();
                if (delta.Length() > JumpDistance)
                {
                    Body.SetTransform(position.ToAether(), radians);
                    Body.LinearVelocity = AVector2.Zero;
                    Body.AngularVelocity = 0;
                }
                else
                {
                    Body.LinearVelocity = (delta / step).ToAether();
                    Body.AngularVelocity = WrapRadians(radians - Body.Rotation) / step;
                }
                break;
            case BodyType.Static:
                if (moved) Body.SetTransform(position.ToAether(), radians);
                break;
            case BodyType.Dynamic:
                if (moved)
                {
                    Body.SetTransform(position.ToAether(), radians);
                    Body.Awake = true;
                }
                var rigidbody = Rigidbody!;
                if (rigidbody.PendingForce != Vector2.Zero) Body.ApplyForce(rigidbody.PendingForce.ToAether());
                if (rigidbody.GravityScale != 1f && Body.Awake)
                    Body.ApplyForce(gravity * ((rigidbody.GravityScale - 1f) * Body.Mass));
                break;
        }
        syncedPosition = position;
        syncedRotation = rotation;
    }

    /// <summary>After a step: a dynamic body's node goes where physics put it.</summary>
    public void PushToNode()
    {
        if (Rigidbody is { } rigidbody) rigidbody.PendingForce = Vector2.Zero;
        if (Body.BodyType != BodyType.Dynamic) return;
        var position = Body.Position.ToNumerics();
        var rotation = Body.Rotation / AetherMath.DegreesToRadians;
        if (position == syncedPosition && Math.Abs(WrapDegrees(rotation - syncedRotation)) < 1e-4f) return;

        Node.Position = new Vector3(position, Node.Position.Z);
        if (Node.Parent is { } parent)
        {
            var parentRotation = parent.Rotation;
            Node.LocalRotation = parent.WorldMatrix.GetDeterminant() < 0 ? parentRotation - rotation : rotation - parentRotation;
        }
        else Node.LocalRotation = WrapDegrees(rotation);
        // Read back what the node holds, so that only a script's move counts as one next step.
        ReadNodePose(out syncedPosition, out syncedRotation);
    }

    void ReadNodePose(out Vector2 position, out float rotation)
    {
        var p = Node.Position;
        position = new Vector2(p.X, p.Y);
        rotation = Node.Rotation;
    }

    static float WrapRadians(float a) => MathF.IEEERemainder(a, MathF.Tau);

    static float WrapDegrees(float a) => MathF.IEEERemainder(a, 360f);
}
