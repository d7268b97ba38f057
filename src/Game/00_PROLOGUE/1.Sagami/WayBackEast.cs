using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// How the two forest scenes on the way back east pick up: Kuyoin's sword in hand until the wolves ran, and, with
/// both pieces found, the wait for him to mend it (<see cref="Mending"/>). Each scene keeps only its exits.
/// </summary>
static class WayBackEast
{
    /// <summary>The set-up; <paramref name="waitForItemCombine"/> is the scene's own wait, run while the sword is in pieces.</summary>
    public static void Helper(Func<IEnumerable<Wait>> waitForItemCombine) => Continue(
        Before(PRO_WolvesRan, () => Hero.SwordInHand()),
        Before([PRO_PickupSword1, PRO_PickupSword2]),
        Before(PRO_ItemsCombined, then: waitForItemCombine),
        Otherwise(() => Show("FST_ComeOverKuyoin")));
}
