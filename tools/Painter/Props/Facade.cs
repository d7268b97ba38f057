using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What the street's houses and shopfronts share: their storeys, the scale they stand at, and the carpentry they are
/// built of. A front is drawn in points (the ground floor's eave 380 above the sill, the upper floor's 524) and set
/// down at <see cref="Scale"/> of that, so a whole two-storey house, ridge and all, stands under the top of the view
/// with sky over it while the people in the street keep their size; a door is then about a person's height.
/// </summary>
public static class Facade
{
    public const float Ground = 380, Upper = 524;

    public const float Scale = 0.86f;

    /// <summary>Units above the sill of a height in the fronts' points, for what a set hangs on them.</summary>
    public static float Units(float points) => points * Scale * Sketch.Pt;

    /// <summary>The box of a front <paramref name="width"/> points wide, with room on the left and below for the eaves' shade by day.</summary>
    public static SKRect Box(float width, float shade = 1.9f) => new(-Units(width / 2) - shade, -7.2f, Units(width / 2) + shade - 1, 1.1f);

    /// <summary>Its lit windows' box: the light they throw on the road reaches further.</summary>
    public static SKRect GlowBox(float width, float shade = 1.9f) => new(-Units(width / 2) - shade, -7.2f, Units(width / 2) + shade, 2.3f);

    public static void Begin(Sketch s)
    {
        s.InPoints();
        s.C.Scale(Scale);
    }

    public static void Post(Sketch s, float x, float top, float bottom, float w = 12)
    {
        Fill.Rect(s.C, x - w / 2, top, w, bottom - top, s.P.WoodDark);
        Fill.Rect(s.C, x + (s.P.LightSide > 0 ? w / 2 - 2 : -w / 2), top, 2, bottom - top, s.P.WoodLight.A(0.8f));
    }

    /// <summary>The stone kerb along the sill.</summary>
    public static void Kerb(Sketch s, float x0, float x1)
    {
        for (float x = x0; x < x1; x += 44) Fill.Rect(s.C, x + 1, -12, MathF.Min(42, x1 - x), 14, Mix(s.P.Stone, s.P.Wall, s.R.U(0, 0.4f)), 3);
    }

    public static SKShader LitPaper(SKRect r) => SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), MathF.Max(r.Width, r.Height) * 0.75f,
        [Hex("#fff0b8"), Hex("#ffc877"), Hex("#f3a058")], [0, 0.7f, 1], SKShaderTileMode.Clamp);

    /// <summary>
    /// A door curtain of one panel a mark, read right to left as the street's boards are ('*' a crest, drawn by
    /// <paramref name="crest"/>). Its sway is seeded by its place, so a glow picture can hang the very same curtain
    /// over the lit doorway.
    /// </summary>
    public static void Noren(Sketch s, float x, float y, float w, float h, SKColor col, string marks, Action<SKCanvas, float, float, float, SKColor> crest)
    {
        var c = s.C;
        var r = Rng.For($"noren {marks} {x} {y}");
        float k = w / marks.Length;
        var ink = col.Red + col.Green + col.Blue > 500 ? Hex("#2c2030") : Hex("#f6ead2");
        for (int i = 0; i < marks.Length; i++)
        {
            float a = x + i * k, u = r.U(2, 8);
            using var cloth = Spline.Closed(new Knot[] { new(a, y, true), new(a + k, y, true), new(a + k - 0.5f, y + h * 0.45f), new(a + k - 2 + u, y + h - u * 0.5f, true), new(a + k / 2 + u, y + h + 1), new(a + 2 + u, y + h, true), new(a + 0.5f, y + h * 0.45f) });
            Fill.Shaded(c, cloth, Fill.V(y, y + h, Mix(col, Black, 0.35f), col));
            Taper.Stroke(c, [(a + 8, y + 5), (a + 9, y + h * 0.5f), (a + 11 + u, y + h)], Black.A(0.25f), 3);
            char mark = marks[marks.Length - 1 - i];
            if (mark == '*') crest(c, a + k / 2 + u * 0.4f, y + h * 0.47f, MathF.Min(k, h) / 62, ink);
            else Lettering.Centred(c, mark.ToString(), a + k / 2 + u * 0.4f, y + h * 0.64f, MathF.Min(k * 0.62f, h * 0.6f), ink);
        }
        Fill.Line(c, x - 10, y, x + w + 10, y, Hex("#b08a58"), 4);
    }
}
