using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What furnishes the temple's rooms and Hana's: the lecture room's blackboard and altar, the meal room's sunken
/// hearth with its kettle on the pot hook, and in Hana's room her clothes on their rack and her shelf of books. Painted in
/// points, pivot at the middle of the foot (the blackboard's at the middle of its ledge, on the wall).
/// </summary>
public static class TempleRooms
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "blackboard", new(-2.6f, -2.4f, 2.6f, 0.3f), Blackboard);
        yield return new Prop("props", "altar", new(-2.2f, -3.8f, 2.2f, 0.2f), Altar) { Stands = true };
        yield return new Prop("props", "altar-glow", new(-3.2f, -5.2f, 3.2f, 1.6f), AltarGlow);
        yield return new Prop("props", "hearth", new(-2.8f, -7.4f, 2.8f, 0.5f), Hearth);
        yield return new Prop("props", "hearth-glow", new(-4.4f, -3.8f, 4.4f, 2f), HearthGlow);
        yield return new Prop("props", "kimono-rack", new(-1.9f, -3.4f, 1.9f, 0.2f), KimonoRack) { Stands = true };
        yield return new Prop("props", "shelf-books", new(-1.4f, -2.2f, 1.4f, 0.2f), ShelfBooks) { Stands = true };
        yield return new Prop("props", "bench-low", new(-1.2f, -0.7f, 1.2f, 0.1f), BenchLow) { Stands = true };
        // the student's desk stands in front of whoever sits at it, so scenes place it
        yield return new Prop("props", "writing-desk", new(-1.1f, -0.9f, 1.1f, 0.1f), WritingDesk, Palette.Interior.Name) { Stands = true };
        // the lesson as Hana chalks it up, a picture a step so both languages read it: the dogs' noses, the sword
        // and the sutra, the sign that holds, the hand that touches; the book of the second lesson; a tick
        foreach (var (name, draw) in Chalked)
            yield return new Prop("props", $"chalk-{name}", new(-0.7f, -0.6f, 0.7f, 0.6f), s => { s.InPoints(); draw(s.C); }, Palette.Interior.Name);
    }

    /// <summary>A low bench of one thick plank on two slab legs, set by the door for what is left there.</summary>
    static void BenchLow(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        foreach (var x in new[] { -80f, 66f }) Fill.Rect(c, x, -40, 14, 40, Mix(p.WoodDark, p.Wood, 0.4f), 2);
        Fill.Rect(c, -96, -48, 192, 12, Black, 3);
        Fill.Rect(c, -94, -47, 188, 9, Mix(p.WoodLight, p.Wood, 0.5f), 3);
        Fill.Rect(c, -94, -41, 188, 3, p.Wood.A(0.6f));
        for (int i = 0; i < 3; i++) Fill.Line(c, r.U(-90, -10), -43 + i * 2, r.U(10, 90), -43 + i * 2, p.WoodDark.A(0.25f), 0.8f);
    }

    /// <summary>A low writing desk for sitting at on the floor: a plank top over two slab legs with their feet, an inkstone and paper on it.</summary>
    static void WritingDesk(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(Hex("#5a3424"), p.Wood, 0.35f);
        foreach (var x in new[] { -86f, 70f })
        {
            Fill.Rect(c, x, -58, 16, 58, Mix(wood, p.WoodDark, 0.35f), 2);
            Fill.Rect(c, x - 6, -6, 28, 6, Mix(wood, Black, 0.3f), 2);
        }
        Fill.Rect(c, -98, -70, 196, 14, Black, 3);
        Fill.Rect(c, -96, -69, 192, 11, Mix(wood, p.Light, 0.15f), 3);
        Fill.Rect(c, -96, -62, 192, 4, wood.A(0.7f));
        for (int i = 0; i < 3; i++) Fill.Line(c, r.U(-92, -20), -66 + i * 3, r.U(20, 92), -66 + i * 3, Black.A(0.15f), 0.8f);
        // the paper he writes on and the inkstone at its side
        Fill.Rect(c, -50, -74, 64, 5, Mix(Paper, p.Light, 0.2f), 1);
        Fill.Rect(c, 40, -76, 30, 7, Hex("#2a2a30"), 2);
    }

    static readonly (string Name, Action<SKCanvas> Draw)[] Chalked =
    [
        ("dogs", ChalkDog), ("sutra", ChalkSword), ("hold", ChalkSign), ("touch", ChalkHand), ("book", ChalkBook), ("tick", ChalkTick),
    ];

    static readonly SKColor ChalkWhite = Hex("#f2efe2");

    /// <summary>One chalk line: a little uneven in weight, as a stick of chalk draws on slate.</summary>
    static void Chalk(SKCanvas c, string spine, float w = 4.5f)
    {
        using var path = Spline.Open(spine);
        Fill.Stroke(c, path, ChalkWhite.A(0.35f), w + 2.5f);
        Fill.Stroke(c, path, ChalkWhite.A(0.85f), w);
    }

    /// <summary>A dog's head in profile, nose up to the wind.</summary>
    static void ChalkDog(SKCanvas c)
    {
        Chalk(c, "-30,30 -34,0 -24,-26 -14,-40 -8,-24 8,-20 34,-10 38,-2 30,4 10,8 0,30");
        Chalk(c, "-22,-24 -20,-44 -10,-32");
        Fill.Ellipse(c, 8, -12, 3.5f, 3.5f, ChalkWhite);
        // the wind it smells, three short strokes before the nose
        foreach (var y in new[] { -18f, -8f, 2f }) Chalk(c, $"46,{y} 56,{y - 2} 62,{y}", 3);
    }

    /// <summary>The sword upright, and the sutra's words going round it.</summary>
    static void ChalkSword(SKCanvas c)
    {
        Chalk(c, "0,44 0,20");
        Chalk(c, "-14,20 14,20");
        Chalk(c, "-4,20 -4,-44 0,-50 4,-44 4,20", 3.5f);
        Chalk(c, "-30,-10 -20,-30 0,-36 22,-30 32,-12", 3);
        Chalk(c, "-34,8 -40,-4", 3);
        Chalk(c, "36,6 42,-6", 3);
    }

    /// <summary>The sign of the hand: thumb up, first finger out, middle finger across.</summary>
    static void ChalkSign(SKCanvas c)
    {
        Chalk(c, "-22,40 -24,8 -16,-4 -4,-2 10,6 12,26 4,40");
        Chalk(c, "-16,-4 -18,-48");
        Chalk(c, "-4,-2 40,-10");
        Chalk(c, "8,8 34,24");
    }

    /// <summary>An open hand held out, and the cold it takes going off as three small curls.</summary>
    static void ChalkHand(SKCanvas c)
    {
        Chalk(c, "-20,44 -24,10 -34,-6 -28,-10 -18,2 -18,-36 -12,-38 -8,-8 -6,-44 0,-44 2,-8 6,-40 12,-40 12,-6 18,-30 24,-28 20,14 10,44");
        foreach (var x in new[] { 34f, 44f, 54f }) Chalk(c, $"{x},-20 {x + 4},-30 {x},-38", 3);
    }

    /// <summary>A stitched book, the mark drawn on its cover.</summary>
    static void ChalkBook(SKCanvas c)
    {
        Chalk(c, "-30,-36! 30,-36! 30,38! -30,38! -30,-36!");
        Chalk(c, "-20,-36 -20,38", 3);
        // the mark, as it is on each of them: a flame of three tongues from one root
        Chalk(c, "-1,16! -11.2,8.3 -12.5,-3.2 -8,-14.1 -5.5,-3.8 -1.6,1.3 0.3,-10.9 4.8,-21.1 6.7,-8.3 8,0 13.1,-8.3 15.6,1.3 10.5,12.2 -1,16", 3);
    }

    static void ChalkTick(SKCanvas c) => Chalk(c, "-26,2 -8,24 30,-30", 6);

    /// <summary>A blackboard in a plain frame with its chalk ledge, the ghost of yesterday's lesson wiped across it.</summary>
    static void Blackboard(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float W = 210, H = 190;
        Fill.Rect(c, -W - 10, -H - 10, 2 * W + 20, H + 10, Mix(p.WoodDark, p.Wood, 0.5f), 3);
        var slate = Mix(Hex("#2e4a3e"), p.WoodDark, 0.25f);
        Fill.Rect(c, -W, -H, 2 * W, H - 6, Fill.V(-H, 0, Mix(slate, p.Light, 0.08f), slate));
        // wiped chalk: broad pale smears, and a few lines the cloth missed
        for (int i = 0; i < 6; i++)
            Fill.Rect(c, r.U(-W + 10, W - 120), r.U(-H + 16, -40), r.U(80, 150), r.U(14, 26), Paper.A(r.U(0.05f, 0.1f)), 8);
        for (int i = 0; i < 4; i++)
        {
            float x = r.U(-W + 30, W - 60), y = r.U(-H + 30, -50);
            Taper.Stroke(c, [(x, y), (x + 20, y - 6), (x + 44, y + 2)], Paper.A(0.3f), 2);
        }
        Fill.Rect(c, -W - 16, -6, 2 * W + 32, 10, Mix(p.Wood, p.WoodLight, 0.3f), 2);
        Fill.Rect(c, -60, -12, 18, 6, Paper, 2);
        Fill.Rect(c, 40, -12, 40, 8, Mix(p.WoodDark, Hex("#6a6a6a"), 0.4f), 2);
    }

    /// <summary>
    /// The altar against the wall: a black-lacquered stand, the Buddha seated in his gilt niche, candles and an incense
    /// bowl on the step before him, a lotus of paper either side.
    /// </summary>
    static void Altar(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var lacquer = Mix(Hex("#1e1418"), p.WoodDark, 0.3f);
        var gold = Mix(Hex("#c9a04a"), p.Light, 0.15f);
        // the stand and its step
        Fill.Rect(c, -150, -110, 300, 110, lacquer, 3);
        Fill.Rect(c, -150, -110, 300, 6, Mix(gold, lacquer, 0.4f));
        Fill.Rect(c, -130, -80, 260, 60, Mix(lacquer, p.Wood, 0.2f), 2);
        foreach (var x in new[] { -70f, 70f }) Fill.Ellipse(c, x, -50, 6, 6, gold);
        // the niche, gilt inside, under its little roof
        Fill.Rect(c, -110, -300, 220, 190, lacquer, 3);
        Fill.Rect(c, -90, -280, 180, 170, Fill.V(-280, -110, Mix(gold, p.Light, 0.3f), Mix(gold, p.Wood, 0.4f)));
        Fill.Solid(c, "-130,-300! 0,-336! 130,-300! 120,-292! -120,-292!", lacquer);
        Fill.Line(c, -130, -300, 130, -300, gold, 3);
        // the seated figure: a halo, the head, the robe in a triangle, the hands in the lap
        Fill.Ellipse(c, 0, -226, 42, 42, Mix(gold, Paper, 0.35f).A(0.8f));
        Fill.Ellipse(c, 0, -226, 17, 19, Mix(gold, p.WoodDark, 0.2f));
        Fill.Solid(c, "-48,-118! -30,-190 0,-206 30,-190 48,-118!", Mix(gold, p.WoodDark, 0.3f));
        Fill.Ellipse(c, 0, -140, 20, 9, Mix(gold, p.WoodLight, 0.2f));
        Fill.Ellipse(c, 0, -118, 56, 8, Mix(gold, p.WoodDark, 0.45f));
        // candles, incense bowl with three sticks, the paper lotuses
        foreach (var x in new[] { -120f, 120f })
        {
            Fill.Rect(c, x - 6, -150, 12, 40, Mix(Paper, p.Wall, 0.2f), 2);
            Fill.Line(c, x, -150, x, -156, Black, 1.5f);
        }
        Fill.Ellipse(c, 0, -114, 30, 10, Mix(Hex("#8a6a3a"), p.Wood, 0.3f));
        foreach (var dx in new[] { -8f, 0f, 8f }) Fill.Line(c, dx, -118, dx * 1.6f, -170, Mix(Hex("#8a3a2c"), p.Wood, 0.3f), 1.6f);
        foreach (var x in new[] { -85f, 85f })
        {
            Fill.Line(c, x, -110, x, -150, Mix(Hex("#4a6a3a"), p.Foliage, 0.4f), 2);
            for (int i = 0; i < 5; i++)
            {
                float a = -MathF.PI / 2 + (i - 2) * 0.45f;
                Fill.Ellipse(c, x + 12 * MathF.Cos(a), -160 + 12 * MathF.Sin(a), 5, 9, Mix(Hex("#f0c8c8"), Paper, 0.4f));
            }
        }
    }

    static void AltarGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        foreach (var x in new[] { -120f, 120f })
        {
            Fill.Ellipse(c, x, -164, 4, 9, Hex("#fff3c4"));
            Lamp.Halo(c, x, -164, 70, Hex("#ffab5c"), 0.45f);
        }
        Lamp.Halo(c, 0, -200, 240, Hex("#ffcf80"), 0.25f);
        Lamp.Pool(c, 0, 0, 200, Hex("#ffab5c"), 0.3f);
    }

    /// <summary>
    /// The sunken hearth in the meal room's floor: its square frame of wood round the ash, embers in it, the iron
    /// kettle hanging from the pot hook, which comes down on its bamboo from the smoke-dark beams.
    /// </summary>
    static void Hearth(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var frame = Mix(p.Wood, p.WoodDark, 0.3f);
        // the frame seen a little from above, the ash inside
        Fill.Solid(c, "-230,0! -190,-44! 190,-44! 230,0!", frame);
        Fill.Solid(c, "-190,-8! -160,-36! 160,-36! 190,-8!", Mix(Hex("#8a8478"), p.Stone, 0.4f));
        Fill.Line(c, -230, 0, 230, 0, Mix(frame, p.WoodLight, 0.4f), 4);
        for (int i = 0; i < 8; i++) Fill.Ellipse(c, r.U(-60, 60), r.U(-28, -16), r.U(8, 16), 4, Mix(Hex("#3a2a26"), p.WoodDark, 0.3f));
        for (int i = 0; i < 6; i++) Fill.Ellipse(c, r.U(-50, 50), r.U(-26, -18), r.U(3, 7), 2.4f, Hex("#d8582c").A(0.8f));
        // the bamboo of the pot hook, the fish-shaped catch, and the kettle
        Fill.Rect(c, -7, -640, 14, 520, Mix(Hex("#6a5a36"), p.Wood, 0.45f));
        for (float y = -620; y < -130; y += 70) Fill.Rect(c, -8, y, 16, 4, Mix(Hex("#4a3a26"), p.WoodDark, 0.4f));
        Fill.Solid(c, "-46,-300! 0,-320 40,-300! 0,-284!", Mix(p.WoodDark, p.Wood, 0.3f));
        Fill.Line(c, 0, -130, 0, -104, Black, 4);
        using (var kettle = Spline.Closed("-52,-50! -58,-74 -40,-100 0,-106 40,-100 58,-74 52,-50!"))
            Fill.Shaded(c, kettle, Fill.V(-106, -50, Mix(Hex("#3a3a42"), p.RimLight, 0.12f), Mix(Hex("#1c1a22"), p.WoodDark, 0.2f)));
        using (var handle = Spline.Open("-40,-100 -30,-130 0,-136 30,-130 40,-100")) Fill.Stroke(c, handle, Black, 4);
        Fill.Line(c, 52, -80, 76, -92, Mix(Hex("#2a2a30"), p.WoodDark, 0.2f), 7);
    }

    static void HearthGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        Lamp.Halo(c, 0, -40, 200, Hex("#ff8a4a"), 0.4f);
        Lamp.Pool(c, 0, 0, 240, Hex("#ffab5c"), 0.35f);
        Fill.Ellipse(c, 0, -24, 70, 8, Hex("#ffb060").A(0.55f));
    }

    /// <summary>Hana's clothes on their lacquered rack: the white kimono spread by its sleeves, the red hakama folded over the bar.</summary>
    static void KimonoRack(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var lacquer = Mix(Hex("#3a1c1c"), p.WoodDark, 0.3f);
        foreach (var x in new[] { -140f, 140f })
        {
            Fill.Rect(c, x - 6, -280, 12, 280, lacquer);
            Fill.Rect(c, x - 30, -10, 60, 10, lacquer, 2);
        }
        Fill.Rect(c, -170, -286, 340, 12, lacquer, 3);
        Fill.Rect(c, -140, -150, 280, 8, lacquer);
        var white = Mix(Paper, p.Wall, 0.25f);
        Fill.Solid(c, "-164,-272! 164,-272! 150,-210 100,-200 92,-80! -92,-80! -100,-200 -150,-210!", white);
        Fill.Line(c, 0, -272, 0, -80, Mix(white, p.Wood, 0.3f), 2);
        Fill.Solid(c, "-30,-272! 0,-240! 30,-272!", Mix(white, p.WoodDark, 0.2f));
        var red = Mix(Hex("#c0392e"), p.Wood, 0.2f);
        Fill.Solid(c, "-110,-150! 110,-150! 118,-100! -118,-100!", red);
        for (int i = -3; i <= 3; i++) Fill.Line(c, i * 30, -150, i * 32, -100, Mix(red, p.WoodDark, 0.35f), 1.6f);
        Fill.Rect(c, -150, -214, 300, 6, Mix(red, p.Wall, 0.2f));
    }

    /// <summary>A low shelf of books and papers, a lamp and a framed photograph on top.</summary>
    static void ShelfBooks(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -110, -130, 220, 130, Mix(p.Wood, p.WoodDark, 0.2f), 2);
        foreach (var y in new[] { -124f, -62f })
        {
            Fill.Rect(c, -102, y, 204, 56, Mix(p.WoodDark, Black, 0.3f));
            for (float x = -98; x < 96;)
            {
                float w = r.U(9, 18), h = r.U(34, 52);
                Fill.Rect(c, x, y + 56 - h, w, h, Mix(new[] { Hex("#6a3a34"), Hex("#3a4a6a"), Hex("#c9b27a"), Hex("#4a5a3a") }[r.I(0, 4)], p.Wood, 0.35f), 1);
                x += w + 1;
            }
        }
        Fill.Rect(c, -116, -136, 232, 8, Mix(p.Wood, p.WoodLight, 0.35f), 2);
        Fill.Rect(c, 40, -186, 40, 50, Mix(p.WoodDark, Black, 0.2f), 2);
        Fill.Rect(c, 45, -181, 30, 40, Mix(Hex("#b8a888"), p.Wall, 0.3f));
        Fill.Ellipse(c, 60, -168, 6, 7, Mix(Hex("#6a5a4a"), p.WoodDark, 0.3f));
        Fill.Rect(c, -80, -160, 50, 24, Mix(Paper, p.Wall, 0.2f), 2);
    }
}
