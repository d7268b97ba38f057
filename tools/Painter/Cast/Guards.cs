using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The lord's gate guards: retainers in light armour, a lacquered breastplate of laced bands over a narrow-sleeved
/// kimono, plates hanging over the short hakama, leggings, straw sandals and a spear held grounded at the side. The
/// elder is broad and bearded under a lacquered war hat; the younger is lean, his topknot bound with a white headband.
/// </summary>
public static class Guards
{
    static readonly SKColor Steel = Hex("#dfe4ec"), Shaft = Hex("#4a3226"), Brass = Hex("#c9a050");

    /// <summary>The war hat's red-lacquered underside and its plaited chin cord.</summary>
    static readonly SKColor HatLining = Hex("#6e3a2c"), Cord = Hex("#d4c6a8");

    public static IEnumerable<Person> People() => [Elder(), Young()];

    /// <summary>One guard's armour: the colours of its lacquer and of the cords that lace its bands.</summary>
    sealed record Armour(SKColor Lacquer, SKColor Shade, SKColor Lacing);

    static Clothes Dress(SKColor kimono, SKColor kimonoShade, SKColor hakama, SKColor hakamaShade, Armour a) =>
        new(kimono, kimonoShade, hakama, hakamaShade, Legs.ShortHakama, Sleeves.Narrow)
        {
            Girth = 3,
            Collar = Hex("#e8dcc0"),
            Fold = Mix(hakamaShade, Black, 0.3f),
            Feet = Footwear.Sandals(Hex("#8a6a3a"), sock: Hex("#e6dfd0")),
            Legging = Hex("#d8cdb8"),
            TorsoOver = p => Breastplate(p, a),
            // a small plate of the same lacquer over the top of each arm
            Upper = p => p.Cut("-13,-6 13,-6 14,18 -14,18", a.Lacquer, () =>
            {
                p.Ln("M-13 4H13M-13 11H13", a.Shade, 1.2f);
                p.Ln("M-7 -4V17M0 -4V17M7 -4V17", a.Lacing, 1);
            }),
        };

    /// <summary>The breastplate: laced horizontal bands from the chest to the waist, a cord at the top, the crest in front.</summary>
    static void Breastplate(Pen p, Armour a)
    {
        p.Cut("-24,-80! -8,-84 12,-84 26,-80! 30,-56 29,-30 26,-8! -24,-8! -28,-34 -28,-58", a.Lacquer, () =>
        {
            p.F("-30,-86! -12,-86 -16,-50 -14,-4! -30,-4!", a.Shade, 0.5f);
            foreach (var y in new[] { -66f, -54, -42, -30, -19 })
                p.Ln($"M-28 {Heads.F(y)}H30", a.Shade, 1.8f);
            for (var x = -19f; x <= 24; x += 8.5f)
                p.Ln($"M{Heads.F(x)} -78V-9", a.Lacing, 0.8f);
            p.B("-22,-78 2,-81 25,-78", Mix(a.Lacquer, SKColors.White, 0.35f), 1.6f);
            Edo.Mon(p, 8, -60, 4.6f, Brass);
        });
        // the cords over the shoulders that hold it up
        p.Ln("M-20 -80L-16 -90M20 -80L16 -90", a.Lacing, 2.2f);
    }

    /// <summary>The plates that hang from the breastplate over the hips, three laced rows, on the skirt bones.</summary>
    static Action<Pen> Tassets(Armour a) => p =>
        p.Cut("M-18 -2L18 -2L20 36L-20 36Z", a.Lacquer, () =>
        {
            p.F("-10,-4! -12,40! -30,40! -30,-4!", a.Shade, 0.5f);
            p.Ln("M-20 10H20M-20 22H20", a.Shade, 1.3f);
            p.Ln("M-10 -1V35M0 -1V35M10 -1V35", a.Lacing, 0.8f);
        });

    /// <summary>
    /// The spear, held upright in the fist before the chest (the wrist bent back so the fist is level): the butt on
    /// the ground, the straight blade well above the head, a brass collar where blade meets shaft.
    /// </summary>
    static void Spear(Pen p) => p.At(0, 4, () =>
    {
        p.O("-1.9,-232! 1.9,-232! 2.2,170! -2.2,170!", Shaft, 0.8f);
        p.O("-2.6,168! 2.6,168! 2.4,176! -2.4,176!", Brass, 0.7f);
        p.O("-3,-232! 3,-232! 3,-240! -3,-240!", Brass, 0.7f);
        p.O("0,-280! 3.4,-262 3,-240! -3,-240! -3.4,-262", Steel, 0.8f);
        p.B("0,-276 0,-242", Hex("#9aa4b4"), 0.8f);
    });

    static readonly SKRect SpearBox = new(-16, -290, 16, 200);

    /// <summary>The elder: broad, grizzled, a short beard and moustache, a black lacquered war hat with the crest in gold, tied under the chin.</summary>
    static Person Elder()
    {
        // old black lacquer laced in faded persimmon, over an indigo washed to slate and a tea-brown hakama: the
        // colours of the past, that sit in its sepia light
        var armour = new Armour(Hex("#2a2422"), Hex("#1a1614"), Hex("#8a5a40"));
        var k = Dress(Hex("#4e4a4e"), Hex("#3a363a"), Hex("#5a5044"), Hex("#433b32"), armour);
        var hair = Hex("#4a4650");
        // Thirty years at the gate: a square heavy jaw, deep-set eyes under thick level brows, a broad nose, the creases
        // of weather round the eyes and the mouth.
        var face = Face.Man with
        {
            Outline = Face.Heavy,
            EyeHeight = 2.1f,
            EyeWidth = 0.95f,
            EyeTilt = 0.1f,
            BrowRaise = 0.8f,
            BrowArch = 0.2f,
            BrowTilt = 0.2f,
            BrowKnit = 0.6f,
            BrowWeight = 3.2f,
            Nose = "15.8,-22 20.8,-13 18.2,-10.2 14.2,-10.8",
            EarSize = 1.12f,
            Marks = q =>
            {
                q.B("0.5,-18 4.5,-16.8 8.5,-17.6", Heads.Crease, 0.9f, alpha: 0.55f);
                q.B("-2.2,-21.8 -5,-21", Heads.Crease, 0.8f, alpha: 0.55f);
                q.B("4,-38.5 11,-39.5 19,-38.2", Heads.Crease, 0.9f, alpha: 0.45f);
            },
        };
        // a short beard along the jaw and a moustache, going grey
        void Beard(Pen q)
        {
            Heads.OnJaw(q, face, () =>
            {
                q.F("-10,-15 -1,-6 5,-2! 9,-2 14,-1 20,-3! 23,-8! 32,-8! 32,14! -18,14!", hair, 0.9f);
                q.B("6,1 12,3.2 18,2", Hex("#8a8894"), 0.9f);
            });
            q.F("8.5,-8.5 13,-10 18.5,-9 20,-7 16,-7.2 12,-6.8 8.5,-6.5", hair);
        }
        void Hat(Pen p)
        {
            p.Cut("-22,-20 -25,-36 -18,-48 -8,-52 -6,-40 -10,-26! -16,-18!", hair);
            // the war hat: a low lacquered cone whose sides steepen toward the knob at its peak and flatten out into
            // the brim, seen a little from below, so the near rim bows down and a band of the red-lacquered
            // underside shows above it
            p.Cut("-47,-33! -36,-37.6 -21,-44 -9,-53 -2.5,-60 2,-62 6.5,-60 14,-53 27,-45 41,-38.6 51,-34! 44,-32.4 24,-34.6 2,-35.4 -21,-34.6 -41,-32.2", armour.Lacquer, () =>
            {
                p.F("-48,-33.4! -41,-34.6 -21,-37.6 2,-38.6 24,-37.6 44,-34.8 52,-34.4! 44,-32.4 24,-34.6 2,-35.4 -21,-34.6 -41,-32.2", HatLining);
                p.B("-40,-35 -20,-38 2,-39 24,-38 44,-35.2", Mix(armour.Lacquer, SKColors.White, 0.2f), 0.8f);
                p.B("-34,-39 -18,-46 -6,-55", Mix(armour.Lacquer, SKColors.White, 0.3f), 1.6f);
                Edo.Mon(p, 4, -46, 5.2f, Brass);
            });
            p.O("0,-61.5 0.2,-65 2,-66.6 3.8,-65 4,-61.5", Brass, 0.7f);
            // the chin cord, from inside the brim down in front of the ear and tied under the chin
            p.B("-7,-35 -5.5,-22 -1,-9 6,-0.5 12.5,2.5", Black, 2.8f);
            p.B("-7,-35 -5.5,-22 -1,-9 6,-0.5 12.5,2.5", Cord, 1.5f);
            p.Ln("M12.5 2.5L10.5 8M12.5 2.5L15 7.5", Black, 2.6f);
            p.Ln("M12.5 2.5L10.5 8M12.5 2.5L15 7.5", Cord, 1.3f);
            p.E(12.5f, 2.5f, 2.1f, 1.8f, Black);
            p.E(12.5f, 2.5f, 1.3f, 1.1f, Cord);
        }
        return new("edo-guard-elder", 1.03f, "The elder gate guard: a black breastplate laced in rust with the lord's crest over a slate kimono, a black war hat with its chin cord, a grizzled beard, a spear.", k, face, hair, Hat)
        {
            Skin = Hex("#ecc8a8"),
            OverFace = Beard,
            Hands = Body.Hands(Spear, SpearBox, holdingFirst: true),
            Hangs = Body.Skirts(Tassets(armour)),
        };
    }

    /// <summary>The younger: lean and eager, a russet breastplate laced in slate, his topknot bound with a white headband.</summary>
    static Person Young()
    {
        // russet lacquer gone brown with the years, laced in a slate that was once blue, over an olive kimono
        var armour = new Armour(Hex("#76553c"), Hex("#58402c"), Hex("#606268"));
        var k = Dress(Hex("#6c6648"), Hex("#524e38"), Hex("#48403a"), Hex("#352f2a"), armour);
        var hair = Hex("#1e1a24");
        // Not long in the lord's service: a lean smooth jaw, wide alert eyes under brows that lift at the ends, a
        // straight nose and a mouth held firm for the gate.
        var face = Face.Man with
        {
            Outline = Face.Lean,
            EyeHeight = 3,
            EyeWidth = 1.02f,
            EyeTilt = 0.8f,
            BrowRaise = -0.8f,
            BrowArch = 0.7f,
            BrowTilt = 1,
            BrowKnit = 0.2f,
            BrowWeight = 2.3f,
            Nose = "16.8,-23.5 20,-13.2 16,-11",
            Mouth = "9.4,-5.6 13.2,-5.3 17.2,-5.6",
        };
        void Hair(Pen p)
        {
            // shaved crown, hair at the sides and back drawn up into the topknot, the headband tied round over it
            Edo.Topknot(p, hair);
            p.Cut("-26,-38 -12,-46 6,-48 22,-44 28,-38 27,-33 20,-38 6,-42 -12,-40 -25,-32", Hex("#f3ecdc"), () => p.B("-20,-38 2,-44 24,-38", Hex("#c9c0ae"), 1.2f));
            p.O("-26,-37! -38,-42 -38,-36 -26,-33!", Hex("#f3ecdc"), 1);
            p.O("-25,-34! -34,-26 -30,-23 -24,-31!", Hex("#f3ecdc"), 1);
        }
        return new Person("edo-guard-young", 0.99f, "The younger gate guard: a brown breastplate laced in slate over an olive kimono, a white headband round his topknot, a spear.", k, face, hair, Hair)
        {
            OnSkin = Heads.ShavedCrown,
            Hands = Body.Hands(Spear, SpearBox, holdingFirst: true),
            Hangs = Body.Skirts(Tassets(armour)),
        };
    }
}
