using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Hana takes the call that sends the party to the Sagami forest; the dogs run ahead of her.</summary>
public sealed class CUT_INN_HanaReceivesPhoneCall : Behaviour
{
    public required Handler_NPC hana, marie, momo, sakura;
    public required Node stopPos;

    /// <summary>Where Sakura stops, a dog's length behind Momo, so that the two do not stand in one another.</summary>
    public required Node sakuraStopPos;

    /// <summary>The wall telephone with its earpiece lifted, and the same hung up again.</summary>
    public required Node phoneLifted, phoneHungUp;

    protected override void Start()
    {
        Gone("andonGlow");
        Gone("bulbGlow");
        hana.Play("Hana_INN_OnPhone");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        sakura.GoTo(sakuraStopPos, "Dog_Run", 2, Right, then: "Dog_Idle", thenFacing: Left);
        momo.GoTo(stopPos, "Dog_Run", 2, Right, then: "Dog_Idle", thenFacing: Left);
        yield return Say("INN_PhoneCall1");

        hana.Play("Hana_INN_OnPhoneToIdle");
        yield return half;

        // Halfway through her turn from the telephone the earpiece leaves her hand for its hook.
        phoneLifted.SetActive(false);
        phoneHungUp.SetActive(true);
        yield return half;

        Show("INN_PhoneCall2");
        FadeIn("bulbGlow", 0.5f, to: 0.2f);
        yield return half;

        FadeIn("andonGlow", 0.5f);
        // Both dogs answer her where they stand, and are off once they have.
        yield return UntilPage(4);
        sakura.RunOff("Dog_Run", 2, Left);
        momo.RunOff("Dog_Run", 2.3f, Left);
        yield return DialogueClosed;

        Save(CheckPoints.PRO_HanaReceivedPhoneCall);
        ChangeScene("00_FST1_GhostWolves1");
    }
}
