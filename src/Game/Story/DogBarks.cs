using System.Collections;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>One dog's part in the barking: its growl (the bark itself when it only barks) and how long it then waits, whole seconds from <c>From</c> to <c>To - 1</c>.</summary>
public readonly record struct Barker(Handler_NPC Dog, string Growl, int From, int To)
{
    public const string Bark = "Dog_Bark";
}

/// <summary>
/// Two dogs barking or growling in turn at random intervals, as long as the scene's flag allows. A controller makes
/// its barking once as it starts, and its sequence <c>DogBarks</c> raises the flag and hands the barking over:
/// <code>
/// protected override void Start() => barking = new(() => barkingActive, new(momo, "Dog_Growl", 10, 15), new(sakura, "Dog_GrowlLong", 10, 15));
///
/// IEnumerable&lt;Wait&gt; DogBarks()
/// {
///     barkingActive = true;
///     return barking;
/// }
/// </code>
/// Made once and started again from the first dog's turn each time, the barking leaves nothing for the collector
/// however often a scene sets the dogs off. It runs once at a time. The flag is read only before the first dog's
/// turn; to silence them at once, clear it and stop the sequence by name.
/// </summary>
public sealed class BarkingDogs(Func<bool> barkingActive, Barker first, Barker second) : IEnumerable<Wait>, IEnumerator<Wait>
{
    bool secondNext;

    public Wait Current { get; private set; } = Wait.NextFrame;

    object IEnumerator.Current => Current;

    public IEnumerator<Wait> GetEnumerator()
    {
        secondNext = false;
        return this;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool MoveNext()
    {
        if (!secondNext && !barkingActive()) return false;
        Current = Turn(secondNext ? second : first);
        secondNext = !secondNext;
        return true;
    }

    public void Reset() => secondNext = false;

    public void Dispose() { }

    // Each turn is a fair draw between the bark and the growl, then a pause of its own length.
    static Wait Turn(Barker barker)
    {
        var random = World.Current.Random;
        barker.Dog.JustAnim(random.Range(0, 2) == 0 ? Barker.Bark : barker.Growl, true, 0);
        // Whole seconds, which are waits made once for the run.
        return Wait.Seconds(random.Range(barker.From, barker.To));
    }
}
