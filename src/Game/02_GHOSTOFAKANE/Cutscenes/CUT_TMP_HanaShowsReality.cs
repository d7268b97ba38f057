using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// At the carp pond Hana lends Vorarur her eyes. The story cuts away from here to Kiyoshi and to the inn and comes
/// back each time a little further on: the hand taken, what he sees, the thread down to the town, the hand let go;
/// and at last her birthmark, his own the same, and the way in to supper.
/// </summary>
public sealed class CUT_TMP_HanaShowsReality : Behaviour
{
    public required Handler_NPC vorarur, hana, kuyoin, leo, momo, sakura, carp1, carp2, carp3;
    public required Node carps, useHand, swirlP, shockwaveP, kuyoinStopPos, hanaStopPos, carp1Pos, carp2Pos, carp3Pos;
    public required List<Node> toEnable;
    public required AudioClip dogsRun, swirling, opening;

    // The threads her eyes show, by the names of their fade groups.
    static readonly string[] threads = ["threadToTown", "threadToTown2", "threadToHall", "threadHanaKuyoin", "threadKuyoinVorarur"];

    protected override void Start() => Helper();

    public void Helper()
    {
        kuyoin.Play("Generic_Idle", from: 0.3f);
        Continue(
            Before(CH02_UseHand, CarpsSwimUp, then: StartSequence),
            Before(CH02_KiyoshiAtTempleCutscene1, HandInHand, then: SecondSequence),
            Before(CH02_MarieIchiroCutscene, StillSeeing, then: ThirdSequence),
            Before(CH02_KiyoshiAtTempleCutscene2, StillSeeing, then: FourthSequence),
            Otherwise(() => hana.Play("Generic_Idle", from: 0.6f), then: FifthSequence));
    }

    /// <summary>The first evening at the pond: the carp come up to see who is there.</summary>
    void CarpsSwimUp()
    {
        carps.SetActive(true);
        carp1.GoTo(carp1Pos, "Fish_Swim", 0.8f, Right, then: "Fish_Idle", thenFacing: Right);
        carp2.GoTo(carp2Pos, "Fish_Swim", 0.6f, Left, then: "Fish_Idle", thenFacing: Left, from: 0.3f);
        carp3.GoTo(carp3Pos, "Fish_Swim", 0.5f, Right, then: "Fish_Idle", thenFacing: Left, from: 0.6f);
    }

    /// <summary>Her hand holding his in the swirl, as every visit after the hand was given finds them.</summary>
    void HandInHand()
    {
        swirlP.SetActive(true);
        vorarur.Play("Vorarur_TMP_RaiseHandPulledIdle");
        hana.Play("Hana_TMP_ShowRealityIdle");
    }

    /// <summary>Hand in hand, and what her eyes show still there round them.</summary>
    void StillSeeing()
    {
        HandInHand();
        foreach (var shown in toEnable) shown.SetActive(true);
        foreach (var thread in threads) Present(thread);
    }

    IEnumerable<Wait> StartSequence()
    {
        // "Give me your hand": she holds hers out to him and keeps it there until he gives his.
        Show("TMP_WellShowYou_GiveHand1");
        hana.Play("Hana_TMP_HoldOutHand", crossfade: true);
        yield return DialogueClosed;
        useHand.SetActive(true);
    }

    /// <summary>He gives her his hand: bound to the hotspot, which has saved it.</summary>
    public void UseHand() => RunSequence(nameof(DoUseHand));

    IEnumerable<Wait> DoUseHand()
    {
        // His hand goes out to hers; she takes it and draws it up between them, and holds it.
        vorarur.Play("Vorarur_TMP_RaiseHandPulled", crossfade: true);
        yield return Halves(2);
        hana.Play("Hana_TMP_TakeHand", crossfade: true);
        yield return Halves(6);
        swirlP.SetActive(true);
        Sound(swirling);
        RunSequence(nameof(SecondSequence));
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("TMP_WellShowYou_GiveHand2");
        yield return Halves(2);
        shockwaveP.SetActive(true);
        Sound(opening);
        yield return half;
        // The lights every living thing carries, the cold at the well, and the threads drawn in between.
        foreach (var shown in toEnable) shown.SetActive(true);
        foreach (var thread in threads) FadeIn(thread, 2);
        yield return Halves(6);
        yield return Say("TMP_WellShowYou1(LNG)");
        ChangeScene("CUT_KiyoshiAtTempleForClub1");
    }

    IEnumerable<Wait> ThirdSequence()
    {
        yield return Say("TMP_WellShowYou2-1(LNG)");
        ChangeScene("CUT_INB_MarieAndIchiro");
    }

    IEnumerable<Wait> FourthSequence()
    {
        yield return Say("TMP_WellShowYou2-2(LNG)");
        hana.Play("Hana_TMP_ShowRealityIdleToIdle", crossfade: true);
        swirlP.Get<ParticleEmitter>()?.Stop();
        // It fades slowly, the first time.
        foreach (var thread in threads) FadeOut(thread, 3);
        yield return half;
        vorarur.Play("Vorarur_TMP_RaiseHandPulledToIdle", crossfade: true);
        yield return Halves(4);
        ChangeScene("CUT_KiyoshiAtTempleForClub2");
    }

    IEnumerable<Wait> FifthSequence()
    {
        // "Look. Here, on my wrist": she turns it up for him and he leans in to see, then looks at it a long while.
        Show("TMP_WellShowYou3");
        hana.Play("Hana_TMP_ShowBirthmark", crossfade: true);
        yield return Halves(2);
        vorarur.Play("Vorarur_TMP_LookAtHanaBirthmark", crossfade: true);
        yield return DialogueClosed;
        yield return Halves(6);
        // He has the same mark, and bares his shoulder to show her.
        Show("TMP_WellShowYou4");
        vorarur.Play("Vorarur_BareShoulder", crossfade: true);
        yield return DialogueClosed;

        // Kuyoin comes up behind Hana, slowly, and takes her by the shoulder; Vorarur covers his again.
        Show("TMP_WellShowYou_StayingHere1");
        vorarur.Play("Vorarur_CoverShoulder", crossfade: true);
        kuyoin.anim.Speed = 0.8f;
        kuyoin.GoTo(kuyoinStopPos, "Generic_Walk", 2, Left, then: "Kuyoin_TMP_HoldHanaShoulder", thenFacing: Left, crossfade: true);
        yield return Arrived(kuyoin);
        kuyoin.anim.Speed = 1;
        yield return DialogueClosed;

        foreach (var dog in new[] { leo, momo, sakura }) dog.Node.SetActive(true);
        leo.RunOff("Dog_Run", 14, Left);
        momo.RunOff("Dog_Run", 15, Left, from: 0.3f);
        sakura.RunOff("Dog_Run", 14.5f, Left, from: 0.6f);
        Sound(dogsRun);
        yield return Say("TMP_WellShowYou_StayingHere2");

        // He turns for the way in, and she comes round behind him to push him along.
        vorarur.Pose("Generic_Flip", vorarur.trans.Position.X, Left);
        hana.GoTo(hanaStopPos, "Generic_Walk", 2, Left, then: "Hana_TMP_PushVorarur", thenFacing: Left, crossfade: true);
        kuyoin.Play("Kuyoin_TMP_HoldHanaShoulderToIdle", crossfade: true);
        yield return Arrived(hana);

        Show("TMP_WellShowYou_Come");
        yield return Halves(2);
        hana.RunOff("Hana_WalkPushing", 4.5f, Left, crossfade: true);
        vorarur.RunOff("Generic_Walk", 4.5f, Left, crossfade: true, from: 0.3f);
        yield return half;
        kuyoin.RunOff("Generic_Walk", 4.5f, Left, crossfade: true);
        yield return Halves(6);
        ChangeScene("CUT_INB_MarieAndIchiro");
    }
}
