using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Props that fall when the story says so: a stack of boxes, a pole. Until then physics holds them in place; once
/// they have fallen for good, a later visit shows the fallen state instead.
/// </summary>
public sealed class Handler_Rigidbody : Behaviour
{
    /// <summary>With more than 0, the props come to rest this many seconds after the fall.</summary>
    public float delay;

    public List<Rigidbody> rbs = [];
    public List<Collider> cols = [];
    public List<Node> toEnable = [];
    public List<Node> toReplace = [];

    /// <summary>Marks the fall as done; saved by the script or the hotspot that leads to it, never here.</summary>
    public CheckPoints checkpoint;

    protected override void Start()
    {
        if (!Hotspots.IsSaved(checkpoint)) return;
        foreach (var n in toEnable) n.SetActive(false);
        foreach (var n in toReplace) n.SetActive(true);
        Enabled = false;
    }

    /// <summary>Lets the props fall at once.</summary>
    public void DoIt()
    {
        foreach (var rb in rbs) rb.IsKinematic = false;
        foreach (var c in cols) c.Enabled = true;
        foreach (var n in toEnable) n.SetActive(true);
        if (delay > 0) RunSequence(nameof(TheSequence));
    }

    IEnumerable<Wait> TheSequence()
    {
        yield return Wait.Seconds(delay);
        foreach (var rb in rbs) rb.BodyType = RigidbodyType.Static;
        foreach (var c in cols) c.Enabled = false;
        Enabled = false;
    }
}
