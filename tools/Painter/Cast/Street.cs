using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The people of the Shinagawa streets on New Year's Eve: the old woman at the lottery stall in her padded coat, the
/// butcher in his long apron, and two passers-by to walk across the town.
/// </summary>
public static class Street
{
    public static IEnumerable<Outfit> All() => Person.Dress(LotteryWoman(), Butcher(), PasserByMan(), PasserByWoman(), HoroscopeLady());

    /// <summary>
    /// The lottery woman: small, old and round, grey hair in a bun, a checked padded coat over a dark kimono; she sits
    /// at her stall, and walks with a stick.
    /// </summary>
    static Person LotteryWoman()
    {
        SKColor coat = Hex("#8a6a4a"), coatShade = Hex("#644a34"), check = Hex("#5a4030"), kimono = Hex("#3e3848"), kimonoShade = Hex("#2a2632");
        void Padded(Pen p) => Motifs.Check(p, new SKRect(-60, -120, 60, 120), 9, check.A(0.4f), 1.1f);
        var k = new Clothes(coat, coatShade, kimono, kimonoShade, Legs.Robe, Sleeves.Wide)
        {
            Girth = 4,
            Collar = Hex("#1e1a24"),
            Fold = Hex("#3e2c20"),
            Lining = Hex("#9a4a4a"),
            Feet = Footwear.Sandals(Hex("#3e3848"), sock: Hex("#f3ecdc")),
            TorsoInside = p =>
            {
                Padded(p);
                // the padded coat's black collar, its ties at the chest
                p.B("-7,-89 0,-76 10,-40 12,10", Hex("#1e1a24"), 5, 4);
                p.B("12,-44 18,-40 20,-34", Hex("#1e1a24"), 1.4f);
            },
            Upper = Padded,
            Fore = Padded,
            // the coat's hem falls to the top of the thigh over the kimono
            Skirt = (p, near) => Garments.ShortCoat(p, coat, coatShade, 26, 0.45f, () => Padded(p)),
        };
        var grey = Hex("#b4b0ba");
        // Old and round and smiling: eyes narrowed to crescents, sparse brows set high, a broad nose, a thin mouth in
        // full cheeks, and the lines of a long life at the eye, from the nose to the mouth and under the lip.
        var face = Face.Woman with
        {
            Outline = Face.Full,
            EyeHeight = 2.4f,
            EyeWidth = 0.9f,
            EyeTilt = -0.1f,
            BrowRaise = -1f,
            BrowArch = 1.6f,
            BrowTilt = -0.2f,
            BrowWeight = 1.1f,
            Nose = "16.4,-17.4 19.8,-13 15.4,-11.4",
            Mouth = "11,-6 14,-5.3 17,-6",
            Lips = Hex("#9a5a56"),
            LipWeight = 1.5f,
            Blush = 0.35f,
            Marks = q =>
            {
                q.B("26,-22 28,-19 27,-16", Hex("#c0907a"), 0.8f);
                q.B("17,-13 14,-9 13,-5", Hex("#c0907a"), 0.9f);
                q.B("11,-3 14,-2 17,-3", Hex("#c0907a"), 0.7f);
                q.B("-2,-16 2,-12 6,-9", Hex("#c0907a"), 0.7f);
                q.B("-1,-26 -3.5,-24 -3,-21", Hex("#c0907a"), 0.7f);
            },
        };
        void Hair(Pen p) => p.Cuts(
            ("-34,-42 -30,-56 -16,-58 -12,-44 -20,-32 -30,-32", grey, () => p.B("-30,-50 -24,-55 -16,-52", Hex("#e4e2ea"), 2)),
            ("-24,-22 -25,-42 -13,-56 5,-59 20,-53 28.5,-41 28,-33! 20,-42 10,-46 0,-44! -6,-32 -10,-18! -18,-12!", grey, () =>
            {
                p.B("-18,-40 -8,-52 6,-55", Hex("#e4e2ea"), 2.6f);
                p.B("-14,-30 -6,-42 6,-48", Hex("#8a8694"), 1);
            }
        ));
        // a plain walking stick, long enough to reach the ground from her fist as she walks
        void Stick(Pen p) => p.Cut("-2.2,-14! 2.2,-14! 2.4,150! -2.4,150!", Hex("#7a5a3a"), () => p.Ln("M0.8 -12L0.8 148", Hex("#a88058"), 1));
        // the sheet of the numbers drawn, held by its foot and standing up out of her fist as she reads it out
        void Numbers(Pen p) => p.At(0, 3, () =>
        {
            p.O("-4,-8! 30,-8! 30,12! -4,12!", Hex("#f6eed8"), 0.9f);
            p.F("24,-8! 30,-8! 30,12! 24,12!", Hex("#c2403a"), 0.8f);
            for (var x = 2; x <= 20; x += 4) p.Ln($"M{x} -5V9", Hex("#5a5262"), 0.8f, 0.8f);
        });
        return new("lottery-woman", 0.86f, "The lottery woman: small, old and round, grey bun, a checked padded coat over a dark kimono; her list of the numbers drawn, a coupon, a walking stick.", k, face, Hex("#6c6878"), Hair)
        {
            Skin = Hex("#f0d0b4"),
            Carries = Body.Props(("numbers", new(-8, -8, 36, 18), Numbers), ("coupon", Carried.Small, Carried.Coupon), ("stick", new(-10, -22, 10, 160), Stick)),
        };
    }

    /// <summary>
    /// The butcher: broad, a long white apron over a striped shirt with its sleeves rolled, a white cap, a moustache;
    /// the New Year's meat, wrapped, in his hand.
    /// </summary>
    static Person Butcher()
    {
        SKColor shirt = Hex("#8c8a9c"), shirtShade = Hex("#66647a"), apron = Hex("#f4f1ea"), apronShade = Hex("#cfcbd6"), stripe = Hex("#4a4a66");
        var k = new Clothes(shirt, shirtShade, Hex("#4a3e36"), Hex("#342a24"), Legs.Trousers, Sleeves.Narrow)
        {
            Girth = 5,
            Collar = shirt,
            Fold = Hex("#4a485a"),
            Feet = Footwear.Sandals(Hex("#6a4c30"), sock: Hex("#2a2430")),
            TorsoInside = p =>
            {
                Motifs.Stripes(p, new SKRect(-60, -110, 60, 20), 6, stripe.A(0.3f), 1);
                // the apron's bib, its strap over the shoulder and its tie at the waist
                p.F("-2,-70! 22,-70 26,-40 25,20! -6,20! -8,-40", apron);
                p.F("-8,-40! -6,20! -2,20! -2,-40!", apronShade, 0.6f);
                p.B("0,-70 -8,-84 -14,-88", apron, 3);
                Garments.Band(p, apron, -16, -11);
                p.B("-10,-6 -12,0 -14,-8", Hex("#4a3e36"), 1.2f);
            },
            Upper = p => Motifs.Stripes(p, new SKRect(-30, -20, 30, 70), 6, stripe.A(0.3f), 1),
            // sleeves rolled to the elbow: the rolled cuff, then the bare forearm
            Fore = p =>
            {
                p.F("-30,10! 30,10! 30,60! -30,60!", Heads.Skin);
                p.F("-30,8! 30,8! 30,14! -30,14!", shirtShade);
                p.F("-4,14! -5,40 -4,60! -30,60! -30,14!", Heads.SkinShade, 0.6f);
            },
        };
        // a thick moustache, a little grey, over ruddy cheeks
        void Moustache(Pen q)
        {
            q.F("8,-9 12,-11 17,-10.5 20,-8.5 19,-6 15,-7.5 11,-7 8,-6", Hex("#4a4050"));
            q.B("10,-9 14,-9.5 18,-8.5", Hex("#7a7280"), 0.8f);
            q.E(2, -12, 5, 3, Hex("#e87a6a"), 0.3f);
        }
        void Cap(Pen p)
        {
            p.Cut("-22,-24 -26,-40 -18,-54 0,-60 16,-57 26,-46 28,-38! 10,-40 -8,-36 -18,-28", Hex("#3a3040"));
            p.Cut("-26,-38 -24,-54 -10,-64 8,-65 22,-58 30,-46 29,-40! 12,-42 -6,-40 -20,-36", apron, () =>
            {
                p.F("-30,-46! 30,-48! 30,-40! -30,-38!", apronShade);
                p.B("-18,-56 -4,-62 12,-60", SKColors.White, 2);
            });
        }
        void Apron(Pen p) => p.Cut("M-20 -14L24 -14C26 20 27 50 26 86Q2 90 -20 86C-22 50 -22 20 -20 -14Z", apron, () =>
        {
            p.F("-10,-16! -12,40 -14,92! -30,92! -30,-16!", apronShade, 0.7f);
            p.B("6,0 8,40 8,84", apronShade, 1.6f);
            p.B("-4,50 4,56 12,52", Hex("#c8a0a0"), 1.4f, alpha: 0.6f);
        });
        // Broad and past fifty: a heavy jaw going to jowls, small eyes in a big face, thick brows, a big round nose,
        // and the folds of a man who laughs at his own prices.
        var face = Face.Man with
        {
            Outline = Face.Heavy,
            EyeHeight = 2.2f,
            EyeWidth = 0.9f,
            EyeTilt = 0.3f,
            BrowRaise = 0.2f,
            BrowArch = 0.8f,
            BrowTilt = 0.5f,
            BrowKnit = 0.3f,
            BrowWeight = 2.9f,
            Nose = "15.4,-21.5 21,-13.4 18.8,-10.2 14.6,-10.6",
            EarSize = 1.1f,
            Marks = q =>
            {
                q.B("13,-12.6 10.4,-9.6 9.4,-7", Heads.Crease, 1, alpha: 0.55f);
                q.B("21.5,-8 23.5,-3.5 21.5,0", Heads.Crease, 1, alpha: 0.5f);
                q.B("0.5,-18 4.5,-17 8.5,-17.8", Heads.Crease, 0.8f, alpha: 0.5f);
            },
        };
        return new("meat-shop-owner", 1.02f, "The butcher: broad, a long white apron over a striped shirt with rolled sleeves, a white cap, a moustache.", k, face, Hex("#4a4050"), Cap)
        {
            Skin = Hex("#f0c8a8"),
            OverFace = Moustache,
            Carries = Body.Props(("meat", Carried.Long, Carried.Meat)),
            Hangs = [new("skirt_near", null, new(-34, -26, 36, 100), Apron)],
        };
    }

    /// <summary>A townsman: a grey kimono under a black haori, a tweed cap, a parcel tied up in a cloth.</summary>
    static Person PasserByMan()
    {
        SKColor haori = Hex("#2c2a34"), haoriShade = Hex("#1c1a22"), kimono = Hex("#7a7c84"), kimonoShade = Hex("#5a5c64");
        var k = new Clothes(haori, haoriShade, kimono, kimonoShade, Legs.Robe, Sleeves.Wide)
        {
            Collar = Hex("#c9c2b4"),
            Fold = Hex("#101016"),
            Lining = Hex("#a8a0a8"),
            Feet = Footwear.Sandals(Hex("#2a2430"), sock: Hex("#f3ecdc")),
            TorsoInside = p =>
            {
                // the kimono between the haori's fronts, and the haori's cords
                p.F("-2,-88! 10,-86! 10,10! 0,10!", kimono);
                Garments.HaoriCords(p, Hex("#e8e0d0"), 8, 1.8f, 2.2f);
            },
            Skirt = (p, near) => Garments.ShortCoat(p, haori, haoriShade, 32, 0.5f),
        };
        // gone grey under the cap
        var hair = Hex("#6e6c78");
        void Cap(Pen p)
        {
            p.Cut("-22,-22 -24,-36 -16,-44 4,-46 20,-42 26,-34! 4,-34 -14,-30", hair);
            p.Cut("-27,-34 -26,-50 -12,-60 8,-61 24,-54 31,-44 40,-40 41,-36! 22,-37 0,-36 -18,-32", Hex("#8a7a62"), () =>
            {
                Motifs.Check(p, new SKRect(-30, -64, 44, -30), 5, Hex("#5a4c3a").A(0.5f), 0.8f);
                p.B("24,-44 32,-41 40,-38", Hex("#5a4c3a"), 1.4f);
            });
        }
        // An old man of the street: eyes that droop under grey brows, a long hooked nose, a thin mouth turned down,
        // big ears, the bags and folds of sixty years.
        var face = Face.Man with
        {
            EyeHeight = 2.2f,
            EyeTilt = -0.5f,
            BrowRaise = 0.3f,
            BrowArch = 0.9f,
            BrowTilt = -0.2f,
            BrowKnit = 0,
            BrowWeight = 2.6f,
            Nose = "16,-24 19,-18.5 20.6,-13 15.4,-10.4",
            Mouth = "8.8,-5 13,-5.8 17.6,-5",
            EarSize = 1.18f,
            EarDrop = 1,
            Marks = q =>
            {
                q.B("0.5,-18.2 4.5,-16.6 8.5,-17.6", Heads.Crease, 1, alpha: 0.6f);
                q.B("-2.2,-21.8 -5,-21", Heads.Crease, 0.8f, alpha: 0.55f);
                q.B("-2,-23.6 -4.6,-24.6", Heads.Crease, 0.8f, alpha: 0.55f);
                q.B("12.6,-12.8 9.8,-9.2 8.2,-6", Heads.Crease, 1.1f, alpha: 0.6f);
                q.B("18,-3.6 17,-1.6", Heads.Crease, 0.8f, alpha: 0.5f);
            },
        };
        return new("passer-by-man", 1f, "A townsman: a grey kimono under a black haori, a tweed cap, a parcel tied up in a cloth.", k, face, hair, Cap)
        {
            Hands = Body.Hands(Bundle, new(-20, -14, 22, 50), holdingFirst: true),
        };
    }

    /// <summary>A parcel wrapped in a dyed cloth, its knot in the fist.</summary>
    static void Bundle(Pen p)
    {
        p.Cut("-13,16 -8,12 10,12 14,18 14,38 8,42 -8,42 -14,36", Hex("#4a6a8a"), () =>
        {
            p.B("-12,22 0,20 14,24", Hex("#7a9aba"), 1.4f);
            p.B("-6,30 0,34 8,30", Hex("#7a9aba"), 1.2f);
        });
        p.O("-4,6! 4,6! 6,14! -6,14!", Hex("#4a6a8a"), 0.8f);
    }

    /// <summary>A townswoman: a sage kimono, a rose wool shawl round her shoulders, a covered basket.</summary>
    static Person PasserByWoman()
    {
        SKColor sage = Hex("#6e7e62"), sageShade = Hex("#4e5c46"), shawl = Hex("#d4a8a8"), shawlShade = Hex("#b08484");
        var k = new Clothes(sage, sageShade, sage, sageShade, Legs.Robe, Sleeves.Wide)
        {
            Fold = Hex("#34402e"),
            Lining = Hex("#e8c8a0"),
            Feet = Footwear.Sandals(Hex("#8a3a34")),
            TorsoInside = p =>
            {
                Garments.Band(p, Hex("#8a3a34"), -36, -12);
                p.Ln("M-30 -24H30", Hex("#e0b060"), 1.6f);
            },
            // the shawl over the shoulders, its corner hanging down her back, fringed along the edge
            TorsoOver = p =>
            {
                p.Cut("-8,-92 8,-90 20,-84 22,-70 14,-58 0,-54 -14,-44 -24,-26! -28,-50 -26,-74 -20,-86", shawl, () =>
                {
                    Motifs.Stripes(p, new SKRect(-30, -94, 30, -20), 7, shawlShade.A(0.45f), 1.4f);
                    p.B("-18,-80 -4,-70 14,-64", shawlShade, 1.6f);
                    p.B("-22,-60 -18,-46 -22,-32", shawlShade, 1.2f);
                });
                p.Ln("M22 -70l2 3M18 -62l1.5 3.5M13 -58l1 4M6 -56l0.5 4M0 -54l0 4M-6 -51l-0.5 4M-11 -47l-1 4M-16 -41l-1.5 3.5M-20 -34l-2 3M-23 -28l-2.5 2.5", shawlShade, 1.4f);
            },
            Upper = p =>
            {
                p.Cut("-20,-20! 20,-20! 20,18 6,26 -8,22 -20,16", shawl, () => Motifs.Stripes(p, new SKRect(-20, -20, 20, 30), 7, shawlShade.A(0.45f), 1.4f));
                p.Ln("M16 20l1 3M10 24l0.5 3.5M4 25l0 3.5M-2 24l-0.5 3.5M-8 22l-1 3M-14 19l-1.5 3", shawlShade, 1.4f);
            },
        };
        var hair = Heads.HairInk;
        // A plain, steady townswoman: level eyes, straight thick brows, a short nose, a small straight mouth and a few
        // freckles from the market in the sun.
        var face = Face.Woman with
        {
            EyeHeight = 3.9f,
            EyeWidth = 0.9f,
            EyeTilt = 0.35f,
            BrowRaise = 0.3f,
            BrowArch = 0.5f,
            BrowTilt = 0.1f,
            BrowWeight = 1.9f,
            Nose = "17.4,-16.4 18.6,-13.4 16.2,-12.3",
            Mouth = "11.8,-6.5 14,-6.2 16.4,-6.5",
            Lips = Hex("#a05048"),
            Blush = 0.22f,
            Marks = q =>
            {
                foreach (var (x, y) in new[] { (0f, -15f), (3f, -14f), (5.5f, -15.5f), (1.5f, -12.5f), (23f, -14.5f), (25f, -13f) })
                    q.E(x, y, 0.45f, 0.45f, Hex("#c58a6a"), 0.8f);
            },
        };
        void Hair(Pen p) => p.Cuts(
            ("-30,-24 -32,-36 -24,-44 -14,-38 -16,-26 -24,-20", hair, () => p.B("-28,-34 -22,-40 -16,-36", Heads.Sheen, 1.8f)),
            ("-24,-22 -25,-42 -13,-56 5,-59 20,-53 28.5,-41 28,-32! 22,-40 12,-46 2,-44! -4,-32 -10,-18! -18,-12!", hair, () => p.B("-18,-40 -8,-52 6,-55", Heads.Sheen, 2.6f)));
        return new("passer-by-woman", 0.93f, "A townswoman: a sage kimono with a dark red obi, a rose wool shawl round her shoulders, a covered basket.", k, face, hair, Hair)
        {
            Hands = Body.Hands(Basket, new(-24, -14, 26, 52), holdingFirst: true),
        };
    }

    /// <summary>A shopping basket on her arm, a cloth over what she has bought.</summary>
    static void Basket(Pen p)
    {
        p.Ln("M-12 24Q0 -4 12 24", Hex("#8a6a38"), 2.2f);
        p.Cut("-17,24! 17,24! 14,46 -14,46", Hex("#c9a765"), () =>
        {
            for (int x = -16; x <= 16; x += 5) p.Ln($"M{x} 24L{x * 0.85f} 46", Hex("#8a6a38"), 0.9f);
            p.Ln("M-16 32H16M-15 39H15", Hex("#8a6a38"), 0.9f);
        });
        p.F("-15,24! -6,18 6,18 15,24! 8,28 -8,28", Hex("#e8e0f0"));
    }

    /// <summary>
    /// The lady Ichiro sees out of his shop with her reading for the week: well-to-do and particular, a wisteria
    /// kimono under a plum haori, a silver-grey bun with a tortoiseshell comb, her purse in her hand, not a thread
    /// of green on her.
    /// </summary>
    static Person HoroscopeLady()
    {
        SKColor wisteria = Hex("#9a88b4"), wisteriaShade = Hex("#72648e"), haori = Hex("#6a3a52"), haoriShade = Hex("#4c283a");
        var k = new Clothes(haori, haoriShade, wisteria, wisteriaShade, Legs.Robe, Sleeves.Wide)
        {
            Girth = 2,
            Collar = Hex("#f3ecdc"),
            Fold = Hex("#3a2030"),
            Lining = Hex("#e8d0dc"),
            Feet = Footwear.Sandals(Hex("#6a3a52")),
            TorsoInside = p =>
            {
                // the kimono in the haori's opening, its obi, and the haori's cords tied across
                p.F("-2,-88! 16,-86! 18,-10! 0,-10!", wisteria);
                Garments.Band(p, Hex("#e8d8b0"), -40, -16);
                p.Ln("M-30 -28H30", Hex("#b8904a"), 1.4f);
                Garments.HaoriCords(p, Hex("#f0e4c8"), 14, 1.4f, 2.4f);
            },
        };
        var hair = Hex("#a8a4b0");
        // Sure of her own mind: a soft round face gone a little heavy, arched pencilled brows held high, eyes half
        // lidded, a small pursed painted mouth.
        var face = Face.Woman with
        {
            Outline = Face.Smooth,
            EyeHeight = 3.2f,
            EyeWidth = 0.94f,
            EyeTilt = 0.2f,
            BrowRaise = -1.4f,
            BrowArch = 1.4f,
            BrowTilt = 0.4f,
            BrowWeight = 1.3f,
            Nose = "17.6,-17.8 19.4,-13.4 16.4,-12.2",
            Mouth = "11.8,-6.6 14,-6 16.2,-6.6",
            Lips = Hex("#a8384a"),
            LipWeight = 2.2f,
            Blush = 0.16f,
            Marks = q =>
            {
                q.B("2,-17 5,-15.6 8,-16.4", Heads.Crease, 0.8f, alpha: 0.5f);
                q.B("13,-9.6 11.6,-7.4", Heads.Crease, 0.8f, alpha: 0.45f);
            },
        };
        void Hair(Pen p) => p.Cuts(
            ("-30,-28 -33,-42 -25,-52 -14,-46 -16,-32 -24,-24", hair, () => p.B("-29,-40 -23,-48 -16,-44", Hex("#d4d0d8"), 1.6f)),
            ("-24,-22 -25,-42 -13,-56 5,-59 20,-53 28.5,-41 28,-34! 20,-42 10,-46 0,-44! -6,-34 -10,-20! -18,-14!", hair, () => p.B("-18,-40 -8,-52 6,-55", Hex("#d4d0d8"), 2.2f)),
            // the tortoiseshell comb in the bun
            ("-36,-50! -18,-56! -17,-52! -35,-46!", Hex("#8a5a2a"), () => p.Ln("M-32 -50L-20 -54", Hex("#c8904a"), 1)));
        return new("horoscope-lady", 0.9f, "The horoscope lady: a wisteria kimono under a plum haori, a silver bun with a tortoiseshell comb, her purse in her hand; nothing green.", k, face, hair, Hair)
        {
            Skin = Hex("#f2d4bc"),
            Carries = Body.Props(("purse", Carried.Small, Carried.Purse)),
        };
    }
}
