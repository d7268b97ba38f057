namespace Velmo.Engine;

/// <summary>A 2D shape on a node: solid for physics, or a trigger that reports what enters it.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
