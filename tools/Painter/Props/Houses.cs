/*
 * Paints three house fronts from data: a House record lists the openings, and a Dress method
 * paints the front around them. Defs pairs two pictures per house. The first runs Dress, which
 * lays down Walls, then Unlit over the openings, then woodwork, shade, roofs and kerb, back to
 * front. The second runs Glow, which paints the openings marked Lit again in lamp colours. Both
 * read the same Openings and InFront, so a window moved in the record moves in both pictures.
 * Random draws come from the sketch's one generator, so their order shapes the result.
 */
using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Street façades of Shinagawa, two storeys under curved tiled roofs, the upper floor low so the roofs fit the view (see
/// <see cref="Facade"/>). Pivot at the middle of the sill. Each house's lit windows are a second picture, HOUSE-glow,
/// with the same pivot.
/// </summary>
public static class Houses
{
    /// <summary>
    /// Heights above the sill, kept positive. Y runs downwards in the picture, so the painting code
    /// negates them: -Ground is the line between the storeys.
    /// </summary>
    const float Ground = Facade.Ground, Upper = Facade.Upper;

    enum Kind { Shoji, Koshi, Door, Round }

    /// <summary>
    /// Rect is measured from the pivot, so a bottom of 0 stands on the sill and an upper window
    /// lies wholly in negative y. An opening with Lit false is still painted by Unlit but skipped
    /// by Glow.
    /// </summary>
    sealed record Opening(Kind Kind, SKRect Rect, bool Lit = true);

    /// <summary>
    /// Dress is handed the House it belongs to, because a static field's initializer cannot pass
    /// along the record it is still building.
    /// </summary>
    sealed record House(float Width, Opening[] Openings, Action<Sketch, House> Dress)
    {
        /// <summary>What hangs in front of the lit openings (curtains), painted again over the glow.</summary>
        public Action<Sketch>? InFront { get; init; }
    }

    /// <summary>
    /// The curtain's -110 and 300 repeat the Door's left edge and width, and DressInn's threshold
    /// uses them again, so the three must be changed together.
    /// </summary>
    static readonly House Inn = new(810,
    [
        new(Kind.Shoji, SKRect.Create(-380, -508, 290, 78)), new(Kind.Shoji, SKRect.Create(-40, -508, 400, 78)),
        new(Kind.Koshi, SKRect.Create(-385, -300, 220, 200)), new(Kind.Door, SKRect.Create(-110, -360, 300, 360)),
        new(Kind.Koshi, SKRect.Create(235, -300, 150, 200), Lit: false),
    ], DressInn)
    { InFront = s => Facade.Noren(s, -110, -344, 300, 112, Mix(Hex("#2f4a7c"), s.P.Mid, 0.1f), "*宿*", Crest) };

    /// <summary>
    /// The curtain runs from -66 to 246, just inside the wide koshi's -70 to 250; move one with the
    /// other.
    /// </summary>
    static readonly House Tea = new(560,
    [
        new(Kind.Shoji, SKRect.Create(-230, -506, 150, 70), Lit: false), new(Kind.Round, SKRect.Create(40, -508, 120, 70)),
        new(Kind.Koshi, SKRect.Create(-262, -290, 150, 170), Lit: false), new(Kind.Koshi, SKRect.Create(-70, -350, 320, 350)),
    ], DressTea)
    { InFront = s => Facade.Noren(s, -66, -340, 312, 64, Hex("#b5483c"), "*茶*", Crest) };

    /// <summary>
    /// No InFront here: it stays null, Glow passes over it, and DressGable does not ask for it.
    /// </summary>
    static readonly House Gable = new(720,
    [
        new(Kind.Shoji, SKRect.Create(-300, -488, 220, 64)), new(Kind.Shoji, SKRect.Create(40, -488, 220, 64), Lit: false),
        new(Kind.Koshi, SKRect.Create(-330, -300, 230, 190)), new(Kind.Shoji, SKRect.Create(20, -350, 300, 350)),
    ], DressGable);

    public static IEnumerable<Prop> Defs()
    {
        // The foreach gives each turn its own name and h, so the painting lambdas, which run
        // later, keep the right house.
        foreach (var (name, h) in new[] { ("house-inn", Inn), ("house-tea", Tea), ("house-gable", Gable) })
        {
            yield return new Prop("props", name, Facade.Box(h.Width), s => { Facade.Begin(s); Sun.OnFront(s, -h.Width / 2, h.Width / 2, 50, 70, () => h.Dress(s, h)); });
            yield return new Prop("props", name + "-glow", Facade.GlowBox(h.Width), s => { Facade.Begin(s); Glow(s, h); });
        }
    }

    // ---- pieces

    static void Beam(Sketch s, float x0, float x1, float y, float h = 9) => Fill.Rect(s.C, x0, y, x1 - x0, h, s.P.WoodDark);

    /// <summary>Shadow cast on the wall under an eave.</summary>
    static void EaveShade(Sketch s, float x0, float x1, float y, float h = 40) =>
        Fill.Rect(s.C, x0, y, x1 - x0, h, Fill.V(y, y + h, Hex("#140e22").A(0.7f), Hex("#140e22").A(0)));

    /// <summary>The dim face of an opening, as it is with the lamps out: dark paper, dark lattice.</summary>
    static void Unlit(Sketch s, Opening o)
    {
        // By day the whole job goes to DayLit. That path draws random numbers and the one below
        // draws none, so the canes and roofs painted afterwards get different dice by day.
        if (s.P.Name == Palette.Day.Name)
        {
            DayLit(s, o);
            return;
        }
        var (c, p) = (s.C, s.P);
        var r = o.Rect;
        var paper = Mix(Hex("#5c5474"), p.Wall, 0.25f);
        Fill.Rect(c, r.Left - 5, r.Top - 5, r.Width + 10, r.Height + 10, p.WoodDark);
        switch (o.Kind)
        {
            case Kind.Round:
                Fill.Rect(c, r.Left, r.Top, r.Width, r.Height, Fill.V(r.Top, r.Bottom, paper, Mix(paper, Hex("#94809a"), 0.6f)));
                break;
            case Kind.Door:
                Fill.Rect(c, r.Left, r.Top, r.Width, r.Height, Mix(p.WoodDark, Black, 0.3f));
                break;
            default:
                Fill.Rect(c, r.Left, r.Top, r.Width, r.Height, Fill.V(r.Top, r.Bottom, paper, Mix(paper, Hex("#94809a"), 0.6f)));
                break;
        }
        // Bars has no case for Door, so a doorway keeps its plain fill and frame.
        Bars(s, o, p.WoodDark, lit: false);
    }

    /// <summary>
    /// An opening by day: shoji paper is the palest thing on the front, warm white under the eave's shade, while behind a
    /// koshi's slats and an open door the house is dark, so the slats stand out against it.
    /// </summary>
    static void DayLit(Sketch s, Opening o)
    {
        var (c, p) = (s.C, s.P);
        var r = o.Rect;
        Fill.Rect(c, r.Left - 5, r.Top - 5, r.Width + 10, r.Height + 10, p.WoodDark);
        var paper = Hex("#f2ecdc");
        var shade = Mix(paper, Hex("#a9a69a"), 0.45f);
        switch (o.Kind)
        {
            case Kind.Door:
                Fill.Rect(c, r.Left, r.Top, r.Width, r.Height, Fill.V(r.Top, r.Bottom, Mix(p.WoodDark, Black, 0.35f), Mix(p.WoodDark, p.Wood, 0.4f)));
                break;
            case Kind.Koshi:
                Fill.Rect(c, r.Left, r.Top, r.Width, r.Height, Fill.V(r.Top, r.Bottom, Mix(p.WoodDark, Black, 0.2f), Mix(p.WoodDark, p.Wood, 0.5f)));
                break;
            default:
                // The eave's shade fades out within 90 of the top: a window 64 high uses its full
                // height for it, a screen 350 high just the upper quarter.
                Fill.Rect(c, r.Left, r.Top, r.Width, r.Height, Fill.V(r.Top, r.Top + MathF.Min(r.Height, 90), shade, paper));
                // Daylight through the paper picks out a few panes a shade warmer, as rooms behind are lit unevenly.
                var cell = r.Width / Math.Max(2, (int)MathF.Round(r.Width / 18));
                // The cell width uses the same column count as the shoji lattice in Bars, so a
                // tinted strip fills the space between two bars: 290 wide gives 16 columns of
                // 18.125. Stopping 1 short of the right edge keeps rounding in the running sum
                // from adding a column outside the frame.
                for (float x = r.Left; x < r.Right - 1; x += cell)
                    if (s.R.U(0, 1) < 0.25f) Fill.Rect(c, x, r.Top, cell, r.Height, Hex("#fff6dc").A(s.R.U(0.2f, 0.5f)));
                break;
        }
        Bars(s, o, Mix(p.WoodDark, p.Wood, 0.3f), lit: false);
    }

    /// <summary>The lattice over an opening: shoji's fine paper grid, or the heavy vertical slats of a koshi front.</summary>
    static void Bars(Sketch s, Opening o, SKColor bar, bool lit)
    {
        var c = s.C; var r = o.Rect;
        switch (o.Kind)
        {
            case Kind.Shoji:
                // Cells come out near 18 by 24, with at least two each way: an opening of 290 by
                // 78 gets 16 by 3.
                Repeat.Lattice(c, r.Left, r.Top, r.Width, r.Height, Math.Max(2, (int)MathF.Round(r.Width / 18)), Math.Max(2, (int)MathF.Round(r.Height / 24)), bar.A(lit ? 0.7f : 0.85f), 1.3f);
                // Heavier uprights part the screen into panels of at least 75. A width of 290
                // gives three panels and two uprights; below 150 the count is 1 or 0 and the loop
                // does not run, so the division never meets a zero.
                for (int i = 1; i < (int)(r.Width / 75); i++) Fill.Rect(c, r.Left + r.Width * i / (int)(r.Width / 75) - 2, r.Top, 4, r.Height, bar);
                break;
            case Kind.Koshi:
                // A koshi must be at least 9 wide, or n is 0 and the slat positions below divide
                // by it. A width of 220 gives n = 24, hence 25 slats about 9.2 apart, the first
                // and last centred on the edges.
                int n = (int)(r.Width / 9);
                for (int i = 0; i <= n; i++)
                {
                    // Every third slat runs the full height; the others start 22 down, behind the
                    // crossbar.
                    float t = i % 3 == 0 ? 0 : 22;
                    Fill.Rect(c, r.Left + r.Width * i / n - 2.3f, r.Top + t, 4.6f, r.Height - t, lit ? Hex("#40282c") : s.P.Wood);
                }
                // Painted after the slats: it covers 20 to 24 below the top and so hides the cut
                // ends at 22.
                Fill.Rect(c, r.Left, r.Top + 20, r.Width, 4, s.P.WoodDark);
                Fill.Rect(c, r.Left, r.Top + r.Height * 0.62f, r.Width, 4, s.P.WoodDark);
                break;
            case Kind.Round:
                // These slats take neither bar nor lit, so they look the same in both pictures.
                for (float x = r.Left + 12; x < r.Right - 4; x += 14) Fill.Rect(c, x, r.Top, 7, r.Height, Mix(s.P.Wall, s.P.WoodDark, 0.3f));
                break;
        }
    }

    /// <summary>The lit windows, drawn over the dim ones, with their halos and the light thrown on the road.</summary>
    static void Glow(Sketch s, House h)
    {
        var c = s.C;
        foreach (var o in h.Openings.Where(o => o.Lit))
        {
            var r = o.Rect;
            if (o.Kind == Kind.Round)
            {
                using var oval = new SKPath();
                // Radii of half the height make round ends with a straight middle: 120 by 70 gets
                // ends of radius 35. The slats from Bars fill the whole rectangle, hence the clip.
                oval.AddRoundRect(r, r.Height / 2, r.Height / 2);
                Fill.Shaded(c, oval, Facade.LitPaper(r));
                Layers.Clipped(c, oval, () => Bars(s, o, s.P.WoodDark, lit: true));
            }
            else
            {
                Fill.Rect(c, r.Left, r.Top, r.Width, r.Height, o.Kind == Kind.Door
                    ? Fill.V(r.Top, r.Bottom, [Hex("#ffc877"), Hex("#f3a85c"), Hex("#b9683c")], [0, 0.6f, 1]) : Facade.LitPaper(r));
                Bars(s, o, Hex("#6a3c2c"), lit: true);
            }
            if (o.Kind == Kind.Door)
            {
                // the inner screens seen through the doorway, and the step up into the house
                Repeat.Lattice(c, r.Left + 14, r.Top + 120, r.Width - 28, r.Height - 170, (int)(r.Width / 22), 6, Hex("#8a5236").A(0.55f), 1.4f);
                // Like the lattice, this ends 50 above the sill, while the step begins at 56; the
                // step has to come later to cover the overlap.
                Fill.Rect(c, r.MidX - 2, r.Top + 120, 4, r.Height - 170, Hex("#6a3c2c"));
                Fill.Rect(c, r.Left, r.Bottom - 56, r.Width, 12, Hex("#8a5236"));
                Fill.Rect(c, r.Left, r.Bottom - 44, r.Width, 44, Hex("#5a342c"));
                Fill.Rect(c, r.Left, r.Bottom - 56, r.Width, 2, Hex("#ffd79a"));
            }
            Fill.Glow(c, r.MidX, r.MidY, r.Width * 0.95f, r.Height * 1.1f, Hex("#ffab5c"), 0.22f);
            // Light falls on the road just from openings that reach down near the ground. The
            // inn's door, with its bottom at 0, passes; its koshi, ending at -100, does not.
            if (r.Bottom > -20) Lamp.Pool(c, r.MidX, 40, r.Width * 0.8f, s.P.Light, 0.6f);
        }
        // Comes after the loop, since the lit fills and halos would otherwise cover the curtain.
        h.InFront?.Invoke(s);
    }

    /// <summary>A house crest: a five-petalled flower in a ring.</summary>
    static void Crest(SKCanvas c, float x, float y, float k, SKColor ink)
    {
        // Drawn in its own units, with a ring of radius 16, so k scales the line width along with
        // the shape.
        c.Save(); c.Translate(x, y); c.Scale(k);
        using (var ring = new SKPath()) { ring.AddCircle(0, 0, 16); Fill.Stroke(c, ring, ink, 1.8f); }
        for (int j = 0; j < 5; j++)
        {
            // Five turns of 72 degrees close the circle. The inner save and restore make each turn
            // start from upright instead of adding to the last.
            c.Save(); c.RotateDegrees(j * 72);
            Fill.Solid(c, "0,-2! -4,-9 0,-13.5 4,-9", ink);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>
    /// Here y is the top of the balusters. They end at y + 30, inside the foot rail that spans y +
    /// 27 to y + 34 and is painted over them.
    /// </summary>
    static void Rail(Sketch s, float x0, float x1, float y)
    {
        var c = s.C; var d = s.P.WoodDark;
        for (float x = x0; x < x1; x += 14) Fill.Rect(c, x, y, 3, 30, d);
        Fill.Rect(c, x0 - 6, y - 3, x1 - x0 + 12, 5, d);
        Fill.Rect(c, x0 - 6, y - 3, x1 - x0 + 12, 1.4f, Mix(s.P.WoodLight, s.P.Light, 0.4f));
        Fill.Rect(c, x0, y + 10, x1 - x0, 2.5f, d);
        Fill.Rect(c, x0 - 4, y + 27, x1 - x0 + 8, 7, d);
    }

    /// <summary>
    /// Must come first in a Dress method, as it fills the full width from upperTop to the sill.
    /// upperTop is a negative y and has to lie above -Ground, or the plaster's height is not
    /// positive. The band of boards 44 high covers the plaster's lower edge.
    /// </summary>
    static void Walls(Sketch s, House h, float upperTop)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float x0 = -h.Width / 2, x1 = h.Width / 2;
        Fill.Rect(c, x0, upperTop, h.Width, -upperTop - Ground, Fill.V(upperTop, -Ground, Mix(p.Wall, p.SkyLow, 0.1f), Mix(p.Wall, p.Wood, 0.25f)));
        Repeat.Boards(c, r, x0, -Ground - 44, h.Width, 44, 16, p.Wood, p.WoodDark, p.WoodLight);
        Repeat.Boards(c, r, x0, -Ground, h.Width, Ground, 16, p.Wood, p.WoodDark, p.WoodLight);
    }

    // ---- the houses

    static void DressInn(Sketch s, House h)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float x0 = -h.Width / 2, x1 = h.Width / 2;
        Walls(s, h, -Upper);
        // Lit openings are painted dark here too, because their light belongs to the glow picture.
        foreach (var o in h.Openings) Unlit(s, o);
        foreach (var x in new[] { x0 + 6, -70f, x1 - 6 }) Facade.Post(s, x, -Upper, -Ground - 10);
        Beam(s, x0, x1, -Upper + 4);
        Rail(s, x0 + 20, x1 - 20, -Ground - 40);
        EaveShade(s, x0, x1, -Upper, 34);
        // ground floor: posts, a beam, the entrance with its curtain, a bamboo guard against splashes
        foreach (var x in new[] { x0 + 8, -130f, 210f, x1 - 8 }) Facade.Post(s, x, -Ground, 0, 14);
        Beam(s, x0, x1, -Ground + 10, 11);
        // Hung before the eave's shade below, so that the shade falls across the cloth as well.
        h.InFront?.Invoke(s);
        Fill.Rect(c, -110, -14, 300, 14, Mix(p.WoodLight, p.Stone, 0.5f));
        // Canes stand every 7 from -393 to -211, 27 in all, each taking one random number for its
        // colour. Changing their count shifts the dice for the roofs after them.
        for (float x = x0 + 12; x < x0 + 200; x += 7)
        {
            using var cane = new SKPath();
            cane.MoveTo(x, -70); cane.QuadTo(x - 1, -35, x - 9, -4);
            Fill.Stroke(c, cane, Mix(Hex("#94704c"), Hex("#5e4238"), r.F()), 4.6f);
        }
        // The tie goes over the finished canes, so it must follow the loop.
        Fill.Line(c, x0 + 4, -52, x0 + 196, -52, p.WoodDark, 2.4f);
        EaveShade(s, x0, x1, -Ground, 36);
        Roof.Tiled(c, r, p.Roof, x0 - 40, x1 + 40, -Ground, 38, 16, ridge: false);
        Roof.Tiled(c, r, p.Roof, x0 - 64, x1 + 64, -Upper, 60, 54);
        Facade.Kerb(s, x0, x1);
    }

    static void DressTea(Sketch s, House h)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float x0 = -h.Width / 2, x1 = h.Width / 2;
        Walls(s, h, -Upper);
        foreach (var o in h.Openings) Unlit(s, o);
        Facade.Post(s, x1 - 6, -Upper, -Ground);
        EaveShade(s, x0, x1, -Upper, 34);
        // The post at -80 stands in the gap between the two koshi fronts, whose frames end at -107
        // and begin at -75.
        foreach (var x in new[] { x0 + 8, -80f, x1 - 8 }) Facade.Post(s, x, -Ground, 0, 14);
        Beam(s, x0, x1, -Ground + 10, 11);
        h.InFront?.Invoke(s);
        EaveShade(s, x0, x1, -Ground, 34);
        Roof.Tiled(c, r, p.Roof, x0 - 30, x1 + 30, -Ground, 34, 14, ridge: false);
        Roof.Tiled(c, r, p.Roof, x0 - 40, x1 + 44, -Upper, 56, 40);
        Facade.Kerb(s, x0, x1);
    }

    static void DressGable(Sketch s, House h)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float x0 = -h.Width / 2, x1 = h.Width / 2;
        // These take the place of Upper: the walls stop at 505 and a triangle 93 high fills the
        // space up to the peak.
        const float eave = 505, peak = 598;
        Walls(s, h, -eave);
        using (var gable = Spline.Closed($"{x0},{-eave}! 0,{-peak}! {x1},{-eave}!")) Fill.Solid(c, gable, Mix(p.Wall, p.SkyLow, 0.1f));
        foreach (var o in h.Openings) Unlit(s, o);
        // half-timbering in the gable and across the upper floor
        foreach (var (ax, ay, bx, by) in new[] { (x0, -eave, x1, -eave), (x0 + 100, -eave - 50, x1 - 100, -eave - 50), (0f, -peak + 8, 0f, -eave), (-80f, -eave - 50, -80f, -eave), (80f, -eave - 50, 80f, -eave) })
            Fill.Line(c, ax, ay, bx, by, p.WoodDark, 8);
        foreach (var x in new[] { x0 + 6, -10f, x1 - 6 }) Facade.Post(s, x, -eave, -Ground);
        Rail(s, x0 + 24, x1 - 24, -Ground - 40);
        foreach (var x in new[] { x0 + 8, -10f, x1 - 8 }) Facade.Post(s, x, -Ground, 0, 14);
        Beam(s, x0, x1, -Ground + 10, 11);
        EaveShade(s, x0, x1, -Ground, 36);
        Roof.Tiled(c, r, p.Roof, x0 - 30, x1 + 30, -Ground, 36, 16, ridge: false);
        // the gable's bargeboards: a tiled verge sweeping down each side with its shadow
        using var verge = new SKPath();
        // One curve serves for the shadow, wood, tiles and highlight below. It starts 44 outside
        // the wall, meets its mirror image 8 above the peak, and is stroked from the back layer to
        // the front.
        verge.MoveTo(x0 - 44, -eave + 4); verge.QuadTo(x0 + 120, -eave - 40, 0, -peak - 8); verge.QuadTo(x1 - 120, -eave - 40, x1 + 44, -eave + 4);
        // The shift is undone after the stroke, so the next layer's offset is measured from the
        // curve itself.
        c.Save(); c.Translate(0, 22); Fill.Stroke(c, verge, Hex("#140e22").A(0.35f), 22); c.Restore();
        c.Save(); c.Translate(0, 9); Fill.Stroke(c, verge, p.Wood, 13); c.Restore();
        Fill.Stroke(c, verge, p.Roof.Groove, 17);
        // Dashes of 9 with gaps of 4 repeat every 13 along the curve and read as single tiles. At
        // 7 wide they leave 5 of the groove colour showing on either side.
        using (var tiles = new SKPaint { Color = p.Roof.High, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, PathEffect = SKPathEffect.CreateDash([9, 4], 0) })
            c.DrawPath(verge, tiles);
        c.Save(); c.Translate(0, -8); Fill.Stroke(c, verge, p.Roof.RidgeLine.A(0.8f), 1.6f); c.Restore();
        // The ridge ornament goes on last, over the point at -606 where the two sweeps meet.
        Fill.Solid(c, $"-14,{-peak - 4}! -16,{-peak - 20} -6,{-peak - 26} 0,{-peak - 38}! 6,{-peak - 26} 16,{-peak - 20} 14,{-peak - 4}!", p.Roof.Groove);
        Facade.Kerb(s, x0, x1);
    }
}
