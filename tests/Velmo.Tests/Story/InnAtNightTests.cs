/*
 * Opens the inn's scenes from chosen saves and checks what each save puts there: Hana's door open
 * or shut, the dogs, the hat, the text that comes first. Each test has its own StoryRun and
 * differs from the others mainly in the checkpoints it hands over. The dogs' test joins the two
 * scenes: it leaves 22_INR1_GhostOfAkane2 for 20_INN4_GhostOfAkane2, then opens the room again
 * with that exit saved.
 */
using Velmo.Engine.Animation;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>The inn on the nights of the cave, from the real content: Hana's door, Vorarur's room and his hat.</summary>
public class InnAtNightTests
{
    /// <summary>
    /// The save after the bath, once he has left his room again: the state in which Hana's door
    /// stands open and can be knocked at.
    /// </summary>
    static readonly CheckPoints[] HomeFromTheBath =
        [CH02_VorarurCameHome, CH02_VorarurEnteredHisRoom, CH02_HanaAndKuyoinOnsenCutscene, CH02_VorarurExitsHisRoom];

    [Fact]
    public void A_game_left_after_knocking_at_Hanas_door_asks_again_and_goes_in()
    {
        // The door's hotspot saved the knock before the question was shown; the game was left there.
        using var run = new StoryRun("20_INN4_GhostOfAkane2", [.. HomeFromTheBath, CH02_TalkToHana]);
        // With the knock already saved the hotspot stays hidden and the player is held, so the
        // question has to come without a tap.
        Assert.False(LevelManager.levelManager!.PlayerIsFree);
        Assert.False(run.Shown("talkToHana"));
        Assert.True(run.Shown("hanaDoorOpen"));
        run.UntilText("INN_TheNight_CanIComeIn", 3);
        run.ReadThrough();
        run.UntilScene("CUT_INR_TreatHana", 5);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Hanas_door_opens_once_she_is_back_from_the_bath_and_shuts_on_the_second_night(bool bathed, bool secondNight, bool knockable)
    {
        // The flags add up to one save in story order: (false, false) gives two checkpoints,
        // (true, false) the four of HomeFromTheBath, (true, true) eight, the knock among them.
        CheckPoints[] saved = [CH02_VorarurCameHome, CH02_VorarurEnteredHisRoom,
            .. bathed ? [CH02_HanaAndKuyoinOnsenCutscene, CH02_VorarurExitsHisRoom] : Array.Empty<CheckPoints>(),
            .. secondNight ? [CH02_TalkToHana, CH02_KiyoshiCutscene, CH02_SecondDay, CH02_SecondNight] : Array.Empty<CheckPoints>()];
        using var run = new StoryRun("20_INN4_GhostOfAkane2", saved);
        run.Step(10);
        Assert.Equal(bathed && !secondNight, run.Shown("hanaDoorOpen"));
        Assert.Equal(!bathed || secondNight, run.Shown("hanaDoorClosed"));
        Assert.Equal(bathed && !secondNight, run.Shown("leo"));
        Assert.Equal(knockable, run.Shown("talkToHana"));
        Assert.True(LevelManager.levelManager!.PlayerIsFree);
        // His hat stays in his room from the first time he goes up until the second night.
        Assert.Equal(secondNight ? "hat" : "bare", run.Player.Node.Get<Puppet>()!.Slot("hair"));
    }

    [Fact]
    public void The_dogs_go_ahead_the_first_time_he_leaves_his_room_and_never_again()
    {
        CheckPoints[] bathed = [CH02_VorarurCameHome, CH02_VorarurEnteredHisRoom, CH02_HanaAndKuyoinOnsenCutscene];
        using var run = new StoryRun("22_INR1_GhostOfAkane2", bathed);
        run.UntilText("INN_TheNight_WhereDidYouGo", 3);
        run.ReadThrough();
        run.UntilFree();
        run.Tap("exits/exitLeft");
        run.UntilSaved(CH02_VorarurExitsHisRoom, 10);
        Assert.True(run.Find("leo").Get<Handler_NPC>()!.moving);
        // Leo starts first and Momo within the next 0.6 s, so Momo has to be looked at twice to
        // tell a staggered start from a common one.
        Assert.False(run.Find("momo").Get<Handler_NPC>()!.moving);
        run.Run(0.6);
        Assert.True(run.Find("momo").Get<Handler_NPC>()!.moving);
        run.UntilScene("20_INN4_GhostOfAkane2", 5);

        // The same room with the exit saved and entered from Inn4: Leo is gone from the start, and
        // the way out needs no reading first.
        run.Open("22_INR1_GhostOfAkane2", [.. bathed, CH02_VorarurExitsHisRoom], from: SceneTypes.Inn4);
        Assert.False(run.Shown("leo"));
        run.UntilFree();
        run.Tap("exits/exitLeft");
        run.UntilScene("20_INN4_GhostOfAkane2", 5);
    }
}
