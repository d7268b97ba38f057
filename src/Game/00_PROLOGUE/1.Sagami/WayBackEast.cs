using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// What the two forest scenes on the way back east share: Kuyoin's sword in hand until the wolves ran,
/// and, with both pieces found, Hana's call and the wait for him to mend the sword by dragging one piece onto the
/// other. Each scene keeps only its exits.
/// </summary>
static class WayBackEast
{
    /// <summary>The set-up; <paramref name="waitForItemCombine"/> is the scene's own wait, run while the sword is in pieces.</summary>
    public static void Helper(Func<IEnumerable<Wait>> waitForItemCombine) => Continue(
        Before(PRO_WolvesRan, () => Hero.SwordInHand()),
        Before([PRO_PickupSword1, PRO_PickupSword2]),
        Before(PRO_ItemsCombined, then: waitForItemCombine),
        Otherwise(() => Show("FST_ComeOverKuyoin")));

    public static IEnumerable<Wait> WaitForItemCombine(Node itemCombineHint, AudioClip mended)
    {
        yield return Say("FST_ComeOverKuyoin");

        itemCombineHint.SetActive(true);
        yield return UntilHeld("sword");

        Sound(mended);
        Save(PRO_ItemsCombined);
        Tutorial(FirstStep.Combine);
        itemCombineHint.SetActive(false);
    }
}
