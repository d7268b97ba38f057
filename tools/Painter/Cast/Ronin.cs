using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The ghost in the cave at Kamakura: a masterless swordsman of the old days, his crown grown out round a ragged
/// topknot, a faded robe torn at the shoulder and the hem, hakama frayed to the shin, his sword drawn. He is all cold,
/// so his light is the grey of steel in winter, not the blue the other ghosts carry.
/// </summary>
public static class Ronin
{
    static readonly Hue Cold = new(Hex("#3a4656"), Hex("#eef2f6"), Hex("#c8d2de"));
    static readonly SKColor Robe = Hex("#5a5048"), RobeShade = Hex("#3e3630"), Hakama = Hex("#3a3a44"), HakamaShade = Hex("#282830");
    static readonly SKColor Steel = Hex("#dfe4ec"), Wrap = Hex("#2a2228"), Guard = Hex("#6a6458");

    public static Outfit Ghost => Spirits.Of(Living().Outfit, "ghost-ronin",
        "The ronin's ghost: a torn faded robe and frayed hakama, a ragged topknot on a grown-out crown, stubble, his sword drawn, in a cold steel-grey light.", Cold);

    static Person Living()
    {
        var k = new Clothes(Robe, RobeShade, Hakama, HakamaShade, Legs.ShortHakama, Sleeves.Wide)
        {
            Girth = 2,
            Collar = Hex("#8a8078"),
            Fold = Hex("#2a2420"),
            Feet = Footwear.Sandals(Hex("#5a4a3a"), sock: Heads.Skin),
            TorsoInside = p =>
            {
                // the robe torn open at the shoulder, a tatter hanging, and the hakama's waist gone slack
                p.F("-14,-84! -4,-86 -2,-74 -8,-66 -14,-70", Heads.SkinShade);
                p.B("-14,-70 -8,-66 -2,-74", Hex("#2a2420"), 1.2f);
                Garments.HakamaWaist(p, Hakama, Hex("#5a5a66"), band: HakamaShade);
                Garments.Patch(p, "8,-52! 18,-54! 18,-40! 9,-39!", Hex("#6a6058"));
            },
            // the sleeve's hem frayed into tatters, and a rent up its length
            Fore = p =>
            {
                p.B("-30,50 -26,56 -22,50 -16,54 -12,46", Hex("#2a2420"), 1.3f);
                p.B("6,10 2,22 4,34", Hex("#2a2420"), 1.4f);
            },
            // leg wraps gone grey, over the shins his hakama no longer reaches
            Legging = Hex("#7a746c"),
            Shin = p => Garments.Binding(p, 20, Hex("#3a3430"), 1.2f),
        };
        // A hard man gone hollow: a long lean jaw, deep-set eyes under heavy brows knitted low, a broken nose, a mouth
        // pressed thin, a scar down the cheek.
        var face = Face.Man with
        {
            Outline = Face.Lean,
            EyeHeight = 1.8f,
            EyeWidth = 0.92f,
            EyeTilt = 0.8f,
            BrowRaise = 1.1f,
            BrowArch = 0.2f,
            BrowTilt = 1.1f,
            BrowKnit = 1.2f,
            BrowWeight = 3.2f,
            Nose = "16,-24 19.6,-17 20.8,-12.6 15.4,-10.6",
            Mouth = "9,-5.6 13.2,-5.8 17.6,-5.6",
            Marks = q =>
            {
                q.B("10,-22 8,-14 7,-8", Heads.Crease, 1.1f, alpha: 0.7f);
                q.B("0.5,-18 4.5,-16.8 8.5,-17.6", Heads.Crease, 0.9f, alpha: 0.6f);
            },
        };
        var hair = Hex("#1c1822");
        void Hair(Pen p)
        {
            // the crown grown back in a dark shadow round the knot, never shaved again after he lost his master
            p.F("-4,-44 4,-56 20,-53 26,-44! 14,-42 4,-40", hair, 0.55f);
            Edo.Topknot(p, hair);
            // locks come loose from the knot over the ear and the brow
            p.B("-18,-40 -22,-28 -20,-16", hair, 1.6f, 0.6f);
            p.B("-6,-52 2,-44 6,-36", hair, 1.4f, 0.5f);
        }
        return new("ronin", 1.02f, "The ronin alive", k, face, hair, Hair)
        {
            OnSkin = Heads.ShavedCrown,
            OverFace = q => Heads.Stubble(q, face, Hex("#5e5058")),
            Hands = Body.Hands(Sword, new(-40, -40, 80, 120), holdingFirst: true),
            Carries = [new("hip_front", null, new(-70, -36, 44, 30), Scabbard)],
        };
    }

    /// <summary>His long sword drawn, the blade slanting forward and down from the fist, nicked along its edge.</summary>
    static void Sword(Pen p) => p.At(2, 8, -30, 1, 1, () =>
    {
        p.O("-2.6,-28! 2.6,-28! 2.6,-6! -2.6,-6!", Wrap, 0.9f);
        p.Ln("M-2.6 -24l5.2 3l-5.2 3l5.2 3l-5.2 3l5.2 3", Hex("#6a6068"), 1);
        p.O("-7,3! 7,3! 7,7! -7,7!", Guard, 0.8f);
        p.Cut("-2.2,7! 2.6,7! 3.2,44 2.6,82 0,94! -2.2,82 -2.4,44", Steel, () =>
        {
            p.B("0.8,10 1,48 0.5,84", SKColors.White, 1);
            p.Ln("M3 30l-1.2 1.6M3.1 56l-1.4 1.8", Black, 0.8f);
        });
    });

    /// <summary>The empty scabbard through his sash, its lacquer scraped.</summary>
    static void Scabbard(Pen p) => p.At(4, -4, -16, 1, 1, () =>
    {
        p.O("-60,-2.2! 0,-3! 0,3.4! -36,4.2 -60,2.6", Hex("#2a2226"), 1);
        p.Ln("M-48 -1L-40 0M-22 1L-14 0", Hex("#6a6068"), 1);
    });
}
