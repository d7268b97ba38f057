using Velmo.Engine;

namespace Velmo.Game.Staging;

/// <summary>The scene's width in screens, as its script counts x: the camera's x stays within ±9 × (screens − 1).</summary>
public enum SceneWidth
{
    x3 = 0,
    x2 = 1,
    x4 = 2,
    x7 = 3,
}

/// <summary>
/// How the scene's camera is to behave, as the scene file says it (<c>camera: { widthType: x2, follow: hana }</c>),
/// kept on the camera's node for the behaviour that moves the camera. <see cref="MinX"/> and <see cref="MaxX"/> are
/// where the camera's centre may go before the view shows past the painted set.
/// </summary>
public sealed class CameraSetup : Component
{
    public SceneWidth? WidthType { get; set; }

    /// <summary>Whom the camera follows from the start.</summary>
    public Node? Follow { get; set; }

    public float MinX { get; set; } = float.NegativeInfinity;
    public float MaxX { get; set; } = float.PositiveInfinity;

    /// <summary>The camera starts over whom it follows, within the bounds, so the first frame already frames the scene.</summary>
    protected override void Awake()
    {
        var x = Follow?.Position.X ?? Node.Position.X;
        if (WidthLimit is { } limit) x = Math.Clamp(x, -limit, limit);
        Node.LocalPosition = Node.LocalPosition with { X = MathF.Min(MathF.Max(x, MinX), MaxX) };
    }

    /// <summary>The camera x the width type allows on either side of 0, or null when the file gives none.</summary>
    public float? WidthLimit => WidthType switch
    {
        SceneWidth.x3 => 18,
        SceneWidth.x2 => 9,
        SceneWidth.x4 => 27,
        SceneWidth.x7 => 54,
        _ => null,
    };
}
