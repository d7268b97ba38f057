using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Asagiri runs on past Hisame, who has pulled up on the road; Hisame, faster, goes after her.</summary>
public sealed class CUT_EDOWOLVES_HisameCatchesUpToAsagiri : Behaviour
{
    public required Handler_NPC asagiri, hisame;
    public required Node sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        asagiri.RunOff("Wolf_Run", 15, Right);
        yield return Halves(7);

        hisame.RunOff("Wolf_Run", 17, Right);
        yield return Relay.Passed(hisame.trans, sceneChangePos, Right);

        ChangeScene("CUT_EDOWOLVES_AsagiriHisameRunningTogether");
    }
}
