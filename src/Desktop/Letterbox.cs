using System.Numerics;
using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>
/// Where the 16:9 view sits in a window of any shape: as large as fits, centred, with black bars on the other sides.
/// Measured in the window's pixels, not its points, so a high-density screen gets every pixel.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels per view pixel.</summary>
    public float Scale => Width / Pointer.ViewSize.X;

    public static Letterbox For(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) return default;
        var scale = Math.Min(pixelWidth / Pointer.ViewSize.X, pixelHeight / Pointer.ViewSize.Y);
        var width = Math.Min(pixelWidth, (int)MathF.Round(Pointer.ViewSize.X * scale));
        var height = Math.Min(pixelHeight, (int)MathF.Round(Pointer.ViewSize.Y * scale));
        return new((pixelWidth - width) / 2, (pixelHeight - height) / 2, width, height);
    }

    /// <summary>From a window pixel to the view; null on the bars, where a tap means nothing.</summary>
    public Vector2? ToView(Vector2 pixel)
    {
        if (Width == 0) return null;
        var view = Unclamped(pixel);
        return view.X >= 0 && view.Y >= 0 && view.X < Pointer.ViewSize.X && view.Y < Pointer.ViewSize.Y ? view : null;
    }

    /// <summary>From a window pixel to the nearest point of the view.</summary>
    public Vector2 ToViewClamped(Vector2 pixel) =>
        Vector2.Clamp(Unclamped(pixel), Vector2.Zero, Pointer.ViewSize - new Vector2(0.001f));

    Vector2 Unclamped(Vector2 pixel) => new((pixel.X - X) * Pointer.ViewSize.X / Width, (pixel.Y - Y) * Pointer.ViewSize.Y / Height);
}
