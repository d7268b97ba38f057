/*
 * Drives a Handler_NPC through walks, exits and poses, and checks where it ends, which way it
 * faces and whether it is still active. Scene builds a stage with one actor and one marker; a test
 * then issues a move and advances frames with Step or RunUntil. Some moves finish or slow down
 * inside the call itself, so the tests for those assert without advancing a frame.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public class ActorTests
{
    /// <summary>
    /// The callback fills both locals while the stage is being built, so they are set by the time
    /// the tuple is returned. The marker stands at height 2, unlike the actor, so a walk that
    /// copied its height would show.
    /// </summary>
    static (Stage, Handler_NPC, Node) Scene(float actorX, float markerX)
    {
        Handler_NPC actor = null!;
        Node marker = null!;
        var stage = new Stage(more: s =>
        {
            actor = Stage.Actor(s, "hana", actorX);
            marker = Stage.Marker(s, "stopPos", markerX, 2);
        });
        return (stage, actor, marker);
    }

    [Fact]
    public void A_walk_ramps_from_half_speed_and_stops_exactly_on_the_marker_at_its_own_height()
    {
        var (stage, hana, marker) = Scene(0, 6);
        hana.MoveAndStop(Player.genericWalk, 2, false, 0, false, "Dog_Sit", true, marker);
        Assert.True(hana.moving);
        stage.Step();
        // Half of speed 2 is 1, and the first frame adds 0.1; nine more frames bring it to the
        // full 2.
        Assert.Equal(1.1f, hana.walk.Current, 5);
        stage.Step(9);
        Assert.Equal(2f, hana.walk.Current);
        stage.RunUntil(() => !hana.moving);
        Assert.Equal(new Vector3(6, -0.4f, 0), hana.trans.Position);
        Assert.True(hana.trans.FacesLeft());
        Assert.Equal("Dog_Sit", hana.anim.CurrentState);
    }

    [Theory]
    [InlineData(3f, 3f, false)] // already there: done before the call returns
    [InlineData(3f, 2.5f, true)] // within a unit: slowed on the first test
    [InlineData(3f, 4f, true)]
    public void A_marker_close_by_slows_the_walk_at_once(float from, float to, bool moves)
    {
        var (_, hana, marker) = Scene(from, to);
        hana.MoveAndStop(Player.genericWalk, 3, true, 0, to < from, Player.genericIdle, false, marker);
        Assert.Equal(moves, hana.moving);
        // The requested speed is 3, yet the walk reads 2 in all three cases, even where the actor
        // is already on the marker.
        Assert.Equal(2f, hana.walk.Current);
        if (!moves) Assert.Equal(Player.genericIdle, hana.anim.CurrentState);
    }

    [Fact]
    public void An_exit_beyond_the_edge_switches_the_actor_off_before_the_call_returns()
    {
        var (_, hana, _) = Scene(-50, 0);
        hana.MoveAndDisable(Player.genericWalk, 3, false, 0, true);
        Assert.False(hana.Node.ActiveSelf);
        Assert.Equal((false, true), (hana.moving, hana.disabled));
    }

    [Fact]
    public void An_exit_walks_off_the_edge_and_switches_the_actor_off()
    {
        var (stage, hana, _) = Scene(40, 0);
        hana.MoveAndDisable(Player.genericRun, 20, false, 0, false);
        Assert.False(hana.trans.FacesLeft());
        stage.RunUntil(() => !hana.Node.ActiveSelf, 3);
        Assert.Equal(50f, hana.trans.Position.X);
        Assert.True(hana.disabled);
    }

    [Fact]
    public void Posing_during_a_walk_leaves_the_walk_to_end_on_its_marker()
    {
        var (stage, hana, marker) = Scene(0, -5);
        hana.MoveAndStop(Player.genericWalk, 4, false, 0, true, Player.genericIdle, true, marker);
        stage.Step(5);
        // A height of 100 leaves Y at -0.4, whereas the later call with -2.5 does set it. The walk
        // carries on from the new X of 2 to the marker at -5.
        hana.SetPosition(Player.genericRun, 2, 0, false, 100);
        Assert.Equal(new Vector3(2, -0.4f, 0), hana.trans.Position);
        hana.JustAnim(Player.genericWalk, true, 0.2f);
        Assert.True(hana.moving);
        stage.RunUntil(() => !hana.moving);
        Assert.Equal(-5f, hana.trans.Position.X);

        hana.SetPosition(Player.genericIdle, 1, 0, false, -2.5f);
        Assert.Equal(-2.5f, hana.trans.Position.Y);
    }
}
