using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The carp in the temple's pond, on the fish rig, seen from the side: a long body under fine scales, the fin along
/// the back, two barbels at the lip, a forked tail on the bending tail. Each is one koi's colours and patches.
/// </summary>
public static class Carp
{
    /// <summary>One koi: the ground colour, its shade, the patches laid over it, and the fins' colour.</summary>
    sealed record Koi(string Name, string Comment, SKColor Ground, SKColor Shade, SKColor Fin, Action<Pen>? Patches = null, Action<Pen>? TailPatch = null);

    static readonly SKColor Scarlet = Hex("#d8462e"), Sumi = Hex("#26222a");

    public static IEnumerable<Outfit> All()
    {
        yield return Dress(new("carp-red-white", "A white carp with scarlet patches over the back and the head.", Hex("#f6f2ea"), Hex("#cfc8c4"), Hex("#f2ece4"),
            p =>
            {
                p.F("26,-10! 36,-6 38,-2 30,0 22,-4!", Scarlet);
                p.F("-6,-12! 14,-12 16,-4 8,0 -2,-2 -8,-6!", Scarlet);
            },
            p => p.F("-2,-6! -12,-6 -14,0 -4,2!", Scarlet)));
        yield return Dress(new("carp-gold", "A carp all of gold, its scales catching the light.", Hex("#e8a83a"), Hex("#b87a2a"), Hex("#f0c060")));
        yield return Dress(new("carp-black", "A black carp with white fins and a white blaze across the back.", Hex("#3a3640"), Hex("#222028"), Hex("#ece8e4"),
            p => p.F("-10,-12! 4,-12 6,-6 -8,-4!", Hex("#ece8e4"), 0.9f)));
    }

    static Outfit Dress(Koi k) => new(k.Name, "fish", 1, k.Comment,
        [
            new("body", null, new(-30, -24, 50, 20), p => Body(p, k)),
            new("tail", null, new(-30, -14, 10, 14), p => Tail(p, k)),
            new("tail_fin", null, new(-30, -20, 6, 20), p => TailFin(p, k)),
            new("fin_far", null, new(-16, -4, 6, 14), p => Fin(p, k), Tone.Far),
            new("fin_near", null, new(-16, -4, 6, 14), p => Fin(p, k)),
        ],
        Likeness.Still(p => p.At(Portraits.Size / 2f + 10, Portraits.Size / 2f, 0, 3.2f, 3.2f, () =>
        {
            p.At(-20, 1, () => { Tail(p, k); p.At(-18, 0, () => TailFin(p, k)); });
            Body(p, k);
            p.At(11, 5.4f, () => Fin(p, k));
        })));

    /// <summary>The body from the lip to the root of the tail, the fin on the back, the eye and the barbels.</summary>
    static void Body(Pen p, Koi k)
    {
        // the fin along the back, behind the body
        p.Cut("-12,-9 -4,-16 10,-17 16,-11", k.Fin, () => p.Ln("M-6 -14L-4 -10M0 -16L1 -11M6 -16L6 -11M11 -15L11 -11", k.Shade, 0.6f));
        p.Cut("-22,-3 -10,-11 8,-13 26,-10 38,-5 43,0 40,4 28,8 8,10 -10,8 -22,3", k.Ground, () =>
        {
            p.F("-26,2! 0,5 24,5 44,2! 44,14! -26,14!", k.Shade, 0.6f);
            k.Patches?.Invoke(p);
            // rows of fine scales, light on the back
            foreach (var x in new[] { -14f, -8, -2, 4, 10, 16, 22 })
                foreach (var y in new[] { -7f, -2, 3 })
                    p.B($"{Heads.F(x)},{Heads.F(y - 2)} {Heads.F(x + 2)},{Heads.F(y)} {Heads.F(x)},{Heads.F(y + 2)}", Mix(k.Shade, SKColors.White, 0.2f), 0.5f, alpha: 0.6f);
            p.B("-14,-8 8,-11 30,-7", Mix(k.Ground, SKColors.White, 0.5f), 1.2f, 0.4f);
            // the gill's curve
            p.B("28,-7 25,-1 28,5", k.Shade, 0.9f);
        });
        p.E(34, -2.6f, 1.6f, 1.6f, Black);
        p.E(34.5f, -3.1f, 0.5f, 0.5f, SKColors.White);
        p.B("42,2 45,4 46,7", k.Shade, 0.7f, 0.3f);
        p.B("41,3 43,6 42,9", k.Shade, 0.7f, 0.3f);
    }

    /// <summary>The narrowing root of the tail, drawn back from the body.</summary>
    static void Tail(Pen p, Koi k) => p.Cut("M4 -8C-4 -7 -12 -5 -20 -4A4 4 0 0 0 -20 4C-12 5 -4 7 4 8Z", k.Ground, () =>
    {
        p.F("-24,1! 4,4! 4,12! -24,12!", k.Shade, 0.6f);
        k.TailPatch?.Invoke(p);
    });

    /// <summary>The forked tail fin, its rays fanned out behind.</summary>
    static void TailFin(Pen p, Koi k) => p.Cut("2,-3 -10,-12 -26,-18! -20,-8 -16,0 -20,8 -26,18! -10,12 2,3", k.Fin, () =>
    {
        foreach (var y in new[] { -14f, -8, -3, 3, 8, 14 }) p.Ln($"M0 0L{Heads.F(-22)} {Heads.F(y)}", k.Shade, 0.5f, 0.6f);
    });

    /// <summary>A fin at the breast, hanging back and down from its root.</summary>
    static void Fin(Pen p, Koi k) => p.Cut("2,-1 -3,1.5 -9,7.5 -6,9 0,4", k.Fin, () => p.Ln("M0 1L-7 7.5M0 2L-4.5 8.5", k.Shade, 0.5f, 0.6f));
}
