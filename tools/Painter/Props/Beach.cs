using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// The beach at Kamakura: the sea rolling in under the hills as a strip that tiles, the sand with the wave's wet edge,
/// the headland with the cave at its foot, a fisherman's hut with its lamp, nets drying on poles, and the night that
/// comes down over it all as one wash fixed to the view. Painted in points, pivot at the middle of the foot (strips at
/// their left end on y = 0).
/// </summary>
public static class Beach
{
    const float T = Ground.Tile * 90;

    static SKRect Strip(float top, float bottom) => new(-0.06f, top, Ground.Tile + 0.06f, bottom);

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("sets", "sea-near", Strip(-0.5f, 1.5f), SeaNear) { Bleeds = true };
        yield return new Prop("sets", "beach-sand", Strip(1.3f, 5.3f), Sand) { Bleeds = true };
        yield return new Prop("props", "headland", new(-7.8f, -9.6f, 8.2f, 1.4f), s => { s.InPoints(); Sun.OnFront(s, -420, 460, 0, 60, () => Headland(s)); });
        yield return new Prop("props", "fisher-hut", new(-3.4f, -4.4f, 3.4f, 1.2f), s => { s.InPoints(); Sun.OnFront(s, -200, 200, 30, 70, () => Hut(s)); }) { Stands = true };
        yield return new Prop("props", "fisher-hut-glow", new(-3.4f, -4.4f, 3.4f, 1.6f), HutGlow);
        yield return new Prop("props", "net-rack", new(-3.4f, -3.8f, 3.4f, 0.3f), NetRack) { Stands = true };
        yield return new Prop("sets", "beach-night", new(-8.95f, -5.05f, 8.95f, 5.05f), Night, FixedLight: Palette.Night.Name) { Bleeds = true };
        yield return new Prop("sets", "beach-night-sky", new(-8.95f, -5.05f, 8.95f, 5.05f), NightSky, FixedLight: Palette.Night.Name) { Bleeds = true };
    }

    /// <summary>The near sea: long swells darkening toward the shore, two lines of breakers, foam sliding up the sand.</summary>
    static void SeaNear(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var deep = Mix(p.Far, p.Mid, 0.35f);
        var foam = Mix(Paper, p.RimLight, 0.3f);
        Fill.Rect(c, -10, -40, T + 20, 170, Fill.V(-40, 130, [Mix(p.SkyLow, p.Far, 0.5f), deep, Mix(deep, p.Haze, 0.25f)], [0, 0.6f, 1]));
        Layers.Wrapped(c, T, r, q =>
        {
            for (float y = -34; y < 60; y += q.U(7, 12))
                for (float x = q.U(-40, 0); x < T; x += q.U(50, 120))
                    Taper.Stroke(c, [(x, y), (x + 30, y - 2), (x + 60, y)], Mix(deep, p.Near, 0.3f).A(0.4f), 1.4f + (y + 40) / 50);
            // two lines of breakers, each a crest of foam over a shadowed face
            foreach (var (y, k) in new[] { (62f, 0.8f), (96f, 1f) })
                for (float x = q.U(-80, 0); x < T + 40; x += q.U(90, 180))
                {
                    float w = q.U(80, 170) * k;
                    Fill.Rect(c, x, y - 6, w, 8, Mix(deep, p.Near, 0.35f).A(0.45f), 4);
                    Taper.Stroke(c, [(x, y), (x + w * 0.5f, y - 4), (x + w, y)], foam.A(0.8f), 5 * k);
                    for (int i = 0; i < 4; i++) Fill.Ellipse(c, x + q.U(0, w), y + q.U(2, 8), q.U(4, 10), 2, foam.A(0.5f));
                }
        });
        Fill.Rect(c, -10, 116, T + 20, 20, Fill.V(116, 136, foam.A(0), foam.A(0.55f)));
    }

    /// <summary>The sand: a dark wet band along the water's edge holding the sky, then dry sand rippled by the wind, wrack and shells.</summary>
    static void Sand(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var sand = Mix(Hex("#e2cf9e"), p.Stone, 0.2f);
        var wet = Mix(sand, p.Far, 0.4f);
        Fill.Rect(c, -10, 118, T + 20, 360, Fill.V(118, 470, [wet, Mix(sand, p.Light, 0.1f), sand, Mix(sand, p.Near, 0.45f)], [0, 0.18f, 0.55f, 1]));
        var foam = Mix(Paper, p.RimLight, 0.3f);
        Layers.Wrapped(c, T, r, q =>
        {
            // the last of each wave, a lace of foam over the wet sand, and the sky caught in the film of water behind it
            for (float x = q.U(-60, 0); x < T; x += q.U(60, 140))
            {
                float w = q.U(60, 150), y = 128 + q.U(-4, 10);
                Fill.Rect(c, x, y - 6, w, 10, Mix(p.SkyLow, p.Haze, 0.4f).A(0.45f), 5);
                Taper.Stroke(c, [(x, y + 4), (x + w * 0.4f, y + 7), (x + w, y + 3)], foam.A(0.7f), 2.4f);
            }
            Repeat.Grit(c, q, 0, 140, T, 330, 5, Mix(sand, p.Near, 0.4f), Mix(sand, Paper, 0.5f), 0.7f);
            // ripples the wind leaves, each a shadowed trough with a lit crest, and damp hollows between them
            for (int i = 0; i < 26; i++)
                Fill.Ellipse(c, q.U(0, T), q.U(170, 440), q.U(40, 120), q.U(6, 14), Mix(sand, p.Far, 0.35f).A(q.U(0.15f, 0.3f)));
            for (float y = 166; y < 450; y += q.U(9, 15))
                for (float x = q.U(-40, 0); x < T; x += q.U(30, 70))
                {
                    float w = q.U(18, 44) * (0.7f + y / 500);
                    Taper.Stroke(c, [(x, y), (x + w / 2, y - 2), (x + w, y)], Mix(sand, p.Near, 0.35f).A(0.55f), 1.4f + y / 200);
                    Taper.Stroke(c, [(x + 2, y - 3), (x + w / 2, y - 5), (x + w - 2, y - 3)], Mix(sand, Paper, 0.4f).A(0.45f), 1.2f);
                }
            // wrack left by the tide in a line above the water
            for (int i = 0; i < 6; i++)
            {
                float x = q.U(0, T), y = q.U(175, 215);
                for (int j = 0; j < 5; j++)
                    Taper.Stroke(c, [(x + j * 7, y), (x + j * 7 + 8, y - q.U(4, 10)), (x + j * 7 + 16, y - q.U(0, 4))], Mix(Hex("#5a5238"), p.Mid, 0.35f).A(0.7f), 2);
            }
            for (int i = 0; i < 30; i++)
            {
                float x = q.U(0, T), y = q.U(180, 440);
                Fill.Ellipse(c, x, y, 4, 2.5f, Mix(Paper, p.Light, 0.3f).A(0.7f));
                Fill.Ellipse(c, x, y + 1.5f, 4, 1, Mix(sand, p.Near, 0.4f).A(0.5f));
            }
        });
    }

    /// <summary>
    /// The headland at the end of the beach: cliffs of layered rock from the sand, pines clinging to the top, and at
    /// its foot the black mouth of the cave, rocks and foam round its sill.
    /// </summary>
    static void Headland(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var rock = Mix(Mix(Hex("#6e625c"), p.Stone, 0.3f), p.Far, 0.12f);
        var k = Spline.K("-560,0! -530,-120 -470,-170! -455,-300 -400,-340! -360,-450 -250,-500! -150,-560 -40,-540! 60,-600 180,-590! 300,-640 420,-620! 520,-660 600,-650! 600,0!");
        using var cliff = Spline.Closed(k);
        Fill.Shaded(c, cliff, Fill.H(-560, 560, [Mix(rock, p.RimLight, 0.15f), rock, Mix(rock, p.Mid, 0.35f)], [0, 0.4f, 1]));
        Layers.Clipped(c, cliff, () =>
        {
            // bedding planes tilted a little, and cracks down them
            for (float y = -660; y < 0; y += r.U(26, 46))
                Taper.Stroke(c, [(-600, y + 30), (0, y), (600, y - 24)], Mix(rock, p.Near, 0.35f).A(0.55f), r.U(2, 4));
            for (int i = 0; i < 14; i++)
            {
                float x = r.U(-500, 560), y = r.U(-600, -60);
                Fill.Line(c, x, y, x + r.U(-20, 20), y + r.U(40, 110), Mix(rock, p.Near, 0.5f).A(0.5f), 2);
            }
            // the cliff's faces: planes turned from the light in cool shade, overhangs darker under their lips
            var shade = Mix(Hex("#5a5a86"), p.Mid, 0.3f);
            for (int i = 0; i < 9; i++)
            {
                float x = r.U(-540, 520), y = r.U(-560, -80), w = r.U(90, 200), h = r.U(90, 220), a = r.U(0.2f, 0.34f);
                using var face = Spline.Closed(Spline.K($"{x},{y}! {x + w},{y + r.U(-20, 20)}! {x + w * r.U(0.7f, 1.1f)},{y + h} {x + w * 0.3f},{y + h * 1.1f} {x - w * 0.2f},{y + h * r.U(0.6f, 1)}"));
                Layers.Blurred(c, 10, () => Fill.Solid(c, face, shade.A(a)));
                Taper.Stroke(c, [(x, y + 2), (x + w * 0.5f, y - 2), (x + w, y + 2)], Mix(rock, p.Near, 0.6f).A(0.55f), 3, 0.5f);
            }
            // the cliff turns from the sun along its seaward side
            Fill.Rect(c, -600, -700, 360, 720, Fill.H(-600, -240, [shade.A(0.35f), shade.A(0)], [0, 1]));
            Fill.Rect(c, -620, -680, 1240, 140, Fill.V(-680, -540, Mix(p.Foliage, rock, 0.3f).A(0.6f), Mix(p.Foliage, rock, 0.3f).A(0)));
            Fill.Rect(c, -600, -90, 1200, 90, Fill.V(-90, 0, Mix(rock, p.Far, 0.3f).A(0), Mix(rock, p.Near, 0.3f).A(0.6f)));
        });
        Layers.Rim(c, Mix(p.RimLight, rock, 0.5f), -3, -3, () => Fill.Stroke(c, cliff, rock, 2), 0.6f);
        // the cave's mouth, taller than a man so people can be seen going in
        using (var mouth = Spline.Closed(Spline.K("-130,0! -150,-90 -128,-170! -140,-240 -86,-300! -20,-338 40,-318! 110,-286 126,-220! 152,-150 136,-60 148,0!")))
        {
            Fill.Shaded(c, mouth, Fill.V(-330, 0, Mix(Black, p.Near, 0.1f), Mix(Black, p.Mid, 0.25f)));
            Fill.Stroke(c, mouth, Mix(rock, p.Near, 0.5f), 6);
        }
        foreach (var (x, y, w) in new[] { (-200f, -6f, 60f), (-140f, -4f, 34f), (170f, -6f, 54f), (240f, -3f, 30f) })
        {
            Fill.Ellipse(c, x, y, w, w * 0.45f, Mix(rock, p.Near, 0.35f));
            Fill.Ellipse(c, x - w * 0.2f, y - w * 0.15f, w * 0.5f, w * 0.15f, Mix(rock, p.RimLight, 0.3f).A(0.7f));
        }
        // pines on the top, leaning away from the sea wind
        foreach (var (x, y, h) in new[] { (-300f, -490f, 110f), (-80f, -550f, 140f), (170f, -585f, 120f), (430f, -625f, 100f) })
        {
            Taper.Stroke(c, [(x, y + 10), (x - 14, y - h * 0.5f), (x - 40, y - h)], Mix(p.WoodDark, p.Wood, 0.4f), 8);
            foreach (var (dx, dy, w) in new[] { (-40f, -h, 70f), (-20f, -h * 0.7f, 60f), (-56f, -h * 0.85f, 50f) })
            {
                using var crown = Growth.Crown(r, x + dx, y + dy, w);
                Layers.Rim(c, Mix(p.RimLight, p.Foliage, 0.4f), 0, -3, () => Fill.Solid(c, crown, p.Foliage), 0.7f);
                Fill.Solid(c, crown, Mix(p.Foliage, p.Mid, 0.15f));
            }
        }
    }

    /// <summary>A fisherman's hut: weathered boards, a reed roof held down by poles and stones, a lamp hung at the door.</summary>
    static void Hut(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        var boards = Mix(Hex("#8a7460"), p.Wood, 0.4f);
        Repeat.Boards(c, r, -170, -200, 340, 200, 22, boards, Mix(boards, p.WoodDark, 0.5f), Mix(boards, p.WoodLight, 0.4f));
        Fill.Rect(c, -40, -170, 80, 170, Mix(p.WoodDark, Black, 0.25f));
        Fill.Rect(c, -46, -176, 92, 8, Mix(boards, p.WoodDark, 0.3f));
        Fill.Rect(c, 70, -150, 70, 50, Mix(p.Wall, Paper, 0.3f));
        Repeat.Lattice(c, 70, -150, 70, 50, 3, 2, Mix(p.WoodDark, boards, 0.3f), 3);
        using (var roof = Spline.Polygon([new(-210, -190), new(210, -190), new(150, -330), new(-150, -330)]))
        {
            var reed = Mix(Hex("#b09a62"), p.WoodLight, 0.35f);
            Fill.Shaded(c, roof, Fill.V(-330, -190, Mix(reed, p.RimLight, 0.15f), Mix(reed, p.Wood, 0.35f)));
            Layers.Clipped(c, roof, () =>
            {
                for (float x = -220; x < 220; x += 6) Fill.Line(c, x, -330, x * 1.25f, -190, Mix(reed, p.WoodDark, r.U(0.1f, 0.4f)).A(0.5f), 1.4f);
            });
            Fill.Rect(c, -214, -196, 428, 10, Mix(reed, p.WoodDark, 0.5f));
        }
        foreach (var x in new[] { -90f, 0f, 90f }) Fill.Line(c, x - 20, -320, x * 1.2f - 10, -186, Mix(p.WoodDark, p.Wood, 0.3f), 5);
        Fill.Line(c, -60, -180, -60, -150, Black, 2);
        Fill.Rect(c, -72, -150, 24, 30, Mix(Hex("#d8c89a"), p.Wall, 0.4f), 4);
        // a float and an oar leaning by the door
        Fill.Line(c, 150, 0, 196, -210, Mix(p.WoodLight, p.Wood, 0.3f), 7);
        Fill.Ellipse(c, -130, -16, 20, 16, Mix(Hex("#c05a3a"), p.Wood, 0.3f));
    }

    static void HutGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        Fill.Rect(c, 70, -150, 70, 50, Fill.V(-150, -100, Hex("#ffe2a0").A(0.95f), Hex("#f3a058").A(0.85f)));
        Fill.Rect(c, -72, -150, 24, 30, Hex("#fff3c4"), 4);
        Lamp.All(c, -60, -135, 10, 130, 0, 160, Hex("#ffab5c"), 0.55f);
    }

    /// <summary>Two poles and a net drooping between them, floats strung along its top line.</summary>
    static void NetRack(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var pole = Mix(p.WoodLight, p.Wood, 0.4f);
        var net = Mix(Hex("#5a5a4a"), p.Mid, 0.3f);
        foreach (var x in new[] { -260f, 260f }) Fill.Line(c, x, 0, x + r.U(-8, 8), -320, pole, 9);
        using var cloth = new SKPath();
        cloth.MoveTo(-260, -300);
        cloth.QuadTo(0, -250, 260, -300);
        cloth.LineTo(240, -90);
        cloth.QuadTo(0, -40, -240, -90);
        cloth.Close();
        Layers.Clipped(c, cloth, () =>
        {
            for (float x = -280; x < 280; x += 14) Fill.Line(c, x, -310, x + 30, -40, net.A(0.8f), 1.2f);
            for (float x = -280; x < 280; x += 14) Fill.Line(c, x + 30, -310, x, -40, net.A(0.8f), 1.2f);
        });
        Fill.Line(c, -260, -300, 260, -300, net, 3);
        for (float x = -220; x <= 220; x += 55) Fill.Ellipse(c, x, -292 + 0.0004f * x * x * -1 + 20, 12, 10, Mix(Hex("#d8a048"), p.Wood, 0.3f));
    }

    /// <summary>
    /// Night over the beach, fixed to the view and faded in over the day as the evening comes: the dark of the sky and
    /// the sea in one wash, heaviest overhead, with stars and a rising moon in it.
    /// </summary>
    /// <summary>The dark laid over the whole beach and whoever is on it; lighter where they stand, so they still read.</summary>
    static void Night(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        var sky = Hex("#0d1738");
        Fill.Rect(c, -820, -470, 1640, 940, Fill.V(-470, 470, [sky.A(0.7f), Hex("#1c2c58").A(0.6f), Hex("#10193a").A(0.55f), Hex("#080e1f").A(0.75f)], [0, 0.45f, 0.6f, 1]));
    }

    /// <summary>The stars, the moon and its path on the water: behind the hills and the sea's near edge, never over a rider.</summary>
    static void NightSky(Sketch s)
    {
        var (c, r) = (s.C, s.R);
        s.InPoints();
        Fill.Rect(c, -820, -470, 1640, 400, Fill.V(-470, -70, [Hex("#0d1738").A(0.85f), Hex("#1c2c58").A(0.4f)], [0, 1]));
        for (int i = 0; i < 90; i++)
        {
            float x = r.U(-800, 800), y = r.U(-460, -60);
            Fill.Ellipse(c, x, y, 1.4f, 1.4f, Hex("#e8f0ff").A(r.U(0.3f, 0.9f)));
        }
        Lamp.Halo(c, 480, -300, 150, Hex("#cdf0f0"), 0.3f);
        Fill.Ellipse(c, 480, -300, 40, 40, Hex("#f6efd0"));
        for (float y = 10, step = 5; y < 120; y += step, step *= 1.18f)
            Fill.Line(c, 470 - y * 0.3f, y, 490 + y * 0.3f, y, Hex("#f6efd0").A(0.35f), 1.5f);
    }
}
