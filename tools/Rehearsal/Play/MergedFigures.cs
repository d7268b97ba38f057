using System.Numerics;
using SkiaSharp;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Rehearsal;

/// <summary>
/// Two figures whose bodies lie over each other so that the one behind has most of its head or its trunk painted
/// over by the one in front: a face behind a face, a dog inside a dog. Measured on the pixels of the pieces as they
/// are drawn, so a hand laid on a shoulder or a dog beside a leg covers little of anyone.
/// </summary>
sealed class MergedFigures(IContentSource content)
{
    /// <summary>How much of a head or a trunk, where the view shows it, may be painted over before it reads as lost in the other figure.</summary>
    public const float Hidden = 0.5f;

    /// <summary>A pixel this opaque or more is part of the body; the soft rim of a piece is not.</summary>
    const byte Opaque = 128;

    /// <summary>The pieces a figure is recognised by: a person's head and torso, an animal's head and body.</summary>
    static readonly string[] Core = ["head", "torso", "body"];

    readonly Dictionary<string, (int Width, int Height, byte[] Alpha)> pictures = [];

    /// <summary>Every pair of the figures given where the one behind loses most of a core piece to the one in front, with that piece and the share of it hidden.</summary>
    public IEnumerable<(Puppet Behind, Puppet InFront, string Piece, float Share)> Find(IReadOnlyList<Puppet> figures, Camera camera)
    {
        var depth = figures.Select((p, i) => (Puppet: p, Depth: Depth(p, i))).OrderBy(d => d.Depth).Select(d => d.Puppet).ToList();
        for (var back = 0; back < depth.Count; back++)
            for (var front = back + 1; front < depth.Count; front++)
            {
                var (behind, inFront) = (depth[back], depth[front]);
                if (behind.Node.IsDescendantOf(inFront.Node) || inFront.Node.IsDescendantOf(behind.Node)) continue;
                // A ghost is seen through: it loses no one in itself but another ghost, the two read as one beast.
                if (inFront.Costume.Fade is not null && behind.Costume.Fade is null) continue;
                var cover = Pieces(inFront);
                if (cover.Count == 0) continue;
                foreach (var (name, piece) in CorePieces(behind))
                    if (HiddenShare(piece, cover, camera) is >= Hidden and var share) yield return (behind, inFront, name, share);
            }
    }

    /// <summary>How much of a piece, where the view shows it, the cover paints over with solid pixels; null when none of it is in view.</summary>
    public float? HiddenShare(SpriteRenderer piece, List<(SpriteRenderer Piece, Matrix3x2 ToLocal)> cover, Camera camera)
    {
        var points = SolidPoints(piece).Where(p => InView(camera.WorldToView(p))).ToList();
        if (points.Count == 0) return null;
        return points.Count(p => cover.Any(c => SolidAt(c, p))) / (float)points.Count;
    }

    /// <summary>Pictures that can hide a piece, each where it is drawn in the world, made ready to be looked into.</summary>
    public static List<(SpriteRenderer Piece, Matrix3x2 ToLocal)> Cover(IEnumerable<(SpriteRenderer Piece, Matrix3x2 World)> drawn)
    {
        var cover = new List<(SpriteRenderer, Matrix3x2)>();
        foreach (var (piece, world) in drawn)
            if (Shows(piece) && Matrix3x2.Invert(world, out var toLocal)) cover.Add((piece, toLocal));
        return cover;
    }

    /// <summary>
    /// Where a figure is drawn among the others, back to front: each sorts as one piece at its sorting group's layer
    /// and order, and in the order the scene lists it when those tie, as the renderer sorts them.
    /// </summary>
    public static (int Layer, int Order, int Listed) Depth(Puppet puppet, int listed)
    {
        SortingGroup? outer = null;
        for (var n = puppet.Node; n is not null; n = n.Parent)
            if (n.Get<SortingGroup>() is { IsActiveAndEnabled: true } group) outer = group;
        return outer is null
            ? (SortingLayers.IndexOf(puppet.SortingLayer), puppet.Order, listed)
            : (SortingLayers.IndexOf(outer.SortingLayer), outer.Order, listed);
    }

    static IEnumerable<(string Name, SpriteRenderer Piece)> CorePieces(Puppet puppet)
    {
        foreach (var name in Core)
            if (puppet.FindBone(name)?.Get<SpriteRenderer>() is { } piece && Shows(piece)) yield return (name, piece);
    }

    /// <summary>What of a figure can hide another: its pieces that show, but not the light a ghost goes into, which is laid over all.</summary>
    static List<(SpriteRenderer Piece, Matrix3x2 ToLocal)> Pieces(Puppet puppet) =>
        Cover(puppet.Bones.Select(b => b.Get<SpriteRenderer>()).OfType<SpriteRenderer>().Where(p => !p.Unfaded).Select(p => (p, p.Node.WorldMatrix)));

    static bool Shows(SpriteRenderer piece) => piece.Node.ActiveInHierarchy && piece.Sprite is not null && piece.Colour.A > 0;

    static bool InView(Vector2 at) => at.X >= 0 && at.Y >= 0 && at.X <= Pointer.ViewSize.X && at.Y <= Pointer.ViewSize.Y;

    /// <summary>Points over a piece where its picture is solid, in the world: a grid over its pixels.</summary>
    IEnumerable<Vector2> SolidPoints(SpriteRenderer piece)
    {
        const int Steps = 16;
        var sprite = piece.Sprite!;
        for (var i = 0; i < Steps; i++)
            for (var j = 0; j < Steps; j++)
            {
                var pixel = new Vector2((i + 0.5f) / Steps * sprite.Source.Width, (j + 0.5f) / Steps * sprite.Source.Height);
                if (Alpha(sprite, pixel) < Opaque) continue;
                var local = (pixel - sprite.Pivot) * new Vector2(1, -1) / sprite.PixelsPerUnit;
                yield return Vector2.Transform(local, piece.Node.WorldMatrix);
            }
    }

    /// <summary>Whether the piece, as placed and turned, paints the world point with a solid pixel.</summary>
    bool SolidAt((SpriteRenderer Piece, Matrix3x2 ToLocal) cover, Vector2 world)
    {
        var (sprite, toLocal) = (cover.Piece.Sprite!, cover.ToLocal);
        var pixel = Vector2.Transform(world, toLocal) * sprite.PixelsPerUnit * new Vector2(1, -1) + sprite.Pivot;
        return pixel.X >= 0 && pixel.Y >= 0 && pixel.X < sprite.Source.Width && pixel.Y < sprite.Source.Height && Alpha(sprite, pixel) >= Opaque;
    }

    /// <summary>The opacity of the sprite's pixel, counted from its own corner.</summary>
    byte Alpha(Sprite sprite, Vector2 pixel)
    {
        var (width, height, alpha) = Picture(sprite.Picture);
        var x = (int)(sprite.Source.X + pixel.X);
        var y = (int)(sprite.Source.Y + pixel.Y);
        return x < 0 || y < 0 || x >= width || y >= height ? (byte)0 : alpha[y * width + x];
    }

    (int Width, int Height, byte[] Alpha) Picture(string path)
    {
        if (pictures.TryGetValue(path, out var found)) return found;
        using var stream = content.Open(Path.HasExtension(path) ? path : path + ".webp");
        using var bitmap = SKBitmap.Decode(stream) ?? throw new ContentException(path, "is not a picture that can be decoded");
        var alpha = new byte[bitmap.Width * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                alpha[y * bitmap.Width + x] = bitmap.GetPixel(x, y).Alpha;
        return pictures[path] = (bitmap.Width, bitmap.Height, alpha);
    }
}
