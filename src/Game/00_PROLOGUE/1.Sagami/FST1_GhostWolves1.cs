using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The party reaches the Sagami forest under the stars: Hana prays with Kuyoin, sends the dogs ahead to find the
/// ghosts, and Kuyoin masks himself and runs after them. Then Hana is the player's, alone on the path west.
/// </summary>
public sealed class FST1_GhostWolves1 : Behaviour
{
    public required Handler_NPC kuyoin, momo, sakura;
    public List<Handler_BirdsFlyAway> birds = [];
    public required Node blankD, stars;
    public required Node hanaPos, kuyoinPos, momoPos, sakuraPos;
    public required Animator camAnim;
    public required AudioClip footsteps;
    public bool barkingActive;
    BarkingDogs barking = null!;

    /// <summary>As far east as Hana may walk once she is free: the view stops at the clearing, and so does she.</summary>
    const float EastInView = 36;

    protected override void Start()
    {
        barking = new(() => barkingActive, new(momo, Barker.Bark, 15, 19), new(sakura, Barker.Bark, 10, 19));
        Helper();
    }

    public void Helper()
    {
        // Kuyoin's masking tells this script when to draw his sword.
        kuyoin.anim.EventReceiver = Node;
        HoldPlayer();
        Continue(
            // A first arrival ignores the side it came in by: the opening camera starts over Hana's head.
            Before(PRO_PartyShown, () =>
            {
                Hero.Pose("Generic_Idle", 45.43f, Left);
                PlayCamera(camAnim, "Cam_PrologueOpeningPos");
                OpeningSequence();
            }),
            Before(PRO_KuyoinLeft, PartyShown, then: KuyoinLeaves),
            Otherwise(() =>
            {
                PartyShown();
                FreePlayer();
                Hero.maxX = EastInView;
                kuyoin.Node.SetActive(false);
                HanaMaskOn();
                blankD.SetActive(true);
            }));
    }

    /// <summary>
    /// The party met under the trees, the stars gone, the dogs sent on ahead: the sparrows on the path are long gone.
    /// </summary>
    void PartyShown()
    {
        stars.SetActive(false);
        foreach (var flock in birds) flock.Node.SetActive(false);
        kuyoin.Pose("Generic_Idle", kuyoinPos, Left);
        momo.Pose("Dog_Idle", momoPos, Left);
        sakura.Pose("Dog_Idle", sakuraPos, Left, at: 0.5f);
        momo.Node.SetActive(false);
        sakura.Node.SetActive(false);
    }

    public void OpeningSequence() => RunSequence(nameof(Opening));

    /// <summary>Raised by the opening camera move as it starts down from the sky.</summary>
    public void MoveParty() => RunSequence(nameof(DoMove));

    /// <summary>Raised by Kuyoin's masking as his hand comes down: the mask is on and the sword drawn.</summary>
    public void KuyoinMaskOn()
    {
        kuyoin.Wear("mask", "on");
        kuyoin.Wear("hip_front", "drawn");
        kuyoin.Wear("hand_near", "holding");
    }

    public void HanaMaskOn() => Hero.Wear("mask", "on");

    /// <summary>A flock takes fright: the sparrows on the path as the dogs bound off through them.</summary>
    public void BirdsFlyAway(int id)
    {
        birds[id].Node.SetActive(true);
        birds[id].FlyAway();
    }

    IEnumerable<Wait> Opening()
    {
        yield return half;
        camAnim.Play("Cam_PrologueOpeningMove");
    }

    IEnumerable<Wait> DoMove()
    {
        // The party is heard on the path while the view is still up among the stars; once they are seen, their own
        // feet carry the sound, and the dogs bounding off later are heard by this again.
        Sound(footsteps);
        yield return five;
        yield return Halves(5);

        // He calls the halt back over his shoulder to Hana, still coming up the path behind him.
        kuyoin.Play("Generic_IdleLookBack", crossfade: true);
        Show("FST_Stop");
        yield return Halves(6);

        kuyoin.GoTo(kuyoinPos, "Generic_Walk", 3.6f, Left, then: "Kuyoin_FST_Pray", thenFacing: Left, crossfade: true);
        momo.GoTo(momoPos, "Dog_Run", 7.5f, Left, then: "Dog_Idle", thenFacing: Left, crossfade: true);
        sakura.GoTo(sakuraPos, "Dog_Run", 8, Left, then: "Dog_Idle", thenFacing: Left, crossfade: true, from: 0.5f);
        Hero.GoTo(hanaPos, "Generic_Walk", 3.5f, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true, from: 0.5f);
        yield return Arrived(Hero);

        RunSequence(nameof(DogBarks));
        yield return Halves(2);

        Show("FST_Prayer");
        Hero.Play("Hana_FST_HandOnKuyoin", crossfade: true);
        yield return Halves(3);

        camAnim.Enabled = false;
        stars.SetActive(false);
        yield return DialogueClosed;

        Hero.Play("Hana_FST_DispatchDogs", crossfade: true);
        barkingActive = false;
        StopSequence(nameof(DogBarks));
        yield return Halves(3);

        // The dogs answer before they go: both are still there on their own lines.
        Show("FST_LetUsKnow");
        yield return DialogueClosed;

        momo.RunOff("Dog_Run", 10, Left, crossfade: true);
        sakura.RunOff("Dog_Run", 11, Left, crossfade: true, from: 0.5f);
        BirdsFlyAway(0);
        Sound(footsteps);
        Hero.Play("Hana_FST_DispatchDogsToStand");
        Save(PRO_PartyShown);
        yield return DialogueClosed;

        RunSequence(nameof(KuyoinLeaves));
    }

    IEnumerable<Wait> KuyoinLeaves()
    {
        kuyoin.Play("Kuyoin_FST_WearMask", crossfade: true);
        yield return Halves(2);

        Hero.Play("Hana_FST_WearMask", crossfade: true);
        yield return five;

        Show("FST_LetsDoThis");
        yield return Halves(2);

        kuyoin.RunOff("Generic_Run", 12, Left, crossfade: true);
        Save(PRO_KuyoinLeft);
        blankD.SetActive(true);
        Hero.maxX = EastInView;
        FreePlayer();
    }

    IEnumerable<Wait> DogBarks()
    {
        barkingActive = true;
        return barking;
    }
}
