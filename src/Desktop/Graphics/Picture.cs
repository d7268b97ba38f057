using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>
/// A picture as the asset store holds it: decoded from WebP with premultiplied alpha, then handed to the graphics card
/// the first time it is drawn. When the store frees the picture, its texture goes with it. A lower quality level
/// decodes fewer pixels; sprites still measure the picture in its painted pixels, so it covers the same screen.
/// </summary>
sealed unsafe class Picture : IDisposable
{
    byte[]? pixels;
    SDL_Texture* texture;

    Picture(int paintedWidth, int paintedHeight)
    {
        PaintedWidth = paintedWidth;
        PaintedHeight = paintedHeight;
    }

    /// <summary>The pixels decoded, which the texture has.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The picture's size as painted: the pixels that sprites and their source rectangles count in.</summary>
    public int PaintedWidth { get; }

    public int PaintedHeight { get; }

    /// <summary>Called when the picture is freed while its texture is alive, so the renderer can forget it.</summary>
    internal Action<Picture>? Freed { get; set; }

    /// <summary>Decodes a picture at a share of its painted size (1 whole, 0.5 half each way).</summary>
    public static Picture Decode(Stream stream, float scale = 1f)
    {
        using var data = SKData.Create(stream);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("is not a picture that can be decoded");
        var picture = new Picture(codec.Info.Width, codec.Info.Height);
        picture.DecodeFrom(codec, scale);
        return picture;
    }

    /// <summary>Decodes the picture again at another share of its size; the old texture goes, the next draw makes one.</summary>
    public void Redecode(Stream stream, float scale)
    {
        using var data = SKData.Create(stream);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("is not a picture that can be decoded");
        DestroyTexture();
        DecodeFrom(codec, scale);
    }

    void DecodeFrom(SKCodec codec, float scale)
    {
        var size = scale >= 1f ? codec.Info.Size : codec.GetScaledDimensions(scale);
        // Premultiplied from the start: a soft edge filtered against its transparent neighbours stays its own colour
        // instead of darkening towards black.
        var info = new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        var decoded = new byte[info.BytesSize];
        fixed (byte* p = decoded)
        {
            var result = codec.GetPixels(info, (nint)p);
            // The WebP decoder scales as it decodes; a decoder that cannot is given the whole picture to shrink.
            if (result == SKCodecResult.InvalidScale) result = DecodeAndShrink(codec, info, (nint)p);
            if (result != SKCodecResult.Success) throw new InvalidDataException($"could not be decoded ({result})");
        }
        Width = info.Width;
        Height = info.Height;
        pixels = decoded;
    }

    static SKCodecResult DecodeAndShrink(SKCodec codec, SKImageInfo into, nint destination)
    {
        using var whole = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        var result = codec.GetPixels(whole.Info, whole.GetPixels());
        if (result != SKCodecResult.Success) return result;
        using var target = new SKPixmap(into, destination);
        return whole.PeekPixels().ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)) ? SKCodecResult.Success : SKCodecResult.InternalError;
    }

    /// <summary>The picture's texture on this renderer, made on first use.</summary>
    public SDL_Texture* Texture(SDL_Renderer* renderer)
    {
        if (texture is not null) return texture;
        if (pixels is null) throw new ObjectDisposedException("picture");
        // ABGR8888 is bytes R, G, B, A in memory on every little-endian machine the game runs on.
        texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Width, Height);
        if (texture is null) throw new InvalidOperationException($"A {Width} × {Height} picture could not be made into a texture: {SDL_GetError()}");
        fixed (byte* p = pixels) SDL_UpdateTexture(texture, null, (nint)p, Width * 4);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        pixels = null;
        return texture;
    }

    /// <summary>The renderer is going away and takes its textures with it.</summary>
    internal void ForgetTexture() => texture = null;

    void DestroyTexture()
    {
        if (texture is null) return;
        SDL_DestroyTexture(texture);
        texture = null;
    }

    public void Dispose()
    {
        pixels = null;
        if (texture is null) return;
        DestroyTexture();
        Freed?.Invoke(this);
    }
}
