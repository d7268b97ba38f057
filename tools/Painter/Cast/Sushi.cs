using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>
/// The round lacquered tub of sushi Marie carries up to Vorarur's room, borne flat on the fist. The prop bone runs
/// along the forearm, which is held level, and its +x is up: the tub lies along y, its rice and fish on the +x side.
/// </summary>
public static class Sushi
{
    public static readonly SKRect Box = new(-8, -52, 40, 52);

    public static readonly SKColor Lacquer = Hex("#a8302a"), LacquerDark = Hex("#5a1c1c"), Rice = Hex("#f6f1e4"),
        Tuna = Hex("#c8403c"), Egg = Hex("#f0c850"), Prawn = Hex("#f08a5a"), Leaf = Hex("#5a9a4a");

    public static void Carried(Pen p)
    {
        // the tub: a shallow drum, darker under its rim
        p.Cut("2,-44 18,-46 18,46 2,44", Lacquer, () => p.F("2,-44 7,-45 7,45 2,44", LacquerDark, 0.8f));
        p.Ln("M18 -46L18 46", Hex("#2a1414"), 2);
        // a row of nigiri on it, a leaf between the kinds
        var kinds = new[] { Tuna, Egg, Prawn, Tuna, Egg, Prawn };
        for (int i = 0; i < kinds.Length; i++)
        {
            float y = -38 + i * 15;
            p.Cut($"18,{y - 6} 25,{y - 6} 27,{y} 25,{y + 6} 18,{y + 6}", Rice);
            p.F($"24,{y - 6.5f} 30,{y - 5} 31,{y} 30,{y + 5} 24,{y + 6.5f}", kinds[i]);
        }
        p.F("18,-2 29,-3 27,2 18,3", Leaf);
    }
}
