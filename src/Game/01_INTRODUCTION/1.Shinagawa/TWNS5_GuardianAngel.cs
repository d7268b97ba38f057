using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The street before the Seiraikan inn. Leo goes ahead to the door before Vorarur goes in.</summary>
public sealed class TWNS5_GuardianAngel : Behaviour
{
    public required Handler_NPC leo;
    public required Node hintRing, leoPos;

    protected override void Start() => Helper();

    public void Helper()
    {
        if (Saved(CH01_EnterSeiraikan)) hintRing.SetActive(false);
    }

    /// <summary>The inn's door, its checkpoint saved.</summary>
    public void DirectoryCenter()
    {
        hintRing.SetActive(false);
        RunSequence(nameof(WaitForLeo));
    }

    // Leo must reach the door before the scene changes.
    IEnumerable<Wait> WaitForLeo()
    {
        leo.GoTo(leoPos, "Dog_Run", 10, Left, then: "Dog_Idle", thenFacing: Left, crossfade: true);
        yield return Arrived(leo);
        LeadOn();
    }
}
