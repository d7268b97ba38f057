using SkiaSharp;
using Velmo.Painter;
using Velmo.Painter.Brushes;
using Props = Velmo.Painter.Props;

namespace Velmo.Tests.Painter;

public class PainterTests
{
    static readonly string Root = FindRoot();

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmo.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("Velmo.sln not found above the test binaries");
    }

    public static TheoryData<string> SetNames() => new(Sets.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(SetNames))]
    public void CommittedSetsAreSoundAndTheirStripsSeamless(string name)
    {
        var plan = Sets.All.Single(s => s.Name == name);
        Assert.Empty(Checks.Set(Root, plan));
        var strips = Checks.Strips(plan).ToList();
        Assert.NotEmpty(strips);
        foreach (var strip in strips)
        {
            Assert.True(Checks.SeamError(Root, strip, Props.Ground.Tile) < 3, $"{strip} shows a seam where its tiles meet");
            // and the measure does notice a join that does not match (a third of a unit off), where the strip changes
            // along its length at all: mist, and a room's light without shafts, are even washes
            if (!strip.Contains("mist") && !EvenLight(strip)) Assert.True(Checks.SeamError(Root, strip, Props.Ground.Tile - 0.37f) > 3, $"{strip}: the seam measure sees nothing");
        }
    }

    /// <summary>A room's light with no shaft of daylight in it: after dark, or over a wall with no paper.</summary>
    static bool EvenLight(string strip) =>
        Catalogue.Resolve(strip) is var (prop, light) && prop.Name.EndsWith("-light", StringComparison.Ordinal) && Props.Rooms.EvenLight(prop.Name[..^"-light".Length], light);

    [Fact]
    public void A_lantern_s_glow_at_another_scale_than_the_lantern_is_found()
    {
        // forest-1's far lantern stands at 0.92, its glow with it; painted at 1, the lit window would float above it
        var forest = Sets.All.Single(s => s.Name == "forest-1");
        var off = forest with { Glows = forest.Glows.Select(g => g with { Scale = 1 }).ToList() };
        Assert.DoesNotContain(Checks.Set(Root, forest), f => f.Contains("its lamp"));
        Assert.Single(Checks.Set(Root, off), f => f.Contains("props/lantern-stone-glow.night at x 21.4 is at scale 1, its lamp at 0.92"));
    }

    [Fact]
    public void CoverageCheckFindsAMissingTileAndAShortSky()
    {
        var forest = Sets.All.Single(s => s.Name == "forest-1");
        var holed = forest with
        {
            Layers = forest.Layers.Select(l => l.Name switch
            {
                "ground" => l with { Props = l.Props.Where(p => !(p.Prop.StartsWith("sets/forest-floor") && p.X == 6)).ToList() },
                "sky" => l with { Props = l.Props.Select(p => p with { X = 1 }).ToList() },
                _ => l,
            }).ToList(),
        };
        var faults = Checks.Set(Root, holed);
        Assert.Contains(faults, f => f.Contains("/ground: nothing from x"));
        Assert.Contains(faults, f => f.Contains("/sky: starts at"));
    }

    [Fact]
    public void RiseCheckFindsTheSkyRunningOutAndATopCutFlat()
    {
        // the forest's sky falls behind at a third of the camera's rise; moving with the world, it would run out on the way up,
        // and a sky picture stood on the ground shows its flat top edge against it
        var forest = Sets.All.Single(s => s.Name == "forest-1");
        Assert.True(forest.Rise > 0);
        var broken = forest with
        {
            Layers = forest.Layers.Select(l => l.Name switch
            {
                "sky" => l with { Vertical = 1 },
                "ground" => l with { Props = [.. l.Props, new Placed("sets/sky-moon.night", 0, -7)] },
                _ => l,
            }).ToList(),
        };
        var faults = Checks.Set(Root, broken);
        Assert.Contains(faults, f => f.Contains("/sky: no sky at"));
        Assert.Contains(faults, f => f.Contains("/ground: sets/sky-moon.night at x 0 ends flat"));
        Assert.DoesNotContain(faults, f => f.Contains("cedar"));
    }

    [Fact]
    public void SinkCheckFindsTheFootOfTheViewBare()
    {
        // the castle's camera watches from below the path, and the near bank reaches down past the view's foot; raise
        // the bank by what the camera sinks and the foot of the view is bare
        var castle = Sets.All.Single(s => s.Name == "castle-ruins");
        Assert.True(castle.Sink > 0);
        var raised = castle with { Layers = castle.Layers.Select(l => l.Name == "near" ? l with { Props = l.Props.Select(p => p with { Y = p.Y + castle.Sink }).ToList() } : l).ToList() };
        Assert.Contains(Checks.Set(Root, raised), f => f.Contains("nothing at the foot of the view"));
    }

    [Fact]
    public void A_standing_prop_is_measured_where_it_meets_the_ground()
    {
        // a lantern: a wide cap high up, a thin post, a base a unit wide on the ground; its foot is the base
        var lantern = new Prop("props", "test-lantern", new(-1, -3, 1, 0.1f), s =>
        {
            Fill.Rect(s.C, -0.8f, -3, 1.6f, 0.4f, SKColors.Gray);
            Fill.Rect(s.C, -0.1f, -2.6f, 0.2f, 2.4f, SKColors.Gray);
            Fill.Rect(s.C, -0.5f, -0.2f, 1, 0.2f, SKColors.Gray);
        });
        using var picture = Studio.Render(lantern, Palette.Day, out var pivot);
        Assert.InRange(Studio.FootWidth(picture, pivot.Y, "props/test-lantern.day"), 106, 110);

        // one that floats over its pivot has nothing to stand on
        using var floating = Studio.Render(lantern with { Paint = s => Fill.Rect(s.C, -0.5f, -3, 1, 1, SKColors.Gray) }, Palette.Day, out var over);
        Assert.Contains("props/test-lantern.day stands", Assert.Throws<InvalidOperationException>(() => Studio.FootWidth(floating, over.Y + 108, "props/test-lantern.day")).Message);
    }

    [Fact]
    public void PaintingIsRepeatableTrimmedAndKeepsItsPivot()
    {
        // a square two to three units right of the pivot and one unit up: trimming must leave the pivot outside, to the left
        var prop = new Prop("props", "test-square", new(-4, -4, 4, 4), s => Fill.Rect(s.C, 2, -1.5f, 1, 0.5f, SKColors.Red));
        using var a = Studio.Render(prop, Palette.Night, out var pivotA);
        using var b = Studio.Render(prop, Palette.Night, out var pivotB);
        Assert.Equal((108, 54), (a.Width, a.Height));
        Assert.Equal(new SKPointI(-216, 162), pivotA);
        Assert.Equal(pivotA, pivotB);
        Assert.True(a.GetPixelSpan().SequenceEqual(b.GetPixelSpan()));

        // a real prop with seeded growth paints the same pixels twice
        var (fern, light) = Catalogue.Resolve("props/fern.night");
        using var f1 = Studio.Render(fern, light, out _);
        using var f2 = Studio.Render(fern, light, out _);
        Assert.True(f1.GetPixelSpan().SequenceEqual(f2.GetPixelSpan()));
        var px = f1.GetPixelSpan().ToArray();
        bool Opaque(int x, int y) => px[(y * f1.Width + x) * 4 + 3] != 0;
        Assert.Contains(Enumerable.Range(0, f1.Width), x => Opaque(x, 0));
        Assert.Contains(Enumerable.Range(0, f1.Height), y => Opaque(0, y));
        Assert.Contains(Enumerable.Range(0, f1.Height), y => Opaque(f1.Width - 1, y));
    }

    [Fact]
    public void TurnedRoundPropIsItsMirrorLitFromTheSetsSide()
    {
        // a block one unit wide right of its pivot, white on the side its light comes from and black on the other
        var prop = new Prop("props", "test-block", new(-2, -2, 2, 2), s =>
        {
            float g = s.P.LightSide;
            Fill.Rect(s.C, 0, -1, 0.5f, 1, g < 0 ? SKColors.White : SKColors.Black);
            Fill.Rect(s.C, 0.5f, -1, 0.5f, 1, g < 0 ? SKColors.Black : SKColors.White);
        });
        foreach (var light in new[] { Palette.Dusk, Palette.Night })
        {
            using var plain = Studio.Render(prop, light, out var plainPivot);
            using var turned = Studio.Render(prop.Mirror(), light, out var turnedPivot);
            // the turned picture stands left of its pivot, as the plain one flipped would
            Assert.Equal(plain.Width - plainPivot.X, turnedPivot.X);
            Assert.Equal(plainPivot.Y, turnedPivot.Y);
            // but both are white on the light's side: left at dusk, right at night
            foreach (var bmp in new[] { plain, turned })
            {
                var lit = light.LightSide < 0 ? bmp.GetPixel(2, bmp.Height / 2) : bmp.GetPixel(bmp.Width - 3, bmp.Height / 2);
                var shade = light.LightSide < 0 ? bmp.GetPixel(bmp.Width - 3, bmp.Height / 2) : bmp.GetPixel(2, bmp.Height / 2);
                Assert.Equal((SKColors.White, SKColors.Black), (lit, shade));
            }
        }

        // a set places a per-light prop turned round as that mirror, unflipped; the mirror resolves to the same brush work
        var plan = new SetBuilder("test", "", -10, 10, "dusk").Layer("ground", 1)
            .Put("props/pine-bent", 1, 0).Put("props/pine-bent", 2, 0, 1, true).Put("props/tansu-drawer-open", 3, 0, 1, true).Build();
        Assert.Equal([("props/pine-bent.dusk", false), ("props/pine-bent.mirrored.dusk", false), ("props/tansu-drawer-open", true)],
            plan.Layers[0].Props.Select(p => (p.Prop, p.Flip)));
        var (pine, dusk) = Catalogue.Resolve("props/pine-bent.mirrored.dusk");
        var (plainPine, _) = Catalogue.Resolve("props/pine-bent.dusk");
        Assert.Equal(("dusk", true, false), (dusk.Name, pine.Mirrored, plainPine.Mirrored));
        Assert.Equal((-plainPine.Box.Right, -plainPine.Box.Left), (pine.Box.Left, pine.Box.Right));
        Assert.Equal("props/pine-bent.mirrored.dusk", pine.Ref(dusk));
    }

    [Fact]
    public void PropsAreFoundByLightAndLightsAreWritten()
    {
        Assert.Equal("dusk", Catalogue.Resolve("props/house-inn.dusk").light.Name);
        Assert.Equal("night", Catalogue.Resolve("sets/overlay-night").light.Name);
        Assert.Throws<ArgumentException>(() => Catalogue.Resolve("props/house-inn.noon"));
        Assert.Throws<ArgumentException>(() => Catalogue.Resolve("props/no-such-thing.dusk"));
        var lights = Palette.LightsYaml();
        foreach (var name in new[] { "day", "dusk", "night", "interior", "lamplit", "edo" })
            Assert.Matches($"(?m)^{name}: {{ cast: \"#[0-9a-f]{{6}}\", rim: \"#[0-9a-f]{{6}}\", ambient: \"#[0-9a-f]{{6}}\", shadow: \"#[0-9a-f]{{8}}\", lean: -?[0-9.]+ }}$", lights);
    }

    [Fact]
    public void MissingLetteringFontIsNamed()
    {
        var e = Assert.Throws<FileNotFoundException>(() => Lettering.Load("/nonexistent/KleeOne-SemiBold.ttf"));
        Assert.Contains("/nonexistent/KleeOne-SemiBold.ttf", e.Message);
        Assert.Contains("fonts-klee", e.Message);
    }

    [Fact]
    public void PreviewKeepsTheCameraInsideTheBounds()
    {
        var file = Path.Combine(Path.GetTempPath(), $"painter-preview-{Environment.ProcessId}.png");
        try
        {
            float used = Composer.Compose(Root, "street-1", 1000, file, standIn: false);
            Assert.Equal(28 - Composer.ViewWidth / 2, used, 3);
            using var png = SKBitmap.Decode(file);
            Assert.Equal((1920, 1080), (png.Width, png.Height));
        }
        finally { File.Delete(file); }
    }
}
