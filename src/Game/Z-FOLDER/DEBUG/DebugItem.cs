using Velmo.Engine;

namespace Velmo.Game;

/// <summary>A test button that puts one item in the bar.</summary>
public sealed class DebugItem : Behaviour
{
    public Item? itemToAdd;
    public Label itemName = null!;

    public void AddItem()
    {
        if (itemToAdd is not null) Inventory.inventory?.AddItem(itemToAdd);
    }
}
