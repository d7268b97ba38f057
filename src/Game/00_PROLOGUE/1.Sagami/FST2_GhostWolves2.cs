using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The signpost by the stone guardians again, on the way back east.</summary>
public sealed class FST2_GhostWolves2 : Behaviour
{
    public required Node itemCombineHint;

    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void Start() => Helper();

    public void Helper()
    {
        Hero.Wear("mask", "on");
        if (!Saved(PRO_WolvesRan)) Hero.SwordInHand();
        else Hero.HandEmpty();
        if (Saved(PRO_PickupSword1) && Saved(PRO_PickupSword2) && !Saved(PRO_ItemsCombined)) RunSequence(nameof(WaitForItemCombine));
        if (Saved(PRO_PickupSword1) && Saved(PRO_PickupSword2) && Saved(PRO_ItemsCombined)) Show("FST_ComeOverKuyoin");
    }

    public void DirectoryLeft() => ChangeScene("00_FST3_GhostWolves2");

    public void DirectoryRight() => ChangeScene("00_FST1_GhostWolves2");

    IEnumerable<Wait> WaitForItemCombine()
    {
        yield return Say("FST_ComeOverKuyoin");

        itemCombineHint.SetActive(true);
        yield return UntilHeld(FST4_GhostWolves.SwordID);

        Save(PRO_ItemsCombined);
        Tutorial(4);
        itemCombineHint.SetActive(false);
    }
}
