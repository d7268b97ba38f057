namespace Velmo.Engine.Animation;

/// <summary>
/// One pass through a state: the time since entering it and which of its cues this pass has still to raise. Cues
/// are counted off one by one, never looked up by time window, so none is raised twice or skipped however the
/// frames fall.
/// </summary>
internal sealed class Playback
{
    /// <summary>Starts the pass over in a state; an animator reuses its passes, so a blink costs the collector nothing.</summary>
    public void Begin(AnimationState state, double start, bool finished)
    {
        State = state;
        Time = start;
        Rate = 1;
        Pass = 0;
        var clip = state.Clip;
        var from = start;
        if (clip.Loop)
        {
            Pass = (long)Math.Floor(start / clip.Length);
            from = start - Pass * clip.Length;
        }
        // A one-shot entered at its end is over already: it holds its last pose and raises nothing.
        Cursor = finished ? clip.Cues.Length : FirstCueAtOrAfter(clip.Cues, from);
    }

    public AnimationState State { get; private set; } = null!;
    public Clip Clip => State.Clip;

    /// <summary>Seconds of the animator's time since the state was entered (or since the start it was given).</summary>
    public double Time { get; set; }

    /// <summary>How fast this pass runs against the animator's time: a slower gait is matched to the body's pace.</summary>
    public double Rate { get; set; } = 1;

    public long Pass { get; set; }
    public int Cursor { get; set; }

    public double LocalTime => Clip.LocalTime(Time);

    public float Normalized => Clip.Length > 0 ? (float)(Time / Clip.Length) : 1f;

    public bool Ended => !Clip.Loop && Time >= Clip.Length;

    static int FirstCueAtOrAfter(Cue[] cues, double time)
    {
        var i = 0;
        while (i < cues.Length && cues[i].Time < time) i++;
        return i;
    }
}
