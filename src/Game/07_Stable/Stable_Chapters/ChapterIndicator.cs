using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A chapter's title and objective. On a chapter-title screen they fade in, a tap is taken after 1.5 s, and the tap
/// fades them out and starts the chapter's first scene. On the map panel the current chapter's pair simply shows,
/// and the close button returns to the game.
/// </summary>
public sealed class ChapterIndicator : Behaviour
{
    public const string openingState = "ChapterScreen_Opening";
    public const string closingState = "ChapterScreen_Closing";

    public Node? closeButton;
    public Animated? anim;
    /// <summary>The title block and the objective block of each chapter, 0 (the prologue) to 5 (the epilogue).</summary>
    public CanvasGroup[] chapterGroup = [];
    public CanvasGroup[] objectiveGroup = [];
    public Label[] chapter = [];
    public Label[] chapterObjective = [];
    /// <summary>The tap area over the whole screen.</summary>
    public Image? bgButtonImage;
    public AudioClip? buttonSound;
    public int chapterIndex;

    readonly Wait half = Wait.Seconds(0.5f);

    static GameManager? Game => GameManager.gameManager;

    protected override void Start()
    {
        chapterIndex = Game?.currentChapter ?? 0;
        if (LevelManager.levelManager is { thisScene: SceneTypes.TitleEndingChapter })
        {
            closeButton?.SetActive(false);
            if (bgButtonImage is not null) bgButtonImage.RaycastTarget = false;
            if (Has(chapter)) chapter[chapterIndex].CrossFadeAlpha(0, 0, true);
            if (Has(chapterObjective)) chapterObjective[chapterIndex].CrossFadeAlpha(0, 0, true);
            ShowGroups();
            anim?.Play(openingState);
            if (Has(chapter)) chapter[chapterIndex].CrossFadeAlpha(1, 3, true);
            if (Has(chapterObjective)) chapterObjective[chapterIndex].CrossFadeAlpha(1, 3, true);
            RunSequence(nameof(StartSequence));
        }
        else ShowGroups();
    }

    bool Has<T>(T[] byChapter) => chapterIndex >= 0 && chapterIndex < byChapter.Length;

    void ShowGroups()
    {
        if (Has(chapterGroup)) chapterGroup[chapterIndex].Alpha = 1;
        if (Has(objectiveGroup)) objectiveGroup[chapterIndex].Alpha = 1;
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return half;
        yield return half;
        yield return half;
        if (bgButtonImage is not null) bgButtonImage.RaycastTarget = true;
    }

    /// <summary>The tap on the screen: the flourish, then the chapter's first scene.</summary>
    public void StartNewChapter()
    {
        if (bgButtonImage is { RaycastTarget: false }) return;
        PlaySys();
        if (bgButtonImage is not null) bgButtonImage.RaycastTarget = false;
        ChapterCommon.chapterCommon?.StartChapter();
        RunSequence(nameof(DoStartNewChapter));
    }

    IEnumerable<Wait> DoStartNewChapter()
    {
        if (Has(chapter)) chapter[chapterIndex].CrossFadeAlpha(0, 2, true);
        if (Has(chapterObjective)) chapterObjective[chapterIndex].CrossFadeAlpha(0, 2, true);
        anim?.Play(closingState);
        yield return half;
        yield return half;
        if (Game is not { stringValue: { } names } game) yield break;
        var target = chapterIndex == 5
            ? game.playedGojoInCh4 ? names.newEpilogueFirstScene : names.chapterFirstScene[5]
            : names.chapterFirstScene[Math.Clamp(chapterIndex, 0, 4)];
        LevelManager.levelManager?.ChangeScene_Normal(target);
    }

    /// <summary>The map panel's close button: the game resumes and the HUD returns.</summary>
    public void CloseMapPanel()
    {
        PlaySys();
        TimeScaler.timeScaler?.SetTimeScaleBack();
        CanvasManager.canvasManager?.ShowCanvas();
        if (Game?.stringValue is { } names) World.Scenes.Unload(names.panelMap);
    }

    void PlaySys()
    {
        if (buttonSound is not null) SFXPlayer.sfxPlayer?.PlaySYS(buttonSound);
    }
}
