using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The birds on the bird rig: the sparrows that take off from the inn's roof and fill the flocks, and the green
/// pheasant that runs across the forest path, at two and a half times a sparrow's size with its long barred tail.
/// On the temple's pond a drake and his duck ride the water.
/// A wing hangs level behind its shoulder and its tip goes on behind the wrist.
/// </summary>
public static class Birds
{
    /// <summary>A bird's colours and marks.</summary>
    sealed record Plumage(SKColor Back, SKColor Belly, SKColor Wing, SKColor Bar, SKColor Head, SKColor Face, SKColor Beak, float Tail)
    {
        /// <summary>A duck's broad flat bill and round-breasted body riding low, in place of a songbird's.</summary>
        public bool Duck { get; init; }

        /// <summary>The band of bright feathers on a duck's wing, edged white.</summary>
        public SKColor? Speculum { get; init; }

        /// <summary>A white ring round a drake's neck.</summary>
        public bool Collar { get; init; }
    }

    static readonly Plumage Sparrow = new(Hex("#9a7452"), Hex("#efe4d2"), Hex("#7a5a40"), Hex("#3e2c22"), Hex("#8a5236"), Hex("#f6f0e6"), Hex("#3a3034"), 1);
    static readonly Plumage Pheasant = new(Hex("#3e6a58"), Hex("#2c4a44"), Hex("#9a8a6a"), Hex("#4a3a2a"), Hex("#2a4a6a"), Hex("#d8403a"), Hex("#e8d8a8"), 3.2f);

    // The pair on the temple's pond: the drake's green head, white collar and chestnut breast over grey, the duck
    // mottled brown, both with the blue band on the wing.
    static readonly Plumage Drake = new(Hex("#a8a6a4"), Hex("#8a4a34"), Hex("#8a8480"), Hex("#2a2830"), Hex("#2a6a4a"), Hex("#2a6a4a"), Hex("#e8c040"), 0.7f)
    { Duck = true, Speculum = Hex("#3a4ea0"), Collar = true };
    static readonly Plumage Hen = new(Hex("#9a7a58"), Hex("#b8966e"), Hex("#7a5e44"), Hex("#4a3826"), Hex("#8a6a4a"), Hex("#b89a76"), Hex("#d88a3a"), 0.7f)
    { Duck = true, Speculum = Hex("#3a4ea0") };

    public static IEnumerable<Outfit> All()
    {
        yield return Bird("sparrow", "A sparrow: a brown cap, a white cheek with a black spot, a streaked back and a pale belly.", 1, Sparrow);
        yield return Bird("pheasant", "A green pheasant: a dark green body, a blue head with a red face, bronze wings, a long barred tail.", 2.5f, Pheasant);
        yield return Bird("duck-drake", "The drake on the temple's pond: a green head, a white collar, a chestnut breast, grey flanks, a yellow bill.", 2.6f, Drake);
        yield return Bird("duck-hen", "The duck on the temple's pond: mottled brown, a blue band on the wing, an orange bill.", 2.4f, Hen);
    }

    static Outfit Bird(string name, string comment, float scale, Plumage k) => new(name, "bird", scale, comment,
        [
            new("body", null, new(-18, -12, 18, 12), p => Body(p, k)),
            new("head", null, new(-10, -12, 14, 8), p => Head(p, k)),
            new("eyes", "open", new(-4, -4, 4, 4), p => p.E(0, 0, 1, 1, Black)),
            new("eyes", "closed", new(-4, -4, 4, 4), p => p.Ln("M-1.2 0.2Q0 1 1.2 0.2", Black, 0.6f)),
            new("tail", null, new(-12 - 14 * k.Tail, -8, 4, 8), p => Tail(p, k)),
            new("wing_far", null, new(-16, -8, 6, 8), p => Wing(p, k), Tone.Far),
            new("wing_tip_far", null, new(-18, -6, 6, 6), p => Tip(p, k), Tone.Far),
            new("wing_near", null, new(-16, -8, 6, 8), p => Wing(p, k)),
            new("wing_tip_near", null, new(-18, -6, 6, 6), p => Tip(p, k)),
            new("leg_far", null, new(-6, -4, 8, 12), p => Leg(p, k), Tone.Far),
            new("leg_near", null, new(-6, -4, 8, 12), p => Leg(p, k)),
        ],
        Likeness.Still(p => p.At(Portraits.Size / 2f - 36, Portraits.Size / 2f + 30, 0, 9, 9, () =>
        {
            Tail(p, k);
            Body(p, k);
            p.At(9, -4.5f, () =>
            {
                Head(p, k);
                p.E(3.6f, -0.9f, 1, 1, Black);
            });
            p.At(1.8f, -2.7f, () => Wing(p, k));
        })));

    static void Body(Pen p, Plumage k)
    {
        if (k.Duck)
        {
            DuckBody(p, k);
            return;
        }
        Songbird(p, k);
    }

    /// <summary>A duck's body: broad, flat along the back, the breast full and round, riding low as it floats.</summary>
    static void DuckBody(Pen p, Plumage k) => p.Cut("-12,-1 -8,-5 2,-5.5 9,-4.5 13,-1 12,4 6,6.5 -4,6.5 -11,4", k.Back, () =>
    {
        p.F("4,-6! 10,-5 14,0 12,5 6,7! 2,7 3,0!", k.Belly);
        if (!k.Collar)
            foreach (var (x, y) in new[] { (-6f, -2f), (-2f, 0f), (2f, -3f), (-8f, 2f), (0f, 3f), (6f, 1f) }) p.B($"{Heads.F(x)},{Heads.F(y)} {Heads.F(x + 1.5f)},{Heads.F(y + 0.6f)}", k.Bar, 0.7f, alpha: 0.6f);
        else p.B("-8,-3 -2,-4 4,-4", Hex("#c8c6c4"), 0.8f);
        p.F("-14,5! 14,5! 14,10! -14,10!", Mul(k.Back, Hex("#c0c0c8")), 0.6f);
    });

    static void Songbird(Pen p, Plumage k) => p.Cut("-10,-1 -6,-5.5 2,-6.5 9,-5 12,-1 9,4.5 0,6.5 -8,4", k.Back, () =>
    {
        p.F("-12,2! -4,1 4,1 14,-2! 14,10! -12,10!", k.Belly);
        p.B("-8,-3 -2,-4 4,-4", k.Bar, 0.8f);
    });

    static void Head(Pen p, Plumage k)
    {
        if (k.Duck)
        {
            DuckHead(p, k);
            return;
        }
        SongbirdHead(p, k);
    }

    /// <summary>A duck's round head on its neck, the broad bill flat out in front, the drake's white collar below.</summary>
    static void DuckHead(Pen p, Plumage k) => p.Cut("-4,2 -4,-3 -1,-5.5 3,-5 5,-2.5 5,1.5 1,3.5 -3,4", k.Head, () =>
    {
        if (k.Collar) p.B("-4,3 -1,4 2,3.2", SKColors.White, 1.1f);
        else p.B("-2,-2 1,-2.6 4,-2", Hex("#5a4230"), 0.7f);
    }, () =>
    {
        p.Cut("4,-1.8 7.5,-1.6 9.5,-0.8 9.6,0.4 7,0.8 4,0.6", k.Beak, () => p.E(8.8f, -0.4f, 0.5f, 0.4f, Black, 0.6f));
    });

    static void SongbirdHead(Pen p, Plumage k) => p.Cut("-4,0 -3.5,-4 0,-5.5 4,-4.5 5.5,-1.5 5,1.5 1,3 -3,2.5", k.Head, () =>
    {
        p.F("-1,-1! 3,-3 6,-1 5,4! -2,4!", k.Face);
        if (k.Tail == 1) p.E(0.5f, 0.8f, 1.1f, 1, Black);
    }, () =>
    {
        p.F("5,-1.6! 8.5,-0.4! 5,0.8!", k.Beak);
        if (k.Tail == 1) p.F("-2.5,-4.5! 3,-5.6 5.5,-3! 1,-3.2!", Hex("#6a3e28"));
    });

    /// <summary>The tail from the rump backward; the pheasant's runs three times as long, barred across.</summary>
    static void Tail(Pen p, Plumage k)
    {
        float l = 12 * k.Tail;
        p.Cut($"0,-2 {Heads.F(-l * 0.5f)},-2.2 {Heads.F(-l)},-0.8! {Heads.F(-l)},0.8! {Heads.F(-l * 0.5f)},2.4 0,2.2", k.Wing, () =>
        {
            for (float x = -4; x > -l; x -= k.Tail > 1 ? 4 : 3) p.Ln($"M{Heads.F(x)} -3L{Heads.F(x - 1)} 3", k.Bar, 0.7f);
        });
    }

    static void Wing(Pen p, Plumage k) => p.Cut("M0 -3A3 3 0 0 1 0 3C-4 3.5 -9 3.2 -12 2.4A2.4 2.4 0 0 1 -12 -2.4C-9 -3.2 -4 -3.5 0 -3Z", k.Wing, () =>
    {
        p.F("-14,-4! -6,-4 -6,0 -14,0!", k.Back);
        p.B("-2,1.2 -6,1.4 -10,1", k.Bar, 0.7f);
        if (k.Speculum is { } band)
        {
            p.F("-10,0.4! -5,0.4! -5,2.4! -10,2.4!", band);
            p.Ln("M-10 0.2H-5M-10 2.6H-5", SKColors.White, 0.5f);
        }
    });

    static void Tip(Pen p, Plumage k) => p.Cut("M0 -2.4A2.4 2.4 0 0 1 0 2.4C-5 2.4 -10 1.6 -14 0.2C-10 -1.6 -5 -2.4 0 -2.4Z", k.Bar, () =>
        p.Ln("M-4 -1.6L-5 1.6M-8 -1L-9 1.2", k.Wing, 0.6f));

    /// <summary>A thin leg from the belly to the sole 0.08 below, the toes forward: one a side, so a running bird
    /// plants one foot while the other swings.</summary>
    static void Leg(Pen p, Plumage k) => p.Ln("M0 0L-0.3 7.2L3 7.2M-0.3 7.2L-1.6 7.6", k.Duck ? Hex("#e08a3a") : Hex("#c8906a"), k.Tail > 1 ? 0.8f : 0.9f);
}
