/*
 * Checks where canvas elements land in the 1920 × 1080 view, in which order and tint they are
 * drawn, how labels break lines and how fades run. Hud sets up a World with one scene and a
 * canvas; Element adds positioned nodes to it, and Frame steps the world and hands back its draw
 * list. Placement tests read an element's rectangle straight from its transform through ViewRect,
 * while the others inspect the drawn items. Hud is also the base of the pointer and nine-slice
 * tests, so changes to its defaults move the numbers expected there.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class CanvasTests
{
    internal sealed class Hud
    {
        /// <summary>
        /// The scene "s" is registered with an empty builder, so what a test sees in it was added
        /// by Hud or by the test.
        /// </summary>
        public readonly World World = new(scenes: new SceneCatalog().Add("s", _ => { }), content: new FolderContent(TextFontTests.ContentFolder));
        public readonly Scene Scene;
        public readonly Canvas Canvas;

        public Hud(int sortOrder = 0)
        {
            // Loads at once, without a step, because the canvas is added to the scene on the next
            // line.
            Scene = World.Scenes.LoadSingleNow("s");
            Canvas = Scene.Add("hud").Add(new Canvas { SortOrder = sortOrder });
        }

        /// <summary>
        /// Without a parent the node goes directly under the canvas. A missing anchorMax falls back
        /// to anchorMin before the centre, so giving anchorMin alone pins the element to one point:
        /// (1, 1) ties it to the bottom right corner. With no arguments it is a centred 100 × 100
        /// box.
        /// </summary>
        public Node Element(string name, Node? parent = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
            Vector2? pivot = null, Vector2 position = default, Vector2? size = null)
        {
            var node = (parent ?? Canvas.Node).Add(new Node(name));
            var half = new Vector2(0.5f);
            node.Add(new UiRect
            {
                AnchorMin = anchorMin ?? half,
                AnchorMax = anchorMax ?? anchorMin ?? half,
                Pivot = pivot ?? half,
                AnchoredPosition = position,
                Size = size ?? new(100, 100),
            });
            return node;
        }

        public DrawList Frame(double seconds = 1 / 60.0)
        {
            World.Step(seconds);
            return World.Frame;
        }
    }

    /// <summary>
    /// Maps two opposite corners into the view, which describes the rectangle fully as long as
    /// nothing is rotated. Rounding to three decimals lets the tests compare exactly.
    /// </summary>
    static RectangleF ViewRect(Node node)
    {
        var m = node.Get<UiRect>()!.ToView(out var size);
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(size, m);
        return new RectangleF(MathF.Round(a.X, 3), MathF.Round(a.Y, 3), MathF.Round(b.X - a.X, 3), MathF.Round(b.Y - a.Y, 3));
    }

    /// <summary>
    /// Size is added to the span between the anchors. For the split anchors, 0.25 to 0.75 of 1920
    /// runs from 480 to 1440, 960 wide; adding 20 gives 980, and the left edge is 480 + 10 = 490. A
    /// negative size leaves a margin: 1920 - 40 = 1880.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size → the rectangle in the view
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 860f, 490f, 200f, 100f)] // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 100f, 50f, 20f, 30f, 100f, 50f)] // from the top left
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 300f, 80f, 1600f, 980f, 300f, 80f)] // from the bottom right
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1880f, 1040f)] // stretched with a margin
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 150f, 0f, 930f, 1920f, 150f)] // a bar along the bottom
    [InlineData(0.25f, 0f, 0.75f, 0f, 0f, 0f, 10f, 5f, 20f, 40f, 490f, 5f, 980f, 40f)] // split anchors, pivot at a corner
    public void An_element_lies_where_its_anchors_pivot_position_and_size_put_it(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float w, float h,
        float ex, float ey, float ew, float eh)
    {
        var hud = new Hud();
        var node = hud.Element("e", anchorMin: new(minX, minY), anchorMax: new(maxX, maxY), pivot: new(pivotX, pivotY), position: new(x, y), size: new(w, h));
        Assert.Equal(new RectangleF(ex, ey, ew, eh), ViewRect(node));
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parents_rectangle_and_scales_about_its_own_pivot()
    {
        var hud = new Hud();
        var panel = hud.Element("panel", anchorMin: new(0, 0), pivot: new(0, 0), position: new(100, 200), size: new(400, 300));
        var button = hud.Element("button", panel, anchorMin: new(1, 1), pivot: new(1, 1), position: new(-10, -10), size: new(80, 40));
        // The panel ends at (500, 500). The button's bottom right pivot lies 10 inside that, at
        // (490, 490), and its 80 × 40 box reaches back to (410, 450).
        Assert.Equal(new RectangleF(410, 450, 80, 40), ViewRect(button));

        button.LocalScale = new(2, 2);
        // The pivot stays at (490, 490) while the box doubles to 160 × 80, so the top left moves
        // to (330, 410).
        Assert.Equal(new RectangleF(330, 410, 160, 80), ViewRect(button));
        // This point is inside the scaled box but outside the unscaled one, so the hit test must
        // take the scale into account.
        Assert.True(button.Get<UiRect>()!.ContainsView(new(335, 415)));
    }

    [Fact]
    public void Canvases_draw_over_the_world_in_sort_order_with_group_alpha_stretched_or_fitted_pictures_and_plain_panels()
    {
        var hud = new Hud(sortOrder: 5);
        var camera = hud.Scene.Add("camera").Add(new Camera());
        // Given a very high order on purpose: it must still be drawn before both canvases.
        camera.Node.Add(new Node("prop")).Add(new SpriteRenderer { Sprite = new Sprite("pictures/prop", new(0, 0, 10, 10), new(5, 5)), SortingLayer = SortingLayers.Foreground1Player, Order = 30000 });
        var fade = hud.Scene.Add("fade").Add(new Canvas { SortOrder = 10 });
        // Has no UiRect, and is expected to fill the whole view.
        fade.Node.Add(new Node("black")).Add(new Image { Colour = Colour.Black });

        var bar = hud.Element("bar", size: new(400, 100));
        bar.Add(new CanvasGroup { Alpha = 0.5f });
        bar.Add(new Image { Colour = new Colour(1, 1, 1, 0.8f) });
        var icon = hud.Element("icon", bar, size: new(100, 100));
        icon.Add(new Image { Sprite = new Sprite("pictures/ui/icon", new(0, 0, 50, 25), Vector2.Zero), PreserveAspect = true });
        // Switched off, so it must add no item to the four expected.
        hud.Element("hidden", bar).Add(new Image()).Node.SetActive(false);

        var items = hud.Frame().Items;

        Assert.Equal([DrawKind.Picture, DrawKind.Rectangle, DrawKind.Picture, DrawKind.Rectangle], items.Select(i => i.Kind));
        Assert.Equal("pictures/prop", items[0].Picture);
        Assert.Equal(0.4f, items[1].Tint.A, 4); // its own alpha times the group's
        Assert.Equal(new RectangleF(0, 0, 400, 100), items[1].Source);
        // The 400 × 100 bar is centred, so its corner is at (960 - 200, 540 - 50).
        Assert.Equal(new Vector2(760, 490), Vector2.Transform(Vector2.Zero, items[1].Transform));
        // 50 × 25 fitted into 100 × 100: twice as large, centred top to bottom.
        Assert.Equal(new Vector2(910, 515), Vector2.Transform(Vector2.Zero, items[2].Transform));
        Assert.Equal(new Vector2(1010, 565), Vector2.Transform(new(50, 25), items[2].Transform));
        Assert.Equal(new Vector2(1920, 1080), Vector2.Transform(new(items[3].Source.Width, items[3].Source.Height), items[3].Transform));

        fade.Enabled = false;
        hud.Canvas.SortOrder = -1;
        // Three items remain, because disabling the fade canvas drops its black panel, while a
        // negative sort order does not keep the other canvas from being drawn.
        Assert.Equal(3, hud.Frame().Items.Count);
    }

    [Fact]
    public void A_label_sets_its_text_in_its_rectangle_with_the_shipped_lettering()
    {
        var hud = new Hud();
        var box = hud.Element("dialogue", size: new(600, 300));
        var label = box.Add(new Label { Text = "「お茶が冷めますよ」と、ハナは言った。障子の向こうで、誰かが小さく咳をした。", Size = 48, Colour = Colour.Hex("#1c1626") });

        var item = hud.Frame().Items.Single();

        Assert.Equal(DrawKind.Text, item.Kind);
        var run = item.Text!;
        Assert.Equal(("fonts/KleeOne-Regular.ttf", 48f), (run.Font, run.Size));
        Assert.Equal(run.Text.Length, run.Positions.Length);
        // Lays the text out again at the box's size to look at the lines, since the drawn run
        // holds one text with a position for each character.
        var lines = label.Layout(new(600, 300)).Lines;
        Assert.True(lines.Count >= 3);
        Assert.All(lines, l => Assert.True(l.Width <= 600, $"\"{l.Text}\" is {l.Width} wide"));
        // The first line is skipped because its start is set by the text, not by a break.
        Assert.All(lines.Skip(1), l => Assert.False(LineBreaking.CannotStartLine(l.Text[0]), $"a line starts \"{l.Text}\""));
        Assert.All(lines, l => Assert.False(LineBreaking.CannotEndLine(l.Text[^1]), $"a line ends \"{l.Text}\""));
        Assert.Same(run, hud.Frame().Items.Single().Text); // not laid out again while nothing changed
    }

    [Fact]
    public void A_cross_fade_that_ignores_the_time_scale_runs_through_a_pause_and_one_that_does_not_waits()
    {
        var hud = new Hud();
        var title = hud.Element("title").Add(new Label { Text = "第一章" });
        var gradient = hud.Element("gradient").Add(new Image());
        hud.Frame();
        // Stops scaled time, so a fade can go on only if it follows real time.
        hud.World.Clock.TimeScale = 0;

        title.CrossFadeAlpha(0, 2, ignoreTimeScale: true);
        gradient.CrossFadeAlpha(0, 2, ignoreTimeScale: false);
        hud.Frame(0.05);
        hud.Frame(0.05);
        // Two frames of 0.05 s are 0.1 s of a 2 s fade, so 1 - 0.1 / 2 = 0.95.
        Assert.Equal(0.95f, title.RendererAlpha, 4);
        Assert.Equal(1f, gradient.RendererAlpha);
        Assert.Equal(0.95f, hud.World.Frame.Items.Single(i => i.Kind == DrawKind.Text).Tint.A, 4);

        // Adds 2.5 s, more than the fade has left, so it must stop at 0 and not run below.
        for (var i = 0; i < 25; i++) hud.Frame(0.1);
        Assert.Equal(0f, title.RendererAlpha);
        // A fully faded label is left out of the draw list altogether, not drawn with zero alpha.
        Assert.DoesNotContain(hud.World.Frame.Items, i => i.Kind == DrawKind.Text);

        hud.World.Clock.TimeScale = 1;
        // With no duration the new alpha holds at once, before another frame is run.
        gradient.CrossFadeAlpha(0.25f, 0, ignoreTimeScale: false);
        Assert.Equal(0.25f, gradient.RendererAlpha);
    }
}
