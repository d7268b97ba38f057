using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What the office's scenes put in the room beyond its set: the old books Keiji brought up from the storeroom, piled on
/// a low cabinet, and one of them on its own (the pile Yuki throws down falls as single books); her feather duster laid
/// down; Vorarur's felt hat put on a desk. Stitched Japanese books lie flat, so a pile shows their fore-edges: thin
/// covers of faded indigo, ochre and tea brown round a block of yellowed paper. Painted indoors only, in points; an
/// adult is 324 points tall.
/// </summary>
public static class OfficeThings
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "cabinet-low", new(-1.3f, -1.7f, 1.3f, 0.1f), Cabinet, "interior") { Stands = true };
        yield return new Prop("props", "old-books", new(-0.8f, -0.9f, 0.8f, 0.05f), Pile, "interior");
        yield return new Prop("props", "old-book", new(-0.5f, -0.12f, 0.5f, 0.3f), s => { s.InPoints(); Book(s, 0, 0, 40, 16, Covers[0], tag: true); }, "interior");
        yield return new Prop("props", "duster-laid", new(-0.7f, -0.25f, 0.7f, 0.05f), Duster, "interior");
        yield return new Prop("props", "hat-laid", new(-0.6f, -0.45f, 0.6f, 0.05f), Hat, "interior");
    }

    static readonly SKColor[] Covers = [Hex("#3e4e6e"), Hex("#a88a4a"), Hex("#6a4a36"), Hex("#4e5a4a")];
    static readonly SKColor Pages = Hex("#d9c9a0"), Thread = Hex("#ece4cc");

    /// <summary>
    /// One book lying flat, its fore-edge toward us, centred on (x, y): the cover's edge above and below the page block,
    /// the page lines, a mould stain here and there and, on some, the paper tag with its title hanging over the edge.
    /// </summary>
    static void Book(Sketch s, float x, float y, float halfWidth, float height, SKColor cover, bool tag)
    {
        var (c, r) = (s.C, s.R);
        float l = x - halfWidth, t = y - height / 2;
        Fill.Rect(c, l - 1.5f, t - 1.5f, 2 * halfWidth + 3, height + 3, Black, 2);
        Fill.Rect(c, l, t, 2 * halfWidth, height, cover, 1.5f);
        Fill.Rect(c, l + 2, t + 2.4f, 2 * halfWidth - 3, height - 4.8f, Pages);
        for (var k = t + 4; k < t + height - 3; k += 2.2f) Fill.Line(c, l + 3, k, x + halfWidth - 2, k, Hex("#a89868").A(0.45f), 0.6f);
        if (r.Chance(0.6f)) Fill.Ellipse(c, x + r.U(-halfWidth * 0.6f, halfWidth * 0.6f), y, r.U(5, 12), height * 0.3f, Hex("#6a6a3a").A(0.25f));
        if (!tag) return;
        var tx = x + r.U(-halfWidth * 0.5f, halfWidth * 0.3f);
        Fill.Rect(c, tx - 1, t + height - 1, 11, 15, Black.A(0.8f), 1);
        Fill.Rect(c, tx, t + height, 9, 13, Thread, 1);
        Fill.Line(c, tx + 4.5f, t + height + 3, tx + 4.5f, t + height + 10, Hex("#3a3040").A(0.7f), 1.2f);
    }

    /// <summary>A heap of them, none quite square on the one below, tied round with a frayed string.</summary>
    static void Pile(Sketch s)
    {
        var r = s.R;
        s.InPoints();
        float y = 0;
        for (int i = 0; i < 6; i++)
        {
            float h = r.U(9, 14), w = r.U(52, 66);
            Book(s, r.U(-6, 6), y - h / 2 - 1.5f, w, h, Mix(Covers[i % Covers.Length], Pages, r.U(0.05f, 0.3f)), tag: i % 2 == 0);
            y -= h + 3;
        }
        Fill.Line(s.C, -14, y, -12, 0, Hex("#8a7a5a"), 2);
        Fill.Line(s.C, 18, y, 20, 0, Hex("#8a7a5a"), 2);
    }

    /// <summary>A waist-high cabinet of dark wood with sliding doors, ledgers standing on end behind the one left open.</summary>
    static void Cabinet(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -112, -146, 224, 146, Black, 3);
        Fill.Rect(c, -108, -142, 216, 138, Fill.V(-142, -4, p.Wood, p.WoodDark));
        Fill.Rect(c, -116, -152, 232, 10, Mix(p.WoodLight, p.Light, 0.2f), 2);
        // the left door slid across, so the right bay stands open on its ledgers
        Fill.Rect(c, -100, -132, 98, 118, Mix(p.Wood, p.WoodLight, 0.3f), 2);
        Fill.Rect(c, -58, -80, 14, 5, p.WoodDark, 2);
        Fill.Rect(c, 4, -132, 96, 118, Mix(p.WoodDark, Black, 0.4f));
        for (float x = 8; x < 94;)
        {
            float w = r.U(10, 16), h = r.U(78, 100);
            var col = Mix(r.Pick(Hex("#5a3a30"), Hex("#2e3a52"), Hex("#4a4a3a")), p.Wall, 0.25f);
            Fill.Rect(c, x, -14 - h, w - 1.5f, h, col, 1);
            Fill.Rect(c, x + 2, -14 - h + 10, w - 5, 8, Mix(col, Pages, 0.5f));
            x += w;
        }
        Fill.Rect(c, -108, -14, 216, 10, p.WoodDark);
    }

    /// <summary>Her feather duster laid down: a lacquered handle, the dark cockerel feathers fanned at its end.</summary>
    static void Duster(Sketch s)
    {
        var (c, r) = (s.C, s.R);
        s.InPoints();
        Fill.Line(c, -58, -5, 6, -6, Black, 5);
        Fill.Line(c, -58, -5, 6, -6, Hex("#7a3a2a"), 3);
        for (int i = 0; i < 14; i++)
        {
            float a = r.U(-0.35f, 0.35f), len = r.U(40, 56);
            var tip = new SKPoint(6 + len * MathF.Cos(a), -8 + len * MathF.Sin(a) * 0.5f - 4);
            Fill.Line(c, 4, -7, tip.X, tip.Y, Mix(Hex("#2a2a30"), Hex("#6a5a40"), r.U(0, 0.5f)), r.U(3, 5));
        }
    }

    /// <summary>His dark felt hat put down crown up, the band round it, the brim resting on the desk.</summary>
    static void Hat(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        SKColor felt = Hex("#34302e"), band = Hex("#1a1614");
        using (var brim = Spline.Closed("-50,-2 -40,-9 0,-12 40,-9 50,-2 40,2 0,3 -40,2")) { Fill.Stroke(c, brim, Black, 2.4f); Fill.Solid(c, brim, felt); }
        using (var crown = Spline.Closed("-28,-8! -30,-24 -24,-36 -8,-40 0,-34 8,-40 24,-36 30,-24 28,-8!")) { Fill.Stroke(c, crown, Black, 2.4f); Fill.Solid(c, crown, felt); }
        Fill.Rect(c, -29, -16, 58, 7, band, 1);
        Fill.Line(c, -20, -34, -4, -37, Hex("#5a5450").A(0.7f), 2);
    }
}
