using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Three days' training done: Hana lets the paper's pay fall into the temple's offering box and tells Vorarur where
/// it goes, and Kuyoin weighs what he has learned. Her donation is saved, so a game continued here goes on from the
/// talk after it.
/// </summary>
public sealed class CUT_TMP_TrainingWrapUp : Behaviour
{
    public required Handler_NPC hana, kuyoin, leo, momo, sakura;
    public required Node money;

    /// <summary>The coins on the slats, then through them into the box.</summary>
    public required List<AudioClip> clips;

    protected override void Start() => Helper();

    public void Helper()
    {
        HoldPlayer();
        leo.Play("Dog_Rest");
        momo.Play("Dog_Rest2", from: 0.3f);
        sakura.Play("Dog_Rest3", from: 0.6f);
        kuyoin.Play("Kuyoin_TMP_Sit", from: 0.3f);
        Hero.Play("Vorarur_TMP_Sit");
        Continue(
            Before(CH02_HanaDonated, () => hana.Play("Hana_TMP_SitHoldMoney"), then: StartSequence),
            Otherwise(() => hana.Play("Hana_TMP_Sit"), then: SecondSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return half;
        hana.Play("Hana_TMP_SitDropMoney");
        money.SetActive(true);
        yield return half;
        Sound(clips[0]);
        yield return Seconds(0.2f);
        Sound(clips[1]);
        yield return Say("TMP_TrainingWrapUp1");
        yield return Halves(2);
        Save(CH02_HanaDonated);
        RunSequence(nameof(SecondSequence));
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("TMP_TrainingWrapUp2");
        ChangeScene("CUT_TMP_MealAtTemple3");
    }
}
