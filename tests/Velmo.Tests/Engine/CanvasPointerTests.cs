/*
 * Drives presses, moves and releases through a whole World and checks which node hears them and
 * how buttons and sliders respond. Apart from the test that loads a scene file, the tests build a
 * CanvasTests.Hud, lay elements out in its 1920 × 1080 view and send input through Feed, which
 * queues events and then runs one step. Recorder components write the callbacks they get into a
 * list shared by the nodes of a test, so the order of calls is asserted along with the calls.
 * Events in one Feed call fall in the same step; separate calls hold a press across frames.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class CanvasPointerTests
{
    /// <summary>
    /// Handles presses, clicks, drags and drops on one node, so that node can be the target of any
    /// of them. Lines start with the node's name, which lets several recorders share a log and
    /// still be told apart.
    /// </summary>
    sealed class Recorder(List<string> log) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public void OnPointerDown(PointerEventData e) => log.Add($"{Name} down");
        public void OnPointerUp(PointerEventData e) => log.Add($"{Name} up");
        public void OnPointerClick(PointerEventData e) => log.Add($"{Name} click");
        public void OnBeginDrag(PointerEventData e) => log.Add($"{Name} begin-drag");
        /// <summary>
        /// Logs the X of this event's own movement, not the distance from the press: moving from
        /// 968 to 1000 gives 32.
        /// </summary>
        public void OnDrag(PointerEventData e) => log.Add($"{Name} drag {e.Delta.X}");
        public void OnEndDrag(PointerEventData e) => log.Add($"{Name} end-drag");
        public void OnDrop(PointerEventData e) => log.Add($"{Name} drop {e.Dragged?.Name}");
    }

    /// <summary>Stands in for the world's colliders: a hotspot that covers the whole view.</summary>
    sealed class Hotspots(Node hotspot) : IPointerPicker
    {
        public int Priority => 100;
        /// <summary>
        /// Ignores the point, so the hotspot is offered wherever the pointer is. If it hears
        /// nothing, something ahead of it took the press.
        /// </summary>
        public Node? Pick(Vector2 viewPoint) => hotspot;
    }

    /// <summary>
    /// Queues the whole batch before the single step. A Down and Up passed together are therefore a
    /// complete tap within one frame, while a Down passed alone leaves the pointer held when the
    /// call returns.
    /// </summary>
    static void Feed(World world, params (PointerEventKind Kind, float X, float Y)[] events)
    {
        foreach (var (kind, x, y) in events) world.Pointer.Feed(new PointerEvent(kind, new(x, y)));
        world.Step(1 / 60.0);
    }

    static (PointerEventKind, float, float) Down(float x, float y) => (PointerEventKind.Down, x, y);
    static (PointerEventKind, float, float) Move(float x, float y) => (PointerEventKind.Move, x, y);
    static (PointerEventKind, float, float) Up(float x, float y) => (PointerEventKind.Up, x, y);

    /// <summary>
    /// The ways the panel can stand to the tap. Image and Elsewhere change nothing on the panel:
    /// the first is the plain case and the second moves the tap instead.
    /// </summary>
    public enum Cover { Image, NotATarget, GroupLetsThrough, CanvasOff, Elsewhere }

    [Theory]
    [InlineData(Cover.Image, "panel")]
    [InlineData(Cover.NotATarget, "hotspot")]
    [InlineData(Cover.GroupLetsThrough, "hotspot")]
    [InlineData(Cover.CanvasOff, "hotspot")]
    [InlineData(Cover.Elsewhere, "hotspot")]
    public void An_element_that_catches_taps_shields_the_hotspot_behind_it_but_never_the_player(Cover cover, string tapped)
    {
        var log = new List<string>();
        var hud = new CanvasTests.Hud();
        var hotspot = hud.Scene.Add("hotspot");
        hotspot.Add(new Recorder(log));
        // The picker competes with the canvas for the same press, so whichever name turns up in
        // the log shows who won.
        hud.World.System<PointerDispatch>().AddPicker(new Hotspots(hotspot));
        var panel = hud.Element("panel", size: new(400, 200));
        var image = panel.Add(new Image());
        panel.Add(new Recorder(log));
        switch (cover)
        {
            case Cover.NotATarget: image.RaycastTarget = false; break;
            case Cover.GroupLetsThrough: panel.Add(new CanvasGroup { BlocksRaycasts = false }); break;
            case Cover.CanvasOff: hud.Canvas.Enabled = false; break;
        }
        // The panel is 400 × 200 around the centre (960, 540), so it spans 760 to 1160 by 440 to
        // 640. The point (100, 100) is well outside it.
        var at = cover == Cover.Elsewhere ? new Vector2(100, 100) : new Vector2(960, 540);
        hud.Frame();

        Feed(hud.World, Down(at.X, at.Y), Up(at.X, at.Y));

        // The full list is compared, so this also proves that the loser heard nothing.
        Assert.Equal([$"{tapped} down", $"{tapped} up", $"{tapped} click"], log);
        Assert.True(hud.World.Pointer.PressedThisFrame, "the player reads the press whatever the canvas caught");
    }

    [Fact]
    public void A_hotspots_collider_takes_the_taps_that_no_element_catches()
    {
        var log = new List<string>();
        var hud = new CanvasTests.Hud();
        hud.Scene.Add("camera").Add(new Camera());
        var well = hud.Scene.Add(new Node("well") { LocalPosition = new(-4, 0, 0) });
        well.Add(new BoxCollider { Size = new(2, 2), IsTrigger = true });
        well.Add(new Recorder(log));
        // The inventory bar lies along the bottom of the view, over the well's lower half.
        var bar = hud.Element("bar", anchorMin: new(0, 1), anchorMax: new(1, 1), pivot: new(0.5f, 1), size: new(0, 480));
        bar.Add(new Image());
        hud.Frame();

        // The test counts 108 view pixels to a world unit, so the well at x = -4 is centred on
        // 528. Its 2 × 2 collider then covers 216 pixels each way, from 432 to 648 down the view.
        var wellInView = new Vector2(960 - 4 * 108, 540);
        // The bar takes the lowest 480 of 1080 pixels, so it starts at y = 600. A tap at 620 is
        // inside both the collider and the bar, and the bar's image catches it. The bar has no
        // recorder, hence the empty log.
        Feed(hud.World, Down(wellInView.X, wellInView.Y + 80), Up(wellInView.X, wellInView.Y + 80));
        Assert.Empty(log);
        // At y = 480 the tap is still in the collider but above the bar, so it reaches the well.
        Feed(hud.World, Down(wellInView.X, wellInView.Y - 60), Up(wellInView.X, wellInView.Y - 60));
        Assert.Equal(["well down", "well up", "well click"], log);
    }

    [Fact]
    public void A_settings_panel_from_a_scene_file_calls_the_script_methods_it_binds()
    {
        var content = Lobby.Content(("scenes/Settings.yaml", """
            nodes:
              - { name: hana, components: [Actor] }
              - { name: mark }
              - name: panel
                components: [Canvas]
                children:
                  - name: volume
                    components:
                      - UiRect: { Size: [400, 40] }
                      - Image
                      - Slider: { OnValueChanged: { target: script, method: SetVolume } }
                  - name: back
                    components:
                      - UiRect: { AnchoredPosition: [0, 200], Size: [200, 80] }
                      - Image
                      - Button: { OnClick: { target: script, method: Leave } }
            script: LobbyScript
            fields: { hana: hana, stopPos: mark }
            """));
        var world = new World(scenes: new SceneFiles(content, Lobby.Types()), content: content);
        // The script is read from the last root of the loaded scene, so adding roots to the file's
        // text can break this lookup.
        var script = world.Scenes.LoadSingleNow("Settings").Roots[^1].Get<Lobby.LobbyScript>()!;

        // The 400 wide track is centred on 960 and starts at 760, so a tap at 1060 means (1060 -
        // 760) / 400 = 0.75.
        Feed(world, Down(1060, 540), Up(1060, 540));
        // The back button sits 200 below the centre, at y = 740, and this taps its middle.
        Feed(world, Down(960, 740), Up(960, 740));

        // Both values are set through the methods named in the scene text, so a binding that was
        // not resolved would leave its value unchanged.
        Assert.Equal((0.75f, true), (script.volume, script.left));
    }

    [Fact]
    public void A_press_goes_up_to_the_first_node_with_a_handler_and_a_release_elsewhere_is_no_click()
    {
        var log = new List<string>();
        var hud = new CanvasTests.Hud();
        var button = hud.Element("button", size: new(200, 80));
        button.Add(new Image());
        var clicks = 0;
        button.Add(new Button()).OnClick.AddListener(() => clicks++);
        button.Add(new Recorder(log));
        // The caption covers the button exactly and has no handler of its own, so a press landing
        // on it must climb to its parent.
        hud.Element("caption", button, size: new(200, 80)).Add(new Label { Text = "OK" });
        var other = hud.Element("other", position: new(0, 300));
        other.Add(new Image());
        other.Add(new Recorder(log));
        hud.Frame();

        // The release is 5 pixels off both ways, yet over the same button, so it counts as a
        // click.
        Feed(hud.World, Down(960, 540), Up(965, 545));
        Assert.Equal(1, clicks);
        Feed(hud.World, Down(960, 540));
        // The other element is centred at 540 + 300 = 840, so the release lands on it. The drag
        // goes straight down, which is why its logged X movement is 0.
        Feed(hud.World, Move(960, 840), Up(960, 840));
        Assert.Equal(1, clicks);
        // The log was not cleared, so the first three lines belong to the earlier tap. In the
        // second gesture the pressed node hears the release, then the node under the pointer hears
        // the drop, and the end of the drag comes last.
        Assert.Equal(
            ["button down", "button up", "button click",
             "button down", "button begin-drag", "button drag 0", "button up", "other drop button", "button end-drag"],
            log);
    }

    [Fact]
    public void An_inventory_item_dragged_onto_another_is_dropped_on_it_and_a_small_wobble_is_still_a_tap()
    {
        var log = new List<string>();
        var hud = new CanvasTests.Hud();
        // Slots lie 400 below the centre, at y = 940, and are 120 wide. The lantern spans x 900 to
        // 1020 and the oil 1100 to 1220.
        Node Slot(string name, float x)
        {
            var slot = hud.Element(name, position: new(x, 400), size: new(120, 120));
            slot.Add(new Image());
            slot.Add(new Recorder(log));
            return slot;
        }
        Slot("lantern", 0);
        Slot("oil", 200);
        hud.Frame();

        // The pointer strays about 7 pixels, then about 8.5 at the release, and no drag begins.
        Feed(hud.World, Down(960, 940), Move(965, 945), Up(966, 946));
        Assert.Equal(["lantern down", "lantern up", "lantern click"], log);
        log.Clear();

        // Eight pixels are still too few to start a drag, so this move leaves no line.
        Feed(hud.World, Down(960, 940), Move(968, 940));
        // At 1000 the pointer is 40 from the press and the drag begins. The first movement
        // reported is 1000 - 968 = 32, counted from the previous event and not from the press.
        Feed(hud.World, Move(1000, 940), Move(1100, 940));
        Feed(hud.World, Move(1160, 940), Up(1160, 940));
        // There is no click line: the press became a drag and ended over another slot.
        Assert.Equal(
            ["lantern down", "lantern begin-drag", "lantern drag 32", "lantern drag 100", "lantern drag 60",
             "lantern up", "oil drop lantern", "lantern end-drag"],
            log);
    }

    [Fact]
    public void A_button_that_cannot_be_used_ignores_taps_and_shows_it_and_a_held_one_darkens()
    {
        var hud = new CanvasTests.Hud();
        var node = hud.Element("save", size: new(200, 80));
        var image = node.Add(new Image());
        var button = node.Add(new Button());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Single also asserts that the button's image is the one thing drawn.
        Colour Drawn() => hud.World.Frame.Items.Single().Tint;

        // No Up is sent, so the button is still held when its tint is read.
        Feed(hud.World, Down(960, 540));
        Assert.Equal(button.PressedTint, Drawn());
        Feed(hud.World, Up(960, 540));
        Assert.Equal((1, Colour.White), (clicks, Drawn()));

        // The group sits on the canvas node, above the button, so this shows that a parent's
        // setting reaches down to it.
        var group = hud.Canvas.Node.Add(new CanvasGroup { Interactable = false });
        Feed(hud.World, Down(960, 540), Up(960, 540));
        Assert.Equal((1, button.DisabledTint), (clicks, Drawn()));

        // Swaps the cause: the group allows input again and the button itself refuses it, so the
        // two switches are tested apart.
        group.Interactable = true;
        button.Interactable = false;
        Feed(hud.World, Down(960, 540), Up(960, 540));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_with_a_pressed_picture_shows_it_undarkened_while_held_and_its_own_once_let_go_or_disabled()
    {
        var hud = new CanvasTests.Hud();
        var node = hud.Element("pause", size: new(96, 96));
        var own = new Sprite("pictures/ui/pause", new(0, 0, 96, 96), Vector2.Zero);
        var pressed = new Sprite("pictures/ui/pause-pressed", new(0, 0, 96, 96), Vector2.Zero);
        node.Add(new Image { Sprite = own });
        var button = node.Add(new Button { PressedSprite = pressed });
        (string?, Colour) Drawn() => (hud.World.Frame.Items.Single().Picture, hud.World.Frame.Items.Single().Tint);

        Feed(hud.World, Down(960, 540));
        Assert.Equal((pressed.Picture, Colour.White), Drawn());
        Feed(hud.World, Up(960, 540));
        Assert.Equal((own.Picture, Colour.White), Drawn());

        Feed(hud.World, Down(960, 540));
        // Disabled in the middle of a press, with no release sent. The step then has to bring back
        // the button's own picture, now in the disabled tint.
        button.Interactable = false;
        hud.World.Step(0.02);
        Assert.Equal((own.Picture, button.DisabledTint), Drawn());
    }

    [Fact]
    public void A_slider_jumps_to_a_tap_on_its_track_and_follows_a_drag_of_its_handle_from_where_it_was_gripped()
    {
        var hud = new CanvasTests.Hud();
        var track = hud.Element("volume", size: new(400, 40)); // from x 760 to 1160
        track.Add(new Image());
        // Starts with no width at the track's left edge. The slider widens it by moving the right
        // anchor to its value.
        var fill = hud.Element("fill", track, anchorMin: new(0, 0), anchorMax: new(0, 1), pivot: new(0, 0.5f), size: new(0, 0));
        var handle = hud.Element("handle", track, size: new(40, 40));
        handle.Add(new Image());
        var slider = track.Add(new Slider { Handle = handle.Get<UiRect>(), Fill = fill.Get<UiRect>() });
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        // Sets the start value silently, which is why 0.5 is missing from the heard values at the
        // end.
        slider.SetWithoutNotify(0.5f);
        hud.Frame();

        Feed(hud.World, Down(1060, 540), Up(1060, 540));
        Assert.Equal(0.75f, slider.Value, 4);
        // Checks where the handle really lies in the view, by sending its middle through its own
        // transform.
        var handleToView = handle.Get<UiRect>()!.ToView(out var handleSize);
        Assert.Equal(new Vector2(1060, 540), Vector2.Transform(handleSize / 2, handleToView));
        Assert.Equal(0.75f, fill.Get<UiRect>()!.AnchorMax.X, 4);

        // Gripped 10 pixels right of its centre and dragged 60 to the left: the handle moves 60 too.
        Feed(hud.World, Down(1070, 540), Move(1040, 540), Move(1010, 540), Up(1010, 540));
        // The grip stays 10 right of the handle's centre, so the centre ends at 1000 and the value
        // is (1000 - 760) / 400 = 0.6. The stop at 1040 gave 270 / 400 = 0.675 on the way.
        Assert.Equal(0.6f, slider.Value, 4);

        Feed(hud.World, Down(700, 540), Up(700, 540)); // off the track's end: nothing to tap
        // At 0.6 the handle is centred on 1000, so this grips it in the middle. The drag runs past
        // the track's end at 1160 and the value stops at 1.
        Feed(hud.World, Down(1000, 540), Move(1500, 540), Up(1500, 540)); // dragged past the end
        Assert.Equal(1f, slider.Value);
        // Four changes, four calls: gripping the handle, letting it go and tapping beside the
        // track report nothing. Rounding hides float noise.
        Assert.Equal([0.75f, 0.675f, 0.6f, 1f], heard.Select(v => MathF.Round(v, 4)));
    }
}
