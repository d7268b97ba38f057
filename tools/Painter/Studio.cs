using System.Globalization;
using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter;

/// <summary>Paints a prop into a picture: renders its box at 108 pixels a unit, trims the clear margins, writes WebP and sidecar.</summary>
public static class Studio
{
    public const int Ppu = 108;

    public sealed record Result(string Reference, int Width, int Height, long Bytes, bool Changed);

    public static SKBitmap Render(Prop prop, Palette light, out SKPointI pivot)
    {
        int left = (int)MathF.Floor(prop.Box.Left * Ppu), top = (int)MathF.Floor(prop.Box.Top * Ppu);
        int right = (int)MathF.Ceiling(prop.Box.Right * Ppu), bottom = (int)MathF.Ceiling(prop.Box.Bottom * Ppu);
        var full = new SKBitmap(new SKImageInfo(right - left, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(full))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.Scale(Ppu);
            if (prop.Mirrored)
            {
                // Drawn in a mirror, so the brush work must put its light on the far side for it to land on the near one;
                // the dice are the unmirrored picture's, so the two are one shape.
                canvas.Scale(-1, 1);
                prop.Paint(new Sketch(canvas, light with { LightSide = -light.LightSide }, Rng.For((prop with { Mirrored = false }).Ref(light))));
            }
            else prop.Paint(new Sketch(canvas, light, Rng.For(prop.Ref(light))));
        }
        var crop = prop.Whole ? new SKRectI(0, 0, full.Width, full.Height) : Opaque(full);
        if (crop.IsEmpty) throw new InvalidOperationException($"{prop.Ref(light)} painted nothing inside its box");
        if (!prop.Bleeds && !prop.Whole && (crop.Left == 0 || crop.Top == 0 || crop.Right == full.Width || crop.Bottom == full.Height))
            Console.Error.WriteLine($"warning: {prop.Ref(light)} touches the edge of its box {prop.Box}; it may be cut off");
        pivot = new SKPointI(-left - crop.Left, -top - crop.Top);
        var trimmed = new SKBitmap(new SKImageInfo(crop.Width, crop.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        full.ExtractSubset(trimmed, crop);
        var copy = trimmed.Copy();
        trimmed.Dispose(); full.Dispose();
        return copy;
    }

    /// <summary>
    /// How wide a standing prop meets the ground, in pixels: the span of what is painted solid in the tenth of a unit
    /// above its pivot, the flared roots of a tree, both legs of a bench.
    /// </summary>
    public static int FootWidth(SKBitmap b, int pivotY, string reference)
    {
        var px = b.GetPixelSpan();
        int x0 = b.Width, x1 = -1;
        for (int y = Math.Max(0, pivotY - Ppu / 10); y < Math.Min(b.Height, pivotY + 2); y++)
            for (int x = 0; x < b.Width; x++)
                if (px[(y * b.Width + x) * 4 + 3] > 128) { x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); }
        if (x1 < 0) throw new InvalidOperationException($"{reference} stands, so it must be painted down to its pivot, where it meets the ground");
        return x1 - x0 + 1;
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully clear.</summary>
    public static SKRectI Opaque(SKBitmap b)
    {
        var px = b.GetPixelSpan();
        int w = b.Width, h = b.Height, x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (px[row + x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x; if (x > x1) x1 = x;
                if (y < y0) y0 = y; if (y > y1) y1 = y;
            }
        }
        return x1 < 0 ? SKRectI.Empty : new SKRectI(x0, y0, x1 + 1, y1 + 1);
    }

    public static Result Paint(string root, Prop prop, Palette light)
    {
        var reference = prop.Ref(light);
        using var bmp = Render(prop, light, out var pivot);
        using var pixmap = bmp.PeekPixels();
        using var data = pixmap.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, prop.Name.StartsWith("overlay-", StringComparison.Ordinal) ? 60 : prop.Folder == "sets" ? 88 : 92))
            ?? throw new InvalidOperationException($"WebP encoding failed for {reference}");
        var bytes = data.ToArray();
        var file = Path.Combine(root, "content", "pictures", reference + ".webp");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var sidecar = string.Create(CultureInfo.InvariantCulture,
            $"size: [{bmp.Width}, {bmp.Height}]\nppu: {Ppu}\npivot: [{pivot.X}, {pivot.Y}]\n");
        if (prop.Slice is var (l, t, r, b)) sidecar += $"slice: [{l}, {t}, {r}, {b}]\n";
        if (prop.Stands) sidecar += $"foot: {FootWidth(bmp, pivot.Y, reference)}\n";
        bool changed = WriteIfChanged(file, bytes) | WriteIfChanged(Path.ChangeExtension(file, ".yaml"), System.Text.Encoding.UTF8.GetBytes(sidecar));
        return new Result(reference, bmp.Width, bmp.Height, bytes.Length, changed);
    }

    public static bool WriteIfChanged(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return false;
        File.WriteAllBytes(file, bytes);
        return true;
    }
}
