using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The New Year lottery stall. Kiyoshi gives Vorarur his last coins' worth of luck; the ticket loses; Kiyoshi shows him
/// what lies behind the look of things, and the lottery woman comes back with a coupon. The stall is rebuilt from the
/// checkpoints at every start, so a game continued here goes on from the step it stopped at.
/// </summary>
public sealed class CUT_TWNS_VorarurAndKiyoshi1 : Behaviour
{
    public required Handler_NPC kiyoshi, lotWoman, kaede, ayame;
    public required Node pickupCoins, useCoins, drawTicket, pickupCoupon;
    public required Node trigger1, trigger2, blankD;
    public required Node dirL;
    public required List<Node> toDisable, toEnable;
    public required Node stopPos, stallPos, womanStopPos1, womanStopPos2, kiyoshiWaitPos;
    public required Node boxPatchG;
    public required SortingGroup womanG;

    /// <summary>The ticket read against the list and found wanting; the prize found on her second look.</summary>
    public required AudioClip ticketLost, prizeFound;

    protected override void Start() => Helper();

    void Helper() => Continue(
        Before(CH01_PickupCoins, () => { HoldPlayer(); lotWoman.Play("LotteryWoman_LotteryIdle"); }, then: StartSequence),
        Before(CH01_UseCoins, () =>
        {
            kiyoshi.Pose("Generic_Idle", stopPos, Right);
            lotWoman.Play("LotteryWoman_LotteryIdle");
            Hero.trans.Face(Right);
            useCoins.SetActive(true);
        }),
        Before(CH01_DrawTicket, () =>
        {
            AtTheStall("Generic_Idle", 0.3f);
            lotWoman.Play("LotteryWoman_LotteryIdle", from: 1);
            boxPatchG.SetActive(true);
        }, then: PleaseTakeTicket),
        Before(CH01_LotteryLost, () =>
        {
            AtTheStall("VorarurH_TWNS_TakeLotteryTicket", 1);
            lotWoman.Play("LotteryWoman_LotteryIdle");
        }, then: WomanDrawsNumber),
        Before(CH01_WomanBroughtCoupon, () =>
        {
            AtTheStall("Generic_Idle", 0.3f);
            Hero.trans.Face(Left);
            lotWoman.Play("LotteryWoman_LotteryTakeNumberIdle");
        }, then: KiyoshiShowsReality),
        Before(CH01_PickupCoupon, () =>
        {
            AtTheStall("VorarurH_TWNS_TakeLotteryTicketIdle", 1);
            WomanInFront("LotteryWoman_GiveCoupon", 1);
            pickupCoupon.SetActive(true);
        }),
        Otherwise(() =>
        {
            AtTheStall("Generic_Idle", 0);
            WomanInFront("Generic_Idle", 0);
        }, then: LeaveScene));

    /// <summary>
    /// Vorarur held at the counter with Kiyoshi standing by, as every step after the coins finds them; the street's
    /// remarks no longer fit.
    /// </summary>
    void AtTheStall(string state, float at)
    {
        trigger1.SetActive(false);
        blankD.SetActive(false);
        HoldPlayer();
        kiyoshi.Pose("Generic_Idle", stopPos, Right);
        Hero.Pose(state, stallPos, Right, at, moveCamera: true);
    }

    void WomanInFront(string state, float at)
    {
        lotWoman.trans.Position = lotWoman.trans.Position with { X = womanStopPos2.Position.X, Y = Street, Z = 0 };
        womanG.SortingLayer = SortingLayers.BackgroundPlayer;
        lotWoman.Play(state, from: at);
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("TWNS_LOTT_BuyLottery");
        kiyoshi.Play("Kiyoshi_TWNS_GiveCoins");
        yield return DialogueClosed;
        pickupCoins.SetActive(true);
    }

    /// <summary>The coins are Vorarur's: bound to the coins' hotspot.</summary>
    public void PickupCoins()
    {
        kiyoshi.Play("Kiyoshi_TWNS_GiveCoinsToIdle");
        RunSequence(nameof(KiyoshiWalks));
    }

    IEnumerable<Wait> KiyoshiWalks()
    {
        yield return Halves(3);
        Show("TWNS_LOTT_ComeOn");
        // He goes ahead to his place by the stall before Vorarur is let go, so the two never walk as one body.
        kiyoshi.GoTo(stopPos, "Generic_Walk", 4, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        yield return Arrived(kiyoshi);
        useCoins.SetActive(true);
        FreePlayer();
    }

    /// <summary>The coins go over the counter: bound to the stall's hotspot, which has taken them.</summary>
    public void UseCoins()
    {
        trigger1.SetActive(false);
        blankD.SetActive(false);
        kaede.Node.SetActive(true);
        ayame.Node.SetActive(true);
        kaede.RunOff("Generic_Walk", 0.7f, Left);
        ayame.RunOff("Generic_Walk", 0.7f, Left, from: 0.3f);
        RunSequence(nameof(DoUseCoins));
    }

    IEnumerable<Wait> DoUseCoins()
    {
        yield return Say("TWNS_LOTT_IdLikeToBuy");
        lotWoman.Play("LotteryWoman_TakeMoney", crossfade: true);
        yield return Halves(3);
        Hero.Play("VorarurH_TWNS_GiveCoinsToIdle", crossfade: true);
        yield return Halves(3);
        boxPatchG.SetActive(true);
        RunSequence(nameof(PleaseTakeTicket));
    }

    IEnumerable<Wait> PleaseTakeTicket()
    {
        yield return Say("TWNS_LOTT_Lady_TakeTicket");
        drawTicket.SetActive(true);
    }

    /// <summary>A ticket drawn from the box: bound to the box's hotspot.</summary>
    public void DrawTicket() => RunSequence(nameof(DrawATicket));

    IEnumerable<Wait> DrawATicket()
    {
        yield return Halves(5);
        RunSequence(nameof(WomanDrawsNumber));
    }

    IEnumerable<Wait> WomanDrawsNumber()
    {
        // She has her list up to her eyes as she says so.
        Show("TWNS_LOTT_Lady_HereWeGo");
        lotWoman.Play("LotteryWoman_LotteryTakeNumber", crossfade: true);
        yield return Halves(2);
        yield return five;
        yield return five;

        Sound(ticketLost);
        yield return Say("TWNS_LOTT_Lady_Lost");

        boxPatchG.SetActive(false);
        Hero.Play("VorarurH_TWNS_TakeLotteryTicketToIdle", crossfade: true);
        lotWoman.Play("LotteryWoman_LotteryTakeNumberToIdle", crossfade: true);
        yield return Halves(6);

        Save(CH01_LotteryLost);
        Hero.Play("Generic_Flip");
        Hero.trans.Face(Left);
        yield return Halves(2);

        RunSequence(nameof(KiyoshiShowsReality));
    }

    IEnumerable<Wait> KiyoshiShowsReality()
    {
        yield return Say("TWNS_LOTT_DoProjection1(LNG)");

        kiyoshi.Play("Kiyoshi_TWNS_Fleming", crossfade: true);
        yield return five;
        yield return Halves(4);

        Projection(on: true);
        yield return Halves(6);

        yield return Say("TWNS_LOTT_DoProjection2");
        yield return Halves(2);

        Projection(on: false);
        lotWoman.Play("LotteryWoman_LotteryTakeNumberIdleToRecheck", crossfade: true);
        yield return Halves(5);

        Sound(prizeFound);
        Show("TWNS_LOTT_Lady_WaitSir");
        yield return Halves(2);

        Hero.Play("Generic_Flip");
        Hero.trans.Face(Right);
        kiyoshi.Play("Kiyoshi_TWNS_FlemingToIdle");
        yield return DialogueClosed;

        lotWoman.Play("LotteryWoman_StepOffStool", crossfade: true);
        womanG.SortingLayer = SortingLayers.BackgroundPlayer;
        yield return Halves(3);

        lotWoman.GoTo(womanStopPos1, "LotteryWoman_WalkWithStick", 4, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        yield return Arrived(lotWoman);
        yield return Halves(5);

        // Off the stool's platform and down onto the street.
        lotWoman.trans.Position = lotWoman.trans.Position with { Y = Street, Z = 0 };
        lotWoman.GoTo(womanStopPos2, "Generic_Walk", 4, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        yield return Arrived(lotWoman);

        // She holds the coupon out as she says what it is.
        lotWoman.Play("LotteryWoman_GiveCoupon", crossfade: true);
        yield return Say("TWNS_LOTT_Lady_ExchangeLater");

        pickupCoupon.SetActive(true);
        Save(CH01_WomanBroughtCoupon);
    }

    /// <summary>What Kiyoshi's projection shows takes the place of the street as it looks.</summary>
    void Projection(bool on)
    {
        foreach (var n in toDisable) n.SetActive(!on);
        foreach (var n in toEnable) n.SetActive(on);
    }

    /// <summary>The coupon taken from her hand: bound to the coupon's hotspot.</summary>
    public void PickupCoupon()
    {
        RunSequence(nameof(DoPickupCoupon));
        lotWoman.Play("LotteryWoman_GiveCouponToIdle");
    }

    IEnumerable<Wait> DoPickupCoupon()
    {
        yield return Halves(3);
        yield return Say("TWNS_LOTT_Lady_HappyNewYear");
        yield return Halves(2);
        RunSequence(nameof(LeaveScene));
    }

    IEnumerable<Wait> LeaveScene()
    {
        // He asks it where he stands by the stall; then he walks on ahead and waits at the end of the stall's
        // lamps, looking back, so that he is there to be asked.
        yield return Say("TWNS_LOTT_LetsLeave");
        kiyoshi.GoTo(kiyoshiWaitPos, "Generic_Walk", 5, Left, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        trigger2.SetActive(true);
        dirL.SetActive(true);
        FreePlayer();
    }

    public void BlankD2() => Show("_BLK_LotteryHappyNewYear");

    public void BlankDLeft() => Show("_BLK_GottaBuyLottery");

    public void DirectoryLeft() => RunSequence(nameof(DirectoryDialogue));

    // Vorarur catches him up and asks him there; then the two walk off down the street together.
    IEnumerable<Wait> DirectoryDialogue()
    {
        yield return half;
        // From whichever side he comes, he stops at Kiyoshi's shoulder, and the two turn to each other.
        var x = Hero.trans.Position.X;
        var fromRight = x >= kiyoshiWaitPos.Position.X;
        Hero.ChangeTarget(fromRight ? MathF.Min(x, kiyoshiWaitPos.Position.X + besideKiyoshi) : MathF.Max(x, kiyoshiWaitPos.Position.X - besideKiyoshi), 0);
        Show("TWNS_LOTT_DidntCheat");
        yield return Arrived(Hero);
        Hero.trans.Face(fromRight ? Left : Right);
        kiyoshi.trans.Face(fromRight ? Right : Left);
        yield return DialogueClosed;
        Save(CH01_VorarurLeftLotteryScene);
        LeadOn();
        kiyoshi.RunOff("Generic_Walk", 5, Left, crossfade: true);
        Hero.RunOff(Player.genericWalk, Hero.walkSpeed, Left);
    }

    const float besideKiyoshi = 1.5f;

    /// <summary>The street's ground, below the stool's platform the woman sits on.</summary>
    const float Street = -0.55f;
}
