using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The town's landmarks, one to a street so a player knows where they are: the cable cars, the fire watchtower, the
/// temple's stair and gate, the bridge and the year-end lottery stall (Vorarur's hut is with the pieces it comes down
/// in, in HutPieces). Painted in points, pivot at the middle of the foot; lit parts are NAME-glow pictures with the
/// same pivot.
/// </summary>
public static class Landmarks
{
    /// <summary>How high the trolley wire hangs over a cable car's rails, in points.</summary>
    const float Wire = 560;

    /// <summary>
    /// A car is drawn in the points of a smaller one and enlarged by this, so that it stands half again as tall as a
    /// man on the street and some four of him long; the wire over it keeps its own height.
    /// </summary>
    const float CarScale = 1.32f;

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "cable-car", new(-9.5f, -6.6f, 9.5f, 0.3f), CableCar);
        yield return new Prop("props", "cable-car-glow", new(-12f, -6.4f, 12f, 2.4f), CableCarGlow);
        yield return new Prop("props", "fire-tower", new(-1.6f, -8.2f, 1.6f, 0.2f), FireTower);
        yield return new Prop("props", "temple-stair", new(-5.4f, -6.8f, 5.4f, 0.3f), TempleStair);
        yield return new Prop("props", "temple-gate", new(-7.0f, -6.6f, 7.0f, 0.3f), TempleGate);
        yield return new Prop("props", "temple-wall", new(-0.5f, -3.6f, 3.9f, 0.3f), TempleWall);
        yield return new Prop("props", "temple-gate-glow", new(-6.4f, -5.4f, 6.4f, 1.2f), TempleGateGlow);
        yield return new Prop("props", "bridge", new(-10.2f, -3.8f, 10.2f, 1.7f), Bridge);
        // room on the left and below for the shade each throws on the ground by day
        yield return new Prop("props", "lottery-stall", new(-4.9f, -5.6f, 3.7f, 0.95f), s => { s.InPoints(); Sun.OnFront(s, -300, 300, 30, 70, () => LotteryStall(s)); });
        yield return new Prop("props", "lottery-stall-glow", new(-5.2f, -6.8f, 5.2f, 1.6f), LotteryStallGlow);
    }

    // ---- the cable cars

    static readonly SKRect[] CarWindows = Enumerable.Range(0, 8).Select(i => SKRect.Create(-440 + i * 112, -300, 84, 96)).ToArray();

    /// <summary>A tram of the town line: maroon below, cream above, a clerestory roof and its trolley pole up to the wire.</summary>
    static void CableCar(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var cream = Mix(Hex("#e8dcb8"), p.Wall, 0.4f); var maroon = Mix(Hex("#7a2e2c"), p.Wood, 0.3f); var dark = Mix(p.WoodDark, Black, 0.3f);
        // the wire, and the trolley pole sprung back up to it from its base on the roof
        Fill.Line(c, -630 * CarScale, -Wire, 630 * CarScale, -Wire, Mix(p.Near, Black, 0.3f).A(0.9f), 2);
        Fill.Line(c, 320 * CarScale, -384 * CarScale, -140, -Wire + 6, dark, 5);
        Fill.Ellipse(c, -140, -Wire + 6, 7, 7, dark);
        c.Save();
        c.Scale(CarScale);
        // trucks and wheels on the rail
        foreach (var x in new[] { -330f, 330f })
        {
            Fill.Rect(c, x - 110, -52, 220, 30, dark, 6);
            foreach (var u in new[] { -62f, 62f })
            {
                Fill.Ellipse(c, x + u, -22, 24, 24, dark);
                Fill.Ellipse(c, x + u, -22, 10, 10, Mix(p.Stone, p.RimLight, 0.3f));
            }
        }
        using (var body = Spline.Closed("-540,-60! -560,-180 -548,-330! 548,-330! 560,-180 540,-60!"))
        {
            Fill.Solid(c, body, Black);
            Layers.Clipped(c, body, () =>
            {
                Fill.Rect(c, -570, -340, 1140, 160, Fill.V(-340, -180, Mix(cream, p.Light, 0.2f), cream));
                Fill.Rect(c, -570, -180, 1140, 125, Fill.V(-180, -55, maroon, Mix(maroon, Black, 0.35f)));
                Fill.Rect(c, -570, -186, 1140, 8, Mix(Hex("#c9a24a"), p.Light, 0.2f));
                for (float x = -520; x < 520; x += 112) Fill.Line(c, x + 98, -176, x + 98, -62, Black.A(0.35f), 1.4f);
            });
            Fill.Stroke(c, body, Black, 3);
        }
        foreach (var w in CarWindows)
        {
            Fill.Rect(c, w.Left - 4, w.Top - 4, w.Width + 8, w.Height + 8, Mix(maroon, Black, 0.2f), 4);
            Fill.Rect(c, w.Left, w.Top, w.Width, w.Height, Fill.V(w.Top, w.Bottom, Mix(p.SkyLow, p.Far, 0.5f), Mix(p.Far, p.Mid, 0.7f)));
            Fill.Line(c, w.Left, w.Top + 30, w.Right, w.Top + 30, Mix(maroon, Black, 0.2f), 3);
        }
        // the doors at the ends and the number board
        foreach (var x in new[] { -520f, 520f }) Fill.Rect(c, x - 14, -300, 28, 230, Mix(maroon, Black, 0.3f), 3);
        using (var roof = Spline.Closed("-585,-328! -560,-346 -420,-356! 420,-356! 560,-346 585,-328!"))
            Fill.Solid(c, roof, Mix(p.Roof.Low, Black, 0.25f));
        Fill.Rect(c, -380, -378, 760, 24, Mix(p.Roof.Low, Black, 0.1f), 4);
        for (float x = -360; x < 360; x += 48) Fill.Rect(c, x, -373, 30, 12, Mix(p.SkyLow, p.Far, 0.5f).A(0.8f), 2);
        Fill.Line(c, -580, -347, 580, -347, p.Roof.Sheen.A(0.7f), 1.6f);
        Fill.Rect(c, -70, -376, 140, 28, Mix(Paper, p.Wall, 0.3f), 3);
        Lettering.Across(c, "品川", 0, -354, 22, 22, Hex("#2c2030"));
        Fill.Rect(c, 300, -392, 40, 14, dark, 3);
        Fill.Ellipse(c, -560, -150, 12, 12, Mix(Hex("#fff2c8"), p.Wall, 0.5f));
        c.Restore();
    }

    static void CableCarGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        c.Scale(CarScale);
        foreach (var w in CarWindows)
        {
            Fill.Rect(c, w.Left, w.Top, w.Width, w.Height, Fill.V(w.Top, w.Bottom, Hex("#fff0b8"), Hex("#f3a858")));
            Fill.Line(c, w.Left, w.Top + 30, w.Right, w.Top + 30, Hex("#6a3c2c"), 3);
            Fill.Glow(c, w.MidX, w.MidY, 120, 130, Hex("#ffab5c"), 0.22f);
        }
        Fill.Rect(c, -70, -376, 140, 28, Hex("#fff6d8"), 3);
        Lettering.Across(c, "品川", 0, -354, 22, 22, Hex("#2c2030"));
        Lamp.All(c, -560, -150, 12, 120, 60, 160, Hex("#ffe0a0"), 0.55f);
        Lamp.Pool(c, 0, 60, 600, s.P.Light, 0.35f);
    }

    // ---- the fire watchtower

    /// <summary>A fire watchtower of four timber legs braced in crosses, a ladder, a railed platform under a little roof, the alarm bell.</summary>
    static void FireTower(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.WoodDark, Black, 0.15f); var edge = Mix(p.RimLight, p.WoodLight, 0.5f).A(0.7f);
        const float top = -520;
        foreach (var (a, b) in new[] { (-110f, -46f), (110f, 46f) })
        {
            Fill.Solid(c, $"{a - 8},0! {b - 6},{top}! {b + 6},{top}! {a + 8},0!", wood);
            Fill.Line(c, a + 6 * p.LightSide, 0, b + 5 * p.LightSide, top, edge, 1.4f);
        }
        float X(float y, float side) => side * (110 + (46 - 110) * (y / top));
        for (float y = -40; y > top + 40; y -= 120)
        {
            float y2 = y - 120;
            Fill.Line(c, X(y, -1), y, X(y2, 1), y2, wood, 5);
            Fill.Line(c, X(y, 1), y, X(y2, -1), y2, wood, 5);
            Fill.Line(c, X(y, -1), y, X(y, 1), y, wood, 6);
        }
        // the ladder up the middle
        Fill.Line(c, -14, 0, -10, top, wood, 3); Fill.Line(c, 14, 0, 10, top, wood, 3);
        for (float y = -20; y > top; y -= 22) Fill.Line(c, -13, y, 13, y, wood, 2);
        Fill.Rect(c, -80, top - 6, 160, 12, wood);
        for (float x = -72; x <= 72; x += 16) Fill.Rect(c, x - 2, top - 50, 4, 46, wood);
        Fill.Rect(c, -80, top - 54, 160, 6, wood);
        Fill.Line(c, 0, top - 54, 0, top - 130, wood, 6);
        // the bell under its roof
        using (var bell = Spline.Closed($"-16,{top - 70}! -18,{top - 90} -10,{top - 108} 10,{top - 108} 18,{top - 90} 16,{top - 70}!"))
            Fill.Solid(c, bell, Mix(Hex("#6a5a3a"), p.Stone, 0.4f));
        Fill.Line(c, -16, top - 72, 16, top - 72, edge, 1.4f);
        Fill.Solid(c, $"-96,{top - 118}! -20,{top - 150} 0,{top - 164}! 20,{top - 150} 96,{top - 118}! 70,{top - 122} 0,{top - 140} -70,{top - 122}", p.Roof.Groove);
        Fill.Line(c, -90, top - 120, 0, top - 160, p.Roof.Sheen.A(0.6f), 1.4f);
        Fill.Line(c, 0, top - 164, 0, top - 190, wood, 3);
    }

    // ---- the temple

    /// <summary>The gate is drawn in round numbers and set at this size, so its roof fits the view and its opening still clears a tall man.</summary>
    const float GateScale = 0.8f;

    /// <summary>
    /// The way up to the temple between the houses, cut into the wooded hill behind them: a stone stair between
    /// retaining walls, a landing halfway where the walls step in, trees closing about the upper flight, the gate's
    /// roof at the top, and the temple's name on a stone post. Pivot at the foot of the stair.
    /// </summary>
    static void TempleStair(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        // the lower flight from the street to the landing, then the narrower upper flight to the gate
        StairWalls(s, 0, -246, 172, 152, 78, 58);
        StairWalls(s, -258, -432, 104, 86, 40, 30);
        Flight(s, 0, -246, 172, 152, 13);
        Landing(s, -246, -258, 158, 104);
        Flight(s, -258, -432, 104, 86, 11);
        TopGate(s, -432);
        StairWood(s, 150, 300, -330, -290);
        StairWood(s, 112, 320, -246, -200);
        StairWood(s, 98, 250, -418, -370);
        // bushes where the walls meet the street
        var bush = Mix(p.Foliage, p.Mid, 0.5f);
        foreach (var g in new[] { -1f, 1f })
            for (float x = 232; x < 360; x += r.U(26, 40))
            {
                using var spray = Growth.Spray(r, g * x, -r.U(20, 70), r.U(26, 40), r.U(12, 18));
                Fill.Solid(c, spray, Mix(bush, p.Near, r.U(0, 0.25f)));
            }
        NamePost(s);
    }

    /// <summary>
    /// One flight of n steps from y0 up to y1, half as wide as w0 at its foot and w1 at its head (it narrows a little as
    /// it climbs away), each riser in shade under the lit nose of the tread above.
    /// </summary>
    static void Flight(Sketch s, float y0, float y1, float w0, float w1, int n)
    {
        var (c, p) = (s.C, s.P);
        var stone = Mix(p.Stone, p.Wall, 0.2f); var riser = Mix(p.Stone, p.Near, 0.35f);
        for (int i = 0; i < n; i++)
        {
            float t0 = i / (float)n, t1 = (i + 1f) / n;
            float ya = y0 + (y1 - y0) * t0, yb = y0 + (y1 - y0) * t1, wa = w0 + (w1 - w0) * t0, wb = w0 + (w1 - w0) * t1;
            Fill.Solid(c, $"{-wa},{ya}! {-wb},{yb}! {wb},{yb}! {wa},{ya}!", Mix(riser, stone, (i % 2) * 0.5f + t0 * 0.3f));
            Fill.Line(c, -wb, yb, wb, yb, Mix(stone, p.RimLight, 0.4f).A(0.8f), 1.6f);
        }
    }

    /// <summary>The landing halfway: a broad flat of stone seen edge on, wider than the flight above, where climbers rest.</summary>
    static void Landing(Sketch s, float y0, float y1, float wLow, float wHigh)
    {
        var (c, p) = (s.C, s.P);
        var tread = Mix(p.Stone, p.Wall, 0.35f);
        Fill.Solid(c, $"{-wLow},{y0}! {-wLow + 6},{y1}! {wLow - 6},{y1}! {wLow},{y0}!", tread);
        Fill.Line(c, -wLow + 6, y1, wLow - 6, y1, Mix(tread, p.RimLight, 0.45f), 2);
        // the upper walls rise from the back of the landing: their footing shows as a step of shade either side
        foreach (var g in new[] { -1f, 1f })
            Fill.Solid(c, $"{g * wHigh},{y1}! {g * wLow},{y1}! {g * wLow},{y1 + 4}! {g * wHigh},{y1 + 4}!", Mix(p.Stone, p.Near, 0.5f));
    }

    /// <summary>
    /// The retaining walls either side of a flight, from y0 up to y1: laid stone in courses that shrink as they climb
    /// away, thick as t0 at the foot and t1 at the head, a coping of dressed stone along the top.
    /// </summary>
    static void StairWalls(Sketch s, float y0, float y1, float w0, float w1, float t0, float t1)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var face = Mix(p.Stone, p.Mid, 0.4f);
        foreach (var g in new[] { -1f, 1f })
        {
            using var wall = Spline.Closed($"{g * w0},{y0}! {g * w1},{y1}! {g * (w1 + t1)},{y1 + 6}! {g * (w0 + t0)},{y0}!");
            Fill.Solid(c, wall, face);
            float h0 = (y0 - y1) / 9;
            Layers.Clipped(c, wall, () =>
            {
                for (float y = y0, hgt = h0; y > y1; y -= hgt, hgt = MathF.Max(8, hgt * 0.93f))
                {
                    for (float x = w1 - 20 + r.U(0, 20); x < w0 + t0; x += r.U(20, 34) * (0.5f + hgt / 52))
                        Fill.Rect(c, g > 0 ? x : -x - 24, y - hgt + 1.5f, 24 * (0.5f + hgt / 52), hgt - 3, Mix(face, r.Chance(0.5f) ? p.RimLight : p.Near, r.U(0.05f, 0.22f)), 3);
                    Fill.Line(c, -w0 - t0, y, w0 + t0, y, Mix(face, p.Near, 0.5f).A(0.6f), 1.2f);
                }
            });
            Fill.Line(c, g * w1, y1, g * (w1 + t1), y1 + 6, Mix(p.Stone, p.RimLight, 0.35f), 4);
            Fill.Line(c, g * (w1 + t1), y1 + 6, g * (w0 + t0), y0, Mix(face, p.Near, 0.35f), 2.5f);
        }
    }

    /// <summary>
    /// The hillside's own trees pressing in on the stair: crowns either side from inner to outer, their feet going from
    /// yInner down to yOuter with the slope, lying over the walls' outer edges so the stair reads as cut into the
    /// wood, not stood against it.
    /// </summary>
    static void StairWood(Sketch s, float inner, float outer, float yInner, float yOuter)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var tone = Mix(Mix(p.Mid, p.Foliage, 0.6f), p.Near, 0.15f);
        var rim = Mix(tone, p.RimLight, 0.3f);
        foreach (var g in new[] { -1f, 1f })
            for (float x = inner + r.U(0, 10); x < outer; x += r.U(22, 34))
            {
                float t = (x - inner) / (outer - inner);
                using var crown = Growth.Crown(r, g * x, yInner + (yOuter - yInner) * t + r.U(-6, 14), r.U(22, 32));
                Layers.Rim(c, rim, 1.5f * p.LightSide, -2f, () => Fill.Shaded(c, crown, TempleHill.Shade(crown, Mix(tone, p.Near, r.U(0, 0.2f)), p)), 0.6f);
            }
    }

    /// <summary>The gate at the head of the stair, at y: two posts and a small tiled roof.</summary>
    static void TopGate(Sketch s, float y)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var post = Mix(Hex("#6a3a2c"), p.Mid, 0.45f);
        Fill.Rect(c, -58, y - 42, 116, 44, Mix(p.WoodDark, p.Mid, 0.3f));
        foreach (var x in new[] { -56f, 48f }) Fill.Rect(c, x, y - 48, 8, 50, post);
        Roof.Tiled(c, r, p.Roof, -92, 92, y - 48, 30, 34, pitch: 7);
    }

    /// <summary>The stone post at the stair's foot with the temple's name cut down its face.</summary>
    static void NamePost(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        Fill.Rect(c, -330, -330, 60, 330, Mix(p.Stone, p.Wall, 0.35f), 3);
        Fill.Rect(c, -330 + (p.LightSide > 0 ? 52 : 0), -330, 8, 330, Mix(p.Stone, p.Near, 0.4f));
        Fill.Solid(c, "-336,-330! -300,-350! -264,-330!", Mix(p.Stone, p.Wall, 0.2f));
        Lettering.Vertical(c, "瑞光寺", -300, -300, 40, Mix(Hex("#2c2030"), p.Stone, 0.2f));
    }

    /// <summary>The temple's gate: four legs and two great posts under a heavy tiled roof, its doors open onto the path within, red lanterns.</summary>
    static void TempleGate(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        c.Scale(GateScale);
        var wood = Mix(Hex("#6a3a2c"), p.Wood, 0.5f); var dark = Mix(p.WoodDark, Black, 0.2f);
        using (var opening = new SKPath())
        {
            opening.AddRect(SKRect.Create(-230, -420, 460, 420));
            Layers.Clipped(c, opening, () => ThroughTheGate(c, p, r));
        }
        foreach (var g in new[] { -1f, 1f })
        {
            // side bays with lattice screens where the guardians stand
            Fill.Rect(c, g * 240 - (g > 0 ? 0 : 360), -420, 360, 420, Mix(wood, p.WoodDark, 0.2f));
            Repeat.Lattice(c, g > 0 ? 280 : -600, -380, 320, 300, 24, 6, dark, 3);
            Fill.Rect(c, g > 0 ? 280 : -600, -80, 320, 80, Mix(p.Stone, p.Wall, 0.2f));
            Fill.Rect(c, g * 240 - 20, -460, 40, 460, wood);
            Fill.Rect(c, g * 240 + (p.LightSide > 0 ? 12 : -20), -460, 8, 460, Mix(wood, p.RimLight, 0.35f));
            Fill.Rect(c, g * 600 - 16, -440, 32, 440, wood);
            // the doors folded back
            Fill.Rect(c, g * 236 - (g > 0 ? 50 : 0), -410, 50, 410, Mix(wood, Black, 0.3f));
        }
        Fill.Rect(c, -640, -480, 1280, 30, wood);
        Fill.Rect(c, -640, -520, 1280, 40, Mix(wood, p.WoodDark, 0.4f));
        for (float x = -620; x < 620; x += 40) Fill.Rect(c, x, -516, 26, 30, Mix(wood, p.WoodLight, 0.3f), 2);
        Roof.Tiled(c, r, p.Roof, -720, 720, -520, 110, 150);
        // the temple's name board under the eave
        Fill.Rect(c, -90, -450, 180, 70, Black, 3);
        Fill.Rect(c, -84, -444, 168, 58, Mix(p.WoodDark, Hex("#2a1c18"), 0.3f), 2);
        Lettering.Across(c, "白雲山", 0, -402, 38, 52, Mix(Hex("#f0dca0"), p.Light, 0.2f));
        foreach (var x in new[] { -160f, 160f }) Lantern(c, p, x, -440);
        Fill.Rect(c, -660, -14, 1320, 14, Mix(p.Stone, p.Wall, 0.3f), 2);
    }

    /// <summary>
    /// The temple's earthen wall running off from a side of the gate (pivot at its foot against the gate, running right):
    /// plaster over a stone footing, the five white lines a temple of rank may bear, a little tiled cap, and at its far
    /// end the wall's own end face in shade under the cap's last tiles, so it stops as a wall and not as a cut.
    /// </summary>
    static void TempleWall(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float L = 270, H = 230, End = 22;
        var plaster = Mix(Hex("#d6c69c"), p.Wall, 0.45f);
        var stone = Mix(p.Stone, p.Wall, 0.25f);
        Fill.Rect(c, 0, -H, L, H - 28, Fill.V(-H, -28, Mix(plaster, p.Light, 0.12f), Mix(plaster, p.Wood, 0.2f)));
        for (int i = 0; i < 5; i++) Fill.Rect(c, 0, -H + 34 + i * 16, L, 4, Mix(Paper, p.Light, 0.3f).A(0.85f));
        // rain stains run down from under the cap
        for (float x = r.U(10, 40); x < L - 20; x += r.U(50, 90))
            Fill.Rect(c, x, -H, r.U(14, 30), r.U(40, 110), Fill.V(-H, -H + 110, p.WoodDark.A(r.U(0.1f, 0.2f)), p.WoodDark.A(0)));
        Fill.Rect(c, 0, -28, L, 28, Fill.V(-28, 0, Mix(stone, p.RimLight, 0.15f), Mix(stone, p.Near, 0.3f)));
        for (float x = 0; x < L; x += 45) Fill.Line(c, x, -28, x, 0, Mix(stone, p.Near, 0.5f).A(0.6f), 1.4f);
        // the far end: the same wall turned away, narrower and in shade
        using (var end = Spline.Polygon([new(L, -H), new(L + End, -H + 10), new(L + End, -4), new(L, 0)]))
            Fill.Shaded(c, end, Fill.V(-H, 0, Mix(plaster, p.Near, 0.45f), Mix(stone, p.Near, 0.55f)));
        Fill.Line(c, L, -H, L, 0, Mix(plaster, p.RimLight, 0.3f).A(0.7f), 1.6f);
        Roof.Tiled(c, r, p.Roof, -16, L + End + 16, -H, 44, 14, pitch: 7);
        Fill.Rect(c, 0, -H + 13, L, 10, Black.A(0.22f));
    }

    /// <summary>
    /// What the open gate shows: the flagged path running back across the court to the main hall, its lamps lit behind
    /// the doors, its great roof against the cedars, all a little paled by the evening air between.
    /// </summary>
    static void ThroughTheGate(SKCanvas c, Palette p, Rng r)
    {
        Fill.Rect(c, -230, -420, 460, 420, Fill.V(-420, -150, Mix(p.SkyLow, p.Haze, 0.3f), Mix(p.Haze, p.SkyLow, 0.2f)));
        // cedars behind the hall, in two tones, their feet in mist
        foreach (var (tone, lift) in new[] { (Mix(p.Far, p.Haze, 0.35f), 40f), (Mix(p.Far, p.Mid, 0.35f), 0f) })
            for (float x = -250 + r.U(0, 30); x < 250; x += r.U(46, 70))
            {
                float top = -420 + lift + r.U(-10, 50), w = r.U(26, 40);
                var k = Spline.K($"{x - w},-170! {x - w * 0.7f},{top + 90} {x - w * 0.35f},{top + 30} {x},{top}! {x + w * 0.35f},{top + 30} {x + w * 0.7f},{top + 90} {x + w},-170!");
                using var tree = Spline.Closed(k);
                Fill.Solid(c, tree, tone);
                for (float y = top + 24; y < -190; y += r.U(18, 26))
                    Fill.Line(c, x - w * 0.5f * (y - top) / (-170 - top), y, x + w * 0.5f * (y - top) / (-170 - top), y + 4, Mix(tone, p.Near, 0.2f).A(0.5f), 2);
            }
        Mist.Band(c, -240, 240, -230, -170, p.Haze, 0.45f);
        Layers.Tinted(c, p.Haze, 0.28f, () =>
        {
            // the hall on its stone platform: posts, a veranda rail, and lit doors in the middle bays
            var wood = Mix(Hex("#6a3a2c"), p.Wood, 0.5f);
            Fill.Rect(c, -205, -176, 410, 26, Fill.V(-176, -150, Mix(p.Stone, p.Wall, 0.3f), Mix(p.Stone, p.Near, 0.3f)));
            for (float x = -205; x < 205; x += 34) Fill.Line(c, x, -176, x, -150, Mix(p.Stone, p.Near, 0.4f).A(0.6f), 1);
            Fill.Rect(c, -40, -176, 80, 26, Mix(p.Stone, p.Wall, 0.45f));
            for (int i = 0; i < 4; i++) Fill.Line(c, -40, -170 + i * 6, 40, -170 + i * 6, Mix(p.Stone, p.Near, 0.35f), 1.2f);
            Fill.Rect(c, -178, -262, 356, 86, Mix(p.WoodDark, wood, 0.4f));
            for (int i = 0; i < 8; i++)
            {
                float x0 = -178 + i * 44.5f;
                bool lit = i >= 2 && i <= 5;
                Fill.Rect(c, x0 + 5, -250, 35, 70, lit ? Fill.V(-250, -180, Mix(p.Light, p.Wall, 0.25f), Mix(p.Light, Hex("#f3a058"), 0.5f)) : Fill.V(-250, -180, Mix(p.WoodDark, p.Mid, 0.3f), p.WoodDark));
                Repeat.Lattice(c, x0 + 5, -250, 35, 70, 3, 5, Mix(p.WoodDark, wood, 0.3f).A(lit ? 0.8f : 0.5f), 1.4f);
                Fill.Rect(c, x0, -262, 5, 86, wood);
            }
            Fill.Rect(c, 176, -262, 5, 86, wood);
            Fill.Rect(c, -186, -196, 372, 4, Mix(wood, p.WoodLight, 0.3f));
            for (float x = -186; x < 186; x += 15) Fill.Rect(c, x, -196, 2, 18, Mix(wood, p.WoodDark, 0.3f));
            Fill.Rect(c, -178, -262, 356, 18, Fill.V(-262, -244, Black.A(0.55f), Black.A(0)));
            Roof.Tiled(c, r, p.Roof, -232, 232, -262, 84, 92, pitch: 10);
        });
        // the flagged path, wide at the gate and narrowing to the hall's steps, a low stone lantern each side
        var flag = Mix(p.Stone, p.Wall, 0.35f);
        Fill.Rect(c, -230, -150, 460, 150, Fill.V(-150, 0, Mix(p.Stone, p.Haze, 0.45f), Mix(p.Stone, p.Mid, 0.2f)));
        using (var path = Spline.Closed("-40,-150! 40,-150! 200,0! -200,0!"))
            Fill.Shaded(c, path, Fill.V(-150, 0, Mix(flag, p.Haze, 0.35f), flag));
        for (float y = -144, step = 6; y < 0; y += step, step *= 1.22f)
        {
            float t = (y + 150) / 150;
            Fill.Line(c, -40 - 160 * t, y, 40 + 160 * t, y, Mix(flag, p.Near, 0.35f).A(0.55f), 0.8f + 1.4f * t);
        }
        Fill.Line(c, 0, -150, 0, 0, Mix(flag, p.Near, 0.3f).A(0.35f), 1.2f);
        foreach (var g in new[] { -1f, 1f })
        {
            var lamp = Mix(p.Stone, p.Haze, 0.3f);
            float x = g * 120;
            Fill.Rect(c, x - 4, -200, 8, 36, lamp);
            Fill.Rect(c, x - 12, -214, 24, 14, Mix(p.Light, lamp, 0.3f), 2);
            Fill.Solid(c, $"{x - 18},-214! {x},-228! {x + 18},-214!", lamp);
            Fill.Rect(c, x - 10, -168, 20, 6, lamp, 2);
        }
    }

    static void Lantern(SKCanvas c, Palette p, float x, float y)
    {
        Fill.Line(c, x, y, x, y + 30, Black, 2);
        using var body = Spline.Closed(Spline.K("-26,0! 26,0! 34,30 36,60 34,90 26,120! -26,120! -34,90 -36,60 -34,30").Place(x, y + 30, 1, 1));
        Fill.Shaded(c, body, Fill.V(y + 30, y + 150, Mix(Hex("#d8483a"), p.Mid, 0.25f), Mix(Hex("#9a2a26"), p.Mid, 0.3f)));
        Fill.Rect(c, x - 28, y + 26, 56, 10, Black, 2);
        Fill.Rect(c, x - 28, y + 146, 56, 10, Black, 2);
        Lettering.Centred(c, "寺", x, y + 104, 40, Hex("#2c1a1c"));
    }

    static void TempleGateGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        c.Scale(GateScale);
        foreach (var x in new[] { -160f, 160f })
        {
            using var body = Spline.Closed(Spline.K("-26,0! 26,0! 34,30 36,60 34,90 26,120! -26,120! -34,90 -36,60 -34,30").Place(x, -410, 1, 1));
            using (var sh = SKShader.CreateRadialGradient(new SKPoint(x, -350), 60, [Hex("#fff3c4"), Hex("#ffb070"), Hex("#e0553a")], [0, 0.5f, 1], SKShaderTileMode.Clamp))
                Fill.Shaded(c, body, sh.WithLocalMatrix(SKMatrix.Identity));
            Lettering.Centred(c, "寺", x, -306, 40, Hex("#4a1a1c"));
            Lamp.Halo(c, x, -350, 170, Hex("#ffab5c"), 0.5f);
        }
        Lamp.Pool(c, 0, 30, 520, s.P.Light, 0.45f);
    }

    // ---- the river

    /// <summary>A wooden bridge seen from the bank: a low arch on trestle piers, railings with bronze caps on their posts.</summary>
    static void Bridge(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.Wood, p.Far, 0.25f); var dark = Mix(p.WoodDark, p.Far, 0.2f); var cap = Mix(Hex("#6a8a6a"), p.Far, 0.3f);
        float Deck(float x) => -150 - 70 * (1 - x * x / (820 * 820));
        foreach (var x in new[] { -560f, -280f, 0f, 280f, 560f })
        {
            float y = Deck(x);
            Fill.Solid(c, $"{x - 18},{y}! {x - 30},40! {x + 30},40! {x + 18},{y}!", dark);
            Fill.Line(c, x - 22, y + 40, x + 22, 20, dark, 5);
            Fill.Line(c, x + 22, y + 40, x - 22, 20, dark, 5);
            // its reflection in the water
            Fill.Rect(c, x - 24, 44, 48, 80, Fill.V(44, 124, dark.A(0.4f), dark.A(0)));
        }
        using var deck = new SKPath();
        deck.MoveTo(-860, Deck(-860));
        for (float x = -860; x <= 860; x += 20) deck.LineTo(x, Deck(x));
        for (float x = 860; x >= -860; x -= 20) deck.LineTo(x, Deck(x) + 34);
        deck.Close();
        Fill.Solid(c, deck, wood);
        using (var edge = new SKPath())
        {
            edge.MoveTo(-860, Deck(-860) + 34);
            for (float x = -860; x <= 860; x += 20) edge.LineTo(x, Deck(x) + 34);
            Fill.Stroke(c, edge, dark, 5);
        }
        using (var rail = new SKPath())
        {
            rail.MoveTo(-860, Deck(-860) - 60);
            for (float x = -860; x <= 860; x += 20) rail.LineTo(x, Deck(x) - 60);
            Fill.Stroke(c, rail, wood, 9);
            c.Save(); c.Translate(0, -4); Fill.Stroke(c, rail, Mix(p.RimLight, wood, 0.5f).A(0.7f), 1.6f); c.Restore();
            c.Save(); c.Translate(0, 30); Fill.Stroke(c, rail, dark, 4); c.Restore();
        }
        foreach (var g in new[] { -1f, 1f }) Abutment(c, p, g, Deck(860) + 30);
        for (float x = -840; x <= 840; x += 120)
        {
            float y = Deck(x);
            Fill.Rect(c, x - 7, y - 72, 14, 74, dark);
            if (MathF.Abs(x) > 700 || MathF.Abs(x) < 10)
            {
                Fill.Rect(c, x - 11, y - 86, 22, 86, wood);
                Fill.Solid(c, $"{x - 12},{y - 86}! {x - 10},{y - 100} {x},{y - 112}! {x + 10},{y - 100} {x + 12},{y - 86}!", cap);
            }
        }
    }

    /// <summary>
    /// The stone pier a bridge's end rests on (side -1 left, 1 right), from under the deck at <paramref name="top"/> down
    /// into the water: dressed blocks in courses, battered out toward the foot, lit on the light's side, its footing
    /// darkened by the water and mirrored in it, so it stands as stone and not as a shape the river shows through.
    /// </summary>
    static void Abutment(SKCanvas c, Palette p, float side, float top)
    {
        const float foot = 40;
        var stone = Mix(p.Stone, p.Wall, 0.3f);
        var joint = Mix(stone, p.Near, 0.55f);
        bool lit = side * p.LightSide > 0;
        using var pier = Spline.Polygon([new(side * 790, top), new(side * 888, top), new(side * 904, foot), new(side * 768, foot)]);
        float x0 = MathF.Min(side * 768, side * 904), x1 = MathF.Max(side * 768, side * 904);
        Fill.Shaded(c, pier, Fill.H(x0, x1, lit ? [Mix(stone, p.Near, 0.25f), Mix(stone, p.RimLight, 0.3f)] : [Mix(stone, p.RimLight, 0.2f), Mix(stone, p.Near, 0.35f)], [0, 1]));
        Layers.Clipped(c, pier, () =>
        {
            int row = 0;
            for (float y = top + 18; y < foot; y += 19, row++)
            {
                Fill.Line(c, x0, y, x1, y, joint.A(0.8f), 1.6f);
                for (float x = 760 + row % 2 * 24; x < 910; x += 48) Fill.Line(c, side * x, y, side * x, y + 19, joint.A(0.7f), 1.4f);
                Fill.Line(c, x0, y + 2, x1, y + 2, Mix(stone, p.RimLight, 0.4f).A(0.35f), 1);
            }
            // the wet footing, darker where the river rises and falls on it
            Fill.Rect(c, x0, foot - 26, x1 - x0, 26, Fill.V(foot - 26, foot, Mix(p.Near, p.Far, 0.4f).A(0), Mix(p.Near, p.Far, 0.4f).A(0.55f)));
        });
        // the cap stone the deck rests on
        Fill.Rect(c, MathF.Min(side * 782, side * 896), top - 4, 114, 20, Mix(stone, p.RimLight, 0.22f), 3);
        Fill.Line(c, MathF.Min(side * 786, side * 892), top - 2, MathF.Max(side * 786, side * 892), top - 2, Mix(p.RimLight, stone, 0.4f).A(0.7f), 1.4f);
        Fill.Stroke(c, pier, Mix(p.Near, Black, 0.3f).A(0.6f), 2);
        Fill.Rect(c, x0, foot + 4, x1 - x0, 70, Fill.V(foot + 4, foot + 74, stone.A(0.35f), stone.A(0)));
    }

    // ---- the lottery stall

    /// <summary>The year-end lottery: a counter hung with red and white, the six-sided drum wheel on it, the prize board and lanterns over it.</summary>
    static void LotteryStall(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        var wood = Mix(p.WoodLight, p.Wood, 0.5f); var dark = Mix(p.WoodDark, Black, 0.2f);
        var red = Mix(Hex("#c8362e"), p.Mid, 0.15f); var white = Mix(Hex("#f4ece0"), p.Wall, 0.3f);
        foreach (var x in new[] { -300f, 300f }) Fill.Rect(c, x - 9, -440, 18, 440, dark);
        Fill.Rect(c, -320, -448, 640, 20, dark);
        // the banner across the top: the year-end great lottery
        Fill.Rect(c, -280, -428, 560, 80, Mix(Paper, p.Wall, 0.25f), 3);
        Fill.Rect(c, -280, -428, 560, 8, red);
        Lettering.Across(c, "歳末大福引", 0, -368, 48, 100, Mix(Hex("#9a2a26"), p.Mid, 0.1f));
        // the counter, skirted in red and white
        Fill.Rect(c, -280, -170, 560, 170, white);
        for (float x = -280; x < 280; x += 80) Fill.Rect(c, x, -170, 40, 170, red);
        Fill.Rect(c, -290, -184, 580, 18, wood, 3);
        Fill.Line(c, -290, -184, 290, -184, Mix(p.RimLight, wood, 0.4f), 1.6f);
        // the drum wheel on its stand, with its crank
        c.Save(); c.Translate(-90, -270);
        Fill.Line(c, -50, 86, 0, 0, dark, 6); Fill.Line(c, 50, 86, 0, 0, dark, 6);
        using (var hex = new SKPath())
        {
            for (int i = 0; i < 6; i++) { float a = MathF.PI / 6 + i * MathF.PI / 3; if (i == 0) hex.MoveTo(MathF.Cos(a) * 66, MathF.Sin(a) * 66); else hex.LineTo(MathF.Cos(a) * 66, MathF.Sin(a) * 66); }
            hex.Close();
            Fill.Shaded(c, hex, Fill.V(-66, 66, Mix(Hex("#d8a45a"), p.Light, 0.2f), Mix(Hex("#8a5a2a"), p.Wood, 0.3f)));
            Fill.Stroke(c, hex, dark, 4);
        }
        for (int i = 0; i < 3; i++) { float a = MathF.PI / 6 + i * MathF.PI / 3; Fill.Line(c, MathF.Cos(a) * 66, MathF.Sin(a) * 66, -MathF.Cos(a) * 66, -MathF.Sin(a) * 66, dark.A(0.5f), 2); }
        Fill.Ellipse(c, 0, 0, 10, 10, dark);
        Fill.Line(c, 0, 0, 70, -30, dark, 5);
        Fill.Line(c, 70, -30, 70, -56, dark, 7);
        c.Restore();
        // the tray for the balls, a hand bell, and the prizes on the shelf
        Fill.Rect(c, -20, -200, 90, 16, dark, 3);
        foreach (var (x, col) in new[] { (0f, "#ffffff"), (20f, "#e04030"), (40f, "#f0c040"), (55f, "#ffffff") }) Fill.Ellipse(c, x, -204, 6, 6, Mix(Hex(col), p.Mid, 0.15f));
        Fill.Solid(c, "130,-184! 140,-214 160,-224! 180,-214 190,-184!", Mix(Hex("#c9a24a"), p.Stone, 0.2f));
        Fill.Line(c, 160, -224, 160, -250, dark, 5);
        // The shelf hangs low enough that its tallest prize stops short of the banner's lettering.
        const float shelf = -292;
        Fill.Rect(c, -270, shelf, 540, 10, wood);
        foreach (var (x, w, h, col) in new[] { (140f, 60f, 38f, "#b5483c"), (210f, 40f, 48f, "#34486a"), (60f, 50f, 32f, "#e0c080"), (-240f, 70f, 44f, "#5a7a4a") })
        {
            Fill.Rect(c, x, shelf - h, w, h, Mix(Hex(col), p.Mid, 0.2f), 3);
            Fill.Line(c, x + w / 2, shelf - h, x + w / 2, shelf, Mix(Paper, p.Wall, 0.2f), 3);
        }
        foreach (var x in new[] { -220f, -110f, 110f, 220f }) Fill.Ellipse(c, x, -460, 20, 26, Mix(Hex("#e0503a"), p.Mid, 0.3f));
        // the stool she stands on behind the counter
        Fill.Rect(c, 230, -240, 80, 12, wood, 2);
    }

    static void LotteryStallGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        foreach (var x in new[] { -220f, -110f, 110f, 220f })
        {
            using (var sh = SKShader.CreateRadialGradient(new SKPoint(x, -460), 26, [Hex("#fff3c4"), Hex("#ff9a60")], SKShaderTileMode.Clamp))
            using (var body = new SKPath()) { body.AddOval(SKRect.Create(x - 20, -486, 40, 52)); Fill.Shaded(c, body, sh.WithLocalMatrix(SKMatrix.Identity)); }
            Lamp.Halo(c, x, -460, 110, Hex("#ffab5c"), 0.5f);
        }
        Fill.Glow(c, 0, -300, 380, 200, Hex("#ffd89a"), 0.25f);
        Lamp.Pool(c, 0, 40, 420, s.P.Light, 0.5f);
    }
}
