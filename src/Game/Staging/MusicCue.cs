using Velmo.Engine;

namespace Velmo.Game.Staging;

/// <summary>
/// The music the scene file asks for (<c>music: { clip: inn, from: PRO_PrologueStarted }</c>), handed to the scene's
/// audio manager as its first span: the clip by its name under <c>audio/music</c>, played from the checkpoint on (and
/// until another, with <c>until:</c>).
/// </summary>
public sealed class MusicCue : Component
{
    public string Clip { get; set; } = "";

    /// <summary>The checkpoint from which the clip belongs to the scene; none means always.</summary>
    public CheckPoints From { get; set; }

    /// <summary>The checkpoint at which the clip stops belonging to the scene; none means never.</summary>
    public CheckPoints Until { get; set; }

    /// <summary>The scene's ambient loop under <c>audio/ambience</c>, if it has one: the wind in the cedars.</summary>
    public string Ambience { get; set; } = "";

    /// <summary>The clip's name in the audio index.</summary>
    public string IndexName => $"music/{Clip}";
}
