namespace Velmo.Painter;

/// <summary>
/// Inside the temple's wall, up the hill from the gate: the court before the main hall, the carp garden by the priests'
/// rooms, and the two yards behind where Vorarur trains, Kuyoin's by the carp pond and Hana's by the stable and the
/// duck pond. The court and the garden are painted by day and by night ("-night"), the yards by day.
/// </summary>
public static partial class Sets
{
    static IEnumerable<SetPlan> Temple() =>
    [
        TempleHall("day"), TempleHall("night"), TempleHall("day", dawn: true),
        TempleGarden("day"), TempleGarden("night"),
        TempleYard(), TempleMiddleYard(), TempleStable(),
    ];

    /// <summary>The sky over the hill and the cedars round the temple, the same from every part of its grounds.</summary>
    static SetBuilder TempleWoods(this SetBuilder b, float left, float right, float seed)
    {
        var light = b.Light;
        b.Layer("sky", 0).Put(light == "day" ? "sets/sky-town-day" : "sets/sky-moon", 0, 0);
        b.Layer("hills", 0.1f).Put("sets/shore-hills", 0.1f * (left + right) / 2, -0.8f);
        b.Layer("far", 0.3f).Put("sets/forest-far", 0.3f * (left + right) / 2, 0.6f);
        b.Tiles("sets/mist-low", Snap(0.3f * (left + 8.89f) - 10), 0.3f * (right - 8.89f) + 10, -0.4f);
        b.Layer("middle", 0.6f);
        int i = 0;
        for (float x = 0.6f * (left + 8.89f) - 10 + seed; x < 0.6f * (right - 8.89f) + 10; x += 2.3f + (i * 7 % 5) * 0.35f, i++)
            b.Put($"props/cedar-mid-{"abc"[i % 3]}", x, -1.2f, 0.85f + 0.1f * (i % 3), i % 2 == 1);
        return b;
    }

    /// <summary>The temple's earthen wall, one length after another from x0 to x1, its foot at y.</summary>
    static SetBuilder WallRun(this SetBuilder b, float x0, float x1, float y = -1.5f, float scale = 1)
    {
        for (float x = x0; x < x1; x += 3 * scale) b.Put("props/temple-wall", x, y, scale);
        return b;
    }

    static SetBuilder TempleNear(this SetBuilder b, float left, float right)
    {
        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/forest-near", Snap(1.35f * (left + 8.89f) - 14), 1.35f * (right - 8.89f) + 14);
        // ferns only in the dark, where they read as shapes; by day the near bank's own grass is enough
        if (!Lamps(b.Light)) return b;
        int i = 0;
        for (float x = 1.35f * (left + 8.89f) - 12; x < 1.35f * (right - 8.89f) + 12; x += 7.4f, i++)
            b.Put("props/fern-near", x, -3.95f, 0.85f + 0.1f * (i % 3), i % 2 == 0);
        return b;
    }

    /// <summary>The court before the main hall: the flagged path from the gate to its steps, stone lanterns, the cedars either side.</summary>
    /// <summary>
    /// At dawn it is the court by day under the last of the night: its scenery clip tints "sky" and lifts "night", the
    /// wash fixed to the view, as the light comes up.
    /// </summary>
    static SetPlan TempleHall(string light, bool dawn = false)
    {
        const float l = -22, r = 22;
        var b = dawn
            ? new SetBuilder("temple-hall-dawn", "The temple's court at first light: the day set under a wash of the night that the morning lifts.", l, r, light)
            : new SetBuilder(SetName("temple-hall", light, "day"), $"The temple's court, {light}: the main hall on its stone platform, the offering box at the top of its steps, stone lanterns, cedars.", l, r, light);
        b.TempleWoods(l, r, 0.4f);
        b.Layer("ground", 1).Tiles("sets/temple-court", Snap(l - 12), r + 12);
        b.Put("props/cedar-giant-a", -18.6f, -1.8f).Put("props/cedar-giant-b", 18.9f, -1.8f, 1, true);
        b.Put("props/temple-hall", 0, -1.5f, 0.85f);
        if (Lamps(light)) b.Glow("props/temple-hall-glow", 0, -1.5f, 0.85f);
        foreach (var (x, flip) in new[] { (-10.2f, false), (10.2f, true) })
        {
            b.Put("props/lantern-stone", x, -1.86f, 1.1f, flip);
            if (Lamps(light)) b.Glow("props/lantern-stone-glow", x, -1.86f, 1.1f);
        }
        b.Put("props/pine-upright", -13.4f, -1.6f, 0.75f).Put("props/plum", 13.6f, -1.6f, 0.8f, true);
        b.Put("props/basin-stone", -15.6f, -1.74f, 0.9f).Put("props/notice-board", 15.8f, -1.66f, 0.9f, true);
        foreach (var x in new[] { -16.8f, -11.6f, 11.8f, 17.2f }) b.Put("props/grass-clump", x, -1.95f);
        b.TempleNear(l, r);
        if (dawn) b.Layer("night", 0, "Foreground1").Put("sets/dawn-wash", 0, 0);
        return b.Build();
    }

    /// <summary>
    /// The carp garden behind the hall, where Hana shows Vorarur what she sees: the pond in the middle, the priests'
    /// rooms behind their wall, a snow lantern on the water's edge and a plum over it.
    /// </summary>
    static SetPlan TempleGarden(string light)
    {
        const float l = -20, r = 20;
        var b = new SetBuilder(SetName("temple-garden", light, "day"), $"The temple's carp garden, {light}: the pond with its carp, a snow lantern and a plum at the water, the wall of the priests' rooms behind.", l, r, light);
        b.TempleWoods(l, r, 1.1f);
        // the hall's roof over the wall, further up the hill
        b.Put("props/temple-hall", -6f, -0.9f, 0.55f);
        if (Lamps(light)) b.Glow("props/temple-hall-glow", -6f, -0.9f, 0.55f);
        b.Layer("ground", 1).Tiles("sets/temple-court", Snap(l - 12), r + 12);
        b.WallRun(-30, 30);
        b.Put("props/pond-carp", 0.4f, -1.72f);
        b.Put("props/lantern-yukimi", -5.4f, -1.2f, 0.9f).Put("props/plum", 5.8f, -1.3f, 0.85f, true);
        b.Put("props/pine-upright", -14.4f, -1.5f, 0.8f).Put("props/cedar-giant-b", 17.8f, -1.8f, 1, true);
        b.Put("props/lantern-stone", -11.2f, -1.7f);
        if (Lamps(light)) b.Glow("props/lantern-stone-glow", -11.2f, -1.7f);
        foreach (var (x, k) in new[] { (-7.6f, 0.8f), (7.6f, 0.6f), (-3.2f, 0.5f), (12.4f, 0.8f) }) b.Put("props/rock-moss", x, -1.72f, k);
        foreach (var x in new[] { -17f, -9.4f, 9.8f, 14.6f }) b.Put("props/grass-clump", x, -1.95f);
        return b.TempleNear(l, r).Build();
    }

    /// <summary>
    /// Kuyoin's training yard: raked sand the length of the temple's back wall, open to the right where the rocks fly,
    /// the carp pond's near end at the left where he throws from.
    /// </summary>
    static SetPlan TempleYard()
    {
        const float l = -28, r = 28;
        var b = new SetBuilder("temple-yard", "The temple's back yard by day, where Vorarur trains with Kuyoin: a long run of raked sand out to the far wall, the hall's roof over it, the carp pond at the left, room to the right for the rocks to fly.", l, r, "day");
        b.TempleWoods(l, r, 0.2f);
        // the yard is deep: its far wall stands back in the middle distance, on sand of its own, the hall's roof behind
        b.Put("props/temple-hall", 4.6f, -0.5f, 0.5f);
        float x0 = Snap(0.6f * (l + 8.89f) - 12), x1 = 0.6f * (r - 8.89f) + 12;
        b.Tiles("sets/temple-court", x0, x1, 0.7f).WallRun(x0, x1, -0.88f, 0.6f);
        b.Layer("ground", 1).Tiles("sets/temple-court", Snap(l - 12), r + 12);
        // the pond lies back from where people walk, so Kuyoin can stand to throw in front of its near end
        b.Put("props/lantern-yukimi", -27.6f, -0.9f, 0.85f).Put("props/pond-carp", -20.4f, -0.98f);
        b.Put("props/pine-upright", -13.6f, -1.5f, 0.8f).Put("props/plum", 8.4f, -1.5f, 0.8f, true).Put("props/cedar-giant-a", 24.8f, -1.8f, 1, true);
        foreach (var (x, k) in new[] { (-15.4f, 0.7f), (3.2f, 0.6f), (16.6f, 0.8f) }) b.Put("props/rock-moss", x, -1.72f, k);
        foreach (var x in new[] { -22f, -10.6f, -2.4f, 6.2f, 13.4f, 20.6f }) b.Put("props/grass-clump", x, -1.95f, 0.9f);
        return b.TempleNear(l, r).Build();
    }

    /// <summary>
    /// The middle yard between the two training yards: the garden's far end by day, its carp pond lying back from where
    /// people walk, the hall's roof over the wall, a way through to Kuyoin's yard at the left and Hana's at the right.
    /// </summary>
    static SetPlan TempleMiddleYard()
    {
        const float l = -20, r = 20;
        var b = new SetBuilder("temple-middle-yard", "The temple's middle yard by day, between the two training yards: the carp pond lying back from the path, a snow lantern and a plum at the water, the hall's roof over the wall.", l, r, "day");
        b.TempleWoods(l, r, 0.9f);
        b.Put("props/temple-hall", 7.2f, -0.9f, 0.55f);
        b.Layer("ground", 1).Tiles("sets/temple-court", Snap(l - 12), r + 12);
        b.WallRun(-30, 30);
        b.Put("props/lantern-yukimi", -6.8f, -0.9f, 0.85f).Put("props/pond-carp", 0.6f, -0.98f).Put("props/plum", 7.4f, -1.1f, 0.85f, true);
        b.Put("props/pine-upright", -14.6f, -1.5f, 0.8f).Put("props/cedar-giant-a", 17.6f, -1.8f, 1, true);
        foreach (var (x, k) in new[] { (-9.2f, 0.7f), (10.8f, 0.6f), (-17.2f, 0.8f) }) b.Put("props/rock-moss", x, -1.72f, k);
        foreach (var x in new[] { -16f, -11.2f, -3.8f, 4.6f, 12.8f }) b.Put("props/grass-clump", x, -1.95f, 0.9f);
        return b.TempleNear(l, r).Build();
    }

    /// <summary>
    /// Hana's training yard by the stable, where the three horses rest, and on past the duck pond: wide enough for the
    /// camera to look down the yard to where she throws from at the left end, and for a ride out and back the length of it.
    /// </summary>
    static SetPlan TempleStable()
    {
        const float l = -38, r = 36;
        var b = new SetBuilder("temple-stable", "The temple's stable yard by day, where Vorarur trains with Hana: the stable with its three stalls, a duck pond among reeds, a long run of sand.", l, r, "day");
        b.TempleWoods(l, r, 0.7f);
        b.Layer("ground", 1).Tiles("sets/temple-court", Snap(l - 12), r + 12);
        b.WallRun(-50, -34).WallRun(-19, 44);
        b.Put("props/stable", -26.4f, -1.5f);
        b.Put("props/pond-duck", 5.2f, -1.72f).Put("props/willow", 11.8f, -1.5f, 0.85f, true);
        b.Put("props/pine-upright", -13.6f, -1.5f, 0.8f).Put("props/cedar-giant-b", 24.2f, -1.8f, 1, true);
        b.Put("props/tub-water", -17.4f, -1.7f).Put("props/casks", -35.6f, -1.7f, 0.9f);
        foreach (var (x, k) in new[] { (-9.6f, 0.7f), (17.6f, 0.8f) }) b.Put("props/rock-moss", x, -1.72f, k);
        foreach (var x in new[] { -31f, -20.4f, -6f, 0.4f, 15.2f, 21f }) b.Put("props/grass-clump", x, -1.95f, 0.9f);
        return b.TempleNear(l, r).Build();
    }
}
