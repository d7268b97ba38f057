namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>An old road through cedars in the Edo years, in sepia: a stone marker at the roadside, mist in gold bars.</summary>
    static SetPlan EdoForestRoad()
    {
        var b = new SetBuilder("edo-forest-road", "The Edo past, in sepia: an old road through giant cedars, a stone road marker, gold mist bars in a pale sky.",
            -30, 30, "edo");
        b.ForestStretch(-30, 30, 11, (1, 3), floor: "sets/path-earth", bank: "sets/bank-grass", sky: "sets/sky-screen");
        b.Put("props/milestone", 2.4f, -1.78f).Put("props/grass-clump", 3.3f, -1.86f, 0.8f);
        return b.ForestNear(-30, 30, 11).Build();
    }

    /// <summary>The lord's gate in the Edo years: the doors open onto the court, a long plastered wall either side.</summary>
    static SetPlan EdoGate()
    {
        var b = new SetBuilder("edo-gate", "The Edo past, in sepia: a lord's gate standing open in a long plastered wall, cedars behind, stone lanterns and gravel before it.",
            -24, 24, "edo");
        b.Layer("sky", 0).Put("sets/sky-screen", 0, 0);
        b.Layer("hills", 0.1f).Put("sets/forest-ridge", 0, 0);
        b.Layer("far", 0.3f).Put("sets/forest-far", 0, 0).Tiles("sets/mist-low", -24, 24, -0.9f);
        // the cedars of the lord's grounds, in clumps, their crowns over the wall all along it
        b.Layer("middle", 0.6f);
        float[] cedars = [-19.6f, -18.2f, -14.9f, -10.8f, -9.5f, -5.2f, 4.6f, 8.9f, 10.4f, 14.2f, 18.1f, 19.5f];
        for (int i = 0; i < cedars.Length; i++) b.Put($"props/cedar-mid-{"abc"[i % 3]}", cedars[i], -0.9f, 0.85f + 0.1f * (i * 5 % 3), i % 2 == 1);
        b.Layer("wall", 1).Tiles("sets/wall-plaster", -30, 30, -1.45f);
        b.Layer("ground", 1).Tiles("sets/path-gravel", -30, 30);
        b.Put("props/gate-lord", 0, -1.45f);
        // a stone lantern either side of the way in, unlit by day, and a milestone where the road along the wall comes in
        b.Put("props/lantern-stone", -8.1f, -1.75f).Put("props/lantern-stone", 8.1f, -1.75f, 1, true);
        b.Put("props/milestone", -20.6f, -1.8f).Put("props/rock-moss", -19.4f, -1.98f, 0.7f).Put("props/rock-moss", 21.6f, -1.98f, 0.9f);
        b.Put("props/pine-upright", -14.5f, -1.6f, 1.05f).Put("props/pine-upright", 15.5f, -1.6f, 0.95f, true);
        foreach (var x in new[] { -20f, -9f, 8.5f, 19f }) b.Put("props/grass-clump", x, -1.95f, 0.9f, x > 0);
        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/forest-near", -45, 45);
        foreach (var (x, i) in new[] { -36f, -28f, -20.4f, -12.8f, -5.6f, 5.6f, 12.8f, 20.4f, 28f, 36f }.Select((x, i) => (x, i)))
            b.Put(i % 2 == 0 ? "props/susuki-near" : "props/fern-near", x, i % 2 == 0 ? -3.9f : -3.95f, 0.9f + 0.1f * (i % 3), i % 2 == 0);
        return b.Build();
    }

    /// <summary>A hall of the lord's house in the Edo years: painted sliding doors one after another, lamps unlit by day.</summary>
    static SetPlan EdoRoom1()
    {
        var b = new SetBuilder("edo-room-1", "The Edo past, in sepia: a hall of the lord's house, painted sliding doors one after another, paper lamps.",
            -20, 20, "edo");
        // three stretches of wall in turn, so no two door paintings side by side are the same
        b.Layer("wall", 1);
        foreach (var (x, wall) in new[] { (-24f, "pine"), (-12f, "bamboo"), (0f, "cranes"), (12f, "pine") }) b.Put($"sets/wall-hall-{wall}", x, 0);
        b.Tiles("sets/floor-tatami", -24, 24);
        b.Layer("middle", 1);
        foreach (var x in new[] { -13.5f, -1f, 11.5f }) b.Put("props/andon", x, -1.5f);
        b.Put("props/pine-bonsai", 5.4f, -1.5f);
        return b.RoomNear(-20, 20).Build();
    }

    /// <summary>The master's room in the Edo years, where the wolves' run ends: an alcove with a crane scroll, cushions, the lamp.</summary>
    static SetPlan EdoRoom2()
    {
        var b = new SetBuilder("edo-room-2", "The Edo past, in sepia: the master's room where the wolves' run ends, an alcove with a crane scroll, tatami, a lamp.",
            -14, 14, "edo");
        b.RoomShell("wall-master", "floor-tatami", -24, 24);
        b.Layer("middle", 1);
        b.Put("props/tokonoma", -8.2f, -1.4f).Put("props/tansu", 10.4f, -1.5f, 1, true);
        b.Put("props/andon", 6.6f, -1.5f).Put("props/andon", -3.6f, -1.5f).Put("props/zabuton", 1.4f, -1.64f).Put("props/zabuton", 3.2f, -1.64f);
        return b.RoomNear(-14, 14).Build();
    }
}
