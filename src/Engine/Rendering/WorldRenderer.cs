using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// Draws the sprites of every loaded scene through every camera: cameras in depth order, then by sorting layer,
/// order and sorting group; sprites outside a camera's view are left out. A sorting group whose pieces are all
/// translucent (a ghost, someone fading away) is drawn as one group item: its pieces opaque at their most opaque, the
/// whole laid over the frame at that opacity. So is a group with a <see cref="GroupFade"/> under it, at any opacity,
/// the fade carried to the host in view pixels. Works without allocating, frame after frame, so that drawing never
/// wakes the garbage collector in the middle of a scene.
/// </summary>
public sealed class WorldRenderer : EngineSystem
{
    const string MainCameraTag = "MainCamera";

    readonly List<Camera> cameras = [];
    readonly List<Entry> entries = [];
    // The fade of each outer sorting group found this frame, by its unit less one; most have none.
    readonly List<GroupFade?> fades = [];
    Camera? tagged;
    int units;

    /// <summary>A sprite found this frame, with what decides its place in the sort.</summary>
    struct Entry
    {
        public SpriteRenderer Renderer;
        public Parallax? Parallax;
        public long Key;
        public long Within;
        public int Sequence;
        /// <summary>Which outer sorting group the sprite is a piece of, counted from 1 in the order found; 0 for none.</summary>
        public int Unit;
    }

    /// <summary>The sorting groups above a node: the outermost decides the unit, the one below it the piece.</summary>
    readonly record struct Groups(SortingGroup? Outer, SortingGroup? Inner, int Unit);

    // The bits of a key below the outer group's layer and order: where a piece sits within its unit.
    const long PieceBits = (1L << 20) - 1;

    protected internal override void Draw(DrawList list)
    {
        Forget();
        var scenes = World.Scenes;
        for (var s = 0; s < scenes.Loaded.Count; s++) WalkScene(scenes.Loaded[s]);
        WalkScene(scenes.RunLong);

        list.Background = tagged?.Background ?? (cameras.Count > 0 ? cameras[0].Background : Colour.Black);
        SortByDepth(cameras);
        entries.Sort(static (a, b) => ByUnit(a).CompareTo(ByUnit(b)) is var c and not 0 ? c
            : a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Within != b.Within ? a.Within.CompareTo(b.Within) : a.Sequence.CompareTo(b.Sequence));
        for (var rank = 0; rank < cameras.Count; rank++) DrawThrough(cameras[rank], rank, list);

        Forget();
    }

    // Two characters at the same layer and order each stay whole, one in front of the other, never with their limbs
    // interleaved: pieces sort by their unit's layer and order, then by unit, then within it.
    static (long, int) ByUnit(in Entry e) => (e.Key & ~PieceBits, e.Unit);

    // Holding on to what a frame found would keep an unloaded scene's objects alive until the next frame.
    void Forget()
    {
        cameras.Clear();
        entries.Clear();
        fades.Clear();
        tagged = null;
        units = 0;
    }

    void WalkScene(Scene scene)
    {
        for (var i = 0; i < scene.Roots.Count; i++) Walk(scene.Roots[i], default, null);
    }

    void Walk(Node node, Groups groups, Parallax? parallax)
    {
        if (!node.ActiveSelf) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true }:
                    return; // the canvas draws its own elements, over the world
                case Camera { IsActiveAndEnabled: true } camera:
                    cameras.Add(camera);
                    if (tagged is null && node.Tag == MainCameraTag) tagged = camera;
                    break;
                case SortingGroup { IsActiveAndEnabled: true } group:
                    if (groups.Outer is null) fades.Add(null);
                    groups = groups.Outer is null ? new Groups(group, null, ++units) : groups.Inner is null ? groups with { Inner = group } : groups;
                    break;
                case GroupFade { IsActiveAndEnabled: true } fade when groups.Unit != 0:
                    fades[groups.Unit - 1] ??= fade;
                    break;
                case Parallax { IsActiveAndEnabled: true } p:
                    parallax = p;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null } r && r.Colour.A > 0)
                entries.Add(EntryFor(r, groups, parallax));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], groups, parallax);
    }

    Entry EntryFor(SpriteRenderer r, Groups groups, Parallax? parallax)
    {
        var entry = new Entry { Renderer = r, Parallax = parallax, Sequence = entries.Count, Unit = groups.Unit };
        if (groups.Outer is not { } outer)
        {
            entry.Key = SortKeys.World(r.LayerIndex, r.Order, 0);
            return entry;
        }
        // The low bits place the piece inside the outer group; a sprite inside an inner group is placed by that group,
        // and its own layer and order place it within the inner group.
        var piece = groups.Inner is { } inner ? SortKeys.InGroup(inner.LayerIndex, inner.Order) : SortKeys.InGroup(r.LayerIndex, r.Order);
        entry.Key = SortKeys.World(outer.LayerIndex, outer.Order, 0) | piece;
        entry.Within = groups.Inner is null ? 0 : SortKeys.InGroup(r.LayerIndex, r.Order);
        return entry;
    }

    void DrawThrough(Camera camera, int rank, DrawList list)
    {
        var view = camera.WorldToViewMatrix;
        var viewport = camera.Viewport;
        var size = Pointer.ViewSize;
        var clipRect = new RectangleF(viewport.X * size.X, viewport.Y * size.Y, viewport.Width * size.X, viewport.Height * size.Y);
        var whole = viewport is { X: <= 0, Y: <= 0 } && viewport.Right >= 1 && viewport.Bottom >= 1;
        var clip = whole ? RectangleF.Empty : clipRect;
        var cameraAt = camera.Node.Position;
        var rankKey = SortKeys.Rank(rank);

        var i = 0;
        while (i < entries.Count)
        {
            // A unit's pieces lie side by side once sorted; a sprite of no group is a run of one.
            var end = i + 1;
            var unit = entries[i].Unit;
            if (unit != 0)
                while (end < entries.Count && entries[end].Unit == unit) end++;
            var opacity = 0f;
            for (var k = i; k < end; k++)
                if (!entries[k].Renderer.Unfaded) opacity = MathF.Max(opacity, entries[k].Renderer.Colour.A);
            var fade = unit != 0 ? fades[unit - 1] : null;
            // Drawn into a layer of its own, the unit shares one key, so nothing else sorts in among its pieces.
            var flattened = unit != 0 && opacity > 0 && (opacity < 1 || fade is not null);
            var groupKey = entries[i].Key | rankKey;
            var group = -1;
            var bounds = new Bounds();
            for (var k = i; k < end; k++)
            {
                var e = entries[k];
                if (flattened && e.Renderer.Unfaded) continue;
                if (!Place(e, view, cameraAt, clipRect, out var transform, out var covers)) continue;
                var tint = e.Renderer.Colour;
                if (flattened)
                {
                    if (group < 0)
                    {
                        group = list.Items.Count;
                        list.Add(new DrawItem
                        {
                            Kind = DrawKind.Group,
                            SortKey = groupKey,
                            Tint = Colour.White.WithAlpha(opacity),
                            Transform = Matrix3x2.Identity,
                            Clip = clip,
                            Fade = fade is null ? null : Band(fade, view),
                        });
                    }
                    bounds = bounds.With(covers);
                    tint = tint.WithAlpha(tint.A / opacity);
                }
                list.Add(Picture(e, transform, tint, flattened ? groupKey : e.Key | rankKey, clip));
            }
            if (group >= 0) list.CloseGroup(group, bounds.Rectangle);
            // A glow over a faded body comes after the body, at the unit's key, so nothing sorts in between.
            if (flattened)
                for (var k = i; k < end; k++)
                    if (entries[k].Renderer.Unfaded && Place(entries[k], view, cameraAt, clipRect, out var transform, out _))
                        list.Add(Picture(entries[k], transform, entries[k].Renderer.Colour, groupKey, clip));
            i = end;
        }
    }

    /// <summary>Where a sprite lands in the view, and false when none of it is inside the camera's rectangle.</summary>
    static bool Place(in Entry e, Matrix3x2 view, Vector3 cameraAt, RectangleF clipRect, out Matrix3x2 transform, out Bounds covers)
    {
        var sprite = e.Renderer.Sprite!;
        var world = e.Renderer.Node.WorldMatrix;
        if (e.Parallax is { } p)
        {
            world.M31 += (1 - p.Factor) * cameraAt.X;
            world.M32 += (1 - p.VerticalFactor) * cameraAt.Y;
        }
        transform = PictureToNode(sprite) * world * view;
        covers = Covered(transform, sprite.Source.Width, sprite.Source.Height);
        return covers.Overlaps(clipRect);
    }

    static DrawItem Picture(in Entry e, Matrix3x2 transform, Colour tint, long key, RectangleF clip)
    {
        var sprite = e.Renderer.Sprite!;
        return new DrawItem
        {
            Kind = DrawKind.Picture,
            SortKey = key,
            Picture = sprite.Picture,
            Source = sprite.Source,
            Transform = transform,
            Tint = tint,
            Clip = clip,
        };
    }

    /// <summary>Where a fade's two heights fall in the view.</summary>
    static FadeBand Band(GroupFade fade, Matrix3x2 view)
    {
        var toView = fade.Node.WorldMatrix * view;
        var top = Vector2.Transform(new Vector2(0, fade.Top), toView);
        var bottom = Vector2.Transform(new Vector2(0, fade.Bottom), toView);
        return new FadeBand(top.Y, fade.TopOpacity, bottom.Y, fade.BottomOpacity);
    }

    /// <summary>From the picture's pixels (y down, pivot at the origin) to the node's units (y up).</summary>
    internal static Matrix3x2 PictureToNode(Sprite sprite) =>
        Matrix3x2.CreateTranslation(-sprite.Pivot.X, -sprite.Pivot.Y) * Matrix3x2.CreateScale(1 / sprite.PixelsPerUnit, -1 / sprite.PixelsPerUnit);

    /// <summary>The view pixels a picture of that size covers through the transform.</summary>
    static Bounds Covered(Matrix3x2 m, float width, float height)
    {
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(width, 0), m);
        var c = Vector2.Transform(new Vector2(0, height), m);
        var d = Vector2.Transform(new Vector2(width, height), m);
        return new Bounds(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>A box by its edges; the empty box (the default) grows to the first it takes in.</summary>
    readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
    {
        bool IsEmpty => MaxX <= MinX || MaxY <= MinY;

        public bool Overlaps(RectangleF view) => MaxX > view.X && MinX < view.Right && MaxY > view.Y && MinY < view.Bottom;

        public Bounds With(Bounds other) => IsEmpty ? other
            : new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

        public RectangleF Rectangle => new(MinX, MinY, MaxX - MinX, MaxY - MinY);
    }

    // Insertion sort: a handful of cameras, kept in the order found when their depths are equal.
    static void SortByDepth(List<Camera> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Depth > c.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }
}
