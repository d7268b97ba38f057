namespace Velmo.Painter;

public static partial class Sets
{
    static IEnumerable<SetPlan> TempleRooms() => [TempleLecture(), TempleMeal(), HanasRoom()];

    /// <summary>
    /// The temple's lecture room, where Hana teaches at the blackboard and Vorarur sits at his table: bare boards, the
    /// altar in the corner with its candles, one lamp over the middle of the room.
    /// </summary>
    static SetPlan TempleLecture()
    {
        var b = new SetBuilder("temple-lecture", "The temple's lecture room: a blackboard on the wall, the altar in the corner with its candles, a bench by the door, bare boards, one lamp over the room.",
            -14, 14, Palette.Interior.Name);
        b.RoomShell("wall-temple", "floor-boards", -24, 24);
        foreach (var x in new[] { -13.6f, 12.8f }) b.Put("props/room-shade", x, 0);
        b.Layer("middle", 1);
        b.Put("props/blackboard", -1.6f, 0.9f);
        b.Put("props/altar", 9.4f, -1.48f).Glow("props/altar-glow", 9.4f, -1.48f);
        // Kuyoin's cushion and Vorarur's under his desk, and by the door the bench where things are left for him
        b.Put("props/bookcase", -10.6f, -1.42f).Put("props/zabuton", 5.6f, -1.64f).Put("props/zabuton", 2.9f, -1.64f);
        b.Put("props/bench-low", -6.4f, -1.5f);
        b.Put("props/lamp-hanging", 1.4f, 4.4f).Glow("props/lamp-hanging-glow", 1.4f, 4.4f);
        return b.RoomNear(-14, 14).Build();
    }

    /// <summary>
    /// The temple's meal room in the evening, where Gensan's suppers are eaten: the sunken hearth in the middle with
    /// its kettle on the hook, paper doors to the garden gone blue with the night, low trays and cushions round it.
    /// </summary>
    static SetPlan TempleMeal()
    {
        var b = new SetBuilder("temple-meal", "The temple's meal room in the evening: the sunken hearth with its kettle on the hook, paper doors to the dark garden, cushions round the fire.",
            -12, 12, Palette.Lamplit.Name);
        b.RoomShell("wall-refectory", "floor-tatami", -24, 24);
        // the hearth is the room's light; its ends and corners fall into the dark
        foreach (var x in new[] { -10.6f, 10.8f }) b.Put("props/room-shade-deep", x, 0);
        b.Layer("middle", 1);
        b.Put("props/tansu", 9.2f, -1.5f, 0.9f).Put("props/andon", -9.6f, -1.5f).Glow("props/andon-glow", -9.6f, -1.5f);
        foreach (var x in new[] { -3.6f, 3.4f }) b.Put("props/zabuton", x, -1.64f);
        // the hearth lies out in the room, so those who sit round it sit behind and before it
        b.LeaveRoom().Put("props/hearth", 0, -1.9f).Glow("props/hearth-glow", 0, -1.9f);
        return b.RoomNear(-12, 12).Build();
    }

    /// <summary>
    /// Hana's room at the inn, at night, where Vorarur dresses her arm: her white kimono and red hakama on their rack, a
    /// shelf of books, her mirror stand, a low table and a floor lamp, the window to the yard dark.
    /// </summary>
    static SetPlan HanasRoom()
    {
        var b = new SetBuilder("inn-hana-room", "Hana's room at the Seiraikan, at night: her white kimono and red hakama on their rack, a shelf of books, her mirror, a low table, a floor lamp.",
            -11, 11, Palette.Lamplit.Name);
        b.RoomShell("wall-hana", "floor-tatami", -24, 24);
        foreach (var x in new[] { -10.2f, 9.8f }) b.Put("props/room-shade-deep", x, 0);
        b.Layer("middle", 1);
        b.Put("props/kimono-rack", -6.6f, -1.48f).Put("props/shelf-books", 1.2f, -1.5f).Put("props/mirror-stand", 4.4f, -1.56f);
        b.Put("props/andon", 7.6f, -1.5f).Glow("props/andon-glow", 7.6f, -1.5f);
        b.Put("props/chabudai", -1.8f, -1.62f, 0.8f).Put("props/zabuton", -3.6f, -1.64f);
        return b.RoomNear(-11, 11).Build();
    }
}
