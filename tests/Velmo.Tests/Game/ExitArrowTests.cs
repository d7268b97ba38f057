/*
 * Taps exit arrows on a Stage and checks what they do to the level, the player and a follower.
 * Exits puts three arrows under one Handler_Directory and notes in Raised each time an arrow's
 * call is raised, so a test can tell one raise from two. A tap is given in world coordinates, and
 * its effects are read after the stage has stepped. The arrows share one fate: once one is taken
 * the others are dead, and they fade out whenever the player is held or disabled.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public class ExitArrowTests
{
    /// <summary>
    /// A left arrow at x -8 and a right one at 8, both in the walking band, and a door in the middle at 3, under one
    /// exit object; each tells the script it was taken.
    /// </summary>
    sealed class Exits
    {
        public readonly Stage Stage;
        public readonly Handler_Directory Directory = null!;
        public readonly List<string> Raised = [];

        public Exits(Action<Scene>? more = null)
        {
            // C# does not let a lambda assign a readonly field, even inside a constructor, so the
            // builder fills this local and the field is set from it afterwards.
            Handler_Directory directory = null!;
            Stage = new Stage(more: s =>
            {
                var node = s.Add("directory");
                directory = node.Add(new Handler_Directory());
                foreach (var (side, x, y) in new[] { (ExitSide.Left, -8f, -2.5f), (ExitSide.Right, 8f, -2.5f), (ExitSide.Center, 3f, 5f) })
                {
                    var arrow = node.Add(new Node($"arrow{side}") { LocalPosition = new Vector3(x, y, 0) });
                    arrow.Add(new SpriteRenderer());
                    arrow.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
                    var exit = arrow.Add(new Exit { side = side });
                    // The loop variable is new on each round, so each listener keeps the side of
                    // its own arrow.
                    exit.call.AddListener(() => Raised.Add(side.ToString()));
                    Arrows[side] = exit;
                }
                // Runs last, when the arrows are already in the scene, so a test can add its own
                // actors beside them.
                more?.Invoke(s);
            });
            Directory = directory;
        }

        /// <summary>
        /// Filled from inside the constructor although it stands below it: field initialisers run
        /// before the constructor's body.
        /// </summary>
        public readonly Dictionary<ExitSide, Exit> Arrows = [];
        /// <summary>
        /// Reads one renderer as a sample of the fade.
        /// </summary>
        public float Alpha => Directory.rends[0].Alpha;
    }

    /// <summary>
    /// The walk target is moved to x -50, far past the left edge, while disablePlayer shuts out
    /// further input. The next two taps, on the same arrow and on the right one, must add nothing
    /// to Raised.
    /// </summary>
    [Fact]
    public void A_left_tap_raises_the_exit_once_and_the_player_walks_on_off_the_edge()
    {
        var exits = new Exits();
        var stage = exits.Stage;
        stage.Tap(-8, -2.5f);
        Assert.Equal(["Left"], exits.Raised);
        Assert.True(stage.Level.disablePlayer);
        Assert.Equal(new Vector2(-50, -0.4f), stage.Player.targetPos);

        stage.Tap(-8, -2.5f);
        stage.Tap(8, -2.5f);
        Assert.Equal(["Left"], exits.Raised); // every arrow of the object is dead now
        stage.RunUntil(() => stage.Player.stop, 10);
        Assert.Equal(-50f, stage.PlayerAt.X);
    }

    [Fact]
    public void An_arrow_is_drawn_pressed_from_the_press_until_the_finger_lifts_or_the_arrow_goes()
    {
        var own = new Sprite("pictures/ui/exit-left", new(0, 0, 96, 96), new(48, 48));
        var pressed = new Sprite("pictures/ui/exit-left-pressed", new(0, 0, 96, 96), new(48, 48));
        Node arrow = null!;
        var stage = new Stage(more: s =>
        {
            arrow = s.Add(new Node("arrow") { LocalPosition = new Vector3(-8, -2.5f, 0) });
            arrow.Add(new SpriteRenderer { Sprite = own });
            arrow.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
            arrow.Add(new PressedLook { pressed = pressed });
        });
        var picture = arrow.Get<SpriteRenderer>()!;
        // The pointer takes points of the view, not of the world, so the arrow's place is
        // converted first.
        var at = stage.View.WorldToView(new Vector2(-8, -2.5f));
        // An event takes effect when the world steps, so each one is followed by a frame.
        void Feed(PointerEventKind kind)
        {
            stage.World.Pointer.Feed(new PointerEvent(kind, at));
            stage.World.Step(Stage.Frame);
        }

        Feed(PointerEventKind.Down);
        Assert.Same(pressed, picture.Sprite);
        stage.World.Step(Stage.Frame);
        Assert.Same(pressed, picture.Sprite);
        Feed(PointerEventKind.Up);
        Assert.Same(own, picture.Sprite);

        // No Up is fed here: the arrow goes while the finger is still down. It must come back with
        // its own picture, or the pressed one would stick.
        Feed(PointerEventKind.Down);
        arrow.SetActive(false);
        arrow.SetActive(true);
        Assert.Same(own, picture.Sprite);
    }

    [Fact]
    public void While_a_long_dialogue_is_open_a_tap_does_nothing_and_the_arrows_fade_out()
    {
        var exits = new Exits();
        var stage = exits.Stage;
        // Lets the arrows finish fading in, so that the fall from 1 to 0 comes from stopPlayer
        // alone.
        stage.Run(0.6);
        Assert.Equal(1f, exits.Alpha);
        stage.Level.stopPlayer = true;
        stage.Tap(8, -2.5f);
        Assert.Empty(exits.Raised);
        Assert.True(stage.Player.stop);
        stage.Run(0.5);
        Assert.Equal(0f, exits.Alpha);
        stage.Level.stopPlayer = false;
        stage.Run(0.55);
        Assert.Equal(1f, exits.Alpha);
    }

    [Fact]
    public void A_pause_halts_the_arrows_fade()
    {
        var exits = new Exits();
        var stage = exits.Stage;
        stage.Run(0.6);
        stage.Level.disablePlayer = true;
        // Five frames leave the fade part of the way down. The thirty paused frames must not move
        // it, and once time runs again it ends at 0.
        stage.Step(5);
        var halfway = exits.Alpha;
        Time.TimeScale = 0;
        stage.Step(30);
        Assert.Equal(halfway, exits.Alpha);
        Time.TimeScale = 1;
        stage.Run(0.5);
        Assert.Equal(0f, exits.Alpha);
    }

    [Fact]
    public void An_exit_that_names_a_scene_changes_to_it_and_sends_the_follower_off_by_its_own_edge()
    {
        Handler_NPC dog = null!;
        var exits = new Exits(s =>
        {
            dog = Stage.Actor(s, "momo", 2, -1.6f);
            s.Add("followers").Add(new Handler_MaxFollows { maxes = [new() { max = dog, anim = Player_Variant.dogRun, speed = 30 }] });
        });
        var stage = exits.Stage;
        var left = exits.Arrows[ExitSide.Left];
        (left.to, left.follower) = ("stage", true);
        // Without the listener the exit has nothing to raise, which leaves its scene name alone to
        // cause the change; that is why Raised stays empty.
        left.call.RemoveAllListeners();
        stage.Tap(-8, -2.5f);
        Assert.Empty(exits.Raised);
        Assert.Equal("stage", stage.Level.sceneToLoad);
        // The follower starts at x 2, leaves by the same edge as the player and is switched off
        // once it reaches x -50.
        stage.RunUntil(() => !dog.Node.ActiveSelf, 5);
        Assert.Equal(-50f, dog.trans.Position.X);
    }

    [Fact]
    public void A_centre_exit_holds_the_player_but_leaves_its_walk_alone()
    {
        var exits = new Exits();
        var stage = exits.Stage;
        // This tap at (3, 0) misses the door at (3, 5) and just sends the player walking. Taking
        // the door then disables the player but sets no new target, so the walk still ends at x 3
        // instead of going on to an edge.
        stage.Tap(3, 0);
        exits.Arrows[ExitSide.Center].Take();
        stage.Step();
        Assert.Equal(["Center"], exits.Raised);
        Assert.True(stage.Level.disablePlayer);
        stage.RunUntil(() => stage.Player.stop, 3);
        Assert.Equal(3f, stage.PlayerAt.X, 4);
    }
}
