using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>
/// Where a picture holds paint: rectangles of its pixels, in cells of a few dozen, outside which every pixel is fully
/// transparent, and whether every pixel is fully covered. A tree on a tall canvas is mostly air; drawing only its
/// painted cells spares the renderer blending nothing over the frame, pixel after pixel. A cell counts as empty only
/// when the pixel ring around it is empty too, so no filtered edge of the paint is lost where the cells are cut.
/// </summary>
public readonly record struct PaintedCover(bool IsOpaque, IReadOnlyList<RectangleF> Cells)
{
    public const int CellPixels = 32;

    /// <summary>The cover of premultiplied pixels, bytes R, G, B, A: the alpha is the top byte of each word.</summary>
    public static PaintedCover Of(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var opaque = true;
        foreach (var p in pixels)
            if (p < 0xFF00_0000)
            {
                opaque = false;
                break;
            }
        if (opaque) return new(true, [new RectangleF(0, 0, width, height)]);

        int across = (width + CellPixels - 1) / CellPixels, down = (height + CellPixels - 1) / CellPixels;
        var cells = new List<RectangleF>();
        // Runs of painted cells row by row; a run the row before had at the same columns grows down instead.
        var open = new Dictionary<(int From, int To), int>();
        var still = new Dictionary<(int From, int To), int>();
        for (var row = 0; row < down; row++)
        {
            still.Clear();
            for (var column = 0; column < across;)
            {
                if (!Painted(pixels, width, height, column, row))
                {
                    column++;
                    continue;
                }
                var from = column;
                while (column < across && Painted(pixels, width, height, column, row)) column++;
                var run = (from, column);
                float x0 = from * CellPixels, x1 = Math.Min(width, column * CellPixels);
                float y0 = row * CellPixels, y1 = Math.Min(height, (row + 1) * CellPixels);
                if (open.TryGetValue(run, out var index))
                {
                    var above = cells[index];
                    cells[index] = above with { Height = y1 - above.Y };
                }
                else
                {
                    index = cells.Count;
                    cells.Add(new RectangleF(x0, y0, x1 - x0, y1 - y0));
                }
                still[run] = index;
            }
            (open, still) = (still, open);
        }
        return new(false, cells);
    }

    static bool Painted(ReadOnlySpan<uint> pixels, int width, int height, int column, int row)
    {
        int x0 = Math.Max(0, column * CellPixels - 1), x1 = Math.Min(width, (column + 1) * CellPixels + 1);
        int y0 = Math.Max(0, row * CellPixels - 1), y1 = Math.Min(height, (row + 1) * CellPixels + 1);
        for (var y = y0; y < y1; y++)
            foreach (var p in pixels.Slice(y * width + x0, x1 - x0))
                if (p >= 0x0100_0000) return true;
        return false;
    }
}
