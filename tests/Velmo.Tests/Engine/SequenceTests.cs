/*
 * Checks how RunSequence carries a method that yields Wait values, named by a string, through the
 * frames of a world. Make loads one Script, a test starts its sequences, and Frames or world.Step
 * moves time on. Each sequence appends to Script.Log, so the list shows how far it has come, while
 * Flag is set by the test or the script to let a Wait.Until pass.
 */
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class SequenceTests
{
    sealed class Script : Behaviour
    {
        public readonly List<string> Log = [];
        public bool Flag;
        readonly Wait half = Wait.Seconds(0.5f);

        public IEnumerable<Wait> Beats()
        {
            Log.Add("first");
            yield return half;
            Log.Add("second");
            yield return Wait.Until(() => Flag);
            Log.Add("third");
        }

        public IEnumerable<Wait> HoldsAlready()
        {
            Log.Add("before");
            // Set before the yield, so the poll holds at its first check and "after" is logged
            // within the RunSequence call.
            Flag = true;
            yield return Wait.Until(() => Flag);
            Log.Add("after");
            yield return Wait.NextFrame;
            Log.Add("next frame");
        }

        public IEnumerable<Wait> Looping(int tag)
        {
            // Has no end of its own; tag tells two runs of the same method apart in the log.
            while (true)
            {
                Log.Add($"loop {tag}");
                yield return Wait.NextFrame;
            }
        }

        public IEnumerable<Wait> StopsItself()
        {
            Log.Add("stopping");
            // The stop comes while this method is running, so it still reaches the yield below; it
            // is just not resumed after it.
            StopSequence(nameof(StopsItself));
            yield return Wait.NextFrame;
            Log.Add("never");
        }

        public IEnumerable<Wait> RealTime()
        {
            yield return Wait.Realtime(1f);
            Log.Add("real");
        }
    }

    /// <summary>
    /// LoadSingleNow makes the node findable at once, so a test starts with no frame stepped.
    /// </summary>
    static (World, Script) Make()
    {
        var world = new World(scenes: new SceneCatalog().Add("s", s => s.Add("n").Add(new Script())));
        world.Scenes.LoadSingleNow("s");
        return (world, world.Scenes.Find("n")!.Get<Script>()!);
    }

    static void Frames(World w, int n, double dt = 1 / 60.0)
    {
        for (var i = 0; i < n; i++) w.Step(dt);
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_waits_count_scaled_time()
    {
        var (world, s) = Make();
        s.RunSequence(nameof(Script.Beats));
        Assert.Equal(["first"], s.Log);

        // 29 frames of 1/60 s make about 0.483 s, short of the half second; the thirtieth reaches
        // it.
        Frames(world, 29);
        Assert.Equal(["first"], s.Log);
        Frames(world, 1);
        Assert.Equal(["first", "second"], s.Log);

        world.Clock.TimeScale = 0;
        s.Flag = true; // polls go on at time scale 0
        Frames(world, 1);
        Assert.Equal(["first", "second", "third"], s.Log);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Half_a_second_lasts_the_same_at_any_frame_rate(int fps)
    {
        var (world, s) = Make();
        s.RunSequence(nameof(Script.Beats));
        var frames = 0;
        while (s.Log.Count < 2) { world.Step(1.0 / fps); frames++; }
        // Half a second is 15, 30 or 72 frames here, and a tolerance below one frame lets only
        // that exact count pass.
        Assert.Equal(fps / 2.0, frames, 0.51);
    }

    [Fact]
    public void A_paused_game_holds_scaled_waits_but_not_real_ones()
    {
        var (world, s) = Make();
        world.Clock.TimeScale = 0;
        s.RunSequence(nameof(Script.Beats));
        s.RunSequence(nameof(Script.RealTime));
        // Two seconds of steps, enough for the one-second real wait, while the scaled half second
        // gains nothing at time scale 0.
        Frames(world, 120);
        Assert.Equal(["first", "real"], s.Log);
    }

    [Fact]
    public void A_poll_that_already_holds_costs_no_frame()
    {
        var (world, s) = Make();
        s.RunSequence(nameof(Script.HoldsAlready));
        Assert.Equal(["before", "after"], s.Log);
        Frames(world, 1);
        Assert.Equal(["before", "after", "next frame"], s.Log);
    }

    [Fact]
    public void Stopping_by_name_ends_every_namesake_the_caller_included_and_nothing_else()
    {
        var (world, s) = Make();
        s.RunSequence(nameof(Script.Looping), 1);
        s.RunSequence(nameof(Script.Looping), 2);
        s.RunSequence(nameof(Script.Beats));
        s.StopSequence(nameof(Script.Looping));
        Frames(world, 40);
        // Each loop logged only the step run inside its start call. Beats passes its wait at frame
        // 30 of 40, then stays at the poll because Flag is false.
        Assert.Equal(["loop 1", "loop 2", "first", "second"], s.Log);

        s.Log.Clear();
        s.RunSequence(nameof(Script.StopsItself));
        Frames(world, 3);
        Assert.Equal(["stopping"], s.Log);
    }

    [Fact]
    public void A_sequence_started_during_a_frame_waits_until_the_next_one()
    {
        var (world, s) = Make();
        world.Step(0.016);
        s.RunSequence(nameof(Script.Looping), 7);
        Assert.Single(s.Log);
        world.Step(0.016);
        Assert.Equal(2, s.Log.Count);
    }

    [Fact]
    public void Unknown_sequences_are_reported_by_name()
    {
        var (_, s) = Make();
        // The name is looked up in the call itself, so the failure needs no frame to show.
        var e = Assert.Throws<InvalidOperationException>(() => s.RunSequence("Missing"));
        Assert.Contains("Missing", e.Message);
    }
}
