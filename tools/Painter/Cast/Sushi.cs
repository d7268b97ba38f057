using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The round lacquered tub of sushi Marie carries up to Vorarur's room and sets on the table. It is one tub, painted
/// by one hand: in her hand it is the same drum, seen from the side and a little from above as it is on the table,
/// held level on the fist. The prop bone runs along the forearm with its +x up, so the carried tub is the table's
/// turned a quarter, its foot just over the fist.
/// </summary>
public static class Sushi
{
    public static readonly SKRect Box = new(-8, -56, 46, 56);

    public static readonly SKColor Lacquer = Hex("#a8302a"), LacquerDark = Hex("#5a1c1c"), Rice = Hex("#f6f1e4"),
        Tuna = Hex("#c8403c"), Egg = Hex("#f0c850"), Prawn = Hex("#f08a5a"), Leaf = Hex("#5a9a4a");

    public static void Carried(Pen p)
    {
        p.C.Save();
        p.C.Translate(2, 0);
        p.C.RotateDegrees(90);
        Tub(p.C, null);
        p.C.Restore();
    }

    /// <summary>
    /// The tub standing on its foot at 0,0 (y down, in points). On the table it takes the room's light
    /// (<paramref name="room"/>); in her hand it is painted plain, since the game lights the cast.
    /// </summary>
    public static void Tub(SKCanvas c, Palette? room)
    {
        SKColor Lit(SKColor col, float k) => room is null ? col : Mix(col, room.Light, k);
        var lacquer = Lit(Lacquer, 0.08f);
        var dark = Mix(LacquerDark, Black, 0.1f);
        // the drum's side, then its top seen a little from above
        Fill.Solid(c, "-50,-26! 50,-26! 47,0! -47,0!", Black);
        Fill.Rect(c, -47, -24, 94, 22, Fill.V(-24, -2, lacquer, dark));
        Fill.Line(c, -47, -10, 47, -10, Lit(Hex("#c89a4a"), 0.2f).A(0.7f), 1.6f);
        Fill.Ellipse(c, 0, -26, 52, 11, Black);
        Fill.Ellipse(c, 0, -26, 49, 9, dark);
        Fill.Ellipse(c, 0, -27, 44, 7, Mix(Rice, room?.Wall ?? LacquerDark, 0.15f));
        // two rows of nigiri, the back row higher, a leaf between the kinds
        var kinds = new[] { Tuna, Egg, Prawn, Tuna, Egg };
        foreach (var (row, y) in new[] { (0, -32f), (1, -27f) })
            for (int i = 0; i < kinds.Length; i++)
            {
                float x = -34 + i * 17 + row * 4;
                Fill.Solid(c, $"{x - 7},{y + 3}! {x - 6},{y - 3} {x + 6},{y - 3} {x + 7},{y + 3}!", Black);
                Fill.Solid(c, $"{x - 6},{y + 2}! {x - 5},{y - 2} {x + 5},{y - 2} {x + 6},{y + 2}!", Rice);
                Fill.Solid(c, $"{x - 7},{y - 2}! {x - 4},{y - 6} {x + 4},{y - 6} {x + 7},{y - 2}!", Lit(kinds[(i + row * 2) % kinds.Length], 0.1f));
            }
        Fill.Solid(c, "-14,-36! -6,-40 -4,-30! -12,-28!", Leaf);
        Fill.Solid(c, "16,-36! 24,-40 26,-30! 18,-28!", Leaf);
    }
}
