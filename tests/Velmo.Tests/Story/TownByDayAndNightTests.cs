using Velmo.Engine.Animation;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>
/// Chapter 2's streets of Shinagawa from the real content: the morning of the horoscope errand, the night the taxi
/// brings Vorarur home, and the second night, when he sets out for the temple.
/// </summary>
public class TownByDayAndNightTests
{
    static readonly CheckPoints[] Errand = [CH02_Chapter2Started, CH02_HanaCutscene, CH02_YukiLeft];
    static readonly CheckPoints[] WithStars = [.. Errand, CH02_EnteredIchiros, CH02_HoroLadyLeft, CH02_PickupHoroscope, CH02_KuyoinPreparesCutscene, CH02_VorarurReadyToLeaveIchiros];
    static readonly CheckPoints[] FirstNight = [.. WithStars, CH02_VorarurLeftIchirosOffice, CH02_UseHoroscope, CH02_UsePhone, CH02_HanaKuyoinDefeatedByRonin];
    static readonly CheckPoints[] Home = [.. FirstNight, CH02_VorarurCameHome];
    static readonly CheckPoints[] SecondNight = [.. Home, CH02_VorarurEnteredSeiraikan, CH02_VorarurEnteredHisRoom, CH02_SecondDay, CH02_SecondNight];

    public static TheoryData<string, CheckPoints[], string?> StreetEnds => new()
    {
        { "20_TWN(S)1_GhostOfAkane", Errand, "_BLK_ShouldGoToIchiros" },
        { "20_TWN(S)8_GhostOfAkane", Errand, "_BLK_ShouldGoToIchiros" },
        { "20_TWN(S)1_GhostOfAkane", WithStars, "_BLK_ShouldReturnToSuzunari" },
        { "20_TWN(S)8_GhostOfAkane", WithStars, "_BLK_ShouldReturnToSuzunari" },
        { "20_TWN(S)8_GhostOfAkane", [.. WithStars, CH02_SecondDay], null },
        { "20_TWN(S)1_GhostOfAkane2", Home, "_BLK_ShouldGoToSeiraikan" },
        { "20_TWN(S)8_GhostOfAkane2", Home, "_BLK_ShouldGoToSeiraikan" },
        { "20_TWN(S)1_GhostOfAkane2", SecondNight, "_BLK_ShouldGoToTemple" },
        { "20_TWN(S)8_GhostOfAkane2", SecondNight, "_BLK_ShouldGoToTemple" },
    };

    [Theory]
    [MemberData(nameof(StreetEnds))]
    public void At_the_end_of_the_street_vorarur_says_where_he_is_bound(string scene, CheckPoints[] done, string? remark)
    {
        using var run = new StoryRun(scene, done);
        run.UntilFree();
        run.Tap("blankD");
        run.Run(1);
        Assert.Equal(remark, run.Texts.LastOrDefault());
    }

    public static TheoryData<string, CheckPoints[], string?> OfficeDoors => new()
    {
        // By day the door leads back in as Vorarur left, and once he has the stars, to Yuki waiting for them.
        { "20_TWN(S)2_GhostOfAkane", Errand, "21_OFF(S)_GhostOfAkane1" },
        { "20_TWN(S)2_GhostOfAkane", WithStars, "21_OFF(S)_GhostOfAkane2" },
        // By night it is shut until the second night.
        { "20_TWN(S)2_GhostOfAkane2", Home, null },
        { "20_TWN(S)2_GhostOfAkane2", SecondNight, "21_OFF(S)_GhostOfAkane3" },
    };

    [Theory]
    [MemberData(nameof(OfficeDoors))]
    public void The_office_door_leads_where_the_story_stands(string scene, CheckPoints[] done, string? office)
    {
        using var run = new StoryRun(scene, done);
        run.UntilFree();
        var doors = run.Find("exits").Children.Where(n => n.Name.StartsWith("exitCenter") && n.ActiveInHierarchy).ToList();
        if (office is null)
        {
            Assert.Empty(doors);
            return;
        }
        run.Tap(Assert.Single(doors));
        run.Step();
        Assert.Equal(office, LedTo(run));
    }

    [Fact]
    public void Ichiros_door_is_ringed_until_first_used_and_the_river_is_closed_from_the_second_day()
    {
        using var run = new StoryRun("20_TWN(S)7_GhostOfAkane", Errand);
        Assert.True(run.Shown("hintRing"));
        run.UntilFree();
        run.Tap("exits/exitCenter");
        run.Step();
        Assert.True(run.Saved(CH02_EnteredIchiros));
        Assert.False(run.Shown("hintRing"));
        Assert.Equal("21_OFF(I)_GhostOfAkane", LedTo(run));

        run.Open("20_TWN(S)7_GhostOfAkane", [.. Errand, CH02_EnteredIchiros]);
        Assert.False(run.Shown("hintRing"));
        Assert.True(run.Shown("exits/exitRight"));

        run.Open("20_TWN(S)7_GhostOfAkane", [.. Errand, CH02_SecondDay]);
        Assert.False(run.Shown("exits/exitRight"));
    }

    [Fact]
    public void The_cable_car_comes_down_the_line_on_the_first_walk_out_only()
    {
        using var run = new StoryRun("20_TWN(S)1_GhostOfAkane", Errand);
        Assert.True(run.Saved(CH02_WentToTown1));
        var rumble = Loop("ambience/cable-car");
        Assert.True(run.Shown("cableCars"));
        run.Until(() => run.Find("cableCars/car").Position.X <= run.Find("auioPos").Position.X, 30, "the car has passed");
        run.Run(2.5);
        Assert.False(rumble.IsPlaying);

        // Left before the car had passed, the street is quiet all the same the next time.
        run.Open("20_TWN(S)1_GhostOfAkane", [.. Errand, CH02_WentToTown1]);
        Assert.False(run.Shown("cableCars"));
        Assert.DoesNotContain(SFXPlayer.sfxPlayer!.sfxLoopSource, s => s.IsPlaying && s.Clip?.Name == "ambience/cable-car");
    }

    [Fact]
    public void The_taxi_brings_vorarur_home_once_and_drives_off_when_ichiro_has_said_goodnight()
    {
        using var run = new StoryRun("20_TWN(S)5_GhostOfAkane2", FirstNight);
        var car = run.Find("car");
        Assert.True(car.ActiveSelf);
        Assert.False(LevelManager.levelManager!.PlayerIsFree);
        var engine = Loop("ambience/taxi-engine");
        run.UntilText("TWNS_GoodNight", 5);
        Assert.True(run.Shown("car/body/ichiro"));
        Assert.False(run.Saved(CH02_VorarurCameHome));

        run.ReadThrough();
        run.Step();
        Assert.True(run.Saved(CH02_VorarurCameHome));
        Assert.True(LevelManager.levelManager!.PlayerIsFree);
        run.Until(() => car.Position.X >= run.Find("carPos").Position.X, 10, "the taxi at the corner");
        run.Run(2.5);
        Assert.False(engine.IsPlaying);
        run.Until(() => !car.ActiveSelf, 10, "the taxi gone off the street");

        // The inn's door is open, saved as the way in the first time it is taken.
        run.Tap("exits/exitCenter");
        run.Step();
        Assert.True(run.Saved(CH02_VorarurEnteredSeiraikan));
        Assert.Equal("20_INN1_GhostOfAkane2", LedTo(run));

        run.Open("20_TWN(S)5_GhostOfAkane2", Home);
        Assert.False(run.Shown("car"));
        Assert.True(run.Shown("exits/exitCenter"));
        run.UntilFree(1);

        // On the second night there is no taxi and no way into the inn, even on a first walk past.
        run.Open("20_TWN(S)5_GhostOfAkane2", [.. FirstNight, CH02_SecondNight]);
        Assert.False(run.Shown("car"));
        Assert.False(run.Shown("exits/exitCenter"));
        run.UntilFree(1);
    }

    [Theory]
    [InlineData(new[] { CH02_VorarurCameHome }, "hat")]
    [InlineData(new[] { CH02_VorarurCameHome, CH02_VorarurEnteredHisRoom }, "bare")] // the hat on its peg in his room
    [InlineData(new[] { CH02_VorarurCameHome, CH02_VorarurEnteredHisRoom, CH02_SecondNight }, "hat")]
    [InlineData(new[] { CH02_VorarurEnteredHisRoom }, "bare")] // quit while the taxi was at the door
    public void Vorarur_walks_the_night_streets_in_his_hat_but_between_his_room_and_the_second_night(CheckPoints[] more, string hair)
    {
        using var run = new StoryRun("20_TWN(S)3_GhostOfAkane2", [.. FirstNight, .. more]);
        foreach (var street in new[] { "20_TWN(S)1_GhostOfAkane2", "20_TWN(S)2_GhostOfAkane2", "20_TWN(S)5_GhostOfAkane2", "20_TWN(S)8_GhostOfAkane2" })
        {
            Assert.Equal(hair, run.Player.trans.Get<Puppet>()!.Slot("hair"));
            run.Open(street, [.. FirstNight, .. more]);
        }
        Assert.Equal(hair, run.Player.trans.Get<Puppet>()!.Slot("hair"));
    }

    /// <summary>Where the arrow the player took leads, whether or not that scene is built yet.</summary>
    static string? LedTo(StoryRun run) => run.World.Registry.Get<Handler_Directory>()?.Taken?.to;

    static Velmo.Engine.AudioSource Loop(string clip) =>
        Assert.Single(SFXPlayer.sfxPlayer!.sfxLoopSource, s => s.IsPlaying && s.Clip?.Name == clip);
}
