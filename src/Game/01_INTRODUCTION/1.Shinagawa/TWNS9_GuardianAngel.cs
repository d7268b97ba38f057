using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The river bank by Vorarur's hut, where chapter 1 begins: he lies beaten beside Leo, gets up, fetches the money
/// and the mirror from the hut, and the hut comes down. Every visit rebuilds the bank from the checkpoints.
/// </summary>
public sealed class TWNS9_GuardianAngel : Behaviour
{
    public required Handler_NPC leo;
    public required Handler_Rigidbody poleRbS, rbS;
    public required Node pickupMetalPole, useMetalPole, dirL, dirR1, dirR2, blankD, leoPos, leoShyPos, collapseView;
    public required Animator camAnim;
    public required SortingGroup hairG;
    public required AudioClip poleFalls, hutCollapses;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(CH01_VorarurShown, () =>
        {
            Beaten("VorarurH_TWNS_SpitBlood", 0);
            hairG.Order = 81;
            PlayCamera(camAnim, "Cam_Ch01OpeningVorarur");
        }, then: StartSequence),
        Before(CH01_VorarurStoodUp, () => Beaten("VorarurH_TWNS_SpitBloodToKneel", 1), then: DoStandUp),
        Before(CH01_EnterHut, () => Hero.Pose("Generic_Idle", 9, Right, moveCamera: true)),
        // Between the trips into the hut the bank is as it was left.
        Before([CH01_PickupMirror, CH01_PickupMoney]),
        Before(CH01_MetalPoleDrops, HutEmptied, then: MetalPoleDrops),
        Before(CH01_PickupMetalPole, () => { HutEmptied(); pickupMetalPole.SetActive(true); }),
        Before(CH01_UseMetalPole, () => { HutEmptied(); useMetalPole.SetActive(true); }),
        Before(CH01_PickupMeat, HutDown),
        Otherwise(() =>
        {
            HutDown();
            blankD.SetActive(false);
            dirL.SetActive(true);
            Show("_BLK_CleanUpABitBlank");
        }));

    /// <summary>Vorarur where he was beaten, held, with Leo sniffing at him.</summary>
    void Beaten(string state, float at)
    {
        HoldPlayer();
        Hero.Pose(state, 9, Right, at, moveCamera: true);
        leo.Pose("Dog_Smell", 12.15f, Left);
    }

    /// <summary>The money and the mirror fetched: the hut's door is no way in any more, and Leo waits downstream.</summary>
    void HutEmptied()
    {
        dirR1.SetActive(false);
        leo.Pose("Dog_Idle", 32.5f, Left);
    }

    /// <summary>The hut brought down with the pole, its picture gone from the bank, and the way on open.</summary>
    void HutDown()
    {
        HutEmptied();
        Gone("hut");
        dirR2.SetActive(true);
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return five;
        yield return five;
        Hero.Play("VorarurH_TWNS_SpitBloodToKneel");
        yield return Halves(4);
        Show("TWNS_LEO_ItsOver1");
        yield return five;
        yield return five;
        yield return Halves(4);
        // The opening's camera move ends here and the follow camera takes the view back.
        camAnim.Enabled = false;
        yield return DialogueClosed;
        Save(CH01_VorarurShown);
        RunSequence(nameof(DoStandUp));
    }

    IEnumerable<Wait> DoStandUp()
    {
        yield return Say("TWNS_LEO_ItsOver2");
        Hero.Play("VorarurH_TWNS_SpitBloodToKneelToStand");
        leo.Play("Dog_SmellToIdle", crossfade: true);
        yield return five;
        yield return Halves(2);
        yield return Say("TWNS_LEO_ItsOver3");
        Save(CH01_VorarurStoodUp);
        FreePlayer();
        leo.GoTo(leoPos, "Dog_Run", 13, Right, then: "Dog_Idle", thenFacing: Left, crossfade: true);
    }

    IEnumerable<Wait> MetalPoleDrops()
    {
        poleRbS.DoIt();
        Save(CH01_MetalPoleDrops);
        yield return half;
        Sound(poleFalls);
        // The pole's fall is what tells him how the hut will come down.
        Show("TWNS_LEO_PoleFalls");
        yield return Halves(5);
        pickupMetalPole.SetActive(true);
    }

    /// <summary>The pole's pick-up hotspot, its checkpoint saved: now it can be put to the hut.</summary>
    public void PickupMetalPole() => useMetalPole.SetActive(true);

    /// <summary>
    /// The pole put to the hut, its checkpoint saved: the hotspot calls this at the heave, as he lets go of the pole in
    /// the corner post, and the hut comes down.
    /// </summary>
    public void UseMetalPole() => RunSequence(nameof(HutCollapses));

    IEnumerable<Wait> HutCollapses()
    {
        Shake(0.05f);
        // The pieces take the standing hut's place in the same frame, each where it was a part of it; the view takes
        // in the whole of its fall, and Leo bolts from the crash to crouch behind his master.
        Gone("hut");
        rbS.DoIt();
        PanCamera(collapseView);
        leo.GoTo(leoShyPos, "Dog_Run", 10, Left, then: "Dog_Crouch", thenFacing: Right, crossfade: true);
        yield return half;
        Sound(hutCollapses);
        yield return Halves(5);
        Hero.Play("VorarurH_TWNS_LookAtHeap", crossfade: true);
        leo.Play("Dog_Idle", crossfade: true);
        yield return half;
        Show("TWNS_LEO_DontNeedHouse");
        yield return Halves(5);
        dirR2.SetActive(true);
        ReturnCamera();
        FreePlayer();
    }
}
