using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// A picture, or a piece of one, with the point that stands at its node and its pixels per world unit.
/// Sets are painted at 108 pixels a unit; puppets and the interface finer.
/// </summary>
public sealed record Sprite(string Picture, RectangleF Source, Vector2 Pivot, float PixelsPerUnit = 108f)
{
    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>
    /// The widths of a frame's borders in pixels, as left, top, right and bottom: on the canvas the corners keep
    /// their size, the edges stretch along themselves and the middle both ways. All zero for a picture that
    /// simply stretches.
    /// </summary>
    public Vector4 Slice { get; init; }

    public bool IsSliced => Slice != Vector4.Zero;

    /// <summary>
    /// For a picture of something that stands on the ground at its pivot (a tree, a lantern, a gate post): how wide
    /// its foot is, in world units, so a shadow can be laid under it. Zero for all that does not stand.
    /// </summary>
    public float Foot { get; init; }
}
