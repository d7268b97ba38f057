using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Cedars, pines of three shapes and a flowering plum. Pivot at the foot of the trunk; painted in points. The cedars run up past the top of the view at
/// the ground and end in pointed crowns above it, which a camera rising over the forest finds against the sky.
/// </summary>
public static class Trees
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "cedar-giant-a", new(-5.2f, -11.3f, 5.2f, 0.3f), s => Giant(s, 150, -10, 980, [(40, 0, 360, 1), (50, 96, 260, 1), (-56, 170, 110, -1), (56, 188, 150, 1), (-30, 40, 300, -1), (-20, 110, 200, -1)])) { Stands = true };
        yield return new Prop("props", "cedar-giant-b", new(-5.2f, -11.3f, 5.2f, 0.3f), s => Giant(s, 118, 12, 940, [(-26, -20, 320, -1), (-32, 96, 240, -1), (48, 190, 110, 1), (-38, 226, 120, -1), (30, 30, 280, 1), (20, 140, 170, 1)])) { Stands = true };
        yield return new Prop("props", "cedar-mid-a", new(-2.4f, -8.2f, 2.4f, 0.2f), s => Mid(s, 24, 330));
        yield return new Prop("props", "cedar-mid-b", new(-2.4f, -8.2f, 2.4f, 0.2f), s => Mid(s, 19, 260));
        yield return new Prop("props", "cedar-mid-c", new(-2.4f, -8.2f, 2.4f, 0.2f), s => Mid(s, 27, 300));
        yield return new Prop("props", "shimenawa", new(-1.2f, -0.45f, 1.2f, 0.95f), Shimenawa);
        yield return new Prop("props", "pine-bent", new(-3.6f, -6.2f, 2.2f, 0.2f), s => Pine(s, Bent)) { Stands = true };
        yield return new Prop("props", "pine-upright", new(-3f, -7.4f, 3f, 0.2f), s => Pine(s, Upright)) { Stands = true };
        yield return new Prop("props", "pine-leaning", new(-1.6f, -5.4f, 4.6f, 0.2f), s => Pine(s, Leaning)) { Stands = true };
        yield return new Prop("props", "plum", new(-2.6f, -5.2f, 2.6f, 0.2f), Plum) { Stands = true };
    }

    /// <summary>A trunk outline: straight up from a flared, rooted foot, w wide, h tall, leaning by lean at the top.</summary>
    static SKPath TrunkShape(float w, float h, float lean) => Spline.Closed(new Knot[]
    {
        new(-w * 0.36f + lean, -h, true), new(-w * 0.44f + lean * 0.5f, -h * 0.5f), new(-w * 0.52f, -w * 1.1f), new(-w * 0.68f, -w * 0.3f),
        new(-w * 1.1f, 4, true), new(-w * 0.4f, 2), new(0, 7), new(w * 0.4f, 2), new(w * 1.1f, 4, true), new(w * 0.68f, -w * 0.3f),
        new(w * 0.52f, -w * 1.1f), new(w * 0.44f + lean * 0.5f, -h * 0.5f), new(w * 0.36f + lean, -h, true),
    });

    /// <summary>
    /// A giant cedar of the ground layer: dark bark in long tapered strokes, lit along the side toward the light, boughs
    /// above, and over them the crown, narrowing to its tip <paramref name="tip"/> points above the foot.
    /// </summary>
    static void Giant(Sketch s, float w, float lean, float tip, (float x, float y, float l, float g)[] boughs)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float h = 770;
        float g = p.LightSide;
        var dark = Mix(p.Near, Black, 0.2f);
        var hi = Mix(p.WoodLight, p.RimLight, 0.25f);
        using var shape = TrunkShape(w, h, lean);
        // rim first, then the trunk, then bark inside it
        c.Save(); c.Translate(g * 2.4f, 0); Fill.Solid(c, shape, hi.A(0.9f)); c.Restore();
        Fill.Shaded(c, shape, Fill.V(-h, 0, Mix(p.Near, p.Mid, 0.35f), Mix(p.Near, p.Mid, 0.75f)));
        Layers.Clipped(c, shape, () =>
        {
            // the shaded side, away from the light
            using var shadow = Fill.H(-w, w, g > 0 ? [dark.A(0.7f), dark.A(0)] : [dark.A(0), dark.A(0.7f)], [0.15f, 0.6f]);
            using var sp = new SKPaint { Shader = shadow };
            c.DrawRect(-w * 1.2f, -h, w * 2.4f, h + 10, sp);
            for (int i = 0; i < (int)(w * 1.3f); i++)
            {
                float u = r.U(-0.5f, 0.5f), a = r.U(-h - 40, -40), l = r.U(70, 240);
                float X(float y) { float t = (y + h) / h; return u * w * (0.75f + 0.25f * t + MathF.Pow(MathF.Max(0, (y + w) / w), 2) * 0.7f) + lean * (1 - t); }
                bool lit = u * g > 0.18f;
                var spine = new[] { 0f, 0.33f, 0.66f, 1f }.Select(t => new Knot(X(a + l * t) + r.U(-1.2f, 1.2f), a + l * t)).ToArray();
                Taper.Stroke(c, spine, lit ? hi.A(r.U(0.3f, 0.8f)) : dark.A(r.U(0.3f, 0.8f)), r.U(1, 2 + w * 0.022f));
            }
            // moss at the foot
            for (int i = 0; i < 40; i++)
            {
                float x = r.U(-w, w), y = r.U(-w * 0.6f, 0);
                Fill.Ellipse(c, x, y, r.U(4, 12), r.U(2, 5), Mix(p.Foliage, p.Mid, 0.5f).A(r.U(0.3f, 0.7f)));
            }
        });
        var foliage = Mix(p.Near, p.Mid, 0.12f);
        var rim = Mix(p.Foliage, p.RimLight, 0.15f);
        foreach (var (x, y, l, side) in boughs)
            Growth.Bough(c, r, x, -h + 60 + y, l, side, foliage, rim, 1.2f, g);
        Crown(c, r, p, w * 0.36f, lean, h, tip, (Mix(p.Near, p.Mid, 0.35f), hi.A(0.9f), 2.4f), foliage, rim, 300, 1.2f);
    }

    /// <summary>
    /// The top of a cedar, from its trunk's top at height h (<paramref name="half"/> either side of its middle) to a
    /// point at <paramref name="tip"/>: the spire, in the trunk's colour over its rim copy, slips in behind what is
    /// painted already, then tiers of boughs, shorter toward the top, and a last tuft of sprays.
    /// </summary>
    static void Crown(SKCanvas c, Rng r, Palette p, float half, float lean, float h, float tip, (SKColor color, SKColor rim, float offset) bark,
        SKColor foliage, SKColor rim, float reach, float k)
    {
        float g = p.LightSide;
        float X(float y) => lean + lean * 0.6f * (-y - h) / (tip - h);
        using var spire = Spline.Closed(new Knot[]
        {
            new(X(-h) - half, -h + 30, true), new(X(-h - (tip - h) * 0.5f) - half * 0.5f, -h - (tip - h) * 0.5f), new(X(-tip), -tip, true),
            new(X(-h - (tip - h) * 0.5f) + half * 0.5f, -h - (tip - h) * 0.5f), new(X(-h) + half, -h + 30, true),
        });
        using (var behind = new SKPaint { BlendMode = SKBlendMode.DstOver })
        {
            c.SaveLayer(behind);
            c.Save(); c.Translate(g * bark.offset, 0); Fill.Solid(c, spire, bark.rim); c.Restore();
            Fill.Solid(c, spire, bark.color);
            c.Restore();
        }
        // the crown's dark mass, a ragged cone wider than the trunk, under its boughs
        float baseY = -h + 50, height = tip - h + 50, halfWidth = reach * 0.42f;
        using (var mass = Growth.Cone(r, 0, 0, height))
        {
            c.SaveLayer();
            c.Save(); c.Translate(X(baseY), baseY); c.Scale(halfWidth / (0.19f * height), 1);
            c.Save(); c.Translate(1.5f * g, -2.6f); Fill.Solid(c, mass, rim); c.Restore();
            Fill.Solid(c, mass, foliage);
            c.Restore();
            // its foot melts away among the boughs below, so it never shows a hem
            using var hem = Fill.V(baseY - height * 0.45f, baseY, [SKColors.Black, SKColors.Black.A(0)], [0, 1]);
            using var fade = new SKPaint { Shader = hem, BlendMode = SKBlendMode.DstIn };
            c.DrawRect(X(baseY) - halfWidth * 2, baseY - height * 0.5f, halfWidth * 4, height * 0.5f + 4, fade);
            c.Restore();
        }
        // tiers of boughs either side, shorter toward the top
        for (float y = -h + 20; y > -tip + 60; y -= r.U(26, 36))
        {
            float t = (-y - h) / (tip - h);
            foreach (var side in new[] { -1f, 1f })
            {
                float l = reach * (0.95f - 0.75f * t) * r.U(0.8f, 1.1f), yy = y + r.U(-8, 8);
                Growth.Bough(c, r, X(yy) + side * halfWidth * (1 - t) * 0.3f, yy, l, side, foliage, rim, k * (1 - 0.45f * t), g);
            }
        }
        // the leader: small sprays narrowing to the point
        using var paint = Fill.Paint(foliage);
        using var lit = Fill.Paint(rim);
        for (int i = 0; i < 6; i++)
        {
            float y = -tip + 10 + i * 11, sw = (7 + i * 5) * k;
            using var d = Growth.Spray(r, X(y) + r.U(-2, 2) * k, y, sw, sw * 0.7f);
            c.Save(); c.Translate(1.5f * k * g, -2.6f * k); c.DrawPath(d, lit); c.Restore();
            c.DrawPath(d, paint);
        }
    }

    /// <summary>A middle-distance cedar (parallax 0.6): a slim trunk under tiers of boughs, its foot graded into haze.</summary>
    static void Mid(Sketch s, float w, float boughsDown)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float h = 650;
        var col = p.Mid;
        var rim = Mix(p.Mid, p.Far, 0.6f);
        float lean = r.U(-8, 8);
        Layers.Bokashi(c, -240, 0, Mix(p.Far, p.Haze, 0.4f), 0.8f, () =>
        {
            using var shape = TrunkShape(w, h, lean);
            c.Save(); c.Translate(p.LightSide * 1.6f, 0); Fill.Solid(c, shape, rim); c.Restore();
            Fill.Solid(c, shape, col);
            for (float y = -h + 20; y < -h + 20 + boughsDown; y += 44)
                foreach (var side in new[] { -1f, 1f })
                {
                    float yy = y + r.U(-16, 16);
                    Growth.Bough(c, r, lean * (1 - (yy + h) / h), yy, r.U(50, 75) + (yy + h) * 0.1f, side, col, rim, 0.62f, p.LightSide);
                }
        });
        Crown(c, r, p, w * 0.36f, lean, h, h + 70, (col, rim, 1.6f), col, rim, 62, 0.62f);
    }

    /// <summary>The sacred straw rope tied round a cedar, with zigzag paper streamers and straw tassels. Pivot at the rope's middle.</summary>
    static void Shimenawa(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var straw0 = Mul(Hex("#6a6354"), Mix(p.Cast, SKColors.White, 0.4f));
        var straw1 = Mul(Hex("#c9b483"), Mix(p.Cast, SKColors.White, 0.4f));
        var paper = Mix(Hex("#eef2f0"), p.RimLight, 0.3f);
        // shadow of the rope on the bark
        for (int t = 0; t < 15; t++)
        {
            float x = -74 + t * 10.4f, y = 17 * MathF.Sin(MathF.PI * t / 14) - 8;
            c.Save(); c.Translate(x, y + 8); c.RotateDegrees(32);
            Fill.Solid(c, "-6,0 -3,-10 3,-10 6,0 3,10 -3,10", Black.A(0.35f));
            c.Restore();
        }
        for (int t = 0; t < 15; t++)
        {
            float x = -74 + t * 10.4f, y = 17 * MathF.Sin(MathF.PI * t / 14) - 8;
            c.Save(); c.Translate(x, y); c.RotateDegrees(32);
            using var seg = Spline.Closed("-7,0 -3.5,-11 3.5,-11 7,0 3.5,11 -3.5,11");
            Fill.Solid(c, seg, Black);
            c.Scale(0.82f);
            Fill.Solid(c, seg, Mix(straw0, straw1, MathF.Sin(MathF.PI * t / 14) * 0.8f + 0.1f));
            Fill.Line(c, -3, -6, 3, 6, straw0.A(0.5f), 1);
            c.Restore();
        }
        foreach (var (x, y) in new[] { (-48f, 6f), (-2f, 16f), (46f, 8f) })
        {
            using var tassel = Taper.Path([(x + 24, y - 4), (x + 25, y + 10), (x + 25, y + 28)], 3, 8);
            Fill.Solid(c, tassel, straw0);
            using var shide = new SKPath();
            var pts = Spline.K("0,0 9,1 6,14 15,16 11,30 20,32 13,53 4,50 8,37 -1,35 3,21 -6,19").Place(x, y, 1, 1);
            Fill.Solid(c, Spline.Polygon(pts.Select(k => k.P)), Black.A(0.5f));
            using var face = Spline.Polygon(pts.Select(k => new SKPoint(k.X - 0.8f, k.Y - 0.8f)));
            Fill.Solid(c, face, paper);
        }
    }

    /// <summary>A wind-bent pine by the sea wall: a leaning trunk, crooked limbs, needle pads lit from below.</summary>
    /// <summary>A pine's shape in points: the trunk from its foot, the limbs off it, and the needle pads that the limbs hold up.</summary>
    sealed record PineForm(string Trunk, string[] Limbs, (float X, float Y, float W)[] Pads);

    /// <summary>The old pine the wind has bent: a trunk that kinks up and to the left, its pads in loose tiers.</summary>
    static readonly PineForm Bent = new("0,0 -28,-120 -68,-210 -54,-300 -90,-380 -114,-450",
        ["-64,-220 -94,-254 -120,-262 -140,-290", "-60,-310 -110,-340 -160,-338 -220,-370", "-86,-374 -40,-414 10,-424", "-100,-410 -140,-422 -178,-434"],
        [(0, -426, 62), (-68, -452, 50), (-118, -470, 60), (-178, -430, 52), (-130, -414, 40), (-150, -352, 52), (-222, -370, 58), (-264, -354, 34), (-94, -270, 30), (-140, -290, 40)]);

    /// <summary>A garden pine trained upright: a trunk that wavers straight up, limbs to both sides, pads stacked in tiers.</summary>
    static readonly PineForm Upright = new("0,0 -8,-130 10,-250 -6,-370 8,-480 0,-560",
        ["-6,-370 -60,-392 -110,-384", "8,-300 70,-318 112,-304", "10,-450 60,-470 96,-500", "-2,-470 -56,-506 -84,-520", "-4,-210 -52,-226 -86,-220"],
        [(0, -582, 60), (-90, -528, 62), (100, -506, 64), (-120, -392, 72), (118, -312, 70), (-92, -228, 54), (24, -440, 52), (-40, -470, 44)]);

    /// <summary>A pine leaning far out over water or a path, one long low limb reaching on, its crown at the end.</summary>
    static readonly PineForm Leaning = new("0,0 22,-100 66,-190 140,-250 230,-290 300,-330",
        ["66,-190 40,-250 24,-316", "140,-250 162,-320 150,-384", "230,-290 300,-300 360,-290"],
        [(308, -346, 60), (360, -304, 40), (226, -318, 42), (150, -400, 54), (24, -332, 48), (96, -266, 30)]);

    static void Pine(Sketch s, PineForm form)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var bark = Mix(p.WoodDark, p.Mid, 0.3f);
        var trunk = Spline.K(form.Trunk);
        Taper.Stroke(c, trunk.Place(p.LightSide * -2.5f, 0, 1, 1), Mix(p.RimLight, p.Light, 0.3f).A(0.8f), 40, 9);
        Taper.Stroke(c, trunk, bark, 40, 9);
        foreach (var limb in form.Limbs)
            Taper.Stroke(c, Spline.K(limb), bark, 13, 3);
        foreach (var q in Spline.Sample(trunk, 7).Take(30))
            Taper.Stroke(c, [(q.X - 10 + r.U(-3, 3), q.Y), (q.X - 3, q.Y - 4), (q.X + 5, q.Y - 1)], Mix(bark, p.Wall, 0.25f), 2);
        var dark = Mix(p.Mid, Hex("#1d2a3e"), 0.6f); var hi = Mix(p.Foliage, Hex("#456060"), 0.5f);
        foreach (var (x, y, w) in form.Pads)
            Pad(c, r, x, y, w, dark, hi);
    }

    /// <summary>
    /// A plum in its New Year flowering: a short gnarled trunk, bare branches that go in zigzags and thin to twigs,
    /// and the blossom along them, pale with a red heart, dimmed into the air of the light it is painted in.
    /// </summary>
    static void Plum(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var bark = Mix(p.WoodDark, Hex("#3a2a2c"), 0.4f);
        var trunk = Spline.K("0,0 -12,-70 10,-140 -8,-200 6,-250");
        Taper.Stroke(c, trunk.Place(p.LightSide * -2.5f, 0, 1, 1), Mix(p.RimLight, p.Light, 0.3f).A(0.7f), 34, 12);
        Taper.Stroke(c, trunk, bark, 34, 12);
        string[] branches =
        [
            "6,-250 54,-290 76,-350 128,-382 170,-396", "-8,-200 -62,-228 -92,-290 -150,-316 -196,-312",
            "10,-140 66,-160 106,-142 160,-172 204,-168", "6,-250 -22,-316 -10,-378 -44,-424 -40,-456",
            "-62,-228 -76,-190 -126,-180 -170,-196", "76,-350 60,-410 88,-444",
        ];
        var blossom = Mix(Hex("#f6e2ea"), p.Haze, 0.3f); var heart = Mix(Hex("#c23c58"), p.Mid, 0.35f);
        foreach (var branch in branches)
        {
            var spine = Spline.K(branch);
            Taper.Stroke(c, spine, bark, 12, 2);
            foreach (var q in Spline.Sample(spine, 4).Skip(2))
            {
                if (!r.Chance(0.7f)) continue;
                float x = q.X + r.U(-10, 10), y = q.Y + r.U(-10, 6), k = r.U(4.5f, 7.5f);
                Fill.Ellipse(c, x, y, k, k, blossom);
                Fill.Ellipse(c, x, y, k * 0.35f, k * 0.35f, heart);
            }
        }
    }

    static void Pad(SKCanvas c, Rng r, float x, float y, float w, SKColor dark, SKColor hi)
    {
        float h = w * 0.36f;
        int n = (int)(w / 1.7f);
        var pts = new List<SKPoint>();
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n * 2 - 1, e = MathF.Pow(1 - t * t, 0.6f) * (1 + 0.16f * MathF.Sin(t * 8 + x)), k = i % 2 == 1 ? 1 : r.U(1.12f, 1.32f);
            pts.Add(new(x + t * w * (1 + (k - 1) * 0.4f), y - h * e * k));
        }
        for (int i = 0; i <= 10; i++) pts.Add(new(x + w * (1 - i / 5f), y + r.U(0, h * 0.28f)));
        using var d = Spline.Polygon(pts);
        Fill.Shaded(c, d, Fill.V(y - h, y + 4, [hi, dark], [0, 0.8f]));
        using var needles = new SKPath();
        for (int i = 0; i < (int)(w / 4); i++)
        {
            float nx = x + r.U(-0.8f, 0.8f) * w, ny = y - r.U(0, 0.65f) * h * (1 - MathF.Pow((nx - x) / w, 2));
            foreach (var a in new[] { -1f, -0.5f, 0f, 0.5f, 1f }) { needles.MoveTo(nx, ny); needles.LineTo(nx + MathF.Sin(a) * 9, ny - MathF.Cos(a) * 8); }
        }
        Fill.Stroke(c, needles, Mix(hi, Hex("#e0c090"), 0.2f).A(0.55f), 0.8f);
    }
}
