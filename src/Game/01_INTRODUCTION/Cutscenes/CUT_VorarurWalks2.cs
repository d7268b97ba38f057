using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Under Ichiro's window Vorarur slows, nearly stops, and goes on.</summary>
public sealed class CUT_VorarurWalks2 : Behaviour
{
    public required Handler_NPC vorarur;
    public required Node sceneChangePos;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        vorarur.RunOff("Generic_Walk", 1.5f, Left);
        return Relay.CrossTo(vorarur.trans, sceneChangePos, Left, "CUT_VorarurWalks3");
    }
}
