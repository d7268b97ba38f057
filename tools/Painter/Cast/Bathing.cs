using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// A grown-up in the bath: the clothes come off the torso and the arms, which the water leaves showing, and a folded
/// towel goes on the head. Each bare piece is a variant beside the dressed one, so only a scene that asks for it
/// (<c>wear: { torso: bare, ... }</c>) sees the skin; the legs and hips stay as they are, under the water.
/// </summary>
public static class Bathing
{
    /// <summary>The bones that undress, each given a <c>bare</c> variant.</summary>
    static readonly string[] Undressed = ["torso", "arm_upper_near", "arm_upper_far", "arm_lower_near", "arm_lower_far"];

    static readonly SKRect TorsoBox = new(-34, -112, 34, 16), UpperBox = new(-14, -14, 14, 64), ForeBox = new(-12, -12, 12, 56);

    static readonly SKColor Towel = Hex("#f1eee6"), TowelShade = Hex("#c9c6c4");

    /// <summary>
    /// The dressed pieces with a bare one after each piece that undresses; a bone that wore one piece now calls it
    /// <c>robed</c>, so the dressed piece is still the one worn at the start.
    /// </summary>
    /// <remarks>
    /// A bath towel wrapped round the chest (a woman's) stands in for the bare chest as <paramref name="torso"/>; what
    /// shows on the skin (a birthmark, a wound) is given as each bone and its brush work, laid over the bare piece.
    /// </remarks>
    public static IEnumerable<Piece> Undressable(IEnumerable<Piece> dressed, SKColor skin, Action<Pen>? torso = null, params (string Bone, Action<Pen> Mark)[] marks)
    {
        var pieces = dressed.ToList();
        foreach (var piece in pieces)
        {
            var undresses = Undressed.Contains(piece.Bone);
            yield return undresses && piece.Variant is null ? piece with { Variant = "robed" } : piece;
            if (!undresses || pieces.FindLast(p => p.Bone == piece.Bone) != piece) continue;
            var bare = Bare(piece.Bone, piece.Tone, skin);
            if (piece.Bone == "torso" && torso is not null) bare = bare with { Paint = torso };
            var on = marks.Where(m => m.Bone == piece.Bone).Select(m => m.Mark).ToList();
            yield return on.Count > 0 && bare.Paint is { } paint ? bare with { Paint = p => { paint(p); on.ForEach(m => m(p)); } } : bare;
        }
    }

    /// <summary>
    /// A bath towel wrapped under the arms and tucked at the front, the neck and shoulders bare above it; the back in
    /// shadow as the kimono's is.
    /// </summary>
    public static void TowelWrap(Pen p, SKColor skin)
    {
        var shade = Shade(skin);
        p.Cuts(("-7,-104 6,-104 7,-86 12,-76! -10,-78!", skin, () => p.F("-7,-104! -2,-104 -3,-84 -8,-80!", shade, 0.8f)),
            ("-8,-89! -15,-84 -18,-74 -10,-70 4,-70 16,-72 15,-84 9,-89! 3,-85", skin, () =>
            {
                p.F("-30,-90! -10,-82 -8,-60! -30,-60!", shade, 0.7f);
                p.B("-2,-83 -9,-83 -14,-79", Crease(skin), 1, 0.6f);
                p.B("4,-83 10,-82 14,-78", Crease(skin), 1, 0.6f);
            }
        ));
        p.Cut("-19,-76 -6,-78 8,-78 18,-76 16,-56 15,-34 16,-4 0,8 -15,-4 -16,-34 -18,-56", Towel, () =>
        {
            p.F("-30,-80! -10,-76 -8,-40 -10,10! -30,10!", TowelShade, 0.6f);
            // the tucked corner at the front and the folds round the body
            p.F("8,-77! 17,-75 15,-62 10,-64!", TowelShade, 0.8f);
            p.B("-16,-50 0,-48 15,-50", TowelShade, 0.9f);
            p.B("-15,-24 0,-22 15,-24", TowelShade, 0.9f);
        });
    }

    /// <summary>A bare forearm in the skin given: the arm under a sleeve pushed back, or out of the water.</summary>
    public static void BareFore(Pen p, SKColor skin) => Fore(p, skin);

    static Piece Bare(string bone, Tone tone, SKColor skin) => bone switch
    {
        "torso" => new(bone, "bare", TorsoBox, p => Torso(p, skin), tone),
        "arm_upper_near" or "arm_upper_far" => new(bone, "bare", UpperBox, p => Upper(p, skin), tone),
        _ => new(bone, "bare", ForeBox, p => Fore(p, skin), tone),
    };

    static SKColor Shade(SKColor skin) => Mul(skin, Hex("#e8c8c0"));

    static SKColor Crease(SKColor skin) => Mix(skin, Heads.Crease, 0.55f);

    /// <summary>
    /// A lean working man's chest: narrow through the waist, the collarbones and the breastbone standing out, the ribs
    /// showing under the near arm; the back in shadow, as the kimono's is.
    /// </summary>
    static void Torso(Pen p, SKColor skin)
    {
        var shade = Shade(skin);
        var crease = Crease(skin);
        p.Cuts(("-7,-104 6,-104 7,-86 12,-76! -10,-78!", skin, () => p.F("-7,-104! -2,-104 -3,-84 -8,-80!", shade, 0.8f)),
            ("-8,-89! -16,-84 -20,-74 -19,-56 -15,-36 -14,-4 0,8 14,-4 14,-34 18,-56 19,-74 15,-84 9,-89! 3,-85", skin, () =>
            {
                p.F("-30,-90! -12,-80 -9,-40 -11,10! -30,10!", shade, 0.7f);
                // the hollow at the throat and the collarbones running out to the shoulders
                p.F("M-3 -86Q1 -82 5 -86Q1 -80 -3 -86Z", shade);
                p.B("-2,-83 -9,-83 -15,-79", crease, 1.1f, 0.6f);
                p.B("4,-83 10,-82 15,-78", crease, 1.1f, 0.6f);
                p.B("1,-78 1,-62 1,-46", crease, 0.9f, alpha: 0.6f);
                p.B("3,-66 9,-61 15,-63", crease, 1, alpha: 0.7f);
                foreach (var y in new[] { -52, -45, -38 }) p.B($"6,{y} 11,{y + 3} 15,{y + 1}", crease, 0.8f, alpha: 0.45f);
                p.F("M-3 -30Q1 -27 0 -22Q-2 -26 -3 -30Z", crease, 0.5f);
            }
        ));
    }

    // Bare skin runs from the chest into the shoulder, so the top of the upper arm has no rim across the body.
    static readonly SKRect ShoulderOpen = new(-40, 3, 40, 80);

    /// <summary>A thin upper arm, its outer side in shadow.</summary>
    static void Upper(Pen p, SKColor skin) =>
        p.Cut(Pen.Limb(52, 8.5f, 6.5f, 2, 1.5f), skin, () =>
        {
            p.F("-4,-4! -3,30 -3,70! -20,70! -20,-4!", Shade(skin), 0.6f);
            p.B("5,8 6,20 4,32", Crease(skin), 0.8f, alpha: 0.5f);
        }, inkWithin: ShoulderOpen);

    /// <summary>A forearm down to the wrist, roped with the muscle of years of carrying.</summary>
    static void Fore(Pen p, SKColor skin) =>
        p.Cut(Pen.Limb(46, 6.5f, 4.8f, 2.2f, 1), skin, () =>
        {
            p.F("-3,-4! -2,30 -2,60! -20,60! -20,-4!", Shade(skin), 0.6f);
            p.B("3,6 4,18 2,32", Crease(skin), 0.8f, alpha: 0.5f);
        });

    /// <summary>
    /// A small white towel folded in four and laid flat on the crown, as bathers keep one out of the water; it sits on
    /// the hair piece, so it follows every turn of the head.
    /// </summary>
    public static void TowelOnHead(Pen p, Action<Pen> hair)
    {
        hair(p);
        p.Cut("-18,-51! -6,-55.5 8,-56.5 21,-53! 21,-58.5! 6,-60.5 -8,-59.5 -18,-57.5!", Towel, () =>
        {
            p.F("-30,-54! -6,-57.5 8,-58.5 30,-55.5! 30,-40! -30,-40!", TowelShade, 0.6f);
            // the folded layers along its front edge
            p.B("-16,-54.5 -4,-57.7 20,-56", TowelShade, 0.8f);
        });
    }
}
