using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Vorarur's hut on the bank, and the parts of it that move on the morning he leaves it: the top drawer of his chest,
/// pulled open, and the hut itself, which comes down in the pieces it is painted in when he levers its corner away.
/// Each piece is cut from the standing hut's own brush work, with its dice, so the moment the bodies take its place
/// nothing on the bank changes until they move. Painted in points, enlarged by <see cref="Scale"/>, the hut's pivot at
/// the middle of its foot; a scene places a piece at the hut's x plus its centre's x × Scale / 90, and as high.
/// </summary>
public static class HutPieces
{
    /// <summary>
    /// Its doorway stands a little taller than the man who lives there, as a door he goes in by must; its tin lies
    /// nearly flat over it, so that the hut stays below the buttons at the top of the view.
    /// </summary>
    public const float Scale = 1.2f;

    /// <summary>The standing hut; room on the left and below for the shade it throws on the ground by day.</summary>
    static readonly Prop Standing = new("props", "hut", new(-5.2f, -6.8f, 4.2f, 1.2f), s =>
    {
        InHutPoints(s);
        Lit(s, () => { Shell(s); Roof(s); Pipe(s); Litter(s); });
    });

    // Where the walls part as they fall: jagged, along the boards, one line shared by the pieces either side of it.
    static readonly SKPoint[] LeftCut = Points("-70,4 -76,-60 -68,-140 -78,-220 -70,-300 -76,-370 -72,-440");
    static readonly SKPoint[] RightCut = Points("110,4 104,-70 114,-150 106,-230 112,-310 106,-380 110,-450");

    // The sheet of tin rises to the right by this much; its piece is painted level and turned back by the scene.
    public const float RoofSlope = 3.2f;

    public static IEnumerable<Prop> Defs()
    {
        yield return Standing;
        // Placed on the chest's own pivot, so it lies exactly over the drawer it replaces.
        yield return new Prop("props", "tansu-drawer-open", new(-1.2f, -2.2f, 1.2f, -0.8f), DrawerOpen, "interior");
        // What spills from the drawer: a sheaf of old letters and papers, thin enough to lie flat on the floor. It falls
        // under physics, so it is painted around its middle.
        yield return new Prop("props", "papers-loose", new(-0.8f, -0.18f, 0.8f, 0.14f), PapersLoose, "interior");
        // The hut as it comes down, each piece around the point it turns or falls about (given here in points of the
        // hut): the three stretches of its front wall, which go over flat on their feet, and the roof with its stones
        // and the stovepipe, which fall under physics about the middle of their bodies' boxes. The pot and the bucket
        // by the door stay where they stood.
        yield return Piece("hut-wall-left", new(-151, 0), Wall([new(-300, 4), .. LeftCut, new(-300, -440)]));
        yield return Piece("hut-wall-door", new(20, 0), Wall([.. LeftCut, .. RightCut.Reverse()]));
        yield return Piece("hut-wall-right", new(166, 0), Wall([.. RightCut, new(300, -450), new(300, 4)]));
        yield return Piece("hut-roof", new(-16, -349), s => { s.C.RotateDegrees(RoofSlope, -16, -349); Roof(s); });
        yield return Piece("hut-stovepipe", new(-151, -360), Pipe);
        yield return Piece("hut-litter", new(0, 0), Litter);
        // The iron pole he levers it down with, as he lets go of it in the corner post: painted along its length about
        // its middle, the length and girth of the one in his fist.
        yield return new Prop("props", "iron-pole", new(-1.0f, -0.15f, 1.0f, 0.15f), IronPole, "day");
    }

    /// <summary>A length of rusty iron pipe, grey-blue, a collar a little past its middle.</summary>
    static void IronPole(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        Fill.Rect(c, -78, -7.5f, 156, 15, Black, 3);
        Fill.Rect(c, -76.5f, -6, 153, 12, Fill.V(-6, 6, Hex("#9aa8b6"), Hex("#7d8a98"), Hex("#55606e")));
        foreach (var (x, w) in new[] { (-56f, 9f), (-18f, 14f), (16f, 8f), (48f, 12f) }) Fill.Ellipse(c, x, -1, w * 0.6f, 3.5f, Hex("#a4552c").A(0.7f));
        Fill.Line(c, -74, -3.2f, 74, -3.2f, Hex("#e6eef4").A(0.6f), 1.2f);
        Fill.Rect(c, 26, -9, 10, 18, Black, 2);
        Fill.Rect(c, 27.5f, -7.5f, 7, 15, Hex("#6a7684"), 1);
    }

    static void InHutPoints(Sketch s)
    {
        s.InPoints();
        s.C.Scale(Scale);
    }

    static SKPoint[] Points(string text) => [.. text.Split(' ').Select(t => t.Split(',')).Select(a => new SKPoint(float.Parse(a[0]), float.Parse(a[1])))];

    /// <summary>
    /// A piece of the hut around its centre: the hut's own light and dice, so it is the very picture of what it was a
    /// part of. The pieces only scenes place are painted once, by day, the one light the bank is seen in.
    /// </summary>
    static Prop Piece(string name, SKPoint centre, Action<Sketch> part) => new("props", name, new(-4.4f, -5.8f, 4.4f, 2.2f), s =>
    {
        InHutPoints(s);
        s.C.Translate(-centre.X, -centre.Y);
        // Above the ground only: the shade the hut throws stays with the hut.
        s.C.ClipRect(new SKRect(-400, -700, 400, -1));
        var hut = new Sketch(s.C, s.P, Rng.For(Standing.Ref(s.P)));
        Lit(hut, () => part(hut));
    }, "day");

    /// <summary>The stretch of wall inside the outline, boards, patches and doorway as the hut has them.</summary>
    static Action<Sketch> Wall(SKPoint[] outline) => s =>
    {
        using var clip = Spline.Polygon(outline);
        Layers.Clipped(s.C, clip, () => Shell(s));
    };

    /// <summary>The sun on the hut's front and the shade it throws, as the bank's day gives them.</summary>
    static void Lit(Sketch s, Action paint) => Sun.OnFront(s, -250, 226, 20, 70, paint);

    /// <summary>The scrap boards leaning together, the patches nailed over the worst of them, the doorway's straw mat.</summary>
    static void Shell(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var board = Mix(p.Wood, p.Stone, 0.3f); var dark = Mix(p.WoodDark, Black, 0.2f);
        using var shell = Spline.Closed("-230,0! -226,-330! 210,-350! 222,0!");
        Fill.Solid(c, shell, dark);
        Layers.Clipped(c, shell, () =>
        {
            for (float x = -230; x < 230; x += r.U(22, 36))
            {
                float w = r.U(20, 34), t = r.U(-6, 6);
                using var plank = Spline.Closed($"{x},2! {x + t},-410! {x + t + w},-410! {x + w},2!");
                Fill.Solid(c, plank, Mix(board, r.Chance(0.5f) ? p.WoodDark : p.WoodLight, r.U(0, 0.45f)));
                Fill.Line(c, x + 1, 0, x + t + 1, -410, dark.A(0.8f), 2);
            }
            // patches nailed over the worst of it
            foreach (var (x, y, w, h) in new[] { (-180f, -230f, 70f, 50f), (130f, -150f, 60f, 70f), (-200f, -90f, 50f, 40f), (140f, -330f, 50f, 40f) })
            {
                Fill.Rect(c, x, y, w, h, Mix(p.Stone, p.Wood, r.U(0.2f, 0.6f)));
                foreach (var (a, b) in new[] { (x + 4, y + 4), (x + w - 4, y + 4), (x + 4, y + h - 4), (x + w - 4, y + h - 4) }) Fill.Ellipse(c, a, b, 2, 2, dark);
            }
        });
        // the doorway with its straw mat hung over it, short of the sill
        Fill.Rect(c, -40, -318, 130, 318, Mix(dark, Black, 0.4f));
        Fill.Rect(c, -40, -324, 130, 8, dark);
        Fill.Rect(c, -36, -314, 122, 236, Mix(Hex("#b8a070"), p.Wall, 0.3f));
        for (float y = -308; y < -82; y += 7) Fill.Line(c, -36, y, 86, y + r.U(-1, 1), Mix(Hex("#8a7048"), p.Wood, 0.3f).A(0.7f), 1.6f);
    }

    /// <summary>The tin roof, nearly flat, with stones on it to keep it down.</summary>
    static void Roof(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        const float fall = 0.056f;
        using (var roof = Spline.Closed("-270,-346! -10,-360 230,-374! 238,-352! -10,-338 -262,-324!"))
            Fill.Shaded(c, roof, Fill.V(-374, -324, Mix(p.Stone, p.RimLight, 0.3f), Mix(p.Stone, p.Near, 0.35f)));
        for (float x = -250; x < 230; x += 30) Fill.Line(c, x, -344 - (x + 250) * fall, x + 6, -326 - (x + 250) * fall, Mix(p.Stone, p.Near, 0.5f).A(0.6f), 1.5f);
        foreach (var (x, rr) in new[] { (-120f, 13f), (10f, 12f), (120f, 11f) })
            Fill.Ellipse(c, x, -346 - (x + 270) * fall - rr * 0.45f, rr * 1.3f, rr, Mix(p.Stone, p.Mid, 0.3f));
    }

    /// <summary>The stovepipe up through the tin.</summary>
    static void Pipe(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        Fill.Rect(c, -160, -378, 18, 40, Mix(p.Stone, p.Near, 0.4f));
        Fill.Rect(c, -164, -382, 26, 10, Mix(p.Stone, p.Near, 0.5f));
    }

    /// <summary>A cracked pot and a bucket by the door.</summary>
    static void Litter(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        var dark = Mix(p.WoodDark, Black, 0.2f);
        Fill.Solid(c, "-150,0! -160,-40 -140,-62! -100,-62! -84,-40 -94,0!", Mix(Hex("#7a5a4a"), p.Stone, 0.4f));
        Fill.Solid(c, "110,0! 106,-56! 160,-56! 156,0!", Mix(p.WoodLight, p.Wood, 0.4f));
        Fill.Line(c, 108, -40, 158, -40, dark, 3);
    }

    /// <summary>
    /// The chest's top drawer pulled half out: the dark hollow it came from, the drawer box seen from a little above with
    /// a few loose papers still in it, and its front standing proud of the drawer below.
    /// </summary>
    static void DrawerOpen(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var hollow = Mix(p.WoodDark, Black, 0.55f);
        Fill.Rect(c, -90, -180, 180, 54, hollow);
        // the drawer's inside: its floor, then the two sides running back into the hollow
        using (var inside = Spline.Closed("-84,-172! 84,-172! 95,-142! -95,-142!"))
        {
            Fill.Solid(c, inside, Mix(p.Wood, p.WoodDark, 0.35f));
            Fill.Stroke(c, inside, Black, 2.5f);
        }
        Fill.Solid(c, "-84,-172! -78,-172! -86,-142! -95,-142!", Mix(p.WoodLight, p.Wood, 0.4f));
        Fill.Solid(c, "78,-172! 84,-172! 95,-142! 86,-142!", Mix(p.Wood, p.WoodDark, 0.5f));
        // what the money lay under: a few sheets the bundles left behind
        for (int i = 0; i < 3; i++)
        {
            float x = -50 + i * 36 + r.U(-6, 6), t = r.U(-5, 5);
            Fill.Solid(c, $"{x},-166! {x + 30},{-167 + t}! {x + 34},-150! {x + 2},{-149 - t}!", Mix(Hex("#e6dcc4"), p.Wall, 0.3f).A(0.9f));
        }
        // the front board, a little larger for being nearer, its iron pulls
        Fill.Rect(c, -97, -146, 194, 56, Black, 3);
        Fill.Rect(c, -94, -143, 188, 50, Mix(p.Wood, p.WoodLight, 0.45f), 2);
        Fill.Rect(c, -94, -143, 188, 4, Mix(p.WoodLight, p.Light, 0.35f).A(0.7f));
        Fill.Rect(c, -94, -96, 188, 3, p.WoodDark.A(0.7f));
        foreach (var x in new[] { -47f, 47f })
        {
            using var pull = Spline.Open($"{x - 12},-124 {x},-113 {x + 12},-124");
            Fill.Stroke(c, pull, Mix(Black, p.Stone, 0.3f), 3.2f);
        }
        // its shadow on the drawer beneath
        Fill.Rect(c, -90, -90, 180, 7, Black.A(0.3f));
    }

    /// <summary>
    /// A loose sheaf of papers seen from a little above: a few sheets fanned out, a folded letter, pencilled lines, and
    /// the string that once tied them.
    /// </summary>
    static void PapersLoose(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var paper = Mix(Hex("#e6dcc4"), p.Wall, 0.3f);
        for (int i = 0; i < 4; i++)
        {
            float x = -38 + i * 22 + r.U(-4, 4), w = r.U(22, 28), skew = r.U(-8, 8), top = r.U(-9, -6), lift = i * 0.6f;
            var sheet = $"{x - w},{3 - lift}! {x + w},{2 - lift}! {x + w + skew},{top - lift}! {x - w + skew},{top + 1 - lift}!";
            Fill.Solid(c, sheet, Black.A(0.8f));
            Fill.Solid(c, $"{x - w + 1.5f},{2 - lift}! {x + w - 1.5f},{1 - lift}! {x + w + skew - 1.5f},{top + 1.5f - lift}! {x - w + skew + 1.5f},{top + 2.5f - lift}!",
                Mix(paper, i % 2 == 0 ? p.WoodLight : p.Light, r.U(0.05f, 0.25f)));
            for (float k = top + 4; k < 0; k += 2.2f) Fill.Line(c, x - w * 0.7f + skew * 0.5f, k - lift, x + w * 0.6f + skew * 0.5f, k - lift, p.WoodDark.A(0.25f), 0.6f);
        }
        // a folded letter on top, and the loosened string
        Fill.Solid(c, "-12,-4! 16,-5! 18,-11! -10,-10!", Black.A(0.8f));
        Fill.Solid(c, "-10.5,-5! 14.5,-6! 16.5,-10! -8.5,-9!", Mix(Hex("#d8c8a8"), p.Light, 0.2f));
        Fill.Line(c, -10, -7.5f, 16, -8, p.WoodDark.A(0.35f), 0.7f);
        using var knot = Spline.Open("-50,1 -30,-3 -8,2 6,-1 24,3 44,0");
        Fill.Stroke(c, knot, Hex("#8a6a4a"), 1.4f);
        Fill.Ellipse(c, 0, 4, 56, 2.5f, Black.A(0.22f));
    }
}
