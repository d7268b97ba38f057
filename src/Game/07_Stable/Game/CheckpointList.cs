using System.Collections;

namespace Velmo.Game;

/// <summary>The checkpoints reached, as scripts read them: in the order reached, tested by membership.</summary>
public sealed class CheckpointList(Func<List<int>> source) : IReadOnlyList<CheckPoints>
{
    public int Count => source().Count;
    public CheckPoints this[int index] => (CheckPoints)source()[index];
    public bool Contains(CheckPoints checkpoint) => source().Contains((int)checkpoint);

    public IEnumerator<CheckPoints> GetEnumerator()
    {
        foreach (var cp in source()) yield return (CheckPoints)cp;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
