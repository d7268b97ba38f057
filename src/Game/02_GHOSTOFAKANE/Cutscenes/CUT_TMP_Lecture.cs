using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The first day of lessons in the temple's lecture room. Hana teaches and Vorarur takes it down at his desk; the
/// story cuts away between the steps of the lesson (the forest replayed four times, the dream, Gensan, Kiyoshi at the
/// window) and each time comes back here a step further on. The second lesson hands him the temple's old book; last
/// he gets up for the arm band and the mask on the bench by the door, and puts them on, and Gensan calls them in.
/// </summary>
public sealed class CUT_TMP_Lecture : Behaviour
{
    public required Handler_NPC hana, kuyoin, gensan, leo, momo, sakura, leo2, momo2, sakura2;
    public required Node dogs1, dogs2, takeEdoBook, thingsOnBench, pickupStuff, useHiroArmBand, useHiroMask;
    public required Node hanaOriginalPos, hanaStopPos, deskPos, benchPos, gensanStopPos;

    // The first lesson on the board, a picture a step, by the names of their fade groups.
    static readonly string[] lessonOne = ["chalkDogs", "chalkSutra", "chalkHold", "chalkTouch"];

    protected override void Start() => Helper();

    public void Helper()
    {
        // He kneels through the lessons; only the last stretch gives him back to the player.
        HoldPlayer();
        leo.Play("Dog_Rest");
        momo.Play("Dog_Rest2", from: 0.3f);
        sakura.Play("Dog_Rest", from: 0.6f);
        hana.Play("Hana_IdleLecture");
        kuyoin.Play("Generic_Seiza", from: 0.3f);
        Continue(
            Before(CH02_ExorcismCutscene1, () => AtDesk("Vorarur_TMP_Lecture"), then: StartSequence),
            Before(CH02_ExorcismCutscene2, () => Written(1, "Vorarur_TMP_LectureWrite", 0.5f), then: SecondSequence),
            Before(CH02_ExorcismCutscene3, () => Written(2, "Vorarur_TMP_LectureWrite", 0.5f), then: ThirdSequence),
            Before(CH02_ExorcismCutscene4, () =>
            {
                Written(3, "Vorarur_TMP_Lecture");
                hana.Play("Hana_TMP_IdleToFlemingLeftLoop");
            }, then: FourthSequence),
            Before(CH02_Lecture1Over, LessonOneDone, then: FifthSequence),
            Before(CH02_TakeEdoBook, LessonOneDone, then: Lecture2FirstSequence),
            Before(CH02_VorarurTookEdoBook, BookHeldOut),
            Before(CH02_SameDreamCutscene, Reading, then: Lecture2AfterEdoBook),
            Before(CH02_GensanCutscene, DogsGone, then: Lecture2AfterSameDream),
            Before(CH02_KiyoshiListeningCutscene, () =>
            {
                DogsGone();
                hana.Play("Hana_TMP_IdleToFlemingLeftLoop");
            }, then: Lecture2AfterGensan),
            Before(CH02_PickupStuff, LessonsDone, then: EquipmentSequence),
            Before(CH02_UseHiroArmBand, ByTheBench, then: PickItUp),
            Before(CH02_UseHiroMask, () =>
            {
                ByTheBench();
                Hero.Wear("arm_upper_near", "band");
            }, then: DoUseArmBand),
            Otherwise(() =>
            {
                ByTheBench();
                Hero.Wear("arm_upper_near", "band");
                Hero.Wear("mask", "on");
            }, then: SceneChange));
    }

    /// <summary>Vorarur kneeling at his desk, facing the board.</summary>
    void AtDesk(string state, float at = 0) => Hero.Pose(state, deskPos, Left, at);

    /// <summary>The first steps of the lesson on the board, as the visit after each insert finds it.</summary>
    void Written(int steps, string state, float at = 0)
    {
        foreach (var step in lessonOne.Take(steps)) Present(step);
        AtDesk(state, at);
    }

    void LessonOneDone()
    {
        Written(lessonOne.Length, "Vorarur_TMP_Lecture");
        Present("tickLessonOne");
    }

    /// <summary>The second lesson begun: the book gone from the ledge, held out across his desk.</summary>
    void BookHeldOut()
    {
        LessonOneDone();
        Present("chalkBook");
        Gone("bookOnLedge");
        hana.Pose("Hana_TMP_GiveEdoBook", hanaStopPos, Right, at: 1);
        takeEdoBook.SetActive(true);
    }

    /// <summary>The book in his hands, open.</summary>
    void Reading()
    {
        LessonOneDone();
        Present("chalkBook");
        Gone("bookOnLedge");
        AtDesk("Vorarur_TMP_TakeEdoBookIdle");
    }

    /// <summary>The dogs went off after the dream and have not come back.</summary>
    void DogsGone()
    {
        Reading();
        dogs1.SetActive(false);
    }

    /// <summary>Both lessons ticked off on the board.</summary>
    void LessonsDone()
    {
        DogsGone();
        Present("tickLessonTwo");
    }

    /// <summary>Vorarur up from his desk and by the bench with his things, turned to the door; Hana turned to him.</summary>
    void ByTheBench()
    {
        LessonsDone();
        thingsOnBench.SetActive(false);
        hana.Pose("Hana_IdleLecture", hanaOriginalPos, Left);
        Hero.Pose("Generic_Idle", benchPos, Left, moveCamera: true);
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("TMP_Lecture1-1");
        // "Write it all down": he takes up his pencil.
        Hero.Play("Vorarur_TMP_LectureWrite", crossfade: true);
        yield return Halves(2);
        yield return Say("TMP_Lecture1-2");
        yield return Halves(2);
        ChangeScene("CUT_TMP_LectureInsert_Exorcism");
    }

    IEnumerable<Wait> SecondSequence()
    {
        Show("TMP_Lecture1-3");
        // "Like so": he is up with the sword before she can stop him.
        yield return UntilPage(2);
        Hero.Play("Vorarur_TMP_Lecture", crossfade: true);
        kuyoin.Play("Kuyoin_TMP_SpinSword", crossfade: true);
        yield return DialogueClosed;
        yield return Halves(3);
        ChangeScene("CUT_TMP_LectureInsert_Exorcism");
    }

    IEnumerable<Wait> ThirdSequence()
    {
        // "That's your Fleming": she makes the sign for him.
        Show("TMP_Lecture1-4");
        hana.Play("Hana_TMP_IdleToFlemingLeft", crossfade: true);
        yield return DialogueClosed;
        yield return Halves(4);
        ChangeScene("CUT_TMP_LectureInsert_Exorcism");
    }

    IEnumerable<Wait> FourthSequence()
    {
        hana.Play("Hana_IdleLecture", crossfade: true);
        yield return Say("TMP_Lecture1-5");
        Hero.Play("Vorarur_TMP_LectureWrite", crossfade: true);
        ChangeScene("CUT_TMP_LectureInsert_Exorcism");
    }

    IEnumerable<Wait> FifthSequence()
    {
        yield return Say("TMP_Lecture1-6");
        yield return Halves(2);
        Save(CH02_Lecture1Over);
        RunSequence(nameof(Lecture2FirstSequence));
    }

    IEnumerable<Wait> Lecture2FirstSequence()
    {
        yield return Say("TMP_Lecture2-1");
        // The book off the chalk ledge, and across to his desk with it.
        hana.Play("Hana_TMP_TakeBookFromLedge", crossfade: true);
        yield return Halves(1);
        FadeOut("bookOnLedge", 0.3f);
        yield return Halves(1);
        FadeIn("chalkBook", 1);
        hana.GoTo(hanaStopPos, "Generic_Walk", 3.5f, Right, then: "Hana_TMP_GiveEdoBook", thenFacing: Right, crossfade: true);
        Show("TMP_Lecture2-2");
        yield return Arrived(hana);
        yield return Halves(5);
        yield return DialogueClosed;
        takeEdoBook.SetActive(true);
        Save(CH02_TakeEdoBook);
    }

    /// <summary>He has taken the book from her hands: bound to its hotspot, which has saved it.</summary>
    public void VorarurTakesEdoBook() => RunSequence(nameof(VorarurTookEdoBook));

    IEnumerable<Wait> VorarurTookEdoBook()
    {
        hana.Play("Hana_TMP_GiveEdoBookToIdle");
        yield return Halves(4);
        hana.GoTo(hanaOriginalPos, "Generic_Walk", 3.5f, Left, then: "Hana_IdleLecture", thenFacing: Right, crossfade: true);
        // She is still going back to the board when he looks up from the page.
        yield return Halves(6);
        RunSequence(nameof(Lecture2AfterEdoBook));
    }

    IEnumerable<Wait> Lecture2AfterEdoBook()
    {
        yield return Say("TMP_Lecture2-3");
        ChangeScene("CUT_TMP_LectureInsert_SameDream");
    }

    IEnumerable<Wait> Lecture2AfterSameDream()
    {
        Show("TMP_Lecture2-4");
        // "This is how he taught me": the sign again, as Gensan had her make it.
        yield return UntilPage(4);
        hana.Play("Hana_TMP_IdleToFlemingLeft", crossfade: true);
        yield return DialogueClosed;
        ChangeScene("CUT_TMP_LectureInsert_Gensan");
    }

    IEnumerable<Wait> Lecture2AfterGensan()
    {
        yield return Say("TMP_Lecture2-5");
        ChangeScene("CUT_KiyoshiAtTempleForLecture");
    }

    IEnumerable<Wait> EquipmentSequence()
    {
        // "There on the bench by the door": she turns and points it out.
        Show("TMP_Lecture2_Equipment");
        yield return Halves(2);
        hana.Pose("Generic_Flip", hanaOriginalPos, Left);
        yield return half;
        hana.Play("Hana_TMP_PointStuff", crossfade: true);
        yield return DialogueClosed;
        // The book goes into his jacket, and he gets up.
        Hero.Wear("prop_near", "none");
        Hero.Wear("hand_near", "open");
        Hero.Play("Generic_RiseFromSeiza", crossfade: true);
        yield return Halves(2);
        pickupStuff.SetActive(true);
        FreePlayer();
    }

    /// <summary>He has his things from the bench: bound to its hotspot, which has saved the pick-up.</summary>
    public void PickupStuff() => RunSequence(nameof(DoPickupStuff));

    IEnumerable<Wait> DoPickupStuff()
    {
        yield return Halves(3);
        RunSequence(nameof(PickItUp));
    }

    IEnumerable<Wait> PickItUp()
    {
        // He puts them on where he stands, by the bench.
        HoldPlayer();
        hana.Play("Hana_IdleLecture", crossfade: true);
        yield return Say("TMP_Lecture2_HiroArmBand1");
        useHiroArmBand.SetActive(true);
    }

    /// <summary>The band is tied on: bound to its hotspot, which has taken the item and saved it.</summary>
    public void UseArmBand() => RunSequence(nameof(DoUseArmBand));

    IEnumerable<Wait> DoUseArmBand()
    {
        yield return Say("TMP_Lecture2_HiroArmBand2");
        useHiroMask.SetActive(true);
    }

    /// <summary>The mask is on: bound to its hotspot, which has taken the item and saved it.</summary>
    public void VorarurMaskOn() => RunSequence(nameof(HiroMaskIsOn));

    IEnumerable<Wait> HiroMaskIsOn()
    {
        yield return Halves(6);
        RunSequence(nameof(SceneChange));
    }

    IEnumerable<Wait> SceneChange()
    {
        yield return Say("TMP_Lecture2_HiroMask");
        // Gensan comes along to the door, and the dogs come back through from wherever they were to go after him.
        gensan.Node.SetActive(true);
        gensan.GoTo(gensanStopPos, "Generic_Walk", 3.5f, Right, then: "Generic_Idle", thenFacing: Right);
        yield return Arrived(gensan);
        yield return Say("TMP_Lecture2_Gensan");
        gensan.RunOff("Generic_Walk", 3.5f, Left, crossfade: true);
        dogs2.SetActive(true);
        leo2.RunOff("Dog_Run", 8, Left);
        momo2.RunOff("Dog_Run", 7.5f, Left, from: 0.3f);
        sakura2.RunOff("Dog_Run", 7, Left, from: 0.6f);
        yield return Halves(2);
        // "Come, quickly": Kuyoin is up off his cushion for it.
        Show("TMP_Lecture2_Meal");
        yield return UntilPage(2);
        kuyoin.Play("Generic_RiseFromSeiza", crossfade: true);
        yield return DialogueClosed;
        ChangeScene("CUT_TMP_MealAtTemple2");
    }
}
