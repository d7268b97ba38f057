using Velmo.Engine;

namespace Velmo.Game.Staging;

/// <summary>
/// The music the scene file asks for (<c>music: { clip: inn, from: PRO_PrologueStarted }</c>), kept for the scene's
/// audio manager: the clip by its name under <c>audio/music</c>, played from the checkpoint on.
/// </summary>
public sealed class MusicCue : Component
{
    public string Clip { get; set; } = "";

    /// <summary>The checkpoint from which the clip belongs to the scene; none means always.</summary>
    public CheckPoints From { get; set; }

    /// <summary>The clip's name in the audio index.</summary>
    public string IndexName => $"music/{Clip}";
}
