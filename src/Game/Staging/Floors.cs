using Velmo.Engine;

namespace Velmo.Game.Staging;

/// <summary>
/// The raised floors of a scene's set (steps, a jetty, a stage) in world x: where people may stand above the line
/// soles stand on in every set. The ground in front of a floor is still ground: someone at its x stands on one or
/// the other.
/// </summary>
public sealed class Floors : Component
{
    public IReadOnlyList<SetFloor> Raised { get; init; } = [];

    /// <summary>The heights soles may stand at over x: the ground line, and the top of each raised floor there.</summary>
    public static IEnumerable<float> At(World world, float x)
    {
        yield return CastSection.Ground;
        foreach (var floor in world.Scenes.FindComponent<Floors>()?.Raised ?? [])
            if (x >= floor.Left && x <= floor.Right) yield return floor.Y;
    }
}
