namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>
    /// The inn's rooms by lamplight as the evening comes on ("inn-lobby"), and after dark ("inn-lobby-night"), when the
    /// paper and glass that face out go blue with the night.
    /// </summary>
    static IEnumerable<SetPlan> Inn() =>
    [
        .. new[] { Palette.Interior.Name, Palette.Lamplit.Name }.SelectMany(light => new[] { InnLobby(light), InnCorridor(light), InnGuestRoom(light), InnSmallRoom(light) }),
        InnHotSpring(),
    ];

    static string InnSet(string room, string light) => light == Palette.Lamplit.Name ? $"{room}-night" : room;

    /// <summary>The Seiraikan's front room: the entrance on the right, the counter under the inn's name board, the telephone on the wall.</summary>
    static SetPlan InnLobby(string light)
    {
        var b = new SetBuilder(InnSet("inn-lobby", light), "The Seiraikan's lobby: the street doors on the right, the counter under the inn's name board, a wall telephone, New Year's pines.",
            -20, 20, light);
        b.RoomShell("wall-inn", "floor-boards", -24, 24);
        // the lamps and the daylight at the doors light the room in pools; between them it falls into shade
        foreach (var x in new[] { -19.5f, -2.6f, 12.2f, 24f }) b.Put("props/room-shade", x, 0);
        b.Layer("middle", 1);
        b.Put("props/board-inn", -2.6f, 4.25f).Put("props/counter-inn", -2.6f, -1.56f);
        b.Put("props/telephone-wall", -10.4f, 1.55f).Put("props/pine-bonsai", -15.6f, -1.5f);
        b.Put("props/entrance-inn", 15.8f, -1.42f).Glow("props/entrance-inn-glow", 15.8f, -1.42f);
        b.Put("props/kadomatsu", 12.6f, -1.62f, 0.9f).Put("props/kadomatsu", 19f, -1.62f, 0.9f, true);
        foreach (var x in new[] { -9.5f, 4.5f }) b.Put("props/lamp-hanging", x, 4.4f).Glow("props/lamp-hanging-glow", x, 4.4f);
        b.Put("props/andon", 8.6f, -1.5f).Glow("props/andon-glow", 8.6f, -1.5f);
        return b.RoomNear(-20, 20).Build();
    }

    /// <summary>The corridor to the guest rooms: shoji all along, hanging lamps, the steep stair to the upper floor at its far end.</summary>
    static SetPlan InnCorridor(string light)
    {
        var b = new SetBuilder(InnSet("inn-corridor", light), "The Seiraikan's corridor: shoji all along it, lamps hanging, the steep stair to the upper floor at its left end.",
            -24, 24, light);
        b.RoomShell("wall-inn", "floor-boards", -24, 24);
        b.Layer("middle", 1);
        b.Put("props/stair-box", -18.4f, -1.42f, 1, true);
        foreach (var x in new[] { -12f, -2f, 8f, 18f }) b.Put("props/lamp-hanging", x, 4.4f).Glow("props/lamp-hanging-glow", x, 4.4f);
        b.Put("props/pine-bonsai", 3f, -1.5f).Put("props/andon", 13.2f, -1.5f).Glow("props/andon-glow", 13.2f, -1.5f);
        b.Put("props/telephone-wall", 21.4f, 1.55f);
        // Its two more posts come into the view toward the stair and toward the far end, and none slides across the
        // middle stretch people walk talking, where a post would pass over their faces.
        return b.RoomNear(-24, 24, (-8.6f, -16f), (16f, 20f)).Build();
    }

    /// <summary>
    /// The small room upstairs that becomes Vorarur's, by day ("inn-small-room") and after dark: the round window with
    /// the pine's shadow, his bedding, a low table, a chest and one floor lamp, whose pool leaves the far side of the
    /// room in shade.
    /// </summary>
    static SetPlan InnSmallRoom(string light)
    {
        var b = new SetBuilder(InnSet("inn-small-room", light), "A small room upstairs at the Seiraikan: a round window with a pine's shadow, bedding laid out, a low table, a chest, one floor lamp.",
            -12, 12, light);
        b.RoomShell("wall-room", "floor-tatami", -24, 24);
        // away from the lamp the room goes into shade, deepest past the window in the far corner
        foreach (var x in new[] { 2.4f, 7f, 11.6f }) b.Put("props/room-shade-deep", x, 0);
        b.Layer("middle", 1);
        b.Put("props/window-round", 6, 1.0f).Glow("props/window-round-glow", 6, 1.0f);
        b.Put("props/tansu", 9.6f, -1.5f, 0.9f).Put("props/bedroll", 4.2f, -1.6f);
        b.Put("props/chabudai", -4.6f, -1.6f, 0.8f).Put("props/zabuton", -6.4f, -1.64f);
        b.Put("props/andon", -8.2f, -1.5f).Glow("props/andon-glow", -8.2f, -1.5f);
        return b.RoomNear(-12, 12).Build();
    }

    /// <summary>The guest room where the party is held: an alcove with a crane scroll, a round moon window, a long table laid for the party.</summary>
    static SetPlan InnGuestRoom(string light)
    {
        var b = new SetBuilder(InnSet("inn-guest-room", light), "A guest room at the Seiraikan: an alcove with a crane scroll, a round window with a pine's shadow, a long low table laid for a party out in the room.",
            -16, 16, light);
        b.RoomShell("wall-guest", "floor-tatami", -24, 24);
        b.Layer("middle", 1);
        b.Put("props/tokonoma", -7.8f, -1.4f);
        b.Put("props/window-round", 6.6f, 1.0f).Glow("props/window-round-glow", 6.6f, 1.0f);
        foreach (var x in new[] { -14.4f, 13.6f }) b.Put("props/andon", x, -1.5f).Glow("props/andon-glow", x, -1.5f);
        b.Put("props/lamp-hanging", 0.4f, 4.4f).Glow("props/lamp-hanging-glow", 0.4f, 4.4f);
        // the table stands out in the room, off the wall: whoever sits on its far side (at the order left free here)
        // is hidden by it to the waist, and everyone on this side of it is drawn over it
        b.LeaveRoom().Put("props/table-feast", -0.2f, -2.2f);
        return b.RoomNear(-16, 16).Build();
    }

    /// <summary>The inn's open-air bath at night: a steaming rock pool before a bamboo fence, a stone lantern, the moon over the trees. A bather sits in it to the chest.</summary>
    static SetPlan InnHotSpring()
    {
        var b = new SetBuilder("inn-hot-spring", "The Seiraikan's open-air bath at night: a steaming rock pool, a bamboo fence and spout, a stone lantern, the moon above the trees.",
            -14, 14, "night");
        b.Layer("sky", 0).Put("sets/sky-moon", 0, 0);
        b.Layer("far", 0.3f).Put("sets/forest-far", 0, 0.4f);
        b.Layer("middle", 0.6f);
        foreach (var (x, v) in new[] { (-9f, "a"), (-4.6f, "c"), (1.8f, "b"), (7.4f, "a"), (11f, "c") }) b.Put($"props/cedar-mid-{v}", x, -0.9f, 0.9f, x > 0);
        b.Layer("fence", 1).Tiles("sets/fence-bamboo", -24, 24, -1.3f);
        b.Put("props/pine-leaning", -7.4f, -1.3f, 0.8f);
        b.Layer("ground", 1).Tiles("sets/bath-deck", -24, 24);
        b.Put("props/bath-pool", 1.6f, -1.56f).Put("props/bath-spout", 8.4f, -1.5f).Put("props/steam", 1.4f, -1.9f);
        b.Put("props/lantern-stone", -8.4f, -1.6f, 1.05f).Glow("props/lantern-stone-glow", -8.4f, -1.6f, 1.05f);
        b.Put("props/fern", -11.6f, -1.66f).Put("props/rock-moss", -6.2f, -1.7f, 0.9f);
        // the pool's near water and rim cover whoever bathes in it; the ripples round them and the steam come just above
        b.Layer("pool-near", 1, "Foreground1").Put("props/bath-pool-near", 1.6f, -1.56f).LeaveRoom();
        b.Layer("near", 1.35f, "Foreground1").Tiles("sets/forest-near", -36, 36);
        foreach (var (x, i) in new[] { -21f, -13.4f, -6.2f, 6.4f, 13.6f, 21f }.Select((x, i) => (x, i)))
            b.Put("props/fern-near", x, -3.95f, 0.85f + 0.1f * (i % 3), i % 2 == 0);
        return b.Build();
    }
}
