using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using PoseTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Velmo.Engine;

/// <summary>
/// Finds which colliders overlap a trigger after each physics step and tells both sides when that changes. It
/// tests the shapes where their nodes stand, whatever moves them, so an actor a script walks into a trigger is
/// seen as surely as a falling prop, and one already inside when either side comes alive is reported at the next
/// step. Leaving, switching off and being destroyed all count as going out.
/// </summary>
sealed class TriggerContacts
{
    HashSet<(Collider, Collider)> touching = [];
    HashSet<(Collider, Collider)> previous = [];
    readonly List<(Collider A, Collider B, bool Entered)> changes = [];

    public void Update(List<Collider> colliders)
    {
        (previous, touching) = (touching, previous);
        touching.Clear();

        var anyTrigger = false;
        foreach (var c in colliders)
        {
            if (!c.IsTrigger) continue;
            anyTrigger = true;
            break;
        }
        if (anyTrigger) FindOverlaps(colliders);
        if (touching.Count == 0 && previous.Count == 0) return;

        changes.Clear();
        foreach (var pair in touching)
            if (!previous.Contains(pair)) changes.Add((pair.Item1, pair.Item2, true));
        foreach (var pair in previous)
            if (!touching.Contains(pair)) changes.Add((pair.Item1, pair.Item2, false));
        // A reply to one contact may switch off a collider of the next: an object that has gone never enters.
        foreach (var (a, b, entered) in changes)
        {
            if (entered)
            {
                if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
                {
                    touching.Remove((a, b));
                    continue;
                }
                Tell(a.Node, b, entered: true);
                Tell(b.Node, a, entered: true);
            }
            else
            {
                Tell(a.Node, b, entered: false);
                Tell(b.Node, a, entered: false);
            }
        }
    }

    void FindOverlaps(List<Collider> colliders)
    {
        foreach (var c in colliders) UpdateBounds(c);
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger) continue;
            foreach (var other in colliders)
            {
                if (other == trigger || other.Host == trigger.Host) continue;
                // Two triggers make one pair, found from the side with the lower id.
                if (other.IsTrigger && other.Id < trigger.Id) continue;
                if (!AABB.TestOverlap(ref trigger.Bounds, ref other.Bounds)) continue;
                if (!Overlap(trigger, other)) continue;
                touching.Add(trigger.Id < other.Id ? (trigger, other) : (other, trigger));
            }
        }
    }

    static void UpdateBounds(Collider c)
    {
        var pose = AetherMath.PoseOf(c.Node);
        var first = true;
        foreach (var shape in c.Shapes)
        {
            shape.ComputeAABB(out var box, ref pose, 0);
            if (first) c.Bounds = box;
            else c.Bounds.Combine(ref box);
            first = false;
        }
        // A collider with no shape (a box of size 0) overlaps nothing.
        if (first) c.Bounds = new AABB { LowerBound = new(float.MaxValue, float.MaxValue), UpperBound = new(float.MinValue, float.MinValue) };
    }

    static bool Overlap(Collider a, Collider b)
    {
        var poseA = AetherMath.PoseOf(a.Node);
        var poseB = AetherMath.PoseOf(b.Node);
        foreach (var sa in a.Shapes)
            foreach (var sb in b.Shapes)
                if (Overlap(sa, ref poseA, sb, ref poseB)) return true;
        return false;
    }

    /// <summary>Whether two shapes touch. The contact functions used here allocate nothing, unlike the general test.</summary>
    static bool Overlap(Shape a, ref PoseTransform pa, Shape b, ref PoseTransform pb)
    {
        var m = new Manifold();
        switch (a, b)
        {
            case (PolygonShape p, PolygonShape q): Collision.CollidePolygons(ref m, p, ref pa, q, ref pb); break;
            case (PolygonShape p, CircleShape c): Collision.CollidePolygonAndCircle(ref m, p, ref pa, c, ref pb); break;
            case (CircleShape c, PolygonShape p): Collision.CollidePolygonAndCircle(ref m, p, ref pb, c, ref pa); break;
            case (CircleShape c, CircleShape d): Collision.CollideCircles(ref m, c, ref pa, d, ref pb); break;
            case (EdgeShape e, PolygonShape p): Collision.CollideEdgeAndPolygon(ref m, e, ref pa, p, ref pb); break;
            case (PolygonShape p, EdgeShape e): Collision.CollideEdgeAndPolygon(ref m, e, ref pb, p, ref pa); break;
            case (EdgeShape e, CircleShape c): Collision.CollideEdgeAndCircle(ref m, e, ref pa, c, ref pb); break;
            case (CircleShape c, EdgeShape e): Collision.CollideEdgeAndCircle(ref m, e, ref pb, c, ref pa); break;
            default: return false; // two lines cross at a point, which no trigger needs
        }
        return m.PointCount > 0;
    }

    static void Tell(Node node, Collider other, bool entered)
    {
        if (node.IsDestroyed) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Every behaviour of the object hears it, a disabled one too: disabling stops only per-frame calls.
            if (components[i] is not Behaviour b || b.IsDestroyed || !b.Awakened) continue;
            if (entered) b.OnTriggerEnter(other);
            else b.OnTriggerExit(other);
        }
    }
}
