using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The Shinagawa office on Vorarur's first morning. Yuki takes a reader's call about the cave at Kamakura and rings
/// the inn; once Kuyoin has the news, she goes out to the shopkeepers and sends Vorarur to Ichiro's for the stars.
/// </summary>
public sealed class OFFS_GhostOfAkane1 : Behaviour
{
    public required Handler_NPC yuki1, yuki2, keiji, momo, leo;
    public required Node camHold, deskPos, standPos;

    /// <summary>The telephone desk with its earpiece on the hook, and the same with it at Yuki's ear.</summary>
    public required DeskTelephone telephone;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(CH02_HanaCutscene, TheOpening, then: StartSequence),
        Before(CH02_YukiLeft, YukiBack, then: SecondSequence),
        Otherwise(BackOnTheErrand, then: BlankDialogue));

    /// <summary>A game come back after Yuki's errand: he stands where he heard it, clear of the room's near posts.</summary>
    void BackOnTheErrand()
    {
        keiji.Play("Keiji_OFFS_SitIdle");
        Hero.Pose("Generic_Idle", standPos, Right, moveCamera: true);
    }

    /// <summary>Vorarur at his ledgers with the dogs at his feet, Yuki on the telephone, the camera on the room.</summary>
    void TheOpening()
    {
        HoldPlayer();
        HandCameraTo(camHold);
        momo.Node.SetActive(true);
        leo.Node.SetActive(true);
        momo.Play("Dog_Rest", from: 0.3f);
        Hero.Sit("Vorarur_OFFS_Sit", deskPos, Left);
        yuki1.Node.SetActive(true);
        yuki1.Play("Yuki_OFFS_OnPhone");
        telephone.Lift();
        keiji.Play("Keiji_OFFS_SitIdle", from: 0.3f);
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("OFFS_Opening1");
        ChangeScene("CUT_INN_HanaServes");
    }

    /// <summary>Yuki in from the telephone with her errand, Vorarur up from his desk to hear it.</summary>
    void YukiBack()
    {
        HoldPlayer();
        yuki2.Node.SetActive(true);
        Hero.Pose("Generic_Idle", standPos, Right, moveCamera: true);
        keiji.Play("Keiji_OFFS_Sit&Talk");
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("OFFS_Opening2");
        yuki2.RunOff("Generic_Walk", 5, Right, crossfade: true);
        Save(CH02_YukiLeft);
        FreePlayer();
        keiji.Play("Keiji_OFFS_SitIdle", crossfade: true);
        yield return Halves(8);
        RunSequence(nameof(BlankDialogue));
    }

    IEnumerable<Wait> BlankDialogue()
    {
        yield return Say("_BLK_IchirosPlace1");
        Show("_BLK_IchirosPlace2");
    }
}
