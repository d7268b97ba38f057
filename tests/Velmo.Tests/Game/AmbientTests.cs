/*
 * Tests the small handlers that bring a scene to life: a passer-by walking between two markers,
 * clip cues passed to a scene script, birds flying off and a follower sent away. Each test builds
 * its own stage, keeps the handler created in the callback, and advances simulated time until the
 * effect can be seen. Walker serves the three passer-by tests, which differ in whether the walk
 * repeats and how long it pauses. Flat and Near let the bird test compare positions in the plane
 * with a tolerance.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public class AmbientTests
{
    /// <summary>
    /// The man starts on the left marker with startLeft set, so the first crossing goes right. The
    /// same wait is used at both ends, so a test need not care which end the pause belongs to.
    /// </summary>
    static (Stage, Handler_Movement) Walker(bool repeat, float wait)
    {
        Handler_Movement walker = null!;
        var stage = new Stage(more: s =>
        {
            var man = Stage.Actor(s, "passer-by", -6).Node;
            walker = s.Add("walk").Add(new Handler_Movement
            {
                trans = man,
                posLeft = Stage.Marker(s, "left", -6),
                posRight = Stage.Marker(s, "right", 6),
                anim = man.Get<Velmo.Engine.Animation.Animator>(),
                animClip = Player.genericWalk,
                speed = 6,
                startLeft = true,
                repeat = repeat,
                waitTime1 = wait,
                waitTime2 = wait,
            });
        });
        return (stage, walker);
    }

    [Fact]
    public void A_passer_by_who_does_not_repeat_crosses_once_and_the_handler_goes()
    {
        var (stage, walker) = Walker(repeat: false, wait: 0);
        Assert.False(walker.trans.FacesLeft());
        Assert.Equal(Player.genericWalk, walker.anim!.CurrentState);
        // The markers are 12 units apart and the speed is 6, so a crossing takes about two seconds
        // and fits the limit of 3.
        stage.RunUntil(() => !walker.Node.ActiveSelf, 3);
        Assert.Equal(6f, walker.trans.Position.X);
    }

    [Fact]
    public void Without_a_pause_the_passer_by_turns_back_at_once_from_where_it_vanished()
    {
        var (stage, walker) = Walker(repeat: true, wait: 0);
        // The startLeft flag flips when a crossing ends, which makes it the signal for arrival:
        // false after reaching the right marker, true again after the way back.
        stage.RunUntil(() => !walker.startLeft, 3);
        stage.Step();
        Assert.True(walker.trans.ActiveSelf);
        Assert.True(walker.trans.FacesLeft());
        Assert.True(walker.move);
        stage.RunUntil(() => walker.startLeft, 3);
        Assert.Equal(-6f, walker.trans.Position.X);
    }

    [Fact]
    public void A_pause_between_crossings_keeps_the_walker_out_of_sight()
    {
        var (stage, walker) = Walker(repeat: true, wait: 1.5f);
        stage.RunUntil(() => !walker.startLeft, 3);
        // 1.4 seconds fall just short of the 1.5 second wait, and the further 0.2 take it past, so
        // the two checks pin down when the walker reappears.
        stage.Run(1.4);
        Assert.False(walker.trans.ActiveSelf);
        stage.Run(0.2);
        Assert.True(walker.trans.ActiveSelf);
    }

    [Fact]
    public void A_cue_from_a_clip_reaches_the_scene_script_only_through_a_receiver()
    {
        Handler_AnimatorEvent events = null!;
        var stage = new Stage(more: s => events = s.Add("hana").Add(new Handler_AnimatorEvent()));
        events.TriggerEvent(0); // no receiver in this scene: nothing happens

        var fired = new List<int>();
        var receiver = stage.Scene.Add("receiver").Add(new Handler_AnimatorEventReceiver { eventCallBack = [new(), new()] });
        stage.Step();
        receiver.eventCallBack[1].AddListener(() => fired.Add(1));
        // The argument is the index into eventCallBack, so the listener on the second entry runs
        // and the empty first entry plays no part.
        events.TriggerEvent(1);
        Assert.Equal([1], fired);
    }

    [Fact]
    public void Startled_sparrows_show_themselves_fly_off_along_their_headings_and_are_gone_in_five_seconds()
    {
        Handler_BirdsFlyAway flock = null!;
        var stage = new Stage(more: s =>
        {
            var node = s.Add("sparrows");
            var birds = Enumerable.Range(0, 2).Select(i =>
            {
                var bird = node.Add(new Node($"sparrow{i}") { LocalRotation = 90 * i });
                bird.SetActive(false);
                return bird;
            }).ToList();
            // Entry i of each speed list belongs to bird i and is measured along that bird's own
            // axes. Bird 1 has speed (2, 0) and a rotation of 90 degrees, so after one second it
            // is at about (0, 2).
            flock = node.Add(new Handler_BirdsFlyAway { birdTrans = birds, speedX = [2, 2], speedY = [1, 0] });
        });
        flock.FlyAway();
        Assert.All(flock.birdTrans, b => Assert.True(b.ActiveSelf));
        stage.Run(1);
        Assert.Equal(new Vector2(2, 1), Flat(flock.birdTrans[0].Position), new Near());
        Assert.Equal(new Vector2(0, 2), Flat(flock.birdTrans[1].Position), new Near()); // turned a quarter: its x is up
        // Together with the first second this makes 5.05, just past the five seconds after which
        // the flock is switched off.
        stage.Run(4.05);
        Assert.False(flock.Node.ActiveSelf);
    }

    [Fact]
    public void A_follower_sent_off_walks_out_by_its_edge_and_is_switched_off()
    {
        Handler_NPC dog = null!;
        var stage = new Stage(more: s =>
        {
            dog = Stage.Actor(s, "momo", 2, -1.6f);
            s.Add("followers").Add(new Handler_MaxFollows { maxes = [new() { max = dog, anim = Player_Variant.dogRun, speed = 30 }] });
        });
        // The static maxFollows is reached here without a frame having run, so it has to be set
        // while the stage is built.
        Handler_MaxFollows.maxFollows!.Leave(left: true);
        Assert.Equal(Player_Variant.dogRun, dog.anim.CurrentState);
        stage.RunUntil(() => !dog.Node.ActiveSelf, 5);
        Assert.Equal(-50f, dog.trans.Position.X);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Positions summed over frames miss the round numbers slightly, hence the distance of 0.05.
    /// Vectors that count as equal must share a hash code, and a constant is the simple way to keep
    /// that rule with a tolerance.
    /// </summary>
    sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
