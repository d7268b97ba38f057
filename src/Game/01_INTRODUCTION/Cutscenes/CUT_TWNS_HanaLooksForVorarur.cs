/*
 * Runs Hana and Momo rightward to their marks, repeats the call once she stands still, then sends
 * both off left and changes scene.
 */
using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Hana and Momo search the other end of the town, calling for Vorarur.</summary>
public sealed class CUT_TWNS_HanaLooksForVorarur : Behaviour
{
    public required Handler_NPC hana, momo;
    public required Node stopPos, momoStopPos, sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        Show("TWNS_ICHIRO_BrotherHiroHana");
        hana.GoTo(stopPos, "Generic_Run", 13, Right, then: "Generic_Idle", thenFacing: Right);
        momo.GoTo(momoStopPos, "Dog_Run", 13, Right, then: "Dog_Idle", thenFacing: Right);
        // Only Hana's arrival is awaited, so Momo's has no say in when the call comes.
        yield return Arrived(hana);

        yield return half;
        // The page shown during the run comes again, and this time the sequence waits for it.
        yield return Say("TWNS_ICHIRO_BrotherHiroHana");
        yield return half;

        hana.RunOff("Generic_Run", 13, Left, crossfade: true);
        momo.RunOff("Dog_Run", 14, Left, crossfade: true);
        // Hana alone times the scene change.
        yield return Relay.Passed(hana.trans, sceneChangePos, Left);

        Save(CheckPoints.CH01_HanaLooksForHiroCutscene);
        ChangeScene("CUT_TWNS_Vorarur&Kiyoshi1");
    }
}
