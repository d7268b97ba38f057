using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Yuki's whispered call reaches Hana at the inn: a ghost with a sword at Kamakura. She tells her mother and rings the
/// temple for Kuyoin.
/// </summary>
public sealed class CUT_INN_HanaOnPhone : Behaviour
{
    public required Handler_NPC hana, marie, worker1, worker2, people1, people2;
    public required Node camHold, stopPos, talkPos;

    /// <summary>The telephone with its earpiece lifted, and the same hung up.</summary>
    public required Node phoneG, phoneHungUp;

    /// <summary>When her hand, hanging the earpiece back, reaches the hook.</summary>
    const float HungUp = 0.25f;

    protected override void Start()
    {
        Gone("andonGlow");
        Gone("bulbGlow");
        hana.Play("Hana_INN_OnPhone");
        marie.Play("Generic_Idle", from: 0.4f);
        worker1.RunOff("Generic_Walk", 3.5f, Left);
        worker2.RunOff("Generic_Walk", 2, Right);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("INN_HanaOnPhone1");

        hana.Play("Hana_INN_OnPhoneToIdle");
        yield return Seconds(HungUp);
        HangUp(true);
        yield return Halves(2);

        // She turns from the telephone to her mother, and the lamps come up as she makes up her mind.
        hana.GoTo(talkPos, "Generic_Walk", 2, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        FadeIn("bulbGlow", 0.5f, to: 0.2f);
        yield return half;
        FadeIn("andonGlow", 0.5f);
        yield return Halves(2);

        yield return Say("INN_HanaOnPhone2");

        marie.RunOff("Generic_Walk", 4, Left, crossfade: true);
        people1.RunOff("Generic_Walk", 5, Right);
        people2.RunOff("Generic_Walk", 5, Right, from: 0.3f);
        HandCameraTo(hana.trans);
        Cam.cam?.MoveCam(1, hana.trans.Position.X, true);
        yield return Until(() => Cam.cam is not { moving: true });

        hana.GoTo(stopPos, "Generic_Walk", 1, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        yield return Arrived(hana);

        hana.Play("Hana_INN_UsePhone", crossfade: true);
        yield return Seconds(0.6f);
        HangUp(false);
        yield return Halves(4);

        yield return Say("INN_HanaOnPhone3");
        ChangeScene("CUT_TMP_KuyoinOnPhone");
    }

    void HangUp(bool hung)
    {
        phoneG.SetActive(!hung);
        phoneHungUp.SetActive(hung);
    }
}
