using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A hotspot the player walks to and takes from, or uses an item on: it picks up, uses up, or both, saves its
/// checkpoint in the same write and calls the scene's script. Once used it never comes back.
/// </summary>
public sealed class Handler_EventItemWalk : WalkingHotspot
{
    public enum ItemType { ItemPickup = 0, ItemUse = 1, ItemUseAndPickup = 2 }

    public ItemType itemType;
    public Item? itemToUse;
    public List<Item> itemToPickup = [];

    /// <summary>What rises and fades away when the action happens: the thing picked up, by default all the hotspot
    /// holds besides its ring.</summary>
    public List<Node> objToDisappear = [];

    readonly Disappearance disappearance = new();

    public bool disappeared => disappearance.disappeared;

    protected override void Start()
    {
        if (objToDisappear.Count == 0) objToDisappear = Hotspots.Held(Node);
        if (Hotspots.IsSaved(checkpointToSave))
        {
            Hotspots.SwitchOff(objToDisappear);
            Node.SetActive(false);
        }
        base.Start();
    }

    protected override bool Accepts() =>
        itemType == ItemType.ItemPickup || (itemToUse is not null && Hotspots.SelectedItem == itemToUse.itemID);

    protected override IEnumerable<Wait> Act(Wait half)
    {
        yield return half;
        if (!HandleItems())
        {
            Refused();
            yield break;
        }
        RunSequence(disappearance.Run(objToDisappear));
        callback.Invoke();
        yield return half;
        Release();
        yield return Wait.Until(() => disappearance.disappeared);
        Hotspots.SwitchOff(objToDisappear);
        Node.SetActive(false);
    }

    /// <summary>Uses up, hands out and saves the checkpoint, all in one write. False when it could not be saved.</summary>
    public bool HandleItems()
    {
        var using_ = itemType != ItemType.ItemPickup && itemToUse is not null ? [itemToUse] : Array.Empty<Item>();
        var picking = itemType != ItemType.ItemUse ? itemToPickup : [];
        return Hotspots.ChangeItems(picking, using_, checkpointToSave);
    }
}
