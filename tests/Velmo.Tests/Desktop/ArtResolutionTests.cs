using System.Numerics;
using SDL;
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Engine;
using static SDL.SDL3;

namespace Velmo.Tests.Desktop;

/// <summary>The quality level decides how many of a picture's pixels are decoded, never how large it is drawn.</summary>
[Collection(nameof(WindowTests))]
public unsafe class ArtResolutionTests
{
    const int Painted = 64;

    [Fact]
    public void A_lower_level_decodes_fewer_pixels_and_a_change_of_level_decodes_again_over_the_same_screen_rectangle()
    {
        var content = Directory.CreateTempSubdirectory("velmo-art-").FullName;
        var surface = SDL_CreateSurface(1920, 1080, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        var renderer = SDL_CreateSoftwareRenderer(surface);
        try
        {
            // An opaque square with a clear margin of 8 painted pixels, so the drawn edge can be measured.
            using (var bitmap = new SKBitmap(new SKImageInfo(Painted, Painted, SKColorType.Rgba8888, SKAlphaType.Premul)))
            {
                bitmap.Erase(SKColors.Transparent);
                using (var canvas = new SKCanvas(bitmap)) canvas.DrawRect(8, 8, 48, 48, new SKPaint { Color = new SKColor(250, 200, 60) });
                TestPictures.WriteWebp(Path.Combine(content, "pictures/square.webp"), bitmap);
            }
            var platform = new HeadlessPlatform(content) { QualityLevel = 2 };
            var world = new World(platform, new SceneCatalog(), new FolderContent(content));
            using var fonts = new Fonts(world.Assets.Content);
            using var frames = new FrameRenderer(renderer, world, fonts);
            var list = new DrawList { Background = Colour.Black };
            // The right half of the picture, four times its size: sources count painted pixels at every level.
            list.Add(new DrawItem
            {
                Kind = DrawKind.Picture,
                Picture = "pictures/square",
                Source = new RectangleF(32, 0, 32, 64),
                Transform = Matrix3x2.CreateScale(4) * Matrix3x2.CreateTranslation(300, 200),
                Tint = Colour.White,
            });

            var drawn = new Dictionary<int, (int Left, int Top, int Right, int Bottom)>();
            foreach (var level in new[] { 2, 0, 1 })
            {
                platform.QualityLevel = level;
                frames.Draw(list, Letterbox.For(1920, 1080));
                drawn[level] = Lit(Screenshot.Read(renderer));
                var picture = world.Assets.Load<Picture>("pictures/square.webp");
                var expected = (int)(Painted * FrameRenderer.ArtScale[level]);
                Assert.Equal((expected, expected), (picture.Width, picture.Height));
                Assert.Equal((Painted, Painted), (picture.PaintedWidth, picture.PaintedHeight));
            }
            Assert.Equal(1, frames.TextureCount);

            // Painted x 32..56 of the half from 32 at scale 4: view 300..396; y 8..56: 232..424. Filtering of the
            // smaller texture may soften the edge by a pixel or two, never move it.
            var whole = drawn[2];
            Assert.Equal((300, 232, 395, 423), whole);
            foreach (var level in new[] { 0, 1 })
            {
                var (left, top, right, bottom) = drawn[level];
                Assert.InRange(left, whole.Left - 2, whole.Left + 2);
                Assert.InRange(top, whole.Top - 2, whole.Top + 2);
                Assert.InRange(right, whole.Right - 2, whole.Right + 2);
                Assert.InRange(bottom, whole.Bottom - 2, whole.Bottom + 2);
            }
        }
        finally
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>The box of pixels at least half lit in red.</summary>
    static (int, int, int, int) Lit(Screenshot shot)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < shot.Height; y++)
            for (var x = 0; x < shot.Width; x++)
            {
                if (shot[x, y].R < 125) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        return (left, top, right, bottom);
    }
}
