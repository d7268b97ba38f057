using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The search party walks Vorarur home slowly, the dogs running ahead and back.</summary>
public sealed class CUT_TWNS_GoBackToInn1 : Behaviour
{
    public required Handler_NPC vorarur, ichiro, hana, leo, momo;
    public required Node sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        vorarur.RunOff("Generic_Walk", 1.5f, Right);
        ichiro.RunOff("Generic_Walk", 1.5f, Right, from: 0.3f);
        hana.RunOff("Generic_Walk", 1.5f, Right, from: 0.6f);
        leo.RunOff("Dog_Run", 4.5f, Right);
        momo.RunOff("Dog_Run", 5, Right, from: 0.3f);
        Show("TWNS_ICHIRO_LastWolf");

        yield return Relay.Passed(vorarur.trans, sceneChangePos, Right);
        // A slow reader keeps them walking: the scene waits for the talk as well.
        yield return DialogueClosed;
        ChangeScene("CUT_TWNS_GoBackToInn2");
    }
}
