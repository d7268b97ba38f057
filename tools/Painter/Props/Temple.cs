using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Inside the temple's wall: the main hall on its stone platform, the pond of carp before the priests' rooms, the duck
/// pond by the stable, and the stable itself where the temple's three horses stand. Painted in points, pivot at the
/// middle of the foot; the hall's lit doors are the NAME-glow picture with the same pivot.
/// </summary>
public static class Temple
{
    const float HallW = 620, Platform = 70, Eave = 330;

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "temple-hall", new(-9.4f, -8.4f, 9.4f, 1.4f), s => { s.InPoints(); Sun.OnFront(s, -HallW, HallW, 80, 90, () => Hall(s)); });
        yield return new Prop("props", "temple-hall-glow", new(-9.4f, -7.4f, 9.4f, 2.6f), HallGlow);
        yield return new Prop("props", "pond-carp", new(-5.8f, -0.9f, 5.8f, 0.9f), s => Pond(s, koi: true));
        yield return new Prop("props", "pond-duck", new(-5.8f, -1.8f, 5.8f, 0.9f), s => Pond(s, koi: false));
        yield return new Prop("props", "stable", new(-8.6f, -6.2f, 8.6f, 1.6f), s => { s.InPoints(); Sun.OnFront(s, -600, 600, 60, 80, () => Stable(s)); });
        yield return new Prop("props", "offering-box", new(-0.9f, -1.0f, 0.9f, 0.12f), OfferingBox, "day") { Stands = true };
        yield return new Prop("props", "offering-coins", new(-0.3f, -0.12f, 0.3f, 0.06f), OfferingCoins, "day");
        yield return new Prop("props", "rice-bowl", new(-0.3f, -0.36f, 0.3f, 0.06f), RiceBowl, "interior");
        yield return new Prop("props", "dog-dish", new(-0.36f, -0.16f, 0.36f, 0.06f), DogDish, "interior") { Stands = true };
        // the stones Hana and Kuyoin throw in the training yards: they spin in flight, so the pivot is the middle
        yield return new Prop("props", "training-rock", new(-0.36f, -0.32f, 0.36f, 0.32f), TrainingRock, "day");
        yield return new Prop("props", "training-rock-glow", new(-0.9f, -0.9f, 0.9f, 0.9f), TrainingRockGlow, "day") { Bleeds = true };
    }

    /// <summary>A second bowl of Gensan's supper, heaped high: black lacquer outside, red within, the rice steaming.</summary>
    static void RiceBowl(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        var lacquer = Mix(Hex("#2a1c1c"), p.WoodDark, 0.2f); var red = Mix(Hex("#a8302a"), p.Wood, 0.2f);
        var rice = Mix(Paper, p.Light, 0.4f);
        using (var heap = new SKPath()) { heap.AddOval(new SKRect(-20, -30, 20, -8)); Fill.Solid(c, heap, rice); Fill.Stroke(c, heap, Mix(rice, Black, 0.35f), 1.2f); }
        using (var bowl = Spline.Closed("-22,-16! 22,-16! 17,-4 9,0! -9,0! -17,-4"))
        {
            Fill.Stroke(c, bowl, Black, 2.4f);
            Fill.Shaded(c, bowl, Fill.H(-22, 22, p.LightSide > 0 ? [lacquer, Mix(lacquer, p.Light, 0.25f)] : [Mix(lacquer, p.Light, 0.25f), lacquer], [0, 1]));
        }
        Fill.Line(c, -21, -15, 21, -15, red, 2.2f);
        Fill.Rect(c, -9, -1, 18, 3, lacquer, 1);
    }

    /// <summary>A shallow wooden dish on the floor for a dog's supper.</summary>
    static void DogDish(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        var wood = Mix(p.Wood, p.WoodLight, 0.3f);
        using (var dish = Spline.Closed("-30,-10! 30,-10! 24,0! -24,0!"))
        {
            Fill.Stroke(c, dish, Black, 2.4f);
            Fill.Shaded(c, dish, Fill.H(-30, 30, [Mix(wood, p.Light, 0.25f), wood, Mix(wood, p.WoodDark, 0.4f)], [0, 0.5f, 1]));
        }
        using (var rim = new SKPath()) { rim.AddOval(new SKRect(-30, -13, 30, -7)); Fill.Solid(c, rim, Mix(wood, p.WoodDark, 0.5f)); Fill.Stroke(c, rim, Black, 1.6f); }
    }

    /// <summary>The temple's own offering box, set out on the sand where the club sits after the training: dark wood,
    /// a slatted top the coins drop through, the two characters for an offering on its front.</summary>
    static void OfferingBox(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(p.WoodDark, p.Wood, 0.55f); var dark = Mix(p.WoodDark, Black, 0.3f); var lit = Mix(wood, p.Light, 0.25f);
        using (var body = Spline.Closed("-66,-62! 66,-62! 60,0! -60,0!"))
        {
            Fill.Stroke(c, body, Black, 3);
            Fill.Shaded(c, body, Fill.H(-66, 66, p.LightSide > 0 ? [Mix(wood, dark, 0.4f), wood, lit] : [lit, wood, Mix(wood, dark, 0.4f)], [0, 0.5f, 1]));
            Layers.Clipped(c, body, () =>
            {
                for (float x = -58; x < 60; x += r.U(10, 14)) Fill.Line(c, x, -60, x * 0.92f, 0, dark.A(0.35f), 1);
                Fill.Rect(c, -70, -12, 140, 6, dark.A(0.6f));
            });
        }
        // the slatted top, the slats dark between, and the feet
        Fill.Rect(c, -72, -76, 144, 16, Black, 3);
        Fill.Rect(c, -70, -74, 140, 12, Mix(lit, p.WoodLight, 0.3f), 2);
        for (float x = -62; x < 64; x += 12) Fill.Rect(c, x, -73, 5, 10, dark);
        Fill.Rect(c, -62, -4, 16, 10, dark, 2);
        Fill.Rect(c, 46, -4, 16, 10, dark, 2);
        Lettering.Centred(c, "賽銭", 0, -22, 26, Mix(Hex("#f0dca0"), p.Light, 0.3f).A(0.9f));
    }

    /// <summary>Hana's coins, the paper's pay for the errands, come to rest on the box's slats before they drop through.</summary>
    static void OfferingCoins(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        var copper = Mix(Hex("#b8743a"), p.Light, 0.15f); var silver = Mix(Hex("#c8c8c0"), p.Light, 0.2f);
        foreach (var (x, y, coin) in new[] { (-14f, -3f, copper), (2f, -5f, silver), (15f, -2f, copper), (-4f, 0f, silver) })
        {
            Fill.Ellipse(c, x, y, 8, 3.6f, Black);
            Fill.Ellipse(c, x, y - 0.6f, 7, 2.8f, coin);
            Fill.Ellipse(c, x - 1.5f, y - 1.2f, 2.6f, 1f, Mix(coin, Paper, 0.6f));
        }
    }

    static SKColor Vermilion(Palette p) => Mix(Hex("#a8402e"), p.Wood, 0.45f);

    /// <summary>
    /// The main hall: a stone platform with steps up the middle, a veranda round it behind a low rail, eight bays of
    /// doors between red-brown posts, the offering box at the top of the steps and the great roof over all.
    /// </summary>
    static void Hall(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var wood = Vermilion(p);
        var stone = Mix(p.Stone, p.Wall, 0.3f);
        // platform, its cut stones, and the steps up the middle
        Fill.Rect(c, -HallW - 20, -Platform, 2 * HallW + 40, Platform, Fill.V(-Platform, 0, Mix(stone, p.RimLight, 0.15f), Mix(stone, p.Near, 0.35f)));
        for (float x = -HallW - 20; x < HallW + 20; x += r.U(60, 90)) Fill.Line(c, x, -Platform, x, 0, Mix(stone, p.Near, 0.5f).A(0.55f), 1.5f);
        Fill.Line(c, -HallW - 20, -Platform / 2, HallW + 20, -Platform / 2, Mix(stone, p.Near, 0.5f).A(0.45f), 1.5f);
        for (int i = 0; i < 5; i++)
        {
            float w = 120 + i * 16, y = -Platform + i * 14;
            Fill.Rect(c, -w, y, 2 * w, 14, Mix(stone, p.Wall, 0.35f + 0.05f * i));
            Fill.Line(c, -w, y, w, y, Mix(p.RimLight, stone, 0.5f).A(0.7f), 1.4f);
        }
        // the body of the hall: posts and bays of doors, latticed above and panelled below
        const float top = -Eave, foot = -Platform - 40;
        Fill.Rect(c, -HallW + 40, top, 2 * HallW - 80, foot - top, Mix(p.WoodDark, wood, 0.35f));
        const int bays = 8;
        float bay = (2 * HallW - 80) / bays;
        for (int i = 0; i < bays; i++)
        {
            float x0 = -HallW + 40 + i * bay;
            var paper = Mix(p.Wall, Paper, Dark(p) ? 0.05f : 0.45f);
            Fill.Rect(c, x0 + 12, top + 50, bay - 24, foot - top - 90, Fill.V(top + 50, foot - 40, Mix(paper, p.Light, 0.1f), Mix(paper, p.WoodDark, 0.25f)));
            Repeat.Lattice(c, x0 + 12, top + 50, bay - 24, foot - top - 90, 6, 10, Mix(p.WoodDark, wood, 0.3f), 2.4f);
            Repeat.Boards(c, r, x0 + 12, foot - 40, bay - 24, 40, 14, Mix(wood, p.WoodDark, 0.3f), p.WoodDark, Mix(wood, p.WoodLight, 0.3f));
            Fill.Rect(c, x0 - 9, top, 18, foot - top, wood);
            Fill.Rect(c, x0 + (p.LightSide > 0 ? 4 : -9), top, 5, foot - top, Mix(wood, p.RimLight, 0.35f));
        }
        Fill.Rect(c, HallW - 49, top, 18, foot - top, wood);
        // tie beams and the bracket sets under the eaves
        Fill.Rect(c, -HallW + 30, top, 2 * HallW - 60, 22, Mix(wood, p.WoodDark, 0.2f));
        Fill.Rect(c, -HallW + 30, top + 30, 2 * HallW - 60, 10, Mix(wood, p.WoodDark, 0.35f));
        for (float x = -HallW + 40; x <= HallW - 40; x += bay)
            for (int k = 0; k < 3; k++) Fill.Rect(c, x - 18 + k * 12, top - 20 + k * 6, 12, 14, Mix(wood, p.WoodLight, 0.25f), 2);
        Fill.Rect(c, -HallW + 40, top + 40, 2 * HallW - 80, 18, Fill.V(top + 40, top + 58, Black.A(0.45f), Black.A(0)));
        // the veranda and its rail
        Fill.Rect(c, -HallW, foot, 2 * HallW, 12, Mix(p.WoodLight, p.Wood, 0.4f));
        Fill.Rect(c, -HallW, foot + 12, 2 * HallW, -Platform - foot - 12, Mix(p.WoodDark, p.Near, 0.3f));
        Fill.Line(c, -HallW, foot - 34, -140, foot - 34, wood, 6);
        Fill.Line(c, 140, foot - 34, HallW, foot - 34, wood, 6);
        for (float x = -HallW; x <= HallW; x += 26)
            if (MathF.Abs(x) > 140) Fill.Rect(c, x - 2, foot - 34, 4, 34, Mix(wood, p.WoodDark, 0.3f));
        // the offering box with its slatted top, and the bell rope hanging over it
        Fill.Rect(c, -70, foot - 56, 140, 56, Mix(p.WoodDark, p.Wood, 0.5f), 3);
        for (float x = -62; x < 62; x += 12) Fill.Rect(c, x, foot - 56, 6, 10, Mix(p.WoodLight, p.Wood, 0.3f));
        Lettering.Centred(c, "賽銭", 0, foot - 16, 24, Mix(Hex("#f0dca0"), p.Light, 0.3f).A(0.85f));
        Fill.Line(c, 0, top + 40, 0, foot - 70, Mix(Hex("#c9a25c"), p.Wood, 0.3f), 7);
        Fill.Line(c, 8, top + 40, 8, foot - 80, Mix(Hex("#d84a3a"), p.Wood, 0.3f), 4);
        Fill.Ellipse(c, 0, top + 44, 20, 16, Mix(Hex("#c9a25c"), p.WoodLight, 0.3f));
        // the roof: a deep lower eave and the hip above it, the name board between
        Roof.Tiled(c, r, p.Roof, -HallW - 130, HallW + 130, top - 20, 130, 190, pitch: 14);
        Roof.Tiled(c, r, p.Roof, -HallW + 120, HallW - 120, top - 150, 150, 170, pitch: 14);
        Fill.Rect(c, -80, top - 118, 160, 56, Black, 3);
        Fill.Rect(c, -74, top - 112, 148, 44, Mix(p.WoodDark, Hex("#2a1c18"), 0.3f), 2);
        Lettering.Across(c, "本堂", 0, top - 76, 30, 46, Mix(Hex("#f0dca0"), p.Light, 0.2f));
    }

    /// <summary>By night the middle four bays glow, the lamps burning before the altar behind their paper.</summary>
    static void HallGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        const float top = -Eave, foot = -Platform - 40, bay = (2 * HallW - 80) / 8f;
        for (int i = 2; i < 6; i++)
        {
            float x0 = -HallW + 40 + i * bay;
            Fill.Rect(c, x0 + 12, top + 50, bay - 24, foot - top - 90, Fill.V(top + 50, foot - 40, Hex("#ffe4a8").A(0.85f), Hex("#f3a058").A(0.75f)));
            Repeat.Lattice(c, x0 + 12, top + 50, bay - 24, foot - top - 90, 6, 10, Hex("#5a3424").A(0.8f), 2.4f);
        }
        Lamp.Halo(c, 0, (top + foot) / 2, 420, Hex("#ffab5c"), 0.35f);
        Lamp.Pool(c, 0, 0, 380, Hex("#ffab5c"), 0.3f);
    }

    /// <summary>
    /// A garden pond seen low across the ground, its pivot at the middle of the water: a long oval of still water inside
    /// a ring of rounded stones, the sky's light in streaks on it, and either carp (red, white and gold, under the
    /// surface) or reeds and ducks on it. It lies between the wall and where people walk, so they pass along its near rim.
    /// </summary>
    static void Pond(Sketch s, bool koi)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float W = 470, D = 40;
        var water = Mix(p.SkyLow, p.Mid, koi ? 0.45f : 0.35f);
        using (var pond = new SKPath())
        {
            pond.AddOval(new SKRect(-W, -D, W, D));
            Fill.Shaded(c, pond, Fill.V(-D, D, Mix(water, p.Near, 0.35f), water, Mix(water, p.SkyTop, 0.3f)));
            Layers.Clipped(c, pond, () =>
            {
                for (int i = 0; i < 6; i++)
                {
                    float y = -D + 12 + i * 12, x = r.U(-W * 0.7f, W * 0.5f);
                    Fill.Rect(c, x, y, r.U(80, 220), 2.5f, Mix(p.SkyLow, p.RimLight, 0.5f).A(0.35f), 1);
                }
                if (koi)
                    foreach (var (x, y, k, col) in new[] { (-230f, 2f, 1f, "#e8662f"), (-60f, 18f, -1f, "#f3efe4"), (130f, -8f, 1f, "#e8a02f"), (290f, 14f, -1f, "#d8462a"), (20f, -14f, 1f, "#f3efe4") })
                        Carp(c, p, x, y, k, Hex(col), col == "#f3efe4");
            });
        }
        // stones round the rim: the far ones small and pale, the near ones larger, in shade at their feet
        for (float a = 0; a < MathF.Tau; a += r.U(0.16f, 0.24f))
        {
            float x = W * MathF.Cos(a), y = D * MathF.Sin(a), near = (MathF.Sin(a) + 1) / 2;
            float rx = r.U(24, 36) * (0.7f + 0.5f * near), ry = rx * 0.45f;
            var tone = Mix(p.Stone, p.Wall, r.U(0.1f, 0.4f));
            Fill.Ellipse(c, x, y + ry * 0.4f, rx, ry, Mix(tone, p.Near, 0.5f));
            Fill.Ellipse(c, x, y, rx, ry * 0.9f, tone);
            Fill.Ellipse(c, x - rx * 0.2f * p.LightSide * -1, y - ry * 0.35f, rx * 0.6f, ry * 0.35f, Mix(tone, p.RimLight, 0.35f));
        }
        if (koi) return;
        // reeds at the far end and two ducks on the water
        for (int i = 0; i < 14; i++)
        {
            float x = W * 0.55f + r.U(-60, 90), h = r.U(60, 110);
            Fill.Line(c, x, -D * 0.6f, x + r.U(-12, 12), -D * 0.6f - h, Mix(p.Foliage, Hex("#a89a5a"), 0.4f), 3);
        }
        foreach (var (x, k) in new[] { (-120f, 1f), (80f, -1f) }) Duck(c, p, x, 8, k);
    }

    static void Carp(SKCanvas c, Palette p, float x, float y, float dir, SKColor body, bool spotted)
    {
        var under = Mix(body, Mix(p.SkyLow, p.Mid, 0.45f), 0.25f);
        using var fish = Spline.Closed(Spline.K("-40,0 -20,-10 14,-8 34,-2! 48,-10! 44,0 48,10! 34,2 14,8 -20,10").Place(x, y, dir * 0.8f, 0.6f));
        Fill.Solid(c, fish, under);
        if (spotted) Fill.Ellipse(c, x - dir * 18, y - 1, 10, 4, Mix(Hex("#d8462a"), under, 0.2f));
        Fill.Ellipse(c, x - dir * 24, y - 1, 3, 2, Mix(p.RimLight, body, 0.3f).A(0.7f));
    }

    static void Duck(SKCanvas c, Palette p, float x, float y, float dir)
    {
        var brown = Mix(Hex("#8a6a48"), p.Wood, 0.3f);
        Fill.Ellipse(c, x, y + 6, 46, 8, Black.A(0.2f));
        using (var body = Spline.Closed(Spline.K("-40,0! -30,-20 0,-26 26,-18 34,-6! 30,4 -30,4").Place(x, y, dir, 1)))
            Fill.Solid(c, body, brown);
        Fill.Ellipse(c, x + dir * 30, y - 34, 14, 13, Mix(Hex("#2f6a4a"), p.Foliage, 0.3f));
        Fill.Rect(c, x + dir * 22, y - 24, 14, 6, Paper.A(0.8f));
        using (var bill = Spline.Closed(Spline.K("40,-36! 56,-32! 40,-30!").Place(x, y, dir, 1)))
            Fill.Solid(c, bill, Mix(Hex("#e8b04a"), p.Wood, 0.25f));
        Fill.Ellipse(c, x + dir * 34, y - 37, 2.5f, 2.5f, Black);
        Fill.Line(c, x - dir * 20, y - 10, x + dir * 14, y - 16, Mix(brown, p.WoodDark, 0.4f), 3);
    }

    /// <summary>
    /// The temple's stable: a long low house of dark boards open along its front, three stalls between posts with a bar
    /// across each, straw on the floor, a manger, bridles on pegs and a shingled roof.
    /// </summary>
    static void Stable(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        const float L = 560, H = 330;
        var wood = Mix(p.Wood, Hex("#6a4a36"), 0.35f);
        // the dark inside and the back wall's boards
        Fill.Rect(c, -L, -H, 2 * L, H, Mix(p.WoodDark, p.Near, 0.25f));
        Repeat.Boards(c, r, -L, -H, 2 * L, H, 26, Mix(p.WoodDark, wood, 0.3f), Mix(p.WoodDark, Black, 0.2f), Mix(p.WoodDark, wood, 0.5f));
        Fill.Rect(c, -L, -H, 2 * L, 90, Fill.V(-H, -H + 90, Black.A(0.5f), Black.A(0)));
        // straw on the floor and a manger along the back
        Fill.Rect(c, -L, -26, 2 * L, 26, Mix(Hex("#c9a85a"), p.WoodLight, 0.45f));
        for (int i = 0; i < 160; i++)
        {
            float x = r.U(-L, L), y = r.U(-30, 0);
            Fill.Line(c, x, y, x + r.U(-16, 16), y - r.U(2, 8), Mix(Hex("#e0c478"), p.Light, 0.2f).A(0.6f), 1.4f);
        }
        for (int i = 0; i < 3; i++)
        {
            float x0 = -L + i * (2 * L / 3f);
            Fill.Rect(c, x0 + 60, -150, 2 * L / 3f - 120, 40, Mix(wood, p.WoodDark, 0.3f), 3);
            Fill.Rect(c, x0 + 66, -156, 2 * L / 3f - 132, 10, Mix(Hex("#c9a85a"), p.Wood, 0.4f), 4);
            // bridle and rope on a peg
            Fill.Ellipse(c, x0 + 48, -230, 14, 20, Mix(p.WoodDark, Black, 0.2f));
            Fill.Line(c, x0 + 48, -250, x0 + 48, -190, Mix(Hex("#a8884a"), p.Wood, 0.4f), 2.5f);
        }
        // posts and the bars across the stalls
        for (int i = 0; i <= 3; i++)
        {
            float x = -L + i * (2 * L / 3f);
            Fill.Rect(c, x - 12, -H, 24, H, wood);
            Fill.Rect(c, x + (p.LightSide > 0 ? 5 : -12), -H, 7, H, Mix(wood, p.RimLight, 0.3f));
        }
        Fill.Line(c, -L, -120, L, -120, Mix(wood, p.WoodLight, 0.2f), 8);
        Fill.Rect(c, -L - 20, -H - 16, 2 * L + 40, 22, Mix(wood, p.WoodDark, 0.3f));
        // shingled roof, shallow and long
        using (var roof = Spline.Polygon([new(-L - 90, -H - 10), new(L + 90, -H - 10), new(L - 40, -H - 130), new(-L + 40, -H - 130)]))
        {
            var shingle = Mix(Hex("#6a5a52"), p.WoodDark, 0.45f);
            Fill.Shaded(c, roof, Fill.V(-H - 130, -H - 10, Mix(shingle, p.RimLight, 0.2f), shingle));
            Layers.Clipped(c, roof, () =>
            {
                for (float y = -H - 124; y < -H; y += 14)
                    for (float x = -L - 90 + r.U(0, 20); x < L + 90; x += r.U(24, 40))
                        Fill.Line(c, x, y, x, y + 12, Mix(shingle, p.WoodDark, 0.4f).A(0.5f), 1.2f);
            });
            Fill.Line(c, -L + 40, -H - 130, L - 40, -H - 130, Mix(p.RimLight, shingle, 0.4f), 3);
        }
        Fill.Rect(c, -L - 80, -H - 12, 2 * L + 160, 14, Black.A(0.6f));
        // a board with the temple's mark over the middle stall
        Fill.Rect(c, -46, -H + 20, 92, 36, Mix(p.Wall, Paper, 0.3f), 2);
        Lettering.Centred(c, "馬", 0, -H + 50, 30, Mix(p.WoodDark, Black, 0.3f));
    }

    /// <summary>
    /// A river stone the size of a fist and a half, grey with a brown cast: ink round it, a shaded underside, the
    /// sunlit top and a chip or two, so its spin reads as it flies.
    /// </summary>
    static void TrainingRock(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(Hex("#8a8478"), p.Stone, 0.25f);
        const string outline = "-28,4 -22,-16 -6,-25 14,-22 27,-9 26,10 12,22 -10,23 -24,16";
        Fill.Solid(c, "-30,4 -24,-18 -6,-27 15,-24 29,-10 28,11 13,24 -11,25 -26,17", Black.A(0.85f));
        using (var body = Spline.Closed(outline))
        {
            Fill.Shaded(c, body, Fill.V(-25, 23, [Mix(stone, p.RimLight, 0.35f), stone, Mix(stone, Hex("#3c4a7a"), 0.45f)], [0, 0.45f, 1]));
            Layers.Clipped(c, body, () =>
            {
                // a pale vein across it and a darker chip, placed by the dice so no two throws look alike
                float v = r.U(-8, 8);
                Fill.Line(c, -26, v - 6, 26, v + 4, Mix(stone, Paper, 0.45f).A(0.7f), 2.2f);
                Fill.Ellipse(c, r.U(6, 14), r.U(4, 12), 7, 4, Mix(stone, p.WoodDark, 0.45f).A(0.8f));
                Fill.Ellipse(c, -10, -14, 9, 5, Mix(p.RimLight, Paper, 0.3f).A(0.55f));
            });
        }
    }

    /// <summary>The hold on a stopped stone: a soft pale ring of the cold light round it, faint at its edge.</summary>
    static void TrainingRockGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        Fill.Glow(c, 0, 0, 78, 78, Hex("#cdf0f0"), 0.55f);
        Fill.Glow(c, 0, 0, 40, 40, Hex("#f4fcff"), 0.5f);
    }

    static bool Dark(Palette p) => Town.Dark(p);
}
