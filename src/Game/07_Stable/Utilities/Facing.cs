using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Every character is drawn facing right; facing left is the same size mirrored. Turning keeps the size and the
/// height of the scale, so a dog scaled down for the distance stays that size.
/// </summary>
public static class Facing
{
    public static void Face(this Node node, bool faceLeft)
    {
        var s = node.LocalScale;
        var x = MathF.Abs(s.X);
        node.LocalScale = new Vector2(faceLeft ? -x : x, s.Y);
    }

    public static bool FacesLeft(this Node node) => node.LocalScale.X < 0;
}
