/*
 * Turns a set's YAML into one flat list of pictures, sorts it back to front and paints it with
 * Skia. Compose owns the surface and passes its canvas to Draw, then Save encodes the result; Draw
 * can also be called alone on a 1920x1080 canvas. Draw clamps the camera first, because each
 * position after that depends on the clamped x, and hands it back to the caller. Place does the
 * painting for props, glows and overlay alike, through a picture cache shared by all calls.
 */
using SkiaSharp;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Velmo.Painter;

/// <summary>
/// Composes a set the way the game draws it, for looking at: reads content/sets/NAME.yaml and the committed pictures,
/// places each layer with its parallax at a camera x, draws the light's overlay last, and writes a 1920x1080 PNG.
/// </summary>
public static class Composer
{
    public const float ViewHeight = 10, ViewWidth = ViewHeight * 16 / 9f;

    sealed class SetFile
    {
        /// <summary>
        /// Left edge, then right edge, in world units; Draw reads both by index, so a set with
        /// fewer than two entries throws.
        /// </summary>
        public List<float> Bounds { get; set; } = [];
        public string Light { get; set; } = "";
        public List<LayerFile> Layers { get; set; } = [];
        public List<GlowFile> Glows { get; set; } = [];
    }

    sealed class LayerFile
    {
        public string Name { get; set; } = "";
        /// <summary>
        /// Share of the camera's x movement the layer shows: 1 moves with the world, and 0, the
        /// value when the key is absent, stays fixed to the screen.
        /// </summary>
        public float Parallax { get; set; }
        public float Vertical { get; set; } = 1;
        public string Sorting { get; set; } = "";
        public List<PropFile> Props { get; set; } = [];
    }

    sealed class PropFile
    {
        public string Prop { get; set; } = "";
        public float X { get; set; }
        public float Y { get; set; }
        public float Scale { get; set; } = 1;
        public bool Flip { get; set; }
        public int Order { get; set; }
    }

    sealed class GlowFile
    {
        public string Prop { get; set; } = "";
        public float X { get; set; }
        public float Y { get; set; }
        public string Layer { get; set; } = "";
        public float Scale { get; set; } = 1;
    }

    sealed class Sidecar
    {
        public List<int> Size { get; set; } = [];
        public int Ppu { get; set; }
        /// <summary>
        /// X then Y in the picture's own pixels, measured from its top left corner.
        /// </summary>
        public List<float> Pivot { get; set; } = [];

        /// <summary>The width of a standing prop's foot; the preview leaves shadows to the game.</summary>
        public int Foot { get; set; }
    }

    /// <summary>
    /// A YAML key with no matching property makes Deserialize throw, so a new key needs a property
    /// here even if the preview has no use for it.
    /// </summary>
    static readonly IDeserializer Yaml = new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).Build();

    /// <summary>The camera x actually used: the asked one, kept inside the bounds so no edge shows past them.</summary>
    public static float ClampCamera(float x, float left, float right) =>
        Math.Clamp(x, left + ViewWidth / 2, MathF.Max(left + ViewWidth / 2, right - ViewWidth / 2));

    public static float Compose(string root, string set, float cameraX, string output, bool standIn, float cameraY = 0)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
        cameraX = Draw(surface.Canvas, root, set, cameraX, standIn, cameraY);
        Save(surface, output);
        return cameraX;
    }

    public static void Save(SKSurface surface, string output)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.ToArray());
    }

    /// <summary>Draws the set with the camera at x, raised to y, onto a 1920x1080 canvas; returns the camera x used.</summary>
    public static float Draw(SKCanvas c, string root, string set, float cameraX, bool standIn, float cameraY = 0)
    {
        var s = Yaml.Deserialize<SetFile>(File.ReadAllText(Path.Combine(root, "content", "sets", set + ".yaml")));
        // Bounds narrower than the view pin the camera: 0 to 10 gives a lower limit of 8.89 and an
        // upper one raised from 1.11 to 8.89.
        cameraX = ClampCamera(cameraX, s.Bounds[0], s.Bounds[1]);
        const int W = 1920, H = 1080;
        float ppu = H / ViewHeight;
        c.Clear(SKColors.Black);

        var draws = new List<(int sorting, int order, int index, LayerFile layer, PropFile prop)>();
        int index = 0;
        foreach (var l in s.Layers)
        {
            // The position in SortingLayers is the depth: a lower index is painted earlier and so
            // lies further back.
            int sorting = Array.IndexOf(SetPlan.SortingLayers, l.Sorting);
            if (sorting < 0) throw new InvalidDataException($"{set}: layer {l.Name} has an unknown sorting layer '{l.Sorting}'");
            foreach (var p in l.Props) draws.Add((sorting, p.Order, index++, l, p));
            // Glows carry no order of their own, so they take the highest in their layer and, with
            // a later index, land over its props: orders 0 and 3 give 3.
            int top = l.Props.Count == 0 ? 0 : l.Props.Max(p => p.Order);
            foreach (var g in s.Glows.Where(g => g.Layer == l.Name))
                draws.Add((sorting, top, index++, l, new PropFile { Prop = g.Prop, X = g.X, Y = g.Y, Scale = g.Scale }));
        }
        // Starting as true when no figure is wanted switches off both places that would draw it.
        bool drewStandIn = !standIn;
        foreach (var d in draws.OrderBy(d => d.sorting).ThenBy(d => d.order).ThenBy(d => d.index))
        {
            // The figure goes in just before the first item at Foreground1 or nearer, so
            // foreground pieces cover it.
            if (!drewStandIn && d.sorting >= Array.IndexOf(SetPlan.SortingLayers, "Foreground1"))
            {
                StandIn(c, ppu, W, H, s.Light, cameraY);
                drewStandIn = true;
            }
            // With X 4, parallax 0.5 and the camera at 10, worldX is 9, one unit left of centre,
            // so at 108 pixels a unit the pivot lands at 852.
            float worldX = d.prop.X + (1 - d.layer.Parallax) * cameraX, worldY = d.prop.Y + (1 - d.layer.Vertical) * cameraY;
            Place(c, root, d.prop.Prop, W / 2f + (worldX - cameraX) * ppu, H / 2f - (worldY - cameraY) * ppu, d.prop.Scale, d.prop.Flip, ppu);
        }
        // Reached when nothing sorts at Foreground1 or nearer.
        if (!drewStandIn) StandIn(c, ppu, W, H, s.Light, cameraY);
        // the light's grain and vignette, fixed to the screen, last of all
        Place(c, root, $"sets/overlay-{s.Light}", W / 2f, H / 2f, 1, false, ppu);
        return cameraX;
    }

    /// <summary>
    /// Pictures stay decoded for the life of the process, so one repainted on disk after its first
    /// use is not read again.
    /// </summary>
    static readonly Dictionary<string, (SKImage image, Sidecar side)> Cache = [];

    static void Place(SKCanvas c, string root, string reference, float sx, float sy, float scale, bool flip, float ppu)
    {
        if (!Cache.TryGetValue(reference, out var pic))
        {
            var file = Path.Combine(root, "content", "pictures", reference);
            if (!File.Exists(file + ".webp")) throw new FileNotFoundException($"picture {reference} is not painted (run: -- all)", file + ".webp");
            pic = (SKImage.FromEncodedData(file + ".webp"), Yaml.Deserialize<Sidecar>(File.ReadAllText(file + ".yaml")));
            Cache[reference] = pic;
        }
        // Picture pixels to screen pixels: a 216 ppu picture at scale 1 shrinks by 108 / 216 =
        // 0.5.
        float k = scale * ppu / pic.side.Ppu;
        c.Save();
        c.Translate(sx, sy);
        // Scaling after the move keeps the pivot on (sx, sy), and a negative x mirrors the picture
        // about that pivot.
        c.Scale(flip ? -k : k, k);
        using var paint = new SKPaint();
        c.DrawImage(pic.image, -pic.side.Pivot[0], -pic.side.Pivot[1], new SKSamplingOptions(SKFilterMode.Linear), paint);
        c.Restore();
    }

    /// <summary>A plain grey adult, 3.6 tall with soles at y -2.2, tinted by the light's cast, for judging scale.</summary>
    static void StandIn(SKCanvas c, float ppu, int w, int h, string light, float cameraY)
    {
        var tint = Palette.Named(light).Cast;
        using var p = new SKPaint { Color = Brushes.Ink.Mul(Brushes.Ink.Hex("#8a8a92"), tint), IsAntialias = true };
        // Canvas y grows downwards, so raising the camera lowers the soles; at cameraY 0 they sit
        // at 540 + 2.2 * 108 = 777.6.
        float x = w / 2f, sole = h / 2f + (2.2f + cameraY) * ppu, u = ppu;
        c.DrawOval(x + 0.05f * u, sole, 0.5f * u, 0.07f * u, new SKPaint { Color = new SKColor(0, 0, 0, 90), IsAntialias = true });
        c.DrawRoundRect(x - 0.42f * u, sole - 2.9f * u, 0.84f * u, 2.9f * u, 0.3f * u, 0.3f * u, p);
        // Centre 3.28 plus radius 0.32 gives the full height of 3.6; change them together.
        c.DrawCircle(x, sole - 3.28f * u, 0.32f * u, p);
    }
}
