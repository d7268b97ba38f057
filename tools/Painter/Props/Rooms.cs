using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The shell of a room: back walls and floors that tile like the ground strips (12 units, pivot at their left end on
/// world y = 0), and the near-black posts and sills that frame a room at the screen's edges. The floor meets the wall
/// 1.4 below y = 0, so actors (soles at -2.2) stand a little in front of it. Painted in points.
/// </summary>
public static class Rooms
{
    const float T = Ground.Tile * 90;

    /// <summary>Where the wall meets the floor, the top of the sliding panels, and the ceiling's edge, in points (y down).</summary>
    public const float Foot = 126, Head = -234, Ceiling = -392;

    /// <summary>One door of a paper pair, as a wall of three bays frames it, in points.</summary>
    const float ShojiWidth = (T / 3 - 24) / 2, ShojiHeight = Foot - 10 - (Head + 12);

    /// <summary>What fills one bay between two posts.</summary>
    public enum Bay { Shoji, Fusuma, Plaster, Wainscot, Cupboard }

    /// <summary>What is painted on a pair of sliding doors.</summary>
    public enum Painting { Pine, Cranes, Bamboo, Plum }

    /// <summary>A wall's bays, left to right within a tile, and what its frieze above the panels is.</summary>
    public sealed record Wall(Bay[] Bays, bool Ranma)
    {
        /// <summary>Paint on the wainscot's boards, where an office has it painted rather than left as wood.</summary>
        public SKColor? Painted { get; init; }

        /// <summary>Sheets pinned up over the wainscot rail: notices, proofs, a calendar.</summary>
        public bool Notices { get; init; }

        /// <summary>The painting on each bay's sliding doors, by the bay's place; a pine over waves where none is given.</summary>
        public Painting[] Paintings { get; init; } = [];

        public Painting PaintingOf(int bay) => bay < Paintings.Length ? Paintings[bay] : Painting.Pine;
    }

    static readonly (string name, Wall wall)[] Walls =
    [
        ("wall-inn", new([Bay.Shoji, Bay.Plaster, Bay.Shoji], Ranma: true)),
        ("wall-guest", new([Bay.Fusuma, Bay.Fusuma, Bay.Shoji], Ranma: true)),
        // a small room upstairs: plum and bamboo on its doors either side of a plastered bay for a round window
        ("wall-room", new([Bay.Fusuma, Bay.Plaster, Bay.Fusuma], Ranma: false) { Paintings = [Painting.Plum, Painting.Pine, Painting.Bamboo] }),
        // the master's room of the Edo house: its paper to the garden, then cranes on gold across two pairs of doors
        ("wall-master", new([Bay.Shoji, Bay.Fusuma, Bay.Fusuma], Ranma: true) { Paintings = [Painting.Pine, Painting.Cranes, Painting.Cranes] }),
        ("wall-office", new([Bay.Wainscot, Bay.Cupboard, Bay.Wainscot], Ranma: false)),
        // the lord's hall runs on door after door, so its walls are three different stretches, each door pair painted
        // with its own scene: a pine over waves, a plum in flower, cranes in the gold mist, a bamboo grove
        ("wall-hall-pine", new([Bay.Fusuma, Bay.Fusuma, Bay.Shoji], Ranma: true) { Paintings = [Painting.Pine, Painting.Plum] }),
        ("wall-hall-cranes", new([Bay.Shoji, Bay.Fusuma, Bay.Fusuma], Ranma: true) { Paintings = [Painting.Pine, Painting.Cranes, Painting.Bamboo] }),
        ("wall-hall-bamboo", new([Bay.Fusuma, Bay.Plaster, Bay.Fusuma], Ranma: true) { Paintings = [Painting.Bamboo, Painting.Pine, Painting.Plum] }),
        ("wall-press", new([Bay.Wainscot, Bay.Wainscot, Bay.Wainscot], Ranma: false) { Painted = Hex("#4e5e50"), Notices = true }),
        // the paper's office in the port: its boards painted ox-blood, as the foreign houses down by the harbour have
        // them, the cupboard for the back numbers in the middle of each stretch
        ("wall-port", new([Bay.Wainscot, Bay.Cupboard, Bay.Wainscot], Ranma: false) { Painted = Hex("#6e3a36"), Notices = true }),
        // the temple's lecture room: plain plaster between its posts and one pair of doors to the corridor, boarded
        // to the rail below, as a room for lessons rather than guests
        ("wall-temple", new([Bay.Wainscot, Bay.Fusuma, Bay.Wainscot], Ranma: true) { Paintings = [Painting.Pine, Painting.Bamboo] }),
        // the temple's meal room opens on the garden by paper all along
        ("wall-refectory", new([Bay.Shoji, Bay.Shoji, Bay.Cupboard], Ranma: false)),
        // Hana's room at the inn: her paper window to the yard, a plaster bay for her shelf, the plum on her doors
        ("wall-hana", new([Bay.Shoji, Bay.Plaster, Bay.Fusuma], Ranma: false) { Paintings = [Painting.Pine, Painting.Pine, Painting.Plum] }),
    ];

    public static IEnumerable<Prop> Defs()
    {
        static SKRect Strip(float top, float bottom) => new(-0.06f, top, Ground.Tile + 0.06f, bottom);
        foreach (var (name, wall) in Walls)
        {
            yield return new Prop("sets", name, Strip(-5.4f, 1.6f), s => PaintWall(s, wall)) { Bleeds = true };
            yield return new Prop("sets", name + "-light", Strip(-5.4f, 5.3f), s => RoomLight(s, wall)) { Bleeds = true };
        }
        yield return new Prop("sets", "floor-tatami", Strip(1.3f, 5.3f), Tatami) { Bleeds = true };
        yield return new Prop("sets", "floor-boards", Strip(1.3f, 5.3f), s => Boards(s, polished: true)) { Bleeds = true };
        yield return new Prop("sets", "floor-earth", Strip(1.3f, 5.3f), s => Boards(s, polished: false)) { Bleeds = true };
        yield return new Prop("sets", "room-near", Strip(3.9f, 5.3f), RoomNear) { Bleeds = true };
        yield return new Prop("props", "post-near", new(-2.2f, -10.6f, 2.2f, 0.1f), PostNear);
        yield return new Prop("props", "room-shade", new(-4.2f, -5.6f, 4.2f, 5.4f), s => RoomShade(s, 1)) { Bleeds = true };
        // a room with one lamp in it goes darker than that away from it
        yield return new Prop("props", "room-shade-deep", new(-4.2f, -5.6f, 4.2f, 5.4f), s => RoomShade(s, 1.5f)) { Bleeds = true };
        // what patches a hut's boards; each is placed on the wall where it is wanted, so no two come round together
        yield return new Prop("props", "patch-tin", new(-0.95f, -1.85f, 0.95f, 0.15f), Tin);
        yield return new Prop("props", "patch-batten", new(-1.05f, -0.7f, 1.05f, 0.7f), Batten);
        yield return new Prop("props", "patch-newspaper", new(-0.65f, -1.35f, 0.65f, 0.1f), Newspaper);
        var door = new SKRect(-ShojiWidth / 180 - 0.02f, -ShojiHeight / 90 - 0.02f, ShojiWidth / 180 + 0.02f, 0.02f);
        yield return new Prop("props", "shoji-sliding", door, SlidingShoji, "edo");
        yield return new Prop("props", "shoji-opening", door, ShojiOpening, "edo");
    }

    static void Post(SKCanvas c, Palette p, float x, float top, float bottom, float w)
    {
        Fill.Rect(c, x - w / 2, top, w, bottom - top, Fill.H(x - w / 2, x + w / 2, [p.WoodDark, p.Wood, p.WoodDark], [0, 0.6f, 1]));
        Fill.Rect(c, x + (p.LightSide > 0 ? w / 2 - 3 : -w / 2), top, 3, bottom - top, Mix(p.WoodLight, p.RimLight, 0.3f).A(0.7f));
    }

    /// <summary>
    /// Paper glowing with the day behind it, palest in its middle; with the sky behind it, as bright as anything in
    /// the room and a shade cool; after dark, the night's blue through it, warmed low down where the room's lamps fall
    /// on it from this side.
    /// </summary>
    static SKShader Paper(Palette p, SKRect r) => p switch
    {
        { AfterDark: true } => SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.Bottom), MathF.Max(r.Width, r.Height) * 1.1f,
            [Mix(p.SkyLow, p.Light, 0.22f), p.SkyLow, Mix(p.SkyLow, p.SkyTop, 0.6f)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        { Daylight: { } day } => SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), MathF.Max(r.Width, r.Height) * 0.8f,
            [Mix(Ink.Paper, SKColors.White, 0.6f), Mix(Ink.Paper, day, 0.45f), Mix(Mix(Ink.Paper, day, 0.4f), p.Wall, 0.45f)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        _ => SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), MathF.Max(r.Width, r.Height) * 0.8f,
            [Mix(Ink.Paper, p.Haze, 0.4f), Mix(Ink.Paper, p.Wall, 0.5f), Mix(p.Wall, p.Wood, 0.25f)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
    };

    /// <summary>Whether a room's light lays no shaft of daylight in this light (after dark, or over a wall without paper), and so is even along its length.</summary>
    public static bool EvenLight(string wallName, Palette p) =>
        p.AfterDark || Walls.Any(w => w.name == wallName && !w.wall.Bays.Contains(Bay.Shoji));

    /// <summary>
    /// The light of a room, laid over its wall and floor: the ceiling and the floor nearest the eye a step darker,
    /// further from the lamps and the paper; and by day, under each paper bay, the daylight through it lying across
    /// the floor toward the viewer in a cool shaft that leans away from the light's side.
    /// </summary>
    static void RoomLight(Sketch s, Wall w)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        var shade = p.WoodDark;
        float dark = p.AfterDark ? 1.3f : 1;
        Fill.Rect(c, -10, -500, T + 20, Head + 500, Fill.V(-500, Head, [shade.A(0.34f * dark), shade.A(0.22f * dark), shade.A(0)], [0, 0.6f, 1]));
        Fill.Rect(c, -10, Foot + 150, T + 20, 477 - Foot - 150, Fill.V(Foot + 150, 477, [shade.A(0), shade.A(0.3f * dark)], [0, 1]));
        if (p.AfterDark || !w.Bays.Contains(Bay.Shoji)) return;
        float bay = T / w.Bays.Length, lean = -p.LightSide * 110;
        // the sky's own light where it is what lights the room, crisper and brighter than the paper's glow elsewhere
        var (cool, near, mid) = p.Daylight is { } day ? (day, 0.46f, 0.23f) : (Mix(p.Haze, Hex("#d6e4f2"), 0.6f), 0.3f, 0.14f);
        // a shaft leaning past the tile's end comes in again at its other end, so the tiles meet without a seam
        Layers.Wrapped(c, T, s.R, _ =>
        {
            for (int i = 0; i < w.Bays.Length; i++)
            {
                if (w.Bays[i] != Bay.Shoji) continue;
                float x0 = i * bay + 24, x1 = (i + 1) * bay - 24;
                using var shaft = Spline.Polygon([new(x0, Foot), new(x1, Foot), new(x1 + lean, Foot + 260), new(x0 + lean, Foot + 260)]);
                Fill.Shaded(c, shaft, Fill.V(Foot, Foot + 260, [cool.A(near), cool.A(mid), cool.A(0)], [0, 0.5f, 1]));
            }
        });
    }

    /// <summary>
    /// A stretch of a room the lamps and the paper do not reach, laid over its wall and floor where a set puts it (pivot
    /// on y = 0, as the wall's): a cool wash, deepest at the ceiling and along the floor, fading out to either side, so
    /// that the room's light lies in pools between such stretches instead of one even beige.
    /// </summary>
    static void RoomShade(Sketch s, float depth)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        // by day the shade is the sky's cool twin of the lit plaster; after dark, the room's own dusk
        var shade = p.Daylight is null ? Mix(p.WoodDark, Hex("#4a4a78"), 0.35f) : Mix(p.WoodDark, Hex("#5a5a8e"), 0.5f);
        float strength = (p.AfterDark ? 0.5f : 0.62f) * depth;
        const float half = 370, top = -500, bottom = 480;
        // sliced top to bottom, each slice graded from the middle out to nothing at either side
        for (float y = top; y < bottom; y += 4)
        {
            float t = (y - Ceiling) / (Foot - Ceiling);
            float a = strength * (t < 0 ? 1 : t < 1 ? 0.55f + 0.45f * MathF.Abs(2 * t - 1) : 0.9f);
            Fill.Rect(c, -half, y, 2 * half, 4.5f, Fill.H(-half, half, [shade.A(0), shade.A(a), shade.A(a), shade.A(0)], [0, 0.4f, 0.6f, 1]));
        }
    }

    static void PaintWall(Sketch s, Wall w)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float top = -500, bay = T / w.Bays.Length;
        // the plaster behind everything, a step darker up high where the lamps do not reach: the lamps' own pools
        // bring it up to its lit colour where they hang
        Fill.Rect(c, -10, top, T + 20, Foot - top + 20, Fill.V(top, Foot, [Mix(p.Wall, p.WoodDark, 0.62f), Mix(p.Wall, p.WoodDark, 0.3f), p.Wall, Mix(p.Wall, p.Wood, 0.22f)], [0, 0.38f, 0.66f, 1]));
        Layers.Wrapped(c, T, r, q =>
        {
            for (int i = 0; i < 70; i++)
                Fill.Ellipse(c, q.U(0, T), q.U(top, Foot), q.U(8, 30), q.U(3, 9), (q.Chance(0.5f) ? p.WoodDark : Ink.Paper).A(q.U(0.03f, 0.07f)));
            // years of lamp smoke and damp: broad stains run down from the ceiling, a patch of plaster made good
            for (int i = 0; i < 5; i++)
            {
                float x = q.U(0, T), w0 = q.U(30, 70);
                Taper.Stroke(c, [(x, Ceiling), (x + q.U(-10, 10), Ceiling + q.U(60, 120)), (x + q.U(-16, 16), Ceiling + q.U(140, 260))], p.WoodDark.A(q.U(0.04f, 0.08f)), w0, w0 * 0.2f);
            }
            for (int i = 0; i < 2; i++)
                Fill.Rect(c, q.U(0, T - 80), q.U(Ceiling + 40, Head), q.U(50, 90), q.U(30, 60), Mix(p.Wall, Ink.Paper, 0.25f).A(0.18f), 6);
        });
        Fill.Rect(c, -10, top, T + 20, Ceiling - top, Fill.V(top, Ceiling, Mix(p.WoodDark, p.Wood, 0.3f), Mix(p.Wood, p.WoodDark, 0.3f)));
        for (float x = 0; x <= T; x += 45) Fill.Rect(c, x - 2, top, 4, Ceiling - top, p.WoodDark.A(0.8f));
        Fill.Rect(c, -10, Ceiling - 6, T + 20, 16, p.WoodDark);
        Fill.Rect(c, -10, Ceiling + 8, T + 20, 2, Mix(p.WoodLight, p.Light, 0.3f).A(0.6f));
        for (int i = 0; i < w.Bays.Length; i++)
        {
            float x0 = i * bay, x1 = x0 + bay;
            var rect = new SKRect(x0 + 12, Head + 12, x1 - 12, Foot - 10);
            PaintBay(s, w.Bays[i], rect, w.Painted, w.PaintingOf(i));
            if (w.Notices) Notices(s, rect);
            if (w.Ranma)
            {
                // the openwork transom over the panels: lit paper behind a pattern of slats
                var f = new SKRect(x0 + 18, Ceiling + 30, x1 - 18, Head - 14);
                Fill.Rect(c, f.Left, f.Top, f.Width, f.Height, Paper(p, f));
                for (float x = f.Left + 8; x < f.Right; x += 16) Fill.Rect(c, x, f.Top, 5, f.Height, Mix(p.Wood, p.WoodDark, 0.4f));
                Fill.Rect(c, f.Left, f.MidY - 2, f.Width, 4, p.WoodDark);
            }
        }
        // the head rail over the panels, the sill at the foot, posts between the bays
        Fill.Rect(c, -10, Head - 2, T + 20, 14, p.WoodDark);
        Fill.Rect(c, -10, Head + 9, T + 20, 2, Mix(p.WoodLight, p.Light, 0.3f).A(0.5f));
        Fill.Rect(c, -10, Foot - 12, T + 20, 12, p.WoodDark);
        Fill.Rect(c, -10, Foot - 13, T + 20, 2, Mix(p.WoodLight, p.Light, 0.3f).A(0.5f));
        for (int i = 0; i <= w.Bays.Length; i++)
            Post(c, p, i * bay, Ceiling, Foot, 22);
        // the shade that lies along the foot of the wall
        Fill.Rect(c, -10, Foot - 40, T + 20, 40, Fill.V(Foot - 40, Foot, Black.A(0), Black.A(0.25f)));
    }

    /// <summary>Rusted tin nailed over a hole in the boards: its ribs catching the light, rust blooming, a nail at each corner.</summary>
    static void Tin(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float tw = 130, th = 150;
        var tin = Mix(Mix(p.Stone, Hex("#7a4a30"), 0.5f), p.WoodDark, 0.15f);
        c.RotateDegrees(-3);
        Fill.Rect(c, -tw / 2 + 4, -th + 5, tw, th, Black.A(0.3f));
        Fill.Rect(c, -tw / 2, -th, tw, th, Fill.V(-th, 0, Mix(tin, p.RimLight, 0.12f), Mix(tin, p.WoodDark, 0.35f)));
        for (float x = -tw / 2 + 8; x < tw / 2 - 4; x += 14)
        {
            Fill.Line(c, x, -th + 2, x, -2, Mix(tin, p.Light, 0.35f).A(0.55f), 2);
            Fill.Line(c, x + 5, -th + 2, x + 5, -2, Mix(tin, Black, 0.3f).A(0.4f), 1.4f);
        }
        for (int i = 0; i < 5; i++) Fill.Ellipse(c, r.U(-tw / 2 + 12, tw / 2 - 12), r.U(-th + 12, -12), r.U(10, 24), r.U(6, 14), Hex("#6a2e14").A(r.U(0.3f, 0.5f)));
        foreach (var (x, y) in new[] { (-tw / 2 + 6, -th + 6), (tw / 2 - 6, -th + 6), (-tw / 2 + 6, -6f), (tw / 2 - 6, -6f) }) Fill.Ellipse(c, x, y, 2.4f, 2.4f, Black.A(0.8f));
    }

    /// <summary>A batten nailed slantwise across a split board, lighter for being newer wood.</summary>
    static void Batten(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Taper.Stroke(c, [(-80, 44), (0, 0), (80, -44)], Black.A(0.25f), 15, 13);
        Taper.Stroke(c, [(-82, 40), (-2, -3), (78, -47)], Mix(p.WoodLight, p.Wood, 0.35f), 14, 12);
        Fill.Ellipse(c, -72, 35, 2.2f, 2.2f, p.WoodDark);
        Fill.Ellipse(c, 68, -42, 2.2f, 2.2f, p.WoodDark);
    }

    /// <summary>Old newspaper pasted over the worst of the cracks, yellowed, its columns of print, one corner coming away.</summary>
    static void Newspaper(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float w = 96, h = 112;
        var paper = Mix(Ink.Paper, p.Wood, 0.3f);
        using (var sheet = Spline.Polygon([new(-w / 2, -h), new(w / 2, -h + 4), new(w / 2 - 4, 0), new(-w / 2 + 14, -2), new(-w / 2 - 2, -18)]))
            Fill.Solid(c, sheet, paper);
        // the title and the columns, printed top to bottom
        Fill.Rect(c, w / 2 - 22, -h + 10, 12, 40, Mix(Black, paper, 0.35f));
        for (float x = w / 2 - 34; x > -w / 2 + 6; x -= 7)
            for (float y = -h + 12; y < -12;)
            {
                float l = r.U(14, 40);
                Fill.Line(c, x, y, x, MathF.Min(y + l, -12), Mix(p.WoodDark, paper, 0.5f).A(0.55f), 1.4f);
                y += l + r.U(4, 10);
            }
        using var curl = Spline.Polygon([new(w / 2 - 22, 0), new(w / 2 - 4, 0), new(w / 2 - 6, -20)]);
        Fill.Solid(c, curl, Mix(paper, p.WoodDark, 0.35f));
    }

    /// <summary>Sheets pinned to the plaster over the rail, curling and yellowed, one of them a calendar.</summary>
    static void Notices(Sketch s, SKRect b)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float rail = b.Top + b.Height * 0.58f;
        for (float x = b.Left + r.U(10, 40); x < b.Right - 60; x += r.U(70, 120))
        {
            float w = r.U(40, 60), h = w * r.U(1.2f, 1.5f), y = rail - 30 - h - r.U(0, 60), tilt = r.U(-3, 3);
            c.Save(); c.RotateDegrees(tilt, x + w / 2, y);
            Fill.Rect(c, x + 3, y + 4, w, h, Black.A(0.18f));
            Fill.Rect(c, x, y, w, h, Fill.V(y, y + h, Mix(Ink.Paper, p.Wall, 0.3f), Mix(Ink.Paper, p.Wood, 0.3f)));
            for (float ly = y + 10; ly < y + h - 8; ly += 7) Fill.Line(c, x + 6, ly, x + w - r.U(6, 18), ly, Mix(p.WoodDark, p.Wall, 0.5f).A(0.6f), 1.4f);
            Fill.Ellipse(c, x + w / 2, y + 3, 2.5f, 2.5f, Hex("#8a2a24"));
            c.Restore();
        }
    }

    static void PaintBay(Sketch s, Bay kind, SKRect b, SKColor? painted, Painting painting)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        switch (kind)
        {
            case Bay.Shoji:
                for (int k = 0; k < 2; k++)
                    ShojiPanel(c, p, new SKRect(b.Left + k * b.Width / 2, b.Top, b.Left + (k + 1) * b.Width / 2, b.Bottom));
                break;
            case Bay.Fusuma:
                {
                    // two papered doors sharing one painting: far hills and a pine over waves, in thinned ink
                    var ground = Mix(Ink.Paper, p.Wall, 0.55f);
                    Fill.Rect(c, b.Left, b.Top, b.Width, b.Height, Fill.V(b.Top, b.Bottom, Mix(ground, p.Light, 0.15f), Mix(ground, p.Wood, 0.15f)));
                    Layers.Clipped(c, Spline.Polygon([new(b.Left, b.Top), new(b.Right, b.Top), new(b.Right, b.Bottom), new(b.Left, b.Bottom)]), () =>
                    {
                        switch (painting)
                        {
                            case Painting.Cranes: Cranes(s, b); break;
                            case Painting.Bamboo: Bamboo(s, b); break;
                            case Painting.Plum: Plum(s, b); break;
                            default: PineOverWaves(s, b); break;
                        }
                    });
                    Fill.Rect(c, b.MidX - 3, b.Top, 6, b.Height, p.WoodDark);
                    foreach (var (hx, _) in new[] { (b.Left + 26, 0), (b.Right - 26, 0) })
                    {
                        Fill.Ellipse(c, hx, b.MidY + 10, 8, 8, p.WoodDark);
                        Fill.Ellipse(c, hx, b.MidY + 10, 5, 5, Mix(p.WoodLight, p.Light, 0.3f));
                    }
                    using var frame = new SKPath();
                    frame.AddRect(b);
                    Fill.Stroke(c, frame, p.WoodDark, 7);
                    break;
                }
            case Bay.Plaster:
                Fill.Rect(c, b.Left, b.Bottom - 40, b.Width, 40, Mix(p.Wood, p.WoodDark, 0.2f));
                break;
            case Bay.Wainscot:
                {
                    float rail = b.Top + b.Height * 0.58f;
                    if (painted is SKColor paint)
                    {
                        // painted matchboard, the paint worn to the wood at the height of passing hips
                        var tone = Mix(paint, p.Wall, 0.2f);
                        Repeat.Boards(c, r, b.Left - 12, rail, b.Width + 24, b.Bottom - rail + 10, 18, tone, Mix(tone, p.WoodDark, 0.5f), Mix(tone, p.Light, 0.25f));
                        Fill.Rect(c, b.Left - 12, rail + 30, b.Width + 24, 24, p.Wood.A(0.18f));
                    }
                    else
                        Repeat.Boards(c, r, b.Left - 12, rail, b.Width + 24, b.Bottom - rail + 10, 30, p.Wood, p.WoodDark, p.WoodLight);
                    Fill.Rect(c, b.Left - 12, rail - 8, b.Width + 24, 10, p.WoodDark);
                    Fill.Rect(c, b.Left - 12, rail - 9, b.Width + 24, 2, Mix(p.WoodLight, p.Light, 0.3f));
                    break;
                }
            case Bay.Cupboard:
                {
                    // a built-in cupboard: two doors below, open pigeonholes of ledgers above
                    float mid = b.Top + b.Height * 0.45f;
                    Fill.Rect(c, b.Left, b.Top, b.Width, b.Height, p.WoodDark);
                    for (int row = 0; row < 3; row++)
                    {
                        float y0 = b.Top + 10 + row * (mid - b.Top - 10) / 3, y1 = y0 + (mid - b.Top - 10) / 3 - 8;
                        for (float x = b.Left + 10; x < b.Right - 14;)
                        {
                            float w = r.U(10, 18), h = (y1 - y0) * r.U(0.7f, 1);
                            Fill.Rect(c, x, y1 - h, w - 2, h, Mix(r.Pick(Hex("#7a4a3a"), Hex("#4a5a6a"), Hex("#8a7a5a"), Hex("#5a4a3a")), p.Wall, 0.25f));
                            x += w;
                        }
                        Fill.Rect(c, b.Left, y1, b.Width, 8, p.Wood);
                    }
                    for (int k = 0; k < 2; k++)
                    {
                        var d = new SKRect(b.Left + 8 + k * (b.Width - 16) / 2, mid + 6, b.Left + 8 + (k + 1) * (b.Width - 16) / 2 - 4, b.Bottom - 4);
                        Fill.Rect(c, d.Left, d.Top, d.Width, d.Height, Fill.V(d.Top, d.Bottom, p.WoodLight, p.Wood));
                        Fill.Rect(c, d.Left + 14, d.Top + 14, d.Width - 28, d.Height - 28, p.Wood.A(0.6f));
                        Fill.Ellipse(c, k == 0 ? d.Right - 10 : d.Left + 10, d.MidY, 4, 4, Hex("#c9a66a"));
                    }
                    break;
                }
        }
    }

    /// <summary>One paper door of a pair: its frame, the lit paper behind a lattice, the wooden kick panel at its foot.</summary>
    static void ShojiPanel(SKCanvas c, Palette p, SKRect panel)
    {
        Fill.Rect(c, panel.Left, panel.Top, panel.Width, panel.Height, p.Wood);
        var paper = new SKRect(panel.Left + 7, panel.Top + 7, panel.Right - 7, panel.Bottom - 46);
        Fill.Rect(c, paper.Left, paper.Top, paper.Width, paper.Height, Paper(p, paper));
        Repeat.Lattice(c, paper.Left, paper.Top, paper.Width, paper.Height, 4, 9, Mix(p.Wood, p.WoodDark, 0.3f), 3);
        Fill.Rect(c, panel.Left + 7, panel.Bottom - 40, panel.Width - 14, 33, Mix(p.WoodLight, p.Wood, 0.4f));
    }

    /// <summary>
    /// The door of the lord's hall that slides open as the wolves come: one shoji of a bay, alone, its pivot at the
    /// middle of its foot, so a scene can stand it where the wall's own left door is and run it aside.
    /// </summary>
    static void SlidingShoji(Sketch s)
    {
        s.InPoints();
        ShojiPanel(s.C, s.P, new SKRect(-ShojiWidth / 2, -ShojiHeight, ShojiWidth / 2, 0));
    }

    /// <summary>
    /// What that door opens on: the veranda's boards in the day, the garden beyond in a haze of light, a pine's low
    /// bough reaching in across it. Brighter than the paper was, so the opening reads at a glance.
    /// </summary>
    static void ShojiOpening(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        float l = -ShojiWidth / 2, r = ShojiWidth / 2, top = -ShojiHeight;
        Layers.Clipped(c, Spline.Polygon([new(l, top), new(r, top), new(r, 0), new(l, 0)]), () =>
        {
            Fill.Rect(c, l, top, ShojiWidth, ShojiHeight, Fill.V(top, 0, [Mix(Ink.Paper, p.Haze, 0.2f), Mix(Ink.Paper, p.Haze, 0.55f), Mix(p.Haze, p.Far, 0.3f)], [0, 0.6f, 1]));
            // the far side of the garden, barely there in the glare: a low wall's coping and a clipped shrub by it
            Fill.Rect(c, l, -132, ShojiWidth, 5, Mix(p.Far, p.Haze, 0.45f));
            Fill.Solid(c, $"{l + 20},-96 {l + 50},-122 {l + 96},-126 {l + 124},-96!", Mix(p.Far, p.Haze, 0.55f));
            Growth.Bough(c, s.R, r + 10, -300, 150, -1, Mix(p.Mid, p.Haze, 0.35f), null, 0.8f);
            // the veranda at the foot, its boards running away from the door
            Fill.Rect(c, l, -58, ShojiWidth, 58, Mix(p.WoodLight, Ink.Paper, 0.25f));
            for (float y = -50; y < 0; y += 12) Fill.Rect(c, l, y, ShojiWidth, 2, p.Wood.A(0.45f));
            Fill.Rect(c, l, -60, ShojiWidth, 4, p.WoodDark.A(0.6f));
        });
    }

    /// <summary>Far hills and a pine leaning over waves, in thinned ink.</summary>
    static void PineOverWaves(Sketch s, SKRect b)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var ink = Mix(p.Far, p.Wall, 0.35f);
        float seed = r.U(0, 6);
        var hills = new List<SKPoint> { new(b.Left, b.Bottom) };
        for (float x = b.Left; x <= b.Right + 10; x += 10) hills.Add(new(x, b.MidY + 30 + 40 * MathF.Sin(x / 60 + seed) * MathF.Sin(x / 23 + seed)));
        hills.Add(new(b.Right, b.Bottom));
        using (var hp = Spline.Polygon(hills)) Fill.Shaded(c, hp, Fill.V(b.MidY - 20, b.Bottom, ink.A(0.55f), ink.A(0)));
        Mist.Kasumi(c, b.Left - 30, b.Top + 40, b.Width * 0.7f, 14, Mix(p.Haze, p.Roof.Sheen, 0.3f), 0.8f);
        for (int i = 0; i < 5; i++)
        {
            float y = b.Bottom - 40 - i * 14;
            using var wave = new SKPath();
            wave.MoveTo(b.Left, y);
            for (float x = b.Left; x < b.Right; x += 30) wave.QuadTo(x + 15, y - 10, x + 30, y);
            Fill.Stroke(c, wave, Mix(p.Mid, p.Wall, 0.5f).A(0.45f), 2);
        }
        // a pine leaning over the water: a crooked trunk and flat pads of needles along its upper half
        float px = b.Left + b.Width * r.U(0.3f, 0.7f), lean = r.Chance(0.5f) ? 1 : -1;
        var trunk = Spline.K($"{px},{b.Bottom - 50} {px + lean * 20},{b.MidY + 40} {px - lean * 10},{b.MidY - 30} {px + lean * 40},{b.Top + 70}");
        var inkWood = Mix(p.WoodDark, p.Wall, 0.35f).A(0.8f);
        Taper.Stroke(c, trunk, inkWood, 12, 4);
        var along = Spline.Sample(trunk, 6);
        for (int i = along.Count / 3; i < along.Count; i += 3)
        {
            var q = along[i];
            float side = (i / 3 % 2 == 0 ? 1 : -1), len = r.U(40, 70);
            Taper.Stroke(c, [(q.X, q.Y), (q.X + side * len * 0.5f, q.Y - 6), (q.X + side * len, q.Y - 2)], inkWood, 5, 1.5f);
            using var pad = Growth.Spray(r, q.X + side * len * 0.75f, q.Y - 6, len * 0.55f, len * 0.16f);
            Fill.Solid(c, pad, Mix(p.Foliage, p.WoodDark, 0.35f).A(0.75f));
        }
    }

    /// <summary>Cranes crossing a gold mist: the bars of cloud laid in leaf, three birds with their long legs trailing.</summary>
    static void Cranes(Sketch s, SKRect b)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var gold = Mix(Hex("#d8b460"), p.Wall, 0.45f);
        foreach (var (y, w) in new[] { (b.Top + 30f, 0.8f), (b.MidY + 10, 0.6f), (b.Bottom - 70, 0.9f) })
            Mist.Kasumi(c, b.Left - 20 + r.U(0, 60), y, b.Width * w, 22, gold, 0.85f);
        var ink = Mix(p.WoodDark, p.Wall, 0.3f);
        var white = Mix(Ink.Paper, p.Light, 0.2f);
        foreach (var (fx, fy, k) in new[] { (0.3f, 0.3f, 1f), (0.62f, 0.22f, 0.8f), (0.5f, 0.5f, 0.9f) })
        {
            c.Save(); c.Translate(b.Left + b.Width * fx, b.Top + b.Height * fy); c.Scale(k); c.RotateDegrees(r.U(-8, 8));
            Taper.Stroke(c, Spline.K("-34,4 -10,-2 14,0 30,-6"), white, 12);
            Taper.Stroke(c, Spline.K("-6,-2 -30,-30 -60,-34"), white, 10, 2);
            Taper.Stroke(c, Spline.K("4,-2 24,-34 50,-44"), white, 10, 2);
            Taper.Stroke(c, Spline.K("-52,-33 -64,-36"), ink, 4, 1);
            Taper.Stroke(c, Spline.K("44,-42 56,-46"), ink, 4, 1);
            Taper.Stroke(c, Spline.K("30,-6 40,-12 50,-10"), ink, 3, 1);
            Fill.Ellipse(c, 32, -9, 3, 3, Accent);
            Taper.Stroke(c, Spline.K("-30,4 -56,12 -80,16"), ink, 2, 1);
            c.Restore();
        }
    }

    /// <summary>A grove of bamboo in ink, the near stalks dark and jointed, the far ones pale, leaves in sprays of strokes.</summary>
    static void Bamboo(Sketch s, SKRect b)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        for (int layer = 0; layer < 2; layer++)
        {
            var ink = Mix(Mix(p.Foliage, p.WoodDark, 0.3f), p.Wall, layer == 0 ? 0.65f : 0.3f).A(0.85f);
            for (float x = b.Left + r.U(10, 40); x < b.Right; x += r.U(40, 90))
            {
                float w = layer == 0 ? 6 : r.U(8, 12), lean = r.U(-8, 8);
                Taper.Stroke(c, [(x, b.Bottom), (x + lean * 0.5f, b.MidY), (x + lean, b.Top - 10)], ink, w, w * 0.8f);
                for (float y = b.Bottom - r.U(30, 50); y > b.Top; y -= r.U(48, 64))
                {
                    float jx = x + lean * (b.Bottom - y) / b.Height;
                    Fill.Line(c, jx - w * 0.7f, y, jx + w * 0.7f, y, Mix(ink, p.WoodDark, 0.4f), 2);
                    if (layer == 1 && r.Chance(0.35f))
                        for (int j = 0; j < 4; j++)
                        {
                            float side = r.Chance(0.5f) ? 1 : -1, l = r.U(26, 44);
                            Taper.Stroke(c, [(jx, y), (jx + side * l * 0.5f, y + r.U(-4, 10)), (jx + side * l, y + r.U(6, 22))], ink, 7, 0.5f);
                        }
                }
            }
        }
    }

    /// <summary>An old plum's crooked branch across the doors, white flowers open along it against a pale wash.</summary>
    static void Plum(Sketch s, SKRect b)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        Fill.Glow(c, b.MidX, b.MidY + 40, b.Width * 0.6f, b.Height * 0.4f, Mix(p.Haze, Hex("#e8c8b0"), 0.4f), 0.4f);
        var wood = Mix(p.WoodDark, p.Wall, 0.25f).A(0.9f);
        var flower = Mix(Hex("#fbf2ea"), p.Light, 0.2f);
        var main = Spline.K($"{b.Left - 10},{b.Bottom - 60} {b.Left + b.Width * 0.3f},{b.MidY + 20} {b.Left + b.Width * 0.45f},{b.MidY - 40} {b.Left + b.Width * 0.8f},{b.Top + 60} {b.Right + 10},{b.Top + 40}");
        Taper.Stroke(c, main, wood, 22, 6);
        var along = Spline.Sample(main, 6);
        for (int i = 3; i < along.Count - 2; i += 4)
        {
            var q = along[i];
            float side = i / 4 % 2 == 0 ? -1 : 1, l = r.U(50, 90);
            var twig = Spline.K($"{q.X},{q.Y} {q.X + l * 0.4f},{q.Y + side * l * 0.3f} {q.X + l * 0.7f},{q.Y + side * l * 0.5f}");
            Taper.Stroke(c, twig, wood, 7, 1.5f);
            foreach (var f in Spline.Sample(twig, 3).Where((_, j) => j % 2 == 1))
                Blossom(c, f.X + r.U(-5, 5), f.Y + r.U(-5, 5), r.U(5, 8), flower);
        }
        for (int i = 2; i < along.Count; i += 3) Blossom(c, along[i].X + r.U(-8, 8), along[i].Y + r.U(-12, 4), r.U(6, 9), flower);
    }

    static void Blossom(SKCanvas c, float x, float y, float rr, SKColor petal)
    {
        for (int j = 0; j < 5; j++)
        {
            float a = j * MathF.Tau / 5;
            Fill.Ellipse(c, x + MathF.Cos(a) * rr * 0.55f, y + MathF.Sin(a) * rr * 0.55f, rr * 0.5f, rr * 0.5f, petal);
        }
        Fill.Ellipse(c, x, y, rr * 0.25f, rr * 0.25f, Hex("#d89a3a"));
    }

    /// <summary>Tatami seen a little from above: mats edged with dark cloth, rows widening toward the viewer, calm where people stand.</summary>
    static void Tatami(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var straw = Mix(Mix(Hex("#b8aa78"), p.Foliage, 0.2f), p.Wall, 0.4f);
        Fill.Rect(c, -10, Foot, T + 20, 480 - Foot, Fill.V(Foot, 480, [Mix(straw, p.Light, 0.12f), straw, Mix(straw, p.Wood, 0.45f), Mix(straw, p.Near, 0.6f)], [0, 0.3f, 0.7f, 1]));
        float[] rows = [Foot, Foot + 62, Foot + 190, 480];
        Layers.Wrapped(c, T, r, q =>
        {
            // no two mats have faded quite alike
            for (int row = 0; row < 3; row++)
            {
                float pitch = row == 1 ? 540 : 270;
                for (float x = row * 135 - pitch; x < T; x += pitch)
                    Fill.Rect(c, x, rows[row], pitch, rows[row + 1] - rows[row], (q.Chance(0.5f) ? Ink.Paper : p.WoodDark).A(q.U(0.04f, 0.12f)));
            }
            // the weave: fine horizontal strokes
            for (int i = 0; i < 2600; i++)
            {
                float x = q.U(0, T), y = q.U(Foot + 4, 470), l = q.U(6, 30);
                Fill.Line(c, x, y, x + l, y, (q.Chance(0.5f) ? p.WoodDark : Ink.Paper).A(q.U(0.08f, 0.24f)), q.U(1, 2.4f));
            }
        });
        // mat edges: a back row of long mats, then mats laid the other way, widening with nearness
        foreach (var y in rows[..^1]) Fill.Rect(c, -10, y, T + 20, 7 + (y - Foot) * 0.03f, Mix(p.WoodDark, Hex("#2a3040"), 0.3f));
        for (int row = 0; row < 3; row++)
        {
            float y0 = rows[row], y1 = rows[row + 1], pitch = row == 1 ? 540 : 270;
            for (float x = row * 135; x < T + 10; x += pitch)
            {
                float spread = (x - T / 2) * 0.0009f;
                Fill.Line(c, x + spread * (y0 - Foot), y0, x + spread * (y1 - Foot), y1, Mix(straw, p.WoodDark, 0.35f).A(0.8f), 2 + row);
            }
        }
        Fill.Rect(c, -10, Foot, T + 20, 14, Fill.V(Foot, Foot + 14, Black.A(0.25f), Black.A(0)));
    }

    /// <summary>Boards running along the room: polished ones catch the lamps in soft streaks; a hut's are bare and worn.</summary>
    static void Boards(Sketch s, bool polished)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = polished ? Mix(p.WoodLight, p.Wood, 0.35f) : Mix(p.Wood, p.Stone, 0.35f);
        Fill.Rect(c, -10, Foot, T + 20, 480 - Foot, Fill.V(Foot, 480, [Mix(wood, p.Light, 0.15f), wood, Mix(wood, p.Near, 0.55f)], [0, 0.35f, 1]));
        var rows = new List<(float y, float h)>();
        // a poor floor is laid from whatever boards there were, so its rows are of odd widths
        for (float y = Foot; y < 480;) { float h = (12 + rows.Count * 4.5f) * (polished ? 1 : r.U(0.7f, 1.35f)); rows.Add((y, h)); y += h; }
        foreach (var (y, h) in rows) Fill.Rect(c, -10, y + h - 1.6f, T + 20, 1.6f + (y - Foot) * 0.005f, p.WoodDark.A(0.55f));
        Layers.Wrapped(c, T, r, q =>
        {
            // boards are not endless: each row is butted here and there, each board a little different in tone
            foreach (var (y, h) in rows)
            {
                float x = q.U(-200, 0);
                while (x < T)
                {
                    float w = q.U(180, 420);
                    Fill.Rect(c, x, y, w, h - 1.6f, (q.Chance(0.5f) ? p.WoodDark : p.WoodLight).A(q.U(0.04f, 0.14f)));
                    Fill.Rect(c, x + w - 1.5f, y, 1.5f + h * 0.04f, h - 1.6f, p.WoodDark.A(0.6f));
                    x += w;
                }
            }
            for (int i = 0; i < 2600; i++)
            {
                float x = q.U(0, T), yy = q.U(Foot + 6, 470), l = q.U(8, 40);
                Taper.Stroke(c, [(x, yy), (x + l / 2, yy + q.U(-1, 1)), (x + l, yy)], (q.Chance(0.6f) ? p.WoodDark : p.WoodLight).A(q.U(0.14f, polished ? 0.34f : 0.55f)), q.U(1, 2.6f));
            }
            if (polished)
                // the paper screens behind, mirrored softly in the wax
                for (float x = q.U(0, 60); x < T; x += q.U(150, 260))
                {
                    float w = q.U(40, 110);
                    Fill.Rect(c, x, Foot + 4, w, 130, Fill.V(Foot + 4, Foot + 134, Mix(p.Light, Ink.Paper, 0.4f).A(q.U(0.06f, 0.14f)), Mix(p.Light, Ink.Paper, 0.4f).A(0)));
                }
            else
            {
                for (int i = 0; i < 40; i++) Fill.Ellipse(c, q.U(0, T), q.U(Foot + 30, 460), q.U(10, 40), q.U(3, 8), p.WoodDark.A(0.15f));
                // a board gone missing and never replaced, the earth under the floor showing in the gap
                var (gy, gh) = rows[q.I(2, rows.Count - 1)];
                float gx = q.U(0, T - 200), gw = q.U(90, 160);
                Fill.Rect(c, gx, gy, gw, gh - 1.6f, Fill.V(gy, gy + gh, Mix(p.WoodDark, Black, 0.5f), Mix(p.Stone, p.WoodDark, 0.6f)));
                Fill.Rect(c, gx, gy + gh - 3, gw, 2, Mix(p.WoodLight, p.Light, 0.3f).A(0.4f));
            }
        });
        Fill.Rect(c, -10, Foot, T + 20, 16, Fill.V(Foot, Foot + 16, Black.A(0.3f), Black.A(0)));
    }

    /// <summary>The near edge of a room, in the dark: the lip of a raised floor and the shadow of whatever stands in front.</summary>
    static void RoomNear(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var k = Mix(p.Near, Black, 0.4f);
        var top = new List<SKPoint> { new(-40, 480) };
        for (float x = -40; x <= T + 40; x += 30) top.Add(new(x, 372 + 4 * MathF.Sin(x * MathF.Tau * 4 / T)));
        top.Add(new(T + 40, 480));
        using (var lip = Spline.Polygon(top)) Fill.Shaded(c, lip, Fill.V(360, 480, Mix(k, p.Wood, 0.25f), k));
        Fill.Line(c, -10, 370, T + 10, 370, Mix(p.WoodLight, p.Light, 0.3f).A(0.35f), 1.5f);
        Layers.Wrapped(c, T, r, q =>
        {
            for (float x = 0; x < T; x += 140) Fill.Rect(c, x + q.U(-10, 10), 376, 4, 100, Mix(k, p.WoodDark, 0.4f));
            // the grain of the near boards, just visible in the dark
            for (int i = 0; i < 700; i++)
            {
                float x = q.U(0, T), y = q.U(378, 476), l = q.U(8, 40);
                Fill.Line(c, x, y, x + l, y, Mix(k, q.Chance(0.5f) ? p.Wood : Black, 0.5f).A(q.U(0.3f, 0.8f)), q.U(1, 2.4f));
            }
        });
    }

    /// <summary>A post close to the eye, almost black, with the stub of a beam and a hanging lintel at its top. Pivot at its foot, on the bottom of the view.</summary>
    static void PostNear(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var k = Mix(p.Near, Black, 0.45f);
        Fill.Rect(c, -30, -950, 60, 955, Fill.H(-30, 30, [k, Mix(k, p.WoodDark, 0.6f), k], [0, 0.65f, 1]));
        Fill.Rect(c, p.LightSide > 0 ? 26 : -30, -950, 4, 955, Mix(p.WoodLight, p.Light, 0.25f).A(0.3f));
        Fill.Rect(c, -190, -950, 380, 70, k);
        Fill.Rect(c, -190, -882, 380, 3, Mix(p.WoodLight, p.Light, 0.25f).A(0.3f));
        using var brace = Spline.Closed("-190,-880! -30,-880! -30,-820 -70,-850 -190,-862!");
        Fill.Solid(c, brace, k);
        c.Save(); c.Scale(-1, 1); Fill.Solid(c, brace, k); c.Restore();
    }
}
