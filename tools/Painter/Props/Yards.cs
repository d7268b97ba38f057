using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Props;

/// <summary>
/// Behind the Seiraikan, and out along the road the horses take: the inn's back as the yard sees it, its veranda,
/// kitchen door and lit windows upstairs; the well; a laundry pole; and the country's rice fields lying fallow in
/// January, as a strip that tiles. Painted in points, pivot at the middle of the foot (strips at their left end).
/// </summary>
public static class Yards
{
    const float T = Ground.Tile * 90;

    public static IEnumerable<Prop> Defs()
    {
        yield return new Prop("props", "inn-back", new(-8.9f, -9f, 8.9f, 0.4f), InnBack);
        yield return new Prop("props", "inn-back-glow", new(-8.8f, -8.2f, 8.8f, 1.8f), InnBackGlow);
        yield return new Prop("props", "well", new(-1.6f, -3.8f, 1.6f, 0.3f), Well) { Stands = true };
        yield return new Prop("props", "laundry-pole", new(-3.2f, -3.8f, 3.2f, 0.2f), LaundryPole) { Stands = true };
        yield return new Prop("sets", "earth-road", new(-0.06f, 1.3f, Ground.Tile + 0.06f, 5.15f), EarthRoad) { Bleeds = true };
        yield return new Prop("sets", "fields-fallow", new(-0.06f, -0.6f, Ground.Tile + 0.06f, 1.4f), Fields) { Bleeds = true };
    }

    const float Storey = 270, Width = 700;

    /// <summary>Where the inn's back lets out its light: the kitchen door and the upstairs windows (x, y, w, h), in points.</summary>
    static readonly (float x, float y, float w, float h)[] Lit =
        [(-520, -230, 120, 200), (-260, -500, 150, 110), (40, -500, 150, 110), (330, -500, 150, 110)];

    /// <summary>
    /// The inn's back: two storeys of dark boards over a stone footing, the veranda along the ground floor with its
    /// paper doors shut, the kitchen door at the left, the upstairs windows in a row under the eaves.
    /// </summary>
    static void InnBack(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var boards = Mix(p.Wood, p.WoodDark, 0.2f);
        Fill.Rect(c, -Width, -2 * Storey, 2 * Width, 2 * Storey, boards);
        Repeat.Boards(c, r, -Width, -2 * Storey, 2 * Width, 2 * Storey - 40, 24, boards, Mix(boards, p.WoodDark, 0.5f), Mix(boards, p.WoodLight, 0.3f));
        Fill.Rect(c, -Width, -40, 2 * Width, 40, Fill.V(-40, 0, Mix(p.Stone, p.Wall, 0.25f), Mix(p.Stone, p.Near, 0.4f)));
        // the veranda: paper doors behind a board floor raised on posts, where someone can sit with their feet down
        Fill.Rect(c, -300, -240, 900, 190, Mix(p.Wall, Paper, 0.1f));
        Repeat.Lattice(c, -300, -240, 900, 190, 24, 5, Mix(p.WoodDark, boards, 0.3f), 3);
        for (float x = -300; x <= 600; x += 150) Fill.Rect(c, x - 6, -250, 12, 210, Mix(p.WoodDark, boards, 0.2f));
        Fill.Rect(c, -320, -62, 940, 16, Mix(p.WoodLight, p.Wood, 0.3f));
        Fill.Rect(c, -320, -46, 940, 10, Mix(p.WoodDark, p.Near, 0.3f));
        for (float x = -300; x <= 600; x += 150) Fill.Rect(c, x - 8, -46, 16, 46, Mix(p.WoodDark, p.Near, 0.2f));
        // the kitchen door and its step; the upstairs windows with their bars
        foreach (var (x, y, w, h) in Lit)
        {
            Fill.Rect(c, x - 6, y - 6, w + 12, h + 12, Mix(p.WoodDark, Black, 0.2f));
            Fill.Rect(c, x, y, w, h, Fill.V(y, y + h, Mix(p.Wall, p.SkyLow, 0.2f), Mix(p.Wall, p.WoodDark, 0.3f)));
            Repeat.Lattice(c, x, y, w, h, 4, 3, Mix(p.WoodDark, boards, 0.2f), 3);
        }
        Fill.Rect(c, -536, -30, 152, 30, Mix(p.Stone, p.Wall, 0.3f), 3);
        // the lower eave over the veranda and the roof over all
        Roof.Tiled(c, r, p.Roof, -Width - 40, Width + 40, -Storey, 60, 30, ridge: false, pitch: 12);
        Roof.Tiled(c, r, p.Roof, -Width - 70, Width + 70, -2 * Storey, 150, 140, pitch: 13);
        // the stovepipe from the kitchen
        Fill.Rect(c, -470, -2 * Storey - 180, 26, 150, Mix(Hex("#4a4a52"), p.Stone, 0.3f));
    }

    static void InnBackGlow(Sketch s)
    {
        var c = s.C;
        s.InPoints();
        foreach (var (x, y, w, h) in Lit)
        {
            Fill.Rect(c, x, y, w, h, Fill.V(y, y + h, Hex("#ffe4a8").A(0.95f), Hex("#f3a058").A(0.85f)));
            Repeat.Lattice(c, x, y, w, h, 4, 3, Hex("#4a2a20").A(0.85f), 3);
            Lamp.Halo(c, x + w / 2, y + h / 2, w * 1.3f, Hex("#ffab5c"), 0.3f);
        }
        // the veranda's paper lit from the rooms behind it, and the kitchen's light on the yard
        Fill.Rect(c, -300, -240, 900, 190, Hex("#ffcf80").A(0.35f));
        Lamp.Pool(c, -460, 0, 240, Hex("#ffab5c"), 0.4f);
        Lamp.Pool(c, 150, 0, 520, Hex("#ffab5c"), 0.2f);
    }

    /// <summary>The well: a round curb of stone under a little roof on two posts, the pulley and its bucket.</summary>
    static void Well(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var stone = Mix(p.Stone, p.Wall, 0.3f);
        Fill.Rect(c, -80, -90, 160, 90, Fill.H(-80, 80, [Mix(stone, p.Near, 0.3f), stone, Mix(stone, p.RimLight, 0.2f)], [0, 0.6f, 1]));
        for (int i = 0; i < 3; i++) Fill.Line(c, -80, -60 + i * 28, 80, -60 + i * 28, Mix(stone, p.Near, 0.5f).A(0.6f), 1.6f);
        Fill.Ellipse(c, 0, -90, 80, 12, Mix(stone, p.RimLight, 0.2f));
        Fill.Ellipse(c, 0, -90, 66, 8, Mix(p.Near, Black, 0.3f));
        foreach (var x in new[] { -90f, 90f }) Fill.Rect(c, x - 7, -290, 14, 290, Mix(p.Wood, p.WoodDark, 0.2f));
        Fill.Solid(c, "-130,-280! 0,-320! 130,-280! 120,-272! -120,-272!", Mix(p.Roof.High, p.Roof.Low, 0.4f));
        Fill.Ellipse(c, 0, -255, 14, 14, Mix(p.WoodDark, p.Wood, 0.3f));
        Fill.Line(c, 0, -255, 0, -130, Mix(Hex("#a8884a"), p.Wood, 0.4f), 2);
        Fill.Rect(c, -22, -130, 44, 40, Mix(p.WoodLight, p.Wood, 0.3f), 3);
        Fill.Line(c, -22, -118, 22, -118, Black.A(0.5f), 2);
    }

    /// <summary>A bamboo pole on two forked props, a towel and an apron left out on it.</summary>
    static void LaundryPole(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var bamboo = Mix(Hex("#a8a060"), p.WoodLight, 0.4f);
        foreach (var x in new[] { -240f, 240f })
        {
            Fill.Line(c, x, 0, x, -280, Mix(p.Wood, p.WoodDark, 0.2f), 8);
            Fill.Line(c, x, -280, x - 20, -310, Mix(p.Wood, p.WoodDark, 0.2f), 6);
            Fill.Line(c, x, -280, x + 20, -310, Mix(p.Wood, p.WoodDark, 0.2f), 6);
        }
        Fill.Line(c, -280, -300, 280, -300, bamboo, 9);
        for (float x = -260; x < 280; x += 70) Fill.Line(c, x, -305, x, -295, Mix(bamboo, p.WoodDark, 0.4f), 2);
        Fill.Solid(c, "-180,-300! -90,-300! -86,-170! -184,-176!", Mix(Paper, p.Wall, 0.2f));
        Fill.Line(c, -180, -196, -86, -192, Mix(Hex("#3a4a7a"), p.Wall, 0.3f), 6);
        Fill.Solid(c, "40,-300! 150,-300! 160,-150! 130,-140 90,-150 50,-144 30,-156!", Mix(Hex("#3a4a7a"), p.Wood, 0.2f));
    }

    /// <summary>
    /// Beaten earth, as a road out of town or a yard behind a house: a verge of dry grass at the back, two ruts worn by
    /// wheels, hoofprints and pebbles, paler where it is trodden most.
    /// </summary>
    static void EarthRoad(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var earth = Mix(Hex("#c8ae84"), p.Stone, Town.Dark(p) ? 0.75f : 0.3f);
        Fill.Rect(c, -10, 118, T + 20, 360, Fill.V(118, 470, [Mix(earth, p.Haze, 0.2f), Mix(earth, p.Light, 0.1f), earth, Mix(earth, p.Near, 0.5f)], [0, 0.25f, 0.6f, 1]));
        Sun.OnGround(s, -10, T + 10, 140, 260);
        Layers.Wrapped(c, T, r, q =>
        {
            foreach (var y in new[] { 196f, 300f })
                for (float x = q.U(-40, 0); x < T; x += q.U(60, 120))
                {
                    float w = q.U(60, 130);
                    Taper.Stroke(c, [(x, y + q.U(-3, 3)), (x + w / 2, y), (x + w, y + q.U(-3, 3))], Mix(earth, p.Near, 0.35f).A(0.45f), 5 + y / 60);
                    Taper.Stroke(c, [(x, y - 6), (x + w / 2, y - 7), (x + w, y - 6)], Mix(earth, p.RimLight, 0.3f).A(0.35f), 2);
                }
            Repeat.Grit(c, q, 0, 140, T, 330, 5, Mix(earth, p.Near, 0.5f), Mix(earth, p.RimLight, 0.4f));
            // hoofprints between the ruts, and the ground's unevenness in soft patches of shade and of the light
            for (int i = 0; i < 90; i++)
            {
                float x = q.U(0, T), y = q.U(210, 290);
                Fill.Ellipse(c, x, y, 6, 3.5f, Mix(earth, p.Near, 0.45f).A(0.55f));
            }
            for (int i = 0; i < 30; i++)
            {
                float x = q.U(0, T), y = q.U(150, 450), w = q.U(40, 110);
                Fill.Ellipse(c, x, y, w, w * 0.12f, (q.Chance(0.5f) ? Mix(earth, p.Near, 0.5f) : Mix(earth, p.RimLight, 0.4f)).A(q.U(0.2f, 0.35f)));
            }
            for (int i = 0; i < 140; i++)
            {
                float x = q.U(0, T), y = q.U(150, 450), rx = q.U(2, 6);
                Fill.Ellipse(c, x, y, rx, rx * 0.55f, Mix(p.Stone, p.Wall, q.U(0.2f, 0.6f)).A(0.6f));
            }
            for (float x = q.U(-10, 0); x < T; x += q.U(10, 24)) Growth.Grass(c, q, x, 134, q.U(10, 26), Mix(Hex("#a89a5a"), p.Foliage, 0.35f), 4);
        });
        Fill.Rect(c, -10, 118, T + 20, 16, Fill.V(118, 134, Mix(p.Near, Black, 0.3f).A(0.3f), Mix(p.Near, Black, 0.3f).A(0)));
    }

    /// <summary>Rice fields in winter: stubble in rows between the low banks, a ditch shining, a stack of straw on its pole.</summary>
    static void Fields(Sketch s)
    {
        var (c, p, r) = (s.C, s.P, s.R);
        s.InPoints();
        var earth = Mix(Hex("#a89068"), p.Far, 0.25f);
        Fill.Rect(c, -10, -40, T + 20, 160, Fill.V(-40, 120, Mix(earth, p.Haze, 0.35f), earth));
        Layers.Wrapped(c, T, r, q =>
        {
            for (float y = -34; y < 118; y += 9 + (y + 40) / 14)
                for (float x = q.U(-10, 0); x < T; x += q.U(8, 14))
                    Fill.Line(c, x, y, x + q.U(-1, 1), y - 2 - (y + 40) / 40, (q.Chance(0.5f) ? Mix(Hex("#c9b27a"), p.Light, 0.2f) : Mix(earth, p.Near, 0.4f)).A(0.7f), 1.6f);
            Repeat.Grit(c, q, 0, -36, T, 154, 5, Mix(earth, p.Near, 0.45f), Mix(earth, p.Light, 0.35f));
            foreach (var y in new[] { -10f, 40f, 100f })
                Fill.Rect(c, -10, y, T + 20, 5 + (y + 40) / 30, Mix(p.Foliage, earth, 0.4f).A(0.7f));
            Fill.Rect(c, -10, 64, T + 20, 6, Mix(p.SkyLow, p.Haze, 0.3f).A(0.7f));
            for (float x = q.U(80, 200); x < T; x += q.U(260, 420))
            {
                Fill.Line(c, x, 50, x, -30, Mix(p.WoodDark, p.Wood, 0.3f), 3);
                using var stack = Spline.Closed(Spline.K($"{x - 18},44! {x - 14},-4 {x},-26 {x + 14},-4 {x + 18},44!"));
                Fill.Solid(c, stack, Mix(Hex("#c9a85a"), p.WoodLight, 0.3f));
            }
        });
    }
}
