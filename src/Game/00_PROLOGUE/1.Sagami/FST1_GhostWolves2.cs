using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Back where the party first came into the forest. With the sword mended Kuyoin recites again: the ghost wolves
/// burst into two living wolves, Hana reads what they remember and is carried into their past. On her return the
/// ghosts rest in peace, shooting stars cross the sky and the prologue ends.
/// </summary>
public sealed class FST1_GhostWolves2 : Behaviour
{
    public required Handler_NPC hana, momo, sakura;
    public required Handler_NPC wolf1, wolf2;
    public required Node hanaBody;
    public required Node useSword, usePsychometry, everybody, ghostWolves, wolves, blankD;
    public required Node wolfPs, explosionP, flashbackP, shootingStarsP, itemCombineHint;
    public required Node dirL;
    public Node? kuyoinPos, kuyoinReturnPos;
    public required Node hanaPos, momoPos, sakuraPos, useSwordPos, psychometryPos, hanaReturnPos;
    public required Node pullAwayPosHana, pullAwayPosKuyoin;
    public required Animator camAnim, ghostWolfAnim1, ghostWolfAnim2;
    public List<ParticleEmitter> puffP = [], ghostP = [], swirlP1 = [], swirlP2 = [], releaseP = [];
    public required AudioClip flashback, ghostBurst, ghostsAppear, wolfHowl, shootingStars, swordMended;
    public bool barkingActive;
    BarkingDogs barking = null!;
    SagamiWolves sagamiWolves = null!;

    protected override void Start()
    {
        barking = new(() => barkingActive, new(momo, "Dog_Growl", 10, 20), new(sakura, "Dog_GrowlLong", 10, 20));
        sagamiWolves = new(hana, ghostWolves, ghostWolfAnim1, ghostWolfAnim2, ghostP, wolves, wolf1, wolf2, wolfPs);
        Helper();
    }

    public void Helper() => Continue(
        Before(PRO_WolvesRan, () => Hero.SwordInHand()),
        Before([PRO_PickupSword1, PRO_PickupSword2]),
        Before(PRO_TriangulateGhosts, () =>
        {
            PartyHoldsThePath();
            RunSequence(nameof(TriangulateGhosts));
            Save(PRO_TriangulateGhosts);
            SwordOrMending();
        }),
        Before(PRO_UseSword, () =>
        {
            PartyAtTheGhosts();
            Show("FST_Recite");
            SwordOrMending();
        }, then: DogBarks),
        Before(PRO_UsePsychometry, () => { Reciting(); RunSequence(nameof(DogBarks)); }, then: DoUseSword),
        // Left during the flashback: Hana is still deep in the wolves' memory, and it takes her again.
        Before(PRO_EdoWolvesCutscene, () =>
        {
            Reciting();
            HandCameraTo(hanaBody);
            wolves.SetActive(true);
            Hero.Pose("Kuyoin_FST_RecitePoint", 23.85f, Right);
            sagamiWolves.Freed();
            hana.Pose("Hana_FST_Psychometry", psychometryPos, Right, at: 1);
            SagamiWolves.Switch(swirlP1, true);
            RunSequence(nameof(DogBarks));
        }, then: SceneChange),
        // Back from the wolves' past: the ghosts stand quiet before Hana, and the end begins.
        Otherwise(() =>
        {
            Reciting();
            HandCameraTo(hana.trans);
            SagamiWolves.Switch(swirlP2, true);
            sakura.Play("Dog_Idle", from: 0.3f);
            Hero.Pose("Generic_Idle", 22.22f, Right, moveCamera: true);
            hana.Pose("Hana_FST_PsychometryNoJump", 25.5f, Right, at: 1);
            wolves.SetActive(false);
            Hero.Wear("mask", "off");
            sagamiWolves.StandQuiet();
        }, then: Closing));

    /// <summary>The party holds the path short of the ghosts: Kuyoin may not walk in among them.</summary>
    void PartyHoldsThePath()
    {
        everybody.SetActive(true);
        blankD.SetActive(false);
        Hero.playerClamp = true;
        Hero.minX = 2;
        Hero.maxX = 24;
    }

    /// <summary>Hana and the dogs have the ghosts cornered.</summary>
    void PartyAtTheGhosts()
    {
        PartyHoldsThePath();
        hana.Pose("Hana_FST_HereICome", hanaPos, Right);
        momo.Pose("Dog_Idle", momoPos, Right);
        sakura.Pose("Dog_Idle", sakuraPos, Right);
    }

    /// <summary>Kuyoin up before the ghosts with the mended sword, reciting, held there.</summary>
    void Reciting()
    {
        PartyAtTheGhosts();
        HoldPlayer();
        dirL.SetActive(false);
        Hero.SwordInHand();
        Hero.Pose("Kuyoin_FST_JumpReciteLoop", 23.85f, Right, moveCamera: true);
        momo.Play("Dog_Idle", from: 0.5f);
    }

    /// <summary>The sword is offered once mended; until then the pieces wait to be combined.</summary>
    void SwordOrMending()
    {
        if (Saved(PRO_ItemsCombined)) useSword.SetActive(true);
        else RunSequence(nameof(WaitForItemCombine));
    }

    /// <summary>The sword hotspot's callback; it has saved the use of the sword and holds the player.</summary>
    public void UseSword()
    {
        Tutorial(FirstStep.Use);
        dirL.SetActive(false);
        Hero.SwordInHand();
        RunSequence(nameof(DoUseSword));
    }

    /// <summary>The psychometry hotspot's callback; it has saved the psychometry.</summary>
    public void UsePsychometry() => RunSequence(nameof(DoUsePsychometry));

    /// <summary>Called by the closing camera move as it comes to rest on the sky.</summary>
    public void ShootingStars()
    {
        shootingStarsP.SetActive(true);
        Sound(shootingStars);
        RunSequence(nameof(EndChapter));
    }

    public void BlankD()
    {
        if (!Saved(PRO_WolvesRan)) Show("_BLK_GottaFindGhosts(Kuyoin)");
        else if (!Saved(PRO_PickupSword1) || !Saved(PRO_PickupSword2)) Show("_BLK_GottaFindSword");
    }

    IEnumerable<Wait> WaitForItemCombine()
    {
        yield return DialogueClosed;

        itemCombineHint.SetActive(true);
        yield return UntilHeld("sword");

        Sound(swordMended);
        Save(PRO_ItemsCombined);
        Tutorial(FirstStep.Combine);
        itemCombineHint.SetActive(false);
        useSword.SetActive(true);
    }

    IEnumerable<Wait> TriangulateGhosts()
    {
        hana.GoTo(hanaPos, "Generic_Run", 13, Right, then: "Hana_FST_HereICome", thenFacing: Right);
        momo.GoTo(momoPos, "Dog_Run", 15.5f, Right, then: "Dog_Idle", thenFacing: Right);
        sakura.GoTo(sakuraPos, "Dog_Run", 14, Right, then: "Dog_Idle", thenFacing: Right, from: 0.5f);
        Show("FST_CornerThem");
        yield return Arrived(hana);

        RunSequence(nameof(DogBarks));
    }

    IEnumerable<Wait> DoUseSword()
    {
        yield return Say("FST_KannonSutra");

        sagamiWolves.Appear();
        Sound(ghostsAppear);
        Shake(0.05f);
        yield return half;

        Hero.Play("Kuyoin_FST_RecitePoint", crossfade: true);
        yield return Say("FST_HanaGo");

        Sound(ghostBurst);
        sagamiWolves.Burst();
        Sound(wolfHowl);
        explosionP.SetActive(true);
        Shake(0.1f);
        foreach (var wait in sagamiWolves.ThrowBack(Hero, pullAwayPosKuyoin, pullAwayPosHana, puffP)) yield return wait;
        yield return Halves(2);

        Hero.GoTo(useSwordPos, "Generic_Run", 11, Right, then: "Kuyoin_FST_RecitePoint", thenFacing: Right, crossfade: true);
        hana.GoTo(hanaPos, "Generic_Run", 10.5f, Right, then: "Hana_FST_HereICome", thenFacing: Right, crossfade: true);
        yield return Arrived(Hero);

        Show("FST_HanaGoBlank");
        usePsychometry.SetActive(true);
        yield return half;

        barkingActive = false;
        StopSequence(nameof(DogBarks));
    }

    IEnumerable<Wait> DoUsePsychometry()
    {
        // Tapped while Hana is still on her way back to her place, she finishes that run first: its arrival would
        // otherwise stop this one short of the wolves.
        yield return Arrived(hana);
        if (hana.anim.NormalizedTime % 1 is > 0.41f and < 0.45f) yield return Until(() => hana.anim.NormalizedTime % 1 >= 0.45f);

        hana.GoTo(psychometryPos, "Generic_Run", 8, Right, then: "Hana_FST_PsychometryRoll", thenFacing: Right, crossfade: true);
        yield return UntilAtCamera(hana.trans, Right);

        HandCameraTo(hanaBody);
        yield return Arrived(hana);

        RunSequence(nameof(SceneChange));
    }

    IEnumerable<Wait> SceneChange()
    {
        Show("FST_PsychometrySeePast");
        yield return Halves(3);

        SagamiWolves.Switch(swirlP1, true);
        yield return DialogueClosed;

        flashbackP.SetActive(true);
        Sound(flashback);
        PlayCamera(camAnim, "Cam_Flashback");
        yield return Halves(8);

        ChangeScene("CUT_EDOWOLVES_RunningAsagiriInforest");
    }

    IEnumerable<Wait> Closing()
    {
        yield return Halves(4);
        foreach (var wait in sagamiWolves.LaidToRest(releaseP, swirlP2, hanaReturnPos)) yield return wait;
        yield return Halves(6);

        PlayCamera(camAnim, "Cam_PrologueClosureMove");
    }

    IEnumerable<Wait> EndChapter()
    {
        yield return Halves(6);
        NewChapter(1);
    }

    IEnumerable<Wait> DogBarks()
    {
        barkingActive = true;
        return barking;
    }
}
