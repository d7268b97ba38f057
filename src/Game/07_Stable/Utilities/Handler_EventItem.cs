using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// A hotspot taken from or used in place, without a walk: it answers while a script holds the player, though
/// not while a long dialogue is open. The player is neither held nor turned.
/// </summary>
public sealed class Handler_EventItem : Behaviour, IHotspot
{
    public Handler_EventItemWalk.ItemType itemType;
    public Collider? col;

    /// <summary>Who plays the action: the player or another actor.</summary>
    public Animator? character;

    public string anim = "";
    public Item? itemToUse;
    public List<Item> itemToPickup = [];
    public Callback callback = new();
    /// <summary>What rises and fades away when the action happens; by default all the hotspot holds besides its ring.</summary>
    public List<Node> objToDisappear = [];
    public CheckPoints checkpointToSave;
    public Node? hint;

    readonly Disappearance disappearance = new();

    public bool disappeared => disappearance.disappeared;

    protected override void Start()
    {
        hint ??= Hotspots.Ring(Node);
        if (objToDisappear.Count == 0) objToDisappear = Hotspots.Held(Node);
        if (!Hotspots.IsSaved(checkpointToSave)) return;
        Hotspots.SwitchOff(objToDisappear);
        Node.SetActive(false);
    }

    public void Handle()
    {
        if (!PlayerFree.InPlace) return;
        if (itemType != Handler_EventItemWalk.ItemType.ItemPickup && (itemToUse is null || Hotspots.SelectedItem != itemToUse.itemID)) return;
        RunSequence(nameof(DoHandle));
    }

    IEnumerable<Wait> DoHandle()
    {
        hint?.SetActive(false);
        col ??= Hotspots.LiveCollider(Node);
        if (col is not null) col.Enabled = false;
        Wait? half = null;
        if (character is not null && anim.Length > 0)
        {
            character.Play(anim, 0);
            half = Wait.Seconds(character.ClipLength(anim) / 2);
            yield return half;
        }
        var using_ = itemType != Handler_EventItemWalk.ItemType.ItemPickup && itemToUse is not null ? [itemToUse] : Array.Empty<Item>();
        if (!Hotspots.ChangeItems(itemType != Handler_EventItemWalk.ItemType.ItemUse ? itemToPickup : [], using_, checkpointToSave))
        {
            // Not saved, not done: the thing stays where it lies, to be tried again.
            hint?.SetActive(true);
            if (col is not null) col.Enabled = true;
            yield break;
        }
        RunSequence(disappearance.Run(objToDisappear));
        callback.Invoke();
        if (half is not null) yield return half;
        yield return Wait.Until(() => disappearance.disappeared);
        Hotspots.SwitchOff(objToDisappear);
        Node.SetActive(false);
    }
}
