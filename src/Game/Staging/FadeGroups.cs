using Velmo.Engine;

namespace Velmo.Game.Staging;

/// <summary>
/// The scene's fade groups in the order the file lists them (<c>fades:</c>), so that the fade handler addresses each
/// by its index: a lantern's glow, a thought bubble, a ghost.
/// </summary>
public sealed class FadeGroups : Component
{
    public List<Node> Groups { get; } = [];
}
