using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Shinagawa's shopfronts, one generic family: a storey or two of boards and plaster under tiled roofs (or, for the
/// newspaper office, a stuccoed Western front), a door people use (4 units tall) where the scenes put it, and the
/// shop's own board, curtain and stand sign so that each reads at a glance. Same scale, sill and pivot as the houses
/// (the middle of the sill, see <see cref="Facade"/>); each has its lit windows as FRONT-glow.
/// </summary>
public static class Frontages
{
    const float Ground = Facade.Ground, Upper = Facade.Upper;

    public enum Style { Machiya, Western, Open }

    /// <summary>
    /// One shopfront. Board is the signboard over the ground floor (read right to left, as old boards are), Noren the
    /// door curtain's marks ('*' a crest), Stand a vertical sign standing by the door; Tint colours the walls.
    /// </summary>
    public sealed record Front(string Name, float Width, Style Style, float DoorX, float DoorW, string Board, string? Noren, string NorenColour, string? Stand, string Tint)
    {
        public bool TwoStoreys { get; init; } = true;
        /// <summary>Landmark dressing painted over the front (a porch, a round sign, a banner).</summary>
        public Action<Sketch, Front>? Dress { get; init; }
        /// <summary>Dressing painted over the lit windows too, so it stays in front of their glow.</summary>
        public Action<Sketch, Front>? InFront { get; init; }
    }

    public static readonly Front[] All =
    [
        new("front-rice", 640, Style.Machiya, -60, 260, "米穀商", "米", "#e8e2d2", null, "#d8c8a8"),
        new("front-sake", 600, Style.Machiya, 80, 240, "酒", "**", "#2f4a7c", "銘酒", "#c8b8a0") { Dress = Sugidama },
        new("front-medicine", 560, Style.Machiya, -40, 250, "薬種", "薬", "#6a3a5c", "萬病薬", "#d0c0b0"),
        new("front-kimono", 700, Style.Machiya, 40, 280, "呉服", "*呉服*", "#34486a", null, "#cbbca6"),
        new("front-sweets", 520, Style.Machiya, 0, 250, "菓子", "菓子", "#b5483c", null, "#e0cdb0") { TwoStoreys = false },
        new("front-office", 760, Style.Western, 0, 250, "鈴成新聞社", null, "", "新聞", "#c9b48e") { Dress = Newsboards },
        new("front-seiraikan", 1120, Style.Machiya, 0, 320, "", "*清籟館*", "#2b3f6c", null, "#d6c4aa") { Dress = Porch, InFront = Porch },
        new("front-astrologer", 560, Style.Machiya, 60, 240, "易断所", "易", "#4b3a6e", "運勢鑑定", "#d2c2b4") { Dress = Trigrams },
        new("front-butcher", 720, Style.Open, 20, 300, "牛肉", null, "", "大売出し", "#d4c0a4") { Dress = MeatCase, InFront = MeatCaseInFront },
    ];

    public static IEnumerable<Prop> Defs()
    {
        foreach (var f in All)
        {
            yield return new Prop("props", f.Name, Facade.Box(f.Width, 2.1f), s => { Facade.Begin(s); Sun.OnFront(s, -f.Width / 2, f.Width / 2, 40, 70, () => Paint(s, f)); });
            yield return new Prop("props", f.Name + "-glow", Facade.GlowBox(f.Width, 2.1f), s => { Facade.Begin(s); Glow(s, f); });
        }
    }

    static SKColor WallOf(Sketch s, Front f) => Mix(s.P.Wall, Mul(Hex(f.Tint), s.P.Wall), 0.55f);

    static SKRect Door(Front f) => SKRect.Create(f.DoorX - f.DoorW / 2, -360, f.DoorW, 360);

    /// <summary>The windows of a front: upper shoji, and ground-floor lattices either side of the door.</summary>
    static IEnumerable<SKRect> Windows(Front f)
    {
        float x0 = -f.Width / 2, x1 = f.Width / 2;
        var d = Door(f);
        if (f.Style == Style.Western)
        {
            for (int i = 0; i < 3; i++) yield return SKRect.Create(x0 + f.Width * (i + 0.5f) / 3 - 55, -Upper + 18, 110, 110);
            yield return SKRect.Create(x0 + 40, -300, d.Left - x0 - 80, 210);
            yield return SKRect.Create(d.Right + 40, -300, x1 - d.Right - 80, 210);
            yield break;
        }
        if (f.TwoStoreys)
        {
            yield return SKRect.Create(x0 + 40, -Upper + 22, f.Width * 0.36f, 78);
            yield return SKRect.Create(x1 - 40 - f.Width * 0.36f, -Upper + 22, f.Width * 0.36f, 78);
        }
        if (f.Style == Style.Open) yield break;
        if (d.Left - x0 > 160) yield return SKRect.Create(x0 + 34, -290, d.Left - x0 - 70, 180);
        if (x1 - d.Right > 160) yield return SKRect.Create(d.Right + 36, -290, x1 - d.Right - 70, 180);
    }

    static void Shade(Sketch s, float x0, float x1, float y, float h) =>
        Fill.Rect(s.C, x0, y, x1 - x0, h, Fill.V(y, y + h, Mix(s.P.Near, Black, 0.5f).A(0.65f), Mix(s.P.Near, Black, 0.5f).A(0)));

    static void Paint(Sketch s, Front f)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float x0 = -f.Width / 2, x1 = f.Width / 2;
        var wall = WallOf(s, f);
        float top = f.TwoStoreys ? -Upper : -Ground - 40;
        if (f.Style == Style.Western) { Western(s, f, wall); return; }
        Fill.Rect(c, x0, top, f.Width, -top - Ground, Fill.V(top, -Ground, Mix(wall, p.SkyLow, 0.08f), Mix(wall, p.Wood, 0.25f)));
        Repeat.Boards(c, r, x0, -Ground, f.Width, Ground, 16, p.Wood, p.WoodDark, p.WoodLight);
        foreach (var w in Windows(f)) Dim(s, w, w.Top < -Ground ? 0 : 1);
        var d = Door(f);
        if (f.Style == Style.Open)
        {
            // the open shop floor: dark inside, a counter across it
            Fill.Rect(c, x0 + 30, -330, f.Width - 60, 330, Mix(p.WoodDark, Black, 0.35f));
            Fill.Rect(c, x0 + 30, -330, f.Width - 60, 40, Fill.V(-330, -290, Black.A(0.6f), Black.A(0)));
        }
        else Fill.Rect(c, d.Left - 5, d.Top - 5, d.Width + 10, d.Height + 5, p.WoodDark);
        if (f.Style != Style.Open) Fill.Rect(c, d.Left, d.Top, d.Width, d.Height, Mix(p.WoodDark, Black, 0.3f));
        if (f.Style != Style.Open) Koshi(c, d, p.Wood, 14);
        if (f.TwoStoreys)
        {
            foreach (var x in new[] { x0 + 6, x1 - 6 }) Facade.Post(s, x, -Upper, -Ground - 10);
            Fill.Rect(c, x0, -Upper + 4, f.Width, 9, p.WoodDark);
            Shade(s, x0, x1, -Upper, 30);
        }
        foreach (var x in new[] { x0 + 8, x1 - 8, d.Left - 8, d.Right + 8 }) Facade.Post(s, x, -Ground, 0, 14);
        Fill.Rect(c, x0, -Ground + 10, f.Width, 11, p.WoodDark);
        if (f.Noren is not null) Noren(s, d.Left + 4, d.Top + 14, d.Width - 8, 100, Hex(f.NorenColour), f.Noren);
        Shade(s, x0, x1, -Ground, 36);
        Roof.Tiled(c, r, p.Roof, x0 - 36, x1 + 36, -Ground, 36, 14, ridge: false);
        if (f.TwoStoreys) Roof.Tiled(c, r, p.Roof, x0 - 56, x1 + 56, -Upper, 58, 48);
        else Roof.Tiled(c, r, p.Roof, x0 - 50, x1 + 50, -Ground - 40, 70, 60);
        if (f.Board.Length > 0) Board(s, f);
        // an open front's counter fills its width, so its sign stands out on the street beside it
        if (f.Stand is not null) StandSign(s, f.Style == Style.Open ? x1 + 40 : d.Right + 46 > x1 - 40 ? d.Left - 46 : d.Right + 46, f.Stand);
        Facade.Kerb(s, x0, x1);
        f.Dress?.Invoke(s, f);
    }

    /// <summary>A window as it is with the lamps out: dim paper behind a lattice (upper shoji fine, ground koshi heavy).</summary>
    static void Dim(Sketch s, SKRect w, int floor)
    {
        var (c, p) = (s.C, s.P);
        var paper = Mix(Mix(p.Wall, p.Far, 0.5f), p.WoodDark, 0.25f);
        Fill.Rect(c, w.Left - 5, w.Top - 5, w.Width + 10, w.Height + 10, p.WoodDark);
        Fill.Rect(c, w.Left, w.Top, w.Width, w.Height, Fill.V(w.Top, w.Bottom, paper, Mix(paper, p.Wall, 0.3f)));
        if (floor == 0) Repeat.Lattice(c, w.Left, w.Top, w.Width, w.Height, Math.Max(2, (int)(w.Width / 18)), Math.Max(2, (int)(w.Height / 24)), p.WoodDark.A(0.85f), 1.3f);
        else Koshi(c, w, p.Wood, 9);
    }

    static void Koshi(SKCanvas c, SKRect w, SKColor bar, float pitch)
    {
        int n = (int)(w.Width / pitch);
        for (int i = 0; i <= n; i++) Fill.Rect(c, w.Left + w.Width * i / n - 2.3f, w.Top, 4.6f, w.Height, bar);
        Fill.Rect(c, w.Left, w.Top + 20, w.Width, 4, Black.A(0.5f));
        Fill.Rect(c, w.Left, w.Top + w.Height * 0.62f, w.Width, 4, Black.A(0.5f));
    }

    /// <summary>
    /// The shop's board over its ground floor: dark wood, pale characters, read right to left. It hangs in front of the
    /// upper windows, so the glow paints it again over their light: the board is what a passer-by reads first.
    /// </summary>
    static void Board(Sketch s, Front f)
    {
        var (c, p) = (s.C, s.P);
        float y = f.TwoStoreys ? -Ground - 78 : -Ground - 150;
        float size = f.Board.Length > 3 ? 44 : 52, w = f.Board.Length * size * 1.15f + 50, h = size + 26;
        var wood = Mix(p.WoodDark, Hex("#2a1c18"), 0.4f);
        Fill.Rect(c, -w / 2 - 4, y - h / 2 - 4, w + 8, h + 8, Black, 4);
        Fill.Rect(c, -w / 2, y - h / 2, w, h, Fill.V(y - h / 2, y + h / 2, Mix(wood, p.WoodLight, 0.25f), wood));
        Fill.Line(c, -w / 2 + 6, y - h / 2 + 4, w / 2 - 6, y - h / 2 + 4, Mix(p.RimLight, p.WoodLight, 0.5f).A(0.5f), 1.4f);
        Lettering.Across(c, f.Board, 0, y + size * 0.36f, size, size * 1.15f, Mix(Hex("#f0dca0"), p.Light, 0.2f));
    }

    /// <summary>A standing sign by the door, its words top to bottom on a pale board under a little roof.</summary>
    static void StandSign(Sketch s, float x, string text)
    {
        var (c, p) = (s.C, s.P);
        float h = text.Length * 34 + 30;
        Fill.Rect(c, x - 6, -h - 30, 12, h + 30, p.WoodDark);
        Fill.Rect(c, x - 26, -h - 22, 52, h, p.WoodDark, 3);
        Fill.Rect(c, x - 22, -h - 18, 44, h - 8, Mix(Hex("#eadcc0"), p.Wall, 0.3f), 2);
        Fill.Solid(c, $"{x - 34},{-h - 20}! {x},{-h - 40}! {x + 34},{-h - 20}!", p.Roof.Groove);
        Lettering.Vertical(c, text, x, -h - 2, 28, Hex("#2c2030"));
    }

    static void Noren(Sketch s, float x, float y, float w, float h, SKColor col, string marks) =>
        Facade.Noren(s, x, y, w, h, Mix(col, s.P.Mid, 0.12f), marks, Crest);

    /// <summary>A crest of three pine needles' knots in a ring: this street's own, not the post road's flower.</summary>
    static void Crest(SKCanvas c, float x, float y, float k, SKColor ink)
    {
        c.Save(); c.Translate(x, y); c.Scale(k);
        using (var ring = new SKPath()) { ring.AddCircle(0, 0, 16); Fill.Stroke(c, ring, ink, 1.8f); }
        for (int j = 0; j < 3; j++)
        {
            c.Save(); c.RotateDegrees(j * 120);
            Fill.Solid(c, "0,-1! -6,-7 -5,-13 0,-10 5,-13 6,-7", ink);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>The newspaper office: a stuccoed Western front of 1930 with a cornice, tall windows and its name in relief.</summary>
    static void Western(Sketch s, Front f, SKColor wall)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float x0 = -f.Width / 2, x1 = f.Width / 2, top = -Upper - 34;
        var light = Mix(wall, p.Light, 0.25f); var shade = Mix(wall, p.Near, 0.3f);
        Fill.Rect(c, x0, top, f.Width, -top, Fill.V(top, 0, light, shade));
        // courses of stone at the foot, pilasters, a cornice and a parapet with the name
        Fill.Rect(c, x0, -60, f.Width, 60, Mix(p.Stone, shade, 0.3f));
        for (float y = -60; y < 0; y += 20) Fill.Line(c, x0, y, x1, y, Mix(p.Stone, p.Near, 0.5f).A(0.6f), 1.2f);
        foreach (var x in new[] { x0 + 14f, x0 + f.Width / 3, x1 - f.Width / 3, x1 - 14 })
        {
            Fill.Rect(c, x - 14, top + 60, 28, -top - 60, Mix(light, Hex("#ffffff"), 0.1f));
            Fill.Rect(c, x + 10 * p.LightSide - 2, top + 60, 4, -top - 60, shade.A(0.5f));
        }
        Fill.Rect(c, x0 - 16, -Ground - 14, f.Width + 32, 22, Mix(Hex("#5f8a7a"), p.Mid, 0.3f));
        Fill.Rect(c, x0 - 16, -Ground + 8, f.Width + 32, 10, shade.A(0.6f));
        Fill.Rect(c, x0 - 24, top + 52, f.Width + 48, 20, Mix(Hex("#5f8a7a"), p.Mid, 0.3f));
        Fill.Rect(c, x0 - 24, top + 72, f.Width + 48, 12, Black.A(0.3f));
        Fill.Rect(c, x0 + 60, top - 20, f.Width - 120, 72, Mix(light, Hex("#ffffff"), 0.15f), 4);
        Fill.Rect(c, x0 + 60, top + 42, f.Width - 120, 10, shade.A(0.5f));
        Lettering.Across(c, f.Board, 0, top + 32, 46, 54, Mix(Hex("#34486a"), p.Mid, 0.2f));
        foreach (var w in Windows(f))
        {
            Fill.Rect(c, w.Left - 8, w.Top - 8, w.Width + 16, w.Height + 16, Mix(shade, p.WoodDark, 0.4f), 3);
            Fill.Rect(c, w.Left, w.Top, w.Width, w.Height, Fill.V(w.Top, w.Bottom, Mix(p.SkyLow, p.Far, 0.4f), Mix(p.Far, p.Mid, 0.6f)));
            Repeat.Lattice(c, w.Left, w.Top, w.Width, w.Height, w.Width > 140 ? 4 : 2, 3, Mix(p.WoodDark, shade, 0.3f), 4);
            Fill.Line(c, w.Left + 8, w.Top + 10, w.Left + w.Width * 0.4f, w.Top + 10, Mix(p.SkyLow, Hex("#ffffff"), 0.5f).A(0.5f), 2);
        }
        var d = Door(f);
        Fill.Rect(c, d.Left - 14, d.Top - 30, d.Width + 28, d.Height + 30, Mix(shade, p.WoodDark, 0.5f), 6);
        Fill.Rect(c, d.Left, d.Top, d.Width, d.Height, Mix(p.WoodDark, Black, 0.3f));
        Repeat.Lattice(c, d.Left + 10, d.Top + 20, d.Width - 20, d.Height - 90, 2, 4, p.WoodDark, 6);
        Fill.Rect(c, d.MidX - 3, d.Top, 6, d.Height, p.WoodDark);
        Fill.Rect(c, d.Left - 30, -14, d.Width + 60, 14, Mix(p.Stone, p.Wall, 0.3f), 2);
        StandSign(s, d.Right + 60, f.Stand!);
        _ = r;
        f.Dress?.Invoke(s, f);
    }

    static void Glow(Sketch s, Front f)
    {
        var (c, p) = (s.C, s.P);
        bool western = f.Style == Style.Western;
        foreach (var w in Windows(f))
        {
            Fill.Rect(c, w.Left, w.Top, w.Width, w.Height, Facade.LitPaper(w));
            if (western) Repeat.Lattice(c, w.Left, w.Top, w.Width, w.Height, w.Width > 140 ? 4 : 2, 3, Hex("#5a3c2c"), 4);
            else if (w.Top < -Ground) Repeat.Lattice(c, w.Left, w.Top, w.Width, w.Height, Math.Max(2, (int)(w.Width / 18)), Math.Max(2, (int)(w.Height / 24)), Hex("#6a3c2c").A(0.7f), 1.3f);
            else Koshi(c, w, Hex("#40282c"), 9);
            Fill.Glow(c, w.MidX, w.MidY, w.Width * 0.9f, w.Height * 1.1f, Hex("#ffab5c"), 0.2f);
        }
        var d = Door(f);
        if (f.Style == Style.Open)
        {
            var inside = SKRect.Create(-f.Width / 2 + 30, -330, f.Width - 60, 330);
            Fill.Rect(c, inside.Left, inside.Top, inside.Width, inside.Height, Fill.V(inside.Top, inside.Bottom, [Hex("#ffd89a"), Hex("#e8a060"), Hex("#9a5a3a")], [0, 0.6f, 1]));
            Fill.Glow(c, 0, -200, f.Width * 0.7f, 300, Hex("#ffab5c"), 0.25f);
            Lamp.Pool(c, 0, 40, f.Width * 0.6f, p.Light, 0.6f);
        }
        else
        {
            Fill.Rect(c, d.Left, d.Top, d.Width, d.Height, Fill.V(d.Top, d.Bottom, [Hex("#ffc877"), Hex("#f3a85c"), Hex("#b9683c")], [0, 0.6f, 1]));
            if (western) { Repeat.Lattice(c, d.Left + 10, d.Top + 20, d.Width - 20, d.Height - 90, 2, 4, Hex("#5a3c2c"), 6); Fill.Rect(c, d.MidX - 3, d.Top, 6, d.Height, Hex("#5a3c2c")); }
            else
            {
                Repeat.Lattice(c, d.Left + 14, d.Top + 120, d.Width - 28, d.Height - 170, (int)(d.Width / 22), 6, Hex("#8a5236").A(0.55f), 1.4f);
                Fill.Rect(c, d.Left, d.Bottom - 56, d.Width, 12, Hex("#8a5236"));
                Fill.Rect(c, d.Left, d.Bottom - 44, d.Width, 44, Hex("#5a342c"));
            }
            Fill.Glow(c, d.MidX, d.MidY, d.Width, d.Height * 1.1f, Hex("#ffab5c"), 0.22f);
            Lamp.Pool(c, d.MidX, 40, d.Width * 0.9f, p.Light, 0.6f);
            if (f.Noren is not null) Noren(s, d.Left + 4, d.Top + 14, d.Width - 8, 100, Hex(f.NorenColour), f.Noren);
        }
        if (!western && f.Board.Length > 0) Board(s, f);
        f.InFront?.Invoke(s, f);
    }

    // ---- landmark dressing

    /// <summary>The sake brewer's ball of cedar sprigs, hung under the eave.</summary>
    static void Sugidama(Sketch s, Front f)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float x = f.DoorX - f.DoorW / 2 - 70, y = -Ground + 70;
        Fill.Line(c, x, -Ground + 18, x, y - 40, Black, 2);
        var green = Mix(Hex("#5a7a3a"), p.Foliage, 0.4f);
        Fill.Ellipse(c, x, y, 42, 42, Mix(green, p.Near, 0.35f));
        for (int i = 0; i < 60; i++)
        {
            float a = r.U(0, MathF.Tau), d = r.U(10, 40);
            Fill.Ellipse(c, x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, 6, 4, Mix(green, p.RimLight, r.U(0, 0.3f)));
        }
    }

    /// <summary>Boards of the day's pages pinned either side of the office door.</summary>
    static void Newsboards(Sketch s, Front f)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        foreach (var x in new[] { -f.Width / 2 + 120, f.Width / 2 - 200 })
        {
            Fill.Rect(c, x - 4, -96, 88, 92, p.WoodDark, 3);
            Fill.Rect(c, x, -92, 80, 70, Mix(Paper, p.Wall, 0.35f));
            for (int i = 0; i < 7; i++) Fill.Line(c, x + 70 - i * 10, -86, x + 70 - i * 10, -30 - r.U(0, 20), Mix(p.WoodDark, Paper, 0.4f), 2);
            Fill.Rect(c, x + 6, -88, 24, 16, Mix(Hex("#b5483c"), p.Mid, 0.2f));
        }
    }

    /// <summary>The Seiraikan's entrance porch: a curved gable over the door on two posts, the inn's name board on it.</summary>
    static void Porch(Sketch s, Front f)
    {
        float w = f.DoorW + 150, x0 = f.DoorX - w / 2, x1 = f.DoorX + w / 2, y = -Ground + 6;
        foreach (var x in new[] { x0 + 16, x1 - 16 }) Facade.Post(s, x, y, 0, 18);
        PorchRoof(s, x0, x1, y);
    }

    static void PorchRoof(Sketch s, float x0, float x1, float y)
    {
        var (c, p) = (s.C, s.P);
        float mid = (x0 + x1) / 2, h = 110;
        using var roof = new SKPath();
        roof.MoveTo(x0 - 30, y + 8);
        roof.CubicTo(x0 + 20, y - 6, mid - 90, y - h * 0.5f, mid - 60, y - h * 0.8f);
        roof.QuadTo(mid, y - h * 1.25f, mid + 60, y - h * 0.8f);
        roof.CubicTo(mid + 90, y - h * 0.5f, x1 - 20, y - 6, x1 + 30, y + 8);
        roof.LineTo(x1 + 30, y + 40); roof.CubicTo(x1 - 40, y + 30, mid + 70, y - h * 0.2f, mid + 44, y - h * 0.45f);
        roof.QuadTo(mid, y - h * 0.78f, mid - 44, y - h * 0.45f);
        roof.CubicTo(mid - 70, y - h * 0.2f, x0 + 40, y + 30, x0 - 30, y + 40); roof.Close();
        Fill.Shaded(s.C, roof, Fill.V(y - h * 1.2f, y + 40, p.Roof.High, p.Roof.Low));
        Layers.Clipped(s.C, roof, () =>
        {
            for (float x = x0 - 30; x < x1 + 30; x += 15) Fill.Line(s.C, x, y - h * 1.3f, x + (x - mid) * 0.1f, y + 44, p.Roof.Groove.A(0.8f), 3.4f);
        });
        Fill.Stroke(s.C, roof, Black, 3);
        // the gable's face under the curve, with the inn's name
        using var face = new SKPath();
        face.MoveTo(mid - 120, y + 30); face.QuadTo(mid - 70, y - h * 0.2f, mid, y - h * 0.62f); face.QuadTo(mid + 70, y - h * 0.2f, mid + 120, y + 30); face.Close();
        Fill.Solid(s.C, face, Mix(p.Wood, p.WoodDark, 0.3f));
        Fill.Rect(s.C, mid - 86, y - 40, 172, 56, Black, 3);
        Fill.Rect(s.C, mid - 82, y - 36, 164, 48, Mix(p.WoodDark, Hex("#2a1c18"), 0.3f), 2);
        Lettering.Across(s.C, "清籟館", mid, y + 2, 36, 50, Mix(Hex("#f0dca0"), p.Light, 0.2f));
        Fill.Line(s.C, x0 - 20, y + 34, x1 + 20, y + 34, Black, 4);
    }

    /// <summary>How far below its old place over the roof the trigram sign now hangs, in the frontage's pixels.</summary>
    const float HungLower = 330;

    /// <summary>
    /// The astrologer's round sign of the eight trigrams, hung on the post at the right of his door curtain: under
    /// the eaves, where the upper windows' light does not cover it and it never rises among the buttons at the top of
    /// the view.
    /// </summary>
    static void Trigrams(Sketch s, Front f)
    {
        var (c, p) = (s.C, s.P);
        float x = 0, y = -Ground - 78;
        c.Save();
        c.Translate(f.Width / 2 - 56, y - 150 + HungLower);
        c.Scale(0.8f);
        c.Translate(-x, -(y - 150));
        Fill.Ellipse(c, x, y - 150, 58, 58, Black);
        Fill.Ellipse(c, x, y - 150, 54, 54, Mix(Hex("#e6d6b0"), p.Wall, 0.3f));
        var ink = Hex("#2c2030");
        for (int i = 0; i < 8; i++)
        {
            c.Save(); c.Translate(x, y - 150); c.RotateDegrees(i * 45);
            for (int j = 0; j < 3; j++)
            {
                bool broken = ((i + 1) >> j & 1) == 0;
                float yy = -46 + j * 7;
                if (broken) { Fill.Rect(c, -12, yy, 10, 4, ink); Fill.Rect(c, 2, yy, 10, 4, ink); }
                else Fill.Rect(c, -12, yy, 24, 4, ink);
            }
            c.Restore();
        }
        // the gold crescent moon at its heart, the sign the whole street knows the shop by
        var face = Mix(Hex("#e6d6b0"), p.Wall, 0.3f);
        Fill.Ellipse(c, x, y - 150, 27, 27, Mix(Hex("#d9a93a"), p.Light, 0.2f));
        Fill.Ellipse(c, x + 12, y - 156, 23, 23, face);
        c.Restore();
    }

    /// <summary>The butcher's counter: a glass case of red cuts across the open front, a price board over it.</summary>
    static void MeatCase(Sketch s, Front f)
    {
        var (c, p) = (s.C, s.P);
        Fill.Rect(c, -f.Width / 2 + 30, -420 + 120, f.Width - 60, 30, Mix(Hex("#e8e0cc"), p.Wall, 0.3f));
        Lettering.Across(c, "精肉　牛豚", 0, -278, 26, 27, Hex("#7a2a24"));
        // meat on hooks inside, darkly
        for (int i = 0; i < 4; i++)
        {
            float x = -f.Width / 2 + 120 + i * 70;
            Fill.Line(c, x, -268, x, -236, Black, 2);
            Fill.Solid(c, $"{x - 16},-236 {x},-240 {x + 16},-234 {x + 12},-180 {x},-168 {x - 12},-182", Mix(Hex("#8a3a34"), p.WoodDark, 0.4f));
        }
        MeatCaseInFront(s, f);
    }

    static void MeatCaseInFront(Sketch s, Front f)
    {
        var (c, p) = (s.C, s.P);
        float x0 = -f.Width / 2 + 50, x1 = f.Width / 2 - 50, top = -150;
        Fill.Rect(c, x0, top, x1 - x0, 150, Mix(p.Wood, p.WoodDark, 0.4f));
        Fill.Rect(c, x0, top, x1 - x0, 8, Mix(p.WoodLight, p.Light, 0.2f));
        Fill.Rect(c, x0 + 10, top + 14, x1 - x0 - 20, 70, Mix(p.SkyLow, p.Wall, 0.5f).A(0.55f));
        var r = Rng.For($"meat case {f.Name}");
        for (float x = x0 + 24; x < x1 - 30; x += r.U(26, 40))
            Fill.Ellipse(c, x, top + 66, r.U(10, 16), r.U(6, 9), Mix(Hex("#c0483c"), Hex("#e8a090"), r.F()));
        Fill.Line(c, x0 + 20, top + 22, x0 + 120, top + 22, Hex("#ffffff").A(0.4f), 2);
        Fill.Rect(c, x0, top + 90, x1 - x0, 4, p.WoodDark);
    }
}
