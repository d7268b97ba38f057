using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Kiyoshi crosses the evening street in a hurry, the way Vorarur went.</summary>
public sealed class CUT_TWNS_KiyoshiWalks2 : Behaviour
{
    public required Handler_NPC kiyoshi;
    public required Node sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        kiyoshi.RunOff("Generic_Walk", 6, Right);
        yield return Relay.Passed(kiyoshi.trans, sceneChangePos, Right);

        Save(CheckPoints.CH01_KiyoshiWalks2Cutscene);
        ChangeScene("CUT_VorarurWalks1");
    }
}
