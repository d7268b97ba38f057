/*
 * Tests the camera's scripted pans, its following of the player and its shaking, on a Stage
 * advanced frame by frame. A pan sets moving and unfollow, ramps up its speed and stops on its
 * target; whether following then resumes depends on the last argument of MoveCam. While following,
 * the camera takes the X of the node it follows, held within the scene's width. The shake tests
 * use the shared Cam_Shake.camShake and read the offset from its node's local position.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public class CameraTests
{
    [Fact]
    public void A_pan_to_where_the_camera_stands_is_over_before_the_call_returns()
    {
        var stage = new Stage();
        var cam = stage.Cam;
        cam.MoveCam(10, cam.camTrans.Position.X, true);
        Assert.False(cam.moving);
        Assert.False(cam.unfollow);
    }

    [Fact]
    public void A_pan_ramps_up_to_its_target_then_following_resumes()
    {
        var stage = new Stage();
        var cam = stage.Cam;
        cam.MoveCam(25, -18, true);
        // The pan starts at half of 25, which is 12.5, with an increment of 1.25. The first frame
        // adds the increment before moving, so the camera covers 13.75 times the frame time.
        Assert.Equal((12.5f, 1.25f, true, true), (cam.theSpeed, cam.increment, cam.moving, cam.unfollow));
        stage.Step();
        Assert.Equal(-13.75f * (float)Stage.Frame, cam.camTrans.Position.X, 4);
        stage.RunUntil(() => cam.camTrans.Position.X == -18, 3);
        Assert.True(cam.moving);
        // The watch sees the arrival in the next frame, and the camera is back on the player in that frame.
        stage.Step();
        Assert.Equal((false, false), (cam.moving, cam.unfollow));
        Assert.Equal(0f, cam.camTrans.Position.X);
    }

    [Fact]
    public void A_pan_without_follow_holds_until_a_script_lets_go()
    {
        var stage = new Stage();
        var cam = stage.Cam;
        cam.MoveCam(25, 6, false);
        // The pan is over, but unfollow stays set because the last argument was false. The camera
        // therefore holds at 6 until the flag is cleared, then goes to the player at 0 in the next
        // frame.
        stage.RunUntil(() => !cam.moving, 3);
        stage.Run(0.5);
        Assert.Equal(6f, cam.camTrans.Position.X);
        cam.unfollow = false;
        stage.Step();
        Assert.Equal(0f, cam.camTrans.Position.X);
    }

    [Fact]
    public void A_second_pan_takes_over_at_once()
    {
        var stage = new Stage();
        var cam = stage.Cam;
        cam.MoveCam(10, 15, false);
        stage.Step(5);
        cam.MoveCam(30, -9, false);
        // The speed is half of the new 30, with nothing left over from the five frames of the
        // first pan's ramp.
        Assert.Equal((30f, 15f, -9f), (cam.moveSpeed, cam.theSpeed, cam.targetPos.X));
        stage.RunUntil(() => cam.camTrans.Position.X == -9, 3);
        stage.Step();
        Assert.False(cam.moving);
        Assert.Equal(-9f, cam.camTrans.Position.X);
    }

    [Fact]
    public void The_camera_never_leaves_a_seven_screen_scene_while_following()
    {
        var stage = new Stage(width: Cam.WidthType.x7);
        var body = stage.Player.trans;
        // The values lie far outside, exactly on, inside and just beyond the limits of -54 and 54,
        // so both clamping and free following are covered: 54.5 gives 54, while 30 stays 30.
        foreach (var x in new[] { -80f, -54f, 30f, 54.5f, 120f })
        {
            body.Position = body.Position with { X = x };
            stage.Step();
            Assert.Equal(Math.Clamp(x, -54f, 54f), stage.Cam.camTrans.Position.X);
            Assert.Equal(-10f, stage.Cam.camTrans.Position.Z);
        }
    }

    [Fact]
    public void A_scene_with_nobody_to_follow_keeps_the_camera_where_it_stands()
    {
        var stage = new Stage(withPlayer: false);
        var cam = stage.Cam;
        Assert.Null(cam.followeeTrans);
        cam.camTrans.Position = new Vector3(4, 1, -10);
        stage.Step(3);
        Assert.Equal(new Vector3(4, 1, -10), cam.camTrans.Position);
        cam.MoveCam(20, -2, true);
        stage.RunUntil(() => !cam.moving, 3);
        stage.Step();
        Assert.Equal(-2f, cam.camTrans.Position.X);
    }

    [Fact]
    public void The_camera_follows_whoever_takes_the_player_tag()
    {
        Handler_NPC hana = null!;
        var stage = new Stage(more: s => hana = Stage.Actor(s, "hana", 7));
        stage.Player.Node.Tag = Node.Untagged;
        hana.Node.Tag = "Player";
        // Moving the tag is followed by an explicit reset, which makes the camera look up whom to
        // follow again. The old holder loses the tag first, so the lookup cannot find the player
        // instead of hana.
        stage.Cam.ResetFollowee();
        stage.Step();
        Assert.Equal(7f, stage.Cam.camTrans.Position.X);
    }

    [Fact]
    public void A_jolt_pauses_an_endless_tremor_which_resumes_even_if_stopped_meanwhile()
    {
        var stage = new Stage();
        var shake = Cam_Shake.camShake!;
        shake.ShakeForever(0.3f);
        stage.Step(3);
        shake.StartShake(1f);
        Assert.False(shake.shake);
        Assert.True(shake.stoppedShaking);
        // The stop comes while the jolt has the tremor suspended, and does not cancel its return:
        // shake is true again once the jolt has run out, with the earlier magnitude of 0.3.
        shake.StopShakeForever();
        stage.Step(10);
        Assert.True(shake.trans.LocalPosition.Length() <= 1f);
        stage.Run(0.8);
        Assert.True(shake.shake);
        Assert.Equal(0.3f, shake.shakeMagnitude);
        stage.Step(2);
        // The lower bound proves that the node is really displaced, since a shake that had resumed
        // in name alone would leave the offset at zero.
        Assert.InRange(new Vector2(shake.trans.LocalPosition.X, shake.trans.LocalPosition.Y).Length(), 1e-6f, 0.3f);
        shake.StopShakeForever();
        stage.Step(2);
        Assert.Equal(Vector3.Zero, shake.trans.LocalPosition);
    }

    [Fact]
    public void Under_a_pause_a_jolt_trembles_on_without_running_down_and_a_tremor_holds_still()
    {
        var stage = new Stage();
        var shake = Cam_Shake.camShake!;
        shake.StartShake(1f);
        Time.TimeScale = 0;
        var seen = new HashSet<Vector3>();
        // A hundred different offsets show that the jolt moves on while time stands still. That it
        // ends after 0.85 seconds of restored time shows that it still had to run down.
        for (var i = 0; i < 120; i++)
        {
            stage.Step();
            seen.Add(shake.trans.LocalPosition);
        }
        Assert.True(seen.Count > 100);
        Time.TimeScale = 1;
        stage.Run(0.85);
        Assert.Equal(Vector3.Zero, shake.trans.LocalPosition);

        shake.ShakeForever(0.5f);
        stage.Step();
        Time.TimeScale = 0;
        // The endless tremor behaves the other way round: with time stopped, its offset stays
        // exactly where the last running frame left it.
        var held = shake.trans.LocalPosition;
        stage.Step(30);
        Assert.Equal(held, shake.trans.LocalPosition);
    }
}
