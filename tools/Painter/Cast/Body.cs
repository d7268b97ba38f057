using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// How the legs are dressed: wide pleated hakama, a robe to the ankle, trousers, a short hakama over leggings, or a
/// Western skirt to below the knee over stockings.
/// </summary>
public enum Legs { Hakama, Robe, Trousers, ShortHakama, Skirt }

/// <summary>How the arms are dressed: the wide hanging sleeve of a kimono, or a Western sleeve with a cuff.</summary>
public enum Sleeves { Wide, Narrow }

/// <summary>
/// What a grown-up wears on the adult rig, in colours and cuts; the pieces are cut from it by <see cref="Body"/>.
/// Inside and Over add a character's own work to the torso (a kesa, an obi, patches), clipped or laid on top.
/// </summary>
public sealed record Clothes(SKColor Top, SKColor TopShade, SKColor Lower, SKColor LowerShade, Legs Legs, Sleeves Sleeves)
{
    public SKColor Collar { get; init; } = Hex("#f3ecdc");
    public SKColor Fold { get; init; } = Hex("#8f879c");
    public SKColor? SleeveTrim { get; init; }
    public float Girth { get; init; }
    public Action<Pen>? TorsoInside { get; init; }
    public Action<Pen>? TorsoOver { get; init; }
    public Action<Pen>? Upper { get; init; }
    public Action<Pen>? Fore { get; init; }
    public Action<Pen>? Thigh { get; init; }
    public Action<Pen>? Shin { get; init; }

    /// <summary>Work on a kimono's skirt panels (a pattern, the front edge), in the panel's points; near is true on the near one.</summary>
    public Action<Pen, bool>? Skirt { get; init; }

    /// <summary>The kimono's hem lining, seen where the skirt parts in a stride.</summary>
    public SKColor? Lining { get; init; }
    public Footwear Feet { get; init; } = Footwear.Sandals(Hex("#d4402f"));
    public SKColor Legging { get; init; } = Hex("#e6dfd0");
}

/// <summary>
/// What is on the feet: straw sandals, their thong over a white sock or a dark one or the bare foot, or a pair of
/// Western shoes in one leather.
/// </summary>
public sealed record Footwear(SKColor Sock, SKColor? Strap, SKColor Sole)
{
    public static Footwear Sandals(SKColor strap, SKColor? sock = null, SKColor? sole = null) =>
        new(sock ?? Hex("#fbf4e4"), strap, sole ?? Hex("#a98a55"));

    /// <summary>Shoes: no thong, a black heel and sole, and the toe catching the light.</summary>
    public static Footwear Shoes(SKColor leather) => new(leather, null, Hex("#17131c"));
}

/// <summary>
/// Cuts the body of an adult from its clothes: torso with neck, pelvis, arms, hands and legs, each limb painted twice,
/// near and a tone darker far. Every limb is drawn hanging from its pivot at 0,0, its joint ends circles on the pivots.
/// </summary>
public static class Body
{
    static readonly SKRect TorsoBox = new(-48, -112, 48, 26), UpperBox = new(-22, -16, 22, 70), ForeBox = new(-58, -22, 26, 76),
        PelvisBox = new(-38, -32, 36, 36), ThighBox = new(-34, -26, 34, 106), ShinBox = new(-40, -28, 36, 92), FootBox = new(-14, -20, 34, 18),
        HandBox = new(-16, -14, 16, 30), SkirtBox = new(-44, -24, 34, 104), PanelBox = new(-34, -26, 34, 112);

    public static IEnumerable<Piece> Cut(Clothes k)
    {
        yield return new Piece("torso", null, TorsoBox, p => Torso(p, k));
        yield return new Piece("hips", null, PelvisBox, p => Pelvis(p, k));
        foreach (var (side, tone) in new[] { ("near", Tone.Near), ("far", Tone.Far) })
        {
            yield return new Piece($"arm_upper_{side}", null, UpperBox, p => Upper(p, k), tone);
            if (side == "near" && k.Sleeves == Sleeves.Wide)
            {
                yield return new Piece("arm_lower_near", "hanging", ForeBox, p => Fore(p, k));
                yield return new Piece("arm_lower_near", "raised", RaisedBox, p => Raised(p, k));
            }
            else yield return new Piece($"arm_lower_{side}", null, ForeBox, p => Fore(p, k), tone);
            yield return new Piece($"thigh_{side}", null, ThighBox, p => Thigh(p, k), tone);
            yield return new Piece($"shin_{side}", null, ShinBox, p => Shin(p, k), tone);
            yield return new Piece($"foot_{side}", null, FootBox, p => Foot(p, k), tone);
        }
        if (k.Legs is Legs.Robe or Legs.Skirt)
        {
            yield return new Piece("skirt_near", null, PanelBox, p => Panel(p, k, true));
            yield return new Piece("skirt_far", null, PanelBox, p => Panel(p, k, false), Tone.Far);
        }
    }

    /// <summary>
    /// Open, fist and holding on the near hand; open and fist on the far one. Holding draws what is held under the
    /// fist; without it the fist closes round whatever the prop bone carries.
    /// </summary>
    public static IEnumerable<Piece> Hands(Action<Pen>? holding = null, SKRect holdingBox = default, SKColor? glove = null, bool holdingFirst = false)
    {
        var skin = glove ?? Heads.Skin;
        if (holding is null) (holding, holdingBox) = (_ => { }, HandBox);
        // the first variant is the one worn at the start
        if (holdingFirst) yield return new Piece("hand_near", "holding", holdingBox, p => { holding(p); Fist(p, skin); });
        yield return new Piece("hand_near", "open", HandBox, p => OpenHand(p, skin));
        yield return new Piece("hand_near", "fist", HandBox, p => Fist(p, skin));
        if (!holdingFirst) yield return new Piece("hand_near", "holding", holdingBox, p => { holding(p); Fist(p, skin); });
        yield return new Piece("hand_far", "open", HandBox, p => OpenHand(p, skin), Tone.Far);
        yield return new Piece("hand_far", "fist", HandBox, p => Fist(p, skin), Tone.Far);
    }

    /// <summary>
    /// The temple's hand sign on both hands: the thumb up, the first finger straight out along the hand and the second
    /// bent across toward the viewer, its tip and nail showing foreshortened; the last two curled into the palm.
    /// </summary>
    public static IEnumerable<Piece> Signs(SKColor? glove = null)
    {
        var skin = glove ?? Heads.Skin;
        yield return new Piece("hand_near", "sign", SignBox, p => Sign(p, skin));
        yield return new Piece("hand_far", "sign", SignBox, p => Sign(p, skin), Tone.Far);
    }

    static readonly SKRect SignBox = new(-16, -14, 20, 34);

    static void Sign(Pen p, SKColor skin)
    {
        var crease = Hex("#b9796a");
        // the first finger straight on from the back of the hand, the thumb standing up from it at a right angle
        p.Cuts(("-4.4,-9 4.4,-9 5,4 4.6,13! -4.8,13! -5.4,4", skin, null),
            ("-1.6,11 1.6,11 1.7,24 0,26.4 -1.7,24", skin, () => p.B("-0.2,18 0.2,21", crease, 0.6f)),
            ("3.4,1 13,-2.6 14.8,-0.6 13.6,2 5,5.6", skin, () => p.B("9,0.2 10.4,-0.6", crease, 0.6f)));
        // the second finger bent across: only its end and nail seen, at the foot of the first
        p.Cut("-5.6,10.6 -1.4,10.8 -1.6,15.8 -4,17 -6.2,15.2", skin, () => p.E(-3.8f, 14.6f, 1.3f, 1.2f, Hex("#f3d6c8")));
        // the other two curled over into the palm
        p.B("-4.2,8 -0.6,9 3.8,7.6", crease, 0.9f);
    }

    public static void OpenHand(Pen p, SKColor skin) =>
        p.Cut("-4.2,-9 4.2,-9 4.6,2 8,8 8.4,13.5 5,11! 5,17 3.6,23 -0.5,21.5 -4.6,14 -5.2,5", skin, () =>
        {
            p.B("-1.5,13 -1,18 0,23", Hex("#b9796a"), 0.8f);
            p.B("2,13 2.3,17 2.4,21", Hex("#b9796a"), 0.8f);
        });

    public static void Fist(Pen p, SKColor skin) =>
        p.Cut("-4.4,-9 4.4,-9 5.4,3 8.4,7 8,13 4,16.5 -1.5,16.5 -5.6,12 -5.6,4", skin, () =>
        {
            p.B("-3,9 1,10 5,8.5", Hex("#b9796a"), 1);
            p.B("-1,13 2,13.5 5,12", Hex("#b9796a"), 0.8f);
        });

    /// <summary>
    /// A fist closed round an upright rod (a telephone's stand) held out level before the body: the back of the hand
    /// behind the rod, a strip of the rod showing at the knuckles, and the curled fingers and the thumb over it, so the
    /// rod runs through the grip; the far hand's <c>grip</c>. <paramref name="rod"/> paints the rod's own piece, across the hand.
    /// </summary>
    public static Piece FarGrip(Action<Pen> rod, SKColor? glove = null) =>
        new("hand_far", "grip", HandBox, p => Grip(p, glove ?? Heads.Skin, () => rod(p)), Tone.Far);

    static void Grip(Pen p, SKColor skin, Action rod)
    {
        var crease = Hex("#b9796a");
        p.Cut("-4.4,-9 4.4,-9 5.2,0 5.6,5! -5.8,5! -5.6,0", skin);
        rod();
        // four fingers stacked down the rod, each curled round it from the knuckles to the tip tucked back under
        foreach (var (x, w) in new[] { (-4.4f, 2.6f), (-1.6f, 2.8f), (1.3f, 2.9f), (4.2f, 2.7f) })
            p.Cut($"{Heads.F(x - w / 2)},5.8! {Heads.F(x + w / 2)},5.8! {Heads.F(x + w / 2 + 0.3f)},12 {Heads.F(x)},15 {Heads.F(x - w / 2 - 0.3f)},12", skin,
                () => p.B($"{Heads.F(x - w / 2)},11.6 {Heads.F(x)},12.6 {Heads.F(x + w / 2)},11.6", crease, 0.7f));
        // the thumb laid over the top of the grip, its tip on the first finger
        p.Cut("5.4,-2 8,1 8.6,6 7,10.5 5,9.5 5.4,5", skin, () => p.B("6,4 7.2,7 6.4,9.5", crease, 0.7f));
    }

    public static Action<Pen> TorsoOf(Clothes k) => p => Torso(p, k);

    public static Action<Pen> UpperOf(Clothes k) => p => Upper(p, k);

    static void Torso(Pen p, Clothes k)
    {
        float w = k.Girth;
        string F(float v) => Heads.F(v);
        var outline = $"-8,-88! {F(-18 - w)},-80 {F(-21 - w)},-62 {F(-17 - w)},-30 {F(-17 - w)},-4 0,10 {F(17 + w)},-4 {F(18 + w)},-28 {F(22 + w)},-56 {F(19 + w)},-78 10,-87! 3,-83";
        p.Cuts(("-7,-104 6,-104 7,-84 12,-70! -10,-76!", Heads.SkinShade, null), (outline, k.Top, () =>
        {
            p.F("-30,-90! -12,-80 -8,-40 -12,10! -30,10!", k.TopShade, 0.7f);
            p.F("M-6 -92L9 -92L14 -82L9 -66Z", Heads.SkinShade);
            p.B("-7,-89 0,-76 10,-63", k.Collar, 4, 3);
            p.B("11,-88 13,-77 8,-62", k.Collar, 4, 3);
            p.B("-12,-86 -4,-71 6,-58", k.Fold, 1.2f);
            p.B("17,-83 15,-64 2,-38 -4,-26", k.Fold, 1.4f);
            p.B("17,-46 13,-36 12,-26", k.Fold, 1);
            k.TorsoInside?.Invoke(p);
        }
        ));
        k.TorsoOver?.Invoke(p);
    }

    static void Pelvis(Pen p, Clothes k)
    {
        float w = k.Legs == Legs.Trousers ? 2 : k.Girth;
        // Trousers show the crotch; over a hakama or a kimono the cloth runs on into the legs, so the foot of the
        // waist piece has no rim to cut across the thighs.
        SKRect? ink = k.Legs == Legs.Trousers ? null : new SKRect(-60, -60, 60, 4);
        p.Cut($"{Heads.F(-17 - w)},-22! {Heads.F(17 + w)},-22! 23,-4 24,14 0,26 -25,14 -24,-6", k.Lower, inkWithin: ink, inside: () =>
        {
            if (k.Legs == Legs.Trousers)
            {
                p.B("15,-20 16,0 16,26", Black, 1.2f);
                return;
            }
            p.B("-10,-20 -14,0 -15,22", k.LowerShade, 1.6f);
            p.B("0,-20 -1,0 -1,26", k.LowerShade, 1.6f);
            p.B("10,-20 13,0 14,22", k.LowerShade, 1.6f);
        });
    }

    static void Upper(Pen p, Clothes k)
    {
        if (k.Sleeves == Sleeves.Wide)
            p.Cut(Pen.Limb(52, 11, 13, 2, 5), k.Top, () =>
            {
                p.F("-7,-4! -8,30 -10,70! -30,70! -30,0!", k.TopShade, 0.75f);
                p.B("6,14 3,34 5,52", k.TopShade, 1.8f);
                k.Upper?.Invoke(p);
            });
        else
            p.Cut(Pen.Limb(52, 11.5f, 9.5f, 2, 2), k.Top, () =>
            {
                p.F("-6,0! -5,30 -5,70! -30,70! -30,0!", k.TopShade, 0.6f);
                p.B("8,38 3,45 -3,47", k.TopShade, 1.6f);
                k.Upper?.Invoke(p);
            });
    }

    static readonly SKRect RaisedBox = new(-26, -40, 52, 62);

    /// <summary>
    /// A wide sleeve on a forearm raised to the ear (a telephone held there): the cloth has slid back to the elbow and
    /// its bag falls from there toward the floor, which in the forearm's own turn is forward and past the elbow, so
    /// the face stays clear and the bare wrist shows.
    /// </summary>
    static void Raised(Pen p, Clothes k)
    {
        p.Cut(Pen.Limb(46, 7.5f, 6.5f, 1, 1), Heads.Skin, () => p.F("-8,0! -4,0 -3,46! -8,46!", Heads.SkinShade, 0.7f));
        p.Cut("-12,-3 -8,-11 1,-13 10,-8 12,2 11,22! -10,24! 8,8 30,-8 44,-24 48,-32 36,-36 18,-26 -2,-14", k.Top, () =>
        {
            p.F("-12,4! 4,-6 24,-18 46,-32 60,-40! 60,-10! 10,30! -12,30!", k.TopShade, 0.6f);
            p.B("4,-8 20,-18 38,-30", Mix(k.TopShade, Black, 0.3f), 1.3f);
            if (k.SleeveTrim is { } trim) p.Dashed("M11 20L-10 22", trim, 1.7f, 5, 3);
            k.Fore?.Invoke(p);
        });
    }

    /// <summary>
    /// The forearm bare, its sleeve pushed back and rolled tight above the elbow (to show a mark at the wrist, to have
    /// the arm dressed), with <paramref name="over"/> laid on the skin: the roll stays put at any turn of the arm.
    /// </summary>
    public static Piece SleeveRolled(Clothes k, string variant, Action<Pen>? over = null) => new("arm_lower_near", variant, ForeBox, p =>
    {
        Bathing.BareFore(p, Heads.Skin);
        over?.Invoke(p);
        p.Cut("-13,-6 -6,-13 6,-13 13,-6 14,4 10,10 0,12 -10,10 -14,4", k.Top, () =>
        {
            p.F("-14,-14! -4,-14 -5,14! -14,14!", k.TopShade, 0.7f);
            p.B("-10,2 0,4 11,1", k.TopShade, 1.4f);
            if (k.SleeveTrim is { } trim) p.B("-11,7 0,9.5 11,6", trim, 1.6f);
        });
    });

    static void Fore(Pen p, Clothes k)
    {
        if (k.Sleeves == Sleeves.Wide)
            p.Cut("-13,-3 -8,-11 1,-13 10,-8 13,2 12,22 12,43! -8,47 -26,57 -35,52 -31,32 -22,12", k.Top, () =>
            {
                p.F("-12,-4! -15,24 -10,60! -50,70! -50,0!", k.TopShade, 0.75f);
                p.B("2,4 -3,22 -3,44", k.TopShade, 2);
                p.B("-14,14 -22,34 -25,54", Mix(k.TopShade, Black, 0.3f), 1.3f);
                if (k.SleeveTrim is { } trim) p.Dashed("M12 38L-8 41L-36 51", trim, 1.7f, 5, 3);
                k.Fore?.Invoke(p);
            });
        else
            p.Cut("M-9.5 0A9.5 9.5 0 0 1 9.5 0C11 14 9 30 9 43L-9.5 44C-10 30 -12 14 -9.5 0Z", k.Top, () =>
            {
                p.F("-5,-4! -5,30 -5,70! -30,70! -30,0!", k.TopShade, 0.6f);
                p.Ln("M-10 35L10 34", k.TopShade, 1.6f);
                k.Fore?.Invoke(p);
            });
    }

    // Wide cloth runs on over the knee into the shin: the foot of the thigh piece has no rim across the shin, and the
    // shin's own rim, just outside the same circle, keeps the knee's outline.
    static readonly SKRect OpenKnee = new(-60, -60, 60, 76);

    static void Thigh(Pen p, Clothes k)
    {
        switch (k.Legs)
        {
            case Legs.Trousers:
                p.Cut(Pen.Limb(76, 16, 11.5f, 3, 2), k.Lower, () =>
                {
                    p.F("-8,0! -9,50 -8,100! -30,100! -30,0!", k.LowerShade, 0.5f);
                    p.B("4,10 5,45 4,84", k.LowerShade, 1.4f);
                    k.Thigh?.Invoke(p);
                });
                break;
            case Legs.Robe or Legs.Skirt:
                p.Cut(Pen.Limb(76, 18, 17, 1, 2), k.Lower, inkWithin: OpenKnee, inside: () =>
                {
                    p.F("-11,0! -12,50 -11,100! -30,100! -30,0!", k.LowerShade, 0.5f);
                    p.B("6,4 7,45 6,92", k.LowerShade, 1.6f);
                    k.Thigh?.Invoke(p);
                });
                break;
            default:
                p.Cut(Pen.Limb(76, 19, 21, 2, 3), k.Lower, inkWithin: OpenKnee, inside: () =>
                {
                    p.F("-13,0! -14,50 -14,100! -30,100! -30,0!", k.LowerShade, 0.5f);
                    p.B("-4,-4 -5,45 -5,96", k.LowerShade, 1.8f);
                    p.B("8,0 9,45 9,92", k.LowerShade, 1.8f);
                    k.Thigh?.Invoke(p);
                });
                break;
        }
    }

    static void Shin(Pen p, Clothes k)
    {
        switch (k.Legs)
        {
            case Legs.Hakama:
                p.Cut("M-21 0A21 21 0 0 1 21 0C21 24 23 48 25 68Q0 75 -31 69C-27 46 -22 24 -21 0Z", k.Lower, () =>
                {
                    p.F("-14,-6! -16,40 -20,80! -40,80! -40,-6!", k.LowerShade, 0.5f);
                    p.B("-5,-12 -6,35 -8,84", k.LowerShade, 2);
                    p.B("9,-12 10,35 12,84", k.LowerShade, 2);
                    k.Shin?.Invoke(p);
                });
                break;
            case Legs.Robe:
                p.Cut("M-17 0A17 17 0 0 1 17 0C17 24 18 46 19 70Q0 75 -20 71C-19 46 -18 24 -17 0Z", k.Lower, () =>
                {
                    p.F("-10,-6! -12,40 -13,80! -40,80! -40,-6!", k.LowerShade, 0.5f);
                    p.B("6,-10 7,35 8,72", k.LowerShade, 1.6f);
                    // the hem's lining, a finger wide
                    p.F("-30,66! 0,69.5 30,64! 30,80! -30,80!", k.Lining ?? k.Collar, 0.85f);
                    k.Shin?.Invoke(p);
                });
                break;
            case Legs.Skirt:
                // a stockinged calf, the knee hidden under the hem
                p.Cut("M-9.5 0A9.5 9.5 0 0 1 9.5 0C9.5 18 5 34 6 52C6 60 5 66 6 70L-5.5 70C-6 60 -7.5 52 -8.5 36C-10 22 -11 12 -9.5 0Z", k.Legging, () =>
                {
                    p.F("-4,-4! -5,30 -4,80! -30,80! -30,-4!", Mix(k.Legging, Black, 0.18f), 0.6f);
                    p.B("3,6 4,30 2,60", Mix(k.Legging, SKColors.White, 0.35f), 1.6f);
                    k.Shin?.Invoke(p);
                });
                break;
            case Legs.Trousers:
                p.Cut("M-11.5 0A11.5 11.5 0 0 1 11.5 0C11 24 9 48 10 69L-9.5 70C-10 48 -15 24 -11.5 0Z", k.Lower, () =>
                {
                    p.F("-5,-4! -6,40 -5,80! -30,80! -30,-4!", k.LowerShade, 0.5f);
                    p.B("4,-4 4,35 3,70", k.LowerShade, 1.4f);
                    p.Ln("M-10 64L10 63", Black, 0.9f);
                    k.Shin?.Invoke(p);
                });
                break;
            case Legs.ShortHakama:
                // leggings bound at the shin under the short hakama
                p.Cuts((Pen.Limb(72, 11, 6, 1, 5), k.Legging, () => p.Ln("M-10 48L10 52M-10 58L10 55M-10 63L10 66", k.Fold, 1)),
                    ("M-21 0A21 21 0 0 1 21 0C21 14 22 28 23 38Q0 45 -27 40C-24 26 -22 14 -21 0Z", k.Lower, () =>
                    {
                        p.F("-14,-6! -16,40 -20,80! -40,80! -40,-6!", k.LowerShade, 0.5f);
                        p.B("-5,-12 -6,20 -7,50", k.LowerShade, 2);
                        p.B("9,-12 10,20 11,50", k.LowerShade, 2);
                        p.Ln("M23 38Q0 45 -27 40", Mix(k.Lower, Hex("#c9c2b4"), 0.6f), 4);
                        k.Shin?.Invoke(p);
                    }
                ));
                break;
        }
    }

    /// <summary>A foot from the ankle: sandal with a strap over a sock, or a shoe when there is no strap. The sole is 0.14 below.</summary>
    static void Foot(Pen p, Clothes k)
    {
        var feet = k.Feet;
        p.Cut("-6,-14! 6,-14! 7,-2 16,4 25,6.5 27.5,12.5! -8.5,12.5! -8.5,5 -6,-2", feet.Sock, null, () =>
        {
            p.F("-9,10! 27,10! 28,13! -9,13!", feet.Sole);
            if (feet.Strap is { } strap) p.B("19,10 13,3 3,10", strap, 2.6f, 2);
            else p.B("3,1 9,3 15,4", Mix(feet.Sock, SKColors.White, 0.3f), 1.4f);
        });
    }

    /// <summary>
    /// A kimono's skirt: a panel from the waist to below the knee on each skirt bone, which swing half as far as the
    /// thighs, so the cloth spans both legs in a stride and hides their inner edges. The near panel is the front
    /// overlap, with its edge running down to the hem. Its foot has a fold line, not a rim, because the robe goes
    /// on below it over the shins.
    /// </summary>
    static void Panel(Pen p, Clothes k, bool near)
    {
        // the back of the hem is rounded off, so that folded forward over a kneeling lap it stays above the floor
        const string outline = "M-23 -20L23 -20C26 20 27 60 23 93Q2 97 -14 94Q-25 86 -27 52C-28 24 -27 4 -23 -20Z";
        p.Cut(outline, k.Lower, inkWithin: new SKRect(-60, -60, 60, 84), inside: () =>
        {
            p.F("-12,-24! -14,40 -17,110! -40,110! -40,-24!", k.LowerShade, 0.45f);
            p.B("-6,0 -8,50 -10,100", k.LowerShade, 1.6f);
            p.B("12,10 14,56 15,100", k.LowerShade, 1.4f);
            if (near && k.Legs == Legs.Robe)
            {
                // the overlapping front edge, from under the obi down toward the hem
                p.B("2,-18 10,40 20,102", k.Fold, 1.6f);
                p.F("20,102! 14,68 18,40 30,40 30,104!", k.LowerShade, 0.35f);
            }
            p.B("-14,92 2,95 20,92", k.LowerShade, 1.4f, alpha: 0.7f);
            k.Skirt?.Invoke(p, near);
        });
    }

    /// <summary>
    /// What the near fist carries, on the prop bone at the middle of the fist: nothing first, then each named thing
    /// (a coupon, the meat, a receiver), which clips and scripts switch by name.
    /// </summary>
    public static IEnumerable<Piece> Props(params (string Variant, SKRect Box, Action<Pen> Paint)[] things) => Props(false, things);

    /// <summary>The same, with the first thing named worn from the start (a child carried from the start).</summary>
    public static IEnumerable<Piece> Props(bool firstWorn, params (string Variant, SKRect Box, Action<Pen> Paint)[] things)
    {
        var none = new Piece("prop_near", "none", HandBox, null);
        if (!firstWorn) yield return none;
        foreach (var (variant, box, paint) in things) yield return new Piece("prop_near", variant, box, paint);
        if (firstWorn) yield return none;
    }

    /// <summary>How the clothes let the legs move: a robe to the ankle takes the short steps of a kimono.</summary>
    public static string? GaitOf(Clothes k) => k.Legs == Legs.Robe ? "kimono" : null;

    /// <summary>A coat's skirt hanging from the hip, near and far.</summary>
    public static IEnumerable<Piece> Skirts(Action<Pen> paint)
    {
        yield return new Piece("skirt_near", null, SkirtBox, paint);
        yield return new Piece("skirt_far", null, SkirtBox, paint, Tone.Far);
    }
}
