using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The morning after the cave. Vorarur comes in to find Marie waiting with his forgotten lunch and the dogs: she has
/// known about the temple's errands since Hana was nine. Once she has gone, Yuki tells him about the club and gives him
/// a few days for the temple. The story goes to the inn and comes back here once more, for Vorarur on the telephone
/// about the shrine fair's article while Hana sets out for the temple.
/// </summary>
public sealed class CUT_OFFS_TheDay : Behaviour
{
    public required Handler_NPC vorarur1, yuki1, vorarur2, yuki2, keiji1, keiji2, marie, leo, momo;
    public required Node hat, vorarurStopPos;
    public required DeskTelephone telephone;

    /// <summary>Just inside the street door, where he comes in.</summary>
    const float AtTheDoor = 15.5f;

    protected override void Start() => Continue(
        Before(CH02_MarieLeft, MarieWaiting, then: StartSequence),
        Before(CH02_KiyoshiBloodCutscene, AfterMarieLeft, then: SecondSequence),
        Otherwise(OnTheTelephone, then: ThirdSequence));

    /// <summary>Marie and the dogs by Yuki's desk, Keiji on his way out with the old books, Vorarur at the door.</summary>
    void MarieWaiting()
    {
        // His putting the hat down on his desk is the one cue of his clips meant for this script.
        vorarur1.anim.EventReceiver = Node;
        vorarur1.Wear("prop_near", "hat");
        leo.Node.SetActive(true);
        momo.Node.SetActive(true);
        momo.Play("Dog_Idle", from: 0.3f);
        marie.Node.SetActive(true);
        marie.Play("Generic_Idle", from: 0.6f);
        keiji1.RunOff("Keiji_WalkWithBooks", 4.5f, Right);
        vorarur1.Pose("Generic_Idle", AtTheDoor, Left);
    }

    /// <summary>Continued once Marie has gone: he is at his desk, Yuki standing over it.</summary>
    void AfterMarieLeft()
    {
        hat.SetActive(true);
        yuki1.Play("Generic_IdleLookDownListen");
        vorarur1.Play("Vorarur_OFFS_SitTalkUp", from: 0.3f);
    }

    /// <summary>The second visit: Vorarur at the telephone desk with the article, Yuki by him, Keiji back at work.</summary>
    void OnTheTelephone()
    {
        hat.SetActive(true);
        keiji1.Node.SetActive(false);
        keiji2.Node.SetActive(true);
        keiji2.Play("Keiji_OFFS_Sit&Talk");
        vorarur1.Node.SetActive(false);
        yuki1.Node.SetActive(false);
        vorarur2.Node.SetActive(true);
        yuki2.Node.SetActive(true);
        HandCameraTo(vorarur2.Node);
        telephone.Lift();
        vorarur2.Play("Vorarur_OFFS_UsePhoneWithArticle");
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("OFFS_TheDay_GoodMorning");
        vorarur1.GoTo(vorarurStopPos, "Generic_Walk", 4, Left, then: "Generic_Idle", thenFacing: Left);
        yield return DialogueClosed;

        yield return Say("OFFS_TheDay_JustStoppedBy(LNG)");

        marie.RunOff("Generic_Walk", 4, Right, crossfade: true);
        Save(CH02_MarieLeft);
        yield return Halves(3);

        leo.RunOff("Dog_Run", 12, Right, crossfade: true);
        yield return half;

        momo.RunOff("Dog_Run", 11, Right, crossfade: true);
        vorarur1.Play("Vorarur_OFFS_IdleToSit", crossfade: true);
        yuki1.Play("Generic_IdleLookDownListen", crossfade: true);
        yield return Halves(8);

        RunSequence(nameof(SecondSequence));
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("OFFS_TheDay_AboutClub1(LNG)");
        yuki1.Play("Yuki_OFFS_SkirtIdleToSit", crossfade: true);
        yield return Halves(2);
        vorarur1.Play("Vorarur_OFFS_Sit", crossfade: true);
        yield return Halves(2);
        yield return Say("OFFS_TheDay_AboutClub2(LNG)");
        ChangeScene("CUT_INR_KiyoshiFindsBlood");
    }

    IEnumerable<Wait> ThirdSequence()
    {
        yield return Say("OFFS_TheDay_PhotoLater");
        ChangeScene("CUT_HanaGoesToTemple22");
    }

    /// <summary>His hat leaves his hand for the desk as he sits: an event of his clip.</summary>
    public void PutHatDown() => hat.SetActive(true);
}
