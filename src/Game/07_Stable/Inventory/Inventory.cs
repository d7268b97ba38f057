using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The seven-slot bar on the HUD. Items keep their slot across scenes: the bar is rebuilt from the save file when a
/// scene starts and slots are never closed up. A tap selects an item for a hotspot; dragging one item onto another
/// combines them. Every change of what the bar holds is one write of the save file, taken only once it is on disk.
/// </summary>
public sealed class Inventory : Behaviour
{
    /// <summary>What <see cref="selectedItemID"/> holds when nothing is selected.</summary>
    public const int NoItem = 12345;

    public const int SlotCount = 7;

    /// <summary>The scene's bar; none in a cutscene, which has no inventory.</summary>
    public static Inventory? inventory => World.HasCurrent ? World.Current.Registry.Get<Inventory>() : null;

    public CanvasGroup cGroup = null!;
    public ItemList itemList = null!;
    public Label itemName = null!;
    public UiRect itemNameTrans = null!;

    /// <summary>0 an item added, 1 an item taken out, 2 a slot tapped, 3 a combination made, 4 a drop that made nothing.</summary>
    public List<AudioClip> inventorySounds = [];

    public List<Node> slotTrans = [];
    public List<Item?> items = [];
    public List<Image> itemImages = [];
    public List<Inventory_ItemEffect> iEffectS = [];
    public List<bool> selected = [];
    public int selectedItemID = NoItem;

    /// <summary>Item names by language, one a line in the order of the item list.</summary>
    public List<TextAsset> itemNameTexts = [];
    public List<string> localizedItemNames = [];

    public bool show, hide;

    readonly Wait half = Wait.Seconds(0.5f);

    static bool InCutscene => LevelManager.levelManager is { thisScene: SceneTypes.Cutscene };

    protected override void Awake()
    {
        Register<Inventory>();
        if (InCutscene)
        {
            // Gone at the end of the frame; until then it must not lay out a bar it never built.
            Enabled = false;
            Node.Destroy();
            return;
        }
        while (items.Count < slotTrans.Count) items.Add(null);
        while (selected.Count < slotTrans.Count) selected.Add(false);
        for (var i = 0; i < iEffectS.Count; i++) iEffectS[i].slot = i;
    }

    protected override void OnEnable() => Localization.OnLangChange += LangChange;

    protected override void OnDisable() => Localization.OnLangChange -= LangChange;

    protected override void Start()
    {
        // A cutscene has no bar: it is on its way out, though the items carried through the scene are still held.
        if (InCutscene) return;
        itemName.CrossFadeAlpha(0, 0, true);
        LangChange();
        if (GameManager.gameManager is not { } game) return;
        foreach (var (id, slot) in game.inventory)
        {
            if (slot < 0 || slot >= slotTrans.Count || id < 0 || id >= itemList.Items.Count) continue;
            var item = itemList.Items[id];
            items[slot] = item;
            itemImages[slot].Sprite = item.itemSprite;
            itemImages[slot].Colour = Colour.White;
            itemImages[slot].RaycastTarget = true;
            iEffectS[slot].item = item;
            slotTrans[slot].SetActive(true);
        }
    }

    /// <summary>The slot holding the item, or -1; a slot whose item is leaving holds nothing to use.</summary>
    public int SlotOf(Item item)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i] is { } held && held.itemID == item.itemID && iEffectS[i].item is not null) return i;
        return -1;
    }

    /// <summary>Puts the item in the first empty slot; a full bar refuses it without a word.</summary>
    public bool AddItem(Item itemToAdd)
    {
        ResetSelection();
        CanvasManager.canvasManager?.ActivateFrameIndicator();
        return Apply([itemToAdd], [], combine: false, alongside: null, refuseIfShort: false);
    }

    /// <summary>Takes the item out; with <paramref name="combine"/> its picture goes at once instead of fading.</summary>
    public bool RemoveItem(Item itemToRemove, bool combine)
    {
        CanvasManager.canvasManager?.ActivateFrameIndicator();
        itemName.CrossFadeAlpha(0, 0.25f, true);
        var slot = SlotOf(itemToRemove);
        return slot >= 0 && Apply([], [slot], combine, alongside: null, refuseIfShort: false);
    }

    /// <summary>
    /// Takes items out and puts items in as one write of the save file, together with any other change that belongs
    /// with them, such as the checkpoint of the hotspot that took and gave them. New items may take the slots of the
    /// items taken out, so a full bar loses nothing it was handed. False when the write failed: nothing changed.
    /// </summary>
    public bool ChangeItems(IReadOnlyList<Item> adding, IReadOnlyList<Item> removing, Action<GameData>? alongside = null)
    {
        ResetSelection();
        CanvasManager.canvasManager?.ActivateFrameIndicator();
        var slots = new List<int>();
        foreach (var item in removing)
        {
            var slot = SlotOf(item);
            if (slot >= 0 && !slots.Contains(slot)) slots.Add(slot);
        }
        return Apply(adding, slots, combine: false, alongside, refuseIfShort: false);
    }

    /// <summary>
    /// The drop of one slot's item on another's: the first combination of the target that asks for the dropped item
    /// makes its new items, and both old items go. Only combinations defined on the target count.
    /// </summary>
    public bool Combine(Inventory_ItemEffect dropped, Inventory_ItemEffect target)
    {
        if (dropped == target || dropped.item is not { } a || target.item is not { } b) return false;
        var recipe = b.combinables?.FirstOrDefault(c => c.requiredItemID == a.itemID);
        if (recipe is null)
        {
            PlaySound(4);
            return false;
        }
        ResetSelection();
        CanvasManager.canvasManager?.ActivateFrameIndicator();
        if (!Apply(recipe.newItems, [target.slot, dropped.slot], combine: true, alongside: null, refuseIfShort: true))
        {
            PlaySound(4);
            return false;
        }
        PlaySound(3);
        return true;
    }

    /// <summary>
    /// The one way the bar changes. New items take the empty slots first, then the slots being emptied; a combination
    /// whose result does not fit is refused whole, anything else drops what does not fit, as a full bar does.
    /// </summary>
    bool Apply(IReadOnlyList<Item> adding, IReadOnlyList<int> removing, bool combine, Action<GameData>? alongside, bool refuseIfShort)
    {
        var free = new Queue<int>();
        for (var i = 0; i < items.Count; i++)
            if (items[i] is null) free.Enqueue(i);
        var reusable = new Queue<int>(removing);
        var placed = new List<(Item Item, int Slot)>();
        foreach (var item in adding)
        {
            if (free.TryDequeue(out var slot) || reusable.TryDequeue(out slot)) placed.Add((item, slot));
            else if (refuseIfShort) return false;
        }
        if (placed.Count == 0 && removing.Count == 0 && alongside is null) return false;

        if (GameManager.gameManager is { } game && !game.Change(d =>
        {
            foreach (var slot in removing) d.inventory.Remove(items[slot]!.itemID);
            foreach (var (item, slot) in placed) d.inventory.TryAdd(item.itemID, slot);
            alongside?.Invoke(d);
        }))
            return false;

        var reused = placed.Select(p => p.Slot).ToHashSet();
        foreach (var slot in removing)
        {
            // A slot handed straight to a new item has no time to fade its old one.
            if (combine || reused.Contains(slot)) iEffectS[slot].ItemCombineAndRemove();
            else iEffectS[slot].ItemRemove();
            iEffectS[slot].item = null;
            Deselect(slot);
            if (!reused.Contains(slot)) RunSequence(nameof(EmptySlot), slot);
        }
        if (removing.Count > 0)
        {
            selectedItemID = NoItem;
            PlaySound(1);
        }
        foreach (var (item, slot) in placed)
        {
            items[slot] = item;
            itemImages[slot].Sprite = item.itemSprite;
            slotTrans[slot].SetActive(true);
            iEffectS[slot].item = item;
            iEffectS[slot].AddItemEffect();
        }
        if (placed.Count > 0) PlaySound(0);
        return true;
    }

    /// <summary>A slot stays taken for a moment while its item leaves, then is empty.</summary>
    IEnumerable<Wait> EmptySlot(int slot)
    {
        yield return half;
        if (iEffectS[slot].item is not null) yield break;
        items[slot] = null;
        itemImages[slot].Sprite = null;
        slotTrans[slot].SetActive(false);
    }

    public void ResetSelection()
    {
        itemName.CrossFadeAlpha(0, 0, true);
        for (var i = 0; i < selected.Count; i++) Deselect(i);
        selectedItemID = NoItem;
    }

    void Deselect(int slot)
    {
        if (selected[slot] || iEffectS[slot].effect) iEffectS[slot].EndSelectionEffect();
        selected[slot] = false;
    }

    /// <summary>The tap on a slot: selects its item for a hotspot, or lets go of it when it was selected.</summary>
    public void SelectItem(int index)
    {
        if (index < 0 || index >= items.Count || iEffectS[index].item is not { } item) return;
        PlaySound(2);
        var x = slotTrans[index].Get<UiRect>()?.AnchoredPosition.X ?? 0;
        itemNameTrans.AnchoredPosition = itemNameTrans.AnchoredPosition with { X = x };
        if (selected[index])
        {
            itemName.CrossFadeAlpha(0, 0, true);
            itemName.CrossFadeAlpha(0, 0.25f, true);
            Deselect(index);
            selectedItemID = NoItem;
            return;
        }
        for (var i = 0; i < selected.Count; i++)
            if (i != index) Deselect(i);
        iEffectS[index].StartSelectionEffect();
        itemName.Text = item.localizedItemName;
        itemName.CrossFadeAlpha(1, 0.25f, true);
        selectedItemID = item.itemID;
        selected[index] = true;
    }

    /// <summary>The item names in the current language, and the label's lettering to match.</summary>
    public void LangChange()
    {
        itemName.Text = "";
        if (Localization.localization is { font: { } font } && itemName.Font != font) itemName.Font = font;
        var size = Localization.localization?.smallTextSize ?? 35;
        if (itemName.Size != size) itemName.Size = size;
        if (itemNameTexts.Count == 0) return;
        var language = GameManager.gameManager?.language ?? 0;
        localizedItemNames = [.. TextLines.Split(itemNameTexts[Math.Min(language, itemNameTexts.Count - 1)].text)];
        for (var i = 0; i < itemList.Items.Count && i < localizedItemNames.Count; i++)
            itemList.Items[i].localizedItemName = localizedItemNames[i];
    }

    /// <summary>The bar fades away and stops catching taps, while a dialogue is open.</summary>
    public void HideInventory()
    {
        cGroup.BlocksRaycasts = false;
        StopSequence(nameof(ShowFade));
        show = false;
        RunSequence(nameof(HideFade));
    }

    public void ShowInventory()
    {
        StopSequence(nameof(HideFade));
        hide = false;
        RunSequence(nameof(ShowFade));
    }

    IEnumerable<Wait> HideFade()
    {
        hide = true;
        while (cGroup.Alpha > 0)
        {
            yield return Wait.NextFrame;
            cGroup.Alpha = MathF.Max(0, cGroup.Alpha - Time.UnscaledDeltaTime / 0.5f);
        }
        hide = false;
    }

    IEnumerable<Wait> ShowFade()
    {
        show = true;
        while (cGroup.Alpha < 1)
        {
            yield return Wait.NextFrame;
            cGroup.Alpha = MathF.Min(1, cGroup.Alpha + Time.UnscaledDeltaTime / 0.5f);
        }
        cGroup.BlocksRaycasts = true;
        show = false;
    }

    void PlaySound(int index)
    {
        if (index < inventorySounds.Count) SFXPlayer.sfxPlayer?.PlaySYS(inventorySounds[index]);
    }
}
