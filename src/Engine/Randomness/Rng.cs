using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// The game's one source of chance, seedable so that a run can be replayed. Integer ranges exclude their upper
/// bound; float ranges include both.
/// </summary>
public sealed class Rng(int seed)
{
    Random source = new(seed);

    public void Reseed(int seed) => source = new Random(seed);

    /// <summary>A whole number from min up to, not including, max.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A number from min to max, both included.</summary>
    public float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);

    /// <summary>A number from 0 to 1.</summary>
    public float Value => (float)source.NextDouble();

    /// <summary>A point inside the circle of radius 1, every area equally likely.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = source.NextDouble() * Math.PI * 2;
        var radius = Math.Sqrt(source.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}
