using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Hisame runs the same road after her.</summary>
public sealed class CUT_EDOWOLVES_RunningHisameInForest : Behaviour
{
    public required Handler_NPC hisame;
    public required Node sceneChangePos;

    protected override void Start()
    {
        hisame.RunOff("Wolf_Run", 15, Right);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence() =>
        Relay.CrossTo(hisame.trans, sceneChangePos, Right, "CUT_EDOWOLVES_HisameCatchesUpToAsagiri");
}
