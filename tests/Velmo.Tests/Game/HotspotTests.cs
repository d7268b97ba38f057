/*
 * Follows hotspots from the tap to their effect: the walk to the spot, the hold on the player, the
 * saving of item and checkpoint, the callback and the vanishing of the node. Hotspot builds a
 * tappable well with a coin on it, and Make puts one with an item-walk handler on a Stage and
 * counts its callbacks. Tests then tap world positions, let time run and compare the player, the
 * handler and the save. A further few cover in-place hotspots, trigger zones, blank spots and
 * items handed over by a script. The stages save into the test's own folder, except where nothing
 * needs saving.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public sealed class HotspotTests : IDisposable
{
    /// <summary>
    /// The ids are also the positions in the list that Items makes, which is what lets a Pickup
    /// find an item by indexing with its id.
    /// </summary>
    const int Coins = 0, Meat = 1, Coupon = 2;
    const string PickUp = "Generic_PickUp"; // one second long

    readonly string folder = Directory.CreateTempSubdirectory("velmo-hotspots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static ItemList Items() => new() { Items = [new() { itemID = Coins }, new() { itemID = Meat }, new() { itemID = Coupon }] };

    /// <summary>A hotspot at x 5 whose tap reaches the handler: a collider, a tap binding and a coin on top.</summary>
    static T Hotspot<T>(Scene s, T handler, float x = 5, float markerY = -0.4f) where T : Behaviour
    {
        var node = s.Add("well");
        node.LocalPosition = new Vector3(x, 0, 0);
        // Eight units high around y 0, so it reaches from -4 to 4 and a tap at y -3.5 still lands
        // on it. Its half width is 0.75, less than the one unit at which the player stops beside
        // it.
        node.Add(new BoxCollider { Size = new Vector2(1.5f, 8), IsTrigger = true });
        var mark = node.Add(new Node("mark") { LocalPosition = new Vector3(0, markerY, 0) });
        // The coin starts at a local height of 1; the tests read its rise, or the lack of one,
        // from that value.
        var coin = node.Add(new Node("coin") { LocalPosition = new Vector3(0, 1, 0) });
        coin.Add(new SpriteRenderer());
        if (handler is WalkingHotspot walk)
        {
            walk.targetPos = mark;
            walk.anim = PickUp;
        }
        if (handler is Handler_EventItemWalk items) items.objToDisappear = [coin];
        node.Add(handler);
        // The tap is bound to the Handle of the handler's own family, and a type without an arm
        // here throws at once instead of leaving a well that ignores taps.
        node.Add(new Handler_Tap()).onTap.AddListener(handler switch
        {
            WalkingHotspot w => w.Handle,
            Handler_Event e => e.Handle,
            Handler_EventItem e => e.Handle,
            _ => throw new ArgumentException(null, nameof(handler)),
        });
        return handler;
    }

    /// <summary>
    /// One run of a hotspot: the stage, the handler made for it and the number of times its
    /// callback has fired.
    /// </summary>
    sealed class Pickup
    {
        public required Stage Stage;
        public required Handler_EventItemWalk Handler;
        public int Fired;
        public Item this[int id] => Stage.Inventory.itemList.Items[id];
    }

    /// <summary>
    /// Builds a stage with one coin pickup. The set action runs before the handler joins its node,
    /// so a test's changes are in place when the scene starts.
    /// </summary>
    Pickup Make(Action<Handler_EventItemWalk>? set = null, Action<Player>? dress = null, float markerY = -0.4f)
    {
        var list = Items();
        Handler_EventItemWalk handler = null!;
        var stage = new Stage(dress, s =>
        {
            handler = new Handler_EventItemWalk { itemToPickup = [list.Items[Coins]], checkpointToSave = CheckPoints.CH01_VorarurShown };
            set?.Invoke(handler);
            Hotspot(s, handler, markerY: markerY);
        }, saves: folder, items: list);
        // The scene is built inside the Stage constructor, so the handler exists by now. A later
        // reload makes a new one, which this Pickup does not follow.
        var pickup = new Pickup { Stage = stage, Handler = handler };
        handler.callback.AddListener(() => pickup.Fired++);
        return pickup;
    }

    [Fact]
    public void A_pickup_walks_to_the_near_side_acts_once_and_saves_item_and_checkpoint_in_one_write()
    {
        var (p, stage) = (Make(), (Stage?)null);
        stage = p.Stage;
        // Taken after the stage is up, so that writes made while starting do not count against the
        // pickup.
        var writes = stage.Disk.Writes;
        stage.Tap(5, 0);
        // The player being disabled marks the arrival: from here on the hotspot holds him.
        stage.RunUntil(() => stage.Level.disablePlayer, 5);
        Assert.Equal(4f, stage.PlayerAt.X); // a unit short of the well, on the side it came from
        Assert.False(stage.Player.trans.FacesLeft());
        Assert.Equal(PickUp, stage.PlayerState);
        // The collider is off while the pickup plays, which keeps another tap from starting it
        // again.
        Assert.False(p.Handler.Node.Get<BoxCollider>()!.Enabled);

        // Halfway through the one-second animation the save and the callback have already
        // happened, though the player is still to be released.
        stage.Run(0.5);
        Assert.Equal(0, stage.Game.inventory[Coins]);
        Assert.Contains(CheckPoints.CH01_VorarurShown, stage.Game.checkPoints);
        Assert.Equal(writes + 1, stage.Disk.Writes);
        Assert.True(PanelMainMenu.mainMenu!.indicating);
        Assert.Equal(1, p.Fired);

        // Now 1.02 s since the arrival, just past the end of the animation, so the player is free
        // again while the node stays for the coin's sake.
        stage.Run(0.52);
        Assert.False(stage.Level.disablePlayer);
        Assert.True(p.Handler.Node.ActiveSelf); // the coin is still rising
        var coin = p.Handler.objToDisappear[0];
        // It has risen about 0.4 from its start at 1. Half a second later the whole node is gone.
        Assert.InRange(coin.LocalPosition.Y, 1.35f, 1.45f);
        stage.Run(0.52);
        Assert.False(p.Handler.Node.ActiveSelf);
        Assert.Equal(1, p.Fired);
    }

    [Fact]
    public void A_pickup_that_cannot_be_saved_stays_where_it_lies_and_the_player_is_told_once()
    {
        var p = Make();
        var stage = p.Stage;
        var coin = p.Handler.objToDisappear[0];
        stage.Disk.Failing = true;
        // The second attempt shows two things: the hotspot can be tapped again after a failure,
        // and the same trouble is not reported twice.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            stage.Tap(5, 0);
            stage.Run(3);
            Assert.Equal(0, p.Fired);
            Assert.True(p.Handler.Node.ActiveSelf && coin.ActiveSelf);
            // Still at its starting height, so the rise had not begun when the save failed.
            Assert.Equal(1f, coin.LocalPosition.Y);
            Assert.True(p.Handler.Node.Get<BoxCollider>()!.Enabled);
            Assert.False(stage.Level.disablePlayer);
            Assert.Empty(stage.Game.inventory);
        }
        var told = Assert.Single(stage.Game.troubles);
        Assert.Equal(SaveTroubleKind.CannotSave, told.Kind);
        Assert.Contains("disk full", told.Detail);

        // With the disk back, the same hotspot works without reloading the scene.
        stage.Disk.Failing = false;
        stage.Tap(5, 0);
        stage.Run(3);
        Assert.Equal(1, p.Fired);
        Assert.Equal(0, stage.Game.inventory[Coins]);
    }

    [Fact]
    public void A_used_hotspot_is_gone_when_the_scene_next_starts()
    {
        var p = Make();
        p.Stage.Game.SaveCheckPoint(CheckPoints.CH01_VorarurShown);
        Assert.True(p.Handler.Node.ActiveSelf); // not at once
        p.Stage.World.Scenes.LoadSingleNow("stage");
        p.Stage.Step();
        // Looked up by name because the reload built a new well; p.Handler still belongs to the
        // scene that was left.
        var well = p.Stage.Scene.Roots.First(n => n.Name == "well");
        Assert.False(well.ActiveSelf);
        Assert.False(well.Find("coin")!.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)] // the way to run there
    [InlineData(-3.5f)] // on the hotspot, below the band: no new walk
    public void Tapping_a_walking_hotspot_again_replaces_its_walk_and_acts_exactly_once(float secondY)
    {
        var p = Make();
        var stage = p.Stage;
        stage.Tap(5, 0);
        // This tap comes before the first walk can end. At y 0 it is a place to run to, at -3.5 it
        // is not, yet both lie on the collider.
        stage.Tap(5, secondY);
        Assert.Equal(secondY == 0, stage.Player.running);
        stage.Run(3);
        Assert.Equal(1, p.Fired);
        Assert.False(p.Handler.Node.ActiveSelf);
        Assert.False(stage.Level.disablePlayer);
    }

    [Fact]
    public void A_tap_elsewhere_on_the_way_leaves_the_hotspot_live_and_nothing_saved()
    {
        var p = Make();
        var stage = p.Stage;
        stage.Tap(5, 0);
        // Ten frames are a sixth of a second, too short to reach the well, so the next tap
        // interrupts a walk in progress.
        stage.Step(10);
        stage.Tap(-6, 0);
        stage.RunUntil(() => stage.Player.stop, 5);
        Assert.Equal(-6f, stage.PlayerAt.X, 4);
        // A further second gives a callback left over from the abandoned walk time to show itself.
        stage.Run(1);
        Assert.Equal(0, p.Fired);
        Assert.Empty(stage.Game.checkPoints);
        Assert.True(p.Handler.Node.Get<BoxCollider>()!.Enabled);
        stage.Tap(5, 0);
        stage.Run(3);
        Assert.Equal(1, p.Fired);
    }

    [Fact]
    public void Standing_midway_between_the_two_sides_goes_to_the_right_one()
    {
        var p = Make();
        var stage = p.Stage;
        // At x 5 the two stopping places, 4 and 6, are equally far, so distance cannot decide
        // between them.
        stage.Player.SetPosition(Player.genericIdle, 5, 0, false, false, 100);
        stage.Tap(5, 0);
        stage.RunUntil(() => stage.Level.disablePlayer, 3);
        Assert.Equal(6f, stage.PlayerAt.X);
        Assert.False(p.Handler.left);
        Assert.True(stage.Player.trans.FacesLeft()); // toward the well
    }

    [Theory]
    [InlineData(Inventory.NoItem, false)]
    [InlineData(Meat, false)]
    [InlineData(Coupon, true)]
    public void Using_an_item_needs_that_item_selected_and_uses_it_up(int selected, bool acts)
    {
        var p = Make(h => (h.itemType, h.itemToPickup) = (Handler_EventItemWalk.ItemType.ItemUse, []));
        var stage = p.Stage;
        // Set after Make because the item comes from the Pickup's own list. That is early enough,
        // as the item is not needed until the tap.
        p.Handler.itemToUse = p[Coupon];
        stage.Inventory.AddItem(p[Meat]);
        stage.Inventory.AddItem(p[Coupon]);
        stage.Run(0.6);
        // NoItem stands for tapping with nothing selected. SelectItem wants a slot and not an id,
        // hence the way through SlotOf.
        if (selected != Inventory.NoItem) stage.Inventory.SelectItem(stage.Inventory.SlotOf(p[selected]));
        Assert.Equal(selected, stage.Inventory.selectedItemID);
        stage.Tap(5, 0);
        stage.Run(3);
        Assert.Equal(acts ? 1 : 0, p.Fired);
        // The coupon goes only if it was the item selected; with the wrong item or none it is
        // kept. The meat stays in all three cases.
        Assert.Equal(!acts, stage.Game.inventory.ContainsKey(Coupon));
        Assert.True(stage.Game.inventory.ContainsKey(Meat));
    }

    [Fact]
    public void A_pickup_proceeds_whatever_is_selected()
    {
        var p = Make();
        p.Stage.Inventory.AddItem(p[Meat]);
        p.Stage.Run(0.6);
        p.Stage.Inventory.SelectItem(0);
        p.Stage.Tap(5, 0);
        p.Stage.Run(3);
        Assert.Equal(1, p.Fired);
        Assert.True(p.Stage.Game.inventory.ContainsKey(Coins));
    }

    [Fact]
    public void A_cutscene_hotspot_leaves_the_player_held_for_the_script()
    {
        var p = Make(h => h.cutScene = true);
        p.Stage.Tap(5, 0);
        // Four seconds are well past the moment when an ordinary pickup would have let the player
        // go.
        p.Stage.Run(4);
        Assert.Equal(1, p.Fired);
        Assert.True(p.Stage.Level.disablePlayer);
        // A tap on open ground must not move him while he is held.
        p.Stage.Tap(-3, 0);
        Assert.True(p.Stage.Player.stop);
    }

    [Fact]
    public void A_hotspot_up_a_slope_is_reached_on_both_axes_and_acts()
    {
        // With onePosition the player goes to the mark itself, (5, 1.5), and not to a place one
        // unit beside it.
        var p = Make(h => h.onePosition = true, d => d.allowVertical = true, markerY: 1.5f);
        p.Stage.Tap(5, 0);
        p.Stage.Run(4);
        Assert.Equal(new Vector2(5, 1.5f), p.Stage.PlayerAt);
        Assert.Equal(1, p.Fired);
    }

    [Theory]
    [InlineData("disablePlayer", true, false)]
    [InlineData("stopPlayer", false, false)]
    [InlineData("disableInput", false, false)]
    [InlineData("disablePlayer", true, true)]
    [InlineData("stopPlayer", false, true)]
    public void An_in_place_hotspot_answers_while_a_script_holds_the_player_but_not_during_a_long_dialogue(string flag, bool acts, bool withItems)
    {
        var list = Items();
        Behaviour handler = null!;
        var fired = 0;
        var stage = new Stage(more: s =>
        {
            handler = withItems
                ? Hotspot(s, new Handler_EventItem { itemToPickup = [list.Items[Meat]], checkpointToSave = CheckPoints.CH01_VorarurShown })
                : Hotspot(s, new Handler_Event { checkpointToSave = CheckPoints.CH01_VorarurShown });
        }, saves: folder, items: list);
        (handler as Handler_Event)?.callback.AddListener(() => fired++);
        (handler as Handler_EventItem)?.callback.AddListener(() => fired++);
        var lm = stage.Level;
        // One of the three holds is set for each case, and disablePlayer is the one that lets the
        // tap through.
        if (flag == "disablePlayer") lm.disablePlayer = true;
        if (flag == "stopPlayer") lm.stopPlayer = true;
        if (flag == "disableInput") lm.disableInput = true;
        stage.Tap(5, 0);
        stage.Run(1.2);
        Assert.Equal(acts ? 1 : 0, fired);
        Assert.Equal(acts, stage.Game.checkPoints.Contains(CheckPoints.CH01_VorarurShown));
        // A hotspot that acted is switched off with its node; a refused one stays for a later tap.
        Assert.Equal(!acts, handler.Node.ActiveSelf);
        if (withItems) Assert.Equal(acts, stage.Game.inventory.ContainsKey(Meat));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_saves_quietly_and_goes_unless_kept(bool keep)
    {
        Handler_TriggerEnter trigger = null!;
        var fired = 0;
        var stage = new Stage(more: s =>
        {
            var zone = s.Add("zone");
            zone.LocalPosition = new Vector3(4, 0, 0);
            // The zone covers x 3.5 to 4.5, on the way to the tap at x 8, so the player passes
            // right through it.
            var col = zone.Add(new BoxCollider { Size = new Vector2(1, 6), IsTrigger = true });
            trigger = zone.Add(new Handler_TriggerEnter { col = keep ? null : col, checkpointToSave = CheckPoints.CH01_VorarurShown, keep = keep });
            var body = s.Roots.First(n => n.Name == "player");
            // Gives the player a body and a collider, for the zone is entered by touch and not by
            // a tap.
            body.Add(new Rigidbody { BodyType = RigidbodyType.Kinematic });
            body.Add(new BoxCollider { Size = new Vector2(0.6f, 3.6f) });
        }, saves: folder);
        trigger.eventOnTrigger.AddListener(() => fired++);
        stage.Tap(8, 0);
        stage.Run(2);
        Assert.Equal(1, fired);
        Assert.Contains(CheckPoints.CH01_VorarurShown, stage.Game.checkPoints);
        // The menu's indicator stays off, unlike after a pickup: a trigger saves its checkpoint
        // without showing it.
        Assert.False(PanelMainMenu.mainMenu!.indicating);
        Assert.Equal(keep, trigger.Node.ActiveSelf);
    }

    [Fact]
    public void A_blank_spot_takes_one_tap_until_its_remark_is_over()
    {
        Handler_BlankDialogue spot = null!;
        var fired = 0;
        var stage = new Stage(more: s =>
        {
            var node = s.Add("bush");
            spot = node.Add(new Handler_BlankDialogue { col = node.Add(new BoxCollider { Size = Vector2.One }) });
        });
        spot.eventCallBack.AddListener(() => fired++);
        spot.DisplayDialogue();
        // Called again in the same frame, before the spot has been made ready, so it must not
        // fire.
        spot.DisplayDialogue();
        Assert.Equal(1, fired);
        stage.Step();
        Assert.True(spot.col.Enabled); // no remark is open in this scene
        spot.DisplayDialogue();
        Assert.Equal(2, fired);
    }

    [Fact]
    public void An_item_handed_over_by_a_script_comes_by_name_with_its_checkpoint_in_one_write()
    {
        var list = Items();
        list.Items[Coupon].name = "coupon";
        var stage = new Stage(saves: folder, items: list);
        // Receive is handed a name and no list, so the manager must hold the list in which the
        // name is found.
        stage.Game.itemList = list;
        var writes = stage.Disk.Writes;
        Verbs.Receive("coupon", CheckPoints.CH01_VorarurShown);
        Assert.Equal(writes + 1, stage.Disk.Writes);
        Assert.True(stage.Game.inventory.ContainsKey(Coupon));
        Assert.Contains(CheckPoints.CH01_VorarurShown, stage.Game.checkPoints);
        Assert.True(PanelMainMenu.mainMenu!.indicating);
        // A name that is not in the list throws, so a misspelt item in a script does not pass
        // unnoticed.
        Assert.Throws<InvalidOperationException>(() => Verbs.Receive("kite", CheckPoints.CH01_VorarurShown));
    }
}
