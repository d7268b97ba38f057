using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Both pieces of Kuyoin's sword found: Hana runs back into sight to call him over, and the hint shows until he drags
/// one piece onto the other and the sword is whole again. The forest where it broke and the two scenes on the way back
/// east all wait so.
/// </summary>
static class Mending
{
    /// <summary>How far beyond the place she calls from Hana comes running in: out of the view, whatever it shows.</summary>
    const float OutOfSight = 5;

    /// <summary>How near Kuyoin she may stop and still be seen whole beside him.</summary>
    const float Beside = 1.8f;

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

    /// <summary>Hana's call (<paramref name="call"/>, the scene's own), then the wait for the two pieces to be put together.</summary>
    public static IEnumerable<Wait> WaitForItemCombine(Func<IEnumerable<Wait>> call, Node itemCombineHint, AudioClip mended)
    {
        foreach (var wait in call()) yield return wait;

        itemCombineHint.SetActive(true);
        yield return UntilHeld("sword");

        Sound(mended);
        Save(PRO_ItemsCombined);
        Tutorial(FirstStep.Combine);
        itemCombineHint.SetActive(false);
    }
}
