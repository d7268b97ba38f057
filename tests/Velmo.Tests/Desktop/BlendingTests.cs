using System.Numerics;
using SDL;
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Engine;
using static SDL.SDL3;

namespace Velmo.Tests.Desktop;

/// <summary>Drawing on SDL's software renderer: no screen needed, and the same blending rules as the window's.</summary>
// Beside the window test, never alongside it: SDL is one per process, and that test starts and ends it.
[Collection(nameof(WindowTests))]
public unsafe class BlendingTests
{
    [Fact]
    public void A_half_transparent_edge_keeps_its_colour_and_a_tint_fades_it_evenly()
    {
        using var canvas = new SoftwareCanvas(1920, 1080);
        // Red, fully then half then not at all covering: the soft edge of a painted prop, one pixel a step.
        WriteEdge(Path.Combine(canvas.Content, "pictures/edge.webp"));
        var list = new DrawList { Background = Colour.Black };
        list.Add(Edge(10, 10, Colour.White));
        list.Add(Edge(10, 20, Colour.White.WithAlpha(0.5f)));
        list.Add(new DrawItem { Kind = DrawKind.Rectangle, Source = new(10, 30, 3, 1), Tint = new Colour(0, 0, 1, 0.5f), Transform = Matrix3x2.Identity });
        // A glow over the blue: its red is added and the blue behind it stays.
        list.Add(new DrawItem { Kind = DrawKind.Rectangle, Source = new(10, 40, 3, 1), Tint = new Colour(0, 0, 1), Transform = Matrix3x2.Identity });
        list.Add(Edge(10, 40, Colour.White.WithAlpha(0.5f)) with { Blend = BlendMode.Additive });

        var (shot, world, textures) = canvas.Draw(list);

        // Straight alpha applied to premultiplied pixels would darken the half-covered pixel to 64: a dark fringe.
        AssertNear((255, 0, 0), shot[10, 10]);
        AssertNear((128, 0, 0), shot[11, 10]);
        AssertNear((0, 0, 0), shot[12, 10]);
        AssertNear((128, 0, 0), shot[10, 20]);
        AssertNear((64, 0, 0), shot[11, 20]);
        AssertNear((0, 0, 128), shot[10, 30]);
        AssertNear((128, 0, 255), shot[10, 40]);
        AssertNear((64, 0, 255), shot[11, 40]);
        AssertNear((0, 0, 255), shot[12, 40]);
        Assert.Equal(1, textures);
        Assert.True(world.Assets.IsLoaded("pictures/edge.webp"));
    }

    [Fact]
    public void A_group_is_laid_over_the_frame_as_one_so_its_pieces_show_no_denser_where_they_overlap()
    {
        using var canvas = new SoftwareCanvas(960, 540);
        var list = new DrawList { Background = Colour.Hex("#0000ff") };
        // A robe and a sleeve across it, half faded as one body; beside it the same two faded piece by piece.
        list.Add(new DrawItem { Kind = DrawKind.Group, Tint = Colour.White.WithAlpha(0.5f), Source = new(100, 100, 300, 100), Span = 2 });
        list.Add(Square(100, new Colour(1, 0, 0)));
        list.Add(Square(200, new Colour(1, 0, 0)));
        list.Add(Square(600, new Colour(1, 0, 0, 0.5f)));
        list.Add(Square(700, new Colour(1, 0, 0, 0.5f)));

        // Drawn at half size: the window is half the view.
        var (shot, _, _) = canvas.Draw(list);

        AssertNear((128, 0, 127), shot[75, 75]);
        AssertNear((128, 0, 127), shot[125, 75]);
        AssertNear((0, 0, 255), shot[225, 75]);
        AssertNear((191, 0, 64), shot[375, 75]);

        static DrawItem Square(float x, Colour tint) =>
            new() { Kind = DrawKind.Rectangle, Source = new(0, 0, 200, 100), Transform = Matrix3x2.CreateTranslation(x, 100), Tint = tint };
    }

    [Fact]
    public void A_group_fading_to_its_feet_is_held_above_its_top_graded_between_and_held_below_its_bottom()
    {
        using var canvas = new SoftwareCanvas(960, 540);
        var list = new DrawList { Background = Colour.Hex("#0000ff") };
        list.Add(new DrawItem { Kind = DrawKind.Group, Tint = Colour.White, Source = new(100, 0, 300, 800), Span = 1, Fade = new FadeBand(200, 1, 600, 0) });
        list.Add(new DrawItem { Kind = DrawKind.Rectangle, Source = new(0, 0, 300, 800), Transform = Matrix3x2.CreateTranslation(100, 0), Tint = new Colour(1, 0, 0) });

        var (shot, _, _) = canvas.Draw(list);

        AssertNear((255, 0, 0), shot[100, 50]);
        AssertNear((255, 0, 0), shot[100, 99]);
        AssertNear((128, 0, 127), shot[100, 200]);
        AssertNear((0, 0, 255), shot[100, 301]);
        AssertNear((0, 0, 255), shot[100, 390]);
    }

    [Fact]
    public void A_picture_that_is_not_one_is_reported_by_its_path()
    {
        using var canvas = new SoftwareCanvas(64, 36);
        Directory.CreateDirectory(Path.Combine(canvas.Content, "pictures"));
        File.WriteAllText(Path.Combine(canvas.Content, "pictures/broken.webp"), "not a picture");
        var list = new DrawList();
        list.Add(new DrawItem { Kind = DrawKind.Picture, Picture = "pictures/broken", Transform = Matrix3x2.Identity, Tint = Colour.White });
        list.Add(new DrawItem { Kind = DrawKind.Picture, Picture = "pictures/missing", Transform = Matrix3x2.Identity, Tint = Colour.White });
        var broken = Assert.Throws<ContentException>(() => canvas.Draw(list));
        Assert.Equal("pictures/broken.webp", broken.ContentPath);
    }

    /// <summary>A software renderer of one size over a content folder of its own: a list drawn through the window's
    /// renderer, and the pixels read back.</summary>
    sealed class SoftwareCanvas : IDisposable
    {
        readonly int width, height;
        readonly SDL_Surface* surface;
        readonly SDL_Renderer* renderer;

        public SoftwareCanvas(int width, int height)
        {
            (this.width, this.height) = (width, height);
            surface = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
            renderer = SDL_CreateSoftwareRenderer(surface);
        }

        public string Content { get; } = Directory.CreateTempSubdirectory("velmo-blend-").FullName;

        /// <summary>What the list draws over this content, the world its pictures were loaded into, and how many
        /// textures the renderer made.</summary>
        public (Screenshot Shot, World World, int Textures) Draw(DrawList list)
        {
            var world = new World(content: new FolderContent(Content));
            using var fonts = new Fonts(world.Assets.Content);
            using var frames = new FrameRenderer(renderer, world, fonts);
            frames.Draw(list, Letterbox.For(width, height));
            return (Screenshot.Read(renderer), world, frames.TextureCount);
        }

        public void Dispose()
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
            Directory.Delete(Content, recursive: true);
        }
    }

    static DrawItem Edge(float x, float y, Colour tint) =>
        new() { Kind = DrawKind.Picture, Picture = "pictures/edge", Transform = Matrix3x2.CreateTranslation(x, y), Tint = tint };

    static void WriteEdge(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0, 255));
        bitmap.SetPixel(1, 0, new SKColor(255, 0, 0, 128));
        bitmap.SetPixel(2, 0, new SKColor(255, 0, 0, 0));
        TestPictures.WriteWebp(path, bitmap);
    }

    static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B) actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 2 && Math.Abs(expected.G - actual.G) <= 2 && Math.Abs(expected.B - actual.B) <= 2,
            $"expected about {expected}, drew {actual}");
}
