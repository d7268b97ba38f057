using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>
/// A picture as the asset store holds it: decoded from WebP with premultiplied alpha, then handed to the graphics card
/// the first time it is drawn. When the store frees the picture, its texture goes with it.
/// </summary>
sealed unsafe class Picture : IDisposable
{
    byte[]? pixels;
    SDL_Texture* texture;

    Picture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Called when the picture is freed while its texture is alive, so the renderer can forget it.</summary>
    internal Action<Picture>? Freed { get; set; }

    public static Picture Decode(Stream stream)
    {
        using var data = SKData.Create(stream);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("is not a picture that can be decoded");
        // Premultiplied from the start: a soft edge filtered against its transparent neighbours stays its own colour
        // instead of darkening towards black.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* p = pixels)
        {
            var result = codec.GetPixels(info, (nint)p);
            if (result != SKCodecResult.Success) throw new InvalidDataException($"could not be decoded ({result})");
        }
        return new Picture(info.Width, info.Height, pixels);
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

    public void Dispose()
    {
        pixels = null;
        if (texture is null) return;
        SDL_DestroyTexture(texture);
        texture = null;
        Freed?.Invoke(this);
    }
}
