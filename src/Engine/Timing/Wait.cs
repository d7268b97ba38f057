namespace Velmo.Engine;

/// <summary>
/// What a step of a sequence waits for. A wait is a description and can be built once and reused by every step
/// that waits that long; each use counts from the moment it is yielded.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resumes in the next frame.</summary>
    public static readonly Wait NextFrame = new FrameWait();

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits seconds of scaled time: a pause holds it, slow motion stretches it.</summary>
    public static Wait Seconds(float seconds) => Timed(seconds, scaled: true);

    /// <summary>Waits seconds of real time, which runs on while the game is paused.</summary>
    public static Wait Realtime(float seconds) => Timed(seconds, scaled: false);

    // The story's beats fall on half seconds: those waits are made once for the run, so a script drawing a pause
    // or starting a beat in the middle of a scene leaves nothing for the collector.
    const int Beats = 121;
    static readonly TimeWait[] ScaledBeats = [.. Enumerable.Range(0, Beats).Select(n => new TimeWait(n * 0.5f, scaled: true))];
    static readonly TimeWait[] RealBeats = [.. Enumerable.Range(0, Beats).Select(n => new TimeWait(n * 0.5f, scaled: false))];

    static Wait Timed(float seconds, bool scaled)
    {
        var beat = seconds * 2;
        if (beat >= 0 && beat < Beats && beat == MathF.Floor(beat)) return (scaled ? ScaledBeats : RealBeats)[(int)beat];
        return new TimeWait(seconds, scaled);
    }

    /// <summary>Polls a condition each frame. One that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new PollWait(condition);

    /// <summary>Polls each frame while the condition holds.</summary>
    public static Wait While(Func<bool> condition) => new PollWait(() => !condition());
}

sealed class FrameWait : Wait;

sealed class EndOfFrameWait : Wait;

sealed class TimeWait(float seconds, bool scaled) : Wait
{
    public float Duration { get; } = seconds;
    public bool Scaled { get; } = scaled;
    public override string ToString() => $"{Duration} s{(Scaled ? "" : " real")}";
}

sealed class PollWait(Func<bool> condition) : Wait
{
    public bool Holds() => condition();
}
