using SkiaSharp;
using Velmo.Engine.Animation;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// A face, in the head's points: the jaw's outline and the features on it. Each person has their own, made from
/// <see cref="Woman"/> or <see cref="Man"/> with what sets them apart, so the cast is told apart at a glance in the same hand.
/// </summary>
public sealed record Face
{
    public bool Male { get; init; }

    public string Outline { get; init; } = "-20,-30 -15,-48 3,-55 21,-47 26.5,-33 26,-25 26.5,-17 22,-6 14,1 2,-2 -9,-9 -17,-17";

    /// <summary>How tall the open eye is; how wide against the usual; how far its outer corner lifts (below 0 it droops).</summary>
    public float EyeHeight { get; init; } = 4.3f;
    public float EyeWidth { get; init; } = 1;
    public float EyeTilt { get; init; } = 0.6f;

    /// <summary>A flick of lashes at the outer corner, this long; none at 0.</summary>
    public float Lash { get; init; }

    public SKColor Iris { get; init; } = Hex("#35202a");

    /// <summary>
    /// The brows: how far above the usual line, how high they arch, how far the outer end lifts (below 0 the inner end
    /// rises, as in worry), how much further the front end of each brow drops (a frown), how thick.
    /// </summary>
    public float BrowRaise { get; init; }
    public float BrowArch { get; init; } = 1.1f;
    public float BrowTilt { get; init; } = 0.4f;
    public float BrowKnit { get; init; }
    public float BrowWeight { get; init; } = 1.4f;

    public string Nose { get; init; } = "17,-17 18.6,-13.5 16,-12";
    public string Mouth { get; init; } = "10.5,-6.8 14,-6 17.5,-6.8";
    public SKColor Lips { get; init; } = Hex("#a8413e");
    public float LipWeight { get; init; } = 1.9f;

    /// <summary>How strongly the cheeks are flushed.</summary>
    public float Blush { get; init; } = 0.45f;

    /// <summary>A man's ear, shown behind the cheek: how large against the usual, how far it sits lower.</summary>
    public float EarSize { get; init; } = 1;
    public float EarDrop { get; init; }

    /// <summary>What is drawn over the features: the lines of age, a beauty spot, freckles.</summary>
    public Action<Pen>? Marks { get; init; }

    public static readonly Face Woman = new();

    /// <summary>Hana's: a girl's fuller, redder mouth.</summary>
    public static readonly Face Girl = Woman with { Mouth = "10.5,-7 14,-6.4 17.5,-7.2", Lips = Hex("#c2403a") };

    /// <summary>A man's longer jaw with the ear showing, narrower eyes, heavier brows, a longer nose and a paler mouth.</summary>
    public static readonly Face Man = new()
    {
        Male = true,
        Outline = "-20,-30 -15,-48 3,-55 20,-48 26,-34 25,-25 25.5,-17 22,-4 15,3 4,1 -9,-8 -17,-17",
        EyeHeight = 2.6f,
        BrowArch = 0.3f,
        BrowTilt = 0.9f,
        BrowKnit = 0.5f,
        BrowWeight = 2.4f,
        Nose = "16,-23 19.8,-12.5 15,-10.5",
        Mouth = "8.5,-5.8 13,-5 18,-5.6",
        Lips = Hex("#80413e"),
        LipWeight = 1.4f,
    };

    /// <summary>Jaws a woman's face may have besides the usual one.</summary>
    public const string Oval = "-20,-30 -15,-48 3,-55 21,-47 26.5,-33 26,-25 26.5,-17 23,-5 15.5,2.5 3,-0.5 -9,-9 -17,-17";
    public const string Pointed = "-20,-30 -15,-48 3,-55 21,-47 26.5,-33 26,-25 26,-17 22.5,-6 16.5,2! 4,-1 -9,-9 -17,-17";
    public const string Full = "-20,-30 -15,-48 3,-55 21,-47 26.5,-33 26.5,-25 27.5,-16 24,-6 15,0.5 2,-2 -10,-9 -18,-17";

    /// <summary>Jaws a man's face may have besides the usual one: squared at the corners, long and hollow-cheeked, a narrow pointed chin, round, heavy with jowls, a boy's smooth oval.</summary>
    public const string Square = "-20,-30 -15,-48 3,-55 20,-48 26,-34 25.5,-25 26,-17 25.5,-6 22.5,1! 14,3.5! 3,1.5 -10,-7! -17,-17";
    public const string Lean = "-20,-30 -15,-48 3,-55 20,-48 25.5,-34 24.5,-25 23.5,-18 22,-6 15.5,4.5 4,2 -9,-8 -17,-17";
    public const string Narrow = "-20,-30 -15,-48 3,-55 20,-48 25.5,-34 24.5,-25 24.5,-17 21,-5 15,4! 4,1.5 -9,-8 -17,-17";
    public const string Round = "-20,-30 -15,-48 3,-55 21,-48 26.5,-34 26.5,-25 27.5,-16 25,-5 16,2.5 3,0.5 -10,-8 -18,-17";
    public const string Heavy = "-21,-30 -15,-48 3,-55 21,-48 26.5,-34 26.5,-25 28,-16 27.5,-6 22,1.5 13,4 2,2.5 -11,-7 -19,-17";
    public const string Smooth = "-20,-30 -15,-48 3,-55 20.5,-48 26,-34 25.5,-25 26,-17 22.5,-5 15.5,2.5 3.5,0 -9,-8.5 -17,-17";
}

/// <summary>
/// Heads, eyes and masks, all facing right in three-quarter view. The head's pivot is the chin's joint with the neck;
/// the eyes are a piece of their own (open or shut) at the eyes bone, 0.08 forward and 0.3 up from it.
/// </summary>
public static class Heads
{
    public static readonly SKColor Skin = Hex("#f6d9bd"), SkinShade = Hex("#dfae94"), HairInk = Hex("#201b2e");

    /// <summary>The light along black hair: on <see cref="HairInk"/>, and on the bluer, deeper blacks (<see cref="JetSheen"/>).</summary>
    public static readonly SKColor Sheen = Hex("#565a86"), JetSheen = Hex("#4a4a72");
    public static readonly SKColor MaskWhite = Hex("#fdf6e6"), MaskRed = Hex("#d8402f");

    /// <summary>The colour of the lines age and weather draw on a face, laid on thin and half clear.</summary>
    public static readonly SKColor Crease = Hex("#9a6454");

    /// <summary>Where the eyes bone sits in the head's points.</summary>
    public const float EyesX = 7.2f, EyesY = -27;

    /// <summary>Where the mouth bone sits in the head's points.</summary>
    public const float MouthX = 13.5f, MouthY = -6.3f;

    /// <summary>Where the mask bone sits in the head's points.</summary>
    public const float MaskX = 2.7f, MaskY = -45;

    public static readonly SKRect HeadBox = new(-36, -72, 42, 16);

    /// <summary>
    /// Where hair may paint, in the head's points: room for a bun, a tail tied high, a hat's brim, a pin through the
    /// hair, locks down to the jaw. Each piece is trimmed to what it paints, so the room costs nothing in the atlas.
    /// </summary>
    public static readonly SKRect HairBox = new(-56, -96, 56, 24);
    public static readonly SKRect EyesBox = new(-22, -16, 28, 14);
    public static readonly SKRect MouthBox = new(-16, -12, 16, 14);

    /// <summary>
    /// The head without what acts: skin, the shadow at the back, nose, cheeks or an ear. The eyes with the brows over
    /// them and the mouth are pieces of their own, one for each mood.
    /// </summary>
    public static void Head(Pen p, Face face, Action<Pen>? inside = null, Action<Pen>? over = null, SKColor? skin = null)
    {
        var girl = !face.Male;
        var flesh = skin ?? Skin;
        var shade = skin is { } s ? Mul(s, Hex("#e8c8c0")) : SkinShade;
        p.Cut(face.Outline, flesh, () =>
        {
            p.F("-24,-60! -10,-50 -6,-30 -6,-14 3,-1 10,5! -24,5!", shade, 0.5f);
            if (girl)
            {
                p.E(2, -13.5f, 5.5f, 3, Hex("#f08c7a"), face.Blush);
                p.E(25, -13.5f, 3, 2.6f, Hex("#f08c7a"), face.Blush);
            }
            inside?.Invoke(p);
        }, () =>
        {
            p.B(face.Nose, girl ? Hex("#b9796a") : Hex("#a8705e"), girl ? 1.2f : 1.4f);
            if (!girl)
                p.At(-12, -20 + face.EarDrop, 0, face.EarSize, face.EarSize, () =>
                {
                    p.O("4,-3 0,-7 -4,-3 -2,5 3,7", flesh, 0.7f, Hex("#a8705e"));
                    p.B("1,-4 -1,-1 1,4", Hex("#b9796a"), 1.1f);
                });
            face.Marks?.Invoke(p);
            over?.Invoke(p);
        });
    }

    /// <summary>
    /// Draws a beard or its shadow cut to this face's own jaw, so it ends on the chin's ink whatever shape the chin
    /// has: the shapes give the beard's upper edge and may run on past the face below.
    /// </summary>
    public static void OnJaw(Pen p, Face face, Action beard)
    {
        using var jaw = Pen.Shape(face.Outline);
        Brushes.Layers.Clipped(p.C, jaw, beard);
    }

    /// <summary>A few days' stubble along the jaw, from under the ear to the point of the chin.</summary>
    public static void Stubble(Pen p, Face face, SKColor colour) =>
        OnJaw(p, face, () => p.F("-8,-12 -4,-7 4,-2 12,0 20,-3 24,-8! 34,-8! 34,14! -20,14!", colour, 0.5f));

    /// <summary>The crown shaved for a topknot, a shade bluer where the hair was; laid into the skin.</summary>
    public static void ShavedCrown(Pen p) => p.F("-2,-44 6,-56 20,-52 26,-44! 14,-42 4,-40", Hex("#d8c0b0"), 0.5f);

    /// <summary>Each eye's middle, half-width and side: the near eye (+1) and the far one across the nose (-1).</summary>
    static (float X, float W, float M)[] Eye(Face face) => [(5f, 5.6f * face.EyeWidth, 1f), (21f, 3.6f * face.EyeWidth, -1f)];

    /// <summary>The brows in a mood, in the head's points.</summary>
    public static void Brows(Pen p, Face face, SKColor brow, Expression e)
    {
        float tilt = e.BrowTilt ?? face.BrowTilt, knit = e.BrowKnit ?? face.BrowKnit, arch = face.BrowArch + e.BrowArch;
        foreach (var (x, w, m) in Eye(face))
        {
            var y = -30.5f + face.BrowRaise + e.BrowRaise;
            var spine = Pts((x - w - 1, y - m * tilt), (x, y - arch), (x + w + 0.5f, y + m * (tilt + knit)));
            // a pale edge keeps a brow raised into a dark fringe from vanishing in it
            p.B(spine, Skin, face.BrowWeight + 1.8f, alpha: 0.9f);
            p.B(spine, brow, face.BrowWeight);
        }
    }

    /// <summary>
    /// Both eyes in a mood with the brows over them, drawn at the eyes bone: open (whites, irises, a catch-light, the
    /// upper lid, fallen in sorrow and anger, a smile pushing up from below) or shut (a lid's curve, turned up in joy).
    /// </summary>
    public static void Eyes(Pen p, Face face, SKColor brow, Mood mood, bool open) => p.At(-EyesX, -EyesY, () =>
    {
        var e = Expression.Of(mood);
        Brows(p, face, brow, e);
        foreach (var (x, w, m) in Eye(face))
        {
            float h = face.EyeHeight * e.Wide, y = -22.5f, tilt = face.EyeTilt;
            if (!open)
            {
                var sag = e.Smile > 0 ? -2.2f : 2.6f;
                p.B(Pts((x - w - 1, y), (x, y + sag), (x + w + 0.8f, y + 0.4f)), Black, 2);
                continue;
            }
            // The fallen lid is lowest at the outer corner (the back of the near eye, the front of the far one) in
            // sorrow, and toward the nose in anger.
            float Fall(float at) => h * e.Lid * (1 + e.LidSlant * -m * at);
            float backTop = y - h + Fall(-0.3f), frontTop = y - h * 0.85f + Fall(0.5f);
            float low = 0.8f - 1.2f * e.Smile;
            var white = $"{F(x - w)},{F(y - m * tilt)}! {F(x - w * 0.3f)},{F(backTop)} {F(x + w * 0.5f)},{F(frontTop)} {F(x + w)},{F(y + m * tilt)}! {F(x + w * 0.3f)},{F(y + h * low)} {F(x - w * 0.5f)},{F(y + h * (low - 0.1f))}";
            using var shape = Pen.Shape(white);
            Brushes.Fill.Solid(p.C, shape, Hex("#fffaf0"));
            Brushes.Layers.Clipped(p.C, shape, () =>
            {
                p.E(x + w * 0.25f, y - 0.2f, w * 0.58f * e.Iris, face.EyeHeight * 1.1f * e.Iris, face.Iris);
                p.E(x + w * 0.45f, y - h * 0.35f, 0.9f, 1, SKColors.White);
            });
            p.B(Pts((x - w - 1.2f, y - m * tilt * 4 / 3), (x - w * 0.3f, backTop), (x + w * 0.5f, frontTop), (x + w + 0.8f, y + m * tilt)), Black, face.Male ? 2.1f : 2.4f);
            if (face.Lash > 0)
            {
                // The flick sweeps out and up from the outer corner: the back of the near eye, the front of the far one.
                var (ox, oy) = m > 0 ? (x - w - 1.2f, y - tilt * 4 / 3) : (x + w + 0.8f, y - tilt);
                p.B(Pts((ox + m * 0.8f, oy + 0.2f), (ox - m * face.Lash * 0.6f, oy - face.Lash * 0.35f), (ox - m * face.Lash, oy - face.Lash * 0.6f)), Black, 1.3f);
            }
        }
    });

    /// <summary>The eyes piece with its brows, open and shut in every mood; calm and open is worn at the start.</summary>
    public static IEnumerable<Piece> EyesOf(Face face, SKColor brow) =>
        Moods.All.SelectMany(mood => new Piece[]
        {
            new("eyes", Moods.Eyes(mood, shut: false), EyesBox, p => Eyes(p, face, brow, mood, true)),
            new("eyes", Moods.Eyes(mood, shut: true), EyesBox, p => Eyes(p, face, brow, mood, false)),
        });

    /// <summary>
    /// The mouth in a mood, in the head's points: shut, a line bent by the mood (a round little o in fright), or open
    /// on a syllable (dark inside, the tongue low, the teeth bared in anger).
    /// </summary>
    public static void Mouth(Pen p, Face face, Mood mood, bool open)
    {
        var e = Expression.Of(mood);
        var k = face.Mouth.Split(' ').Select(q => q.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray()).ToArray();
        float lx = k[0][0], ly = k[0][1], mx = k[1][0], my = k[1][1], rx = k[^1][0], ry = k[^1][1];
        // At rest nobody grins or scowls, so that the moods are what carries a smile or a frown.
        float corners = (ly + ry) / 2, middle = (corners + my) / 2, sag = e.Sag ?? Math.Clamp(my - corners, -1.2f, 1.2f), half = (rx - lx) / 2 * e.Width;
        float skew = (ry - ly) / 2, cx = mx;
        (float X, float Y) left = (cx - half, middle - sag / 2 - skew), right = (cx + half, middle - sag / 2 + skew), mid = (cx, middle + sag / 2);
        var inside = Hex("#4a1a26");
        if (e.Round)
        {
            float ry2 = open ? e.Open / 2 + 0.6f : 1.8f, rx2 = open ? Math.Max(2.4f, half * 0.9f) : 1.5f;
            p.E(cx, middle + ry2 * 0.4f, rx2 + 0.6f, ry2 + 0.6f, face.Lips);
            p.E(cx, middle + ry2 * 0.4f, rx2, ry2, inside);
            if (open) p.E(cx + 0.3f, middle + ry2 * 1.0f, rx2 * 0.6f, ry2 * 0.35f, Hex("#c45a5e"));
            return;
        }
        if (!open)
        {
            p.B(Pts(left, mid, right), face.Lips, face.LipWeight + (e.Teeth ? 0.4f : 0));
            return;
        }
        var drop = e.Open;
        var outline = $"{F(left.X)},{F(left.Y)}! {F(mid.X)},{F(mid.Y - 0.3f)} {F(right.X)},{F(right.Y)}! {F(mid.X + 0.4f)},{F(mid.Y + drop)}";
        using var shape = Pen.Shape(outline);
        Brushes.Fill.Solid(p.C, shape, inside);
        Brushes.Layers.Clipped(p.C, shape, () =>
        {
            p.E(mid.X + 0.6f, mid.Y + drop + 0.4f, half * 0.7f, drop * 0.45f, Hex("#c45a5e"));
            if (e.Teeth) p.F($"{F(left.X)},{F(left.Y - 2)}! {F(right.X)},{F(right.Y - 2)}! {F(right.X)},{F(right.Y + 1.1f)}! {F(mid.X)},{F(mid.Y + 0.9f)} {F(left.X)},{F(left.Y + 1.1f)}!", Hex("#fbf6ec"));
        });
        Brushes.Fill.Stroke(p.C, shape, face.Lips, 1.1f);
    }

    /// <summary>The mouth piece, shut and open in every mood; calm and shut is worn at the start.</summary>
    public static IEnumerable<Piece> MouthOf(Face face) =>
        Moods.All.SelectMany(mood => new Piece[]
        {
            new("mouth", Moods.Mouth(mood, open: false), MouthBox, p => p.At(-MouthX, -MouthY, () => Mouth(p, face, mood, false))),
            new("mouth", Moods.Mouth(mood, open: true), MouthBox, p => p.At(-MouthX, -MouthY, () => Mouth(p, face, mood, true))),
        });

    /// <summary>Everything that acts on a face: the eyes with their brows, and the mouth.</summary>
    public static IEnumerable<Piece> Acting(Face face, SKColor brow) => [.. EyesOf(face, brow), .. MouthOf(face)];

    /// <summary>
    /// A white fox mask with red markings, 0,0 at the middle of its brow. Worn over the face it has eye holes, so that
    /// the eyes and the brows' inner ends act through them; elsewhere its eyes are painted slits.
    /// </summary>
    public static void FoxMask(Pen p, bool holes = false)
    {
        if (holes) p.C.SaveLayer();
        p.O("-15,-6! -18,-18 -15,-29! -7,-22 -3,-15! 5,-15! 10,-23 17,-27! 19,-16 16,-5! 18,3 12,11 6,21 1,21 -7,12 -16,5", MaskWhite, 1.2f);
        p.F("-13,-11! -14,-23! -7,-15!", MaskRed);
        p.F("9,-14! 15,-22! 14,-10!", MaskRed);
        if (holes)
        {
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
            foreach (var hole in EyeHoles)
            {
                using var shape = Pen.Shape(hole);
                p.C.DrawPath(shape, clear);
            }
            p.C.Restore();
            foreach (var hole in EyeHoles)
            {
                using var shape = Pen.Shape(hole);
                Brushes.Fill.Stroke(p.C, shape, Black, 1.4f);
            }
        }
        else
        {
            p.B("-12,-2 -7,0 -2,4", Black, 2.4f);
            p.B("6,4 10,0 15,-2", Black, 2.3f);
        }
        // the fox's red brows stand clear above the holes
        p.At(0, holes ? -5.5f : 0, () =>
        {
            p.B("-13,-6 -7,-4.5 -2,0", MaskRed, 1.8f);
            p.B("6,0 10,-4 15,-6", MaskRed, 1.8f);
        });
        p.B("1,-13 1.5,-8 2,-3", MaskRed, 3);
        p.B("-13,5 -9,7 -4,11", MaskRed, 1.4f);
        p.B("15,5 12,7 9,11", MaskRed, 1.4f);
        p.E(3.5f, 18, 2.4f, 1.8f, Black);
    }

    /// <summary>The mask pushed up on the side of the head, tilted back, in the mask bone's points.</summary>
    public static void MaskOff(Pen p) => p.At(9 - MaskX, -57 - MaskY, -32, 0.86f, 0.86f, () => FoxMask(p));

    /// <summary>The mask over the face: its eye holes over the eyes, a little narrowed by the turn of the head.</summary>
    public static void MaskOn(Pen p) => p.At(13.5f - 1.5f - MaskX, -23 - 1 - MaskY, 0, 0.98f, 1.02f, () => FoxMask(p, holes: true));

    // Slanted up toward the temples like a fox's, a little larger than the eyes, reaching up to the brows' inner ends.
    static readonly string[] EyeHoles = ["-14,-3! -10,-8.5 -3,-7.5 0,1! -4,4.5 -10,2.5", "4,2! 6.5,-6.5 13,-9 16.5,-5! 14,0 9,4"];

    public static readonly SKRect MaskBox = new(-44, -62, 44, 50);

    public static string Pts(params (float x, float y)[] k) => string.Join(' ', k.Select(q => $"{F(q.x)},{F(q.y)}"));

    public static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
