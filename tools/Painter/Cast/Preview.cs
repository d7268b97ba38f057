using System.Numerics;
using SkiaSharp;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Painter.Brushes;

namespace Velmo.Painter.Cast;

/// <summary>
/// Composes puppets from their committed costumes, rigs and poses the way the game does: the engine dresses the
/// bones, the pose turns them, each piece is drawn at its bone's world matrix in the order its bone gives. Drawn on
/// paper with the ground line at the soles, for judging proportions, joints and feet.
/// </summary>
public static class Preview
{
    /// <summary>Pixels a unit in the sheet and in <see cref="Posed"/>.</summary>
    public const float Ppu = 150;

    const float CellWidth = 3.6f, CellHeight = 4.6f, Ground = 0.45f;
    static readonly SKColor PaperTop = Ink.Hex("#f4ecda"), PaperLow = Ink.Hex("#e8dcc0"), Line = Ink.Hex("#8c7c6c");

    /// <summary>A row for each costume, a column for each pose; a pose a rig lacks leaves its cell empty.</summary>
    public static void Sheet(string root, IReadOnlyList<string> costumes, IReadOnlyList<string> poses, string output, IReadOnlyDictionary<string, string>? wear = null)
    {
        var assets = Rigging.Assets(root);
        var dressed = costumes.Select(assets.LoadCostume).ToList();
        // a wolf at twice a dog's size needs wider cells, and a horse wider still
        float Cell(Costume c) => CellWidth * MathF.Max(c.Rig.Name == "horse" ? 3.2f : 1, c.Scale * 0.75f);
        int w = (int)(dressed.Max(Cell) * Ppu * poses.Count), h = (int)(CellHeight * Ppu * costumes.Count);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        var pictures = new Dictionary<string, SKImage>();
        for (int row = 0; row < costumes.Count; row++)
        {
            var costume = dressed[row];
            var library = assets.LoadPoses(costume.Rig.Name);
            float top = row * CellHeight * Ppu, sole = top + (CellHeight - Ground) * Ppu;
            Fill.Rect(c, 0, top, w, CellHeight * Ppu, Fill.V(top, sole, PaperTop, PaperLow));
            Fill.Line(c, 0, sole, w, sole, Line, 2);
            for (int col = 0; col < poses.Count; col++)
            {
                var pose = PoseFor(library, poses[col], costume.Gait);
                if (pose is null) continue;
                float x = (col + 0.5f) * Cell(costume) * Ppu;
                var origin = new Vector2(x, sole - costume.Rig.Soles * costume.Scale * Ppu);
                Fill.Ellipse(c, x, sole, 0.6f * Ppu * costume.Scale, 0.06f * Ppu, Ink.Black.A(0.12f));
                Draw(c, root, costume, pose, origin, WearFor(costume.Rig.Name, poses[col], wear), pictures);
            }
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.ToArray());
        foreach (var p in pictures.Values) p.Dispose();
    }

    /// <summary>
    /// One puppet in one pose on a clear bitmap, <see cref="Ppu"/> pixels a unit, its soles on the bottom edge and its
    /// origin in the middle: what the game would draw of it, for checks that look at the pixels.
    /// </summary>
    public static SKBitmap Posed(string root, string who, string pose, out Vector2 origin)
    {
        var assets = Rigging.Assets(root);
        var costume = assets.LoadCostume(who);
        var found = assets.LoadPoses(costume.Rig.Name).Find(pose) ?? throw new ArgumentException($"the {costume.Rig.Name} rig has no pose '{pose}'");
        int w = (int)(CellWidth * costume.Scale * Ppu), h = (int)(CellHeight * costume.Scale * Ppu);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        origin = new Vector2(w / 2f, h - costume.Rig.Soles * costume.Scale * Ppu);
        var pictures = new Dictionary<string, SKImage>();
        Draw(c, root, costume, found, origin, new Dictionary<string, string>(), pictures);
        foreach (var p in pictures.Values) p.Dispose();
        return bitmap;
    }

    // A costume with a gait of its own walks and runs in it (a kimono's short steps); a dog and a horse have no kneel
    // nor walk contact of their own, and their nearest attitudes stand in, so one sheet shows everyone as the game
    // moves them.
    static Pose? PoseFor(PoseLibrary library, string name, string? gait) =>
        (gait is null ? null : library.Find(name switch { "walk-contact" => $"{gait}-00", "run" => $"{gait}-run-00", _ => "" }))
        ?? library.Find(name) ?? library.Rig.Name switch
        {
            "dog" => library.Find(name switch
            {
                "walk-contact" => "trot",
                "run" => "run-stretch",
                "kneel" => "alert",
                "sit-floor" => "sit",
                _ => "stand",
            }),
            "horse" => library.Find(name switch
            {
                "walk-contact" => "gallop-gather",
                "run" => "gallop-stretch",
                "kneel" => "graze",
                "sit-floor" => "rest-hip",
                _ => "stand",
            }),
            _ => null,
        };

    // Eyes shut in prayer, as the kneeling clip shuts them.
    static IReadOnlyDictionary<string, string> WearFor(string rig, string pose, IReadOnlyDictionary<string, string>? wear) =>
        wear ?? (pose == "kneel" && rig == "adult" ? new Dictionary<string, string> { ["eyes"] = "closed" } : new Dictionary<string, string>());

    /// <summary>
    /// The faces sheet: two rows for each costume (and each look of it, with the mask down), calm, glad and worried
    /// above startled, sad and angry, each mood holding the portrait, the puppet's head close up with its mouth shut
    /// and open, and the head as large as the game draws it, tilted as the mood tilts it.
    /// </summary>
    public static void Faces(string root, IReadOnlyList<(string Costume, string Portrait, IReadOnlyDictionary<string, string> Wear)> rows, string output)
    {
        const int Portrait = 200, Cell = Portrait + 2 * 170 + 130, Row = 250;
        var assets = Rigging.Assets(root);
        // three moods a line, so that a sheet stays wide enough to read
        const int Across = 3;
        int w = Cell * Across, h = Row * 2 * rows.Count;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        var pictures = new Dictionary<string, SKImage>();
        for (int row = 0; row < rows.Count; row++)
        {
            var (who, portrait, wear) = rows[row];
            var costume = assets.LoadCostume(who);
            var stand = assets.LoadPoses(costume.Rig.Name).Find("stand") ?? throw new ArgumentException($"the {costume.Rig.Name} rig has no pose 'stand'");
            foreach (var mood in Moods.All)
            {
                float left = (int)mood % Across * Cell, top = (row * 2 + (int)mood / Across) * Row;
                Fill.Rect(c, left, top, Cell, Row, Fill.V(top, top + Row, PaperTop, PaperLow));
                var file = Path.Combine(root, "content", "pictures", Moods.Portrait(portrait, mood) + ".webp");
                if (File.Exists(file))
                {
                    using var face = SKImage.FromEncodedData(file);
                    c.DrawImage(face, SKRect.Create(left + 4, top + 36, Portrait, Portrait), new SKSamplingOptions(SKFilterMode.Linear));
                }
                foreach (var (open, x, ppu) in new[] { (false, Portrait + 95f, 300f), (true, Portrait + 265f, 300f), (false, Portrait + 385f, 108f), (true, Portrait + 440f, 108f) })
                {
                    var worn = new Dictionary<string, string>(wear);
                    if (costume.Slots.TryGetValue(Moods.EyesSlot, out var eyes) && eyes.Has(Moods.Eyes(mood, false))) worn[Moods.EyesSlot] = Moods.Eyes(mood, false);
                    if (costume.Slots.TryGetValue(Moods.MouthSlot, out var mouth) && mouth.Has(Moods.Mouth(mood, open))) worn[Moods.MouthSlot] = Moods.Mouth(mood, open);
                    var puppet = Dressed(costume, stand, worn);
                    if (puppet.FindBone("head") is not { } head || puppet.FindBone(Moods.EyesSlot) is not { } eyesBone) continue;
                    head.LocalRotation += Expressions.TiltOf(mood);
                    // the eyes in the middle of their place in the cell
                    var middle = Vector2.Transform(Vector2.Zero, eyesBone.WorldMatrix);
                    var origin = new Vector2(left + x - middle.X * ppu, top + Row / 2f + 10 + middle.Y * ppu);
                    c.Save();
                    c.ClipRect(SKRect.Create(left + x - (ppu > 200 ? 85 : 27), top + 30, ppu > 200 ? 170 : 54, Row - 34));
                    DrawPieces(c, root, puppet, Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(origin), pictures);
                    c.Restore();
                }
            }
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.ToArray());
        foreach (var p in pictures.Values) p.Dispose();
    }

    static Puppet Dressed(Costume costume, Pose pose, IReadOnlyDictionary<string, string> wear)
    {
        var puppet = Puppet.Dress(new Node(costume.Name), costume);
        foreach (var (slot, variant) in wear)
            if (puppet.HasSlot(slot)) puppet.SetSlot(slot, variant);
        puppet.ApplyPose(pose);
        return puppet;
    }

    static void Draw(SKCanvas c, string root, Costume costume, Pose pose, Vector2 origin, IReadOnlyDictionary<string, string> wear, Dictionary<string, SKImage> pictures) =>
        // world units (y up) to the sheet's pixels (y down), the puppet's origin at `origin`
        DrawPieces(c, root, Dressed(costume, pose, wear), Matrix3x2.CreateScale(Ppu, -Ppu) * Matrix3x2.CreateTranslation(origin), pictures);

    static void DrawPieces(SKCanvas c, string root, Puppet puppet, Matrix3x2 view, Dictionary<string, SKImage> pictures)
    {
        var costume = puppet.Costume;
        var pieces = puppet.Bones.Select((b, i) => (renderer: b.Get<SpriteRenderer>(), i))
            .Where(p => p.renderer?.Sprite is not null).OrderBy(p => p.renderer!.Order).ThenBy(p => p.i);
        using var paint = new SKPaint();
        // a ghost is drawn whole, then faded from her crown to her soles as the game fades her
        c.SaveLayer();
        foreach (var (r, _) in pieces)
        {
            var sprite = r!.Sprite!;
            var picture = Picture(root, sprite.Picture, pictures);
            var m = Matrix3x2.CreateTranslation(-sprite.Pivot.X, -sprite.Pivot.Y) * Matrix3x2.CreateScale(1 / sprite.PixelsPerUnit, -1 / sprite.PixelsPerUnit)
                * r.Node.WorldMatrix * view;
            c.Save();
            c.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            var src = SKRect.Create(sprite.Source.X, sprite.Source.Y, sprite.Source.Width, sprite.Source.Height);
            c.DrawImage(picture, src, SKRect.Create(0, 0, src.Width, src.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
            c.Restore();
        }
        if (costume.Fade is { } fade)
        {
            var toSheet = puppet.Node.GetAllInChildren<GroupFade>().Single().Node.WorldMatrix * view;
            var top = Vector2.Transform(new Vector2(0, fade.Top), toSheet);
            var bottom = Vector2.Transform(new Vector2(0, fade.Bottom), toSheet);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top.Y), new SKPoint(0, bottom.Y),
                [SKColors.White.WithAlpha((byte)(fade.TopOpacity * 255)), SKColors.White.WithAlpha((byte)(fade.BottomOpacity * 255))], SKShaderTileMode.Clamp);
            using var mask = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
            c.DrawRect(c.LocalClipBounds, mask);
        }
        c.Restore();
    }

    static SKImage Picture(string root, string path, Dictionary<string, SKImage> pictures)
    {
        if (pictures.TryGetValue(path, out var image)) return image;
        var file = Path.Combine(root, "content", path);
        if (!File.Exists(file)) throw new FileNotFoundException($"the atlas {path} is not painted (run: -- cast all)", file);
        return pictures[path] = SKImage.FromEncodedData(file);
    }
}
