using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter.Cast;

/// <summary>
/// The dialogue box's faces: a round medallion of the head and shoulders, in the same hand as the puppet, with an
/// accent ring. A portrait is 256 pixels square, written to content/pictures/portraits/WHO.webp with its sidecar.
/// </summary>
public static partial class Portraits
{
    public const int Size = 256;
    const float Radius = 118;
    static readonly SKColor Ground = Ink.Hex("#f1e6cf"), GroundLow = Ink.Hex("#d9c6a8"), Ring = Ink.Accent;

    /// <summary>
    /// A person's portrait: the torso, the near shoulder, the head with open eyes, hair and what is worn over it,
    /// and what hangs behind (a ponytail), all in the head's points with the face filling the upper half.
    /// </summary>
    public static Action<Pen> Of(Action<Pen> torso, Action<Pen> upper, Action<Pen> head, Face face, Action<Pen>? hair = null, Action<Pen>? over = null, Action<Pen>? behind = null) => p =>
    {
        p.At(Size / 2f - 10, Size / 2f + 62, 0, 2.0f, 2.0f, () =>
        {
            if (behind is not null) p.At(-18, -23.4f, 12, 1, 1, () => behind(p));
            p.At(-1, 95, () =>
            {
                torso(p);
                p.At(-10, -72, 8, 1, 1, () => upper(p));
            });
            head(p);
            p.At(Heads.EyesX, Heads.EyesY, () => Heads.Eyes(p, face, true));
            hair?.Invoke(p);
            over?.Invoke(p);
        });
    };

    public static SKBitmap Render(Outfit outfit) => Render(outfit.Portrait);

    public static SKBitmap Render(Action<Pen> portrait)
    {
        var bmp = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        float m = Size / 2f;
        using var disc = new SKPath();
        disc.AddCircle(m, m, Radius);
        Fill.Shaded(c, disc, SKShader.CreateRadialGradient(new SKPoint(m, m - 30), Radius * 1.3f, [Ground, GroundLow], SKShaderTileMode.Clamp));
        Layers.Clipped(c, disc, () =>
        {
            Fill.Glow(c, m - 20, m - 30, 90, 80, SKColors.White, 0.5f);
            portrait(new Pen(c));
        });
        using var ink = new SKPaint { Color = Ink.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9 };
        c.DrawCircle(m, m, Radius + 1, ink);
        using var ring = new SKPaint { Color = Ring, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        c.DrawCircle(m, m, Radius + 1, ring);
        return bmp;
    }

    public static Atlas.Result Paint(string root, string name, Action<Pen> portrait)
    {
        using var bmp = Render(portrait);
        using var pixmap = bmp.PeekPixels();
        using var data = pixmap.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, 92)) ?? throw new InvalidOperationException($"WebP encoding failed for the portrait {name}");
        var bytes = data.ToArray();
        var file = PictureOf(root, name);
        var sidecar = string.Create(CultureInfo.InvariantCulture, $"size: [{Size}, {Size}]\nppu: {Atlas.Ppu}\npivot: [{Size / 2}, {Size / 2}]\n");
        bool changed = Studio.WriteIfChanged(file, bytes) | Studio.WriteIfChanged(Path.ChangeExtension(file, ".yaml"), Encoding.UTF8.GetBytes(sidecar));
        return new Atlas.Result(name, Size, Size, bytes.Length, changed);
    }

    /// <summary>
    /// The portraits the game shows: those a speaker record or a scene names. A costume nobody speaks in has none, so
    /// a repaint paints a portrait once its wearer first has a line.
    /// </summary>
    public static HashSet<string> Wanted(string root)
    {
        var content = Path.Combine(root, "content");
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "records", "scenes" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(content, folder), "*.yaml", SearchOption.AllDirectories))
                foreach (Match m in NamedPortrait().Matches(File.ReadAllText(file)))
                    wanted.Add(m.Groups[1].Value);
        return wanted;
    }

    /// <summary>Takes away a portrait nobody needs any longer.</summary>
    public static bool Remove(string root, string name)
    {
        var file = PictureOf(root, name);
        if (!File.Exists(file)) return false;
        File.Delete(file);
        File.Delete(Path.ChangeExtension(file, ".yaml"));
        return true;
    }

    static string PictureOf(string root, string name) => Path.Combine(root, "content", "pictures", "portraits", name + ".webp");

    [GeneratedRegex(@"portraits/([a-z0-9-]+)")]
    private static partial Regex NamedPortrait();
}
