using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Past the newspaper's lit front, where nobody looks up.</summary>
public sealed class CUT_VorarurWalks6 : Behaviour
{
    public required Handler_NPC vorarur;
    public required Node sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        vorarur.RunOff("Generic_Walk", 5, Right);
        return Relay.CrossTo(vorarur.trans, sceneChangePos, Right, "CUT_VorarurWalks7");
    }
}
