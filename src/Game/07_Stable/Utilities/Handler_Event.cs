using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// A hotspot acted on where it stands: it saves its checkpoint and calls the scene's script, with or without an
/// action played first. It answers while a script holds the player, though not while a long dialogue is open.
/// </summary>
public sealed class Handler_Event : Behaviour, IHotspot
{
    public Collider? col;
    public Animator? character;

    /// <summary>The action played on tap; none for an immediate answer.</summary>
    public string anim = "";

    public List<Item> items = [];
    public Callback callback = new();
    public CheckPoints checkpointToSave;
    public Node? hint;

    protected override void Start()
    {
        hint ??= Hotspots.Ring(Node);
        if (Hotspots.IsSaved(checkpointToSave)) Node.SetActive(false);
    }

    public void Handle()
    {
        if (!PlayerFree.InPlace || !Hotspots.Accepts(items)) return;
        RunSequence(nameof(DoHandle));
    }

    IEnumerable<Wait> DoHandle()
    {
        hint?.SetActive(false);
        col ??= Hotspots.LiveCollider(Node);
        if (col is not null) col.Enabled = false;
        if (character is null || anim.Length == 0)
        {
            Hotspots.Save(checkpointToSave);
            callback.Invoke();
            Node.SetActive(false);
            yield break;
        }
        character.Play(anim, 0);
        var half = Wait.Seconds(character.ClipLength(anim) / 2);
        yield return half;
        Hotspots.Save(checkpointToSave);
        callback.Invoke();
        yield return half;
        Node.SetActive(false);
    }
}
