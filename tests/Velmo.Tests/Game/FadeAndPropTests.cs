/*
 * Checks three kinds of scene effect on a Stage: groups that fade, props that fall and boards that
 * topple. Glow builds the group for the fade tests; the prop tests build their own scene and keep
 * hold of its nodes through captured locals. Tests that save use a temporary folder, and a later
 * visit is played by saving a checkpoint and loading the scene again. Since the effects run over
 * time, most checks are made at a chosen moment between two runs of the stage.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public sealed class FadeAndPropTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own folder and
    /// one test's checkpoint cannot reach another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("velmo-props-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>One fade group: a glow with a halo below it.</summary>
    static (Stage, Handler_Fade, SpriteRenderer Glow, SpriteRenderer Halo) Glow(bool startOn = true)
    {
        Node glow = null!;
        var stage = new Stage(more: s =>
        {
            glow = s.Add("glow");
            glow.Add(new SpriteRenderer());
            glow.Add(new Node("halo")).Add(new SpriteRenderer { Alpha = 0.6f });
            // Comes before the fade handler is added, so with startOn false the handler meets a
            // group that is already off.
            glow.SetActive(startOn);
            s.Add("fades").Add(new Handler_Fade { objectsToLerp = [new() { obj = glow }] });
        });
        // The handler is reached through its static field, so it has to be read after the stage is
        // built.
        return (stage, Handler_Fade.fadeHandler!, glow.Get<SpriteRenderer>()!, glow.Find("halo")!.Get<SpriteRenderer>()!);
    }

    [Fact]
    public void A_fade_out_runs_its_course_then_switches_the_group_off_and_a_fade_in_lands_on_its_opacity()
    {
        var (stage, fades, glow, halo) = Glow();
        fades.FadeOut(0, 1);
        stage.Run(0.5);
        // The halo starts at 0.6 and is halfway through a one-second fade, so about 0.3; the range
        // leaves room for a frame either way.
        Assert.InRange(halo.Alpha, 0.28f, 0.32f);
        Assert.True(glow.Node.ActiveSelf);
        stage.RunUntil(() => glow.Alpha == 0, 1);
        Assert.True(glow.Node.ActiveSelf); // not before the frame after the last step
        stage.Step();
        Assert.False(glow.Node.ActiveSelf);

        fades.FadeIn(0, 1, 0.8f);
        Assert.True(glow.Node.ActiveSelf);
        stage.Run(1.1);
        // The group was off when the fade began, so the halo is left where the fade-out put it.
        Assert.Equal((0.8f, 0f), (glow.Alpha, halo.Alpha));
    }

    [Fact]
    public void Zero_length_fades_end_within_the_call()
    {
        var (_, fades, glow, halo) = Glow();
        // The first argument picks the group, the second is the length in seconds. With no length
        // the group is switched off and its opacities stay at 1 and 0.6, as they were.
        fades.FadeOut(0, 0);
        Assert.False(glow.Node.ActiveSelf);
        Assert.Equal((1f, 0.6f), (glow.Alpha, halo.Alpha));

        fades.FadeIn(0, 0, 1);
        Assert.True(glow.Node.ActiveSelf);
        Assert.Equal(0f, glow.Alpha); // stays invisible: the immediate fade-in is FadeInZero
        fades.FadeInZero(0, 1);
        // The halo lands on the opacity asked for, not on the 0.6 it was built with.
        Assert.Equal((1f, 1f), (glow.Alpha, halo.Alpha));
        fades.FadeOutZero(0);
        Assert.False(glow.Node.ActiveSelf);
        Assert.Equal(1f, glow.Alpha);
    }

    [Fact]
    public void A_group_faded_in_from_off_fades_only_its_own_sprite()
    {
        var (stage, fades, glow, halo) = Glow(startOn: false);
        fades.FadeIn(0, 0.5f, 1);
        Assert.Equal(0.6f, halo.Alpha);
        // At 0.3 s of 0.5 the glow is near 0.6. The halo also reads 0.6, but that is its untouched
        // starting value.
        stage.Run(0.3);
        Assert.Equal(0.6f, halo.Alpha);
        Assert.InRange(glow.Alpha, 0.5f, 0.7f);
    }

    [Fact]
    public void A_fall_frees_the_props_and_shows_the_fallen_state_and_a_later_visit_shows_it_instead()
    {
        Handler_Rigidbody group = null!;
        Rigidbody box = null!;
        Node rubble = null!, stack = null!, fallen = null!;
        // Called twice: when the stage is made and when the scene is loaded again. The second call
        // puts new objects into the captured locals, so the checks after the load look at the
        // second visit.
        void Build(Scene s)
        {
            stack = s.Add("stack");
            stack.LocalPosition = new Vector3(2, 1, 0);
            box = stack.Add(new Rigidbody { BodyType = RigidbodyType.Kinematic });
            var col = stack.Add(new BoxCollider { Size = Vector2.One });
            col.Enabled = false;
            rubble = s.Add("rubble");
            rubble.SetActive(false);
            fallen = s.Add("fallen");
            fallen.SetActive(false);
            group = s.Add("props").Add(new Handler_Rigidbody
            {
                delay = 0.5f,
                rbs = [box],
                cols = [col],
                toEnable = [rubble],
                toReplace = [fallen],
                checkpoint = CheckPoints.CH01_VorarurShown,
            });
        }
        var stage = new Stage(more: Build, saves: folder);
        group.DoIt();
        Assert.Equal(RigidbodyType.Dynamic, box.BodyType);
        Assert.True(box.Node.Get<BoxCollider>()!.Enabled);
        Assert.True(rubble.ActiveSelf);
        // At 0.3 s the stack is falling; at 0.6 s the delay of 0.5 s is over, so the body is
        // frozen, its collider is off and the group has switched itself off.
        stage.Run(0.3);
        Assert.True(stack.Position.Y < 1);
        stage.Run(0.3);
        Assert.Equal(RigidbodyType.Static, box.BodyType);
        Assert.False(box.Node.Get<BoxCollider>()!.Enabled);
        Assert.False(group.Enabled);
        Assert.False(fallen.ActiveSelf); // nothing is saved by the fall itself

        stage.Game.SaveCheckPoint(CheckPoints.CH01_VorarurShown);
        stage.World.Scenes.LoadSingleNow("stage");
        stage.Step();
        // With the checkpoint saved, the group shows the fallen state as soon as the scene runs
        // and disables itself. The rubble stays hidden and the body Kinematic, as no fall takes
        // place.
        Assert.Equal((false, true, false), (rubble.ActiveSelf, fallen.ActiveSelf, group.Enabled));
        Assert.Equal(RigidbodyType.Kinematic, box.BodyType);
    }

    [Fact]
    public void Props_without_a_delay_stay_live_and_a_group_without_a_checkpoint_never_replaces()
    {
        Handler_Rigidbody group = null!;
        Node fallen = null!;
        var stage = new Stage(more: s =>
        {
            fallen = s.Add("fallen");
            fallen.SetActive(false);
            var body = s.Add("pole").Add(new Rigidbody { BodyType = RigidbodyType.Kinematic });
            group = s.Add("props").Add(new Handler_Rigidbody { rbs = [body], toReplace = [fallen] });
        }, saves: folder);
        // With no delay set, nothing ends the fall: two seconds later the body is still Dynamic
        // and the group still enabled. With no checkpoint set, the fallen node stays hidden.
        group.DoIt();
        stage.Run(2);
        Assert.True(group.Enabled);
        Assert.Equal(RigidbodyType.Dynamic, group.rbs[0].BodyType);
        Assert.False(fallen.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0.2f)]  // away, it lies as a strip above its foot
    [InlineData(true, -0.2f)]  // toward the viewer, its inside up, below it
    public void A_toppling_board_stands_until_its_moment_goes_down_faster_and_faster_and_lies_askew(bool forward, float lying)
    {
        Topple board = null!, fallen = null!;
        var stage = new Stage(more: s =>
        {
            var wall = s.Add("wall");
            wall.LocalScale = new(1, 2);
            board = wall.Add(new Topple { after = 0.5f, seconds = 1, forward = forward, lean = -6 });
            // With a length of zero the board lies down from the start, which gives the end pose
            // to compare with.
            fallen = s.Add("heap").Add(new Topple { seconds = 0, forward = forward, lean = -6 });
        });
        var node = board.Node;
        Assert.Equal(lying, fallen.Node.LocalScale.Y, 1e-4f);
        Assert.Equal(-6f, fallen.Node.LocalRotation, 1e-4f);

        stage.Run(0.2); // the stage has run its first 0.2 s
        Assert.Equal((1f, 2f, 0f), (node.LocalScale.X, node.LocalScale.Y, node.LocalRotation));
        // The stage has now run 1 s in all, 0.5 s past the board's start and so half of its fall.
        // Progress goes with the square of time: 0.5 squared is 0.25, and a quarter of -6 is -1.5.
        stage.Run(0.6);
        Assert.Equal(-1.5f, node.LocalRotation, 0.1f); // a quarter of the way down in the first half of the time
        stage.Run(0.6);
        // The wall's own height of 2 is kept as a factor, so the board ends at 0.4 or -0.4 where
        // the unscaled heap lies at 0.2 or -0.2.
        Assert.Equal(2 * lying, node.LocalScale.Y, 1e-4f);
        Assert.Equal(-6f, node.LocalRotation, 1e-4f);
        Assert.False(board.Enabled);
    }
}
