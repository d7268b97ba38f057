/*
 * Tests bodies, forces and triggers by stepping a world with drawing switched off and reading back
 * node positions and heard trigger messages. Stage makes the world, and Floor, Box, Gate and
 * Walker fill it with the usual pieces. Scripts and physics share the nodes: a step moves a
 * dynamic body's node, while a script that moves a node must have its body follow. The small
 * Behaviour classes act inside the world's own update and callbacks, where changing objects is
 * hardest to get right. Frames last one physics step unless a test chooses otherwise.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class PhysicsTests
{
    const double Step = PhysicsSystem.FixedStep;

    static (World World, Scene Scene) Stage()
    {
        var world = new World(scenes: new SceneCatalog().Add("s", _ => { })) { Drawing = false };
        return (world, world.Scenes.LoadSingleNow("s"));
    }

    /// <summary>
    /// The frame length is separate from the physics step, so a test can run several steps in one
    /// frame. The frame count is rounded, so the time simulated may differ slightly from the
    /// seconds asked for.
    /// </summary>
    static void Run(World world, double seconds, double frame = Step)
    {
        var frames = (int)Math.Round(seconds / frame);
        for (var i = 0; i < frames; i++) world.Step(frame);
    }

    static Node Floor(Scene scene, float y = -2f)
    {
        var floor = scene.Add("floor");
        floor.LocalPosition = new(0, y, 0);
        floor.Add(new EdgeCollider { Points = [new(-10, 0), new(10, 0)] });
        return floor;
    }

    /// <summary>
    /// Returns the body, since most tests push or read it; the node is reached through it.
    /// </summary>
    static Rigidbody Box(Scene scene, string name, Vector2 at, RigidbodyType type = RigidbodyType.Dynamic)
    {
        var node = scene.Add(name);
        node.LocalPosition = new(at, 0);
        node.Add(new BoxCollider());
        return node.Add(new Rigidbody { BodyType = type });
    }

    [Fact]
    public void A_dropped_box_comes_to_rest_on_an_edge_and_its_node_follows()
    {
        var (world, scene) = Stage();
        Floor(scene);
        var box = Box(scene, "crate", new(0.5f, 2));
        // Starting at a slant means it lands on a corner and has to topple onto a side before it
        // can rest.
        box.Node.LocalRotation = 20;

        Run(world, 4);

        Assert.Equal(-1.5f, box.Node.Position.Y, 0.05f);
        // The remainder is the distance to the nearest quarter turn, so the box may settle on any
        // of its sides.
        Assert.Equal(0f, MathF.IEEERemainder(box.Node.Rotation, 90f), 1f);
        Assert.True(box.Velocity.Length() < 0.01f, $"still moving at {box.Velocity}");
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_board_set_turning_over_its_foot_tips_over_when_it_grips_the_floor_and_slides_when_it_does_not(float friction, bool tips)
    {
        var (world, scene) = Stage();
        Floor(scene).Get<EdgeCollider>()!.Friction = friction;
        var board = Box(scene, "board", new(0, -0.9f));
        // Half the height is 1.1, so from -0.9 the board's foot stands exactly on the floor at -2.
        board.Node.Get<BoxCollider>()!.Size = new(1.5f, 2.2f);
        board.Node.Get<BoxCollider>()!.Friction = friction;
        // Turning clockwise about its right foot: its middle goes right and up with it.
        const float turn = 1.7f;
        // Turn is in radians a second and AngularVelocity in degrees, so it is divided by the
        // factor; clockwise is negative.
        board.AngularVelocity = -turn / AetherMath.DegreesToRadians;
        // The middle lies 0.75 left of and 1.1 above the right foot. Turning about that foot at
        // 1.7 gives it 1.87 to the right and about 1.28 upward; any other speed would make the
        // foot slip from the start.
        board.Velocity = new(turn * 1.1f, turn * 0.75f);

        Run(world, 3);

        // Past 45 degrees it has gone over. Without grip nothing holds the foot, so it slides away
        // under the board instead.
        Assert.Equal(tips, MathF.Abs(board.Node.Rotation) > 45);
    }

    [Theory]
    [InlineData(1f, 900f, 1)]
    [InlineData(2f, 900f, 1)]
    [InlineData(1f, 300f, 3)] // a long frame runs several steps; the force still acts in the first alone
    public void A_force_acts_for_one_physics_step(float mass, float force, int stepsPerFrame)
    {
        var (world, scene) = Stage();
        var stone = Box(scene, "stone", Vector2.Zero);
        stone.Mass = mass;
        stone.GravityScale = 0;

        stone.AddForce(new(force, 0));
        Run(world, 0.3, Step * stepsPerFrame);

        // One step's worth of acceleration. Twice the mass must give half the speed, and in the
        // three-step row a force kept for the whole frame would give three times this.
        var expected = force * PhysicsSystem.FixedStep / mass;
        Assert.Equal(expected, stone.Velocity.X, 0.01f);
        Assert.Equal(expected * 0.3f, stone.Node.Position.X, 0.01f); // the step moves it with its new speed
    }

    [Fact]
    public void Gravity_scale_and_time_scale_decide_how_far_a_body_falls()
    {
        var (world, scene) = Stage();
        var feather = Box(scene, "feather", new(-3, 0));
        feather.GravityScale = 0.5f;
        var stone = Box(scene, "stone", new(3, 0));
        var floating = Box(scene, "lantern", new(0, 0));
        floating.GravityScale = 0;

        Run(world, 0.5);
        // Distance fallen in a given time is proportional to acceleration, so half the gravity
        // gives half the fall. Comparing the two bodies avoids depending on gravity's actual
        // value.
        Assert.Equal(0.5f, feather.Node.Position.Y / stone.Node.Position.Y, 0.02f);
        Assert.Equal(0f, floating.Node.Position.Y, 1e-4f);

        world.Clock.TimeScale = 0;
        var before = stone.Node.Position;
        Run(world, 0.5);
        // Exact equality: with time stopped even the stone's existing speed must not move it.
        Assert.Equal(before, stone.Node.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_posed_freed_and_pushed_in_the_frame_it_appears_moves(bool sixtyFramesASecond)
    {
        var (world, scene) = Stage();
        var thrower = scene.Add("thrower").Add(new Thrower());
        // Lets the thrower come alive first, so that the throw happens in an ordinary update.
        world.Step(1 / 60.0);
        var frame = sixtyFramesASecond ? 1 / 60.0 : Step;

        thrower.Throw = true;
        world.Step(frame); // the stone appears in this frame's update, is turned, freed and pushed
        Run(world, 0.2, frame);

        var stone = thrower.Stone!;
        Assert.True(stone.Node.Position.X > 2f, $"the stone only reached {stone.Node.Position.X}");
        // The turn was set after the body was added, so losing it would mean the body kept the
        // pose it was created with.
        Assert.Equal(30f, stone.Node.Rotation, 0.5f);
    }

    sealed class Thrower : Behaviour
    {
        public bool Throw;
        public Rigidbody? Stone;

        protected internal override void Update()
        {
            // Throws once only; a stone already made blocks the rest.
            if (!Throw || Stone is not null) return;
            var node = Node.Scene!.Add("stone");
            node.Add(new CircleCollider { Radius = 0.2f });
            // The body starts kinematic and is turned, freed and pushed within one update. The
            // push comes after the release, while the body is dynamic, and must survive until
            // physics first handles it.
            Stone = node.Add(new Rigidbody { IsKinematic = true, GravityScale = 0 });
            node.LocalRotation = 30;
            Stone.IsKinematic = false;
            Stone.AddForce(new(900, 0));
        }
    }

    [Fact]
    public void A_script_that_moves_a_body_or_its_parent_puts_the_body_there()
    {
        var (world, scene) = Stage();
        var cart = scene.Add("cart");
        var parcel = Box(scene, "parcel", new(0, 3));
        parcel.Node.SetParent(cart);
        var ball = Box(scene, "ball", new(5, 3));
        Run(world, 0.2);
        var fallen = parcel.Node.Position.Y;
        Assert.True(fallen < 3f);

        // The cart moves only sideways, so the parcel must jump to x = -4 and keep its height and
        // its fall.
        cart.LocalPosition = new(-4, 0, 0);
        ball.Node.LocalPosition = new(5, 8, 0);
        // Just one step, so that the checks see the new place plus a single step of falling.
        Run(world, Step);

        Assert.Equal(-4f, parcel.Node.Position.X, 0.01f);
        Assert.True(parcel.Node.Position.Y < fallen, "the parcel keeps falling from where the cart took it");
        Assert.True(ball.Node.Position.Y is > 7.5f and < 8f, $"the ball falls from where it was put, not {ball.Node.Position.Y}");
        // The speed comes from the 0.2 seconds before the move; a body reset by the move would
        // have only one step's worth.
        Assert.True(ball.Velocity.Y < -1f, "and keeps the speed it had");
    }

    [Fact]
    public void A_kinematic_body_shoves_a_dynamic_one_and_a_static_one_holds_it()
    {
        var (world, scene) = Stage();
        Floor(scene);
        var crate = Box(scene, "crate", new(0, -1.5f));
        var pusher = Box(scene, "cart", new(-1.2f, -1.5f), RigidbodyType.Kinematic);
        var wall = Box(scene, "wall", new(3f, -1f), RigidbodyType.Static);
        // Scaled to 0.2 wide and 3 high, the wall's near face is at x = 2.9.
        wall.Node.LocalScale = new(0.2f, 3);
        Run(world, 0.5);

        for (var i = 0; i < 100; i++)
        {
            // Moves the node rather than setting a velocity, yet the body must still push. Over
            // 100 frames it goes from -1.2 to 0.8; its right face ends at 1.3, so a crate touching
            // it stands near 1.8.
            pusher.Node.Translate(new(0.02f, 0, 0));
            world.Step(Step);
        }

        Assert.True(crate.Node.Position.X > 1f, $"the crate was shoved only to {crate.Node.Position.X}");
        Assert.True(crate.Node.Position.X < 3f, "the wall stops it");
        Assert.Equal(3f, wall.Node.Position.X);
    }

    // ---- triggers ----

    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Keeps messages in the order heard, so one list comparison catches missing, repeated and
        /// swapped ones.
        /// </summary>
        public List<string> Heard { get; } = [];
        protected internal override void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Node.Name}");
        protected internal override void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Node.Name}");
    }

    /// <summary>
    /// The trigger reaches from -0.5 to 0.5 in x, around the origin.
    /// </summary>
    static Recorder Gate(Scene scene)
    {
        var gate = scene.Add("gate");
        gate.Add(new BoxCollider { Size = new(1, 3), IsTrigger = true });
        return gate.Add(new Recorder());
    }

    /// <summary>
    /// The body is optional because a trigger has to notice a bare collider moved by a script as
    /// well. The tag is what OnceTrigger looks for.
    /// </summary>
    static Recorder Walker(Scene scene, float x, bool withBody)
    {
        var leo = scene.Add("leo");
        leo.Tag = "Player";
        leo.LocalPosition = new(x, 0, 0);
        leo.Add(new CircleCollider { Radius = 0.4f });
        if (withBody) leo.Add(new Rigidbody { IsKinematic = true });
        return leo.Add(new Recorder());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_actor_a_script_walks_through_a_trigger_enters_once_and_leaves_once_and_both_sides_hear_it(bool withBody)
    {
        var (world, scene) = Stage();
        var gate = Gate(scene);
        var leo = Walker(scene, -4, withBody);

        for (var i = 0; i < 160; i++)
        {
            // 0.05 units a frame carries leo from -4 to 4. With his radius of 0.4 he overlaps the
            // gate between -0.9 and 0.9, about 36 frames, for which only one enter may be heard.
            leo.Node.Translate(new(1 / 60f * 3, 0, 0));
            world.Step(1 / 60.0);
        }

        Assert.Equal(["enter leo", "exit leo"], gate.Heard);
        Assert.Equal(["enter gate", "exit gate"], leo.Heard);
    }

    public static TheoryData<string> WaysToBeInsideAlready => ["trigger switched on", "actor appears", "collider enabled", "actor authored off"];

    [Theory]
    [MemberData(nameof(WaysToBeInsideAlready))]
    public void One_already_inside_when_either_side_comes_alive_is_reported(string how)
    {
        var (world, scene) = Stage();
        var gate = Gate(scene);
        Recorder? leo = null;
        switch (how)
        {
            case "trigger switched on":
                // The gate goes off before leo arrives, so the overlap exists before the trigger
                // does.
                gate.Node.SetActive(false);
                leo = Walker(scene, 0.2f, withBody: false);
                Run(world, 0.1);
                gate.Node.SetActive(true);
                break;
            case "actor appears":
                Run(world, 0.1);
                leo = Walker(scene, 0.2f, withBody: true);
                break;
            case "collider enabled":
                leo = Walker(scene, 0.2f, withBody: false);
                leo.Node.Get<Collider>()!.Enabled = false;
                Run(world, 0.1);
                leo.Node.Get<Collider>()!.Enabled = true;
                break;
            case "actor authored off":
                var node = new Node("leo");
                // Switched off before it joins the scene, so its collider and recorder first come
                // alive at the later switch.
                node.SetActive(false);
                node.Add(new CircleCollider());
                leo = node.Add(new Recorder());
                scene.Add(node);
                Run(world, 0.1);
                node.SetActive(true);
                break;
        }

        Run(world, 0.1);
        // A list of exactly one entry also proves that staying inside does not repeat the message.
        Assert.Equal(["enter leo"], gate.Heard);
        Assert.Equal(["enter gate"], leo!.Heard);
    }

    [Fact]
    public void Switching_an_object_off_takes_its_colliders_out_of_every_contact()
    {
        var (world, scene) = Stage();
        var floor = Floor(scene);
        // At x = 5 the crate is clear of the gate and of leo, so the floor is all that acts on it.
        var crate = Box(scene, "crate", new(5, -1.5f));
        var gate = Gate(scene);
        var leo = Walker(scene, 0, withBody: false);
        Run(world, 0.5);
        Assert.Equal(-1.5f, crate.Node.Position.Y, 0.05f);

        // The crate has already come to rest here, so losing its support has to set it moving
        // again.
        floor.SetActive(false);
        gate.Node.SetActive(false);
        Run(world, 0.5);

        Assert.True(crate.Node.Position.Y < -2.5f, "with the floor off the crate falls through");
        Assert.Equal(["enter gate", "exit gate"], leo.Heard);
        // The gate's own recorder must hear the exit although its object is the one switched off.
        Assert.Equal(["enter leo", "exit leo"], gate.Heard);
        // The point is within the gate's height of 1.5 above the origin but over leo's circle, so
        // only the gate could have been found there.
        Assert.Null(Physics.OverlapPoint(new(0, 1.2f)));
    }

    [Fact]
    public void A_trigger_that_switches_its_object_off_on_entry_is_left_at_once_and_entered_again_when_switched_back_on()
    {
        var (world, scene) = Stage();
        var gate = scene.Add("gate");
        gate.Add(new BoxCollider { IsTrigger = true });
        var once = gate.Add(new OnceTrigger());
        // Leo stands inside from the start and never moves; only the gate's switching makes him
        // enter and leave.
        var leo = Walker(scene, 0, withBody: true);
        Run(world, 0.3);
        gate.SetActive(true);
        Run(world, 0.3);

        Assert.Equal(2, once.Entries);
        // Each enter has its exit before the next enter, even though the gate goes off in the
        // middle of its own enter callback.
        Assert.Equal(["enter gate", "exit gate", "enter gate", "exit gate"], leo.Heard);
    }

    sealed class OnceTrigger : Behaviour
    {
        public int Entries;

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.Node.Tag != "Player") return;
            Entries++;
            // Switches the object off while the contact is still being reported, the case that the
            // test is built around.
            Node.SetActive(false);
        }
    }

    [Fact]
    public void A_steady_physics_frame_allocates_nothing()
    {
        var (world, scene) = Stage();
        Floor(scene);
        Box(scene, "crate", new(3, -1.5f));
        var gate = Gate(scene);
        // Widened to reach 3 units each way, so leo, who gets no further than 1.9 from the middle,
        // stays inside. A crossing would make the recorders build strings, and those would count
        // as allocations.
        gate.Node.Get<BoxCollider>()!.Size = new(6, 4);
        var leo = Walker(scene, -1, withBody: true);
        leo.Node.Add(new Pacer());
        // Gives the crate time to settle and the first enter messages time to pass before anything
        // is measured.
        Run(world, 3);

        Assert.Equal(0, SteadyFrames.Allocated(() => world.Step(1 / 60.0), warmUp: 60));
    }

    sealed class Pacer : Behaviour
    {
        float t;

        protected internal override void Update()
        {
            t += Time.DeltaTime;
            // Swings 1.5 units to each side, so the body is moved by script all the time without
            // reaching the crate, whose near side is at 2.5.
            Node.LocalPosition = new(MathF.Sin(t * 3) * 1.5f, 0, 0);
        }
    }
}
