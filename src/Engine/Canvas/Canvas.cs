namespace Velmo.Engine;

/// <summary>
/// The root of a piece of interface: the HUD, the dialogue box, a panel. Its elements are laid out in view pixels
/// (1920 × 1080, y down) over the whole view and drawn after every camera, canvases in their sort order. Switching the
/// canvas off hides its elements and lets taps through. A canvas inside another is part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    protected internal override void OnEnable() => World.System<CanvasSystem>().Add(this);

    protected internal override void OnDisable() => World.System<CanvasSystem>().Remove(this);
}
