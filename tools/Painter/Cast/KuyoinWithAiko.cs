using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter.Cast;

/// <summary>
/// Kuyoin with Aiko in his arms at the New Year's party: his own costume, and the baby lying in the crook of his near
/// arm, wrapped in her red quilt, her head toward his elbow and his fist under her.
/// </summary>
public static class KuyoinWithAiko
{
    public static Outfit Outfit
    {
        get
        {
            var kuyoin = Kuyoin.Outfit;
            return kuyoin with
            {
                Name = "kuyoin-aiko",
                Comment = "Kuyoin with the baby Aiko in the crook of his arm, wrapped in her red quilt.",
                // she is in his arm from the start; the rest he carries stays his, so his clips play as they do for him
                Pieces = [.. kuyoin.Pieces.Where(p => p.Bone != "prop_near"), .. Body.Props(firstWorn: true, [("aiko", new SKRect(-12, -52, 56, 64), Bundle), .. Kuyoin.InHand])],
            };
        }
    }

    /// <summary>
    /// The baby as she lies on the forearm: the quilt a soft bolster along it, her round face and wisp of hair out at the
    /// fist's end, looking ahead. The prop bone runs from the elbow through the fist, and its +x is up while the arm is
    /// raised, so she is painted lying along y on the +x side.
    /// </summary>
    static void Bundle(Pen p)
    {
        p.Cut("2,-30 8,-42 22,-46 36,-42 42,-28 42,14 36,24 22,28 8,24 2,14", Aiko.Quilt, () =>
        {
            p.At(22, -8, 90, 0.8f, 0.8f, () => Aiko.Hemp(p));
            p.B("34,-36 38,-8 34,18", Aiko.QuiltShade, 2.2f, alpha: 0.6f);
        });
        p.At(10, 30, 90, 0.62f, 0.62f, () =>
        {
            Aiko.Head(p);
            // asleep through the party
            foreach (var x in new[] { 10f, 21.5f }) p.B(Heads.Pts((x - 3, -19.5f), (x, -17.5f), (x + 3, -19.5f)), Ink.Black, 1.5f);
            Aiko.Wisp(p);
        });
    }
}
