using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// A forest scene on the way back east, said by its scene file but for its exits: Kuyoin's sword in hand until the
/// wolves ran, and, with both pieces found, the wait for him to mend it (<see cref="Mending"/>). Each such scene
/// keeps a class of its own under its name, one line long: <c>public sealed class FST2_GhostWolves2 : WayBackEast;</c>.
/// </summary>
public abstract class WayBackEast : Behaviour
{
    public required Node itemCombineHint;

    /// <summary>The ring of the two pieces becoming one blade again.</summary>
    public required AudioClip swordMended;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(PRO_WolvesRan, () => Hero.SwordInHand()),
        Before([PRO_PickupSword1, PRO_PickupSword2]),
        Before(PRO_ItemsCombined, then: WaitForItemCombine),
        Otherwise(() => Show("FST_ComeOverKuyoin")));

    IEnumerable<Wait> WaitForItemCombine() => Mending.WaitForItemCombine(itemCombineHint, swordMended);
}
