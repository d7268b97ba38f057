using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The pause panel, opened over the paused game from the HUD: back to the title, the progress, settings and credits
/// panels, close, and quit in two presses. Once it is leaving for the title it takes no more taps.
/// </summary>
public sealed class PanelPause : Behaviour
{
    public CanvasGroup cGroup = null!;
    public AudioClip? buttonSound;
    public Node preExitBtn = null!, exitBtn = null!;

    bool leaving;

    static StringValues? Names => GameManager.gameManager?.stringValue;

    protected override void Start() => RunSequence(nameof(Opening));

    IEnumerable<Wait> Opening()
    {
        foreach (var step in Ramp.Alpha(cGroup, 0, 1, 1f)) yield return step;
    }

    /// <summary>Every button of the panel: 0 title, 1 progress, 2 settings, 3 credits, 4 close, 5 and 6 quit.</summary>
    public void DisplayPane(int panelID)
    {
        if (leaving) return;
        if (buttonSound is not null) SFXPlayer.sfxPlayer?.PlaySYS(buttonSound);
        switch (panelID)
        {
            case 0:
                // The fade to the title cannot be called back: a close now would leave the screen black.
                leaving = true;
                cGroup.Interactable = false;
                StopSequence(nameof(Opening));
                if (Names is { } names) World.Scenes.LoadAdditive(names.transFadeOut);
                RunSequence(nameof(SceneTransit));
                break;
            case 1: Replace(Names?.panelProgress); break;
            case 2: Replace(Names?.panelSettings); break;
            case 3: Replace(Names?.panelCredits); break;
            case 4:
                CanvasManager.canvasManager?.ShowCanvas();
                TimeScaler.timeScaler?.SetTimeScaleBack();
                UnloadSelf();
                break;
            case 5:
                preExitBtn.SetActive(false);
                exitBtn.SetActive(true);
                break;
            case 6:
                Application.Quit();
                break;
        }
    }

    IEnumerable<Wait> SceneTransit()
    {
        // The title is readied while the panel fades, as every scene to come is while the one before fades out.
        if (Names is { } names && World.Scenes.Exists(names.titleScreen)) World.Scenes.Prepare(names.titleScreen);
        var from = cGroup.Alpha;
        foreach (var step in Ramp.Alpha(cGroup, from, 0, 2f)) yield return step;
        LevelManager.levelManager?.BackToTitleScreen();
    }

    void Replace(string? panel)
    {
        if (string.IsNullOrEmpty(panel)) return;
        World.Scenes.LoadAdditive(panel);
        UnloadSelf();
    }

    void UnloadSelf()
    {
        if (Names is { panelPause.Length: > 0 } names) World.Scenes.Unload(names.panelPause);
    }
}
