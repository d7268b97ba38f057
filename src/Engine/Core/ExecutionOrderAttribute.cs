namespace Velmo.Engine;

/// <summary>
/// Orders creation, start and per-frame calls across component types: lower runs first, 0 is the default.
/// Managers take a negative order so that every scene script finds them in place.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
