using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// A value from 0 to 1 set along a horizontal track (its node's rectangle): tapping the track jumps there, dragging
/// follows the pointer. Grabbing the handle does not make it jump. The handle and the fill follow the value.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    float value;
    float grip;

    /// <summary>Told each new value: the methods the scene binds, then listeners added in code.</summary>
    public Callback<float> OnValueChanged { get; set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Placed along the track at the value.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>Stretched from the track's left end to the value.</summary>
    public UiRect? Fill { get; set; }

    public float Value
    {
        get => value;
        set
        {
            if (!SetWithoutNotify(value)) return;
            OnValueChanged.Invoke(this.value);
        }
    }

    /// <summary>Sets the value, moving the handle, without telling the listeners: for showing a saved setting.</summary>
    public bool SetWithoutNotify(float newValue)
    {
        newValue = Math.Clamp(newValue, 0f, 1f);
        var changed = newValue != value;
        value = newValue;
        if (Handle is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = value };
            handle.AnchorMax = handle.AnchorMax with { X = value };
        }
        if (Fill is { } fill) fill.AnchorMax = fill.AnchorMax with { X = value };
        return changed;
    }

    bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable) return;
        // A press on the handle keeps where it was gripped; a press on the track moves the handle under the pointer.
        grip = Handle is { } handle && handle.ContainsView(e.Position) ? FractionAt(e.Position) - value : 0;
        Value = FractionAt(e.Position) - grip;
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable) Value = FractionAt(e.Position) - grip;
    }

    float FractionAt(Vector2 view)
    {
        var track = Node.Get<UiRect>() ?? throw new InvalidOperationException($"Slider '{Name}' needs a UiRect for its track.");
        track.ToView(out var size);
        return size.X <= 0 ? 0 : track.ViewToLocal(view).X / size.X;
    }
}
