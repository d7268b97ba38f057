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
                hana.Play("Hana_INR_SitHurt");
                Hero.Play("Vorarur_INR_TreatHanaIdle2");
            }, then: StartSequence),
            // Back from the back yard, the arm still bare and the bandage half on.
            Otherwise(() =>
            {
                hana.Play("Hana_INR_BareShoulderHold");
                Hero.Play("Vorarur_INR_TreatHana");
            }, then: SecondSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        // "It's my arm, mostly": she draws the cut sleeve off it, and he sets to work.
        Show("INN_TheNight_HelpUs1(LNG)");
        hana.Play("Hana_INR_BareShoulder");
        yield return UntilPage(2);
        Hero.Play("Vorarur_INR_TreatHana", crossfade: true);
        // "Why tell me?": his hands stop.
        yield return UntilPage(8);
        Hero.Play("Vorarur_INR_TreatHanaIdle2", crossfade: true);
        yield return DialogueClosed;
        ChangeScene("CUT_KiyoshiAtInn1");
    }

    IEnumerable<Wait> SecondSequence()
    {
        Show("INN_TheNight_HelpUs2(LNG)");
        // "Three fingers, like this."
        yield return UntilPage(3);
        Hero.Play("Vorarur_INR_ShowFleming", crossfade: true);
        yield return UntilPage(4);
        Hero.Play("Vorarur_INR_TreatHana", crossfade: true);
        // He ties the bandage off before she says it is better than her mother's.
        yield return UntilPage(12);
        hana.Play("Hana_INR_SitBandaged", crossfade: true);
        Hero.Play("Vorarur_INR_TreatHanaIdle2", crossfade: true);
        yield return DialogueClosed;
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
