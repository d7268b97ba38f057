using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The far end of the forest, with Kuyoin in the player's hands. His recital draws the ghost wolves out; they burst
/// away, Hana and the dogs give chase, and his sword lies broken in two. Both pieces picked up and mended into one
/// in the inventory, the way back east is open.
/// </summary>
public sealed class FST4_GhostWolves : Behaviour
{
    public required Handler_NPC hana, momo, sakura;
    public required Node pickupSword1, pickupSword2;
    /// <summary>The sword's two pieces in the air, from his fist to where they will lie.</summary>
    public required Flight hiltFlight, bladeFlight;

    /// <summary>When his leap into the second recital lands (its clip's landing key).</summary>
    const float JumpLanded = 0.9f;
    public required Node explosionP, itemCombineHint, ghostWolvesTrans;

    /// <summary>The two ghost wolves, who bound through the air as they flee.</summary>
    public List<Animator> ghostWolfAnims = [];

    /// <summary>
    /// The cold light about the ghosts where they stand; the same thickening under the second recital; their wake in
    /// flight.
    /// </summary>
    public List<ParticleEmitter> ghostP = [], gatherP = [];
    public required ParticleEmitter trailP;

    /// <summary>The way back east, shut until the wolves have fled: Kuyoin is here to face them first.</summary>
    public required Node dirR;
    public required Node hanaPos, kuyoinStopPos, flyPos, recitePos, hanaCallPos, hanaAsidePos, callView;
    public required AudioClip swordBreaks, wayOpens, ghostBurst, ghostWhoosh, shockwave, swordMended;
    public bool barkingActive;
    BarkingDogs barking = null!;
    public bool move;

    protected override void Start()
    {
        barking = new(() => barkingActive, new(momo, "Dog_Growl", 10, 15), new(sakura, "Dog_GrowlLong", 10, 15));
        Helper();
    }

    protected override void Update()
    {
        if (move) Mover.Toward(ghostWolvesTrans, flyPos, 20);
    }

    public void Helper() => Continue(
        Before(PRO_HanaRan, Barking, then: StartSequence),
        Before(PRO_Recite, () => { HanaWaits(); Show("FST_Recite"); }),
        // A recital left unfinished starts again from its first line.
        Before(PRO_WolvesRan, () =>
        {
            HanaWaits();
            HoldPlayer();
            Hero.Pose("Kuyoin_FST_JumpRecite", recitePos, Left, moveCamera: true);
        }, then: DoRecite),
        Before([PRO_PickupSword1, PRO_PickupSword2], AfterTheWolves),
        Before(PRO_ItemsCombined, AfterTheWolves, then: WaitForItemCombine),
        Otherwise(AfterTheWolves, then: HanaCalls));

    void Barking() => RunSequence(nameof(DogBarks));

    /// <summary>Hana has run ahead to where the dogs bark, and waits for Kuyoin's recital there.</summary>
    void HanaWaits()
    {
        hana.Pose("Generic_Idle", hanaPos, Left);
        Barking();
    }

    /// <summary>The wolves gone with Hana and the dogs after them, the sword's pieces where they fell.</summary>
    void AfterTheWolves()
    {
        hana.Node.SetActive(false);
        momo.Node.SetActive(false);
        sakura.Node.SetActive(false);
        SwordLost();
        dirR.SetActive(true);
        Hero.minX = -28.55f;
        pickupSword1.SetActive(!Saved(PRO_PickupSword1));
        pickupSword2.SetActive(!Saved(PRO_PickupSword2));
    }

    /// <summary>The recital hotspot's callback; the hotspot has saved the recital and holds the player.</summary>
    public void Recite() => RunSequence(nameof(DoRecite));

    /// <summary>Both pick-ups' callback, each having saved its piece.</summary>
    public void PickupSword()
    {
        if (!Ticked(FirstStep.PickUp)) Tutorial(FirstStep.PickUp);
        if (Saved(PRO_PickupSword1) && Saved(PRO_PickupSword2)) RunSequence(nameof(WaitForItemCombine));
    }

    /// <summary>The wolves have torn the sword from his grip: only the empty scabbard is left him.</summary>
    static void SwordLost() => Hero.HandEmpty();

    /// <summary>The sword leaves his fist in two: the hilt drops before him, the blade is flung east after the wolves.</summary>
    void TearSwordAway()
    {
        var fist = Hero.trans.Get<Puppet>()!.Bone("prop_near").Position;
        hiltFlight.From(fist);
        bladeFlight.From(fist);
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("FST_EnergyDisrupted");

        hana.GoTo(hanaPos, "Generic_Run", 12, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        Save(PRO_HanaRan);
        yield return Arrived(hana);

        Show("FST_Recite");
    }

    IEnumerable<Wait> DoRecite()
    {
        yield return Say("FST_KannonSutra");

        ghostWolvesTrans.SetActive(true);
        foreach (var p in ghostP) p.Node.SetActive(true);
        Sound(ghostWhoosh);
        Shake(0.05f);
        // Hana starts back from them, Kuyoin draws back mid-prayer, and she points him at them: recite!
        Show("FST_GhostWolves");
        hana.Play("Hana_FST_Alarmed", crossfade: true);
        yield return UntilPage(2);
        Hero.Play("Kuyoin_FST_ReciteStartled", crossfade: true);
        yield return UntilPage(3);
        hana.Play("Hana_FST_PointAtWolves", crossfade: true);
        yield return DialogueClosed;
        hana.Play("Hana_FST_AlarmedHold", crossfade: true);
        yield return half;

        Hero.Play("Kuyoin_FST_JumpRecite", crossfade: true);
        // Under the second recital the ghost light gathers and the ground trembles: the burst is coming.
        foreach (var p in gatherP) p.Node.SetActive(true);
        Tremble(0.02f);
        // He cries it out once he has landed from his leap.
        yield return Seconds(JumpLanded);
        yield return Say("FST_KannonSutra");

        barkingActive = false;
        StopSequence(nameof(DogBarks));
        StopTrembling();
        Shake(0.05f);
        foreach (var p in gatherP.Concat(ghostP)) p.Stop();
        move = true;
        foreach (var wolf in ghostWolfAnims) wolf.Play("GhostWolf_Run");
        trailP.Node.SetActive(true);
        explosionP.SetActive(true);
        Sound(ghostBurst);
        Sound(ghostWhoosh);
        Sound(shockwave);
        Hero.Play("Kuyoin_FST_SwordTorn", crossfade: true);
        yield return half;

        Sound(swordBreaks);
        SwordLost();
        pickupSword1.SetActive(true);
        pickupSword2.SetActive(true);
        TearSwordAway();
        // He cries out once both pieces are down, as Hana sets off after the wolves.
        yield return Until(() => !hiltFlight.Flying && !bladeFlight.Flying);
        Show("FST_OhNo");
        momo.RunOff("Dog_Run", 20, Right, crossfade: true);
        sakura.RunOff("Dog_Run", 20.5f, Right, crossfade: true, from: 0.5f);
        hana.RunOff("Generic_Run", 20, Right, crossfade: true);
        // He stares at his empty hands while he says so, and only then runs after them.
        yield return Seconds(1.6f);
        Hero.GoTo(kuyoinStopPos, "Generic_Run", 19, Right, then: "Kuyoin_FST_SwordGone", thenFacing: Right, crossfade: true);
        yield return Arrived(Hero);

        ghostWolvesTrans.SetActive(false);
        Hero.minX = -28.55f;
        yield return Halves(2);

        Show("FST_SwordGone");
        yield return Halves(3);

        FreePlayer();
        dirR.SetActive(true);
        Sound(wayOpens);
        Save(PRO_WolvesRan);
    }

    IEnumerable<Wait> WaitForItemCombine() => Mending.WaitForItemCombine(HanaCalls, itemCombineHint, swordMended);

    /// <summary>
    /// The view goes to the way out east, where Hana comes running back to call; wherever Kuyoin picked up the last
    /// piece, he is in it too. She stands in the way out while she calls, so its arrow waits until she has gone.
    /// </summary>
    IEnumerable<Wait> HanaCalls()
    {
        PanCamera(callView);
        dirR.SetActive(false);
        foreach (var wait in Mending.HanaCalls(hana, hanaCallPos, hanaAsidePos)) yield return wait;
        dirR.SetActive(true);
        ReturnCamera();
    }

    IEnumerable<Wait> DogBarks()
    {
        barkingActive = true;
        return barking;
    }
}
