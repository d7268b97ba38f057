/*
 * Checks the list of draw items that a world produces for a frame: their order, transforms, tints,
 * clips and groups. The nested Stage builds a world with a main camera, adds named sprites and
 * steps one frame at a time; tests then compare the items, often as a string of names in draw
 * order. Expected places are in view pixels, on a view of 1920 by 1080 whose y runs down while the
 * world's runs up. Two further tests cover allocation in steady frames and the refusal of unknown
 * layers.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class RenderingTests
{
    /// <summary>A scene with a main camera at the origin: 108 view pixels a unit, the origin at the view's centre.</summary>
    sealed class Stage
    {
        /// <summary>
        /// Uses the real content folder, which the Label in the allocation test needs for its text.
        /// </summary>
        public readonly World World = new(scenes: new SceneCatalog().Add("s", _ => { }), content: new FolderContent(TextFontTests.ContentFolder));
        public readonly Scene Scene;
        public readonly Camera Camera;

        public Stage()
        {
            Scene = World.Scenes.LoadSingleNow("s");
            var cameraNode = Scene.Add("camera");
            cameraNode.Tag = "MainCamera";
            Camera = cameraNode.Add(new Camera { Background = Colour.Hex("#0d1738") });
        }

        /// <summary>
        /// Makes a sprite one unit square about its centre. The name doubles as the picture path,
        /// which is how tests recognise the item later.
        /// </summary>
        public SpriteRenderer Sprite(string name, Node? parent = null, string layer = SortingLayers.Default, int order = 0, float x = 0, float y = 0)
        {
            var node = new Node(name) { LocalPosition = new(x, y, 0) };
            if (parent is null) Scene.Add(node);
            else parent.Add(node);
            return node.Add(new SpriteRenderer { Sprite = new Sprite($"pictures/{name}", new(0, 0, 108, 108), new(54, 54)), SortingLayer = layer, Order = order });
        }

        /// <summary>
        /// Each call steps the world, so changes made since the last call show up in the list it
        /// returns.
        /// </summary>
        public DrawList Frame()
        {
            World.Step(1 / 60.0);
            return World.Frame;
        }

        /// <summary>
        /// Cuts off the pictures/ prefix that Sprite adds, and so takes a step of its own each time
        /// it is called.
        /// </summary>
        public string Order() => string.Join(" ", Frame().Items.Select(i => i.Picture["pictures/".Length..]));
    }

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_sprite_maps_its_pixels_around_its_pivot_through_its_node_and_the_camera_also_when_mirrored()
    {
        var stage = new Stage();
        var tall = stage.Sprite("tall", x: 2, y: 1);
        // 216 × 108 pixels standing on its bottom centre, at 108 pixels a unit: two units wide, one high.
        tall.Sprite = new Sprite("pictures/tall", new(40, 0, 216, 108), new(108, 108));
        tall.Colour = new Colour(1, 0.5f, 0.5f, 0.8f);
        var mirrored = stage.Sprite("mirrored", x: -3, y: 0);
        // Only x is mirrored, so heights must stay as they were.
        mirrored.Node.LocalScale = new(-1, 1);

        var items = stage.Frame().Items;

        var item = items.Single(i => i.Picture == "pictures/tall");
        Assert.Equal(DrawKind.Picture, item.Kind);
        Assert.Equal(new RectangleF(40, 0, 216, 108), item.Source);
        Assert.Equal(tall.Colour, item.Tint);
        // The picture's top left corner is one unit left of the node, half the width, and one unit
        // above it: x = 960 + 108 and y = 540 - 216.
        Near(new(960 + 2 * 108 - 108, 540 - 2 * 108), Vector2.Transform(Vector2.Zero, item.Transform));
        Near(new(960 + 2 * 108, 540 - 108), Vector2.Transform(new(108, 108), item.Transform)); // the pivot stands at the node
        Near(new(960 + 3 * 108, 540 - 108), Vector2.Transform(new(216, 108), item.Transform));

        // Facing left, the picture's left edge is drawn on the right.
        var flipped = items.Single(i => i.Picture == "pictures/mirrored").Transform;
        // The top left corner would lie 54 pixels left of the node; mirrored, it lies 54 to the
        // right, at the same height.
        Near(new(960 - 3 * 108 + 54, 540 - 54), Vector2.Transform(Vector2.Zero, flipped));
        Near(new(960 - 3 * 108 - 54, 540 + 54), Vector2.Transform(new(108, 108), flipped));
        Assert.Equal(Colour.Hex("#0d1738"), stage.World.Frame.Background);
    }

    [Fact]
    public void Sprites_sort_by_layer_then_order_and_a_group_sorts_as_one_unit_that_scripts_move_and_switch_off()
    {
        var stage = new Stage();
        stage.Sprite("a", order: 5);
        stage.Sprite("b", layer: SortingLayers.Background, order: 100);
        stage.Sprite("c", layer: SortingLayers.Player, order: -3);
        var hana = new Node("hana");
        stage.Scene.Add(hana);
        var group = hana.Add(new SortingGroup { SortingLayer = SortingLayers.Default, Order = 3 });
        stage.Sprite("front", hana, SortingLayers.Foreground1);
        stage.Sprite("back", hana, SortingLayers.Background, order: 9);
        stage.Sprite("tie1");
        stage.Sprite("tie2");

        // The group stands at Default 3, between the ties at 0 and a at 5. Its pieces' own layers
        // only sort them among themselves, so front does not leave the group. Sprites with equal
        // layer and order keep the order in which they were added.
        Assert.Equal("b tie1 tie2 back front a c", stage.Order());

        group.Order = 10;
        // At 10 the whole group passes a, whose order is 5.
        Assert.Equal("b tie1 tie2 a back front c", stage.Order());

        group.SortingLayer = SortingLayers.Player;
        group.Order = -10;
        // The same sequence for another reason: the group is now in the Player layer, where -10
        // puts it before c at -3.
        Assert.Equal("b tie1 tie2 a back front c", stage.Order());

        group.Enabled = false;
        // Without the group each piece sorts by its own layer: back joins Background at 9, ahead
        // of b at 100, and front goes to Foreground1, behind nothing.
        Assert.Equal("back b tie1 tie2 a c front", stage.Order());
    }

    [Fact]
    public void A_group_inside_a_group_sorts_as_one_piece_of_the_outer_one()
    {
        var stage = new Stage();
        var horse = new Node("horse");
        stage.Scene.Add(horse).Add(new SortingGroup { Order = 0 });
        stage.Sprite("saddle", horse, order: 10);
        stage.Sprite("body", horse, order: 0);
        var rider = horse.Add(new Node("rider"));
        rider.Add(new SortingGroup { Order = 5 });
        stage.Sprite("leg", rider, order: 20);
        stage.Sprite("torso", rider, order: 1);
        stage.Sprite("tree", layer: SortingLayers.Default, order: 1);

        // In the horse's group the rider counts as one piece at 5, between body at 0 and saddle at
        // 10. The leg's order of 20 only matters within the rider. The tree at 1 follows the whole
        // horse at 0, although the saddle's order is higher.
        Assert.Equal("body torso leg saddle tree", stage.Order());
    }

    [Fact]
    public void A_fading_character_is_one_group_item_over_its_pieces_drawn_opaque_and_two_characters_at_one_order_stay_whole()
    {
        var stage = new Stage();
        // Pieces added first get the highest order and so are drawn last, each half a unit further
        // right than the one before. One alpha is given for each piece.
        Node Character(string name, float x, params float[] alphas)
        {
            var node = new Node(name) { LocalPosition = new(x, 0, 0) };
            stage.Scene.Add(node).Add(new SortingGroup { Order = 2 });
            for (var i = 0; i < alphas.Length; i++)
                stage.Sprite($"{name}{i}", node, order: alphas.Length - i, x: 0.5f * i).Alpha = alphas[i];
            return node;
        }
        stage.Sprite("before", order: 2);
        Character("ghost", -3, 0.6f, 0.3f, 0.6f);
        Character("hana", 3, 1, 1, 0.5f);
        stage.Sprite("after", order: 3);
        // At x = 40 this character is out of view, so neither its piece nor a group item for it
        // may appear.
        stage.Sprite("offscreen", Character("far", 40, 0.5f), x: 0);

        var items = stage.Frame().Items;
        // Shows a group as its opacity and span, the span being how many of the following items
        // belong to it.
        string Name(DrawItem i) => i.Kind == DrawKind.Group ? $"group@{i.Tint.A:0.0}x{i.Span}" : i.Picture["pictures/".Length..];

        // The ghost's limbs are drawn opaque into its group, the one fainter than the rest in proportion; Hana's are
        // drawn as they are, each at its own key, and neither is broken up by the other although both stand at order 2.
        Assert.Equal("before group@0.6x3 ghost2 ghost1 ghost0 hana2 hana1 hana0 after", string.Join(" ", items.Select(Name)));
        // The group carries the greatest alpha, 0.6, and each piece is divided by it: 0.3 becomes
        // 0.5 and 0.6 becomes 1. Hana's greatest alpha is 1, so she needs no group and hana2 keeps
        // its 0.5.
        Assert.Equal([1f, 0.5f, 1f], items.Skip(2).Take(3).Select(i => MathF.Round(i.Tint.A, 3)));
        Assert.Equal(0.5f, items.Single(i => i.Picture == "pictures/hana2").Tint.A);
        // The group item and its three pieces share one key, so sorting cannot slip another sprite
        // between them.
        Assert.All(items.Skip(1).Take(4), i => Assert.Equal(items[1].SortKey, i.SortKey));
        // The group covers its pieces: three squares of 108 pixels, half a unit apart, around x = -3 units.
        Assert.Equal(new RectangleF(960 - 3 * 108 - 54, 540 - 54, 108 + 108, 108), items[1].Source);
    }

    [Fact]
    public void A_ghost_fading_to_her_feet_is_one_group_even_at_full_opacity_and_carries_her_fade_into_the_view()
    {
        var stage = new Stage();
        var ghost = new Node("ghost") { LocalPosition = new(1, 0, 0) };
        stage.Scene.Add(ghost).Add(new SortingGroup());
        // The doubled scale has to reach the fade band: a height of 1 in the rig is 2 units in the
        // world.
        var rig = ghost.Add(new Node("rig") { LocalScale = new(2, 2) });
        rig.Add(new GroupFade { Top = 1, TopOpacity = 0.9f, Bottom = -1, BottomOpacity = 0.2f });
        stage.Sprite("robe", rig);
        stage.Sprite("sleeve", rig, order: 1);

        var items = stage.Frame().Items;
        Assert.Equal(DrawKind.Group, items[0].Kind);
        Assert.Equal(2, items[0].Span);
        Assert.Equal(1f, items[0].Tint.A);
        // two units up and down from the origin at 108 pixels a unit, y down
        var band = items[0].Fade!.Value;
        Assert.Equal(540 - 216, band.TopY, 3);
        Assert.Equal(540 + 216, band.BottomY, 3);
        // 0 and 1080 lie outside the band from 324 to 756, so they take the end values instead of
        // running on past them; 540 is its middle and gives the average of 0.9 and 0.2.
        Assert.Equal(0.9f, band.OpacityAt(0), 3);
        Assert.Equal(0.55f, band.OpacityAt(540), 3);
        Assert.Equal(0.2f, band.OpacityAt(1080), 3);

        // switched off, the fade leaves the body to be drawn piece by piece again
        rig.Get<GroupFade>()!.Enabled = false;
        Assert.DoesNotContain(stage.Frame().Items, i => i.Kind == DrawKind.Group);
    }

    [Fact]
    public void The_light_a_ghost_goes_into_is_laid_over_her_faded_body_whole_and_at_its_own_opacity()
    {
        var stage = new Stage();
        var ghost = new Node("ghost");
        stage.Scene.Add(ghost).Add(new SortingGroup());
        ghost.Add(new GroupFade { Top = 1, TopOpacity = 0.9f, Bottom = -1, BottomOpacity = 0.2f });
        stage.Sprite("robe", ghost).Alpha = 0.5f;
        var aura = stage.Sprite("aura", ghost, order: 5);
        // Unfaded takes the aura out of the group, so the span counts only robe and head.
        aura.Unfaded = true;
        aura.Alpha = 0.8f;
        stage.Sprite("head", ghost, order: 9);
        stage.Sprite("after", order: 1);

        var items = stage.Frame().Items;
        string Name(DrawItem i) => i.Kind == DrawKind.Group ? $"group x{i.Span}" : i.Picture["pictures/".Length..];
        // the aura comes after the body's layer though its order lies among the pieces, and nothing else between
        Assert.Equal("group x2 robe head aura after", string.Join(" ", items.Select(Name)));
        Assert.Equal(0.8f, items[3].Tint.A);
        // Sharing the group's key keeps the aura attached to the body, ahead of a sprite at the
        // next order.
        Assert.Equal(items[0].SortKey, items[3].SortKey);

        // once the body has faded away the aura still shines
        foreach (var piece in new[] { "robe", "head" }) ghost.Children.First(n => n.Name == piece).Get<SpriteRenderer>()!.Alpha = 0;
        var alone = stage.Frame().Items;
        Assert.Equal("aura after", string.Join(" ", alone.Select(Name)));
        Assert.Equal(0.8f, alone[0].Tint.A);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_a_picture_in_picture_is_clipped_to_its_viewport_and_unseen_sprites_are_culled()
    {
        var stage = new Stage();
        // The main camera has the greater depth and is drawn after the inset.
        stage.Camera.Depth = 1;
        var inset = new Node("inset") { LocalPosition = new(30, 0, 0) };
        stage.Scene.Add(inset).Add(new Camera { Depth = 0, Viewport = new(0.7f, 0.7f, 0.3f, 0.3f), Background = Colour.White });
        stage.Sprite("here", order: 50);
        stage.Sprite("edge", x: 9.3f); // the view reaches 8.9 units to either side; half of this one shows
        stage.Sprite("there", x: 30, order: -50);
        stage.Sprite("nowhere", x: 60);

        var items = stage.Frame().Items;

        // Camera depth outranks sprite order, and each sprite shows up only for the camera that
        // sees it. The one at x = 60 is out of reach of both, so it is missing.
        Assert.Equal(["there", "edge", "here"], items.Select(i => i.Picture["pictures/".Length..]));
        // The viewport's fractions times the view's size: 0.7 × 1920 = 1344, 0.7 × 1080 = 756, 0.3
        // × 1920 = 576 and 0.3 × 1080 = 324.
        Assert.Equal(new RectangleF(1344, 756, 576, 324), items[0].Clip);
        Assert.True(items[1].Clip.IsEmpty && items[2].Clip.IsEmpty, "the main camera draws over the whole view");
        Assert.Equal(Colour.Hex("#0d1738"), stage.World.Frame.Background); // the main camera's, not the first drawn
        // The sprite stands at the inset camera's centre, so its middle falls on the middle of the
        // inset, not of the whole view.
        Near(new(1344 + 288, 756 + 162), Vector2.Transform(new(54, 54), items[0].Transform));
    }

    /// <summary>
    /// The drawn shift is the camera's place times one minus the factor. With the camera at (3, 2),
    /// a factor of 0.3 gives 3 × 0.7 = 2.1, a factor of 1.35 gives -1.05, and a vertical factor of
    /// 0.4 gives 2 × 0.6 = 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3f, 0f)] // the sky stays where it is on screen
    [InlineData(1f, 1f, 0f, 0f)] // the ground moves with the world
    [InlineData(0.3f, 1f, 2.1f, 0f)] // far roofs lag behind
    [InlineData(1.35f, 1f, -1.05f, 0f)] // the near foreground runs ahead
    [InlineData(0f, 0f, 3f, 2f)] // the grain is fixed to the screen both ways
    [InlineData(0f, 0.4f, 3f, 1.2f)] // a rise lets the sky fall behind slower than the trees
    public void A_parallax_layer_is_drawn_shifted_by_the_camera(float factor, float vertical, float drawnX, float drawnY)
    {
        var stage = new Stage();
        stage.Camera.Node.LocalPosition = new(3, 2, -10);
        var layer = new Node("layer");
        stage.Scene.Add(layer).Add(new Parallax { Factor = factor, VerticalFactor = vertical });
        var prop = stage.Sprite("prop", layer);

        var item = stage.Frame().Items.Single();

        // Subtracting the camera's place turns the drawn world position into an offset from the
        // view's centre.
        Near(new(960 + (drawnX - 3) * 108, 540 - (drawnY - 2) * 108), Vector2.Transform(new(54, 54), item.Transform));
        // The shift exists only in the drawing; the node itself stays put, so code that reads its
        // position is not misled.
        Assert.Equal(Vector3.Zero, prop.Node.Position);
    }

    [Fact]
    public void Drawing_a_busy_scene_and_its_interface_allocates_nothing_frame_after_frame()
    {
        var stage = new Stage();
        // A second camera makes the scene pass through culling and sorting twice in a frame.
        stage.Scene.Add("inset").Add(new Camera { Depth = 2, Viewport = new(0, 0, 0.25f, 0.25f) });
        for (var p = 0; p < 5; p++)
        {
            var puppet = new Node($"puppet{p}") { LocalPosition = new(p - 2, 0, 0) };
            stage.Scene.Add(puppet).Add(new SortingGroup { Order = p });
            if (p % 2 == 0) puppet.Add(new Parallax { Factor = 0.6f });
            // Orders run down as pieces are added, so there is real sorting to do. Puppet 3 is
            // half transparent and brings in the group path.
            for (var piece = 0; piece < 12; piece++)
                stage.Sprite($"piece{p}-{piece}", puppet, order: 12 - piece, x: piece * 0.1f).Alpha = p == 3 ? 0.5f : 1; // one ghost among them
        }
        for (var s = 0; s < 40; s++) stage.Sprite($"prop{s}", layer: SortingLayers.Background, order: s % 3, x: s - 20);
        var hud = stage.Scene.Add("hud");
        hud.Add(new Canvas());
        var bar = hud.Add(new Node("bar"));
        // Anchored from 0 to 1 across, the bar takes its parent's width, and Size adds nothing to
        // that; its height is a fixed 150.
        bar.Add(new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), Size = new(0, 150) });
        bar.Add(new CanvasGroup { Alpha = 0.9f });
        bar.Add(new Image());
        for (var slot = 0; slot < 7; slot++)
            bar.Add(new Node($"slot{slot}")).Add(new Image { Sprite = new Sprite("pictures/ui/slot", new(0, 0, 64, 64), Vector2.Zero), PreserveAspect = true });
        bar.Add(new Node("hint")).Add(new Label { Text = "提灯に油を差した。The lantern is lit." });
        var allocated = SteadyFrames.Allocated(() => stage.Frame());

        // Guards the zero below: an empty frame would allocate nothing either.
        Assert.True(stage.World.Frame.Items.Count > 100);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_sorting_layer_that_does_not_exist_is_refused_where_it_is_set()
    {
        // The setter itself throws, so the mistake surfaces where the name is written and not
        // later while drawing. The message must offer the existing names, of which one is checked.
        var e = Assert.Throws<ArgumentException>(() => new SpriteRenderer { SortingLayer = "Foreground2" });
        Assert.Contains("Foreground1_Player", e.Message);
        // The group refuses unknown names as well, and "player" in lower case is one of them.
        Assert.Throws<ArgumentException>(() => new SortingGroup { SortingLayer = "player" });
    }
}
