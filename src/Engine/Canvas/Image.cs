using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// A picture on the canvas, stretched over its rectangle or fitted inside it; without a sprite, a plain tinted panel.
/// A sliced picture (a frame) is drawn in nine pieces so that its corners keep their size however large the box.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the picture inside the rectangle at its own proportions, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(DrawList list, Matrix3x2 toView, Vector2 size, float groupAlpha, long sortKey)
    {
        var tint = TintUnder(groupAlpha);
        if (tint.A <= 0 || size.X <= 0 || size.Y <= 0) return;
        if ((Tinter?.CurrentSprite(Sprite) ?? Sprite) is not { } sprite)
        {
            list.Add(new DrawItem { Kind = DrawKind.Rectangle, SortKey = sortKey, Source = new(0, 0, size.X, size.Y), Transform = toView, Tint = tint });
            return;
        }
        var source = sprite.Source;
        if (sprite.IsSliced && !PreserveAspect)
        {
            DrawSliced(list, sprite, toView, size, tint, sortKey);
            return;
        }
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

    void DrawSliced(DrawList list, Sprite sprite, Matrix3x2 toView, Vector2 size, Colour tint, long sortKey)
    {
        var source = sprite.Source;
        var border = sprite.Slice;
        // A box smaller than its borders shrinks all four alike, so the corners keep their shape and never overlap.
        var fit = MathF.Min(1, MathF.Min(size.X / MathF.Max(border.X + border.Z, 1e-6f), size.Y / MathF.Max(border.Y + border.W, 1e-6f)));
        var (fitX, fitY) = (fit, fit);
        Span<float> fromX = [source.X, source.X + border.X, source.Right - border.Z, source.Right];
        Span<float> fromY = [source.Y, source.Y + border.Y, source.Bottom - border.W, source.Bottom];
        Span<float> toX = [0, border.X * fitX, size.X - border.Z * fitX, size.X];
        Span<float> toY = [0, border.Y * fitY, size.Y - border.W * fitY, size.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var piece = new RectangleF(fromX[column], fromY[row], fromX[column + 1] - fromX[column], fromY[row + 1] - fromY[row]);
                var width = toX[column + 1] - toX[column];
                var height = toY[row + 1] - toY[row];
                if (piece.IsEmpty || width <= 0 || height <= 0) continue;
                list.Add(new DrawItem
                {
                    Kind = DrawKind.Picture,
                    SortKey = sortKey,
                    Picture = sprite.Picture,
                    Source = piece,
                    Transform = Matrix3x2.CreateScale(width / piece.Width, height / piece.Height) * Matrix3x2.CreateTranslation(toX[column], toY[row]) * toView,
                    Tint = tint,
                });
            }
        }
    }
}
