using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The exit events' subscribers, held by the run rather than by a scene: a subscription stays until its
/// controller removes it, across scene loads, as the exit arrows promise.
/// </summary>
public sealed class DirectoryEvents : EngineSystem
{
    internal Handler_Directory.ClickAction? left, center, right;
}
