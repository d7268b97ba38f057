using System.Numerics;

namespace Velmo.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public Colour WithAlpha(float a) => this with { A = a };

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Colour Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new FormatException($"\"{hex}\" is not a colour like #rrggbb.");
        if (s.Length == 6) v = (v << 8) | 0xff;
        return new((v >> 24 & 0xff) / 255f, (v >> 16 & 0xff) / 255f, (v >> 8 & 0xff) / 255f, (v & 0xff) / 255f);
    }
}

public enum DrawKind { Picture, Text, Rectangle, Group }

/// <summary>How an item mixes with what lies under it: painted over, or adding its light (sparks, glows).</summary>
public enum BlendMode { Normal, Additive }

/// <summary>
/// One thing to draw, in view pixels (1920 × 1080, y down), mapped to the view by <see cref="Transform"/>. A picture
/// item draws the <see cref="Source"/> rectangle of a picture, from the rectangle's own pixels (its top left at the
/// origin). A rectangle item fills the rectangle (0, 0, Source width, Source height) with the tint. A text item draws
/// <see cref="Text"/>, whose glyph positions are in the same local pixels. A group item holds the <see cref="Span"/>
/// items after it: they are drawn together into a clear layer, which is then laid over the frame at the tint's
/// opacity, so a ghost fades as one body and her sleeve does not show denser where it crosses her robe, and further
/// by its <see cref="Fade"/> where it has one. Its <see cref="Source"/> is the rectangle, in view pixels, that its
/// items cover. Groups do not nest.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public long SortKey;
    public int Sequence;
    public string Picture;
    public RectangleF Source;
    public Matrix3x2 Transform;
    public Colour Tint;
    public BlendMode Blend;
    public TextRun? Text;
    /// <summary>Camera viewport clip in view pixels; empty means the whole view.</summary>
    public RectangleF Clip;
    /// <summary>For a group item, how many of the items after it it holds.</summary>
    public int Span;
    /// <summary>For a group item, how its opacity runs from head to feet; none lays it over evenly.</summary>
    public FadeBand? Fade;
}

/// <summary>
/// A laid-out run of text, ready for the host to rasterise: the font's content path, its size in view pixels, the
/// characters to draw and, for each character of <see cref="Text"/>, the left end of its baseline.
/// </summary>
public sealed class TextRun
{
    public required string Font { get; init; }
    public required float Size { get; init; }
    public required string Text { get; init; }
    public required Vector2[] Positions { get; init; }
}

/// <summary>A rectangle in float coordinates.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public static readonly RectangleF Empty = default;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;
}

/// <summary>What a frame shows, back to front once sorted. Hosts draw it; a windowless run never builds it.</summary>
public sealed class DrawList
{
    readonly List<DrawItem> items = [];

    public IReadOnlyList<DrawItem> Items => items;
    public Colour Background { get; set; } = Colour.Black;

    public void Add(DrawItem item)
    {
        item.Sequence = items.Count;
        items.Add(item);
    }

    /// <summary>Closes a group item added earlier over the items added since, which cover that rectangle.</summary>
    internal void CloseGroup(int groupIndex, RectangleF covered)
    {
        var group = items[groupIndex];
        group.Span = items.Count - groupIndex - 1;
        group.Source = covered;
        items[groupIndex] = group;
    }

    internal void Clear() => items.Clear();

    internal void Sort() => items.Sort(static (a, b) => a.SortKey != b.SortKey ? a.SortKey.CompareTo(b.SortKey) : a.Sequence.CompareTo(b.Sequence));
}
