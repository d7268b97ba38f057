using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>The people of Shinagawa around Vorarur: Kiyoshi, Marie, Masao and Ichiro.</summary>
public static class Townsfolk
{
    public static IEnumerable<Outfit> All() => Person.Dress(Kiyoshi(), Marie(), Masao(), Ichiro());

    /// <summary>Kiyoshi: a pale three-piece suit, a soft felt hat he lifts to greet, hair neatly parted; courteous and unhurried.</summary>
    static Person Kiyoshi()
    {
        var suit = Hex("#dcd6c8");
        var k = new Clothes(suit, Hex("#b3ab9c"), suit, Hex("#aaa294"), Legs.Trousers, Sleeves.Narrow)
        {
            Collar = Hex("#f6f2ea"),
            Fold = Hex("#9a9282"),
            Feet = Footwear.Shoes(Hex("#5a3e30")),
            TorsoInside = p =>
            {
                p.F("M0 -88L17 -86L15 -48Z", Hex("#f6f2ea"));
                p.F("9,-80! 13,-80! 16,-58! 13,-50! 10,-58!", Hex("#4a5a7a"));
                p.O("-8,-88! 0,-86! 14,-46! -1,-62! 2,-67! -6,-70!", Hex("#e8e2d4"), 0.8f);
                p.O("14,-86! 22,-74! 19,-66! 21,-62! 15,-46!", Hex("#e8e2d4"), 0.8f);
                p.B("15,-48 15,-20 15,10", Hex("#8a8272"), 1.2f);
                p.E(12, -38, 1.8f, 1.8f, Hex("#8a8272"));
                p.E(12, -24, 1.8f, 1.8f, Hex("#8a8272"));
            },
        };
        void Hair(Pen p) => p.Cut("-21,-38! -20,-48 -10,-56 4,-58 18,-54 26,-44 27,-36! 20,-42 10,-44 2,-42! 0,-38 -4,-30! -8,-30! -12,-26 -17,-22! -21,-26!", Hex("#2a2434"),
            () => p.B("-14,-46 -2,-53 14,-52", Hex("#5a5870"), 2.2f));
        // He wears the hat until he greets someone; lifted, it is held by the brim, crown down, from the middle of the fist.
        void Hatted(Pen p)
        {
            Hair(p);
            p.At(3, -43, -5, HatScale, HatScale, () => Felt(p));
        }
        // Untouched by the years and quietly amused: upswept eyes, fine arched brows, a long straight nose, the corners
        // of the mouth turned up as if at a joke nobody else has heard.
        var face = Face.Man with
        {
            EyeHeight = 2.4f,
            EyeWidth = 1.08f,
            EyeTilt = 1,
            BrowArch = 0.9f,
            BrowTilt = 0.7f,
            BrowKnit = 0.1f,
            BrowWeight = 1.9f,
            Nose = "16.4,-24.5 20.2,-13 16,-10.8",
            Mouth = "9,-6.8 13.4,-5.2 17.6,-6.3",
            Marks = q => q.B("7.8,-8 7.3,-6.2", Heads.Crease, 0.8f, alpha: 0.5f),
        };
        // his portrait wears the hat too, as he is seen about the town
        return new("kiyoshi", 1.02f, "Kiyoshi: a pale suit with waistcoat and tie, a soft felt hat, hair neatly parted.", k, face, Hex("#2a2434"), Hatted)
        {
            Carries = Body.Props(("hat", new(-36, -12, 40, 48), p => p.At(2, 5.2f, 180, HatScale, HatScale, () => Felt(p)))),
            Hairs = [new("hair", "hat", Heads.HairBox, Hatted), new("hair", "bare", Heads.HairBox, Hair)],
            Soundless = true,
        };
    }

    const float HatScale = 1.4f;

    /// <summary>His soft felt hat, pale as his suit, with a dark band.</summary>
    static void Felt(Pen p) => Garments.FeltHat(p, Hex("#bdb6a6"), Hex("#5a4a42"), Hex("#c8c2b4"));

    /// <summary>Marie: a plum kimono with a gold obi, hair put up with a pin; a closed fan in her hand.</summary>
    static Person Marie()
    {
        var plum = Hex("#6e3a5e");
        var k = new Clothes(plum, Hex("#4e2844"), plum, Hex("#4a2640"), Legs.Robe, Sleeves.Wide)
        {
            Fold = Hex("#3a1e34"),
            Feet = Footwear.Sandals(Hex("#6a2c4a"), sole: Hex("#c8b090")),
            TorsoInside = p => Garments.Obi(p, Hex("#d9b86a"), -36, plum, () =>
            {
                Garments.Band(p, Hex("#b08a40"), -36, -32);
                p.Ln("M-30 -23H30", Hex("#c2403a"), 2.2f);
                p.B("-20,-30 -10,-18 0,-30", Hex("#f1e6cf"), 1.2f, alpha: 0.6f);
            }),
            Thigh = p => p.B("-12,30 -4,40 -12,52", Hex("#a86a8e"), 1.2f, alpha: 0.7f),
        };
        var hair = Heads.HairInk;
        // Gentle and not to be fooled: calm eyes whose corners fall a little under brows raised at the middle, the
        // longer face of a grown woman, a quiet smile, a soft line beneath the eye.
        var face = Face.Woman with
        {
            Outline = Face.Oval,
            EyeHeight = 3.6f,
            EyeTilt = -0.25f,
            BrowRaise = -0.4f,
            BrowArch = 1.2f,
            BrowTilt = -0.35f,
            BrowWeight = 1.25f,
            Nose = "16.8,-18.2 18.9,-13.7 16.2,-12.2",
            Mouth = "11,-6.7 14,-5.5 17,-6.6",
            Lips = Hex("#a84a56"),
            Blush = 0.28f,
            Marks = q => q.B("1,-17.8 5,-16.9 9.5,-17.7", Hex("#d8a890"), 0.8f),
        };
        void Hair(Pen p) => p.Cuts(
            ("-8,-52 -16,-68 -4,-76 10,-70 6,-56", hair, () => p.B("-10,-66 -2,-72 6,-68", Heads.Sheen, 2)),
            ("-24,-22 -24,-42 -12,-56 6,-58 21,-52 29,-40 28,-30! 20,-40 10,-44 0,-40! -6,-30 -10,-18! -18,-12!", hair, () => p.B("-18,-38 -10,-50 4,-54", Heads.Sheen, 2.6f)));
        void Pin(Pen p)
        {
            Hair(p);
            p.Ln("M-18 -70L10 -60", Hex("#d7ac52"), 1.6f);
            p.E(-19, -70.5f, 2.6f, 2.6f, Hex("#c2403a"));
        }
        return new("marie", 0.94f, "Marie: a plum kimono with a gold obi, hair put up with a pin; a closed fan, the party's sushi.", k, face, hair, Pin)
        {
            Carries = Body.Props(("meat", Carried.Long, Carried.Meat), ("fan", Carried.Long, Carried.Fan), ("sushi", Sushi.Box, Sushi.Carried)),
        };
    }

    /// <summary>Masao: a patched indigo work coat, a twisted headband, stubble; the coupon he is given.</summary>
    static Person Masao()
    {
        var coat = Hex("#3c4a6a");
        var k = new Clothes(coat, Hex("#2a344e"), Hex("#5a5048"), Hex("#3e3630"), Legs.Trousers, Sleeves.Narrow)
        {
            Girth = 2,
            Collar = Hex("#c9b89a"),
            Fold = Hex("#1e2438"),
            Feet = Footwear.Sandals(Hex("#b89a5c"), sock: Hex("#3a3440")),
            TorsoInside = p =>
            {
                Garments.Patch(p, "-12,-58! 2,-60! 3,-46! -11,-45!", Hex("#6a5a4a"));
                Garments.Patch(p, "8,-34! 18,-35! 19,-22! 9,-22!", Hex("#5c6a8a"));
                Garments.Band(p, Hex("#7a6448"), -14, -7);
            },
            Fore = p => Garments.Patch(p, "-6,10! 6,9! 7,22! -5,23!", Hex("#6a5a4a")),
            Shin = p => Garments.Binding(p, 56, Hex("#2a2420"), 1.2f),
        };
        void Hair(Pen p)
        {
            p.Cut("-22,-24 -24,-42 -14,-56 2,-60 18,-56 28,-44 28,-36! -4,-38! -10,-24!", Hex("#1e1a24"));
            // the headband, twisted, knotted at the back with its ends loose
            p.Cut("-25,-36 -14,-46 4,-50 22,-46 29,-38 28,-33 20,-40 4,-44 -14,-40 -24,-30", Hex("#eef0f4"), () => p.B("-20,-36 0,-46 24,-40", Hex("#4a6a9a"), 1.6f));
            p.O("-28,-36! -38,-30 -36,-26 -26,-31!", Hex("#eef0f4"), 1);
            p.O("-27,-33! -34,-22 -30,-20 -24,-30!", Hex("#eef0f4"), 1);
        }
        // Rough and kind: a square jaw, low heavy brows drawn together, small eyes, a broad nose, big ears, and an old
        // scar through the near brow.
        var face = Face.Man with
        {
            Outline = Face.Square,
            EyeHeight = 2.4f,
            EyeWidth = 0.92f,
            EyeTilt = 0.2f,
            BrowRaise = 0.6f,
            BrowArch = 0.2f,
            BrowTilt = 0.4f,
            BrowKnit = 0.9f,
            BrowWeight = 3.1f,
            Nose = "15.6,-22 20.6,-12.6 17.8,-10.2 13.8,-10.8",
            Mouth = "8.2,-5.4 13,-4.6 18,-5.4",
            EarSize = 1.15f,
            Marks = q => q.B("1.6,-34.6 3.6,-28.6", Hex("#f2d2b8"), 1.1f),
        };
        return new("masao", 1f, "Masao: a patched indigo work coat, a twisted headband, stubble, straw sandals.", k, face, Hex("#1e1a24"), Hair)
        {
            // a week's stubble
            OverFace = q => Heads.Stubble(q, face, Hex("#6a5a5a")),
            Carries = Body.Props(("coupon", Carried.Small, Carried.Coupon), ("newspaper", Carried.Long, Carried.Newspaper)),
            Hangs = Garments.CoatTails(coat, Hex("#2a344e")),
        };
    }

    /// <summary>
    /// One of the office's old stitched books held open by its near edge, seen from his side: the two halves of the
    /// yellowed page block spread in a shallow V from the fist, the indigo cover under them.
    /// </summary>
    static void OpenBook(Pen p) => p.At(4, -2, -8, 1, 1, () =>
    {
        p.O("-4,2! 16,-6! 36,-2! 36,2! 16,-2! -4,6!", Hex("#3e4e6e"), 0.9f);
        p.O("-2,1! 16,-9! 34,-5! 34,-2! 16,-5! -2,4!", Hex("#e4d6b0"), 0.8f);
        p.Ln("M2 0L15 -7M19 -7L31 -4", Hex("#8a7a58"), 0.6f);
    });

    /// <summary>Ichiro: round glasses, a green haori over a grey hakama, its cords tied in front; a rolled star chart.</summary>
    static Person Ichiro()
    {
        var green = Hex("#4f7a4a");
        var k = new Clothes(green, Hex("#3a5c38"), Hex("#6a6470"), Hex("#4a4650"), Legs.Hakama, Sleeves.Wide)
        {
            Girth = 2,
            Collar = Hex("#e8dcc0"),
            Fold = Hex("#2c4a2a"),
            Feet = Footwear.Sandals(Hex("#3a3028"), sock: Hex("#f3ecdc")),
            TorsoInside = p =>
            {
                // the kimono under the open haori, and the hakama's waist
                p.F("-4,-88! 14,-86! 12,-40 8,10! -2,10!", Hex("#7a5a44"));
                p.B("-2,-86 6,-60 4,10", Hex("#3a5c38"), 2);
                Garments.HakamaWaist(p, Hex("#6a6470"), Hex("#8a8490"));
            },
            TorsoOver = p =>
            {
                Garments.HaoriCords(p, Hex("#f3ecdc"), 10, 2, 2.6f);
                // their tassel
                p.B("10,-46 9,-40 10,-34", Hex("#f3ecdc"), 1.4f);
            },
        };
        // round glasses over both eyes, their rims in ink and the lenses catching the light
        void Glasses(Pen q)
        {
            q.E(6, -22.5f, 7, 6.5f, Hex("#e8f4ff"), 0.35f);
            q.E(22, -22.5f, 4.6f, 6.3f, Hex("#e8f4ff"), 0.35f);
            q.Ln("M13 -22.5A7 6.5 0 1 1 -1 -22.5A7 6.5 0 1 1 13 -22.5", Black, 1.4f);
            q.Ln("M26.6 -22.5A4.6 6.3 0 1 1 17.4 -22.5A4.6 6.3 0 1 1 26.6 -22.5", Black, 1.4f);
            q.Ln("M13 -23.5Q15 -25 17.4 -23.5M-1 -23L-10 -25", Black, 1.2f);
        }
        void Hair(Pen p) => p.Cut("-22,-20 -25,-38 -16,-54 0,-60 16,-57 27,-47 29,-36! 24,-38 22,-32! 16,-39 10,-34! 4,-40 -2,-34! -6,-28 -10,-16! -16,-20 -18,-10!", Hex("#2a2030"),
            () => p.B("-18,-40 -8,-52 6,-56", Heads.Sheen, 2.4f));
        // Loud, loyal and quick to tears: a round face, big round eyes under high brows raised at the inner ends, a
        // button nose and a wide grin.
        var face = Face.Man with
        {
            Outline = Face.Round,
            EyeHeight = 3.2f,
            EyeWidth = 0.95f,
            EyeTilt = -0.1f,
            BrowRaise = -1.6f,
            BrowArch = 1.6f,
            BrowTilt = -0.3f,
            BrowKnit = 0,
            BrowWeight = 2.6f,
            Nose = "18,-18.5 20.4,-13 16.6,-11.4",
            Mouth = "8,-6.8 13,-4.2 18.4,-6.8",
            LipWeight = 1.6f,
        };
        return new("ichiro", 0.98f, "Ichiro: round glasses, a green haori with white cords over a grey hakama, a rolled star chart.", k, face, Hex("#2a2030"), Hair)
        {
            OverFace = Glasses,
            Carries = Body.Props(("paper", Carried.Small, Carried.Letter), ("receiver", Carried.ReceiverBox, Carried.Receiver), ("receiver-ear", Carried.ReceiverBox, Carried.ReceiverAtEar), ("chart", Carried.Long, Carried.Chart), ("tea", Carried.TeacupBox, Carried.Teacup), ("book", Carried.Crosswise, OpenBook)),
            Hangs = Garments.CoatTails(green, Hex("#3a5c38")),
        };
    }
}
