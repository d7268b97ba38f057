/*
 * Opens a real window on a virtual screen, draws a small fixed scene and reads the pixels back, to
 * check blending, scaling, pointer input and letterboxing together. MakeContent writes a temporary
 * content folder, ButtonScene draws from it, and the test drives the frames by hand through
 * Host.RunFrame. A click sent by xdotool travels through the window to World.Pointer, where
 * ButtonScene changes its Colour, which the test polls for. The scene is laid out in a view of
 * 1920 × 1080 units, while captures are indexed in window pixels.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Engine;

namespace Velmo.Tests.Desktop;

[Collection(nameof(WindowTests))]
public class WindowTests
{
    /// <summary>
    /// Optional: without this font on the machine the text is left out, and no checked pixel falls
    /// on it.
    /// </summary>
    const string KleeOne = "/usr/share/fonts/truetype/klee/KleeOne-Regular.ttf";
    static readonly Colour Idle = Colour.Hex("#c03020");
    static readonly Colour Pressed = Colour.Hex("#20b040");
    /// <summary>
    /// In view units. It spans x 760 to 1160 and y 390 to 690, so it holds the view's centre (960,
    /// 540), where the click lands.
    /// </summary>
    static readonly RectangleF ButtonArea = new(760, 390, 400, 300);
    /// <summary>
    /// Clear of the button, over plain background. Its middle, view (1650, 225), is window pixel
    /// (1100, 150) at two thirds.
    /// </summary>
    static readonly RectangleF Veil = new(1500, 150, 300, 150);

    /// <summary>A button that turns green when the pointer presses it, and a picture and a line of text beside it.</summary>
    sealed class ButtonScene : EngineSystem
    {
        public Colour Colour = Idle;
        public bool HasFont;

        protected internal override void DispatchPointer()
        {
            // Nothing sets the colour back, so a press stays visible to the polling test however
            // many frames later it looks.
            if (World.Pointer.PressedThisFrame && ButtonArea.Contains(World.Pointer.Position)) Colour = Pressed;
        }

        protected internal override void Draw(DrawList list)
        {
            list.Background = Colour.Hex("#102040");
            list.Add(new DrawItem { Kind = DrawKind.Rectangle, Source = ButtonArea, Tint = Colour, Transform = Matrix3x2.Identity });
            list.Add(new DrawItem { Kind = DrawKind.Rectangle, Source = Veil, Tint = Colour.White.WithAlpha(0.5f), Transform = Matrix3x2.Identity });
            // Scale comes first, then the move: the 64-pixel picture covers 100 to 228 both ways.
            // In the other order the move would be doubled too, and the disc would start at 200.
            list.Add(new DrawItem
            {
                Kind = DrawKind.Picture,
                Picture = "pictures/test/disc",
                Transform = Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(100, 100),
                Tint = Colour.White,
            });
            if (!HasFont) return;
            const string text = "Velmo 幽霊の話";
            // One position for each char of the text, 60 units apart, so the two stay equal in
            // length if the text changes.
            var positions = text.Select((_, i) => new Vector2(100 + i * 60, 1000)).ToArray();
            list.Add(new DrawItem
            {
                Kind = DrawKind.Text,
                Text = new TextRun { Font = "fonts/KleeOne-Regular.ttf", Size = 56, Text = text, Positions = positions },
                Tint = Colour.White,
                Transform = Matrix3x2.Identity,
            });
        }
    }

    /// <summary>
    /// Returns the path of a new temporary folder, which the caller must delete.
    /// </summary>
    static string MakeContent()
    {
        var root = Directory.CreateTempSubdirectory("velmo-window-").FullName;
        using (var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            // The canvas is disposed before the bitmap is encoded, so the drawing is finished by
            // then.
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = new SKColor(240, 220, 120), IsAntialias = true })
            {
                canvas.Clear(SKColors.Transparent);
                canvas.DrawCircle(32, 32, 30, paint);
            }
            TestPictures.WriteWebp(Path.Combine(root, "pictures/test/disc.webp"), bitmap);
        }
        if (File.Exists(KleeOne))
        {
            Directory.CreateDirectory(Path.Combine(root, "fonts"));
            File.Copy(KleeOne, Path.Combine(root, "fonts/KleeOne-Regular.ttf"));
        }
        return root;
    }

    [ScreenFact]
    public void A_click_reaches_the_pointer_and_the_view_is_letterboxed_in_any_window()
    {
        using var screen = new VirtualScreen();
        var content = MakeContent();
        try
        {
            screen.UseForWindows();
            var world = new World(new DesktopPlatform(), new SceneCatalog(), new FolderContent(content));
            var scene = world.System<ButtonScene>();
            scene.HasFont = File.Exists(Path.Combine(content, "fonts/KleeOne-Regular.ttf"));
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its content folder, and before the screen goes.
            using var host = Host.Open(world, new DesktopPlatform(), 1280, 720);
            for (var i = 0; i < 3; i++) host.RunFrame(1 / 60.0);
            Assert.Equal(new Letterbox(0, 0, 1280, 720), host.Letterbox);

            var idle = host.Capture();
            Assert.Equal(Rgb(Idle), idle[640, 360]);
            Assert.Equal(Rgb(Colour.Hex("#102040")), idle[20, 20]);
            var veiled = idle[1100, 150]; // half white over the night blue, blended by the graphics card
            // Half of 255 plus half of the background's 16, 32 and 64 gives 135.5, 143.5 and
            // 159.5; the ranges allow for rounding.
            Assert.InRange(veiled.R, 134, 138);
            Assert.InRange(veiled.G, 142, 146);
            Assert.InRange(veiled.B, 158, 162);
            Assert.Equal((240, 220, 120), idle[109, 109]); // the middle of the disc: view (164, 164) at two thirds
            idle.SavePng(Path.Combine(Path.GetTempPath(), "velmo-window-1280x720-idle.png"));

            // The view's centre is the window's centre at 1280 × 720.
            using (var click = screen.Run("xdotool", "search", "--sync", "--name", "^Velmo$", "mousemove", "--window", "%1", "640", "360", "click", "1"))
            {
                // The click comes from another process at no known moment, so frames keep running
                // until it shows or 15 seconds pass.
                var deadline = DateTime.UtcNow.AddSeconds(15);
                while (scene.Colour != Pressed && DateTime.UtcNow < deadline) host.RunFrame(1 / 60.0);
                click.WaitForExit(5000);
                Assert.True(scene.Colour == Pressed, $"the click never reached the pointer; xdotool said: {click.StandardError.ReadToEnd()}");
            }
            // The pointer is reported in view units: 640 × 1.5 = 960 and 360 × 1.5 = 540.
            Assert.Equal(960, world.Pointer.Position.X, 1);
            Assert.Equal(540, world.Pointer.Position.Y, 1);
            // A whole frame after the change makes sure the new colour has been drawn before the
            // capture.
            host.RunFrame(1 / 60.0);
            var pressed = host.Capture();
            Assert.Equal(Rgb(Pressed), pressed[640, 360]);
            pressed.SavePng(Path.Combine(Path.GetTempPath(), "velmo-window-1280x720.png"));

            host.Resize(1000, 1000);
            host.RunFrame(1 / 60.0);
            // A width of 1000 at 16:9 wants a height of 562.5, given as 562; the 438 left over
            // makes two bars of 219.
            Assert.Equal(new Letterbox(0, 219, 1000, 562), host.Letterbox);
            var square = host.Capture();
            square.SavePng(Path.Combine(Path.GetTempPath(), "velmo-window-1000x1000.png"));
            Assert.Equal((0, 0, 0), square[500, 100]); // the bar above
            Assert.Equal((0, 0, 0), square[500, 900]); // the bar below
            Assert.Equal(Rgb(Pressed), square[500, 500]);
            // Six pixels below the bar's edge at 219, so the view has to start where the letterbox
            // says.
            Assert.Equal(Rgb(Colour.Hex("#102040")), square[5, 225]);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// Rounds, because a channel such as 192 / 255 may come back a hair under 192 and a bare cast
    /// would make it 191.
    /// </summary>
    static (byte, byte, byte) Rgb(Colour c) => ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));
}
