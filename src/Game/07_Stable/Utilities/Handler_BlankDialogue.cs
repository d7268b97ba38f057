using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A blank spot that draws a remark from the player character: its text, or whatever the scene's script says for a
/// remark that changes as the story goes on. It stays in the scene and answers again once the remark has closed.
/// </summary>
public sealed class Handler_BlankDialogue : Behaviour, IHotspot
{
    /// <summary>The spot's collider; its own node's when none is named.</summary>
    public Collider col = null!;

    /// <summary>The text the spot shows, if it always shows the same.</summary>
    public string remark = "";

    /// <summary>Once someone else has saved it, the remark no longer fits and the spot goes.</summary>
    public CheckPoints checkpoint;

    public Callback eventCallBack = new();

    protected override void Start()
    {
        col ??= Node.Get<Collider>()!;
        if (Hotspots.IsSaved(checkpoint)) Node.SetActive(false);
    }

    public void Handle() => DisplayDialogue();

    /// <summary>Bound to the spot's tap.</summary>
    public void DisplayDialogue()
    {
        if (!PlayerFree.Now || !col.Enabled) return;
        col.Enabled = false;
        if (remark.Length > 0) Dialogue.dialogue?.DisplayDialogue(remark);
        eventCallBack.Invoke();
        RunSequence(nameof(WaitForRemark));
    }

    IEnumerable<Wait> WaitForRemark()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.While(() => Dialogue.dialogue?.dialogueActive == true);
        col.Enabled = true;
    }
}
