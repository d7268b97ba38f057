using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>The title screen: the name lettered with a brush flourish, and a moonlit view of the bay behind it.</summary>
public static class Title
{
    public static IEnumerable<Prop> Defs()
    {
        yield return Ui.Px("ui", "title-logo", 900, 360, (c, _) => Logo(c));
        yield return Ui.Px("ui", "title-backdrop", 1920, 1080, (c, r) => Backdrop(c, r));
    }

    /// <summary>
    /// "Velmo" in the game's lettering, paper on a soft ghost-light glow, a bar of mist behind the V, and one long
    /// brush sweep under the word that curls up into a blossom.
    /// </summary>
    static void Logo(SKCanvas c)
    {
        Fill.Glow(c, 0, -10, 400, 150, Ui.Ghost, 0.22f);
        Mist.Kasumi(c, -330, -66, 190, 9, Hex("#8fb2c8"), 0.85f);
        using var font = new SKFont(Lettering.Face, 210) { Edging = SKFontEdging.Antialias };
        const string word = "Velmo";
        float width = font.MeasureText(word);
        float x0 = -width / 2, baseline = 56;
        using (var shadow = Fill.Paint(Black.A(0.85f)))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5))
        {
            shadow.MaskFilter = blur;
            c.DrawText(word, x0 + 4, baseline + 7, SKTextAlign.Left, font, shadow);
        }
        using (var outline = new SKPaint { Color = Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round })
            c.DrawText(word, x0, baseline, SKTextAlign.Left, font, outline);
        using (var paper = new SKPaint { Shader = Fill.V(baseline - 150, baseline, Hex("#fffaf0"), Paper, Mix(Paper, Ui.Ghost, 0.4f)), IsAntialias = true })
            c.DrawText(word, x0, baseline, SKTextAlign.Left, font, paper);
        // the sweep: thick where the brush lands under the V, thinning out and curling up past the o
        using var sweep = Taper.Path(Spline.K("-300,96 -150,112 40,108 220,92 300,70 318,46"), 16, 2);
        Fill.Stroke(c, sweep, Black.A(0.8f), 4);
        Fill.Solid(c, sweep, Accent);
        using var thin = Taper.Path(Spline.K("-250,124 -80,134 120,126"), 5);
        Fill.Solid(c, thin, Paper.A(0.7f));
        Ui.Blossom(c, 326, 36, 15, Accent, Paper);
        Ui.Blossom(c, 292, 10, 8, Paper.A(0.9f), Accent);
    }

    /// <summary>
    /// The bay by night from the old road: the moonlit sky and the far shore with its pagoda painted by the sets'
    /// own brush work, mist along the water, a bent pine and a cedar framing the view, and a few ghost lights.
    /// </summary>
    static void Backdrop(SKCanvas c, Rng r)
    {
        c.Save();
        c.Scale(Studio.Ppu);
        Borrow(c, "sets/sky-moon", 0, 0);
        // the far shore was painted for dusk light; washed in the night's far blue it sits under the moon
        Layers.Tinted(c, Palette.Night.Far, 0.55f, () =>
        {
            Borrow(c, "sets/bay-hills", 0, 0.9f);
            Borrow(c, "sets/bay-far", 0, 0.9f);
        });
        Mist.Band(c, -9, 9, 1.0f, 2.2f, Palette.Night.Haze, 0.35f, 0.5f);
        // the water: dark below the far shore, a moon path glittering across it
        Fill.Rect(c, -9, 2.1f, 18, 3, Fill.V(2.1f, 5, Mix(Palette.Night.Mid, Palette.Night.SkyLow, 0.35f), Palette.Night.Near));
        for (int i = 0; i < 46; i++)
        {
            float y = r.U(2.2f, 4.4f), w = r.U(0.1f, 0.5f) * (y - 1.8f);
            Fill.Rect(c, 2.18f + r.U(-0.5f, 0.5f) * (y - 1.6f) - w / 2, y, w, 0.025f, Hex("#e9edd6").A(r.U(0.25f, 0.7f) * (4.6f - y) / 2.4f));
        }
        Borrow(c, "props/pine-bent", -6.4f, 5.25f, 1.1f);
        Borrow(c, "props/cedar-giant-b", 9.6f, 5.6f, 0.95f, flip: true);
        Borrow(c, "props/fern-near", -8.2f, 5.3f, 1);
        Borrow(c, "props/fern-near", 7.4f, 5.4f, 0.9f, flip: true);
        foreach (var (x, y, k) in new[] { (-3.6f, 0.2f, 1f), (4.8f, -0.4f, 0.8f), (-1.2f, 1.2f, 0.6f), (6.9f, 1.4f, 0.7f) })
        {
            Fill.Glow(c, x, y, 0.5f * k, 0.5f * k, Ui.Ghost, 0.35f);
            Fill.Glow(c, x, y, 0.1f * k, 0.13f * k, Hex("#ffffff"), 0.9f);
        }
        Borrow(c, "sets/overlay-night", 0, 0);
        c.Restore();
    }

    /// <summary>Paints another picture's brush work into this one, at a place in units, in the night light.</summary>
    static void Borrow(SKCanvas c, string prop, float x, float y, float scale = 1, bool flip = false)
    {
        var (p, light) = Catalogue.Resolve(Catalogue.All.Any(q => q.FixedLight is not null && $"{q.Folder}/{q.Name}" == prop) ? prop : prop + ".night");
        c.Save();
        c.Translate(x, y);
        c.Scale(flip ? -scale : scale, scale);
        p.Paint(new Sketch(c, light, Rng.For(p.Ref(light))));
        c.Restore();
    }
}
