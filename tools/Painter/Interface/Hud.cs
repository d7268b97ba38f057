using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>
/// The buttons over the scene: pause, the hint flame, the toggle for the rings over what can be touched and the map
/// at the top right, the round exit badges at the sides, the ring that marks a hotspot, the save mark, the ripple
/// where a tap lands and the lantern glow round the screen's edges when the inventory changes. Each button has a
/// pressed look.
/// </summary>
public static class Hud
{
    const int Button = 96, Radius = 38;

    public static IEnumerable<Prop> Defs()
    {
        foreach (var pressed in new[] { false, true })
        {
            var tail = pressed ? "-pressed" : "";
            yield return Ui.Px("ui", "button-pause" + tail, Button, Button, (c, _) => { Ui.Badge(c, Radius, pressed); Pause(c, pressed); });
            yield return Ui.Px("ui", "button-hint" + tail, Button, Button, (c, _) => { Ui.Badge(c, Radius, pressed); Flame(c, pressed); });
            yield return Ui.Px("ui", "button-rings" + tail, Button, Button, (c, _) => { Ui.Badge(c, Radius, pressed); Rings(c, pressed, shown: true); });
            yield return Ui.Px("ui", "button-rings-off" + tail, Button, Button, (c, _) => { Ui.Badge(c, Radius, pressed); Rings(c, pressed, shown: false); });
            yield return Ui.Px("ui", "button-map" + tail, Button, Button, (c, _) => { Ui.Badge(c, Radius, pressed); Map(c, pressed); });
            foreach (var (way, turn) in new[] { ("left", 180f), ("right", 0f), ("up", -90f) })
                yield return Ui.Px("ui", $"exit-{way}{tail}", Button, Button, (c, _) => { Ui.Badge(c, Radius, pressed); Arrow(c, turn, pressed); });
        }
        yield return Ui.Px("ui", "hint-ring", 176, 176, (c, _) => HintRing(c));
        yield return Ui.Px("ui", "save-indicator", 72, 72, (c, _) => SaveMark(c));
        yield return Ui.Px("ui", "touch-ripple", 160, 160, (c, _) => Ripple(c));
        yield return Ui.Px("ui", "top-shade", 8, 170, (c, _) => TopShade(c));
        yield return Ui.Px("ui", "edge-glow", 2 * GlowDepth + 32, 2 * GlowDepth + 32, (c, _) => EdgeGlow(c), slice: (GlowDepth, GlowDepth, GlowDepth, GlowDepth));
    }

    const int GlowDepth = 72;

    /// <summary>
    /// Warm light breathing in from every edge of the screen and gone well before the middle, which stays clear so the
    /// picture stretches over the whole view: a lantern's glow, not a drawn border.
    /// </summary>
    static void EdgeGlow(SKCanvas c)
    {
        const float half = GlowDepth + 16;
        var lantern = Hex("#f3d9a0");
        SKColor[] fade = [lantern.A(0.42f), lantern.A(0.14f), lantern.A(0)];
        float[] stops = [0, 0.35f, 1];
        Fill.Rect(c, -half, -half, 2 * half, GlowDepth, Fill.V(-half, -half + GlowDepth, fade, stops));
        Fill.Rect(c, -half, half - GlowDepth, 2 * half, GlowDepth, Fill.V(half, half - GlowDepth, fade, stops));
        Fill.Rect(c, -half, -half, GlowDepth, 2 * half, Fill.H(-half, -half + GlowDepth, fade, stops));
        Fill.Rect(c, half - GlowDepth, -half, GlowDepth, 2 * half, Fill.H(half, half - GlowDepth, fade, stops));
    }

    /// <summary>A wash behind the top buttons that thins to nothing, so the scene shows no edge under it.</summary>
    static void TopShade(SKCanvas c)
    {
        var night = Hex("#05080f");
        using var wash = Fill.V(-85, 85, [night.A(0.45f), night.A(0.18f), night.A(0)], [0, 0.5f, 1]);
        using var p = new SKPaint { Shader = wash };
        c.DrawRect(-4, -85, 8, 170, p);
    }

    static float Shrink(bool pressed) => pressed ? 0.9f : 1;

    static void Pause(SKCanvas c, bool pressed)
    {
        float k = Shrink(pressed);
        Fill.Rect(c, -10 * k, -15 * k, 6.5f * k, 30 * k, Paper, 3.2f * k);
        Fill.Rect(c, 3.5f * k, -15 * k, 6.5f * k, 30 * k, Paper, 3.2f * k);
    }

    /// <summary>The hint flame: an accent flame licking up to the right, a paper drop in its heart.</summary>
    static void Flame(SKCanvas c, bool pressed)
    {
        float k = Shrink(pressed) * 1.05f;
        using var outer = Spline.Closed(Spline.K("0,16 -11,12 -14,1 -10,-8 -6,-3 -5,-12 1,-21! 4,-12 10,-7 12,-9! 14,2 11,12").Place(0, 1, k, k));
        using var inner = Spline.Closed(Spline.K("0,14 -6,11 -6,4 0,-5! 6,4 6,11").Place(0, 1, k, k));
        Fill.Glow(c, 0, 4, 22, 22, Accent, 0.35f);
        Fill.Solid(c, outer, Accent);
        Fill.Solid(c, inner, Mix(Paper, Accent, 0.12f));
    }

    /// <summary>
    /// The toggle for the rings that mark what can be touched: the ring itself in small, with its four ticks round a
    /// paper bead. Shown, the ring is lit in the accent; hidden, it is a faint outline struck through.
    /// </summary>
    static void Rings(SKCanvas c, bool pressed, bool shown)
    {
        float k = Shrink(pressed);
        c.Save();
        c.Scale(k);
        var ink = shown ? Accent : Paper.A(0.5f);
        if (shown) Fill.Glow(c, 0, 0, 24, 24, Accent, 0.3f);
        using var ring = new SKPath();
        ring.AddCircle(0, 0, 12);
        Fill.Stroke(c, ring, ink, 3);
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(45 + i * 90);
            Fill.Line(c, 16, 0, 22, 0, ink, 2.6f);
            c.Restore();
        }
        Fill.Ellipse(c, 0, 0, 4.2f, 4.2f, shown ? Paper : Paper.A(0.5f));
        if (!shown) Fill.Line(c, -17, 17, 17, -17, Paper.A(0.8f), 2.6f);
        c.Restore();
    }

    /// <summary>A paper map folded in three, the middle panel in shade, a red mark where the party is.</summary>
    static void Map(SKCanvas c, bool pressed)
    {
        float k = Shrink(pressed);
        c.Save();
        c.Scale(k);
        using var left = Spline.Closed("-17,-11! -6,-15! -6,12! -17,16!");
        using var mid = Spline.Closed("-6,-15! 6,-11! 6,16! -6,12!");
        using var right = Spline.Closed("6,-11! 17,-15! 17,12! 6,16!");
        Fill.Solid(c, left, Paper);
        Fill.Solid(c, mid, Mix(Paper, Hex("#c9b896"), 0.55f));
        Fill.Solid(c, right, Paper);
        Fill.Ellipse(c, 11.5f, -3, 3.2f, 3.2f, Accent);
        c.Restore();
    }

    /// <summary>A brush arrow: a broad head and a shaft whose end is cut in a swallow's notch. Drawn pointing right, then turned.</summary>
    static void Arrow(SKCanvas c, float turn, bool pressed)
    {
        float k = Shrink(pressed);
        c.Save();
        c.RotateDegrees(turn);
        c.Scale(k);
        using var arrow = Spline.Closed("19,0! 2,-16! 4,-6 -16,-6! -12,0! -16,6! 4,6 2,16!");
        Fill.Solid(c, arrow, Accent);
        Fill.Line(c, -10, -2.5f, 6, -2.5f, Mix(Accent, Paper, 0.45f).A(0.7f), 1.4f);
        c.Restore();
    }

    /// <summary>
    /// The ring that marks a hotspot when hints are on: a paper ring with a finer one outside it, four small ticks
    /// at the quarters and a soft halo. Painted light, so a tint can colour it; the game pulses its size and alpha.
    /// </summary>
    static void HintRing(SKCanvas c)
    {
        const float r = 58;
        using (var halo = SKShader.CreateRadialGradient(new SKPoint(0, 0), r + 26,
            [Paper.A(0), Paper.A(0), Paper.A(0.28f), Paper.A(0.1f), Paper.A(0)], [0, 0.6f, 0.72f, 0.84f, 1], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = halo, IsAntialias = true })
            c.DrawCircle(0, 0, r + 26, p);
        using var ring = new SKPath();
        ring.AddCircle(0, 0, r);
        Fill.Stroke(c, ring, Paper.A(0.95f), 3.2f);
        using var fine = new SKPath();
        fine.AddCircle(0, 0, r + 9);
        Fill.Stroke(c, fine, Paper.A(0.45f), 1.2f);
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(45 + i * 90);
            Fill.Line(c, r + 5, 0, r + 15, 0, Paper.A(0.9f), 2.2f);
            c.Restore();
        }
    }

    /// <summary>The save mark: an ensō, one brush circle left open, with a blossom bead at its start. The game spins it.</summary>
    static void SaveMark(SKCanvas c)
    {
        const float r = 24;
        var spine = new List<Knot>();
        for (int i = 0; i <= 16; i++)
        {
            float a = (-90 + i * 300 / 16f) * MathF.PI / 180;
            float rr = r + MathF.Sin(i * 0.7f) * 0.8f;
            spine.Add(new Knot(MathF.Cos(a) * rr, MathF.Sin(a) * rr));
        }
        Fill.Glow(c, 0, 0, 34, 34, Paper, 0.18f);
        using var stroke = Taper.Path(spine, 6.5f, 1.2f);
        Fill.Solid(c, stroke, Paper);
        Ui.Blossom(c, 0, -r, 5.5f, Accent, Paper);
    }

    /// <summary>Where a tap lands: a thin paper ring with a soft inner wash; the game grows and fades it.</summary>
    static void Ripple(SKCanvas c)
    {
        const float r = 70;
        using (var wash = SKShader.CreateRadialGradient(new SKPoint(0, 0), r, [Paper.A(0), Paper.A(0.05f), Paper.A(0.3f), Paper.A(0)], [0, 0.6f, 0.93f, 1], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = wash, IsAntialias = true })
            c.DrawCircle(0, 0, r, p);
        using var ring = new SKPath();
        ring.AddCircle(0, 0, r - 5);
        Fill.Stroke(c, ring, Paper.A(0.85f), 2.4f);
    }
}
