using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Vorarur's room on the nights of the cave. The first night he is at the window when horses come up the back lane,
/// Hana and Kuyoin hurt; after their bath the dogs come in to him, paws cut, and he goes to Hana's open door.
/// </summary>
public sealed class INR1_GhostOfAkane2 : CaveNights
{
    public required Handler_NPC leo, momo;
    public required Node dirL, windowPos;
    public required AudioClip gallop, neigh;

    protected override void SetUp() => Helper();

    public void Helper() => Continue(
        Before(CH02_HanaAndKuyoinOnsenCutscene, AtTheWindow, then: StartSequence),
        Before(CH02_VorarurExitsHisRoom, DogsCameIn, then: SecondSequence),
        Otherwise(() => dirL.SetActive(true)));

    void AtTheWindow()
    {
        HoldPlayer();
        Hero.Pose("Vorarur_INR_LookThruWindow", windowPos, Right, moveCamera: true);
    }

    void DogsCameIn()
    {
        HoldPlayer();
        leo.Node.SetActive(true);
        momo.Node.SetActive(true);
        leo.Play("Dog_Rest");
        momo.Play("Dog_Idle", from: 0.3f);
    }

    // Hooves in the lane below, a horse blowing as it is pulled up, and then what he sees.
    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(2);
        Sound(gallop);
        yield return Halves(6);
        Sound(neigh);
        yield return Halves(8);
        Hero.Play("Vorarur_INR_LookThruWindowToIdle");
        yield return Say("INN_TheNight_GoForBath");
        ChangeScene("CUT_INB_Hana&KuyoinComeHome");
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("INN_TheNight_WhereDidYouGo");
        dirL.SetActive(true);
        FreePlayer();
    }

    /// <summary>Out to the corridor: the first time after the cave the dogs go ahead of him, back to Hana's door.</summary>
    public void DirectoryLeft()
    {
        if (Saved(CH02_SecondNight) || Saved(CH02_VorarurExitsHisRoom))
        {
            LeadOn();
            return;
        }
        Save(CH02_VorarurExitsHisRoom);
        RunSequence(nameof(VorarurLeavesHisRoom));
    }

    IEnumerable<Wait> VorarurLeavesHisRoom()
    {
        leo.RunOff("Dog_Run", 14, Left, crossfade: true);
        yield return half;
        momo.RunOff("Dog_Run", 13, Left, crossfade: true);
        LeadOn();
    }
}
