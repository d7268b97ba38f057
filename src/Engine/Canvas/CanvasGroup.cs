namespace Velmo.Engine;

/// <summary>
/// Fades, locks or makes see-through everything below its node at once: <see cref="Alpha"/> multiplies every
/// element's opacity, <see cref="Interactable"/> off stops buttons and sliders from answering, and
/// <see cref="BlocksRaycasts"/> off lets taps pass through to what lies beneath.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when any group at or above the node has interaction switched off.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Get<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }
}
