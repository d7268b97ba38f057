namespace Velmo.Engine;

/// <summary>The keys the game itself answers; the host maps the keyboard onto them.</summary>
public enum GameKey { Back }

/// <summary>
/// Key presses from the host, queued between frames and applied at the next, as the pointer's events are: a press
/// counts in one frame, once.
/// </summary>
public sealed class Keys
{
    bool backQueued;

    /// <summary>Back (Escape on a desktop) was pressed since the last frame.</summary>
    public bool BackPressed { get; private set; }

    public void Feed(GameKey key)
    {
        if (key == GameKey.Back) backQueued = true;
    }

    internal void BeginFrame()
    {
        BackPressed = backQueued;
        backQueued = false;
    }
}
