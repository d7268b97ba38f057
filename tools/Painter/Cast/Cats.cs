using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// A cat as the painter dresses one on the cat rig: its fur, and over it the patches of each piece (the body, the
/// neck, the head, the near shoulder, the tail and its tip), a collar with a bell if it wears one, and its eye. The
/// cream of the belly and paws, the shade in the fur's folds and the ink of eye, whiskers and bell are every cat's.
/// </summary>
public sealed record Cat(string Name, string Comment, SKColor Fur)
{
    public Action<Pen>? BodyPatches { get; init; }
    public Action<Pen>? NeckPatch { get; init; }
    public Action<Pen>? HeadPatches { get; init; }
    public Action<Pen>? ShoulderPatch { get; init; }

    /// <summary>The tail's root in the fur with what marks it, and the tip in its own colour with its mark.</summary>
    public Action<Pen>? TailPatch { get; init; }
    public SKColor Tip { get; init; } = Fur;
    public Action<Pen>? TipPatch { get; init; }

    public (SKColor Band, SKColor Bell)? Collar { get; init; }
    public SKColor Eye { get; init; } = Hex("#b8c84a");

    public Outfit Outfit => Cats.Dress(this);
}

/// <summary>
/// The cats. On the cat rig the tail stands up from its root and the tip goes on from there; every leg hangs from its
/// pivot to the next, with circles at both, as the dogs' do.
/// </summary>
public static class Cats
{
    static readonly SKColor Cream = Hex("#fffaf2"), Shade = Hex("#cfc6c0"), Dark = Hex("#2e2834"), Nose = Hex("#e89a94");

    /// <summary>Koma, the inn's cat: a calico, white with patches of orange and black, a red collar with a bell.</summary>
    public static Outfit Koma
    {
        get
        {
            SKColor white = Hex("#f8f3ea"), orange = Hex("#de8a3e");
            return new Cat("koma", "Koma, the inn's cat: a calico, white with orange and black patches, a red collar with a bell.", white)
            {
                BodyPatches = p =>
                {
                    p.F("-30,-20! -6,-20 -2,-6 -12,0 -22,-2 -30,2!", orange);
                    p.F("0,-20! 18,-20 20,-8 10,-4 2,-8!", Dark);
                },
                NeckPatch = p => p.F("-12,-24! 4,-24 0,-12 -8,-6 -12,-8!", orange),
                // the orange patch over one eye and ear, the black over the other ear
                HeadPatches = p =>
                {
                    p.F("-12,-30! 4,-30 6,-18 2,-10 -6,-8 -12,-10!", orange);
                    p.F("6,-30! 14,-30 14,-18 8,-18!", Dark);
                },
                ShoulderPatch = p => p.F("-8,-8! 8,-8! 8,2 0,4 -8,2!", orange),
                TailPatch = p => p.F("-8,-14! 8,-10! 8,-30! -8,-30!", orange),
                Tip = orange,
                TipPatch = p => p.F("-8,-10! 8,-12! 8,-30! -8,-30!", Dark),
                Collar = (Hex("#c8403a"), Hex("#e8c05a")),
            }.Outfit;
        }
    }

    /// <summary>Nemu, the inn's other cat, who sleeps in the back yard: a smoke-grey tabby, paler under the chin, no collar.</summary>
    public static Outfit Nemu
    {
        get
        {
            SKColor grey = Hex("#8a8690"), bar = Hex("#5a5662"), pale = Hex("#d8d4d8");
            void Bars(Pen p, float x0, float x1) { for (var x = x0; x <= x1; x += 7) p.B($"{Heads.F(x)},-22 {Heads.F(x + 2)},-12 {Heads.F(x)},-2", bar, 2.2f, 1); }
            return new Cat("nemu", "Nemu, the inn's other cat: a smoke-grey tabby with darker bars, pale under the chin, no collar.", grey)
            {
                BodyPatches = p => Bars(p, -28, 18),
                NeckPatch = p => p.F("0,-14! 8,-20 10,-8 4,-2!", pale),
                HeadPatches = p =>
                {
                    p.B("2,-30 4,-24", bar, 1.6f);
                    p.B("8,-31 9,-25", bar, 1.6f);
                    p.F("10,-14! 16,-16 18,-8 12,-6!", pale);
                },
                ShoulderPatch = p => p.B("-6,-4 0,0 6,-4", bar, 2),
                TailPatch = p => { foreach (var y in new[] { -12f, -20, -28 }) p.B($"-8,{Heads.F(y)} 8,{Heads.F(y - 2)}", bar, 2.4f); },
                Tip = bar,
                Eye = Hex("#d8b040"),
            }.Outfit;
        }
    }

    public static Outfit Dress(Cat cat) => new(cat.Name, "cat", 1, cat.Comment,
        [
            new("body", null, new(-40, -24, 40, 20), p => Body(p, cat)),
            new("tail", null, new(-12, -28, 12, 8), p => p.Cut(Pen.LimbTo(0, -19.8f, 4.2f, 3.6f, 0, 0), cat.Fur, () => cat.TailPatch?.Invoke(p))),
            new("tail_tip", null, new(-10, -30, 10, 8), p => p.Cut(Pen.LimbTo(0, -16, 3.6f, 3, 0, 0), cat.Tip, () => cat.TipPatch?.Invoke(p))),
            new("neck", null, new(-16, -24, 18, 14), p => Neck(p, cat)),
            new("head", null, new(-18, -32, 26, 12), p => Head(p, cat)),
            new("eyes", "open", new(-10, -12, 12, 10), p => Eye(p, cat, true)),
            new("eyes", "closed", new(-10, -12, 12, 10), p => Eye(p, cat, false)),
            .. Legs(cat, "near", Tone.Near),
            .. Legs(cat, "far", Tone.Far),
        ],
        Likeness.Still(p => Portrait(p, cat)));

    static IEnumerable<Piece> Legs(Cat cat, string side, Tone tone)
    {
        // the fore sole 14.4 below the wrist, the hind 15.3 below the hock
        yield return new($"fore_upper_{side}", null, new(-12, -12, 12, 22), p => p.FadedAbove(-5, 2, new(-12, -12, 12, 22), () =>
            p.Cut(Pen.Limb(12.6f, 6, 3.6f, 1, 1), cat.Fur, () => { if (side == "near") cat.ShoulderPatch?.Invoke(p); })), tone);
        yield return new($"fore_lower_{side}", null, new(-10, -8, 12, 20), p => Paw(p, cat, 14.4f), tone);
        yield return new($"hind_upper_{side}", null, new(-14, -14, 14, 24), p => p.FadedAbove(-7, 2, new(-14, -14, 14, 24), () =>
        {
            using var shape = Pen.LimbTo(2.7f, 13.5f, 8, 3.8f, 2, 1);
            p.Cut(shape, cat.Fur, () => p.B("-6,2 -5,8 -2,14", Shade, 1.4f));
        }), tone);
        yield return new($"hind_lower_{side}", null, new(-10, -8, 12, 22), p => Paw(p, cat, 15.3f), tone);
    }

    /// <summary>A slim leg from its pivot to the sole <paramref name="length"/> below, ending in a round white paw.</summary>
    static void Paw(Pen p, Cat cat, float length) => p.Cuts(
        (Pen.Limb(length - 2.5f, 3.6f, 2.8f, 0, 0), cat.Fur, null),
        ($"-2.8,{Heads.F(length - 4.5f)} 3,{Heads.F(length - 4.5f)} 6,{Heads.F(length - 2)} 6.5,{Heads.F(length)}! -3.5,{Heads.F(length)}! -3.8,{Heads.F(length - 2.5f)}", Cream, () => p.Ln($"M2 {Heads.F(length - 2)}v2M4.2 {Heads.F(length - 1.6f)}v1.6", Shade, 0.6f)));

    static void Body(Pen p, Cat cat) => p.Cut("-30,-2 -24,-10 -6,-11 12,-12 26,-8 31,2 26,10 8,10 -10,8 -26,8", cat.Fur, () =>
    {
        cat.BodyPatches?.Invoke(p);
        p.F("-30,6! 30,5! 30,16! -30,16!", Cream);
        p.B("-24,-8 -6,-9 14,-10", Shade, 1.2f, alpha: 0.6f);
    });

    static void Neck(Pen p, Cat cat)
    {
        using var shape = Pen.LimbTo(4.5f, -10.8f, 9, 8, 2, 1);
        p.Cut(shape, cat.Fur, () => cat.NeckPatch?.Invoke(p));
        if (cat.Collar is not { } collar) return;
        p.B("-6,-4 0,-1 8,-4", collar.Band, 2.6f, 2.6f);
        p.E(5, -2.5f, 2, 2, collar.Bell);
        p.Ln("M4 -2.5h2", Dark, 0.5f);
    }

    /// <summary>The head without its eye: ears, the patches, muzzle, nose and whiskers.</summary>
    static void Head(Pen p, Cat cat) => p.Cut("-8,-8 -8,-16 -6,-26! 0,-20 6,-21 11,-27! 13,-18 16,-12 20,-8 19,-3 13,0 4,1 -4,-1", cat.Fur, () =>
    {
        cat.HeadPatches?.Invoke(p);
        p.F("8,-4! 14,-6 20,-5 20,4! 6,4!", Cream);
    }, () =>
    {
        p.F("-5,-18! -5.5,-23 -6,-25! -2,-20!", Nose);
        p.F("9,-19! 10.5,-24 11,-26! 12,-19!", Nose);
        p.F("18,-6.5! 20.5,-6.5! 19.5,-4.8", Nose);
        p.Ln("M14 -3.5L24 -5M14 -2.5L24 -1.5", Dark.A(0.5f), 0.5f);
    });

    static void Eye(Pen p, Cat cat, bool open) => p.At(-7.2f, 1.8f, () =>
    {
        if (!open)
        {
            p.B("10,-9.5 12.5,-8.3 15,-9.5", Dark, 1.1f);
            return;
        }
        p.F("10,-9.5! 12.5,-11.5 15,-9.5! 12.5,-7.8", cat.Eye);
        p.E(12.8f, -9.6f, 0.7f, 1.7f, Dark);
        p.Ln("M9.8 -9.7Q12.5 -12.2 15.2 -9.7", Dark, 0.8f);
    });

    // The middle of the head in the body's points, centred a little above the middle of the medallion.
    const float HeadMiddleX = 19.8f + 4.5f + 6, HeadMiddleY = -5.4f - 10.8f - 13, PortraitZoom = 4.2f;

    static void Portrait(Pen p, Cat cat) =>
        p.At(Portraits.Size / 2f - HeadMiddleX * PortraitZoom, Portraits.Size / 2f - 18 - HeadMiddleY * PortraitZoom, 0, PortraitZoom, PortraitZoom, () =>
        {
            Body(p, cat);
            p.At(19.8f, -5.4f, () =>
            {
                Neck(p, cat);
                p.At(4.5f, -10.8f, () =>
                {
                    Head(p, cat);
                    p.At(7.2f, -1.8f, () => Eye(p, cat, true));
                });
            });
        });
}
