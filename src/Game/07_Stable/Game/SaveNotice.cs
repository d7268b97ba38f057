using Velmo.Engine;

namespace Velmo.Game;

public enum SaveTroubleKind { SetAside = 0, CannotSave = 1 }

/// <summary>Something the player must hear about the save file: where an unreadable one was kept, or why none is written.</summary>
public sealed record SaveTrouble(SaveTroubleKind Kind, string Detail);

/// <summary>
/// A band across the top of the screen that tells the player, once each, what went wrong with the save file. It
/// lives with the run's state, over every scene and panel, and counts real time, so a pause does not hold it.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>The band, hidden between notices.</summary>
    public required CanvasGroup band;
    public required Label line;

    /// <summary>Each language's wording, one line a kind of trouble; {0} is the path or the system's reason.</summary>
    public TextAsset[] texts = [];

    public float shownSeconds = 9f;
    public float fadeSeconds = 0.6f;

    bool showing;

    protected override void Awake() => band.Node.SetActive(false);

    protected override void Update()
    {
        if (showing || GameManager.gameManager is not { } game || !game.troubles.TryDequeue(out var trouble)) return;
        showing = true;
        line.Text = Wording(trouble);
        RunSequence(nameof(Show));
    }

    /// <summary>
    /// In every language: the trouble comes at the start, before a language is chosen, or on a disk where the choice
    /// could not be kept.
    /// </summary>
    string Wording(SaveTrouble trouble)
    {
        var kind = (int)trouble.Kind;
        var wordings = texts.Select(t => t.Lines).Where(l => kind < l.Length).Select(l => string.Format(l[kind], trouble.Detail));
        return string.Join("\n", wordings.DefaultIfEmpty(trouble.Detail));
    }

    IEnumerable<Wait> Show()
    {
        band.Node.SetActive(true);
        foreach (var step in Tween.Realtime(fadeSeconds, t => band.Alpha = t)) yield return step;
        yield return Wait.Realtime(shownSeconds);
        foreach (var step in Tween.Realtime(fadeSeconds, t => band.Alpha = 1 - t)) yield return step;
        band.Node.SetActive(false);
        showing = false;
    }
}
