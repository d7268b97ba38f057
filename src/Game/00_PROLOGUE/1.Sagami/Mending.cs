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

    /// <summary>How near her Kuyoin comes, both still seen whole.</summary>
    const float Beside = 1.8f;

    /// <summary>Less than this to walk, and Kuyoin only turns to her where he stands.</summary>
    const float Stride = 0.5f;

    /// <summary>
    /// Hana runs back from the way ahead to where he can see her, calls him on, and runs on again. She stops at
    /// <paramref name="callPos"/>, or at <paramref name="asidePos"/> should Kuyoin be standing nearer the first, so
    /// that there is a way for him to come when she calls.
    /// </summary>
    public static IEnumerable<Wait> HanaCalls(Handler_NPC hana, Node callPos, Node asidePos)
    {
        float kuyoin = Hero.trans.Position.X;
        var stop = Math.Abs(callPos.Position.X - kuyoin) >= Math.Abs(asidePos.Position.X - kuyoin) ? callPos : asidePos;
        bool sheIsLeft = stop.Position.X < kuyoin;
        hana.Node.SetActive(true);
        hana.Pose("Generic_Run", callPos.Position.X + OutOfSight, Left);
        hana.GoTo(stop, "Generic_Run", 9, Left, then: "Generic_Idle", thenFacing: !sheIsLeft, crossfade: true);
        yield return Arrived(hana);

        // Called, he comes: while she speaks he walks over to stand beside her, or at least turns to her.
        Show("FST_ComeOverKuyoin");
        var beside = new Node("besideHana") { LocalPosition = new(stop.Position.X + (sheIsLeft ? Beside : -Beside), 0, 0) };
        if (Math.Abs(beside.Position.X - kuyoin) > Stride)
            Hero.GoTo(beside, Player.genericWalk, Hero.walkSpeed, sheIsLeft, then: Player.genericIdle, thenFacing: sheIsLeft, crossfade: true);
        else
            Hero.Pose(Player.genericIdle, kuyoin, sheIsLeft);
        yield return DialogueClosed;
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
