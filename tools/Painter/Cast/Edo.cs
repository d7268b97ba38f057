using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The men of the Edo past. Lord Chiyomaru, "Tono", master of the wolves: formal dress of matching winged shoulders
/// and hakama over a pale kimono, the family crest on the chest, the crown shaved under a topknot, two swords at the
/// hip. And the two retainers who keep his gate in light armour, spears grounded, and stand aside for his wolves.
/// </summary>
public static class Edo
{
    public static IEnumerable<Outfit> All() => Person.Dress([Lord, .. Guards.People()]);

    static readonly SKColor Kamishimo = Hex("#34445e"), KamishimoShade = Hex("#243048"), Kimono = Hex("#cdc2b4"), KimonoShade = Hex("#a89c90");
    static readonly SKColor Crest = Hex("#f3ecdc"), Lacquer = Hex("#241c22"), Hilt = Hex("#e6dcc4"), Gilt = Hex("#d7ac52");

    static readonly Clothes Clothes = new(Kimono, KimonoShade, Kamishimo, KamishimoShade, Legs.Hakama, Sleeves.Wide)
    {
        Girth = 2,
        Collar = Hex("#f6f2ea"),
        Fold = Hex("#7a6e64"),
        Feet = Footwear.Sandals(Hex("#3a2a2a"), sock: Hex("#fbf8f2")),
        TorsoInside = p =>
        {
            // the kimono under the vest, then the vest itself, narrowing from the shoulders to the waist
            p.F("-30,-90! -14,-88 -6,-60 -2,-20 -6,20! -30,20!", Kamishimo);
            p.F("10,-84! 30,-84! 30,20! 8,20! 12,-20 14,-60", Kamishimo);
            p.B("-10,-80 -4,-40 -4,10", KamishimoShade, 1.6f);
            p.B("12,-78 10,-40 10,10", KamishimoShade, 1.4f);
            Mon(p, 18, -62, 4.2f, Crest);
            Garments.HakamaWaist(p, Kamishimo, Hex("#4e6080"));
        },
        // the winged shoulders stand out stiffly before and behind the neck
        TorsoOver = p =>
        {
            p.Cut("-44,-80! -30,-88 -8,-88 -8,-76! -30,-77 -44,-74!", Kamishimo, () => p.B("-40,-79 -26,-84 -10,-83", Hex("#4e6080"), 1.2f));
            p.Cut("45,-78! 30,-88 10,-88 10,-76! 30,-76 45,-72!", Kamishimo, () => p.B("42,-77 28,-83 12,-83", Hex("#4e6080"), 1.2f));
        },
    };

    /// <summary>The lord's crest, three oak leaves in a ring of radius r: white on his vest, gold on his men's lacquer.</summary>
    public static void Mon(Pen p, float x, float y, float r, SKColor colour) => p.At(x, y, () =>
    {
        p.Ln($"M{Heads.F(r)} 0A{Heads.F(r)} {Heads.F(r)} 0 1 1 {Heads.F(-r)} 0A{Heads.F(r)} {Heads.F(r)} 0 1 1 {Heads.F(r)} 0", colour, 0.9f);
        foreach (var a in new[] { 0f, 120, 240 })
            p.At(0, 0, a, 1, 1, () => p.F($"0,0.4! {Heads.F(-r * 0.28f)},{Heads.F(-r * 0.5f)} 0,{Heads.F(-r * 0.82f)}! {Heads.F(r * 0.28f)},{Heads.F(-r * 0.5f)}", colour));
    });

    static Person Lord => new("tono", 1.02f,
        "Lord Chiyomaru, Tono: winged shoulders and hakama of one blue over a pale kimono, the crest on the chest, a topknot, two swords.",
        Clothes, Features, Hex("#1c1822"), LordsHair)
    {
        OnSkin = Heads.ShavedCrown,
        Hands = Body.Hands(Fan, new(-16, -14, 20, 52)),
        Carries = [TwoSwords],
    };

    /// <summary>
    /// A lord used to being obeyed: a square jaw, sharp eyes that lift at the corners under straight brows slanting up
    /// and out, a long straight nose, a firm mouth set with a line at its corner.
    /// </summary>
    static readonly Face Features = Face.Man with
    {
        Outline = Face.Square,
        EyeHeight = 2.5f,
        EyeWidth = 1.05f,
        EyeTilt = 1.1f,
        BrowArch = 0.4f,
        BrowTilt = 1.3f,
        BrowKnit = 0.4f,
        BrowWeight = 2.7f,
        Nose = "16.2,-25 20.4,-13 15.8,-10.6",
        Mouth = "8.8,-5.6 13,-5.1 17.6,-5.5",
        Marks = p => p.B("7.2,-8.2 6.8,-5.6 7.6,-3.6", Heads.Crease, 0.9f, alpha: 0.5f),
    };

    /// <summary>
    /// The hair of a man of this age: the sides and back drawn up into the topknot that lies forward along the shaved
    /// crown (<see cref="Heads.ShavedCrown"/>), with their sheen where it is dressed with oil.
    /// </summary>
    public static void Topknot(Pen p, SKColor hair, SKColor? sheen = null)
    {
        p.Cut("-22,-18 -25,-36 -20,-50 -8,-56 -4,-46 -6,-32 -8,-22! -14,-16 -18,-10!", hair, sheen is { } a ? () => p.B("-20,-38 -14,-48 -8,-50", a, 2) : null);
        p.Cut("-10,-54 -4,-60 8,-64 20,-63 22,-60 8,-58 -2,-52", hair, sheen is { } b ? () => p.B("-4,-58 6,-61 18,-61", b, 1.2f) : null);
    }

    /// <summary>His own, oiled, the knot tied with white cord.</summary>
    static void LordsHair(Pen p)
    {
        Topknot(p, Hex("#1c1822"), Heads.JetSheen);
        p.Ln("M-4 -60L-2 -54M-1 -61L1 -55", Hex("#f3ecdc"), 1.3f);
    }

    /// <summary>The long and the short sword through the sash, hilts forward, as every man of rank of this age wears them.</summary>
    public static Piece TwoSwords => new("hip_front", null, new(-70, -36, 44, 30), Swords);

    static void Swords(Pen p)
    {
        void Sword(float x, float y, float degrees, float length) => p.At(x, y, degrees, 1, 1, () =>
        {
            p.O($"{Heads.F(-length)},-2.2! 0,-3! 0,3.2! {Heads.F(-length * 0.6f)},4 {Heads.F(-length)},2.6", Lacquer, 1);
            p.O("3,-2.8! 22,-3.2! 23,2.6! 3,3!", Hilt, 1);
            p.Ln("M6 -2.8l3.5 5.6l3.5 -5.6l3.5 5.6l3.5 -5.6", Black, 1.2f);
            p.O("0,-6 3,-6 3,6 0,6", Gilt, 0.8f);
        });
        Sword(2, -2, -14, 40);
        Sword(5, -7, -22, 62);
    }

    /// <summary>A closed folding fan of office.</summary>
    static void Fan(Pen p) => p.Cut("-2,6! 3,6! 5,46! 1,48! -3,46!", Hex("#f0e8d4"), () =>
    {
        p.Ln("M1 8L1 46", Lacquer, 0.9f);
        p.F("-3,40! 5,40! 5,48! -3,48!", Lacquer);
    });
}
