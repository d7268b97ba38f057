using Velmo.Engine;

namespace Velmo.Game;

/// <summary>An old page of instructions, kept aside: nothing in the game opens it any more.</summary>
public sealed class PanelHowToPlay : Behaviour
{
    public CanvasGroup cGroup = null!;
    public AudioClip? buttonSound;

    protected override void Start() => RunSequence(nameof(Opening));

    IEnumerable<Wait> Opening()
    {
        foreach (var step in Ramp.Alpha(cGroup, 0, 1, 1f)) yield return step;
    }

    public void CloseHowToPlayPanel()
    {
        if (buttonSound is not null) SFXPlayer.sfxPlayer?.PlaySYS(buttonSound);
        TimeScaler.timeScaler?.SetTimeScaleBack();
        CanvasManager.canvasManager?.ShowCanvas();
        if (GameManager.gameManager?.stringValue is { panelHowToPlay.Length: > 0 } names) World.Scenes.Unload(names.panelHowToPlay);
    }
}
