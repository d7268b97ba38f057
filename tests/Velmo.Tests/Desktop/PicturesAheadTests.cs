/*
 * Builds a temporary content folder holding two WebP pictures and draws through a software
 * renderer into a surface in memory, so no window is needed. The catalogue's "next" scene only
 * declares the pictures as held assets; preparing it while "here" is current must bring both to
 * the renderer. The test runs frames until both textures exist, loads "next", draws the large
 * picture and samples its rows. The class shares a test collection with WindowTests, so xUnit does
 * not run the two side by side.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Engine;
using static SDL.SDL3;

namespace Velmo.Tests.Desktop;

/// <summary>
/// While one scene fades out, the renderer decodes the next scene's pictures off the frame loop and sends them to
/// the graphics card a strip at a time, so the frame that brings that scene in decodes nothing.
/// </summary>
[Collection(nameof(WindowTests))]
public unsafe class PicturesAheadTests
{
    [Fact]
    public void The_next_scenes_pictures_are_on_the_card_before_it_loads_and_drawn_whole_from_their_strips()
    {
        var content = Directory.CreateTempSubdirectory("velmo-ahead-").FullName;
        var surface = SDL_CreateSurface(640, 360, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        var renderer = SDL_CreateSoftwareRenderer(surface);
        try
        {
            // A full view, red above and blue below, so a strip sent to the wrong rows shows; and a small picture.
            using (var bitmap = new SKBitmap(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul)))
            {
                using (var canvas = new SKCanvas(bitmap))
                {
                    canvas.Clear(new SKColor(220, 30, 30));
                    canvas.DrawRect(0, 540, 1920, 540, new SKPaint { Color = new SKColor(30, 30, 220) });
                }
                TestPictures.WriteWebp(Path.Combine(content, "pictures/view.webp"), bitmap);
            }
            using (var bitmap = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul)))
            {
                bitmap.Erase(SKColors.White);
                TestPictures.WriteWebp(Path.Combine(content, "pictures/dot.webp"), bitmap);
            }
            var catalog = new SceneCatalog()
                .Add("here", _ => { })
                .Add("next", s => s.HeldAssets.UnionWith(["pictures/view.webp", "pictures/dot.webp"]));
            var world = new World(scenes: catalog, content: new FolderContent(content));
            using var fonts = new Fonts(world.Assets.Content);
            using var frames = new FrameRenderer(renderer, world, fonts);
            var box = Letterbox.For(640, 360);
            world.Scenes.LoadSingleNow("here");
            var empty = new DrawList { Background = Colour.Black };

            // Every frame here draws an empty list, so the two textures can come only from
            // preparing the scene, not from being drawn. The short sleep leaves time for work off
            // this thread; the loop gives up after 500 turns.
            world.Scenes.Prepare("next");
            for (var i = 0; i < 500 && frames.TextureCount < 2; i++)
            {
                world.Step(1 / 60.0);
                frames.Draw(empty, box);
                Thread.Sleep(2);
            }
            Assert.Equal(2, frames.TextureCount);
            Assert.True(world.Assets.IsLoaded("pictures/view.webp") && world.Assets.IsLoaded("pictures/dot.webp"));

            world.Scenes.LoadSingleNow("next");
            var list = new DrawList { Background = Colour.Black };
            list.Add(new DrawItem { Kind = DrawKind.Picture, Picture = "pictures/view.webp", Transform = Matrix3x2.Identity, Tint = Colour.White });
            frames.Draw(list, box);
            // Still two: drawing the picture used the texture sent ahead and made no other.
            Assert.Equal(2, frames.TextureCount);
            var shot = Screenshot.Read(renderer);
            // The 1080 rows shrink to 360, a third, so the colour change at row 540 lands at 180.
            // Rows 175 and 185 test just either side of it, 5 and 355 the two ends.
            foreach (var (y, red) in new[] { (5, true), (175, true), (185, false), (355, false) })
            {
                var (r, _, b) = shot[320, y];
                Assert.True(red ? r > 180 && b < 80 : b > 180 && r < 80, $"row {y}: {r}, {b}");
            }
        }
        finally
        {
            // The using declarations inside the try have ended by now, so the frame renderer is
            // disposed before the SDL renderer, and that before the surface it draws on.
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
            Directory.Delete(content, recursive: true);
        }
    }
}
