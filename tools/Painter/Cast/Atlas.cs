using System.Globalization;
using System.Text;
using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter.Cast;

/// <summary>
/// Paints a costume's pieces at 216 pixels a unit, trims each, packs them with a little padding into one atlas and
/// writes the atlas (WebP and sidecar) and the costume file that names each piece's rectangle and pivot.
/// </summary>
public static class Atlas
{
    public const int Ppu = 216;
    public const float PixelsPerPoint = Ppu / 90f;
    const int Padding = 4;
    static readonly SKColor FarTone = Ink.Hex("#c8bcc8");

    // Rim light: a pale copy of the piece nudged up, toward the light, under the crown, the shoulders and the back.
    // Up is the one side that stays toward the light whichever way the puppet faces; limbs below the shoulder get
    // none, so the rims never cut across the joints they overlap. Ghosts glow of themselves and get none.
    static readonly HashSet<string> Lit = ["head", "hair", "torso", "arm_upper_near", "back", "body", "rump", "neck"];
    static readonly SKColor RimLight = Ink.Hex("#fff6e4");
    const float RimOffset = 0.02f * 90;

    public sealed record Packed(Piece Piece, SKRectI Rect, SKPointI Pivot);

    public sealed record Result(string Name, int Width, int Height, long Bytes, bool Changed);

    /// <summary>Paints one piece into a bitmap just big enough, with the pivot's pixel within it.</summary>
    public static SKBitmap Render(Piece piece, bool ghost, out SKPointI pivot)
    {
        int left = (int)MathF.Floor(piece.Box.Left * PixelsPerPoint), top = (int)MathF.Floor(piece.Box.Top * PixelsPerPoint);
        int right = (int)MathF.Ceiling(piece.Box.Right * PixelsPerPoint), bottom = (int)MathF.Ceiling(piece.Box.Bottom * PixelsPerPoint);
        using var full = new SKBitmap(new SKImageInfo(right - left, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(full))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.Scale(PixelsPerPoint);
            using var tone = piece.Tone == Tone.Far ? new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(FarTone, SKBlendMode.Modulate) } : null;
            canvas.SaveLayer(tone);
            if (!ghost && Lit.Contains(piece.Bone)) Layers.Rim(canvas, RimLight, 0, -RimOffset, () => piece.Paint!(new Pen(canvas)), 0.85f);
            else piece.Paint!(new Pen(canvas));
            canvas.Restore();
        }
        var crop = Studio.Opaque(full);
        if (crop.IsEmpty) throw new InvalidOperationException($"the piece {Label(piece)} painted nothing");
        if (crop.Left == 0 || crop.Top == 0 || crop.Right == full.Width || crop.Bottom == full.Height)
            Console.Error.WriteLine($"warning: the piece {Label(piece)} touches the edge of its box; it may be cut off");
        pivot = new SKPointI(-left - crop.Left, -top - crop.Top);
        var trimmed = new SKBitmap(new SKImageInfo(crop.Width, crop.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        full.ExtractSubset(trimmed, crop);
        var copy = trimmed.Copy();
        trimmed.Dispose();
        return copy;
    }

    // A ghost is most there at the head and hardly there at the feet: 90% at the crown, 20% at the soles, in heights
    // above the rig's origin. Her pieces are painted whole and the game fades the body as one, so no piece shows
    // through another where they cross.
    const float GhostSoles = -0.6f, GhostCrown = 0.75f, CrownOpacity = 0.9f, SolesOpacity = 0.2f;

    static string Label(Piece p) => p.Variant is null ? p.Bone : $"{p.Bone}/{p.Variant}";

    /// <summary>Places the pieces on shelves, tallest first, in an atlas about as wide as it is high.</summary>
    public static (int width, int height, List<SKRectI> rects) Pack(IReadOnlyList<SKSizeI> sizes)
    {
        long area = sizes.Sum(s => (long)(s.Width + Padding) * (s.Height + Padding));
        int width = Math.Max(sizes.Max(s => s.Width) + 2 * Padding, (int)(MathF.Sqrt(area) * 1.15f + 63) / 64 * 64);
        var rects = new SKRectI[sizes.Count];
        int x = Padding, y = Padding, shelf = 0;
        foreach (var i in Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i))
        {
            var s = sizes[i];
            if (x + s.Width + Padding > width) { x = Padding; y += shelf + Padding; shelf = 0; }
            rects[i] = SKRectI.Create(x, y, s.Width, s.Height);
            x += s.Width + Padding;
            shelf = Math.Max(shelf, s.Height);
        }
        return (width, y + shelf + Padding, rects.ToList());
    }

    /// <summary>
    /// Paints the pieces a costume draws and packs them: the atlas's size, where each piece lies in it with its pivot,
    /// and each piece's bitmap in the same order (the caller disposes them).
    /// </summary>
    public static (int Width, int Height, List<Packed> Packed, SKBitmap[] Bitmaps) Lay(Outfit outfit)
    {
        var drawn = outfit.Pieces.Where(p => p.Paint is not null).ToList();
        var bitmaps = new SKBitmap[drawn.Count];
        var pivots = new SKPointI[drawn.Count];
        Parallel.For(0, drawn.Count, i => bitmaps[i] = Render(drawn[i], outfit.Ghost, out pivots[i]));
        var (width, height, rects) = Pack(bitmaps.Select(b => new SKSizeI(b.Width, b.Height)).ToList());
        return (width, height, drawn.Select((p, i) => new Packed(p, rects[i], pivots[i])).ToList(), bitmaps);
    }

    public static Result Paint(string root, Outfit outfit)
    {
        var (width, height, packed, bitmaps) = Lay(outfit);
        using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(atlas))
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < bitmaps.Length; i++) canvas.DrawBitmap(bitmaps[i], packed[i].Rect.Left, packed[i].Rect.Top);
        }
        foreach (var b in bitmaps) b.Dispose();

        using var pixmap = atlas.PeekPixels();
        using var data = pixmap.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, 92)) ?? throw new InvalidOperationException($"WebP encoding failed for {outfit.Name}");
        var bytes = data.ToArray();
        var picture = Path.Combine(root, "content", "pictures", "cast", outfit.Name + ".webp");
        var sidecar = string.Create(CultureInfo.InvariantCulture, $"size: [{width}, {height}]\nppu: {Ppu}\npivot: [0, 0]\n");
        var costume = Path.Combine(root, "content", "cast", "costumes", outfit.Name + ".yaml");
        bool changed = Studio.WriteIfChanged(picture, bytes)
            | Studio.WriteIfChanged(Path.ChangeExtension(picture, ".yaml"), Encoding.UTF8.GetBytes(sidecar))
            | Studio.WriteIfChanged(costume, Encoding.UTF8.GetBytes(CostumeYaml(outfit, packed)));
        return new Result(outfit.Name, width, height, bytes.Length, changed);
    }

    /// <summary>The costume file: each bone's piece, or its variants in the order painted (the first is worn at the start).</summary>
    public static string CostumeYaml(Outfit outfit, IReadOnlyList<Packed> packed)
    {
        var w = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        w.WriteLine($"# {outfit.Comment}");
        w.WriteLine("# Written by the Painter (tools/Painter/Cast); edit the code there, not this file.");
        w.WriteLine($"rig: {outfit.Rig}");
        w.WriteLine($"scale: {outfit.Scale.ToString("0.###", CultureInfo.InvariantCulture)}");
        w.WriteLine($"picture: pictures/cast/{outfit.Name}.webp");
        w.WriteLine($"ppu: {Ppu}");
        if (outfit.Ghost) w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fade: {{ top: [{GhostCrown}, {CrownOpacity}], bottom: [{GhostSoles}, {SolesOpacity}] }}"));
        if (outfit.Ghost || outfit.Soundless) w.WriteLine("footsteps: none");
        if (outfit.Gait is { } gait) w.WriteLine($"gait: {gait}");
        w.WriteLine("sprites:");
        string Spec(Piece p)
        {
            var k = packed.FirstOrDefault(q => q.Piece == p);
            return k is null ? "none" : $"{{ rect: [{k.Rect.Left}, {k.Rect.Top}, {k.Rect.Width}, {k.Rect.Height}], pivot: [{k.Pivot.X}, {k.Pivot.Y}] }}";
        }
        foreach (var bone in outfit.Pieces.Select(p => p.Bone).Distinct())
        {
            var pieces = outfit.Pieces.Where(p => p.Bone == bone).ToList();
            if (pieces is [{ Variant: null } only]) { w.WriteLine($"  {bone}: {Spec(only)}"); continue; }
            w.WriteLine($"  {bone}:");
            foreach (var p in pieces) w.WriteLine($"    {p.Variant}: {Spec(p)}");
        }
        return w.ToString();
    }
}
