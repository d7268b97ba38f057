using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// Aiko as a baby, on the child rig folded small: wrapped in a quilted red coat printed with white hemp leaves, a
/// round face and a wisp of black hair, for carrying in someone's arms.
/// </summary>
public static class Aiko
{
    internal static readonly SKColor Quilt = Hex("#d0473a"), QuiltShade = Hex("#9c3030"), Leaf = Hex("#fbe8dc"), Sock = Hex("#fbf4e4");
    static readonly SKColor Skin = Hex("#f8dcc4"), SkinShade = Hex("#e4b8a0"), Hair = Hex("#201b2e");

    // The child rig in points: waist to head 45, shoulder 37.8, upper arm 23.4, forearm 19.8, hand 10.8, thigh 31.5,
    // shin 30.6; the eyes bone 6.3 forward and 19.8 up from the head's pivot.
    const float EyesX = 6.3f, EyesY = -19.8f;

    public static Outfit Baby => new("aiko-baby", "child", 0.62f,
        "Aiko as a baby: wrapped in a quilted red coat with white hemp leaves, a round face, a wisp of black hair.",
        [
            new("torso", null, new(-30, -56, 30, 16), Torso),
            new("hips", null, new(-30, -24, 30, 28), p => p.Cut("-20,-14! 20,-14! 22,4 14,18 0,22 -14,18 -22,4", Quilt, () => Hemp(p))),
            .. Limbs("near", Tone.Near),
            .. Limbs("far", Tone.Far),
            new("head", null, new(-34, -60, 36, 10), Head),
            new("eyes", "open", new(-14, -14, 24, 14), p => Eyes(p, true)),
            new("eyes", "closed", new(-14, -14, 24, 14), p => Eyes(p, false)),
            new("hair", null, new(-30, -64, 30, -20), Wisp),
        ],
        Likeness.Still(Portrait));

    static IEnumerable<Piece> Limbs(string side, Tone tone)
    {
        yield return new($"arm_upper_{side}", null, new(-14, -14, 14, 36), p => p.Cut(Pen.Limb(23.4f, 9, 8, 2, 2), Quilt, () => Hemp(p)), tone);
        yield return new($"arm_lower_{side}", null, new(-14, -14, 14, 34), p => p.Cut(Pen.Limb(19.8f, 8, 8.5f, 1, 2), Quilt, () => Hemp(p)), tone);
        yield return new($"hand_{side}", null, new(-10, -10, 10, 14), p => p.Cut("-3.5,-2 3.5,-2 5,3 4,7.5 0,9 -4,7.5 -5,3", Skin), tone);
        yield return new($"thigh_{side}", null, new(-20, -20, 20, 48), p => p.Cut(Pen.Limb(31.5f, 14, 12, 2, 2), Quilt, () => Hemp(p)), tone);
        yield return new($"shin_{side}", null, new(-18, -18, 18, 46), p => p.Cut(Pen.Limb(30.6f, 12, 8, 1, 1), Quilt, () => Hemp(p)), tone);
        yield return new($"foot_{side}", null, new(-12, -10, 20, 14), p => p.Cut("-5,-5! 5,-5! 6,1 12,3 13,7.5! -6,7.5! -6,2", Sock), tone);
    }

    /// <summary>The white hemp-leaf print, the pattern of a child's first clothes, scattered over the quilt.</summary>
    internal static void Hemp(Pen p)
    {
        foreach (var (x, y) in new[] { (-12f, -40f), (6, -28), (-6, -10), (12, 4), (-14, 14), (4, 24), (-4, 40), (10, 44) })
            p.At(x, y, () =>
            {
                foreach (var a in new[] { 0f, 60, 120, 180, 240, 300 })
                    p.At(0, 0, a, 1, 1, () => p.F("0,0! -1,-2.2 0,-4! 1,-2.2", Leaf));
            });
        p.F("-20,-60! -8,-60 -10,60! -20,60!", QuiltShade, 0.4f);
    }

    static void Torso(Pen p) => p.Cuts(
        ("-5,-50 5,-50 6,-40 -6,-40", SkinShade, null),
        ("-18,-42 -6,-46 8,-46 20,-40 22,-20 20,0 0,10 -20,0 -21,-20", Quilt, () =>
        {
            Hemp(p);
            p.B("-8,-44 0,-34 10,-26", Leaf, 3, 2);
            p.B("10,-44 12,-36 10,-26", Leaf, 3, 2);
        }
    ));

    /// <summary>A round baby's head: the face low on it, cheeks like apples, the ear small.</summary>
    internal static void Head(Pen p) => p.Cut("-22,-26 -18,-44 -2,-52 16,-48 25,-34 25,-18 18,-4 4,2 -10,-2 -19,-12", Skin, () =>
    {
        p.F("-26,-50! -12,-42 -8,-24 -4,-8 4,4! -26,4!", SkinShade, 0.5f);
        p.E(14, -11, 5.5f, 3.6f, Hex("#f08c7a"), 0.5f);
        p.O("-8,-22 -12,-25 -15,-21 -13,-15 -9,-14", Skin, 0.7f, Hex("#b9796a"));
    }, () =>
    {
        p.B("19,-14 21,-11.5 19,-10", Hex("#b9796a"), 1);
        p.B("14,-5.5 16.5,-5 19,-6", Hex("#c2403a"), 1.6f);
    });

    static void Eyes(Pen p, bool open) => p.At(-EyesX, -EyesY, () =>
    {
        foreach (var x in new[] { 10f, 21.5f })
        {
            if (open)
            {
                p.E(x, -19, 2.4f, 2.9f, Hex("#35202a"));
                p.E(x + 0.8f, -20.2f, 0.8f, 0.8f, SKColors.White);
            }
            else p.B(Heads.Pts((x - 3, -19.5f), (x, -17.5f), (x + 3, -19.5f)), Black, 1.5f);
        }
    });

    internal static void Wisp(Pen p)
    {
        p.Cut("-20,-30 -18,-44 -4,-52 14,-49 22,-40! 12,-44 4,-46 -4,-43 -12,-36", Hair);
        p.B("2,-50 6,-57 12,-58", Hair, 2.4f, 1);
    }

    static void Portrait(Pen p) => p.At(Portraits.Size / 2f - 4, Portraits.Size / 2f + 58, 0, 2.7f, 2.7f, () =>
    {
        p.At(0, 45, () => Torso(p));
        Head(p);
        p.At(EyesX, EyesY, () => Eyes(p, true));
        Wisp(p);
    });
}
