using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The Suzunari paper's offices: in Shinagawa Yuki, Marie's sister, who runs it in a Western suit, and Keiji, her
/// bookish clerk in shirt-sleeves and sleeve covers; in Yokohama Shizuyo, the eldest of the three sisters.
/// </summary>
public static class Office
{
    public static IEnumerable<Outfit> All() => Person.Dress(Yuki(), Keiji(), Shizuyo());

    static readonly SKColor Paper = Hex("#f6f2ea");

    /// <summary>Yuki: a charcoal suit with a skirt to below the knee, a white blouse and a red bow, a sleek bob, heeled shoes.</summary>
    static Person Yuki()
    {
        SKColor suit = Hex("#3c3c4c"), suitShade = Hex("#2a2a38"), blouse = Hex("#f8f4ee"), bow = Hex("#c8403a");
        var k = new Clothes(suit, suitShade, suit, suitShade, Legs.Skirt, Sleeves.Narrow)
        {
            Collar = blouse,
            Fold = Hex("#1c1c28"),
            Feet = Footwear.Shoes(Hex("#2a2026")),
            Legging = Hex("#dcbca6"),
            TorsoInside = p =>
            {
                // the blouse in the jacket's opening, the lapels turned back over it, two buttons at the waist
                p.F("M-2 -90L16 -88L12 -52Z", blouse);
                p.O("-8,-90! 0,-88! 12,-52! -2,-64! 1,-70! -6,-74!", Hex("#4a4a5c"), 0.8f);
                p.O("15,-88! 22,-76! 19,-68! 21,-64! 13,-52!", Hex("#4a4a5c"), 0.8f);
                p.B("12,-50 14,-20 14,8", Hex("#1c1c28"), 1.2f);
                p.E(12, -36, 1.8f, 1.8f, Hex("#9a9aac"));
                p.E(12, -22, 1.8f, 1.8f, Hex("#9a9aac"));
            },
            TorsoOver = p =>
            {
                p.O("8,-86! 2,-91 0,-85 6,-83", bow, 0.7f);
                p.O("8,-86! 15,-92 17,-86 11,-83", bow, 0.7f);
                p.E(8.5f, -85.5f, 2, 2, Hex("#9a2a2a"));
            },
            Skirt = Garments.SkirtSeam(suitShade),
        };
        var hair = Hex("#17131f");
        // Sharp: narrow eyes swept up at the corners, straight brows angled like a pen stroke, a pointed chin and a
        // straight nose, a painted mouth.
        var face = Face.Woman with
        {
            Outline = Face.Pointed,
            EyeHeight = 3f,
            EyeWidth = 1.08f,
            EyeTilt = 1.4f,
            Lash = 1.6f,
            BrowRaise = -0.3f,
            BrowArch = 0.45f,
            BrowTilt = 1.3f,
            BrowWeight = 1.6f,
            Nose = "17.6,-18.4 19.4,-13.5 16.4,-12.4",
            Mouth = "10.2,-6.6 14,-5.9 17.8,-6.9",
            Lips = Hex("#c2303a"),
            LipWeight = 2.1f,
            Blush = 0.18f,
        };
        // a bob cut sharp at the jaw, parted on the side, the crown waved
        void Hair(Pen p) => p.Cut("-22,-2 -26,-24 -24,-44 -12,-57 6,-60 21,-54 29.5,-42 29,-31! 23,-38 16,-40 8,-38 2,-42! -2,-32 -4,-18 -2,-4! -12,0", hair, () =>
        {
            p.B("-18,-42 -6,-52 10,-55", Heads.JetSheen, 2.4f);
            p.B("-16,-30 -10,-36 -4,-32", Hex("#3a3a60"), 1.2f);
            p.B("4,-50 12,-52 20,-48", Hex("#3a3a60"), 1.2f);
        });
        return new("yuki", 0.95f, "Yuki: a charcoal suit with a skirt to below the knee, white blouse and red bow, a sleek bob, heeled shoes.", k, face, hair, Hair)
        {
            // her far fist round the telephone's stand on the desk, the stem passing through it
            Hands = [.. Body.Hands(Pencil, new(-16, -14, 20, 40)), Body.FarGrip(StandStem)],
            Carries = Body.Props(("receiver", Carried.ReceiverBox, Carried.Receiver), ("receiver-ear", Carried.ReceiverBox, Carried.ReceiverAtEar), ("leaflets", Carried.Small, Leaflets),
                ("duster", new(-16, -70, 16, 14), Duster), ("old-books", new(2, -34, 46, 34), OldBooks)),
        };
    }

    /// <summary>Her feather duster held up by its lacquered handle, the dark feathers fanned above the fist.</summary>
    static void Duster(Pen p)
    {
        p.O("-1.6,-20! 1.6,-20! 1.6,10! -1.6,10!", Hex("#7a3a2a"), 0.8f);
        foreach (var (a, l) in new[] { (-26f, 40f), (-14f, 46f), (-4f, 48f), (6f, 46f), (16f, 44f), (26f, 38f) })
            p.At(0, -18, a, 1, 1, () => p.O($"-2.4,0! 2.4,0! 1.2,-{Heads.F(l)} -1.2,-{Heads.F(l)}", Hex("#2e2a30"), 0.6f));
    }

    /// <summary>
    /// The storeroom's old stitched books carried flat in both hands, as Keiji carries his: fore-edges toward us, the
    /// faded covers thin round the yellowed pages, turned a quarter onto the prop bone.
    /// </summary>
    static void OldBooks(Pen p) => p.At(0, 0, 90, 1, 1, () =>
    {
        foreach (var (y, c, x, w) in new[] { (-11f, Hex("#3e4e6e"), -1f, 24f), (-18f, Hex("#a88a4a"), 1f, 22f), (-25f, Hex("#6a4a36"), -2f, 25f), (-32f, Hex("#4e5a4a"), 0f, 23f) })
        {
            string Box(float l, float r, float t, float b) => $"{Heads.F(l)},{Heads.F(t)}! {Heads.F(r)},{Heads.F(t)}! {Heads.F(r)},{Heads.F(b)}! {Heads.F(l)},{Heads.F(b)}!";
            p.O(Box(x - w, x + w, y - 3.2f, y + 3.2f), c, 1);
            p.F(Box(x - w + 1.5f, x + w - 1.5f, y - 2f, y + 2f), Hex("#d9c9a0"));
        }
    });

    /// <summary>
    /// The length of the telephone's stem inside her grip, black as the stand is and as wide: upright in the world
    /// while the hand is held out level and a little raised, as she holds it beside her ear.
    /// </summary>
    static void StandStem(Pen p) => p.At(0, 6.6f, 5, 1, 1, () => p.F("-8,-3.2! 10,-3.2! 10,3.2! -8,3.2!", Black));

    static void Pencil(Pen p) => p.At(2, 12, 30, 1, 1, () =>
    {
        p.O("-1.6,-12! 1.6,-12! 1.6,12! 0,16! -1.6,12!", Hex("#e0b040"), 0.7f);
        p.F("-1.6,-12! 1.6,-12! 1.6,-9! -1.6,-9!", Hex("#c8403a"));
    });

    /// <summary>A handful of printed leaflets, fanned.</summary>
    static void Leaflets(Pen p)
    {
        foreach (var (a, c) in new[] { (-14f, Hex("#f0e4c8")), (-4f, Hex("#f8f0dc")), (8f, Paper) })
            p.At(2, 4, a, 1, 1, () =>
            {
                p.O("-9,-14! 9,-14! 9,14! -9,14!", c, 0.8f);
                p.Ln("M-6 -9h12M-6 -5h12M-6 -1h8", Hex("#5a5262"), 0.9f);
                p.F("-6,4! 6,4! 6,10! -6,10!", Hex("#c8403a"), 0.6f);
            });
    }

    /// <summary>Keiji: shirt-sleeves with black sleeve covers, a grey knitted waistcoat, square glasses, a pencil behind the ear.</summary>
    static Person Keiji()
    {
        SKColor shirt = Hex("#eeeae2"), shirtShade = Hex("#c8c2ba"), vest = Hex("#7a7a84"), cover = Hex("#24222c");
        var k = new Clothes(shirt, shirtShade, Hex("#3a3a48"), Hex("#282834"), Legs.Trousers, Sleeves.Narrow)
        {
            Collar = Hex("#ffffff"),
            Fold = Hex("#a8a29a"),
            Feet = Footwear.Shoes(Hex("#3a2a24")),
            TorsoInside = p =>
            {
                // the knitted waistcoat over the shirt, open at the neck, its ribs and buttons
                p.F("-30,-80! -6,-82! 12,-56 22,-70! 30,-70! 30,20! -30,20!", vest);
                for (int x = -24; x <= 24; x += 4) p.Ln($"M{x} -60L{x} 6", Hex("#66666e"), 0.9f);
                p.B("12,-56 14,-24 14,6", Hex("#4a4a54"), 1.4f);
                foreach (var y in new[] { -46f, -34, -22, -10 }) p.E(12.5f, y, 1.6f, 1.6f, Hex("#d8d2c4"));
                p.F("8,-86! 14,-84! 12,-64! 8,-60!", Hex("#5a4a3a"));
            },
            // black covers from the elbow to the wrist, gathered at both ends
            Fore = p =>
            {
                p.F("-30,4! 30,4! 30,42! -30,42!", cover);
                p.Ln("M-10 8L10 7M-10 38L10 37", Hex("#4a4652"), 1.4f);
                p.B("-4,12 -5,24 -4,36", Hex("#3e3a46"), 1.2f);
            },
        };
        var hair = Hex("#24202c");
        // square glasses in dark horn
        void Glasses(Pen q)
        {
            q.O("-1,-27.5! 12.5,-27.5! 12,-18.5! -0.5,-18.5!", Hex("#e8f4ff").A(0.35f), 1.6f, Hex("#2a2030"));
            q.O("17.5,-27.5! 27,-27.5! 26.5,-18.5! 18,-18.5!", Hex("#e8f4ff").A(0.35f), 1.6f, Hex("#2a2030"));
            q.Ln("M12.5 -24.5L17.5 -24.5M-1 -25L-10 -26", Hex("#2a2030"), 1.4f);
        }
        void Hair(Pen p)
        {
            p.Cut("-22,-20 -25,-38 -16,-54 0,-60 16,-58 27,-48 30,-38! 22,-44 14,-46 8,-42 2,-36! -2,-30 -8,-18! -14,-22 -18,-12!", hair,
                () => p.B("-18,-42 -8,-52 8,-56", Heads.Sheen, 2.4f));
            // the pencil behind his ear
            p.At(-17, -29, -70, 1, 1, () =>
            {
                p.O("-1.5,-9! 1.5,-9! 1.5,7! 0,10! -1.5,7!", Hex("#e0b040"), 0.7f);
                p.F("-1.5,-9! 1.5,-9! 1.5,-6.5! -1.5,-6.5!", Hex("#c8403a"));
            });
        }
        // Bookish: a narrow face with a pointed chin, small eyes, thin level brows, a thin nose and a small prim mouth.
        var face = Face.Man with
        {
            Outline = Face.Narrow,
            EyeHeight = 2.2f,
            EyeWidth = 0.9f,
            EyeTilt = 0.5f,
            BrowRaise = -0.6f,
            BrowArch = 0.5f,
            BrowTilt = 0.3f,
            BrowKnit = 0.2f,
            BrowWeight = 1.7f,
            Nose = "16.8,-23 19.4,-13.5 16.4,-11.6",
            Mouth = "10,-5.8 13.2,-5.4 16.4,-5.8",
            Lips = Hex("#8a4a48"),
            LipWeight = 1.2f,
        };
        return new("keiji", 0.99f, "Keiji: shirt-sleeves with black sleeve covers, a grey knitted waistcoat, square glasses, a pencil behind the ear.", k, face, hair, Hair)
        {
            OverFace = Glasses,
            Hands = Body.Hands(Book, new(-20, -14, 24, 44)),
            Carries = Body.Props(("books", new(2, -32, 42, 30), Books), ("hat", new(-36, -12, 40, 48), p => p.At(2, 5.2f, 180, HatWidth, HatHeight, () => Hat(p)))),
            Hairs = [new("hair", "bare", Heads.HairBox, Hair), new("hair", "hat", Heads.HairBox, p => { Hair(p); p.At(3, -45, -4, HatWidth, HatHeight, () => Hat(p)); })],
        };
    }

    const float HatWidth = 1.45f, HatHeight = 1.3f;

    /// <summary>Keiji's hat: a clerk's grey felt with a black band, round in the crown; Ichiro's is the flat one.</summary>
    static void Hat(Pen p) => Garments.FeltHat(p, Hex("#6a6660"), Hex("#1e1c1e"), Hex("#5a5650"));

    static void Book(Pen p) => p.At(2, 18, 10, 1, 1, () =>
    {
        p.O("-9,-12! 9,-12! 9,14! -9,14!", Hex("#6a2a2a"), 1);
        p.F("7,-12! 9,-12! 9,14! 7,14!", Hex("#f0e8d4"));
        p.Ln("M-6 -6h10", Hex("#d7ac52"), 1.2f);
    });

    /// <summary>
    /// Three books carried flat in front of the chest, lying on the flat of the hands. Held out in front the hand
    /// points forward, so the stack is drawn as it stands (spines toward us, +x forward) and turned a quarter onto
    /// the prop bone, as the sushi tub is; it rests just above the middle of the hand.
    /// </summary>
    static void Books(Pen p) => p.At(0, 0, 90, 1, 1, () =>
    {
        foreach (var (y, c, x, w) in new[] { (-13f, Hex("#2a4a6a"), -2f, 23f), (-22f, Hex("#6a2a2a"), 0f, 21f), (-31f, Hex("#4a5a3a"), -3f, 24f) })
        {
            string Box(float l, float r, float t, float b) => $"{Heads.F(l)},{Heads.F(t)}! {Heads.F(r)},{Heads.F(t)}! {Heads.F(r)},{Heads.F(b)}! {Heads.F(l)},{Heads.F(b)}!";
            p.O(Box(x - w, x + w, y - 4.5f, y + 4.5f), c, 1);
            // the page edges along the fore-edge, and a gilt band across the spine
            p.F(Box(x + w - 4, x + w, y - 3.5f, y + 3.5f), Hex("#f0e8d4"));
            p.Ln($"M{Heads.F(x - w + 6)} {Heads.F(y - 4.5f)}V{Heads.F(y + 4.5f)}", Hex("#d7ac52"), 1.1f);
        }
    });

    /// <summary>
    /// Shizuyo: a long moss-green skirt and a cardigan of soft grey-green over a cream blouse buttoned to the throat,
    /// a cameo at the collar, her hair in a low knot at the nape with grey at the temple; serene.
    /// </summary>
    static Person Shizuyo()
    {
        SKColor knit = Hex("#8a9484"), knitShade = Hex("#6a7466"), skirt = Hex("#46584a"), skirtShade = Hex("#324236"), blouse = Hex("#f2ead8");
        var k = new Clothes(knit, knitShade, skirt, skirtShade, Legs.Skirt, Sleeves.Narrow)
        {
            Collar = blouse,
            Fold = Hex("#4e5a4c"),
            Feet = Footwear.Shoes(Hex("#3a3030")),
            Legging = Hex("#d8bca6"),
            TorsoInside = p =>
            {
                // the blouse in the cardigan's opening, its buttons to the throat, the cardigan's ribbed edges
                p.F("M-4 -90L16 -88L14 -30L4 -30Z", blouse);
                foreach (var y in new[] { -78f, -66, -54, -42 }) p.E(10.5f, y, 1.4f, 1.4f, Hex("#d8cdb8"));
                p.B("-4,-90 2,-60 4,-30", Hex("#6a7466"), 2.2f);
                p.B("16,-88 15,-60 14,-30", Hex("#6a7466"), 2.2f);
                Garments.Band(p, Hex("#7a8476"), -30, -24);
            },
            TorsoOver = p =>
            {
                // a cameo brooch at the collar
                p.E(9, -86, 3.4f, 2.8f, Hex("#b08a50"));
                p.E(9, -86, 2.4f, 1.9f, Hex("#e8d8c4"));
            },
            Skirt = Garments.SkirtSeam(skirtShade),
        };
        var hair = Hex("#2a2430");
        // Serene, and the eldest: a grown woman's long face, calm narrow eyes whose corners fall under brows lifted
        // gently at the middle, a small closed smile, the faint lines of her years under the eye and by the mouth.
        var face = Face.Woman with
        {
            Outline = Face.Oval,
            EyeHeight = 2.7f,
            EyeWidth = 0.96f,
            EyeTilt = -0.35f,
            BrowRaise = -0.2f,
            BrowArch = 1.0f,
            BrowTilt = -0.3f,
            BrowWeight = 1.2f,
            Nose = "16.8,-18.2 18.7,-13.6 16.2,-12.3",
            Mouth = "11.2,-6.6 14,-5.8 16.8,-6.4",
            Lips = Hex("#a4525a"),
            Blush = 0.22f,
            Marks = q =>
            {
                q.B("1,-17.8 5,-16.8 9.5,-17.6", Heads.Crease, 0.8f, alpha: 0.45f);
                q.B("16.2,-10 17.6,-6.4", Heads.Crease, 0.7f, alpha: 0.35f);
            },
        };
        // parted at the side and drawn back smooth to a low knot at the nape, a streak of grey at the temple
        void Crown(Pen p)
        {
            p.B("-18,-38 -10,-50 4,-54", Heads.Sheen, 2.4f);
            p.B("10,-52 18,-48 25,-40", Hex("#a8a4b0"), 3.2f);
        }
        void Hair(Pen p) => p.Cuts(
            ("-30,-20 -36,-30 -32,-40 -22,-42 -18,-30 -20,-18", hair, () => p.B("-30,-34 -26,-38 -22,-36", Heads.Sheen, 1.6f)),
            ("-24,-22 -24,-42 -12,-56 6,-58 21,-52 29,-40 28,-32! 20,-42 8,-46 -2,-42! -8,-32 -10,-20! -18,-14!", hair, () => Crown(p)));
        return new("shizuyo", 0.95f, "Shizuyo: a long moss-green skirt, a grey-green cardigan over a cream blouse, a cameo at the collar, her hair in a low knot.", k, face, hair, Hair)
        {
            Hands = [.. Body.Hands(Pencil, new(-16, -14, 20, 40)), Body.FarGrip(StandStem)],
            Carries = Body.Props(("receiver", Carried.ReceiverBox, Carried.Receiver), ("receiver-ear", Carried.ReceiverBox, Carried.ReceiverAtEar)),
        };
    }
}
