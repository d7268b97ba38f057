using Velmo.Desktop;
using Velmo.Engine;

namespace Velmo.Tests.Desktop;

/// <summary>
/// A picture is drawn only where it holds paint: its cells must take in every painted pixel and the ring a filtered
/// edge reaches, and leave out only air.
/// </summary>
public class PaintedCoverTests
{
    const uint Air = 0, Paint = 0xFF20_4060, Haze = 0x0100_0000;

    static uint[] Canvas(int width, int height, params (int X, int Y, int W, int H, uint Colour)[] blots)
    {
        var pixels = new uint[width * height];
        foreach (var (x, y, w, h, colour) in blots)
            for (var j = y; j < y + h; j++)
                for (var i = x; i < x + w; i++)
                    pixels[j * width + i] = colour;
        return pixels;
    }

    public static TheoryData<string, int, int, uint[]> Pictures => new()
    {
        // A trunk and a crown on a tall canvas, a faint haze and a dot either side of cell corners, nothing at all.
        { "tree", 100, 200, Canvas(100, 200, (40, 60, 20, 140, Paint), (10, 10, 80, 50, Paint)) },
        { "haze at the edge of a cell", 96, 96, Canvas(96, 96, (31, 31, 1, 1, Haze), (64, 95, 1, 1, Haze)) },
        { "empty", 70, 40, Canvas(70, 40) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_cells_hold_every_painted_pixel_and_its_ring_and_leave_out_only_air(string picture, int width, int height, uint[] pixels)
    {
        var cover = PaintedCover.Of(pixels, width, height);
        bool Inside(int x, int y) => cover.Cells.Any(c => x >= c.X && x < c.Right && y >= c.Y && y < c.Bottom);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (Inside(x, y)) continue;
                // A pixel left out, and every neighbour a filter would blend into it, is air.
                for (var j = Math.Max(0, y - 1); j <= Math.Min(height - 1, y + 1); j++)
                    for (var i = Math.Max(0, x - 1); i <= Math.Min(width - 1, x + 1); i++)
                        Assert.True(pixels[j * width + i] == Air, $"{picture}: ({x}, {y}) is left out beside paint at ({i}, {j})");
            }
        foreach (var (a, i) in cover.Cells.Select((c, i) => (c, i)))
            foreach (var b in cover.Cells.Skip(i + 1))
                Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"{picture}: {a} and {b} overlap");
        Assert.False(cover.IsOpaque);
        Assert.True(cover.Cells.Sum(c => c.Width * c.Height) < width * height, $"{picture}: nothing was left out");
    }

    [Fact]
    public void A_tree_is_drawn_in_two_rectangles_and_an_opaque_picture_whole()
    {
        var tree = PaintedCover.Of(Canvas(100, 200, (40, 60, 20, 140, Paint), (10, 10, 80, 50, Paint)), 100, 200);
        Assert.Equal([new RectangleF(0, 0, 96, 64), new RectangleF(32, 64, 32, 136)], tree.Cells);
        // Solid only where a cell and its ring are paint through and through: nowhere in the tree, and in a bank of
        // earth the rows clear of its edge.
        Assert.Empty(tree.Solid);
        var bank = PaintedCover.Of(Canvas(100, 100, (0, 0, 100, 70, Paint)), 100, 100);
        Assert.Equal([new RectangleF(0, 0, 100, 96)], bank.Cells);
        Assert.Equal([new RectangleF(0, 0, 100, 64)], bank.Solid);
        var wall = PaintedCover.Of(Canvas(50, 30, (0, 0, 50, 30, Paint)), 50, 30);
        Assert.True(wall.IsOpaque);
        Assert.Equal([new RectangleF(0, 0, 50, 30)], wall.Cells);
        Assert.Equal(wall.Cells, wall.Solid);
    }
}
