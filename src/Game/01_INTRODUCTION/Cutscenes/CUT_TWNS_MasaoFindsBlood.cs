using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>By the river Masao finds the blood Vorarur coughed up in the morning, and knows what it means.</summary>
public sealed class CUT_TWNS_MasaoFindsBlood : Behaviour
{
    public required Handler_NPC masao;

    protected override void Start()
    {
        masao.Play("MasaoH_TWNS_FindBlood");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(8);
        Save(CheckPoints.CH01_MasaoFindsBloodCutscene);
        ChangeScene("CUT_VorarurWalks8");
    }
}
