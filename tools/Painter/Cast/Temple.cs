using SkiaSharp;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>The temple's people besides its monk: Gensan, the handyman who truly runs it.</summary>
public static class Temple
{
    public static IEnumerable<Outfit> All() => Person.Dress(Gensan());

    /// <summary>
    /// Gensan: a tea-brown work jacket crossed and tied at the waist over narrow work trousers bound at the shin, a
    /// folded white towel on cropped grey hair, grey stubble; old, weathered, a man of few words.
    /// </summary>
    static Person Gensan()
    {
        var jacket = Hex("#6a4e36");
        var k = new Clothes(jacket, Hex("#4e3826"), Hex("#4a4238"), Hex("#352f28"), Legs.Trousers, Sleeves.Narrow)
        {
            Girth = 1,
            Collar = Hex("#d8ccb4"),
            Fold = Hex("#34251a"),
            Feet = Footwear.Sandals(Hex("#8a6a40"), sock: Hex("#e8e0cc")),
            TorsoInside = p =>
            {
                // the jacket's crossed fronts, left over right, and the cord tied at the waist
                p.B("-6,-90 4,-62 14,-40", Hex("#4e3826"), 1.6f);
                Garments.Band(p, Hex("#3a2a1c"), -16, -10);
                p.O("12,-14! 18,-4 15,-2 10,-12!", Hex("#3a2a1c"), 0.9f);
                // a patch where a load has worn the cloth
                Garments.Patch(p, "-16,-52! -4,-54! -3,-42! -15,-41!", Hex("#7c6248"));
            },
            // the trousers bound close below the knee for work
            Shin = p => Garments.Binding(p, 8, Hex("#2a241e"), 1.4f),
        };
        var hair = Hex("#8a8690");
        // Sixty years of carrying: a lean hollow-cheeked jaw, deep-set eyes under heavy grey brows drawn low, a broad
        // nose, a mouth set flat, and the creases of weather round the eyes, the mouth and across the brow.
        var face = Face.Man with
        {
            Outline = Face.Lean,
            EyeHeight = 1.9f,
            EyeWidth = 0.9f,
            EyeTilt = 0.1f,
            BrowRaise = 0.9f,
            BrowArch = 0.15f,
            BrowTilt = 0.3f,
            BrowKnit = 1f,
            BrowWeight = 3.4f,
            Nose = "15.6,-22 20.4,-13 18,-10.4 14,-10.8",
            Mouth = "8.6,-5.2 13,-5 17.6,-5.4",
            Lips = Hex("#7a443e"),
            EarSize = 1.18f,
            EarDrop = 1f,
            Marks = q =>
            {
                q.B("0.5,-18 4.5,-16.6 8.5,-17.4", Heads.Crease, 0.9f, alpha: 0.6f);
                q.B("-2.2,-21.8 -5.4,-20.8", Heads.Crease, 0.8f, alpha: 0.6f);
                q.B("-2.2,-24.4 -5,-24.8", Heads.Crease, 0.7f, alpha: 0.5f);
                q.B("4,-38.5 11,-39.6 19,-38.4", Heads.Crease, 0.9f, alpha: 0.5f);
                q.B("6,-42.5 12,-43.2 18,-42.2", Heads.Crease, 0.8f, alpha: 0.4f);
                q.B("16.5,-9.5 18.8,-4.6", Heads.Crease, 0.8f, alpha: 0.5f);
            },
        };
        void Hair(Pen p)
        {
            p.Cut("-22,-24 -24,-40 -16,-52 0,-56 16,-53 26,-44 27,-37! -2,-39! -9,-26!", hair,
                () => p.B("-16,-40 -6,-48 8,-50", Hex("#b4b0ba"), 1.6f));
            // the towel folded flat and laid over the crown, its end hanging behind
            p.Cut("-24,-40 -18,-52 -2,-58 16,-56 28,-47 29,-41 16,-47 0,-48 -14,-45 -22,-36", Hex("#f2f0ea"),
                () => p.B("-18,-44 0,-52 22,-46", Hex("#c8c4bc"), 1.2f));
            p.O("-24,-40! -32,-34 -30,-26 -22,-33!", Hex("#f2f0ea"), 1);
        }
        return new("gensan", 0.97f, "Gensan: a tea-brown work jacket tied at the waist, work trousers bound at the shin, a folded white towel on grey hair, grey stubble.", k, face, hair, Hair)
        {
            Skin = Hex("#e6be9c"),
            // what he carries off on his back: the broken table roped up, and the rocks of the training in a frame
            Carries = [new("back", "none", LoadBox, null), new("back", "table", LoadBox, TableLoad), new("back", "rocks", LoadBox, RockLoad)],
            // a few days' grey stubble along the jaw and over the lip
            OverFace = q =>
            {
                Heads.Stubble(q, face, Hex("#9a9098"));
                q.F("9,-8.6 13,-9.6 18,-8.8 19.4,-7.2 16,-7.4 12.4,-7 9,-6.8", Hex("#9a9098"), 0.5f);
            },
        };
    }
    static readonly SKRect LoadBox = new(-96, -86, 34, 132);
    static readonly SKColor Cedar = Hex("#c08a58"), CedarLight = Hex("#dcaa74"), CedarDark = Hex("#7a4e34"), Rope = Hex("#c8b27a");

    /// <summary>The two halves of the table's board crossed on his back, the legs pushed in under the rope.</summary>
    static void TableLoad(Pen p)
    {
        // the legs, upright between the boards, their splintered ends up
        foreach (var x in new[] { -70f, -50f })
            p.Cut($"{x - 4},-80! {x + 4},-76! {x + 5},30! {x - 3},30!", CedarDark, () => p.B($"{x + 2},-70 {x + 3},20", Cedar, 1));
        // the board halves, one leaning each way behind him
        p.Cut("-94,-52! -78,-60! -6,88! -22,96!", Cedar, () => p.B("-88,-52 -14,88", CedarLight, 1.6f));
        p.Cut("-22,-62! -6,-54! -78,100! -94,92!", Cedar, () => { p.B("-12,-56 -86,94", CedarLight, 1.6f); p.B("-18,-60 -8,-56", CedarLight, 2.4f); });
        // the rope round all of it
        p.B("-96,8 -52,14 -6,6", Rope, 3.2f);
        p.B("-96,30 -52,36 -8,28", Rope, 3.2f);
    }

    /// <summary>A carrying frame of two poles and a shelf, six rocks piled on it and roped in.</summary>
    static void RockLoad(Pen p)
    {
        p.Cut("-62,-84! -54,-84! -50,100! -58,100!", CedarDark);
        p.Cut("-16,-80! -8,-80! -6,100! -14,100!", CedarDark);
        p.Cut("-72,70! 0,70! 0,80! -72,80!", Cedar);
        var rocks = new[] { (-52f, 54f, 20f, 15f, "#8c8a90"), (-22f, 56f, 18f, 13f, "#9a968e"), (-40f, 28f, 22f, 15f, "#7e7c86"),
            (-14f, 32f, 13f, 12f, "#a4a09a"), (-56f, 6f, 16f, 13f, "#908c94"), (-30f, 2f, 18f, 14f, "#86848c") };
        foreach (var (x, y, rx, ry, tone) in rocks)
        {
            var stone = Hex(tone);
            p.Cut($"{x - rx},{y + ry * 0.4f} {x - rx * 0.6f},{y - ry} {x + rx * 0.5f},{y - ry * 0.9f} {x + rx},{y} {x + rx * 0.6f},{y + ry} {x - rx * 0.5f},{y + ry}", stone,
                () => p.B($"{x - rx * 0.5f},{y - ry * 0.5f} {x + rx * 0.3f},{y - ry * 0.6f}", Hex("#d6d2cc"), 1.6f));
        }
        p.B("-70,-4 -36,-10 -4,-4", Rope, 3f);
        p.B("-70,40 -36,34 -4,40", Rope, 3f);
    }
}
