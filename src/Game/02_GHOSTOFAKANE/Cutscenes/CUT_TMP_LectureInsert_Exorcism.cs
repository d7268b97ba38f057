using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The forest as Hana tells it in the lecture, one step of the exorcism each time the story cuts away to it: the
/// dogs at the cold, the sutra that draws the ghost wolves out, the blast as they show themselves as they were, and
/// her touch. Each piece saves its step and goes back to the lecture, which tells the next.
/// </summary>
public sealed class CUT_TMP_LectureInsert_Exorcism : Behaviour
{
    public required Handler_NPC hana, kuyoin, momo, sakura, wolf1, wolf2;
    public required Node hanaBody, ghostWolves, wolves, wolfLight, explosionP;
    public required Node kuyoinPos, psychometryPos, readingPos, kuyoinStandPos, hanaReturnPos, pullAwayPosHana, pullAwayPosKuyoin, blastView;
    public required Animator ghostWolfAnim1, ghostWolfAnim2;
    public required List<ParticleEmitter> puffP, ghostP, swirlP, readingSwirlP, releaseP;
    public required AudioClip ghostsAppear, ghostsHowl, blast;

    /// <summary>The dogs' part while the ghosts are about, a half second a step: who growls or barks at which step.</summary>
    static readonly (int Step, bool Momo, string State)[] barks =
    [
        (0, true, "Dog_Growl"), (1, false, "Dog_Bark"), (4, false, "Dog_GrowlLong"), (6, true, "Dog_Bark"),
        (10, true, "Dog_GrowlLong"), (13, false, "Dog_Bark"), (17, false, "Dog_Growl"), (19, true, "Dog_Bark"),
    ];

    const int barkCycle = 23;

    SagamiWolves sagamiWolves = null!;

    protected override void Start()
    {
        sagamiWolves = new(hana, ghostWolves, ghostWolfAnim1, ghostWolfAnim2, ghostP, wolves, wolf1, wolf2, wolfLight);
        Helper();
    }

    public void Helper()
    {
        HandCameraTo(hanaBody);
        Continue(
            Before(CH02_ExorcismCutscene1, () => { kuyoin.Node.SetActive(false); HoldingThePath(); }, then: StartSequence),
            Before(CH02_ExorcismCutscene2, HoldingThePath, then: SecondSequence),
            Before(CH02_ExorcismCutscene3, () => { Reciting(); HandCameraTo(blastView); }, then: ThirdSequence),
            Before(CH02_ExorcismCutscene4, Reading, then: FourthSequence),
            // Left as the last piece handed back: the lecture is where the story goes on.
            Otherwise(then: BackToLecture));
    }

    /// <summary>Hana with her palm out at the cold, the dogs growling at it.</summary>
    void HoldingThePath()
    {
        hana.Play("Hana_FST_HereICome");
        RunSequence(nameof(DogBarks));
    }

    /// <summary>The ghost wolves drawn out before Kuyoin, who recites on.</summary>
    void Reciting()
    {
        sagamiWolves.Appear();
        kuyoin.Pose("Kuyoin_FST_JumpRecite", kuyoinPos, Right);
        HoldingThePath();
    }

    /// <summary>Back from their past: the ghosts stand quiet before Hana's hand, Kuyoin a step back, his mask up.</summary>
    void Reading()
    {
        sagamiWolves.StandQuiet();
        SagamiWolves.Switch(readingSwirlP, true);
        kuyoin.Pose("Generic_Idle", kuyoinStandPos, Right);
        kuyoin.Wear("mask", "off");
        hana.Pose("Hana_FST_PsychometryNoJump", readingPos, Right, at: 1);
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return five;
        Save(CH02_ExorcismCutscene1);
        ChangeScene("CUT_TMP_Lecture");
    }

    IEnumerable<Wait> SecondSequence()
    {
        kuyoin.GoTo(kuyoinPos, "Generic_Run", 9.5f, Right, then: "Kuyoin_FST_JumpRecite", thenFacing: Right, crossfade: true);
        // The camera goes with him as he passes her.
        yield return Until(() => kuyoin.trans.Position.X >= hana.trans.Position.X);
        HandCameraTo(kuyoin.trans);
        yield return Arrived(kuyoin);

        yield return Say("FST_KannonSutra1");
        yield return Say("FST_KannonSutra2");

        sagamiWolves.Appear();
        Sound(ghostsAppear);
        yield return half;

        Sound(ghostsHowl);
        yield return Say("FST_KannonSutra3");
        Save(CH02_ExorcismCutscene2);
        ChangeScene("CUT_TMP_Lecture");
    }

    IEnumerable<Wait> ThirdSequence()
    {
        yield return Halves(4);
        // The blast waits for her palm to come round from its breath.
        if (hana.anim.NormalizedTime is > 0.41f and < 0.45f) yield return Until(() => hana.anim.NormalizedTime >= 0.45f);

        Sound(blast);
        sagamiWolves.Burst();
        explosionP.SetActive(true);
        Shake(0.1f);
        foreach (var wait in sagamiWolves.ThrowBack(kuyoin, pullAwayPosKuyoin, pullAwayPosHana, puffP)) yield return wait;
        yield return Halves(2);

        kuyoin.GoTo(kuyoinPos, "Generic_Run", 9.5f, Right, then: "Kuyoin_FST_RecitePoint", thenFacing: Right, crossfade: true);
        hana.GoTo(psychometryPos, "Generic_Run", 9, Right, then: "Hana_FST_PsychometryRoll", thenFacing: Right, crossfade: true);
        yield return Arrived(hana);
        yield return Halves(3);

        SagamiWolves.Switch(swirlP, true);
        yield return Say("_BLK_Psychometry");
        Save(CH02_ExorcismCutscene3);
        ChangeScene("CUT_TMP_Lecture");
    }

    IEnumerable<Wait> FourthSequence()
    {
        foreach (var wait in sagamiWolves.LaidToRest(releaseP, readingSwirlP, hanaReturnPos)) yield return wait;
        yield return Halves(2);
        Save(CH02_ExorcismCutscene4);
        ChangeScene("CUT_TMP_Lecture");
    }

    IEnumerable<Wait> BackToLecture()
    {
        ChangeScene("CUT_TMP_Lecture");
        yield break;
    }

    /// <summary>Momo and Sakura growling and barking in turn, over and over, for as long as the piece lasts.</summary>
    IEnumerable<Wait> DogBarks()
    {
        while (true)
        {
            var step = 0;
            foreach (var (at, isMomo, state) in barks)
            {
                if (at > step) yield return Halves(at - step);
                step = at;
                (isMomo ? momo : sakura).Play(state, crossfade: true);
            }
            yield return Halves(barkCycle - step);
        }
    }
}
