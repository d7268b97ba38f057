using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// Vorarur as the year ends and he has given up: a day labourer's jacket gone to rags and patched, trousers torn at the
/// shin, straw sandals on bare feet, an untrimmed beard and hair he has stopped cutting. Washed, then in the inn's
/// kimono; his clothes for the paper and the temple are in VorarurSuit.cs.
/// </summary>
public static partial class Vorarur
{
    static readonly SKColor Jacket = Hex("#7a6a58"), JacketShade = Hex("#54483e"), Trousers = Hex("#4a4452"), TrousersShade = Hex("#332e3a");
    static readonly SKColor PatchA = Hex("#8c7a52"), PatchB = Hex("#5c5a6a"), Rope = Hex("#b89a5c");
    static readonly SKColor Weathered = Hex("#e8c4a4"), Beard = Hex("#2a2430"), Grey = Hex("#6c6878");

    /// <summary>
    /// About forty and worn down by it: a long hollow-cheeked jaw, tired eyes that droop at the corners under brows
    /// raised at the inner ends, a long nose with a bump, a mouth that lifts at one corner; the lines of a hard year.
    /// </summary>
    static readonly Face Features = Face.Man with
    {
        Outline = Face.Lean,
        EyeHeight = 2.3f,
        EyeWidth = 1.02f,
        EyeTilt = -0.3f,
        BrowRaise = -0.3f,
        BrowArch = 0.6f,
        BrowTilt = -0.5f,
        BrowKnit = 0,
        BrowWeight = 2.3f,
        Nose = "16.4,-24 19.4,-17.5 20.2,-13 15.2,-10.6",
        Mouth = "8.6,-6.4 13,-5.2 17.8,-5.6",
        Marks = p =>
        {
            p.B("0.5,-18 4.5,-16.8 8.5,-17.6", Heads.Crease, 0.9f, alpha: 0.6f);
            p.B("-2.2,-21.6 -4.8,-20.6", Heads.Crease, 0.8f, alpha: 0.5f);
            p.B("12.4,-12.6 10,-9.8 8.6,-7.6", Heads.Crease, 1, alpha: 0.55f);
            p.B("4,-38.5 11,-39.5 19,-38.2", Heads.Crease, 0.8f, alpha: 0.4f);
        },
    };

    public static readonly Clothes Clothes = new(Jacket, JacketShade, Trousers, TrousersShade, Legs.Trousers, Sleeves.Narrow)
    {
        Girth = 1,
        Collar = Hex("#9a8a70"),
        Fold = Hex("#3e342c"),
        Feet = Footwear.Sandals(Rope, sock: Weathered),
        TorsoInside = p =>
        {
            Garments.Patch(p, "-14,-70! 2,-72! 3,-56! -13,-54!", PatchA);
            Garments.Patch(p, "6,-40! 18,-42! 19,-28! 7,-27!", PatchB);
            p.B("-16,-62 -6,-44 -10,-30", Clothes!.Fold, 1.2f);
            // a rope for a belt, knotted at the front
            Garments.Band(p, Rope, -16, -10);
            p.Ln("M-24 -13h4M-14 -13h4M-4 -13h4M6 -13h4M16 -13h4", Hex("#7d6438"), 1.2f);
        },
        TorsoOver = p =>
        {
            p.B("15,-13 19,-3 17,6", Rope, 2.4f, 1.2f);
            p.B("17,-13 22,-5 23,3", Rope, 2.2f, 1.0f);
        },
        Upper = p => Garments.Patch(p, "-6,24! 6,22! 7,36! -5,37!", PatchA),
        Fore = p => p.F("-12,40! -6,36 -1,41 4,36 9,41 12,38! 12,50! -12,50!", Hex("#3a3028")),
        Thigh = p => Garments.Patch(p, "-8,56! 8,54! 9,70! -7,71!", PatchB),
        Shin = p => p.F("-14,50! -8,56 -3,51 2,57 7,52 12,56! 14,80! -14,80!", Weathered),
    };

    /// <summary>What he is handed and hands on in the town, whichever clothes he is in.</summary>
    static (string Variant, SKRect Box, Action<Pen> Paint)[] Handed => [("meat", Carried.Long, Carried.Meat), ("coupon", Carried.Small, Carried.Coupon),
        ("ticket", Carried.Small, Carried.Ticket), ("paper", Carried.Small, Carried.Letter), ("purse", Carried.Small, Carried.Purse),
        ("mirror", new SKRect(-26, -52, 26, 20), HandMirror), ("razor", Carried.Small, Razor), ("bag", Carried.BagBox, Carried.Bag),
        ("pole", new SKRect(-48, -12, 122, 12), IronPole)];

    static IEnumerable<Piece> Things => Body.Props(Handed);

    /// <summary>
    /// The length of rusty iron pipe that held up the corner of his hut, gripped through the fist a little way from one
    /// end, the rest of it running out ahead of the knuckles.
    /// </summary>
    static void IronPole(Pen p)
    {
        p.Cut("-40,-6! 113,-6! 113,6! -40,6!", Hex("#7d8a98"), () =>
        {
            p.F("-40,1! 113,1! 113,6! -40,6!", Hex("#55606e"));
            foreach (var (x, w) in new[] { (-20f, 9f), (18f, 14f), (52f, 8f), (84f, 12f) }) p.F($"{x},-5! {x + w},-4 {x + w * 0.6f},3! {x - 2},2", Hex("#a4552c"), 0.7f);
            p.Ln("M-38 -3.2H111", Hex("#e6eef4"), 1.2f, alpha: 0.6f);
        });
        p.Cut("64,-8! 72,-8! 72,8! 64,8!", Hex("#6a7684"));
    }

    /// <summary>The little lacquered hand mirror from his drawer, held up by its handle so its glass faces him.</summary>
    static void HandMirror(Pen p)
    {
        p.Cut("-4,-8! 4,-8! 5,16! -5,16!", Hex("#9c2c24"));
        p.Cut("M0 -48A17 20 0 1 1 0 -8A17 20 0 1 1 0 -48Z", Hex("#b8382c"), () => p.F("M0 -44.5A13.5 16.5 0 1 1 0 -11.5A13.5 16.5 0 1 1 0 -44.5Z", Hex("#d8e4e8")));
        p.B("-7,-36 -3,-41 2,-42", Hex("#ffffff"), 1.8f, alpha: 0.8f);
    }

    /// <summary>A folding razor, its blade open above the fist.</summary>
    static void Razor(Pen p)
    {
        p.Cut("-2,-2! 2,-2! 2.5,12! -2.5,12!", Hex("#3a3028"));
        p.Cut("-2,-2! -1,-20 4,-22! 5,-4!", Hex("#c8ccd4"), () => p.Ln("M4 -21L5 -4", Hex("#f4f6f8"), 0.8f));
    }

    /// <summary>
    /// In his rags on the last morning of the year. He carries the other face and hair with him, so that the wash at the
    /// river can change them in the middle of the scene: bearded and shaggy first, then shaven and combed back. Lying
    /// face down on the bank he is seen from behind, his face in the dirt: a head of hair alone, with no eyes to blink.
    /// </summary>
    public static Outfit Outfit => new("vorarur-rags", "adult", 1f,
        "Vorarur as the year ends: ragged patched jacket with a rope belt, torn trousers, straw sandals, beard and unkempt hair.",
        [
            .. Body.Cut(Clothes),
            .. Body.Hands(glove: Weathered),
            .. Things,
            new("head", "bearded", Heads.HeadBox, Head),
            new("head", "half", Heads.HeadBox, HalfShavenHead),
            new("head", "shaven", Heads.HeadBox, ShavenHead),
            new("head", "down", Heads.HeadBox, FaceDownHead),
            .. Heads.Acting(Features, Beard),
            new("eyes", "hidden", Heads.EyesBox, null),
            new("mouth", "hidden", Heads.MouthBox, null),
            new("hair", "shaggy", Heads.HairBox, Hair),
            new("hair", "washed", Heads.HairBox, WashedHair),
            new("hair", "down", Heads.HairBox, null),
            .. Body.Skirts(Hem),
        ],
        Portraits.Of(Body.TorsoOf(Clothes), Body.UpperOf(Clothes), Head, Features, Beard, Hair));

    /// <summary>
    /// His head turned down into the ground, seen from behind and above: the crown and the back of the skull under the
    /// uncut hair, the ear, and of the face only the edge of the bearded jaw against the dirt.
    /// </summary>
    static void FaceDownHead(Pen p)
    {
        // the edge of the bearded jaw, pressed to the ground under the hair
        p.Cut("2,-5 10,-3 16,-4 21,-9 23,-2 17,4 8,6 1,2", Weathered, () => p.F("10,-4 20,-9 23,-3 18,3 9,5", Hex("#5e5058"), 0.85f));
        p.Cut("-22,-26 -19,-44 -6,-56 10,-57 22,-49 28,-36 27,-22! 24,-16 25,-8! 20,-11 16,-5! 12,-10 6,-4! 1,-10 -5,-5! -8,-12 -14,-8! -16,-15 -22,-14!", Beard, () =>
        {
            // the whorl at the crown and the locks that fall from it every way
            p.B("4,-40 0,-44 -5,-41 -4,-36", Grey, 1.6f);
            p.B("2,-46 -8,-50 -16,-42", Grey, 2.2f);
            p.B("8,-44 18,-46 24,-38", Hex("#4a4658"), 1.8f);
            p.B("-2,-36 -12,-30 -18,-20", Hex("#45466c"), 1.4f);
            p.B("6,-36 10,-26 8,-14", Hex("#4a4658"), 1.4f);
            p.B("12,-40 20,-30 22,-18", Grey, 1.2f);
        });
        // the near ear, pushed forward by the turn of the head
        p.O("13,-30 18,-32 21,-26 19,-18 14,-17 12,-23", Weathered, 0.8f, Hex("#a8705e"));
        p.B("15,-28 18,-25 16,-20", Hex("#b9796a"), 1);
    }

    /// <summary>
    /// The same rags after he has washed in the river: the beard shaved off, his face and hands scrubbed, the hair washed
    /// and combed back off his brow. He walks the town like this until the bath at the inn.
    /// </summary>
    public static Outfit Shaven => new("vorarur-shaven", "adult", 1f,
        "Vorarur after washing in the river: still in his rags, but clean-shaven, scrubbed, his hair combed back.",
        [
            .. Body.Cut(Clothes),
            .. Body.Hands(glove: Skin),
            .. Things,
            new("head", "shaven", Heads.HeadBox, ShavenHead),
            .. Heads.Acting(Features, Beard),
            new("hair", "washed", Heads.HairBox, WashedHair),
            .. Body.Skirts(Hem),
        ],
        Portraits.Of(Body.TorsoOf(Clothes), Body.UpperOf(Clothes), ShavenHead, Features, Beard, WashedHair));

    /// <summary>Halfway through the shave: the cheek and lip done, the beard still on the chin and along the jaw.</summary>
    static void HalfShavenHead(Pen p) => Heads.Head(p, Features, skin: Skin, over: q =>
    {
        var stubble = Hex("#5e5058");
        Heads.OnJaw(q, Features, () =>
        {
            q.F("-9,-14 -2,-8 4,-3! 9,-2 13,2! 12,14! -16,14!", stubble, 0.8f);
            q.B("-3,-6 0,-2 4,1", Grey, 0.8f);
        });
    });

    /// <summary>Shaved that morning at the river: clean skin, only a shadow left along the jaw.</summary>
    static void ShavenHead(Pen p) => Heads.Head(p, Features, skin: Skin, over: q =>
        Heads.OnJaw(q, Features, () => q.F("-12,-14 -4,-6 4,0 12,1.5 20,-2 24,-7! 32,-7! 32,14! -18,14!", Hex("#8a7a8a"), 0.18f)));

    /// <summary>Still uncut, but washed and combed back off the brow and behind the ear, so the face shows.</summary>
    static void WashedHair(Pen p) =>
        p.Cut("-24,-14 -27,-32 -20,-50 -4,-59 14,-58 26,-50 30,-40! 22,-44 12,-47 2,-46! -6,-42 -12,-36 -14,-26! -17,-20 -18,-8! -22,-10 -24,-2!", Beard, () =>
        {
            p.B("-18,-36 -8,-50 8,-55", Grey, 2);
            p.B("0,-48 12,-51 24,-46", Hex("#4a4658"), 1.4f);
            p.B("-20,-24 -21,-14 -22,-4", Hex("#45466c"), 1.2f);
        });

    /// <summary>
    /// Vorarur after the bath, for the first evening and the party: clean-shaven, his hair washed and combed back, in
    /// the plain striped kimono the inn lends him, a narrow dark sash low on the hips. In the hot spring itself he
    /// wears only his skin above the water, and a towel on his head.
    /// </summary>
    public static Outfit Clean
    {
        get
        {
            SKColor kimono = Hex("#5a6478"), shade = Hex("#434b5c"), stripe = Hex("#48505f"), sash = Hex("#4a3428");
            void Striped(Pen p) => Motifs.Stripes(p, new SKRect(-60, -120, 60, 120), 5, stripe, 1);
            var k = new Clothes(kimono, shade, kimono, shade, Legs.Robe, Sleeves.Wide)
            {
                Collar = Hex("#2e2a36"),
                Fold = Hex("#2e3442"),
                Lining = Hex("#8a94a8"),
                Feet = Footwear.Sandals(Hex("#2e2a36"), sock: Skin, sole: Hex("#b89a6a")),
                TorsoInside = p =>
                {
                    Striped(p);
                    p.F("M-30 -14H30V-4H-30Z", sash);
                    p.Ln("M-30 -10H30", Hex("#6a4c3a"), 1);
                },
                Upper = Striped,
                Fore = Striped,
                Skirt = (p, near) => Striped(p),
                Shin = Striped,
            };
            return new("vorarur-clean", "adult", 1f,
                "Vorarur after the bath: clean-shaven, hair combed back, a borrowed plain striped kimono with a narrow dark sash.",
                [
                    // in the hot spring he sheds the kimono above the water and wears a towel on his head
                    .. Bathing.Undressable(Body.Cut(k), Skin),
                    .. Body.Hands(Cup, new(-16, -14, 20, 30), Skin),
                    .. Things,
                    // the face he shaved at the river and the hair he combed back there
                    new("head", null, Heads.HeadBox, ShavenHead),
                    .. Heads.Acting(Features, Beard),
                    new("hair", "combed", Heads.HairBox, WashedHair),
                    new("hair", "towel", Heads.HairBox, p => Bathing.TowelOnHead(p, WashedHair)),
                ],
                Portraits.Of(Body.TorsoOf(k), Body.UpperOf(k), ShavenHead, Features, Beard, WashedHair))
            { Gait = Body.GaitOf(k) };
        }
    }

    // Washed and fed, his skin has lost the grey of the river bank.
    static readonly SKColor Skin = Hex("#f0cdb0");

    /// <summary>A small sake cup held between finger and thumb.</summary>
    static void Cup(Pen p) => p.Cut("-5,2! 7,2! 5,10! -3,10!", Hex("#f3ecdc"), () => p.F("-5,2! 7,2! 6,4.5! -4.5,4.5!", Hex("#4a6a9a")));

    static void Head(Pen p) => Heads.Head(p, Features, skin: Weathered, over: q =>
    {
        // a beard along the jaw and over the lip, grown out and uneven: weeks of it, not years
        var stubble = Hex("#5e5058");
        Heads.OnJaw(q, Features, () =>
        {
            q.F("-9,-14 -2,-8 4,-3! 9,-2 14,-1.5 19,-3! 23.5,-7! 32,-7! 32,14! -16,14!", stubble, 0.8f);
            q.B("5,0.5 10,3 15,2.5", Grey, 0.9f);
            q.B("-3,-6 0,-2 4,1", Grey, 0.8f);
        });
        q.B("9,-8.2 13.5,-8.8 19,-7.6", stubble, 1.5f, alpha: 0.85f);
    });

    /// <summary>Hair that has not seen a comb in weeks: shaggy over the brow and the ears, thick at the nape.</summary>
    static void Hair(Pen p) =>
        p.Cut("-24,-16 -26,-34 -18,-52 -2,-60 16,-58 28,-48 31,-36! 26,-40 24,-30! 19,-38 15,-31! 10,-38 4,-31! -1,-36 -4,-26! -8,-30 -10,-18! -14,-24 -16,-10! -20,-14 -22,-4!", Beard, () =>
        {
            p.B("-20,-34 -12,-48 2,-55", Grey, 2.4f);
            p.B("4,-52 14,-50 24,-42", Hex("#4a4658"), 1.6f);
            p.B("-14,-30 -12,-20 -14,-10", Hex("#45466c"), 1.2f);
        });

    /// <summary>The jacket's hem hanging over the hip, frayed.</summary>
    static void Hem(Pen p) =>
        p.Cut("M-18 0A18 18 0 0 1 18 0C19 12 20 22 21 30L15 27L11 34L5 28L-1 35L-7 29L-13 35L-19 29C-20 20 -19 10 -18 0Z", Jacket, () =>
        {
            p.F("-10,-4! -12,20 -14,40! -30,40! -30,-4!", JacketShade, 0.6f);
            Garments.Patch(p, "2,8! 12,7! 12,18! 3,19!", PatchB);
        });

    /// <summary>The New Year's meat wrapped in bamboo bark, hanging by its string from 0.13 below a wrist.</summary>
    public static void Parcel(Pen p)
    {
        p.Ln("M0 12L1 30", Rope, 1.2f);
        p.Cut("-11,32 -4,28 7,28 13,33 14,46 10,56 -6,58 -13,50", Hex("#b89560"), () =>
        {
            p.B("-10,38 1,36 13,40", Hex("#8a6a38"), 1.2f);
            p.B("-11,48 0,47 13,50", Hex("#8a6a38"), 1.2f);
            p.Ln("M1 28L0 58", Rope, 1.6f);
        });
    }
}
