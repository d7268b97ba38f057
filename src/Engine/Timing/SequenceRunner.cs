namespace Velmo.Engine;

/// <summary>
/// Runs every behaviour's step sequences. A sequence's first step runs inside the call that starts it; each later
/// step runs in the first frame whose resume pass finds its wait over. Sequences resume in the order they started.
/// </summary>
public sealed class SequenceRunner
{
    const double Epsilon = 1e-6;

    readonly World world;
    readonly List<Sequence> running = [];
    // Finished sequences, kept for the next to start; with room from the start for more than a scene runs at once.
    readonly Stack<Sequence> spare = new(64);
    bool resuming;

    internal SequenceRunner(World world) => this.world = world;

    /// <summary>How many sequences are running; for tests and the benchmark.</summary>
    public int Count => running.Count(s => !s.IsDone);

    internal void Start(Behaviour owner, string? name, IEnumerable<Wait?> steps)
    {
        var sequence = spare.TryPop(out var kept) ? kept : new Sequence();
        sequence.Begin(owner, name, steps.GetEnumerator());
        running.Add(sequence);
        Advance(sequence);
    }

    /// <summary>Ends every sequence of that name on the behaviour, the caller included.</summary>
    internal void Stop(Behaviour owner, string name)
    {
        foreach (var s in running)
            if (s.Owner == owner && s.Name == name) End(s);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) End(s);
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        foreach (var s in running)
            if (!s.IsDone && s.Owner == owner && s.Name == name) return true;
        return false;
    }

    /// <summary>The resume pass of a frame, after the per-frame updates.</summary>
    internal void Resume()
    {
        var clock = world.Clock;
        resuming = true;
        // Sequences started during this pass have run their first step already; they wait for the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.IsDone || s.WaitFrame == clock.FrameCount) continue;
            switch (s.Current)
            {
                case TimeWait t:
                    s.Elapsed += t.Scaled ? clock.DeltaTime : clock.UnscaledDeltaTime;
                    if (s.Elapsed + Epsilon >= t.Duration) Advance(s);
                    break;
                case PollWait p:
                    if (p.Holds()) Advance(s);
                    break;
                case EndOfFrameWait:
                    break;
                default:
                    Advance(s);
                    break;
            }
        }
        resuming = false;
        Sweep();
    }

    /// <summary>The pass after drawing, for steps that wait for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsDone && s.Current is EndOfFrameWait) Advance(s);
        }
        Sweep();
    }

    void Advance(Sequence s)
    {
        while (true)
        {
            if (s.IsDone) return;
            bool more;
            try
            {
                more = s.Steps.MoveNext();
            }
            catch
            {
                End(s);
                throw;
            }
            if (!more || s.IsDone)
            {
                End(s);
                return;
            }
            var wait = s.Steps.Current;
            if (wait is PollWait poll && poll.Holds()) continue; // a poll that already holds costs no frame
            s.Current = wait;
            s.Elapsed = 0;
            s.WaitFrame = wait is EndOfFrameWait ? -1 : world.Clock.FrameCount;
            return;
        }
    }

    static void End(Sequence s)
    {
        if (s.IsDone) return;
        s.IsDone = true;
        s.Steps.Dispose();
    }

    void Sweep()
    {
        if (resuming) return;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsDone)
            {
                s.Forget();
                spare.Push(s);
            }
            else running[kept++] = s;
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
