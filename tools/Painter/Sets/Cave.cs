namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>
    /// The sea cave at Kamakura where the ronin's ghost keeps, by night: wet rock walls under a low vault, pillars worn
    /// by the sea, pools on the floor, and at the right end the mouth with the moon on the water outside.
    /// </summary>
    static SetPlan SeaCave()
    {
        const float l = -20, r = 20;
        var b = new SetBuilder("cave", "The sea cave at Kamakura by night: wet rock under a low vault, sea-worn pillars, pools on the floor, the mouth at the right end with the moon on the water.",
            l, r, "night");
        b.Layer("wall", 0.3f).Tiles("sets/cave-wall", Snap(0.3f * (l + 8.89f) - 10), 0.3f * (r - 8.89f) + 10);
        b.Layer("middle", 0.6f);
        foreach (var (x, k) in new[] { (-15.6f, 0.8f), (-6.4f, 0.7f), (3.8f, 0.75f), (13.2f, 0.7f) }) b.Put("props/cave-pillar", x, -1.3f, k, x > 0);
        b.Layer("ground", 1).Tiles("sets/cave-floor", Snap(l - 12), r + 12);
        b.Put("props/cave-mouth", 16.4f, -1.5f);
        b.Put("props/cave-pillar", -12.2f, -1.6f, 1.05f).Put("props/cave-pillar", -22.6f, -1.6f, 1.1f, true);
        foreach (var (x, k) in new[] { (-9f, 0.8f), (-2.4f, 0.6f), (7.8f, 0.9f), (11.4f, 0.6f) }) b.Put("props/rock-moss", x, -1.74f, k, x > 0);
        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/cave-ceiling", Snap(1.35f * (l + 8.89f) - 14), 1.35f * (r - 8.89f) + 14);
        b.Tiles("sets/cave-lip", Snap(1.35f * (l + 8.89f) - 14), 1.35f * (r - 8.89f) + 14);
        return b.Build();
    }
}
