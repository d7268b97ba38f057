using Velmo.Engine;

namespace Velmo.Game;

/// <summary>One dog's part in the barking: its growl (the bark itself when it only barks) and how long it then waits, whole seconds from <c>From</c> to <c>To - 1</c>.</summary>
public readonly record struct Barker(Handler_NPC Dog, string Growl, int From, int To)
{
    public const string Bark = "Dog_Bark";
}

/// <summary>
/// Two dogs barking or growling in turn at random intervals, as long as the scene's flag allows. A controller's
/// sequence <c>DogBarks</c> raises its flag and hands over to the loop:
/// <code>
/// IEnumerable&lt;Wait&gt; DogBarks()
/// {
///     barkingActive = true;
///     return BarkingDogs.Loop(() => barkingActive, new(momo, "Dog_Growl", 10, 15), new(sakura, "Dog_GrowlLong", 10, 15));
/// }
/// </code>
/// The flag is read only before the first dog's turn; to silence them at once, clear it and stop the sequence by name.
/// </summary>
public static class BarkingDogs
{
    public static IEnumerable<Wait> Loop(Func<bool> barkingActive, Barker first, Barker second)
    {
        while (barkingActive())
        {
            yield return Turn(first);
            yield return Turn(second);
        }
    }

    // Each turn is a fair draw between the bark and the growl, then a pause of its own length.
    static Wait Turn(Barker barker)
    {
        var random = World.Current.Random;
        barker.Dog.JustAnim(random.Range(0, 2) == 0 ? Barker.Bark : barker.Growl, true, 0);
        // Whole seconds, which are waits made once for the run: the dogs bark for as long as the scene lasts
        // without leaving anything for the collector.
        return Wait.Seconds(random.Range(barker.From, barker.To));
    }
}
