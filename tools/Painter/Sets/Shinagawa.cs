namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>Shinagawa's old post road at dusk on New Year's Eve: inns and shops, a bay view between them, the pagoda far off.</summary>
    static SetPlan Street1()
    {
        var b = new SetBuilder("street-1", "Shinagawa street at dusk, New Year's Eve: inns and shops under tiled roofs, telegraph wires, the bay and a pagoda far off.",
            -28, 28, "dusk");
        b.Layer("sky", 0).Put("sets/sky-dusk", 0, 0);
        b.Layer("hills", 0.1f).Put("sets/bay-hills", 0, -0.2f);
        b.Layer("far", 0.3f).Put("sets/bay-far", 0, -0.2f).Tiles("sets/mist-low", -18, 18, -0.5f);
        b.Layer("middle", 0.6f).Tiles("sets/seawall", -24, 24, -1.15f);
        foreach (var (x, k) in new[] { (-6.8f, 1f), (9.5f, 0.8f), (-17f, 0.9f) }) b.Put("props/sailboat", x, -0.95f, k);

        const float sill = -1.55f, hook = 1.2f;
        b.Layer("ground", 1).Tiles("sets/street-road", -30, 30);
        // poles first, so the houses' eaves overhang their wires
        float[] poles = [-33f, -15.5f, 3f, 18f, 33f];
        for (int i = 0; i + 1 < poles.Length; i++)
            b.Put("props/wires", poles[i], -1.7f + 6.22f, (poles[i + 1] - poles[i]) / Props.Street.Span);
        foreach (var x in poles[1..^1])
        {
            b.Put("props/telegraph-pole", x, -1.7f);
            b.Glow("props/street-lamp-glow", x + 0.6f, -1.7f + 6.22f - 2.18f);
        }
        b.Put("props/pine-bent", 7.6f, -1.6f);
        b.Put("props/pine-bent", -14.6f, -1.6f, 0.9f, true);
        (string house, float x, bool flip)[] row =
        [
            ("gable", -24f, true), ("inn", -8.4f, false), ("tea", -0.8f, false), ("gable", 12.4f, false), ("inn", 23.4f, false),
        ];
        foreach (var (house, x, flip) in row)
        {
            b.Put($"props/house-{house}", x, sill, 1, flip).Glow($"props/house-{house}-glow", x, sill);
        }
        // what stands in front of the houses is a layer of its own, so the houses' lit windows (glows over their layer) stay behind it
        b.Layer("street", 1);
        // lanterns at the doors, telephone sign on the gable house
        foreach (var (x, mark) in new[] { (-9.85f, "yado"), (-6.1f, "yado"), (2.15f, "plain"), (9.25f, "plain"), (21.95f, "yado"), (25.7f, "yado") })
            b.Put($"props/chochin-{mark}", x, hook).Glow("props/chochin-glow", x, hook);
        // New Year's pine and bamboo either side of the inns' doors
        foreach (var x in new[] { -10f, -5.95f, 21.8f, 25.85f }) b.Put("props/kadomatsu", x, -1.62f, 0.8f, x is -5.95f or 25.85f);
        b.Put("props/sign-telephone", 8.5f, 2.35f).Put("props/sign-telephone", -20.1f, 2.35f);
        b.Put("props/bench-tea", -2.7f, -1.75f).Put("props/tub-water", 15.5f, -1.7f).Put("props/tub-water", -12.4f, -1.7f);
        foreach (var x in new[] { -3.9f, 9.2f, 10f, 16.9f, -26.6f, 19.5f }) b.Put("props/pot-fern", x, -1.66f, x is 10f ? 0.8f : 1);

        b.Layer("near", 1.35f, "Foreground1");
        // fences and silver grass about every 8.5 units, so at any camera x both lower corners have some
        foreach (var (x, i) in new[] { -38.6f, -29.6f, -21.2f, -12.6f, 8.2f, 16.8f, 25.2f, 34.2f }.Select((x, i) => (x, i)))
        {
            b.Put("props/fence-near", x, -5.1f, 1, x > 0);
            b.Put("props/susuki-near", x < 0 ? x + 4.6f : x - 4.6f, -4.95f, 0.9f + 0.1f * (i % 3), i % 2 == 1);
        }
        return b.Build();
    }
}
