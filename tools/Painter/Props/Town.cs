using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Shinagawa under the lights of New Year's Eve other than dusk: its skies, the bay and its far shore, the road and
/// the river. Everything takes its colours from the palette, so one prop serves the morning and the night alike.
/// Painted in points; skies are one screen with its centre at 0,0, bands and strips as in Distance and Ground.
/// </summary>
public static class Town
{
    const float T = Ground.Tile * 90;
    static SKRect Strip(float top, float bottom) => new(-0.06f, top, Ground.Tile + 0.06f, bottom);

    /// <summary>Lights whose sky is dark enough that windows and lamps show.</summary>
    public static bool Dark(Palette p) => p.SkyTop.Red + p.SkyTop.Green + p.SkyTop.Blue < 200;

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "sky-town-day", Skies.TownScreen, DaySky) { Bleeds = true };
        yield return new Prop("sets", "sky-town-night", Skies.TownScreen, NightSky) { Bleeds = true };
        yield return new Prop("sets", "shore-hills", new(-12.5f, -2.6f, 12.5f, 2.4f), ShoreHills) { Bleeds = true };
        yield return new Prop("sets", "shore-far", new(-17, -4.2f, 17, 1.9f), ShoreFar) { Bleeds = true };
        yield return new Prop("sets", "town-road", Strip(1.5f, 5.15f), Road) { Bleeds = true };
        yield return new Prop("sets", "river-water", Strip(-0.3f, 2.4f), RiverWater) { Bleeds = true };
        yield return new Prop("sets", "river-bank", Strip(1.3f, 5.15f), RiverBank) { Bleeds = true };
        yield return new Prop("sets", "river-far-bank", Strip(-1.7f, 0.5f), RiverFarBank) { Bleeds = true };
        yield return new Prop("sets", "town-seawall", new(-0.06f, -0.7f, Ground.Tile + 0.06f, 0.5f), SeaWall) { Bleeds = true };
        yield return new Prop("sets", "temple-court", Strip(1.5f, 5.15f), TempleCourt) { Bleeds = true };
    }

    /// <summary>A clear winter morning: deep blue overhead paling to the haze, long flat clouds lit from below, a few gulls.</summary>
    static void DaySky(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Skies.Overhead(c, Mix(p.SkyTop, Hex("#3f6f9c"), 0.4f));
        Fill.Rect(c, -810, -460, 1620, 920, Fill.V(-450, 120,
            [Mix(p.SkyTop, Hex("#3f6f9c"), 0.4f), p.SkyTop, Mix(p.SkyTop, p.SkyLow, 0.55f), p.SkyLow, p.Haze], [0, 0.2f, 0.5f, 0.78f, 1]));
        // the low winter sun is off the top right of the view, on the side the fronts are lit from
        Fill.Glow(c, 760, -470, 900, 620, Hex("#fff6d8"), 0.5f);
        Fill.Glow(c, 820, -500, 300, 260, Hex("#fffdf0"), 0.6f);
        foreach (var (x, y, w, h) in new[]
        {
            (-720f, -360f, 420f, 26f), (-180f, -300f, 520f, 30f), (420f, -390f, 380f, 22f), (260f, -220f, 300f, 16f),
            (-520f, -170f, 340f, 14f), (560f, -140f, 260f, 12f), (-60f, -120f, 280f, 10f),
        })
        {
            var k = new List<Knot> { new(x, y, true) };
            foreach (var t in new[] { 0.1f, 0.22f, 0.34f, 0.48f, 0.6f, 0.74f, 0.87f }) k.Add(new(x + w * t, y - h * MathF.Sin(MathF.PI * t) * r.U(0.6f, 1.5f)));
            k.AddRange([new(x + w, y, true), new(x + w * 0.7f, y + h * 0.25f), new(x + w * 0.3f, y + h * 0.3f)]);
            using var cloud = Spline.Closed(k);
            // a pale shadowed belly under a white top, as winter clouds read against a blue sky
            c.Save(); c.Translate(0, h * 0.25f); Fill.Solid(c, cloud, Mix(p.SkyLow, p.SkyTop, 0.35f).A(0.55f)); c.Restore();
            Fill.Shaded(c, cloud, Fill.V(y - h * 1.2f, y + h * 0.3f, Hex("#ffffff").A(0.95f), Mix(Hex("#ffffff"), p.SkyLow, 0.4f).A(0.85f)));
        }
        Mist.Kasumi(c, -640, -40, 520, 12, Hex("#ffffff"), 0.45f);
        Mist.Kasumi(c, 220, -80, 440, 10, Hex("#ffffff"), 0.35f);
        foreach (var (x, y, k) in new[] { (-90f, -250f, 1f), (-60f, -268f, 0.8f), (-30f, -242f, 0.7f), (330f, -300f, 0.6f), (350f, -286f, 0.5f) })
        {
            c.Save(); c.Translate(x, y); c.Scale(k); c.RotateDegrees(r.U(-12, 12));
            Taper.Stroke(c, Spline.K("-12,-4 -5,-4 0,1"), Hex("#4c5e78"), 2.2f);
            Taper.Stroke(c, Spline.K("0,1 5,-5 13,-6"), Hex("#4c5e78"), 2.2f);
            c.Restore();
        }
    }

    /// <summary>The last night of the year: deep indigo, stars, the same thin moon as at dusk, set lower, and haze over the bay.</summary>
    static void NightSky(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Skies.Overhead(c, p.SkyTop);
        Fill.Rect(c, -810, -460, 1620, 920, Fill.V(-450, 130,
            [p.SkyTop, Mix(p.SkyTop, p.SkyLow, 0.35f), Mix(p.SkyTop, p.SkyLow, 0.75f), Mix(p.SkyLow, p.Haze, 0.6f)], [0, 0.35f, 0.75f, 1]));
        for (int i = 0; i < 130; i++)
        {
            float x = r.U(-800, 800), y = r.U(-450, -110), rad = r.U(0.5f, 1.5f);
            Fill.Ellipse(c, x, y, rad, rad, Hex("#e4eef4").A(r.U(0.25f, 0.9f) * MathF.Min(1, (-90 - y) / 160)));
        }
        using (var moon = new SKPath())
        {
            moon.AddCircle(-250, -330, 24);
            using var bite = new SKPath();
            bite.AddCircle(-238, -338, 21);
            using var cres = moon.Op(bite, SKPathOp.Difference);
            Fill.Glow(c, -254, -326, 90, 90, Hex("#cfe6f0"), 0.3f);
            Fill.Solid(c, cres, Hex("#f4f2dc"));
        }
        foreach (var (x, y, w, h, a) in new[] { (-620f, -290f, 460f, 12f, 0.35f), (160f, -360f, 520f, 14f, 0.3f), (-80f, -180f, 420f, 10f, 0.25f), (420f, -130f, 340f, 9f, 0.3f) })
            Mist.Kasumi(c, x, y, w, h, Mix(p.SkyLow, p.Haze, 0.3f), a);
        Fill.Glow(c, 0, 140, 900, 160, Mix(p.Light, p.Haze, 0.6f), 0.18f);
    }

    static float Ridge(float x, float seed, float a = 1) =>
        -60 + a * (36 * MathF.Sin(x / 230 + seed) + 20 * MathF.Sin(x / 97 + seed * 1.7f)) - 30 * MathF.Exp(-MathF.Pow((x - 220) / 160, 2));

    /// <summary>The mountains across the bay and the water to the horizon, in the colours of the light.</summary>
    static void ShoreHills(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float seed = r.U(0, 6);
        var back = new List<SKPoint> { new(-1130, 120) };
        for (float x = -1130; x <= 1130; x += 20) back.Add(new(x, Ridge(x, seed)));
        back.Add(new(1130, 120));
        using (var hills = Spline.Polygon(back)) Fill.Shaded(c, hills, Fill.V(-130, 40, Mix(p.Far, p.SkyLow, 0.35f), Mix(p.Haze, p.SkyLow, 0.4f)));
        var front = new List<SKPoint> { new(-1130, 120) };
        for (float x = -1130; x <= 1130; x += 20) front.Add(new(x, -20 + 16 * MathF.Sin(x / 140 + seed * 3) + 8 * MathF.Sin(x / 47)));
        front.Add(new(1130, 120));
        using (var hills = Spline.Polygon(front)) Fill.Shaded(c, hills, Fill.V(-50, 60, Mix(p.Far, p.Mid, 0.2f), Mix(p.Far, p.Haze, 0.5f)));
        Mist.Kasumi(c, -260, -40, 430, 11, Mix(p.Haze, Paper, 0.3f), 0.5f);
        Mist.Kasumi(c, 420, -20, 380, 9, Mix(p.Haze, Paper, 0.3f), 0.4f);
        Water(c, r, p, -1130, 1130, 40, 220, 160);
    }

    /// <summary>The bay: bright at the horizon, darker toward the shore, with glints of the light.</summary>
    static void Water(SKCanvas c, Rng r, Palette p, float x0, float x1, float top, float bottom, int glints)
    {
        var deep = Mix(p.Far, p.Mid, Dark(p) ? 0.5f : 0.3f);
        Fill.Rect(c, x0, top, x1 - x0, bottom - top, Fill.V(top, bottom, [Mix(p.Haze, p.SkyLow, 0.3f), Mix(p.SkyLow, p.Far, 0.5f), deep], [0, 0.45f, 1]));
        Fill.Rect(c, x0, top - 2, x1 - x0, 4, Mix(p.Far, p.Mid, 0.3f).A(0.8f));
        var glint = Dark(p) ? Mix(p.Light, p.RimLight, 0.5f) : Hex("#ffffff");
        for (int i = 0; i < glints; i++)
        {
            float x = r.U(x0 + 10, x1 - 10), y = r.U(top + 8, bottom - 5), l = r.U(14, 60) * (0.6f + (y - top) / 200);
            Taper.Stroke(c, [(x, y), (x + l / 2, y), (x + l, y)], r.Chance(0.55f) ? glint.A(0.55f) : deep.A(0.5f), 1.6f);
        }
    }

    /// <summary>The far shore of the town: the pagoda and rows of low roofs; at night a few windows are lit.</summary>
    static void ShoreFar(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        bool dark = Dark(p);
        var roofCol = new[] { Mix(p.Far, p.SkyLow, 0.15f), Mix(p.Far, p.Mid, 0.35f) };
        var (nearRoof, farRoof) = (Mix(p.Far, p.Mid, 0.45f), Mix(p.Far, p.Mid, 0.2f));
        Distance.Pagoda(c, 260, 36, 0.8f, Mix(p.Far, p.Mid, 0.3f), nearRoof, nearRoof);
        Distance.Pagoda(c, -980, 40, 0.5f, Mix(p.Far, p.SkyLow, 0.1f), farRoof, farRoof);
        for (int row = 0; row < 2; row++)
        {
            float y0 = 30 + row * 22, k = 0.42f + row * 0.18f;
            var col = roofCol[row];
            float x = -1540 + r.U(0, 30);
            while (x < 1540)
            {
                float w = r.U(60, 100) * k, y = y0 + r.U(-9, 7) * k;
                if (r.Chance(0.35f))
                    for (int j = 0; j < 9; j++) Fill.Ellipse(c, x + r.U(-12, 12) * k, y - r.U(8, 30) * k, r.U(9, 15) * k, r.U(7, 10) * k, Mix(col, p.Foliage, 0.35f));
                Fill.Rect(c, x + 6 * k, y, w - 12 * k, 70, Mix(col, p.Wall, dark ? 0.1f : 0.35f));
                using (var roof = new SKPath())
                {
                    roof.MoveTo(x - 3, y); roof.QuadTo(x + 11 * k, y - 6 * k, x + 16 * k, y - 20 * k);
                    roof.LineTo(x + w - 16 * k + 3, y - 20 * k); roof.QuadTo(x + w - 5 * k, y - 6 * k, x + w + 3, y);
                    roof.LineTo(x + w + 3, y + 3 * k); roof.LineTo(x - 3, y + 3 * k); roof.Close();
                    Fill.Solid(c, roof, col);
                }
                Fill.Line(c, x + 16 * k, y - 20 * k, x + w - 16 * k, y - 20 * k, Mix(p.RimLight, col, 0.4f).A(0.6f), 1);
                for (int j = 0; j < 3; j++)
                    if (dark && r.Chance(0.4f)) Fill.Rect(c, x + 14 * k + j * w * 0.24f, y + 8 * k, 9 * k, 9 * k, Hex("#ffd890"));
                    else if (!dark && r.Chance(0.3f)) Fill.Rect(c, x + 14 * k + j * w * 0.24f, y + 8 * k, 9 * k, 9 * k, Mix(col, p.WoodDark, 0.4f));
                x += w * r.U(0.9f, 1.1f);
            }
            Fill.Rect(c, -1540, y0 - 14, 3080, 60, Fill.V(y0 - 14, y0 + 40, p.Haze.A(0), p.Haze.A(0.45f)));
        }
        c.Save(); c.Translate(0, 0);
        Water(c, r, p, -1540, 1540, 88, 300, 120);
        c.Restore();
    }

    /// <summary>The street in the light: kerb stones, packed earth with worn cobbles paler where people walk, the tram rails.</summary>
    static void Road(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var top = Mix(Mix(p.Stone, p.Wall, 0.35f), p.Haze, 0.15f);
        Fill.Rect(c, -10, 140, T + 20, 330, Fill.V(140, 460,
            [top, Mix(p.Stone, p.Wall, 0.15f), p.Stone, Mix(p.Stone, p.Near, 0.5f), Mix(p.Near, Black, 0.4f)], [0, 0.2f, 0.42f, 0.7f, 1]));
        var dark = Mix(p.Stone, p.WoodDark, 0.55f); var pale = Mix(p.Stone, p.Wall, 0.55f);
        Layers.Wrapped(c, T, r, q =>
        {
            for (float x = 0; x < T; x += 44) Fill.Rect(c, x + 1, 138 - q.U(0, 2), 42, 13, Mix(Mix(p.Stone, p.WoodDark, 0.3f), pale, q.F()), 3);
            for (int row = 0; row < 14; row++)
            {
                float y = 160 + row * 21 + (row > 6 ? (row - 6) * 4 : 0), h = 11 + row * 0.9f;
                for (float x = (row % 2) * 26 - 30; x < T + 30; x += 52)
                {
                    float a = y is > 178 and < 232 ? 0.12f : 0.3f;
                    Fill.Rect(c, x + q.U(-3, 3), y, 48, h, q.Pick(dark, pale, Mix(dark, pale, 0.5f), Mix(p.Stone, p.Far, 0.4f)).A(q.U(0.4f, 1) * a), 5);
                }
            }
            for (int i = 0; i < 160; i++)
            {
                float x = q.U(0, T), y = q.U(156, 400), l = q.U(10, 60);
                Taper.Stroke(c, [(x, y), (x + l / 2, y - q.U(0, 1.5f)), (x + l, y)], q.Pick(dark, dark, pale).A(0.28f), q.U(1, 2.4f));
            }
        });
        foreach (var y in new[] { 296f, 340f })
        {
            Fill.Rect(c, -10, y, T + 20, 5, Mix(p.Near, Black, 0.3f).A(0.8f));
            Fill.Rect(c, -10, y - 1, T + 20, 2, Mix(p.RimLight, p.Stone, 0.35f));
        }
        Fill.Rect(c, -10, 150, T + 20, 30, Fill.V(150, 180, Mix(p.Near, Black, 0.4f).A(0.3f), Mix(p.Near, Black, 0.4f).A(0)));
        Sun.OnGround(s, -10, T + 10, 150, 460);
    }

    /// <summary>The river behind the bank: a calm band of water, brightest far off, with ripples that repeat along the tile.</summary>
    static void RiverWater(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var deep = Mix(p.Far, p.Mid, Dark(p) ? 0.65f : 0.45f);
        Fill.Rect(c, -10, -27, T + 20, 243, Fill.V(-27, 216, [Mix(p.SkyLow, p.Haze, 0.4f), Mix(p.Far, p.SkyLow, 0.4f), deep], [0, 0.3f, 1]));
        var glint = Dark(p) ? Mix(p.Light, p.RimLight, 0.4f) : Hex("#ffffff");
        Layers.Wrapped(c, T, r, q =>
        {
            // reflections of the far bank's walls and trees, broken into the ripples
            for (float x = 0; x < T; x += q.U(24, 48))
            {
                var col = q.Chance(0.5f) ? Mix(p.Wall, p.Far, 0.4f) : Mix(p.Foliage, p.Mid, 0.4f);
                for (float y = -24; y < 200; y += q.U(5, 10)) Fill.Rect(c, x + q.U(-4, 4), y, q.U(12, 30), q.U(2, 5), col.A(q.U(0.25f, 0.55f) * (1 - (y + 24) / 300)));
            }
            for (int i = 0; i < 140; i++)
            {
                float x = q.U(0, T), y = q.U(-20, 205), l = q.U(18, 70) * (0.6f + (y + 27) / 200);
                Taper.Stroke(c, [(x, y), (x + l / 2, y - 1), (x + l, y)], q.Chance(0.5f) ? glint.A(0.45f) : Mix(deep, p.Near, 0.3f).A(0.5f), q.U(1.2f, 2.6f));
            }
        });
    }

    /// <summary>The near bank of the river where people walk: a stone edge to the water, packed earth, tufts of winter grass.</summary>
    static void RiverBank(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var earth = Mix(p.Stone, p.Wood, 0.35f);
        Fill.Rect(c, -10, 150, T + 20, 320, Fill.V(150, 460,
            [Mix(earth, p.Haze, 0.25f), earth, Mix(earth, p.Near, 0.5f), Mix(p.Near, Black, 0.4f)], [0, 0.25f, 0.6f, 1]));
        var stone = Mix(p.Stone, p.Far, 0.2f);
        Layers.Wrapped(c, T, r, q =>
        {
            // the edging stones the water laps against, their tops worn round by it
            for (float x = 0; x < T; x += 38)
            {
                float top = 130 + q.U(-2, 2);
                using var edge = EdgingStone(x + 1, top);
                Fill.Solid(c, edge, Mix(stone, Mix(p.Stone, p.WoodDark, 0.4f), q.F() * 0.6f));
                Taper.Stroke(c, [(x + 5, top + 3.5f), (x + 19, top + 1), (x + 33, top + 3.5f)], Mix(p.RimLight, stone, 0.5f).A(0.6f), 2.4f, 1);
            }
            for (int i = 0; i < 150; i++)
            {
                float x = q.U(0, T), y = q.U(166, 420), l = q.U(10, 56);
                Taper.Stroke(c, [(x, y), (x + l / 2, y - q.U(0, 1.5f)), (x + l, y)], q.Pick(Mix(earth, p.WoodDark, 0.5f), Mix(earth, p.Haze, 0.4f)).A(0.3f), q.U(1, 2.4f));
            }
            // the trodden way along the bank, paler, where the grass never comes back
            for (int i = 0; i < 40; i++)
                Fill.Ellipse(c, q.U(0, T), q.U(196, 236), q.U(60, 160), q.U(6, 12), Mix(earth, p.Haze, 0.45f).A(q.U(0.15f, 0.35f)));
            // a scatter of pebbles and darker earth down the bank, sparse, so the bank stays calm behind the people on it
            for (float y = 176; y < 440; y += 40)
                for (float x = q.U(-30, 0); x < T; x += q.U(70, 150))
                    Fill.Ellipse(c, x, y + q.U(-6, 6), q.U(5, 16) * (0.6f + y / 400), q.U(2, 5) * (0.6f + y / 400), q.Pick(Mix(earth, p.WoodDark, 0.5f), Mix(earth, p.Stone, 0.6f), Mix(p.Stone, p.RimLight, 0.2f)).A(q.U(0.35f, 0.7f)));
            for (float x = 0; x < T; x += 40)
                Growth.Grass(c, q, x + q.U(-12, 12), q.U(156, 166), q.U(14, 30), Mix(p.Foliage, p.Stone, q.U(0.2f, 0.5f)));
            for (float x = 0; x < T; x += 30)
                Growth.Grass(c, q, x + q.U(-12, 12), q.U(250, 300), q.U(16, 34), Mix(p.Foliage, p.Near, q.U(0.3f, 0.7f)));
        });
        Fill.Rect(c, -10, 154, T + 20, 12, Fill.V(154, 166, Mix(p.Near, Black, 0.3f).A(0.35f), Mix(p.Near, Black, 0.3f).A(0)));
    }

    /// <summary>One stone of the bank's edge, 36 points wide and 24 deep from its top at (x, top): square below, domed above.</summary>
    static SKPath EdgingStone(float x, float top) => Spline.Closed(
        [new(x, top + 24, true), new(x, top + 7, true), new(x + 5, top + 1.5f), new(x + 18, top), new(x + 31, top + 1.5f), new(x + 36, top + 7, true), new(x + 36, top + 24, true)]);

    /// <summary>The far bank across the river: a stone wall with a line of willows and low sheds, hazed by the distance.</summary>
    static void RiverFarBank(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var wall = Mix(p.Stone, p.Far, 0.5f); var tree = Mix(p.Foliage, p.Far, 0.45f);
        Layers.Bokashi(c, -40, 40, p.Haze, 0.4f, () =>
        {
            Layers.Wrapped(c, T, r, q =>
            {
                for (float x = 0; x < T; x += 150)
                {
                    float w = q.U(60, 110), h = q.U(40, 70), bx = x + q.U(-20, 20);
                    Fill.Rect(c, bx, -h - 8, w, h, Mix(p.Wall, p.Far, 0.5f));
                    Fill.Solid(c, $"{bx - 8},{-h - 6}! {bx + w / 2},{-h - 26}! {bx + w + 8},{-h - 6}!", Mix(p.Roof.Low, p.Far, 0.4f));
                }
                // round winter trees, pines and bare cherries, in clumps along the wall
                for (float x = 0; x < T; x += 90)
                {
                    float tx = x + q.U(-25, 25), th = q.U(50, 90), w = q.U(26, 44);
                    Fill.Rect(c, tx - 3, -th * 0.6f, 6, th * 0.6f, Mix(p.WoodDark, p.Far, 0.5f));
                    for (int j = 0; j < 7; j++)
                        Fill.Ellipse(c, tx + q.U(-w, w) * 0.8f, -th + q.U(-12, 18), w * q.U(0.45f, 0.7f), w * q.U(0.3f, 0.45f), Mix(tree, p.Far, q.U(0, 0.3f)));
                }
            });
            Fill.Rect(c, -10, -8, T + 20, 28, Fill.V(-8, 20, wall, Mix(wall, p.Mid, 0.3f)));
            for (float x = -10; x < T + 10; x += 34) Fill.Line(c, x, -8, x, 20, Mix(wall, p.Mid, 0.5f).A(0.6f), 1.2f);
        });
    }

    /// <summary>The temple's forecourt: raked gravel either side of a path of square stones.</summary>
    static void TempleCourt(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var gravel = Mix(p.Stone, p.Wall, 0.45f);
        Fill.Rect(c, -10, 140, T + 20, 330, Fill.V(140, 460, [Mix(gravel, p.Haze, 0.2f), gravel, Mix(p.Stone, p.Near, 0.4f), Mix(p.Near, Black, 0.4f)], [0, 0.3f, 0.65f, 1]));
        Layers.Wrapped(c, T, r, q =>
        {
            for (int row = 0; row < 9; row++)
                for (float x = 0; x < T; x += 8) Fill.Ellipse(c, x + q.U(-2, 2), 150 + row * 9 + q.U(-1, 1), 3, 1.4f, Mix(gravel, p.WoodDark, 0.3f).A(0.35f));
            for (float x = 0; x < T; x += 66) Fill.Rect(c, x + 2, 238 + q.U(-2, 2), 62, 40, Mix(p.Stone, p.Wall, q.U(0.1f, 0.4f)), 4);
            for (float x = 0; x < T; x += 66) Fill.Rect(c, x + 4, 238, 58, 3, Mix(p.RimLight, p.Stone, 0.5f).A(0.6f));
            // flagstones in front, in rows of uneven joints
            for (float y = 288; y < 450; y += 34)
                for (float x = q.U(-60, 0); x < T; x += q.U(50, 90))
                {
                    Fill.Rect(c, x, y, 4, 30, Mix(p.Stone, p.Near, 0.55f).A(0.6f));
                    Fill.Rect(c, x + 6, y + 2, q.U(30, 60), 26, Mix(gravel, p.Stone, q.F()).A(0.35f), 3);
                }
            for (int i = 0; i < 200; i++) Fill.Ellipse(c, q.U(0, T), q.U(290, 440), q.U(1, 3), 1.2f, Mix(gravel, p.Near, 0.5f).A(0.4f));
        });
        Fill.Rect(c, -10, 140, T + 20, 24, Fill.V(140, 164, Mix(p.Near, Black, 0.4f).A(0.3f), Mix(p.Near, Black, 0.4f).A(0)));
    }

    /// <summary>The sea wall along the bay in the light: stone courses under a red-painted rail, tiling.</summary>
    static void SeaWall(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var red = Mix(Hex("#9a3a34"), p.Far, Dark(p) ? 0.45f : 0.2f);
        Fill.Rect(c, -10, -10, T + 20, 50, Fill.V(-10, 40, Mix(p.Stone, p.Far, 0.3f), Mix(p.Stone, p.Mid, 0.4f)));
        Layers.Wrapped(c, T, r, q =>
        {
            for (float x = 0; x < T; x += 44) Fill.Rect(c, x + 1, -12 + q.U(-1, 1), 42, 14, Mix(Mix(p.Stone, p.Far, 0.3f), Mix(p.Stone, p.Wall, 0.3f), q.F()), 3);
            for (float x = 0; x < T; x += 74) Fill.Rect(c, x - 3, -44, 6, 34, Mix(red, p.Mid, 0.2f));
        });
        Fill.Line(c, -10, -44, T + 10, -44, red, 6);
        Fill.Line(c, -10, -46.5f, T + 10, -46.5f, Mix(p.RimLight, p.Haze, 0.3f), 1.2f);
        Fill.Line(c, -10, -22, T + 10, -22, Mix(red, p.Mid, 0.3f), 3);
    }
}
