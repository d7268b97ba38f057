/*
 * Runs particle emitters in a small world with one scene and a main camera, stepping it at 60
 * frames a second and counting live particles or inspecting the frame's draw items. Stage builds
 * the world, Emitter places an effect in it, and Run moves time forward. Fountain is a steady loop
 * and Puff a single burst; both return a new effect on each call, so a test may change its copy.
 * Expected counts follow from rate, lifetime and elapsed time, with some slack where emission is
 * spread over frames.
 */
using System.Numerics;
using System.Text;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class ParticleTests
{
    const double Frame = 1 / 60.0;

    /// <summary>
    /// 20 by 10 pixels at 100 pixels a unit, turning about its centre; the drawing test works out
    /// its distances from these numbers.
    /// </summary>
    static readonly Sprite Spark = new("effects/spark", new RectangleF(0, 0, 20, 10), new Vector2(10, 5), 100);

    /// <summary>
    /// The seed is fixed by default so that random speeds and lifetimes repeat from run to run. The
    /// camera needs its tag, since the drawing test looks at what the main camera sees.
    /// </summary>
    static (World World, Scene Scene) Stage(int seed = 7, IContentSource? content = null)
    {
        var world = new World(scenes: new SceneCatalog().Add("s", _ => { }), content: content, seed: seed);
        var scene = world.Scenes.LoadSingleNow("s");
        var camera = scene.Add("camera");
        camera.Tag = "MainCamera";
        camera.Add(new Camera());
        return (world, scene);
    }

    static ParticleEmitter Emitter(Scene scene, ParticleEffect effect, float density = 1f)
    {
        // The emitter gets its effect and density before the node joins the scene, so it is
        // complete when it comes alive there.
        var node = new Node("effect");
        node.Add(new ParticleEmitter { Effect = effect, Density = density });
        scene.Add(node);
        return node.Get<ParticleEmitter>()!;
    }

    static void Run(World world, double seconds)
    {
        // Rounds to whole frames: 0.25 seconds is 15 steps, 0.3 seconds is 18.
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// At 60 a second and a life of one second, the count climbs for a second and then holds near
    /// 60.
    /// </summary>
    static ParticleEffect Fountain() => new()
    {
        Loop = true,
        Duration = 1,
        Rate = 60,
        Lifetime = new(1),
        Speed = new(1, 2),
        Spread = 90,
        Sprites = [Spark],
    };

    /// <summary>
    /// All 12 are born at time 0 and live 0.4 to 0.5 seconds, so they outlast the 0.2 seconds for
    /// which the effect plays.
    /// </summary>
    static ParticleEffect Puff() => new()
    {
        Loop = false,
        Duration = 0.2f,
        Bursts = [new(0, 12)],
        Lifetime = new(0.4f, 0.5f),
        Sprites = [Spark],
    };

    [Fact]
    public void Stopping_lets_the_live_particles_run_out_and_emits_no_more()
    {
        var (world, scene) = Stage();
        var fountain = Emitter(scene, Fountain());
        Run(world, 0.5);
        var live = fountain.ParticleCount;
        // Half a second at 60 a second gives about 30.
        Assert.InRange(live, 25, 35);

        fountain.Stop();
        Run(world, 0.25);
        Assert.Equal(live, fountain.ParticleCount); // none born, none old enough to die yet
        Run(world, 0.5);
        // It is now 0.75 seconds since the stop. Particles born in the first quarter second have
        // passed their one second of life, while those born just before the stop still live.
        Assert.InRange(fountain.ParticleCount, 1, live - 1);
        Assert.True(fountain.IsAlive);

        // 1.05 seconds after the stop even the youngest particle is over a second old.
        Run(world, 0.3);
        Assert.Equal(0, fountain.ParticleCount);
        Assert.False(fountain.IsAlive);
        Assert.True(fountain.Node.ActiveSelf, "a looping effect stays on when stopped");
    }

    [Fact]
    public void A_prewarmed_loop_opens_with_particles_already_at_every_age()
    {
        var (world, scene) = Stage();
        var effect = Fountain();
        effect.Prewarm = true;
        var fountain = Emitter(scene, effect);
        var cold = Emitter(scene, Fountain());
        world.Step(Frame);
        Assert.InRange(fountain.ParticleCount, 50, 62); // a whole lifetime's worth at once
        Assert.InRange(cold.ParticleCount, 0, 2);
        Run(world, 0.5);
        Assert.InRange(fountain.ParticleCount, 50, 62); // and steady from there
    }

    [Fact]
    public void A_one_shot_switches_its_object_off_after_its_last_particle_and_replays_when_switched_on()
    {
        var (world, scene) = Stage();
        var puff = Emitter(scene, Puff());

        // Past the duration of 0.2 but short of the shortest life of 0.4: playing has ended, yet
        // nothing has died.
        Run(world, 0.3);
        Assert.False(puff.IsPlaying);
        Assert.Equal(12, puff.ParticleCount);
        Assert.True(puff.Node.ActiveSelf, "live particles keep it on");

        Run(world, 0.3);
        Assert.False(puff.Node.ActiveSelf);

        // Switching on restarts play at once, before any step, but the new burst is only counted
        // after the next one.
        puff.Node.SetActive(true);
        Assert.True(puff.IsPlaying);
        world.Step(Frame);
        Assert.Equal(12, puff.ParticleCount);
        Run(world, 0.6);
        Assert.False(puff.Node.ActiveSelf);
    }

    /// <summary>
    /// The emitter's density and the system's multiply. At 1 × 0.25 the burst of 12 becomes 3, and
    /// the 30 particles of half a second become 7.5, which the steady check allows one either way
    /// of 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 12, 30)]
    [InlineData(0.5f, 1f, 6, 15)]
    [InlineData(1f, 0.25f, 3, 8)]
    [InlineData(0.5f, 0.5f, 3, 8)]
    public void Density_thins_out_bursts_and_steady_emission(float emitterDensity, float qualityDensity, int burst, int steady)
    {
        var (world, scene) = Stage();
        world.System<ParticleSystem>().Density = qualityDensity;
        var puff = Emitter(scene, Puff(), emitterDensity);
        var fountain = Emitter(scene, Fountain(), emitterDensity);
        world.Step(Frame);
        Assert.Equal(burst, puff.ParticleCount);

        Run(world, 0.5);
        Assert.InRange(fountain.ParticleCount, steady - 1, steady + 1);
    }

    [Fact]
    public void Each_live_particle_draws_its_picture_where_it_is_through_the_main_camera()
    {
        var effect = new ParticleEffect
        {
            Loop = false,
            Duration = 1,
            Bursts = [new(0, 1)],
            Lifetime = new(2),
            Speed = new(0),
            StartSize = 1,
            EndSize = 3,
            Colour = new ColourGradient([(0, Colour.White), (1, new Colour(1, 0, 0, 0))]),
            Rotation = new(90),
            Sprites = [Spark],
            Blend = BlendMode.Additive,
            SortingLayer = SortingLayers.Foreground1,
            Order = 4,
        };
        var (world, scene) = Stage();
        var emitter = Emitter(scene, effect);
        emitter.Node.LocalPosition = new(2, 1, 0);
        world.Step(0.05);
        Run(world, 1); // half its life

        var item = Assert.Single(world.Frame.Items);
        Assert.Equal(DrawKind.Picture, item.Kind);
        Assert.Equal("effects/spark", item.Picture);
        Assert.Equal(BlendMode.Additive, item.Blend);
        // The key packs the layer index plus one from bit 40 and the order from bit 20. Adding
        // 32768 keeps negative orders from going below zero; order 4 is stored as 32772.
        Assert.Equal(((long)(SortingLayers.IndexOf(SortingLayers.Foreground1) + 1) << 40) | ((long)(4 + 32768) << 20), item.SortKey);
        Assert.Equal(0.5f, item.Tint.G, 0.02f);
        Assert.Equal(0.5f, item.Tint.A, 0.02f);
        // The pivot lands on the particle's place: 108 view pixels a unit, y down, the camera at the origin.
        Close(new Vector2(960 + 2 * 108, 540 - 108), Vector2.Transform(Spark.Pivot, item.Transform));
        // Twice as large at half its life, and turned a quarter: the picture's width now runs up the view.
        var across = Vector2.Transform(Spark.Pivot + new Vector2(10, 0), item.Transform) - Vector2.Transform(Spark.Pivot, item.Transform);
        // Ten picture pixels are 0.1 units, doubled to 0.2 by the size halfway from 1 to 3, which
        // makes 21.6 view pixels. Up is negative because the view's y runs down.
        Close(new Vector2(0, -10 / 100f * 2 * 108), across);
    }

    static void Close(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_same_seed_gives_the_same_effect()
    {
        // This local Run hides the class's method of that name, so the call inside has to name the
        // class.
        static List<Matrix3x2> Run(int seed)
        {
            var (world, scene) = Stage(seed);
            Emitter(scene, Fountain());
            ParticleTests.Run(world, 0.4);
            return [.. world.Frame.Items.Select(i => i.Transform)];
        }

        Assert.Equal(Run(3), Run(3));
        // Without this second check, an engine that ignored the seed would pass too.
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void A_steady_frame_of_effects_allocates_nothing()
    {
        var (world, scene) = Stage();
        Emitter(scene, Fountain());
        var trail = Fountain();
        trail.Space = ParticleSpace.Local;
        Emitter(scene, trail);
        var puff = Emitter(scene, Puff());
        // Looping makes the burst return each 0.2 seconds, so births and deaths in bulk also fall
        // within the measured frames.
        puff.Effect!.Loop = true;
        // Two seconds is twice the fountain's lifetime, so its particle count has levelled off
        // before measuring starts.
        Run(world, 2);

        Assert.Equal(0, SteadyFrames.Allocated(() => world.Step(1 / 60.0), warmUp: 60));
    }

    [Fact]
    public void An_emitter_plays_the_effect_file_it_names_with_sprites_measured_from_their_sidecars()
    {
        // The name "puff" leads to effects/puff.yaml, whose sprite effects/dust leads to the
        // sidecar under pictures. The sidecar alone supplies size, pivot and pixels per unit; the
        // content holds no dust.webp, so the picture itself is not needed here.
        var content = new MemoryContent(new()
        {
            ["effects/puff.yaml"] = "loop: false\nduration: 0.1\nbursts: [{ at: 0, count: 3 }]\nsprites: [effects/dust]\n",
            ["pictures/effects/dust.yaml"] = "size: [40, 30]\nppu: 216\npivot: [20, 25]\n",
        });
        var (world, scene) = Stage(content: content);
        var node = new Node("dust");
        var emitter = node.Add(new ParticleEmitter { EffectName = "puff" });
        scene.Add(node);
        world.Step(Frame);

        Assert.Equal(3, emitter.ParticleCount);
        Assert.Equal(new Sprite("pictures/effects/dust.webp", new RectangleF(0, 0, 40, 30), new Vector2(20, 25), 216), emitter.Effect!.Sprites[0]);
    }
}
