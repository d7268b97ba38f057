/*
 * Two sequences run side by side from Start: one growls for the dogs, the other plays the scene
 * from first line to scene change. They share barkingActive, which the scene clears before it
 * stops the growling by name. The scene hands its busiest moment to Slash, which starts every move
 * at once and waits for none; the waiting is done afterwards in StartSequence, on the actors Slash
 * set moving. The checkpoint is saved just before the scene changes.
 */
using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The ghost holds Kuyoin up; Hana runs in to read him, and he slashes through them both, throws them down and
/// goes back into the rock. Each of Hana and Kuyoin is two actors: standing, and thrown down.
/// </summary>
public sealed class CUT_CAV_HanaKuyoinDefeated2 : Behaviour
{
    public required Handler_NPC hana1, kuyoin1, hana2, kuyoin2, leo, momo, sakura, ghost;
    public required Node expP, shockwaveP, player, bloodOnGhost, blood, fallenMask;
    public required Node hanaRunPos, hanaPos, kuyoinPos, leoPos, momoPos, sakuraPos, ghostPos;
    /// <summary>
    /// Indexed 0 to 2 below, so the list needs at least three sounds in a fixed order.
    /// </summary>
    public required List<AudioClip> clips;

    bool barkingActive;
    /// <summary>
    /// Built in Start before DogBarks is run, since DogBarks returns it as it stands.
    /// </summary>
    BarkingDogs barking = null!;

    protected override void Start()
    {
        barking = new(() => barkingActive, new(momo, "Dog_Growl", 10, 15), new(sakura, "Dog_GrowlLong", 10, 15));
        // Hung on the hand bone without keeping its world pose, so it takes its place from the
        // hand and moves with it. With no puppet or no such bone it stays under its own parent.
        if (ghost.trans.Get<Engine.Animation.Puppet>()?.FindBone("hand_near") is { } hand) bloodOnGhost.SetParent(hand, keepWorldPose: false);
        hana1.Play("Hana_CAV_HereICome");
        kuyoin1.Play("Kuyoin_CAV_HeldUpByGhost", from: 0.3f);
        ghost.Play("GhostMisc_HoldUpKuyoin");
        RunSequence(nameof(DogBarks));
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> DogBarks()
    {
        // Not an iterator, so the flag is up before the first step of barking is asked for.
        barkingActive = true;
        return barking;
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("CAV_Bandit1");
        barkingActive = false;
        StopSequence(nameof(DogBarks));
        yield return Halves(2);

        Show("_BLK_Psychometry");
        hana1.anim.Speed = 1.5f;
        hana1.GoTo(hanaRunPos, "Generic_Run", 17, Right, then: "Hana_CAV_Psychometry", thenFacing: Right, crossfade: true);
        // The camera is handed over only when her run brings her level with it.
        yield return UntilAtCamera(hana1.trans, walkingLeft: false);
        HandCameraTo(hana1.trans);
        yield return Arrived(hana1);
        yield return half;

        Slash();
        // Waits on hana2, because Slash has switched hana1 off.
        yield return Arrived(hana2);
        blood.SetActive(true);
        fallenMask.SetActive(true);
        Sound(clips[2]);
        yield return Arrived(ghost);
        bloodOnGhost.SetActive(false);
        yield return Halves(6);

        // He goes back into the rock.
        shockwaveP.SetActive(true);
        ghost.Node.SetActive(false);
        Sound(clips[0]);
        Shake(0.05f);
        yield return Halves(8);

        Show("CAV_Bandit2");
        hana2.Play("Hana_CAV_BlownOffByBanditToDownToMove", crossfade: true);
        yield return Halves(4);
        kuyoin2.Play("Kuyoin_CAV_BlownOffByBanditToDownToMove", crossfade: true);
        yield return DialogueClosed;
        // Saved only after the last dialogue closes; a scene left earlier has no checkpoint from
        // here.
        Save(CheckPoints.CH02_HanaKuyoinDefeatedByRonin);
        ChangeScene("CUT_KiyoshiWalksToInn3");
    }

    /// <summary>In one frame: he dashes through them, both are thrown down, the dogs scatter.</summary>
    void Slash()
    {
        Sound(clips[1]);
        ghost.GoTo(ghostPos, "GhostMisc_RunSlashing", 40, Left, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        expP.SetActive(true);
        bloodOnGhost.SetActive(true);
        Shake(0.05f);
        Sound(clips[2]);
        kuyoin1.Node.SetActive(false);
        kuyoin2.Node.SetActive(true);
        kuyoin2.GoTo(kuyoinPos, "Kuyoin_CAV_BlownOffByBandit", 40, Right, then: "Kuyoin_CAV_BlownOffByBanditToDown", thenFacing: Right, crossfade: true);
        hana1.Node.SetActive(false);
        hana2.Node.SetActive(true);
        // The camera was following hana1, now switched off, so it must pass to the actor that is
        // thrown.
        HandCameraTo(hana2.trans);
        hana2.GoTo(hanaPos, "Hana_CAV_BlownOffByBandit", 40, Right, then: "Hana_CAV_BlownOffByBanditToDown", thenFacing: Right, crossfade: true);
        Sound(clips[0]);
        leo.GoTo(leoPos, "Dog_Run", 18, Left, then: "Dog_Idle", thenFacing: Right, crossfade: true);
        // Speeds of 18, 17.5 and 17 and starts of none, 0.3 and 0.6 keep the three dogs from
        // running in step.
        momo.GoTo(momoPos, "Dog_Run", 17.5f, Left, then: "Dog_Idle", thenFacing: Left, crossfade: true, from: 0.3f);
        sakura.GoTo(sakuraPos, "Dog_Run", 17, Left, then: "Dog_Idle", thenFacing: Left, crossfade: true, from: 0.6f);
    }
}
