using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What stands in the rooms of 1930: chests, lamps, tables, the inn's counter and telephone, office desks and the
/// astrologer's instruments. Pivot at the middle of the foot (on the floor) or, for things on a wall, at their hook.
/// Painted in points; an adult is 324 points tall.
/// </summary>
public static class Furniture
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "tansu", new(-1.3f, -2.4f, 1.3f, 0.1f), Tansu) { Stands = true };
        yield return new Prop("props", "mirror-stand", new(-0.6f, -1.6f, 0.6f, 0.1f), MirrorStand) { Stands = true };
        yield return new Prop("props", "futon-worn", new(-2.4f, -0.9f, 2.4f, 0.1f), Futon);
        yield return new Prop("props", "andon", new(-0.5f, -1.7f, 0.5f, 0.1f), Andon) { Stands = true };
        // a room's lamps light a pool of the wall and floor round them, wide enough that the corners between stay a step darker
        yield return new Prop("props", "andon-glow", new(-4.6f, -5.4f, 4.6f, 0.8f), AndonGlow) { Bleeds = true };
        yield return new Prop("props", "lamp-hanging", new(-0.6f, -0.1f, 0.6f, 2.6f), LampHanging);
        yield return new Prop("props", "lamp-hanging-glow", new(-5.2f, -1.0f, 5.2f, 7.1f), HangingLampGlow) { Bleeds = true };
        yield return new Prop("props", "bulb-bare", new(-0.4f, -0.1f, 0.4f, 2.2f), Bulb);
        yield return new Prop("props", "bulb-bare-glow", new(-2.6f, -0.4f, 2.6f, 6.4f), s => { s.InPoints(); Lamp.Halo(s.C, 0, 180, 200, s.P.Light, 0.4f); Lamp.Core(s.C, 0, 180, 9, 11, s.P.Light); Lamp.Pool(s.C, 0, 545, 170, s.P.Light, 0.3f); }) { Bleeds = true };
        yield return new Prop("props", "counter-inn", new(-3.1f, -2.6f, 3.1f, 0.1f), Counter);
        yield return new Prop("props", "telephone-wall", new(-0.5f, -0.2f, 0.5f, 1.6f), s => Telephone(s, lifted: false));
        yield return new Prop("props", "telephone-wall-lifted", new(-0.5f, -0.2f, 1.0f, 1.9f), s => Telephone(s, lifted: true));
        yield return new Prop("props", "board-inn", new(-2.3f, -0.2f, 2.3f, 1.2f), s => Board(s, "清籟館", 2.1f));
        yield return new Prop("props", "board-paper", new(-2.8f, -0.2f, 2.8f, 1.2f), s => Board(s, "鈴成新聞", 2.6f));
        yield return new Prop("props", "board-paper-yokohama", new(-2.8f, -0.2f, 2.8f, 1.2f), s => Board(s, "横濱支局", 2.6f));
        yield return new Prop("props", "entrance-inn", new(-2.8f, -5.1f, 2.8f, 0.2f), Entrance);
        yield return new Prop("props", "entrance-inn-glow", new(-5.4f, -6.4f, 5.4f, 3.7f), EntranceGlow) { Bleeds = true };
        yield return new Prop("props", "stair-box", new(-2.6f, -5.4f, 2.6f, 0.1f), Stair);
        yield return new Prop("props", "chabudai", new(-1.9f, -1.2f, 1.9f, 0.1f), Chabudai) { Stands = true };
        yield return new Prop("props", "zabuton", new(-0.6f, -0.3f, 0.6f, 0.1f), Zabuton);
        yield return new Prop("props", "handkerchief-bloodied", new(-0.6f, -0.3f, 0.6f, 0.05f), BloodiedHandkerchief, "lamplit");
        yield return new Prop("props", "tokonoma", new(-2.8f, -4.9f, 2.8f, 0.1f), Tokonoma);
        yield return new Prop("props", "window-round", new(-1.4f, -1.4f, 1.4f, 1.4f), RoundWindow);
        yield return new Prop("props", "window-round-glow", new(-2.6f, -2.6f, 2.6f, 2.6f), s => { s.InPoints(); Lamp.Halo(s.C, 0, 0, 220, Hex("#cfe6ee"), s.P.AfterDark ? 0.08f : 0.25f); }) { Bleeds = true };
        yield return new Prop("props", "desk-office", new(-2.0f, -2.6f, 2.0f, 0.1f), s => Desk(s, phone: false)) { Stands = true };
        yield return new Prop("props", "desk-phone", new(-2.0f, -2.6f, 2.0f, 0.1f), s => Desk(s, phone: true));
        // The same desk while someone stands at it on the telephone: the hook empty, the cord up off the desk to the
        // earpiece in their hand. Only a scene puts it in place of the desk, so it is painted indoors alone.
        yield return new Prop("props", "desk-phone-off-hook", new(-2.0f, -2.6f, 2.0f, 0.1f), s => Desk(s, phone: true, offHook: true), "interior");
        yield return new Prop("props", "tea-tray", new(-0.7f, -0.6f, 0.7f, 0.1f), TeaTray, "interior") { Stands = true };
        // Vorarur's pay, propped against the telephone's foot while he has the earpiece; only a scene puts it there
        yield return new Prop("props", "pay-envelope", new(-0.3f, -0.5f, 0.3f, 0.05f), PayEnvelope, "interior");
        yield return new Prop("props", "chair-office", new(-0.7f, -2.0f, 0.7f, 0.1f), Chair, "interior") { Stands = true };
        yield return new Prop("props", "bookcase", new(-1.3f, -4.1f, 1.3f, 0.1f), Bookcase) { Stands = true };
        yield return new Prop("props", "star-chart", new(-1.6f, -1.7f, 1.6f, 1.7f), StarChart);
        yield return new Prop("props", "telescope", new(-1.2f, -3.2f, 1.4f, 0.1f), Telescope) { Stands = true };
        yield return new Prop("props", "globe-stand", new(-0.7f, -2.4f, 0.7f, 0.1f), Globe) { Stands = true };
        yield return new Prop("props", "clock-wall", new(-0.5f, -0.2f, 0.5f, 1.9f), Clock);
        yield return new Prop("props", "papers-bundled", new(-1.2f, -1.45f, 1.2f, 0.15f), Bundles);
        yield return new Prop("props", "window-office", new(-1.5f, -2.2f, 1.5f, 2.2f), s => OfficeWindow(s, harbour: false));
        yield return new Prop("props", "window-harbour", new(-1.5f, -2.2f, 1.5f, 2.2f), s => OfficeWindow(s, harbour: true));
        yield return new Prop("props", "window-office-glow", new(-5.4f, -3.2f, 2.8f, 6.4f), OfficeWindowGlow) { Bleeds = true };
        yield return new Prop("props", "pine-bonsai", new(-1.0f, -2.3f, 1.0f, 0.1f), Bonsai) { Stands = true };
    }

    static SKColor Lit(Palette p) => Mix(p.WoodLight, p.Light, 0.35f);

    /// <summary>A plain chest of drawers, its lacquer long worn off; iron pulls.</summary>
    static void Tansu(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -100, -190, 200, 190, Black, 3);
        Fill.Rect(c, -96, -186, 192, 182, Fill.V(-186, 0, p.WoodLight, p.Wood));
        foreach (var (y, h) in new[] { (-178f, 50f), (-122f, 50f), (-66f, 58f) })
        {
            Fill.Rect(c, -88, y, 176, h, Mix(p.Wood, p.WoodLight, r.U(0.2f, 0.6f)), 2);
            Fill.Rect(c, -88, y + h - 3, 176, 3, p.WoodDark.A(0.7f));
            foreach (var x in new[] { -44f, 44f })
            {
                using var pull = Spline.Open($"{x - 11},{y + h / 2 - 4} {x},{y + h / 2 + 6} {x + 11},{y + h / 2 - 4}");
                Fill.Stroke(c, pull, Mix(Black, p.Stone, 0.3f), 3);
            }
        }
        Fill.Rect(c, -96, -186, 192, 4, Lit(p).A(0.6f));
        Fill.Line(c, -60, -160, -20, -150, p.WoodDark.A(0.5f), 1.5f);
    }

    /// <summary>A small mirror on a folding stand, a cloth over its top.</summary>
    static void MirrorStand(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -44, -30, 88, 30, p.WoodDark, 2);
        Fill.Rect(c, -40, -26, 80, 22, p.Wood, 2);
        Fill.Ellipse(c, 0, -14, 5, 3, Hex("#c9a66a"));
        Fill.Line(c, -26, -30, -20, -104, p.WoodDark, 4);
        Fill.Line(c, 26, -30, 20, -104, p.WoodDark, 4);
        Fill.Ellipse(c, 0, -88, 30, 38, p.WoodDark);
        Fill.Shaded(c, Spline.Closed("-25,-88 0,-122 25,-88 0,-54"), Fill.V(-122, -54, Mix(Hex("#dfe8ea"), p.Light, 0.3f), Mix(Hex("#8a9aa4"), p.Wall, 0.3f)));
        Fill.Line(c, -12, -108, 14, -70, Hex("#fffaf0").A(0.5f), 1.2f);
        Fill.Solid(c, "-30,-118 0,-130 30,-118 26,-100 18,-112 8,-96 -4,-112 -16,-98 -26,-106", Hex("#8a3a3c"));
    }

    /// <summary>A thin futon, patched, its quilt thrown back.</summary>
    static void Futon(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Solid(c, "-200,0! -196,-22 -190,-26 190,-26 196,-22 200,0!", Mix(Hex("#c8c0a8"), p.Wall, 0.4f));
        Fill.Line(c, -198, -2, 198, -2, Black.A(0.4f), 3);
        Fill.Solid(c, "-40,-24 -30,-52 40,-60 150,-56 196,-40 196,-22 -40,-20", Mix(Hex("#4a5a7a"), p.Wood, 0.3f));
        foreach (var (x, y, w, h, col) in new[] { (10f, -50f, 40f, 22f, "#8a6a4a"), (110f, -48f, 46f, 20f, "#6a7a5a"), (-140f, -22f, 50f, 16f, "#9a8a6a") })
        {
            Fill.Rect(c, x, y, w, h, Mix(Hex(col), p.Wall, 0.3f), 2);
            for (float k = x + 4; k < x + w; k += 7) Fill.Line(c, k, y - 2, k, y + 2, Black.A(0.5f), 1);
        }
        Fill.Solid(c, "-188,-24 -184,-46 -130,-50 -124,-26", Mix(Hex("#e6dcc8"), p.Wall, 0.3f));
        for (int i = 0; i < 12; i++) Taper.Stroke(c, [(r.U(-30, 180), -30 - r.U(0, 20)), (r.U(-30, 180), -26 - r.U(0, 20))], Black.A(0.2f), 2);
    }

    /// <summary>
    /// A lamp's light in a room, and how strongly it is laid: by day, against the sky's cool light through the paper,
    /// a deeper gold laid stronger, so that its pool still reads as warm light and not as a paler patch of beige.
    /// </summary>
    static (SKColor Light, float Gain) LampLight(Palette p) =>
        p.Daylight is null ? (p.Light, 1) : (Mix(p.Light, Hex("#ffb860"), 0.45f), 1.35f);

    static void AndonGlow(Sketch s)
    {
        s.InPoints();
        var (light, gain) = LampLight(s.P);
        Lamp.Pool(s.C, 0, 20, 340, light, 0.4f * gain);
        Lamp.Halo(s.C, 0, -110, 380, light, 0.42f * gain);
        Lamp.All(s.C, 0, -100, 16, 200, 4, 200, light, 0.45f * gain);
        Fill.Rect(s.C, -24, -140, 48, 82, Lamp.Cream.A(0.55f), 3);
    }

    static void HangingLampGlow(Sketch s)
    {
        s.InPoints();
        var (light, gain) = LampLight(s.P);
        Lamp.Halo(s.C, 0, 300, 460, light, 0.36f * gain);
        Lamp.Halo(s.C, 0, 200, 260, light, 0.4f * gain);
        Lamp.Core(s.C, 0, 205, 26, 14, light);
        Lamp.Pool(s.C, 0, 590, 400, light, 0.42f * gain);
    }

    /// <summary>A paper floor lamp on four legs; its light is andon-glow.</summary>
    static void Andon(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        foreach (var x in new[] { -26f, 26f }) Fill.Line(c, x, 0, x * 0.9f, -148, p.WoodDark, 5);
        Fill.Rect(c, -24, -140, 48, 82, Fill.V(-140, -58, Mix(Ink.Paper, p.Light, 0.3f), Mix(Ink.Paper, p.Wall, 0.5f)));
        Repeat.Lattice(c, -24, -140, 48, 82, 2, 3, p.WoodDark.A(0.7f), 2);
        Fill.Rect(c, -28, -144, 56, 6, p.WoodDark);
        Fill.Rect(c, -28, -60, 56, 6, p.WoodDark);
        Fill.Rect(c, -28, -22, 56, 5, p.WoodDark);
    }

    /// <summary>An electric lamp on a cord under a fluted glass shade; pivot at the ceiling.</summary>
    static void LampHanging(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Line(c, 0, 0, 0, 180, Black, 2);
        Fill.Solid(c, "-8,176! 8,176! 10,188! -10,188!", p.WoodDark);
        Fill.Shaded(c, Spline.Closed("-12,186! 12,186! 40,206 44,216! -44,216! -40,206"), Fill.V(186, 216, Mix(Hex("#f0e0c0"), p.Light, 0.4f), Mix(Hex("#c8b490"), p.Wall, 0.2f)));
        for (int i = -3; i <= 3; i++) Fill.Line(c, i * 3.5f, 188, i * 12, 215, p.Wood.A(0.4f), 1);
    }

    static void Bulb(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Line(c, 0, 0, 0, 168, Black, 1.6f);
        Fill.Rect(c, -5, 164, 10, 8, p.WoodDark, 2);
        Fill.Ellipse(c, 0, 181, 8, 10, Mix(Lamp.Cream, p.Light, 0.3f));
    }

    /// <summary>The inn's counter: a low desk behind a lattice screen, ledger and abacus on it, the New Year's rice cakes at its end.</summary>
    static void Counter(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -260, -98, 520, 98, Black, 3);
        Fill.Rect(c, -256, -94, 512, 92, Fill.V(-94, 0, p.WoodLight, p.Wood));
        for (float x = -240; x < 250; x += 70) Fill.Rect(c, x, -84, 56, 76, p.Wood.A(0.7f), 2);
        Fill.Rect(c, -270, -108, 540, 16, p.WoodDark, 3);
        Fill.Rect(c, -270, -108, 540, 3, Lit(p));
        // the low lattice screen that stands on the desk
        Fill.Rect(c, -250, -206, 240, 100, Fill.V(-206, -106, Mix(Ink.Paper, p.Light, 0.2f).A(0.35f), Mix(Ink.Paper, p.Wall, 0.4f).A(0.2f)));
        for (float x = -250; x <= -10; x += 12) Fill.Rect(c, x, -206, 4, 100, p.WoodDark);
        Fill.Rect(c, -254, -212, 248, 8, p.WoodDark);
        // the ledger, the abacus, the brush stand
        Fill.Rect(c, 20, -122, 90, 14, Mix(Hex("#e6dcc8"), p.Wall, 0.2f), 1);
        Fill.Rect(c, 20, -122, 90, 3, Hex("#3a4a6a"));
        Fill.Rect(c, 130, -124, 80, 16, p.WoodDark, 2);
        for (float x = 136; x < 206; x += 7) Fill.Ellipse(c, x, -116, 2.6f, 4, Mix(p.WoodLight, p.Stone, r.F()));
        Fill.Rect(c, 226, -150, 10, 40, Hex("#2a2a34"));
        // the New Year's rice cakes on their stand: two rounds and a bitter orange
        Fill.Rect(c, -262, -120, 60, 12, Mix(Hex("#e6dcc8"), p.Wall, 0.2f), 1);
        Fill.Ellipse(c, -232, -128, 24, 10, Mix(Ink.Paper, SKColors.White, 0.3f));
        Fill.Ellipse(c, -232, -142, 18, 8, Mix(Ink.Paper, SKColors.White, 0.3f));
        Fill.Ellipse(c, -232, -154, 8, 7, Hex("#e88a2a"));
    }

    /// <summary>A wooden wall telephone: bells on top, the crank at its side, the earpiece on its hook or lifted off it. Pivot at its hanging nail.</summary>
    static void Telephone(Sketch s, bool lifted)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -30, 0, 60, 120, Black, 4);
        Fill.Rect(c, -27, 3, 54, 114, Fill.V(3, 117, p.WoodLight, p.Wood));
        Fill.Rect(c, -22, 48, 44, 30, p.Wood, 2);
        foreach (var x in new[] { -11f, 11f }) { Fill.Ellipse(c, x, 18, 10, 10, Hex("#3a3a40")); Fill.Ellipse(c, x - 2, 15, 4, 4, Hex("#b8b8c0").A(0.6f)); }
        Fill.Solid(c, "-6,84! 6,84! 10,100! 0,118! -10,100!", Black);
        Fill.Ellipse(c, 0, 118, 9, 5, Black);
        Fill.Line(c, 27, 60, 40, 60, Black, 3);
        Fill.Line(c, 40, 60, 40, 72, Black, 3);
        Fill.Ellipse(c, 40, 74, 4, 4, p.WoodLight);
        if (lifted)
        {
            // The earpiece is at someone's ear: the hook has sprung up empty and the cord hangs off toward them.
            Fill.Line(c, -27, 44, -36, 34, Black, 3);
            Fill.Ellipse(c, -37, 33, 3, 3, Black);
            using var trailing = Spline.Open("-27,66 -34,110 -8,150 30,150 62,128");
            Fill.Stroke(c, trailing, Black, 1.6f);
        }
        else
        {
            Fill.Rect(c, -38, 38, 10, 30, Black, 3);
            Fill.Ellipse(c, -33, 36, 8, 6, Black);
            using var cord = Spline.Open("-33,66 -40,100 -20,130 0,118");
            Fill.Stroke(c, cord, Black, 1.6f);
        }
        Fill.Rect(c, -27, 3, 54, 3, Lit(p));
    }

    /// <summary>A house's name board: carved characters in a dark frame, hung over the counter or the door. Pivot at its top middle.</summary>
    static void Board(Sketch s, string name, float width)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        float w = width * 90 / 2;
        Fill.Line(c, -w * 0.6f, 0, -w * 0.45f, 14, Black, 2);
        Fill.Line(c, w * 0.6f, 0, w * 0.45f, 14, Black, 2);
        Fill.Rect(c, -w, 12, 2 * w, 84, Black, 4);
        Fill.Rect(c, -w + 6, 18, 2 * w - 12, 72, Fill.V(18, 90, Mix(Hex("#a8865c"), p.WoodLight, 0.4f), Mix(Hex("#6a4a30"), p.Wood, 0.3f)));
        float k = (2 * w - 40) / name.Length;
        Lettering.Across(c, name, 0, 74, MathF.Min(54, k * 0.86f), k, Hex("#1c1626"));
        Fill.Rect(c, -w + 6, 18, 2 * w - 12, 3, Lit(p).A(0.7f));
    }

    /// <summary>The inn's way in, seen from inside: the lattice doors onto the street, a stone step, shoes on the earth floor.</summary>
    static void Entrance(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -224, -420, 448, 420, p.WoodDark);
        // the street through the panes: the day's brightness (the sky's own where the room is lit by it), or after dark
        // the night with the lanterns low on the glass
        var (glassTop, glassFoot) = p.AfterDark
            ? (Mix(p.SkyTop, p.SkyLow, 0.5f), Mix(p.SkyLow, p.Light, 0.3f))
            : p.Daylight is { } day
                ? (Mix(day, SKColors.White, 0.5f), Mix(Mix(p.Light, Ink.Paper, 0.5f), day, 0.5f))
                : (Mix(p.Light, Ink.Paper, 0.45f), Mix(Mix(p.Light, Ink.Paper, 0.45f), p.Wall, 0.4f));
        for (int k = 0; k < 4; k++)
        {
            float x = -214 + k * 107;
            Fill.Rect(c, x, -410, 101, 380, Fill.V(-410, -30, glassTop, glassFoot));
            for (float y = -400; y < -40; y += 30) Fill.Rect(c, x, y, 101, 4, p.Wood);
            for (float xx = x + 20; xx < x + 100; xx += 24) Fill.Rect(c, xx, -410, 4, 380, p.Wood);
            Fill.Rect(c, x - 3, -410, 6, 410, p.WoodDark);
        }
        Fill.Rect(c, -236, -440, 472, 24, p.WoodDark);
        Fill.Rect(c, -240, -30, 480, 30, Mix(p.Stone, p.Wall, 0.2f), 3);
        Fill.Rect(c, -240, -30, 480, 3, Lit(p).A(0.6f));
        foreach (var (x, col) in new[] { (-120f, "#5a3a2a"), (-90f, "#5a3a2a"), (60f, "#2a2a3a"), (88f, "#2a2a3a") })
            Fill.Ellipse(c, x + r.U(-3, 3), -8, 13, 5, Mix(Hex(col), p.Wood, 0.2f));
    }

    /// <summary>
    /// Daylight, or a street's lamps, seen through the entrance's panes. By day the street's light comes in through the
    /// open doors and lies across the boards toward the viewer in one broad cool shaft, leaning away from the light's
    /// side and fading as it goes.
    /// </summary>
    static void EntranceGlow(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        if (p.Daylight is { } day)
        {
            float lean = -p.LightSide * 200;
            using var shaft = Spline.Polygon([new(-214, 0), new(214, 0), new(260 + lean, 320), new(-260 + lean, 320)]);
            Fill.Shaded(c, shaft, Fill.V(0, 320, [day.A(0.55f), day.A(0.3f), day.A(0)], [0, 0.45f, 1]));
            Lamp.Halo(c, 0, -230, 360, day, 0.4f);
            return;
        }
        Lamp.Halo(c, 0, -230, 300, p.Light, 0.35f);
        Lamp.Pool(c, 0, 40, 320, p.Light, 0.5f);
    }

    /// <summary>A steep box stair to the upper floor, drawers in its side; pivot at its foot's middle.</summary>
    static void Stair(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        const int n = 10;
        for (int i = 0; i < n; i++)
        {
            float x = -210 + i * 40, y = -(i + 1) * 46;
            Fill.Rect(c, x, y, 430 - i * 40, 46, i % 2 == 0 ? p.Wood : Mix(p.Wood, p.WoodDark, 0.2f));
            Fill.Rect(c, x, y, 430 - i * 40, 8, Fill.V(y, y + 8, Lit(p), p.WoodLight));
            Fill.Rect(c, x, y + 8, 6, 38, p.WoodDark.A(0.7f));
        }
        // drawers in the stair's side, the lower ones deeper
        for (int i = 0; i < 4; i++)
        {
            float x = -200 + i * 80, h = 46 * (i + 1);
            Fill.Rect(c, x + 6, -h + 50, 70, h - 54, Mix(p.WoodLight, p.Wood, 0.4f), 2);
            Fill.Ellipse(c, x + 41, -h / 2 + 20, 5, 5, p.WoodDark);
        }
        Fill.Line(c, 220, 0, -190 + n * 40, -n * 46, p.WoodDark, 10);
    }

    static void Chabudai(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Ellipse(c, 0, -52, 150, 18, Black);
        Fill.Ellipse(c, 0, -55, 146, 15, Fill2(p));
        Fill.Rect(c, -146, -56, 292, 10, p.Wood);
        foreach (var x in new[] { -110f, 110f }) Fill.Rect(c, x - 6, -48, 12, 48, p.WoodDark);
        Teaset(c, p, -30, -62);
    }

    /// <summary>A lacquer tray set down on the boards with the teapot and two cups.</summary>
    static void TeaTray(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        Fill.Rect(c, -56, -8, 112, 8, Black, 2);
        Fill.Rect(c, -54, -7, 108, 5, Mix(Hex("#7e1f1c"), p.Wood, 0.25f), 2);
        Teaset(c, p, -24, -8);
    }

    static SKColor Fill2(Palette p) => Mix(p.WoodLight, p.Light, 0.2f);

    static void Teaset(SKCanvas c, Palette p, float x, float y)
    {
        Fill.Solid(c, $"{x - 14},{y}! {x - 18},{y - 12} {x - 10},{y - 20} {x + 6},{y - 20} {x + 12},{y - 12} {x + 10},{y}!", Mix(Hex("#5a4a3a"), p.Wood, 0.3f));
        Fill.Line(c, x + 12, y - 14, x + 22, y - 20, Mix(Hex("#5a4a3a"), p.Wood, 0.3f), 3);
        foreach (var dx in new[] { 40f, 64f }) Fill.Solid(c, $"{x + dx - 7},{y}! {x + dx - 9},{y - 12}! {x + dx + 9},{y - 12}! {x + dx + 7},{y}!", Mix(Hex("#e6dcc8"), p.Wall, 0.2f));
    }

    static void Zabuton(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Solid(c, "-48,0! -52,-10 -44,-18 44,-18 52,-10 48,0!", Mix(Hex("#7a2e3a"), p.Wood, 0.25f));
        Fill.Line(c, -44, -16, 44, -16, Mix(Hex("#c06070"), p.Light, 0.2f), 1.5f);
    }

    /// <summary>
    /// A man's handkerchief left crumpled on the tatami by the pillow, what he coughed into it in the night soaked
    /// through its folds: one dark blot, a smear, a few drops dried brown at the edges.
    /// </summary>
    /// <summary>A brown pay envelope leaning back on the desk top, its red seal to the room.</summary>
    static void PayEnvelope(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        c.Save();
        c.RotateDegrees(12);
        Fill.Rect(c, -11, -34, 22, 34, Black, 1);
        Fill.Rect(c, -10, -33, 20, 32, Mix(Hex("#c49a62"), p.Light, 0.15f), 1);
        Fill.Line(c, -10, -28, 0, -24, Hex("#9a7446"), 1);
        Fill.Line(c, 0, -24, 10, -28, Hex("#9a7446"), 1);
        Fill.Ellipse(c, 0, -17, 3.4f, 3.4f, Hex("#c2403a"));
        Fill.Line(c, 0, -11, 0, -4, Hex("#5a5262"), 1.2f);
        c.Restore();
    }

    static void BloodiedHandkerchief(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var cloth = Mix(Ink.Paper, p.Light, 0.15f);
        var fold = Mix(cloth, p.Wood, 0.35f);
        var blood = Mix(Hex("#9a1e2a"), p.Wood, 0.15f);
        var dried = Mix(Hex("#5a1420"), p.Wood, 0.3f);
        Fill.Solid(c, "-40,0! -44,-8 -30,-16 -8,-20 14,-17 34,-19 44,-9 38,0!", cloth);
        // the folds it was crushed into
        Fill.Line(c, -30, -12, -6, -4, fold, 1.6f);
        Fill.Line(c, 8, -15, 26, -5, fold, 1.6f);
        Fill.Line(c, -12, -18, -2, -9, fold, 1.2f);
        // the blot, soaked through, and a smear dragged off it
        Fill.Solid(c, "-16,-6! -20,-12 -10,-15 2,-13 6,-8 -2,-4!", blood);
        Fill.Solid(c, "-12,-9 -8,-12 -2,-11 -4,-7", dried.A(0.8f));
        Fill.Line(c, 4, -9, 22, -11, blood.A(0.75f), 3);
        Fill.Ellipse(c, 28, -6, 2.4f, 1.6f, dried);
        Fill.Ellipse(c, -30, -5, 1.8f, 1.2f, dried);
    }

    /// <summary>The alcove of a good room: a hanging scroll of a crane over waves, a vase of pine and plum on a raised board.</summary>
    static void Tokonoma(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -220, -400, 440, 400, Fill.V(-400, 0, Mix(p.Wall, p.WoodDark, 0.35f), Mix(p.Wall, p.Wood, 0.25f)));
        Fill.Rect(c, -234, -414, 468, 24, p.WoodDark);
        // the alcove's post, a natural trunk with its bark left on
        Taper.Stroke(c, [(220, 0), (224, -200), (218, -414)], Mix(p.WoodLight, p.Wood, 0.3f), 22, 18);
        Fill.Rect(c, -220, -40, 440, 40, Fill.V(-40, 0, Lit(p), p.Wood));
        Fill.Rect(c, -70, -370, 120, 300, Mix(Hex("#3a4a5a"), p.Wood, 0.3f));
        Fill.Rect(c, -62, -350, 104, 262, Mix(Ink.Paper, p.Wall, 0.35f));
        Layers.Clipped(c, Spline.Polygon([new(-62, -350), new(42, -350), new(42, -88), new(-62, -88)]), () =>
        {
            Mist.Kasumi(c, -80, -300, 150, 8, p.Far, 0.4f);
            for (int i = 0; i < 4; i++)
            {
                using var wave = new SKPath();
                float y = -120 - i * 10;
                wave.MoveTo(-62, y);
                for (float x = -62; x < 42; x += 20) wave.QuadTo(x + 10, y - 7, x + 20, y);
                Fill.Stroke(c, wave, p.Mid.A(0.5f), 1.6f);
            }
            // the crane: a white body, black-tipped wings, the red crown
            Fill.Solid(c, "-30,-210 -6,-226 20,-222 32,-236 26,-214 8,-200 -14,-198", Mix(Ink.Paper, SKColors.White, 0.5f));
            Fill.Solid(c, "-6,-226 -40,-262 -20,-250 -2,-238", Mix(Black, p.Wood, 0.2f));
            Fill.Ellipse(c, 30, -238, 3, 3, Hex("#c0302a"));
            Fill.Line(c, 0, -200, -4, -170, Black, 1.4f);
        });
        Fill.Rect(c, -72, -92, 124, 8, Mix(Hex("#3a4a5a"), p.Wood, 0.3f));
        Fill.Line(c, -78, -88, 58, -88, p.WoodDark, 4);
        // the vase and its branches
        Fill.Solid(c, "110,-40! 100,-60 104,-90 112,-100! 128,-100! 136,-90 140,-60 130,-40!", Mix(Hex("#3a5a6a"), p.Mid, 0.3f));
        Taper.Stroke(c, [(120, -100), (100, -170), (60, -210)], p.WoodDark, 5, 1.5f);
        Taper.Stroke(c, [(120, -100), (150, -160), (170, -180)], p.WoodDark, 4, 1);
        foreach (var (x, y) in new[] { (80f, -190f), (66f, -206f), (104f, -164f), (154f, -166f), (168f, -182f), (140f, -140f) })
        {
            Fill.Ellipse(c, x, y, 6, 6, Mix(Hex("#f0b8c0"), p.Light, 0.2f));
            Fill.Ellipse(c, x, y, 2, 2, Hex("#c0404a"));
        }
    }

    /// <summary>A round window of paper over a bamboo grille, a pine's shadow on it. Its light (window-round-glow) is the moon's.</summary>
    static void RoundWindow(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        using var ring = new SKPath();
        ring.AddCircle(0, 0, 118);
        Fill.Solid(c, ring, p.WoodDark);
        using var hole = new SKPath();
        hole.AddCircle(0, 0, 106);
        // by night the moon is only a paleness high on the paper, and the lamps warm it from below
        Fill.Shaded(c, hole, p.AfterDark
            ? SKShader.CreateRadialGradient(new SKPoint(40, -50), 170, [Mix(p.SkyLow, Hex("#a8c4d4"), 0.3f), p.SkyLow, Mix(p.SkyLow, p.Light, 0.18f)], [0, 0.55f, 1], SKShaderTileMode.Clamp)
            : SKShader.CreateRadialGradient(new SKPoint(20, -20), 120, [Mix(Hex("#e8f0f0"), Ink.Paper, 0.4f), Mix(Hex("#a8c0c8"), p.Wall, 0.4f)], SKShaderTileMode.Clamp));
        Layers.Clipped(c, hole, () =>
        {
            for (float x = -100; x < 110; x += 22) Fill.Rect(c, x, -110, 5, 220, Mix(p.Wood, p.WoodDark, 0.4f));
            Fill.Rect(c, -110, -30, 220, 5, Mix(p.Wood, p.WoodDark, 0.4f));
            // the shadow of a pine bough outside
            var shade = p.AfterDark ? Mix(p.SkyTop, Black, 0.3f).A(0.6f) : Mix(Hex("#506070"), p.Wall, 0.3f).A(0.55f);
            Taper.Stroke(c, [(120, 60), (40, 30), (-30, 44), (-90, 20)], shade, 10, 3);
            foreach (var (x, y, w) in new[] { (60f, 24f, 34f), (0f, 30f, 40f), (-60f, 14f, 30f), (30f, 60f, 26f) })
            {
                using var pad = Growth.Spray(new Rng(7), x, y, w, w * 0.4f);
                Fill.Solid(c, pad, shade);
            }
        });
    }

    /// <summary>A clerk's desk with a chair; with a telephone and a lamp on it when it is the one people call.</summary>
    /// <summary>A plain office chair seen side on, its back to the left: the one set out for a visitor.</summary>
    static void Chair(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        Fill.Rect(c, -45, -170, 10, 170, p.WoodDark);
        Fill.Rect(c, -45, -78, 90, 10, p.WoodDark);
        Fill.Rect(c, -45, -80, 90, 2, Lit(p));
        Fill.Rect(c, 37, -78, 8, 78, p.WoodDark);
    }

    static void Desk(Sketch s, bool phone, bool offHook = false)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -160, -132, 320, 14, p.WoodDark, 2);
        Fill.Rect(c, -160, -133, 320, 3, Lit(p));
        Fill.Rect(c, -150, -118, 90, 118, p.Wood);
        for (int i = 0; i < 3; i++) { Fill.Rect(c, -144, -112 + i * 38, 78, 32, p.WoodLight, 2); Fill.Ellipse(c, -105, -96 + i * 38, 5, 3, p.WoodDark); }
        Fill.Rect(c, 136, -118, 14, 118, p.Wood);
        // the chair, pushed in
        Fill.Rect(c, 10, -170, 10, 170, p.WoodDark);
        Fill.Rect(c, 10, -78, 90, 10, p.WoodDark);
        Fill.Rect(c, 92, -78, 8, 78, p.WoodDark);
        // papers in a tray, an ink stand
        for (int i = 0; i < 5; i++) Fill.Rect(c, -120 + i * 3 + r.U(-2, 2), -140 - i * 3, 70, 3, Mix(Ink.Paper, p.Wall, 0.2f));
        Fill.Rect(c, -40, -142, 18, 10, Mix(Black, p.Wood, 0.2f), 2);
        if (phone)
        {
            // a candlestick telephone, its earpiece on the hook, or the hook up and the earpiece's cord run off the
            // desk to whoever stands at its left end with it at their ear
            Fill.Ellipse(c, 80, -134, 18, 5, Black);
            Fill.Rect(c, 77, -200, 6, 66, Black);
            Fill.Solid(c, "70,-204! 90,-204! 86,-216 74,-216", Black);
            using var cord = Spline.Open("80,-140 100,-140 120,-136 110,-133");
            Fill.Stroke(c, cord, Black, 1.5f);
            if (offHook)
            {
                Fill.Line(c, 83, -186, 98, -194, Black, 2);
                using var lead = Spline.Open("84,-150 50,-140 10,-146 -30,-170 -62,-204 -80,-226");
                Fill.Stroke(c, lead, Black, 2.2f);
            }
            else
            {
                Fill.Line(c, 83, -186, 98, -186, Black, 2);
                Fill.Rect(c, 96, -196, 6, 26, Black, 2);
            }
        }
        else
        {
            Fill.Rect(c, 60, -180, 6, 46, p.WoodDark);
            Fill.Solid(c, "40,-180! 86,-180! 76,-200! 50,-200!", Mix(Hex("#3a6a4a"), p.Mid, 0.3f));
        }
    }

    static void Bookcase(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -104, -360, 208, 360, Black, 3);
        Fill.Rect(c, -98, -354, 196, 350, p.Wood);
        for (int row = 0; row < 5; row++)
        {
            float y1 = -354 + (row + 1) * 70 - 8;
            for (float x = -92; x < 88;)
            {
                float w = r.U(9, 20), h = r.U(40, 60);
                var col = Mix(r.Pick(Hex("#7a3a32"), Hex("#3a4a6a"), Hex("#8a7a4a"), Hex("#4a5a3a"), Hex("#6a5a4a")), p.Wall, 0.3f);
                if (r.Chance(0.08f)) { x += w; continue; }
                Fill.Rect(c, x, y1 - h, w - 1.5f, h, col);
                Fill.Rect(c, x + 2, y1 - h + 8, w - 5, 3, Mix(col, Hex("#e0c080"), 0.5f));
                x += w;
            }
            Fill.Rect(c, -98, y1, 196, 8, p.WoodDark);
        }
        Fill.Rect(c, -98, -354, 196, 3, Lit(p));
    }

    /// <summary>A round chart of the heavens on the wall: rings of the twelve branches, the lunar mansions, a few constellations. Pivot at its centre.</summary>
    static void StarChart(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -134, -146, 268, 292, Mix(Hex("#3a3040"), p.Wood, 0.3f), 4);
        Fill.Rect(c, -126, -138, 252, 276, Mix(Ink.Paper, p.Wall, 0.3f), 2);
        using var disc = new SKPath();
        disc.AddCircle(0, 0, 112);
        Fill.Shaded(c, disc, SKShader.CreateRadialGradient(new SKPoint(0, 0), 112, [Hex("#2a3a6a"), Hex("#1a2448")], SKShaderTileMode.Clamp));
        var gold = Mix(Hex("#e0c080"), p.Light, 0.2f);
        foreach (var rr in new[] { 112f, 92f, 50f })
        {
            using var ringPath = new SKPath();
            ringPath.AddCircle(0, 0, rr);
            Fill.Stroke(c, ringPath, gold, 1.6f);
        }
        const string branches = "子丑寅卯辰巳午未申酉戌亥";
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12 - MathF.PI / 2;
            Fill.Line(c, MathF.Cos(a) * 92, MathF.Sin(a) * 92, MathF.Cos(a) * 112, MathF.Sin(a) * 112, gold, 1.2f);
            float b = a + MathF.PI / 12;
            Lettering.Centred(c, branches[i].ToString(), MathF.Cos(b) * 102, MathF.Sin(b) * 102 + 5, 13, gold);
        }
        for (int i = 0; i < 60; i++)
        {
            float a = r.U(0, MathF.Tau), d = r.U(8, 88);
            Fill.Ellipse(c, MathF.Cos(a) * d, MathF.Sin(a) * d, 1.4f, 1.4f, Hex("#f0f0e0").A(r.U(0.5f, 1)));
        }
        // the Dipper, joined up
        var dipper = new SKPoint[] { new(-60, -20), new(-36, -30), new(-14, -24), new(6, -14), new(14, 10), new(40, 14), new(44, -10) };
        for (int i = 0; i + 1 < dipper.Length; i++) Fill.Line(c, dipper[i].X, dipper[i].Y, dipper[i + 1].X, dipper[i + 1].Y, gold.A(0.7f), 1);
        foreach (var q in dipper) Fill.Ellipse(c, q.X, q.Y, 3, 3, Hex("#fff8e0"));
        Fill.Ellipse(c, 0, 0, 4, 4, Hex("#c0302a"));
    }

    /// <summary>A brass telescope on a wooden tripod, aimed at the window. Pivot at the tripod's middle foot.</summary>
    static void Telescope(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        foreach (var x in new[] { -70f, 0f, 64f }) Fill.Line(c, x, 0, 0, -170, p.WoodDark, 6);
        var brass = Mix(Hex("#c8a050"), p.Light, 0.15f);
        c.Save(); c.Translate(0, -180); c.RotateDegrees(-28);
        Fill.Rect(c, -90, -11, 200, 22, Fill.V(-11, 11, Mix(brass, Ink.Paper, 0.4f), Mix(brass, p.WoodDark, 0.4f)));
        Fill.Rect(c, 100, -14, 26, 28, Mix(brass, p.WoodDark, 0.3f), 3);
        Fill.Rect(c, -104, -7, 16, 14, Mix(brass, p.WoodDark, 0.5f), 2);
        Fill.Rect(c, -10, -13, 8, 26, p.WoodDark);
        c.Restore();
    }

    static void Globe(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Ellipse(c, 0, -4, 40, 6, p.WoodDark);
        Fill.Rect(c, -4, -100, 8, 96, p.WoodDark);
        Fill.Ellipse(c, 0, -130, 44, 44, Mix(Hex("#2a3a6a"), p.Mid, 0.2f));
        using var meridian = new SKPath();
        meridian.AddArc(new SKRect(-52, -182, 52, -78), 100, 320);
        Fill.Stroke(c, meridian, Mix(Hex("#c8a050"), p.Light, 0.15f), 4);
        Fill.Line(c, -44, -130, 44, -130, Hex("#e0c080").A(0.8f), 1.5f);
        Fill.Ellipse(c, -14, -146, 14, 10, Hex("#e0c080").A(0.25f));
    }

    static void Clock(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -34, 0, 68, 160, Black, 5);
        Fill.Rect(c, -30, 4, 60, 152, p.Wood, 4);
        Fill.Ellipse(c, 0, 40, 25, 25, Mix(Ink.Paper, p.Wall, 0.2f));
        Fill.Line(c, 0, 40, 0, 22, Black, 2.4f);
        Fill.Line(c, 0, 40, 13, 44, Black, 2);
        Fill.Rect(c, -18, 76, 36, 70, Mix(p.WoodDark, Black, 0.2f), 3);
        Fill.Line(c, 0, 80, 6, 128, Hex("#c8a050"), 1.5f);
        Fill.Ellipse(c, 6, 130, 8, 8, Hex("#c8a050"));
    }

    /// <summary>Yesterday's papers, bundled with string, stacked by the door.</summary>
    static void Bundles(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float y = 0;
        for (int i = 0; i < 4; i++)
        {
            float w = r.U(70, 90), h = r.U(22, 28), x = r.U(-14, 14);
            Fill.Rect(c, x - w, y - h, 2 * w, h, Mix(Hex("#e0d8c0"), p.Wall, 0.35f), 2);
            for (float k = y - h + 4; k < y - 2; k += 3.5f) Fill.Line(c, x - w + 2, k, x + w - 2, k, p.WoodDark.A(0.12f), 0.8f);
            Fill.Line(c, x - w * 0.4f, y - h, x - w * 0.4f, y, Hex("#8a6a4a"), 2);
            Fill.Line(c, x + w * 0.4f, y - h, x + w * 0.4f, y, Hex("#8a6a4a"), 2);
            y -= h;
        }
        Lettering.Centred(c, "新聞", 0, -8, 16, Hex("#3a3040").A(0.6f));
    }

    /// <summary>A tall sash window of small panes; the light outside is its glow. Pivot at its centre.</summary>
    /// <summary>
    /// The window's light on the room: a soft halo round the glass, and by day the sky's light through it lying on the
    /// boards below in a cool shaft, leaning away from the light's side and fading toward the viewer.
    /// </summary>
    static void OfficeWindowGlow(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        if (p.Daylight is not { } day)
        {
            Lamp.Halo(c, 0, 0, 200, p.Light, 0.22f);
            return;
        }
        Lamp.Halo(c, 0, 0, 230, day, 0.3f);
        // the wall meets the floor this far below the window's middle
        const float floor = 225, reach = 560;
        float lean = -p.LightSide * 200;
        using var shaft = Spline.Polygon([new(-106, floor), new(106, floor), new(150 + lean, reach), new(-150 + lean, reach)]);
        Fill.Shaded(c, shaft, Fill.V(floor, reach, [day.A(0.5f), day.A(0.26f), day.A(0)], [0, 0.45f, 1]));
    }

    /// <summary>
    /// An office's sash window on the street, the roofs across the way in it; or, in the port, the harbour over the
    /// warehouse roofs: the bay, a steamer at anchor with its funnel smoking, the masts of the lighters.
    /// </summary>
    static void OfficeWindow(Sketch s, bool harbour)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -118, -180, 236, 360, p.WoodDark, 3);
        Fill.Rect(c, -106, -168, 212, 336, Fill.V(-168, 168, Mix(Hex("#c8dce4"), p.Light, 0.3f), Mix(Hex("#e8d8b8"), p.Light, 0.4f)));
        if (harbour) Harbour(c, p);
        // roofs across the street
        else Fill.Solid(c, "-106,60! -70,20! 10,20! 40,50! 106,40! 106,168! -106,168!", Mix(Hex("#6a6a7a"), p.Wall, 0.35f));
        for (float x = -106; x < 106; x += 70) Fill.Rect(c, x, -168, 6, 336, p.WoodDark);
        for (float y = -168; y < 168; y += 84) Fill.Rect(c, -106, y, 212, 6, p.WoodDark);
        Fill.Rect(c, -106, -4, 212, 10, p.WoodDark);
        Fill.Rect(c, -128, 176, 256, 14, p.WoodDark, 2);
        Fill.Rect(c, -128, 176, 256, 3, Lit(p));
    }

    static void Harbour(SKCanvas c, Palette p)
    {
        var sea = Mix(Hex("#5a86a0"), p.Light, 0.3f);
        Fill.Solid(c, "-106,-6! -40,-14 20,-10 106,-16! 106,4! -106,4!", Mix(Hex("#8aa4b4"), p.Light, 0.45f));
        Fill.Rect(c, -106, 4, 212, 70, Fill.V(4, 74, Mix(sea, p.Light, 0.2f), sea));
        for (float y = 16; y < 70; y += 11) Fill.Line(c, -100 + y % 7 * 4, y, 96 - y % 5 * 6, y, Mix(sea, p.Light, 0.45f).A(0.5f), 1.2f);
        // the steamer at anchor: black hull, white deck house, her funnel banded red, smoke drifting off
        Fill.Solid(c, "-62,40! 22,40! 30,30! -70,30!", Hex("#2a2630"));
        Fill.Rect(c, -46, 18, 44, 12, Mix(Hex("#f0ece0"), p.Light, 0.2f));
        Fill.Rect(c, -30, -2, 12, 20, Hex("#2a2630"));
        Fill.Rect(c, -30, 4, 12, 5, Hex("#b8443a"));
        Fill.Line(c, -58, 30, -58, -22, Hex("#3a3438"), 2);
        Fill.Line(c, 12, 30, 12, -12, Hex("#3a3438"), 2);
        Fill.Line(c, -58, -20, 12, -10, Hex("#3a3438").A(0.6f), 1);
        foreach (var (x, y, r) in new[] { (-22f, -10f, 7f), (-12f, -20f, 9f), (2f, -28f, 11f) }) Fill.Ellipse(c, x, y, r, r * 0.7f, Mix(Hex("#d8d4d0"), p.Light, 0.3f).A(0.7f));
        // a lighter's mast to the right, the warehouses' roofs along the quay below
        Fill.Line(c, 72, 56, 72, 6, Hex("#3a3438"), 2);
        Fill.Solid(c, "60,58! 88,58! 84,64! 64,64!", Hex("#4a3a34"));
        Fill.Solid(c, "-106,96! -60,76! -14,96! -14,86! 40,70! 106,88! 106,168! -106,168!", Mix(Hex("#7a5a50"), p.Wall, 0.35f));
    }

    static void Bonsai(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -60, -60, 120, 60, p.WoodDark, 2);
        Fill.Solid(c, "-44,-60! 44,-60! 38,-86! -38,-86!", Mix(Hex("#4a5a6a"), p.Wood, 0.3f));
        Taper.Stroke(c, [(0, -86), (-20, -110), (10, -140), (-14, -160)], p.WoodDark, 12, 3);
        foreach (var (x, y, w) in new[] { (-34f, -126f, 34f), (22f, -146f, 30f), (-14f, -164f, 26f) })
        {
            using var pad = Growth.Spray(r, x, y, w, w * 0.45f);
            Fill.Solid(c, pad, Mix(p.Foliage, p.WoodDark, 0.2f));
        }
    }
}
