/*
 * Checks the committed effect, item and interface pictures, and the code that previews effects and
 * renders interface pictures. The effect tests read the content folder under the solution root:
 * each effect file is simulated by EffectPreview, and what it draws must have a picture on disk
 * and land near the view. The other two tests make their own input, one drawing a single item on a
 * grey surface and reading pixels back, the other rendering a dot at several sizes.
 */
using System.Numerics;
using SkiaSharp;
using Velmo.Painter;
using Velmo.Painter.Interface;
using E = Velmo.Engine;
using EffectPreview = Velmo.Painter.Effects.Preview;

namespace Velmo.Tests.Painter;

public class EffectAndInterfaceTests
{
    static readonly string Root = FindRoot();

    /// <summary>
    /// Climbs from the test binaries to the folder holding Velmo.sln, so the tests read the
    /// repository's own content whatever the build's output folder.
    /// </summary>
    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmo.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("Velmo.sln not found above the test binaries");
    }

    [Fact]
    public void CommittedEffectItemAndInterfacePicturesAreSound() => Assert.Empty(Checks.Loose(Root));

    /// <summary>
    /// The names come from the folder itself, so a newly added effect file is tested without being
    /// listed here.
    /// </summary>
    public static TheoryData<string> EffectNames() =>
        new(Directory.GetFiles(Path.Combine(FindRoot(), "content", "effects"), "*.yaml").Select(Path.GetFileNameWithoutExtension)!);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EveryEffectPlaysInTheEngineWithItsPaintedPicturesAndShowsInTheView(string effect)
    {
        // a one-shot is looked at early, a steady effect once it has filled in
        var early = EffectPreview.Simulate(Root, [(effect, new Vector2(0, 0))], 0.1f);
        var items = early.Count > 0 ? early : EffectPreview.Simulate(Root, [(effect, new Vector2(0, 0))], 2f);
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            Assert.True(File.Exists(EffectPreview.PictureFile(Root, item.Picture)), $"{effect} draws {item.Picture}, which is not painted");
            // the picture's middle lands somewhere a camera at the emitter could show
            var middle = Vector2.Transform(new Vector2(item.Source.Width / 2, item.Source.Height / 2), item.Transform);
            // One whole 1920x1080 view of slack on each side: x may run from -1920 to 3840.
            Assert.InRange(middle.X, -1920, 2 * 1920);
            Assert.InRange(middle.Y, -1080, 2 * 1080);
        }
    }

    [Fact]
    public void PreviewDrawsAnItemWhereItsTransformPutsItAddingLightOnlyWhenAdditive()
    {
        static SKColor Centre(E.BlendMode blend, E.Colour tint)
        {
            using var surface = SKSurface.Create(new SKImageInfo(200, 200, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(new SKColor(100, 100, 100));
            // the 24-pixel mote, doubled and moved so its middle lands on (150, 50)
            var item = new E.DrawItem
            {
                Kind = E.DrawKind.Picture,
                Picture = "effects/mote",
                Source = new E.RectangleF(0, 0, 24, 24),
                Transform = Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(150 - 24, 50 - 24),
                Tint = tint,
                Blend = blend,
            };
            EffectPreview.Draw(surface.Canvas, Root, [item]);
            using var image = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(image);
            // The doubled mote covers x 126 to 174 and y 26 to 74, so this point must keep the
            // cleared grey; a draw with x and y swapped would land here.
            Assert.Equal(new SKColor(100, 100, 100), bitmap.GetPixel(50, 150));
            return bitmap.GetPixel(150, 50);
        }

        Assert.True(Centre(E.BlendMode.Additive, E.Colour.White).Red > 200);
        Assert.True(Centre(E.BlendMode.Normal, E.Colour.Black).Red < 20, "tinted black, the mote covers the grey");
        // A quarter of full white adds at most about 64 to the grey 100, so some 164: brighter
        // than the ground, yet short of what the full tint must pass.
        var faint = Centre(E.BlendMode.Additive, new E.Colour(1, 1, 1, 0.25f));
        Assert.InRange(faint.Red, 120, 200);
    }

    [Theory]
    [InlineData(96, 96)]
    [InlineData(480, 200)]
    [InlineData(41, 17)]
    [InlineData(1920, 1080)]
    public void InterfacePicturesKeepTheirWholeSizeWithThePivotInTheMiddle(int w, int h)
    {
        // Only a small dot is painted, so a picture trimmed to its painted pixels would come out
        // far smaller than w by h.
        var prop = Ui.Px("ui", "test-dot", w, h, (c, _) => Velmo.Painter.Brushes.Fill.Ellipse(c, 0, 0, 3, 3, SKColors.White));
        using var bitmap = Studio.Render(prop, Palette.Night, out var pivot);
        Assert.Equal((w, h), (bitmap.Width, bitmap.Height));
        // Halves are whole numbers, so the odd size 41 by 17 allows a pivot x of 19 to 21 and y of
        // 7 to 9.
        Assert.InRange(pivot.X, w / 2 - 1, w / 2 + 1);
        Assert.InRange(pivot.Y, h / 2 - 1, h / 2 + 1);
    }
}
