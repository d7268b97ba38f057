using System.Numerics;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Tests.Game;

namespace Velmo.Tests.Story;

/// <summary>The prologue's opening cutscenes, built from the real content.</summary>
public class PrologueTests
{
    static readonly string[] Scenes =
    [
        "CUT_TWNS_SeiraikanDayForPhoneCall", "CUT_INN_HanaReceivesPhoneCall",
    ];

    [Fact]
    public void The_morning_at_the_inn_needs_no_tap_and_goes_inside_once_the_sparrows_have_flown()
    {
        using var game = new GameWorld();
        game.Load("CUT_TWNS_SeiraikanDayForPhoneCall");
        game.Run(1.4);
        var flock = game.Find("sparrows").Get<Handler_BirdsFlyAway>()!;
        Assert.False(flock.fly);
        Assert.NotEmpty(flock.birdTrans);
        var perched = flock.birdTrans.Select(b => b.Position).ToList();
        game.Run(0.2);
        Assert.True(flock.fly);
        // They are seen to go: up off the eaves and away, each its own way.
        game.Run(0.6);
        Assert.All(flock.birdTrans.Zip(perched), b => Assert.True(b.First.Position.Y > b.Second.Y + 0.3f && b.First.Position.X != b.Second.X, b.First.Name));
        game.Run(2.5 + 1.5);
        Assert.Equal("CUT_INN_HanaReceivesPhoneCall", game.ActiveScene);
        Assert.False(game.Game.checkPoints.Contains(CheckPoints.PRO_HanaReceivedPhoneCall));
    }

    /// <summary>
    /// Hana takes the call at the wall telephone, its earpiece off the hook until she hangs up; the dogs that run in
    /// meanwhile stop side by side, not one inside the other.
    /// </summary>
    [Fact]
    public void The_dogs_stop_apart_by_Hana_at_the_telephone_which_she_hangs_up()
    {
        using var game = new GameWorld();
        var play = new ScenePlaythrough(game);
        game.Load("CUT_INN_HanaReceivesPhoneCall");
        var (momo, sakura) = (game.Find("momo").Get<Handler_NPC>()!, game.Find("sakura").Get<Handler_NPC>()!);
        play.Until(() => momo.moving && sakura.moving, 1, "the dogs' run");
        play.Until(() => !momo.moving && !sakura.moving, 10, "the dogs' arrival");
        Assert.True(MathF.Abs(momo.trans.Position.X - sakura.trans.Position.X) >= 1, "the dogs stand in one another");
        Assert.True(game.Find("phoneLifted").ActiveSelf);
        Assert.False(game.Find("phoneHungUp").ActiveSelf);

        play.Until(() => game.Find("phoneHungUp").ActiveSelf, 30, "the telephone hung up");
        Assert.False(game.Find("phoneLifted").ActiveSelf);
        Assert.Equal("none", game.Find("hana").Get<Velmo.Engine.Animation.Puppet>()!.Slot("prop_near"));
    }
}
