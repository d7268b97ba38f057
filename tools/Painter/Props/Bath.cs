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
            for (float x = 0; x < T + 10; x += 26) { Fill.Line(c, x - 4, y - 3, x + 4, y + 15, Black.A(0.8f), 2); Fill.Line(c, x + 4, y - 3, x - 4, y + 15, Black.A(0.8f), 2); }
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

    /// <summary>The pool: dark water ringed by rounded rocks, its near edge lower so one sees into it; pivot at the back rim's middle.</summary>
    static void Pool(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        using var water = Spline.Closed("-560,10 -300,-6 0,-10 300,-6 560,10 520,120 200,160 -200,160 -520,120");
        Fill.Shaded(c, water, Fill.V(-10, 160, [Mix(p.Far, p.Haze, 0.35f), Mix(p.Far, p.Mid, 0.5f), Mix(p.Mid, p.Near, 0.3f)], [0, 0.5f, 1]));
        Layers.Clipped(c, water, () =>
        {
            for (int i = 0; i < 70; i++)
            {
                float x = r.U(-520, 520), y = r.U(0, 150), l = r.U(16, 60);
                Taper.Stroke(c, [(x, y), (x + l / 2, y), (x + l, y)], Mix(p.RimLight, Paper, 0.3f).A(0.35f), 1.6f);
            }
            // the moon in the water
            Fill.Glow(c, 180, 60, 120, 26, Hex("#f4f6e0"), 0.35f);
        });
        var rock = Mix(p.Stone, p.Mid, 0.35f);
        void Rock(float x, float y, float size)
        {
            float w = size * r.U(0.7f, 1.2f), h = w * r.U(0.45f, 0.7f);
            using var stone = Spline.Closed(new Knot[] { (x - w, y + h * 0.3f), (x - w * 0.6f, y - h * 0.8f), (x + w * 0.2f, y - h), (x + w, y - h * 0.3f), (x + w * 0.9f, y + h * 0.4f), (x, y + h * 0.5f) });
            Layers.Rim(c, Mix(p.Stone, p.RimLight, 0.5f), 2 * p.LightSide, -2, () => Fill.Shaded(c, stone, Fill.V(y - h, y + h * 0.5f, Mix(rock, p.RimLight, 0.15f), Mix(rock, p.Near, 0.5f))));
            Fill.Ellipse(c, x - w * 0.2f, y - h * 0.6f, w * 0.3f, h * 0.15f, Mix(p.Foliage, p.Mid, 0.3f).A(0.5f));
        }
        void Rocks(float y, int n, float size)
        {
            for (int i = 0; i < n; i++) Rock(-600 + 1200 * i / (float)(n - 1) + r.U(-20, 20), y + r.U(-6, 6), size);
        }
        Rocks(0, 14, 52);
        // the pool's two ends, rock on rock down from the back row to the front, so its water is held all round
        foreach (var g in new[] { -1f, 1f })
            foreach (var t in new[] { 0.28f, 0.55f, 0.8f }) Rock(g * (590 - 40 * t), 10 + 140 * t, 58);
        Rocks(166, 11, 70);
    }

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

    static void Steam(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Layers.Blurred(c, 10, () =>
        {
            for (int i = 0; i < 34; i++)
            {
                float x = r.U(-340, 340), y = r.U(-260, 0), w = r.U(50, 120);
                Fill.Glow(c, x, y, w, w * 0.55f, Mix(p.Haze, Paper, 0.6f), r.U(0.25f, 0.5f));
            }
        });
    }
}
