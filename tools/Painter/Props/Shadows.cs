using SkiaSharp;

namespace Velmo.Painter.Props;

/// <summary>
/// The contact shadow the game lays under whatever stands: one soft oval, white so the light can tint it, darkest in
/// the middle where the feet are and fading out long before its rim, so stretched for a long evening shadow it still
/// has no edge. Two units wide and half a unit deep, kept whole, the pivot in the middle.
/// </summary>
public static class Shadows
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "contact-shadow", new(-1, -0.25f, 1, 0.25f), Oval, FixedLight: "day") { Whole = true };
    }

    static void Oval(Sketch s)
    {
        var c = s.C;
        c.Save();
        c.Scale(1, 0.25f);
        var white = SKColors.White;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            [white, white.WithAlpha(230), white.WithAlpha(140), white.WithAlpha(50), white.WithAlpha(0)], [0, 0.3f, 0.6f, 0.85f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(0, 0, 1, paint);
        c.Restore();
    }
}
