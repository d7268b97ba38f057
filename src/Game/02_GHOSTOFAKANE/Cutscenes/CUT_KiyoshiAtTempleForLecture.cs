using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Kiyoshi listens to the lecture from outside, out of Vorarur's sight, and says why.</summary>
public sealed class CUT_KiyoshiAtTempleForLecture : Behaviour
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
        yield return Say("TMP_Lecture2-6");
        Save(CH02_KiyoshiListeningCutscene);
        ChangeScene("CUT_TMP_Lecture");
    }
}
