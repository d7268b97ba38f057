using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>
/// Where a picture holds paint: rectangles of its pixels, in cells of a few dozen, outside which every pixel is fully
/// transparent, and whether every pixel is fully covered. A tree on a tall canvas is mostly air; drawing only its
/// painted cells spares the renderer blending nothing over the frame, pixel after pixel. A cell counts as empty only
/// when the pixel ring around it is empty too, so no filtered edge of the paint is lost where the cells are cut. The
/// solid cells are those where every pixel, and the ring around, is fully covered: drawn at full opacity, they hide
/// whatever lies behind them, however the picture is filtered.
/// </summary>
public readonly record struct PaintedCover(bool IsOpaque, IReadOnlyList<RectangleF> Cells, IReadOnlyList<RectangleF> Solid)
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
        if (opaque) return new(true, [new RectangleF(0, 0, width, height)], [new RectangleF(0, 0, width, height)]);
        return new(false, Runs(pixels, width, height, solid: false), Runs(pixels, width, height, solid: true));
    }

    /// <summary>Painted (or solid) cells joined into rectangles, row by row.</summary>
    static List<RectangleF> Runs(ReadOnlySpan<uint> pixels, int width, int height, bool solid)
    {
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
                if (!Holds(pixels, width, height, column, row, solid))
                {
                    column++;
                    continue;
                }
                var from = column;
                while (column < across && Holds(pixels, width, height, column, row, solid)) column++;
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
        return cells;
    }

    /// <summary>Whether the cell and its ring hold any paint at all, or (solid) nothing but full cover.</summary>
    static bool Holds(ReadOnlySpan<uint> pixels, int width, int height, int column, int row, bool solid)
    {
        int x0 = Math.Max(0, column * CellPixels - 1), x1 = Math.Min(width, (column + 1) * CellPixels + 1);
        int y0 = Math.Max(0, row * CellPixels - 1), y1 = Math.Min(height, (row + 1) * CellPixels + 1);
        for (var y = y0; y < y1; y++)
            foreach (var p in pixels.Slice(y * width + x0, x1 - x0))
                if (solid ? p < 0xFF00_0000 : p >= 0x0100_0000) return !solid;
        return solid;
    }
}
