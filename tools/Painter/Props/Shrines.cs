using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What the faithful have left in the forest and on the roads: a wayside shrine, standing stones, a row of stone
/// guardians in red bibs, a signpost, a lightning-split cedar, road markers. Pivot at the foot; painted in points.
/// </summary>
public static class Shrines
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "hokora", new(-1.6f, -3.6f, 1.6f, 0.1f), Hokora) { Stands = true };
        yield return new Prop("props", "hokora-glow", new(-2.8f, -4.4f, 2.8f, 0.6f), HokoraGlow) { Bleeds = true };
        yield return new Prop("props", "stone-standing-a", new(-1.0f, -3.2f, 1.0f, 0.1f), s => Standing(s, 1f, 0.5f)) { Stands = true };
        yield return new Prop("props", "stone-standing-b", new(-1.0f, -3.2f, 1.0f, 0.1f), s => Standing(s, 0.7f, 0.62f)) { Stands = true };
        yield return new Prop("props", "stone-standing-c", new(-1.0f, -3.2f, 1.0f, 0.1f), s => Standing(s, 0.48f, 0.72f)) { Stands = true };
        yield return new Prop("props", "jizo-row", new(-2.4f, -2.0f, 2.4f, 0.1f), JizoRow);
        yield return new Prop("props", "signpost", new(-1.0f, -3.1f, 1.0f, 0.1f), Signpost) { Stands = true };
        yield return new Prop("props", "cedar-split", new(-3.0f, -5.8f, 4.0f, 0.3f), CedarSplit) { Stands = true };
        yield return new Prop("props", "milestone", new(-0.4f, -1.9f, 0.4f, 0.1f), Milestone) { Stands = true };
        yield return new Prop("props", "shimenawa-stones", new(-2.0f, -0.5f, 2.0f, 0.9f), StonesRope);
    }

    static SKColor Lit(Palette p) => Mix(p.Stone, p.RimLight, 0.45f);

    /// <summary>A small shrine house on a stone plinth: a cypress-bark roof, a folded-paper streamer on its doors, candles in front.</summary>
    static void Hokora(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float g = p.LightSide;
        var stone = Mix(p.Stone, p.Far, 0.15f);
        // plinth of three stones
        Fill.Solid(c, "-120,0! -114,-40! 114,-40! 120,0!", Black);
        Fill.Solid(c, "-116,-2! -110,-38! 110,-38! 116,-2!", stone);
        Fill.Solid(c, "-86,-40! -82,-80! 82,-80! 86,-40!", Black);
        Fill.Solid(c, "-83,-42! -79,-78! 79,-78! 83,-42!", Mix(stone, p.Mid, 0.2f));
        Fill.Line(c, 110 * g, -38, 116 * g, -2, Lit(p), 2);
        // the house
        Fill.Rect(c, -62, -210, 124, 130, Black);
        Fill.Rect(c, -58, -206, 116, 126, Fill.V(-206, -80, Mix(p.WoodLight, p.Wood, 0.3f), p.Wood));
        Fill.Rect(c, -44, -190, 88, 100, Mix(p.WoodDark, Black, 0.3f));
        Repeat.Lattice(c, -44, -190, 88, 100, 6, 5, Mix(p.WoodLight, p.Wood, 0.5f), 2.5f);
        Fill.Rect(c, -2, -190, 4, 100, p.WoodDark);
        foreach (var x in new[] { -58f, 54f }) Fill.Rect(c, x, -206, 4, 126, p.WoodDark);
        // roof: a deep curve of bark shingles with a ridge and crossed finials
        using (var roof = Spline.Closed("-118,-200! -70,-228 -20,-262 0,-270! 20,-262 70,-228 118,-200! 108,-192! 0,-214 -108,-192!"))
        {
            Layers.Rim(c, Mix(p.RimLight, p.Far, 0.3f), 2 * g, -2, () => Fill.Shaded(c, roof, Fill.V(-270, -192, Mix(p.WoodLight, p.Mid, 0.3f), p.WoodDark)));
            Layers.Clipped(c, roof, () =>
            {
                for (int i = 0; i < 9; i++) Fill.Line(c, -120, -196 - i * 8, 120, -196 - i * 8, p.WoodDark.A(0.4f), 1.4f);
            });
        }
        Fill.Rect(c, -30, -280, 60, 12, p.WoodDark, 3);
        Fill.Line(c, -26, -270, -10, -300, p.WoodDark, 5);
        Fill.Line(c, 26, -270, 10, -300, p.WoodDark, 5);
        // straw rope and paper over the doors
        using (var rope = Spline.Open("-60,-186 -30,-176 0,-173 30,-176 60,-186")) Fill.Stroke(c, rope, Mix(Hex("#c9b483"), p.Wall, 0.3f), 5);
        foreach (var x in new[] { -28f, 26f })
            Fill.Solid(c, Spline.Polygon(Spline.K("0,0 7,1 4,11 10,12 6,24 -1,14 2,13 -4,11").Place(x, -176, 1, 1).Select(k => k.P)), Mix(Hex("#eef2f0"), p.RimLight, 0.3f));
        // offerings on the step: a cup, two candles, a sprig of sakaki
        Fill.Rect(c, -50, -94, 14, 14, Mix(Hex("#e6dcc8"), p.Wall, 0.3f), 2);
        foreach (var x in new[] { 34f, 54f }) { Fill.Rect(c, x - 4, -106, 8, 26, Mix(Ink.Paper, p.Wall, 0.2f)); Fill.Rect(c, x - 6, -82, 12, 4, p.WoodDark); }
        Growth.Grass(c, r, -10, -80, 24, Mix(p.Foliage, p.Mid, 0.2f), 6);
        // moss on the plinth
        for (int i = 0; i < 18; i++) Fill.Ellipse(c, r.U(-110, 110), r.U(-40, -4), r.U(5, 14), r.U(2, 5), Mix(p.Foliage, p.Mid, 0.4f).A(0.6f));
    }

    static void HokoraGlow(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Lamp.Pool(c, 0, 2, 180, p.Light, 0.4f);
        Lamp.Halo(c, 44, -110, 140, p.Light, 0.45f);
        foreach (var x in new[] { 34f, 54f }) Lamp.Core(c, x, -114, 5, 9, p.Light);
        Fill.Rect(c, -44, -190, 88, 100, p.Light.A(0.2f));
    }

    /// <summary>A tall rough stone set on end, w its width to its height, weathered and mossed.</summary>
    static void Standing(Sketch s, float k, float lean)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float h = 260 * k + 20, w = 44 + 30 * lean;
        // a split slab, not a carved one: broad at the foot, a slanted broken top with one sharp shoulder
        var shape = Spline.Closed(new Knot[]
        {
            new(-w * 1.1f, 0, true), new(-w * 0.95f, -h * 0.3f), new(-w * 0.8f + r.U(-6, 6), -h * 0.72f), new(-w * 0.6f, -h * 0.9f, true),
            new(-w * 0.1f, -h * r.U(0.97f, 1.0f), true), new(w * 0.35f, -h * 0.86f), new(w * 0.62f, -h * 0.8f, true), new(w * 0.72f, -h * 0.5f),
            new(w * 0.9f, -h * 0.18f), new(w * 1.15f, 0, true),
        });
        var stone = Mix(p.Stone, p.Mid, 0.15f);
        Layers.Rim(c, Lit(p), 3 * p.LightSide, -2, () => Fill.Shaded(c, shape, Fill.V(-h, 0, Mix(stone, p.RimLight, 0.1f), Mix(stone, p.Near, 0.5f))));
        Layers.Clipped(c, shape, () =>
        {
            // the split faces: a ridge runs down from the broken top, the face toward the light catches it, the
            // other falls into shade, and a bevel under the top edge shines
            float g = p.LightSide, top = -w * 0.1f, foot = w * r.U(0.05f, 0.3f) * g;
            Fill.Solid(c, $"{top},{-h - 10}! {top - g * 2.4f * w},{-h - 10}! {foot - g * 2.4f * w},10! {foot},10! {(top + foot) / 2 + g * 8},{-h * 0.5f}", Black.A(0.32f));
            using (var lit = Spline.Closed($"{top},{-h - 10}! {top + g * 2.4f * w},{-h - 10}! {foot + g * 2.4f * w},10! {foot},10! {(top + foot) / 2 + g * 8},{-h * 0.5f}"))
                Fill.Shaded(c, lit, Fill.V(-h, 0, Mix(stone, p.RimLight, 0.3f).A(0.55f), Mix(stone, p.RimLight, 0.1f).A(0)));
            Taper.Stroke(c, [(top, -h), ((top + foot) / 2 + g * 8, -h * 0.5f), (foot, 0)], Mix(stone, p.RimLight, 0.45f).A(0.6f), 2.2f, 0.6f);
            Fill.Solid(c, $"{-w * 0.6f},{-h * 0.9f}! {-w * 0.1f},{-h}! {w * 0.62f},{-h * 0.8f}! {w * 0.3f},{-h * 0.8f} {-w * 0.1f},{-h * 0.9f} {-w * 0.5f},{-h * 0.84f}", Mix(stone, p.RimLight, 0.35f).A(0.7f));
            // fractures across the slab, each with a pale lip under it, and hairline cracks down it
            for (int i = 0; i < 3; i++)
            {
                float y = -h * r.U(0.2f, 0.75f), x0 = -w * 1.1f, x1 = w * 1.1f, m = r.U(-0.3f, 0.3f) * w;
                Taper.Stroke(c, [(x0, y + r.U(-8, 8)), (m, y + r.U(-6, 6)), (x1, y + r.U(-8, 8))], Black.A(0.45f), 2.2f, 1);
                Taper.Stroke(c, [(x0, y + 4), (m, y + 3), (x1, y + 4)], Mix(stone, p.RimLight, 0.3f).A(0.35f), 1.4f, 0.6f);
            }
            for (int i = 0; i < 8; i++)
            {
                float y = r.U(-h, -h * 0.2f), x = r.U(-w, w);
                Taper.Stroke(c, [(x, y), (x + r.U(-8, 8), y + r.U(20, 40)), (x + r.U(-12, 12), y + r.U(45, 70))], Black.A(0.3f), r.U(1, 2), 0.4f);
            }
            // pale lichen in patches, moss thick at the foot
            for (int i = 0; i < 7; i++)
            {
                float cx = r.U(-w * 0.8f, w * 0.8f), cy = r.U(-h * 0.9f, -h * 0.3f);
                for (int j = 0; j < 9; j++) Fill.Ellipse(c, cx + r.U(-14, 14), cy + r.U(-10, 10), r.U(2, 6), r.U(2, 5), Mix(p.Stone, p.RimLight, 0.5f).A(r.U(0.2f, 0.4f)));
            }
            for (int i = 0; i < 40; i++) Fill.Ellipse(c, r.U(-w * 1.1f, w * 1.1f), r.U(-h * 0.22f, 0), r.U(5, 12), r.U(3, 6), Mix(p.Foliage, p.Mid, r.U(0.2f, 0.5f)).A(r.U(0.5f, 0.85f)));
        });
        Fill.Rect(c, -w - 6, -4, 2 * w + 14, 5, Black.A(0.4f));
        shape.Dispose();
    }

    /// <summary>Six small stone guardians side by side, red bibs on them, one with a knitted cap; a pinwheel at the end.</summary>
    static void JizoRow(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(p.Stone, p.Mid, 0.3f);
        var red = Mix(Hex("#b5382f"), p.Mid, 0.3f);
        Fill.Rect(c, -200, -18, 400, 18, Mix(stone, p.Near, 0.3f), 3);
        for (int i = 0; i < 6; i++)
        {
            float x = -165 + i * 66, k = r.U(0.85f, 1.05f);
            c.Save(); c.Translate(x, -18); c.Scale(k);
            Layers.Rim(c, Lit(p), 2 * p.LightSide, -1.5f, () =>
            {
                Fill.Solid(c, "-24,0! -26,-40 -20,-74 -12,-82! 12,-82! 20,-74 26,-40 24,0!", stone);
                Fill.Ellipse(c, 0, -100, 19, 21, stone);
            });
            Fill.Line(c, -6, -102, -2, -102, Black.A(0.5f), 1.5f);
            Fill.Line(c, 3, -102, 7, -102, Black.A(0.5f), 1.5f);
            Fill.Solid(c, "-22,-78! 22,-78! 18,-52 0,-44 -18,-52", red);
            if (i == 2) Fill.Solid(c, "-19,-104 -16,-118 0,-124 16,-118 19,-104", Mix(Hex("#5a7aa0"), p.Mid, 0.3f));
            for (int j = 0; j < 6; j++) Fill.Ellipse(c, r.U(-20, 20), r.U(-30, 0), r.U(3, 8), r.U(2, 4), Mix(p.Foliage, p.Mid, 0.4f).A(0.6f));
            c.Restore();
        }
        // a child's pinwheel stuck in the ground
        Fill.Line(c, 192, -18, 188, -110, p.WoodDark, 2.4f);
        for (int j = 0; j < 4; j++)
        {
            c.Save(); c.Translate(188, -112); c.RotateDegrees(j * 90 + 20);
            Fill.Solid(c, "0,0! 18,-4 14,-14", j % 2 == 0 ? Mix(Hex("#e05a40"), p.Mid, 0.3f) : Mix(Hex("#e8c050"), p.Mid, 0.3f));
            c.Restore();
        }
    }

    /// <summary>A wooden signpost at a fork, its arms lettered with where they lead. Painted with lettering: never flip it.</summary>
    static void Signpost(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.WoodLight, p.Wood, 0.4f);
        Fill.Rect(c, -10, -262, 20, 262, Black);
        Fill.Rect(c, -8, -260, 16, 260, Fill.H(-8, 8, [wood, p.WoodDark], [0.3f, 1]));
        Fill.Solid(c, "-6,-262! 0,-274! 6,-262!", p.WoodDark);
        // the post itself reads down: the mountain path
        Fill.Rect(c, -8, -250, 16, 120, Mix(wood, p.Wall, 0.2f));
        Lettering.Vertical(c, "大山道", 0, -240, 14, Mix(Black, p.WoodDark, 0.3f));
        foreach (var (y, left, text) in new[] { (-214f, true, "村"), (-176f, false, "社") })
        {
            c.Save(); c.Translate(0, y);
            string arm = left ? "-8,-11! -72,-11! -84,0! -72,11! -8,11!" : "8,-11! 72,-11! 84,0! 72,11! 8,11!";
            Fill.Solid(c, arm, Black);
            c.Scale(0.94f, 0.84f);
            Fill.Solid(c, arm, Mix(wood, p.Wall, 0.15f));
            c.Restore();
            Lettering.Centred(c, text, left ? -44 : 44, y + 6, 17, Mix(Black, p.WoodDark, 0.3f));
        }
        Fill.Line(c, 6, -258, 6, -4, Mix(p.RimLight, p.WoodLight, 0.5f).A(0.4f), 1.2f);
    }

    /// <summary>What the lightning left of a giant cedar: a split, charred trunk with jagged tops, a living bough still on one side.</summary>
    static void CedarSplit(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float g = p.LightSide;
        var bark = Mix(p.Near, p.Mid, 0.45f);
        var left = Spline.Closed("-160,6! -118,-40 -104,-200 -100,-330 -116,-420! -84,-380! -72,-460! -40,-360! -16,-300 -4,-180! 4,6!");
        var right = Spline.Closed("-4,6! 6,-180! 22,-300 34,-400! 58,-350! 74,-480! 92,-340 102,-200 120,-40 166,6!");
        foreach (var part in new[] { right, left })
        {
            c.Save(); c.Translate(2.4f * g, 0); Fill.Solid(c, part, Mix(p.WoodLight, p.RimLight, 0.25f).A(0.8f)); c.Restore();
            Fill.Shaded(c, part, Fill.V(-480, 0, Mix(bark, Black, 0.3f), bark));
            Layers.Clipped(c, part, () =>
            {
                for (int i = 0; i < 90; i++)
                {
                    float x = r.U(-150, 150), y = r.U(-480, 0), l = r.U(40, 140);
                    Taper.Stroke(c, [(x, y), (x + r.U(-3, 3), y + l / 2), (x + r.U(-4, 4), y + l)], (x * g > 40 ? Mix(p.WoodLight, p.RimLight, 0.25f) : Mix(p.Near, Black, 0.3f)).A(r.U(0.3f, 0.7f)), r.U(1.5f, 4));
                }
                // the char inside the split
                Fill.Rect(c, -40, -480, 80, 480, Fill.H(-40, 40, [Black.A(0), Black.A(0.7f), Black.A(0)], [0, 0.5f, 1]));
            });
            part.Dispose();
        }
        // the pale heartwood where it tore
        foreach (var (x, y) in new[] { (-70f, -458f), (74f, -476f) }) Fill.Solid(c, $"{x - 6},{y + 20}! {x},{y}! {x + 6},{y + 24}!", Mix(Hex("#d8c8a0"), p.RimLight, 0.3f).A(0.8f));
        Growth.Bough(c, r, 90, -300, 200, 1, Mix(p.Near, p.Mid, 0.12f), Mix(p.Foliage, p.RimLight, 0.15f), 1.1f, g);
        // the shimenawa round the dead tree: it is still honoured
        using var rope = Spline.Open("-120,-140 -60,-122 0,-118 60,-122 124,-140");
        Fill.Stroke(c, rope, Mix(Hex("#c9b483"), p.Wall, 0.4f), 9);
        Fill.Stroke(c, rope, Mix(Hex("#6a6354"), p.Wall, 0.3f).A(0.5f), 2);
        foreach (var x in new[] { -70f, 10f, 80f })
            Fill.Solid(c, Spline.Polygon(Spline.K("0,0 9,1 6,14 15,16 11,30 20,32 13,53 4,50 8,37 -1,35 3,21 -6,19").Place(x, -122, 0.8f, 0.8f).Select(k => k.P)), Mix(Hex("#eef2f0"), p.RimLight, 0.3f));
    }

    /// <summary>A stone road marker, lettered down its face. Never flipped.</summary>
    static void Milestone(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(p.Stone, p.Mid, 0.25f);
        Layers.Rim(c, Lit(p), 2 * p.LightSide, -2, () => Fill.Solid(c, "-22,0! -22,-150! -16,-160 0,-164 16,-160 22,-150! 22,0!", stone));
        Fill.Rect(c, -22, -150, 14, 150, Black.A(0.15f));
        Lettering.Vertical(c, "江戸道", 2, -136, 24, Mix(Black, p.Near, 0.3f).A(0.8f));
        Fill.Rect(c, -30, -6, 60, 8, Black.A(0.35f));
    }

    /// <summary>A straw rope strung between two standing stones, its paper streamers hanging. Pivot at the rope's middle.</summary>
    static void StonesRope(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        using var rope = Spline.Open("-170,-20 -90,10 0,22 90,10 170,-20");
        Fill.Stroke(c, rope, Black.A(0.6f), 10);
        Fill.Stroke(c, rope, Mix(Hex("#c9b483"), p.Wall, 0.35f), 7);
        foreach (var (x, y) in new[] { (-110f, 4f), (-40f, 18f), (30f, 18f), (100f, 6f) })
            Fill.Solid(c, Spline.Polygon(Spline.K("0,0 9,1 6,14 15,16 11,30 20,32 13,53 4,50 8,37 -1,35 3,21 -6,19").Place(x, y, 1, 1).Select(k => k.P)), Mix(Hex("#eef2f0"), p.RimLight, 0.3f));
    }
}
