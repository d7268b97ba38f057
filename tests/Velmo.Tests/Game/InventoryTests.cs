/*
 * Drives the inventory bar with taps, drags and direct calls, and compares what it shows with what
 * the GameManager has saved. Make loads the manager's scene first and then a scene in which Build
 * lays out seven slots; the manager lives on across scene loads, while each load builds the bar
 * anew from the save. Much here turns on timing: an item leaves the save at once but holds its
 * slot for half a second, and fades take as long. The tests therefore run frames between steps,
 * and a change in their lengths can change the slot an item gets.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Game;

public sealed class InventoryTests : IDisposable
{
    const float Frame = 1 / 60f;
    /// <summary>
    /// Each number is an item's id, its position in the list and the line of its name in both
    /// texts, so the orders must stay in step.
    /// </summary>
    const int Hilt = 0, Blade = 1, Sword = 2, Coins = 3, Meat = 4, Coupon = 5, Mask = 6, Lantern = 7;

    readonly string folder = Directory.CreateTempSubdirectory("velmo-inventory-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Eight items; the blade takes the hilt to make the sword.</summary>
    static ItemList Items()
    {
        string[] names = ["hilt", "blade", "sword", "coins", "meat", "coupon", "mask", "lantern"];
        var list = new ItemList { Items = [.. names.Select((n, i) => new Item { itemID = i, localizedItemName = n })] };
        // The recipe sits on the blade alone, which is what makes the direction of a drag matter.
        list.Items[Blade].combinables = [new Combine { requiredItemID = Hilt, newItems = [list.Items[Sword]] }];
        return list;
    }

    /// <summary>
    /// Slots are 96 wide and 120 apart, so these points never fall on a neighbour: slot 0 is at x
    /// 200, slot 1 at 320.
    /// </summary>
    static Vector2 SlotAt(int slot) => new(200 + 120 * slot, 1000);

    sealed class Bar
    {
        public required World World;
        public required GameManager Game;
        public required CountingDisk Disk;
        public required ItemList List;
        /// <summary>
        /// Asked for anew on each use, so after a scene load it gives the new scene's bar and not
        /// the old one.
        /// </summary>
        public Inventory Inventory => Inventory.inventory!;
        public Item this[int id] => List.Items[id];

        public void Run(float seconds)
        {
            // The small allowance keeps rounding in the sum from adding a frame: 0.6 s is 36
            // frames and 0.55 s is 33.
            for (var t = 0f; t < seconds - 1e-4f; t += Frame) World.Step(Frame);
        }

        /// <summary>
        /// Press and release are fed before a single step, so the whole tap falls within one frame.
        /// </summary>
        public void Tap(Vector2 at)
        {
            World.Pointer.Feed(new(PointerEventKind.Down, at));
            World.Pointer.Feed(new(PointerEventKind.Up, at));
            World.Step(Frame);
        }

        /// <summary>
        /// Each stage of the drag gets a frame of its own, and the halfway point shows the bar a
        /// movement before the pointer reaches its target.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to)
        {
            World.Pointer.Feed(new(PointerEventKind.Down, from));
            World.Step(Frame);
            World.Pointer.Feed(new(PointerEventKind.Move, Vector2.Lerp(from, to, 0.5f)));
            World.Step(Frame);
            World.Pointer.Feed(new(PointerEventKind.Move, to));
            World.Step(Frame);
            World.Pointer.Feed(new(PointerEventKind.Up, to));
            World.Step(Frame);
        }

        /// <summary>
        /// Null means that the item is not in the save; 0 is an ordinary answer, the first slot.
        /// </summary>
        public int? SavedSlot(int id) => Game.inventory.TryGetValue(id, out var slot) ? slot : null;
    }

    Bar Make(CountingDisk? disk = null)
    {
        disk ??= new CountingDisk();
        var list = Items();
        var catalog = new SceneCatalog()
            .Add("game", s => s.Add("GameManager").Add(new GameManager { Disk = disk, isItem = id => id is >= 0 and < 8 }))
            .Add("scene", s => Build(s, list));
        var world = new World(new HeadlessPlatform(folder), catalog, new MemoryContent([])) { Drawing = false };
        // The manager must be there before the bar's scene, which reads the saved items from it
        // and brings no manager of its own.
        world.Scenes.LoadSingleNow("game");
        world.Scenes.LoadSingleNow("scene");
        world.Step(Frame);
        return new Bar { World = world, Game = GameManager.gameManager!, Disk = disk, List = list };
    }

    /// <summary>The bar as the HUD holds it: seven slots in a row, each a picture that takes taps and drags.</summary>
    static void Build(Scene s, ItemList list)
    {
        var root = s.Add("inventory");
        root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        var label = root.Add(new Node("itemName"));
        var inventory = new Inventory
        {
            cGroup = group,
            itemList = list,
            itemNameTexts =
            [
                new TextAsset("text/en/items.txt", "Hilt\nBlade\nSword\nCoins\nMeat\nCoupon\nMask\nLantern\n"),
                new TextAsset("text/ja/items.txt", "柄\n刃\n刀\n小銭\n肉\n引換券\nお面\n提灯\n"),
            ],
            itemName = label.Add<Label>(),
            itemNameTrans = label.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new(0, 900) }),
        };
        for (var i = 0; i < Inventory.SlotCount; i++)
        {
            var slot = root.Add(new Node($"slot{i}"));
            slot.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = SlotAt(i), Size = new(96, 96) });
            var image = slot.Add<Image>();
            // The loop variable is shared by the listeners made in the loop. Without this copy
            // each button would ask for slot 7, the value the loop ends on, and the bar has slots
            // 0 to 6.
            var index = i;
            slot.Add<Button>().OnClick.AddListener(() => Inventory.inventory!.SelectItem(index));
            var star = slot.Add(new Node("star"));
            // The star lies on top of the slot, so it must let taps through to the button below.
            star.Add<Image>().RaycastTarget = false;
            star.SetActive(false);
            inventory.slotTrans.Add(slot);
            inventory.itemImages.Add(image);
            inventory.iEffectS.Add(slot.Add(new Inventory_ItemEffect { iImage = image, starTrans = star }));
            slot.SetActive(false);
        }
        // Added last, when the slot, image and effect lists are full, so the bar never starts with
        // some of its slots missing.
        root.Add(inventory);
    }

    [Fact]
    public void Slots_are_never_closed_up_and_a_leaving_item_keeps_its_slot_for_half_a_second()
    {
        var bar = Make();
        bar.Inventory.AddItem(bar[Coins]);
        bar.Inventory.AddItem(bar[Meat]);
        bar.Inventory.AddItem(bar[Coupon]);
        bar.Run(0.6f);
        bar.Inventory.RemoveItem(bar[Meat], combine: false);
        // The save forgets the item at once, though its slot on the bar is still taken.
        Assert.Null(bar.SavedSlot(Meat));

        bar.Inventory.AddItem(bar[Mask]);
        // Slot 1 is still being left by the meat, so the mask goes to slot 3.
        Assert.Equal(3, bar.SavedSlot(Mask));
        bar.Run(0.55f);
        Assert.False(bar.Inventory.slotTrans[1].ActiveSelf);
        bar.Inventory.AddItem(bar[Lantern]);
        // After half a second slot 1 is free, and as the lowest free slot it is filled before slot
        // 4. The coupon has not moved up from slot 2.
        Assert.Equal(1, bar.SavedSlot(Lantern));
        Assert.Same(bar[Coupon], bar.Inventory.items[2]);
    }

    [Fact]
    public void Taps_select_move_and_let_go_of_the_selection_and_a_new_item_clears_it()
    {
        var bar = Make();
        bar.Inventory.AddItem(bar[Coins]);
        bar.Inventory.AddItem(bar[Meat]);
        bar.Run(0.6f);

        bar.Tap(SlotAt(0));
        Assert.Equal(Coins, bar.Inventory.selectedItemID);
        Assert.Equal("Coins", bar.Inventory.itemName.Text);
        // The one name label is moved to stand over whichever slot is selected.
        Assert.Equal(SlotAt(0).X, bar.Inventory.itemNameTrans.AnchoredPosition.X);
        bar.Tap(SlotAt(1));
        Assert.Equal(Meat, bar.Inventory.selectedItemID);
        Assert.Equal([false, true], bar.Inventory.selected.Take(2));
        // A tap on the selected slot lets it go.
        bar.Tap(SlotAt(1));
        Assert.Equal(Inventory.NoItem, bar.Inventory.selectedItemID);

        bar.Tap(SlotAt(0));
        bar.Inventory.AddItem(bar[Mask]);
        Assert.Equal(Inventory.NoItem, bar.Inventory.selectedItemID);
        Assert.DoesNotContain(true, bar.Inventory.selected);
    }

    [Fact]
    public void Dragging_the_hilt_onto_the_blade_makes_the_sword_in_one_write_and_only_that_way_round()
    {
        var bar = Make();
        bar.Inventory.AddItem(bar[Coins]);
        bar.Inventory.AddItem(bar[Hilt]);
        bar.Inventory.AddItem(bar[Blade]);
        bar.Run(0.6f);

        // The blade is dragged onto the hilt, which has no recipe, so both stay as they were.
        bar.Drag(SlotAt(2), SlotAt(1));
        Assert.Null(bar.SavedSlot(Sword));
        Assert.Same(bar[Blade], bar.Inventory.items[2]);

        var writes = bar.Disk.Writes;
        bar.Drag(SlotAt(1), SlotAt(2));
        Assert.Equal(writes + 1, bar.Disk.Writes);
        // Coins, hilt and blade fill slots 0 to 2, and the two used up still hold theirs, so the
        // sword takes slot 3.
        Assert.Equal(3, bar.SavedSlot(Sword));
        Assert.Null(bar.SavedSlot(Hilt));
        Assert.Null(bar.SavedSlot(Blade));
        bar.Run(0.55f);
        Assert.False(bar.Inventory.slotTrans[1].ActiveSelf);
        Assert.False(bar.Inventory.slotTrans[2].ActiveSelf);
        Assert.Same(bar[Sword], bar.Inventory.items[3]);
    }

    [Fact]
    public void A_full_bar_puts_the_result_of_a_combination_in_the_slots_it_frees()
    {
        var bar = Make();
        // The order puts the hilt in slot 1 and the blade in slot 6, and leaves no slot free for
        // the result.
        foreach (var id in new[] { Coins, Hilt, Meat, Coupon, Mask, Lantern, Blade }) bar.Inventory.AddItem(bar[id]);
        bar.Run(0.6f);

        bar.Drag(SlotAt(1), SlotAt(6));
        bar.Run(0.6f);
        // With nothing else free, the sword takes the slot of the blade it was made on, not the
        // lower one that the hilt leaves.
        Assert.Equal(6, bar.SavedSlot(Sword));
        Assert.Same(bar[Sword], bar.Inventory.items[6]);
        Assert.True(bar.Inventory.slotTrans[6].ActiveSelf);
        Assert.False(bar.Inventory.slotTrans[1].ActiveSelf);
        // Seven items, less the two used, plus the sword.
        Assert.Equal(6, bar.Game.inventory.Count);
    }

    [Fact]
    public void A_combination_the_disk_refuses_changes_nothing()
    {
        var bar = Make();
        bar.Inventory.AddItem(bar[Hilt]);
        bar.Inventory.AddItem(bar[Blade]);
        bar.Run(0.6f);
        bar.Disk.Failing = true;
        bar.Drag(SlotAt(0), SlotAt(1));
        bar.Run(0.6f);
        Assert.Same(bar[Hilt], bar.Inventory.items[0]);
        Assert.Same(bar[Blade], bar.Inventory.items[1]);
        // Slot 2 is where the sword would have gone.
        Assert.Null(bar.Inventory.items[2]);
        Assert.Equal(2, bar.Game.inventory.Count);
    }

    [Fact]
    public void A_leaving_slot_takes_no_tap_and_no_drop()
    {
        var bar = Make();
        bar.Inventory.AddItem(bar[Hilt]);
        bar.Inventory.AddItem(bar[Blade]);
        bar.Run(0.6f);
        // From here the blade is on its way out: gone from the save, its slot still showing.
        bar.Inventory.RemoveItem(bar[Blade], combine: false);

        bar.Tap(SlotAt(1));
        Assert.Equal(Inventory.NoItem, bar.Inventory.selectedItemID);
        bar.Drag(SlotAt(0), SlotAt(1));
        Assert.Null(bar.SavedSlot(Sword));
        Assert.Equal(Hilt, Assert.Single(bar.Game.inventory).Key);
        // Calling SelectItem directly is refused too, so the rule is kept by the bar and not just
        // by its buttons.
        bar.Inventory.SelectItem(1);
        Assert.Equal(Inventory.NoItem, bar.Inventory.selectedItemID);
    }

    [Fact]
    public void A_second_copy_keeps_the_saved_slot_of_the_first_and_the_next_scene_rebuilds_the_bar()
    {
        var bar = Make();
        bar.Inventory.AddItem(bar[Meat]);
        bar.Inventory.AddItem(bar[Coins]);
        bar.Inventory.AddItem(bar[Meat]);
        // The save holds one slot for each item id, and the second meat must not overwrite the 0
        // of the first.
        Assert.Equal(0, bar.SavedSlot(Meat));
        bar.Inventory.RemoveItem(bar[Meat], combine: false);
        bar.Run(0.6f);

        bar.World.Scenes.LoadSingleNow("scene");
        bar.World.Step(Frame);
        // The reload goes by the save alone. Removing the meat took its one entry away, so neither
        // slot 0 nor slot 2 comes back, while the coins return to slot 1.
        Assert.Null(bar.Inventory.items[0]);
        Assert.Same(bar[Coins], bar.Inventory.items[1]);
        Assert.Null(bar.Inventory.items[2]);
        Assert.True(bar.Inventory.slotTrans[1].ActiveSelf);
    }

    [Fact]
    public void A_change_of_language_clears_the_name_and_the_next_selection_is_named_in_the_new_one()
    {
        var bar = Make();
        bar.Inventory.AddItem(bar[Coins]);
        bar.Run(0.6f);
        bar.Inventory.SelectItem(0);
        Assert.Equal("Coins", bar.Inventory.itemName.Text);

        bar.Game.Change(d => d.language = 1);
        bar.Inventory.LangChange();
        Assert.Equal("", bar.Inventory.itemName.Text);
        // Changing the language clears the name but not the selection, so the first call lets the
        // slot go and the second selects it again, now under its new name.
        bar.Inventory.SelectItem(0);
        bar.Inventory.SelectItem(0);
        Assert.Equal("小銭", bar.Inventory.itemName.Text);
    }

    [Fact]
    public void A_hotspots_items_and_its_checkpoint_are_one_write_and_a_full_bar_keeps_what_it_is_handed()
    {
        var bar = Make();
        foreach (var id in new[] { Coins, Hilt, Meat, Coupon, Mask, Lantern, Blade }) bar.Inventory.AddItem(bar[id]);
        var writes = bar.Disk.Writes;
        // The arguments are the items gained, the items given up and a further change to the saved
        // state, and the three go to disk together.
        Assert.True(bar.Inventory.ChangeItems([bar[Sword]], [bar[Coupon]], d => d.checkPoints.Add((int)CheckPoints.PRO_Recite)));
        Assert.Equal(writes + 1, bar.Disk.Writes);
        // The bar was full, so the sword takes slot 3, the one the coupon gives up.
        Assert.Equal(3, bar.SavedSlot(Sword));
        Assert.Contains(CheckPoints.PRO_Recite, bar.Game.checkPoints);
    }

    [Fact]
    public void Hiding_fades_the_bar_and_stops_its_taps_until_the_show_fade_has_ended()
    {
        var bar = Make();
        bar.Inventory.AddItem(bar[Coins]);
        bar.Run(0.6f);
        bar.Inventory.HideInventory();
        // Just over the half second that the fade takes, so the alpha has reached exactly 0.
        bar.Run(0.55f);
        Assert.Equal(0f, bar.Inventory.cGroup.Alpha);
        bar.Tap(SlotAt(0));
        Assert.Equal(Inventory.NoItem, bar.Inventory.selectedItemID);

        bar.Inventory.ShowInventory();
        // Halfway through the fade back in the bar is partly visible but must not yet take taps.
        bar.Run(0.25f);
        Assert.False(bar.Inventory.cGroup.BlocksRaycasts);
        bar.Run(0.3f);
        Assert.Equal(1f, bar.Inventory.cGroup.Alpha);
        bar.Tap(SlotAt(0));
        Assert.Equal(Coins, bar.Inventory.selectedItemID);
    }
}
