namespace Velmo.Game.Staging;

/// <summary>
/// The ground a set's people walk on, by the set's name: earth in the forests, on the river bank and on the roads of
/// the past; boards indoors; tatami in the guest rooms; stone on the streets, at the temple and round the bath. A set
/// none of these names is taken for open ground.
/// </summary>
static class Grounds
{
    static readonly (string Prefix, Ground Ground)[] BySet =
    [
        ("inn-guest-room", Ground.Tatami),
        ("edo-room-2", Ground.Tatami),
        ("inn-hot-spring", Ground.Stone),
        ("inn-", Ground.Wood),
        ("edo-room-", Ground.Wood),
        ("hut", Ground.Wood),
        ("ichiro-office", Ground.Wood),
        ("shinagawa-office", Ground.Wood),
        ("street-8", Ground.Dirt),
        ("street-9", Ground.Dirt),
        ("street-", Ground.Stone),
        ("temple-", Ground.Stone),
    ];

    public static Ground OfSet(string? set)
    {
        foreach (var (prefix, ground) in BySet)
            if (set?.StartsWith(prefix, StringComparison.Ordinal) == true) return ground;
        return Ground.Dirt;
    }
}
