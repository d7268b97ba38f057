using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What stands along the river at Shinagawa: weeping willows bare for the winter, dry reeds at the water's edge, the
/// flat-bottomed boats tied up or drawn onto the bank, mooring posts and the stone steps down to the water where the
/// bank's people wash. Painted in points, pivots where each stands or floats.
/// </summary>
public static class Riverside
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "willow", new(-3.4f, -6.2f, 3.4f, 0.2f), Willow) { Stands = true };
        yield return new Prop("props", "reeds", new(-1.4f, -3.1f, 1.4f, 0.1f), Reeds);
        yield return new Prop("props", "boat-moored", new(-3f, -1.8f, 3f, 0.9f), s => Boat(s, afloat: true));
        yield return new Prop("props", "boat-beached", new(-3f, -1.8f, 3f, 0.4f), s => Boat(s, afloat: false));
        yield return new Prop("props", "river-steps", new(-2.1f, -1.3f, 2.1f, 0.2f), Steps);
        // Only the night Masao comes looking shows it, so it is painted in that light alone.
        yield return new Prop("props", "blood-on-stones", new(-1.3f, -0.4f, 1.3f, 0.3f), BloodOnStones, "night");
    }

    /// <summary>
    /// The flat stones at the water's edge where Vorarur washed that morning, seen from a little above, with what he
    /// coughed up on them: a dark blot run into the cracks, drops flung past it and a smear where a hand wiped. Snow
    /// has begun to settle round them but not yet over the blood.
    /// </summary>
    static void BloodOnStones(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(Mix(p.Stone, p.Far, 0.2f), p.RimLight, 0.12f);
        var blood = Mix(Hex("#9a1e2a"), p.Near, 0.2f);
        var dried = Mix(Hex("#5a1420"), p.Near, 0.3f);
        var snow = Mix(Paper, p.RimLight, 0.4f);
        // three worn slabs bedded in the bank, their near edges in shade
        foreach (var (x, y, w, h) in new[] { (-44f, 0f, 50f, 11f), (40f, 3f, 42f, 9f), (-2f, -12f, 30f, 7f) })
        {
            using var slab = Spline.Closed($"{x - w},{y + 2} {x - w * 0.7f},{y - h}! {x + w * 0.6f},{y - h - 2}! {x + w},{y} {x + w * 0.8f},{y + h}! {x - w * 0.6f},{y + h}!");
            Fill.Stroke(c, slab, Mix(stone, Black, 0.6f).A(0.8f), 2);
            Fill.Shaded(c, slab, Fill.V(y - h, y + h, Mix(stone, p.RimLight, 0.2f), Mix(stone, p.Near, 0.35f)));
        }
        // snow settling on the stones' far edges and the ground about them, under what fell on them
        for (int i = 0; i < 26; i++)
            Fill.Ellipse(c, r.U(-100, 90), r.U(-20, 14), r.U(1.5f, 3.5f), r.U(1, 2), snow.A(r.U(0.5f, 0.9f)));
        // the blot and its run into the crack between the stones
        Fill.Solid(c, "-60,-3! -46,-8 -30,-7 -16,-3! -10,2 -22,6 -42,7 -58,4", blood);
        Fill.Line(c, -12, 0, 10, 3, dried, 3.5f);
        Fill.Solid(c, "-50,-6 -38,-8 -30,-4 -42,-2", dried.A(0.7f));
        // the smear a hand left, dragged off toward the water
        using (var smear = Spline.Open("22,0 40,-2 62,2 78,6"))
            Fill.Stroke(c, smear, blood.A(0.8f), 5);
        // drops flung past it
        foreach (var (x, y, k) in new[] { (-84f, -6f, 4.5f), (-76f, 8f, 3f), (8f, -14f, 3.5f), (18f, -20f, 2.5f), (-26f, 14f, 3f), (30f, 10f, 2.5f) })
            Fill.Ellipse(c, x, y, k * 1.3f, k, blood);
    }

    /// <summary>
    /// A weeping willow in winter: a stout trunk leaning over the water, its head knobbed where it is cut back year after
    /// year, boughs arching out from it on every side and the long bare wands falling from all along them in a curtain
    /// that is longest under the head and shortens toward its rim, a few last yellow leaves on them.
    /// </summary>
    static void Willow(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float g = -p.LightSide;
        var bark = Mix(p.WoodDark, p.Mid, 0.25f);
        var wand = Mix(p.Foliage, p.Wood, 0.45f);
        var leaf = Mix(Hex("#b8b060"), p.Foliage, Town.Dark(p) ? 0.7f : 0.35f);
        var head = new SKPoint(g * 64, -380);
        // the boughs, from the far side round to the near one: (how far out, 1 a side; how high they arch)
        var boughs = new[] { -1f, -0.7f, -0.35f, -0.05f, 0.3f, 0.65f, 0.95f }
            .Select(a => new Knot[] { (head.X, head.Y), (head.X + a * 50, head.Y - 50 - (1 - a * a) * r.U(20, 50)), (head.X + a * r.U(110, 140), head.Y - 70 - (1 - a * a) * r.U(10, 40)), (head.X + a * r.U(180, 210), head.Y - r.U(10, 50)) })
            .ToArray();
        // the curtain behind the trunk first, a tone darker and thinner, then the trunk and boughs, then the near wands
        Curtain(s, boughs, head.X, Mix(wand, p.Near, 0.3f), leaf, far: true);
        Layers.Rim(c, Mix(bark, p.RimLight, 0.5f), 2.5f * p.LightSide, -1, () =>
        {
            Taper.Stroke(c, Spline.K($"0,0 {g * 10},-120 {g * 32},-260 {head.X},{head.Y}"), bark, 50, 28);
            Fill.Ellipse(c, head.X, head.Y - 4, 26, 20, bark);
            foreach (var (i, bough) in boughs.Select((b, i) => (i, b))) Taper.Stroke(c, bough, bark, i % 3 == 0 ? 13 : 10, 3);
        });
        // the old cuts on the head and a hollow in the trunk
        foreach (var (dx, dy) in new[] { (-12f, -14f), (10f, -18f), (0f, -2f) }) Fill.Ellipse(c, head.X + dx, head.Y + dy, 5, 3.5f, Mix(bark, Black, 0.35f));
        Fill.Ellipse(c, g * 14, -150, 10, 16, Mix(bark, Black, 0.4f));
        Curtain(s, boughs, head.X, wand, leaf, far: false);
    }

    /// <summary>The wands hanging from points all along the boughs, their ends following a curve lowest under the head.</summary>
    static void Curtain(Sketch s, Knot[][] boughs, float middle, SKColor wand, SKColor leaf, bool far)
    {
        var (c, r) = (s.C, s.R);
        foreach (var bough in boughs)
        {
            var along = Spline.Sample(bough, 6);
            for (int i = along.Count / 4; i < along.Count; i += far ? 3 : 2)
            {
                var (x, y) = (along[i].X + r.U(-4, 4), along[i].Y + r.U(-2, 4));
                float u = MathF.Min(1, MathF.Abs(x - middle) / 220), end = -90 - 160 * u * u + r.U(-50, 20);
                if (end - y < 40) continue;
                float sway = r.U(-10, 10) + (x - middle) * 0.05f;
                Taper.Stroke(c, [(x, y), (x + sway * 0.5f, y + (end - y) * 0.35f), (x + sway, end)], wand.A(far ? 0.8f : 1), far ? 2.2f : 2.8f, 0.7f);
                for (float t = 0.3f; t < 0.95f; t += r.U(0.14f, 0.3f))
                    if (r.Chance(far ? 0.3f : 0.4f)) Fill.Ellipse(c, x + sway * t, y + (end - y) * t, 2.4f, 6, leaf.A(far ? 0.6f : 0.9f));
            }
        }
    }

    /// <summary>A stand of last year's reeds: tall straw-coloured stems, some broken, their plumes gone grey.</summary>
    static void Reeds(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var stem = Mix(Hex("#b89c6a"), p.Mid, Town.Dark(p) ? 0.65f : 0.3f);
        var plume = Mix(Hex("#d8ccb0"), p.Haze, 0.4f);
        for (int i = 0; i < 26; i++)
        {
            float x = r.U(-60, 60), h = r.U(120, 220), lean = r.U(-30, 30), tone = r.U(0, 0.35f);
            var col = Mix(stem, p.Near, tone);
            bool broken = r.Chance(0.15f);
            var top = broken ? (x + lean * 0.5f + 30, -h * 0.6f) : (x + lean, -h);
            Taper.Stroke(c, [(x, 0), (x + lean * 0.3f, -h * 0.45f), top], col, 4, 1.2f);
            if (!broken) Taper.Stroke(c, [(x + lean, -h), (x + lean * 1.3f + 6, -h - 18), (x + lean * 1.5f + 14, -h - 30)], plume.A(0.8f), 7);
            if (r.Chance(0.5f)) Taper.Stroke(c, [(x + lean * 0.2f, -h * 0.3f), (x + lean * 0.2f + 24 * Math.Sign(lean + 0.1f), -h * 0.42f), (x + lean * 0.2f + 50 * Math.Sign(lean + 0.1f), -h * 0.4f)], col, 3.5f);
        }
        Growth.Grass(c, r, 0, 0, 50, Mix(p.Foliage, p.Near, 0.45f), 9);
    }

    /// <summary>
    /// A flat-bottomed river boat: a long shallow hull of planks with its bow raised, a rolled straw mat, the pole laid
    /// along it. Afloat it sits low with a dark reflection under it; drawn up on the bank it rests a little tilted.
    /// </summary>
    static void Boat(Sketch s, bool afloat)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.Wood, p.Stone, 0.25f);
        if (afloat)
        {
            Fill.Ellipse(c, 0, 10, 190, 12, Mix(p.Mid, p.Near, 0.5f).A(0.5f));
            for (int i = 0; i < 5; i++) Fill.Rect(c, r.U(-200, 120), 18 + i * 9, r.U(30, 90), 2, Mix(p.Mid, p.Near, 0.4f).A(0.4f));
        }
        else c.RotateDegrees(-2.5f);
        float sink = afloat ? 12 : 0;
        using var hull = Spline.Closed($"-200,{-40 + sink}! -150,{-34 + sink} 0,{-30 + sink} 150,{-36 + sink} 214,{-64 + sink}! 190,{-20 + sink} 140,{sink} -160,{sink} -196,{-14 + sink}");
        Layers.Rim(c, Mix(wood, p.RimLight, 0.5f), 0, -2.5f, () => Fill.Shaded(c, hull, Fill.V(-64 + sink, sink, [Mix(wood, p.RimLight, 0.15f), wood, Mix(wood, p.Near, 0.5f)], [0, 0.4f, 1])));
        Layers.Clipped(c, hull, () =>
        {
            for (float y = -28 + sink; y < sink; y += 11) Fill.Line(c, -210, y, 220, y - 4, Mix(wood, p.WoodDark, 0.5f).A(0.6f), 1.4f);
        });
        Fill.Line(c, -198, -40 + sink, 212, -62 + sink, Mix(p.WoodDark, Black, 0.2f), 3);
        // the rolled mat and the pole lying along the thwarts
        using (var mat = new SKPath()) { mat.AddRoundRect(SKRect.Create(-70, -52 + sink, 90, 22), 11, 11); Fill.Solid(c, mat, Mix(Hex("#b8a070"), p.Mid, Town.Dark(p) ? 0.6f : 0.25f)); }
        for (float x = -62; x < 16; x += 9) Fill.Line(c, x, -52 + sink, x + 3, -30 + sink, Mix(Hex("#8a7048"), p.Mid, 0.4f).A(0.6f), 1.2f);
        Taper.Stroke(c, [(-240, -40 + sink), (0, -48 + sink), (250, -58 + sink)], Mix(p.WoodLight, p.Stone, 0.3f), 5, 3);
        if (!afloat) foreach (var x in new[] { -150f, 60f }) Fill.Rect(c, x, -2, 50, 10, Mix(p.WoodDark, p.Stone, 0.3f), 2);
    }

    /// <summary>
    /// Stone steps from the bank down into the water, where people fill buckets and wash, seen from the bank above:
    /// the treads going away and down between two stone cheeks cut into the bank, each tread worn pale in the middle
    /// and dropping off at its far edge onto the next, the last ones under the river.
    /// </summary>
    static void Steps(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        // cut stone a shade heavier than the pale bank and the paler river, inked like the bank's kerb, so the steps
        // hold their shape in full daylight as well as by night
        var stone = Mix(Mix(p.Stone, p.Far, 0.25f), p.Near, 0.18f);
        c.SaveLayer();
        // the bank sloping down either side of the cut to the river, so the water meets the land at the level of the
        // last dry tread and not at the kerb: the steps go down into the river rather than out over it
        foreach (var g in new[] { -1f, 1f })
        {
            using var slope = Spline.Polygon([new(g * 150, 2), new(g * 186, 2), new(g * 160, -46), new(g * 124, -52)]);
            Fill.Shaded(c, slope, Fill.V(-52, 2, Mix(Mix(stone, p.Near, 0.35f), p.Foliage, 0.2f), Mix(stone, p.Near, 0.2f)));
            Fill.Line(c, g * 124, -52, g * 160, -46, Mix(stone, p.Near, 0.5f).A(0.8f), 3);
        }
        // the cheeks: the bank's stone sides of the cut, closing in as they go down to the water
        foreach (var g in new[] { -1f, 1f })
        {
            using var cheek = Spline.Polygon([new(g * 170, 2), new(g * 150, 2), new(g * 104, -96), new(g * 122, -96)]);
            Fill.Stroke(c, cheek, Black.A(0.85f), 2.4f);
            Fill.Solid(c, cheek, Mix(stone, p.Near, 0.55f));
            Fill.Line(c, g * 167, 0, g * 121, -95, Mix(stone, p.RimLight, 0.35f).A(0.8f), 2);
        }
        // near to far: each tread farther off is narrower and higher up the picture, and a shade darker and wetter
        for (int i = 0; i < 4; i++)
        {
            float w = 150 - i * 12, y = -i * 24, h = 24;
            var tread = Mix(stone, p.Near, i * 0.07f);
            using var slab = Spline.Polygon([new(-w, y), new(w, y), new(w - 12, y - h), new(-w + 12, y - h)]);
            Fill.Stroke(c, slab, Black.A(0.6f), 1.6f);
            Fill.Shaded(c, slab, Fill.V(y - h, y, Mix(tread, p.Near, 0.12f), Mix(tread, p.RimLight, 0.22f)));
            // worn hollow where feet and buckets go
            Fill.Ellipse(c, r.U(-20, 20), y - h * 0.45f, w * 0.45f, h * 0.22f, Mix(tread, Paper, 0.18f).A(0.5f));
            // the far edge: its worn nosing catching the light, and the drop to the next tread below it in shadow
            Fill.Line(c, -w + 13, y - h + 2, w - 13, y - h + 2, Mix(tread, p.RimLight, 0.5f).A(0.9f), 2.4f);
            Fill.Line(c, -w + 14, y - h - 2.5f, w - 14, y - h - 2.5f, Mix(p.Near, Black, 0.3f).A(0.7f), 5);
        }
        // The river comes in over the last two treads and up to the one above, the same water as the river beyond, so
        // the flight plainly goes down into it and whoever kneels on the last dry step kneels at its edge. It reaches
        // across the cheeks' feet too, which go under with the steps.
        var surface = Mix(Mix(p.SkyLow, p.Haze, 0.4f), Mix(p.Far, p.SkyLow, 0.4f), 0.55f);
        var deep = Mix(p.Far, p.Mid, Town.Dark(p) ? 0.65f : 0.45f);
        var glint = Town.Dark(p) ? Mix(p.Light, p.RimLight, 0.4f) : Paper;
        using (var flood = Spline.Polygon([new(-121, -51), new(121, -51), new(125, -104), new(-125, -104)]))
        {
            Fill.Shaded(c, flood, Fill.V(-104, -51, [surface.A(0.96f), Mix(surface, deep, 0.25f).A(0.9f), Mix(surface, deep, 0.35f).A(0.78f)], [0, 0.6f, 1]));
            Layers.Clipped(c, flood, () =>
            {
                // the drowned tread's nosing, seen wavering through the water
                Fill.Line(c, -100, -74, 100, -74, Mix(stone, surface, 0.6f).A(0.5f), 2.4f);
                for (int i = 0; i < 14; i++)
                {
                    float y = r.U(-96, -56), x = r.U(-110, 80), l = r.U(14, 34);
                    Taper.Stroke(c, [(x, y), (x + l / 2, y - 1), (x + l, y)], r.Chance(0.5f) ? glint.A(0.55f) : Mix(deep, p.Near, 0.3f).A(0.45f), r.U(1.2f, 2));
                }
            });
        }
        // where the water laps at the last dry tread: a wet dark band on the stone, and the pale line of the lapping edge
        Fill.Rect(c, -118, -51, 236, 5, Mix(stone, p.Near, 0.4f).A(0.55f));
        using (var lap = Spline.Open(Enumerable.Range(0, 13).Select(i => new Knot(-118 + i * 236 / 12f, -52 + (i % 2 == 0 ? 1.2f : -1.2f))).ToArray()))
            Fill.Stroke(c, lap, glint.A(0.8f), 2);
        // deeper down, the last tread and the cheeks' feet fade into the river, whose own water shows through
        using (var depth = new SKPaint { BlendMode = SKBlendMode.DstIn })
        {
            using var fade = SKShader.CreateLinearGradient(new(0, -104), new(0, -78), [Black.A(0), Black], SKShaderTileMode.Clamp);
            depth.Shader = fade;
            c.DrawRect(-200, -110, 400, 120, depth);
        }
        c.Restore();
        Growth.Grass(c, r, -160, 0, 34, Mix(p.Foliage, p.Stone, 0.3f), 6);
        Growth.Grass(c, r, 162, 0, 28, Mix(p.Foliage, p.Stone, 0.4f), 5);
    }
}
