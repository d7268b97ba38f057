using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The butcher's counter on the shopping street: Vorarur pays with the last of his money and the owner brings
/// him the meat. Down the street the lottery woman waits at her stall.
/// </summary>
public sealed class TWNS10_GuardianAngel : Behaviour
{
    public required Handler_NPC meatOwner1, meatOwner2, lotWoman, leo;
    public required Node meat, money, originalPos, stopPos, payPos, leoWaitPos;

    protected override void Start() => Helper();

    public void Helper()
    {
        lotWoman.Play("LotteryWoman_LotteryIdle");
        Continue(
            Before(CH01_BuyMeat, () =>
            {
                meatOwner1.Node.SetActive(true);
                Show("_BLK_MeatClearanceSale");
            }),
            // Paid for, not yet handed over: the owner brings the meat again.
            Before(CH01_PickupMeat, () =>
            {
                HoldPlayer();
                Hero.Pose("Generic_Idle", payPos, Right, at: 1, moveCamera: true);
                meatOwner2.Node.SetActive(true);
            }, then: PickupMeat));
    }

    /// <summary>The counter's hotspot has taken the money.</summary>
    public void BuyMeat() => RunSequence(nameof(DoBuyMeat));

    IEnumerable<Wait> DoBuyMeat()
    {
        // Leo may have trailed him up from the stall's side, where the owner will come to serve: he goes round to wait
        // at his master's back.
        leo.GoTo(leoWaitPos, "Dog_Trot", 4, leoWaitPos.Position.X < leo.trans.Position.X, then: "Dog_Idle", thenFacing: Right);
        Show("TWNS_MEAT_CanIBuyMeat");
        meatOwner1.GoTo(originalPos, "Generic_Walk", 1, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        yield return Arrived(meatOwner1);

        // The same man, now turned to serve: the one takes the other's place where he stands.
        meatOwner1.Node.SetActive(false);
        meatOwner2.Node.SetActive(true);
        meatOwner2.GoTo(stopPos, "Generic_Walk", 2, Left, then: "Generic_Idle", thenFacing: Left);
        yield return DialogueClosed;
        yield return Arrived(meatOwner2);

        meatOwner2.Play("MeatShopOwner_TakeMoney", crossfade: true);
        yield return Halves(3);
        money.SetActive(true);
        Hero.Play("VorarurH_TWNS_BuyMeatToIdle");
        yield return Halves(3);

        meatOwner2.GoTo(originalPos, "Generic_Walk", 2.5f, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        yield return Arrived(meatOwner2);
        money.SetActive(false);
        meat.SetActive(true);
        yield return Halves(6);
        RunSequence(nameof(PickupMeat));
    }

    IEnumerable<Wait> PickupMeat()
    {
        // He takes the wrapped meat off the counter and carries it over in his hands.
        meat.SetActive(false);
        meatOwner2.GoTo(stopPos, "MeatShopOwner_WalkWithMeat", 2, Left, then: "MeatShopOwner_GiveMeat", thenFacing: Left);
        yield return Arrived(meatOwner2);
        yield return half;

        Hero.Play("VorarurH_TWNS_BoughtMeat", crossfade: true);
        Show("TWNS_MEAT_ThankYouForBuying");
        yield return Halves(4);

        meat.SetActive(false);
        meatOwner2.Play("MeatShopOwner_GiveMeatToIdle", crossfade: true);
        Receive("meat", CH01_PickupMeat);
        yield return Halves(4);

        yield return DialogueClosed;
        meatOwner2.GoTo(originalPos, "Generic_Walk", 2.5f, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        FreePlayer();
    }

    public void DirectoryLeft()
    {
        if (Saved(CH01_PickupMeat)) RunSequence(nameof(WaitForDialogue));
        else LeadOn();
    }

    // He stops at the end of the street, still in sight, while he thinks of the river, then goes on.
    IEnumerable<Wait> WaitForDialogue()
    {
        yield return half;
        // He may be past the end of the street already: he comes back to it, in the picture, to think.
        // He stops there before he speaks: the view keeps its place, and he is wholly in it.
        Hero.ChangeTarget(streetEndX, 0);
        yield return Until(() => MathF.Abs(Hero.trans.Position.X - streetEndX) < 0.1f);
        yield return Say("_BLK_CleanUpABit");
        LeadOn();
        Hero.RunOff(Player.genericWalk, Hero.walkSpeed, Left);
    }

    const float streetEndX = -13.4f;
}
