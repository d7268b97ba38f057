using System.Numerics;

namespace Velmo.Engine;

/// <summary>A picture on the canvas, stretched over its rectangle or fitted inside it; without a sprite, a plain tinted panel.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the picture inside the rectangle at its own proportions, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(DrawList list, Matrix3x2 toView, Vector2 size, float groupAlpha, long sortKey)
    {
        var tint = TintUnder(groupAlpha);
        if (tint.A <= 0 || size.X <= 0 || size.Y <= 0) return;
        if (Sprite is not { } sprite)
        {
            list.Add(new DrawItem { Kind = DrawKind.Rectangle, SortKey = sortKey, Source = new(0, 0, size.X, size.Y), Transform = toView, Tint = tint });
            return;
        }
        var source = sprite.Source;
        var scale = new Vector2(size.X / source.Width, size.Y / source.Height);
        var offset = Vector2.Zero;
        if (PreserveAspect)
        {
            var fit = MathF.Min(scale.X, scale.Y);
            offset = (size - new Vector2(source.Width, source.Height) * fit) / 2;
            scale = new Vector2(fit);
        }
        list.Add(new DrawItem
        {
            Kind = DrawKind.Picture,
            SortKey = sortKey,
            Picture = sprite.Picture,
            Source = source,
            Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset) * toView,
            Tint = tint,
        });
    }
}
