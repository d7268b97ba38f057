namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>
    /// The castle ruins under the full moon: the path runs along the inner moat, and across the still water the ramparts
    /// rise out of it, one behind another, scrub and pines on their tops and their reflections under them.
    /// </summary>
    static SetPlan CastleRuins()
    {
        var b = new SetBuilder("castle-ruins", "The castle ruins by night: the path along the inner moat, stone ramparts rising from the still water under the full moon, pines on their tops.",
            -30, 30, "night");
        // Vorarur's night on the rampart opens high over the moat and its first talk ends rising to the moon, up to
        // nearly four units above the path: the sky falls behind slower than the ramparts and the pines
        b.Rises(3.7f);
        // and it watches the two of them from a little below the path
        b.Sinks(1.3f);
        b.Layer("sky", 0, vertical: 0.3f).Put("sets/sky-moon", 0, 0);
        b.Layer("hills", 0.1f).Put("sets/forest-ridge", 0, -0.6f);
        b.Layer("far", 0.3f).Put("sets/moat-far", 0, -0.3f).Tiles("sets/mist-low", -24, 24, -0.7f);

        b.Layer("middle", 0.6f).Tiles("sets/moat-water", -30, 30, -0.3f);
        // the keeps' bases of the inner baileys first, paler in the mist, then the long low walls in front of them;
        // between the walls' ends the far moat shows
        foreach (var (x, pine) in new[] { (-16.5f, true), (2f, false), (19.5f, true) })
        {
            b.Put("props/rampart-keep", x, -0.15f, 0.5f, x > 0);
            if (pine) b.Put("props/pine-bent", x + (x > 0 ? -1.4f : 1.4f), -0.15f + 0.5f * 470 / 90, 0.34f, x > 0);
        }
        foreach (var (x, pine) in new[] { (-25f, false), (-9.2f, true), (9.8f, false), (25.6f, true) })
        {
            b.Put("props/rampart-run", x, -0.35f, 0.5f, x < 0);
            if (pine) b.Put("props/pine-bent", x + (x > 0 ? 2.6f : -2.6f), -0.35f + 0.5f * 360 / 90, 0.3f, x < 0);
        }
        b.Tiles("sets/mist-low", -30, 30, -0.45f);

        b.Layer("ground", 1).Tiles("sets/path-gravel", -36, 36);
        b.Put("props/rampart-broken", -25.5f, -1.6f, 0.75f).Put("props/pine-bent", -26.8f, -1.6f + 0.75f * 3.96f, 0.6f);
        b.Put("props/rampart", 26f, -1.6f, 0.62f, true).Put("props/pine-bent", 24.9f, -1.6f + 0.62f * 5.22f, 0.5f, true);
        b.Put("props/foundation-stones", -9.5f, -1.7f).Put("props/foundation-stones", 8.5f, -1.72f, 0.9f, true);
        b.Put("props/sign-castle", -3.6f, -1.62f).Put("props/pine-bent", 15.2f, -1.6f, 0.75f, true);
        foreach (var x in new[] { -18f, -11.8f, -3f, 2.6f, 9.4f, 18.8f, 28.6f, -29f })
            b.Put("props/grass-clump", x, -1.95f, 0.9f + (x * 7 % 3 + 3) % 3 * 0.1f, x > 0);
        foreach (var (x, k) in new[] { (-14.6f, 0.8f), (4.4f, 0.6f), (20.2f, 0.9f) }) b.Put("props/rock-moss", x, -1.98f, k);

        // a second run of the near bank behind the first and lower, for the camera that comes down below the path
        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/forest-near", -54, 54, -1.3f).Tiles("sets/forest-near", -54, 54);
        foreach (var (x, i) in new[] { -44f, -36f, -28.3f, -20.6f, -13.2f, -6f, 6.5f, 13.8f, 21.2f, 28.6f, 36f, 44f }.Select((x, i) => (x, i)))
            b.Put(i % 3 == 1 ? "props/fern-near" : "props/susuki-near", x, i % 3 == 1 ? -3.95f : -3.9f, 0.9f + 0.1f * (i % 3), i % 2 == 0);
        return b.Build();
    }
}
