using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter.Cast;

/// <summary>
/// A person's spirit outside the body: the same costume flattened to the ghosts' blue (the ink a darker blue, the
/// cloth pale), fading toward the feet as every ghost does, with a pale glow round the torso.
/// </summary>
public static class Spirits
{
    static readonly SKColor Deep = Ink.Hex("#3a6a9a"), Pale = Ink.Hex("#f4ffff"), Halo = Ink.Hex("#bfeef4");

    public static Outfit Of(Outfit body, string name, string comment) => body with
    {
        Name = name,
        Comment = comment,
        Ghost = true,
        Pieces = [.. body.Pieces.Select(Haunt)],
        Portrait = p => Tinted(p, () => body.Portrait(p)),
    };

    static Piece Haunt(Piece piece)
    {
        if (piece.Paint is not { } paint) return piece;
        if (piece.Bone != "torso") return piece with { Paint = p => Tinted(p, () => paint(p)) };
        // the glow stands round the chest, so the torso's box grows to hold it
        return piece with
        {
            Box = SKRect.Union(piece.Box, new SKRect(-150, -200, 150, 100)),
            Paint = p =>
            {
                Fill.Glow(p.C, 0, -50, 100, 110, Halo, 0.5f);
                Tinted(p, () => paint(p));
            },
        };
    }

    /// <summary>
    /// Paints through a filter that keeps only lightness and lays it from the deep blue to the pale one, lifted so
    /// that the ink stays a line and the cloth turns to mist.
    /// </summary>
    static void Tinted(Pen p, Action draw)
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
        Row(Deep.Red / 255f, Pale.Red / 255f).CopyTo(m, 0);
        Row(Deep.Green / 255f, Pale.Green / 255f).CopyTo(m, 5);
        Row(Deep.Blue / 255f, Pale.Blue / 255f).CopyTo(m, 10);
        m[18] = 1;
        using var filter = SKColorFilter.CreateColorMatrix(m);
        using var paint = new SKPaint { ColorFilter = filter };
        p.C.SaveLayer(paint);
        draw();
        p.C.Restore();
    }
}
