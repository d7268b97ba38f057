using SkiaSharp;

namespace Velmo.Painter.Cast;

/// <summary>How a piece is toned after painting: as it is, or multiplied a tone darker for a limb on the far side.</summary>
public enum Tone { Near, Far }

/// <summary>
/// One piece of a costume: the bone it is worn on, its variant (null when the bone has only one piece), the box it may
/// paint in (points, y down, around the pivot) and its brush work. A variant with no brush work is worn as nothing.
/// </summary>
public sealed record Piece(string Bone, string? Variant, SKRect Box, Action<Pen>? Paint, Tone Tone = Tone.Near);

/// <summary>
/// A character's costume as the Painter makes it: the rig it dresses, its scale, its pieces, and whether it is a
/// ghost (painted pale, fading toward the feet, with a halo). The portrait is painted by the same hand.
/// </summary>
public sealed record Outfit(string Name, string Rig, float Scale, string Comment, IReadOnlyList<Piece> Pieces, Likeness Portrait)
{
    public bool Ghost { get; init; }

    /// <summary>A spirit walks without a sound: the ghosts, and Kiyoshi, whom few can see.</summary>
    public bool Soundless { get; init; }

    /// <summary>How the clothes let the body move, when not as the rig does: a kimono's hem keeps the steps short.</summary>
    public string? Gait { get; init; }

    /// <summary>Other faces for the dialogue box in this costume (with the mask down), each its own portrait by name.</summary>
    public IReadOnlyList<(string Name, Likeness Portrait)> Faces { get; init; } = [];
}
