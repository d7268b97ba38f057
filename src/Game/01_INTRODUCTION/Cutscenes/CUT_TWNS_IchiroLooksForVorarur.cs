using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Ichiro and Leo run through the night town calling for Vorarur.</summary>
public sealed class CUT_TWNS_IchiroLooksForVorarur : Behaviour
{
    public required Handler_NPC ichiro, leo;
    public required Node stopPos, leoStopPos, sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        Show("TWNS_ICHIRO_BrotherHiro");
        ichiro.GoTo(stopPos, "Generic_Run", 13, Left, then: "Ichiro_TWNS_CallVorarurName", thenFacing: Left);
        leo.GoTo(leoStopPos, "Dog_Run", 14, Left, then: "Dog_Idle", thenFacing: Left);
        yield return Arrived(ichiro);

        // He calls again once he stands still; only this call must be read through.
        yield return half;
        yield return Say("TWNS_ICHIRO_BrotherHiro");
        yield return half;

        ichiro.RunOff("Generic_Run", 12, Right, crossfade: true);
        yield return Until(() => ichiro.trans.Position.X >= leoStopPos.Position.X - 4);
        leo.RunOff("Dog_Run", 13, Right, crossfade: true);
        yield return Relay.Passed(ichiro.trans, sceneChangePos, Right);
        ChangeScene("CUT_TWNS_HanaLooksForVorarur");
    }
}
