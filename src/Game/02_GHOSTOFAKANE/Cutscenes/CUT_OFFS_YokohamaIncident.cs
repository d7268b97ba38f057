using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Back at the office from the temple, Vorarur has his first pay in ten years in his hand when the telephone rings:
/// Shizuyo, from the paper's Yokohama office (the story goes there for her side of the call and comes back with the
/// earpiece still at his ear). Yuki has him ring Hana at the Seiraikan; Hana will ride today, and Yuki sends him off
/// with his envelope by the street door.
/// </summary>
public sealed class CUT_OFFS_YokohamaIncident : Behaviour
{
    public required Handler_NPC yuki, keiji;
    public required Node usePhone1, usePhone2, envelopeOnDesk, phonePos, camHold, dirR;
    public required DeskTelephone telephone;

    protected override void Start()
    {
        HoldPlayer();
        // The room is held in view, Keiji's desk to the telephone's, until Vorarur goes.
        HandCameraTo(camHold);
        yuki.Play("Generic_Idle", from: 0.3f);
        keiji.Play("Keiji_OFFS_Sit&Talk");
        telephone.Answer();
        Continue(
            Before(CH02_ShizuyoOnPhoneCutscene, () => Hero.Play("Vorarur_OFFS_HasSalaryEnvelope"), then: StartSequence),
            Before(CH02_CalledSeiraikan, OnTheTelephone, then: AfterShizuyo),
            Before(CH02_YokohamaIncidentPhoneCallEnded, OnTheTelephone, then: TalkToHana),
            Otherwise(() =>
            {
                envelopeOnDesk.SetActive(true);
                Hero.Pose("Generic_Idle", phonePos, Left);
            }, then: LeaveOffice));
    }

    /// <summary>Where a game continued during a call finds him: at the telephone, the earpiece at his ear, his pay on the desk.</summary>
    void OnTheTelephone()
    {
        envelopeOnDesk.SetActive(true);
        telephone.InHand();
        Hero.Pose("Vorarur_OFFS_UsePhoneReceive", phonePos, Right, at: 1);
    }

    IEnumerable<Wait> StartSequence()
    {
        // the room has come up out of the fade before Yuki speaks
        yield return Halves(4);
        yield return Say("OFFS_YokohamaIncident1(LNG)");
        telephone.Ring();
        yield return Halves(2);
        Show("OFFS_YokohamaIncident1Blank");
        FreePlayer();
        usePhone1.SetActive(true);
    }

    /// <summary>The ringing telephone's hotspot: the earpiece is at his ear, his pay laid down on the desk to take it.</summary>
    public void Answered()
    {
        envelopeOnDesk.SetActive(true);
        RunSequence(nameof(Answering));
    }

    IEnumerable<Wait> Answering()
    {
        yield return Halves(3);
        yield return Say("OFFS_YokohamaIncidentPhone1BeforeShizuyo");
        ChangeScene("CUT_OFFY_YokohamaIncidentCall");
    }

    /// <summary>Back from Shizuyo's end of the line for the last words of the call; then Yuki has her say.</summary>
    IEnumerable<Wait> AfterShizuyo()
    {
        yield return Say("OFFS_YokohamaIncidentPhone1AfterShizuyo");
        foreach (var step in telephone.HangUp()) yield return step;
        yield return Halves(2);
        DeskTelephone.TurnAway();
        yield return Say("OFFS_YokohamaIncident2");
        usePhone2.SetActive(true);
        FreePlayer();
    }

    /// <summary>The telephone's hotspot for his own call, which has saved that he is making it.</summary>
    public void CallSeiraikan() => RunSequence(nameof(Calling));

    IEnumerable<Wait> Calling()
    {
        yield return Halves(8);
        RunSequence(nameof(TalkToHana));
    }

    IEnumerable<Wait> TalkToHana()
    {
        yield return Say("OFFS_YokohamaIncidentPhone2Shinagawa");
        yield return Halves(2);
        yield return Say("OFFS_YokohamaIncidentPhone2");
        foreach (var step in telephone.HangUp()) yield return step;
        yield return half;
        Save(CH02_YokohamaIncidentPhoneCallEnded);
        DeskTelephone.TurnAway();
        RunSequence(nameof(LeaveOffice));
    }

    /// <summary>Yuki sends him off; he takes his pay up off the desk as she tells him to, and the street door is open.</summary>
    IEnumerable<Wait> LeaveOffice()
    {
        Show("OFFS_YokohamaIncident3");
        yield return Halves(2);
        Hero.Pose("Vorarur_OFFS_TakeEnvelope", phonePos, Right);
        yield return Seconds(0.7f);
        envelopeOnDesk.SetActive(false);
        yield return DialogueClosed;
        HandCameraTo(Hero.trans);
        ReturnCamera();
        dirR.SetActive(true);
        FreePlayer();
    }
}
