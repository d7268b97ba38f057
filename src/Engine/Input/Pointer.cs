using System.Numerics;

namespace Velmo.Engine;

public enum PointerEventKind { Down, Move, Up }

/// <summary>A pointer event from the host, in view pixels: the 1920 × 1080 view, y down, letterbox removed.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);

/// <summary>
/// The mouse or a finger, as scripts read it. Events queue between frames and are applied at the next frame, so a
/// press and release that both fall within one frame still count as a press this frame.
/// </summary>
public sealed class Pointer
{
    /// <summary>The size of the view that pointer and canvas coordinates are measured in.</summary>
    public static readonly Vector2 ViewSize = new(1920, 1080);

    readonly Queue<PointerEvent> queued = new();
    readonly List<PointerEvent> thisFrame = [];

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>This frame's events in order, for the canvas and hotspot dispatch.</summary>
    public IReadOnlyList<PointerEvent> Events => thisFrame;

    /// <summary>Queues an event from the host; it is applied at the start of the next frame.</summary>
    public void Feed(PointerEvent e) => queued.Enqueue(e);

    internal void BeginFrame()
    {
        thisFrame.Clear();
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        while (queued.Count > 0)
        {
            var e = queued.Dequeue();
            thisFrame.Add(e);
            Position = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down: IsDown = true; PressedThisFrame = true; break;
                case PointerEventKind.Up: IsDown = false; ReleasedThisFrame = true; break;
            }
        }
    }
}
