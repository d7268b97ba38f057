/*
 * Runs the start-up screen as a chain of sequences, each starting the next by name. An empty saved
 * scene name means a first run: Start stores defaults and fades in the language choice, and
 * SwitchLang leads on to the headphones notice. Otherwise the notice comes straight away.
 * ChangeScene ends the chain by loading the title.
 */
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The first screen of every run. On the very first it sets and saves the default settings and lets the player
/// choose a language; then, every time, it shows the headphones notice and goes on to the title.
/// </summary>
public sealed class PreloadScreen : Behaviour
{
    public const string headphonesState = "Preload_Headphones";

    /// <summary>One of these is shown with the notice, chosen at random.</summary>
    public Node[] headphoneIcons = [];
    public Animated? anim;
    public required CanvasGroup languageGroup;
    public required CanvasGroup headphonesGroup;

    readonly Wait delay = Wait.Seconds(2f);
    public float lerpTime = 2f;
    public bool langClicked;

    static GameManager? Game => GameManager.gameManager;

    protected override void Start()
    {
        languageGroup.Alpha = 0;
        languageGroup.Interactable = languageGroup.BlocksRaycasts = false;
        headphonesGroup.Alpha = 0;
        if (Game is not { } game) return;
        // The first run fills this name in below, so later starts take this branch and skip the
        // language choice.
        if (game.currentSceneName.Length > 0) RunSequence(nameof(HeadphonesFadeIn));
        else
        {
            var first = game.stringValue.chapterScene[0];
            game.Change(d =>
            {
                d.bgmVolume = d.sfxVolume = d.sysVolume = 0.5f;
                d.language = 0;
                d.currentChapter = 0;
                d.currentSceneName = first;
                // The list may already hold the chapter, so it is checked first to avoid a
                // duplicate entry.
                if (!d.chaptersUnlocked.Contains(0)) d.chaptersUnlocked.Add(0);
                d.quality = 2;
                d.hintDisplay = true;
                if (!d.checkPoints.Contains((int)CheckPoints.GameHasStarted)) d.checkPoints.Add((int)CheckPoints.GameHasStarted);
            });
            // The players are told only after the new volumes are stored.
            SFXPlayer.sfxPlayer?.ApplyVolumes();
            BGMPlayer.bgmPlayer?.ApplyVolume();
            RunSequence(nameof(LanguageFadeIn));
        }
        // Read after the defaults are written, so a first run gets the 2 set above.
        Application.QualityLevel = game.quality;
    }

    /// <summary>A language button: 0 English, 1 Japanese. Only the first press counts.</summary>
    public void SwitchLang(int langID)
    {
        if (langClicked) return;
        langClicked = true;
        languageGroup.Interactable = languageGroup.BlocksRaycasts = false;
        Localization.localization?.SwitchLang(langID);
        RunSequence(nameof(FadeOutLanguage));
    }

    IEnumerable<Wait> LanguageFadeIn()
    {
        foreach (var step in Tween.Scaled(lerpTime, t => languageGroup.Alpha = t)) yield return step;
        // A choice already made must not have its buttons switched on again by this fade's end.
        if (langClicked) yield break;
        languageGroup.Interactable = languageGroup.BlocksRaycasts = true;
    }

    IEnumerable<Wait> FadeOutLanguage()
    {
        // Both fades write the same alpha, so the fade-in has to stop before this one starts.
        StopSequence(nameof(LanguageFadeIn));
        // Fading from the current value avoids a jump: pressed at 0.6, it passes 0.3 halfway and
        // ends at 0.
        var from = languageGroup.Alpha;
        foreach (var step in Tween.Scaled(lerpTime, t => languageGroup.Alpha = from * (1 - t))) yield return step;
        RunSequence(nameof(HeadphonesFadeIn));
    }

    IEnumerable<Wait> HeadphonesFadeIn()
    {
        if (headphoneIcons.Length > 0)
        {
            var shown = World.Random.Range(0, headphoneIcons.Length);
            for (var i = 0; i < headphoneIcons.Length; i++) headphoneIcons[i].SetActive(i == shown);
        }
        foreach (var step in Tween.Scaled(lerpTime, t => headphonesGroup.Alpha = t)) yield return step;
        anim?.Play(headphonesState);
        yield return delay;
        RunSequence(nameof(ChangeScene));
    }

    IEnumerable<Wait> ChangeScene()
    {
        var names = Game?.stringValue;
        if (names is not null)
        {
            // Requested before the fade so that preparing the title overlaps it; the switch itself
            // waits until the notice is gone.
            World.Scenes.LoadAdditive(names.transFadeOut);
            World.Scenes.Prepare(names.titleScreen);
        }
        var from = headphonesGroup.Alpha;
        foreach (var step in Tween.Scaled(lerpTime, t => headphonesGroup.Alpha = from * (1 - t))) yield return step;
        if (names is not null) World.Scenes.LoadSingle(names.titleScreen);
    }
}
