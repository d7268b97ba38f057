namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>
    /// The Seiraikan's back yard: at night ("inn-back-yard"), where Kiyoshi sits with Nemu and Marie and Ichiro wait
    /// up, its windows lit; by day ("inn-back-yard-day"). The inn's back with its veranda, the well, the laundry pole,
    /// the bamboo fence round it all.
    /// </summary>
    static SetPlan InnBackYard(string light)
    {
        const float l = -12, r = 12;
        bool night = light == "night";
        var b = new SetBuilder(night ? "inn-back-yard" : $"inn-back-yard-{light}",
            $"The Seiraikan's back yard {(night ? "at night" : $"by {light}")}: the inn's back with its veranda{(night ? " and lit windows upstairs" : "")}, the kitchen door, the well, the laundry pole, a bamboo fence.",
            l, r, light);
        b.Layer("sky", 0).Put(night ? "sets/sky-town-night" : "sets/sky-town-day", 0, 0);
        b.Layer("hills", 0.1f).Put("sets/shore-hills", 0, -0.6f);
        b.Layer("middle", 0.6f);
        foreach (var (x, v) in new[] { (-10.4f, "a"), (-4f, "c"), (5.4f, "b"), (11.2f, "a") }) b.Put($"props/cedar-mid-{v}", x, -0.9f, 0.85f, x > 0);
        b.Layer("fence", 1).Tiles("sets/fence-bamboo", -24, 24, -1.3f);
        b.Layer("ground", 1).Tiles("sets/earth-road", -24, 24);
        b.Put("props/inn-back", 1.2f, -1.5f);
        if (night) b.Glow("props/inn-back-glow", 1.2f, -1.5f);
        // the veranda's boards, where the family sits out of an evening
        b.Floor(-2.3f, 7.9f, -0.93f);
        b.Put("props/plum", -10.8f, -1.55f, 0.8f).Put("props/well", -7.4f, -1.62f).Put("props/laundry-pole", 9.2f, -1.62f, 0.9f);
        b.Put("props/tub-water", -5.6f, -1.7f).Put("props/casks", 12.4f, -1.7f, 0.85f);
        foreach (var x in new[] { -11.6f, -3.2f, 6.4f, 13f }) b.Put("props/grass-clump", x, -1.9f, 0.9f);
        return b.Near(l, r).Build();
    }

    /// <summary>
    /// The road the horses take out of town by day, long enough for a ride across it: fallow rice fields with their
    /// straw stacks, the hills beyond, pines and a wayside Jizo along the way.
    /// </summary>
    static SetPlan RideRoad()
    {
        const float l = -34, r = 34;
        var b = new SetBuilder("ride-road", "The country road by day, where the temple's horses run: fallow rice fields and straw stacks, the hills beyond, pines and a wayside Jizo.",
            l, r, "day");
        b.Layer("sky", 0).Put("sets/sky-town-day", 0, 0);
        b.Layer("hills", 0.1f).Put("sets/shore-hills", 0, -0.9f);
        b.Layer("far", 0.3f).Put("sets/forest-far", 0, 0.2f).Tiles("sets/mist-low", Snap(0.3f * (l + 8.89f) - 10), 0.3f * (r - 8.89f) + 10, -0.6f);
        b.Layer("middle", 0.6f).Tiles("sets/fields-fallow", Snap(0.6f * (l + 8.89f) - 10), 0.6f * (r - 8.89f) + 10, -0.5f);
        foreach (var (x, k) in new[] { (-17f, 0.4f), (-4.2f, 0.34f), (9.6f, 0.42f), (19f, 0.36f) }) b.Put("props/pine-upright", x, -0.15f, k, x > 0);
        b.Layer("ground", 1).Tiles("sets/earth-road", Snap(l - 12), r + 12);
        b.Poles("day", -44f, -26f, -6f, 14f, 34f, 52f);
        b.Put("props/pine-bent", -30.6f, -1.55f, 0.85f).Put("props/jizo", -12.4f, -1.7f, 0.9f).Put("props/milestone", 4.8f, -1.7f);
        b.Put("props/pine-upright", 25.4f, -1.55f, 0.85f, true);
        foreach (var x in new[] { -27f, -20.4f, -9f, -1.6f, 8.8f, 17.2f, 22f, 30.6f }) b.Put("props/grass-clump", x, -1.9f, 0.9f, x > 0);
        b.Layer("near", 1.35f, "Foreground1");
        int i = 0;
        for (float x = 1.35f * (l + 8.89f) - 12; x < 1.35f * (r - 8.89f) + 12; x += 8.2f, i++)
            b.Put("props/susuki-near", x, -4.95f, 0.9f + 0.1f * (i % 3), i % 2 == 1);
        return b.Build();
    }
}
