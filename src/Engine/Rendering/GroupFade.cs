namespace Velmo.Engine;

/// <summary>
/// Fades the sorting group it stands under from one height of its node to another: a ghost is most there at the head
/// and hardly there at the feet. The group is drawn as one body first and faded after, so her sleeve does not show
/// through her robe where they cross. Heights are in the node's own units, opacities from 0 to 1.
/// </summary>
public sealed class GroupFade : Component
{
    public float Top { get; set; }
    public float TopOpacity { get; set; } = 1;
    public float Bottom { get; set; }
    public float BottomOpacity { get; set; } = 1;
}

/// <summary>
/// A group item's fade in view pixels (y down): the opacity at <see cref="TopY"/> and at <see cref="BottomY"/>,
/// running straight between them and held beyond them.
/// </summary>
public readonly record struct FadeBand(float TopY, float TopOpacity, float BottomY, float BottomOpacity)
{
    public float OpacityAt(float y)
    {
        // a body laid flat has its head and feet at one height: it fades as a whole, halfway between
        if (MathF.Abs(BottomY - TopY) < 1e-3f) return (TopOpacity + BottomOpacity) / 2;
        var t = Math.Clamp((y - TopY) / (BottomY - TopY), 0, 1);
        return TopOpacity + (BottomOpacity - TopOpacity) * t;
    }
}
