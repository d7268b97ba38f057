/*
 * Shows one frame of the forest scene twice, once through a window on a virtual screen and once
 * through FramePainter, and compares the two pixel by pixel. The Extras system lays more kinds of
 * draw item over the scene, so that the comparison reaches text, blending, clipping and grouped
 * fading too. The world runs ten frames in the window first; capture and painting then both take
 * the last of them, since nothing steps the world in between.
 */
using System.Numerics;
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Rehearsal;
using Velmo.Tests.Desktop;

namespace Velmo.Tests.Staging;

/// <summary>The rehearsal's pictures are only worth looking at if they show what the window shows.</summary>
[Collection(nameof(WindowTests))]
public class FramePainterTests
{
    /// <summary>Over the forest: lettering, a light that adds, a half-clear veil, a second camera's clipped corner and
    /// two lanterns faded as one, more toward their feet.</summary>
    sealed class Extras : EngineSystem
    {
        protected internal override void Draw(DrawList list)
        {
            const string text = "Velmo 森の幽霊";
            // One position for each char of the string: the ten characters stand 64 apart, from x
            // 120 to 120 + 9 * 64 = 696.
            list.Add(new DrawItem
            {
                Kind = DrawKind.Text,
                SortKey = long.MaxValue,
                Text = new TextRun { Font = "fonts/KleeOne-Regular.ttf", Size = 60, Text = text, Positions = [.. text.Select((_, i) => new Vector2(120 + i * 64, 980))] },
                Tint = Colour.Hex("#f1e6cf"),
                Transform = Matrix3x2.Identity,
            });
            list.Add(new DrawItem
            {
                Kind = DrawKind.Picture,
                SortKey = long.MaxValue,
                Picture = "pictures/props/lantern-stone-glow.night.webp",
                Blend = BlendMode.Additive,
                Tint = Colour.White.WithAlpha(0.8f),
                Transform = Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(1400, 120),
            });
            list.Add(new DrawItem
            {
                Kind = DrawKind.Rectangle,
                SortKey = long.MaxValue,
                Source = new RectangleF(0, 0, 500, 200),
                Tint = new Colour(0.05f, 0.07f, 0.15f, 0.6f),
                Transform = Matrix3x2.CreateTranslation(1300, 800),
                Clip = new RectangleF(1400, 850, 600, 300),
            });
            // The span of 2 counts the items that follow, so the two lanterns must be added
            // straight after the group and in the same number.
            list.Add(new DrawItem { Kind = DrawKind.Group, SortKey = long.MaxValue, Tint = Colour.White.WithAlpha(0.45f), Source = new RectangleF(200, 300, 400, 400), Span = 2, Fade = new FadeBand(380, 1, 620, 0.2f) });
            foreach (var x in new[] { 200f, 330f })
                list.Add(new DrawItem
                {
                    Kind = DrawKind.Picture,
                    SortKey = long.MaxValue,
                    Picture = "pictures/props/lantern-stone.night.webp",
                    Tint = Colour.White,
                    Transform = Matrix3x2.CreateTranslation(x, 300),
                });
        }
    }

    [ScreenFact]
    public void A_frame_of_the_forest_painted_to_a_picture_matches_the_window_within_a_shade()
    {
        using var screen = new VirtualScreen();
        screen.UseForWindows();
        var content = new FolderContent(Path.Combine(Repository.Root, "content"));
        using var run = new Rehearsal.Rehearsal(content);
        run.World.Drawing = true;
        run.World.System<Extras>();
        using var host = Host.Open(run.World, new DesktopPlatform(), 1280, 720);
        run.World.Scenes.LoadSingleNow("forest-demo");
        for (var i = 0; i < 10; i++) host.RunFrame(1 / 60.0);

        var window = host.Capture();
        using var painter = new FramePainter(content);
        using var painted = painter.Paint(run.World.Frame, 1280, 720);

        long total = 0;
        var far = 0;
        for (var y = 0; y < 720; y++)
            for (var x = 0; x < 1280; x++)
            {
                var (r, g, b) = window[x, y];
                var p = painted.GetPixel(x, y);
                // The worst of the three channels stands for the pixel: (100, 100, 100) against
                // (100, 130, 90) differs by 30 and counts as far.
                var d = Math.Max(Math.Abs(r - p.Red), Math.Max(Math.Abs(g - p.Green), Math.Abs(b - p.Blue)));
                total += d;
                if (d > 24) far++;
            }
        var mean = total / (1280.0 * 720);
        // Each limit catches what the other lets by. A thousand pixels wrong by 255 move the mean
        // by only 0.28 but exceed the 921 allowed as far; a shade of 2 over the whole picture
        // leaves no pixel far but fails the mean.
        if (mean < 1.5 && far < 1280 * 720 / 1000) return;
        // Both pictures are kept, in a folder of this run's own, for a developer to compare.
        var folder = Directory.CreateTempSubdirectory("velmo-painter-").FullName;
        window.SavePng(Path.Combine(folder, "window.png"));
        using (var file = File.Create(Path.Combine(folder, "painted.png"))) painted.Encode(file, SKEncodedImageFormat.Png, 100);
        Assert.Fail($"the painted frame differs from the window's by {mean:0.00} on average, and by more than 24 at {far} pixels; both are in {folder}");
    }
}
