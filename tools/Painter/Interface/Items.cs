using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>
/// The things the party carries, as the inventory shows them: 192 pixels square, ink outline first, then colour and a
/// pale edge toward the light, on a soft shadow so each reads on the slot's blue at a glance.
/// </summary>
public static class Items
{
    const int Size = 192;

    static readonly SKColor Steel = Hex("#c9d3dc"), SteelDark = Hex("#7d8a99"), Gold = Hex("#e0a84a"), GoldDark = Hex("#9a6422"),
        Lacquer = Hex("#c23a2c"), LacquerDark = Hex("#7e1f1c"), Wrap = Hex("#2a2134"), Silk = Hex("#d9c9a6");

    public static IEnumerable<Prop> Defs()
    {
        yield return Item("sword", c => Sword(c, SwordPart.Whole));
        yield return Item("sword-blade", c => Sword(c, SwordPart.Blade));
        yield return Item("sword-hilt", c => Sword(c, SwordPart.Hilt));
        yield return Item("mask", Mask);
        yield return Item("lantern", Lantern);
        yield return Item("mirror", Mirror);
        yield return Item("coins", Coins);
        yield return Item("money", Money);
        yield return Item("metal-pole", Pole);
        yield return Item("meat", Meat);
        yield return Item("lottery-ticket", Ticket);
        yield return Item("coupon", Coupon);
        yield return Item("horoscope", Horoscope);
        yield return Item("edo-book", EdoBook);
        yield return Item("arm-band", ArmBand);
        yield return Item("teaching-1", c => Teaching(c, 1));
        yield return Item("teaching-2", c => Teaching(c, 2));
    }

    static Prop Item(string name, Action<SKCanvas> draw) => Ui.Px("items", name, Size, Size, (c, _) =>
    {
        // a soft shadow under the whole thing, a little below: it lifts the item off any slot
        Layers.Blurred(c, 5, () => Layers.Flat(c, Hex("#05070f").A(0.55f), 0, 5, () => draw(c)));
        draw(c);
    });

    /// <summary>Ink outline, then the colour: the sets' way with every solid shape.</summary>
    static void Inked(SKCanvas c, SKPath path, SKColor colour, float ink = 4)
    {
        Fill.Stroke(c, path, Black, ink);
        Fill.Solid(c, path, colour);
    }

    static void Inked(SKCanvas c, SKPath path, SKShader shader, float ink = 4)
    {
        Fill.Stroke(c, path, Black, ink);
        Fill.Shaded(c, path, shader);
    }

    enum SwordPart { Whole, Blade, Hilt }

    /// <summary>
    /// Kuyoin's sword, laid corner to corner, hilt low on the left: a wrapped grip, an oval guard and a gently curved
    /// blade with its temper line. Broken, the blade snaps a little above the guard on a jagged line.
    /// </summary>
    static void Sword(SKCanvas c, SwordPart part)
    {
        c.Save();
        c.RotateDegrees(-45);
        // drawn broader than true, so the blade still reads at slot size; the pieces larger, each centred on its own length
        if (part == SwordPart.Whole) c.Scale(1, 1.45f);
        else c.Scale(1.45f, 1.9f);
        c.Translate(part switch { SwordPart.Blade => -52, SwordPart.Hilt => 44, _ => 0 }, 0);
        const string brk = "6,-6! 0,-2! 8,1! 2,5!";
        if (part != SwordPart.Hilt)
        {
            string back = part == SwordPart.Whole ? "-34,5! -34,-5!" : "2,5! 8,1! 0,-2! 6,-6!";
            using var blade = Spline.Closed($"{(part == SwordPart.Whole ? "-34,-5!" : "6,-6!")} 40,-7 82,-11 100,-17! 86,-4 40,4 {back}");
            Inked(c, blade, Fill.V(-12, 6, Hex("#eef3f6"), Steel, SteelDark), 3.5f);
            // the temper line and a glint along the back
            using var hamon = Spline.Open(part == SwordPart.Whole ? "-26,1 0,0 20,1.5 44,0 66,-2 86,-7" : "12,0 30,1 48,-0.5 66,-2.5 86,-7");
            Fill.Stroke(c, hamon, Hex("#ffffff").A(0.8f), 1.6f);
            Fill.Line(c, part == SwordPart.Whole ? -26 : 14, -4, 70, -8.5f, Hex("#ffffff").A(0.55f), 1.2f);
        }
        if (part != SwordPart.Blade)
        {
            if (part == SwordPart.Hilt)
            {
                using var stub = Spline.Closed($"-34,-5! {brk} -34,5!");
                Inked(c, stub, Fill.V(-6, 6, Hex("#eef3f6"), Steel, SteelDark), 3.5f);
            }
            // collar, guard, grip and pommel
            using var collar = Spline.Closed("-40,-6.5! -30,-6.5! -30,6.5! -40,6.5!");
            Inked(c, collar, Gold, 3);
            using var guard = new SKPath();
            guard.AddOval(new SKRect(-48, -21, -38, 21));
            Inked(c, guard, Fill.V(-21, 21, Hex("#4a4050"), Hex("#241c2c")), 3.5f);
            Fill.Line(c, -44, -15, -44, 15, Hex("#8a7a6a").A(0.8f), 1.4f);
            using var grip = Spline.Closed("-96,-7! -48,-8! -48,8! -96,7!");
            Inked(c, grip, Wrap, 3.5f);
            // the crossed silk wrapping: diamonds of the ray-skin showing through
            Layers.Clipped(c, grip, () =>
            {
                for (float x = -92; x < -50; x += 9)
                {
                    using var d = Spline.Closed($"{x},0! {x + 4.5f},-5! {x + 9},0! {x + 4.5f},5!");
                    Fill.Solid(c, d, Silk);
                }
            });
            using var pommel = Spline.Closed("-101,-7! -95,-8! -95,8! -101,7!");
            Inked(c, pommel, Gold, 3);
        }
        c.Restore();
    }

    /// <summary>A fox mask: white lacquer, pointed ears lined red, red flames over the slanted eyes, a gold-tipped snout.</summary>
    static void Mask(SKCanvas c)
    {
        using var face = Spline.Closed("0,-40 22,-44 44,-76! 52,-30 58,-2 46,28 18,54 0,64! -18,54 -46,28 -58,-2 -52,-30 -44,-76!");
        Inked(c, face, Fill.V(-76, 64, Hex("#fffaf0"), Hex("#efe4d2"), Hex("#d9cbb6")));
        foreach (var s in new[] { -1f, 1f })
        {
            using var ear = Spline.Closed(Spline.K("-38,-64! -30,-38 -20,-40! -30,-46").Place(0, 0, -s, 1));
            Fill.Solid(c, ear, Lacquer);
            // the eye: a slanted slit with a red flame above it
            using var eye = Spline.Closed(Spline.K("10,-6! 24,-14 36,-16! 28,-6").Place(0, 0, s, 1));
            Fill.Solid(c, eye, Black);
            using var flame = Spline.Closed(Spline.K("8,-18! 22,-30 44,-34! 34,-26 20,-21").Place(0, 0, s, 1));
            Fill.Solid(c, flame, Lacquer);
            using var cheek = Spline.Closed(Spline.K("30,4! 44,0 50,-2! 44,8").Place(0, 0, s, 1));
            Fill.Solid(c, cheek, Lacquer.A(0.85f));
            Fill.Line(c, s * 20, 22, s * 34, 18, Black.A(0.7f), 1.6f);
        }
        Fill.Ellipse(c, 0, -26, 4, 5, Lacquer);
        using var nose = Spline.Closed("-7,50! 0,46 7,50! 0,58!");
        Fill.Solid(c, nose, Black);
        using var mouth = Spline.Open("-10,38 0,42 10,38");
        Fill.Stroke(c, mouth, Black.A(0.8f), 1.8f);
        Fill.Ellipse(c, 0, -34, 2.6f, 2.6f, Gold);
        // lacquer shine on the brow
        Fill.Line(c, -30, -22, -42, 4, Hex("#ffffff").A(0.7f), 2.4f);
    }

    /// <summary>Hana's red paper lantern on its carrying stick, lit from within.</summary>
    static void Lantern(SKCanvas c)
    {
        var red = Hex("#f0653f");
        Fill.Glow(c, -6, 22, 74, 74, Hex("#ffab5c"), 0.35f);
        using var stick = Spline.Closed("-40,-80! 78,-66! 78,-60! -40,-74!");
        Inked(c, stick, Hex("#8a5a38"), 3);
        Fill.Line(c, -6, -76, -6, -50, Black, 2.5f);
        using var body = Spline.Closed(Spline.K("-11,-27! 11,-27! 20,-15 22,0 20,15 11,27! -11,27! -20,15 -22,0 -20,-15").Place(-6, 18, 2, 2));
        Fill.Stroke(c, body, Black, 4);
        Fill.Shaded(c, body, SKShader.CreateRadialGradient(new SKPoint(-6, 18), 48, [Hex("#fff3c4"), Mix(red, Hex("#ffd98a"), 0.6f), red, Mix(red, Black, 0.25f)], [0, 0.35f, 0.8f, 1], SKShaderTileMode.Clamp));
        Layers.Clipped(c, body, () =>
        {
            for (int j = -48; j <= 48; j += 8)
            {
                using var rib = new SKPath();
                rib.MoveTo(-60, 18 + j); rib.QuadTo(-6, 18 + j * 1.22f, 48, 18 + j);
                Fill.Stroke(c, rib, Hex("#8a2f20").A(0.4f), 1.2f);
            }
        });
        using var top = Spline.Closed("-30,-48! 18,-48! 18,-36! -30,-36!");
        Inked(c, top, Wrap, 3);
        using var foot = Spline.Closed("-30,72! 18,72! 18,84! -30,84!");
        Inked(c, foot, Wrap, 3);
        Lettering.Centred(c, "宿", -6, 34, 44, Hex("#4a1a1c").A(0.85f));
    }

    /// <summary>A hand mirror: a round glass in a red lacquer rim studded with gold, a lacquer handle with a blossom, a red tassel.</summary>
    static void Mirror(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-28);
        using var tassel = Spline.Open("0,70 -6,84 4,94");
        Fill.Stroke(c, tassel, Black, 6.5f);
        Fill.Stroke(c, tassel, Accent, 3.5f);
        using var handle = Spline.Closed("-9,20! 9,20! 11,50 9,74 0,80 -9,74 -11,50");
        Inked(c, handle, Fill.V(20, 80, Lacquer, LacquerDark));
        Ui.Blossom(c, 0, 52, 7, Paper, Gold);
        using var rim = new SKPath();
        rim.AddOval(new SKRect(-42, -82, 42, 24));
        Inked(c, rim, Fill.V(-82, 24, Hex("#d84a36"), LacquerDark));
        using var glass = new SKPath();
        glass.AddOval(new SKRect(-33, -72, 33, 14));
        Fill.Shaded(c, glass, SKShader.CreateLinearGradient(new SKPoint(-30, -70), new SKPoint(30, 14), [Hex("#f4f8fa"), Hex("#b7c4cf"), Hex("#e6edf2"), Hex("#8e9cab")], [0, 0.45f, 0.6f, 1], SKShaderTileMode.Clamp));
        Layers.Clipped(c, glass, () =>
        {
            foreach (var (x, w) in new[] { (-20f, 7f), (-6f, 4f), (8f, 3f) })
            {
                using var streak = Spline.Polygon([new(x - 30, 20), new(x - 30 + w, 20), new(x + 30 + w, -80), new(x + 30, -80)]);
                Fill.Solid(c, streak, Hex("#ffffff").A(0.6f));
            }
        });
        Fill.Stroke(c, glass, Black.A(0.5f), 1.5f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI * 2 / 10;
            Fill.Ellipse(c, MathF.Cos(a) * 37.5f, -29 + MathF.Sin(a) * 48.5f, 2.4f, 2.4f, Gold);
        }
        c.Restore();
    }

    /// <summary>Three gold mon, each with its square hole and four raised marks, stacked as the reference purse holds them.</summary>
    static void Coins(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (-28f, 10f), (24f, -24f), (18f, 34f) })
        {
            using var coin = new SKPath();
            coin.AddCircle(x, y, 36);
            Inked(c, coin, SKShader.CreateRadialGradient(new SKPoint(x - 10, y - 12), 52, [Hex("#ffe3a0"), Gold, GoldDark], [0, 0.55f, 1], SKShaderTileMode.Clamp));
            using var rim = new SKPath();
            rim.AddCircle(x, y, 29);
            Fill.Stroke(c, rim, GoldDark.A(0.85f), 2.2f);
            Fill.Rect(c, x - 8, y - 8, 16, 16, Black, 1.5f);
            using var hole = new SKPath();
            hole.AddRect(new SKRect(x - 11, y - 11, x + 11, y + 11));
            Fill.Stroke(c, hole, GoldDark, 1.8f);
            // the four characters of the legend, as raised marks round the hole
            foreach (var (dx, dy) in new[] { (0f, -19f), (0f, 19f), (-19f, 0f), (19f, 0f) })
            {
                Fill.Line(c, x + dx - 4, y + dy - 2, x + dx + 4, y + dy - 2, GoldDark, 2);
                Fill.Line(c, x + dx, y + dy - 5, x + dx, y + dy + 4, GoldDark, 2);
            }
            Fill.Line(c, x - 22, y - 20, x - 12, y - 28, Hex("#fff6d8").A(0.9f), 2.4f);
        }
    }

    /// <summary>A few banknotes fanned out: pale green and ochre paper with a printed border, an oval and the mark of the yen.</summary>
    static void Money(SKCanvas c)
    {
        foreach (var (angle, dy, paper, ink) in new[] { (-18f, 6f, Hex("#d8c89a"), Hex("#7a5a32")), (-4f, 0f, Hex("#c4d4b0"), Hex("#3f5e48")), (10f, -4f, Hex("#e2d6b8"), Hex("#6a4a5a")) })
        {
            c.Save();
            c.RotateDegrees(angle);
            c.Translate(0, dy);
            using var note = Spline.Closed("-74,-38! 74,-38! 74,38! -74,38!");
            Inked(c, note, paper, 3.5f);
            using var border = Spline.Closed("-66,-30! 66,-30! 66,30! -66,30!");
            Fill.Stroke(c, border, ink.A(0.7f), 2);
            for (float x = -62; x <= 62; x += 6) { Fill.Line(c, x, -34, x + 3, -34, ink.A(0.35f), 1.4f); Fill.Line(c, x, 34, x + 3, 34, ink.A(0.35f), 1.4f); }
            Fill.Ellipse(c, 26, 0, 22, 22, Mix(paper, Hex("#ffffff"), 0.4f));
            using var oval = new SKPath();
            oval.AddOval(new SKRect(4, -22, 48, 22));
            Fill.Stroke(c, oval, ink.A(0.8f), 1.8f);
            Lettering.Centred(c, "円", 26, 10, 28, ink);
            Lettering.Centred(c, "拾", -38, 10, 30, ink.A(0.85f));
            Fill.Ellipse(c, -14, 14, 6, 6, Lacquer.A(0.75f));
            c.Restore();
        }
    }

    /// <summary>A length of iron pipe, grey-blue with rust blooming along it, laid corner to corner.</summary>
    static void Pole(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-40);
        using var pipe = Spline.Closed("-92,-9! 92,-9! 92,9! -92,9!");
        Inked(c, pipe, Fill.V(-9, 9, Hex("#a9b6c2"), Hex("#6d7a88"), Hex("#3c4552")));
        var r = Rng.For("items/metal-pole.rust");
        Layers.Clipped(c, pipe, () =>
        {
            for (int i = 0; i < 14; i++)
                Fill.Glow(c, r.U(-86, 86), r.U(-8, 8), r.U(6, 16), r.U(3, 6), Hex("#a4552c"), r.U(0.45f, 0.8f));
            Fill.Line(c, -88, -4, 88, -4, Hex("#e6eef4").A(0.6f), 2);
        });
        foreach (var x in new[] { -92f, 92f })
        {
            using var cap = new SKPath();
            cap.AddOval(new SKRect(x - 4, -10, x + 4, 10));
            Inked(c, cap, Hex("#2c333e"), 2.5f);
        }
        // a joint collar a third of the way along
        using var collar = Spline.Closed("-36,-12! -24,-12! -24,12! -36,12!");
        Inked(c, collar, Fill.V(-12, 12, Hex("#8a96a2"), Hex("#4a5460")), 3);
        c.Restore();
    }

    /// <summary>Meat from the shop, wrapped in a bamboo sheath and tied with straw, a marbled red end showing.</summary>
    static void Meat(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-12);
        using var flesh = Spline.Closed("30,-40 58,-30 66,0 58,30 30,40");
        Inked(c, flesh, Fill.V(-40, 40, Hex("#e0645a"), Hex("#b8393a")));
        Layers.Clipped(c, flesh, () =>
        {
            using var fat = Spline.Open("34,-30 48,-18 44,0 56,14 50,30");
            Fill.Stroke(c, fat, Hex("#f6e2d4"), 4.5f);
            using var fat2 = Spline.Open("40,-36 58,-22");
            Fill.Stroke(c, fat2, Hex("#f6e2d4"), 3);
        });
        using var sheath = Spline.Closed("-70,-34 -40,-50 10,-52 42,-44! 34,0 42,44! 10,52 -40,50 -70,34 -78,0");
        Inked(c, sheath, Fill.V(-52, 52, Hex("#e8cf92"), Hex("#c9a462"), Hex("#9a7440")));
        var r = Rng.For("items/meat.speckle");
        Layers.Clipped(c, sheath, () =>
        {
            for (int i = 0; i < 34; i++) Fill.Ellipse(c, r.U(-72, 40), r.U(-48, 48), r.U(1.5f, 4.5f), r.U(1, 2.5f), Hex("#6a4a2a").A(r.U(0.3f, 0.7f)));
            for (int i = -3; i <= 3; i++) Fill.Line(c, -74, i * 13, 38, i * 13 + 2, Hex("#8a6234").A(0.35f), 1.2f);
            // the fold of the sheath over the top
            using var fold = Spline.Open("-66,-26 -20,-40 40,-40");
            Fill.Stroke(c, fold, Hex("#fff2c8").A(0.7f), 2.4f);
        });
        foreach (var x in new[] { -34f, 6f })
        {
            using var band = Spline.Closed($"{x - 4},-54! {x + 4},-54! {x + 6},54! {x - 2},54!");
            Inked(c, band, Hex("#d8c080"), 2.5f);
        }
        using var bow = Spline.Open("6,-54 -4,-72 14,-70 6,-54 24,-66 20,-50");
        Fill.Stroke(c, bow, Black, 5);
        Fill.Stroke(c, bow, Hex("#d8c080"), 2.5f);
        c.Restore();
    }

    /// <summary>The New Year lottery ticket: cream paper with a red double border, its number in ink, a round fortune seal and a torn stub.</summary>
    static void Ticket(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-9);
        using var ticket = Spline.Closed("-80,-44! 80,-44! 80,44! -80,44!");
        Inked(c, ticket, Fill.V(-44, 44, Hex("#fbf3df"), Hex("#eadcbc")));
        using var border = Spline.Closed("-50,-36! 72,-36! 72,36! -50,36!");
        Fill.Stroke(c, border, Lacquer, 2.4f);
        using var inner = Spline.Closed("-45,-31! 67,-31! 67,31! -45,31!");
        Fill.Stroke(c, inner, Lacquer.A(0.6f), 1.1f);
        // the stub, torn off along its perforation
        for (float y = -40; y <= 40; y += 7) Fill.Ellipse(c, -58, y, 1.6f, 1.6f, Black.A(0.55f));
        Lettering.Vertical(c, "壱番", -70, -24, 18, Black.A(0.8f));
        Lettering.Centred(c, "七三八", -4, 14, 31, Black);
        Fill.Ellipse(c, 50, -12, 15, 15, Lacquer.A(0.85f));
        Lettering.Centred(c, "福", 50, -5, 20, Paper);
        Fill.Rect(c, -40, 22, 84, 4, Lacquer.A(0.5f));
        c.Restore();
    }

    /// <summary>The consolation coupon: a smaller pale-blue slip with notched corners, "consolation prize" lettered and a blossom stamp.</summary>
    static void Coupon(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(6);
        var r = new SKRect(-72, -40, 72, 40);
        using var slip = Ui.Notched(r, 12);
        Inked(c, slip, Fill.V(-40, 40, Hex("#e4eef0"), Hex("#c4d6dc")));
        var band = new SKRect(-72, -40, -40, 40);
        Layers.Clipped(c, slip, () => Fill.Rect(c, band.Left, band.Top, band.Width, band.Height, Accent));
        Lettering.Vertical(c, "賞", -56, -8, 22, Paper);
        Lettering.Centred(c, "残念賞", 14, 2, 30, Hex("#23304a"));
        Fill.Line(c, -26, 16, 56, 16, Hex("#23304a").A(0.5f), 1.6f);
        Lettering.Centred(c, "引換券", 8, 32, 15, Hex("#23304a").A(0.8f));
        Layers.Faded(c, 0.85f, () => Ui.Blossom(c, 52, -20, 12, Accent, Paper));
        c.Restore();
    }

    /// <summary>
    /// Ichiro's stars column for the paper: a manuscript sheet of squared paper, a little askew, headed with his moon
    /// and two stars, the week's readings in columns of ink and his red seal at the foot.
    /// </summary>
    static void Horoscope(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-7);
        using var sheet = Spline.Closed("-58,-78! 60,-76! 58,80! -60,78!");
        Inked(c, sheet, Fill.V(-78, 80, Hex("#fbf5e4"), Hex("#efe5cc"), Hex("#dccfae")));
        Layers.Clipped(c, sheet, () =>
        {
            // the manuscript grid, in the faint red of the paper's printed squares
            for (float x = -46; x <= 50; x += 16) Fill.Line(c, x, -34, x, 66, Hex("#c8716a").A(0.35f), 1.2f);
            for (float y = -34; y <= 66; y += 16) Fill.Line(c, -46, y, 50, y, Hex("#c8716a").A(0.35f), 1.2f);
            // the readings, brushed down the columns right to left
            var dice = new Random(7);
            for (float x = 42; x > -46; x -= 16)
            {
                float y = -30, end = 30 + (float)dice.NextDouble() * 32;
                while (y < end)
                {
                    float len = 5 + (float)dice.NextDouble() * 6;
                    Fill.Line(c, x, y, x + (float)dice.NextDouble() * 2 - 1, y + len, Hex("#2a2430").A(0.85f), 2.4f);
                    y += len + 4;
                }
            }
        });
        // the heading: a crescent moon between two stars, as on the sign over his shop
        using var moon = new SKPath();
        moon.AddCircle(0, -56, 15);
        using var bite = new SKPath();
        bite.AddCircle(7, -60, 13);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        Inked(c, crescent, Gold, 3);
        foreach (var (x, y, r) in new[] { (-30f, -58f, 8f), (30f, -52f, 6f) })
        {
            using var star = Spline.Closed($"{x},{y - r}! {x + r * 0.3f},{y - r * 0.3f}! {x + r},{y}! {x + r * 0.3f},{y + r * 0.3f}! {x},{y + r}! {x - r * 0.3f},{y + r * 0.3f}! {x - r},{y}! {x - r * 0.3f},{y - r * 0.3f}!");
            Inked(c, star, Gold, 2.4f);
        }
        // his seal in the corner
        Fill.Rect(c, -50, 58, 14, 14, Lacquer, 2);
        Fill.Rect(c, -47, 61, 8, 8, Hex("#fbf5e4").A(0.6f), 1);
        c.Restore();
    }

    /// <summary>
    /// The temple's old book of accounts, stood a little aslant: an indigo cover faded at the edges, stitched through
    /// its spine in four places, a title slip pasted on and the mark drawn small beside it in red.
    /// </summary>
    static void EdoBook(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-8);
        using var pages = Spline.Closed("-52,-70! 60,-70! 60,78! -52,78!");
        Inked(c, pages, Hex("#efe4c8"));
        using var cover = Spline.Closed("-58,-78! 54,-78! 54,72! -58,72!");
        Inked(c, cover, Fill.V(-78, 72, Hex("#3e5282"), Hex("#2e3e66"), Hex("#223052")));
        Fill.Rect(c, -58, -78, 22, 150, Hex("#1c2744").A(0.6f));
        foreach (var y in new[] { -56f, -20f, 16f, 52f })
        {
            Fill.Line(c, -58, y, -44, y, Hex("#e8dcc0"), 3);
            Fill.Ellipse(c, -47, y, 2.4f, 2.4f, Hex("#e8dcc0"));
        }
        using var slip = Spline.Closed("6,-64! 34,-64! 34,20! 6,20!");
        Inked(c, slip, Hex("#f3ead2"), 2.5f);
        var dice = new Random(11);
        for (float y = -56; y < 12;)
        {
            float len = 6 + (float)dice.NextDouble() * 6;
            Fill.Line(c, 20, y, 20, y + len, Hex("#2a2430").A(0.85f), 2.6f);
            y += len + 5;
        }
        // the mark, small, as the temple's hands drew it in the margins
        using var mark = Spline.Closed("-14,58! -21,52.7 -21.9,44.8 -18.8,37.3 -17.1,44.4 -14.4,47.9 -13.1,39.5 -10,32.5 -8.7,41.3 -7.8,47 -4.3,41.3 -2.6,47.9 -6.1,55.4");
        Fill.Solid(c, mark, Lacquer);
        Fill.Ellipse(c, -24, 55, 2.2f, 2f, Lacquer);
        Fill.Line(c, -40, -72, 40, -72, Hex("#ffffff").A(0.35f), 2);
        c.Restore();
    }

    /// <summary>The temple's arm band, a loop of purple cloth laid flat with the white wheel on it and its two ties.</summary>
    static void ArmBand(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-12);
        SKColor purple = Hex("#6a4492"), dark = Hex("#4a2e66"), white = Hex("#f3ecdc");
        using var band = Spline.Closed("-70,-26! 62,-26! 62,26! -70,26!");
        Inked(c, band, Fill.V(-26, 26, Hex("#7e58a8"), purple, dark));
        Fill.Rect(c, -70, 14, 132, 12, dark.A(0.7f));
        Fill.Stroke(c, Circle(-4, 0, 15), white, 5);
        Fill.Line(c, -4, -15, -4, 15, white, 4);
        Fill.Line(c, -19, 0, 11, 0, white, 4);
        foreach (var (y, tip) in new[] { (-10f, 34f), (10f, 44f) })
        {
            using var tie = Spline.Closed($"60,{y - 7}! 84,{y - 4 + tip / 10} {88 + tip / 4},{y + tip / 2}! 76,{y + tip / 2 + 4}! 60,{y + 7}!");
            Inked(c, tie, purple, 3);
        }
        Fill.Line(c, -60, -18, 40, -18, Hex("#ffffff").A(0.35f), 2.5f);
        c.Restore();
    }

    static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }
    /// <summary>
    /// Hana's teaching, written out for Vorarur on a half sheet of temple paper folded once: the hand sign drawn in
    /// brush, the three fingers at right angles, and beside it the lesson's number in vermilion strokes, one or two.
    /// The second sheet has the push: a bold arrow out from the fingers.
    /// </summary>
    static void Teaching(SKCanvas c, int lesson)
    {
        var ink = Black;
        var vermilion = Hex("#d0402c");
        c.Save();
        c.RotateDegrees(lesson == 1 ? -6 : 5);
        using var sheet = Spline.Closed("-62,-66! 64,-62! 60,70! -64,66!");
        Inked(c, sheet, Fill.V(-66, 70, Hex("#fbf5e4"), Hex("#f1e6cc"), Hex("#ddd0ae")));
        Layers.Clipped(c, sheet, () =>
        {
            // the fold across the middle
            Fill.Line(c, -64, 2, 64, 4, Hex("#b8a886").A(0.6f), 2);
        });
        // the hand drawn in brush: the back of it, the first finger straight up, the thumb out at a right angle,
        // the second finger bent toward the reader (its tip and nail), the last two folded down
        var skin = Hex("#f6e7d0");
        void Finger(float x, float y, float length, float degrees)
        {
            c.Save();
            c.RotateDegrees(degrees, x, y);
            using var finger = new SKPath();
            finger.AddRoundRect(new SKRect(x - 6, y - length, x + 6, y + 4), 6, 6);
            Inked(c, finger, skin, 3.5f);
            c.Restore();
        }
        Finger(-14, 0, 54, 0);
        Finger(2, 12, 34, 78);
        using var palm = Spline.Closed("-26,2 4,0 10,18 4,38 -22,38 -28,20");
        Inked(c, palm, skin, 3.5f);
        Fill.Line(c, -22, 26, -6, 28, ink.A(0.8f), 2.4f);
        Fill.Line(c, -20, 33, -6, 34, ink.A(0.8f), 2.4f);
        using var tip = new SKPath();
        tip.AddCircle(-4, 14, 7);
        Inked(c, tip, skin, 3);
        Fill.Ellipse(c, -4, 12, 3.4f, 2.6f, Hex("#e8c8b4"));
        // the right angles marked as Gensan marks them
        Fill.Line(c, -8, -8, 2, -8, vermilion, 2.4f);
        Fill.Line(c, 2, -8, 2, 2, vermilion, 2.4f);
        if (lesson == 2)
        {
            Fill.Line(c, 18, -36, 44, -36, vermilion, 6);
            using var head = Spline.Closed("40,-46! 56,-36! 40,-26!");
            Fill.Solid(c, head, vermilion);
        }
        // the lesson's number, in strokes down the right-hand edge
        for (var k = 0; k < lesson; k++) Fill.Line(c, 32, 38 + k * 14, 52, 38 + k * 14 - 1, vermilion, 6);
        c.Restore();
    }
}
