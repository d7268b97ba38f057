using System.Numerics;
using Velmo.Engine;

namespace Velmo.Rehearsal;

/// <summary>
/// Pointer events laid out in time, fed to the game one frame at a time as a hand would make them: a tap is a press
/// and, a frame later, a release; a drag moves in steps between them.
/// </summary>
public sealed class Hands(World world)
{
    readonly Queue<(double At, PointerEvent Event)> queue = new();
    double clock;

    public bool Busy => queue.Count > 0;

    /// <summary>Feeds every event that is due by now; call once before each frame.</summary>
    public void Feed(double now)
    {
        clock = now;
        while (queue.TryPeek(out var next) && next.At <= now)
        {
            world.Pointer.Feed(queue.Dequeue().Event);
        }
    }

    double Last => queue.Count > 0 ? queue.Last().At : clock;

    public void Tap(Vector2 at, double after = 0)
    {
        var t = Last + after;
        queue.Enqueue((t, new PointerEvent(PointerEventKind.Down, at)));
        queue.Enqueue((t + 0.02, new PointerEvent(PointerEventKind.Up, at)));
    }

    public void DoubleTap(Vector2 at)
    {
        Tap(at);
        Tap(at, 0.12);
    }

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        var t = Last;
        queue.Enqueue((t, new PointerEvent(PointerEventKind.Down, from)));
        const int steps = 8;
        for (var i = 1; i <= steps; i++)
            queue.Enqueue((t + seconds * i / steps, new PointerEvent(PointerEventKind.Move, Vector2.Lerp(from, to, i / (float)steps))));
        queue.Enqueue((t + seconds + 0.02, new PointerEvent(PointerEventKind.Up, to)));
    }

    /// <summary>Nothing for a while: the next gesture waits.</summary>
    public void Pause(double seconds) => queue.Enqueue((Last + seconds, new PointerEvent(PointerEventKind.Move, world.Pointer.Position)));
}
