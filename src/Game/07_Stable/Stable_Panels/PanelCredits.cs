/*
 * Fades the credits in when the scene starts, then waits for its buttons. Each link passes its
 * address from the game's string values to Open. Closing gives back the time scale and the HUD
 * before the panel unloads its own scene by name.
 */
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Who made the game, with links to the makers' pages; it closes straight back to the game.</summary>
public sealed class PanelCredits : Behaviour
{
    public CanvasGroup cGroup = null!;
    public AudioClip? buttonSound;

    static StringValues? Names => GameManager.gameManager?.stringValue;

    protected override void Start() => RunSequence(nameof(Opening));

    IEnumerable<Wait> Opening()
    {
        foreach (var step in Ramp.Alpha(cGroup, 0, 1, 1f)) yield return step;
    }

    public void CloseCreditsPanel()
    {
        if (buttonSound is not null) SFXPlayer.sfxPlayer?.PlaySYS(buttonSound);
        TimeScaler.timeScaler?.SetTimeScaleBack();
        // This returns early during a scene change, so the HUD stays hidden then.
        CanvasManager.canvasManager?.ShowCanvas();
        if (Names is { panelCredits.Length: > 0 } names) World.Scenes.Unload(names.panelCredits);
    }

    public void OpenLink_Website() => Open(Names?.websiteURL);
    public void OpenLink_PrivacyPage() => Open(Names?.privacyURL);
    public void OpenLink_FaceBook() => Open(Names?.facebookURL);
    public void OpenLink_Twitter() => Open(Names?.twitterURL);
    public void OpenLink_YouTube() => Open(Names?.youtubeURL);
    public void OpenLink_Instagram() => Open(Names?.instagramURL);

    void Open(string? address)
    {
        // The click sounds even when the address is null or empty; only the opening is skipped.
        if (buttonSound is not null) SFXPlayer.sfxPlayer?.PlaySFX(buttonSound);
        if (!string.IsNullOrEmpty(address)) Application.OpenUrl(address);
    }
}
