using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The chase in the cave at Kamakura: the ronin's ghost runs for the mouth, the party runs him down, and he turns on
/// them and drives them back into the dark.
/// </summary>
public sealed class CUT_CAV_HanaKuyoinDefeated1 : Behaviour
{
    public required Handler_NPC hana, kuyoin, leo, momo, sakura, ghost;
    public required Node shockwaveP, originalPos, stopPos, sakuraPos, momoPos, leoPos, kuyoinPos, hanaPos, sceneChangePos;
    public required List<AudioClip> clips;

    protected override void Start()
    {
        kuyoin.anim.Speed = hana.anim.Speed = 1.2f;
        ghost.anim.Speed = 1.4f;
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        ghost.GoTo(stopPos, "Generic_Run", 24, Right, then: "Generic_Idle", thenFacing: Left);
        Sound(clips[1]);
        yield return quarter;

        // She throws her arm out after him, and the dogs go on her word.
        Show("CAV_DontLetHimEscape");
        hana.Play("Hana_FST_PointAtWolves", crossfade: true);
        yield return quarter;

        sakura.GoTo(sakuraPos, "Dog_Run", 20, Right, then: "Dog_Idle", thenFacing: Right, from: 0.6f);
        momo.GoTo(momoPos, "Dog_Run", 19.5f, Right, then: "Dog_Idle", thenFacing: Right, from: 0.3f);
        leo.GoTo(leoPos, "Dog_Run", 19.5f, Right, then: "Dog_Idle", thenFacing: Right);
        Shake(0.05f);
        yield return quarter;

        Sound(clips[0]);
        kuyoin.GoTo(kuyoinPos, "Generic_Run", 18, Right, then: "Generic_Idle", thenFacing: Right);
        hana.GoTo(hanaPos, "Generic_Run", 18, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true, from: 0.3f);
        yield return Arrived(hana);

        // At bay: she urges them on again and the dogs hold him there, barking, while he spins the blade in his wrist.
        Show("CAV_DontLetHimEscape");
        hana.Play("Hana_FST_PointAtWolves", crossfade: true);
        foreach (var dog in new[] { leo, momo, sakura }) dog.Play("Dog_Bark", crossfade: true);
        ghost.Play("GhostMisc_TwirlSword");
        yield return Halves(3);

        Sound(clips[0]);
        ghost.GoTo(originalPos, "Generic_Run", 23, Left, then: "Generic_Idle", thenFacing: Left);
        Sound(clips[1]);
        Shake(0.05f);
        yield return quarter;

        sakura.GoTo(originalPos, "Dog_Run", 20, Left, then: "Dog_Idle", thenFacing: Left, from: 0.6f);
        yield return quarter;

        shockwaveP.SetActive(true);
        momo.GoTo(originalPos, "Dog_Run", 18.5f, Left, then: "Dog_Idle", thenFacing: Left, from: 0.3f);
        yield return quarter;

        leo.GoTo(originalPos, "Dog_Run", 18.5f, Left, then: "Dog_Idle", thenFacing: Right);
        yield return quarter;

        // The wave takes them in the order they stand from him: Hana, then Kuyoin behind her.
        hana.GoTo(originalPos, "Generic_Run", 18, Left, then: "Generic_Idle", thenFacing: Left, from: 0.3f);
        yield return quarter;

        Sound(clips[0]);
        kuyoin.GoTo(originalPos, "Generic_Run", 18, Left, then: "Generic_Idle", thenFacing: Left);
        yield return Relay.Passed(hana.trans, sceneChangePos, Left);
        ChangeScene("CUT_CAV_HanaKuyoinDefeated2");
    }
}
