using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter.Props;

/// <summary>The one full-screen overlay per light, drawn last by the game: paper grain 8%, horizontal woodgrain 3%, a soft vignette.</summary>
public static class Overlays
{
    static readonly SKRect Screen = new(-80f / 9, -5, 80f / 9, 5);

    public static IEnumerable<Prop> Defs() =>
        Palette.All.Select(p => new Prop("sets", "overlay-" + p.Name, Screen, s => Paint(s), p.Name) { Bleeds = true });

    static void Paint(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        // by day the corners only cool a little into the shade's blue: a dark frame round a sunny street reads as dusk
        var (vignette, depth) = Sun.Up(p) ? (Ink.Hex("#3c4a7a"), 0.28f) : (Ink.Mix(p.Near, Ink.Hex("#050818"), 0.5f), 0.5f);
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(0, -0.2f), 1, [vignette.A(0), vignette.A(0), vignette.A(depth)], [0, 0.62f, 1], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sh })
        {
            c.Save();
            c.Scale(10.6f, 6.8f);
            c.DrawRect(-2, -2, 4, 4, paint);
            c.Restore();
        }
        // by day the air itself shows the sun's side: warm from the top right, a cool shade gathering low on the left
        if (Sun.Up(p))
        {
            Fill.Glow(c, 8.5f * p.LightSide, -5.5f, 13, 8, Ink.Hex("#fff0c8"), 0.3f);
            Fill.Glow(c, -8.5f * p.LightSide, 5.5f, 12, 6, Ink.Hex("#46588a"), 0.22f);
        }
        // grain straight into pixels, one cell to two screen pixels: soft like paper fibre, not like a sensor
        int w = (int)(Screen.Width * Studio.Ppu / 2), h = (int)(Screen.Height * Studio.Ppu / 2);
        using var grain = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var px = grain.GetPixelSpan();
        var wood = new float[h];
        float phase = r.U(0, 100);
        for (int y = 0; y < h; y++) wood[y] = MathF.Sin(y * 0.42f + phase + 2.5f * MathF.Sin(y * 0.026f)) * 0.5f + 0.5f * MathF.Sin(y * 1.14f + phase * 1.7f);
        var paper = Ink.Paper;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float n = r.F() - 0.5f + (r.F() - 0.5f);
                float streak = wood[y] * (0.6f + 0.4f * MathF.Sin(x * 0.008f + y * 0.0007f + phase));
                bool light = n > 0;
                float alpha = MathF.Abs(n) * 0.08f + MathF.Max(0, -streak) * 0.03f;
                var col = light ? paper : Ink.Black;
                int i = (y * w + x) * 4;
                px[i] = col.Red; px[i + 1] = col.Green; px[i + 2] = col.Blue; px[i + 3] = (byte)Math.Clamp(MathF.Round(alpha * 255 / 5) * 5, 0, 255); // few levels: the grain packs small
            }
        c.Save();
        c.Scale(2f / Studio.Ppu);
        using var image = SKImage.FromBitmap(grain);
        c.DrawImage(image, -w / 2f, -h / 2f, new SKSamplingOptions(SKFilterMode.Nearest), null);
        c.Restore();
    }
}
