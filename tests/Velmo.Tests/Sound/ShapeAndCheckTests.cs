using Velmo.SoundTool;

namespace Velmo.Tests.Sound;

public class ShapeAndCheckTests
{
    private const int Rate = 44100;

    private static float[] Sine(int frames, double freq, double amp = 0.3) =>
        Enumerable.Range(0, frames).Select(i => (float)(amp * Math.Sin(2 * Math.PI * freq * i / Rate))).ToArray();

    /// <summary>Dark noise, like wind: a hard cut in it is a step far larger than its usual ones.</summary>
    private static float[] Noise(int frames, int seed)
    {
        var rng = new Random(seed);
        var lp = 0.0;
        return Enumerable.Range(0, frames).Select(_ => (float)(lp = 0.995 * lp + 0.01 * (rng.NextDouble() * 2 - 1))).ToArray();
    }

    [Fact]
    public void Seam_passes_a_continuous_wrap_and_fails_a_cut()
    {
        // 441 Hz fits exactly 441 cycles into a second: the wrap is seamless.
        var whole = Sine(Rate, 441);
        Assert.True(Check.SeamOk(Check.MeasureSeam([whole, whole], Rate), steadyLevel: true));

        // Cut a quarter of a cycle short: the end jumps back to zero.
        var cut = Sine(Rate - 25, 441);
        var s = Check.MeasureSeam([cut, cut], Rate);
        Assert.False(Check.SeamOk(s, steadyLevel: true));
        Assert.True(s.JumpRatio > 4);

        // A loop that is continuous but whose level falls away before the seam is only a fault in an ambience.
        var fading = whole.Select((v, i) => i > Rate - Rate / 3 ? v * 0.05f : v).ToArray();
        var tail = Sine(Rate, 441).Select(v => v * 0.05f).ToArray();
        Array.Copy(tail, Rate - Rate / 3, fading, Rate - Rate / 3, Rate / 3);
        Assert.False(Check.SeamOk(Check.MeasureSeam([fading], Rate), steadyLevel: true));
    }

    [Fact]
    public void Cuts_find_a_hum_stopped_dead_or_switched_on_but_not_a_knock_starting_nor_a_ring_dying_away()
    {
        // A low hum that rings on, then stops half a second in at the crest of a cycle, over a quiet bed of noise.
        var bed = Noise(Rate, 3).Select(v => v * 0.05f).ToArray();
        var hum = Sine(Rate, 98, 0.4).Select((v, i) => i < Rate / 2 + 110 ? v * (float)Math.Exp(-i / (2.0 * Rate)) : 0f).ToArray();
        var stopped = bed.Zip(hum, (a, b) => a + b).ToArray();
        var found = Check.Cuts([stopped, stopped], Rate);
        Assert.Single(found);
        Assert.Equal(0.5, found[0], 2);
        // The same hum switched on at its crest a quarter second in clicks as well.
        var started = (float[])bed.Clone();
        for (var i = Rate / 4 + 110; i < Rate; i++) started[i] += (float)(0.4 * Math.Sin(2 * Math.PI * 98 * i / Rate));
        Assert.Equal(0.25, Assert.Single(Check.Cuts([started], Rate)), 2);

        // Knocks of noise that start sharply and die away on their own are what effects are made of, and so is a
        // ring fading to nothing.
        var rng = new Random(5);
        var knocks = new float[Rate];
        foreach (var at in new[] { Rate / 10, Rate / 2 })
            for (var k = 0; k < Rate / 4; k++)
                knocks[at + k] += (float)(0.6 * Math.Exp(-k / 400.0) * (rng.NextDouble() * 2 - 1));
        var ring = Sine(Rate, 98, 0.4).Select((v, i) => v * (float)Math.Exp(-i / (0.05 * Rate))).ToArray();
        Assert.Empty(Check.Cuts([knocks, bed.Zip(ring, (a, b) => a + b).ToArray()], Rate));
    }

    [Fact]
    public void Fold_lays_the_ringing_past_the_end_over_the_start()
    {
        // A note that starts just before the loop point and rings on past it.
        var loop = Rate;
        var take = new float[loop + Rate / 2];
        var note = Sine(take.Length, 441).Select((v, i) => (float)(v * Math.Exp(-i / (0.2 * Rate)))).ToArray();
        var onset = loop - Rate / 10;
        for (var i = onset; i < take.Length; i++) take[i] = note[i - onset];

        var folded = Shape.Fold(new Audio([take], Rate), 1.0);

        Assert.Equal(loop, folded.Frames);
        Assert.Equal(take[loop + 100], folded.Ch[0][100], 6);
        Assert.Equal(take[loop - 1], folded.Ch[0][loop - 1], 6);
        Assert.True(Check.SeamOk(Check.MeasureSeam(folded.Ch, Rate), steadyLevel: false));
        // Without the fold the note would stop dead at the seam.
        Assert.False(Check.SeamOk(Check.MeasureSeam([take[..loop]], Rate), steadyLevel: false));
    }

    [Fact]
    public void CrossLoop_makes_a_seamless_loop_from_a_longer_take_of_noise()
    {
        var take = Noise(Rate * 3, 7);
        var looped = Shape.CrossLoop(new Audio([take, Noise(Rate * 3, 8)], Rate), 2.0, 0.5);

        Assert.Equal(2 * Rate, looped.Frames);
        Assert.True(Check.SeamOk(Check.MeasureSeam(looped.Ch, Rate), steadyLevel: true));
        Assert.False(Check.SeamOk(Check.MeasureSeam([take[..(2 * Rate)]], Rate), steadyLevel: true));
    }

    [Fact]
    public void Fit_meets_the_level_under_the_ceiling_even_for_sharp_clicks()
    {
        // Knocks, each with a sharp spike at its start: raised to the level, the spikes would pass the ceiling.
        var knocks = new float[Rate];
        for (var i = 0; i < Rate - Rate / 4; i += Rate / 4)
        {
            for (var k = 0; k < Rate / 4; k++) knocks[i + k] = (float)(0.05 * Math.Exp(-k / 2000.0) * Math.Sin(2 * Math.PI * 180 * k / Rate));
            for (var k = 0; k < 30; k++) knocks[i + k] += (float)(0.4 * (k % 2 == 0 ? 1 : -1) * (1 - k / 30.0));
        }
        var shot = Shape.Fit(new Audio([knocks], Rate), -17, loop: false);
        Assert.InRange(Check.Loudness(shot.Ch, Rate, loop: false), -17.1, -16.9);
        Assert.True(shot.Ch[0].Max(Math.Abs) <= Math.Pow(10, -2.5 / 20) + 1e-6);

        // For a loop the limiter must not leave a gain step at the seam.
        var loud = Sine(Rate, 441, 0.9);
        var fitted = Shape.Fit(new Audio([loud, loud], Rate), -6, loop: true);
        Assert.True(Check.SeamOk(Check.MeasureSeam(fitted.Ch, Rate), steadyLevel: true));
        Assert.True(fitted.Ch[0].Max(Math.Abs) <= Math.Pow(10, -2.5 / 20) + 1e-6);
    }

    [Fact]
    public void Loudness_weighs_a_hiss_above_a_hum_of_the_same_power()
    {
        // Tones of one power: a low hum, the middle of the voice, a bright hiss. The ear hears them rising.
        var loudness = new[] { 50.0, 1000, 4000 }.Select(f => Check.Loudness([Sine(Rate, f, 0.3)], Rate, loop: true)).ToArray();
        var plain = Check.Db(0.3 / Math.Sqrt(2));
        Assert.InRange(plain - loudness[0], 3, 5);
        Assert.InRange(loudness[1] - plain, 0, 1.5);
        Assert.InRange(loudness[2] - plain, 3, 4.5);
    }

    [Fact]
    public void TrimShot_leaves_no_lead_silence_and_fades_the_end()
    {
        var x = new float[Rate];
        var tone = Sine(Rate / 4, 441, 0.5);
        Array.Copy(tone, 0, x, Rate / 5, tone.Length);
        var trimmed = Shape.TrimShot(new Audio([x], Rate));

        Assert.InRange(Check.LeadMs(trimmed.Ch, Rate), 0, 1.5);
        Assert.InRange(trimmed.Frames, tone.Length, tone.Length + Rate / 20);
        Assert.Equal(0, trimmed.Ch[0][^1], 3);
    }

    [Fact]
    public void Faults_and_index_follow_the_rules_of_each_kind()
    {
        Measure M(string key, double seconds, double peak, double loud, double lead = 0, int ch = 2, double[]? cuts = null) =>
            new(key, key.Split('/')[0], Check.IsLoop(key.Split('/')[0]), ch, Rate, (long)(seconds * Rate), peak, loud, lead,
                Check.IsLoop(key.Split('/')[0]) ? new Seam(0.001, 1, 1, 0, 0) : null, 1000, cuts ?? []);

        Assert.Empty(Check.Faults(M("music/inn", 65.4545, -3, -20), -20));
        Assert.Contains("short", Check.Faults(M("music/inn", 42, -3, -20), -20));
        Assert.Contains("peak", Check.Faults(M("sfx/coins", 1, -0.9, -17), -17));
        Assert.Contains("level", Check.Faults(M("sfx/coins", 1, -3, -19.5), -17));
        Assert.Contains("lead silence", Check.Faults(M("ui/tap", 0.2, -3, -21, lead: 12), -21));
        Assert.Contains("not stereo", Check.Faults(M("ambience/rain", 30, -6, -25, ch: 1), -25));
        Assert.Contains("silent", Check.Faults(M("ui/tap", 0.2, -60, -70), -70));
        Assert.Contains("cut at 0.60 s", Check.Faults(M("sfx/pole-fall", 0.7, -3, -17, cuts: [0.6]), -17));

        // A step on matting is meant to sit well under one on paving: held to its own mark, not the kind's, and the
        // kind's mark is not dragged down by it.
        var steps = new[] { M("sfx/step-stone-1", 0.3, -3, -17), M("sfx/step-tatami-1", 0.3, -9, -17 + Levels.Offset("sfx/step-tatami-1")), M("sfx/coins", 1, -3, -17) };
        Assert.True(Levels.Offset("sfx/step-tatami-1") <= -6);
        Assert.Equal(-17, Check.KindMedians(steps)["sfx"], 6);
        Assert.All(steps, m => Assert.Empty(Check.Faults(m, -17)));
        Assert.Contains("level", Check.Faults(M("sfx/step-tatami-2", 0.3, -3, -17), -17));

        var index = Check.Index([M("ui/tap", 0.08, -3, -21), M("music/inn", 65.4545, -3, -20), M("music/farewell", 80, -3, -20)]);
        var keys = index.Split('\n').Where(l => l.Length > 0 && !l.StartsWith(' ') && !l.StartsWith('#')).ToArray();
        Assert.Equal(["music/farewell:", "music/inn:", "ui/tap:"], keys);
        Assert.Contains("music/inn:\n  seconds: 65.454\n  loop: true\n  kind: music\n", index);
        Assert.Contains("ui/tap:\n  seconds: 0.080\n  loop: false\n  kind: ui\n", index);
    }
}
