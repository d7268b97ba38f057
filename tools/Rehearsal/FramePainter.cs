using System.Numerics;
using SkiaSharp;
using Velmo.Engine;

namespace Velmo.Rehearsal;

/// <summary>
/// Draws a frame's draw list into a Skia picture the way the desktop window draws it: the view letterboxed into the
/// picture, the background over the whole view, pictures through their transforms with linear sampling and hard
/// quad edges, premultiplied tints, camera clips rounded to whole pixels, additive items adding their light, text
/// from the shipped fonts at the pixel size it is shown at, each pen on a whole pixel, and a group's items drawn
/// into a layer of their own that is laid over the frame at the group's opacity, faded from head to feet where the
/// group says so.
/// </summary>
public sealed class FramePainter(IContentSource content) : IDisposable
{
    readonly Dictionary<string, SKImage> pictures = [];
    readonly Dictionary<string, SKTypeface> typefaces = [];

    /// <summary>A picture of the frame at the given size, the view letterboxed into it as the window does.</summary>
    public SKBitmap Paint(DrawList list, int width = 1920, int height = 1080)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        var scale = MathF.Min(width / Pointer.ViewSize.X, height / Pointer.ViewSize.Y);
        var w = Math.Min(width, (int)MathF.Round(Pointer.ViewSize.X * scale));
        var h = Math.Min(height, (int)MathF.Round(Pointer.ViewSize.Y * scale));
        canvas.Translate((width - w) / 2, (height - h) / 2);
        canvas.ClipRect(new SKRect(0, 0, w, h));
        Paint(canvas, list, w / Pointer.ViewSize.X);
        return bitmap;
    }

    /// <summary>Draws the frame onto a canvas whose origin is the view's top left, at so many canvas pixels a view pixel.</summary>
    public void Paint(SKCanvas canvas, DrawList list, float scale)
    {
        var origin = canvas.TotalMatrix;
        var toCanvas = Matrix3x2.CreateScale(scale);
        using (var background = new SKPaint { Color = Skia(list.Background) })
            canvas.DrawRect(0, 0, Pointer.ViewSize.X * scale, Pointer.ViewSize.Y * scale, background);

        var grouped = 0;
        var group = default(DrawItem);
        foreach (var item in list.Items)
        {
            if (item.Kind == DrawKind.Group)
            {
                group = item;
                BeginGroup(canvas, origin, item, scale);
                if ((grouped = item.Span) == 0) EndGroup(canvas, origin, group, scale);
                continue;
            }
            canvas.Save();
            ClipTo(canvas, item.Clip, scale);
            var transform = (item.Transform == default ? Matrix3x2.Identity : item.Transform) * toCanvas;
            switch (item.Kind)
            {
                case DrawKind.Picture:
                    DrawPicture(canvas, origin, item, transform);
                    break;
                case DrawKind.Rectangle when item.Tint.A > 0:
                    canvas.SetMatrix(origin.PreConcat(Skia(transform)));
                    using (var paint = Fill(item))
                        canvas.DrawRect(item.Source.X, item.Source.Y, item.Source.Width, item.Source.Height, paint);
                    break;
                case DrawKind.Text when item.Text is not null && item.Tint.A > 0:
                    canvas.SetMatrix(origin);
                    DrawText(canvas, item, transform);
                    break;
            }
            canvas.Restore();
            if (grouped > 0 && --grouped == 0) EndGroup(canvas, origin, group, scale);
        }
    }

    static void ClipTo(SKCanvas canvas, RectangleF clip, float scale)
    {
        if (clip.IsEmpty) return;
        // The window clips to whole pixels.
        var x = MathF.Round(clip.X * scale);
        var y = MathF.Round(clip.Y * scale);
        canvas.ClipRect(new SKRect(x, y, MathF.Round(clip.Right * scale), MathF.Round(clip.Bottom * scale)));
    }

    /// <summary>Opens the layer a group's items are drawn into, over the whole pixels they cover; the matching
    /// restore lays it over the frame at the group's opacity.</summary>
    static void BeginGroup(SKCanvas canvas, SKMatrix origin, in DrawItem group, float scale)
    {
        // Each item inside clips itself to its camera.
        canvas.SetMatrix(origin);
        var covered = GroupPixels(group.Source, scale);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(Byte(group.Tint.A)) };
        canvas.SaveLayer(new SKRect(covered.Left, covered.Top, covered.Right, covered.Bottom), paint);
    }

    /// <summary>Fades the layer from head to feet where the group asks it, then lays it over the frame.</summary>
    static void EndGroup(SKCanvas canvas, SKMatrix origin, in DrawItem group, float scale)
    {
        if (group.Fade is { } fade)
        {
            canvas.SetMatrix(origin);
            var covered = GroupPixels(group.Source, scale);
            using var paint = new SKPaint { BlendMode = SKBlendMode.DstIn };
            if (MathF.Abs(fade.BottomY - fade.TopY) * scale < 0.5f) paint.Color = SKColors.White.WithAlpha(Byte(fade.OpacityAt(fade.TopY)));
            else
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, fade.TopY * scale), new SKPoint(0, fade.BottomY * scale),
                    [SKColors.White.WithAlpha(Byte(fade.TopOpacity)), SKColors.White.WithAlpha(Byte(fade.BottomOpacity))], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(covered.Left, covered.Top, covered.Right, covered.Bottom), paint);
            paint.Shader?.Dispose();
        }
        canvas.Restore();
    }

    /// <summary>The whole pixels a group's layer spans, with a pixel to spare for the sampling at its pieces' edges.</summary>
    static SKRectI GroupPixels(RectangleF covered, float scale) =>
        new((int)MathF.Floor(covered.X * scale) - 1, (int)MathF.Floor(covered.Y * scale) - 1, (int)MathF.Ceiling(covered.Right * scale) + 1, (int)MathF.Ceiling(covered.Bottom * scale) + 1);

    void DrawPicture(SKCanvas canvas, SKMatrix origin, in DrawItem item, Matrix3x2 transform)
    {
        var image = Picture(item.Picture);
        var s = item.Source.IsEmpty ? new RectangleF(0, 0, image.Width, image.Height) : item.Source;
        canvas.SetMatrix(origin.PreConcat(Skia(transform)));
        // A tint multiplies the picture's premultiplied pixels by the premultiplied colour, as the window's vertex colours do.
        using var tint = SKColorFilter.CreateBlendMode(Skia(item.Tint), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint, BlendMode = Blend(item.Blend), IsAntialias = false };
        canvas.DrawImage(image, new SKRect(s.X, s.Y, s.Right, s.Bottom), new SKRect(0, 0, s.Width, s.Height),
            new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    void DrawText(SKCanvas canvas, in DrawItem item, Matrix3x2 transform)
    {
        var run = item.Text!;
        // Glyphs are shaded at the size they are shown at, kept to a quarter pixel, as the window's glyph atlas keeps them.
        var pixelSize = run.Size * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        var quarters = Math.Max(1, (int)MathF.Round(pixelSize * 4));
        using var font = new SKFont(Typeface(run.Font), quarters / 4f) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
        using var paint = Fill(item);
        paint.IsAntialias = true;
        var count = Math.Min(run.Text.Length, run.Positions.Length);
        for (var i = 0; i < count; i++)
        {
            var c = run.Text[i];
            if (char.IsWhiteSpace(c)) continue;
            var pen = Vector2.Transform(run.Positions[i], transform);
            canvas.DrawText(c.ToString(), MathF.Round(pen.X), MathF.Round(pen.Y), SKTextAlign.Left, font, paint);
        }
    }

    static SKPaint Fill(in DrawItem item) => new() { Color = Skia(item.Tint), BlendMode = Blend(item.Blend), IsAntialias = false };

    static SKBlendMode Blend(BlendMode mode) => mode == BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

    SKImage Picture(string path)
    {
        if (pictures.TryGetValue(path, out var found)) return found;
        var contentPath = Path.HasExtension(path) ? path : path + ".webp";
        using var stream = content.Open(contentPath);
        using var data = SKData.Create(stream);
        var image = (data is null ? null : SKImage.FromEncodedData(data)) ?? throw new ContentException(contentPath, "is not a picture that can be decoded");
        pictures[path] = image;
        return image;
    }

    SKTypeface Typeface(string path)
    {
        if (typefaces.TryGetValue(path, out var found)) return found;
        var memory = new MemoryStream();
        using (var stream = content.Open(path)) stream.CopyTo(memory);
        memory.Position = 0;
        var typeface = SKTypeface.FromStream(memory) ?? throw new ContentException(path, "is not a font file that can be read");
        typefaces[path] = typeface;
        return typeface;
    }

    static SKColor Skia(Colour c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    /// <summary>Row-vector matrices, as the engine writes them, in Skia's terms.</summary>
    static SKMatrix Skia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public void Dispose()
    {
        foreach (var image in pictures.Values) image.Dispose();
        foreach (var typeface in typefaces.Values) typeface.Dispose();
        pictures.Clear();
        typefaces.Clear();
    }
}
