using Velmo.Engine;

namespace Velmo.Game;

/// <summary>A ring that goes away when tapped; it saves and calls nothing.</summary>
public sealed class Handler_EventRing : Behaviour
{
    public CheckPoints checkpointToSave;

    protected override void Start()
    {
        if (Hotspots.IsSaved(checkpointToSave)) Node.SetActive(false);
    }

    public void Handle() => Node.SetActive(false);
}
