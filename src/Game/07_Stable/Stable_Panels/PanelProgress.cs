using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Chapter select: a page for each chapter from the prologue to the epilogue, marked locked, reached or being played,
/// from which a reached chapter can be restarted after a confirmation.
/// </summary>
public sealed class PanelProgress : Behaviour
{
    public const int LastPage = 5;

    public CanvasGroup cGroup = null!;
    public Node restart = null!, warning = null!;
    public Node leftArrow = null!, rightArrow = null!;
    public CanvasGroup[] titleGroups = [], descriptionGroups = [], sceneBg = [];

    /// <summary>0 a locked chapter, 1 a reached chapter, 2 the chapter being played.</summary>
    public CanvasGroup[] statusGroup = [];

    public AudioClip[] buttonSound = [];
    public int currentChapter;

    static GameManager? Game => GameManager.gameManager;

    protected override void Start()
    {
        currentChapter = Math.Clamp(Game?.currentChapter ?? 0, 0, LastPage);
        for (var i = 0; i < titleGroups.Length; i++) ShowPage(i, i == currentChapter);
        ChangeStatus();
        RunSequence(nameof(Opening));
    }

    IEnumerable<Wait> Opening()
    {
        foreach (var step in Ramp.Alpha(cGroup, 0, 1, 1f)) yield return step;
    }

    void PlayButton()
    {
        if (buttonSound.Length > 0) SFXPlayer.sfxPlayer?.PlaySYS(buttonSound[0]);
    }

    void ShowPage(int page, bool shown)
    {
        var alpha = shown ? 1f : 0f;
        if (page < titleGroups.Length) titleGroups[page].Alpha = alpha;
        if (page < descriptionGroups.Length) descriptionGroups[page].Alpha = alpha;
        if (page < sceneBg.Length) sceneBg[page].Alpha = alpha;
    }

    /// <summary>1 the next page, 0 the previous one; anything else only refreshes the marks.</summary>
    public void ChangePage(int arrow)
    {
        PlayButton();
        var next = arrow switch
        {
            1 => Math.Min(currentChapter + 1, LastPage),
            0 => Math.Max(currentChapter - 1, 0),
            _ => currentChapter,
        };
        if (next != currentChapter)
        {
            ShowPage(currentChapter, false);
            currentChapter = next;
            ShowPage(currentChapter, true);
        }
        ChangeStatus();
    }

    public void ChangeStatus()
    {
        warning.SetActive(false);
        var unlocked = Game?.chaptersUnlocked.Contains(currentChapter) ?? false;
        var playing = Game?.currentChapter == currentChapter;
        SetStatus(locked: !unlocked, reached: unlocked && !playing, current: unlocked && playing);
        restart.SetActive(unlocked);
        leftArrow.SetActive(currentChapter > 0);
        rightArrow.SetActive(currentChapter < LastPage);
    }

    void SetStatus(bool locked, bool reached, bool current)
    {
        statusGroup[0].Alpha = locked ? 1 : 0;
        statusGroup[1].Alpha = reached ? 1 : 0;
        statusGroup[2].Alpha = current ? 1 : 0;
    }

    /// <summary>The restart button asks first.</summary>
    public void PreStartNewScene()
    {
        PlayButton();
        SetStatus(false, false, false);
        restart.SetActive(false);
        warning.SetActive(true);
    }

    public void CancelStartNewScene()
    {
        PlayButton();
        restart.SetActive(true);
        warning.SetActive(false);
        ChangeStatus();
    }

    /// <summary>Restarts the chapter of the page from its title screen, its progress and items cleared.</summary>
    public void StartNewScene()
    {
        PlayButton();
        warning.SetActive(false);
        cGroup.Interactable = false;
        LevelManager.levelManager?.ChangeScene_NewChapter(currentChapter, true);
    }

    public void CloseProgressPanel()
    {
        PlayButton();
        TimeScaler.timeScaler?.SetTimeScaleBack();
        CanvasManager.canvasManager?.ShowCanvas();
        if (Game?.stringValue is { panelProgress.Length: > 0 } names) World.Scenes.Unload(names.panelProgress);
    }
}
