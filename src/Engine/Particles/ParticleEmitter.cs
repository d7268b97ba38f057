using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// Lets out the particles of an effect at its node. It plays when switched on; stopping lets the live particles
/// run out. A one-shot effect switches its own object off once its last particle has died, so switching the object
/// on again replays it. Particles live in a pool made when the effect starts, so a running effect costs no memory.
/// </summary>
public sealed class ParticleEmitter : Component
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Rotation;
        public float Spin;
        public int Sprite;
    }

    Particle[] particles = [];
    int count;
    Rng random = new(0);
    float passTime;
    float owed;
    int nextBurst;
    bool played;

    /// <summary>The effect to play; set it, or name one in <see cref="EffectName"/>.</summary>
    public ParticleEffect? Effect { get; set; }

    /// <summary>The name of an effect file in content/effects, loaded when the emitter first needs it.</summary>
    public string? EffectName { get; set; }

    /// <summary>Fewer particles below 1: the quality level thins effects out this way.</summary>
    public float Density { get; set; } = 1f;

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>True while it emits or any particle lives.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    /// <summary>Starts a pass of the effect from its beginning; live particles carry on.</summary>
    public void Play()
    {
        var effect = ResolveEffect() ?? throw new InvalidOperationException($"The emitter on '{Node.Name}' has no effect to play.");
        var peak = (int)MathF.Ceiling(effect.PeakCount() * MathF.Max(EffectiveDensity, 1f));
        if (particles.Length < peak) Array.Resize(ref particles, Math.Min(peak, effect.MaxParticles));
        random = new Rng(World.Random.Range(0, int.MaxValue));
        passTime = 0;
        owed = 0;
        nextBurst = 0;
        IsPlaying = true;
        played = true;
        if (effect.Prewarm && effect.Loop) RunAhead(effect, effect.Lifetime.Max);
    }

    const float AheadStep = 1 / 15f;

    /// <summary>Plays the effect on for a while at once, so that its oldest particles are as far on as they ever get.</summary>
    void RunAhead(ParticleEffect effect, float seconds)
    {
        for (var t = 0f; t < seconds; t += AheadStep)
        {
            Age(effect, AheadStep);
            Emit(effect, AheadStep, EffectiveDensity);
        }
    }

    /// <summary>Ends emission; the live particles run out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    float EffectiveDensity => Density * (World.TryGetSystem<ParticleSystem>()?.Density ?? 1f);

    ParticleEffect? ResolveEffect()
    {
        if (Effect is null && EffectName is not null) Effect = ParticleEffect.Load(World, EffectName);
        return Effect;
    }

    protected internal override void OnEnable()
    {
        World.System<ParticleSystem>().Add(this);
        Clear();
        IsPlaying = false;
        played = false;
        if (PlayOnEnable && ResolveEffect() is not null) Play();
    }

    protected internal override void OnDisable() => World.System<ParticleSystem>().Remove(this);

    /// <summary>Advances the particles by scaled time; true when a one-shot has played out and its object should go off.</summary>
    internal bool Advance(float dt, float density)
    {
        if (Effect is not { } effect) return false;
        Age(effect, dt);
        if (IsPlaying) Emit(effect, dt, density);
        return played && !effect.Loop && !IsPlaying && count == 0;
    }

    /// <summary>The object has been switched off after playing out; switching it on plays it again.</summary>
    internal void PlayedOut() => played = false;

    void Age(ParticleEffect effect, float dt)
    {
        if (dt <= 0) return;
        var gravity = effect.Gravity * dt;
        var keep = effect.Drag > 0 ? MathF.Exp(-effect.Drag * dt) : 1f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    void Emit(ParticleEffect effect, float dt, float density)
    {
        var start = passTime;
        passTime += dt;
        var steady = effect.Loop ? dt : MathF.Max(0, MathF.Min(passTime, effect.Duration) - start);
        owed += effect.Rate * density * steady;
        var due = (int)owed;
        owed -= due;
        Spawn(effect, due);

        while (true)
        {
            if (nextBurst < effect.Bursts.Count && effect.Bursts[nextBurst].Time <= passTime && effect.Bursts[nextBurst].Time <= effect.Duration)
            {
                Spawn(effect, (int)MathF.Round(effect.Bursts[nextBurst].Count * density));
                nextBurst++;
            }
            else if (effect.Loop && passTime >= effect.Duration)
            {
                passTime -= effect.Duration;
                nextBurst = 0;
            }
            else break;
        }
        if (!effect.Loop && passTime >= effect.Duration) IsPlaying = false;
    }

    void Spawn(ParticleEffect effect, int n)
    {
        var world = effect.Space == ParticleSpace.World;
        var matrix = Node.WorldMatrix;
        for (var k = 0; k < n && count < particles.Length; k++)
        {
            var angle = (effect.Direction + random.Range(-effect.Spread / 2, effect.Spread / 2)) * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var offset = effect.Area == Vector2.Zero ? Vector2.Zero : new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * effect.Area;
            if (world)
            {
                // Born in the world: a mirrored or turned node sends its particles its own way.
                direction = Vector2.TransformNormal(direction, matrix);
                direction = direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
                offset = Vector2.Transform(offset, matrix);
            }
            particles[count++] = new Particle
            {
                Position = offset,
                Velocity = direction * effect.Speed.Pick(random),
                Lifetime = effect.Lifetime.Pick(random),
                Rotation = effect.Rotation.Pick(random),
                Spin = effect.Spin.Pick(random),
                Sprite = effect.Sprites.Count > 1 ? random.Range(0, effect.Sprites.Count) : 0,
            };
        }
    }

    /// <summary>Adds a picture for each live particle, through the given world-to-view transform.</summary>
    internal void Draw(DrawList list, Matrix3x2 worldToView)
    {
        if (Effect is not { } effect || count == 0 || effect.Sprites.Count == 0) return;
        var toView = effect.Space == ParticleSpace.Local ? Node.WorldMatrix * worldToView : worldToView;
        var layer = SortingLayers.IndexOf(effect.SortingLayer);
        var sortKey = ((long)(layer + 1) << 40) | ((long)(effect.Order + 32768) << 20);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var sprite = effect.Sprites[p.Sprite];
            var life = p.Age / p.Lifetime;
            var scale = (effect.StartSize + (effect.EndSize - effect.StartSize) * life) / sprite.PixelsPerUnit;
            // From the picture's pixels (y down, pivot at the origin) to world units, then turned and placed.
            var transform = Matrix3x2.CreateTranslation(-sprite.Pivot) * Matrix3x2.CreateScale(scale, -scale) *
                Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * toView;
            list.Add(new DrawItem
            {
                Kind = DrawKind.Picture,
                SortKey = sortKey,
                Picture = sprite.Picture,
                Source = sprite.Source,
                Transform = transform,
                Tint = effect.Colour.Evaluate(life),
                Blend = effect.Blend,
            });
        }
    }
}
