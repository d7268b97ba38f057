/*
 * Checks which node a pointer position picks and which colliders lie over a world point. Picking
 * goes from view pixels through the main camera to the world, then chooses the frontmost collider
 * that has a live handler. The overlap queries work on world points directly and ignore handlers.
 * No test here steps the world, so the answers must come from the nodes' current places and
 * switches rather than from a physics step.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class PhysicsPickingTests
{
    /// <summary>
    /// The empty method is enough: implementing the handler interface is what makes a node a target
    /// for the pointer.
    /// </summary>
    sealed class Tappable : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) { }
    }

    sealed class DropTarget : Behaviour, IDropHandler
    {
        public void OnDrop(PointerEventData e) { }
    }

    static (World World, Scene Scene, ColliderPicker Picker) Stage()
    {
        var world = new World(scenes: new SceneCatalog().Add("s", _ => { })) { Drawing = false };
        var scene = world.Scenes.LoadSingleNow("s");
        var camera = scene.Add("camera");
        camera.Tag = "MainCamera";
        // Standing off the origin makes the picks fail if the camera's place is left out of the
        // conversion.
        camera.LocalPosition = new(2, 0, -10);
        camera.Add(new Camera());
        return (world, scene, world.System<PhysicsSystem>().Picker);
    }

    /// <summary>
    /// Covers one unit to each side of its centre. Without a layer it gets no sprite renderer, and
    /// so has nothing that says how far in front it stands.
    /// </summary>
    static Node Hotspot(Scene scene, string name, Vector2 at, string? layer = null, int order = 0)
    {
        var node = scene.Add(name);
        node.LocalPosition = new(at, 0);
        node.Add(new BoxCollider { Size = new(2, 2), IsTrigger = true });
        node.Add(new Tappable());
        if (layer is not null) node.Add(new SpriteRenderer { SortingLayer = layer, Order = order });
        return node;
    }

    // The camera stands at x = 2, so the middle of the view is the world point (2, 0); 108 view pixels make a unit.
    static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void The_front_hotspot_under_the_pointer_is_picked_by_its_sprite_layer_and_order()
    {
        var (_, scene, picker) = Stage();
        Hotspot(scene, "lamp", new(2, 0), SortingLayers.Foreground1, order: -5);
        Hotspot(scene, "door", new(2, 0), SortingLayers.Default, order: 40);
        Hotspot(scene, "sign", new(2.5f, 0), SortingLayers.Foreground1, order: 3);
        Hotspot(scene, "bare", new(2, 0));

        // The sign spans x from 1.5 to 3.5 and so covers the middle. It beats the lamp by order, 3
        // against -5, and the door by layer, although the door's order is 40.
        Assert.Equal("sign", picker.Pick(Middle)?.Name);
        Assert.Equal("lamp", picker.Pick(Middle - new Vector2(108, 0))?.Name); // x = 1: the sign ends at 1.5
        // Pixel 1900 is 940 right of the middle, about 8.7 units, so x is near 10.7, beyond all
        // the hotspots.
        Assert.Null(picker.Pick(new Vector2(1900, 540)));
    }

    [Fact]
    public void Colliders_without_a_handler_or_on_switched_off_objects_let_the_tap_through()
    {
        var (_, scene, picker) = Stage();
        var back = Hotspot(scene, "well", new(2, 0), SortingLayers.Default);
        var front = Hotspot(scene, "ghost", new(2, 0), SortingLayers.Foreground1);
        var wall = scene.Add("wall");
        wall.LocalPosition = new(2, 0, 0);
        // The wall has the foremost sprite of all but no handler, so it must not block what lies
        // behind it.
        wall.Add(new BoxCollider { Size = new(4, 4) });
        wall.Add(new SpriteRenderer { SortingLayer = SortingLayers.Foreground1Player });
        var item = Hotspot(scene, "item", new(2, 0), SortingLayers.Foreground1, order: 9);
        // A disabled handler counts as none, or the item's order 9 would win.
        item.Get<Tappable>()!.Enabled = false;
        var tray = scene.Add("tray");
        var slot = tray.Add(new Node("slot"));
        slot.LocalPosition = new(2, 0, 0);
        slot.Add(new BoxCollider());
        slot.Add(new SpriteRenderer { SortingLayer = SortingLayers.Foreground1, Order = 5 });

        Assert.Equal("ghost", picker.Pick(Middle)?.Name);

        tray.Add(new DropTarget()); // a handler on a parent takes what lands on its child
        Assert.Equal("slot", picker.Pick(Middle)?.Name);

        // Two ways of leaving the pick follow: switching off the nodes of slot and ghost uncovers
        // the well, and disabling only the well's collider leaves nothing.
        slot.SetActive(false);
        front.SetActive(false);
        Assert.Equal("well", picker.Pick(Middle)?.Name);

        back.Get<BoxCollider>()!.Enabled = false;
        Assert.Null(picker.Pick(Middle));
    }

    [Fact]
    public void Overlap_queries_see_every_shape_where_its_node_stands_now()
    {
        var (_, scene, _) = Stage();
        var ball = scene.Add("ball");
        ball.Add(new CircleCollider { Radius = 1, Offset = new(3, 0) });
        var ramp = scene.Add("ramp");
        ramp.Add(new PolygonCollider { Points = [new(0, 0), new(4, 0), new(4, 1), new(2, 0.2f), new(0, 1)] }); // hollow on top
        var sign = scene.Add("sign");
        sign.Add(new BoxCollider { Size = new(1, 1) });
        sign.LocalPosition = new(-5, 0, 0);
        sign.LocalRotation = 45;
        sign.LocalScale = new(-2, 1);

        // The point is 0.94 from the ball's centre at (3, 0), within its radius of 1. The ramp's
        // top there is at 0.4, below the point's 0.8.
        Assert.Equal(["ball"], Names(Physics.OverlapAll(new(2.5f, 0.8f))));
        // The order is part of the check: the ramp comes first although the ball was added before
        // it.
        Assert.Equal(["ramp", "ball"], Names(Physics.OverlapAll(new(3.5f, 0.2f))));
        // At x = 2 the ramp's top dips to 0.2. A convex hull would reach up to 1 and wrongly
        // include this point.
        Assert.Empty(Physics.OverlapAll(new(2, 0.6f))); // in the hollow of the ramp
        // Scaled, the box is 2 long and 1 high. The point lies 0.85 from its centre along the long
        // axis, within the half length of 1.
        Assert.Equal("sign", Physics.OverlapPoint(new(-4.4f, 0.6f))?.Node.Name); // along the stretched side, turned up 45°
        // The same 0.85 along the short axis is beyond the half height of 0.5.
        Assert.Null(Physics.OverlapPoint(new(-5.6f, 0.6f)));

        // The collider's offset moves with the node, so the circle is now centred at (-7, 0), with
        // no step taken in between.
        ball.LocalPosition = new(-10, 0, 0);
        Assert.Equal(["ramp"], Names(Physics.OverlapAll(new(3.5f, 0.2f))));
    }

    static string[] Names(List<Collider> colliders) => [.. colliders.Select(c => c.Node.Name)];
}
