using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Both pieces of Kuyoin's sword found: Hana calls him over, and the hint shows until he drags one piece onto the
/// other and the sword is whole again. The forest where it broke and the two scenes on the way back east all wait so.
/// </summary>
static class Mending
{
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
