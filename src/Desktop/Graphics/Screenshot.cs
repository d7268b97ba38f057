/*
 * Copies a renderer's current frame into managed memory, where single pixels can be looked up or
 * the whole saved as PNG. Read must run after drawing and before presenting, as Host.Capture does,
 * since presenting leaves the back buffer undefined. Both consumers rely on the tightly packed
 * rows Read builds.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>The pixels a renderer has drawn, as bytes R, G, B, A.</summary>
public sealed class Screenshot(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows run from the top, four bytes a pixel: at width 1280, (2, 1) starts at byte
            // 5128.
            var i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    internal static unsafe Screenshot Read(SDL_Renderer* renderer)
    {
        // The whole window, bars and all: a read is measured from the viewport, so the view's own is let go first.
        SDL_SetRenderViewport(renderer, null);
        SDL_SetRenderClipRect(renderer, null);
        var surface = SDL_RenderReadPixels(renderer, null);
        if (surface is null) throw new InvalidOperationException($"The frame could not be read back: {SDL_GetError()}");
        // Packed ABGR lies in memory as R, G, B, A on little-endian machines.
        var converted = SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        // Released before the check, so a failed conversion leaks nothing.
        SDL_DestroySurface(surface);
        if (converted is null) throw new InvalidOperationException($"The frame could not be converted: {SDL_GetError()}");
        try
        {
            var (w, h, pitch) = (converted->w, converted->h, converted->pitch);
            var bytes = new byte[w * h * 4];
            // Pitch may exceed w * 4, so rows are copied singly, dropping the padding.
            for (var y = 0; y < h; y++)
                new ReadOnlySpan<byte>((byte*)converted->pixels + y * pitch, w * 4).CopyTo(bytes.AsSpan(y * w * 4));
            return new Screenshot(w, h, bytes);
        }
        finally
        {
            SDL_DestroySurface(converted);
        }
    }

    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
