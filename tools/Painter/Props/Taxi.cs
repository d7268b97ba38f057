using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The town's taxi, a black saloon with a cream waist line and a lamp on its roof, seen side on and facing right,
/// painted in points, pivot at the middle of its wheels' foot. It comes in three pictures on the same pivot, so that a
/// passenger can sit in it: the cabin (the dark inside, the seat back and the driver's cap) behind him, the shell with
/// its windows open in front of him, and the lamps, lit. Its wheels are a picture of their own, turned as it drives.
/// </summary>
public static class Taxi
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "taxi", new(-4.8f, -3.9f, 4.8f, 0.1f), Shell, "night");
        yield return new Prop("props", "taxi-cabin", new(-4.2f, -3.5f, 2.2f, -1.2f), Cabin, "night");
        yield return new Prop("props", "taxi-lamps", new(-5.2f, -4.4f, 9.6f, 0.6f), Lamps, "night");
        yield return new Prop("props", "taxi-wheel", new(-0.7f, -0.7f, 0.7f, 0.7f), Wheel, "night");
    }

    const float Roof = -300, Waist = -182, Board = -70, WheelY = -60, WheelR = 58;
    static readonly float[] Wheels = [-262, 262];

    // The side windows, rear (where a passenger sits) then the driver's.
    static readonly SKRect[] Windows = [SKRect.Create(-250, -284, 210, 86), SKRect.Create(-14, -284, 150, 86)];

    const string Body = "-400,-76! -404,-150 -392,-188 -360,-200! -318,-276 -260,-302 -60,-306! 120,-298 168,-264 190,-200! 360,-192 402,-174 410,-136! 406,-76!";

    static void Shell(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        var black = Mix(Hex("#1b1d22"), p.WoodDark, 0.2f);
        var sheen = Mix(p.RimLight, p.Light, 0.4f);
        var chrome = Mix(Hex("#c7ccd2"), p.Light, 0.3f);
        var cream = Mix(Hex("#e6d7ab"), p.Wall, 0.35f);

        // the chassis in the shadow under the body, the running board and the mudguards over the wheels
        Fill.Rect(c, -206, Board - 12, 412, 46, Mix(black, Black, 0.55f), 6);
        Fill.Rect(c, -300, Board - 10, 600, 16, Mix(black, Black, 0.3f), 4);
        using var body = Spline.Closed(Body);
        using var glass = new SKPath();
        foreach (var w in Windows) glass.AddRoundRect(w, 12, 12);
        using var shell = body.Op(glass, SKPathOp.Difference);
        Fill.Solid(c, shell, black);
        Layers.Clipped(c, shell, () =>
        {
            Fill.Rect(c, -420, -320, 840, 120, Fill.V(-320, -200, Mix(black, sheen, 0.22f), black));
            Fill.Rect(c, -420, Waist - 4, 840, 12, cream);
            Fill.Rect(c, -420, -130, 840, 60, Fill.V(-130, -70, black, Mix(black, Black, 0.4f)));
            // the doors' seams and handles
            foreach (var x in new[] { -262f, -22f, 146f }) Fill.Line(c, x, -290, x, -80, Black.A(0.6f), 2.4f);
            foreach (var x in new[] { -52f, 116f }) Fill.Rect(c, x, -170, 26, 7, chrome, 3);
            Fill.Line(c, -380, -260, 160, -300, sheen.A(0.35f), 3);
        });
        Fill.Stroke(c, shell, Black, 3);
        foreach (var w in Windows) using (var frame = new SKPath()) { frame.AddRoundRect(w, 12, 12); Fill.Stroke(c, frame, chrome, 5); }

        foreach (var x in Wheels)
            using (var guard = Spline.Open($"{x - 92},{Board - 2}! {x - 70},{WheelY - 62} {x},{WheelY - 80} {x + 70},{WheelY - 62} {x + 92},{Board - 2}!"))
                Fill.Stroke(c, guard, Mix(black, Black, 0.4f), 22);
        // the bumpers, the headlamp, the radiator's grille and the lamp on the roof
        Fill.Rect(c, 392, -98, 30, 14, chrome, 5);
        Fill.Rect(c, -426, -98, 30, 14, chrome, 5);
        Fill.Ellipse(c, 386, -206, 18, 22, chrome);
        Fill.Ellipse(c, 388, -206, 12, 16, Mix(Hex("#fff2c8"), p.Wall, 0.5f));
        for (float y = -180; y < -90; y += 14) Fill.Line(c, 396, y, 408, y, chrome.A(0.6f), 2);
        Fill.Rect(c, -150, Roof - 34, 120, 34, Mix(cream, p.Wall, 0.3f), 6);
        Lettering.Across(c, "タクシー", -90, Roof - 10, 20, 22, Hex("#2c2030"));
    }

    /// <summary>A spoked wheel on its pivot, the tyre, the rim and ten spokes to the hub.</summary>
    static void Wheel(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        var chrome = Mix(Hex("#c7ccd2"), p.Light, 0.3f);
        Fill.Ellipse(c, 0, 0, WheelR, WheelR, Hex("#141416"));
        Fill.Ellipse(c, 0, 0, WheelR - 16, WheelR - 16, Mix(Hex("#3a3c40"), p.Stone, 0.3f));
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI / 5;
            Fill.Line(c, 0, 0, MathF.Cos(a) * (WheelR - 18), MathF.Sin(a) * (WheelR - 18), chrome.A(0.7f), 3);
        }
        Fill.Ellipse(c, 0, 0, 12, 12, chrome);
    }

    static void Cabin(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        var dark = Mix(Hex("#14151a"), p.Far, 0.15f);
        foreach (var w in Windows) Fill.Rect(c, w.Left - 10, w.Top - 10, w.Width + 20, w.Height + 30, dark, 8);
        // the far windows, a little of the street's light through them
        foreach (var w in Windows) Fill.Rect(c, w.Left + 16, w.Top + 8, w.Width - 32, w.Height - 36, Mix(p.SkyLow, p.Far, 0.6f).A(0.45f), 6);
        // the back seat's leather behind the passenger, and the driver in his cap at the wheel
        Fill.Rect(c, -248, -236, 40, 40, Mix(Hex("#4a2f26"), p.Wood, 0.3f), 8);
        Fill.Ellipse(c, 70, -226, 34, 38, Mix(Hex("#26252a"), p.Mid, 0.15f));
        Fill.Rect(c, 34, -268, 74, 20, Mix(Hex("#202028"), p.Mid, 0.1f), 6);
        Fill.Rect(c, 96, -258, 30, 8, Mix(Hex("#202028"), p.Mid, 0.1f), 3);
        Fill.Line(c, 120, -216, 130, -200, Hex("#3a3530"), 6);
    }

    static void Lamps(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        var warm = Hex("#ffe6a8");
        // the headlamp and the beam it throws ahead down the street, the lamp on the roof, the glow in the windows
        using (var beam = Spline.Closed("392,-206! 860,-330! 860,-10! 392,-196!"))
            Fill.Shaded(c, beam, SKShader.CreateLinearGradient(new(392, 0), new(860, 0), [warm.A(0.55f), warm.A(0)], SKShaderTileMode.Clamp));
        Lamp.Core(c, 388, -206, 12, 16, warm);
        Lamp.Halo(c, 388, -206, 90, warm, 0.6f);
        Fill.Rect(c, -150, Roof - 34, 120, 34, Hex("#fff2c8"), 6);
        Lettering.Across(c, "タクシー", -90, Roof - 10, 20, 22, Hex("#2c2030"));
        Lamp.Halo(c, -90, Roof - 17, 110, warm, 0.45f);
        Fill.Ellipse(c, -426, -110, 10, 8, Hex("#ff5a3a"));
        Lamp.Halo(c, -426, -110, 40, Hex("#ff5a3a"), 0.4f);
    }
}
