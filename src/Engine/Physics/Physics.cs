using System.Numerics;

namespace Velmo.Engine;

/// <summary>Questions scripts ask of the physics world of the running game.</summary>
public static class Physics
{
    static PhysicsSystem System => World.Current.System<PhysicsSystem>();

    /// <summary>Pull on every dynamic body, in units per second squared; 9.81 down unless a scene changes it.</summary>
    public static Vector2 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>The front-most live collider whose shape holds the world point, or null.</summary>
    public static Collider? OverlapPoint(Vector2 point)
    {
        var all = OverlapAll(point);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every live collider whose shape holds the world point, the front-most first.</summary>
    public static List<Collider> OverlapAll(Vector2 point)
    {
        var list = new List<Collider>();
        System.CollidersAt(point, list);
        return list;
    }
}
