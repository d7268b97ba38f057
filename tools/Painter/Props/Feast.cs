using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>What Marie puts on the party's table: the round tub of sushi, seen from a little above.</summary>
public static class Feast
{
    public static IEnumerable<Prop> Defs()
    {
        // Pivot at the middle of its foot, where it stands on the table.
        yield return new Prop("props", "sushi-tub", new(-0.7f, -0.55f, 0.7f, 0.1f), SushiTub, "interior");
    }

    static void SushiTub(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var lacquer = Mix(Cast.Sushi.Lacquer, p.Light, 0.08f);
        var dark = Mix(Cast.Sushi.LacquerDark, Black, 0.1f);
        // the drum's side, then its top seen a little from above
        Fill.Solid(c, "-50,-26! 50,-26! 47,0! -47,0!", Black);
        Fill.Rect(c, -47, -24, 94, 22, Fill.V(-24, -2, lacquer, dark));
        Fill.Line(c, -47, -10, 47, -10, Mix(Hex("#c89a4a"), p.Light, 0.2f).A(0.7f), 1.6f);
        Fill.Ellipse(c, 0, -26, 52, 11, Black);
        Fill.Ellipse(c, 0, -26, 49, 9, dark);
        Fill.Ellipse(c, 0, -27, 44, 7, Mix(Cast.Sushi.Rice, p.Wall, 0.15f));
        // two rows of nigiri, the back row higher, a leaf between the kinds
        var kinds = new[] { Cast.Sushi.Tuna, Cast.Sushi.Egg, Cast.Sushi.Prawn, Cast.Sushi.Tuna, Cast.Sushi.Egg };
        foreach (var (row, y, n) in new[] { (0, -32f, 5), (1, -27f, 5) })
            for (int i = 0; i < n; i++)
            {
                float x = -34 + i * 17 + row * 4 + r.U(-1, 1);
                Fill.Solid(c, $"{x - 7},{y + 3}! {x - 6},{y - 3} {x + 6},{y - 3} {x + 7},{y + 3}!", Black);
                Fill.Solid(c, $"{x - 6},{y + 2}! {x - 5},{y - 2} {x + 5},{y - 2} {x + 6},{y + 2}!", Cast.Sushi.Rice);
                Fill.Solid(c, $"{x - 7},{y - 2}! {x - 4},{y - 6} {x + 4},{y - 6} {x + 7},{y - 2}!", Mix(kinds[(i + row * 2) % kinds.Length], p.Light, 0.1f));
            }
        Fill.Solid(c, "-14,-36! -6,-40 -4,-30! -12,-28!", Cast.Sushi.Leaf);
        Fill.Solid(c, "16,-36! 24,-40 26,-30! 18,-28!", Cast.Sushi.Leaf);
    }
}
