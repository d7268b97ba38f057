/*
 * Fades one canvas group on real time: hide and show both go through Begin, which stores the end
 * points and restarts the Fade sequence that reads them at each step.
 */
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>A second HUD canvas that fades out and in with the first.</summary>
[ExecutionOrder(-650)]
public sealed class CanvasManager2 : Behaviour
{
    public static CanvasManager2? canvasManager2 => World.HasCurrent ? World.Current.Registry.Get<CanvasManager2>() : null;

    public required CanvasGroup cGroup;
    public int startValue;
    public int endValue;
    public bool fadeIn;

    protected override void Awake() => Register<CanvasManager2>();

    public void HideCanvas() => Begin(1, 0, false);

    public void ShowCanvas() => Begin(0, 1, true);

    void Begin(int from, int to, bool showing)
    {
        (startValue, endValue, fadeIn) = (from, to, showing);
        // A fade still running is stopped first, or two sequences would write the same alpha.
        StopSequence(nameof(Fade));
        RunSequence(nameof(Fade));
    }

    IEnumerable<Wait> Fade() => Tween.Realtime(0.5f, t => cGroup.Alpha = startValue + (endValue - startValue) * t);
}
