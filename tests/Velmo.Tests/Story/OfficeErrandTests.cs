using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>Chapter 2's first day: the office's opening and the inn's telephone, the errand to Ichiro's and back.</summary>
public class OfficeErrandTests
{
    static readonly CheckPoints[] AtIchiros = [CH02_Chapter2Started, CH02_HanaCutscene, CH02_YukiLeft, CH02_EnteredIchiros];

    [Fact]
    public void The_opening_goes_round_by_the_inn_and_the_temple_and_back_to_the_office_where_Yuki_sends_Vorarur_out()
    {
        using var run = new StoryRun("21_OFF(S)_GhostOfAkane1", [CH02_Chapter2Started]);
        Assert.True(LevelManager.levelManager!.disablePlayer);
        run.UntilSaved(CH02_YukiLeft, 240);
        Assert.Equal(
        [
            "21_OFF(S)_GhostOfAkane1", "CUT_INN_HanaServes", "CUT_INN_HanaOnPhone", "CUT_TMP_KuyoinOnPhone", "21_OFF(S)_GhostOfAkane1",
        ], run.Visited);
        Assert.True(run.Saved(CH02_HanaCutscene));
        // Back from the temple the camera is Vorarur's again, and he is free the moment Yuki has gone.
        Assert.Equal("Player", run.Find("vorarur").Tag);
        run.UntilFree(1);
    }

    [Fact]
    public void Sakura_called_back_before_she_reaches_Kuyoin_is_left_running_while_the_scene_goes_back_to_the_office()
    {
        using var run = new StoryRun("CUT_TMP_KuyoinOnPhone");
        var sakura = run.Find("sakura").Get<Handler_NPC>()!;
        Dialogue.dialogue!.SkipDialogue();
        run.Until(() => !Dialogue.dialogue.dialogueActive, 1, "the skipped call's box gone");
        var x = sakura.trans.Position.X;
        run.Step();
        Assert.True(sakura.moving && sakura.trans.Position.X > x, "Sakura should still be running on to Kuyoin");
        Assert.True(run.Saved(CH02_HanaCutscene));
        Assert.True(LevelManager.levelManager!.IsChangingScene);
    }

    [Fact]
    public void At_Ichiros_the_column_is_taken_from_his_hand_the_way_out_opens_only_with_the_tea_and_is_saved_once()
    {
        using var run = new StoryRun("21_OFF(I)_GhostOfAkane", AtIchiros);
        // The customer has the camera until she is through the door; the player's taps do nothing meanwhile.
        Assert.Equal("Player", run.Find("horoLady").Tag);
        Assert.True(LevelManager.levelManager!.disablePlayer);
        run.TapWhenShown("pickupHoroscope", 60);
        run.Until(() => run.Holds("horoscope"), 10, "the stars column in the bag");
        Assert.False(run.Shown("exits/exitRight"));

        run.UntilScene("CUT_TMP_KuyoinPrepares", 60);
        run.UntilScene("21_OFF(I)_GhostOfAkane", 60);
        Assert.False(run.Shown("exits/exitRight"));
        run.UntilText("OFFI_Stargazing", 10);
        run.ReadThrough(120);
        // The arrow comes as he stands up, while he is still held for the four seconds before the checkpoint.
        run.Run(0.5);
        Assert.True(run.Shown("exits/exitRight"));
        Assert.False(run.Saved(CH02_VorarurReadyToLeaveIchiros));
        run.UntilSaved(CH02_VorarurReadyToLeaveIchiros, 6);
    }

    [Fact]
    public void After_Vorarur_has_left_Ichiros_the_shop_stands_empty_with_the_tea_drunk_and_his_hat_on()
    {
        using var run = new StoryRun("21_OFF(I)_GhostOfAkane",
            [.. AtIchiros, CH02_HoroLadyLeft, CH02_PickupHoroscope, CH02_KuyoinPreparesCutscene, CH02_VorarurReadyToLeaveIchiros, CH02_VorarurLeftIchirosOffice]);
        Assert.False(run.Shown("ichiro"));
        Assert.True(run.Shown("chairToAppear"));
        Assert.True(run.Shown("exits/exitRight"));
        Assert.Equal(-50f, run.Player.minX);
        run.Run(3);
        Assert.Empty(run.Texts);
    }
}
