namespace Velmo.Painter.Brushes;

/// <summary>
/// A small seeded generator (SplitMix64). Each prop seeds its own from its name, so repainting one prop
/// never shifts the dice of another, and the same command always paints the same bytes.
/// </summary>
public sealed class Rng(ulong seed)
{
    ulong state = seed;

    public static Rng For(string name, int salt = 0)
    {
        ulong h = 1469598103934665603UL;
        foreach (var ch in name) { h ^= ch; h *= 1099511628211UL; }
        return new Rng(h ^ (ulong)salt * 0x9E3779B97F4A7C15UL);
    }

    public ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float F() => (Next() >> 40) / (float)(1UL << 24);

    public float U(float a, float b) => a + (b - a) * F();

    public int I(int a, int bExclusive) => a + (int)(Next() % (ulong)(bExclusive - a));

    public bool Chance(float p) => F() < p;

    public T Pick<T>(params T[] items) => items[I(0, items.Length)];

    /// <summary>A child generator, so a sub-task can draw as many numbers as it likes without disturbing the rest.</summary>
    public Rng Fork() => new(Next());
}
