namespace Velmo.SoundTool;

/// <summary>
/// Clips meant to sit off their kind's level, by how much (dB). Rendering sets such a clip that much above or below
/// its kind, and the check holds it to that same mark: the spread allowed around the mark stays the kind's.
/// </summary>
internal static class Levels
{
    /// <summary>
    /// A footfall is as loud as what it lands on: a wooden sandal on paving is the loudest step in the game, boards
    /// a little under it, earth softer, straw matting hardly there. A dog's pads stay under any person's step.
    /// </summary>
    private static readonly (string Prefix, double Db)[] Offsets =
    [
        ("sfx/step-stone-", 0),
        ("sfx/step-wood-", -2),
        ("sfx/step-dirt-", -5),
        ("sfx/step-tatami-", -9),
        ("sfx/paw-", -13),
        // a bell in the room, over the murmur of a street or a wood, and half of it silence between rings
        ("ambience/telephone-ringing", 4),
    ];

    public static double Offset(string key)
    {
        foreach (var (prefix, db) in Offsets)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return db;
        return 0;
    }
}
