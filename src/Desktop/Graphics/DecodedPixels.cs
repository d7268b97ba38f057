using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmo.Desktop;

/// <summary>
/// A picture's pixels decoded from WebP, premultiplied, in memory of their own outside the collected heap: they live
/// only until the texture has them, and are given back at once then, so a scene's worth of decoding leaves nothing
/// behind for the collector to find later. Decoding touches nothing shared, so it may run on any thread.
/// </summary>
sealed unsafe class DecodedPixels : IDisposable
{
    byte* memory;

    DecodedPixels(int paintedWidth, int paintedHeight, SKImageInfo info, float scale)
    {
        PaintedWidth = paintedWidth;
        PaintedHeight = paintedHeight;
        Width = info.Width;
        Height = info.Height;
        Scale = scale;
        memory = (byte*)NativeMemory.Alloc((nuint)info.BytesSize);
    }

    public int Width { get; }
    public int Height { get; }
    public int PaintedWidth { get; }
    public int PaintedHeight { get; }

    /// <summary>The share of the painted size decoded (1 whole, 0.5 half each way).</summary>
    public float Scale { get; }

    /// <summary>Where the pixels hold paint, in decoded pixels; worked out as they are decoded, on the same thread.</summary>
    public PaintedCover Cover { get; private set; }

    public nint Address => memory is null ? throw new ObjectDisposedException("decoded pixels") : (nint)memory;

    /// <summary>Decodes a picture at a share of its painted size.</summary>
    public static DecodedPixels Decode(Stream stream, float scale)
    {
        using var data = SKData.Create(stream) ?? throw new InvalidDataException("could not be read");
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("is not a picture that can be decoded");
        var size = scale >= 1f ? codec.Info.Size : codec.GetScaledDimensions(scale);
        // Premultiplied from the start: a soft edge filtered against its transparent neighbours stays its own colour
        // instead of darkening towards black.
        var info = new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new DecodedPixels(codec.Info.Width, codec.Info.Height, info, scale);
        try
        {
            var result = codec.GetPixels(info, (nint)pixels.memory);
            // The WebP decoder scales as it decodes; a decoder that cannot is given the whole picture to shrink.
            if (result == SKCodecResult.InvalidScale) result = DecodeAndShrink(codec, info, (nint)pixels.memory);
            if (result != SKCodecResult.Success) throw new InvalidDataException($"could not be decoded ({result})");
            pixels.Cover = PaintedCover.Of(new ReadOnlySpan<uint>(pixels.memory, info.Width * info.Height), info.Width, info.Height);
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    static SKCodecResult DecodeAndShrink(SKCodec codec, SKImageInfo into, nint destination)
    {
        using var whole = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        var result = codec.GetPixels(whole.Info, whole.GetPixels());
        if (result != SKCodecResult.Success) return result;
        using var target = new SKPixmap(into, destination);
        return whole.PeekPixels().ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)) ? SKCodecResult.Success : SKCodecResult.InternalError;
    }

    public void Dispose()
    {
        if (memory is null) return;
        NativeMemory.Free(memory);
        memory = null;
    }
}
