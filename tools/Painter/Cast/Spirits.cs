using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter.Cast;

/// <summary>The light a ghost is made of: the deep tone its ink turns to, the pale one its cloth turns to, its glow.</summary>
public sealed record Hue(SKColor Deep, SKColor Pale, SKColor Halo)
{
    /// <summary>The ghosts' own moonlit blue.</summary>
    public static readonly Hue Moonlight = new(Ink.Hex("#3a6a9a"), Ink.Hex("#f4ffff"), Ink.Hex("#bfeef4"));
}

/// <summary>
/// A person's spirit outside the body: the same costume flattened to the ghosts' blue (the ink a darker blue, the
/// cloth pale), fading toward the feet as every ghost does, with a pale glow round the torso. A ghost who must be
/// told from others at a glance keeps a hue of her own in the same pale light.
/// </summary>
public static class Spirits
{
    public static Outfit Of(Outfit body, string name, string comment, Hue? hue = null)
    {
        var light = hue ?? Hue.Moonlight;
        return body with
        {
            Name = name,
            Comment = comment,
            Ghost = true,
            Pieces = [.. body.Pieces.Select(piece => Haunt(piece, light))],
            Portrait = new(mood => p => Tinted(p, light, () => body.Portrait.In(mood)(p)), body.Portrait.Acts),
        };
    }

    static Piece Haunt(Piece piece, Hue hue)
    {
        if (piece.Paint is not { } paint) return piece;
        if (piece.Bone != "torso") return piece with { Paint = p => Tinted(p, hue, () => paint(p)) };
        // the glow stands round the chest, so the torso's box grows to hold it
        return piece with
        {
            Box = SKRect.Union(piece.Box, new SKRect(-150, -200, 150, 100)),
            Paint = p =>
            {
                Fill.Glow(p.C, 0, -50, 100, 110, hue.Halo, 0.5f);
                Tinted(p, hue, () => paint(p));
            },
        };
    }

    /// <summary>
    /// Paints through a filter that keeps only lightness and lays it from the deep blue to the pale one, lifted so
    /// that the ink stays a line and the cloth turns to mist.
    /// </summary>
    static void Tinted(Pen p, Hue hue, Action draw)
    {
        float[] Row(float deep, float pale)
        {
            float d = pale - deep, lift = 0.62f;
            var row = new float[5];
            row[0] = lift * 0.3f * d;
            row[1] = lift * 0.59f * d;
            row[2] = lift * 0.11f * d;
            row[4] = deep + 0.42f * d;
            return row;
        }
        var m = new float[20];
        Row(hue.Deep.Red / 255f, hue.Pale.Red / 255f).CopyTo(m, 0);
        Row(hue.Deep.Green / 255f, hue.Pale.Green / 255f).CopyTo(m, 5);
        Row(hue.Deep.Blue / 255f, hue.Pale.Blue / 255f).CopyTo(m, 10);
        m[18] = 1;
        using var filter = SKColorFilter.CreateColorMatrix(m);
        using var paint = new SKPaint { ColorFilter = filter };
        p.C.SaveLayer(paint);
        draw();
        p.C.Restore();
    }
}
