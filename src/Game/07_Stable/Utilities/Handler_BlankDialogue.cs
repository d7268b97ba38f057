using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A blank spot that draws a remark from the player character. It stays in the scene and answers again once the
/// remark has closed.
/// </summary>
public sealed class Handler_BlankDialogue : Behaviour
{
    public Collider col = null!;

    /// <summary>Once someone else has saved it, the remark no longer fits and the spot goes.</summary>
    public CheckPoints checkpoint;

    public Callback eventCallBack = new();

    protected override void Start()
    {
        if (Hotspots.IsSaved(checkpoint)) Node.SetActive(false);
    }

    /// <summary>Bound to the spot's tap.</summary>
    public void DisplayDialogue()
    {
        if (!PlayerFree.Now || !col.Enabled) return;
        col.Enabled = false;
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
