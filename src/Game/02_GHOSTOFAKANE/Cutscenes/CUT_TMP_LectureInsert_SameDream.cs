using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Hana and Kuyoin show Vorarur their marks and tell him the dream they share; the dogs have heard it before.</summary>
public sealed class CUT_TMP_LectureInsert_SameDream : Behaviour
{
    public required Handler_NPC hana, kuyoin, momo, sakura;

    protected override void Start()
    {
        hana.Play("Hana_TMP_ShowBirthmark");
        kuyoin.Play("Kuyoin_TMP_ShowBirthmark", from: 0.6f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("TMP_Lecture2_SameDream");
        yield return Halves(4);
        momo.Node.SetActive(true);
        sakura.Node.SetActive(true);
        momo.RunOff("Dog_Run", 14, Right);
        sakura.RunOff("Dog_Run", 12, Right, from: 0.6f);
        yield return DialogueClosed;
        Save(CH02_SameDreamCutscene);
        ChangeScene("CUT_TMP_Lecture");
    }
}
