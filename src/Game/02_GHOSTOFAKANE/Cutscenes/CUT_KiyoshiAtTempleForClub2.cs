using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>A look at Kiyoshi with the temple's horses while Vorarur gets his hand back.</summary>
public sealed class CUT_KiyoshiAtTempleForClub2 : Behaviour
{
    public required Handler_NPC kiyoshi, momo, sakura, horse1, horse2;

    protected override void Start()
    {
        kiyoshi.Play("Kiyoshi_TMP_TouchHorseIdle");
        momo.Play("Dog_Idle", from: 0.3f);
        sakura.Play("Dog_Idle", from: 0.6f);
        horse1.Play("Horse_Rest3", from: 0.3f);
        horse2.Play("Horse_Rest2", from: 0.6f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(7);
        Save(CH02_KiyoshiAtTempleCutscene2);
        ChangeScene("CUT_TMP_HanaShowsReality");
    }
}
