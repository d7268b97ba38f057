using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PoseTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Velmo.Engine;

/// <summary>Conversions between the engine's vectors and those of the physics library.</summary>
static class AetherMath
{
    public const float DegreesToRadians = MathF.PI / 180f;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>Where a node stands in the world, as the physics library reads a body's pose.</summary>
    public static PoseTransform PoseOf(Node node)
    {
        var p = node.Position;
        return new PoseTransform(new AVector2(p.X, p.Y), node.Rotation * DegreesToRadians);
    }
}
