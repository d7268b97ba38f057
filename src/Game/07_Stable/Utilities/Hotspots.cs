using Velmo.Engine;

namespace Velmo.Game;

/// <summary>A hotspot a tap sets going: the handlers that pick up, use, remark on or walk to something.</summary>
public interface IHotspot
{
    void Handle();
}

/// <summary>What every hotspot does alike: checkpoints, the selected item, the save indicator, the items it moves.</summary>
static class Hotspots
{
    /// <summary>The hint ring a hotspot brings as its child <c>ring</c>, as the scenes' hotspot template gives it.</summary>
    public static Node? Ring(Node hotspot) => hotspot.FindPath("ring");

    /// <summary>
    /// What goes when a hotspot is used, unless it names other things: what it holds besides its ring, the thing
    /// lying there to be picked up.
    /// </summary>
    public static List<Node> Held(Node hotspot) => [.. hotspot.Children.Where(c => c.Name != "ring")];

    public static bool IsSaved(CheckPoints cp) =>
        cp != CheckPoints.SelectCheckpoint && GameManager.gameManager is { } gm && gm.checkPoints.Contains(cp);

    public static int SelectedItem => Inventory.inventory?.selectedItemID ?? Inventory.NoItem;

    /// <summary>Any item will do for an empty list; otherwise the selected one must be on it.</summary>
    public static bool Accepts(List<Item> items) => items.Count == 0 || items.Exists(i => i.itemID == SelectedItem);

    /// <summary>Saves a checkpoint (none for 0) and flashes the save indicator once it is on disk.</summary>
    public static void Save(CheckPoints cp, bool indicator = true)
    {
        if (cp == CheckPoints.SelectCheckpoint || GameManager.gameManager is not { } gm) return;
        if (gm.SaveCheckPoint(cp) && indicator) PanelMainMenu.mainMenu?.PlayIndicator();
    }

    /// <summary>
    /// Takes and gives items and saves the checkpoint in one write, so that a kill in between can neither keep the
    /// item and lose the checkpoint nor the other way about. False when the write failed and nothing changed: the
    /// hotspot then stays as it was, to be tried again.
    /// </summary>
    public static bool ChangeItems(IReadOnlyList<Item> adding, IReadOnlyList<Item> removing, CheckPoints cp)
    {
        var failedBefore = GameManager.gameManager?.failedWrites ?? 0;
        if (Inventory.inventory is not { } inventory) Save(cp);
        else
        {
            Action<GameData>? alongside = cp == CheckPoints.SelectCheckpoint ? null : d =>
            {
                if (!d.checkPoints.Contains((int)cp)) d.checkPoints.Add((int)cp);
            };
            if (inventory.ChangeItems(adding, removing, alongside) && alongside is not null) PanelMainMenu.mainMenu?.PlayIndicator();
        }
        return (GameManager.gameManager?.failedWrites ?? 0) == failedBefore;
    }

    /// <summary>The first switched-on collider of a hotspot, on it or below it.</summary>
    public static Collider? LiveCollider(Node node)
    {
        foreach (var c in node.GetAllInChildren<Collider>())
            if (c.Enabled) return c;
        return null;
    }

    public static void SwitchOff(List<Node> nodes)
    {
        foreach (var n in nodes) n.SetActive(false);
    }
}
