using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// What the forest scenes on the way back east share: Kuyoin's sword in hand until the wolves ran, and, with both
/// pieces found, Hana running back into sight to call him on and the wait for him to mend the sword by dragging one
/// piece onto the other. Each scene keeps only its exits and where Hana stops to call.
/// </summary>
static class WayBackEast
{
    /// <summary>How far beyond the place she calls from Hana comes running in: out of the view, whatever it shows.</summary>
    const float OutOfSight = 5;

    /// <summary>How near Kuyoin she may stop and still be seen whole beside him.</summary>
    const float Beside = 1.8f;

    /// <summary>
    /// The set-up; <paramref name="waitForItemCombine"/> is the scene's own wait, run while the sword is in pieces, and
    /// <paramref name="hanaCalls"/> its own <see cref="HanaCalls"/>, heard again each time he comes back this way.
    /// </summary>
    public static void Helper(Func<IEnumerable<Wait>> waitForItemCombine, Func<IEnumerable<Wait>> hanaCalls) => Continue(
        Before(PRO_WolvesRan, () => Hero.SwordInHand()),
        Before([PRO_PickupSword1, PRO_PickupSword2]),
        Before(PRO_ItemsCombined, then: waitForItemCombine),
        Otherwise(then: hanaCalls));

    /// <summary>
    /// Hana runs back from the way ahead to where he can see her, calls him on, and runs on again. She stops at
    /// <paramref name="callPos"/>, or at <paramref name="asidePos"/> should Kuyoin be standing about there, and turns to him.
    /// </summary>
    public static IEnumerable<Wait> HanaCalls(Handler_NPC hana, Node callPos, Node asidePos)
    {
        float kuyoin = Hero.trans.Position.X;
        var stop = Math.Abs(callPos.Position.X - kuyoin) >= Beside ? callPos : asidePos;
        hana.Node.SetActive(true);
        hana.Pose("Generic_Run", callPos.Position.X + OutOfSight, Left);
        hana.GoTo(stop, "Generic_Run", 9, Left, then: "Generic_Idle", thenFacing: stop.Position.X > kuyoin ? Left : Right, crossfade: true);
        yield return Arrived(hana);
        yield return Say("FST_ComeOverKuyoin");
        hana.RunOff("Generic_Run", 9, Right, crossfade: true);
    }

    /// <summary>Hana's call (<paramref name="call"/>), then the wait for the two pieces to be put together.</summary>
    public static IEnumerable<Wait> WaitForItemCombine(Func<IEnumerable<Wait>> call, Node itemCombineHint, AudioClip mended)
    {
        foreach (var wait in call()) yield return wait;

        itemCombineHint.SetActive(true);
        yield return UntilHeld("sword");

        Sound(mended);
        Save(PRO_ItemsCombined);
        Tutorial(4);
        itemCombineHint.SetActive(false);
    }
}
