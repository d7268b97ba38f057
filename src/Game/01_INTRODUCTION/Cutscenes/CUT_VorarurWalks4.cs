using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Vorarur drags past the lottery stall, where the woman keeps her stool for the last buyers of the year.</summary>
public sealed class CUT_VorarurWalks4 : Behaviour
{
    public required Handler_NPC vorarur;
    public required Handler_NPC lotWoman;
    public required Node sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        lotWoman.Play("LotteryWoman_LotteryIdle");
        vorarur.RunOff("Generic_Walk", 1.3f, Right);
        return Relay.CrossTo(vorarur.trans, sceneChangePos, Right, "CUT_VorarurWalks5");
    }
}
