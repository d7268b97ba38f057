namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>
    /// Shinagawa's old post road at its bay end: the stone harbour light where the road meets the sea wall and goes no
    /// further, then inns and shops, a bay view between them, the pagoda far off. Dusk on New Year's Eve ("street-1"),
    /// and the January days and nights after it.
    /// </summary>
    static SetPlan Street1(string light)
    {
        const float l = -28, r = 28;
        var b = new SetBuilder(SetName("street-1", light), $"Shinagawa street, {light}: the old harbour light at the bay end, inns and shops under tiled roofs, telegraph wires, the pagoda far off.",
            l, r, light);
        b.Bay(light, l, r).SeaWall(l, r, (-6.8f, 1f), (9.5f, 0.8f), (-17f, 0.9f), (-22.6f, 0.6f));
        b.Road(light, l, r).Poles(light, -34f, -17.6f, 7.9f, 31f);
        b.Put("props/pine-bent", -25.4f, -1.5f, 0.9f, true);
        b.Put("props/harbour-light", -21.6f, -1.62f);
        if (Lamps(light)) b.Glow("props/harbour-light-glow", -21.6f, -1.62f);
        b.Put("props/plum", 8.6f, -1.5f, 0.85f).Garden(19.6f, 4.6f, tree: "pine-leaning");
        b.Row(light, ("gable", -13f), ("inn", -3.8f), ("tea", 3.6f), ("gable", 13.4f), ("inn", 26f));
        b.Layer("street", 1).Lanterns(light, (-5.4f, "yado"), (-1.5f, "yado"), (6.4f, "plain"), (15.6f, "plain"), (24.5f, "yado"), (28.2f, "yado"));
        b.Signs((-10.3f, "telephone"), (1.4f, "rest"), (10.6f, "tobacco"));
        // New Year's pine and bamboo either side of the inns' doors
        foreach (var x in new[] { -5.6f, -1.3f, 24.3f, 28.4f }) b.Put("props/kadomatsu", x, -1.62f, 0.8f, x is -1.3f or 28.4f);
        b.Put("props/jizo", -18.8f, -1.7f, 0.9f).Put("props/bench-tea", 2f, -1.75f).Put("props/postbox", 9.2f, -1.7f, 0.9f);
        b.Put("props/tub-water", -8.9f, -1.7f).Put("props/handcart", 18.6f, -1.72f, 0.85f).Put("props/tub-water", 15.9f, -1.7f);
        b.Pots(-16.8f, -0.4f, 7f, 11.7f, 22.6f);
        return b.Near(l, r).Build();
    }
}
