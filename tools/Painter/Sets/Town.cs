namespace Velmo.Painter;

/// <summary>
/// The rest of Shinagawa on New Year's Eve: the streets from the newspaper office to the butcher's, the temple's gate,
/// the river. The day runs from morning by the river to night in the streets, so a street is painted in each light its
/// scenes are played in: "street-N" is its dusk (or, where it has no dusk, its first light), "street-N-day" and
/// "street-N-night" the others. Every street is the same town as street-1: the same houses, the bay and the pagoda.
/// </summary>
public static partial class Sets
{
    static IEnumerable<SetPlan> Town() =>
    [
        Street2("dusk"), Street2("day"), Street2("night"),
        Street3("dusk"), Street3("day"), Street3("night"),
        Street4("dusk"), Street4("day"), Street4("night"),
        Street5("dusk"), Street5("day"), Street5("night"),
        Street6("dusk"), Street6("day"), Street6("night"),
        TempleGate("dusk"), TempleGate("day"), TempleGate("night"),
        Street7("dusk"), Street7("day"), Street7("night"),
        Street8("dusk"), Street8("day"), Street8("night"),
        Street9("day", hut: true), Street9("day", hut: false), Street9("night", hut: false),
        Street10("day"), Street10("night"),
    ];

    static string SetName(string street, string light, string main = "dusk") => light == main ? street : $"{street}-{light}";

    static bool Lamps(string light) => light != "day";

    /// <summary>
    /// Sky, the hills across the bay and its far shore, each band centred on the set so it covers the camera's travel.
    /// Where the camera rises over the set, the distance falls behind slower than the street does, the sky slowest.
    /// </summary>
    static SetBuilder Bay(this SetBuilder b, string light, float left, float right, bool rises = false)
    {
        float mid = (left + right) / 2;
        bool dusk = light == "dusk";
        b.Layer("sky", 0, vertical: rises ? 0.3f : 1).Put(light switch { "dusk" => "sets/sky-dusk", "day" => "sets/sky-town-day", _ => "sets/sky-town-night" }, 0, 0);
        b.Layer("hills", 0.1f, vertical: rises ? 0.6f : 1).Put(dusk ? "sets/bay-hills" : "sets/shore-hills", 0.1f * mid, -0.2f);
        b.Layer("far", 0.3f, vertical: rises ? 0.8f : 1).Put(dusk ? "sets/bay-far" : "sets/shore-far", 0.3f * mid, -0.2f);
        return b.Tiles("sets/mist-low", Snap(0.3f * (left + 8.89f) - 10), 0.3f * (right - 8.89f) + 10, -0.5f);
    }

    /// <summary>The sea wall and the boats on the bay, behind the houses.</summary>
    static SetBuilder SeaWall(this SetBuilder b, float left, float right, params (float x, float k)[] boats)
    {
        b.Layer("middle", 0.6f).Tiles(b.Light == "dusk" ? "sets/seawall" : "sets/town-seawall", Snap(0.6f * (left + 8.89f) - 9.5f), 0.6f * (right - 8.89f) + 9.5f, -1.15f);
        foreach (var (x, k) in boats) b.Put("props/sailboat", x, -0.95f, k);
        return b;
    }

    static float Snap(float x) => MathF.Floor(x / Props.Ground.Tile) * Props.Ground.Tile;

    static SetBuilder Road(this SetBuilder b, string light, float left, float right) =>
        b.Layer("ground", 1).Tiles(light == "dusk" ? "sets/street-road" : "sets/town-road", Snap(left - 1), right + 1);

    /// <summary>Telegraph poles with their wires and street lamps; the wires run on past the first and last pole out of the view.</summary>
    static SetBuilder Poles(this SetBuilder b, string light, params float[] poles)
    {
        for (int i = 0; i + 1 < poles.Length; i++)
            b.Put("props/wires", poles[i], -1.7f + 6.22f, (poles[i + 1] - poles[i]) / Props.Street.Span);
        foreach (var x in poles[1..^1])
        {
            b.Put("props/telegraph-pole", x, -1.7f);
            if (Lamps(light)) b.Glow("props/street-lamp-glow", x + 0.6f, -1.7f + 6.22f - 2.18f);
        }
        return b;
    }

    const float Sill = -1.55f;

    /// <summary>Where the lanterns hang under a front's lower eave, and where a hanging sign's bracket is fixed.</summary>
    static readonly float Hook = Sill + Props.Facade.Units(250), Bracket = Sill + Props.Facade.Units(370);

    /// <summary>
    /// A row of houses and shopfronts on the sill, each with its lit windows after dark. They always face the street
    /// the way they were painted: a lit window is a picture of its own that cannot be mirrored with its house.
    /// </summary>
    static SetBuilder Row(this SetBuilder b, string light, params (string house, float x)[] row)
    {
        foreach (var (house, x) in row)
        {
            var name = house.StartsWith("front-", StringComparison.Ordinal) ? house : $"house-{house}";
            b.Put($"props/{name}", x, Sill);
            if (Lamps(light)) b.Glow($"props/{name}-glow", x, Sill);
        }
        return b;
    }

    /// <summary>Shop signs hung from brackets under the eaves (x, which).</summary>
    static SetBuilder Signs(this SetBuilder b, params (float x, string sign)[] at)
    {
        foreach (var (x, sign) in at) b.Put($"props/sign-{sign}", x, Bracket);
        return b;
    }

    /// <summary>A garden wall in a gap between houses, its tree behind it over the street (x, the wall's length in units): the old bent pine unless the street has another.</summary>
    static SetBuilder Garden(this SetBuilder b, float x, float length, bool pineLeft = false, string tree = "pine-bent")
    {
        b.Put($"props/{tree}", x + (pineLeft ? -0.6f : 0.6f), -1.45f, 0.8f, pineLeft);
        return b.Put("props/garden-wall", x, -1.5f, length / 5);
    }

    static SetBuilder Lanterns(this SetBuilder b, string light, params (float x, string mark)[] at)
    {
        if (!Lamps(light)) return b;
        foreach (var (x, mark) in at) b.Put($"props/chochin-{mark}", x, Hook).Glow("props/chochin-glow", x, Hook);
        return b;
    }

    /// <summary>Fences and silver grass in the near dark, about every 7 units, so both lower corners always have some.</summary>
    static SetBuilder Near(this SetBuilder b, float left, float right)
    {
        b.Layer("near", 1.35f, "Foreground1");
        int i = 0;
        for (float x = 1.35f * (left + 8.89f) - 12; x < 1.35f * (right - 8.89f) + 12; x += 7.2f, i++)
        {
            bool rightSide = i % 2 == 1;
            b.Put("props/fence-near", x, -5.1f, 1, rightSide);
            b.Put("props/susuki-near", rightSide ? x - 4.6f : x + 4.6f, -4.95f, 0.9f + 0.1f * (i % 3), rightSide);
        }
        return b;
    }

    static SetBuilder Pots(this SetBuilder b, params float[] xs)
    {
        foreach (var x in xs) b.Put("props/pot-fern", x, -1.66f, (int)MathF.Abs(x * 10) % 3 == 0 ? 0.8f : 1);
        return b;
    }

    // ---- the streets

    /// <summary>The newspaper office, its stuccoed front among the wooden shops; the day's bundles by its door.</summary>
    static SetPlan Street2(string light)
    {
        const float l = -28, r = 28;
        var b = new SetBuilder(SetName("street-2", light), $"Shinagawa street, {light}: the Suzunari newspaper office's Western front among the wooden shops.", l, r, light);
        b.Bay(light, l, r).SeaWall(l, r, (-4f, 0.9f), (12f, 0.7f), (-15.8f, 0.6f));
        b.Road(light, l, r).Poles(light, -34f, -16f, 11.9f, 34f);
        b.Garden(-6.3f, 4.6f, pineLeft: true, tree: "plum").Put("props/pine-bent", 12.3f, -1.5f, 0.8f);
        b.Row(light, ("front-rice", -20.6f), ("tea", -11.3f), ("front-office", 0f), ("front-sweets", 7.4f), ("gable", 17.2f), ("front-sake", 25.4f));
        b.Layer("street", 1).Lanterns(light, (-12.3f, "plain"), (9f, "plain"), (16.9f, "plain"), (23.8f, "plain"));
        b.Signs((-18.1f, "tobacco"), (14.4f, "soba"));
        b.Put("props/kadomatsu", -1.8f, -1.62f, 0.8f).Put("props/kadomatsu", 1.8f, -1.62f, 0.8f, true);
        b.Put("props/postbox", 4.3f, -1.7f, 0.9f);
        b.Put("props/bench-tea", -13.4f, -1.75f).Put("props/tub-water", -15.3f, -1.7f).Put("props/casks", 23f, -1.7f, 0.9f);
        b.Put("props/handcart", -6.8f, -1.72f, 0.85f, true);
        b.Pots(-23.6f, -9.2f, 10.6f, 20.4f, 27.8f);
        return b.Near(l, r).Build();
    }

    /// <summary>The cable cars' end of the line: three cars standing one behind another on the siding by the sea wall.</summary>
    static SetPlan Street3(string light)
    {
        const float l = -28, r = 28;
        var b = new SetBuilder(SetName("street-3", light), $"Shinagawa street, {light}: the cable cars' terminus, a line of cars standing under the wire by the sea wall.", l, r, light);
        b.Bay(light, l, r).SeaWall(l, r, (2f, 0.8f), (-14f, 0.9f), (9f, 0.6f));
        b.Road(light, l, r).Poles(light, -36f, -18f, 0f, 18f, 36f);
        b.Put("props/pine-leaning", 24.4f, -1.5f, 0.85f, true);
        b.Row(light, ("inn", -28.4f), ("front-kimono", 28.9f));
        // nose to tail, as they are left to stand, a step apart so the gaps between them show the sea wall
        foreach (var x in new[] { -19f, 0.2f, 19.4f })
        {
            b.Put("props/cable-car", x, -1.5f);
            if (Lamps(light)) b.Glow("props/cable-car-glow", x, -1.5f);
        }
        b.Layer("street", 1).Lanterns(light, (-24.2f, "yado"), (24.4f, "plain"));
        b.Signs((-25.5f, "telephone"));
        b.Put("props/kadomatsu", -23.6f, -1.62f, 0.8f).Put("props/postbox", -22f, -1.7f, 0.9f);
        b.Put("props/jizo", 23.4f, -1.7f, 0.9f).Put("props/tub-water", 26f, -1.7f);
        b.Pots(-26.3f, 21.6f, 25.2f);
        return b.Near(l, r).Build();
    }

    /// <summary>The fire watchtower on its plot among the houses, its bell over the roofs.</summary>
    static SetPlan Street4(string light)
    {
        const float l = -28, r = 28;
        var b = new SetBuilder(SetName("street-4", light), $"Shinagawa street, {light}: the fire watchtower standing over the roofs, buckets stacked at its foot.", l, r, light);
        b.Bay(light, l, r).SeaWall(l, r, (-8f, 0.8f), (9.5f, 1f), (-20f, 0.6f));
        b.Road(light, l, r).Poles(light, -33f, -16.6f, 16.4f, 33f);
        b.Garden(-5.4f, 4.6f, tree: "pine-upright");
        b.Row(light, ("front-medicine", -21.6f), ("gable", -11.6f), ("front-sake", 11.8f), ("tea", 21.4f));
        b.Put("props/fire-tower", 1.4f, -1.6f);
        b.Layer("street", 1).Lanterns(light, (-23.4f, "plain"), (-10.2f, "plain"), (11.1f, "plain"), (21.9f, "plain"));
        b.Signs((-14.4f, "pawn"), (18.9f, "rest"));
        foreach (var (x, y) in new[] { (-0.6f, -1.7f), (0.2f, -1.7f), (-0.2f, -0.95f) }) b.Put("props/tub-water", x, y);
        b.Put("props/kadomatsu", 10.6f, -1.62f, 0.8f).Put("props/casks", 15.4f, -1.7f, 0.9f).Put("props/bench-tea", 19.9f, -1.75f);
        b.Put("props/handcart", -6.4f, -1.72f, 0.85f).Put("props/jizo", -17.6f, -1.7f, 0.9f);
        b.Pots(-25.6f, -18.8f, 4.4f, 8.6f, 24.6f);
        return b.Near(l, r).Build();
    }

    /// <summary>The Seiraikan's front: the inn's wide two storeys, its curved porch over the door in the middle of the street.</summary>
    static SetPlan Street5(string light)
    {
        const float l = -28, r = 28;
        var b = new SetBuilder(SetName("street-5", light), $"Shinagawa street, {light}: the front of the Seiraikan inn, its porch and door at the middle of the street.", l, r, light);
        b.Bay(light, l, r).SeaWall(l, r, (-11f, 0.9f), (14f, 0.8f), (-19f, 0.6f));
        b.Road(light, l, r).Poles(light, -34f, -16.6f, 16.3f, 34f);
        b.Garden(-7.3f, 3.6f, pineLeft: true);
        b.Row(light, ("gable", -21.4f), ("front-rice", -12.2f), ("front-seiraikan", 0f), ("inn", 10.6f), ("front-sweets", 20.6f), ("front-medicine", 27.4f));
        b.Layer("street", 1).Lanterns(light, (-3.1f, "yado"), (3.1f, "yado"), (9.1f, "yado"), (12.9f, "yado"), (22.2f, "plain"));
        b.Signs((-18.5f, "telephone"), (14.1f, "tobacco"));
        foreach (var x in new[] { -3.35f, 3.35f }) b.Put("props/kadomatsu", x, -1.62f, 0.9f, x > 0);
        b.Put("props/tub-water", -5.9f, -1.7f).Put("props/bench-tea", 7f, -1.75f).Put("props/postbox", 17.1f, -1.7f, 0.9f);
        b.Put("props/jizo", -16f, -1.7f, 0.9f).Put("props/handcart", -25.4f, -1.72f, 0.85f, true);
        b.Pots(-14.6f, -4.8f, 4.8f, 15.2f, 24.2f);
        return b.Near(l, r).Build();
    }

    /// <summary>The way up to the temple: a stone stair between the houses, the temple's name on its post, a Jizo at its foot.</summary>
    static SetPlan Street6(string light)
    {
        const float l = -28, r = 28;
        var b = new SetBuilder(SetName("street-6", light), $"Shinagawa street, {light}: the stone stair up to the temple between the houses, lanterns at its foot.", l, r, light);
        b.Bay(light, l, r).SeaWall(l, r, (-16f, 0.8f), (12f, 0.9f));
        // the temple's hill rises behind the houses, so the street's wires and roofs cross in front of it
        b.Layer("ground", 1).Put("props/temple-hill", 0, -1.52f);
        b.Road(light, l, r).Poles(light, -35f, -17.4f, 15.2f, 35f);
        b.Garden(25.6f, 4.6f, pineLeft: true, tree: "pine-upright");
        // the approach keeps to itself between the houses: a pine leaning out over the notice board and a low lantern
        // on one side, the basin on the other, raked gravel at the stair's foot
        b.Row(light, ("front-kimono", -22.2f), ("inn", -12.2f), ("gable", 10f), ("front-medicine", 19.6f));
        b.Put("props/pine-bent", -5.9f, -1.6f, 0.62f);
        b.Put("props/temple-stair", 0, -1.58f);
        b.Put("props/gravel-bed", -7.3f, -1.6f).Put("props/gravel-bed", 7.2f, -1.6f, 0.8f, true);
        b.Put("props/notice-board", -8.1f, -1.64f, 0.9f).Put("props/lantern-yukimi", -4.5f, -1.72f, 0.75f);
        b.Put("props/basin-stone", 5.7f, -1.72f, 0.8f);
        b.Put("props/lantern-stone", -2.6f, -1.7f);
        b.Put("props/lantern-stone", 2.6f, -1.7f, 1, true);
        if (Lamps(light)) b.Glow("props/lantern-stone-glow", -2.6f, -1.7f).Glow("props/lantern-stone-glow", 2.6f, -1.7f);
        b.Layer("street", 1).Lanterns(light, (-13.7f, "yado"), (-10f, "yado"), (8.5f, "plain"));
        b.Signs((12.9f, "soba"), (-19.2f, "tobacco"));
        b.Put("props/jizo", -6.2f, -1.72f).Put("props/tub-water", 16.4f, -1.7f).Put("props/postbox", -16.6f, -1.7f, 0.9f);
        b.Put("props/handcart", 24.2f, -1.72f, 0.85f);
        b.Pots(-25.4f, -7.6f, 6.8f, 13.6f, 22.6f);
        return b.Near(l, r).Build();
    }

    /// <summary>The temple gate under its heavy roof, among cedars, the forecourt's stone path before it; its lanterns are lit from dusk.</summary>
    static SetPlan TempleGate(string light)
    {
        const float l = -20, r = 20;
        var b = new SetBuilder(SetName("temple-gate", light), $"The temple's gate, {light}: its great roof and open doors, red lanterns, cedars and stone lanterns round the forecourt.", l, r, light);
        b.Layer("sky", 0).Put(light switch { "dusk" => "sets/sky-dusk", "day" => "sets/sky-town-day", _ => "sets/sky-moon" }, 0, 0);
        b.Layer("hills", 0.1f).Put(light == "dusk" ? "sets/bay-hills" : "sets/shore-hills", 0, -0.8f);
        b.Layer("far", 0.3f).Put("sets/forest-far", 0, 0.6f).Tiles("sets/mist-low", -24, 24, -0.4f);
        b.Layer("middle", 0.6f);
        float[] mids = [-16.2f, -13.8f, -11.6f, -9.9f, 9.6f, 11.5f, 13.4f, 15.8f];
        for (int i = 0; i < mids.Length; i++) b.Put($"props/cedar-mid-{"abc"[i % 3]}", mids[i], -1.2f, 0.9f + 0.1f * (i % 2), i % 2 == 1);
        b.Layer("ground", 1).Tiles("sets/temple-court", -24, 24);
        b.Put("props/cedar-giant-a", -15.5f, -1.8f).Put("props/cedar-giant-b", 15.8f, -1.8f, 1, true);
        // the temple's wall runs off a little way either side of the gate and stops
        b.Put("props/temple-wall", 5.3f, -1.58f).Put("props/temple-wall", -5.3f, -1.58f, 1, true);
        b.Put("props/temple-gate", 0, -1.58f);
        if (Lamps(light)) b.Glow("props/temple-gate-glow", 0, -1.58f);
        foreach (var (x, flip) in new[] { (-9.2f, false), (9.2f, true) })
        {
            b.Put("props/lantern-stone", x, -1.86f, 1.1f, flip);
            if (Lamps(light)) b.Glow("props/lantern-stone-glow", x, -1.86f, 1.1f);
        }
        b.Put("props/pine-upright", -10.8f, -1.6f, 0.8f).Put("props/pine-upright", 11.6f, -1.6f, 0.75f, true);
        // the forecourt as visitors use it: raked beds along the wall, the basin to rinse in before going through,
        // the board with the year's services, and a low lantern out by each cedar
        b.Put("props/gravel-bed", -7.25f, -1.62f).Put("props/gravel-bed", 7.3f, -1.62f, 1, true);
        b.Put("props/lantern-yukimi", -17.9f, -1.72f, 0.9f).Put("props/lantern-yukimi", 18.2f, -1.74f, 0.8f, true);
        b.Put("props/basin-stone", -12.9f, -1.74f).Put("props/notice-board", 13.9f, -1.66f, 0.95f);
        foreach (var x in new[] { -14.3f, -6.9f, 7.1f, 12.2f, 16.1f }) b.Put("props/grass-clump", x, -1.95f);
        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/forest-near", -36, 36);
        return b.Build();
    }

    /// <summary>Ichiro's place: the astrologer's narrow house, the eight trigrams on its wall and his stand sign at the door.</summary>
    static SetPlan Street7(string light)
    {
        const float l = -28, r = 28;
        var b = new SetBuilder(SetName("street-7", light), $"Shinagawa street, {light}: Ichiro the astrologer's narrow house with the eight trigrams on its wall.", l, r, light);
        b.Bay(light, l, r).SeaWall(l, r, (6f, 0.8f), (-12f, 1f), (20f, 0.6f));
        b.Road(light, l, r).Poles(light, -33f, -16.4f, 15.4f, 33f);
        b.Garden(-5.9f, 4.6f, tree: "plum");
        b.Row(light, ("tea", -21.2f), ("front-sake", -11.8f), ("front-astrologer", 0f), ("gable", 10.4f), ("front-rice", 20.6f));
        b.Layer("street", 1).Lanterns(light, (-1.2f, "plain"), (-20.9f, "plain"), (9.2f, "plain"));
        b.Signs((-23.3f, "rest"), (7.5f, "pawn"));
        b.Put("props/kadomatsu", 2.1f, -1.62f, 0.8f, true).Put("props/bench-tea", -19.2f, -1.75f).Put("props/casks", -15.4f, -1.7f, 0.9f);
        b.Put("props/handcart", -6.6f, -1.72f, 0.85f, true).Put("props/postbox", 16.2f, -1.7f, 0.9f).Put("props/tub-water", 14.4f, -1.7f);
        b.Pots(-25.8f, -8.6f, 4f, 24.6f, 27f);
        return b.Near(l, r).Build();
    }

    /// <summary>
    /// The river: the stone-edged bank where Vorarur washes (at x 21), the wooden bridge across to the far bank, the
    /// town's first houses at the left end.
    /// </summary>
    static SetPlan Street8(string light)
    {
        const float l = -31, r = 31;
        var b = new SetBuilder(SetName("street-8", light), $"The river at Shinagawa, {light}: the bank where Vorarur washes, the wooden bridge, the bay beyond.", l, r, light);
        // Chapter 1 opens with the camera coming down out of the morning sky onto the bank, from 2 above it.
        b.Rises(2);
        b.Bay(light, l, r, rises: true);
        b.River(l, r, (-12f, 0.7f, false), (9f, 0.62f, true));
        b.Put("props/bridge", -5.5f, -1.3f, 0.7f);
        b.Layer("ground", 1).Tiles("sets/river-bank", Snap(l - 1), r + 1);
        b.Poles(light, -38f, -20f, -2f, 16f, 34f);
        b.Row(light, ("front-sweets", -28.4f));
        // the steps down to the water where Vorarur washes, a willow leaning over them; whoever stands on them stands
        // on the last dry tread, above the bank's ground line
        b.Put("props/river-steps", 21f, -1.5f, 0.85f).Floor(19.7f, 22.3f, -1.15f).Put("props/willow", 24.6f, -1.56f, 0.95f);
        b.Put("props/willow", -15.6f, -1.56f, 0.9f, true).Put("props/pine-leaning", 9.8f, -1.6f, 0.9f, true);
        b.Bank((-11f, 0.8f), (-6.8f, 0.6f), (2.6f, 0.9f), (13.4f, 0.7f), (17.4f, 0.8f), (28.6f, 0.7f));
        foreach (var x in new[] { -14.4f, -8.6f, 3.4f, 14.8f, 18.6f, 24f }) b.Put("props/grass-clump", x, -1.7f, 0.9f);
        foreach (var (x, k) in new[] { (19.4f, 0.7f), (23.1f, 0.6f), (-11.6f, 0.7f) }) b.Put("props/rock-moss", x, -1.72f, k);
        if (Lamps(light)) b.Layer("street", 1).Lanterns(light, (-26.9f, "plain"));
        return b.Near(l, r).Build();
    }

    /// <summary>
    /// The river behind the bank: the far bank's wall and willows, the water, both tiled over the camera's travel, and
    /// the boats tied up on it (x, scale, flip).
    /// </summary>
    static SetBuilder River(this SetBuilder b, float left, float right, params (float x, float k, bool flip)[] boats)
    {
        float x0 = Snap(0.6f * (left + 8.89f) - 9.5f), x1 = 0.6f * (right - 8.89f) + 9.5f;
        b.Layer("middle", 0.6f).Tiles("sets/river-far-bank", x0, x1, -0.5f).Tiles("sets/river-water", x0, x1, -0.75f);
        foreach (var (x, k, flip) in boats) b.Put("props/boat-moored", x, -1.1f, k, flip);
        return b;
    }

    /// <summary>Dry reeds standing at the water's edge of the near bank (x, scale).</summary>
    static SetBuilder Bank(this SetBuilder b, params (float x, float k)[] reeds)
    {
        foreach (var (x, k) in reeds) b.Put("props/reeds", x, -1.5f, k, x * 10 % 2 < 1);
        return b;
    }

    /// <summary>
    /// The bank by Vorarur's hut: "street-9" on the morning of the last day, where he lies beaten and his hut of scrap
    /// boards stands by the water; "street-9-day" and "street-9-night" in the new year, the hut gone from the bank.
    /// </summary>
    static SetPlan Street9(string light, bool hut)
    {
        const float l = -20, r = 26;
        var b = hut
            ? new SetBuilder("street-9", "The river bank at Shinagawa, morning: Vorarur's hut of scrap boards by the water, reeds and a beached boat.", l, r, light)
            : new SetBuilder($"street-9-{light}", $"The river bank at Shinagawa, {light}, in the new year: reeds and a beached boat where Vorarur's hut stood.", l, r, light);
        b.Bay(light, l, r);
        b.River(l, r, (-9f, 0.66f, true), (6.5f, 0.6f, false));
        b.Put("props/sailboat", -3f, -0.95f, 0.9f).Put("props/sailboat", 11f, -0.9f, 0.7f);
        b.Layer("ground", 1).Tiles("sets/river-bank", Snap(l - 1), r + 1);
        b.Poles(light, -24f, -6f, 12f, 30f);
        b.Put("props/willow", -12.6f, -1.56f, 0.95f).Put("props/pine-bent", 3.4f, -1.6f, 0.8f, true);
        b.Bank((-17f, 0.8f), (-8.2f, 0.7f), (-1.4f, 0.9f), (7.4f, 0.6f), (20.6f, 0.85f), (24.2f, 0.7f));
        b.Put("props/boat-beached", 9.6f, -1.8f, 0.9f, true);
        if (hut) b.Put("props/hut", 15.6f, -1.62f);
        foreach (var x in new[] { -16.6f, -9.2f, -2.4f, 4.6f, 14f, 22.6f, 24.8f }) b.Put("props/grass-clump", x, -1.7f, 0.9f);
        foreach (var (x, k) in new[] { (6.4f, 0.9f), (-5.4f, 0.6f), (21.4f, 0.7f) }) b.Put("props/rock-moss", x, -1.72f, k);
        return b.Near(l, r).Build();
    }

    /// <summary>
    /// The butcher's and, along the street, the year-end lottery stall with its drum wheel. The lottery woman's scenes
    /// stand her between the stall and what comes before it, so everything before the stall keeps its count.
    /// </summary>
    static SetPlan Street10(string light)
    {
        const float l = -18, r = 36;
        var b = new SetBuilder(SetName("street-10", light, "day"), $"Shinagawa street, {light}: the butcher's open counter, and down the street the year-end lottery stall with its drum wheel.", l, r, light);
        b.Bay(light, l, r).SeaWall(l, r, (6f, 0.9f), (18f, 0.7f));
        b.Road(light, l, r).Poles(light, -22f, -12.5f, 1.6f, 40f);
        b.Row(light, ("gable", -16.2f), ("front-butcher", -5f), ("front-rice", 6.2f), ("inn", 31.8f));
        b.Put("props/lottery-stall", 21.6f, -1.62f);
        if (Lamps(light)) b.Glow("props/lottery-stall-glow", 21.6f, -1.62f);
        b.Put("props/pine-bent", 16.8f, -1.5f, 0.85f, true).Garden(-10.6f, 3.8f, pineLeft: true, tree: "pine-upright");
        b.Row(light, ("tea", 13f));
        b.Layer("street", 1).Lanterns(light, (-7.9f, "plain"), (-2.1f, "plain"), (12.6f, "plain"), (30.4f, "yado"), (34f, "yado"));
        b.Signs((-13.1f, "telephone"), (3.8f, "tobacco"), (15.2f, "rest"));
        b.Put("props/kadomatsu", 25.8f, -1.62f, 0.8f).Put("props/tub-water", 9.9f, -1.7f).Put("props/bench-tea", 11.3f, -1.75f);
        b.Put("props/postbox", 2.4f, -1.7f, 0.9f).Put("props/handcart", -11.6f, -1.72f, 0.85f).Put("props/jizo", 26.9f, -1.7f, 0.9f);
        b.Pots(-13.4f, -0.9f, 8.8f, 17.6f, 28.2f);
        return b.Near(l, r).Build();
    }
}
