using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The hint panel from the HUD: how to walk, run, use a hotspot, use and combine items. It closes like every other
/// panel, giving the game its time and sound back.
/// </summary>
public sealed class PanelHint : Behaviour
{
    public CanvasGroup cGroup = null!;
    public AudioClip? buttonSound;

    protected override void Start() => RunSequence(nameof(Opening));

    IEnumerable<Wait> Opening()
    {
        foreach (var step in Ramp.Alpha(cGroup, 0, 1, 1f)) yield return step;
    }

    public void CloseHintPanel()
    {
        if (buttonSound is not null) SFXPlayer.sfxPlayer?.PlaySYS(buttonSound);
        TimeScaler.timeScaler?.SetTimeScaleBack();
        CanvasManager.canvasManager?.ShowCanvas();
        if (GameManager.gameManager?.stringValue is { panelHint.Length: > 0 } names) World.Scenes.Unload(names.panelHint);
    }
}
