using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The soft ring that pulses on a hotspot while the player has hints shown: up to 0.3 opacity and back, 1.5 s
/// each way. Only the opacity changes, never the colour.
/// </summary>
public sealed class Handler_EventHint : Behaviour
{
    public SpriteRenderer ringRend = null!;
    public float lerpTime = 1.5f;
    public float currentTime;

    const float peak = 0.3f;

    static bool HintsShown => GameManager.gameManager?.hintDisplay == true;

    // A ring given no renderer is its own node's picture, as the scenes' hotspot template has it.
    protected override void Awake() => ringRend ??= Node.Get<SpriteRenderer>()!;

    protected override void OnEnable() => RunSequence(nameof(Pulse));

    IEnumerable<Wait> Pulse()
    {
        while (true)
        {
            while (!HintsShown)
            {
                ShowRing(false);
                yield return Wait.NextFrame;
            }
            ShowRing(true);
            foreach (var w in Fade(0, peak)) yield return w;
            if (HintsShown)
                foreach (var w in Fade(peak, 0)) yield return w;
            else
                ShowRing(false);
            yield return Wait.NextFrame;
        }
    }

    IEnumerable<Wait> Fade(float from, float to)
    {
        currentTime = 0;
        while (true)
        {
            var t = Math.Clamp(currentTime / lerpTime, 0f, 1f);
            ringRend.Alpha = from + t * (to - from);
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
            currentTime += Time.DeltaTime;
        }
    }

    // The ring may sit on the hint's own node, whose switching off would end the pulse itself.
    void ShowRing(bool on)
    {
        if (ringRend.Node == Node) ringRend.Enabled = on;
        else ringRend.Node.SetActive(on);
    }
}
