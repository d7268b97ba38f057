using Velmo.Engine;

namespace Velmo.Game;

/// <summary>An inventory item: its identity (also its place in the item list), its name now, its picture, and what it makes.</summary>
public sealed class Item
{
    public int itemID;

    /// <summary>The name in the current language, written from the item-name text as the language is set.</summary>
    public string localizedItemName = "";

    public Sprite? itemSprite;

    /// <summary>The combinations of which this item is the target of a drop.</summary>
    public List<Combine> combinables = [];

    public override string ToString() => $"item {itemID}";
}

/// <summary>Dropping the required item on the owner makes the new items.</summary>
public sealed class Combine
{
    public int requiredItemID;
    public List<Item> newItems = [];
}

/// <summary>Every item of the game, indexed by its ID.</summary>
public sealed class ItemList
{
    public List<Item> Items = [];

    /// <summary>True when an item of that ID exists.</summary>
    public bool Has(int id) => id >= 0 && id < Items.Count && Items[id].itemID == id;
}
