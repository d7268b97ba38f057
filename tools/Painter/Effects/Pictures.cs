using SkiaSharp;
using Velmo.Painter.Brushes;
using Velmo.Painter.Interface;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Effects;

/// <summary>
/// The particles' pictures: small and soft. Most are painted white or nearly so, because an effect tints each particle
/// over its life; the ghost lights keep their own pale cyan. Sizes are in view pixels, as the particles are drawn at 1.
/// </summary>
public static class Pictures
{
    public static IEnumerable<Prop> Defs()
    {
        yield return Ui.Px("effects", "smoke", 128, 128, (c, r) => Cloud(c, r, 52, 0.55f));
        yield return Ui.Px("effects", "wisp", 80, 120, (c, _) => Wisp(c));
        yield return Ui.Px("effects", "mote", 24, 24, (c, _) => Mote(c));
        yield return Ui.Px("effects", "sparkle", 40, 40, (c, _) => Sparkle(c));
        yield return Ui.Px("effects", "swirl-1", 192, 192, (c, _) => Swirl(c, 80, 200));
        yield return Ui.Px("effects", "swirl-2", 160, 160, (c, _) => Swirl(c, 60, 140));
        yield return Ui.Px("effects", "shard", 96, 24, (c, _) => Shard(c));
        yield return Ui.Px("effects", "burst", 256, 256, (c, _) => Burst(c));
        yield return Ui.Px("effects", "ring", 256, 256, (c, _) => Ring(c));
        yield return Ui.Px("effects", "ripple", 256, 48, (c, _) => Ripple(c));
        yield return Ui.Px("effects", "puff-1", 96, 96, (c, r) => Cloud(c, r, 38, 0.8f));
        yield return Ui.Px("effects", "puff-2", 80, 80, (c, r) => Cloud(c, r, 30, 0.8f));
        yield return Ui.Px("effects", "streak", 288, 24, (c, _) => Streak(c));
        yield return Ui.Px("effects", "steam-1", 150, 256, (c, r) => Steam(c, r, 256, 1));
        yield return Ui.Px("effects", "steam-2", 136, 208, (c, r) => Steam(c, r, 208, -1));
        yield return Ui.Px("effects", "snow-1", 20, 20, (c, _) => Flake(c, 7, 0.9f));
        yield return Ui.Px("effects", "snow-2", 32, 32, (c, _) => Flake(c, 11, 0.75f));
        yield return Ui.Px("effects", "snow-3", 12, 12, (c, _) => Flake(c, 4, 1));
        yield return Ui.Px("effects", "leaf-1", 40, 28, (c, _) => Leaf(c, 16, 7));
        yield return Ui.Px("effects", "leaf-2", 32, 24, (c, _) => Leaf(c, 12, 8));
        // a whole view at half size: the effect draws it at 2
        yield return Ui.Px("effects", "flashback", 960, 540, (c, r) => Flashback(c, r));
    }

    /// <summary>A soft billow of several overlapping rounds, brighter at the middle; smoke, dust and steam start from it.</summary>
    static void Cloud(SKCanvas c, Rng r, float radius, float strength)
    {
        Layers.Blurred(c, radius * 0.12f, () =>
        {
            Fill.Glow(c, 0, 0, radius, radius, SKColors.White, strength * 0.7f);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3 + r.U(-0.4f, 0.4f), d = radius * r.U(0.3f, 0.5f), k = radius * r.U(0.4f, 0.6f);
                Fill.Glow(c, MathF.Cos(a) * d, MathF.Sin(a) * d, k, k, SKColors.White, strength * r.U(0.5f, 0.8f));
            }
        });
    }

    /// <summary>
    /// A will-o'-wisp: a teardrop flame whose tail curls up, pale cyan with a white heart low in it, in a wide faint halo.
    /// </summary>
    static void Wisp(SKCanvas c)
    {
        var ghost = Ui.Ghost;
        Fill.Glow(c, 0, 16, 36, 40, Hex("#9fe0ea"), 0.45f);
        Layers.Blurred(c, 3, () =>
        {
            // the flame: round at the foot, drawn up into a tail that leans and curls over at its tip
            using var flame = Spline.Closed("0,38 -16,30 -19,14 -14,-2 -6,-18 -2,-34 6,-50 12,-54! 8,-44 8,-30 14,-12 19,8 16,28");
            Fill.Shaded(c, flame, Fill.V(-54, 38, [ghost.A(0.05f), ghost.A(0.55f), Mix(ghost, SKColors.White, 0.2f).A(0.9f), ghost.A(0.85f)], [0, 0.4f, 0.75f, 1]));
        });
        Fill.Glow(c, 0, 20, 15, 16, SKColors.White, 0.9f);
        Fill.Ellipse(c, 0, 21, 6.5f, 7.5f, Hex("#fffef6"));
    }

    static void Mote(SKCanvas c)
    {
        Fill.Glow(c, 0, 0, 12, 12, SKColors.White, 0.8f);
        Fill.Ellipse(c, 0, 0, 2.2f, 2.2f, SKColors.White);
    }

    /// <summary>A four-pointed glint, for the lights of a freed soul.</summary>
    static void Sparkle(SKCanvas c)
    {
        Fill.Glow(c, 0, 0, 16, 16, SKColors.White, 0.55f);
        using var star = Spline.Closed("0,-19! 3,-3 19,0! 3,3 0,19! -3,3 -19,0! -3,-3");
        Fill.Solid(c, star, SKColors.White.A(0.95f));
    }

    /// <summary>An arc of a vortex: a brush stroke bent round the middle, swelling and fading. Spinning, many make a whirl.</summary>
    static void Swirl(SKCanvas c, float radius, float sweep)
    {
        var spine = new List<Knot>();
        for (int i = 0; i <= 12; i++)
        {
            float a = (i * sweep / 12 - 90) * MathF.PI / 180, rr = radius * (0.72f + 0.28f * i / 12);
            spine.Add(new Knot(MathF.Cos(a) * rr, MathF.Sin(a) * rr));
        }
        Layers.Blurred(c, 3, () =>
        {
            using var arc = Taper.Path(spine, 14);
            Fill.Solid(c, arc, SKColors.White.A(0.8f));
        });
        using var core = Taper.Path(spine, 4);
        Fill.Solid(c, core, SKColors.White);
    }

    /// <summary>A splinter of ghost light flung out by a burst: a long thin flame, head to the right.</summary>
    static void Shard(SKCanvas c)
    {
        Layers.Blurred(c, 2, () =>
        {
            using var s = Taper.Path(Spline.K("-44,0 0,0 44,0"), 10);
            Fill.Solid(c, s, SKColors.White.A(0.7f));
        });
        using var core = Spline.Closed("-40,0! 30,-2 44,0! 30,2");
        Fill.Solid(c, core, SKColors.White);
    }

    /// <summary>The flash of a ghostly burst: a soft round light with thin rays, cold, not fire.</summary>
    static void Burst(SKCanvas c)
    {
        Fill.Glow(c, 0, 0, 124, 124, SKColors.White, 0.6f);
        Layers.Blurred(c, 2, () =>
        {
            for (int i = 0; i < 14; i++)
            {
                c.Save();
                c.RotateDegrees(i * 360 / 14f + (i % 2) * 9);
                using var ray = Taper.Path(Spline.K($"10,0 {60 + (i % 3) * 20},0 {110 - (i % 2) * 26},0"), 7 - (i % 2) * 3);
                Fill.Solid(c, ray, SKColors.White.A(0.8f));
                c.Restore();
            }
        });
        Fill.Glow(c, 0, 0, 40, 40, SKColors.White, 1);
    }

    /// <summary>The shockwave: a thin bright ring with a soft inner glow, grown and faded by its effect.</summary>
    static void Ring(SKCanvas c)
    {
        using var sh = SKShader.CreateRadialGradient(new SKPoint(0, 0), 124,
            [SKColors.White.A(0), SKColors.White.A(0.05f), SKColors.White.A(0.5f), SKColors.White, SKColors.White.A(0)], [0, 0.6f, 0.86f, 0.93f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = sh, IsAntialias = true };
        c.DrawCircle(0, 0, 124, p);
    }

    /// <summary>A ring spreading on still water, seen from the side: a flat ellipse, its near edge brighter.</summary>
    static void Ripple(SKCanvas c)
    {
        using var near = SKShader.CreateLinearGradient(new(0, -20), new(0, 20), [SKColors.White.A(0.35f), SKColors.White], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = near, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f) };
        c.DrawOval(0, 0, 118, 17, p);
    }

    /// <summary>A shooting star: a bright head at the right and a long tail thinning away behind it.</summary>
    static void Streak(SKCanvas c)
    {
        using var tail = Taper.Path(Spline.K("-140,0 40,0 136,0"), 2, 7);
        Fill.Shaded(c, tail, Fill.H(-140, 136, [SKColors.White.A(0), SKColors.White.A(0.35f), SKColors.White], [0, 0.6f, 1]));
        Fill.Glow(c, 134, 0, 12, 10, SKColors.White, 0.9f);
        Fill.Ellipse(c, 134, 0, 3, 3, SKColors.White);
    }

    /// <summary>
    /// A wisp of steam: a thin strand rising from its foot, swaying as it climbs and curling over at the top, with a
    /// fainter strand parting from it halfway. Strongest low down and thinning to nothing above, so that a pool's
    /// wisps drift up and melt away instead of sailing off as puffs. <paramref name="turn"/> curls it left or right.
    /// </summary>
    static void Steam(SKCanvas c, Rng r, float height, float turn)
    {
        float foot = height / 2 - 6, span = height - 16, sway = r.U(11, 17) * turn;
        float Y(float t) => foot - span * t;
        var strand = Spline.K($"{r.U(-3, 3)},{Y(0)} {-sway * 0.6f},{Y(0.22f)} {sway},{Y(0.45f)} {-sway * 0.4f},{Y(0.66f)} {sway * 1.6f},{Y(0.84f)} {sway * 2.6f},{Y(0.93f)} {sway * 2.2f},{Y(1)} {sway * 1.2f},{Y(0.97f)}");
        var branch = Spline.K($"{sway * 0.9f},{Y(0.44f)} {sway * -0.2f},{Y(0.6f)} {-sway * 1.4f},{Y(0.76f)} {-sway * 2.2f},{Y(0.9f)}");
        SKShader Fade(float strength) => Fill.V(Y(1), foot,
            [SKColors.White.A(0), SKColors.White.A(0.45f * strength), SKColors.White.A(0.9f * strength), SKColors.White.A(0.55f * strength), SKColors.White.A(0)],
            [0, 0.25f, 0.55f, 0.8f, 1]);
        Layers.Blurred(c, 5, () =>
        {
            using var haze = Taper.Path(strand, 34);
            using var shade = Fade(0.45f);
            Fill.Shaded(c, haze, shade);
        });
        Layers.Blurred(c, 2.2f, () =>
        {
            using var core = Taper.Path(strand, 7);
            using var shade = Fade(1);
            Fill.Shaded(c, core, shade);
            using var twig = Taper.Path(branch, 6);
            using var faint = Fade(0.6f);
            Fill.Shaded(c, twig, faint);
        });
    }

    /// <summary>
    /// A fallen leaf: a pointed oval with its midrib, pale so that its effect tints it to the season's colour. Spinning
    /// as it drops, its thinness turns it over.
    /// </summary>
    static void Leaf(SKCanvas c, float half, float width)
    {
        using var blade = Spline.Closed($"{-half},0! {-half * 0.4f},{-width} {half * 0.5f},{-width * 0.7f} {half},0! {half * 0.5f},{width * 0.7f} {-half * 0.4f},{width}");
        Fill.Shaded(c, blade, Fill.V(-width, width, [SKColors.White, Hex("#d8d0c4")], [0, 1]));
        Fill.Line(c, -half * 0.9f, 0, half * 0.85f, 0, Hex("#a89a88"), 1.2f);
    }

    static void Flake(SKCanvas c, float radius, float softness)
    {
        Fill.Glow(c, 0, 0, radius + 2, radius + 2, SKColors.White, softness);
        Fill.Ellipse(c, 0, 0, radius * 0.45f, radius * 0.45f, SKColors.White);
    }

    /// <summary>
    /// The flashback's wash: the view turned to old paper, sepia strongest at the edges in a deep vignette, with the
    /// fibres of the paper and a few soft stains, so the past looks remembered. The middle stays thin to keep the scene legible.
    /// </summary>
    static void Flashback(SKCanvas c, Rng r)
    {
        var sepia = Hex("#a8865c");
        Fill.Rect(c, -480, -270, 960, 540, Mix(sepia, Hex("#eedcb4"), 0.6f).A(0.58f));
        using (var vignette = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, [Hex("#38261c").A(0), Hex("#38261c").A(0.15f), Hex("#38261c").A(0.85f)], [0, 0.55f, 1], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = vignette })
        {
            c.Save();
            c.Scale(560, 360);
            c.DrawRect(-2, -2, 4, 4, p);
            c.Restore();
        }
        for (int i = 0; i < 9; i++)
            Fill.Glow(c, r.U(-460, 460), r.U(-250, 250), r.U(40, 120), r.U(30, 90), Hex("#86623e"), r.U(0.08f, 0.18f));
        for (int i = 0; i < 260; i++)
        {
            float x = r.U(-480, 480), y = r.U(-270, 270), l = r.U(4, 16), a = r.U(0, MathF.PI);
            Fill.Line(c, x, y, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, Hex("#eedcb4").A(r.U(0.05f, 0.16f)), 0.8f);
        }
    }
}
