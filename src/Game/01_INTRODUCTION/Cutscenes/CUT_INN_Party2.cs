using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Yuki and Keiji arrive with the New Year, the two halves of the room meet in its middle, and chapter 1 ends with
/// everyone together.
/// </summary>
public sealed class CUT_INN_Party2 : Behaviour
{
    public required Handler_NPC vorarur, ichiro, hana, kuyoin, yuki, keiji, leo2, momo2, koma, leo1, momo1, sakura1;
    public required Node yukiStopPos, keijiStopPos, ichiroStopPos, vorarurStopPos, hanaStopPos, kuyoinStopPos, camPos;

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
        ichiro.Play("Generic_Idle", from: 0.3f);
        keiji.Play("Generic_Idle", from: 0.6f);
        yuki.Play("Generic_Idle", from: 0.9f);
        vorarur.Play("Generic_Idle", from: 0.5f);
        hana.Play("Generic_Idle", from: 0.7f);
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

        AudioManager.audioManager?.PlayLoopInterval();
        yield return Say("INN_Party2-2");

        vorarur.GoTo(vorarurStopPos, "Generic_Walk", 4, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        yield return quarter;
        hana.GoTo(hanaStopPos, "Generic_Walk", 4, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        yield return quarter;
        kuyoin.GoTo(kuyoinStopPos, "Kuyoin_WalkHoldingBaby", 4, Left, then: "Kuyoin_IdleHoldBaby", thenFacing: Left, crossfade: true);

        // The others set out only when Vorarur is nearly there, so that they meet in the middle of the room.
        yield return Until(() => vorarur.trans.Position.X <= vorarurStopPos.Position.X + 5);
        yuki.GoTo(yukiStopPos, "Generic_Walk", 4.5f, Right, then: "Generic_Idle", thenFacing: Right);
        yield return half;
        keiji.GoTo(keijiStopPos, "Generic_Walk", 4, Right, then: "Generic_Idle", thenFacing: Right);
        ichiro.GoTo(ichiroStopPos, "Generic_Walk", 4.5f, Right, then: "Generic_Idle", thenFacing: Right, from: 0.3f);
        yield return Arrived(vorarur);

        PanCamera(camPos);
        RunSequence(nameof(SecondSequence));
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("INN_Party2-3");
        yield return Halves(3);
        NewChapter(2);
    }
}
