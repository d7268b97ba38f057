/*
 * Checks how effect YAML becomes a ParticleEffect through ParticleEffectFile.Read, which takes a
 * path for error messages, the text, and a callback that turns a picture path into a Sprite. One
 * test reads the real content folder; the others feed inline text, so they need no disk. The
 * failure tests pin the path, the line number and part of the message, because those lead an
 * author to the mistake.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class ParticleEffectFileTests
{
    static Sprite Picture(string path) => new(path, new RectangleF(0, 0, 8, 8), new Vector2(4, 4));

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds Velmo.sln. Parent is null above
    /// the drive's root, which ends the loop and leads to the exception.
    /// </summary>
    static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmo.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("The repository root is not above the test's folder.");
    }

    [Fact]
    public void Every_effect_in_the_content_reads_and_names_its_pictures()
    {
        var files = Directory.GetFiles(Path.Combine(ContentFolder(), "effects"), "*.yaml");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var pictures = new List<string>();
            // The callback records each requested path before answering, so the prefix check below
            // sees what the file asked for without loading any picture.
            var effect = ParticleEffectFile.Read(file, File.ReadAllText(file), p => { pictures.Add(p); return Picture(p); });
            Assert.All(pictures, p => Assert.StartsWith("effects/", p));
            Assert.True(effect.PeakCount() > 0, $"{file} never shows a particle");
        }
    }

    [Fact]
    public void A_file_sets_every_part_of_the_effect()
    {
        // Bursts and colour stops are written out of time order on purpose: the expected bursts
        // come back sorted, 0 before 0.5. Single values stand in for ranges and lists too, so
        // speed 3 becomes FloatRange(3) and one sprite name becomes a list of one.
        var effect = ParticleEffectFile.Read("effects/embers.yaml", """
            duration: 2
            loop: false
            rate: 5
            bursts: [{ at: 0.5, count: 4 }, { at: 0, count: 9 }]
            lifetime: [1, 2]
            speed: 3
            direction: -45
            spread: 30
            area: [2, 0.5]
            gravity: [0, 1.5]
            drag: 0.5
            size: [1, 0.2]
            colour: { 1: "#00000000", 0: "#ff8000" }
            rotation: [0, 90]
            spin: 45
            sprites: effects/ember
            blend: additive
            layer: Foreground1_Player
            order: -3
            space: local
            max: 64
            """, Picture);

        Assert.Equal((2f, false, 5f), (effect.Duration, effect.Loop, effect.Rate));
        Assert.Equal([new ParticleBurst(0, 9), new ParticleBurst(0.5f, 4)], effect.Bursts);
        Assert.Equal((new FloatRange(1, 2), new FloatRange(3), -45f, 30f), (effect.Lifetime, effect.Speed, effect.Direction, effect.Spread));
        Assert.Equal((new Vector2(2, 0.5f), new Vector2(0, 1.5f), 0.5f), (effect.Area, effect.Gravity, effect.Drag));
        Assert.Equal((1f, 0.2f, new FloatRange(0, 90), new FloatRange(45)), (effect.StartSize, effect.EndSize, effect.Rotation, effect.Spin));
        // Halfway between opaque #ff8000 (1, 0.502, 0, 1) and the all-zero stop lies (0.5, 0.251,
        // 0, 0.5). The green is not exactly 0.25, hence the tolerance.
        Assert.Equal(new Colour(0.5f, 0.25f, 0, 0.5f), effect.Colour.Evaluate(0.5f), new ColourTolerance());
        Assert.Equal(["effects/ember"], effect.Sprites.Select(s => s.Picture));
        Assert.Equal((BlendMode.Additive, SortingLayers.Foreground1Player, -3, ParticleSpace.Local, 64),
            (effect.Blend, effect.SortingLayer, effect.Order, effect.Space, effect.MaxParticles));
    }

    sealed class ColourTolerance : IEqualityComparer<Colour>
    {
        /// <summary>
        /// Adds up the differences of all four channels, so 0.01 is the budget for the whole
        /// colour, not for each channel.
        /// </summary>
        public bool Equals(Colour a, Colour b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.01f;
        /// <summary>
        /// A constant hash keeps the contract that equal items share a hash, which nearly equal
        /// colours would otherwise break.
        /// </summary>
        public int GetHashCode(Colour c) => 0;
    }

    [Theory]
    [InlineData("sprites: [a]\nspeed: 2\nsped: 3\n", 3, "unknown key 'sped'")]
    [InlineData("sprites: [a]\nlifetime: [1, 2, 3]\n", 2, "[min, max]")]
    [InlineData("sprites: [a]\n\nrate: lots\n", 3, "'lots' is not a number")]
    [InlineData("sprites: [a]\nlayer: Front\n", 2, "'Front' is not a sorting layer")]
    [InlineData("sprites: [a]\nblend: glow\n", 2, "not one of normal, additive")]
    [InlineData("sprites: [a]\ncolour: { 0: \"#fff\" }\n", 2, "#rrggbb")]
    [InlineData("sprites: [a]\nbursts: [{ at: 1 }]\n", 2, "needs a count")]
    [InlineData("sprites: [a]\nlifetime: 0\n", 2, "above 0")]
    [InlineData("speed: 2\n", 1, "no sprites")]
    [InlineData("speed: [2\n", 2, "")]
    public void A_mistake_is_reported_with_the_file_and_line(string text, int line, string problem)
    {
        var e = Assert.Throws<ContentException>(() => ParticleEffectFile.Read("effects/bad.yaml", text, Picture));
        Assert.Equal("effects/bad.yaml", e.ContentPath);
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_missing_picture_sidecar_is_reported_at_the_line_that_names_it()
    {
        var e = Assert.Throws<ContentException>(() => ParticleEffectFile.Read("effects/bad.yaml", "speed: 1\nsprites: [effects/nothing]\n",
            p => throw new ContentException($"pictures/{p}.yaml", "the file is missing")));
        Assert.Equal(2, e.Line);
        Assert.Contains("pictures/effects/nothing.yaml", e.Message);
    }
}
