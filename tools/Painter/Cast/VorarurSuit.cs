using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

// Vorarur in the clothes of his new work at the paper, and what the temple gives him to wear.
public static partial class Vorarur
{
    static readonly SKColor Tweed = Hex("#6e5a48"), TweedShade = Hex("#4e3f34"), Navy = Hex("#2f3548"), NavyShade = Hex("#21263a");
    static readonly SKColor Shirt = Hex("#f4f0e6"), Tie = Hex("#a8322c"), Felt = Hex("#3a3640");

    /// <summary>The temple's purple, which lets its people go anywhere on the hill.</summary>
    static readonly SKColor TemplePurple = Hex("#5a3a78");

    static readonly Clothes SuitClothes = new(Tweed, TweedShade, Navy, NavyShade, Legs.Trousers, Sleeves.Narrow)
    {
        Girth = 1,
        Collar = Hex("#7c6654"),
        Fold = Hex("#3a2e26"),
        Feet = Footwear.Shoes(Hex("#4a3024")),
        TorsoInside = p =>
        {
            // the shirt and tie in the jacket's opening, the lapels turned back over them, three buttons
            p.F("M-2 -90L16 -88L13 -46Z", Shirt);
            p.F("8,-82! 12,-82! 15,-58! 12,-50! 9,-58!", Tie);
            p.F("8.4,-86 11.6,-86 12,-82 8,-82", Hex("#7e2420"));
            p.O("-8,-90! 0,-88! 13,-46! -2,-62! 1,-67! -6,-71!", Hex("#7c6654"), 0.8f);
            p.O("15,-88! 22,-76! 19,-68! 21,-64! 14,-46!", Hex("#7c6654"), 0.8f);
            p.B("14,-46 15,-20 15,10", TweedShade, 1.2f);
            foreach (var y in new[] { -36f, -22, -8 }) p.E(12.5f, y, 1.8f, 1.8f, Hex("#2a221c"));
            // the breast pocket and the flap of the hip pocket
            p.Ln("M-16 -62H-4", TweedShade, 1.2f);
            p.Ln("M-18 -2H0", TweedShade, 1.4f);
        },
        // a turn of white cuff at the wrist
        Fore = p =>
        {
            p.F("-12,40! 12,40! 12,46! -12,46!", Shirt);
            p.Ln("M-10 40L10 39.5", TweedShade, 1.2f);
        },
        // the trousers' pressed crease down the front of the leg
        Thigh = p => p.B("6,8 7,44 6,84", Hex("#3c4460"), 1.1f),
        Shin = p => p.B("6,-4 7,30 8,62", Hex("#3c4460"), 1.1f),
    };

    /// <summary>The temple's arm band tied round the jacket's sleeve, its knot on the outside and its tails hanging.</summary>
    static void ArmBand(Pen p)
    {
        Body.UpperOf(SuitClothes)(p);
        p.Cut("-11.6,18! 11,17! 10.8,27! -11.4,28!", TemplePurple, () =>
        {
            p.F("-12,24! 12,23! 12,29! -12,29!", Hex("#3e2856"), 0.7f);
            // the temple's wheel in white on the band
            p.Ln("M-2 18.5A4 4 0 1 1 -2 26.5A4 4 0 1 1 -2 18.5", Hex("#f3ecdc"), 1.2f);
            p.Ln("M-2 19.5V25.5M-5 22.5H1", Hex("#f3ecdc"), 0.9f);
        });
        // the knot at the back of the arm and its two short tails
        p.Cut("-14,20 -10,19 -9,25 -13,26", TemplePurple);
        p.Cut("-13,24 -10,25 -12,36 -15,35", Hex("#4a2e66"));
        p.Cut("-12,24 -9,24 -7,34 -10,35", TemplePurple);
    }

    /// <summary>Cut short at the barber's for the paper: combed back off the brow, trimmed close above the ear and at the nape.</summary>
    static void TrimmedHair(Pen p) =>
        p.Cut("-21,-20 -26,-33 -20,-50 -4,-59 14,-58 26,-50 30,-40! 22,-44 12,-47 2,-46! -6,-42 -12,-36 -14,-27! -17,-22!", Beard, () =>
        {
            p.B("-18,-36 -8,-50 8,-55", Grey, 2);
            p.B("0,-48 12,-51 24,-46", Hex("#4a4658"), 1.4f);
            p.B("-20,-28 -21,-22", Hex("#45466c"), 1.2f);
        });

    /// <summary>His dark felt hat on the trimmed hair, worn a little forward.</summary>
    static void Hatted(Pen p)
    {
        TrimmedHair(p);
        // wider in the brim and lower in the crown than Kiyoshi's, a working man's hat
        p.At(3, -45, -4, 1.6f, 1.32f, () => Garments.FeltHat(p, Felt, Hex("#1e1a22"), Hex("#48444e")));
    }

    /// <summary>The hat taken off and held by the brim, crown down, in the middle of the fist.</summary>
    static void HatInHand(Pen p) => p.At(2, 5.2f, 180, 1.6f, 1.32f, () => Garments.FeltHat(p, Felt, Hex("#1e1a22"), Hex("#48444e")));

    /// <summary>The mark he was born with, high on the near shoulder where a shirt hides it.</summary>
    static void ShoulderMark(Pen p) => Birthmark.On(p, 2, 10, 10, 1.1f);

    /// <summary>
    /// Vorarur at the paper: a brown tweed jacket over a white shirt and a red tie, navy trousers, brown shoes, the dark
    /// felt hat on his hair, cut short now (off indoors, in his hand to greet). At the temple he ties its purple band round
    /// his arm and wears the fox mask like the others; undressed, the mark on his shoulder shows.
    /// </summary>
    public static Outfit Suit
    {
        get
        {
            Action<Pen> over = p => p.At(Heads.MaskX, Heads.MaskY, () => Heads.MaskOn(p));
            Likeness Portrait(Action<Pen> hair, Action<Pen>? on) => Portraits.Of(Body.TorsoOf(SuitClothes), Body.UpperOf(SuitClothes), ShavenHead, Features, Beard, hair, on);
            return new("vorarur-suit", "adult", 1f,
                "Vorarur at the paper: brown tweed jacket, white shirt, red tie, navy trousers, hair cut short, a dark felt hat; the temple's arm band and the fox mask; bare, the mark on his shoulder.",
                [
                    .. Bathing.Undressable(Body.Cut(SuitClothes), Skin, marks: ("arm_upper_near", ShoulderMark)),
                    new("arm_upper_near", "band", new(-22, -16, 22, 70), ArmBand),
                    .. Body.Hands(glove: Skin),
                    .. Body.Signs(Skin),
                    .. Body.Props([.. Handed, ("hat", new(-40, -12, 44, 52), HatInHand), Masking.Carried, ("bowl", Carried.BowlBox, Carried.Bowl), ("receiver", Carried.ReceiverBox, Carried.Receiver), ("receiver-ear", Carried.ReceiverBox, Carried.ReceiverAtEar), ("tea", Carried.TeacupBox, Carried.Teacup),
                        ("book", Carried.BookBox, Carried.Book), ("book-open", Carried.BookOpenBox, Carried.BookOpen), ("pencil", Carried.Small, Carried.Pencil),
                        ("band", Carried.Small, Carried.ArmBandFolded), ("envelope", Carried.Small, Carried.PayEnvelope)]),
                    new("head", null, Heads.HeadBox, ShavenHead),
                    .. Heads.Acting(Features, Beard),
                    new("hair", "hat", Heads.HairBox, Hatted),
                    new("hair", "bare", Heads.HairBox, TrimmedHair),
                    new("mask", "none", Heads.MaskBox, null),
                    new("mask", "on", Heads.MaskBox, Heads.MaskOn),
                    new("mask", "off", Heads.MaskBox, Heads.MaskOff),
                    // the jacket's tails come off with it
                    .. Garments.CoatTails(Tweed, TweedShade).SelectMany(t => new[] { t with { Variant = "jacket" }, t with { Variant = "none", Paint = null } }),
                ],
                Portrait(Hatted, null))
            // at the temple the hat comes off and the mask goes on; at the inn the hat stays on its peg
            { Faces = [("vorarur-masked", Portrait(TrimmedHair, over)), ("vorarur-bareheaded", Portrait(TrimmedHair, null))] };
        }
    }
}
