using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The black veil between scenes, on real time so it runs while paused: the fade-in lifts it over 2 s and removes
/// its own scene; the fade-out lowers it over 2 s and stays black until the next scene replaces it.
/// </summary>
public sealed class Trans_FadeInOut : Behaviour
{
    const float seconds = 2f;

    public enum FadeType { FadeIn = 0, FadeOut = 1 }

    public FadeType fadeType;
    public required CanvasGroup cGroup;

    protected override void Awake()
    {
        // Black from the first frame, so the new scene is never glimpsed before the veil lifts.
        cGroup.Alpha = fadeType == FadeType.FadeIn ? 1 : 0;
        RunSequence(nameof(Fade));
    }

    IEnumerable<Wait> Fade()
    {
        var fadingIn = fadeType == FadeType.FadeIn;
        foreach (var step in Tween.Realtime(seconds, t => cGroup.Alpha = fadingIn ? 1 - t : t)) yield return step;
        if (fadingIn && Node.Scene is { } scene) World.Scenes.Unload(GameManager.gameManager?.stringValue?.transFadeIn ?? scene.Name);
    }
}
