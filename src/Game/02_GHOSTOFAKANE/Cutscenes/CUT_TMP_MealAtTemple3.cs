using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Supper at Gensan's own hearth, the third night: he watches Vorarur eat, sends a second bowl over to him by
/// Fleming, which is his well done, and the three answer him with the sign.
/// </summary>
public sealed class CUT_TMP_MealAtTemple3 : Behaviour
{
    public required Handler_NPC hana, kuyoin, gensan, leo, momo, sakura;
    public required Node bowl, bowlFrom;

    protected override void Start()
    {
        HoldPlayer();
        Hero.Play("Generic_SeizaEat");
        hana.Play("Hana_INR_Sit", from: 0.3f);
        kuyoin.Play("Kuyoin_INR_Sit", from: 0.6f);
        gensan.Play("Gensan_TMP_Sit", from: 0.8f);
        leo.Play("Dog_TMP_EatFood");
        momo.Play("Dog_TMP_EatFood", from: 0.3f);
        sakura.Play("Dog_TMP_EatFood", from: 0.6f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("TMP_MealGensan1");
        gensan.Play("Gensan_PsychokinesisToVorarur", crossfade: true);
        yield return half;
        bowl.SetActive(true);
        bowl.Get<Flight>()!.From(bowlFrom.Position);
        yield return half;
        yield return half;
        hana.Play("Hana_TMP_DoFlemingBoth", crossfade: true);
        yield return half;
        kuyoin.Play("Kuyoin_TMP_DoFleming", crossfade: true);
        yield return Halves(3);
        Hero.Wear("prop_near", "none");
        Hero.Play("Vorarur_TMP_DoFleming", crossfade: true);
        yield return Say("TMP_MealGensan2");
        ChangeScene("CUT_OFFS_YokohamaIncident");
    }
}
