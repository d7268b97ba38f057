using Velmo.Engine;
using Velmo.Game.Staging;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// After the ronin has gone back into the rock: Leo and Sakura bear Hana and Kuyoin out through the cave on their
/// backs, slowly, toward the mouth where the horses stand; Momo runs on ahead to them and barks back. The dogs let them
/// down, and Hana thanks them.
/// </summary>
public sealed class CUT_CAV_HanaKuyoinDefeated3 : Behaviour
{
    public required Handler_NPC hana, kuyoin, leo, momo, sakura, horse1, horse2;
    public required Node momoStopPos, leoStopPos, sakuraStopPos, leoRestPos, sakuraRestPos;

    /// <summary>Drawn over the dog's back and under his near legs, as a rider sits a horse.</summary>
    const int borneOrder = 13;

    /// <summary>How far the top of a dog's back is above its chest bone, and how far back along it one lies.</summary>
    const float backTop = 0.3f, alongBack = 0.35f;

    float hanaGround, kuyoinGround;

    protected override void Start()
    {
        horse1.Play("Horse_Idle");
        horse2.Play("Horse_Idle", from: 0.3f);
        // Under the weight they go at half their pace.
        leo.anim.Speed = sakura.anim.Speed = 0.5f;
        (hanaGround, kuyoinGround) = (hana.trans.Position.Y, kuyoin.trans.Position.Y);
        hana.Play("Hana_CAV_DefeatedLoop");
        kuyoin.Play("Kuyoin_CAV_DefeatedLoop");
        leo.Play("Dog_CarryLoop");
        sakura.Play("Dog_CarryLoop");
        hana.MountOn(leo, "body", borneOrder, hanaGround - CastSection.Ground + backTop, alongBack);
        kuyoin.MountOn(sakura, "body", borneOrder, kuyoinGround - CastSection.Ground + backTop, alongBack);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        sakura.GoTo(sakuraStopPos, "Dog_CarryLoop", 1.2f, Right, then: "Dog_Idle", thenFacing: Right);
        leo.GoTo(leoStopPos, "Dog_CarryLoop", 1.3f, Right, then: "Dog_Idle", thenFacing: Right, from: 0.3f);
        yield return Halves(4);

        // Momo runs on to the horses and turns to call the others after her.
        momo.GoTo(momoStopPos, "Dog_Run", 13, Right, then: "Dog_Idle", thenFacing: Left);
        yield return Arrived(momo);
        momo.Play("Dog_Bark", crossfade: true);

        // Each dog lets its burden slide down and steps out from under it, on toward the horses.
        yield return Arrived(leo);
        hana.SetDown(hanaGround);
        hana.Play("Hana_CAV_DefeatedLoopToDown", crossfade: true);
        leo.anim.Speed = 1;
        leo.GoTo(leoRestPos, "Dog_Walk", 1.5f, Right, then: "Dog_Idle", thenFacing: Left);
        yield return Arrived(sakura);
        kuyoin.SetDown(kuyoinGround);
        kuyoin.Play("Kuyoin_CAV_DefeatedLoopToDown", crossfade: true);
        sakura.anim.Speed = 1;
        sakura.GoTo(sakuraRestPos, "Dog_Walk", 2.5f, Right, then: "Dog_Idle", thenFacing: Left);
        yield return Halves(6);

        Show("CAV_Bandit3");
        momo.Play("Dog_Bark", crossfade: true);
        yield return DialogueClosed;
        ChangeScene("CUT_KiyoshiWalksToInn2");
    }
}
