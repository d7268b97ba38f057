using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The New Year's Eve party in the guest room: the long low table laid with the last night's soba, grilled bream,
/// sake and tea, and the tub of sushi Marie carries in, all seen from a little above.
/// </summary>
public static class Feast
{
    /// <summary>The table's top, in points above its foot: the far edge, the near edge, the front of the board.</summary>
    const float Far = -92, Near = -70, Apron = -56;

    public static IEnumerable<Prop> Defs()
    {
        // Pivot at the middle of its foot, where it stands on the table; the party is at night.
        yield return new Prop("props", "sushi-tub", new(-0.7f, -0.55f, 0.7f, 0.1f), s => { s.InPoints(); Cast.Sushi.Tub(s.C, s.P); }, Palette.Lamplit.Name);
        yield return new Prop("props", "table-feast", new(-4.8f, -1.7f, 4.8f, 0.2f), Table) { Stands = true };
    }

    /// <summary>
    /// A long low table for eight, its board seen a little from above: along the back, bowls of soba and the sake; along
    /// the front, the bream on their plates, tea, and chopsticks on their rests; the left end left clear for the sushi.
    /// </summary>
    static void Table(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(Hex("#6a3424"), p.Wood, 0.35f);
        var lit = Mix(wood, p.Light, 0.3f);
        // the shade under the board, over the knees of whoever kneels beyond it; the legs and the apron in the table's
        // own shade, then the lacquered top catching the lamp toward its far edge
        Fill.Rect(c, -384, Apron, 768, -Apron, Fill.V(Apron, 0, Mix(Black, p.WoodDark, 0.4f).A(0.55f), Mix(Black, p.WoodDark, 0.4f).A(0.25f)));
        foreach (var x in new[] { -360f, 360f })
        {
            Fill.Rect(c, x - 12, Apron, 24, -Apron, Black);
            Fill.Rect(c, x - 9, Apron, 18, -Apron - 2, Mix(wood, p.WoodDark, 0.5f));
        }
        Fill.Solid(c, $"-384,{Far}! 384,{Far}! 400,{Near}! 400,{Apron}! -400,{Apron}! -400,{Near}!", Black);
        Shaded(c, $"-381,{Far + 3}! 381,{Far + 3}! 396,{Near}! -396,{Near}!", Fill.V(Far, Near, lit, wood));
        Fill.Rect(c, -396, Near, 792, Apron - Near - 3, Fill.V(Near, Apron, Mix(wood, p.WoodDark, 0.3f), Mix(wood, p.WoodDark, 0.6f)));
        Fill.Line(c, -380, Far + 5, 380, Far + 5, Mix(lit, p.RimLight, 0.4f).A(0.7f), 1.6f);

        // the back row: soba and sake in turn, from the sushi's place to the far end
        for (float x = -200; x < 370; x += 96)
        {
            float dx = r.U(-6, 6);
            if (((int)((x + 200) / 96)) % 2 == 0) Soba(c, p, x + dx, Far + 14);
            else Sake(c, p, x + dx, Far + 12);
        }
        // the front row: a bream on each plate, tea between, chopsticks on rests at every place
        for (float x = -150; x < 300; x += 128)
        {
            Bream(c, p, x + r.U(-5, 5), Near - 4, r.U(0, 1) > 0.5f);
            Tea(c, p, x + 64 + r.U(-4, 4), Near - 2);
        }
        for (float x = -196; x < 370; x += 64) Chopsticks(c, p, x + r.U(-3, 3), Near - 1);
    }

    static void Shaded(SKCanvas c, string spline, SKShader shader)
    {
        using var path = Spline.Closed(spline);
        Fill.Shaded(c, path, shader);
    }

    static SKColor Plain(Palette p, SKColor col, float k = 0.15f) => Mix(col, p.Light, k);

    /// <summary>A lacquer bowl of year-end soba, broth to the brim, a pinch of green onion.</summary>
    static void Soba(SKCanvas c, Palette p, float x, float y)
    {
        Fill.Solid(c, $"{x - 24},{y - 10}! {x + 24},{y - 10}! {x + 16},{y + 6} {x},{y + 9} {x - 16},{y + 6}", Black);
        Shaded(c, $"{x - 22},{y - 9}! {x + 22},{y - 9}! {x + 14},{y + 5} {x},{y + 7} {x - 14},{y + 5}", Fill.V(y - 9, y + 7, Plain(p, Hex("#9a2a24")), Mix(Hex("#4a1414"), p.WoodDark, 0.3f)));
        Fill.Ellipse(c, x, y - 10, 22, 5, Black);
        Fill.Ellipse(c, x, y - 10, 20, 4, Plain(p, Hex("#8a5a2a"), 0.2f));
        for (int i = -2; i <= 2; i++) Fill.Line(c, x - 14 + i, y - 11 + i % 2, x + 14 + i, y - 10 - i % 2, Plain(p, Hex("#b8a07a"), 0.2f), 1.4f);
        Fill.Ellipse(c, x + 7, y - 12, 4, 2, Plain(p, Hex("#6aa04a")));
    }

    /// <summary>A white sake flask with a blue band, two thimble cups before it.</summary>
    static void Sake(SKCanvas c, Palette p, float x, float y)
    {
        var white = Plain(p, Hex("#eee6d4"), 0.1f);
        Fill.Solid(c, $"{x - 4},{y - 40}! {x + 4},{y - 40}! {x + 5},{y - 30} {x + 14},{y - 12} {x + 12},{y}! {x - 12},{y}! {x - 14},{y - 12} {x - 5},{y - 30}", Black);
        Shaded(c, $"{x - 2.5f},{y - 38}! {x + 2.5f},{y - 38}! {x + 3.5f},{y - 29} {x + 12},{y - 12} {x + 10},{y - 2}! {x - 10},{y - 2}! {x - 12},{y - 12} {x - 3.5f},{y - 29}", Fill.H(x - 12, x + 12, [white, Mix(white, p.WoodDark, 0.35f)], [0.3f, 1]));
        Fill.Rect(c, x - 11, y - 16, 22, 4, Plain(p, Hex("#2f4a7c")));
        foreach (var dx in new[] { 22f, 36f })
        {
            Fill.Solid(c, $"{x + dx - 6},{y - 8}! {x + dx + 6},{y - 8}! {x + dx + 4},{y}! {x + dx - 4},{y}!", Black);
            Fill.Solid(c, $"{x + dx - 5},{y - 7}! {x + dx + 5},{y - 7}! {x + dx + 3},{y - 1}! {x + dx - 3},{y - 1}!", white);
        }
    }

    /// <summary>A grilled sea bream, the New Year's fish, curled on a long plate.</summary>
    static void Bream(SKCanvas c, Palette p, float x, float y, bool flip)
    {
        float f = flip ? -1 : 1;
        Fill.Ellipse(c, x, y + 2, 40, 7, Black);
        Fill.Ellipse(c, x, y + 1, 38, 5.5f, Plain(p, Hex("#e8e0cc"), 0.1f));
        Fill.Solid(c, $"{x - 26 * f},{y - 2} {x - 10 * f},{y - 12} {x + 14 * f},{y - 10} {x + 24 * f},{y - 3}! {x + 34 * f},{y - 12}! {x + 32 * f},{y + 2}! {x + 22 * f},{y} {x},{y + 3} {x - 20 * f},{y + 2}", Black);
        Shaded(c, $"{x - 24 * f},{y - 2} {x - 10 * f},{y - 10} {x + 14 * f},{y - 8} {x + 23 * f},{y - 3}! {x + 32 * f},{y - 10}! {x + 30 * f},{y + 1}! {x + 21 * f},{y - 1} {x},{y + 2} {x - 19 * f},{y + 1}", Fill.V(y - 10, y + 2, Plain(p, Hex("#e0604a")), Plain(p, Hex("#b03a30"))));
        Fill.Ellipse(c, x - 17 * f, y - 3, 2, 2, Black);
    }

    /// <summary>A tea cup without a handle, the pale green of the tea just showing.</summary>
    static void Tea(SKCanvas c, Palette p, float x, float y)
    {
        Fill.Solid(c, $"{x - 9},{y - 16}! {x + 9},{y - 16}! {x + 7},{y}! {x - 7},{y}!", Black);
        Fill.Solid(c, $"{x - 7.5f},{y - 15}! {x + 7.5f},{y - 15}! {x + 5.5f},{y - 1}! {x - 5.5f},{y - 1}!", Plain(p, Hex("#6a7a5a"), 0.2f));
        Fill.Ellipse(c, x, y - 15, 7, 2, Plain(p, Hex("#b8c890"), 0.1f));
    }

    static void Chopsticks(SKCanvas c, Palette p, float x, float y)
    {
        Fill.Line(c, x - 16, y, x + 16, y - 3, Plain(p, Hex("#3a2418")), 2);
        Fill.Rect(c, x - 14, y - 1, 6, 3, Plain(p, Hex("#d8d0c0")));
    }
}
