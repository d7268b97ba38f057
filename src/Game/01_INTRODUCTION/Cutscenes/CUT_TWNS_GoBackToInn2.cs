using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Past Ichiro's house, where he says what he does for a living; the camera lets them walk on out of the picture.</summary>
public sealed class CUT_TWNS_GoBackToInn2 : Behaviour
{
    public required Handler_NPC vorarur, ichiro, hana, leo, momo;
    public required Node talkPos, camStopPos, sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        vorarur.RunOff("Generic_Walk", 4.5f, Left);
        ichiro.RunOff("Generic_Walk", 4.5f, Left, from: 0.3f);
        hana.RunOff("Generic_Walk", 4.5f, Left, from: 0.6f);
        leo.RunOff("Dog_Run", 13, Left);
        momo.RunOff("Dog_Run", 13, Left, from: 0.3f);

        yield return Relay.Passed(hana.trans, talkPos, Left);
        Show("TWNS_ICHIRO_IWorkHere");

        yield return CameraPassed(camStopPos, Left);
        HoldCamera();

        yield return Relay.Passed(vorarur.trans, sceneChangePos, Left);
        yield return DialogueClosed;
        ChangeScene("CUT_INN_GetReunitedAtInn");
    }
}
