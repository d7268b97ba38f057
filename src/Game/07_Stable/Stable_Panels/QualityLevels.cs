using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// What the three quality levels change: the resolution the host loads the art at, and how many particles an effect
/// throws. Level 2 is the full picture.
/// </summary>
public static class QualityLevels
{
    /// <summary>The share of each effect's particles kept at levels 0, 1 and 2.</summary>
    public static readonly float[] EffectDensity = [0.35f, 0.65f, 1f];

    public static void Apply(int level)
    {
        Application.QualityLevel = level;
        World.Current.System<ParticleSystem>().Density = EffectDensity[Application.QualityLevel];
    }
}
