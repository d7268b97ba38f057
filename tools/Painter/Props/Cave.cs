using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The sea cave on the shore at Kamakura, by night: its back wall and floor as strips that tile (12 units, pivot at the
/// left end on y = 0), rock pillars between, the hanging rock and the floor's lip in the near dark, and the mouth at
/// its seaward end with the moonlit water beyond. The only light is the moon's through the mouth, so every rock is
/// rimmed on its right. Painted in points.
/// </summary>
public static class Cave
{
    const float T = Ground.Tile * 90;

    static SKRect Strip(float top, float bottom) => new(-0.06f, top, Ground.Tile + 0.06f, bottom);

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "cave-wall", Strip(-6.4f, 1.8f), Wall) { Bleeds = true };
        yield return new Prop("sets", "cave-floor", Strip(1.3f, 5.3f), Floor) { Bleeds = true };
        yield return new Prop("sets", "cave-ceiling", Strip(-6.6f, -3.6f), Ceiling) { Bleeds = true };
        yield return new Prop("sets", "cave-lip", Strip(3.6f, 5.4f), Lip) { Bleeds = true };
        yield return new Prop("props", "cave-pillar", new(-1.8f, -8.6f, 1.8f, 0.3f), Pillar);
        yield return new Prop("props", "cave-mouth", new(-5.2f, -8.2f, 5.2f, 0.4f), Mouth);
    }

    static SKColor Rock(Palette p, float t) => Mix(Mix(p.Stone, p.Mid, 0.55f), p.Near, t);

    /// <summary>Rough boulders packed into a band, each a closed spline with a pale edge toward the mouth.</summary>
    static void Boulders(SKCanvas c, Palette p, Rng r, float y0, float y1, float size, float dark, float x0 = 0, float x1 = T)
    {
        for (float y = y0; y < y1; y += size * 0.7f)
            for (float x = x0 + r.U(-size, 0); x < x1 + size; x += size * r.U(0.8f, 1.3f))
            {
                float w = size * r.U(0.45f, 0.75f), h = size * r.U(0.3f, 0.5f), cy = y + r.U(-8, 8);
                var k = Spline.K($"{x - w},{cy} {x - w * 0.6f},{cy - h} {x + w * 0.3f},{cy - h * 1.1f} {x + w},{cy - h * 0.2f} {x + w * 0.7f},{cy + h * 0.7f} {x - w * 0.4f},{cy + h * 0.8f}");
                using var stone = Spline.Closed(k);
                var tone = Rock(p, dark + r.U(-0.2f, 0.22f));
                Layers.Rim(c, Mix(p.RimLight, tone, 0.6f), 3, -2, () => Fill.Solid(c, stone, tone), 0.6f);
                Fill.Solid(c, stone, tone);
                Fill.Line(c, x - w * 0.5f, cy + h * 0.5f, x + w * 0.6f, cy + h * 0.4f, Mix(tone, Black, 0.5f).A(0.7f), 3);
            }
    }

    /// <summary>The back wall: the dark of the vault overhead, courses of wet rock below it, calmer where people stand.</summary>
    static void Wall(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        Fill.Rect(c, -10, -580, T + 20, 740, Fill.V(-580, 160, [Mix(p.Near, Black, 0.4f), Rock(p, 0.55f), Rock(p, 0.35f), Rock(p, 0.45f)], [0, 0.4f, 0.75f, 1]));
        Layers.Wrapped(c, T, r, q =>
        {
            Boulders(c, p, q, -560, -260, 150, 0.6f);
            Layers.Faded(c, 0.75f, () => Boulders(c, p, q, -250, 140, 120, 0.4f));
            Repeat.Grit(c, q, 0, -560, T, 700, 5, Mix(p.Near, Black, 0.4f), Mix(Rock(p, 0), p.Far, 0.35f), 0.85f);
            // water running down the rock, caught by the moon
            for (int i = 0; i < 9; i++)
            {
                float x = q.U(0, T), y = q.U(-420, -80);
                Fill.Line(c, x, y, x + q.U(-6, 6), y + q.U(60, 160), Mix(p.RimLight, p.Far, 0.3f).A(q.U(0.12f, 0.25f)), 2);
            }
        });
        // the vault's dark comes down over the top
        Fill.Rect(c, -10, -580, T + 20, 240, Fill.V(-580, -340, Black.A(0.7f), Black.A(0)));
        Fill.Rect(c, -10, 100, T + 20, 62, Fill.V(100, 162, Black.A(0), Black.A(0.4f)));
    }

    /// <summary>The floor: flat wet rock with pools that hold the moon's light, pebbles and wrack thrown in by the tide.</summary>
    static void Floor(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var floor = Mix(Rock(p, 0.2f), p.Far, 0.15f);
        Fill.Rect(c, -10, 120, T + 20, 360, Fill.V(120, 470, [Mix(floor, p.Far, 0.2f), floor, Rock(p, 0.5f), Mix(p.Near, Black, 0.3f)], [0, 0.3f, 0.7f, 1]));
        Layers.Wrapped(c, T, r, q =>
        {
            Repeat.Grit(c, q, 0, 140, T, 330, 5, Mix(p.Near, Black, 0.3f), Mix(Rock(p, 0.05f), p.Far, 0.3f), 0.6f);
            for (int i = 0; i < 7; i++)
            {
                float x = q.U(0, T), y = q.U(170, 330), w = q.U(60, 160);
                Fill.Ellipse(c, x, y, w, w * 0.12f, Mix(p.SkyLow, p.Far, 0.4f).A(0.45f));
                Fill.Ellipse(c, x + w * 0.2f, y - 1, w * 0.5f, w * 0.03f, Mix(p.RimLight, p.SkyLow, 0.3f).A(0.4f));
            }
            for (int i = 0; i < 120; i++)
            {
                float x = q.U(0, T), y = q.U(140, 440), rx = q.U(3, 12);
                Fill.Ellipse(c, x, y, rx, rx * 0.5f, Rock(p, q.U(0.1f, 0.5f)));
                Fill.Ellipse(c, x + rx * 0.3f, y - rx * 0.2f, rx * 0.4f, rx * 0.15f, Mix(p.RimLight, p.Stone, 0.5f).A(0.4f));
            }
            for (int i = 0; i < 12; i++)
            {
                float x = q.U(0, T), y = q.U(150, 300);
                Fill.Line(c, x, y, x + q.U(20, 50), y + q.U(-4, 4), Mix(Hex("#3a5a3a"), p.Mid, 0.5f).A(0.7f), 3);
            }
        });
        Fill.Rect(c, -10, 120, T + 20, 22, Fill.V(120, 142, Black.A(0.4f), Black.A(0)));
    }

    /// <summary>The hanging rock at the top of the view: teeth of stone, each rimmed where the moon reaches.</summary>
    static void Ceiling(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var dark = Mix(p.Near, Black, 0.3f);
        Layers.Wrapped(c, T, r, q =>
        {
            using var path = new SKPath();
            path.MoveTo(-20, -600);
            float x = -20;
            while (x < T + 20)
            {
                float w = q.U(50, 140), d = q.U(-440, -340);
                path.QuadTo(x + w * 0.3f, d, x + w * 0.5f, d - q.U(0, 20));
                path.QuadTo(x + w * 0.7f, d, x + w, -470 + q.U(-30, 20));
                x += w;
            }
            path.LineTo(T + 20, -600);
            path.Close();
            Layers.Rim(c, Mix(p.RimLight, p.Far, 0.5f), 3, 2, () => Fill.Solid(c, path, dark), 0.5f);
            Fill.Solid(c, path, dark);
            Layers.Clipped(c, path, () => Repeat.Grit(c, q, 0, -600, T, 260, 6, Black, Mix(p.Near, p.Far, 0.45f)));
        });
    }

    /// <summary>The floor's near lip: a dark ledge of rock with a few stones on it, across the foot of the view.</summary>
    static void Lip(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var dark = Mix(p.Near, Black, 0.2f);
        Layers.Wrapped(c, T, r, q =>
        {
            using var path = new SKPath();
            path.MoveTo(-20, 490);
            float x = -20;
            path.LineTo(x, 380);
            while (x < T + 20)
            {
                float w = q.U(90, 220);
                path.QuadTo(x + w * 0.5f, 380 - q.U(20, 60), x + w, 380 + q.U(-10, 20));
                x += w;
            }
            path.LineTo(T + 20, 490);
            path.Close();
            Layers.Rim(c, Mix(p.RimLight, p.Far, 0.6f), 2, -3, () => Fill.Solid(c, path, dark), 0.4f);
            Fill.Solid(c, path, dark);
            // wet stones on the ledge, their tops catching the moon
            Layers.Clipped(c, path, () => Repeat.Grit(c, q, 0, 330, T, 160, 6, Black, Mix(p.Near, p.Far, 0.5f)));
            for (float sx = q.U(0, 60); sx < T; sx += q.U(60, 150))
            {
                float w = q.U(14, 36), y = 376 + q.U(-14, 10);
                Fill.Ellipse(c, sx, y, w, w * 0.5f, Mix(dark, p.Mid, 0.3f));
                Fill.Ellipse(c, sx + w * 0.2f, y - w * 0.25f, w * 0.55f, w * 0.14f, Mix(p.RimLight, p.Far, 0.5f).A(0.5f));
            }
        });
    }

    /// <summary>A rock pillar from the floor to the vault, waisted where the sea has worn it.</summary>
    static void Pillar(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        float w = r.U(90, 120);
        var k = Spline.K($"{-w},0! {-w * 0.7f},-200 {-w * 0.45f},-400 {-w * 0.7f},-620 {-w * 1.3f},-770! {w * 1.3f},-770! {w * 0.8f},-600 {w * 0.5f},-380 {w * 0.75f},-180 {w},0!");
        using var pillar = Spline.Closed(k);
        var tone = Rock(p, 0.35f);
        Fill.Shaded(c, pillar, Fill.H(-w, w, [Mix(tone, p.Near, 0.4f), tone, Mix(tone, p.RimLight, 0.25f)], [0, 0.6f, 1]));
        Layers.Clipped(c, pillar, () =>
        {
            for (float y = -740; y < 0; y += r.U(40, 80))
                Fill.Line(c, -w * 1.3f, y, w * 1.3f, y + r.U(-14, 14), Mix(tone, p.Near, 0.5f).A(0.5f), 2);
            Fill.Rect(c, -w * 1.4f, -770, w * 2.8f, 200, Fill.V(-770, -570, Black.A(0.65f), Black.A(0)));
        });
        Fill.Ellipse(c, 0, 0, w * 1.2f, 10, Black.A(0.35f));
    }

    /// <summary>
    /// The mouth to the sea: a ragged arch of rock, and through it the shore at night, the moon low over the water and
    /// its road of light on the waves, breakers on the sand at the cave's door.
    /// </summary>
    static void Mouth(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var k = Spline.K("-250,0! -290,-200 -260,-380 -180,-520 -40,-580 90,-560 200,-470 260,-320 270,-150 250,0!");
        using var opening = Spline.Closed(k);
        Layers.Clipped(c, opening, () =>
        {
            Fill.Rect(c, -320, -620, 640, 420, Fill.V(-620, -200, Mix(p.SkyTop, p.SkyLow, 0.3f), Mix(p.SkyLow, p.Haze, 0.3f)));
            Lamp.Halo(c, 80, -430, 200, Mix(p.RimLight, Paper, 0.4f), 0.35f);
            Fill.Ellipse(c, 80, -430, 46, 46, Mix(Hex("#f6efd0"), p.RimLight, 0.2f));
            Fill.Rect(c, -320, -200, 640, 140, Fill.V(-200, -60, Mix(p.Far, p.SkyLow, 0.4f), p.Mid));
            // the moon's road on the swell: broken glints, wider and fewer toward the shore
            for (float y = -196, step = 5; y < -64; y += step, step *= 1.15f)
            {
                float half = 14 + (y + 200) * 0.45f;
                for (float x = 80 - half; x < 80 + half; x += r.U(14, 40))
                    Fill.Line(c, x, y + r.U(-2, 2), x + r.U(6, 22), y, Mix(p.RimLight, Paper, 0.3f).A(r.U(0.3f, 0.7f)), 1.2f + (y + 200) / 60);
            }
            Fill.Rect(c, -320, -60, 640, 60, Fill.V(-60, 0, Mix(p.Stone, p.Haze, 0.3f), Mix(p.Stone, p.Mid, 0.4f)));
            for (int i = 0; i < 3; i++) Fill.Line(c, -300, -62 + i * 10, 300, -60 + i * 10, Paper.A(0.35f - i * 0.1f), 3 - i);
        });
        // the rock round the opening: ragged, dark, rimmed on its inner edge by the light from outside
        using var outline = new SKPath();
        outline.AddRect(new SKRect(-460, -720, 460, 20));
        using var rock = outline.Op(opening, SKPathOp.Difference);
        using var edge = new SKPath();
        for (float a = 0; a < MathF.Tau; a += 0.12f)
        {
            float rx = 430 + r.U(-30, 30), ry = 700 + r.U(-40, 30);
            var pt = new SKPoint(rx * MathF.Cos(a), -ry * 0.5f + ry * 0.55f * MathF.Sin(a));
            if (a == 0) edge.MoveTo(pt); else edge.LineTo(pt);
        }
        edge.Close();
        using var shell = new SKPath();
        shell.AddRect(new SKRect(-460, -720, 460, 20));
        using var ragged = shell.Op(edge, SKPathOp.Intersect);
        using var body = ragged.Op(opening, SKPathOp.Difference);
        Fill.Shaded(c, body, Fill.V(-720, 20, Mix(p.Near, Black, 0.2f), Rock(p, 0.5f)));
        Layers.Clipped(c, body, () => Boulders(c, p, r, -680, 0, 110, 0.55f, -460, 460));
        Fill.Stroke(c, opening, Mix(p.RimLight, p.Far, 0.3f).A(0.7f), 5);
    }
}
