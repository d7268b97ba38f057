using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Over the river by night, toward the castle ruins.</summary>
public sealed class CUT_VorarurWalks7 : Behaviour
{
    public required Handler_NPC vorarur;
    public required Node sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        vorarur.RunOff("Generic_Walk", 5, Left);
        return Relay.CrossTo(vorarur.trans, sceneChangePos, Left, "CUT_VorarurWalks8");
    }
}
