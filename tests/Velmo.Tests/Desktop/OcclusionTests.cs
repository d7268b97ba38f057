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
}
