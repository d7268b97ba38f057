using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>
/// The map panel's pictures: a hand-drawn map on paper of the land round the bay (the Sagami hills in the west, the
/// coast running north past the harbour and the river mouth to the town, the old road along it, the far shore across
/// the water), with no place drawn on it; each place is a small picture of its own laid on the map once the story has
/// reached it (the forest, the town with its inn and temple, the harbour and its hospital, the wreck at the river
/// mouth, the castle ruins on their moat), and a dotted ring marks a place still ahead. The names are the panel's own
/// labels, in the player's language.
/// </summary>
public static class Map
{
    public const int Width = 1480, Height = 600;

    static readonly SKColor Parchment = Hex("#efe3c8"), SheetEdge = Hex("#d9c6a2"), Sea = Hex("#a9c2c4"), SeaDeep = Hex("#8fb0b6");
    static readonly SKColor Hill = Hex("#c9c29a"), HillShade = Hex("#a9a27a"), Road = Hex("#9a6a4a"), River = Hex("#8fb0b6");
    static readonly SKColor Pine = Hex("#4f6f58"), PineDark = Hex("#34503f"), Tile = Hex("#4c5674"), TileLight = Hex("#6c7898");
    static readonly SKColor Wall = Hex("#efe6d4"), Wood = Hex("#6a4536"), Vermilion = Hex("#c8402f"), Stone = Hex("#a8a4a0"), StoneDark = Hex("#7c7874");

    // The coast from the south edge to the north, land to the west of it: past the harbour, the river mouth and the town.
    const string Coast = "-140,300 -90,262 -50,220 -60,180 -20,150 40,128 120,104 200,82 250,62 290,36 350,-6 420,-40 490,-78 530,-120 556,-180 590,-240 620,-300";

    public static IEnumerable<Prop> Defs()
    {
        yield return Ui.Px("ui", "map", Width, Height, Sheet);
        yield return Ui.Px("ui", "map-sagami", 230, 170, (c, r) => Sagami(c, r));
        yield return Ui.Px("ui", "map-shinagawa", 250, 170, (c, r) => Shinagawa(c, r));
        yield return Ui.Px("ui", "map-yokohama", 230, 160, (c, r) => Yokohama(c, r));
        yield return Ui.Px("ui", "map-kawasaki", 230, 160, (c, r) => Kawasaki(c, r));
        yield return Ui.Px("ui", "map-castle-ruins", 230, 170, (c, r) => Ruins(c, r));
        yield return Ui.Px("ui", "map-unvisited", 90, 90, (c, _) => Unvisited(c));
    }

    static void Sheet(SKCanvas c, Rng r)
    {
        var page = new SKRect(-Width / 2f + 4, -Height / 2f + 4, Width / 2f - 4, Height / 2f - 4);
        using (var paper = Ui.Notched(page, 18))
        {
            Fill.Glow(c, 0, 8, Width * 0.52f, Height * 0.56f, Hex("#000000"), 0.35f);
            Fill.Solid(c, paper, Parchment);
            Layers.Clipped(c, paper, () =>
            {
                // the sheet browned toward its edges, as an old folded map is
                using var edge = SKShader.CreateRadialGradient(new SKPoint(0, 0), Width * 0.6f, [SheetEdge.A(0), SheetEdge.A(0), SheetEdge], [0, 0.7f, 1],
                    SKShaderTileMode.Clamp, SKMatrix.CreateScale(1, 0.62f));
                using (var p = new SKPaint { Shader = edge }) c.DrawRect(page, p);
                Land(c, r);
            });
        }
        var inner = page; inner.Inflate(-14, -14);
        Ui.DoubleBorder(c, inner, Black.A(0.7f), 14);
    }

    static void Land(SKCanvas c, Rng r)
    {
        // the sea, east of the coast, with the far shore across the bay
        using var sea = Spline.Open(Coast);
        sea.LineTo(760, -300);
        sea.LineTo(760, 300);
        sea.Close();
        Fill.Solid(c, sea, Sea.A(0.75f));
        Layers.Clipped(c, sea, () =>
        {
            for (int i = 0; i < 70; i++)
            {
                float x = r.U(-100, 740), y = r.U(-290, 290), w = r.U(10, 20);
                using var wave = new SKPath();
                wave.AddArc(new SKRect(x - w, y - w * 0.6f, x + w, y + w * 0.6f), 200, 140);
                Fill.Stroke(c, wave, SeaDeep, 1.4f);
            }
        });
        using (var shore = Spline.Open(Coast)) Fill.Stroke(c, shore, Black.A(0.85f), 2.6f);
        using (var swell = Spline.Open(Spline.K(Coast).Place(14, 0, 1, 1))) Fill.Stroke(c, swell, SeaDeep.A(0.8f), 1.4f);
        using (var far = Spline.Closed("760,140 706,168 676,216 662,270 650,320 760,320"))
        {
            Fill.Solid(c, far, Hill.A(0.8f));
            Fill.Stroke(c, far, Black.A(0.6f), 2);
        }

        // the Sagami hills in the west, ridge behind ridge
        foreach (var (x, y, w, h) in new[] { (-660f, -140f, 120f, 70f), (-560f, -190f, 140f, 86f), (-430f, -150f, 110f, 60f), (-690f, -20f, 110f, 56f), (-200f, -250f, 100f, 52f), (-640f, 230f, 120f, 50f), (-330f, 262f, 90f, 40f), (-250f, -110f, 90f, 44f) })
            Mountain(c, x, y, w, h);
        // and far inland to the north-west, the high peak under its snow
        using (var peak = Spline.Closed("-730,-206! -690,-236 -650,-266! -610,-236 -570,-206!"))
        {
            Fill.Solid(c, peak, Hill.A(0.8f));
            Fill.Stroke(c, peak, Black.A(0.6f), 1.8f);
        }
        using (var snow = Spline.Closed("-672,-246 -650,-266! -628,-246! -638,-240 -650,-246 -662,-240")) Fill.Solid(c, snow, Hex("#fbf6ea"));

        // the rivers: the big one reaching the sea at the river mouth, a small one through the town
        using (var big = Spline.Open("-420,-300 -300,-220 -160,-120 -20,-40 100,20 190,50 250,62")) Fill.Stroke(c, big, River, 6);
        using (var small = Spline.Open("150,-300 260,-220 380,-150 470,-100 500,-90")) Fill.Stroke(c, small, River, 3.4f);

        // the old road along the coast, from the hills to the town and on north to the ruins, pines beside it
        const string road = "-740,130 -620,112 -480,120 -340,140 -220,150 -110,120 -40,100 60,84 150,40 240,-6 330,-60 410,-110 380,-170 280,-200 190,-210";
        using (var way = Spline.Open(road))
        {
            using var dash = SKPathEffect.CreateDash([12, 8], 0);
            using var p = new SKPaint { Color = Road, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(way, p);
        }
        foreach (var (x, y) in new[] { (-560f, 110f), (-410f, 126f), (-290f, 148f), (-70f, 106f), (100f, 66f), (280f, -30f), (360f, -86f), (250f, -202f) })
            Tree(c, x + r.U(-6, 6), y - 14, r.U(0.8f, 1.1f));

        // a few fields and villages along the way, only as the map-maker's marks
        foreach (var (x, y) in new[] { (-330f, 40f), (-200f, 40f), (-60f, -170f), (40f, -120f), (-380f, -40f) })
            Fields(c, x, y);

        Compass(c, 660, -210);
        Mist.Kasumi(c, 420, 262, 140, 8, Hex("#d8b878"), 0.5f);
        Mist.Kasumi(c, -480, -262, 120, 7, Hex("#d8b878"), 0.45f);
    }

    static void Mountain(SKCanvas c, float x, float y, float w, float h)
    {
        using var hill = Spline.Closed(Spline.K($"{-w / 2},{h * 0.3f} {-w * 0.28f},{-h * 0.4f} 0,{-h * 0.5f}! {w * 0.24f},{-h * 0.3f} {w / 2},{h * 0.3f}!").Place(x, y, 1, 1));
        Fill.Solid(c, hill, Hill);
        Layers.Clipped(c, hill, () => Fill.Rect(c, x, y - h, w, h * 2, HillShade.A(0.6f)));
        using var ridge = Spline.Open(Spline.K($"{-w / 2},{h * 0.3f} {-w * 0.28f},{-h * 0.4f} 0,{-h * 0.5f}! {w * 0.24f},{-h * 0.3f} {w / 2},{h * 0.3f}").Place(x, y, 1, 1));
        Fill.Stroke(c, ridge, Black.A(0.75f), 2);
        Fill.Line(c, x - w * 0.1f, y - h * 0.2f, x - w * 0.02f, y + h * 0.1f, Black.A(0.35f), 1.2f);
    }

    static void Tree(SKCanvas c, float x, float y, float s)
    {
        Fill.Line(c, x, y + 4 * s, x, y + 14 * s, Wood, 2);
        using var crown = Spline.Closed(Spline.K("-9,6 -6,-2 0,-10! 6,-2 9,6").Place(x, y, s, s));
        Fill.Solid(c, crown, Pine);
        Fill.Stroke(c, crown, Black.A(0.7f), 1.2f);
    }

    static void Fields(SKCanvas c, float x, float y)
    {
        for (int i = 0; i < 3; i++)
            Fill.Line(c, x - 20 + i * 4, y + i * 7, x + 22 + i * 4, y + i * 7 - 2, HillShade.A(0.8f), 1.4f);
    }

    /// <summary>The compass: an eight-pointed star in ink, its north point in the accent.</summary>
    static void Compass(SKCanvas c, float x, float y)
    {
        using var ring = new SKPath();
        ring.AddCircle(x, y, 34);
        Fill.Stroke(c, ring, Black.A(0.6f), 1.4f);
        for (int i = 0; i < 8; i++)
        {
            float len = i % 2 == 0 ? 44 : 26;
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(i * 45);
            using var point = Spline.Closed($"0,{-len}! 6,0! 0,4! -6,0!");
            Fill.Solid(c, point, i == 0 ? Accent : i % 2 == 0 ? Black.A(0.8f) : SheetEdge);
            Fill.Stroke(c, point, Black.A(0.8f), 1);
            c.Restore();
        }
        Fill.Ellipse(c, x, y, 3.4f, 3.4f, Parchment);
    }

    /// <summary>A place's picture sits on a soft pale cloud of its own, so it reads on the sheet as a painted stamp.</summary>
    static void Ground(SKCanvas c, float w, float h) => Fill.Glow(c, 0, 6, w * 0.56f, h * 0.56f, Hex("#fbf6e8"), 0.95f);

    static void Outlined(SKCanvas c, string outline, SKColor colour, float ink = 1.8f)
    {
        using var shape = Spline.Closed(outline);
        Fill.Stroke(c, shape, Black, ink * 2);
        Fill.Solid(c, shape, colour);
    }

    static void Sagami(SKCanvas c, Rng r)
    {
        Ground(c, 230, 170);
        Fill.Glow(c, -78, -40, 30, 30, Hex("#fff6d8"), 0.6f);
        Fill.Ellipse(c, -78, -40, 13, 13, Hex("#f6eab8"));
        Outlined(c, "-104,58 -70,34 -20,24 40,26 90,40 108,60 60,68 -60,68", Hex("#8fa67e"));
        // the cedars, tall and dark, back to front
        foreach (var (x, y, s) in new[] { (-64f, 32f, 1.1f), (-30f, 24f, 1.3f), (8f, 26f, 1.2f), (46f, 32f, 1.05f), (-86f, 52f, 0.9f), (76f, 50f, 0.9f), (-44f, 56f, 1f), (30f, 58f, 0.95f) })
            Cedar(c, x, y, s);
        // the small gate at the edge of the trees, and the stone lantern beside it
        Fill.Rect(c, -6, 34, 4, 30, Vermilion);
        Fill.Rect(c, 18, 34, 4, 30, Vermilion);
        using (var beam = Spline.Closed("-16,30 8,27 32,30 32,34 -16,34")) { Fill.Stroke(c, beam, Black, 2.4f); Fill.Solid(c, beam, Vermilion); }
        Fill.Rect(c, -10, 38, 36, 3, Vermilion);
    }

    static void Cedar(SKCanvas c, float x, float y, float s)
    {
        Fill.Rect(c, x - 2 * s, y - 8 * s, 4 * s, 12 * s, Wood);
        using var crown = Spline.Closed(Spline.K("-13,-4 -9,-30 -4,-58 0,-72! 4,-58 9,-30 13,-4 0,0").Place(x, y - 6 * s, s, s));
        Fill.Stroke(c, crown, Black, 3);
        Fill.Solid(c, crown, PineDark);
        using var lit = Spline.Closed(Spline.K("0,-72! 4,-58 9,-30 13,-4 4,-2 5,-30").Place(x, y - 6 * s, s, s));
        Fill.Solid(c, lit, Pine);
    }

    static void Roofed(SKCanvas c, float x, float y, float w, float h, SKColor wall, SKColor roof, float eave = 6)
    {
        Fill.Rect(c, x - w / 2 - 1.5f, y - h - 1.5f, w + 3, h + 3, Black);
        Fill.Rect(c, x - w / 2, y - h, w, h, wall);
        Outlined(c, $"{x - w / 2 - eave},{y - h} {x - w / 2 + 4},{y - h - 12}! {x + w / 2 - 4},{y - h - 12}! {x + w / 2 + eave},{y - h}!", roof, 1.4f);
    }

    static void Shinagawa(SKCanvas c, Rng r)
    {
        Ground(c, 250, 170);
        // the temple on the rise behind the town: its great roof and a pagoda beside it
        Roofed(c, -56, -20, 56, 22, Hex("#d8c8a8"), Wood, 12);
        Outlined(c, "-92,-46 -56,-62! -20,-46!", Wood, 1.4f);
        for (int i = 0; i < 4; i++) Outlined(c, $"{-110 + i * 2},{-14 - i * 18} {-96},{-22 - i * 18}! {-82 - i * 2},{-14 - i * 18}!", Tile, 1.2f);
        Fill.Rect(c, -97, -92, 2, 14, Black);
        // the streets: two rows of tiled roofs with a lane between, lamps lit along it
        for (int i = 0; i < 5; i++) Roofed(c, -84 + i * 38, 30, 30, 12, Wall, i % 2 == 0 ? Tile : TileLight);
        for (int i = 0; i < 5; i++) Roofed(c, -66 + i * 38, 64, 30, 12, Wall, i % 2 == 1 ? Tile : TileLight);
        Fill.Line(c, -110, 40, 110, 40, Road.A(0.7f), 3);
        // the inn: two storeys, larger than its neighbours, the navy curtain at its door
        Roofed(c, 60, -4, 60, 20, Hex("#f4e2b8"), Tile, 8);
        Roofed(c, 60, -30, 50, 16, Hex("#f4e2b8"), Tile, 8);
        Fill.Rect(c, 44, -18, 32, 12, Hex("#34506a"));
        Fill.Ellipse(c, 60, -12, 3, 3, Wall);
        foreach (var x in new[] { -74f, -20f, 30f, 90f }) Fill.Glow(c, x, 38, 7, 7, Hex("#ffab5c"), 0.9f);
    }

    static void Yokohama(SKCanvas c, Rng r)
    {
        Ground(c, 230, 160);
        Outlined(c, "-110,52 110,52 110,70 -110,70", Sea, 1);
        // the hospital on the hill above the harbour: long, pale, three storeys of dark windows under a red roof
        Fill.Rect(c, -94, -42, 112, 58, Black);
        Fill.Rect(c, -92, -40, 108, 54, Hex("#e4dccc"));
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 8; col++)
                Fill.Rect(c, -86 + col * 13, -34 + row * 16, 7, 10, Hex("#3c4258"));
        Outlined(c, "-100,-40 -84,-58! 8,-58! 24,-40!", Hex("#a8554a"), 1.4f);
        Outlined(c, "-48,-58 -38,-72! -28,-58!", Hex("#a8554a"), 1.2f);
        // the pier and a steamer tied up at it
        Fill.Rect(c, 20, 40, 80, 8, Wood);
        Outlined(c, "34,52 40,36! 104,36! 96,52!", Hex("#2e3448"), 1.4f);
        Fill.Rect(c, 52, 22, 24, 14, Wall);
        Fill.Rect(c, 62, 6, 8, 16, Vermilion);
        Fill.Glow(c, 70, 0, 14, 10, Hex("#d8d4cc"), 0.6f);
    }

    static void Kawasaki(SKCanvas c, Rng r)
    {
        Ground(c, 230, 160);
        // the river opening into the sea, reeds on its banks
        Outlined(c, "-110,0 -40,10 20,30 110,36 110,70 -110,70", Sea, 1);
        for (int i = 0; i < 9; i++)
        {
            float x = -96 + i * 10 + r.U(-2, 2);
            Fill.Line(c, x, 6, x + 3, -14 - r.U(0, 8), Hex("#8a8a5a"), 1.6f);
        }
        // the wreck, heeled over on the bar: the broken hull, a mast snapped short, ribs where planks have gone
        Outlined(c, "-10,48 -4,18 60,6 98,14! 90,40 40,52", Wood, 1.6f);
        for (int i = 0; i < 4; i++) Fill.Line(c, 4 + i * 20, 18 - i * 2, 8 + i * 20, 44 - i * 2, Black.A(0.6f), 1.4f);
        Fill.Line(c, 36, 10, 20, -46, Black, 5);
        Fill.Line(c, 36, 10, 20, -46, Wood, 2.6f);
        Fill.Line(c, 20, -40, 4, -30, Black.A(0.7f), 1.4f);
        Fill.Line(c, 70, 8, 66, -10, Black, 4);
        Fill.Line(c, 70, 8, 66, -10, Wood, 2);
        for (int i = 0; i < 5; i++) Fill.Line(c, -70 + i * 30, 58, -56 + i * 30, 58, SeaDeep, 1.6f);
    }

    static void Ruins(SKCanvas c, Rng r)
    {
        Ground(c, 230, 170);
        // the moat round the foot of the walls
        Outlined(c, "-112,40 -60,30 0,34 60,28 112,38 112,70 -112,70", Sea, 1);
        // two bastions of fitted stone, their faces curving out to the foot, pines on the top
        foreach (var (x, w) in new[] { (-48f, 76f), (42f, 86f) })
        {
            var face = $"{x - w / 2 - 12},36 {x - w / 2 - 2},8 {x - w / 2 + 4},-22! {x + w / 2 - 4},-22! {x + w / 2 + 2},8 {x + w / 2 + 12},36!";
            Outlined(c, face, Stone, 1.6f);
            using var shape = Spline.Closed(face);
            Layers.Clipped(c, shape, () =>
            {
                for (float y = -16; y < 36; y += 9)
                    for (float sx = x - w / 2 - 14 + (y % 18 == 0 ? 0 : 7); sx < x + w / 2 + 14; sx += 14)
                        Fill.Rect(c, sx, y, 12, 7, StoneDark.A(0.55f), 1.5f);
            });
            Tree(c, x - w / 4, -34, 1.3f);
            Tree(c, x + w / 5, -30, 1.1f);
        }
        Fill.Ellipse(c, 70, -60, 12, 12, Hex("#f6eab8"));
    }

    /// <summary>A place still ahead: a ring of ink dots with a dot at its heart, faint on the sheet.</summary>
    static void Unvisited(SKCanvas c)
    {
        for (int i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16;
            Fill.Ellipse(c, 30 * MathF.Cos(a), 30 * MathF.Sin(a), 2.6f, 2.6f, Black.A(0.55f));
        }
        Fill.Ellipse(c, 0, 0, 5, 5, Black.A(0.55f));
    }
}
