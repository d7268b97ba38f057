using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Yuki and Keiji arrive with the New Year: Vorarur gets up from the table to meet them, and chapter 1 ends with
/// everyone together.
/// </summary>
public sealed class CUT_INN_Party2 : Behaviour
{
    public required Handler_NPC vorarur, ichiro, hana, kuyoin, yuki, keiji, leo2, momo2, koma, leo1, momo1, sakura1;
    public required Node yukiStopPos, keijiStopPos, vorarurStopPos, camPos;

    protected override void Start()
    {
        Helper();
        RunSequence(nameof(StartSequence));
    }

    void Helper()
    {
        koma.Play("Cat_Idle", from: 0.5f);
        leo2.Play("Dog_IdleWithMeat", from: 0.3f);
        momo2.Play("Dog_Idle", from: 0.6f);
        kuyoin.Play("Kuyoin_IdleHoldBaby");
        ichiro.Play("Ichiro_INR_SitWithTea", from: 0.3f);
        vorarur.Play("Vorarur_INR_Sit", from: 0.5f);
        hana.Play("Hana_INR_Sit", from: 0.7f);
        keiji.Play("Generic_Idle", from: 0.6f);
        yuki.Play("Generic_Idle", from: 0.9f);
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("INN_Party2-1");

        leo1.Node.SetActive(true);
        sakura1.Node.SetActive(true);
        momo1.Node.SetActive(true);
        leo1.RunOff("Dog_RunWithMeat", 13, Left);
        sakura1.RunOff("Dog_Run", 12, Left, from: 0.3f);
        momo1.RunOff("Dog_Run", 12.5f, Left, from: 0.6f);
        yield return Halves(6);

        StartIntervals();
        yield return Say("INN_Party2-2");

        // Yuki and Keiji come in from the corridor while Vorarur gets up from the table and goes to meet them.
        yuki.GoTo(yukiStopPos, "Generic_Walk", 4.5f, Right, then: "Generic_Idle", thenFacing: Right);
        vorarur.Play("Generic_RiseFromSeiza", crossfade: true);
        yield return half;
        keiji.GoTo(keijiStopPos, "Generic_Walk", 4, Right, then: "Generic_Idle", thenFacing: Right, from: 0.3f);
        yield return half;
        vorarur.GoTo(vorarurStopPos, "Generic_Walk", 3, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        PanCamera(camPos);
        yield return Arrived(keiji);

        RunSequence(nameof(SecondSequence));
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("INN_Party2-3");
        yield return Halves(3);
        NewChapter(2);
    }
}
