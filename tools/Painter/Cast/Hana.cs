using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>Hana, sixteen: white kimono top with red ties, red hakama, long black hair in a ponytail, the fox mask on her head.</summary>
public static class Hana
{
    static readonly SKColor White = Hex("#fbf4e4"), WhiteShade = Hex("#cdc6d2"), Red = Hex("#d4402f"), RedShade = Hex("#9c2a2c"), Tie = Hex("#ea6247");

    public static readonly Clothes Clothes = new(White, WhiteShade, Red, RedShade, Legs.Hakama, Sleeves.Wide)
    {
        Collar = Red,
        SleeveTrim = Red,
        TorsoInside = p => Garments.HakamaWaist(p, Red, Hex("#f07a5c"), band: RedShade),
        TorsoOver = p => p.At(0, 13, () =>
        {
            p.O("14,-33! 5,-40 2,-34 7,-31", Red, 0.8f);
            p.O("14,-33! 23,-41 27,-35 21,-31", Red, 0.8f);
            p.O("13,-33! 16,-33! 20,-14 20,4! 15,2! 15,-14", Tie, 0.8f);
            p.O("12,-33! 15,-33! 11,-16 8,-4! 4,-7! 8,-18", Tie, 0.8f);
            p.E(14, -33, 2.8f, 2.8f, RedShade);
        }),
    };

    /// <summary>Hana as she is dressed from the first night; another state of hers is this one <c>with</c> what changes.</summary>
    public static Person Person => new("hana", 0.93f,
        "Hana: white kimono top with red ties, red hakama, ponytail, the fox mask worn on the side of her head.",
        Clothes, Face.Girl, Heads.HairInk, Hair)
    {
        // the sleeve pushed back to show the mark on her wrist that burns when she reads
        Shows = [Body.SleeveRolled(Clothes, "bared", p => Birthmark.On(p, 0.5f, 40, 8))],
        // the temple's sign, which she teaches
        Hands = [.. Body.Hands(), .. Body.Signs()],
        Carries = [.. Body.Props(("paper", Carried.Small, Carried.Letter), ("receiver", Carried.ReceiverBox, Carried.Receiver), ("receiver-ear", Carried.ReceiverBox, Carried.ReceiverAtEar), Masking.Carried, ("plate", PlateBox, Plate), ("bowl", Carried.BowlBox, Carried.Bowl),
            ("book", Carried.BookBox, Carried.Book), ("chalk", Carried.Small, Carried.Chalk)), .. Carried.Lanterns()],
        Hangs =
        [
            new("ponytail", null, new(-26, -18, 22, 98), Ponytail),
            new("mask", "off", Heads.MaskBox, Heads.MaskOff),
            new("mask", "on", Heads.MaskBox, Heads.MaskOn),
            new("mask", "none", Heads.MaskBox, null),
        ],
        Behind = Ponytail,
        Over = p => p.At(Heads.MaskX, Heads.MaskY, () => Heads.MaskOff(p)),
        // from the clearing on she speaks from behind the fox's face
        Faces = [("hana-masked", p => p.At(Heads.MaskX, Heads.MaskY, () => Heads.MaskOn(p)))],
    };

    public static Outfit Outfit => Person.Outfit;

    /// <summary>Hana at nine, as Gensan taught her the sign: dressed as she is now, smaller, and no mask yet.</summary>
    public static Outfit Child => (Person with
    {
        Name = "hana-child",
        Scale = 0.66f,
        Comment = "Hana at nine: the white kimono top and red hakama she wears now, on a child's scale, the ponytail, no mask worn.",
        Over = null,
        Faces = [],
    }).Outfit;

    /// <summary>
    /// Home from the cave: the ronin's blade has cut her near sleeve and the arm under it, the white kimono and the
    /// hakama are scuffed with the cave's dirt, there is a graze on her cheek and her mask is lost (he has seen her
    /// face). The arm can be shown bandaged once Vorarur has dressed it, or bared to the mark.
    /// </summary>
    public static Outfit Hurt => (Person with
    {
        Name = "hana-hurt",
        Comment = "Hana after the cave: near sleeve cut and bloodied, kimono and hakama scuffed, a graze on the cheek, no mask; the arm bandaged or bared to the mark; in the bath a towel.",
        Clothes = Clothes with
        {
            TorsoInside = p =>
            {
                Clothes.TorsoInside!(p);
                Garments.Dirt(p, (-10, -60, 7), (6, -40, 5), (-14, -30, 6));
            },
            Fore = p =>
            {
                Garments.Slash(p, "6,8 -2,20 -10,30", Garments.Wound);
                Garments.Dirt(p, (-16, 40, 8));
            },
            Thigh = p => Garments.Dirt(p, (4, 70, 8)),
            Shin = p => Garments.Dirt(p, (-2, 10, 9), (6, 40, 6)),
        },
        OverFace = p => p.B("-2,-14 3,-12 6,-13", Hex("#c0504a"), 1, alpha: 0.7f),
        // sent to the bath that night: a towel round her, the cut and the mark on the bare forearm
        Bath = (p => Bathing.TowelWrap(p, Heads.Skin), [("arm_lower_near", p => { p.B("3,14 -1,22 -4,28", Garments.Wound, 1.4f, 0.6f); Birthmark.On(p, 0.5f, 40, 8); })]),
        Shows =
        [
            Body.SleeveRolled(Clothes, "bandaged", p => Garments.Bandage(p, 10, 34, 7)),
            Body.SleeveRolled(Clothes, "bared", p => { Garments.Bandage(p, 10, 30, 7); Birthmark.On(p, 0.5f, 40, 8); }),
        ],
        Hangs =
        [
            new("ponytail", null, new(-26, -18, 22, 98), Ponytail),
            new("mask", "none", Heads.MaskBox, null),
            new("mask", "on", Heads.MaskBox, Heads.MaskOn),
            new("mask", "off", Heads.MaskBox, Heads.MaskOff),
        ],
        Over = null,
        Faces = [],
    }).Outfit;

    static readonly SKRect PlateBox = new(-8, -40, 34, 40);

    /// <summary>
    /// The inn's plate of rice balls she carries to the guests, held level on her fists. The prop bone runs along the
    /// forearm with its +x up, so the plate is painted standing on its foot and turned a quarter.
    /// </summary>
    static void Plate(Pen p) => p.At(2, 0, 90, 1, 1, () =>
    {
        p.O("-30,-7! 30,-7! 21,0! -21,0!", Hex("#e9e4dc"), 1);
        p.B("-27,-4 0,-2.5 27,-4", Hex("#3d5a8c"), 1.4f);
        foreach (var x in new[] { -15f, 0, 15 })
            p.O($"{x - 8},-8! {x - 7},-14 {x - 2},-21 {x},-22 {x + 2},-21 {x + 7},-14 {x + 8},-8!", Hex("#f8f4ea"), 0.9f);
        foreach (var x in new[] { -15f, 0, 15 })
            p.F($"{x - 5},-8! {x + 5},-8! {x + 5},-13! {x - 5},-13!", Hex("#26303a"));
    });

    /// <summary>Crown, fringe cut in points over the brow, the red band, and long locks down past the ear.</summary>
    public static void Hair(Pen p) =>
        p.Cut("-24,-22 -23,-44 -10,-57 6,-59 22,-52 29.5,-39 29,-27! 26,-33! 21,-32! 19,-40! 17,-32! 9,-32.5! 7,-40! 5,-32.5! -3,-32! -3,-16 -1,2! -8,1! -10,-10! -17,-8", Heads.HairInk, () =>
        {
            p.B("-19,-36 -13,-47 -3,-53", Heads.Sheen, 3);
            p.B("-7,-34 -7,-20 -5,-4", Hex("#45466c"), 1.2f);
        }, () => p.B("-22,-33 -10,-45 4,-52", Red, 2, 2));

    /// <summary>The ponytail hangs from its tie behind the head and streams back when she runs.</summary>
    public static void Ponytail(Pen p) =>
        p.Cut("2,-8 8,4 3,20! 5,42 0,66 -9,84! -7,68! -14,76! -12,48 -6,20! -9,4", Heads.HairInk,
            () => p.B("-2,28 -3,48 -6,68", Heads.Sheen, 1.8f),
            () =>
            {
                p.O("-7,14! 4,14! 4,24! -7,24!", White, 0.7f);
                p.B("-7,19 -1,19.5 4,19", Red, 2, 2);
            });
}
