using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Hana's room that night. Vorarur dresses her arm and she tells him what the temple errands are; after a look at the
/// back yard, where Kiyoshi has come to listen, she asks for his help.
/// </summary>
public sealed class CUT_INR_TreatHana : Behaviour
{
    public required Handler_NPC hana, leo, momo;
    public required Handler_Rigidbody rbS;
    public required List<AudioClip> clips;

    protected override void Start() => Helper();

    void Helper()
    {
        HoldPlayer();
        leo.Play("Dog_Rest");
        momo.Play("Dog_Rest2", from: 0.3f);
        Continue(
            Before(CH02_KiyoshiCutscene, () =>
            {
                hana.Play("Hana_INR_BareShoulder");
                Hero.Play("Vorarur_INR_TreatHana");
            }, then: StartSequence),
            Otherwise(() =>
            {
                hana.Play("Hana_INR_SitBandaged");
                Hero.Play("Vorarur_INR_TreatHanaIdle2");
            }, then: SecondSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("INN_TheNight_HelpUs1(LNG)");
        ChangeScene("CUT_KiyoshiAtInn1");
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("INN_TheNight_HelpUs2(LNG)");
        yield return half;
        // Told he is staying in, Leo gets up, and his tail sweeps two books off the shelf.
        leo.Play("Dog_GetUp");
        rbS.DoIt();
        Sound(clips[0]);
        Sound(clips[1]);
        yield return half;
        Sound(clips[0]);
        yield return Halves(6);
        ChangeScene("CUT_KiyoshiAtInn2");
    }
}
