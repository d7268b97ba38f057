using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Vorarur's first ride, in the stable yard: Hana and Kuyoin walk the gentlest horse up with him in the saddle and
/// Leo up behind, then send him out to the far end of the yard and back, twice out and twice back, as they call. The
/// player leads the horse; each end of the yard has a zone that stops him there, turns him and calls him on, and the
/// ring shows him where the next call will come from.
/// </summary>
public sealed class CUT_TMP_RideHorse : Behaviour
{
    public required Handler_NPC vorarur, hana, kuyoin, horse2, horse3, leo, momo, sakura;
    public required Node hintRing;
    public required Node hanaStopPos, kuyoinStopPos, horseStopPos, momoPos, sakuraPos, homePos;
    public required List<Node> trigger;
    public required AudioClip dogsRunUp;

    /// <summary>How far right the last ride home may go: where Hana can put her hand on the horse.</summary>
    float Home => homePos.Position.X;

    protected override void Start() => Helper();

    public void Helper()
    {
        HoldPlayer();
        horse2.Play("Horse_Rest3", from: 0.3f);
        horse3.Play("Horse_Rest2", from: 0.6f);
        Ride.Seat(vorarur, Hero);
        leo.Play("Dog_OnHorse");
        Continue(
            Before(CH02_TalkedAboutHorse, Mounting, then: StartSequence),
            Otherwise(AtTheMarks, then: SecondSequence));
    }

    /// <summary>Vorarur climbs into the saddle of the grey, where Hana and Kuyoin wait at its head.</summary>
    void Mounting()
    {
        vorarur.Play("Vorarur_TMP_MountHorse");
        hana.anim.Speed = kuyoin.anim.Speed = 0.7f;
        Hero.anim.Speed = 0.9f;
    }

    /// <summary>Where the walk up left everyone, as a game continued here finds them.</summary>
    void AtTheMarks()
    {
        hana.Pose("Generic_Idle", hanaStopPos, Left);
        kuyoin.Pose("Generic_Idle", kuyoinStopPos, Left, at: 0.3f);
        Hero.Pose("Horse_Idle", horseStopPos, Left, moveCamera: true);
        vorarur.Play("Vorarur_OnHorseIdle");
        momo.Pose("Dog_Idle", momoPos, Left);
        sakura.Pose("Dog_Idle", sakuraPos, Left, at: 0.3f);
        Show("TMP_Training2HorseRide1Blank");
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("TMP_Training2HorseRide1");
        // Once he is up, everyone sets off up the yard together at the horse's gentle pace.
        yield return Seconds(1.8f);
        hana.GoTo(hanaStopPos, "Generic_Walk", 2.5f, Right, then: "Generic_Idle", thenFacing: Left);
        kuyoin.GoTo(kuyoinStopPos, "Generic_Walk", 2.5f, Right, then: "Generic_Idle", thenFacing: Left, from: 0.6f);
        Hero.GoTo(horseStopPos, "Horse_Walk", 2.5f, Right, then: "Horse_Idle", thenFacing: Left, crossfade: true);
        yield return Seconds(1.2f);
        momo.GoTo(momoPos, "Dog_Run", 12, Right, then: "Dog_Idle", thenFacing: Left);
        sakura.GoTo(sakuraPos, "Dog_Run", 11, Right, then: "Dog_Idle", thenFacing: Left);
        Sound(dogsRunUp);
        yield return Arrived(Hero);
        vorarur.Play("Vorarur_OnHorseIdle", crossfade: true);
        yield return DialogueClosed;
        yield return Arrived(kuyoin);
        Hero.anim.Speed = kuyoin.anim.Speed = hana.anim.Speed = 1;
        Save(CH02_TalkedAboutHorse);
        RunSequence(nameof(SecondSequence));
    }

    IEnumerable<Wait> SecondSequence()
    {
        Show("TMP_Training2HorseRideBeWind");
        yield return NextFrame;
        RingAt(trigger[0]);
        trigger[0].SetActive(true);
        FreePlayer();
    }

    /// <summary>A zone at an end of the yard reached: stopped, turned, and called on to the next.</summary>
    public void HorseRide(int id)
    {
        if (id is < 0 or > 2) return;
        HoldPlayer();
        Hero.ResetPlayer();
        var outAgain = id == 1;
        Hero.trans.Face(outAgain);
        Show(outAgain ? "TMP_Training2HorseRideAgain" : "TMP_Training2HorseRideComeBack");
        if (id < 2)
        {
            trigger[id + 1].SetActive(true);
            RingAt(trigger[id + 1]);
        }
        else
        {
            Hero.maxX = Home;
            RingAt(homePos);
            RunSequence(nameof(SceneChange));
        }
        RunSequence(nameof(EnablePlayer));
    }

    IEnumerable<Wait> EnablePlayer()
    {
        yield return Halves(2);
        FreePlayer();
    }

    IEnumerable<Wait> SceneChange()
    {
        yield return Until(() => Hero.trans.Position.X >= Home);
        HoldPlayer();
        Hero.ResetPlayer();
        Hero.trans.Face(false);
        hintRing.SetActive(false);
        hana.Play("Hana_TMP_TouchHorse", crossfade: true);
        yield return Say("TMP_Training2HorseRide2");
        vorarur.Play("Vorarur_TMP_DismountHorse");
        yield return Halves(4);
        ChangeScene("CUT_TMP_TrainingWrapUp");
    }

    /// <summary>The ring over the place the next call comes from, so the player knows which way to ride.</summary>
    void RingAt(Node place)
    {
        hintRing.Position = hintRing.Position with { X = place.Position.X };
        hintRing.SetActive(true);
    }
}
