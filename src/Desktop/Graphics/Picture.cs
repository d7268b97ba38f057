using SDL;
using Velmo.Engine;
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
    int rowsSent;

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

    /// <summary>Every pixel fully covered, so drawn at full opacity it may replace what lies under it.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>The rectangles that hold paint, in painted pixels; outside them the picture is fully transparent.</summary>
    public IReadOnlyList<RectangleF> PaintedCells { get; private set; } = [];

    /// <summary>The rectangles where the picture is fully covered, ring and all, in painted pixels: what it hides.</summary>
    public IReadOnlyList<RectangleF> SolidCells { get; private set; } = [];

    /// <summary>Whether the texture blends now or replaces; set only when it changes.</summary>
    public bool Replaces { get; private set; }

    /// <summary>Called when the picture is freed, so the renderer can forget it.</summary>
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
        rowsSent = 0;
        Width = decoded.Width;
        Height = decoded.Height;
        IsOpaque = decoded.Cover.IsOpaque;
        float across = (float)PaintedWidth / Width, down = (float)PaintedHeight / Height;
        PaintedCells = [.. decoded.Cover.Cells.Select(c => new RectangleF(c.X * across, c.Y * down, c.Width * across, c.Height * down))];
        SolidCells = [.. decoded.Cover.Solid.Select(c => new RectangleF(c.X * across, c.Y * down, c.Width * across, c.Height * down))];
    }

    /// <summary>
    /// Lets the texture replace the pixels under it or blend over them. Replacing costs the renderer less, and for
    /// an opaque picture at full opacity it lays down exactly what blending would.
    /// </summary>
    public void Replace(bool replace)
    {
        if (texture is null || replace == Replaces) return;
        SDL_SetTextureBlendMode(texture, replace ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        Replaces = replace;
    }

    /// <summary>The picture's texture on this renderer, whole; whatever was not sent yet is sent now.</summary>
    public SDL_Texture* Texture(SDL_Renderer* renderer)
    {
        if (pixels is not null) Send(renderer, Height);
        return texture is not null ? texture : throw new ObjectDisposedException("picture");
    }

    /// <summary>
    /// Sends up to that many more rows of pixels to the texture, making it first; true once all are there and the
    /// decoded pixels have been let go. A large picture sent a strip a frame keeps every frame short.
    /// </summary>
    public bool Send(SDL_Renderer* renderer, int rows)
    {
        if (pixels is null) return texture is not null;
        if (texture is null)
        {
            // ABGR8888 is bytes R, G, B, A in memory on every little-endian machine the game runs on.
            texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Width, Height);
            if (texture is null) throw new InvalidOperationException($"A {Width} × {Height} picture could not be made into a texture: {SDL_GetError()}");
            SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
            Replaces = false;
            SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        }
        var strip = new SDL_Rect { x = 0, y = rowsSent, w = Width, h = Math.Min(rows, Height - rowsSent) };
        SDL_UpdateTexture(texture, &strip, pixels.Address + (nint)rowsSent * Width * 4, Width * 4);
        rowsSent += strip.h;
        if (rowsSent < Height) return false;
        pixels.Dispose();
        pixels = null;
        return true;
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
        DestroyTexture();
        Freed?.Invoke(this);
    }
}
