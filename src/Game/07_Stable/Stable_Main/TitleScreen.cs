using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The title: the game's name over the night, a notice line with the version, and the play button. A tap starts
/// a new game or continues a saved one with a short flourish, and 3 s later changes to the saved scene.
/// </summary>
public sealed class TitleScreen : Behaviour
{
    public const string buttonpressedState = "StartButton_Pressed";
    public const string titleTitleState = "Title_Title";
    public const string titlepressedState = "Title_Pressed";

    public Node? shockwaveP;
    public Node? birds;
    /// <summary>"New game" (0) and "Continue" (1).</summary>
    public Node[] playButtons = [];
    public Node? lastBirdTrans;
    public Node? birdsDisablePos;
    public required CanvasGroup group;
    public required CanvasGroup mainGroup;
    /// <summary>The flourish over the whole screen, still until the tap.</summary>
    public Animated? camAnim;
    public Animated? animButton;
    public Animated? animTitle;
    public ParticleEmitter? swirlP;
    public AudioClip? startSound;
    public Label? disclaimer;

    /// <summary>The makers' line the version follows.</summary>
    public string notice = "© Velmo makers. Version ";

    bool tapped;

    static GameManager? Game => GameManager.gameManager;

    protected override void Start()
    {
        if (disclaimer is not null) disclaimer.Text = notice + Application.Version;
        // Nothing played yet, or nothing could be saved: the button offers a new game.
        if (Game is { } game && playButtons.Length == 2 && game.currentSceneName is var saved && (saved.Length == 0 || saved == game.stringValue.chapterScene[0]))
        {
            playButtons[0].SetActive(true);
            playButtons[1].SetActive(false);
        }
        animTitle?.Play(titleTitleState);
        if (birds is not null && lastBirdTrans is not null && birdsDisablePos is not null) RunSequence(nameof(Birds));
    }

    IEnumerable<Wait> Birds()
    {
        while (lastBirdTrans!.Position.X < birdsDisablePos!.Position.X) yield return Wait.NextFrame;
        birds!.SetActive(false);
    }

    /// <summary>The play button.</summary>
    public void TapToPlay()
    {
        if (tapped) return;
        tapped = true;
        mainGroup.Interactable = mainGroup.BlocksRaycasts = false;
        group.Interactable = group.BlocksRaycasts = false;
        RunSequence(nameof(Fade));
        BGMPlayer.bgmPlayer?.FadeOutBGM();
        if (startSound is not null) SFXPlayer.sfxPlayer?.PlaySYS(startSound);
        animButton?.Play(buttonpressedState);
        animTitle?.Play(titlepressedState);
        camAnim?.Play("Cam_Flashback");
        swirlP?.Stop();
        shockwaveP?.SetActive(true);
        Invoke(StartGame, 3f);
    }

    IEnumerable<Wait> Fade() => Tween.Realtime(0.5f, t => mainGroup.Alpha = 1 - t);

    /// <summary>Goes to the saved scene; a first run whose settings could not be saved has none and begins the prologue.</summary>
    public void StartGame()
    {
        if (Game is not { } game) return;
        var scene = game.currentSceneName.Length > 0 ? game.currentSceneName : game.stringValue.chapterScene[0];
        LevelManager.levelManager?.ChangeScene_Normal(scene);
    }

    public void OpenLink_Website()
    {
        if (startSound is not null) SFXPlayer.sfxPlayer?.PlaySFX(startSound);
        if (Game?.stringValue is { } names) Application.OpenUrl(names.websiteURL);
    }
}
