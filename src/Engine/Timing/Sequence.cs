namespace Velmo.Engine;

/// <summary>A running step sequence: a resumable method of a behaviour, each step ending in a <see cref="Wait"/>.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, string? name, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Name = name;
        Steps = steps;
    }

    public Behaviour Owner { get; }

    /// <summary>The name it was started by; null for an unnamed one such as a delayed call.</summary>
    public string? Name { get; }

    public bool IsDone { get; internal set; }

    internal IEnumerator<Wait?> Steps { get; }
    internal Wait? Current { get; set; }
    internal double Elapsed { get; set; }
    internal long WaitFrame { get; set; }

    public override string ToString() => $"{Owner.GetType().Name}.{Name ?? "(unnamed)"}";
}
