using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// What stands along Shinagawa's streets between the doors, at the people's own scale: the round post box, a porter's
/// handcart, a brewer's casks, a roadside Jizo, a garden wall, the hanging shop signs, and the old harbour light at the
/// bay end of the street. Painted in points, each pivot at its foot (a sign's at its bracket).
/// </summary>
public static class Wayside
{
    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "postbox", new(-2f, -2.5f, 0.7f, 0.8f), Postbox) { Stands = true };
        yield return new Prop("props", "handcart", new(-2.1f, -2.3f, 3.5f, 0.6f), Handcart) { Stands = true };
        yield return new Prop("props", "casks", new(-1.4f, -2.3f, 1.2f, 0.4f), Casks) { Stands = true };
        yield return new Prop("props", "jizo", new(-0.8f, -1.6f, 0.8f, 0.3f), Jizo) { Stands = true };
        yield return new Prop("props", "garden-wall", new(-3.4f, -2.6f, 2.9f, 0.9f), GardenWall);
        yield return new Prop("props", "harbour-light", new(-4.9f, -5.9f, 1.5f, 1.8f), HarbourLight);
        yield return new Prop("props", "harbour-light-glow", new(-3.4f, -6.6f, 3.4f, 1.4f), HarbourLightGlow) { Bleeds = true };
        foreach (var (name, text, board, ink) in Signs) yield return new Prop("props", $"sign-{name}", new(-0.5f, -0.1f, 0.5f, 1.9f), s => Hanging(s, text, board, ink));
    }

    /// <summary>The hanging signs: a shop's word top to bottom on a board under its bracket (name, text, board, ink).</summary>
    static readonly (string Name, string Text, string Board, string Ink)[] Signs =
    [
        ("telephone", "電話", "#e6d2b4", "#34243a"),
        ("tobacco", "たばこ", "#b5382f", "#f6ead2"),
        ("pawn", "質", "#2c2030", "#f0dca0"),
        ("rest", "御休処", "#e6d2b4", "#7a2a24"),
        ("soba", "蕎麦", "#34486a", "#f6ead2"),
    ];

    static void Hanging(Sketch s, string text, string board, string ink)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        float h = 48 + 28 * text.Length, size = text.Length == 1 ? 32 : 26;
        Fill.Line(c, 0, 0, 0, 16, p.WoodDark, 2);
        var face = Mix(Hex(board), p.Light, 0.12f);
        Fill.Rect(c, -19, 14, 38, h, p.WoodDark, 2);
        Fill.Rect(c, -16, 17, 32, h - 6, face, 1);
        Fill.Rect(c, -16, 17, 32, h - 6, Fill.V(17, 17 + h, SKColors.White.A(0.15f), Black.A(0.12f)));
        float first = 14 + (h - size * 1.08f * (text.Length - 1)) / 2;
        Lettering.Vertical(c, text, 0, first, size, Hex(ink));
    }

    /// <summary>The red round post box on its stone foot: a domed cap, the slot under its hood, the post mark on a plate.</summary>
    static void Postbox(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        Sun.PostShadow(s, 70, 130);
        var red = Mix(Hex("#c0362c"), p.Mid, 0.18f);
        var shade = Mix(red, Black, 0.4f);
        Fill.Rect(c, -48, -18, 96, 18, Mix(p.Stone, p.Near, 0.2f), 3);
        // the body, rounded by light on one side and shade on the other
        Fill.Rect(c, -40, -176, 80, 158, Black, 6);
        Fill.Rect(c, -38, -174, 76, 156, Fill.H(-38, 38, p.LightSide > 0 ? [shade, red, Mix(red, p.Light, 0.25f)] : [Mix(red, p.Light, 0.25f), red, shade], [0, 0.55f, 1]));
        Fill.Rect(c, -44, -186, 88, 14, Mix(red, Black, 0.2f), 4);
        using (var dome = new SKPath()) { dome.AddArc(new SKRect(-40, -214, 40, -160), 180, 180); Fill.Solid(c, dome, Mix(red, Black, 0.1f)); }
        Fill.Ellipse(c, 0, -214, 7, 6, Mix(red, Black, 0.3f));
        // the slot and its little hood
        Fill.Rect(c, -24, -152, 48, 10, Mix(red, Black, 0.25f), 3);
        Fill.Rect(c, -18, -144, 36, 5, Black);
        Fill.Rect(c, -20, -118, 40, 34, Mix(Paper, p.Wall, 0.3f), 3);
        Lettering.Centred(c, "〒", 0, -91, 28, Mix(red, Black, 0.2f));
        Fill.Line(c, -34, -40, 34, -40, Mix(red, Black, 0.35f), 3);
    }

    /// <summary>A porter's two-wheeled cart set down on its shafts, straw sacks roped on its bed.</summary>
    static void Handcart(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var wood = Mix(Hex("#8a6a48"), p.Wood, 0.5f); var dark = Mix(p.WoodDark, Black, 0.2f);
        var straw = Mix(Hex("#cdb080"), p.Wall, 0.3f);
        Sun.PostShadow(s, 260, 90);
        // shafts from the bed down to the ground, the crossbar at their end
        Fill.Line(c, 120, -66, 290, -6, dark, 9);
        Fill.Line(c, 124, -74, 296, -14, wood, 7);
        Fill.Line(c, 288, -30, 296, 0, dark, 7);
        // the bed, tilted forward onto its shafts
        using (var bed = Spline.Polygon([new(-150, -104), new(150, -72), new(150, -56), new(-150, -88)])) Fill.Solid(c, bed, dark);
        using (var top = Spline.Polygon([new(-148, -106), new(148, -74), new(148, -68), new(-148, -100)])) Fill.Solid(c, top, wood);
        // sacks of rice straw, roped
        foreach (var (x, y, w, h) in new[] { (-90f, -128f, 56f, 30f), (-20f, -120f, 60f, 32f), (50f, -112f, 54f, 28f), (-50f, -160f, 54f, 28f), (20f, -150f, 52f, 26f) })
        {
            Fill.Ellipse(c, x, y, w + 2, h + 2, Black.A(0.7f));
            using (var sack = new SKPath()) { sack.AddOval(new SKRect(x - w, y - h, x + w, y + h)); Fill.Shaded(c, sack, Fill.V(y - h, y + h, Mix(straw, p.Light, 0.2f), Mix(straw, p.Wood, 0.35f))); }
            for (int i = 0; i < 6; i++) { float u = r.U(-w * 0.7f, w * 0.7f); Fill.Line(c, x + u, y - h * 0.6f, x + u * 1.1f, y + h * 0.6f, Mix(straw, p.Wood, 0.5f).A(0.5f), 1.2f); }
        }
        Fill.Line(c, -140, -136, 110, -100, Mix(Hex("#5a4a34"), p.WoodDark, 0.3f), 2.5f);
        // the near wheel: rim, twelve spokes, hub, over the bed
        var rim = new SKPoint(-20, -78);
        using (var ring = new SKPath()) { ring.AddCircle(rim.X, rim.Y, 76); Fill.Stroke(c, ring, Black, 14); Fill.Stroke(c, ring, wood, 9); }
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            Fill.Line(c, rim.X + MathF.Cos(a) * 14, rim.Y + MathF.Sin(a) * 14, rim.X + MathF.Cos(a) * 72, rim.Y + MathF.Sin(a) * 72, dark, 4.5f);
        }
        Fill.Ellipse(c, rim.X, rim.Y, 17, 17, dark);
        Fill.Ellipse(c, rim.X, rim.Y, 8, 8, Mix(wood, p.Light, 0.2f));
        using (var glint = new SKPath()) { glint.AddArc(new SKRect(rim.X - 76, rim.Y - 76, rim.X + 76, rim.Y + 76), p.LightSide > 0 ? 290 : 200, 50); Fill.Stroke(c, glint, Mix(p.RimLight, wood, 0.4f), 2); }
    }

    /// <summary>Three straw-wrapped casks of sake stacked by a brewer's door, a brand mark on each.</summary>
    static void Casks(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var straw = Mix(Hex("#d8c08a"), p.Wall, 0.3f); var rope = Mix(Hex("#6a4a2a"), p.WoodDark, 0.3f);
        Sun.PostShadow(s, 170, 70);
        foreach (var (x, y, mark) in new[] { (-44f, 0f, "#b5382f"), (44f, 0f, "#2f4a7c"), (0f, -94f, "#2c2030") })
        {
            var body = SKRect.Create(x - 42, y - 94, 84, 92);
            Fill.Rect(c, body.Left - 2, body.Top - 2, body.Width + 4, body.Height + 4, Black, 14);
            Fill.Rect(c, body.Left, body.Top, body.Width, body.Height, Fill.H(body.Left, body.Right, [Mix(straw, p.Wood, 0.3f), Mix(straw, p.Light, 0.15f), Mix(straw, p.Wood, 0.4f)], [0, 0.45f, 1]));
            for (int i = 0; i < 14; i++) { float u = body.Left + 6 + i * 5.6f + r.U(-1, 1); Fill.Line(c, u, body.Top + 6, u, body.Bottom - 6, Mix(straw, p.Wood, 0.5f).A(0.35f), 1); }
            foreach (var yy in new[] { body.Top + 12, body.Bottom - 14 }) Fill.Rect(c, body.Left, yy, body.Width, 5, rope);
            Fill.Line(c, body.Left + 6, body.Top + 17, body.Right - 6, body.Bottom - 17, rope, 3);
            Fill.Line(c, body.Right - 6, body.Top + 17, body.Left + 6, body.Bottom - 17, rope, 3);
            Fill.Rect(c, x - 20, body.MidY - 18, 40, 36, Mix(Paper, p.Wall, 0.25f), 2);
            Fill.Ellipse(c, x, body.MidY, 12, 12, Mix(Hex(mark), p.Mid, 0.15f));
            Fill.Ellipse(c, x, body.MidY, 5, 5, Mix(Paper, p.Wall, 0.25f));
        }
    }

    /// <summary>A little stone Jizo by the way, in his red bib and cap, a cup of water and a sprig before him.</summary>
    static void Jizo(Sketch s)
    {
        var (c, p) = (s.C, s.P);
        s.InPoints();
        var stone = Mix(p.Stone, p.Wall, 0.25f); var red = Mix(Hex("#c0362c"), p.Mid, 0.15f);
        Fill.Rect(c, -40, -22, 80, 22, Black, 3);
        Fill.Rect(c, -38, -21, 76, 20, Mix(stone, p.Near, 0.2f), 2);
        using (var body = Spline.Closed("-24,-22! -26,-60 -20,-92 0,-100 20,-92 26,-60 24,-22!")) { Fill.Solid(c, body, Black); }
        using (var body = Spline.Closed("-22,-23! -24,-60 -18,-90 0,-98 18,-90 24,-60 22,-23!"))
            Fill.Shaded(c, body, Fill.H(-24, 24, p.LightSide > 0 ? [Mix(stone, p.Near, 0.3f), Mix(stone, p.Light, 0.2f)] : [Mix(stone, p.Light, 0.2f), Mix(stone, p.Near, 0.3f)], [0, 1]));
        Fill.Ellipse(c, 0, -112, 17, 18, Black);
        Fill.Ellipse(c, 0, -112, 15.5f, 16.5f, Mix(stone, p.Light, 0.1f));
        Fill.Line(c, -6, -112, -2, -112, Mix(stone, Black, 0.5f), 1.4f);
        Fill.Line(c, 2, -112, 6, -112, Mix(stone, Black, 0.5f), 1.4f);
        using (var cap = new SKPath()) { cap.AddArc(new SKRect(-17, -132, 17, -106), 180, 180); Fill.Solid(c, cap, red); }
        Fill.Solid(c, "-20,-93! 20,-93! 0,-62!", red);
        Fill.Line(c, -20, -93, 20, -93, Mix(red, Black, 0.3f), 2);
        Fill.Rect(c, -30, -34, 14, 12, Mix(Paper, p.Wall, 0.3f), 2);
        Taper.Stroke(c, Spline.K("24,-22 28,-40 34,-52"), Mix(Hex("#4a6a3a"), p.Foliage, 0.5f), 3);
    }

    /// <summary>A garden wall of plaster over boards under a little tiled coping, 5 units long; what grows behind it shows over it.</summary>
    static void GardenWall(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        const float x0 = -225, x1 = 225, top = -150;
        Sun.OnFront(s, x0, x1, 14, 50, () =>
        {
            Fill.Rect(c, x0, -24, x1 - x0, 24, Mix(p.Stone, p.Near, 0.15f));
            for (float x = x0; x < x1; x += 38) Fill.Rect(c, x + 1, -24, 36, 23, Mix(p.Stone, p.Wall, r.U(0, 0.35f)), 3);
            var plaster = Mix(Paper, p.Wall, 0.55f);
            Fill.Rect(c, x0, top, x1 - x0, 70, Fill.V(top, top + 70, plaster, Mix(plaster, p.Wood, 0.25f)));
            Repeat.Boards(c, r, x0, top + 70, x1 - x0, -24 - top - 70, 16, p.Wood, p.WoodDark, p.WoodLight);
            Fill.Rect(c, x0, top + 66, x1 - x0, 6, p.WoodDark);
            foreach (var x in new[] { x0 + 6, -60f, 100f, x1 - 6 }) Facade.Post(s, x, top, -24, 10);
            Roof.Tiled(c, r, p.Roof, x0 - 16, x1 + 16, top, 24, 10);
        });
    }

    /// <summary>
    /// The old stone harbour light at the end of the street, where the post road met the boats: a lamp house under a stone
    /// roof on a tall pillar cut with its name, over three steps. Its lit paper is harbour-light-glow.
    /// </summary>
    static void HarbourLight(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(p.Stone, p.Wall, 0.2f);
        Sun.PostShadow(s, 150, 300);
        SKShader Face(float x0, float x1) => Fill.H(x0, x1, p.LightSide > 0 ? [Mix(stone, p.Near, 0.35f), Mix(stone, p.Light, 0.15f)] : [Mix(stone, p.Light, 0.15f), Mix(stone, p.Near, 0.35f)], [0, 1]);
        void Block(float w, float y, float h)
        {
            Fill.Rect(c, -w / 2 - 2, y - 2, w + 4, h + 4, Black, 3);
            Fill.Rect(c, -w / 2, y, w, h, Face(-w / 2, w / 2));
            Fill.Line(c, -w / 2 + 3, y + 2, w / 2 - 3, y + 2, Mix(p.RimLight, stone, 0.5f).A(0.6f), 1.4f);
            for (int i = 0; i < (int)(w / 30); i++) Fill.Ellipse(c, r.U(-w / 2 + 6, w / 2 - 6), r.U(y + 6, y + h - 4), r.U(3, 7), r.U(2, 4), Mix(Hex("#5a7a4a"), p.Foliage, 0.5f).A(0.45f));
        }
        Block(230, -34, 34); Block(184, -66, 32); Block(140, -96, 30);
        Block(66, -332, 236);
        Lettering.Vertical(c, "常夜燈", 0, -300, 34, Mix(stone, Black, 0.55f));
        Block(150, -356, 24);
        // the lamp house: posts at its corners, paper between
        Fill.Rect(c, -46, -432, 92, 76, Black, 2);
        Fill.Rect(c, -40, -428, 80, 68, Mix(Mix(Paper, p.Wall, 0.5f), p.WoodDark, 0.25f));
        Repeat.Lattice(c, -40, -428, 80, 68, 4, 3, p.WoodDark, 2.4f);
        foreach (var x in new[] { -42f, 42f }) Fill.Rect(c, x - 5, -432, 10, 76, Mix(stone, p.Near, 0.3f));
        using (var roof = Spline.Closed("-100,-432! -84,-446 -30,-470 0,-478! 30,-470 84,-446 100,-432!")) { Fill.Solid(c, roof, Black); }
        using (var roof = Spline.Closed("-96,-434! -80,-447 -28,-468 0,-475! 28,-468 80,-447 96,-434!")) Fill.Shaded(c, roof, Fill.V(-478, -432, Mix(stone, p.Light, 0.2f), Mix(stone, p.Near, 0.3f)));
        Fill.Ellipse(c, 0, -490, 14, 16, Black);
        Fill.Ellipse(c, 0, -490, 12, 14, Mix(stone, p.Light, 0.15f));
        Fill.Solid(c, "-6,-500! 0,-516! 6,-500!", Mix(stone, p.Light, 0.15f));
    }

    static void HarbourLightGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        Fill.Rect(c, -40, -428, 80, 68, Fill.V(-428, -360, Hex("#fff0b8"), Hex("#f3a058")));
        Repeat.Lattice(c, -40, -428, 80, 68, 4, 3, Hex("#6a3c2c"), 2.4f);
        foreach (var x in new[] { -42f, 42f }) Fill.Rect(c, x - 5, -432, 10, 76, Mix(s.P.Stone, s.P.Near, 0.4f));
        Lamp.Halo(c, 0, -394, 260, s.P.Light, 0.5f);
        Lamp.Pool(c, 0, 40, 200, s.P.Light, 0.4f);
    }
}
