using System.Diagnostics;
using System.Numerics;
using SDL;
using Velmo.Engine;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>
/// Draws a frame's draw list with SDL: pictures as textured quads, text from the glyph atlas, rectangles as filled
/// quads, all in the letterboxed view. Colours are premultiplied throughout, matching the textures. A renderer pays
/// for every pixel a quad touches, a software one most of all, so a picture is drawn only over its painted cells and
/// only where nothing solid drawn in front of it hides them (the frame is walked from the front first to find out),
/// an opaque one at full opacity replaces what lies under it rather than blending, and a view that fills the window
/// is cleared to its background rather than painted over black. Pictures are decoded at the resolution the quality
/// level asks for, and decoded again when it changes. A group's items are drawn into a texture the size of the
/// view, cleared where they lie, and the pixels they cover are then laid over the frame at the group's opacity; a
/// group that fades from head to feet is laid over in level bands, held above its top, in thin steps between, held
/// below its bottom. While a scene fades out, the pictures of the scene to come are decoded off the frame loop and
/// sent to the graphics card a strip at a time, so the frame that brings that scene in has them all.
/// </summary>
sealed unsafe class FrameRenderer : IDisposable
{
    readonly SDL_Renderer* renderer;
    readonly World world;
    readonly GlyphAtlas glyphs;
    readonly Dictionary<string, Picture> pictures = [];
    readonly PicturesAhead ahead;
    Picture? sending;
    // A frame's share of sending pictures ahead to the graphics card, in strips of about a quarter of a view's
    // pixels: one strip at least, then more while the share lasts.
    const double SendMillisecondsAFrame = 3;
    const int StripPixels = 1920 * 270;
    readonly SDL_Vertex[] quad = new SDL_Vertex[4];
    static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];
    // Each band is one colour from corner to corner: renderers that shade a triangle's colours in between do not all
    // blend it as they blend a flat one, so the fade is laid in steps of a few pixels instead, too fine to be seen.
    const int FadeSteps = 64, FadeStepPixels = 3;
    readonly SDL_Vertex[] bands = new SDL_Vertex[(FadeSteps + 2) * 4];
    static readonly int[] BandIndices = [.. Enumerable.Range(0, FadeSteps + 2).SelectMany(b => new[] { 0, 1, 2, 0, 2, 3 }.Select(k => 4 * b + k))];
    // Every picture's quads for the frame, placed walking from the front, each item's together from its start.
    readonly Occlusion occlusion = new();
    readonly List<RectangleF> parts = [];
    SDL_Vertex[] cellVertices = new SDL_Vertex[256 * 4];
    int[] cellIndices = QuadPattern(256);
    int[] itemStart = new int[256], itemQuads = new int[256];
    bool[] inGroup = new bool[256];
    SDL_Vertex[] textVertices = new SDL_Vertex[64 * 4];
    int[] textIndices = new int[64 * 6];
    readonly SDL_Texture* white;
    float glyphScale;
    int decodedAt;
    SDL_Texture* layer;
    int layerWidth, layerHeight;

    /// <summary>The share of each picture's painted size decoded at quality levels 0, 1 and 2.</summary>
    public static readonly float[] ArtScale = [0.5f, 0.75f, 1f];

    public FrameRenderer(SDL_Renderer* renderer, World world, Fonts fonts)
    {
        this.renderer = renderer;
        this.world = world;
        glyphs = new GlyphAtlas(renderer, fonts);
        // Rectangles are drawn with one white pixel, so every quad blends by the texture's rule: renderers differ in
        // how they blend untextured geometry.
        white = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, 1, 1);
        var pixel = uint.MaxValue;
        SDL_UpdateTexture(white, null, (nint)(&pixel), 4);
        SDL_SetTextureBlendMode(white, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        decodedAt = QualityLevel;
        ahead = new PicturesAhead(world.Assets.Content);
        world.Assets.AddReader((path, stream) => new Picture(ahead.Take(path, ArtScale[decodedAt]) ?? DecodedPixels.Decode(stream, ArtScale[decodedAt])));
        world.Scenes.Preparing += ReadyAhead;
    }

    /// <summary>The scene to come is built: its pictures not in memory yet are decoded while this one fades.</summary>
    void ReadyAhead(Scene coming)
    {
        ahead.ClearQueue();
        foreach (var path in coming.HeldAssets)
            if (path.EndsWith(".webp", StringComparison.Ordinal) && !world.Assets.IsLoaded(path)) ahead.Queue(path, ArtScale[decodedAt]);
    }

    /// <summary>Pictures decoded ahead become textures a strip at a time, held by the scene they were decoded for.</summary>
    void SendAhead()
    {
        var since = Stopwatch.GetTimestamp();
        do
        {
            if (sending is null)
            {
                if (ahead.NextDone() is not { } path) return;
                if (world.Assets.IsLoaded(path))
                {
                    ahead.Take(path, ArtScale[decodedAt])?.Dispose();
                    continue;
                }
                sending = world.Assets.Load<Picture>(path, world.Scenes.Coming);
                Keep(path, sending);
            }
            if (sending.Send(renderer, Math.Max(1, StripPixels / sending.Width))) sending = null;
        }
        while (Stopwatch.GetElapsedTime(since).TotalMilliseconds < SendMillisecondsAFrame);
    }

    bool FillsWindow(Letterbox box)
    {
        int w, h;
        SDL_GetRenderOutputSize(renderer, &w, &h);
        return box.X == 0 && box.Y == 0 && box.Width == w && box.Height == h;
    }

    int QualityLevel => Math.Clamp(world.Platform.QualityLevel, 0, ArtScale.Length - 1);

    /// <summary>How many pictures have textures now; for tests and the benchmark.</summary>
    public int TextureCount => pictures.Count;

    public void Draw(DrawList list, Letterbox box)
    {
        SDL_SetRenderViewport(renderer, null);
        SDL_SetRenderClipRect(renderer, null);
        // A view that fills the window is cleared to its background at once; else the bars are black around it.
        var background = list.Background;
        var whole = background.A >= 1 && FillsWindow(box);
        var clear = whole ? background : Colour.Black;
        SDL_SetRenderDrawColorFloat(renderer, clear.R, clear.G, clear.B, 1);
        SDL_RenderClear(renderer);
        if (box.Width == 0) return;
        if (QualityLevel != decodedAt) DecodeAgain();
        SendAhead();

        // Text is rasterised at the pixel size it is shown at; a new window scale means new glyphs.
        if (box.Scale != glyphScale)
        {
            glyphs.Clear();
            glyphScale = box.Scale;
        }

        var viewport = new SDL_Rect { x = box.X, y = box.Y, w = box.Width, h = box.Height };
        SDL_SetRenderViewport(renderer, &viewport);
        var scale = Matrix3x2.CreateScale(box.Scale);
        var full = new RectangleF(0, 0, Pointer.ViewSize.X, Pointer.ViewSize.Y);
        if (!whole) FillQuad(full, scale, background);

        PlaceCells(list, box, scale);
        var clip = RectangleF.Empty;
        var grouped = 0;
        var group = default(DrawItem);
        for (var index = 0; index < list.Items.Count; index++)
        {
            var item = list.Items[index];
            if (item.Kind == DrawKind.Group)
            {
                group = item;
                BeginGroup(item, box);
                grouped = item.Span;
                // The layer's clip starts cleared: the next item sets its own.
                clip = RectangleF.Empty;
                if (grouped == 0) EndGroup(group, box, viewport);
                continue;
            }
            if (item.Clip != clip)
            {
                clip = item.Clip;
                SetClip(clip, box.Scale);
            }
            var transform = (item.Transform == default ? Matrix3x2.Identity : item.Transform) * scale;
            switch (item.Kind)
            {
                case DrawKind.Picture: DrawPicture(item, index); break;
                case DrawKind.Rectangle: FillQuad(item.Source, transform, item.Tint, item.Blend); break;
                case DrawKind.Text when item.Text is not null: DrawText(item.Text, transform, item.Tint); break;
            }
            if (grouped > 0 && --grouped == 0)
            {
                EndGroup(group, box, viewport);
                clip = group.Clip;
            }
        }
    }

    /// <summary>
    /// Turns drawing to the layer, with the view's origin at its top left, and clears the pixels the group covers:
    /// only those are laid over the frame, so clearing the rest would cost a whole view's pixels for nothing.
    /// </summary>
    void BeginGroup(in DrawItem group, Letterbox box)
    {
        if (layer is null || layerWidth != box.Width || layerHeight != box.Height)
        {
            if (layer is not null) SDL_DestroyTexture(layer);
            layer = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, box.Width, box.Height);
            if (layer is null) throw new InvalidOperationException($"A {box.Width} × {box.Height} layer could not be made: {SDL_GetError()}");
            (layerWidth, layerHeight) = (box.Width, box.Height);
            SDL_SetTextureBlendMode(layer, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
            // Laid back pixel for pixel: nothing to smooth.
            SDL_SetTextureScaleMode(layer, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        }
        SDL_SetRenderTarget(renderer, layer);
        SDL_SetRenderViewport(renderer, null);
        SDL_SetRenderClipRect(renderer, null);
        var (left, top, right, bottom) = Covered(group, box);
        if (right <= left || bottom <= top) return;
        var covered = new SDL_FRect { x = left, y = top, w = right - left, h = bottom - top };
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 0);
        SDL_RenderFillRect(renderer, &covered);
    }

    /// <summary>The layer's pixels a group covers, with a pixel to spare for filtering at its edges.</summary>
    (int Left, int Top, int Right, int Bottom) Covered(in DrawItem group, Letterbox box)
    {
        var s = group.Source;
        return (Math.Max(0, (int)MathF.Floor(s.X * box.Scale) - 1), Math.Max(0, (int)MathF.Floor(s.Y * box.Scale) - 1),
            Math.Min(layerWidth, (int)MathF.Ceiling(s.Right * box.Scale) + 1), Math.Min(layerHeight, (int)MathF.Ceiling(s.Bottom * box.Scale) + 1));
    }

    /// <summary>Turns drawing back to the window and lays the pixels the group covers over it at its opacity.</summary>
    void EndGroup(in DrawItem group, Letterbox box, SDL_Rect viewport)
    {
        SDL_SetRenderTarget(renderer, null);
        SDL_SetRenderViewport(renderer, &viewport);
        SetClip(group.Clip, box.Scale);
        var (left, top, right, bottom) = Covered(group, box);
        if (right <= left || bottom <= top) return;
        float u0 = (float)left / layerWidth, u1 = (float)right / layerWidth;
        if (group.Fade is not { } fade)
        {
            var colour = Premultiplied(Colour.White.WithAlpha(group.Tint.A));
            float v0 = (float)top / layerHeight, v1 = (float)bottom / layerHeight;
            quad[0] = Vertex(new(left, top), colour, u0, v0);
            quad[1] = Vertex(new(right, top), colour, u1, v0);
            quad[2] = Vertex(new(right, bottom), colour, u1, v1);
            quad[3] = Vertex(new(left, bottom), colour, u0, v1);
            Submit(layer, quad, 4, QuadIndices, 6);
            return;
        }
        float from = Math.Clamp(MathF.Min(fade.TopY, fade.BottomY) * box.Scale, top, bottom);
        float to = Math.Clamp(MathF.Max(fade.TopY, fade.BottomY) * box.Scale, top, bottom);
        var steps = Math.Clamp((int)MathF.Ceiling((to - from) / FadeStepPixels), 1, FadeSteps);
        var count = 0;
        var opacity = group.Tint.A;
        AddBand(ref count, new(left, u0, right, u1), top, from, opacity * fade.OpacityAt(from / box.Scale));
        for (var i = 0; i < steps; i++)
        {
            float y0 = from + (to - from) * i / steps, y1 = from + (to - from) * (i + 1) / steps;
            AddBand(ref count, new(left, u0, right, u1), y0, y1, opacity * fade.OpacityAt((y0 + y1) / 2 / box.Scale));
        }
        AddBand(ref count, new(left, u0, right, u1), to, bottom, opacity * fade.OpacityAt(to / box.Scale));
        Submit(layer, bands, count, BandIndices, count / 4 * 6);
    }

    /// <summary>The layer's pixels from one edge to another, across, and where they lie in its texture.</summary>
    readonly record struct Across(float Left, float U0, float Right, float U1);

    /// <summary>One band of the layer from y0 to y1, laid over at one opacity; none if it is empty.</summary>
    void AddBand(ref int count, Across x, float y0, float y1, float opacity)
    {
        if (y1 <= y0) return;
        var colour = Premultiplied(Colour.White.WithAlpha(opacity));
        float v0 = y0 / layerHeight, v1 = y1 / layerHeight;
        bands[count++] = Vertex(new(x.Left, y0), colour, x.U0, v0);
        bands[count++] = Vertex(new(x.Right, y0), colour, x.U1, v0);
        bands[count++] = Vertex(new(x.Right, y1), colour, x.U1, v1);
        bands[count++] = Vertex(new(x.Left, y1), colour, x.U0, v1);
    }

    void SetClip(RectangleF clip, float scale)
    {
        if (clip.IsEmpty)
        {
            SDL_SetRenderClipRect(renderer, null);
            return;
        }
        var x = (int)MathF.Round(clip.X * scale);
        var y = (int)MathF.Round(clip.Y * scale);
        var rect = new SDL_Rect { x = x, y = y, w = (int)MathF.Round(clip.Right * scale) - x, h = (int)MathF.Round(clip.Bottom * scale) - y };
        SDL_SetRenderClipRect(renderer, &rect);
    }

    /// <summary>The quality level changed: every picture in use is decoded again at its resolution.</summary>
    void DecodeAgain()
    {
        decodedAt = QualityLevel;
        foreach (var (path, picture) in pictures)
        {
            using var stream = world.Assets.Content.Open(ContentPath(path));
            picture.Redecode(DecodedPixels.Decode(stream, ArtScale[decodedAt]));
        }
    }

    static string ContentPath(string path) => Path.HasExtension(path) ? path : path + ".webp";

    /// <summary>The texture of a picture, loading it through the asset store so the scene that shows it holds it.</summary>
    Picture PictureAt(string path)
    {
        if (pictures.TryGetValue(path, out var found)) return found;
        var picture = world.Assets.Load<Picture>(ContentPath(path));
        Keep(path, picture);
        return picture;
    }

    /// <summary>Remembers the picture under the name it is drawn by; one picture may be drawn by two.</summary>
    void Keep(string path, Picture picture)
    {
        pictures[path] = picture;
        picture.Freed = Forget;
    }

    void Forget(Picture picture)
    {
        if (sending == picture) sending = null;
        foreach (var path in pictures.Where(p => p.Value == picture).Select(p => p.Key).ToList()) pictures.Remove(path);
    }

    /// <summary>
    /// Walks the frame from its front to its back, placing each picture's quads where it may show: its painted cells
    /// within the item's source, less what solid paint in front hides. A picture or rectangle at full opacity, laid
    /// square to the view and not in a group (whose layer is laid over at its own opacity), hides what lies behind its
    /// solid cells.
    /// </summary>
    void PlaceCells(DrawList list, Letterbox box, Matrix3x2 scale)
    {
        var items = list.Items;
        if (itemStart.Length < items.Count)
        {
            itemStart = new int[items.Count * 2];
            itemQuads = new int[items.Count * 2];
            inGroup = new bool[items.Count * 2];
        }
        // Pictures are found in the order they are drawn, so the first one that cannot be read is the one reported.
        var spanLeft = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Kind == DrawKind.Picture) PictureAt(items[i].Picture);
            inGroup[i] = spanLeft > 0;
            spanLeft = items[i].Kind == DrawKind.Group ? items[i].Span : Math.Max(0, spanLeft - 1);
        }
        occlusion.Reset(box.Width, box.Height);
        var vertices = 0;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            itemStart[i] = vertices;
            itemQuads[i] = 0;
            if (item.Kind is not (DrawKind.Picture or DrawKind.Rectangle)) continue;
            var transform = (item.Transform == default ? Matrix3x2.Identity : item.Transform) * scale;
            var square = transform.M12 == 0 && transform.M21 == 0;
            var hides = square && !inGroup[i] && item.Tint.A >= 1 && item.Blend == BlendMode.Normal;
            if (item.Kind == DrawKind.Rectangle)
            {
                if (hides) Hide(Onscreen(item.Source, transform), item.Clip, box.Scale);
                continue;
            }
            var picture = PictureAt(item.Picture);
            var s = item.Source.IsEmpty ? new RectangleF(0, 0, picture.PaintedWidth, picture.PaintedHeight) : item.Source;
            var colour = item.Blend == BlendMode.Additive ? Additive(item.Tint) : Premultiplied(item.Tint);
            var cells = picture.PaintedCells;
            for (var c = 0; c < cells.Count; c++)
            {
                if (Within(cells[c], s) is not { } cell) continue;
                var onscreen = Onscreen(cell with { X = cell.X - s.X, Y = cell.Y - s.Y }, transform);
                parts.Clear();
                if (square) occlusion.Open(onscreen, parts);
                else if (!occlusion.Hides(onscreen)) parts.Add(onscreen);
                foreach (var part in parts)
                {
                    Grow(ref cellVertices, vertices + 4);
                    if (square) AddSquare(part, transform, s, picture, colour, vertices);
                    else AddTurned(cell, transform, s, picture, colour, vertices);
                    vertices += 4;
                    itemQuads[i]++;
                }
            }
            if (!hides) continue;
            var solids = picture.SolidCells;
            for (var c = 0; c < solids.Count; c++)
                if (Within(solids[c], s) is { } cell) occlusion.Cover(Clipped(Onscreen(cell with { X = cell.X - s.X, Y = cell.Y - s.Y }, transform), item.Clip, box.Scale));
            occlusion.EndItem();
        }
        if (cellIndices.Length < vertices / 4 * 6) cellIndices = QuadPattern(vertices / 2);
    }

    void Hide(RectangleF onscreen, RectangleF clip, float scale)
    {
        occlusion.Cover(Clipped(onscreen, clip, scale));
        occlusion.EndItem();
    }

    /// <summary>The part of a picture's cell within the item's source, if any.</summary>
    static RectangleF? Within(RectangleF c, RectangleF s)
    {
        float x0 = MathF.Max(c.X, s.X), y0 = MathF.Max(c.Y, s.Y), x1 = MathF.Min(c.Right, s.Right), y1 = MathF.Min(c.Bottom, s.Bottom);
        return x1 > x0 && y1 > y0 ? new RectangleF(x0, y0, x1 - x0, y1 - y0) : null;
    }

    /// <summary>The window pixels a rectangle in the item's own space falls on, as a box square to the view.</summary>
    static RectangleF Onscreen(RectangleF r, Matrix3x2 transform)
    {
        Vector2 a = Vector2.Transform(new(r.X, r.Y), transform), b = Vector2.Transform(new(r.Right, r.Bottom), transform);
        Vector2 c = Vector2.Transform(new(r.Right, r.Y), transform), d = Vector2.Transform(new(r.X, r.Bottom), transform);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A rectangle of window pixels within the camera's clip, as <see cref="SetClip"/> rounds it.</summary>
    static RectangleF Clipped(RectangleF r, RectangleF clip, float scale)
    {
        if (clip.IsEmpty) return r;
        float x0 = MathF.Round(clip.X * scale), y0 = MathF.Round(clip.Y * scale), x1 = MathF.Round(clip.Right * scale), y1 = MathF.Round(clip.Bottom * scale);
        float left = MathF.Max(r.X, x0), top = MathF.Max(r.Y, y0);
        return new RectangleF(left, top, MathF.Min(r.Right, x1) - left, MathF.Min(r.Bottom, y1) - top);
    }

    /// <summary>A quad over window pixels of a picture laid square, its texture read back through the transform.</summary>
    void AddSquare(RectangleF part, Matrix3x2 transform, RectangleF s, Picture picture, SDL_FColor colour, int v)
    {
        float w = picture.PaintedWidth, h = picture.PaintedHeight;
        float U(float x) => ((x - transform.M31) / transform.M11 + s.X) / w;
        float V(float y) => ((y - transform.M32) / transform.M22 + s.Y) / h;
        cellVertices[v] = Vertex(new(part.X, part.Y), colour, U(part.X), V(part.Y));
        cellVertices[v + 1] = Vertex(new(part.Right, part.Y), colour, U(part.Right), V(part.Y));
        cellVertices[v + 2] = Vertex(new(part.Right, part.Bottom), colour, U(part.Right), V(part.Bottom));
        cellVertices[v + 3] = Vertex(new(part.X, part.Bottom), colour, U(part.X), V(part.Bottom));
    }

    /// <summary>
    /// A quad over a cell of a picture turned or slanted, its corners in the item's own space, where the source's
    /// top left is the origin: cells that meet share their corners exactly, so no pixel between them is drawn twice.
    /// </summary>
    void AddTurned(RectangleF cell, Matrix3x2 transform, RectangleF s, Picture picture, SDL_FColor colour, int v)
    {
        float w = picture.PaintedWidth, h = picture.PaintedHeight;
        float x0 = cell.X, y0 = cell.Y, x1 = cell.Right, y1 = cell.Bottom;
        cellVertices[v] = Vertex(Vector2.Transform(new(x0 - s.X, y0 - s.Y), transform), colour, x0 / w, y0 / h);
        cellVertices[v + 1] = Vertex(Vector2.Transform(new(x1 - s.X, y0 - s.Y), transform), colour, x1 / w, y0 / h);
        cellVertices[v + 2] = Vertex(Vector2.Transform(new(x1 - s.X, y1 - s.Y), transform), colour, x1 / w, y1 / h);
        cellVertices[v + 3] = Vertex(Vector2.Transform(new(x0 - s.X, y1 - s.Y), transform), colour, x0 / w, y1 / h);
    }

    static void Grow(ref SDL_Vertex[] vertices, int needed)
    {
        if (vertices.Length < needed) Array.Resize(ref vertices, needed * 2);
    }

    /// <summary>Indices for that many quads of four corners each, two triangles a quad.</summary>
    static int[] QuadPattern(int quads) =>
        [.. Enumerable.Range(0, quads).SelectMany(q => new[] { 0, 1, 2, 0, 2, 3 }.Select(k => 4 * q + k))];

    /// <summary>The quads placed for the picture, if anything of it shows.</summary>
    void DrawPicture(in DrawItem item, int index)
    {
        if (itemQuads[index] == 0) return;
        var picture = PictureAt(item.Picture);
        var texture = picture.Texture(renderer);
        picture.Replace(picture.IsOpaque && item.Blend == BlendMode.Normal && item.Tint.A >= 1);
        fixed (SDL_Vertex* v = cellVertices)
        fixed (int* i = cellIndices)
            SDL_RenderGeometry(renderer, texture, v + itemStart[index], itemQuads[index] * 4, i, itemQuads[index] * 6);
    }

    void FillQuad(RectangleF r, Matrix3x2 transform, Colour tint, BlendMode blend = BlendMode.Normal)
    {
        if (tint.A <= 0) return;
        var colour = blend == BlendMode.Additive ? Additive(tint) : Premultiplied(tint);
        quad[0] = Vertex(Vector2.Transform(new(r.X, r.Y), transform), colour, 0, 0);
        quad[1] = Vertex(Vector2.Transform(new(r.Right, r.Y), transform), colour, 1, 0);
        quad[2] = Vertex(Vector2.Transform(new(r.Right, r.Bottom), transform), colour, 1, 1);
        quad[3] = Vertex(Vector2.Transform(new(r.X, r.Bottom), transform), colour, 0, 1);
        Submit(white, quad, 4, QuadIndices, 6);
    }

    void DrawText(TextRun run, Matrix3x2 transform, Colour tint)
    {
        if (tint.A <= 0) return;
        // The glyphs' size on screen: the run's size through the item's own scale and the window's.
        var pixelSize = run.Size * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        var colour = Premultiplied(tint);
        var count = Math.Min(run.Text.Length, run.Positions.Length);
        if (textVertices.Length < count * 4)
        {
            textVertices = new SDL_Vertex[count * 4];
            textIndices = new int[count * 6];
        }
        var quads = 0;
        var generation = glyphs.Generation;
        var restarted = false;
        for (var i = 0; i < count; i++)
        {
            var c = run.Text[i];
            if (char.IsWhiteSpace(c)) continue;
            var glyph = glyphs.Get(run.Font, pixelSize, c);
            if (glyphs.Generation != generation && !restarted)
            {
                // The atlas filled up and started over under this run's earlier glyphs: lay the run out again.
                generation = glyphs.Generation;
                restarted = true;
                quads = 0;
                i = -1;
                continue;
            }
            if (glyph.IsBlank) continue;
            // Pens stand on whole pixels, so every glyph lands on the grid it was shaded for.
            var pen = Vector2.Transform(run.Positions[i], transform);
            var x = MathF.Round(pen.X) + glyph.Left;
            var y = MathF.Round(pen.Y) + glyph.Top;
            const float atlas = 2048f;
            float u0 = glyph.AtlasX / atlas, v0 = glyph.AtlasY / atlas;
            float u1 = (glyph.AtlasX + glyph.Width) / atlas, v1 = (glyph.AtlasY + glyph.Height) / atlas;
            var v = quads * 4;
            textVertices[v] = Vertex(new(x, y), colour, u0, v0);
            textVertices[v + 1] = Vertex(new(x + glyph.Width, y), colour, u1, v0);
            textVertices[v + 2] = Vertex(new(x + glyph.Width, y + glyph.Height), colour, u1, v1);
            textVertices[v + 3] = Vertex(new(x, y + glyph.Height), colour, u0, v1);
            var n = quads * 6;
            textIndices[n] = v; textIndices[n + 1] = v + 1; textIndices[n + 2] = v + 2;
            textIndices[n + 3] = v; textIndices[n + 4] = v + 2; textIndices[n + 5] = v + 3;
            quads++;
        }
        if (quads > 0) Submit(glyphs.Texture, textVertices, quads * 4, textIndices, quads * 6);
    }

    void Submit(SDL_Texture* texture, SDL_Vertex[] vertices, int vertexCount, int[] indices, int indexCount)
    {
        fixed (SDL_Vertex* v = vertices)
        fixed (int* i = indices)
            SDL_RenderGeometry(renderer, texture, v, vertexCount, i, indexCount);
    }

    static SDL_FColor Premultiplied(Colour c) => new() { r = c.R * c.A, g = c.G * c.A, b = c.B * c.A, a = c.A };

    // Premultiplied blending adds the source and keeps the destination by (1 - alpha): with the alpha taken to 0 the
    // light is added and nothing behind it is covered, which is how glows, wisps and sparks are lit.
    static SDL_FColor Additive(Colour c) => new() { r = c.R * c.A, g = c.G * c.A, b = c.B * c.A, a = 0 };

    static SDL_Vertex Vertex(Vector2 p, SDL_FColor colour, float u, float v) =>
        new() { position = new SDL_FPoint { x = p.X, y = p.Y }, color = colour, tex_coord = new SDL_FPoint { x = u, y = v } };

    public void Dispose()
    {
        world.Scenes.Preparing -= ReadyAhead;
        ahead.Dispose();
        SDL_DestroyTexture(white);
        if (layer is not null) SDL_DestroyTexture(layer);
        glyphs.Dispose();
        foreach (var picture in pictures.Values) picture.ForgetTexture();
        pictures.Clear();
    }
}
