using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>Where a dyed pattern falls on each piece of one costume, so that every piece reads as the same cloth.</summary>
public sealed record Scatter<T>(T[] Torso, T[] Upper, T[] Fore, T[] SkirtNear, T[] SkirtFar, T[] Shin);

/// <summary>
/// The parts of dress that many of the town wear, drawn once: the obi and the sash, the hakama's waist, the haori's
/// cords, a short coat over a kimono, coat tails, a patch, a binding, a Western skirt's seam and a dyed pattern.
/// Each is painted in the points of the piece it is worn on (the torso unless it says otherwise), so a new costume
/// names the ones it wears in its <see cref="Clothes"/> and adds only its own work.
/// </summary>
public static class Garments
{
    static readonly SKColor Stitch = Hex("#d8cbb0");

    static string F(float v) => Heads.F(v);

    /// <summary>A band of cloth straight round the body from <paramref name="top"/> to <paramref name="bottom"/>: a sash, a belt, an obi.</summary>
    public static void Band(Pen p, SKColor colour, float top, float bottom) => p.F($"M-30 {F(top)}H30V{F(bottom)}H-30Z", colour);

    /// <summary>
    /// An obi tied round a kimono from <paramref name="top"/> to <paramref name="bottom"/>, what is worked on it (an
    /// edge, a cord, a knot), and the kimono lying flat below it to the hips.
    /// </summary>
    public static void Obi(Pen p, SKColor obi, float top, SKColor kimono, Action? on = null, float bottom = -10)
    {
        Band(p, obi, top, bottom);
        on?.Invoke();
        Band(p, kimono, bottom, 20);
    }

    /// <summary>The hakama rising over the kimono at the waist, its band in a shade where it has one, the pleats' top edge catching the light.</summary>
    public static void HakamaWaist(Pen p, SKColor hakama, SKColor light, SKColor? band = null)
    {
        p.F("-30,-27! 30,-25! 30,20! -30,20!", hakama);
        if (band is { } shade) p.F("-30,-27! 30,-25! 30,-16! -30,-18!", shade);
        p.B("-18,-22 0,-21 20,-20", light, 1.2f);
    }

    /// <summary>The cords that tie a haori's fronts across the chest, knotted at <paramref name="x"/>.</summary>
    public static void HaoriCords(Pen p, SKColor colour, float x, float weight, float knot)
    {
        p.B($"{F(x - 6)},-52 {F(x)},-49 {F(x + 6)},-52", colour, weight);
        p.E(x, -48, knot, knot, colour);
    }

    /// <summary>
    /// A short coat's hem over the kimono, on a skirt panel: it falls to <paramref name="hem"/>, the top of the thigh,
    /// with its pattern and its shade on the far side.
    /// </summary>
    public static void ShortCoat(Pen p, SKColor coat, SKColor shade, float hem, float shadeAlpha, Action? pattern = null) =>
        p.Cut($"-40,-30! 40,-30! 40,{F(hem)} 0,{F(hem + 4)} -40,{F(hem)}", coat, () =>
        {
            pattern?.Invoke();
            p.F($"-14,-30! -16,{F(hem + 4)}! -40,{F(hem + 4)}! -40,-30!", shade, shadeAlpha);
        });

    /// <summary>A coat's tails hanging over the hips, near and far, on the skirt bones.</summary>
    public static IEnumerable<Piece> CoatTails(SKColor cloth, SKColor shade) => Body.Skirts(p =>
        p.Cut("M-18 0A18 18 0 0 1 18 0C19 12 20 22 21 32Q0 38 -20 32C-20 20 -19 10 -18 0Z", cloth, () =>
            p.F("-10,-4! -12,20 -14,40! -30,40! -30,-4!", shade, 0.6f)));

    /// <summary>The seam down a Western skirt's panel.</summary>
    public static Action<Pen, bool> SkirtSeam(SKColor shade) => (p, near) => p.B("-8,10 -10,50 -12,92", shade, 1.4f);

    /// <summary>Trousers bound close round the leg with two turns of cord, from <paramref name="y"/> down, on the shin.</summary>
    public static void Binding(Pen p, float y, SKColor cord, float weight) =>
        p.Ln($"M-10 {F(y)}L10 {F(y + 2)}M-10 {F(y + 6)}L10 {F(y + 4)}", cord, weight);

    /// <summary>A patch of other cloth, its edge stitched on.</summary>
    public static void Patch(Pen p, string outline, SKColor cloth)
    {
        p.F(outline, cloth);
        using var shape = Pen.Shape(outline);
        using var dash = SKPathEffect.CreateDash([2.2f, 2], 0);
        using var paint = new SKPaint { Color = Stitch.A(0.8f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f, PathEffect = dash };
        p.C.DrawPath(shape, paint);
    }

    /// <summary>
    /// The clothes dyed with a pattern: <paramref name="motif"/> painted at each place <paramref name="at"/> gives,
    /// under what the clothes already work on the torso and over the cloth of every other piece.
    /// </summary>
    public static Clothes Dyed<T>(this Clothes k, Action<Pen, T> motif, Scatter<T> at)
    {
        void Each(Pen p, T[] places)
        {
            foreach (var place in places) motif(p, place);
        }
        return k with
        {
            TorsoInside = p => { Each(p, at.Torso); k.TorsoInside?.Invoke(p); },
            Upper = p => { Each(p, at.Upper); k.Upper?.Invoke(p); },
            Fore = p => { Each(p, at.Fore); k.Fore?.Invoke(p); },
            Skirt = (p, near) => { Each(p, near ? at.SkirtNear : at.SkirtFar); k.Skirt?.Invoke(p, near); },
            Shin = p => { Each(p, at.Shin); k.Shin?.Invoke(p); },
        };
    }

    /// <summary>
    /// A soft felt hat standing on its brim, the brim's middle at 0,0: the crown dented at the top, a band round its
    /// foot, the brim a shade lighter where it catches the light.
    /// </summary>
    public static void FeltHat(Pen p, SKColor crown, SKColor band, SKColor brim)
    {
        p.O("-12,0! -12,-16 -6,-24 0,-21 6,-24 12,-16 12,0!", crown, 1.2f);
        p.F("-12,-2! 12,-2! 12,-7! -12,-7!", band);
        p.O("-22,2! -18,5 0,6 18,5 22,2! 18,-1 0,-2 -18,-1", brim, 1.2f);
    }

    static readonly SKColor Blood = Hex("#8a2226"), Dust = Hex("#8a7a68");

    /// <summary>Raw skin under a cut, showing through the slit.</summary>
    public static readonly SKColor Wound = Hex("#c0645a");

    /// <summary>
    /// A blade's cut through the cloth along <paramref name="line"/>: a ragged slit showing what is under it, the
    /// threads frayed at its lips and the blood soaked into the cloth round it.
    /// </summary>
    public static void Slash(Pen p, string line, SKColor under)
    {
        p.B(line, Blood, 10, 5, alpha: 0.4f);
        p.B(line, Black, 4, 2);
        p.B(line, under, 2.8f, 1.2f);
        p.B(line, Blood, 1.4f, 0.6f, alpha: 0.85f);
    }

    /// <summary>
    /// The cave's dust rubbed into the cloth: soft smudges at the places given, each x, y and size, in a dun that
    /// darkens white cloth and greys dark.
    /// </summary>
    public static void Dirt(Pen p, params (float X, float Y, float R)[] smudges)
    {
        // each smudge a few short dry strokes, as a hand or the ground would drag it, never a round spot
        foreach (var (x, y, r) in smudges)
            foreach (var (dx, dy, a) in new[] { (-0.6f, -0.3f, 0.3f), (0.1f, 0.2f, 0.22f), (0.5f, -0.1f, 0.16f) })
                p.B($"{F(x + dx * r - r * 0.5f)},{F(y + dy * r + r * 0.25f)} {F(x + dx * r)},{F(y + dy * r)} {F(x + dx * r + r * 0.6f)},{F(y + dy * r - r * 0.2f)}", Dust, r * 0.35f, r * 0.15f, alpha: a);
    }

    /// <summary>A strip of white bandage wound round a limb from <paramref name="top"/> to <paramref name="bottom"/>, a spot of blood come through.</summary>
    public static void Bandage(Pen p, float top, float bottom, float halfWidth)
    {
        var gauze = Hex("#f6f2ea");
        p.Cut($"{F(-halfWidth)},{F(top)}! {F(halfWidth)},{F(top - 2)}! {F(halfWidth)},{F(bottom - 2)}! {F(-halfWidth)},{F(bottom)}!", gauze, () =>
        {
            for (var y = top + 4; y < bottom; y += 5) p.Ln($"M{F(-halfWidth)} {F(y + 1.5f)}L{F(halfWidth)} {F(y - 1.5f)}", Hex("#cfc8c0"), 0.9f);
            p.E(2, (top + bottom) / 2, 2.6f, 3.4f, Blood, 0.45f);
        });
    }
}
