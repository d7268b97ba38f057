using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>
/// What of the view is hidden already, walking a frame from its front to its back: tiles of a few pixels, each hidden
/// once every pixel in it lies under solid paint drawn in front at full opacity. A picture behind is then drawn only
/// where it may still show: whole when nothing hides it, else in the runs of tiles left open, row by row. Pixels are
/// counted as the rasteriser fills them, by their centres, so a tile is hidden only when nothing of it can show, and
/// what is drawn meets what is skipped on tile lines, with no pixel drawn twice or missed.
/// </summary>
sealed class Occlusion
{
    public const int TilePixels = 8;
    int width, height, across, down;
    bool[] hidden = [];
    // Pixels of each tile covered by the item being walked: its solid cells never overlap, so none counts twice.
    int[] covered = [];
    readonly List<int> touched = [];
    readonly List<(int From, int To, int Index)> open = [], still = [];

    /// <summary>A new frame of that many pixels, nothing hidden yet.</summary>
    public void Reset(int pixelsAcross, int pixelsDown)
    {
        (width, height) = (pixelsAcross, pixelsDown);
        (across, down) = ((width + TilePixels - 1) / TilePixels, (height + TilePixels - 1) / TilePixels);
        if (hidden.Length < across * down)
        {
            hidden = new bool[across * down];
            covered = new int[across * down];
        }
        Array.Clear(hidden, 0, across * down);
    }

    /// <summary>The pixels whose centres lie in the rectangle, within the view: [x0, x1) × [y0, y1).</summary>
    (int X0, int Y0, int X1, int Y1) Pixels(RectangleF r) =>
        (Math.Max(0, (int)MathF.Ceiling(r.X - 0.5f)), Math.Max(0, (int)MathF.Ceiling(r.Y - 0.5f)),
            Math.Min(width, (int)MathF.Ceiling(r.Right - 0.5f)), Math.Min(height, (int)MathF.Ceiling(r.Bottom - 0.5f)));

    /// <summary>
    /// Solid paint of the item being walked over these pixels. The tiles it covers whole are hidden at once (the
    /// item's own cells never overlap, so nothing else of it is drawn there); only those along its edges are counted.
    /// </summary>
    public void Cover(RectangleF r)
    {
        var (x0, y0, x1, y1) = Pixels(r);
        if (x1 <= x0 || y1 <= y0) return;
        int left = x0 / TilePixels, right = (x1 - 1) / TilePixels, top = y0 / TilePixels, bottom = (y1 - 1) / TilePixels;
        // The tiles wholly inside: a tile at the view's right or bottom edge is whole up to the edge.
        int inLeft = (x0 + TilePixels - 1) / TilePixels, inRight = x1 == width ? right : x1 / TilePixels - 1;
        int inTop = (y0 + TilePixels - 1) / TilePixels, inBottom = y1 == height ? bottom : y1 / TilePixels - 1;
        for (var ty = top; ty <= bottom; ty++)
        {
            if (ty >= inTop && ty <= inBottom && inLeft <= inRight)
            {
                hidden.AsSpan(ty * across + inLeft, inRight - inLeft + 1).Fill(true);
                if (left < inLeft) Count(left, ty, x0, y0, x1, y1);
                if (right > inRight) Count(right, ty, x0, y0, x1, y1);
                continue;
            }
            for (var tx = left; tx <= right; tx++) Count(tx, ty, x0, y0, x1, y1);
        }
    }

    /// <summary>Adds the pixels of [x0, x1) × [y0, y1) in the tile to its count for the item.</summary>
    void Count(int tx, int ty, int x0, int y0, int x1, int y1)
    {
        var t = ty * across + tx;
        if (hidden[t]) return;
        if (covered[t] == 0) touched.Add(t);
        covered[t] += (Math.Min(y1, (ty + 1) * TilePixels) - Math.Max(y0, ty * TilePixels))
            * (Math.Min(x1, (tx + 1) * TilePixels) - Math.Max(x0, tx * TilePixels));
    }

    /// <summary>The item being walked is done: the tiles its solid paint covers whole hide what lies behind.</summary>
    public void EndItem()
    {
        foreach (var t in touched)
        {
            int tx = t % across, ty = t / across;
            var pixels = (Math.Min(width, (tx + 1) * TilePixels) - tx * TilePixels) * (Math.Min(height, (ty + 1) * TilePixels) - ty * TilePixels);
            if (covered[t] == pixels) hidden[t] = true;
            covered[t] = 0;
        }
        touched.Clear();
    }

    /// <summary>Whether nothing of the rectangle can show.</summary>
    public bool Hides(RectangleF r)
    {
        var (x0, y0, x1, y1) = Pixels(r);
        if (x1 <= x0 || y1 <= y0) return true;
        int left = x0 / TilePixels, right = (x1 - 1) / TilePixels;
        for (var ty = y0 / TilePixels; ty <= (y1 - 1) / TilePixels; ty++)
            if (Row(ty, left, right).Contains(false)) return false;
        return true;
    }

    /// <summary>The tiles of one row from left to right, both included.</summary>
    ReadOnlySpan<bool> Row(int ty, int left, int right) => hidden.AsSpan(ty * across + left, right - left + 1);

    /// <summary>
    /// The parts of the rectangle that may still show, added to the list: the rectangle itself when nothing hides
    /// it, else the runs of open tiles row by row, a run the row above had at the same tiles growing down instead.
    /// </summary>
    public void Open(RectangleF r, List<RectangleF> parts)
    {
        var (x0, y0, x1, y1) = Pixels(r);
        if (x1 <= x0 || y1 <= y0) return;
        int left = x0 / TilePixels, right = (x1 - 1) / TilePixels, top = y0 / TilePixels, bottom = (y1 - 1) / TilePixels;
        if (!AnyHidden(left, top, right, bottom))
        {
            parts.Add(r);
            return;
        }
        open.Clear();
        for (var ty = top; ty <= bottom; ty++)
        {
            still.Clear();
            float rowTop = ty == top ? r.Y : ty * TilePixels, rowBottom = ty == bottom ? r.Bottom : (ty + 1) * TilePixels;
            var row = Row(ty, left, right);
            for (var at = 0; at < row.Length;)
            {
                // The next run of open tiles in the row: [from, tx).
                var skip = row[at..].IndexOf(false);
                if (skip < 0) break;
                var from = left + at + skip;
                var length = row[(at + skip)..].IndexOf(true);
                at += skip + (length < 0 ? row.Length - at - skip : length);
                var tx = left + at;
                var index = OpenAt(from, tx);
                if (index >= 0)
                {
                    var above = parts[open[index].Index];
                    parts[open[index].Index] = above with { Height = rowBottom - above.Y };
                    still.Add(open[index]);
                    continue;
                }
                float runLeft = from == left ? r.X : from * TilePixels, runRight = tx > right ? r.Right : tx * TilePixels;
                still.Add((from, tx, parts.Count));
                parts.Add(new RectangleF(runLeft, rowTop, runRight - runLeft, rowBottom - rowTop));
            }
            open.Clear();
            open.AddRange(still);
        }
    }

    int OpenAt(int from, int to)
    {
        for (var i = 0; i < open.Count; i++)
            if (open[i].From == from && open[i].To == to) return i;
        return -1;
    }

    bool AnyHidden(int left, int top, int right, int bottom)
    {
        for (var ty = top; ty <= bottom; ty++)
            if (Row(ty, left, right).Contains(true)) return true;
        return false;
    }
}
