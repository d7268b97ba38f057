using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The wooded hill the temple stands on, seen over the roofs of the stair street: a rounded crown of cedars, pines and
/// evergreen oaks a little right of the stair and a lower shoulder to the left, both easing down to the street behind
/// the houses. Painted in points, pivot at the foot of the stair; the stair itself stands in front of it.
/// </summary>
public static class TempleHill
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "temple-hill", new(-13f, -6.6f, 13f, 0.3f), Hill);
    }

    /// <summary>How far a gentle rise stands above the street at dx from its top, half wide and h high; flat at both feet.</summary>
    static float Rise(float dx, float half, float h)
    {
        float t = dx / half;
        return t * t >= 1 ? 0 : h * MathF.Pow(1 - t * t, 1.7f);
    }

    /// <summary>The height of the hill's ground in points: the crown over the temple and the shoulder the town climbs on the left.</summary>
    static float Ground(float x)
    {
        float crown = Rise(x - 40, 760, 490), shoulder = Rise(x + 560, 440, 250);
        return MathF.Sqrt(crown * crown + shoulder * shoulder);
    }

    static void Hill(Sketch s)
    {
        var p = s.P;
        s.InPoints();
        var wood = Mix(p.Mid, p.Foliage, 0.6f);
        // three ranks of trees, the farthest over the crest paling into the evening, the nearest darkest on the lower slope
        Rank(s, Mix(wood, p.Far, 0.25f), 1.0f, 30, 0.3f);
        Rank(s, Mix(wood, p.Far, 0.12f), 0.8f, 0, 0.2f);
        Rank(s, Mix(wood, p.Near, 0.2f), 0.5f, -10, 0.1f);
    }

    /// <summary>
    /// One rank of the wood: the ground under it filled in, then crowns along its line, k of the hill's height and
    /// lifted by lift points; its foot fades into the haze that hangs over the street.
    /// </summary>
    static void Rank(Sketch s, SKColor tone, float k, float lift, float mist)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        float Line(float x) => -(Ground(x) * k + lift);
        var rim = Mix(tone, p.RimLight, 0.3f);
        Layers.Bokashi(c, -120, 0, p.Haze, 0.35f + mist, () =>
        {
            using var body = new SKPath();
            body.MoveTo(-1160, 0);
            for (float x = -1160; x <= 1160; x += 10) body.LineTo(x, MathF.Min(0, Line(x) + 30));
            body.Close();
            Fill.Solid(c, body, tone);
            for (float x = -1100 + r.U(0, 30); x < 1100; x += r.U(20, 34) * (0.7f + 0.3f * k))
            {
                float foot = Line(x) + r.U(10, 30);
                if (foot > -25) continue;
                using var tree = Tree(r, x, foot, k);
                Layers.Rim(c, rim, 1.5f * p.LightSide, -2f, () => Fill.Shaded(c, tree, Shade(tree, tone, p)), 0.6f);
            }
        });
    }

    /// <summary>A tree's own shading: its head in the rank's tone, deepening toward its foot, so crowns read as trees and not clouds.</summary>
    public static SKShader Shade(SKPath tree, SKColor tone, Palette p)
    {
        var box = tree.Bounds;
        return Fill.V(box.Top, box.Bottom, [tone, tone, Mix(tone, p.Near, 0.3f)], [0, 0.45f, 1]);
    }

    /// <summary>A tree of the hill standing at (x, foot): mostly round-headed oaks, here and there a cedar above them or a pine.</summary>
    static SKPath Tree(Rng r, float x, float foot, float k)
    {
        float roll = r.F(), w = r.U(20, 32) * (0.6f + 0.4f * k);
        // a cedar may not rise out past the top of the view; pines keep to the near slope, where their trunks show
        if (roll < 0.3f) return Growth.Spire(r, x, foot + 20, MathF.Min(r.U(100, 160) * (0.6f + 0.4f * k), 570 + foot + 20));
        if (roll < 0.4f && k < 0.7f) return Pine(r, x, foot, w * 1.3f);
        return Growth.Crown(r, x, foot, w);
    }

    /// <summary>A hill pine: a leaning trunk under two or three flat pads of needles, w half-wide.</summary>
    static SKPath Pine(Rng r, float x, float foot, float w)
    {
        float lean = r.U(-0.4f, 0.4f) * w, top = foot - w * 1.1f;
        var d = Taper.Path([(x, foot + 10), (x + lean * 0.5f, (foot + top) / 2), (x + lean, top)], w * 0.09f, w * 0.05f);
        int n = r.I(2, 4);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            using var pad = Growth.Spray(r, x + lean * (1 - t * 0.5f) + r.U(-0.3f, 0.3f) * w, top + w * 0.45f * t, w * (1 - 0.3f * t), w * 0.32f);
            var joined = d.Op(pad, SKPathOp.Union) ?? d;
            if (joined != d) { d.Dispose(); d = joined; }
        }
        return d;
    }
}
