namespace Velmo.Engine;

/// <summary>
/// A running step sequence: a resumable method of a behaviour, each step ending in a <see cref="Wait"/>. The runner
/// keeps finished ones for the next start, so starting a sequence costs no record of its own.
/// </summary>
sealed class Sequence
{
    public Behaviour Owner { get; private set; } = null!;

    /// <summary>The name it was started by; null for an unnamed one such as a delayed call.</summary>
    public string? Name { get; private set; }

    public bool IsDone { get; internal set; }

    internal IEnumerator<Wait?> Steps { get; private set; } = null!;

    internal Wait? Current { get; set; }
    internal double Elapsed { get; set; }
    internal long WaitFrame { get; set; }

    internal void Begin(Behaviour owner, string? name, IEnumerator<Wait?> steps) =>
        (Owner, Name, Steps, IsDone, Current, Elapsed, WaitFrame) = (owner, name, steps, false, null, 0, 0);

    /// <summary>Lets go of its behaviour and steps once it is kept for later, so a scene gone is not held by it.</summary>
    internal void Forget() => (Owner, Name, Steps, Current) = (null!, null, null!, null);

    public override string ToString() => $"{Owner.GetType().Name}.{Name ?? "(unnamed)"}";
}
