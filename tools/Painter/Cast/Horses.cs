using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>A horse's colours: the coat and its shade, the mane and tail, the lower legs, and what white it has.</summary>
public sealed record HorseCoat(SKColor Coat, SKColor Shade, SKColor Mane, SKColor Points)
{
    /// <summary>A white stripe down the face.</summary>
    public bool Blaze { get; init; }

    /// <summary>Dapples scattered over the barrel and the quarters.</summary>
    public SKColor? Dapple { get; init; }
}

/// <summary>
/// The temple's three horses on the horse rig: a chestnut with a blaze, a dark bay with black points, and the
/// gentlest, a dappled grey. Each wears the temple's tack as variants, so a scene can lead one out bare: a lacquered
/// saddle over a red cloth with its cords to the chest and under the tail and a stirrup on its leather, a red bridle
/// with the reins to the withers. Painted in points round each bone's pivot, the legs hanging from theirs.
/// </summary>
public static class Horses
{
    static readonly SKColor Lacquer = Hex("#2a1e22"), Gilt = Hex("#c8a050"), Cloth = Hex("#b8382e"), ClothShade = Hex("#842628"), Cord = Hex("#d04838");
    static readonly SKColor Hoof = Hex("#3a3034"), Muzzle = Hex("#3e3236");

    public static IEnumerable<Outfit> All()
    {
        yield return Horse("horse-chestnut", "The temple's chestnut: a red-gold coat, a flaxen mane and tail, a white blaze; saddled and bridled.",
            new(Hex("#b0643a"), Hex("#84462a"), Hex("#e8c890"), Hex("#84462a")) { Blaze = true });
        yield return Horse("horse-bay", "The temple's bay: a dark brown coat with black mane, tail and lower legs; saddled and bridled.",
            new(Hex("#6e4430"), Hex("#4e2e22"), Hex("#1e1a20"), Hex("#1e1a20")));
        yield return Horse("horse-grey", "The gentlest of the temple's horses, a dappled grey with a silver mane and dark legs; saddled and bridled.",
            new(Hex("#aeaab0"), Hex("#86828c"), Hex("#ecebee"), Hex("#6a6670")) { Dapple = Hex("#e2dfe4") });
    }

    static Outfit Horse(string name, string comment, HorseCoat k)
    {
        var pieces = new List<Piece>
        {
            new("body", null, new(-220, -100, 220, 80), p => Body(p, k)),
            new("saddle", "saddled", new(-200, -60, 240, 140), Saddle),
            new("saddle", "none", new(-10, -10, 10, 10), null),
            new("tail", null, new(-60, -20, 40, 190), p => Tail(p, k)),
            new("neck", "reins", new(-70, -150, 80, 50), p => { Neck(p, k); Reins(p); }),
            new("neck", "bare", new(-70, -150, 80, 50), p => Neck(p, k)),
            new("mane", null, new(-60, -90, 30, 90), p => Mane(p, k)),
            new("head", "bridled", new(-40, -60, 130, 60), p => { Head(p, k); Bridle(p); }),
            new("head", "bare", new(-40, -60, 130, 60), p => Head(p, k)),
            new("eyes", "open", new(-10, -10, 10, 10), p => Eye(p, true)),
            new("eyes", "closed", new(-10, -10, 10, 10), p => Eye(p, false)),
        };
        foreach (var (side, tone) in new[] { ("near", Tone.Near), ("far", Tone.Far) })
        {
            pieces.Add(new($"fore_upper_{side}", null, new(-30, -40, 30, 90), p => Forearm(p, k), tone));
            pieces.Add(new($"fore_lower_{side}", null, new(-16, -16, 16, 84), p => Cannon(p, k, 0), tone));
            pieces.Add(new($"fore_hoof_{side}", null, new(-16, -12, 20, 24), p => HoofPiece(p, k), tone));
            pieces.Add(new($"hind_upper_{side}", null, new(-44, -50, 44, 100), p => Gaskin(p, k), tone));
            pieces.Add(new($"hind_lower_{side}", null, new(-28, -16, 16, 92), p => Cannon(p, k, -13.5f), tone));
            pieces.Add(new($"hind_hoof_{side}", null, new(-16, -12, 20, 24), p => HoofPiece(p, k), tone));
        }
        return new Outfit(name, "horse", 1, comment, pieces, Likeness.Still(p => Portrait(p, k)));
    }

    static void Dapples(Pen p, HorseCoat k, params (float X, float Y)[] at)
    {
        if (k.Dapple is not { } d) return;
        // pale rounds in a darker net, softer than spots
        foreach (var (x, y) in at) p.E(x, y, 9, 7.5f, d, 0.5f);
    }

    /// <summary>The barrel from chest to rump: the back dipping under the saddle, the round of the quarters, the belly.</summary>
    static void Body(Pen p, HorseCoat k) =>
        p.Cut("196,-4 186,-44 150,-76 110,-74 40,-64 -20,-66 -80,-76 -140,-80 -182,-58 -204,-20 -200,20 -176,44! -120,46 -60,54 0,58 70,52 130,44! 170,34", k.Coat, () =>
        {
            p.F("-220,20! -160,36 -60,48 40,52 140,40 220,24! 220,90! -220,90!", k.Shade, 0.6f);
            // the shoulder's line and the point of the hip
            p.B("150,-60 138,-20 142,20", k.Shade, 1.8f, 1);
            p.B("-120,-70 -134,-50 -150,-40", k.Shade, 1.6f, 1);
            p.B("-170,-40 -186,-10 -184,24", k.Shade, 1.4f, 0.6f);
            p.B("60,-60 0,-60 -60,-68 -130,-74", Mix(k.Coat, SKColors.White, 0.35f), 3, 1);
            Dapples(p, k, (-150, -40), (-120, -20), (-170, 0), (-90, -46), (-60, -10), (-20, -36), (20, 10), (60, -30), (100, 0), (-130, 20));
        });

    /// <summary>The neck from the withers up to the throat, its base melting into the barrel.</summary>
    static void Neck(Pen p, HorseCoat k) =>
        p.Cut("-46,30 -56,-10 -44,-60 -20,-104 6,-128 30,-128 48,-110 44,-80 56,-40 64,0 60,34 0,44", k.Coat, inkWithin: new(-100, -200, 100, 14), inside: () =>
        {
            p.F("40,-110! 34,-60 44,-10 54,40! 100,40! 100,-120!", k.Shade, 0.5f);
            p.B("10,-100 18,-60 28,-20", k.Shade, 1.4f, 0.6f);
            Dapples(p, k, (-10, -40), (14, -10), (-20, 0));
        });

    /// <summary>The mane falling from the crest down the near side of the neck, in locks.</summary>
    static void Mane(Pen p, HorseCoat k) =>
        p.Cut("-4,-70 4,-66 -2,-40 -10,-10 -20,20 -28,52 -34,70! -30,50! -38,56! -32,30! -40,34! -30,4! -36,6! -24,-24! -30,-22! -16,-50!", k.Mane,
            () => p.B("-2,-60 -10,-30 -22,10 -28,40", Mix(k.Mane, SKColors.White, 0.3f), 1.6f));

    /// <summary>The head, the muzzle sloping a little down ahead of the eye, ears up, a forelock between them.</summary>
    static void Head(Pen p, HorseCoat k)
    {
        // the far ear behind the near one
        p.Cut("-4,-14 -2,-44 8,-20", Mul(k.Coat, Hex("#c8c0c8")));
        p.Cut("-16,-4 -6,-16 4,-18 34,-14 70,-4 102,12 112,26 110,40 98,46 84,44 64,38 36,34 12,32 -8,26 -18,12", k.Coat, () =>
        {
            p.F("-20,20! 10,24 40,26 70,32 120,36! 120,60! -20,60!", k.Shade, 0.5f);
            // the big round of the cheek and the hollow above the eye
            p.B("-4,20 12,28 34,26 40,14", k.Shade, 1.6f, 0.8f);
            p.B("14,-12 22,-14 30,-10", k.Shade, 1.2f);
            if (k.Blaze) p.F("28,-14! 60,-6 96,12 104,24! 96,26 62,4 30,-6!", Hex("#f6f0e8"));
            p.F("86,18! 106,14 114,30 110,42 96,46 84,40!", Muzzle, 0.85f);
            p.E(102, 26, 3.2f, 2.2f, Black, 0.8f);
            p.B("88,40 96,42 104,40", Black, 1, alpha: 0.6f);
        });
        p.Cut("-14,-8 -12,-40 -2,-46 0,-18", k.Coat, () => p.B("-10,-16 -8,-36", k.Shade, 1.6f));
        p.Cut("-8,-16 4,-30 14,-24 22,-12 10,-10", k.Mane, () => p.B("0,-24 10,-18", Mix(k.Mane, SKColors.White, 0.3f), 1));
    }

    /// <summary>A large dark eye with a wet light in it, or the lid come down.</summary>
    static void Eye(Pen p, bool open)
    {
        if (!open)
        {
            p.B("-5,0 0,2.6 5,0", Black, 1.6f);
            return;
        }
        p.O("-5.5,0 -1,-4 5,-3 6,1 1,4 -4,3", Hex("#2a1e1c"), 0.9f);
        p.E(1.5f, -1.5f, 1.4f, 1.2f, SKColors.White, 0.9f);
    }

    /// <summary>The red bridle: headstall behind the ears, browband, noseband, the cheek strap down to the bit ring.</summary>
    static void Bridle(Pen p)
    {
        p.B("-6,-12 -2,6 6,26 20,34", Cord, 3, 3);
        p.B("-2,-12 16,-14 28,-12", Cord, 2.6f, 2.6f);
        p.B("70,-4 74,18 78,40", Cord, 3, 3);
        p.B("20,34 50,34 82,40", Cord, 2.6f, 2.6f);
        p.O("80,32 86,30 90,36 86,42 80,40", Gilt, 0.8f);
    }

    /// <summary>The reins from the bit back along the neck to the withers, where a rider takes them up.</summary>
    static void Reins(Pen p) => p.B("60,-104 46,-60 20,-16 -18,22", Cord, 2.4f, 2.4f);

    static void Tail(Pen p, HorseCoat k)
    {
        p.Cut("-10,-6 12,-8 10,14", k.Coat);
        p.Cut("-8,0 14,2 16,40 8,90 -6,140 -24,178! -20,150! -34,170! -26,120! -30,80 -20,30", k.Mane, () =>
        {
            p.B("2,10 0,60 -12,120", Mix(k.Mane, SKColors.White, 0.3f), 1.8f);
            p.B("8,30 4,80 -4,130", Mix(k.Mane, Black, 0.25f), 1.4f);
        });
    }

    /// <summary>The forearm from the elbow to the knee, its top melted into the chest.</summary>
    static void Forearm(Pen p, HorseCoat k) => p.FadedAbove(-20, 4, new(-40, -50, 40, 100), () =>
        p.Cut(Pen.Limb(72, 22, 11, 2, 3), k.Coat, () =>
        {
            p.F("-10,-30! -8,30 -6,80! -40,80! -40,-30!", k.Shade, 0.55f);
            p.B("6,10 8,40 6,64", k.Shade, 1.2f, 0.6f);
        }));

    /// <summary>The gaskin from the stifle down to the hock, broad at the top where it runs into the quarters.</summary>
    static void Gaskin(Pen p, HorseCoat k) => p.FadedAbove(-30, -4, new(-50, -60, 50, 110), () =>
        p.Cut(Pen.LimbTo(13.5f, 81, 32, 11, 4, 2), k.Coat, () =>
        {
            p.F("-34,-40! -10,20 4,90! -50,90! -50,-40!", k.Shade, 0.55f);
            p.B("16,0 20,40 16,70", k.Shade, 1.2f, 0.6f);
            Dapples(p, k, (-10, -10), (8, 20));
        }));

    /// <summary>The cannon down to the fetlock, in the colour of the lower legs; <paramref name="lean"/> x at the fetlock.</summary>
    static void Cannon(Pen p, HorseCoat k, float lean) =>
        p.Cut(Pen.LimbTo(lean, lean == 0 ? 72 : 81, 10.5f, 9, 1, 1), k.Points, () => p.F("-20,-20! -3,-20 -3,90! -20,90!", Mul(k.Points, Hex("#d0c8d0")), 0.6f));

    /// <summary>The pastern sloping forward into the hoof, whose sole is 18 below the pivot.</summary>
    static void HoofPiece(Pen p, HorseCoat k)
    {
        p.Cut("-9,-2 -6,-9 6,-9 9,-2 10,6 2,8 -6,6", k.Points);
        p.Cut("-9,4 9,4 14,18 -10,18", Hoof, () => p.B("-6,8 12,8", Hex("#6a5e60"), 1.2f));
    }

    /// <summary>
    /// The temple's saddle, its seat at the pivot: the lacquered wooden bows front and back with gilt rims, over a red
    /// cloth hanging down the barrel, the girth under the belly, the red cords forward round the chest and back under
    /// the tail, and the slipper-shaped stirrup on its leather.
    /// </summary>
    static void Saddle(Pen p)
    {
        // the cords to the chest and under the tail, tasselled where they cross
        p.B("36,14 110,40 160,54 200,62", Cord, 3, 3);
        p.B("-36,10 -90,4 -140,10 -168,24", Cord, 3, 3);
        p.B("-70,6 -80,30", Cord, 2, 1);
        p.B("-120,8 -128,34", Cord, 2, 1);
        p.Cut("-44,-6 44,-6 46,54 30,62 -30,62 -46,54", Cloth, () =>
        {
            p.F("-50,40! 50,40! 50,70! -50,70!", ClothShade, 0.7f);
            p.Ln("M-40 48H40", Gilt, 1.4f);
        });
        // the girth, down the side to under the belly
        p.F("-6,54! 6,54! 8,122! -6,122!", Hex("#3e3230"));
        // the seat between the bows, and the bows themselves
        p.Cut("-34,-4 34,-4 36,8 -36,8", Lacquer);
        p.Cut("22,-22 32,-26 40,-16 38,10 26,10", Lacquer, () => p.B("24,-20 32,-24 38,-14", Gilt, 1.6f));
        p.Cut("-24,-18 -34,-22 -42,-12 -40,10 -28,10", Lacquer, () => p.B("-26,-16 -34,-20 -40,-10", Gilt, 1.6f));
        // the stirrup leather and the stirrup
        p.F("-3,8! 3,8! 3,76! -3,76!", Hex("#4e3a30"));
        p.Cut("-12,74 10,72 22,84 20,92 -10,92 -14,84", Lacquer, () => p.B("-10,88 18,88", Gilt, 1.2f));
    }

    static void Portrait(Pen p, HorseCoat k) => p.At(Portraits.Size / 2f - 40, Portraits.Size / 2f + 10, -30, 1.6f, 1.6f, () =>
    {
        p.At(-6, 60, 0, 1, 1, () => Neck(p, k));
        p.At(-15, 6, () => Mane(p, k));
        Head(p, k);
        Bridle(p);
        p.At(22.5f, 0, () => Eye(p, true));
    });
}
