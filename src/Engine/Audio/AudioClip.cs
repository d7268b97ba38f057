namespace Velmo.Engine;

/// <summary>
/// A sound by its name under content/audio ("music/main-theme"), with the length the sound tool recorded for it,
/// so that a run with no speakers knows when each sound would end without decoding it.
/// </summary>
public sealed record AudioClip(string Name, double Seconds, bool Loop, string Kind)
{
    /// <summary>The content path of the Ogg file.</summary>
    public string Path => $"audio/{Name}.ogg";

    public float Length => (float)Seconds;

    /// <summary>Music is long and is streamed as it plays; effects are short and decoded once.</summary>
    public bool IsMusic => Kind == "music";

    public override string ToString() => Name;
}
