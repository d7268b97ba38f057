using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The HUD's menu: the pause, hint and map buttons, the toggle for the hotspots' hint rings, the marker that shows
/// while the player may move, and the save indicator that a handler flashes when it saves a checkpoint.
/// </summary>
[ExecutionOrder(-550)]
public sealed class PanelMainMenu : Behaviour
{
    public const string indicatorState = "SaveIndicator_Play";

    public static PanelMainMenu? mainMenu => World.HasCurrent ? World.Current.Registry.Get<PanelMainMenu>() : null;

    public Node? hint;
    public Node? hintOn;
    public Node? hintOff;
    public Node? map;
    /// <summary>Shown while the player is free to move.</summary>
    public Node? movable;
    /// <summary>The save indicator, shown while it plays.</summary>
    public Node? anim;
    /// <summary>The marker's pulse, running while the marker shows.</summary>
    public Node? animMovable;
    public bool indicating;
    public AudioClip? buttonSound;
    public AudioClip? hintButtonSound;

    readonly Wait delay = Wait.Realtime(1.5f);

    static GameManager? Game => GameManager.gameManager;

    protected override void Awake() => Register<PanelMainMenu>();

    protected override void Start()
    {
        anim?.SetActive(false);
        if (LevelManager.levelManager is { thisScene: SceneTypes.TitleEndingChapter })
        {
            hint?.SetActive(false);
            map?.SetActive(false);
        }
        else ShowHintToggle(Game?.hintDisplay ?? true);
        if (World.Scenes.FindWithTag("Player") is not null) RunSequence(nameof(Movable));
        else movable?.SetActive(false);
    }

    void ShowHintToggle(bool on)
    {
        hintOn?.SetActive(on);
        hintOff?.SetActive(!on);
    }

    /// <summary>The marker shows exactly while the player is free.</summary>
    IEnumerable<Wait> Movable()
    {
        while (true)
        {
            var free = LevelManager.levelManager?.PlayerIsFree ?? false;
            if (movable is not null && movable.ActiveSelf != free) movable.SetActive(free);
            if (animMovable is not null && animMovable.ActiveSelf != free) animMovable.SetActive(free);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Pauses the game, hides the HUD and opens the pause (0), hint (1) or map (2) panel.</summary>
    public void DisplayPanel(int panelID)
    {
        if (Game?.stringValue is not { } names) return;
        var panel = panelID switch { 0 => names.panelPause, 1 => names.panelHint, 2 => names.panelMap, _ => "" };
        if (panel.Length == 0 || LevelManager.levelManager is { IsChangingScene: true }) return;
        TimeScaler.timeScaler?.SetTimeScaleZero();
        CanvasManager.canvasManager?.HideCanvas();
        PlaySys(panelID == 1 ? hintButtonSound : buttonSound);
        World.Scenes.LoadAdditive(panel);
    }

    /// <summary>The hint-ring toggle: 1 shows the rings, 0 hides them; the choice is saved.</summary>
    public void HintDisplay(int id)
    {
        PlaySys(hintButtonSound);
        if (Game is not { } game) return;
        if (id is 0 or 1)
        {
            ShowHintToggle(id == 1);
            game.Change(d => d.hintDisplay = id == 1);
        }
        else game.Save();
    }

    /// <summary>Flashes the save indicator for 1.5 s; a request while it plays is dropped.</summary>
    public void PlayIndicator()
    {
        if (indicating) return;
        RunSequence(nameof(Indicator));
    }

    IEnumerable<Wait> Indicator()
    {
        indicating = true;
        anim?.SetActive(true);
        anim?.Get<Animated>()?.Play(indicatorState);
        yield return delay;
        anim?.SetActive(false);
        indicating = false;
    }

    static void PlaySys(AudioClip? clip)
    {
        if (clip is not null) SFXPlayer.sfxPlayer?.PlaySYS(clip);
    }
}
