using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The castle ruins: curved stone ramparts with their corners of long and short stones, the moat seen far off with
/// the far rampart beyond it, and the foundation stones of halls long gone. Painted in points.
/// </summary>
public static class Ruins
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "rampart", new(-5.4f, -6.4f, 5.4f, 0.2f), s => Rampart(s, 420, 470, 160, broken: false, haze: 0));
        yield return new Prop("props", "rampart-broken", new(-4.4f, -5f, 4.4f, 0.2f), s => Rampart(s, 340, 360, 130, broken: true, haze: 0));
        // the inner ramparts rise straight out of the moat, so each carries its own reflection below its foot: a long low
        // run of wall, and the taller base of a keep long gone
        yield return new Prop("props", "rampart-run", new(-12f, -5.6f, 12f, 3.4f), s => Rampart(s, 1000, 360, 150, broken: false, haze: 0.1f, water: true));
        yield return new Prop("props", "rampart-keep", new(-8.8f, -7f, 8.8f, 4.2f), s => Rampart(s, 700, 470, 160, broken: false, haze: 0.24f, water: true));
        yield return new Prop("sets", "moat-water", new(-0.06f, -0.1f, Ground.Tile + 0.06f, 1.9f), MoatWater) { Bleeds = true };
        yield return new Prop("props", "sign-castle", new(-0.7f, -3.6f, 0.7f, 0.2f), CastleSign);
        yield return new Prop("sets", "moat-far", new(-17.5f, -3.6f, 17.5f, 2.2f), MoatFar) { Bleeds = true };
        yield return new Prop("props", "foundation-stones", new(-2.2f, -0.5f, 2.2f, 0.1f), Foundation);
    }

    /// <summary>
    /// A rampart w half-wide at its foot and h tall, its ends flaring out by <paramref name="flare"/>: its faces sweep up in the curve that kept climbers off, stones
    /// laid in courses that follow it, the corners bound with long and short blocks, grass and a fallen edge on top.
    /// </summary>
    static void Rampart(Sketch s, float w, float h, float flare, bool broken, float haze, bool water = false)
    {
        s.InPoints();
        // the wall is painted once and drawn twice when it stands in water, so the reflection matches stone for stone
        using var rec = new SKPictureRecorder();
        var pen = new Sketch(rec.BeginRecording(new SKRect(-w - 120, -h - 260, w + 120, 40)), s.P, s.R);
        // farther ones are washed with the mist, and their feet melt into it; over the moat that mist lies in the
        // walls' own shadow, the colour of the deep water, so a foot never fades to the pale line where the water
        // takes the sky and the stone looks like glass
        var foot = water ? Mix(s.P.Far, s.P.Mid, 0.3f) : s.P.Haze;
        Layers.Bokashi(pen.C, -h * 0.3f, 0, foot, (water ? 0.12f : 0.3f) + haze, () => Layers.Tinted(pen.C, s.P.Haze, haze, () => RampartShape(pen, w, h, flare, broken)));
        using var wall = rec.EndRecording();
        if (water) Reflection(s, wall, w, h);
        s.C.DrawPicture(wall);
    }

    /// <summary>
    /// The wall upside down in the still moat: a little squashed, darkened toward the water's own colour, fading with
    /// depth and broken into bands by slow ripples.
    /// </summary>
    static void Reflection(Sketch s, SKPicture wall, float w, float h)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float depth = h * 0.72f;
        var water = Mix(p.Far, p.Mid, 0.55f);
        c.SaveLayer();
        c.Save(); c.Scale(1, -0.8f); c.DrawPicture(wall); c.Restore();
        using (var tint = new SKPaint { Color = water.A(0.4f), BlendMode = SKBlendMode.SrcATop }) c.DrawRect(-w - 140, 0, 2 * w + 280, depth, tint);
        using (var fade = new SKPaint { Shader = Fill.V(0, depth, [SKColors.Black.A(0.95f), SKColors.Black.A(0.6f), SKColors.Black.A(0)], [0, 0.5f, 1]), BlendMode = SKBlendMode.DstIn })
            c.DrawRect(-w - 140, 0, 2 * w + 280, h + 200, fade);
        using (var cut = new SKPaint { Color = SKColors.Black, BlendMode = SKBlendMode.DstOut, IsAntialias = true })
            for (float y = 10; y < depth; y += r.U(7, 13) + y * 0.05f)
            {
                float x = r.U(-w - 60, w - 60), l = r.U(80, 360);
                c.DrawRoundRect(x, y, l, 1.2f + y * 0.012f, 1, 1, cut);
            }
        c.Restore();
        // the line where wall meets water, lit faintly by the sky
        Fill.Rect(c, -w - 20, -2, 2 * w + 40, 4, Mix(p.Haze, Paper, 0.2f).A(0.35f));
    }

    static void RampartShape(Sketch s, float w, float h, float flare, bool broken)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float g = p.LightSide, top = w - flare;
        // half-width at height t from the top (0) to the foot (1): the face stands nearly upright under the lip and
        // spreads ever flatter toward the foot, the curve that kept climbers off
        float Edge(float t) => top + (w - top) * MathF.Pow(t, 2.2f);
        // where the front turns the corner: the arris stands inside the wall's outline and sweeps out less, and the end
        // face between the two, the same stone turned away from us, widens from a narrow band under the lip to its
        // broadest at the foot
        float Arris(float t) => top - 0.3f * flare + 0.4f * flare * MathF.Pow(t, 2.2f);
        var outline = new List<SKPoint>();
        for (int i = 0; i <= 24; i++) { float t = i / 24f; outline.Add(new(-Edge(t), -h + h * t)); }
        for (int i = 24; i >= 0; i--) { float t = i / 24f; outline.Add(new(Edge(t), -h + h * t)); }
        if (broken)
        {
            // the top corner has fallen away on the lit side: the right face stops short and a ragged edge climbs back
            // to the top
            outline.RemoveAll(q => q.X > 0 && q.Y < -h * 0.55f);
            outline.AddRange([new(Edge(0.45f) * 0.82f, -h * 0.6f), new(top * 0.62f, -h * 0.7f), new(top * 0.5f, -h * 0.82f),
                new(top * 0.3f, -h * 0.86f), new(top * 0.18f, -h * 0.97f), new(top * 0.05f, -h)]);
        }
        using var shape = Spline.Polygon(outline);
        var stone = Mix(p.Stone, p.Mid, 0.3f);
        var joint = Mix(stone, p.Near, 0.65f);
        c.Save(); c.Translate(3 * g, -2); Fill.Solid(c, shape, Mix(p.Stone, p.RimLight, 0.5f)); c.Restore();
        Fill.Solid(c, shape, joint);
        Layers.Clipped(c, shape, () =>
        {
            // courses of rough field stones laid dry, foreshortened toward the foot where the face lies back; the
            // course lines waver as the builders matched stone to stone
            var courses = new List<float[]>();
            const float step = 24;
            int n = (int)(2 * w / step) + 3;
            for (float y = -h; y < 0;)
            {
                float t = (y + h) / h;
                float phase = r.U(0, 6), swell = r.U(4, 11);
                courses.Add(Enumerable.Range(0, n).Select(i => y + swell * MathF.Sin(i * 0.7f + phase) + r.U(-6, 6)).ToArray());
                y += r.U(36, 70) * (1 - 0.45f * MathF.Pow(t, 1.4f));
            }
            courses.Add(Enumerable.Repeat(8f, n).ToArray());
            float At(float[] line, float x) { float u = (x + w + step) / step; int i = Math.Clamp((int)u, 0, n - 2); return line[i] + (line[i + 1] - line[i]) * (u - i); }
            for (int k = 0; k + 1 < courses.Count; k++)
            {
                for (float x = -w - r.U(0, 70); x < w;)
                {
                    float sw = (r.Chance(0.2f) ? r.U(140, 200) : r.U(44, 120)) * (0.7f + 0.3f * (At(courses[k + 1], x) - At(courses[k], x)) / 50);
                    // the flatter foot faces the sky and takes more of the moon than the upright face under the lip
                    float t = (At(courses[k], x) + h) / h;
                    Stone(s, x, x + sw, courses[k], courses[k + 1], At, Mix(Mix(stone, p.Near, 0.18f * (1 - t)), p.RimLight, 0.16f * t * t));
                    x += sw;
                }
            }
            foreach (var side in new[] { -1f, 1f }) EndFace(s, side, h, Arris, Edge, courses, At, stone);
            // the corners: long and short dressed blocks in turn along the arris, a long one reaching into the front
            // and a short one into the end, then the other way about, each laid along the curve
            foreach (var side in new[] { -1f, 1f })
                for (float y = -h, i = 0; y < 0; i++)
                {
                    float t0 = (y + h) / h, bh = 44 * (1 - 0.4f * MathF.Pow(t0, 1.4f)), t1 = MathF.Min(1, (y + bh + h) / h);
                    float len = i % 2 == 0 ? 150 : 70, a0 = Arris(t0), a1 = Arris(t1);
                    float reach = i % 2 == 0 ? 0.4f : 1, o0 = a0 + (Edge(t0) - a0) * reach, o1 = a1 + (Edge(t1) - a1) * reach;
                    bool lit = side * g > 0;
                    float lip = r.U(-2, 2);
                    // each block is set in its own bed of dark joint, so no stone of the courses shows between two
                    // of them and the corner reads as one solid pile, not slats laid over the wall
                    using (var bed = Spline.Polygon([new(side * (o0 + 4), y - 1), new(side * (a0 - len - 4), y - 1 + lip), new(side * (a1 - len + 2), y + bh + 1), new(side * (o1 + 4), y + bh + 1)]))
                        Fill.Solid(c, bed, Mix(joint, Black, 0.35f));
                    using (var front = Spline.Polygon([new(side * a0, y + 2), new(side * (a0 - len), y + 2 + lip), new(side * (a1 - len + 6), y + bh - 2), new(side * a1, y + bh - 2)]))
                    {
                        var tone = Mix(stone, p.RimLight, lit ? 0.3f : 0.06f);
                        Fill.Shaded(c, front, Fill.V(y, y + bh, Mix(tone, p.RimLight, 0.1f), Mix(tone, p.Near, 0.2f)));
                    }
                    if (o1 > a1 + 2)
                        using (var end = Spline.Polygon([new(side * a0, y + 2), new(side * (o0 + 2), y + 2), new(side * (o1 + 2), y + bh - 2), new(side * a1, y + bh - 2)]))
                        {
                            var tone = lit ? Mix(stone, p.RimLight, 0.42f) : Mix(stone, p.Near, 0.4f);
                            Fill.Shaded(c, end, Fill.V(y, y + bh, Mix(tone, p.RimLight, 0.08f), Mix(tone, p.Near, 0.2f)));
                        }
                    Fill.Line(c, side * a0, y + 3, side * (a0 - len + 4), y + 3 + lip, Mix(p.Stone, p.RimLight, 0.5f).A(0.6f), 1.6f);
                    // the block's weight: a shadow along its underside where it sits on the next
                    Fill.Line(c, side * a1, y + bh - 3, side * (a1 - len + 8), y + bh - 3, Mix(joint, Black, 0.5f).A(0.6f), 2f);
                    y += bh;
                }
            // the arris itself catches the moon on its lit side and is a dark crease on the other
            foreach (var side in new[] { -1f, 1f })
            {
                var crease = Enumerable.Range(0, 25).Select(i => new Knot(side * Arris(i / 24f), -h + h * i / 24f)).ToArray();
                Taper.Stroke(c, crease, side * g > 0 ? Mix(p.Stone, p.RimLight, 0.6f).A(0.55f) : Mix(p.Near, Black, 0.3f).A(0.5f), 1.2f, 2.6f);
            }
            // the side away from the moon in shade
            using var shade = Fill.H(-w, w, g > 0 ? [Black.A(0.45f), Black.A(0)] : [Black.A(0), Black.A(0.45f)], [0.05f, 0.6f]);
            using var sp = new SKPaint { Shader = shade };
            c.DrawRect(-w, -h, 2 * w, h, sp);
            // rain has run down from the earth on top for three hundred years: soft dark stains under the lip
            for (float x = -w; x < w; x += r.U(60, 160))
            {
                float sw = r.U(20, 50);
                Fill.Rect(c, x, -h, sw, h * r.U(0.15f, 0.5f), Fill.V(-h, -h * 0.45f, Black.A(r.U(0.12f, 0.24f)), Black.A(0)));
            }
            // grass and moss rooted in the joints, thickest toward the damp foot and under the lip
            var green = Mix(p.Foliage, p.Mid, 0.35f);
            for (int i = 0; i < (int)(w / 12); i++)
            {
                float t = MathF.Pow(r.U(0, 1), 0.6f), y = r.Chance(0.25f) ? -h + r.U(8, 60) : -h + h * t, x = r.U(-Edge((y + h) / h), Edge((y + h) / h));
                if (r.Chance(0.55f)) Fill.Ellipse(c, x, y, r.U(6, 16), r.U(2, 4), Mix(green, p.RimLight, r.U(0, 0.2f)).A(0.75f));
                else Growth.Grass(c, r, x, y + 2, r.U(10, 22), green, 4);
            }
            Fill.Rect(c, -w, -60, 2 * w, 60, Fill.V(-60, 0, Black.A(0), Black.A(0.3f)));
        });
        // the earth of the bailey behind, heaped a little over the top course, and the scrub that took it when the halls went
        var grass = Mix(p.Foliage, p.Mid, 0.35f);
        float end = broken ? top * 0.2f : top;
        var earth = new List<SKPoint> { new(-top - 6, -h + 6) };
        for (float x = -top; x <= end; x += 24) earth.Add(new(x, -h - 6 - 10 * MathF.Sin((x + top) / (end + top) * MathF.PI) + r.U(-3, 3)));
        earth.Add(new(end + 6, -h + 6));
        using (var mound = Spline.Polygon(earth)) Fill.Shaded(c, mound, Fill.V(-h - 20, -h + 6, Mix(grass, p.RimLight, 0.18f), Mix(grass, p.Near, 0.3f)));
        for (float x = -top + r.U(10, 50); x < end - 30; x += r.U(70, 150)) Shrub(s, x, -h - 4, r.U(22, 40), grass);
        for (float x = -top; x < end; x += 16) Growth.Grass(c, r, x, -h - 2, r.U(18, 40), grass, 6);
    }

    /// <summary>
    /// The end of a wall on one side (-1 left, 1 right), between its arris and its outline: the courses carried round the
    /// corner in stones foreshortened to half their width, the whole face a tone lighter where it turns to the moon and
    /// in shadow where it turns away, so the wall reads as a mass that stops, not a cut-out.
    /// </summary>
    static void EndFace(Sketch s, float side, float h, Func<float, float> arris, Func<float, float> edge, List<float[]> courses,
        Func<float[], float, float> at, SKColor stone)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var outline = new List<SKPoint>();
        for (int i = 0; i <= 24; i++) outline.Add(new(side * arris(i / 24f), -h + h * i / 24f));
        for (int i = 24; i >= 0; i--) outline.Add(new(side * edge(i / 24f), -h + h * i / 24f));
        using var face = Spline.Polygon(outline);
        bool lit = side * p.LightSide > 0;
        Layers.Clipped(c, face, () =>
        {
            Fill.Solid(c, face, Mix(stone, p.Near, 0.7f));
            for (int k = 0; k + 1 < courses.Count; k++)
            {
                float t = MathF.Min(1, MathF.Max(0, (courses[k + 1][0] + h) / h));
                float x0 = arris(MathF.Max(0, (courses[k][0] + h) / h)) - 6, x1 = edge(t) + 6;
                for (float x = x0 - r.U(0, 20); x < x1;)
                {
                    float sw = r.U(18, 42);
                    float a = side > 0 ? x : -x - sw, b = side > 0 ? x + sw : -x;
                    Stone(s, a, b, courses[k], courses[k + 1], at, Mix(stone, p.Near, 0.1f + 0.1f * t));
                    x += sw;
                }
            }
            Fill.Solid(c, face, lit ? Mix(p.RimLight, Paper, 0.2f).A(0.3f) : Mix(p.Near, Black, 0.4f).A(0.65f));
        });
        // the face's outer edge drawn firm, pale where the moon finds it and dark where it does not, so a wall in front
        // stops against the one behind it instead of melting into it
        var contour = Enumerable.Range(0, 25).Select(i => new Knot(side * edge(i / 24f), -h + h * i / 24f)).ToArray();
        Taper.Stroke(c, contour, lit ? Mix(p.Stone, p.RimLight, 0.7f).A(0.7f) : Mix(p.Near, Black, 0.5f).A(0.8f), 1.6f, 3.2f);
    }

    /// <summary>
    /// One rough stone between two wavering course lines from x0 to x1: a rounded, lumpy face lit on its upper lip,
    /// and a wedge stone or two knocked into the gap at its end.
    /// </summary>
    static void Stone(Sketch s, float x0, float x1, float[] above, float[] below, Func<float[], float, float> at, SKColor stone)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float J() => r.U(-3.5f, 3.5f);
        float ta = at(above, x0) + 4, tb = at(above, x1) + 4, ba = at(below, x0) - 3, bb = at(below, x1) - 3, mid = (x0 + x1) / 2;
        float inset = r.U(4, 7);
        using var face = Spline.Closed(new Knot[]
        {
            new(x0 + inset + J(), ta + J()), new(mid + J() * 3, (ta + tb) / 2 - r.U(0, 4)), new(x1 - inset + J(), tb + J()),
            new(x1 - inset * 0.6f + J(), (tb + bb) / 2), new(x1 - inset + J(), bb + J()), new(mid + J() * 3, (ba + bb) / 2 + r.U(0, 3)),
            new(x0 + inset + J(), ba + J()), new(x0 + inset * 0.6f + J(), (ta + ba) / 2),
        });
        var tone = Mix(stone, r.Chance(0.5f) ? p.RimLight : p.Near, r.U(0, 0.22f));
        float top = MathF.Min(ta, tb), bottom = MathF.Max(ba, bb);
        Fill.Shaded(c, face, Fill.V(top, bottom, [Mix(tone, p.RimLight, 0.18f), tone, Mix(tone, p.Near, 0.32f)], [0, 0.3f, 1]));
        Layers.Clipped(c, face, () => Fill.Line(c, x0, top + 3, x1, top + 3 + (tb - ta) * 0.5f, Mix(p.Stone, p.RimLight, 0.5f).A(0.4f), 2.4f));
        if (r.Chance(0.5f))
        {
            float y = r.U(top + 6, bottom - 6), k = r.U(5, 10);
            Fill.Solid(c, $"{x1 - k},{y}! {x1 + 1},{y - k * 0.8f}! {x1 + k},{y + 1}! {x1},{y + k * 0.7f}!", Mix(tone, p.Near, 0.15f));
        }
    }

    /// <summary>A winter bush of small leaves, lit along its crown on the moon's side.</summary>
    static void Shrub(Sketch s, float x, float y, float size, SKColor leaf)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        using var bush = new SKPath();
        for (int i = 0; i < 9; i++)
        {
            float a = r.U(-1, 1), rr = size * r.U(0.35f, 0.6f);
            bush.AddOval(SKRect.Create(x + a * size * 0.8f - rr, y - size * 0.5f * (1 - MathF.Abs(a) * 0.6f) - rr * 0.7f, 2 * rr, 1.5f * rr));
        }
        using var merged = bush.Simplify() ?? new SKPath(bush);
        Layers.Rim(c, Mix(leaf, p.RimLight, 0.5f), 2.5f * p.LightSide, -2, () => Fill.Shaded(c, merged, Fill.V(y - size, y + 4, Mix(leaf, p.Mid, 0.2f), Mix(leaf, p.Near, 0.45f))));
    }

    /// <summary>The moat far off under the moon: the far rampart's line and the water with the moon's glitter on it.</summary>
    static void MoatFar(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float W = 1580, shore = 40;
        var wall = Mix(p.Far, p.SkyLow, 0.2f);
        // the far rampart, a long low band with its corners stepping
        var line = new List<SKPoint> { new(-W, shore + 10) };
        for (float x = -W; x <= W; x += 120)
        {
            float y = -70 + 20 * MathF.Sin(x / 400) + (((int)((x + W) / 360)) % 2 == 0 ? 0 : 24);
            line.Add(new(x, y)); line.Add(new(x + 110, y + 6));
        }
        line.Add(new(W, shore + 10));
        Layers.Bokashi(c, -60, shore, p.Haze, 0.7f, () =>
        {
            using (var band = Spline.Polygon(line)) Fill.Shaded(c, band, Fill.V(-100, shore, wall, Mix(wall, p.Mid, 0.3f)));
            for (float x = -W; x < W; x += 30) Fill.Line(c, x, -60, x + 10, shore, Mix(wall, p.Mid, 0.4f).A(0.3f), 1.2f);
        });
        // the water: dark, with the moon's glitter straight down from it and ripples across
        Fill.Rect(c, -W, shore, 2 * W, 160, Fill.V(shore, shore + 160, [Mix(p.Far, p.Haze, 0.25f), Mix(p.Far, p.Mid, 0.5f), Mix(p.Mid, p.Near, 0.3f)], [0, 0.4f, 1]));
        Fill.Rect(c, -W, shore, 2 * W, 4, Mix(p.Haze, Paper, 0.3f).A(0.6f));
        for (int i = 0; i < 260; i++)
        {
            float y = r.U(shore + 6, shore + 150), x = r.U(-W, W), l = r.U(10, 50) * (0.6f + (y - shore) / 120);
            Taper.Stroke(c, [(x, y), (x + l / 2, y), (x + l, y)], (r.Chance(0.4f) ? Mix(p.RimLight, Paper, 0.3f) : Mix(p.Mid, p.Near, 0.5f)).A(0.5f), 1.6f);
        }
        Mist.Band(c, -W, W, -30, 60, p.Haze, 0.45f);
        Mist.Kasumi(c, -900, -40, 700, 14, Mix(p.Haze, Paper, 0.2f), 0.25f);
        Mist.Kasumi(c, 300, -10, 600, 12, Mix(p.Haze, Paper, 0.3f), 0.3f);
    }

    /// <summary>
    /// The inner moat, still and black under the ramparts: pale where it meets the walls and takes the sky, darker
    /// toward the near bank, slow ripples across it and the moon's light caught on some. Tiles without a seam.
    /// </summary>
    static void MoatWater(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float T = Ground.Tile * 90, deep = 170;
        Fill.Rect(c, -10, 0, T + 20, deep, Fill.V(0, deep, [Mix(p.Far, p.Haze, 0.35f), Mix(p.Far, p.Mid, 0.55f), Mix(p.Mid, p.Near, 0.35f)], [0, 0.35f, 1]));
        var glint = Mix(p.RimLight, Paper, 0.3f);
        Layers.Wrapped(c, T, r, q =>
        {
            // the stone and the sky, broken up in the slow swell: short strokes of the walls' tones in loose columns
            for (float x = 0; x < T; x += q.U(18, 44))
            {
                var col = q.Chance(0.5f) ? Mix(p.Stone, p.Far, 0.3f) : Mix(p.Mid, p.Near, 0.4f);
                for (float y = 4; y < deep - 6; y += q.U(5, 11)) Fill.Rect(c, x + q.U(-4, 4), y, q.U(10, 28), q.U(2, 4), col.A(q.U(0.25f, 0.5f) * (1 - y / (deep * 1.3f))));
            }
            for (int i = 0; i < 170; i++)
            {
                float y = q.U(6, deep - 4), x = q.U(0, T), l = q.U(12, 70) * (0.5f + y / deep);
                Taper.Stroke(c, [(x, y), (x + l / 2, y + 0.4f), (x + l, y)], (q.Chance(0.35f) ? glint.A(0.45f) : Mix(p.Mid, p.Near, 0.6f).A(0.5f)), 1.2f + y * 0.012f);
            }
            // lotus leaves gone brown with the winter, lying flat on the water near the bank
            for (int i = 0; i < 9; i++)
            {
                float x = q.U(0, T), y = q.U(deep * 0.55f, deep - 10), rx = q.U(12, 22);
                Fill.Ellipse(c, x, y, rx, rx * 0.28f, Mix(p.Foliage, p.Near, 0.5f).A(0.85f));
                Fill.Line(c, x - rx * 0.6f, y - 1, x + rx * 0.3f, y - 2, Mix(p.Foliage, p.RimLight, 0.3f).A(0.5f), 1.2f);
            }
        });
        Mist.Band(c, -10, T + 10, -14, 40, Mix(p.Haze, Paper, 0.15f), 0.45f);
    }

    /// <summary>The post that marks the ruins as an old castle's site: a weathered board with its name, top to bottom.</summary>
    static void CastleSign(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.Wood, p.Stone, 0.35f);
        Layers.Rim(c, Mix(wood, p.RimLight, 0.5f), 2.5f * p.LightSide, -2, () =>
        {
            Fill.Rect(c, -14, -290, 28, 290, Fill.H(-14, 14, [Mix(wood, p.Near, 0.35f), wood, Mix(wood, p.Near, 0.5f)], [0, 0.5f, 1]));
            Fill.Solid(c, "-18,-290! 0,-306! 18,-290!", Mix(wood, p.Near, 0.3f));
        });
        var board = Mix(Hex("#d8ccb4"), p.Haze, 0.35f);
        Fill.Rect(c, -20, -272, 40, 196, Mix(wood, p.Near, 0.4f), 2);
        Fill.Rect(c, -17, -269, 34, 190, Fill.V(-269, -79, Mix(board, p.RimLight, 0.15f), Mix(board, p.Mid, 0.35f)));
        Lettering.Vertical(c, "古城址", 0, -234, 30, Mix(Black, p.Near, 0.3f));
        for (int i = 0; i < 5; i++) Fill.Line(c, -16, -250 + i * 38, -6, -246 + i * 38, Mix(board, p.Near, 0.3f).A(0.5f), 1);
        Growth.Grass(c, s.R, -10, 0, 30, Mix(p.Foliage, p.Mid, 0.4f), 6);
        Growth.Grass(c, s.R, 14, 0, 22, Mix(p.Foliage, p.Near, 0.3f), 5);
    }

    /// <summary>Where a hall stood: squared stones in a row, half sunk in the grass.</summary>
    static void Foundation(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(p.Stone, p.Mid, 0.25f);
        foreach (var x in new[] { -150f, -50f, 50f, 150f })
        {
            float w = r.U(26, 34);
            Fill.Solid(c, $"{x - w},0! {x - w + 4},-{r.U(14, 22)} {x},-{r.U(24, 30)} {x + w - 4},-{r.U(14, 22)} {x + w},0!", stone);
            Fill.Line(c, x - w * 0.4f, -24, x + w * 0.6f, -20, Mix(p.Stone, p.RimLight, 0.5f).A(0.7f), 1.6f);
            Growth.Grass(c, r, x + w, 0, 22, Mix(p.Foliage, p.Mid, 0.3f), 5);
        }
    }
}
