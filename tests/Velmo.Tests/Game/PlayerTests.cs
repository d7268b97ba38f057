/*
 * Checks how Player answers taps and scripted moves on a Stage, by its flags, speed, animation
 * state and position. A first tap starts a walk, a second one a run, and arrival returns the
 * player to idle. The later tests cover scripted moves, which take over from a touch walk, and the
 * carried, variant and vehicle forms, which have their own animations or rules for speed and
 * heading. Most tests tap or call a move, run the stage until a flag changes, and then compare.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public class PlayerTests
{
    /// <summary>
    /// The band is open at both ends: a tap at exactly 3 or -3 is refused and leaves the player
    /// stopped, while 2.99 is accepted.
    /// </summary>
    [Theory]
    [InlineData(-3f, false)]
    [InlineData(3f, false)]
    [InlineData(2.99f, true)]
    [InlineData(-2.99f, true)]
    public void Only_a_tap_strictly_inside_the_band_walks(float y, bool walks)
    {
        var stage = new Stage();
        stage.Tap(4, y);
        Assert.Equal(walks, stage.Player.walking);
        Assert.Equal(!walks, stage.Player.stop);
    }

    /// <summary>
    /// A walk begins at half of 5.5, which is 2.75, and ramps up, but the run is at its full 13 in
    /// the moment of the second tap. The third tap, behind the player, turns him and keeps that
    /// speed.
    /// </summary>
    [Fact]
    public void A_second_tap_runs_at_full_speed_at_once_and_a_third_only_moves_the_goal()
    {
        var stage = new Stage();
        var p = stage.Player;
        stage.Tap(10, 0);
        Assert.Equal((true, 5.5f / 2), (p.walking, p.theSpeed)); // the ramp starts in the next frame
        Assert.Equal(Player.genericWalk, stage.PlayerState);

        stage.Tap(12, 0);
        Assert.Equal((false, true, 13f), (p.walking, p.running, p.theSpeed));
        Assert.Equal(Player.genericRun, stage.PlayerState);

        stage.Tap(-5, 0);
        Assert.True(p.running);
        Assert.Equal(13f, p.theSpeed);
        Assert.True(p.trans.FacesLeft());
        stage.RunUntil(() => p.stop);
        Assert.Equal(-5f, stage.PlayerAt.X, 4);
        Assert.Equal(-0.4f, stage.PlayerAt.Y); // the height stays without allowVertical
        Assert.Equal(Player.genericIdle, stage.PlayerState);
        Assert.False(p.running);
    }

    /// <summary>
    /// The second tap would normally start a run; here walking stays set and the speed remains 5.5.
    /// </summary>
    [Fact]
    public void A_walk_only_player_never_runs()
    {
        var stage = new Stage(p => p.walkOnly = true);
        stage.Tap(10, 0);
        stage.Tap(12, 0);
        Assert.True(stage.Player.walking);
        Assert.False(stage.Player.running);
        Assert.Equal(5.5f, stage.Player.speed);
    }

    [Fact]
    public void A_clamped_player_stops_idle_on_its_bound()
    {
        var stage = new Stage(p => (p.playerClamp, p.maxX) = (true, 3f));
        stage.Tap(8, 0);
        stage.RunUntil(() => stage.Player.stop);
        Assert.Equal(3f, stage.PlayerAt.X);
        Assert.Equal(Player.genericIdle, stage.PlayerState);
        // The tapped goal at 8 lies beyond the bound at 3. Running on for a while shows that the
        // player does not set off again toward it.
        stage.Run(0.5);
        Assert.Equal(3f, stage.PlayerAt.X);
    }

    [Fact]
    public void Where_the_camera_follows_no_further_a_tap_by_the_views_edge_stops_the_player_whole_in_the_picture()
    {
        var stage = new Stage();
        // Orthographic size is half the view's height, so times the aspect it gives half the
        // width.
        var half = stage.View.OrthographicSize * stage.View.Aspect;
        // Walk to the edge of the view, as the view follows, until it stands at its bound and the tap is past it.
        for (var i = 0; i < 3; i++)
        {
            stage.Tap(stage.View.Node.Position.X + half - 0.1f, 0);
            stage.RunUntil(() => stage.Player.stop, 10);
        }
        Assert.Equal(stage.Cam.maxX, stage.View.Node.Position.X, 3);
        // The last tap was 0.1 inside the edge of the view, yet the player stops EdgeRoom away
        // from it, so the tap itself was not taken as the goal.
        Assert.Equal(stage.Cam.maxX + half - Player.EdgeRoom, stage.PlayerAt.X, 3);

        // Short of the end the view follows him, and a tap is walked to where it was made.
        stage.Tap(4, 0);
        stage.RunUntil(() => stage.Player.stop, 10);
        Assert.Equal(4f, stage.PlayerAt.X, 3);
    }

    [Theory]
    [InlineData("stopPlayer")]
    [InlineData("disablePlayer")]
    [InlineData("disableInput")]
    public void A_held_player_ignores_taps(string flag)
    {
        var stage = new Stage();
        var lm = stage.Level;
        if (flag == "stopPlayer") lm.stopPlayer = true;
        if (flag == "disablePlayer") lm.disablePlayer = true;
        if (flag == "disableInput") lm.disableInput = true;
        // Remembered before the tap, because a held player must not only stay put but also leave
        // this value untouched.
        var redirected = stage.Player.playerRedirected;
        stage.Tap(4, 0);
        Assert.True(stage.Player.stop);
        Assert.Equal(redirected, stage.Player.playerRedirected);
    }

    [Fact]
    public void SetPosition_keeps_the_height_only_for_100_and_can_bring_the_camera()
    {
        var stage = new Stage();
        var p = stage.Player;
        // The arguments are the animation state, x, the normalized time to start at, facing left,
        // bringing the camera along, and the height. A height of 100 means keep the present one,
        // so y stays -0.4.
        p.SetPosition(Player.genericWalk, 5, 0.5f, true, false, 100);
        Assert.Equal(new Vector2(5, -0.4f), stage.PlayerAt);
        Assert.True(p.trans.FacesLeft());
        Assert.Equal(0.5f, p.anim.NormalizedTime, 3);

        // Any other height is taken as given, here -1.5, and the camera flag puts the camera at
        // the player's x of -6.
        p.SetPosition(Player.genericIdle, -6, 0, false, true, -1.5f);
        Assert.Equal(new Vector2(-6, -1.5f), stage.PlayerAt);
        Assert.False(p.trans.FacesLeft());
        Assert.Equal(-6f, stage.Cam.camTrans.Position.X);
    }

    /// <summary>
    /// The marker stands at height 3, but the player ends at (-4, -0.4): only its x counts. He
    /// faces left on the way and right at the end, since the two direction arguments differ.
    /// </summary>
    [Fact]
    public void MoveAndStop_to_a_marker_on_the_left_lands_on_its_x_slowing_for_the_last_unit()
    {
        Node marker = null!;
        var stage = new Stage(more: s => marker = Stage.Marker(s, "stopPos", -4, 3));
        var p = stage.Player;
        p.MoveAndStop(Player.genericWalk, 5.5f, true, 0, true, Player.genericIdle, false, marker);
        Assert.True(p.moving);
        Assert.True(p.trans.FacesLeft());
        // The speed must be looked at while he is within the last unit, x from -3 to -4. Two
        // thirds of 5.5 is about 3.67, and it climbs again from there.
        stage.RunUntil(() => p.trans.Position.X <= -3);
        Assert.True(p.theSpeed < 5.5f); // the drop to two thirds, ramping up again
        stage.RunUntil(() => !p.moving);
        Assert.Equal(new Vector2(-4, -0.4f), stage.PlayerAt);
        Assert.False(p.trans.FacesLeft());
        Assert.Equal(Player.genericIdle, stage.PlayerState);
    }

    /// <summary>
    /// No marker is passed, so the move runs to the edge at x -50. In spite of the method's name,
    /// the node is still active when it ends.
    /// </summary>
    [Fact]
    public void MoveAndDisable_ends_on_the_left_edge_with_the_player_still_on()
    {
        var stage = new Stage();
        var p = stage.Player;
        p.MoveAndDisable(Player.genericRun, 40, false, 0, true);
        stage.RunUntil(() => !p.moving);
        Assert.Equal(-50f, stage.PlayerAt.X);
        Assert.True(p.Node.ActiveSelf);
    }

    /// <summary>
    /// The climb from -0.4 to 2.5 is 2.9 units, and the goal's height is inside the tap band.
    /// Arrival has to wait for both axes; stopping when x is reached would leave the player too
    /// low.
    /// </summary>
    [Fact]
    public void A_walk_allowed_to_climb_ends_on_both_axes()
    {
        var stage = new Stage(p => p.allowVertical = true);
        // x is reached long before y: the walk must go on climbing.
        stage.Tap(0.5f, 2.5f);
        stage.RunUntil(() => stage.Player.stop);
        Assert.Equal(new Vector2(0.5f, 2.5f), stage.PlayerAt);
    }

    [Fact]
    public void A_scripted_move_ends_the_touch_walk_so_its_arrival_cannot_stall_the_script()
    {
        Node marker = null!;
        var stage = new Stage(more: s => marker = Stage.Marker(s, "stopPos", 8));
        var p = stage.Player;
        stage.Tap(1, 0); // a short walk that would end during the scripted one
        // The touch walk's goal at 1 lies on the way to the marker at 8. Were that walk still in
        // force, reaching 1 could stop the player while the script is waiting to get to 8.
        p.MoveAndStop(Player.genericWalk, 3, false, 0, false, Player.genericIdle, false, marker);
        stage.RunUntil(() => !p.moving, 10);
        Assert.Equal(8f, stage.PlayerAt.X);
        stage.Tap(-4, 0); // the player walks by touch again afterwards
        Assert.True(p.walking);
    }

    /// <summary>
    /// The flags stay set as more are added, so the order decides: withBag wins over cloak, and
    /// cloak over piggybagAiko. The child's own animator follows the player's idle and run.
    /// </summary>
    [Fact]
    public void Carry_flags_choose_the_gait_in_order_and_the_child_rides_along()
    {
        Node aiko = null!;
        var stage = new Stage(p => p.piggybagAiko = true, s =>
        {
            aiko = s.Add("aiko");
            aiko.Add(Stage.NewAnimator(s.World));
        });
        var p = stage.Player;
        p.aikoAnim = aiko.Get<Velmo.Engine.Animation.Animator>();
        // The animator is assigned only after the stage is built, so the type is applied again to
        // put both animators in matching states.
        p.SetPlayerType();
        Assert.Equal((Player.piggybagAikoIdle, Player.aikoOnVorarurIdle), (stage.PlayerState, p.aikoAnim!.CurrentState));
        stage.Tap(6, 0);
        stage.Tap(7, 0);
        Assert.Equal((Player.piggybagAikoRun, Player.aikoOnVorarurRun), (stage.PlayerState, p.aikoAnim.CurrentState));

        p.cloak = true;
        p.SetPlayerType();
        Assert.Equal(Player.cloakIdle, stage.PlayerState);
        p.withBag = true;
        p.SetPlayerType();
        Assert.Equal(Player.withBagIdle, stage.PlayerState);
    }

    [Fact]
    public void A_variant_retapped_under_way_starts_again_at_half_speed()
    {
        // The variant component joins the stage's existing "player" node through the second
        // callback, and dogIdle is expected as soon as the stage stands.
        var stage = new Stage(p => (p.playerType, p.moveType) = (Player.PlayerType.Variant, Player.MoveType.Normal),
            s => s.Roots.First(n => n.Name == "player").Add(new Player_Variant { variantType = Player_Variant.VariantType.Dog }));
        var p = stage.Player;
        Assert.Equal(Player_Variant.dogIdle, stage.PlayerState);
        stage.Tap(20, 0);
        stage.Step(20);
        Assert.Equal(26f, p.theSpeed);
        // Tapped again while moving at its full 26, the variant drops to 13 and ramps up anew,
        // unlike the ordinary player, who keeps full speed.
        stage.Tap(25, 0);
        Assert.Equal(13f, p.theSpeed);
        Assert.Equal(Player_Variant.dogRun, stage.PlayerState);
        stage.RunUntil(() => p.stop);
        Assert.Equal(Player_Variant.dogIdle, stage.PlayerState);
        Assert.False(p.player_Variant!.moving);
    }

    [Fact]
    public void A_vehicle_keeps_its_heading_until_it_has_stopped()
    {
        var stage = new Stage(p => p.playerType = Player.PlayerType.Vehicle,
            s => s.Roots.First(n => n.Name == "player").Add(new Player_Vehicle { flip = true }));
        var p = stage.Player;
        var car = p.player_Vehicle!;
        // The car drives the player's animator, so its states can be read through PlayerState.
        car.anim = p.anim;
        stage.Tap(-8, 0); // toward smaller x: forward, drawn with a positive scale
        Assert.True(car.forward);
        Assert.False(p.trans.FacesLeft());
        Assert.Equal(Player_Vehicle.carDrive, stage.PlayerState);
        // The goal is now behind the moving car. It travels to 8 without turning, and forward
        // stays true.
        stage.Tap(8, 0);
        Assert.True(car.forward);
        Assert.False(p.trans.FacesLeft());
        stage.RunUntil(() => p.stop);
        Assert.Equal((8f, Player_Vehicle.carIdle), (stage.PlayerAt.X, stage.PlayerState));
        stage.Tap(-2, 0);
        Assert.False(p.trans.FacesLeft());
        // Tapped under way, so the car again reaches 12 with its old heading. Only the next tap,
        // made at rest and toward larger x, turns it.
        stage.Tap(12, 0);
        stage.RunUntil(() => p.stop);
        stage.Tap(20, 0);
        Assert.True(p.trans.FacesLeft());
    }
}
