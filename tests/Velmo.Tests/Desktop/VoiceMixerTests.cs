/*
 * Checks how VoiceMixer ramps, loops and ends its voices by feeding it clips of one steady level,
 * so each output sample equals the gain applied. Follow names the wanted voices and brings a
 * source for each new id; Mix then renders interleaved stereo that the asserts read. A change
 * asked for in Follow shows only in the next Mix, by whose end a finished voice has left Count and
 * been disposed.
 */
using Velmo.Desktop;

namespace Velmo.Tests.Desktop;

public class VoiceMixerTests
{
    /// <summary>A clip of a steady level, so the mix shows the gain alone.</summary>
    sealed class Steady(int frames, float level = 1f) : ISampleSource
    {
        int at;
        public bool Disposed;

        public int Read(Span<float> stereo)
        {
            // Counts frames, not floats. A 30-frame clip asked for 100 gives 30, then 0.
            var n = Math.Min(stereo.Length / 2, frames - at);
            stereo[..(n * 2)].Fill(level);
            at += n;
            return n;
        }

        /// <summary>
        /// Only this moves the position back, so a loop depends on it to start again.
        /// </summary>
        public void Seek(double seconds) => at = (int)(seconds * MixFormat.Rate);
        public void Dispose() => Disposed = true;
    }

    static float[] Mix(VoiceMixer mixer, int frames = 100)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void Volume_changes_glide_across_a_buffer_and_a_dropped_voice_fades_out()
    {
        var mixer = new VoiceMixer();
        var clip = new Steady(100_000);
        mixer.Follow([new VoiceTarget(1, 1f, false)], [(1, clip)]);

        var rise = Mix(mixer);
        Assert.Equal(0.01f, rise[0], 4); // a new voice rises from silence, never jumps in
        Assert.Equal(1f, rise[^1], 4);
        // A rise from 0 to 1 over 100 frames takes steps of 0.01; the rest of the bound is room
        // for rounding.
        AssertSmooth(rise, 0.0101f);
        Assert.All(Mix(mixer), s => Assert.Equal(1f, s));

        mixer.Follow([new VoiceTarget(1, 0.5f, false)], []);
        var fall = Mix(mixer);
        AssertSmooth(fall, 0.0051f);
        Assert.Equal(0.5f, fall[^1], 4);

        mixer.Follow([], []);
        var gone = Mix(mixer);
        AssertSmooth(gone, 0.0051f);
        Assert.Equal(0f, gone[^1], 4);
        Assert.Equal(0, mixer.Count);
        Assert.True(clip.Disposed);
    }

    [Fact]
    public void Following_and_mixing_steady_voices_allocates_nothing()
    {
        var mixer = new VoiceMixer();
        VoiceTarget[] targets = [new(1, 1f, true), new(2, 0.5f, true)];
        (long, ISampleSource)[] none = [];
        mixer.Follow(targets, [(1, new Steady(1_000_000)), (2, new Steady(1_000_000))]);
        var buffer = new float[200];
        // One round before the count starts keeps first-use allocations out of the measured loop.
        mixer.Mix(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            mixer.Follow(targets, none);
            mixer.Mix(buffer);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_looping_voice_goes_round_and_a_one_shot_ends_with_its_samples()
    {
        var mixer = new VoiceMixer();
        var loop = new Steady(30);
        var once = new Steady(30);
        mixer.Follow([new VoiceTarget(1, 1f, true), new VoiceTarget(2, 1f, false)], [(1, loop), (2, once)]);
        Mix(mixer);
        // A buffer of 100 frames outlasts both clips: the loop needs 30 + 30 + 30 + 10.
        Assert.Equal(1, mixer.Count);
        Assert.True(once.Disposed);
        Assert.All(Mix(mixer), s => Assert.Equal(1f, s));
    }

    static void AssertSmooth(float[] stereo, float largestStep)
    {
        // Left and right alternate, so the previous sample of the same channel lies two back.
        for (var i = 2; i < stereo.Length; i++)
            Assert.True(Math.Abs(stereo[i] - stereo[i - 2]) <= largestStep, $"a step of {stereo[i] - stereo[i - 2]} at sample {i}");
    }
}
