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
    public static Wait Seconds(float seconds) => new TimeWait(seconds, scaled: true);

    /// <summary>Waits seconds of real time, which runs on while the game is paused.</summary>
    public static Wait Realtime(float seconds) => new TimeWait(seconds, scaled: false);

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
