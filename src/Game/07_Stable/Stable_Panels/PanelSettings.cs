using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The settings panel: the three volumes, the quality level and the language. The language cannot change while a
/// dialogue is open; the panel says so instead.
/// </summary>
public sealed class PanelSettings : Behaviour
{
    public static readonly Colour Chosen = new(1f, 0.44705883f, 0.3372549f);
    public static readonly Colour NotChosen = new(0.5f, 0.5f, 0.5f);

    public Node changeable = null!;
    public Slider bgmSlider = null!, sfxSlider = null!, sysSlider = null!;
    public CanvasGroup mainGroup = null!;
    /// <summary>0 the buttons, 1 a slider's tick.</summary>
    public AudioClip[] buttonSound = [];
    public Image[] qualityBox = [];
    public Node[] checks = [];
    public Node[] languages = [];
    public Label resolution = null!;
    public int langID;

    /// <summary>The panel is putting the saved values on its sliders; what that tells the sliders is no change.</summary>
    public bool volStart = true;

    static GameManager? Game => GameManager.gameManager;

    protected override void Start()
    {
        volStart = true;
        if (Game is { } game)
        {
            bgmSlider.Value = game.bgmVolume;
            sfxSlider.Value = game.sfxVolume;
            sysSlider.Value = game.sysVolume;
            langID = game.language;
        }
        volStart = false;
        ShowQuality(Game?.quality ?? Application.QualityLevel);
        for (var i = 0; i < languages.Length; i++) languages[i].SetActive(i == langID);
        var (width, height) = Application.ScreenSize;
        resolution.Text = $"{width} x {height} px";
        changeable.SetActive(false);
        RunSequence(nameof(Opening));
    }

    IEnumerable<Wait> Opening()
    {
        foreach (var step in Ramp.Alpha(mainGroup, 0, 1, 1f)) yield return step;
    }

    void PlayButton()
    {
        if (buttonSound.Length > 0) SFXPlayer.sfxPlayer?.PlaySYS(buttonSound[0]);
    }

    /// <summary>A slider moved: 0 music, 1 effects, 2 interface. The interface sound takes it at once.</summary>
    public void VolumeChanged(int id)
    {
        if (volStart || Game is not { } game) return;
        game.Change(d =>
        {
            switch (id)
            {
                case 0: d.bgmVolume = bgmSlider.Value; break;
                case 1: d.sfxVolume = sfxSlider.Value; break;
                case 2: d.sysVolume = sysSlider.Value; break;
            }
        });
        if (SFXPlayer.sfxPlayer is not { } sfx) return;
        if (id == 2) sfx.sysSource.Volume = game.sysVolume;
        // A slider dragged ticks as it goes, at the interface's volume; a tick waits for the channel to fall silent, so
        // a drag ratchets instead of buzzing and never cuts off another sound.
        if (buttonSound.Length > 1 && !sfx.sysSource.IsPlaying) sfx.PlaySYS(buttonSound[1]);
    }

    public void ChangeQuality(int qualityID)
    {
        PlayButton();
        if (qualityID == (Game?.quality ?? Application.QualityLevel) || qualityID is < 0 or > 2) return;
        if (Game is { } game && !game.SaveQuality(qualityID)) return;
        ShowQuality(qualityID);
        QualityLevels.Apply(qualityID);
    }

    void ShowQuality(int level)
    {
        for (var i = 0; i < qualityBox.Length; i++)
        {
            qualityBox[i].Colour = i == level ? Chosen : NotChosen;
            if (i < checks.Length) checks[i].SetActive(i == level);
        }
    }

    public void ChangeLanguage()
    {
        PlayButton();
        if (Dialogue.dialogue is { dialogueActive: true })
        {
            changeable.SetActive(true);
            return;
        }
        langID = langID == 0 ? 1 : 0;
        for (var i = 0; i < languages.Length; i++) languages[i].SetActive(i == langID);
        Localization.localization?.SwitchLang(langID);
    }

    public void ClosePanel()
    {
        PlayButton();
        TimeScaler.timeScaler?.SetTimeScaleBack();
        CanvasManager.canvasManager?.ShowCanvas();
        if (Game?.stringValue is { panelSettings.Length: > 0 } names) World.Scenes.Unload(names.panelSettings);
    }
}
