namespace Velmo.Engine;

/// <summary>
/// A channel that plays one clip at a time. Whether it plays follows from the clip's length and the real-time clock,
/// never from a sound device, so the story waits on sounds the same way with speakers, without them and on a
/// hand-cranked clock. Switching the object off stops the channel.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    float volume = 1f;
    // Real time at which the clip's start would have played; meaningful while playing.
    double startedAt;
    // Where a paused clip stands, in seconds.
    double pausedAt;
    State state;

    enum State { Stopped, Playing, Paused }

    /// <summary>The clip to play; changing it stops the channel, as a new record would be put on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>A number that changes each time the clip is started, so a host tells a replay from a running voice.</summary>
    public long Take { get; private set; }

    double Now => World.Clock.UnscaledTime;

    double Elapsed => state switch
    {
        State.Playing => Now - startedAt,
        State.Paused => pausedAt,
        _ => 0,
    };

    /// <summary>True from <see cref="Play"/> until the clip's end (never, if it loops), a stop or a pause.</summary>
    public bool IsPlaying => state == State.Playing && clip is not null && (Loop || Now - startedAt < clip.Seconds);

    /// <summary>Seconds into the clip; a looping clip wraps. Setting it moves the play position.</summary>
    public float Time
    {
        get
        {
            if (clip is null || state == State.Stopped) return 0f;
            var t = Elapsed;
            return (float)(Loop ? t % clip.Seconds : Math.Min(t, clip.Seconds));
        }
        set
        {
            var t = Math.Max(0, value);
            if (state == State.Paused) pausedAt = t;
            else startedAt = Now - t;
            Take++;
        }
    }

    /// <summary>Plays the clip from its start, also when it was already playing.</summary>
    public void Play()
    {
        if (clip is null) return;
        state = State.Playing;
        startedAt = Now;
        Take++;
    }

    public void Stop() => state = State.Stopped;

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        pausedAt = Elapsed;
        state = State.Paused;
    }

    public void UnPause()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        startedAt = Now - pausedAt;
        Take++;
    }

    protected internal override void OnEnable() => World.System<AudioMixer>().Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        World.System<AudioMixer>().Remove(this);
    }
}
