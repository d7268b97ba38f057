using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The interface's two common steps: a group fading on real time, and a hold that a pause stops.</summary>
public static class Ramp
{
    /// <summary>A group's alpha from one value to another over real seconds, so that it fades while the game is paused.</summary>
    public static IEnumerable<Wait> Alpha(CanvasGroup group, float from, float to, float seconds) =>
        Tween.Realtime(seconds, t => group.Alpha = from + (to - from) * t);

    /// <summary>Counts scaled time down until it is past; the hold of a page, the wait between pages.</summary>
    public static IEnumerable<Wait> Countdown(float seconds)
    {
        var timer = seconds;
        while (timer >= 0)
        {
            yield return Wait.NextFrame;
            timer -= Time.DeltaTime;
        }
    }
}
