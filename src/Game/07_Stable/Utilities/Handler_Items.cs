using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The scene's table of items that scripts hand out or take back by index, each with its checkpoint.</summary>
public sealed class Handler_Items : Behaviour
{
    public sealed class Items
    {
        public Item item = null!;
        public CheckPoints checkpoint;
    }

    public static Handler_Items? itemHandler => World.HasCurrent ? World.Current.Registry.Get<Handler_Items>() : null;

    public List<Items> items = [];

    protected override void Awake() => Register<Handler_Items>();

    public void PickupItem(int ID) => Hotspots.ChangeItems([items[ID].item], [], items[ID].checkpoint);

    public void UseItem(int ID) => Hotspots.ChangeItems([], [items[ID].item], items[ID].checkpoint);
}
