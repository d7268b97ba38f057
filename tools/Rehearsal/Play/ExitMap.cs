namespace Velmo.Rehearsal;

/// <summary>
/// The places as a player pieces them together: the arrows seen in each scene, where those taken led, how often each
/// was taken and each scene seen. The arrow most worth taking is one never taken; failing that, the first step of the
/// shortest known way to a scene that still has one; failing that, of the shortest way to a scene not seen since the
/// story last moved on, where something may have changed; failing that, the way to the scene seen least.
/// </summary>
public sealed class ExitMap
{
    /// <summary>Steps to a scene with an untried arrow when no known way leads to one.</summary>
    const int Nowhere = 1000;

    readonly Dictionary<string, HashSet<string>> exitsOf = [];
    readonly Dictionary<(string Scene, string Exit), string> leadsTo = [];
    readonly Dictionary<(string Scene, string Exit), int> taken = [];
    readonly Dictionary<string, int> visits = [];
    // How often the story had moved on when each scene was last seen.
    readonly Dictionary<string, int> seenAt = [];
    int movedOn;
    (string Scene, string Exit)? pending;

    public void Seen(string scene, string exit)
    {
        if (!exitsOf.TryGetValue(scene, out var exits)) exitsOf[scene] = exits = [];
        exits.Add(exit);
    }

    /// <summary>A whole round of the scene walked: an arrow not seen on it is no longer there.</summary>
    public void SeenOnly(string scene, IEnumerable<string> exits) => exitsOf[scene] = [.. exits];

    /// <summary>The story moved on where the player is: any other scene may hold something new.</summary>
    public void MovedOn(string here)
    {
        movedOn++;
        seenAt[here] = movedOn;
    }

    public void Took(string scene, string exit)
    {
        taken[(scene, exit)] = taken.GetValueOrDefault((scene, exit)) + 1;
        pending = (scene, exit);
    }

    /// <summary>A scene came in; the scene left by an arrow, if that is how the player came.</summary>
    public string? Arrived(string scene)
    {
        visits[scene] = visits.GetValueOrDefault(scene) + 1;
        seenAt[scene] = movedOn;
        var from = pending;
        pending = null;
        if (from is not { } way) return null;
        leadsTo[way] = scene;
        return way.Scene;
    }

    /// <summary>How often the scene has come in, this time included.</summary>
    public int Visits(string scene) => visits.GetValueOrDefault(scene);

    /// <summary>The arrow a player takes for the way back to where he came from, unless he knows better.</summary>
    public void WayIn(string scene, string exit, string from) => leadsTo.TryAdd((scene, exit), from);

    /// <summary>Lower is more worth taking.</summary>
    public (int Steps, int Worn) Rank(string scene, string exit)
    {
        var times = taken.GetValueOrDefault((scene, exit));
        // An arrow taken that led nowhere is the last to try again.
        if (!leadsTo.TryGetValue((scene, exit), out var to)) return (times == 0 ? 0 : 3 * Nowhere, times);
        var worn = visits.GetValueOrDefault(to) * 10 + times;
        if (StepsToUntried(to) is var untried and < Nowhere) return (1 + untried, worn);
        return (Nowhere + 1 + StepsToUnseen(to), worn);
    }

    /// <summary>Steps to the nearest scene not seen since the story last moved on, or <see cref="Nowhere"/>.</summary>
    int StepsToUnseen(string from)
    {
        var steps = new Dictionary<string, int> { [from] = 0 };
        var queue = new Queue<string>([from]);
        while (queue.TryDequeue(out var scene))
        {
            if (seenAt.GetValueOrDefault(scene) < movedOn) return steps[scene];
            foreach (var exit in exitsOf.GetValueOrDefault(scene) ?? [])
                if (leadsTo.TryGetValue((scene, exit), out var next) && steps.TryAdd(next, steps[scene] + 1)) queue.Enqueue(next);
        }
        return Nowhere;
    }

    int StepsToUntried(string from)
    {
        var steps = new Dictionary<string, int> { [from] = 0 };
        var queue = new Queue<string>([from]);
        while (queue.TryDequeue(out var scene))
        {
            if (!exitsOf.TryGetValue(scene, out var exits)) continue;
            foreach (var exit in exits)
            {
                if (!leadsTo.TryGetValue((scene, exit), out var next))
                {
                    if (taken.GetValueOrDefault((scene, exit)) == 0) return steps[scene];
                    continue;
                }
                if (steps.TryAdd(next, steps[scene] + 1)) queue.Enqueue(next);
            }
        }
        return Nowhere;
    }
}
