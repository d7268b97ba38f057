using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A tappable picture in the world, an exit arrow, drawn pressed for as long as the finger stays on it: its renderer
/// shows <see cref="pressed"/> from the press to the release, and its own picture again when let go or switched off.
/// </summary>
public sealed class PressedLook : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public required Sprite pressed;

    SpriteRenderer picture = null!;
    Sprite? own;

    protected override void Awake()
    {
        picture = Node.Get<SpriteRenderer>() ?? throw new InvalidOperationException($"'{Name}' has no picture to press.");
        own = picture.Sprite;
    }

    protected override void OnDisable() => picture.Sprite = own;

    public void OnPointerDown(PointerEventData e) => picture.Sprite = pressed;

    public void OnPointerUp(PointerEventData e) => picture.Sprite = own;
}
