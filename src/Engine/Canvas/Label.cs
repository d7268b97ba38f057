using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// Text on the canvas, set in its rectangle: wrapped by the line-breaking rules of English and Japanese, aligned, at a
/// size in view pixels. It is laid out again only when its text, font, size, box or settings change.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>The lettering of the game.</summary>
    public const string DefaultFont = "fonts/KleeOne-Regular.ttf";

    TextBlock? laidOut;
    LayoutKey laidOutFor;

    public string Text { get; set; } = "";

    /// <summary>The font's content path.</summary>
    public string Font { get; set; } = DefaultFont;

    /// <summary>The size of the letters (their em) in view pixels.</summary>
    public float Size { get; set; } = 40f;

    public HorizontalAlign Align { get; set; }
    public VerticalAlign VerticalAlign { get; set; }
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    readonly record struct LayoutKey(string Text, string Font, float Size, Vector2 Box, HorizontalAlign Align, VerticalAlign VerticalAlign, bool Wrap, float LineSpacing, object? Metrics);

    /// <summary>The text laid out in a box of the given size, as it will be drawn.</summary>
    public TextBlock Layout(Vector2 box)
    {
        var text = World.System<TextSystem>();
        var key = new LayoutKey(Text, Font, Size, box, Align, VerticalAlign, Wrap, LineSpacing, text.Metrics);
        if (laidOut is not null && key == laidOutFor) return laidOut;
        laidOut = TextLayout.Lay(Text, Font, text.MetricsOf(Font), Size, new TextBox(box.X, box.Y, Wrap, Align, VerticalAlign, LineSpacing));
        laidOutFor = key;
        return laidOut;
    }

    internal override void Draw(DrawList list, Matrix3x2 toView, Vector2 size, float groupAlpha, long sortKey)
    {
        var tint = TintUnder(groupAlpha);
        if (tint.A <= 0 || Text.Length == 0) return;
        list.Add(new DrawItem { Kind = DrawKind.Text, SortKey = sortKey, Text = Layout(size).Run, Transform = toView, Tint = tint });
    }
}
