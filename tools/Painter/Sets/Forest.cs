namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>Sagami forest by night: giant cedars, one roped; a stone lantern; a torii in the mist under the moon.</summary>
    static SetPlan Forest1()
    {
        var b = new SetBuilder("forest-1", "Sagami forest, first stretch: giant cedars, a roped one, a stone lantern and a torii in the mist under the moon.",
            -30, 30, "night");
        // The prologue opens high among the treetops and comes down to the path, and it ends rising to the shooting
        // stars. Going up, the distance falls behind slower than the trees do, the stars slowest of all.
        b.Rises(7);
        b.Layer("sky", 0, vertical: 0.3f).Put("sets/sky-moon", 0, 0);
        b.Layer("clouds", 0, vertical: 0.45f);
        foreach (var (v, x, y, flip) in new[] { ("a", -1.5f, 5.6f, false), ("b", 5.8f, 7.4f, true), ("b", -6.5f, 2.2f, false), ("a", 7.2f, 3.4f, true) })
            b.Put($"props/cloud-thin-{v}", x, y, 1, flip);
        // the shooting stars fall at order 5: in front of the sky, behind the hills and every tree
        b.LeaveRoom();
        b.Layer("hills", 0.1f, vertical: 0.6f).Put("sets/forest-ridge", 0, 0);
        b.Layer("far", 0.3f, vertical: 0.8f).Put("sets/forest-far", 0, 0).Tiles("sets/mist-low", -24, 24, -0.9f);

        b.Layer("middle", 0.6f);
        b.Put("props/torii-mist", 2.6f, -1.45f);
        float[] mids = [-21.2f, -19.3f, -16.9f, -15f, -13.1f, -11.2f, -8.7f, -7.4f, -5.6f, -4.1f, -2.4f, 6.4f, 7.7f, 9.8f, 11.8f, 13.6f, 15.6f, 17.5f, 19.7f, 21.4f];
        for (int i = 0; i < mids.Length; i++)
            b.Put($"props/cedar-mid-{"abc"[i % 3]}", mids[i], -1.5f, 0.9f + 0.1f * (i * 7 % 3), flip: i % 2 == 1);
        b.Tiles("sets/forest-bank", -24, 24).Tiles("sets/mist-low", -24, 24, -1.5f);

        b.Layer("ground", 1).Tiles("sets/forest-floor", -30, 30);
        (string prop, float x, bool flip)[] giants = [("a", -27.5f, false), ("b", -19f, true), ("a", -8.4f, true), ("b", 7.8f, false), ("a", 17.2f, false), ("b", 26.6f, true)];
        foreach (var (v, x, flip) in giants) b.Put($"props/cedar-giant-{v}", x, -1.8f, 1, flip);
        b.Put("props/shimenawa", -8.4f, 1.2f).Put("props/shimenawa", 17.2f, 1.1f, 1, true);
        b.Put("props/lantern-stone", -5.3f, -1.86f).Glow("props/lantern-stone-glow", -5.3f, -1.86f);
        b.Put("props/lantern-stone", 21.4f, -1.86f, 0.92f, true).Glow("props/lantern-stone-glow", 21.4f, -1.86f, 0.92f);
        foreach (var (x, y) in new[] { (-24f, -1.9f), (-16.6f, -1.92f), (-11.3f, -1.9f), (-7.4f, -1.94f), (-1.8f, -1.92f), (5.6f, -1.92f), (9.9f, -1.9f), (14.4f, -1.92f), (19.6f, -1.9f), (24.5f, -1.92f), (29f, -1.9f), (-29f, -1.9f) })
            b.Put("props/fern", x, y, 0.8f + (x * 13 % 5 + 5) % 5 * 0.1f, x > 0);
        foreach (var x in new[] { -22.4f, -13.6f, -4.6f, 3.9f, 12.1f, 23f })
            b.Put("props/grass-clump", x, -1.95f);
        foreach (var (x, k) in new[] { (-7.8f, 1f), (-25.1f, 0.7f), (8.6f, 0.8f), (-4.9f, 0.5f), (18.4f, 1f), (27.8f, 0.6f) })
            b.Put("props/rock-moss", x, -1.98f, k);

        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/forest-near", -42, 42);
        foreach (var (x, i) in new[] { -36f, -28.3f, -20.6f, -13.6f, -7.7f, 7.5f, 14.2f, 21.3f, 28.6f, 36f }.Select((x, i) => (x, i)))
            b.Put("props/fern-near", x, -3.95f, 0.85f + 0.1f * (i % 3), i % 2 == 0);
        b.Put("props/bough-near", -10.6f, 5.35f).Put("props/bough-near", 12.5f, 5.5f, 0.9f, true).Put("props/bough-near", -33f, 5.4f).Put("props/bough-near", 34f, 5.4f, 1, true);
        return b.Build();
    }
}
