namespace Velmo.Desktop;

/// <summary>What the game wants of one voice now: how loud, and whether it goes round again at its end.</summary>
readonly record struct VoiceTarget(long Id, float Volume, bool Loop);

/// <summary>
/// Adds the voices together, a buffer at a time, on the sound thread. Volume changes glide across a buffer and a
/// voice the game no longer lists fades out over one, so no change is heard as a click.
/// </summary>
sealed class VoiceMixer
{
    readonly List<(long Id, ISampleSource Source)> arriving = [];
    readonly List<Voice> voices = [];
    readonly object planLock = new();
    // The game's latest list, and the sound thread's copy of it: both kept, so that following a frame allocates nothing.
    readonly List<VoiceTarget> plan = [];
    readonly List<VoiceTarget> applying = [];
    bool planChanged;
    float[] scratch = [];

    sealed class Voice(long id, ISampleSource source)
    {
        public readonly long Id = id;
        public readonly ISampleSource Source = source;
        public float Gain;
        public float Target;
        public bool Loop;
        public bool Leaving;
        public bool Finished;
    }

    /// <summary>The voices now playing; for tests.</summary>
    public int Count => voices.Count;

    /// <summary>
    /// The voices the game lists this frame, with those that have just started, already placed at their positions.
    /// From the game's thread. Both travel together, so a new voice never meets an older list that lacks it.
    /// </summary>
    public void Follow(IReadOnlyList<VoiceTarget> targets, IEnumerable<(long Id, ISampleSource Source)> started)
    {
        lock (planLock)
        {
            arriving.AddRange(started);
            plan.Clear();
            for (var i = 0; i < targets.Count; i++) plan.Add(targets[i]);
            planChanged = true;
        }
    }

    /// <summary>Fills the buffer with the next stretch of the mix, interleaved stereo.</summary>
    public void Mix(Span<float> output)
    {
        ApplyPlan();
        output.Clear();
        var frames = output.Length / 2;
        if (scratch.Length < output.Length) scratch = new float[output.Length];
        foreach (var voice in voices)
        {
            var samples = scratch.AsSpan(0, output.Length);
            var read = Fill(voice, samples);
            var step = (voice.Target - voice.Gain) / frames;
            var gain = voice.Gain;
            for (var f = 0; f < read; f++)
            {
                gain += step;
                output[2 * f] += samples[2 * f] * gain;
                output[2 * f + 1] += samples[2 * f + 1] * gain;
            }
            voice.Gain = voice.Target;
            if (read < frames) voice.Finished = true;
        }
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Finished || (v.Leaving && v.Gain == 0))
            {
                v.Source.Dispose();
                voices.RemoveAt(i);
            }
        }
    }

    static int Fill(Voice voice, Span<float> samples)
    {
        var frames = samples.Length / 2;
        var read = voice.Source.Read(samples);
        while (read < frames && voice.Loop)
        {
            voice.Source.Seek(0);
            var more = voice.Source.Read(samples[(read * 2)..]);
            if (more == 0) break;
            read += more;
        }
        return read;
    }

    void ApplyPlan()
    {
        lock (planLock)
        {
            if (!planChanged) return;
            foreach (var (id, source) in arriving) voices.Add(new Voice(id, source));
            arriving.Clear();
            applying.Clear();
            applying.AddRange(plan);
            planChanged = false;
        }
        foreach (var voice in voices)
        {
            var i = IndexOf(voice.Id);
            if (i < 0)
            {
                voice.Leaving = true;
                voice.Target = 0;
                continue;
            }
            voice.Target = applying[i].Volume;
            voice.Loop = applying[i].Loop;
        }
    }

    int IndexOf(long id)
    {
        for (var i = 0; i < applying.Count; i++)
            if (applying[i].Id == id) return i;
        return -1;
    }

    /// <summary>Lets go of every voice, when the sound output closes.</summary>
    public void Clear()
    {
        lock (planLock)
        {
            foreach (var (_, source) in arriving) source.Dispose();
            arriving.Clear();
        }
        foreach (var v in voices) v.Source.Dispose();
        voices.Clear();
    }
}
