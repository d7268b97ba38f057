namespace Velmo.Engine;

/// <summary>Colours at points of a particle's life from 0 (birth) to 1 (death), blended in between.</summary>
public sealed class ColourGradient
{
    readonly float[] times;
    readonly Colour[] colours;

    /// <summary>Keys in any order; a single key holds for the whole life.</summary>
    public ColourGradient(IEnumerable<(float Time, Colour Colour)> keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        if (sorted.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        times = [.. sorted.Select(k => k.Time)];
        colours = [.. sorted.Select(k => k.Colour)];
    }

    public static readonly ColourGradient White = new([(0f, Engine.Colour.White)]);

    public Colour Evaluate(float t)
    {
        if (t <= times[0]) return colours[0];
        for (var i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            var span = times[i] - times[i - 1];
            return span <= 0 ? colours[i] : Colour.Lerp(colours[i - 1], colours[i], (t - times[i - 1]) / span);
        }
        return colours[^1];
    }
}
