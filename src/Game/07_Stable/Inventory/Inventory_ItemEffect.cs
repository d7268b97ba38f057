using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// One slot's looks and its drag: the star and glide of an arriving item, the blink of a selected one, the swell of
/// one leaving, and dragging the picture onto another slot to combine. A slot whose item is leaving answers nothing.
/// </summary>
public sealed class Inventory_ItemEffect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>How far above its place, in view pixels, an arriving item starts.</summary>
    const float ArrivalDrop = 40f;

    public Image iImage = null!;
    public Node starTrans = null!;

    /// <summary>The frame round a selected slot, steady while its item blinks.</summary>
    public Node? selectedFrame;
    public Item? item;
    public bool effect;
    public bool rotateStar;

    /// <summary>Which slot of the bar this is; the bar numbers its slots when it wakes.</summary>
    internal int slot;

    UiRect rect = null!;
    Vector2 home;
    Vector2 grabbedAt;
    bool dragging;

    protected override void Awake()
    {
        rect = Node.Get<UiRect>() ?? throw new InvalidOperationException($"Inventory slot '{Name}' needs a UiRect.");
        home = rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (rotateStar) starTrans.LocalRotation += 100f * Time.UnscaledDeltaTime;
    }

    public void AddItemEffect()
    {
        StopAllSequences();
        RunSequence(nameof(ItemAddLerp));
    }

    public void StartSelectionEffect()
    {
        StopSequence(nameof(SelectionEffect));
        RunSequence(nameof(SelectionEffect));
        selectedFrame?.SetActive(true);
    }

    public void EndSelectionEffect()
    {
        StopSequence(nameof(SelectionEffect));
        effect = false;
        iImage.Alpha = 1;
        selectedFrame?.SetActive(false);
    }

    public void ItemRemove()
    {
        StopAllSequences();
        effect = false;
        Leave();
        RunSequence(nameof(Disappear));
    }

    public void ItemCombineAndRemove()
    {
        StopAllSequences();
        effect = false;
        Leave();
        iImage.Alpha = 0;
    }

    /// <summary>A leaving item takes no taps and no drops, and a drag of it ends where it began.</summary>
    void Leave()
    {
        selectedFrame?.SetActive(false);
        iImage.RaycastTarget = false;
        dragging = false;
        rect.AnchoredPosition = home;
        Node.LocalScale = Vector2.One;
        starTrans.SetActive(false);
        rotateStar = false;
    }

    IEnumerable<Wait> ItemAddLerp()
    {
        iImage.RaycastTarget = false;
        starTrans.SetActive(true);
        rotateStar = true;
        foreach (var step in Tween.Realtime(0.5f, t =>
        {
            rect.AnchoredPosition = home + new Vector2(0, -ArrivalDrop * (1 - t));
            Node.LocalScale = new Vector2(1.5f - 0.5f * t);
            iImage.Colour = Colour.White.WithAlpha(t);
        }))
            yield return step;
        starTrans.SetActive(false);
        rotateStar = false;
        iImage.RaycastTarget = true;
    }

    IEnumerable<Wait> SelectionEffect()
    {
        effect = true;
        while (true)
        {
            foreach (var step in Tween.Realtime(1f, t => iImage.Alpha = 1 - t)) yield return step;
            foreach (var step in Tween.Realtime(1f, t => iImage.Alpha = t)) yield return step;
        }
    }

    IEnumerable<Wait> Disappear()
    {
        var elapsed = 0f;
        while (elapsed < 0.5f)
        {
            yield return Wait.NextFrame;
            elapsed += Time.UnscaledDeltaTime;
            var t = MathF.Min(1, elapsed / 0.5f);
            Node.LocalScale = new Vector2(1 + 0.5f * t);
            iImage.Alpha += (0 - iImage.Alpha) * t;
        }
        iImage.Alpha = 0;
        Node.LocalScale = Vector2.One;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (item is null) return;
        dragging = true;
        grabbedAt = e.Position;
        // The picture lets the pointer through, so the slot under it receives the drop.
        iImage.RaycastTarget = false;
    }

    public void OnDrag(PointerEventData e)
    {
        if (dragging) rect.AnchoredPosition = home + (e.Position - grabbedAt);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!dragging) return;
        dragging = false;
        rect.AnchoredPosition = home;
        iImage.RaycastTarget = item is not null;
    }

    public void OnDrop(PointerEventData e)
    {
        if (item is null || e.Dragged is not Inventory_ItemEffect { item: not null } from) return;
        Inventory.inventory?.Combine(from, this);
    }
}
