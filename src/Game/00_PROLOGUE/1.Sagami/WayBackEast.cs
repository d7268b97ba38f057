using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// A forest scene on the way back east, said by its scene file but for its exits: Kuyoin's sword in hand until the
/// wolves ran, and, with both pieces found, Hana running back into sight to call him on and the wait for him to mend
/// the sword (<see cref="Mending"/>). Each such scene keeps a class of its own under its name, one line long:
/// <c>public sealed class FST2_GhostWolves2 : WayBackEast;</c>, and its file marks where Hana stops to call.
/// </summary>
public abstract class WayBackEast : Behaviour
{
    public required Handler_NPC hana;
    public required Node itemCombineHint, hanaCallPos, hanaAsidePos;

    /// <summary>The ring of the two pieces becoming one blade again.</summary>
    public required AudioClip swordMended;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(PRO_WolvesRan, () => Hero.SwordInHand()),
        Before([PRO_PickupSword1, PRO_PickupSword2]),
        Before(PRO_ItemsCombined, then: WaitForItemCombine),
        Otherwise(then: HanaCalls));

    IEnumerable<Wait> WaitForItemCombine() => Mending.WaitForItemCombine(HanaCalls, itemCombineHint, swordMended);

    IEnumerable<Wait> HanaCalls() => Mending.HanaCalls(hana, hanaCallPos, hanaAsidePos);
}
