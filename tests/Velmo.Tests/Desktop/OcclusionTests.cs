using Velmo.Desktop;
using Velmo.Engine;

namespace Velmo.Tests.Desktop;

/// <summary>
/// Walking a frame from the front, what solid paint covers whole tiles hides what lies behind: never a pixel that
/// could still show, and what is left open is drawn in runs that meet the hidden part on tile lines.
/// </summary>
public class OcclusionTests
{
    const int T = Occlusion.TilePixels;

    static Occlusion Frame(params RectangleF[][] items)
    {
        var occlusion = new Occlusion();
        occlusion.Reset(10 * T, 6 * T);
        foreach (var solids in items)
        {
            foreach (var r in solids) occlusion.Cover(r);
            occlusion.EndItem();
        }
        return occlusion;
    }

    [Fact]
    public void What_lies_behind_solid_paint_is_left_out_and_the_rest_is_drawn_in_runs_of_open_tiles()
    {
        // A wall over the middle four columns of tiles, its edges off the tile lines.
        var occlusion = Frame([new RectangleF(2 * T - 3, -5, 4 * T + 6, 10 * T)]);
        Assert.True(occlusion.Hides(new RectangleF(2 * T + 1, 1, 3 * T, 4 * T)));
        Assert.False(occlusion.Hides(new RectangleF(T, 0, T + 2, T)));

        var parts = new List<RectangleF>();
        var behind = new RectangleF(5, 3.5f, 8 * T, 2 * T);
        occlusion.Open(behind, parts);
        // Two strips either side of the wall, each grown down over both rows; the outer edges are the picture's own.
        Assert.Equal([new RectangleF(5, 3.5f, 2 * T - 5, 2 * T), new RectangleF(6 * T, 3.5f, 8 * T + 5 - 6 * T, 2 * T)], parts);

        parts.Clear();
        var aside = new RectangleF(7 * T + 1, 0, 2 * T, T);
        occlusion.Open(aside, parts);
        Assert.Equal([aside], parts);
    }

    [Fact]
    public void A_tile_is_hidden_by_the_cells_of_one_picture_meeting_in_it_but_not_by_two_pictures_over_the_same_half()
    {
        var tile = new RectangleF(T, T, T, T);
        var oneTree = Frame([new RectangleF(T, T, T / 2f, T), new RectangleF(1.5f * T, T, T / 2f, T)]);
        Assert.True(oneTree.Hides(tile));
        var twoTrees = Frame([new RectangleF(T, T, T / 2f, T)], [new RectangleF(T, T, T / 2f, T)]);
        Assert.False(twoTrees.Hides(tile));
        // A pixel whose centre the paint misses leaves its tile open.
        var shy = Frame([new RectangleF(T + 0.6f, T, T, T)]);
        Assert.False(shy.Hides(tile));
    }

    [Fact]
    public void Random_frames_hide_and_open_exactly_the_tiles_their_pixels_say()
    {
        // A view whose right and bottom tiles are cut short, and paint that runs off it, off the tile lines, in
        // cells of one picture meeting edge to edge: every tile and every open part checked pixel by pixel.
        const int W = 10 * T + 3, H = 6 * T + 5;
        var random = new Random(13);
        float Coordinate(int most) => random.Next(-2 * 4, (most + T) * 4) / 4f;
        RectangleF Any()
        {
            float x = Coordinate(W), y = Coordinate(H);
            return new RectangleF(x, y, random.Next(1, 4 * 5 * T) / 4f, random.Next(1, 4 * 4 * T) / 4f);
        }
        static bool In(RectangleF r, int px, int py) => px + 0.5f >= r.X && px + 0.5f < r.Right && py + 0.5f >= r.Y && py + 0.5f < r.Bottom;

        for (var frame = 0; frame < 200; frame++)
        {
            var occlusion = new Occlusion();
            occlusion.Reset(W, H);
            var hidden = new bool[(W + T - 1) / T, (H + T - 1) / T];
            for (var item = 0; item < 4; item++)
            {
                // One picture's solid cells: a rectangle cut across into pieces that meet exactly.
                var whole = Any();
                var cut = whole.X + random.Next(0, (int)whole.Width + 1);
                RectangleF[] cells = cut > whole.X && cut < whole.Right
                    ? [whole with { Width = cut - whole.X }, whole with { X = cut, Width = whole.Right - cut }]
                    : [whole];
                foreach (var cell in cells) occlusion.Cover(cell);
                occlusion.EndItem();
                for (var tx = 0; tx < hidden.GetLength(0); tx++)
                    for (var ty = 0; ty < hidden.GetLength(1); ty++)
                    {
                        var all = true;
                        for (var px = tx * T; px < Math.Min(W, (tx + 1) * T); px++)
                            for (var py = ty * T; py < Math.Min(H, (ty + 1) * T); py++)
                                all &= cells.Any(c => In(c, px, py));
                        hidden[tx, ty] |= all;
                    }

                var behind = Any();
                var parts = new List<RectangleF>();
                occlusion.Open(behind, parts);
                var shows = false;
                for (var px = 0; px < W; px++)
                    for (var py = 0; py < H; py++)
                    {
                        var expected = In(behind, px, py) && !hidden[px / T, py / T];
                        shows |= expected;
                        Assert.True(parts.Count(p => In(p, px, py)) == (expected ? 1 : 0), $"frame {frame}, item {item}: pixel {px}, {py} of {behind}");
                    }
                Assert.Equal(!shows, occlusion.Hides(behind));
            }
        }
    }
}
