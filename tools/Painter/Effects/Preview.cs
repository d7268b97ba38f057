using System.Numerics;
using SkiaSharp;
using E = Velmo.Engine;

namespace Velmo.Painter.Effects;

/// <summary>
/// Plays effects with the game's own particle code, frame by frame as the game steps them, and draws what the engine
/// hands over (its draw items: picture, transform, tint, blend) with Skia over a dark night or a composed set.
/// </summary>
public static class Preview
{
    public const double Frame = 1 / 60.0;

    /// <summary>The engine's draw items after <paramref name="seconds"/> of the named effects, each emitter at its place in the world.</summary>
    public static IReadOnlyList<E.DrawItem> Simulate(string root, IReadOnlyList<(string Effect, Vector2 At)> emitters, float seconds, float cameraX = 0, int seed = 1)
    {
        var world = new E.World(scenes: new E.SceneCatalog().Add("preview", _ => { }), content: new E.FolderContent(Path.Combine(root, "content")), seed: seed);
        var scene = world.Scenes.LoadSingleNow("preview");
        var camera = scene.Add("camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(cameraX, 0, 0);
        camera.Add(new E.Camera());
        foreach (var (effect, at) in emitters)
        {
            var node = new E.Node(effect) { LocalPosition = new Vector3(at, 0) };
            node.Add(new E.ParticleEmitter { EffectName = effect });
            scene.Add(node);
        }
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < Math.Max(frames, 1); i++) world.Step(Frame);
        return [.. world.Frame.Items];
    }

    /// <summary>Draws the items as the game's renderer does: each picture's pixels through its transform, tinted, added or laid over.</summary>
    public static void Draw(SKCanvas c, string root, IEnumerable<E.DrawItem> items)
    {
        foreach (var item in items)
        {
            if (item.Kind != E.DrawKind.Picture) continue;
            var image = Picture(root, item.Picture);
            var m = item.Transform;
            var t = item.Tint;
            using var tint = SKColorFilter.CreateColorMatrix([t.R, 0, 0, 0, 0, 0, t.G, 0, 0, 0, 0, 0, t.B, 0, 0, 0, 0, 0, t.A, 0]);
            using var paint = new SKPaint { ColorFilter = tint, BlendMode = item.Blend == E.BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
            c.Save();
            c.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            var s = item.Source.IsEmpty ? new SKRect(0, 0, image.Width, image.Height) : new SKRect(item.Source.X, item.Source.Y, item.Source.Right, item.Source.Bottom);
            c.DrawImage(image, s, new SKRect(0, 0, s.Width, s.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
            c.Restore();
        }
    }

    /// <summary>A plain night behind the effect: panel blue at the top to the forest's dark floor.</summary>
    public static void Night(SKCanvas c)
    {
        using var p = new SKPaint { Shader = Brushes.Fill.V(0, 1080, Brushes.Ink.Hex("#0d1738"), Brushes.Ink.Hex("#17304f"), Brushes.Ink.Hex("#080e1f")) };
        c.DrawRect(0, 0, 1920, 1080, p);
    }

    static readonly Dictionary<string, SKImage> Pictures = [];

    /// <summary>The file of a picture a draw item names, "pictures/effects/mote.webp" or "effects/mote": both live in content/pictures.</summary>
    public static string PictureFile(string root, string name)
    {
        var stem = name.StartsWith("pictures/", StringComparison.Ordinal) ? name["pictures/".Length..] : name;
        if (stem.EndsWith(".webp", StringComparison.Ordinal)) stem = stem[..^5];
        return Path.Combine(root, "content", "pictures", stem + ".webp");
    }

    static SKImage Picture(string root, string name)
    {
        if (Pictures.TryGetValue(name, out var found)) return found;
        var file = PictureFile(root, name);
        if (!File.Exists(file)) throw new FileNotFoundException($"picture {name} is not painted (run: -- effects)", file);
        return Pictures[name] = SKImage.FromEncodedData(file);
    }
}
