namespace Velmo.Engine;

/// <summary>
/// A tappable canvas element: it calls <see cref="OnClick"/> (the methods the scene binds, then listeners added in code)
/// when pressed and released on it, and tints its picture while held down or while it cannot be used (switched off,
/// or under a group that is not interactable). A button drawn pressed shows <see cref="PressedSprite"/> while held.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    Graphic? target;
    bool held;

    public Callback OnClick { get; set; } = new();

    public bool Interactable { get; set; } = true;

    public Colour NormalTint { get; set; } = Colour.White;
    public Colour PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Colour DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>The picture its image shows instead of its own while the button is held down.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>The element the tints apply to; by default the picture or label on the button's own node.</summary>
    public Graphic? TargetGraphic
    {
        get => target;
        set
        {
            if (target?.Tinter == this) target.Tinter = null;
            target = value;
            if (target is not null && IsActiveAndEnabled) target.Tinter = this;
        }
    }

    /// <summary>Whether a tap would be answered now.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    // A pressed picture is the whole of the pressed look: it is not darkened as well.
    internal Colour CurrentTint => !IsInteractable ? DisabledTint : held && PressedSprite is null ? PressedTint : NormalTint;

    internal Sprite? CurrentSprite(Sprite? own) => held && IsInteractable && PressedSprite is { } pressed ? pressed : own;

    protected internal override void OnEnable()
    {
        target ??= Node.Get<Graphic>();
        if (target is not null) target.Tinter = this;
    }

    protected internal override void OnDisable()
    {
        held = false;
        if (target?.Tinter == this) target.Tinter = null;
    }

    public void OnPointerDown(PointerEventData e) => held = IsInteractable;

    public void OnPointerUp(PointerEventData e) => held = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
