using SDL;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>
/// A picture as the asset store holds it: its decoded pixels until the first time it is drawn, its texture on the
/// graphics card after. When the store frees the picture, its texture goes with it. A lower quality level decodes
/// fewer pixels; sprites still measure the picture in its painted pixels, so it covers the same screen.
/// </summary>
sealed unsafe class Picture : IDisposable
{
    DecodedPixels? pixels;
    SDL_Texture* texture;

    public Picture(DecodedPixels pixels)
    {
        PaintedWidth = pixels.PaintedWidth;
        PaintedHeight = pixels.PaintedHeight;
        Take(pixels);
    }

    /// <summary>The pixels decoded, which the texture has.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The picture's size as painted: the pixels that sprites and their source rectangles count in.</summary>
    public int PaintedWidth { get; }

    public int PaintedHeight { get; }

    /// <summary>True once the picture is on the graphics card.</summary>
    public bool IsUploaded => texture is not null;

    /// <summary>Called when the picture is freed while its texture is alive, so the renderer can forget it.</summary>
    internal Action<Picture>? Freed { get; set; }

    /// <summary>Takes the picture decoded again at another share of its size; the old texture goes, the next draw makes one.</summary>
    public void Redecode(DecodedPixels again)
    {
        DestroyTexture();
        pixels?.Dispose();
        Take(again);
    }

    void Take(DecodedPixels decoded)
    {
        pixels = decoded;
        Width = decoded.Width;
        Height = decoded.Height;
    }

    /// <summary>The picture's texture on this renderer, made on first use; the decoded pixels are let go then.</summary>
    public SDL_Texture* Texture(SDL_Renderer* renderer)
    {
        if (texture is not null) return texture;
        if (pixels is null) throw new ObjectDisposedException("picture");
        // ABGR8888 is bytes R, G, B, A in memory on every little-endian machine the game runs on.
        texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Width, Height);
        if (texture is null) throw new InvalidOperationException($"A {Width} × {Height} picture could not be made into a texture: {SDL_GetError()}");
        SDL_UpdateTexture(texture, null, pixels.Address, Width * 4);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        pixels.Dispose();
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
        pixels?.Dispose();
        pixels = null;
        if (texture is null) return;
        DestroyTexture();
        Freed?.Invoke(this);
    }
}
