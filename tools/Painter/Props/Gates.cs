using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>Shrine gates. Pivot at the middle of the gate's foot; painted in points.</summary>
public static class Gates
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "torii-mist", new(-2.2f, -2.3f, 2.2f, 0.5f), ToriiMist);
    }

    /// <summary>A vermilion torii far off in the mist: the colour half drowned in haze, a straw rope and paper streamers across it.</summary>
    static void ToriiMist(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var top = Mix(Hex("#a0444a"), p.Haze, 0.35f); var low = Mix(Hex("#6a4257"), p.Haze, 0.6f);
        SKShader Red() => Fill.V(-190, 0, Mix(top, p.Mid, 0.25f), low);
        using var gate = new SKPath();
        foreach (var part in new[]
        {
            "-67,0! -59,-160! -47,-160! -50,0!", "67,0! 59,-160! 47,-160! 50,0!", "-83,-134! 83,-134! 83,-124! -83,-124!",
            "-6,-160! 6,-160! 6,-132! -6,-132!",
        })
            gate.AddPath(Spline.Closed(part));
        using var kasagi = new SKPath();
        kasagi.MoveTo(-85, -169); kasagi.QuadTo(0, -161, 85, -169); kasagi.LineTo(82, -155); kasagi.QuadTo(0, -149, -82, -155); kasagi.Close();
        gate.AddPath(kasagi);
        Fill.Shaded(c, gate, Red());
        using var cap = new SKPath();
        cap.MoveTo(-99, -182); cap.QuadTo(0, -164, 99, -182); cap.LineTo(92, -167); cap.QuadTo(0, -155, -92, -167); cap.Close();
        Fill.Solid(c, cap, Mix(p.Mid, Hex("#263f60"), 0.5f));
        // rim of moonlight on the right edges
        Fill.Line(c, 59 * p.LightSide, -158, 66 * p.LightSide, -2, Mix(p.Haze, Paper, 0.3f).A(0.35f), 2);
        using var rope = Spline.Open("-51,-120 -25,-107 0,-104 25,-107 51,-120");
        Fill.Stroke(c, rope, Mix(Hex("#b9c4b8"), p.Haze, 0.2f), 2.6f);
        foreach (var (x, y) in new[] { (-30f, -108f), (-1f, -103f), (28f, -108f) })
            Fill.Solid(c, Spline.Polygon(Spline.K("0,0 4,1 2,8 6,9 2,22 -1,12 1,11 -3,9").Place(x, y, 1, 1).Select(k => k.P)), Hex("#dbe6e2"));
        // its foot in the mist
        Mist.Band(c, -130, 130, -40, 24, p.Haze, 0.55f, 40);
    }
}
