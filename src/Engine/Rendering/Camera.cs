using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// An orthographic camera at its node: 10 units high by default and always 16:9, the view's size in pixels.
/// Cameras draw in order of <see cref="Depth"/>; a second camera may draw into part of the view.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Colour Background { get; set; } = Colour.Black;
    public int Depth { get; set; }

    /// <summary>The part of the view it draws into, from 0 to 1, y down.</summary>
    public RectangleF Viewport { get; set; } = new(0, 0, 1, 1);

    protected internal override void OnEnable() => World.System<WorldRenderer>();

    public float Aspect => Pointer.ViewSize.X / Pointer.ViewSize.Y;

    float PixelsPerUnit => Viewport.Height * Pointer.ViewSize.Y / (OrthographicSize * 2);

    Vector2 ViewportCentre => new((Viewport.X + Viewport.Width / 2) * Pointer.ViewSize.X, (Viewport.Y + Viewport.Height / 2) * Pointer.ViewSize.Y);

    /// <summary>From world units to view pixels (y down).</summary>
    public Vector2 WorldToView(Vector2 world)
    {
        var p = Node.Position;
        var ppu = PixelsPerUnit;
        return ViewportCentre + new Vector2((world.X - p.X) * ppu, -(world.Y - p.Y) * ppu);
    }

    /// <summary>From view pixels to world units.</summary>
    public Vector2 ViewToWorld(Vector2 view)
    {
        var p = Node.Position;
        var ppu = PixelsPerUnit;
        var d = view - ViewportCentre;
        return new Vector2(p.X + d.X / ppu, p.Y - d.Y / ppu);
    }

    /// <summary>The world-to-view transform, for drawing.</summary>
    public Matrix3x2 WorldToViewMatrix
    {
        get
        {
            var p = Node.Position;
            var ppu = PixelsPerUnit;
            var c = ViewportCentre;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(c);
        }
    }

    /// <summary>The enabled camera tagged "MainCamera" in any loaded scene, or the first enabled camera.</summary>
    public static Camera? Main => World.Current.Scenes.MainCamera;

}
