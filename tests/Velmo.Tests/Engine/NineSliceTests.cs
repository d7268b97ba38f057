/*
 * Checks how a sprite with borders is cut into pieces and spread over a box, and how those borders
 * are read from the YAML file beside a picture. Pieces draws one image on a CanvasTests.Hud and
 * turns the draw list into pairs of source and screen rectangles, which the drawing tests then
 * look up by source. The sidecar test needs no world and reads from MemoryContent.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class NineSliceTests
{
    // A 100 × 100 frame with borders of unequal widths, so a piece put in the wrong place shows.
    static readonly Sprite Frame = new("pictures/ui/frame.webp", new RectangleF(0, 0, 100, 100), new Vector2(50, 50)) { Slice = new Vector4(10, 20, 30, 40) };

    /// <summary>
    /// With anchor and pivot at zero, the box's top left corner lies exactly at the given point in
    /// the view. The screen rectangle comes from sending the corners of the source through the
    /// item's transform.
    /// </summary>
    static List<(RectangleF Source, RectangleF Screen)> Pieces(Sprite sprite, Vector2 size, Vector2 at)
    {
        var hud = new CanvasTests.Hud();
        hud.Element("frame", anchorMin: Vector2.Zero, pivot: Vector2.Zero, position: at, size: size).Add(new Image { Sprite = sprite });
        return hud.Frame().Items.Select(i =>
        {
            var a = Vector2.Transform(Vector2.Zero, i.Transform);
            var b = Vector2.Transform(new Vector2(i.Source.Width, i.Source.Height), i.Transform);
            return (i.Source, new RectangleF(a.X, a.Y, b.X - a.X, b.Y - a.Y));
        }).ToList();
    }

    /// <summary>
    /// The borders are 10 left, 20 top, 30 right and 40 bottom. That leaves a middle of 60 × 40 in
    /// the picture and of 260 × 140 in the box, since 300 - 40 = 260 and 200 - 60 = 140. The right
    /// column starts at 200 + 300 - 30 = 470.
    /// </summary>
    [Theory]
    // Which piece: its pixels in the picture, and where it lands in a 300 × 200 box at (200, 100).
    [InlineData("top left corner", 0, 0, 10, 20, 200, 100, 10, 20)]
    [InlineData("top right corner", 70, 0, 30, 20, 470, 100, 30, 20)]
    [InlineData("bottom left corner", 0, 60, 10, 40, 200, 260, 10, 40)]
    [InlineData("bottom right corner", 70, 60, 30, 40, 470, 260, 30, 40)]
    [InlineData("top edge, stretched across", 10, 0, 60, 20, 210, 100, 260, 20)]
    [InlineData("bottom edge, stretched across", 10, 60, 60, 40, 210, 260, 260, 40)]
    [InlineData("left edge, stretched down", 0, 20, 10, 40, 200, 120, 10, 140)]
    [InlineData("right edge, stretched down", 70, 20, 30, 40, 470, 120, 30, 140)]
    [InlineData("middle, stretched both ways", 10, 20, 60, 40, 210, 120, 260, 140)]
    public void A_frame_keeps_its_corners_and_stretches_its_edges_one_way_and_its_middle_both(
        string piece, float sx, float sy, float sw, float sh, float x, float y, float w, float h)
    {
        var pieces = Pieces(Frame, new Vector2(300, 200), new Vector2(200, 100));
        Assert.Equal(9, pieces.Count);
        // Looks the piece up by its exact source, so a wrong cut shows as zero matches and a
        // repeated one as two.
        var found = pieces.Where(p => p.Source == new RectangleF(sx, sy, sw, sh)).Select(p => p.Screen).ToList();
        Assert.True(found.Count == 1, $"the {piece} is drawn {found.Count} times");
        var screen = found[0];
        Assert.Equal(new[] { x, y, w, h }, new[] { screen.X, screen.Y, screen.Width, screen.Height }, new Near());
    }

    [Fact]
    public void A_box_smaller_than_the_borders_shrinks_them_alike_and_an_unsliced_picture_is_one_piece()
    {
        // 20 wide for borders of 10 + 30 halves them, and the top and bottom borders with them, so the corners keep
        // their shape: 10 + 20 of the 60 high, the right edge stretched down the 30 between, and no middle column.
        var pieces = Pieces(Frame, new Vector2(20, 60), Vector2.Zero);
        // Two columns by three rows.
        Assert.Equal(6, pieces.Count);
        var corner = pieces.Single(p => p.Source == new RectangleF(70, 60, 30, 40)).Screen;
        // Halved, the right border is 15 wide and the bottom one 20 high, so the corner starts at
        // 20 - 15 = 5 and 60 - 20 = 40.
        Assert.Equal(new[] { 5f, 40, 15, 20 }, new[] { corner.X, corner.Y, corner.Width, corner.Height }, new Near());
        var edge = pieces.Single(p => p.Source == new RectangleF(70, 20, 30, 40)).Screen;
        Assert.Equal(new[] { 5f, 10, 15, 30 }, new[] { edge.X, edge.Y, edge.Width, edge.Height }, new Near());

        // The same picture without borders: one piece, stretched over the whole box.
        var plain = Pieces(Frame with { Slice = Vector4.Zero }, new Vector2(300, 200), Vector2.Zero);
        Assert.Equal(new RectangleF(0, 0, 300, 200), plain.Single().Screen);
    }

    [Fact]
    public void The_sidecar_gives_the_borders_and_a_border_wider_than_the_picture_is_named()
    {
        // The sidecar for "ui/frame" is found at "pictures/ui/frame.yaml", so these keys must keep
        // that folder and ending.
        var content = new MemoryContent(new()
        {
            ["pictures/ui/frame.yaml"] = "size: [100, 80]\nslice: [10, 20, 30, 40]\n",
            ["pictures/ui/plain.yaml"] = "size: [100, 80]\n",
            ["pictures/ui/wide.yaml"] = "size: [100, 80]\nslice: [60, 0, 60, 0]\n",
        });
        var sidecars = new PictureSidecars(content);
        Assert.Equal(new Vector4(10, 20, 30, 40), sidecars.Get("ui/frame").Slice);
        Assert.False(sidecars.Get("ui/plain").IsSliced);
        // The left and right borders add up to 120 in a picture 100 wide. The message has to name
        // both the setting and the file, so that whoever wrote it can find it.
        var problem = Assert.Throws<ContentException>(() => sidecars.Get("ui/wide"));
        Assert.Contains("slice", problem.Message);
        Assert.Contains("wide.yaml", problem.Message);
    }

    /// <summary>
    /// Compares screen positions within a thousandth, since they pass through float transforms.
    /// </summary>
    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-3;
        /// <summary>
        /// Nearly equal numbers must share a hash code, and a constant is the simple way to
        /// guarantee that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
