using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// Things the cast carry, painted on the bones that carry them: the prop bone at the middle of the near fist (0.12
/// below the wrist), the lantern bone that hangs plumb from the hand, a dog's mouth. Each is painted around its
/// bone's pivot, so the same coupon serves everyone who is handed it.
/// </summary>
public static class Carried
{
    static readonly SKColor Paper = Hex("#f6eed8"), Print = Hex("#5a5262"), Vermilion = Hex("#c2403a");
    static readonly SKColor Bakelite = Hex("#1e1a22"), Rope = Hex("#b89a5c");

    public static readonly SKRect Small = new(-20, -24, 24, 30), Long = new(-26, -34, 30, 60), Crosswise = new(-42, -22, 40, 22);

    /// <summary>The consolation coupon: a slip with red print.</summary>
    public static void Coupon(Pen p) => p.At(2, 2, -12, 1, 1, () =>
    {
        p.O("-5,-2! 7,-2! 7,18! -5,18!", Paper, 0.9f);
        p.Ln("M-3 3h8M-3 7h8M-3 11h5", Vermilion, 0.9f);
    });

    /// <summary>The lottery ticket: a pink card with its number in a box.</summary>
    public static void Ticket(Pen p) => p.At(2, 0, -8, 1, 1, () =>
    {
        p.O("-6,-4! 8,-4! 8,16! -6,16!", Hex("#f2b8b0"), 0.9f);
        p.O("-3,0! 5,0! 5,6! -3,6!", Paper, 0.6f);
        p.Ln("M-2 3h6M-3 10h10M-3 13h7", Vermilion, 0.8f);
    });

    /// <summary>A folded letter.</summary>
    public static void Letter(Pen p) => p.At(2, 2, -6, 1, 1, () =>
    {
        p.O("-7,-4! 9,-4! 9,18! -7,18!", Paper, 0.9f);
        p.Ln("M-4 1h10M-4 5h10M-4 9h10M-4 13h6", Print, 0.7f);
        p.Ln("M-7 7H9", Hex("#d8ceb8"), 0.8f);
    });

    /// <summary>A newspaper folded to the page he is showing.</summary>
    public static void Newspaper(Pen p) => p.At(4, 4, -10, 1, 1, () =>
    {
        p.O("-10,-8! 14,-8! 14,24! -10,24!", Hex("#ebe4d2"), 1);
        p.F("-7,-5! 11,-5! 11,0! -7,0!", Print);
        for (float y = 3; y < 22; y += 3) p.Ln($"M-7 {Heads.F(y)}h8M3 {Heads.F(y)}h8", Print, 0.6f, 0.8f);
    });

    /// <summary>A small cloth purse, its mouth drawn shut.</summary>
    public static void Purse(Pen p)
    {
        p.Cut("-6,-2! 6,-2! 10,6 10,14 6,18 -6,18 -10,14 -10,6", Hex("#6a4a6a"), () => p.B("-9,2 0,4 9,2", Hex("#d7ac52"), 1.4f));
        p.O("-3,-6! 3,-6! 4,-1! -4,-1!", Hex("#6a4a6a"), 0.7f);
    }

    /// <summary>The New Year's meat wrapped in bamboo bark, hanging from the fist by its string.</summary>
    public static void Meat(Pen p) => p.At(0, -10.8f, () => Vorarur.Parcel(p));

    /// <summary>A telephone's earpiece, held to the ear by its stem.</summary>
    public static void Receiver(Pen p) => p.At(0, 0, -80, 1, 1, () =>
    {
        p.O("-3,-16! 3,-16! 3.5,14! -3.5,14!", Bakelite, 0.8f);
        p.O("-8,14! 8,14! 6,22! -6,22!", Bakelite, 0.8f);
        p.Ln("M1.5 -14L1.5 12", Hex("#5a5262"), 1);
        p.Ln("M0 -16Q-6 -24 -2 -30", Hex("#3a3440"), 1.2f);
    });

    /// <summary>A closed folding fan.</summary>
    public static void Fan(Pen p) => p.Cut("-2,-5! 3,-5! 5,30! 1,32! -3,30!", Hex("#e8d8b0"), () => p.Ln("M1 -3L1 30", Hex("#8a6a38"), 0.8f));

    /// <summary>A rolled star chart, carried crosswise.</summary>
    public static void Chart(Pen p) => p.At(1, -1, 80, 1, 1, () =>
    {
        p.O("-18,-4! 18,-4! 18,4! -18,4!", Hex("#efe2c0"), 1);
        p.E(-18, 0, 2.2f, 4, Hex("#d9c8a0"));
        p.Ln("M-10 -4V4M10 -4V4", Hex("#2a4a7a"), 1.2f);
    });

    public static readonly SKRect LanternBox = new(-22, -6, 26, 66);

    /// <summary>A paper lantern hanging plumb from the hand by a short cord, lit.</summary>
    public static void Lantern(Pen p)
    {
        p.Ln("M0 0L0 20", Black, 1.2f);
        p.Cut("-11,22! 11,22! 17,32 18,40 16,50 9,58! -9,58! -16,50 -18,40 -17,32", Hex("#f0653f"), () =>
        {
            p.E(0, 40, 14, 16, Hex("#ffd98a"), 0.6f);
            for (int y = 26; y <= 56; y += 5) p.Ln($"M-20 {y}Q0 {y + 2} 20 {y}", Hex("#8a2f20"), 0.6f, 0.5f);
        }, () =>
        {
            p.F("-12,19! 12,19! 12,24! -12,24!", Hex("#211620"));
            p.F("-10,56! 10,56! 10,61! -10,61!", Hex("#211620"));
        });
    }

    /// <summary>What hangs from the lantern bone: nothing at first, then the lit lantern when a scene hands it over.</summary>
    public static IEnumerable<Piece> Lanterns()
    {
        yield return new Piece("lantern", "none", LanternBox, null);
        yield return new Piece("lantern", "lit", LanternBox, Lantern);
    }

    public static readonly SKRect TrayBox = new(-36, -34, 44, 6);

    /// <summary>
    /// The party's sushi in its shallow cypress tub, bound with copper hoops, borne level on the hands: the rolls and
    /// the pink and white of the fish showing over the rim.
    /// </summary>
    public static void SushiTub(Pen p)
    {
        SKColor wood = Hex("#d9b07a"), hoop = Hex("#b0703a"), rice = Hex("#f6f2e6");
        p.Cut("-30,-16! 34,-16! 31,-1 26,2 -22,2 -27,-1", wood, () =>
        {
            for (var x = -22; x <= 26; x += 8) p.Ln($"M{x} -15L{x} 2", Hex("#b88e5a"), 0.6f, 0.6f);
            p.Ln("M-31 -11H35M-29 -4H33", hoop, 1.8f);
        });
        p.O("-31,-18! 35,-18! 35,-15! -31,-15!", Hex("#c89a62"), 0.9f);
        for (var i = 0; i < 6; i++)
        {
            var x = -24 + i * 10;
            var (fish, h) = (i % 3) switch { 0 => (Hex("#e8826e"), 5f), 1 => (Hex("#f3e6d8"), 4f), _ => (Hex("#2a2e2a"), 6f) };
            p.O($"{x - 4},-18! {x + 4},-18! {x + 4},{Heads.F(-18 - h)}! {x - 4},{Heads.F(-18 - h)}!", fish, 0.7f);
            if (i % 3 == 2) p.E(x, -18 - h + 1.4f, 2.6f, 1.2f, rice);
        }
    }

    /// <summary>What is borne level on the hands: nothing at first, then the sushi tub.</summary>
    public static IEnumerable<Piece> Trays()
    {
        yield return new Piece("tray", "none", TrayBox, null);
        yield return new Piece("tray", "sushi", TrayBox, SushiTub);
    }

    /// <summary>A dog's mouth: empty, or a slab of the New Year's meat held crosswise in the jaws.</summary>
    public static IEnumerable<Piece> Mouth(SKColor rim)
    {
        yield return new Piece("mouth", "none", new(-12, -12, 12, 12), null);
        yield return new Piece("mouth", "meat", new(-20, -16, 20, 16), p =>
        {
            p.Ink = rim;
            p.At(0, 0, -10, 1, 1, () => p.Cut("-13,-6 -6,-9 8,-8 14,-4 13,4 6,8 -8,7 -14,3", Hex("#b8534a"), () =>
            {
                p.B("-11,-2 0,-1 12,-3", Hex("#f3e0d0"), 2);
                p.B("-8,4 2,5 10,3", Hex("#8a3630"), 1.4f);
            }));
        });
    }
}
