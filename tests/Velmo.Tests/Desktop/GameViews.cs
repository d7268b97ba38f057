using System.Numerics;
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Rehearsal;
using Velmo.Tests.Staging;

namespace Velmo.Tests.Desktop;

/// <summary>
/// What the game should look like, and where its buttons stand, learnt from the game itself without a window: the
/// scene files laid out on the manual clock and painted as the window paints them. A window test then asks which of
/// a few such pictures the window shows, rather than testing single pixels that any repainting would move.
/// </summary>
static class GameViews
{
    /// <summary>The side of a cell of the grid, in view pixels: 160 × 90 cells over the whole view.</summary>
    const float Cell = 12;

    /// <summary>A cell whose colour is off by more than this, on average over its channels, differs.</summary>
    const int CellTolerance = 40;

    static readonly FolderContent Content = new(Repository.Content);

    /// <summary>The scene alone, as it stands that many seconds in, in a game whose saved state is changed as given.</summary>
    public static SKBitmap Picture(string scene, double seconds, int language, Action<GameData>? state = null) =>
        Picture(new View(scene, seconds, language, state, []));

    /// <summary>
    /// A scene as the view describes it: once it has settled, each of the steps, as a player's presses, with a
    /// second and a half after each for it to show.
    /// </summary>
    public static SKBitmap Picture(View view)
    {
        using var run = new Rehearsal.Rehearsal(Content, view.Language);
        if (view.State is not null && !GameManager.gameManager!.Change(view.State)) throw new InvalidOperationException("the scratch save was not written");
        run.World.MakeCurrent();
        run.World.Scenes.LoadSingleNow(view.Scene);
        Run(run.World, view.Seconds);
        foreach (var step in view.Steps)
        {
            step(run.World);
            Run(run.World, 1.5);
        }
        using var painter = new FramePainter(Content);
        return painter.Paint(run.DrawnFrame());
    }

    static void Run(World world, double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds / Rehearsal.Rehearsal.FrameSeconds); i++) world.Step(Rehearsal.Rehearsal.FrameSeconds);
    }

    /// <summary>A node of the scenes the world has loaded, by its path: <c>canvas/headphones/moon</c>.</summary>
    public static Node Find(World world, string path) =>
        world.Scenes.Loaded.SelectMany(s => s.AllNodes()).FirstOrDefault(n => PathOf(n) == path)
        ?? throw new ArgumentException($"no scene loaded has {path}");

    /// <summary>The middle of a canvas element of the scene, in view pixels, by its path: <c>canvas/language/japanese</c>.</summary>
    public static Vector2 Centre(string scene, string path)
    {
        var bounds = Bounds(scene, path);
        return new Vector2(bounds.MidX, bounds.MidY);
    }

    /// <summary>A canvas element's rectangle in view pixels, as the scene lays it out when it opens.</summary>
    public static SKRect Bounds(string scene, string path)
    {
        using var run = new Rehearsal.Rehearsal(Content);
        run.Shot(scene, 0.1);
        var rect = Find(run.World, path).Get<UiRect>() ?? throw new ArgumentException($"{scene}'s {path} is not on the canvas");
        var toView = rect.ToView(out var size);
        var (a, b) = (Vector2.Transform(Vector2.Zero, toView), Vector2.Transform(size, toView));
        return new SKRect(a.X, a.Y, b.X, b.Y);
    }

    static string PathOf(Node node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;

    /// <summary>
    /// How far the window's view is from a picture of the whole view (or of one part of it): the share of a coarse
    /// grid, in per cent, whose cells differ in colour, once both are shrunk to it. The odd shade of anti-aliasing
    /// and a figure a step further on change few cells; another scene, a panel or a line of text that is not there
    /// changes many.
    /// </summary>
    public static double Distance(SKBitmap window, Letterbox box, SKBitmap picture, SKRect? part = null)
    {
        var area = part ?? new SKRect(0, 0, Pointer.ViewSize.X, Pointer.ViewSize.Y);
        var scale = box.Scale;
        var inWindow = new SKRect(box.X + area.Left * scale, box.Y + area.Top * scale, box.X + area.Right * scale, box.Y + area.Bottom * scale);
        var columns = Math.Max(1, (int)Math.Round(area.Width / Cell));
        var rows = Math.Max(1, (int)Math.Round(area.Height / Cell));
        using var a = Shrink(window, inWindow, columns, rows);
        using var b = Shrink(picture, area, columns, rows);
        var differing = 0;
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < columns; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > CellTolerance * 3) differing++;
            }
        return 100.0 * differing / (columns * rows);
    }

    static SKBitmap Shrink(SKBitmap source, SKRect area, int columns, int rows)
    {
        var small = new SKBitmap(new SKImageInfo(columns, rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(small);
        using var image = SKImage.FromBitmap(source);
        using var paint = new SKPaint();
        // Averaging over each cell, as a mipmap does, rather than picking one pixel of it.
        canvas.DrawImage(image, area, new SKRect(0, 0, columns, rows), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        return small;
    }
}

/// <summary>A moment of the game to picture: a scene some seconds in, in a saved state, and what was pressed then.</summary>
sealed record View(string Scene, double Seconds, int Language, Action<GameData>? State = null, params Action<World>[] Steps);
