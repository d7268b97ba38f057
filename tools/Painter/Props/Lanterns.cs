using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>Lanterns, each with its light as a picture of its own (NAME-glow, same pivot) so a script can put it out.</summary>
public static class Lanterns
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "lantern-stone", new(-0.7f, -2.3f, 0.7f, 0.1f), StoneLantern) { Stands = true };
        yield return new Prop("props", "lantern-stone-glow", new(-2.4f, -3.6f, 2.4f, 0.5f), StoneLanternGlow) { Bleeds = true };
        yield return new Prop("props", "chochin-yado", new(-0.4f, -0.7f, 0.4f, 0.5f), s => Chochin(s, "宿"));
        yield return new Prop("props", "chochin-plain", new(-0.4f, -0.7f, 0.4f, 0.5f), s => Chochin(s, ""));
        yield return new Prop("props", "chochin-glow", new(-2.2f, -1.6f, 2.2f, 5.0f), ChochinGlow) { Bleeds = true };
        yield return new Prop("props", "street-lamp-glow", new(-2.2f, -1.4f, 2.2f, 1.4f), s => { s.InPoints(); Lamp.Halo(s.C, 0, 0, 100, Hex("#ffe0a0"), 0.6f); Lamp.Core(s.C, 0, -2, 7, 8, Hex("#ffe0a0")); }) { Bleeds = true };
    }

    /// <summary>A tōrō: foot, shaft, firebox with a paper window, a wide curved cap with moss, and a jewel finial. Pivot at its foot.</summary>
    static void StoneLantern(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(p.Stone, p.Far, 0.15f); var light = Mix(p.Stone, p.RimLight, 0.45f); var dark = Mix(p.Stone, p.Near, 0.55f);
        void Block(string k, SKColor col)
        {
            using var path = Spline.Closed(k);
            Fill.Stroke(c, path, Black, 2);
            Fill.Solid(c, path, col);
        }
        var lit = p.LightSide;
        Block("-36,0! -33,-13! -23,-15! -19,-25! 19,-25! 23,-15! 33,-13! 36,0!", stone);
        Block("-14,-25! -10,-55 -12,-88! 12,-88! 10,-55 14,-25!", stone);
        Fill.Solid(c, lit > 0 ? "-14,-25! -10,-55 -12,-88! -3,-88! -3,-25!" : "14,-25! 10,-55 12,-88! 3,-88! 3,-25!", dark);
        Block("-13,-88! -30,-99! -30,-107! 30,-107! 30,-99! 13,-88!", stone);
        Block("-20,-107! -20,-141! 20,-141! 20,-107!", Mix(stone, dark, 0.3f));
        // the firebox window, dark paper; the glow picture lights it
        Fill.Rect(c, -12, -135, 24, 23, Mix(dark, Hex("#7a4a2c"), 0.4f), 2);
        Fill.Line(c, 0, -135, 0, -112, Black, 1.2f);
        Fill.Line(c, -12, -124, 12, -124, Black, 1.2f);
        Block("-44,-141! -51,-154! -34,-153 -16,-163 -7,-174! 7,-174! 16,-163 34,-153 51,-154! 44,-141!", stone);
        Block("-6,-174 -9,-183 0,-196! 9,-183 6,-174", stone);
        Fill.Solid(c, "-40,-153! -18,-163 -7,-174! 7,-174! 20,-161! 10,-157 2,-161 -8,-153 -18,-156 -26,-150", Mix(p.Foliage, Hex("#41695f"), 0.5f));
        // moonlit edges
        Fill.Line(c, lit * 4, -173, lit * 40, -152, light.A(0.8f), 1.6f);
        Fill.Line(c, lit * 20, -106, lit * 28, -100, light.A(0.7f), 1.4f);
        Fill.Line(c, lit * 24, -14, lit * 34, -12, light.A(0.7f), 1.4f);
    }

    static void StoneLanternGlow(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Lamp.Pool(c, 0, 2, 150, p.Light, 0.4f);
        Lamp.Halo(c, 0, -124, 150, p.Light, 0.5f);
        // the paper window, lit, and the light spilling on the cap and the sill under it
        Fill.Rect(c, -12, -135, 24, 23, SKShader.CreateRadialGradient(new SKPoint(0, -124), 16, [Hex("#fff6cf"), Hex("#ffb860")], SKShaderTileMode.Clamp));
        Fill.Line(c, 0, -135, 0, -112, Hex("#7a4a2c"), 1.2f);
        Fill.Line(c, -12, -124, 12, -124, Hex("#7a4a2c"), 1.2f);
        // soft, and fading along the stone, so the lit undersides never read as bars laid across the lantern
        Fill.Glow(c, 0, -141, 26, 4, Hex("#ffc47a"), 0.5f);
        Fill.Glow(c, 0, -107, 18, 3, Hex("#ffc47a"), 0.4f);
    }

    /// <summary>A red paper lantern hung by a cord; pivot at the hook. Its light is chochin-glow.</summary>
    static void Chochin(Sketch s, string mark)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        c.Translate(0, 0);
        var red = Hex("#f0653f");
        const float y = 10;
        Fill.Line(c, 0, -52, 0, y - 32, Hex("#211620"), 1.3f);
        using var body = Spline.Closed(Spline.K("-11,-27! 11,-27! 20,-15 22,0 20,15 11,27! -11,27! -20,15 -22,0 -20,-15").Place(0, y + 0, 1, 1));
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(0, y), 26, [Hex("#fff3c4"), Mix(red, Hex("#ffd98a"), 0.65f), red], [0, 0.5f, 1], SKShaderTileMode.Clamp))
            Fill.Shaded(c, body, sh.WithLocalMatrix(SKMatrix.Identity));
        Layers.Clipped(c, body, () =>
        {
            for (int j = -24; j <= 24; j += 4)
            {
                using var rib = new SKPath();
                rib.MoveTo(-24, y + j); rib.QuadTo(0, y + j * 1.22f, 24, y + j);
                Fill.Stroke(c, rib, Hex("#8a2f20").A(0.35f), 0.6f);
            }
        });
        Fill.Rect(c, -12, y - 32, 24, 6, Hex("#211620"), 1.5f);
        Fill.Rect(c, -12, y + 26, 24, 6, Hex("#211620"), 1.5f);
        if (mark.Length > 0) Lettering.Centred(c, mark, 0, y + 9, 25, Hex("#4a1a1c"));
        _ = p;
    }

    /// <summary>The lantern's light: a warm halo round it and a pool on the road below (the kerb lies about 3.1 units under the hook).</summary>
    static void ChochinGlow(Sketch s)
    {
        var (c, p, _) = (s.C, s.P, s.R);
        s.InPoints();
        Lamp.Halo(c, 0, 10, 125, Hex("#ffab5c"), 0.62f);
        Lamp.Halo(c, 0, 10, 40, Lamp.Cream, 0.35f);
        Lamp.Pool(c, 0, 280, 190, p.Light, 0.5f);
    }
}
