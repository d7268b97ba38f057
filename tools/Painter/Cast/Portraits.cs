using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Velmo.Engine.Animation;
using Velmo.Painter.Brushes;
using YamlDotNet.RepresentationModel;

namespace Velmo.Painter.Cast;

/// <summary>
/// A portrait in every mood, or one picture for all where the face does not act (a dog, the baby, a bird): the box
/// then shows the same face whatever the page's mood.
/// </summary>
public sealed record Likeness(Func<Mood, Action<Pen>> In, bool Acts)
{
    public static Likeness Still(Action<Pen> face) => new(_ => face, false);
}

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
    /// A person's portrait in each mood: the torso, the near shoulder, the head with its eyes, brows and mouth acting
    /// the mood and tilted as the puppet's is, hair and what is worn over it, and what hangs behind (a ponytail), all
    /// in the head's points with the face filling the upper half.
    /// </summary>
    public static Likeness Of(Action<Pen> torso, Action<Pen> upper, Action<Pen> head, Face face, SKColor brow, Action<Pen>? hair = null, Action<Pen>? over = null, Action<Pen>? behind = null) =>
        new(mood => p => p.At(Size / 2f - 10, Size / 2f + 62, 0, 2.0f, 2.0f, () =>
        {
            if (behind is not null) p.At(-18, -23.4f, 12, 1, 1, () => behind(p));
            p.At(-1, 95, () =>
            {
                torso(p);
                p.At(-10, -72, 8, 1, 1, () => upper(p));
            });
            // The page turns the head as it turns the puppet's, half as far: up is counter-clockwise on the page.
            p.At(0, 0, -Expressions.TiltOf(mood) * 0.5f, 1, 1, () =>
            {
                head(p);
                p.At(Heads.EyesX, Heads.EyesY, () => Heads.Eyes(p, face, brow, mood, true));
                Heads.Mouth(p, face, mood, Expression.Of(mood).OpenInPortrait);
                hair?.Invoke(p);
                over?.Invoke(p);
            });
        }), Acts: true);

    public static SKBitmap Render(Outfit outfit, Mood mood = Mood.Calm) => Render(outfit.Portrait.In(mood));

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
    /// The portraits the game shows, and whether each must act: the faces of the speakers in every mood (those their
    /// record names, and those of the costumes they wear), and those a scene names as they are. A costume nobody
    /// speaks in has none, so a repaint paints a portrait once its wearer first has a line.
    /// </summary>
    public static Dictionary<string, bool> Wanted(string root)
    {
        var content = Path.Combine(root, "content");
        var wanted = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(content, "scenes"), "*.yaml", SearchOption.AllDirectories))
            foreach (Match m in NamedPortrait().Matches(File.ReadAllText(file)))
                wanted.TryAdd(m.Groups[1].Value, false);
        var speakers = new YamlStream();
        speakers.Load(new StringReader(File.ReadAllText(Path.Combine(content, "records", "speakers.yaml"))));
        foreach (var speaker in ((YamlSequenceNode)speakers.Documents[0].RootNode).Children.OfType<YamlMappingNode>())
            foreach (var face in Faces(speaker))
                wanted[face] = true;
        return wanted;

        static IEnumerable<string> Faces(YamlMappingNode speaker)
        {
            foreach (var (key, value) in speaker.Children)
            {
                switch (((YamlScalarNode)key).Value)
                {
                    case "wears":
                        foreach (var costume in value is YamlSequenceNode list ? list.Children : [value]) yield return ((YamlScalarNode)costume).Value!;
                        break;
                    case "face" when NamedPortrait().Match(((YamlScalarNode)value).Value!) is { Success: true } m:
                        yield return m.Groups[1].Value;
                        break;
                    case "looks":
                        foreach (var look in ((YamlSequenceNode)value).Children.OfType<YamlMappingNode>())
                            foreach (var face in Faces(look)) yield return face;
                        break;
                }
            }
        }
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
