namespace Velmo.Engine;

/// <summary>
/// Draws its node and everything below it at x + (1 − <see cref="Factor"/>) × the camera's x and
/// y + (1 − <see cref="VerticalFactor"/>) × the camera's y. A factor of 0 stays fixed on screen (the sky), 1 moves
/// with the world (the ground and the actors), less than 1 lags behind (hills 0.1, far roofs 0.3) and more than 1
/// runs ahead (the near foreground at 1.35). Up and down a layer moves with the world unless it says otherwise, so
/// that a rise to the stars can let the sky fall behind slower than the trees. Only drawing is shifted: the node's
/// position stays where the scene put it.
/// </summary>
public sealed class Parallax : Component
{
    public float Factor { get; set; } = 1f;

    public float VerticalFactor { get; set; } = 1f;
}
