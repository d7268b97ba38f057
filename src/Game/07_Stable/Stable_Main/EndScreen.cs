using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The end of the story: a thank-you page fades in and out, then the credits, whose buttons open the makers' pages
/// once they have fully appeared. Nothing here leaves the scene, so the game continues from the last story scene.
/// </summary>
public sealed class EndScreen : Behaviour
{
    public required CanvasGroup thankYouG;
    public required CanvasGroup creditsG;
    public float currentLerpTime;
    public float lerpTime = 7f;
    /// <summary>The first is the link buttons' sound.</summary>
    public AudioClip[] clip = [];

    readonly Wait half = Wait.Seconds(0.5f);

    static StringValues? Names => GameManager.gameManager?.stringValue;

    protected override void Start()
    {
        thankYouG.Alpha = 0;
        creditsG.Alpha = 0;
        creditsG.Interactable = creditsG.BlocksRaycasts = false;
        RunSequence(nameof(Pages));
    }

    IEnumerable<Wait> Pages()
    {
        yield return half;
        foreach (var step in Fade(thankYouG, 0, 1)) yield return step;
        yield return half;
        foreach (var step in Fade(thankYouG, 1, 0)) yield return step;
        foreach (var step in Fade(creditsG, 0, 1)) yield return step;
        creditsG.Interactable = creditsG.BlocksRaycasts = true;
    }

    IEnumerable<Wait> Fade(CanvasGroup group, float from, float to) =>
        Tween.Realtime(lerpTime, t => group.Alpha = from + (to - from) * (currentLerpTime = t));

    public void OpenLink_Website() => Open(Names?.websiteURL);
    public void OpenLink_PrivacyPage() => Open(Names?.privacyURL);
    public void OpenLink_FaceBook() => Open(Names?.facebookURL);
    public void OpenLink_Twitter() => Open(Names?.twitterURL);
    public void OpenLink_YouTube() => Open(Names?.youtubeURL);
    public void OpenLink_Instagram() => Open(Names?.instagramURL);

    void Open(string? address)
    {
        if (clip.Length > 0) SFXPlayer.sfxPlayer?.PlaySFX(clip[0]);
        if (address is not null) Application.OpenUrl(address);
    }
}
