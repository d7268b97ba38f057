using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The older Japan that Hana sees, in sepia like a faded screen: a sky of gold mist bars over a pale sun, a lord's
/// gate in a long plastered wall, and the wall itself as a strip. Painted in points.
/// </summary>
public static class EdoPlaces
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "sky-screen", new(-8.95f, -5.05f, 8.95f, 5.05f), SkyScreen) { Bleeds = true };
        yield return new Prop("props", "gate-lord", new(-7.0f, -8.0f, 7.0f, 0.2f), Gate);
        yield return new Prop("sets", "wall-plaster", new(-0.06f, -3.4f, Ground.Tile + 0.06f, 0.3f), PlasterWall) { Bleeds = true };
    }

    /// <summary>A sky like old gold leaf: graded from umber overhead to pale at the horizon, a pale sun, stepped mist bars, geese.</summary>
    static void SkyScreen(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -810, -460, 1620, 920, Fill.V(-450, 150, [p.SkyTop, Mix(p.SkyTop, p.SkyLow, 0.5f), p.SkyLow, p.Haze], [0, 0.35f, 0.75f, 1]));
        const float sx = -260, sy = -190;
        Fill.Glow(c, sx, sy, 380, 300, Mix(p.Haze, Paper, 0.4f), 0.5f);
        using (var sun = new SKPath()) { sun.AddCircle(sx, sy, 62); Fill.Solid(c, sun, Mix(Hex("#f8ead0"), p.Haze, 0.3f)); }
        var gold = Mix(Hex("#e8c880"), p.Haze, 0.35f);
        foreach (var (x, y, w, h, a) in new[] { (-760f, -380f, 520f, 16f, 0.55f), (-120f, -320f, 620f, 18f, 0.6f), (320f, -420f, 480f, 14f, 0.45f), (-560f, -150f, 460f, 13f, 0.65f), (180f, -190f, 560f, 15f, 0.55f), (-300f, -60f, 700f, 12f, 0.45f) })
            Mist.Kasumi(c, x, y, w, h, gold, a);
        // flecks of leaf in the sky, as on a screen that has been handled for a century
        for (int i = 0; i < 140; i++)
            Fill.Rect(c, r.U(-800, 800), r.U(-450, 100), r.U(2, 6), r.U(2, 6), Mix(gold, Paper, 0.4f).A(r.U(0.1f, 0.35f)));
        foreach (var (x, y, k) in new[] { (120f, -300f, 1f), (150f, -318f, 0.85f), (176f, -292f, 0.8f), (96f, -280f, 0.7f), (200f, -330f, 0.6f) })
        {
            c.Save(); c.Translate(x, y); c.Scale(k);
            Taper.Stroke(c, Spline.K("-12,-4 -5,-4 0,1"), Mix(p.Near, p.Mid, 0.4f), 2.4f);
            Taper.Stroke(c, Spline.K("0,1 5,-5 13,-6"), Mix(p.Near, p.Mid, 0.4f), 2.4f);
            c.Restore();
        }
    }

    /// <summary>
    /// A lord's gate: two great posts and a heavy tiled roof, the doors standing open onto a lit court, the lord's
    /// crest on a curtain over them, a guard's window each side. Its opening is taller than a man on horseback.
    /// </summary>
    static void Gate(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float eave = 480, open = 190;
        // the gatehouse walls either side, plaster over a black board skirt
        foreach (var side in new[] { -1f, 1f })
        {
            float x0 = side < 0 ? -520 : open + 14, x1 = side < 0 ? -open - 14 : 520;
            Fill.Rect(c, x0, -eave, x1 - x0, eave, Fill.V(-eave, 0, Mix(p.Wall, Paper, 0.2f), Mix(p.Wall, p.Wood, 0.25f)));
            Repeat.Boards(c, r, x0, -170, x1 - x0, 170, 22, p.WoodDark, Black, p.Wood);
            Fill.Rect(c, x0, -176, x1 - x0, 8, p.WoodDark);
            // the guard's window: heavy bars
            float wx = (x0 + x1) / 2;
            Fill.Rect(c, wx - 80, -360, 160, 90, p.WoodDark);
            for (float x = wx - 72; x < wx + 76; x += 18) Fill.Rect(c, x, -356, 8, 82, Mix(p.Wood, p.WoodLight, 0.4f));
        }
        // the court seen through the gate, and the doors swung in
        Fill.Rect(c, -open, -eave + 40, 2 * open, eave - 40, Fill.V(-eave + 40, 0, Mix(p.Haze, Paper, 0.3f), Mix(p.Wall, p.Haze, 0.3f)));
        foreach (var g in new[] { -1f, 1f })
        {
            Fill.Solid(c, $"{g * (open - 10)},{-eave + 56}! {g * (open - 80)},{-eave + 90}! {g * (open - 80)},-22! {g * (open - 10)},0!", Mix(p.Wood, p.WoodDark, 0.4f));
            for (float y = -eave + 110; y < -30; y += 56) Fill.Line(c, g * (open - 12), y, g * (open - 78), y + 4, p.WoodDark, 4);
        }
        // a far hall in the court, in haze
        Fill.Rect(c, -104, -150, 208, 118, Mix(p.Far, p.Haze, 0.55f));
        for (float x = -90; x < 100; x += 36) Fill.Rect(c, x, -140, 3, 100, Mix(p.Far, p.Wood, 0.3f).A(0.6f));
        Fill.Solid(c, "-150,-148! -96,-200! 96,-200! 150,-148!", Mix(p.Far, p.Mid, 0.3f));
        Fill.Rect(c, -150, -40, 300, 40, Fill.V(-40, 0, Mix(p.Stone, p.Haze, 0.4f), Mix(p.Stone, p.Haze, 0.2f)));
        // the posts and the tie beam
        foreach (var x in new[] { -open, open })
        {
            Fill.Rect(c, x - 20, -eave + 10, 40, eave - 10, Fill.H(x - 20, x + 20, [p.WoodDark, p.Wood, p.WoodDark], [0, 0.6f, 1]));
            Fill.Rect(c, x - 26, -40, 52, 40, Mix(p.Stone, p.WoodDark, 0.3f));
        }
        Fill.Rect(c, -open - 40, -eave + 20, 2 * open + 80, 36, p.WoodDark);
        Fill.Rect(c, -open - 40, -eave + 20, 2 * open + 80, 3, Mix(p.WoodLight, p.Light, 0.2f));
        // the curtain with the lord's crest: three commas in a ring, in the accent red
        var red = Mix(p.Light, p.Wood, 0.1f);
        Fill.Rect(c, -open + 30, -eave + 56, 2 * open - 60, 70, red);
        for (float x = -open + 30 + (2 * open - 60) / 3; x < open - 40; x += (2 * open - 60) / 3) Fill.Rect(c, x - 1.5f, -eave + 56, 3, 70, Mix(red, Black, 0.4f));
        Fill.Ellipse(c, 0, -eave + 91, 26, 26, Mix(Paper, p.Wall, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            c.Save(); c.Translate(0, -eave + 91); c.RotateDegrees(i * 120);
            Fill.Solid(c, "0,-4 8,-14 4,-22 -6,-18 -2,-10", red);
            c.Restore();
        }
        // the roof: a wide tiled roof with heavy ridge and fish-tail ends
        Roof.Tiled(c, r, p.Roof, -600, 600, -eave, 120, 90);
        Fill.Rect(c, -520, -eave, 1040, 26, Fill.V(-eave, -eave + 26, Black.A(0.6f), Black.A(0)));
    }

    /// <summary>A long plastered wall with a tiled cap and a black board skirt, as round a lord's compound; tiles.</summary>
    static void PlasterWall(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float T = Ground.Tile * 90;
        Fill.Rect(c, -10, -250, T + 20, 250, Fill.V(-250, 0, Mix(p.Wall, Paper, 0.25f), Mix(p.Wall, p.Wood, 0.2f)));
        Layers.Wrapped(c, T, r, q =>
        {
            Repeat.Boards(c, q, 0, -90, T, 90, 20, p.WoodDark, Black, p.Wood);
            for (float x = 0; x < T; x += 180) Fill.Rect(c, x - 3, -250, 6, 250, p.WoodDark.A(0.7f));
            for (int i = 0; i < 40; i++) Fill.Ellipse(c, q.U(0, T), q.U(-240, -100), q.U(8, 30), q.U(4, 10), p.Wood.A(q.U(0.05f, 0.12f)));
        });
        Fill.Rect(c, -10, -96, T + 20, 8, p.WoodDark);
        // the tiled cap
        Fill.Rect(c, -10, -276, T + 20, 28, Fill.V(-276, -248, p.Roof.High, p.Roof.Low));
        for (float x = -10; x < T + 10; x += 15) Fill.Ellipse(c, x, -250, 5, 5, p.Roof.Groove);
        Fill.Rect(c, -10, -290, T + 20, 16, p.Roof.Groove, 4);
        Fill.Rect(c, -10, -290, T + 20, 2, p.Roof.RidgeLine);
        Fill.Rect(c, -10, -248, T + 20, 20, Fill.V(-248, -228, Black.A(0.5f), Black.A(0)));
    }
}
