namespace Velmo.Engine.Animation;

/// <summary>How a value travels toward a key: evenly, speeding up, slowing down, both, or not at all until the key.</summary>
public enum Ease { Linear, In, Out, InOut, Step }

internal static class Easing
{
    public static float Apply(Ease ease, float u) => ease switch
    {
        Ease.In => u * u,
        Ease.Out => u * (2 - u),
        Ease.InOut => u * u * (3 - 2 * u),
        Ease.Step => 0,
        _ => u,
    };

    public static bool TryParse(string text, out Ease ease)
    {
        ease = text switch
        {
            "linear" => Ease.Linear,
            "in" => Ease.In,
            "out" => Ease.Out,
            "inOut" => Ease.InOut,
            "step" => Ease.Step,
            _ => (Ease)(-1),
        };
        return ease >= 0;
    }

    /// <summary>The turn from one angle to another the short way round, in degrees.</summary>
    public static float ShortestTurn(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
