using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// An inventory item: its identity (also its place in the item list and its number in the save file), the name
/// scenes and scripts call it by, its name shown now, its picture, and what it makes.
/// </summary>
public sealed class Item
{
    public int itemID;

    /// <summary>What the records, the scene files and the scripts call it: <c>sword</c>, <c>coins</c>.</summary>
    public string name = "";

    /// <summary>The name in the current language, written from the item-name text as the language is set.</summary>
    public string localizedItemName = "";

    public Sprite? itemSprite;

    /// <summary>The combinations of which this item is the target of a drop.</summary>
    public List<Combine> combinables = [];

    public override string ToString() => $"item {name}";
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

    /// <summary>The item of that name, or null.</summary>
    public Item? Named(string name) => Items.Find(i => i.name == name);
}
