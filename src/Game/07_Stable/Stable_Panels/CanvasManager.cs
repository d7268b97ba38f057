using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The HUD canvas of a story scene: fades the whole HUD out and in, blocking input from the frame after a hide
/// until a show has finished; flashes the frame indicator when the inventory changes; holds the gradient backdrop.
/// While a scene change is on its way the HUD stays hidden: a panel closing in that moment does not bring it back.
/// </summary>
[ExecutionOrder(-600)]
public sealed class CanvasManager : Behaviour
{
    const float fadeSeconds = 0.5f;

    public static CanvasManager? canvasManager => World.HasCurrent ? World.Current.Registry.Get<CanvasManager>() : null;

    public required CanvasGroup cGroup;
    public CanvasGroup? indicatorG;

    public int startValue;
    public int endValue;
    public bool fadeIn;

    public float lerpTime = 0.5f;
    public float currentLerpTime;

    /// <summary>A second HUD canvas fades with this one.</summary>
    public bool canvas2;
    public bool indicatorActive;

    protected override void Awake()
    {
        Register<CanvasManager>();
        canvas2 = World.Registry.Get<CanvasManager2>() is not null;
    }

    static LevelManager? Level => LevelManager.levelManager;

    public void HideCanvas()
    {
        canvas2 = World.Registry.Get<CanvasManager2>() is not null;
        if (canvas2) CanvasManager2.canvasManager2?.HideCanvas();
        cGroup.BlocksRaycasts = false;
        cGroup.Interactable = false;
        (startValue, endValue, fadeIn) = (1, 0, false);
        StopSequence(nameof(Fade));
        RunSequence(nameof(Fade));
    }

    public void ShowCanvas()
    {
        if (Level is { IsChangingScene: true }) return;
        World.Assets.UnloadUnused();
        canvas2 = World.Registry.Get<CanvasManager2>() is not null;
        if (canvas2) CanvasManager2.canvasManager2?.ShowCanvas();
        (startValue, endValue, fadeIn) = (0, 1, true);
        StopSequence(nameof(Fade));
        RunSequence(nameof(Fade));
    }

    IEnumerable<Wait> Fade()
    {
        if (!fadeIn)
        {
            yield return Wait.EndOfFrame;
            if (Level is { } level) level.disableInput = true;
        }
        foreach (var step in Tween.Realtime(fadeSeconds, t => cGroup.Alpha = startValue + (endValue - startValue) * t)) yield return step;
        if (!fadeIn) yield break;
        if (Level is { } shown) shown.disableInput = false;
        cGroup.BlocksRaycasts = true;
        cGroup.Interactable = true;
        fadeIn = false;
    }

    /// <summary>Flashes the frame indicator once; a request while it runs is dropped.</summary>
    public void ActivateFrameIndicator()
    {
        if (indicatorActive || indicatorG is null) return;
        RunSequence(nameof(FrameIndicator));
    }

    IEnumerable<Wait> FrameIndicator()
    {
        indicatorActive = true;
        foreach (var step in Tween.Realtime(lerpTime, t => indicatorG!.Alpha = currentLerpTime = t)) yield return step;
        foreach (var step in Tween.Realtime(lerpTime, t => indicatorG!.Alpha = currentLerpTime = 1 - t)) yield return step;
        indicatorActive = false;
    }
}
