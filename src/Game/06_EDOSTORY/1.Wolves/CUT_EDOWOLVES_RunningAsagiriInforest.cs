using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The wolves' past, as Hana reads it: Asagiri runs alone down the old forest road.</summary>
public sealed class CUT_EDOWOLVES_RunningAsagiriInforest : Behaviour
{
    public required Handler_NPC asagiri;
    public required Node sceneChangePos;

    protected override void Start()
    {
        asagiri.RunOff("Wolf_Run", 15, Right);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence() =>
        Relay.CrossTo(asagiri.trans, sceneChangePos, Right, "CUT_EDOWOLVES_RunningHisameInForest");
}
