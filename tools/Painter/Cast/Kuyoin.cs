using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>Kuyoin, the young monk: tall, dark indigo robe, ochre kesa over one shoulder, grey cropped hair, his sword.</summary>
public static class Kuyoin
{
    static readonly SKColor Robe = Hex("#394058"), RobeShade = Hex("#272c42"), Kesa = Hex("#b98a3e"), KesaLine = Hex("#7d5528");
    static readonly SKColor Scabbard = Hex("#5e2226"), Grip = Hex("#e9dfc6"), Guard = Hex("#d7ac52"), Steel = Hex("#dfe4ec");

    public static readonly Clothes Clothes = new(Robe, RobeShade, Robe, Hex("#22263a"), Legs.ShortHakama, Sleeves.Wide)
    {
        Girth = 3,
        Fold = Hex("#161828"),
        Feet = Footwear.Sandals(Hex("#6a4c30"), sock: Hex("#e6dfd0")),
        TorsoInside = p =>
        {
            p.F("14,-90! 30,-84! 30,-48 8,-20 -24,0! -30,-30! -2,-52", Kesa);
            p.B("20,-82 8,-48 -24,-18", KesaLine, 1.6f);
            p.B("26,-66 10,-34 -22,-8", KesaLine, 1.4f);
            p.Ln("M8 -62L22 -50M-4 -49L8 -30M-16 -38L-5 -16", KesaLine, 1.2f);
            p.Ln("M19 -62A4 4 0 1 1 11 -62A4 4 0 1 1 19 -62", Hex("#f3ecdc"), 1.8f);
            Garments.Band(p, Hex("#c9c2b4"), -10, -1);
        },
    };

    /// <summary>Kuyoin as he is dressed from the first night; another state of his is this one <c>with</c> what changes.</summary>
    public static Person Person => new("kuyoin", 1.04f,
        "Kuyoin: dark indigo robe, ochre kesa over one shoulder, grey cropped hair, his sword at his side or in his hand.",
        Clothes, Features, Hex("#4a4e62"), Hair: null)
    {
        // the sleeve pushed back to the mark on his forearm, the same as Hana's
        Shows = [Body.SleeveRolled(Clothes, "bared", p => Birthmark.On(p, 1, 24, -6))],
        // hair cropped close, grey over the crown and round the ear
        OnSkin = q =>
        {
            q.F("-26,-12! -14,-17! -9,-28! -5,-25! -3,-34 2,-42! 14,-44 26,-41! 26,-62! -26,-62!", Hex("#98a0b4"));
            q.B("-8,-49 3,-52 15,-49", Hex("#d5d9e2"), 2.6f);
        },
        Hands = [.. Body.Hands(Blade, new(-16, -40, 48, 94)), .. Body.Signs()],
        Carries =
        [
            new("hip_front", "sheathed", SwordBox, p => Sword(p, true)),
            new("hip_front", "drawn", SwordBox, p => Sword(p, false)),
            new("hip_front", "none", SwordBox, null),
            .. Body.Props([.. InHand, ("bowl", Carried.BowlBox, Carried.Bowl)]),
            .. Carried.Lanterns(),
        ],
        Hangs =
        [
            new("back", "on", new(-44, -60, 20, 100), Hat),
            new("back", "none", new(-44, -60, 20, 100), null),
            new("mask", "none", Heads.MaskBox, null),
            new("mask", "on", Heads.MaskBox, Heads.MaskOn),
            new("mask", "off", Heads.MaskBox, Heads.MaskOff),
        ],
        // masked against the wolves, as he is from the clearing on
        Faces = [("kuyoin-masked", p => p.At(Heads.MaskX, Heads.MaskY, () => Heads.MaskOn(p)))],
    };

    public static Outfit Outfit => Person.Outfit;

    /// <summary>Kuyoin as a boy, learning the sutra from Gensan: the same robe and kesa on a child's scale, no sword yet.</summary>
    public static Outfit Boy => (Person with
    {
        Name = "kuyoin-boy",
        Scale = 0.72f,
        Comment = "Kuyoin as a boy at the temple: dark indigo robe and ochre kesa on a child's scale, cropped hair, no sword or mask worn.",
        Faces = [],
    }).Outfit;

    /// <summary>
    /// Home from the cave, leaning on Hana: the ronin's cut runs down across his chest through robe and kesa, a sleeve
    /// is torn, the robe is dirtied from the cave's floor, a bruise darkens his brow where he was held up and thrown.
    /// The forearm can be shown bandaged, or bared to the mark.
    /// </summary>
    public static Outfit Hurt => (Person with
    {
        Name = "kuyoin-hurt",
        Comment = "Kuyoin after the cave: a cut across the chest through robe and kesa, a torn sleeve, dirt on the robe, a bruised brow; the forearm bandaged or bared to the mark; in the bath the weal on his chest.",
        Clothes = Clothes with
        {
            TorsoInside = p =>
            {
                Clothes.TorsoInside!(p);
                Garments.Slash(p, "-14,-72 -2,-60 10,-50 20,-40", Garments.Wound);
                Garments.Dirt(p, (-14, -20, 8), (8, -8, 6));
            },
            Fore = p =>
            {
                p.F("4,30! 8,40 2,46 -4,40 -8,48 -12,42! -12,60! 12,60!", Mix(RobeShade, Black, 0.3f));
                Garments.Dirt(p, (-14, 30, 9));
            },
            Thigh = p => Garments.Dirt(p, (2, 60, 10)),
            Shin = p => Garments.Dirt(p, (0, 20, 9)),
        },
        OverFace = p => p.E(4, -36, 6, 3.6f, Hex("#7a5a8a"), 0.42f),
        // in the bath the cut shows as a raw weal across his chest, the mark on his forearm
        Bath = (null, [("torso", p => p.B("-12,-70 -2,-60 8,-50 14,-42", Garments.Wound, 2, 1.2f, alpha: 0.8f)), ("arm_lower_near", p => Birthmark.On(p, 1, 24, -6))]),
        Shows =
        [
            Body.SleeveRolled(Clothes, "bandaged", p => Garments.Bandage(p, 12, 34, 6.5f)),
            Body.SleeveRolled(Clothes, "bared", p => Birthmark.On(p, 1, 24, -6)),
        ],
        Faces = [],
    }).Outfit;

    /// <summary>
    /// What his near fist can carry: the mask he keeps in the breast of his robe until the ghosts are near, his hat
    /// when he gives it, a cloak over his arm, the earpiece of the temple's telephone.
    /// </summary>
    public static (string Variant, SKRect Box, Action<Pen> Paint)[] InHand =>
        [Masking.Carried, ("hat", HatInHandBox, HatInHand), ("cloak", CloakBox, FoldedCloak), ("receiver-ear", Carried.ReceiverBox, Carried.ReceiverAtEar)];

    /// <summary>
    /// Young and in earnest about everything: a smooth boyish oval, rounder open eyes under high arched brows, a short
    /// nose and a small straight mouth.
    /// </summary>
    static readonly Face Features = Face.Man with
    {
        Outline = Face.Smooth,
        EyeHeight = 3.3f,
        EyeTilt = 0.4f,
        BrowRaise = -1.2f,
        BrowArch = 1.3f,
        BrowTilt = 0.2f,
        BrowKnit = 0,
        BrowWeight = 2,
        Nose = "17.5,-19 19.6,-13 16.4,-11.6",
        Mouth = "9.6,-6 13.4,-5.3 17,-5.9",
        LipWeight = 1.5f,
    };

    static readonly SKRect SwordBox = new(-62, -34, 40, 30);

    /// <summary>
    /// The sword through his belt, on the bone at the front of the hips: scabbard, grip and guard, or the scabbard
    /// alone once drawn. When the ghosts break it, the piece is taken off.
    /// </summary>
    static void Sword(Pen p, bool sheathed) => p.At(5, -5.6f, -20, 1, 1, () =>
    {
        p.O("-52,-2! 0,-3! 0,3.5! -30,4.5 -52,3", Scabbard, 1);
        if (sheathed)
        {
            p.O("3,-3! 27,-3.5! 28,2.5! 3,3!", Grip, 1);
            p.Ln("M6 -3l4 6l4 -6l4 6l4 -6l4 6", Black, 1.3f);
            p.O("0,-7 3,-7 3,7 0,7", Guard, 0.8f);
        }
        p.B("-8,3 -13,13 -20,14 -22,4", Accent, 1.8f, 1.4f);
    });

    /// <summary>The drawn sword in his fist, the blade slanting forward and down.</summary>
    static void Blade(Pen p) => p.At(2, 8, -28, 1, 1, () =>
    {
        p.O("-2.5,-26! 2.5,-26! 2.5,-6! -2.5,-6!", Grip, 0.9f);
        p.Ln("M-2.5 -22l5 3l-5 3l5 3l-5 3l5 3", Black, 1);
        p.O("-6,4! 6,4! 6,7! -6,7!", Guard, 0.8f);
        p.Cut("-2,7! 2.4,7! 3,40 2.4,70 0,80! -2,70 -2.2,40", Steel, () => p.B("0.8,10 1,44 0.5,72", SKColors.White, 1));
    });

    static readonly SKRect HatInHandBox = new(-100, -100, 100, 100);

    /// <summary>
    /// The same hat taken off his back and held out by the rim: the fist on the prop bone points forward as he
    /// gives it, so the slung drawing is turned back upright with its lowest rim in the fist.
    /// </summary>
    static void HatInHand(Pen p) => p.At(46.4f, 5.1f, 76, 1, 1, () => Hat(p));

    static readonly SKRect CloakBox = new(-50, -20, 50, 80);

    /// <summary>
    /// A cloak folded once over his fist, hanging plumb beside his leg as he walks: the hand points forward and down
    /// a little at his side, so the cloth is turned back by as much.
    /// </summary>
    static void FoldedCloak(Pen p) => p.At(0, 0, 27, 1, 1, () =>
        p.Cut("-13,-5 0,-8 13,-5 15,6 17,56 9,62 0,58 -8,63 -15,57 -14,6", Hex("#7a6650"), () =>
        {
            p.B("-3,4 -4,30 -6,58", Hex("#4e4234"), 1.6f);
            p.B("7,4 9,32 11,58", Hex("#4e4234"), 1.2f);
            p.B("-12,-2 0,-5 12,-2", Hex("#a08a70"), 1.4f);
        }));

    /// <summary>His straw hat slung on his back.</summary>
    static void Hat(Pen p) => p.At(10.8f, 55.8f, () =>
    {
        p.O("-17,-100! -33,-84 -47,-62! -40,-36 -27,-12! -16,-54", Hex("#c9a765"), 1.2f);
        foreach (var y in new[] { -94f, -78, -60, -42, -24 })
            p.B(Heads.Pts((-46, -62), (-34, (y - 62) / 2), (-20 + (y + 100) * -0.06f, y)), Hex("#8a6a38"), 1);
    });
}
