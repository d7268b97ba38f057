using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A place that acts when the player walks into it: it saves its checkpoint (quietly, without the save
/// indicator) and calls the scene's script, once, or every time with <see cref="keep"/>.
/// </summary>
public sealed class Handler_TriggerEnter : Behaviour
{
    public Collider? col;

    /// <summary>A collider that goes with this one, such as a wall that held the player back.</summary>
    public Collider? playerCol;

    public CheckPoints checkpointToSave;
    public CheckPoints checkpointToDisable;
    public bool keep;
    public Callback eventOnTrigger = new();

    protected override void Start()
    {
        if (!Hotspots.IsSaved(checkpointToDisable)) return;
        if (playerCol is not null) playerCol.Enabled = false;
        Node.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != "Player") return;
        if (playerCol is not null) playerCol.Enabled = false;
        Hotspots.Save(checkpointToSave, indicator: false);
        if (col is not null) col.Enabled = false;
        eventOnTrigger.Invoke();
        if (!keep) Node.SetActive(false);
    }
}
