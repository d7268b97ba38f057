using System.Numerics;

namespace Velmo.Engine;

/// <summary>Whether particles stay where they were born or travel with their emitter's node.</summary>
public enum ParticleSpace { World, Local }

/// <summary>A number picked afresh for each particle, from <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Pick(Rng random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A number of particles let out at once, at a time from the start of each pass of the effect.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// What an effect looks like and how it moves: sparks, smoke, petals, rain. Read from content/effects/&lt;name&gt;.yaml
/// or made in code; emitters share one and never change it.
/// </summary>
public sealed class ParticleEffect
{
    /// <summary>Seconds of one pass. A one-shot effect emits for this long; a looping one starts over.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    /// <summary>A looping effect that is already under way when it starts, as snow is when a scene opens on it.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles a second, at full density.</summary>
    public float Rate { get; set; }

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = [];

    public FloatRange Lifetime { get; set; } = new(1f);

    /// <summary>Units a second at birth.</summary>
    public FloatRange Speed { get; set; } = new(1f);

    /// <summary>Degrees, counter-clockwise from the emitter's right; a node facing left mirrors it.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width in degrees of the cone around <see cref="Direction"/> that particles leave in.</summary>
    public float Spread { get; set; }

    /// <summary>Width and height of the box around the emitter that particles are born in; zero for a point.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Units a second squared: down for sparks and rain, up for smoke.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly particles lose speed, as a fraction a second.</summary>
    public float Drag { get; set; }

    /// <summary>Scale of the picture at birth and at death; 1 draws it as painted.</summary>
    public float StartSize { get; set; } = 1f;

    public float EndSize { get; set; } = 1f;

    /// <summary>Tint and opacity over a particle's life.</summary>
    public ColourGradient Colour { get; set; } = ColourGradient.White;

    /// <summary>Degrees at birth.</summary>
    public FloatRange Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>The pictures drawn; each particle takes one of them at random.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    public BlendMode Blend { get; set; }

    public string SortingLayer { get; set; } = SortingLayers.Default;
    public int Order { get; set; }

    public ParticleSpace Space { get; set; }

    /// <summary>No emitter of this effect keeps more live particles than this.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>The effect in content/effects/&lt;name&gt;.yaml, loaded once and held by the active scene.</summary>
    public static ParticleEffect Load(string name) => Load(World.Current, name);

    public static ParticleEffect Load(World world, string name)
    {
        world.Assets.AddReader((path, stream) => ParticleEffectFile.Read(path, new StreamReader(stream).ReadToEnd(), picture => Hold(world, world.Pictures.Get(picture))));
        return world.Assets.Load<ParticleEffect>($"effects/{name}.yaml");
    }

    static Sprite Hold(World world, Sprite sprite)
    {
        (world.Scenes.Active ?? world.Scenes.RunLong).HeldAssets.Add(sprite.Picture);
        return sprite;
    }

    /// <summary>How many particles an emitter may need at once, at full density.</summary>
    internal int PeakCount()
    {
        var bursts = 0;
        foreach (var b in Bursts) bursts += b.Count;
        var passes = Loop ? (int)MathF.Ceiling(Lifetime.Max / MathF.Max(Duration, 1e-3f)) + 1 : 1;
        var peak = MathF.Ceiling(Rate * Lifetime.Max) + bursts * passes + 1;
        return (int)MathF.Min(peak, MaxParticles);
    }
}
