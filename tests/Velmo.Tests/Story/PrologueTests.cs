using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Story;

/// <summary>The prologue's opening cutscenes, built from the real content.</summary>
public class PrologueTests
{
    [Fact]
    public void The_morning_at_the_inn_needs_no_tap_and_goes_inside_once_the_sparrows_have_flown()
    {
        using var run = new StoryRun("CUT_TWNS_SeiraikanDayForPhoneCall");
        run.Run(1.4);
        var flock = run.Find("sparrows").Get<Handler_BirdsFlyAway>()!;
        Assert.False(flock.fly);
        Assert.NotEmpty(flock.birdTrans);
        var perched = flock.birdTrans.Select(b => b.Position).ToList();
        run.Run(0.2);
        Assert.True(flock.fly);
        // They are seen to go: up off the eaves and away, each its own way.
        run.Run(0.6);
        Assert.All(flock.birdTrans.Zip(perched), b => Assert.True(b.First.Position.Y > b.Second.Y + 0.3f && b.First.Position.X != b.Second.X, b.First.Name));
        run.Run(2.5 + 1.5);
        Assert.Equal("CUT_INN_HanaReceivesPhoneCall", run.Scene);
        Assert.False(run.Saved(CheckPoints.PRO_HanaReceivedPhoneCall));
    }

    /// <summary>
    /// Hana takes the call at the wall telephone, its earpiece off the hook until she hangs up; the dogs that run in
    /// meanwhile stop side by side, not one inside the other.
    /// </summary>
    [Fact]
    public void The_dogs_stop_apart_by_Hana_at_the_telephone_which_she_hangs_up()
    {
        using var run = new StoryRun("CUT_INN_HanaReceivesPhoneCall");
        var (momo, sakura) = (run.Find("momo").Get<Handler_NPC>()!, run.Find("sakura").Get<Handler_NPC>()!);
        run.Until(() => momo.moving && sakura.moving, 1, "the dogs' run");
        run.Until(() => !momo.moving && !sakura.moving, 10, "the dogs' arrival");
        Assert.True(MathF.Abs(momo.trans.Position.X - sakura.trans.Position.X) >= 1, "the dogs stand in one another");
        Assert.True(run.Find("phoneLifted").ActiveSelf);
        Assert.False(run.Find("phoneHungUp").ActiveSelf);

        run.Until(() => run.Find("phoneHungUp").ActiveSelf, 30, "the telephone hung up");
        Assert.False(run.Find("phoneLifted").ActiveSelf);
        Assert.Equal("none", run.Find("hana").Get<Velmo.Engine.Animation.Puppet>()!.Slot("prop_near"));
    }
}
