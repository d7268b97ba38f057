/*
 * Plays the scenes where an item changes hands, through the same steps a player takes: choose the
 * item in the bar, tap the hotspot, wait for the checkpoint, then look in the bag. The order
 * matters, as a hotspot tapped with nothing chosen saves nothing. Beside these runs stand tests
 * that open the same scenes from later saves and check that people, texts and exits are already
 * where the story left them.
 */
using Velmo.Game;

namespace Velmo.Tests.Story;

/// <summary>The meat given at the inn, the lottery stall and the coupon: the scenes where the player hands things over.</summary>
public class LotteryTests
{
    [Fact]
    public void At_the_inn_the_meat_goes_to_Marie_only_once_she_has_come_and_then_the_evening_goes_on()
    {
        using var run = new StoryRun("CUT_INN_MeetMarie", items: ["meat"]);
        Assert.Equal(SceneTypes.Inn1, LevelManager.levelManager!.thisScene);
        Assert.False(run.Shown("useMeat"));

        // A tap on the floor while the inn's man goes to the back does not walk Vorarur off from the doors, where
        // Marie comes to him.
        var vorarur = run.Find("vorarur");
        // Taken before the tap and compared exactly afterwards; Marie's distance is measured from
        // it too, so any step away from the doors would spoil both checks.
        var doors = vorarur.Position.X;
        run.Until(() => run.Find("worker").Get<Handler_NPC>()!.moving, 30, "the inn's man going to the back");
        run.Tap(new System.Numerics.Vector2(200, 600));
        run.Run(1);
        Assert.Equal(doors, vorarur.Position.X);

        run.TapWhenShown("useMeat");
        // The difference is signed: Marie has to stop on the lower-X side of him, between 0.8 and
        // 2 away, and not merely near him.
        Assert.InRange(doors - run.Find("marie").Position.X, 0.8f, 2f);
        Assert.False(run.Saved(CheckPoints.CH01_UseMeat)); // nothing chosen from the bar: the hotspot refuses
        // The refused tap must leave the hotspot usable, for the same one is tapped again, now
        // with the meat chosen.
        run.Select("meat");
        run.TapWhenShown("useMeat");
        run.UntilSaved(CheckPoints.CH01_UseMeat, 5);
        Assert.False(run.Holds("meat"));
        run.UntilScene("CUT_TWNS_KiyoshiWalks2", 60);
    }

    [Fact]
    public void A_game_continued_after_the_gift_shows_Marie_holding_it_and_only_the_goodbye()
    {
        using var run = new StoryRun("CUT_INN_MeetMarie", [CheckPoints.CH01_UseMeat]);
        Assert.False(run.Shown("worker"));
        // Nothing is tapped in this test: Marie is at her place at once, the fourth talk is the
        // one loaded, and the scene has to run out by itself.
        Assert.Equal(11.17f, run.Find("marie").Position.X);
        Assert.Equal("INN_MeetMarie4 - EN.txt", Path.GetFileName(Dialogue.dialogue!.textFileToUse!.path));
        run.UntilScene("CUT_TWNS_KiyoshiWalks2", 30);
    }

    [Fact]
    public void The_lottery_plays_by_pointer_from_the_coins_to_the_coupon_and_out_by_the_left_exit()
    {
        using var run = new StoryRun("CUT_TWNS_Vorarur&Kiyoshi1");
        Assert.False(run.Shown("exits/exitLeft"));

        run.TapWhenShown("pickupCoins");
        run.UntilSaved(CheckPoints.CH01_PickupCoins, 5);
        run.Select("coins");
        run.TapWhenShown("useCoins");
        run.UntilSaved(CheckPoints.CH01_UseCoins, 10);
        Assert.True(LevelManager.levelManager!.disablePlayer); // the stall's hotspot starts a scene: it keeps the player held
        run.TapWhenShown("drawTicket");
        run.UntilSaved(CheckPoints.CH01_LotteryLost, 60);
        Assert.True(run.Holds("lottery-ticket"));
        // A woman has to bring the coupon after the lost draw (CH01_WomanBroughtCoupon), so this
        // wait is given far longer than the others.
        run.TapWhenShown("pickupCoupon", 180);
        run.Until(() => run.Holds("coupon"), 5, "the coupon in the bag");

        run.TapWhenShown("exits/exitLeft");
        run.UntilScene("CUT_TWNS_Vorarur&Kiyoshi2", 60);
        Assert.True(run.Saved(CheckPoints.CH01_VorarurLeftLotteryScene));
    }

    [Fact]
    public void Kiyoshi_waits_down_the_street_so_that_both_are_in_the_picture_when_vorarur_asks_him_if_he_cheated()
    {
        // Everything up to the coupon is saved, so the left exit, hidden at the start of a new
        // game, can be tapped without playing the lottery first.
        using var run = new StoryRun("CUT_TWNS_Vorarur&Kiyoshi1", [CheckPoints.CH01_PickupCoins, CheckPoints.CH01_UseCoins, CheckPoints.CH01_DrawTicket,
            CheckPoints.CH01_LotteryLost, CheckPoints.CH01_WomanBroughtCoupon, CheckPoints.CH01_PickupCoupon]);
        run.TapWhenShown("exits/exitLeft");
        var dialogue = Dialogue.dialogue!;
        // The file is looked at only once a dialogue is active, and the player must have stopped
        // as well, since places measured in mid-walk would not be those of the talk.
        run.Until(() => dialogue.dialogueActive && dialogue.textFileToUse!.path.Contains("DidntCheat") && !run.Player.moving, 10, "the question, both stopped");
        foreach (var who in new[] { "kiyoshi", "vorarur" })
        {
            // Only X is compared, so a height of 0 does for both. Shown is asked too, because a
            // hidden figure still has a position that could fall between 0 and 1920.
            var at = Velmo.Engine.Camera.Main!.WorldToView(new System.Numerics.Vector2(run.Find(who).Position.X, 0));
            Assert.True(run.Shown(who) && at.X is > 0 and < 1920, $"{who} is out of the picture at {at.X}");
        }
        run.UntilScene("CUT_TWNS_Vorarur&Kiyoshi2", 30);
    }

    [Fact]
    public void The_coupon_goes_to_Masao_and_the_search_party_finds_Vorarur()
    {
        using var run = new StoryRun("CUT_TWNS_Vorarur&Kiyoshi2", [CheckPoints.CH01_VorarurLeftLotteryScene], ["coupon"]);
        run.Select("coupon");
        run.TapWhenShown("useTicket");
        run.UntilSaved(CheckPoints.CH01_UseTicket, 5);
        run.UntilScene("CUT_TWNS_GoBackToInn1", 120);
        Assert.True(run.Saved(CheckPoints.CH01_MasaoLeaves));
        Assert.False(run.Holds("coupon"));
    }

    [Fact]
    public void After_the_walk_everyone_is_authored_where_the_walk_stops_them_and_a_continued_coupon_talk_finds_Masao_waiting()
    {
        // The places are compared before any time is run, so both must stand at their stop markers
        // as the scene opens and not walk there.
        using var run = new StoryRun("CUT_TWNS_Vorarur&Kiyoshi2", [CheckPoints.CH01_HiroAndKiyoshiTalked], ["coupon"]);
        Assert.Equal(run.Find("kiyoshiStopPos").Position.X, run.Find("kiyoshi").Position.X);
        Assert.Equal(run.Find("vorarurStopPos").Position.X, run.Player.trans.Position.X);

        // This save is one step further: the coupon has been handed over, so no items are given,
        // and Masao must be waiting with the first coupon text loaded.
        run.Open("CUT_TWNS_Vorarur&Kiyoshi2", [CheckPoints.CH01_HiroAndKiyoshiTalked, CheckPoints.CH01_UseTicket]);
        Assert.Equal(19.2f, run.Find("masao").Position.X);
        Assert.Equal("TWNS_MASAO_Coupon1 - EN.txt", Path.GetFileName(Dialogue.dialogue!.textFileToUse!.path));
    }
}
