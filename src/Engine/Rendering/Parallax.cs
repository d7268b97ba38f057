namespace Velmo.Engine;

/// <summary>
/// Draws its node and everything below it at x + (1 − <see cref="Factor"/>) × the camera's x, and likewise in y
/// when <see cref="Vertical"/> is set. A factor of 0 stays fixed on screen (the sky), 1 moves with the world (the
/// ground and the actors), less than 1 lags behind (hills 0.1, far roofs 0.3) and more than 1 runs ahead (the near
/// foreground at 1.35). Only drawing is shifted: the node's position stays where the scene put it.
/// </summary>
public sealed class Parallax : Component
{
    public float Factor { get; set; } = 1f;

    public bool Vertical { get; set; }
}
