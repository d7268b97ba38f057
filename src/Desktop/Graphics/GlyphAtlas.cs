using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>A glyph's place in the atlas and where it stands from the pen, in window pixels.</summary>
readonly record struct Glyph(int AtlasX, int AtlasY, int Width, int Height, int Left, int Top)
{
    public bool IsBlank => Width == 0;
}

/// <summary>
/// Glyphs rasterised by Skia at the exact pixel size they are shown at, packed in rows into one texture. Text is
/// never a scaled-up bitmap: when the window's size changes, the atlas starts over at the new sizes. When it is full
/// it starts over too, and only the glyphs still on screen come back.
/// </summary>
sealed unsafe class GlyphAtlas(SDL_Renderer* renderer, Fonts fonts) : IDisposable
{
    const int Size = 2048;
    const int Padding = 1;

    readonly Dictionary<(string Font, int Quarters, char C), Glyph> glyphs = [];
    readonly Dictionary<(string Font, int Quarters), SKFont> skiaFonts = [];
    SDL_Texture* texture;
    int rowX, rowY, rowHeight;

    public SDL_Texture* Texture => texture;

    /// <summary>Counts the times the atlas has started over; a glyph placed before then is gone.</summary>
    public int Generation { get; private set; }

    /// <summary>Pixel sizes are kept to a quarter pixel: close enough to be sharp, few enough to cache.</summary>
    public static int Quarters(float pixelSize) => Math.Max(1, (int)MathF.Round(pixelSize * 4));

    public Glyph Get(string font, float pixelSize, char c)
    {
        var key = (font, Quarters(pixelSize), c);
        if (glyphs.TryGetValue(key, out var glyph)) return glyph;
        glyph = Rasterise(font, key.Item2, c);
        glyphs[key] = glyph;
        return glyph;
    }

    /// <summary>Forgets every glyph, as when the window's pixel scale has changed.</summary>
    public void Clear()
    {
        glyphs.Clear();
        foreach (var f in skiaFonts.Values) f.Dispose();
        skiaFonts.Clear();
        rowX = rowY = rowHeight = 0;
        Generation++;
    }

    Glyph Rasterise(string fontPath, int quarters, char c)
    {
        if (!skiaFonts.TryGetValue((fontPath, quarters), out var font))
        {
            font = new SKFont(fonts.Typeface(fontPath), quarters / 4f) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
            skiaFonts[(fontPath, quarters)] = font;
        }
        var text = c.ToString();
        font.MeasureText(text, out var bounds);
        if (bounds.IsEmpty) return default;
        var left = (int)MathF.Floor(bounds.Left) - Padding;
        var top = (int)MathF.Floor(bounds.Top) - Padding;
        var width = (int)MathF.Ceiling(bounds.Right) + Padding - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + Padding - top;
        if (width > Size || height > Size) return default;

        if (!Place(width, height, out var x, out var y))
        {
            // The atlas is full: start again. Glyphs already drawn this frame were handed over before the overwrite.
            Clear();
            return Rasterise(fontPath, quarters, c);
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, -left, -top, SKTextAlign.Left, font, paint);
        }
        EnsureTexture();
        var rect = new SDL_Rect { x = x, y = y, w = width, h = height };
        SDL_UpdateTexture(texture, &rect, bitmap.GetPixels(), bitmap.RowBytes);
        return new Glyph(x, y, width, height, left, top);
    }

    bool Place(int width, int height, out int x, out int y)
    {
        if (rowX + width > Size)
        {
            rowX = 0;
            rowY += rowHeight;
            rowHeight = 0;
        }
        x = rowX;
        y = rowY;
        if (rowY + height > Size) return false;
        rowX += width;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }

    void EnsureTexture()
    {
        if (texture is not null) return;
        texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Size, Size);
        if (texture is null) throw new InvalidOperationException($"The glyph atlas could not be made: {SDL_GetError()}");
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        // Glyphs are drawn one to one on whole pixels, so nearest sampling keeps every edge as Skia shaded it.
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
    }

    public void Dispose()
    {
        Clear();
        if (texture is not null) SDL_DestroyTexture(texture);
        texture = null;
    }
}
