using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>A look at Kiyoshi waiting by the temple gate with two of the dogs while Hana shows Vorarur the pond.</summary>
public sealed class CUT_KiyoshiAtTempleForClub1 : Behaviour
{
    public required Handler_NPC kiyoshi, momo, sakura;

    protected override void Start()
    {
        kiyoshi.Play("Generic_Idle");
        momo.Play("Dog_Idle", from: 0.3f);
        sakura.Play("Dog_Idle", from: 0.6f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(7);
        Save(CH02_KiyoshiAtTempleCutscene1);
        ChangeScene("CUT_TMP_HanaShowsReality");
    }
}
