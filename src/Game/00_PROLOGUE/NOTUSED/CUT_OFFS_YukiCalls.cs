using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The call that starts the prologue, seen from the other end: Yuki answers the ringing telephone at the paper's
/// office, hears about the howling in the Sagami forest, and rings Hana at the inn. No scene of the game leads here;
/// the scene stands on its own. Her pick-up and her dialling cue the two halves of the call.
/// </summary>
public sealed class CUT_OFFS_YukiCalls : Behaviour
{
    public required Handler_NPC yuki, keiji;
    public required Node stopPos;
    public required SortingGroup phoneG;

    protected override void Start()
    {
        // Her clips' cues (the pick-up, the dialling) are meant for this script.
        yuki.anim.EventReceiver = Node;
        keiji.Play("Keiji_OFFS_SitIdle");
        yuki.GoTo(stopPos, "Generic_Walk", 4.5f, Right, then: "Yuki_OFFS_UsePhoneReceive", thenFacing: Right);
    }

    /// <summary>
    /// Her hand on the receiver puts the telephone behind her, where it stays while her other fist holds its stand (the
    /// stem shows through her grip only with the desk behind her); her dialling begins the second call.
    /// </summary>
    public void ChangePhoneG(int id)
    {
        switch (id)
        {
            case 1:
                RunSequence(nameof(Talk2));
                break;
            case 0:
                phoneG.SortingLayer = SortingLayers.Background;
                break;
        }
    }

    /// <summary>The receiver is at her ear: the ringing marks go and the first call begins.</summary>
    public void DisablePhone(int id)
    {
        FadeOut("ringNear", 0.2f);
        FadeOut("ringFar", 0.2f);
        RunSequence(nameof(Talk1));
    }

    IEnumerable<Wait> Talk1()
    {
        yield return Halves(2);
        yield return Say("OFFS_PhoneCall1");
        yuki.Play("Yuki_OFFS_UsePhoneReceiveToCall");
    }

    IEnumerable<Wait> Talk2()
    {
        yield return Halves(10);
        yield return Say("OFFS_PhoneCall2");
        yield return Halves(2);
        yield return Say("OFFS_PhoneCall3");
        ChangeScene("CUT_INN_HanaReceivesPhoneCall");
    }
}
