using Velmo.Engine.Animation;

namespace Velmo.Painter.Cast;

/// <summary>
/// How a mood moves a face, in the head's points, over what the face is at rest: the brows (how far they rise, how
/// their inner ends tilt, how they knit), the lids (how wide the eyes open, how far the upper lid falls and toward
/// which end, how far a smile pushes the lower lid up) and the mouth (how far its middle sags below its corners, how
/// wide it is, how far it opens to speak). Drawn a little larger than life, so that it reads across the room.
/// </summary>
public sealed record Expression
{
    public float BrowRaise { get; init; }
    /// <summary>The brows' slant instead of the face's own, where the mood sets it (below 0 the inner ends rise).</summary>
    public float? BrowTilt { get; init; }
    public float? BrowKnit { get; init; }
    public float BrowArch { get; init; }

    public float Wide { get; init; } = 1;
    public float Lid { get; init; }
    /// <summary>Where the fallen lid is lowest: 1 the outer corner (sorrow), -1 toward the nose (anger).</summary>
    public float LidSlant { get; init; }
    public float Smile { get; init; }
    /// <summary>How small the iris is against the usual: a fright shows the white all round.</summary>
    public float Iris { get; init; } = 1;

    /// <summary>How far the mouth's middle hangs below its corners (a smile), instead of the face's own; null keeps it.</summary>
    public float? Sag { get; init; }
    public float Width { get; init; } = 1;
    /// <summary>How far the mouth drops open on a syllable; a fright opens it round.</summary>
    public float Open { get; init; } = 3.2f;
    public bool Round { get; init; }
    public bool Teeth { get; init; }

    /// <summary>Whether the portrait shows the mouth open: laughing, crying out, snapping.</summary>
    public bool OpenInPortrait { get; init; }

    public static Expression Of(Mood mood) => mood switch
    {
        Mood.Glad => new() { BrowRaise = -1.6f, BrowArch = 1, Smile = 0.6f, Wide = 0.95f, Sag = 2.8f, Width = 1.18f, Open = 4.2f, OpenInPortrait = true },
        Mood.Worried => new() { BrowRaise = -1.4f, BrowTilt = -2.4f, BrowKnit = 0, BrowArch = 0.6f, Wide = 1.1f, Sag = -1.1f, Width = 0.82f, Open = 2.6f },
        Mood.Startled => new() { BrowRaise = -4.2f, BrowTilt = 0.2f, BrowKnit = 0, BrowArch = 1.8f, Wide = 1.45f, Iris = 0.72f, Width = 0.7f, Open = 5.5f, Round = true, OpenInPortrait = true },
        Mood.Sad => new() { BrowRaise = -0.6f, BrowTilt = -3f, BrowKnit = 0, BrowArch = 0.5f, Wide = 0.95f, Lid = 0.38f, LidSlant = 1, Sag = -2.6f, Width = 0.9f, Open = 2.4f },
        Mood.Angry => new() { BrowRaise = 2f, BrowTilt = 2.2f, BrowKnit = 2.2f, BrowArch = -0.6f, Wide = 0.95f, Lid = 0.4f, LidSlant = -1, Sag = -1.6f, Width = 0.95f, Open = 3.8f, Teeth = true, OpenInPortrait = true },
        _ => new(),
    };
}
