using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>The inn's open-air bath: a bamboo fence that tiles, the rock-edged pool with its steam, a bamboo spout. Painted in points.</summary>
public static class Bath
{
    const float T = Ground.Tile * 90;

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "fence-bamboo", new(-0.06f, -3.2f, Ground.Tile + 0.06f, 0.3f), Fence) { Bleeds = true };
        yield return new Prop("sets", "bath-deck", new(-0.06f, 1.3f, Ground.Tile + 0.06f, 5.15f), Deck) { Bleeds = true };
        yield return new Prop("props", "bath-pool", new(-8.2f, -1.6f, 8.2f, 2.8f), Pool);
        yield return new Prop("props", "bath-pool-near", new(-8.2f, -1.6f, 8.2f, 2.8f), PoolNear);
        yield return new Prop("props", "bath-spout", new(-2.2f, -3.2f, 0.6f, 0.1f), Spout);
        yield return new Prop("props", "steam", new(-4.4f, -3.4f, 4.4f, 0.4f), Steam) { Bleeds = true };
    }

    /// <summary>
    /// Split bamboo lashed to rails with black cord, taller than a man, a cap of bamboo along its top. At night the canes are
    /// old and weathered, nearly as dark as the garden: only their rounded faces and the cap catch the moon, and the steam
    /// off the pool pales their feet.
    /// </summary>
    static void Fence(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var cane = Mix(Mix(Hex("#66704e"), p.Mid, 0.78f), p.Near, 0.3f);
        Fill.Rect(c, -10, -260, T + 20, 270, Mix(cane, p.Near, 0.6f));
        Layers.Wrapped(c, T, r, q =>
        {
            for (float x = 0; x < T;)
            {
                float w = q.U(10, 15);
                var col = q.Chance(0.3f) ? Mix(cane, p.RimLight, q.U(0, 0.1f)) : Mix(cane, p.Near, q.U(0, 0.35f));
                Fill.Rect(c, x + 0.6f, -256, w - 1.2f, 266, Fill.H(x, x + w, [Mix(col, p.RimLight, 0.12f), col, Mix(col, p.Near, 0.55f)], [0, 0.35f, 1]));
                for (float y = -230 + q.U(-20, 20); y < 0; y += q.U(90, 130)) Fill.Rect(c, x + 0.6f, y, w - 1.2f, 3, Mix(col, p.Near, 0.6f));
                x += w;
            }
            for (float x = 0; x < T; x += 180) Fill.Rect(c, x - 6, -270, 12, 280, Mix(p.WoodDark, p.Near, 0.4f));
        });
        foreach (var y in new[] { -200f, -110f, -36f })
        {
            Fill.Rect(c, -10, y, T + 20, 12, Mix(cane, p.Near, 0.5f), 5);
            // the lashings come the same number to a tile, so the strips join without a seam
            for (float x = 0; x < T + 10; x += T / 40) { Fill.Line(c, x - 4, y - 3, x + 4, y + 15, Black.A(0.8f), 2); Fill.Line(c, x + 4, y - 3, x - 4, y + 15, Black.A(0.8f), 2); }
        }
        Fill.Rect(c, -10, -276, T + 20, 22, Mix(cane, p.RimLight, 0.1f), 10);
        Fill.Rect(c, -10, -254, T + 20, 3, p.Near.A(0.6f));
        Fill.Rect(c, -10, -260, T + 20, 100, Fill.V(-260, -160, Black.A(0.4f), Black.A(0)));
        Fill.Rect(c, -10, -120, T + 20, 130, Fill.V(-120, 10, p.Haze.A(0), p.Haze.A(0.22f)));
    }

    /// <summary>Wet flagstones round the pool, catching the lantern light.</summary>
    static void Deck(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -10, 116, T + 20, 360, Fill.V(116, 470, [Mix(p.Stone, p.Haze, 0.3f), Mix(p.Stone, p.Mid, 0.4f), Mix(p.Near, Black, 0.2f)], [0, 0.35f, 1]));
        Layers.Wrapped(c, T, r, q =>
        {
            for (int row = 0; row < 8; row++)
            {
                float y = 122 + row * (18 + row * 5), h = 14 + row * 5;
                for (float x = (row % 2) * 50 - 60; x < T + 60; x += q.U(80, 130))
                    Fill.Rect(c, x, y, q.U(70, 110), h, Mix(p.Stone, q.Chance(0.5f) ? p.Haze : p.Near, q.U(0.1f, 0.4f)).A(0.6f), 8);
            }
            for (int i = 0; i < 60; i++) Fill.Ellipse(c, q.U(0, T), q.U(130, 300), q.U(10, 40), q.U(2, 4), Mix(p.RimLight, Paper, 0.4f).A(0.15f));
        });
    }

    /// <summary>
    /// The pool seen from the deck: dark water ringed by rounded rocks, its near edge lower so one sees into it. Pivot at
    /// the back rim's middle. Its water and near rim are painted again as <c>bath-pool-near</c>, laid in front of the
    /// bathers, so whoever soaks in it is in the water up to the chest rather than standing on it.
    /// </summary>
    static void Pool(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        using var water = Water();
        Fill.Shaded(c, water, WaterShade(p));
        Layers.Clipped(c, water, () =>
        {
            Glints(c, p, r, 70, 0);
            // the moon in the water
            Fill.Glow(c, 180, 60, 120, 26, Hex("#f4f6e0"), 0.35f);
        });
        Rocks(c, p, r, 0, 14, 52);
        // the pool's two ends, rock on rock down from the back row: the nearest pair belongs to the near rim
        foreach (var g in new[] { -1f, 1f })
            foreach (var t in new[] { 0.28f, 0.55f }) EndRock(c, p, r, g, t);
    }

    /// <summary>Where the water in front of a bather begins, in points below the back rim: at the chest of someone sitting in it.</summary>
    public const float Waterline = 64;

    /// <summary>
    /// The pool's near water and rim, drawn over the bathers. The water fades in over a hand's breadth below the
    /// waterline, so the surface closes softly round a body, and stays a little clear, so a shoulder under it still shows.
    /// </summary>
    static void PoolNear(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        using var water = Water();
        c.SaveLayer();
        Layers.Clipped(c, water, () =>
        {
            Fill.Rect(c, -620, Waterline - 4, 1240, 200, WaterShade(p));
            Glints(c, p, r, 40, Waterline + 10);
        });
        using (var fade = new SKPaint { BlendMode = SKBlendMode.DstIn })
        {
            fade.Shader = SKShader.CreateLinearGradient(new(0, Waterline - 4), new(0, Waterline + 70),
                [Black.A(0), Black.A(0.72f), Black.A(0.88f), Black], [0, 0.14f, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(-620, Waterline - 4, 1240, 240, fade);
        }
        c.Restore();
        foreach (var g in new[] { -1f, 1f }) EndRock(c, p, r, g, 0.8f);
        Rocks(c, p, r, 166, 11, 70);
    }

    static SKPath Water() => Spline.Closed("-560,10 -300,-6 0,-10 300,-6 560,10 520,120 200,160 -200,160 -520,120");

    static SKShader WaterShade(Palette p) =>
        Fill.V(-10, 160, [Mix(p.Far, p.Haze, 0.35f), Mix(p.Far, p.Mid, 0.5f), Mix(p.Mid, p.Near, 0.3f)], [0, 0.5f, 1]);

    /// <summary>Moonlight on the small waves: short pale strokes lying along the water.</summary>
    static void Glints(SKCanvas c, Palette p, Rng r, int n, float top)
    {
        for (int i = 0; i < n; i++)
        {
            float x = r.U(-520, 520), y = r.U(top, 150), l = r.U(16, 60);
            Taper.Stroke(c, [(x, y), (x + l / 2, y), (x + l, y)], Mix(p.RimLight, Paper, 0.3f).A(0.35f), 1.6f);
        }
    }

    static void Rock(SKCanvas c, Palette p, Rng r, float x, float y, float size)
    {
        var rock = Mix(p.Stone, p.Mid, 0.35f);
        float w = size * r.U(0.7f, 1.2f), h = w * r.U(0.45f, 0.7f);
        using var stone = Spline.Closed(new Knot[] { (x - w, y + h * 0.3f), (x - w * 0.6f, y - h * 0.8f), (x + w * 0.2f, y - h), (x + w, y - h * 0.3f), (x + w * 0.9f, y + h * 0.4f), (x, y + h * 0.5f) });
        Layers.Rim(c, Mix(p.Stone, p.RimLight, 0.5f), 2 * p.LightSide, -2, () => Fill.Shaded(c, stone, Fill.V(y - h, y + h * 0.5f, Mix(rock, p.RimLight, 0.15f), Mix(rock, p.Near, 0.5f))));
        Fill.Ellipse(c, x - w * 0.2f, y - h * 0.6f, w * 0.3f, h * 0.15f, Mix(p.Foliage, p.Mid, 0.3f).A(0.5f));
    }

    /// <summary>A row of rocks across the pool at depth y.</summary>
    static void Rocks(SKCanvas c, Palette p, Rng r, float y, int n, float size)
    {
        for (int i = 0; i < n; i++) Rock(c, p, r, -600 + 1200 * i / (float)(n - 1) + r.U(-20, 20), y + r.U(-6, 6), size);
    }

    /// <summary>One rock of the pool's end on side g (-1 left, 1 right), t of the way from the back row to the front.</summary>
    static void EndRock(SKCanvas c, Palette p, Rng r, float g, float t) => Rock(c, p, r, g * (590 - 40 * t), 10 + 140 * t, 58);

    /// <summary>A bamboo pipe on a post pouring into the pool. Pivot at the post's foot.</summary>
    static void Spout(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var cane = Mix(Hex("#8a9a6a"), p.Mid, 0.45f);
        Fill.Rect(c, -12, -200, 24, 200, Mix(p.WoodDark, p.Near, 0.2f));
        Fill.Rect(c, -150, -214, 156, 18, Fill.V(-214, -196, Mix(cane, p.RimLight, 0.3f), cane));
        for (float x = -120; x < 0; x += 50) Fill.Rect(c, x, -214, 3, 18, Mix(cane, p.Near, 0.5f));
        // the water falling, pale
        Taper.Stroke(c, [(-148, -204), (-156, -150), (-158, -80), (-158, -10)], Mix(p.RimLight, Paper, 0.4f).A(0.6f), 6, 10);
        Fill.Glow(c, -158, -8, 30, 8, Mix(p.RimLight, Paper, 0.5f), 0.6f);
    }

    /// <summary>
    /// The steam that hangs over the water: a low veil lying along the pool and, out of it, wisps that climb and lean
    /// away as they thin. Every shape keeps well inside the picture, so none of it ends on a straight edge against the fence.
    /// </summary>
    static void Steam(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var pale = Mix(p.Haze, Paper, 0.6f);
        Layers.Blurred(c, 9, () =>
        {
            for (int i = 0; i < 16; i++)
            {
                float x = -300 + 600 * i / 15f + r.U(-20, 20), w = r.U(90, 150);
                Fill.Glow(c, x, r.U(-34, -14), w, w * r.U(0.16f, 0.24f), pale, r.U(0.2f, 0.32f));
            }
            for (int i = 0; i < 9; i++)
            {
                float x = -280 + 560 * i / 8f + r.U(-24, 24), top = r.U(-250, -150), lean = r.U(-40, 40);
                using var wisp = Taper.Path(new Knot[] { (x, -16), (x + lean * 0.2f + r.U(-12, 12), (top - 16) * 0.4f), (x + lean * 0.6f, top * 0.75f), (x + lean, top) }, r.U(14, 22), r.U(34, 52));
                Fill.Shaded(c, wisp, Fill.V(top, -16, [pale.A(0), pale.A(r.U(0.12f, 0.2f)), pale.A(0.26f)], [0, 0.55f, 1]));
            }
        });
    }
}
