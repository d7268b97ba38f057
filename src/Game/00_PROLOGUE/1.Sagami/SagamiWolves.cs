using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The end of the two ghost wolves of the Sagami forest, as the prologue plays it and the lecture tells it again:
/// the ghosts drawn out by the sutra, their burst into the living wolves they were, which throws Hana and Kuyoin
/// back, and, once she has read them, her taking their pain and letting it go, and their rest. A scene makes one as
/// it starts from the wolves it casts and plays its beats in its own sequences.
/// </summary>
public sealed class SagamiWolves(Handler_NPC hana, Node ghostWolves, Animator ghost1, Animator ghost2, List<ParticleEmitter> ghostLights,
    Node wolves, Handler_NPC wolf1, Handler_NPC wolf2, Node wolfLight)
{
    /// <summary>The ghosts come out of the dark, each in its cold light.</summary>
    public void Appear()
    {
        ghostWolves.SetActive(true);
        ghost1.Play("GhostWolf_Appear1");
        ghost2.Play("GhostWolf_Appear2");
        Switch(ghostLights, true);
    }

    /// <summary>Back from their past, the ghosts stand quiet before Hana.</summary>
    public void StandQuiet()
    {
        ghostWolves.SetActive(true);
        ghost1.Play("GhostWolf_Idle1");
        ghost2.Play("GhostWolf_Idle2");
        Switch(ghostLights, true);
    }

    /// <summary>The ghosts burst into the two wolves they were.</summary>
    public void Burst()
    {
        ghostWolves.SetActive(false);
        foreach (var p in ghostLights) p.Stop();
        wolves.SetActive(true);
        Freed();
    }

    /// <summary>The two wolves freed from the ghosts: one howls, one crouches, the light still about them.</summary>
    public void Freed()
    {
        wolf1.Play("Wolf_HowlLoop", crossfade: true);
        wolf2.Play("Dog_Crouch", crossfade: true);
        wolfLight.SetActive(true);
    }

    /// <summary>The blast throws Kuyoin back, and Hana a moment after him, each landing in a puff of the path.</summary>
    public IEnumerable<Wait> ThrowBack(IActor kuyoin, Node kuyoinTo, Node hanaTo, List<ParticleEmitter> puffs)
    {
        kuyoin.GoTo(kuyoinTo, "Kuyoin_FST_PullAway", 13, Right, then: "Kuyoin_FST_PullAwayToIdle", thenFacing: Right, crossfade: true);
        puffs[0].Node.SetActive(true);
        yield return Seconds(0.2f);

        hana.GoTo(hanaTo, "Hana_FST_PullAway", 13.5f, Right, then: "Hana_FST_PullAwayToIdle", thenFacing: Right, crossfade: true);
        puffs[1].Node.SetActive(true);
        yield return Arrived(hana);

        foreach (var p in puffs) p.Stop();
    }

    /// <summary>
    /// Her hand on them, she takes their pain and lets it go, steps back to Kuyoin, and they bid the wolves rest: the
    /// ghosts rise and fade one after the other, and she pushes her mask up.
    /// </summary>
    public IEnumerable<Wait> LaidToRest(List<ParticleEmitter> release, List<ParticleEmitter> swirl, Node hanaReturnPos)
    {
        yield return Say("_BLK_SufferingAbsorption");
        yield return Halves(6);

        Show("_BLK_SufferingRelease");
        Switch(release, true);
        yield return DialogueClosed;
        yield return Halves(8);

        foreach (var p in release) p.Stop();
        foreach (var p in swirl) p.Stop();
        hana.Play("Hana_FST_PsychometryNoJumpToIdle");
        yield return Halves(3);

        hana.GoTo(hanaReturnPos, "Generic_Run", 9, Left, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        yield return Arrived(hana);
        yield return Halves(2);

        yield return Say("FST_RestInPeace");
        yield return Halves(2);

        ghost1.CrossFade("GhostWolf_RIP1", 0.5f);
        yield return Halves(8);

        ghost1.Node.SetActive(false);
        ghost2.CrossFade("GhostWolf_RIP2", 0.5f);
        yield return Halves(4);

        hana.Play("Hana_FST_MaskUp", crossfade: true);
        yield return Halves(4);

        ghost2.Node.SetActive(false);
        foreach (var p in ghostLights) p.Stop();
    }

    public static void Switch(List<ParticleEmitter> effects, bool on)
    {
        foreach (var p in effects) p.Node.SetActive(on);
    }
}
