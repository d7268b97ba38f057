using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Makes a collider in the world tappable: a press on it calls what the scene binds (a hotspot's
/// <c>Handle</c>). It answers the press itself, in the same frame as the
/// player's own reaction to it, so the hotspot can take over the walk the tap began.
/// </summary>
public sealed class Handler_Tap : Behaviour, IPointerDownHandler
{
    public Callback onTap = new();

    // A tap given no call of its own sets going the hotspot on its node, as the scenes' hotspot template has it.
    public void OnPointerDown(PointerEventData e)
    {
        if (onTap.PersistentCalls.Count == 0 && Node.Components.OfType<IHotspot>().FirstOrDefault() is { } hotspot) hotspot.Handle();
        else onTap.Invoke();
    }
}
