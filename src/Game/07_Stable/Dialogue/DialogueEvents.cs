using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Every text asked of a dialogue box in this run, by key, as it is asked: held by the run rather than by a scene,
/// so that whoever watches the story need not find each scene's box.
/// </summary>
public sealed class DialogueEvents : EngineSystem
{
    public event Action<string>? Displayed;

    internal void Raise(string key) => Displayed?.Invoke(key);
}
