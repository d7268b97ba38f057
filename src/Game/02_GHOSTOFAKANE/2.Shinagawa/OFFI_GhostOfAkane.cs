using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Ichiro's shop, the chapter's first errand: a customer sees herself out, Ichiro hands over the week's stars, and
/// after Kuyoin's horses are seen to he keeps his brother for one cup of tea and a reading of his own.
/// </summary>
public sealed class OFFI_GhostOfAkane : Behaviour
{
    public required Handler_NPC ichiro, horoLady;
    public required Node pickupHoroscope, blankD, dirR, chairToDisappear, chairToAppear;
    public required Node ichiroSeat, hiroPos, ladyPos, doorPos, chairSeat, teaSeat, leavePos, leftBound;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(CH02_HoroLadyLeft, () =>
        {
            HoldPlayer();
            Hero.Pose("Generic_Idle", doorPos, Left);
            HandCameraTo(horoLady.trans);
        }, then: StartSequence),
        Before(CH02_PickupHoroscope, () =>
        {
            LadyGone();
            blankD.SetActive(true);
            HoldingOutTheStars(from: 1);
            Hero.Pose("Generic_Idle", hiroPos, Left, moveCamera: true);
            pickupHoroscope.SetActive(true);
            Show("OFFI_KeijiCalledShort");
        }),
        Before(CH02_KuyoinPreparesCutscene, () =>
        {
            LadyGone();
            HoldPlayer();
            ichiro.Pose("Ichiro_OFFI_SitHandHoroscopeToSit", ichiroSeat, Right, at: 1);
            Hero.Pose("Vorarur_OFFI_SitHolding", chairSeat, Left, moveCamera: true);
            Show("OFFI_ThankYouForHoroscopeShort");
        }, then: SceneChange),
        Before(CH02_VorarurReadyToLeaveIchiros, () =>
        {
            LadyGone();
            HoldPlayer();
            ChairDrawnUp();
            ichiro.Pose("Ichiro_OFFI_SitWithTea", ichiroSeat, Right);
            Hero.Pose("Vorarur_OFFI_Sit", teaSeat, Left, at: 0.3f, moveCamera: true);
        }, then: TalkAboutStarGazing),
        Otherwise(() =>
        {
            LadyGone();
            dirR.SetActive(true);
            ChairDrawnUp();
            Hero.Wear("hair", "hat");
            if (Saved(CH02_VorarurLeftIchirosOffice))
            {
                ichiro.Node.SetActive(false);
                return;
            }
            ichiro.Pose("Ichiro_OFFI_SitWithTea", ichiroSeat, Right);
            Hero.minX = leftBound.Position.X;
            Hero.Pose("Generic_Idle", leavePos, Left, moveCamera: true);
            RunSequence(nameof(SayHiDialogue));
        }));

    void LadyGone() => horoLady.Node.SetActive(false);

    void HoldingOutTheStars(float from) => ichiro.Pose("Ichiro_OFFI_SitHandHoroscope", ichiroSeat, Right, at: from);

    /// <summary>The visitor's chair pulled up to the desk for the tea.</summary>
    void ChairDrawnUp()
    {
        chairToDisappear.SetActive(false);
        chairToAppear.SetActive(true);
    }

    IEnumerable<Wait> StartSequence()
    {
        horoLady.RunOff("Generic_Walk", 5, Right, crossfade: true);
        Show("OFFI_ThankYou");
        yield return Relay.Passed(horoLady.trans, ladyPos, Right);
        HandCameraTo(Hero.trans);
        HoldingOutTheStars(from: 0);
        yield return Halves(4);
        Hero.GoTo(hiroPos, "Generic_Walk", 5, Left, then: "Generic_Idle", thenFacing: Left);
        Show("OFFI_KeijiCalled");
        yield return DialogueClosed;
        yield return Arrived(Hero);
        Save(CH02_HoroLadyLeft);
        FreePlayer();
        blankD.SetActive(true);
        pickupHoroscope.SetActive(true);
    }

    /// <summary>The column is in Vorarur's hand: the hotspot has given it and saved the taking.</summary>
    public void PickupHoroscope()
    {
        blankD.SetActive(false);
        ichiro.Play("Ichiro_OFFI_SitHandHoroscopeToSit");
        RunSequence(nameof(DoPickupHoroscope));
    }

    IEnumerable<Wait> DoPickupHoroscope()
    {
        yield return Halves(2);
        yield return Say("OFFI_ThankYouForHoroscope");
        // Told to sit, he takes the visitor's chair with the column on his knee.
        Hero.GoTo(chairSeat, "Generic_Walk", 3, Right, then: "Vorarur_OFFI_SitHolding", thenFacing: Left);
        yield return Arrived(Hero);
        yield return Halves(2);
        RunSequence(nameof(SceneChange));
    }

    IEnumerable<Wait> SceneChange()
    {
        yield return DialogueClosed;
        ChangeScene("CUT_TMP_KuyoinPrepares");
    }

    IEnumerable<Wait> TalkAboutStarGazing()
    {
        yield return Say("OFFI_Stargazing");
        Hero.Play("Vorarur_OFFI_SitToStand", crossfade: true);
        dirR.SetActive(true);
        yield return Halves(8);
        Save(CH02_VorarurReadyToLeaveIchiros);
        RunSequence(nameof(SayHiDialogue));
    }

    // He is let go once his thoughts are said, so that he is not already out of the door while he thinks them.
    IEnumerable<Wait> SayHiDialogue()
    {
        HoldPlayer();
        yield return Halves(2);
        yield return Say("_BLK_SayHi1");
        yield return half;
        yield return Say("_BLK_SayHi2");
        FreePlayer();
    }
}
