using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>Shizuyo's call from Yokohama at the Shinagawa office, and Vorarur sent off with his pay.</summary>
public sealed class YokohamaCallTests
{
    const string Office = "CUT_OFFS_YokohamaIncident", Yokohama = "CUT_OFFY_YokohamaIncidentCall";

    [Fact]
    public void The_telephone_rings_until_he_lifts_the_earpiece_and_the_desk_shows_its_hook_empty_while_he_holds_it()
    {
        using var run = new StoryRun(Office);
        var bell = SFXPlayer.sfxPlayer!.sfxLoopSource[0];
        var setsDesk = run.Find("telephone").Get<DeskTelephone>()!.onHook;
        run.UntilText("OFFS_YokohamaIncident1Blank", 10);
        Assert.True(bell.IsPlaying);
        Assert.True(run.Shown("fades/ring"));

        run.UntilFree();
        run.TapWhenShown("usePhone1");
        run.UntilText("OFFS_YokohamaIncidentPhone1BeforeShizuyo", 20);
        Assert.False(bell.IsPlaying);
        Assert.False(setsDesk.ActiveInHierarchy);
        Assert.True(run.Shown("telephone"));
        Assert.True(run.Shown("envelopeOnDesk"), "his pay laid down to take the earpiece");
        run.ReadThrough();
        run.UntilScene(Yokohama, 5);
    }

    [Fact]
    public void After_his_call_to_Hana_he_takes_his_pay_up_before_the_street_door_opens_and_the_ride_not_yet_built_returns_to_the_title_saved()
    {
        using var run = new StoryRun(Office, [CH02_ShizuyoOnPhoneCutscene, CH02_CalledSeiraikan]);
        var setsDesk = run.Find("telephone").Get<DeskTelephone>()!.onHook;
        Assert.False(setsDesk.ActiveInHierarchy);
        run.UntilText("OFFS_YokohamaIncident3", 30);
        Assert.True(setsDesk.ActiveInHierarchy, "the earpiece is back on its hook");
        Assert.True(run.Saved(CH02_YokohamaIncidentPhoneCallEnded));
        Assert.False(run.Shown("exits/exitRight"));
        run.Run(3);
        Assert.False(run.Shown("envelopeOnDesk"));
        run.ReadThrough();
        run.UntilFree();
        run.TapWhenShown("exits/exitRight");
        run.UntilSaved(CH02_VorarurLeftOfficeForYokohama, 30);
        // Where the story stops for now: back to the title, the ride not saved as where to continue, so a game
        // continued comes back to this office with the door open.
        run.UntilScene("Screen_Title", 10);
        Assert.DoesNotContain("CUT_LeaveForYokohama1", run.SavedAsCurrent);
    }
}
