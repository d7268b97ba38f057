using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// A little way from the stall Masao comes by, and the coupon goes to him, who needs it more. Kiyoshi's work is done
/// and he fades; Ichiro, Hana and the dogs find Vorarur. The player stays held: the one thing to do is give the coupon.
/// </summary>
public sealed class CUT_TWNS_VorarurAndKiyoshi2 : Behaviour
{
    public required Handler_NPC kiyoshi, masao, ichiro, hana, leo, momo;
    public required Node useTicket;
    public required Node masaoStopPos, ichiroStopPos, hanaStopPos, leoStopPos, momoStopPos, kiyoshiStopPos, vorarurStopPos;
    public required SortingGroup masaoG;
    public required AudioClip dogBark;

    protected override void Start() => Helper();

    void Helper()
    {
        Hero.Play("Generic_Idle", from: 0.3f);
        HoldPlayer();
        // A game continued after the walk finds everyone where the scene authors them: at their stop marks.
        Continue(
            Before(CheckPoints.CH01_HiroAndKiyoshiTalked, () =>
            {
                kiyoshi.Pose("Generic_Idle", 26, Left);
                Hero.Pose("Generic_Idle", 27, Left, at: 0.3f, moveCamera: true);
            }, then: StartSequence),
            Before(CheckPoints.CH01_UseTicket, then: WaitForMasao),
            Before(CheckPoints.CH01_MasaoLeaves, () =>
            {
                masao.Node.SetActive(true);
                masao.Pose("Generic_Idle", masaoStopPos, Right);
                Hero.Play("VorarurH_TWNS_GiveCoupon", from: 1);
            }, then: DoUseCoupon),
            Otherwise(then: IchiroDoesCome));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("TWNS_MASAO_ThankYouKiyoshi(LNG)");
        yield return Halves(2);

        kiyoshi.GoTo(kiyoshiStopPos, "Generic_Walk", 4, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        Show("TWNS_MASAO_GiveCouponToMasao");
        yield return Halves(2);

        Hero.GoTo(vorarurStopPos, "Generic_Walk", 4, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        yield return Arrived(Hero);

        yield return DialogueClosed;
        Save(CheckPoints.CH01_HiroAndKiyoshiTalked);
        RunSequence(nameof(WaitForMasao));
    }

    IEnumerable<Wait> WaitForMasao()
    {
        masao.Node.SetActive(true);
        masao.GoTo(masaoStopPos, "Generic_Walk", 4, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        yield return Arrived(masao);

        yield return Say("TWNS_MASAO_SawBlood");
        useTicket.SetActive(true);
    }

    /// <summary>The coupon is in Masao's hand: bound to the hotspot, which has taken it and saved the gift.</summary>
    public void UseCoupon() => RunSequence(nameof(DoUseCoupon));

    IEnumerable<Wait> DoUseCoupon()
    {
        yield return Say("TWNS_MASAO_Coupon1");

        // The coupon passes from Vorarur's fingers to Masao's as Masao's hand closes on it.
        masao.Play("MasaoH_TWNS_TakeCoupon", crossfade: true);
        yield return half;
        Hero.Play("VorarurH_TWNS_GiveCouponToIdle");
        yield return Halves(5);

        yield return Say("TWNS_MASAO_Coupon2(RPT)");
        yield return Halves(2);

        masao.Play("MasaoH_TWNS_ShowNewspaper", crossfade: true);
        yield return Say("TWNS_MASAO_Coupon3(RPT)");

        // He runs off in front of everyone, to the exchange before it shuts.
        masaoG.Order = 60;
        masao.RunOff("Generic_Run", 10, Right, crossfade: true);
        Save(CheckPoints.CH01_MasaoLeaves);
        yield return Halves(8);

        RunSequence(nameof(IchiroDoesCome));
    }

    IEnumerable<Wait> IchiroDoesCome()
    {
        yield return Say("TWNS_ICHIRO_HereComesIchiro");

        FadeIn("kiyoshiMist", 0.5f);
        yield return half;
        yield return quarter;

        kiyoshi.Play("Kiyoshi_Disappear", crossfade: true);
        FadeOut("kiyoshiMist", 4);
        yield return Halves(4);

        kiyoshi.Node.SetActive(false);
        Hero.Play("VorarurH_TWNS_LookAtVanishedKiyoshi", crossfade: true);
        yield return Halves(6);

        // He shouts as he comes running into the street with Hana and the dogs at his heels: on stage before the page
        // comes up, so that the shout is on his face.
        ichiro.Node.SetActive(true);
        hana.Node.SetActive(true);
        leo.Node.SetActive(true);
        momo.Node.SetActive(true);
        Show("TWNS_ICHIRO_ThereYouVorarur");
        Sound(dogBark);
        ichiro.GoTo(ichiroStopPos, "Generic_Run", 9, Right, then: "Ichiro_TWNS_FoundVorarur", thenFacing: Right, crossfade: true);
        hana.GoTo(hanaStopPos, "Generic_Run", 11, Right, then: "Hana_TWNS_TouchVorarur", thenFacing: Left, crossfade: true, from: 0.5f);
        leo.GoTo(leoStopPos, "Dog_Run", 11, Right, then: "Dog_Idle", thenFacing: Left);
        momo.GoTo(momoStopPos, "Dog_Run", 10, Right, then: "Dog_Idle", thenFacing: Right, from: 0.3f);
        yield return Arrived(ichiro);

        Show("TWNS_ICHIRO_FoundYouVorarur");
        FadeIn("partyLanterns", 5, to: 0.5f);
        yield return DialogueClosed;

        ChangeScene("CUT_TWNS_GoBackToInn1");
    }
}
