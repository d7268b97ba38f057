using System.Diagnostics;
using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal.Bench;

/// <summary>
/// One scene stood in without a window: the most its frames draw (items, and how many times over the view is
/// covered) and what its steady frames cost the game's logic, in time and in bytes allocated, with and without the
/// draw list built.
/// </summary>
public sealed record SceneWeight(string Scene, bool Playable, int Items, double Overdraw, Steady Logic, Steady Drawn);

/// <summary>
/// Steady frames of a scene: how many, their mean time, the bytes they allocated and in how many frames, and how many
/// frames were left out because the story moved on in them.
/// </summary>
public readonly record struct Steady(int Frames, double Milliseconds, long Bytes, int AllocatingFrames, int Eventful);

public static class SceneSurvey
{
    // Past its opening beats a scene waits on the player; those are the frames a player sits through. The first
    // frames drawn also lay out its text and grow the draw list once.
    public const int SettleFrames = 900;
    public const int MeasuredFrames = 600;

    public static SceneWeight Weigh(IContentSource content, string scene)
    {
        using var run = new Rehearsal(content);
        var world = run.World;
        world.MakeCurrent();
        var opened = false;
        world.System<DialogueEvents>().Displayed += _ => opened = true;
        var (line, showing) = (-1, false);
        bool StoryMoved()
        {
            var moved = opened;
            opened = false;
            if (Dialogue.dialogue is { } box && (box.currentLine != line || box.dialogueActive != showing))
            {
                (line, showing) = (box.currentLine, box.dialogueActive);
                moved = true;
            }
            return moved;
        }
        // As in the middle of a playthrough, where the title's lettering read the fonts for the rest of the run.
        foreach (var font in content.List("fonts").Where(f => f.EndsWith(".ttf", StringComparison.Ordinal) || f.EndsWith(".otf", StringComparison.Ordinal)))
            world.System<TextSystem>().MetricsOf(font);
        run.PlayIn(scene);
        world.Scenes.LoadSingleNow(scene);
        world.Drawing = true;
        var (items, overdraw) = (0, 0.0);
        for (var i = 0; i < SettleFrames && !world.Scenes.IsLoadPending; i++)
        {
            world.Step(Rehearsal.FrameSeconds);
            items = Math.Max(items, world.Frame.Items.Count);
            overdraw = Math.Max(overdraw, Overdraw(world.Frame, world.Pictures));
        }
        var playable = world.Scenes.FindComponent<Player>() is not null;
        var drawn = Measure(world, StoryMoved);
        world.Drawing = false;
        return new SceneWeight(scene, playable, items, overdraw, Measure(world, StoryMoved), drawn);
    }

    /// <summary>
    /// Frames until the scene asks to be left, each timed and its allocations counted. A frame that opens a text or
    /// turns or closes its page, and the one after it, where the page is laid out and drawn, are the story moving on
    /// rather than the scene standing, as is the frame that asks to leave: they are counted apart.
    /// </summary>
    static Steady Measure(World world, Func<bool> storyMoved)
    {
        GC.Collect();
        var clock = new Stopwatch();
        long bytes = 0;
        var frames = 0;
        var allocating = 0;
        var eventful = 0;
        var settling = 0;
        for (; frames + eventful < MeasuredFrames && !world.Scenes.IsLoadPending;)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            world.Step(Rehearsal.FrameSeconds);
            clock.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The frame that asks for the next scene is the scene ending, not standing.
            if (world.Scenes.IsLoadPending) settling = 1;
            if (storyMoved()) settling = 2;
            if (settling > 0)
            {
                settling--;
                eventful++;
                continue;
            }
            frames++;
            bytes += allocated;
            if (allocated > 0) allocating++;
        }
        return new Steady(frames, frames == 0 ? 0 : clock.Elapsed.TotalMilliseconds / frames, bytes, allocating, eventful);
    }

    /// <summary>The view's area covered by every item and the background, in views: 1 is each pixel painted once.</summary>
    public static double Overdraw(DrawList frame, PictureSidecars pictures)
    {
        var view = new RectangleF(0, 0, Pointer.ViewSize.X, Pointer.ViewSize.Y);
        double covered = view.Width * view.Height;
        foreach (var item in frame.Items)
        {
            var local = item.Kind switch
            {
                // A group's layer is laid over the frame once more, over the rectangle its items cover.
                DrawKind.Rectangle or DrawKind.Group => item.Source,
                DrawKind.Picture when item.Source.IsEmpty => pictures.Get(PictureName(item.Picture)).Source,
                DrawKind.Picture => item.Source with { X = 0, Y = 0 },
                _ => RectangleF.Empty,
            };
            if (local.IsEmpty) continue;
            var m = item.Transform == default ? Matrix3x2.Identity : item.Transform;
            covered += Area(Bounds(local, m), item.Clip.IsEmpty ? view : item.Clip);
        }
        return covered / (view.Width * view.Height);
    }

    static string PictureName(string path) =>
        Path.ChangeExtension(path.StartsWith("pictures/", StringComparison.Ordinal) ? path["pictures/".Length..] : path, null);

    static RectangleF Bounds(RectangleF r, Matrix3x2 m)
    {
        Span<Vector2> corners = [new(r.X, r.Y), new(r.Right, r.Y), new(r.X, r.Bottom), new(r.Right, r.Bottom)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static double Area(RectangleF a, RectangleF within)
    {
        var w = Math.Min(a.Right, within.Right) - Math.Max(a.X, within.X);
        var h = Math.Min(a.Bottom, within.Bottom) - Math.Max(a.Y, within.Y);
        return w > 0 && h > 0 ? (double)w * h : 0;
    }
}
