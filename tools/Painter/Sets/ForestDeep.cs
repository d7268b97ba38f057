namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>
    /// The layers every stretch of forest shares, back to front: the moonlit sky, the ridge, the far trees in mist,
    /// middle cedars, the floor and its giants, the near ferns and boughs. A stretch differs by where its trees stand
    /// and what it holds; <paramref name="open"/> is a span kept clear of giants and middle trees, for a clearing.
    /// </summary>
    static SetBuilder ForestStretch(this SetBuilder b, float left, float right, int seed, (float x0, float x1) open, bool clearing = false,
        string floor = "sets/forest-floor", string bank = "sets/forest-bank", string sky = "sets/sky-moon")
    {
        bool Clear(float x, float margin) => x > open.x0 - margin && x < open.x1 + margin;
        // where the camera stands when it looks at the clearing: slower layers are cleared where they will show then
        float look = Composer.ClampCamera((open.x0 + open.x1) / 2, left, right);
        var r = new Brushes.Rng((ulong)seed * 7919 + 17);
        b.Layer("sky", 0).Put(sky, 0, 0);
        b.Layer("hills", 0.1f).Put("sets/forest-ridge", 0, 0);
        b.Layer("far", 0.3f).Put("sets/forest-far", 0, 0).Tiles("sets/mist-low", -24, 24, -0.9f);

        b.Layer("middle", 0.6f);
        float m0 = left * 0.6f - 10, m1 = right * 0.6f + 10;
        int i = 0;
        for (float x = m0; x < m1; x += r.U(1.4f, 2.6f), i++)
        {
            if (clearing && Clear(x + 0.4f * look, 1.5f)) continue;
            b.Put($"props/cedar-mid-{"abc"[r.I(0, 3)]}", x, -1.5f, r.U(0.85f, 1.1f), flip: i % 2 == 1);
        }
        b.Tiles(bank, m0 - 12, m1 + 12).Tiles("sets/mist-low", m0 - 12, m1 + 12, -1.5f);

        b.Layer("ground", 1).Tiles(floor, left - 6, right + 6);
        for (float x = left - 3 + r.U(0, 3); x < right + 4; x += r.U(7.5f, 11.5f))
        {
            if (Clear(x, 3.5f)) continue;
            b.Put($"props/cedar-giant-{"ab"[r.I(0, 2)]}", x, -1.8f, r.U(0.9f, 1.05f), r.Chance(0.5f));
        }
        for (float x = left + r.U(0, 2); x < right; x += r.U(3.2f, 6f))
            b.Put(r.Chance(0.7f) ? "props/fern" : "props/grass-clump", x, -1.92f, r.U(0.7f, 1.1f), r.Chance(0.5f));
        for (float x = left + r.U(2, 6); x < right; x += r.U(7f, 12f)) b.Put("props/rock-moss", x, -1.98f, r.U(0.5f, 1f));
        return b;
    }

    static SetBuilder ForestNear(this SetBuilder b, float left, float right, int seed)
    {
        var r = new Brushes.Rng((ulong)seed * 104729 + 3);
        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/forest-near", left * 1.4f - 12, right * 1.4f + 12);
        int i = 0;
        // ferns about every seven units, so both lower corners of the view always have some
        for (float x = left * 1.4f - 6; x < right * 1.4f + 6; x += r.U(6.2f, 7.8f), i++)
            b.Put("props/fern-near", x, -3.95f, 0.85f + 0.1f * (i % 3), i % 2 == 0);
        for (float x = left * 1.4f + r.U(0, 6); x < right * 1.4f; x += r.U(14, 24)) b.Put("props/bough-near", x, 5.4f, r.U(0.85f, 1f), r.Chance(0.5f));
        return b;
    }

    /// <summary>The second stretch: the path forks by a row of stone guardians in red bibs and a signpost.</summary>
    static SetPlan Forest2()
    {
        var b = new SetBuilder("forest-2", "Sagami forest, second stretch: the path forks at a signpost by a row of stone guardians in red bibs.", -30, 30, "night");
        b.ForestStretch(-30, 30, 2, (-6, 5));
        b.Put("props/jizo-row", -2.2f, -1.78f).Put("props/signpost", 3.2f, -1.8f);
        b.Put("props/lantern-stone", -5.6f, -1.86f, 0.8f).Glow("props/lantern-stone-glow", -5.6f, -1.86f, 0.8f);
        return b.ForestNear(-30, 30, 2).Build();
    }

    /// <summary>The third stretch: a cedar split by lightning, still roped as sacred, with standing stones round it.</summary>
    static SetPlan Forest3()
    {
        var b = new SetBuilder("forest-3", "Sagami forest, third stretch: a lightning-split cedar, still roped, and old standing stones about it.", -30, 30, "night");
        b.ForestStretch(-30, 30, 3, (-4, 4));
        b.Put("props/stone-standing-b", -3.4f, -1.84f).Put("props/cedar-split", 0.6f, -1.8f).Put("props/stone-standing-c", 4.2f, -1.86f, 1, true);
        return b.ForestNear(-30, 30, 3).Build();
    }

    /// <summary>The far end of the forest: a clearing open to the moon, a ring of standing stones, a small shrine where the recital is made.</summary>
    static SetPlan Forest4()
    {
        var b = new SetBuilder("forest-4", "Sagami forest, the far end: a clearing open to the moon, a ring of standing stones roped together and a small shrine.", -38, 22, "night");
        b.ForestStretch(-38, 22, 4, (-36, -15), clearing: true);
        // the clearing's edge at the end of the world: a giant half in view
        b.Put("props/cedar-giant-b", -39.6f, -1.8f, 1.05f, true);
        // the ring of stones round the clearing, two of them roped, and the shrine Kuyoin faces as he recites
        b.Layer("clearing", 1);
        foreach (var (x, v, k) in new[] { (-35.6f, "a", 1f), (-32f, "b", 0.95f), (-19f, "b", 0.9f), (-15.6f, "c", 1.05f) })
            b.Put($"props/stone-standing-{v}", x, -1.72f, k, x > -25);
        b.Put("props/shimenawa-stones", -33.8f, 0.55f, 0.95f);
        b.Put("props/hokora", -28.4f, -1.74f).Glow("props/hokora-glow", -28.4f, -1.74f);
        b.Put("props/lantern-stone", -24.8f, -1.86f, 0.9f, true).Glow("props/lantern-stone-glow", -24.8f, -1.86f, 0.9f);
        b.Put("props/stone-standing-c", -22.2f, -1.94f, 0.55f);
        return b.ForestNear(-38, 22, 4).Build();
    }
}
