namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>The castle ruins under the full moon: curved ramparts with pines on them, the moat far below, grass on the old halls' stones.</summary>
    static SetPlan CastleRuins()
    {
        var b = new SetBuilder("castle-ruins", "The castle ruins by night: curved stone ramparts under the full moon, pines on them, the moat far off below.",
            -30, 30, "night");
        b.Layer("sky", 0).Put("sets/sky-moon", 0, 0);
        b.Layer("hills", 0.1f).Put("sets/forest-ridge", 0, -0.6f);
        b.Layer("far", 0.3f).Put("sets/moat-far", 0, -0.3f).Tiles("sets/mist-low", -24, 24, -0.7f);
        b.Layer("middle", 0.6f);
        // the inner ramparts, a little off in the mist and stepping back one behind another as the baileys climbed, so two
        // or three stand in view wherever the camera is; pines have grown on some
        foreach (var (x, y, k, pine) in new[] { (-19f, -1.2f, 0.52f, false), (-4.2f, -1.15f, 0.5f, false), (8.6f, -1.2f, 0.5f, false), (21f, -1.2f, 0.55f, false),
            (-12.5f, -1.4f, 0.7f, true), (1.5f, -1.4f, 0.64f, true), (14.5f, -1.4f, 0.66f, true) })
        {
            b.Put("props/rampart-hazy", x, y, k, x > 0);
            if (pine) b.Put("props/pine-bent", x + (x > 0 ? -1.2f : 1.2f) * k, y + k * 5.22f, 0.5f * k / 0.66f, x > 0);
        }
        b.Tiles("sets/bank-grass", -30, 30).Tiles("sets/mist-low", -30, 30, -1.4f);

        b.Layer("ground", 1).Tiles("sets/path-gravel", -36, 36);
        b.Put("props/rampart-broken", -25.5f, -1.6f, 0.9f).Put("props/pine-bent", -27f, -1.6f + 0.9f * 3.96f, 0.7f);
        b.Put("props/rampart", 25f, -1.6f, 0.8f, true).Put("props/pine-bent", 23.4f, -1.6f + 0.8f * 5.22f, 0.6f, true);
        b.Put("props/foundation-stones", -7.5f, -1.7f).Put("props/foundation-stones", 6.5f, -1.72f, 0.9f, true);
        foreach (var x in new[] { -18f, -11.8f, -3.2f, 2.6f, 9.4f, 15.8f, 28.6f, -29f })
            b.Put("props/grass-clump", x, -1.95f, 0.9f + (x * 7 % 3 + 3) % 3 * 0.1f, x > 0);
        foreach (var (x, k) in new[] { (-14.6f, 0.8f), (4.4f, 0.6f), (18.2f, 0.9f) }) b.Put("props/rock-moss", x, -1.98f, k);

        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/forest-near", -54, 54);
        foreach (var (x, i) in new[] { -44f, -36f, -28.3f, -20.6f, -13.2f, -6f, 6.5f, 13.8f, 21.2f, 28.6f, 36f, 44f }.Select((x, i) => (x, i)))
            b.Put(i % 3 == 1 ? "props/fern-near" : "props/susuki-near", x, i % 3 == 1 ? -3.95f : -3.9f, 0.9f + 0.1f * (i % 3), i % 2 == 0);
        return b.Build();
    }
}
