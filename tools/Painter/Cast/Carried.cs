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

    /// <summary>
    /// A pay envelope of brown paper, held upright: the paper's red seal at its top and the month's sum written down it.
    /// </summary>
    public static void PayEnvelope(Pen p) => p.At(2, 2, -6, 1, 1, () => Envelope(p));

    /// <summary>The envelope itself, drawn about its middle; the desk's copy is the same paper lying flat.</summary>
    public static void Envelope(Pen p)
    {
        p.O("-8,-6! 10,-6! 10,20! -8,20!", Hex("#c49a62"), 0.9f);
        p.Ln("M-8 -2L1 2L10 -2", Hex("#9a7446"), 0.7f);
        p.E(1, 6, 2.6f, 2.6f, Vermilion);
        p.Ln("M1 11v6", Print, 0.8f);
    }

    /// <summary>A newspaper folded to the page he is showing.</summary>
    public static void Newspaper(Pen p) => p.At(4, 4, -10, 1, 1, () =>
    {
        p.O("-10,-8! 14,-8! 14,24! -10,24!", Hex("#ebe4d2"), 1);
        p.F("-7,-5! 11,-5! 11,0! -7,0!", Print);
        for (float y = 3; y < 22; y += 3) p.Ln($"M-7 {Heads.F(y)}h8M3 {Heads.F(y)}h8", Print, 0.6f, 0.8f);
    });

    /// <summary>
    /// The temple's old book of accounts: stitched through its spine in four places, an indigo cover worn pale at the
    /// corners, a title slip pasted on. Held in the fist by its lower edge.
    /// </summary>
    public static void Book(Pen p) => p.At(2, 4, -10, 1, 1, () =>
    {
        p.O("-11,-10! 13,-10! 13,24! -11,24!", Hex("#f0e6cc"), 0.8f);
        p.Cut("-12,-12! 12,-12! 12,22! -12,22!", Hex("#2e3e66"), () =>
        {
            p.F("-12,-12! -6,-12! -6,22! -12,22!", Hex("#24314f"));
            p.F("-2,-8! 6,-8! 6,12! -2,12!", Hex("#e8dcc0"));
            p.Ln("M0 -5h4M0 -1h4M0 3h3", Print, 0.6f);
        });
        p.Ln("M-9 -9v2M-9 -1v2M-9 7v2M-9 15v2", Hex("#e8dcc0"), 0.9f);
    });

    public static readonly SKRect BookBox = new(-30, -30, 30, 36);

    /// <summary>The same book held open in both hands to read: two pages of columns, the mark drawn in one margin.</summary>
    public static void BookOpen(Pen p) => p.At(2, 0, 80, 1, 1, () =>
    {
        p.O("-22,-14! 0,-12! 22,-14! 22,12! 0,14! -22,12!", Hex("#2e3e66"), 1);
        p.O("-20,-12! 0,-10! 20,-12! 20,10! 0,12! -20,10!", Hex("#f2e8cc"), 0.8f);
        for (float x = -17; x < 19; x += 4)
            if (x is < -2 or > 2) p.Ln($"M{Heads.F(x)} -7v14", Print, 0.6f, 0.8f);
        // the mark in the margin, in red, as the temple's hands drew it
        p.F("-18,-4! -19.8,-5.3 -20,-7.3 -19.2,-9.2 -18.8,-7.4 -18.1,-6.5 -17.8,-8.6 -17,-10.4 -16.7,-8.2 -16.5,-6.8 -15.6,-8.2 -15.1,-6.5 -16,-4.7", Vermilion);
        p.Ln("M0 -10V12", Hex("#b8aa88"), 0.8f);
    });

    public static readonly SKRect BookOpenBox = new(-30, -34, 34, 34);

    /// <summary>A stub of chalk between finger and thumb.</summary>
    public static void Chalk(Pen p) => p.At(2, 2, -30, 1, 1, () => p.O("-2,-7! 2,-7! 2,5! -2,5!", Hex("#f4f1e8"), 0.7f));

    /// <summary>A pencil, its point toward the page.</summary>
    public static void Pencil(Pen p) => p.At(1, 2, 20, 1, 1, () =>
    {
        p.O("-1.6,-14! 1.6,-14! 1.6,12! 0,17! -1.6,12!", Hex("#c79a3a"), 0.7f);
        p.F("-1.6,12! 1.6,12! 0,17!", Hex("#e8d2a8"));
        p.F("-1.6,-14! 1.6,-14! 1.6,-11! -1.6,-11!", Hex("#c24a3a"));
    });

    /// <summary>The temple's arm band folded in the hand before it is tied on: purple, the white wheel showing.</summary>
    public static void ArmBandFolded(Pen p) => p.At(2, 2, -8, 1, 1, () =>
    {
        p.O("-10,-5! 10,-5! 10,7! -10,7!", Hex("#5e3a82"), 0.9f);
        p.Ln("M0 -3A3 3 0 1 1 0 3A3 3 0 1 1 0 -3", Hex("#f3ecdc"), 0.9f);
        p.Cut("8,4 11,5 9,16 6,15", Hex("#4a2e66"));
    });

    /// <summary>A small cloth purse, its mouth drawn shut.</summary>
    public static void Purse(Pen p)
    {
        p.Cut("-6,-2! 6,-2! 10,6 10,14 6,18 -6,18 -10,14 -10,6", Hex("#6a4a6a"), () => p.B("-9,2 0,4 9,2", Hex("#d7ac52"), 1.4f));
        p.O("-3,-6! 3,-6! 4,-1! -4,-1!", Hex("#6a4a6a"), 0.7f);
    }

    /// <summary>
    /// A lacquered rice bowl with a heap of rice and the chopsticks laid in it, held level on the fist at a meal. The
    /// prop bone runs along the forearm with its +x up, so the bowl is painted standing on its foot and turned a quarter.
    /// </summary>
    public static void Bowl(Pen p) => p.At(2, 0, 90, 1, 1, () =>
    {
        p.Ln("M-4 -22L26 -36M0 -20L28 -31", Hex("#8a5a34"), 1.3f);
        p.O("-13,-13 -9,-21 0,-24 9,-21 13,-13!", Hex("#f8f4ea"), 0.9f);
        p.O("-16,-13! 16,-13! 12,-3 5,1 -5,1 -12,-3", Hex("#2a1a22"), 1);
        p.B("-15,-11 0,-9.5 15,-11", Hex("#b33a30"), 1.2f);
        p.O("-5,1! 5,1! 4,4! -4,4!", Hex("#2a1a22"), 0.7f);
    });

    public static readonly SKRect BowlBox = new(-12, -44, 40, 30);

    /// <summary>The New Year's meat wrapped in bamboo bark, hanging from the fist by its string.</summary>
    public static void Meat(Pen p) => p.At(0, -10.8f, () => Vorarur.Parcel(p));

    /// <summary>
    /// A telephone's earpiece as it comes off the hook: the stem crosswise in the fist, the cup up. At the ear the
    /// knuckles point back and the cup would face the floor, so the ear has its own drawing with the cup turned up.
    /// </summary>
    public static void Receiver(Pen p) => p.At(0, 0, -80, 1, 1, () => Earpiece(p));

    /// <summary>The earpiece held to the ear: the cup above the fist against the head, the stem and its cord below.</summary>
    public static void ReceiverAtEar(Pen p) => p.At(0, 0, 80, 1, 1, () => Earpiece(p));

    public static readonly SKRect ReceiverBox = new(-48, -24, 48, 24);

    // Drawn along its stem, cup toward +y. Big enough that the cup and the stem's end show past the fist, and ringed in
    // nickel so the black cup still reads against black hair.
    static void Earpiece(Pen p)
    {
        p.Ln("M0 -18C-2 -28 -9 -30 -7 -38S1 -44 -4 -46", Hex("#4a3e36"), 1.6f);
        p.O("-3.2,-19! 3.2,-19! 4,27! -4,27!", Bakelite, 0.9f);
        p.O("-10,27! 10,27! 8,36! -8,36!", Bakelite, 0.9f);
        p.Ln("M-9.5 28H9.5", Hex("#dedbe6"), 2.2f);
        p.Ln("M-9 30L-7.5 35", Hex("#5a5464"), 1.2f);
        p.Ln("M-7.5 35.5H7.5", Hex("#8e8a98"), 1.1f);
        p.Ln("M1.6 -16L2 24", Hex("#6a6272"), 1.1f);
    }

    /// <summary>A closed folding fan.</summary>
    public static void Fan(Pen p) => p.Cut("-2,-5! 3,-5! 5,30! 1,32! -3,30!", Hex("#e8d8b0"), () => p.Ln("M1 -3L1 30", Hex("#8a6a38"), 0.8f));

    /// <summary>A rolled star chart, carried crosswise.</summary>
    public static void Chart(Pen p) => p.At(1, -1, 80, 1, 1, () =>
    {
        p.O("-18,-4! 18,-4! 18,4! -18,4!", Hex("#efe2c0"), 1);
        p.E(-18, 0, 2.2f, 4, Hex("#d9c8a0"));
        p.Ln("M-10 -4V4M10 -4V4", Hex("#2a4a7a"), 1.2f);
    });

    public static readonly SKRect TeacupBox = new(-28, -26, 26, 26);

    /// <summary>
    /// A tall cup of tea held up before the chest, the fist round its foot. Held so the hand points up and forward,
    /// about 115 degrees from hanging, so the cup is painted standing and turned by as much to stay upright.
    /// </summary>
    public static void Teacup(Pen p) => p.At(0, 0, 115, 1.2f, 1.2f, () =>
    {
        // a pale glaze with a blue band, so it reads against any sleeve
        SKColor glaze = Hex("#ece4d2"), foot = Hex("#b89a74");
        p.Cut("-7,-13! 7,-13! 6,6 4.5,8! -4.5,8! -6,6", glaze, () =>
        {
            p.F("-8,-14! -2,-14! -2.5,9! -8,9!", Hex("#c8bea8"), 0.6f);
            p.F("-8,-7! 8,-7! 8,-4! -8,-4!", Hex("#4a6a9a"));
            p.F("-8,4! 8,4! 8,10! -8,10!", foot);
        });
        p.E(0, -13, 7, 1.8f, Hex("#6a8a52"));
    });

    public static readonly SKRect BagBox = new(-62, -16, 34, 72);

    /// <summary>
    /// A leather bag carried at the side by its handle: the handle in the fist, the bag hanging below it. Held at the
    /// side the hand is turned 30 degrees forward of plumb, so the bag is painted turned back by as much and hangs
    /// straight down.
    /// </summary>
    public static void Bag(Pen p) => p.At(0, 0, 30, 1, 1, () =>
    {
        SKColor leather = Hex("#6e4a34"), shade = Hex("#4e3224"), brass = Hex("#d7ac52");
        p.Cut("M-9 14C-9 -4 9 -4 9 14L5 14C5 2 -5 2 -5 14Z", shade);
        p.Cut("-30,16! 30,16! 33,26 32,50 28,56! -28,56! -32,50 -33,26", leather, () =>
        {
            p.F("-40,42! 40,42! 40,60! -40,60!", shade, 0.55f);
            p.Dashed("M-28 51H28", Hex("#c8a07a"), 0.8f, 2.2f, 2);
        }, () =>
        {
            // the flap over the top, and the brass clasp that shuts it
            p.O("-31,15! 31,15! 32,30 0,34 -32,30", shade, 1);
            p.B("-26,24 0,27 26,24", Hex("#8a6246"), 1.2f);
            p.O("-4,28! 4,28! 4,36! -4,36!", brass, 0.8f);
        });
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
