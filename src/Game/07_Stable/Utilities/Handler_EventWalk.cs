using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A hotspot the player walks to and acts on: a door to open, someone to talk to. With <see cref="items"/> it
/// answers only while one of them is selected, and uses none of them up.
/// </summary>
public sealed class Handler_EventWalk : WalkingHotspot
{
    public List<Item> items = [];

    protected override void Start()
    {
        if (Hotspots.IsSaved(checkpointToSave)) Node.SetActive(false);
        base.Start();
    }

    protected override bool Accepts() => Hotspots.Accepts(items);

    protected override IEnumerable<Wait> Act(Wait half)
    {
        Hotspots.Save(checkpointToSave);
        yield return half;
        callback.Invoke();
        yield return half;
        Release();
        Node.SetActive(false);
    }
}
