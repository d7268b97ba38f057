using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The ghosts of Tono's three spies, as they were dressed the night each was caught: Akane in a runner's short hakama
/// with her sleeves tied back and a high tail of hair, Aoi in a long kimono of hollyhock leaves with her hair loose
/// to the small of her back, Shiyun in a court lady's violet with waves at the hem and her hair dressed high in
/// loops with long pins. Each keeps a light of her own (rose, sea green, the palest violet), so that three
/// ghosts side by side are never mistaken, and each wears the light she goes into when she is released.
/// </summary>
public static class Spies
{
    public static IEnumerable<Outfit> All() => [Akane, Aoi, Shiyun];

    static readonly Hue Rose = new(Hex("#8e5c88"), Hex("#fff2f6"), Hex("#f6cfe2"));
    static readonly Hue SeaGreen = new(Hex("#2a7676"), Hex("#effffa"), Hex("#bff2e2"));
    static readonly Hue Violet = new(Hex("#4e56a6"), Hex("#f6f6ff"), Hex("#d4d8ff"));

    static Outfit Ghost(Person living, string comment, Hue hue)
    {
        var ghost = Spirits.Of(living.Outfit, "ghost-" + living.Name, comment, hue);
        return ghost with { Pieces = [.. ghost.Pieces, .. Aura(hue)] };
    }

    // The light she goes into, centred on the chest and reaching past the crown and the feet; worn as nothing
    // until the clip of her release puts it on.
    static readonly SKRect AuraBox = new(-190, -240, 190, 250);

    static Piece[] Aura(Hue hue) =>
    [
        new("aura", "none", AuraBox, null),
        new("aura", "light", AuraBox, p =>
        {
            Fill.Glow(p.C, 0, 10, 180, 235, hue.Halo, 0.95f);
            Fill.Glow(p.C, 0, 0, 110, 150, Mix(hue.Pale, Lamp.Cream, 0.5f), 1);
            Fill.Glow(p.C, 0, -4, 60, 76, SKColors.White, 1);
            Lamp.Core(p.C, 0, -6, 40, 46, hue.Halo);
        }),
    ];

    static Outfit Akane => Ghost(AkaneAlive(), "Akane's ghost: a runner's short hakama, sleeves tied back, a high tail of hair and a headband, in a rose-tinged light.", Rose);

    static Outfit Aoi => Ghost(AoiAlive(), "Aoi's ghost: a long kimono of hollyhock leaves, her hair loose to the small of her back, in a sea-green light.", SeaGreen);

    static Outfit Shiyun => Ghost(ShiyunAlive(), "Shiyun's ghost: a court lady's robe with waves at the hem, her hair dressed high with long pins, a dagger in the sash, in a violet light.", Violet);

    /// <summary>Akane: madder kimono of arrow feathers, a dark short hakama over leggings, the tasuki cord across her back.</summary>
    static Person AkaneAlive()
    {
        SKColor madder = Hex("#c0504a"), shade = Hex("#8e3436"), hakama = Hex("#3c2c3e"), hakamaShade = Hex("#2a1f2c"), cord = Hex("#f0e6d8"), band = Hex("#d85a52"), bandShade = Hex("#a83c3a");
        var k = new Clothes(madder, shade, hakama, hakamaShade, Legs.ShortHakama, Sleeves.Narrow)
        {
            Collar = Hex("#f6efe6"),
            Fold = Hex("#5e2428"),
            Legging = Hex("#e8e0d4"),
            Feet = Footwear.Sandals(Hex("#3c2c3e")),
            TorsoInside = p =>
            {
                Arrows(p, new SKRect(-30, -96, 30, -24), shade);
                Garments.HakamaWaist(p, hakama, Hex("#5a4660"));
            },
            // the cord that ties the sleeves back, over the near shoulder and down across the back
            TorsoOver = p => p.B("13,-86 2,-64 -10,-44 -19,-30", cord, 3.2f, 2.6f),
            Upper = p => Arrows(p, new SKRect(-12, 0, 12, 60), shade),
            Fore = p => Arrows(p, new SKRect(-10, 0, 10, 44), shade),
        };
        void Hair(Pen p)
        {
            var ink = Heads.HairInk;
            p.Cuts(
                // the tail drawn up at the crown, arching back and falling behind the neck
                ("-8,-58 -18,-70 -34,-72 -46,-62 -50,-44 -48,-24 -44,-6! -38,-18 -38,-34 -34,-48 -24,-56 -12,-52", ink, () => p.B("-40,-60 -46,-44 -44,-22", Heads.Sheen, 2.4f)),
                ("-24,-22 -23,-44 -10,-57 6,-59 22,-52 29.5,-39 29,-27! 25,-33! 20,-31! 17,-38! 13,-31! 7,-32! 3,-38! 0,-31! -3,-30 -3,-16 -1,2! -8,1! -10,-10! -17,-8", ink, () =>
                    p.B("-19,-36 -13,-47 -3,-53", Heads.Sheen, 3)));
            // the tie at the root of the tail, and the headband over the fringe knotted at the back
            p.O("-14,-62! -6,-64 -4,-55! -12,-53!", cord, 0.8f);
            p.Cut("-22,-44 -8,-50 10,-51 29,-43! 29.5,-38! 10,-45 -8,-44 -21,-38!", band, () => p.B("-20,-41 4,-47 28,-40", bandShade, 1));
        }
        return new("akane", 0.9f, "Akane alive", k, Face.Girl, Heads.HairInk, Hair)
        {
            Hangs = [new("ponytail", null, new(-30, -30, 22, 80), Tails)],
            Behind = Tails,
        };

        // the two ends of the headband, hanging from its knot behind the head and streaming back when she runs
        void Tails(Pen p)
        {
            p.Cut("-1,-20 4,-16 3,0 0,18 -4,30! -8,20 -5,0", band, () => p.B("0,-10 -1,8 -4,24", bandShade, 1));
            p.Cut("-5,-20 -1,-16 -5,0 -10,14 -16,22! -16,10 -10,-4", band, () => p.B("-4,-10 -8,4 -13,16", bandShade, 1));
            p.E(-2, -18, 4.5f, 3.5f, bandShade);
        }
    }

    /// <summary>Aoi: a sea-blue kimono of hollyhock crests, a pale obi, long hair loose down her back from a paper tie.</summary>
    static Person AoiAlive()
    {
        SKColor sea = Hex("#3f7f86"), shade = Hex("#2c5e66"), leaf = Hex("#d8efe6"), vein = Hex("#2c5e66"), obi = Hex("#ece0b4");
        var k = new Clothes(sea, shade, sea, shade, Legs.Robe, Sleeves.Wide)
        {
            Collar = Hex("#f6f2ea"),
            Fold = Hex("#1e4248"),
            Lining = Hex("#e8d6b4"),
            Feet = Footwear.Sandals(Hex("#c8a860"), sole: Hex("#d8c8a8")),
            TorsoInside = p => Garments.Obi(p, obi, -38, sea, () => p.Ln("M-30 -24H30", Hex("#b89a58"), 2)),
        }.Dyed<(float x, float y, float r)>((p, c) => Hollyhock(p, c.x, c.y, c.r, leaf, vein), new(
            Torso: [(-12, -64, 6), (10, -50, 5)],
            Upper: [(0, 32, 5.5f)],
            Fore: [(-18, 34, 6), (4, 10, 5)],
            SkirtNear: [(-6, 18, 6.5f), (12, 56, 6), (-10, 80, 6)],
            SkirtFar: [(6, 36, 6), (-8, 70, 5.5f)],
            Shin: [(2, 42, 5.5f)]));
        var hair = Hex("#1c1a2a");
        // parted in the middle and drawn smooth over the crown, a lock framing the cheek down to the jaw
        void Hair(Pen p) => p.Cut("-26,-14 -26,-40 -14,-56 4,-60 20,-54 28.5,-42 28,-32! 20,-38 10,-43 2,-42! -2,-32 -4,-16 -2,0! -10,-2! -14,-8!", hair, () =>
        {
            p.B("-18,-42 -8,-52 8,-56", Heads.JetSheen, 2.6f);
            p.B("-4,-36 -6,-20 -5,-4", Hex("#3a3a60"), 1.1f);
        });
        void Tail(Pen p) => p.Cut("-4,-14 6,-10 6,12 5,50 2,86 -2,108! -8,96! -12,108! -14,80 -14,40 -12,8", hair, () =>
        {
            p.B("-2,10 -3,50 -6,92", Heads.JetSheen, 2);
            // the folded paper that ties it at the nape
            p.O("-13,4! 6,4! 6,14! -13,14!", Hex("#f6f2ea"), 0.7f);
        });
        return new("aoi", 0.94f, "Aoi alive", k, Face.Woman, hair, Hair)
        {
            Hangs = [new("ponytail", null, new(-24, -24, 16, 116), Tail)],
            Behind = Tail,
        };
    }

    /// <summary>Shiyun: a court lady's violet robe with waves at the hem, a gold obi, hair in high loops with long pins, a dagger.</summary>
    static Person ShiyunAlive()
    {
        SKColor violet = Hex("#5c4c8e"), shade = Hex("#3e3268"), wave = Hex("#d8d0f0"), gold = Hex("#d0b46a");
        var k = new Clothes(violet, shade, violet, shade, Legs.Robe, Sleeves.Wide)
        {
            Girth = 1,
            Collar = Hex("#f6f0fa"),
            Fold = Hex("#241c44"),
            Lining = Hex("#c84a5a"),
            Feet = Footwear.Sandals(Hex("#c84a5a"), sole: Hex("#d8c8a8")),
            SleeveTrim = wave,
            TorsoInside = p => Garments.Obi(p, gold, -40, violet, () => p.Ln("M-30 -30H30M-30 -18H30", Hex("#a88a44"), 1.4f), bottom: -8),
            Fore = p => Waves(p, new SKRect(-40, 34, 14, 58), wave),
            Skirt = (p, near) => Waves(p, new SKRect(-30, near ? 62 : 66, 30, 96), wave),
            Shin = p => Waves(p, new SKRect(-22, 44, 22, 72), wave),
        };
        var hair = Hex("#1a1626");
        void Hair(Pen p)
        {
            p.Cuts(
                // two loops dressed high over the crown, and the swell of hair behind
                ("-20,-56 -30,-70 -24,-86 -8,-90 2,-80 -4,-64", hair, () => p.B("-24,-78 -18,-86 -8,-86", Heads.JetSheen, 2)),
                ("-4,-58 0,-76 14,-82 24,-72 18,-58", hair, () => p.B("2,-72 10,-78 18,-74", Heads.JetSheen, 1.8f)),
                ("-30,-20 -38,-36 -34,-52 -20,-54 -14,-40 -18,-24", hair, () => p.B("-34,-44 -28,-50 -20,-48", Heads.JetSheen, 1.8f)),
                ("-24,-22 -25,-42 -13,-56 5,-59 20,-53 28.5,-41 28,-31! 22,-37 14,-42 6,-44! 2,-36 -4,-30 -10,-18! -18,-12!", hair, () => p.B("-18,-40 -8,-52 6,-55", Heads.JetSheen, 2.6f)));
            // the long pins through the loops, a hanging ornament on the forward one, and a comb in front
            p.Ln("M-36 -62L16 -90", gold, 2);
            p.E(16, -90, 2.8f, 2.8f, gold);
            p.Ln("M-12 -58L26 -78", gold, 1.6f);
            p.E(26, -78, 2.4f, 2.4f, gold);
            p.Ln("M26 -76L27 -64M26 -76L30 -66", gold, 1);
            p.E(27, -63, 1.6f, 1.6f, Hex("#c84a5a"));
            p.E(30, -65, 1.4f, 1.4f, Hex("#f6f0fa"));
            p.O("-8,-60! 10,-66! 12,-61! -6,-56!", gold, 0.8f);
        }
        return new("shiyun", 0.96f, "Shiyun alive", k, Face.Woman, hair, Hair)
        {
            Carries = [new("hip_front", null, new(-40, -24, 20, 20), Dagger)],
        };
    }

    /// <summary>The short dagger a lady of the court keeps in her sash, its hilt forward.</summary>
    static void Dagger(Pen p) => p.At(0, -4, -18, 1, 1, () =>
    {
        p.O("-30,-2! 0,-2.6! 0,2.6! -30,1.6!", Hex("#2a1e2a"), 1);
        p.O("1,-2.8! 14,-3! 15,2.8! 1,2.8!", Hex("#e6dcc4"), 1);
        p.Ln("M4 -2.6l2.5 5.2l2.5 -5.2l2.5 5.2", Black, 1);
    });

    /// <summary>Arrow feathers in columns, each column pointing the other way, as in a country girl's kimono.</summary>
    static void Arrows(Pen p, SKRect box, SKColor ink)
    {
        for (float x = box.Left, col = 0; x <= box.Right; x += 9, col++)
            for (float y = box.Top; y <= box.Bottom; y += 10)
            {
                float d = col % 2 == 0 ? 4 : -4;
                p.Ln($"M{Heads.F(x - 4)} {Heads.F(y)}L{Heads.F(x)} {Heads.F(y + d)}L{Heads.F(x + 4)} {Heads.F(y)}", ink, 1.3f);
            }
    }

    /// <summary>Rows of overlapping wave arcs across a band of cloth.</summary>
    static void Waves(Pen p, SKRect box, SKColor line)
    {
        for (float y = box.Top, row = 0; y <= box.Bottom; y += 6, row++)
            for (float x = box.Left + (row % 2 == 0 ? 0 : 6); x <= box.Right; x += 12)
            {
                p.Ln($"M{Heads.F(x - 6)} {Heads.F(y)}A6 6 0 0 1 {Heads.F(x + 6)} {Heads.F(y)}", line, 1.1f);
                p.Ln($"M{Heads.F(x - 3.2f)} {Heads.F(y)}A3.2 3.2 0 0 1 {Heads.F(x + 3.2f)} {Heads.F(y)}", line, 0.8f);
            }
    }

    /// <summary>The hollyhock crest: three heart-shaped leaves meeting at the middle, stems inward, in a thin ring.</summary>
    static void Hollyhock(Pen p, float x, float y, float r, SKColor leaf, SKColor vein) => p.At(x, y, 0, r, r, () =>
    {
        p.Ln("M1 0A1 1 0 1 1 -1 0A1 1 0 1 1 1 0", leaf, 0.1f);
        foreach (var a in new[] { 0f, 120, 240 })
            p.At(0, 0, a, 1, 1, () =>
            {
                p.F("0,-0.26! -0.22,-0.12 -0.42,-0.3 -0.38,-0.6 0,-0.92! 0.38,-0.6 0.42,-0.3 0.22,-0.12", leaf);
                p.Ln("M0 -0.04L0 -0.76", vein, 0.06f);
            });
    });
}
