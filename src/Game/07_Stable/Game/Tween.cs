using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Steps of a sequence that move a value from 0 to 1 over a time: t is 0 inside the call that starts it and
/// exactly 1 at its last step, so whatever it sets lands on its goal.
/// </summary>
public static class Tween
{
    /// <summary>Over seconds of real time, so it runs on while the game is paused: the interface's fades.</summary>
    public static IEnumerable<Wait> Realtime(float seconds, Action<float> set) => Over(seconds, set, scaled: false);

    /// <summary>Over seconds of scaled time: a pause holds it.</summary>
    public static IEnumerable<Wait> Scaled(float seconds, Action<float> set) => Over(seconds, set, scaled: true);

    static IEnumerable<Wait> Over(float seconds, Action<float> set, bool scaled)
    {
        for (var elapsed = 0f; ; elapsed += scaled ? Time.DeltaTime : Time.UnscaledDeltaTime)
        {
            var t = seconds <= 0 ? 1f : Math.Min(1f, elapsed / seconds);
            set(t);
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }
}
