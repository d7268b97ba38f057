using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The Seiraikan's regulars and its staff: Kaede and Ayame, the inseparable townswomen who are always at the inn (one
/// in maples, one in irises, so the pair is never mistaken for each other), and the inn's man in its teal coat.
/// </summary>
public static class Inn
{
    public static IEnumerable<Outfit> All() => Person.Dress(Kaede(), Ayame(), Worker());

    /// <summary>Kaede: a russet kimono scattered with maple leaves, a dark green obi, a round bun with a red comb.</summary>
    static Person Kaede()
    {
        SKColor russet = Hex("#b8583a"), shade = Hex("#874030"), gold = Hex("#f0b64c"), red = Hex("#e0573a"), vein = Hex("#7a3322");
        var k = new Clothes(russet, shade, russet, shade, Legs.Robe, Sleeves.Wide)
        {
            Fold = Hex("#5e2a22"),
            Lining = Hex("#f0c49a"),
            Feet = Footwear.Sandals(Hex("#3e5a3a"), sole: Hex("#c8b090")),
            TorsoInside = p => Garments.Obi(p, Hex("#3e5a3a"), -36, russet, () =>
            {
                Garments.Band(p, Hex("#2c4430"), -36, -32);
                p.Ln("M-30 -24H30", gold, 2);
            }),
        }.Dyed<(float x, float y, float r, float a, bool gilt)>((p, l) => Motifs.Maple(p, l.x, l.y, l.r * 1.7f, l.a, l.gilt ? gold : red, vein), new(
            Torso: [(-14, -64, 5, 20, true), (8, -46, 4.5f, -30, false), (-4, -78, 4, 60, false), (14, -74, 4, -10, true)],
            Upper: [(-2, 30, 4.5f, 15, false), (4, 6, 4, -30, true)],
            Fore: [(-14, 30, 5, -20, true), (0, 8, 4, 40, false), (-30, 48, 4.5f, 10, false)],
            SkirtNear: [(-8, 16, 5, 10, true), (10, 46, 5.5f, -25, false), (-12, 72, 4.5f, 35, true), (14, 86, 4, 0, true), (-14, 44, 4, -50, false)],
            SkirtFar: [(6, 30, 5, 0, false), (-10, 64, 4.5f, -40, true), (10, 84, 4, 20, false)],
            Shin: [(4, 40, 4.5f, 20, false), (-8, 60, 4, -30, true)]));
        var hair = Heads.HairInk;
        // Quick to laugh and quicker to talk: round eyes under high brows, a button nose, a wide smile, rosy cheeks.
        var face = Face.Woman with
        {
            Outline = Face.Full,
            EyeHeight = 4.8f,
            EyeWidth = 0.94f,
            EyeTilt = 0.3f,
            BrowRaise = -1.4f,
            BrowArch = 1.9f,
            BrowTilt = 0.1f,
            BrowWeight = 1.3f,
            Nose = "17.6,-15.8 19,-13.3 16.8,-12.4",
            Mouth = "10,-7.6 14,-4.8 18,-7.8",
            Lips = Hex("#b8403e"),
            Blush = 0.65f,
        };
        void Hair(Pen p)
        {
            p.Cuts(
                ("-34,-38 -30,-52 -18,-54 -12,-42 -18,-28 -30,-26", hair, () => p.B("-30,-46 -24,-52 -16,-50", Heads.Sheen, 2)),
                ("-24,-22 -25,-42 -13,-56 5,-59 20,-53 28.5,-41 28,-31! 22,-37 14,-42 6,-44! 2,-36 -4,-30 -10,-18! -18,-12!", hair, () => p.B("-18,-40 -8,-52 6,-55", Heads.Sheen, 2.6f)));
            // the lacquered comb across the top of the bun
            p.O("-36,-50! -30,-57 -19,-59 -12,-54! -14,-50 -26,-51", Hex("#c2403a"), 0.9f);
            p.Ln("M-33 -52l1.5 2M-29 -54l1.5 2.5M-25 -55l1 2.5M-21 -55l1 2.5M-17 -54l1 2", Hex("#7a2420"), 0.8f);
        }
        return new("kaede", 0.92f, "Kaede: a russet kimono scattered with maple leaves, a dark green obi, a round bun with a red comb.", k, face, hair, Hair)
        {
            Hands = Body.Hands(Purse(Hex("#3e5a3a"), gold), new(-16, -14, 18, 50)),
        };
    }

    /// <summary>Ayame: an indigo kimono with white-and-violet irises, a pale yellow obi, waved hair over the ears.</summary>
    static Person Ayame()
    {
        SKColor indigo = Hex("#3e4680"), shade = Hex("#2c3260"), petal = Hex("#e4dcf6"), deep = Hex("#9a7ad8"), leaf = Hex("#6f9a58");
        var k = new Clothes(indigo, shade, indigo, shade, Legs.Robe, Sleeves.Wide)
        {
            Collar = Hex("#f6f0fa"),
            Fold = Hex("#1e2248"),
            Lining = Hex("#c9b6ea"),
            Feet = Footwear.Sandals(Hex("#e07a9a"), sole: Hex("#d8c8a8")),
            // the obi's cord, knotted in front
            TorsoInside = p => Garments.Obi(p, Hex("#e8d9a0"), -37, indigo, () =>
            {
                p.B("-30,-22 0,-23 30,-22", Hex("#e07a9a"), 2.4f);
                p.E(14, -22.5f, 2.4f, 2, Hex("#e07a9a"));
            }),
        }.Dyed<(float x, float y, float r)>((p, i) => Motifs.Iris(p, i.x, i.y, i.r, petal, deep, leaf), new(
            Torso: [(-12, -60, 5), (10, -46, 4)],
            Upper: [(0, 30, 4.5f)],
            Fore: [(-16, 34, 5), (2, 10, 4)],
            SkirtNear: [(-6, 14, 5.5f), (12, 52, 5), (-10, 76, 5)],
            SkirtFar: [(6, 34, 5), (-8, 68, 4.5f)],
            Shin: [(2, 40, 4.5f)]));
        var hair = Hex("#1c1828");
        // The elegant one of the pair: long almond eyes with a flick of lashes, fine brows, a small full mouth and a
        // beauty spot under the far eye.
        var face = Face.Woman with
        {
            Outline = Face.Oval,
            EyeHeight = 3.5f,
            EyeWidth = 1.06f,
            EyeTilt = 1f,
            Lash = 2f,
            BrowArch = 0.9f,
            BrowTilt = 0.7f,
            BrowWeight = 1.05f,
            Nose = "17.2,-17.6 19,-13.6 16.2,-12.2",
            Mouth = "11.6,-6.9 14,-6.1 16.6,-6.9",
            Lips = Hex("#b8405a"),
            LipWeight = 2.1f,
            Blush = 0.3f,
            Marks = q =>
            {
                q.B("12.6,-4.6 14,-4.2 15.4,-4.6", Hex("#c87a80"), 0.9f);
                q.E(24.2f, -10.5f, 0.75f, 0.75f, Hex("#3a2830"));
            },
        };
        // hair of the new fashion: parted on the side, waved, drawn down over the ears into a low knot at the nape
        void Hair(Pen p) => p.Cuts(
            ("-30,-14 -34,-24 -26,-30 -16,-26 -16,-14 -22,-8", hair, () => p.B("-30,-22 -24,-27 -18,-22", Heads.JetSheen, 1.6f)),
            ("-22,-10 -26,-30 -22,-48 -8,-58 8,-59 22,-53 29,-42 28.5,-32! 22,-38 16,-36 10,-40 4,-36! -2,-28 -2,-14 -8,-6! -16,-4", hair, () =>
            {
                p.B("-16,-44 -6,-52 8,-54", Heads.JetSheen, 2.4f);
                p.B("-20,-34 -12,-38 -6,-32 2,-36", Hex("#3a3a60"), 1.2f);
                p.B("-20,-22 -14,-26 -8,-20 -4,-24", Hex("#3a3a60"), 1.2f);
                p.B("6,-48 14,-50 22,-46", Hex("#3a3a60"), 1.1f);
            }
        ));
        void Pin(Pen p)
        {
            Hair(p);
            // a white flower pinned over the parting
            foreach (var a in new[] { 0f, 72, 144, 216, 288 }) p.At(18, -52, a, 1, 1, () => p.E(0, -2.6f, 1.9f, 2.6f, Hex("#fbf6ff")));
            p.E(18, -52, 1.4f, 1.4f, Hex("#f2d35a"));
        }
        return new("ayame", 0.97f, "Ayame: an indigo kimono with white-and-violet irises, a pale yellow obi, waved hair drawn over the ears.", k, face, hair, Pin)
        {
            Hands = Body.Hands(Purse(Hex("#e8d9a0"), Hex("#e07a9a")), new(-16, -14, 18, 50)),
        };
    }

    /// <summary>A drawstring purse hanging from the fist by its cord.</summary>
    static Action<Pen> Purse(SKColor cloth, SKColor cord) => p =>
    {
        p.Ln("M0 10L-1 22", cord, 1.2f);
        p.Cut("-6,22! 5,22! 9,30 10,38 6,42 -6,42 -10,38 -9,30", cloth, () => p.B("-9,26 0,28 9,26", cord, 1.4f));
    };

    /// <summary>The inn's man: a teal happi coat with a white collar band and the inn's pine crest, dark work trousers.</summary>
    static Person Worker()
    {
        SKColor teal = Hex("#2f6a6e"), tealShade = Hex("#214c50"), band = Hex("#f3ecdc");
        var k = new Clothes(teal, tealShade, Hex("#2e2a36"), Hex("#1e1b24"), Legs.Trousers, Sleeves.Narrow)
        {
            Girth = 1,
            Collar = band,
            Fold = Hex("#173a3c"),
            Feet = Footwear.Sandals(Hex("#6a4c30"), sock: Hex("#f3ecdc")),
            TorsoInside = p =>
            {
                // a sash under the coat, and the collar band down its front marked with the inn's name in dashes of ink
                Garments.Band(p, Hex("#1e1b24"), -16, -9);
                p.F("4,-88! 14,-86! 14,10! 6,10!", band);
                p.Ln("M10 -78v6M10 -66v6M10 -54v6M10 -42v6", Hex("#2e2a36"), 1.6f);
            },
            Upper = p =>
            {
                // the crest: a pine in a ring
                p.Ln("M5 26A7 7 0 1 1 -9 26A7 7 0 1 1 5 26", band, 1.4f);
                p.F("-2,20! 2,26! -0.5,25.5 1,30! -5,30! -3.5,25.5 -6,26!", band);
            },
        };
        // cropped close to the skull, as a house servant keeps it: the round of the head shows, and no fringe
        var crop = Mix(Hex("#2a2434"), Heads.Skin, 0.22f);
        void Hair(Pen p) => p.Cut("-21.5,-21 -22.5,-38 -15.5,-52 1,-57.5 15.5,-53.5 23.5,-45 25.5,-38! 15,-41 6,-43 -2,-41! -7,-34 -10,-26! -15,-21!", crop, () =>
        {
            // the bristle's short grain along the hairline, and the sheen on the crown
            p.Ln("M24 -40l-1.5 -3M19 -41.5l-1 -3M14 -42.5l-0.5 -3M9 -43l0 -3M4 -42.5l0.5 -3M-3 -39l1 -3M-6.5 -33l1.5 -2.5M-9 -27l2 -2", Hex("#2a2434"), 0.9f, 0.7f);
            p.B("-14,-46 -2,-53 12,-52", Mix(crop, SKColors.White, 0.3f), 2.2f);
        });
        // Always glad to see a guest: eyes narrowed by a smile, friendly arched brows, a short nose, a wide smile with
        // its laugh lines, and ears that stand out under the crop.
        var face = Face.Man with
        {
            Outline = Face.Round,
            EyeHeight = 1.9f,
            EyeTilt = 0.2f,
            BrowRaise = -0.8f,
            BrowArch = 1,
            BrowTilt = -0.1f,
            BrowKnit = 0.2f,
            BrowWeight = 2.2f,
            Nose = "17,-20 20,-13.4 16.2,-11.4",
            Mouth = "8.6,-7.2 13,-4.8 17.8,-7",
            EarSize = 1.2f,
            Marks = q =>
            {
                q.B("-2.2,-22.4 -4.8,-21.4", Heads.Crease, 0.8f, alpha: 0.5f);
                q.B("-2,-24 -4.4,-25", Heads.Crease, 0.8f, alpha: 0.5f);
                q.B("7.8,-9 7.1,-7 7.6,-5.4", Heads.Crease, 0.9f, alpha: 0.5f);
            },
        };
        return new("inn-worker", 0.98f, "The inn's man: a teal happi coat with a white collar band and the inn's pine crest, dark work trousers, white socks, his hair cropped close.", k, face, Hex("#2a2434"), Hair)
        {
            Hands = Body.Hands(Towel, new(-16, -14, 18, 46)),
            Hangs = Garments.CoatTails(teal, tealShade),
        };
    }

    /// <summary>A folded hand towel hanging from the fist.</summary>
    static void Towel(Pen p) => p.Cut("-5,8! 6,8! 7,40! 1,38 -4,41!", Hex("#f6f2ea"), () => p.Ln("M-5 30L7 30M-5 33L7 33", Hex("#4a7aa0"), 1.2f));
}
