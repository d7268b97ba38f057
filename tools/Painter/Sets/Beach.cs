namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>
    /// The beach at Kamakura, where Hana and Kuyoin ride in as the day ends: the sea under the hills, a fisherman's hut
    /// and nets at the left, a boat drawn up, the headland with the cave's mouth at the right. Painted by day; the
    /// scene's scenery clip turns it to night with three of its layers: it tints "sky", fades in "night" (the dark
    /// over everything), fades in "stars" (the stars and the moon, behind the hills) and shows "lamps" (the hut's lamp and window).
    /// </summary>
    static SetPlan Beach()
    {
        const float l = -22, r = 22;
        var b = new SetBuilder("beach", "The beach at Kamakura, morning to night: the sea under the hills, a fisherman's hut and nets, a boat drawn up, the headland with the cave at the right end.",
            l, r, "day");
        b.Layer("sky", 0).Put("sets/sky-town-day", 0, 0);
        b.Layer("stars", 0).Put("sets/beach-night-sky", 0, 0);
        b.Layer("hills", 0.1f).Put("sets/shore-hills", 0, -0.9f);
        b.Layer("sea", 0.6f).Tiles("sets/sea-near", Snap(0.6f * (l + 8.89f) - 10), 0.6f * (r - 8.89f) + 10, -0.9f);
        b.Put("props/sailboat", -6.4f, -0.7f, 0.6f).Put("props/sailboat", 7.8f, -0.5f, 0.45f);
        b.Layer("ground", 1).Tiles("sets/beach-sand", Snap(l - 12), r + 12);
        b.Put("props/headland", 18.2f, -1.5f);
        b.Put("props/fisher-hut", -14.6f, -1.55f).Put("props/net-rack", -8.2f, -1.6f, 0.9f);
        b.Put("props/boat-beached", 4.6f, -1.75f, 0.9f).Put("props/pine-leaning", -20.4f, -1.5f, 0.9f);
        foreach (var (x, k) in new[] { (-3.6f, 0.6f), (10.4f, 0.8f), (12.2f, 0.5f) }) b.Put("props/rock-moss", x, -1.74f, k, x > 0);
        b.Layer("near", 1.35f, "Foreground1");
        int i = 0;
        for (float x = 1.35f * (l + 8.89f) - 12; x < 1.35f * (r - 8.89f) + 12; x += 8.6f, i++)
            b.Put("props/susuki-near", x, -4.95f, 0.9f + 0.1f * (i % 3), i % 2 == 1);
        b.Layer("night", 0, "Foreground1").Put("sets/beach-night", 0, 0);
        // the lamps are pictures of their layer, not glows, so the clip that lights them has something to show
        b.Layer("lamps", 1, "Foreground1").Put("props/fisher-hut-glow", -14.6f, -1.55f);
        return b.Build();
    }
}
