using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>A stranger in a pale suit stops in the street, listens to something nobody else hears, and walks on.</summary>
public sealed class CUT_TWNS_KiyoshiWalks1 : Behaviour
{
    public required Handler_NPC kiyoshi;
    public required Node stopPos, sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        kiyoshi.GoTo(stopPos, "Generic_Walk", 5, Left, then: "Generic_IdleLookDownListen", thenFacing: Left);
        yield return Arrived(kiyoshi);
        yield return Halves(6);

        kiyoshi.RunOff("Generic_Walk", 6, Left);
        yield return Relay.Passed(kiyoshi.trans, sceneChangePos, Left);

        Save(CheckPoints.CH01_KiyoshiWalks1Cutscene);
        ChangeScene("10_TWN(S)8_GuardianAngel2");
    }
}
