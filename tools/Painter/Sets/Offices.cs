namespace Velmo.Painter;

public static partial class Sets
{
    /// <summary>Ichiro's office: an astrologer's, with a chart of the heavens on the wall, a telescope at the window, books to the ceiling.</summary>
    static SetPlan IchiroOffice()
    {
        var b = new SetBuilder("ichiro-office", "Ichiro's office, an astrologer's: a chart of the heavens on the wall, a telescope at the window, books to the ceiling, his telephone.",
            -16, 16, "interior");
        b.RoomShell("wall-office", "floor-boards", -24, 24);
        // the lamp over the desk and the window make two pools; the bookcases' end and the far corner stay in shade
        foreach (var x in new[] { -13.5f, 3.8f, 15.5f }) b.Put("props/room-shade", x, 0);
        b.Layer("middle", 1);
        b.Put("props/bookcase", -12.4f, -1.42f).Put("props/bookcase", -9.8f, -1.42f);
        b.Put("props/star-chart", -4.6f, 1.5f);
        b.Put("props/window-office", 8.8f, 1.1f).Glow("props/window-office-glow", 8.8f, 1.1f);
        b.Put("props/telescope", 10.2f, -1.5f, 1, true).Put("props/globe-stand", 4.6f, -1.5f);
        b.Put("props/desk-phone", -1.2f, -1.56f);
        b.Put("props/lamp-hanging", -1.2f, 4.4f).Glow("props/lamp-hanging-glow", -1.2f, 4.4f);
        b.Put("props/papers-bundled", 13.8f, -1.5f, 0.8f);
        return b.RoomNear(-16, 16).Build();
    }

    /// <summary>
    /// The newspaper's Shinagawa office: the paper's name board, clerks' desks, the telephone, bundles of yesterday's
    /// papers. By day ("shinagawa-office"), and in the evening when the lamps are lit and the windows have gone blue
    /// ("shinagawa-office-evening").
    /// </summary>
    static SetPlan ShinagawaOffice(string light)
    {
        var evening = light == Palette.Lamplit.Name;
        var b = new SetBuilder(evening ? "shinagawa-office-evening" : "shinagawa-office",
            $"The newspaper's Shinagawa office{(evening ? " in the evening, its lamps lit" : "")}: the paper's name board, clerks' desks, the telephone, a wall clock, bundles of papers.",
            -16, 16, light);
        b.RoomShell("wall-press", "floor-boards", -24, 24);
        // after dark the two lamps over the desks light the room; its ends go into shade
        if (evening) foreach (var x in new[] { -14.5f, 14.8f }) b.Put("props/room-shade", x, 0);
        b.Layer("middle", 1);
        b.Put("props/board-paper", -0.4f, 4.3f).Put("props/clock-wall", 2.2f, 2.5f);
        foreach (var x in new[] { -10.6f, 11.4f }) b.Put("props/window-office", x, 1.1f).Glow("props/window-office-glow", x, 1.1f);
        b.Put("props/desk-office", -6.4f, -1.56f).Put("props/desk-office", -1.6f, -1.56f, 1, true).Put("props/desk-phone", 5.2f, -1.56f);
        b.Put("props/papers-bundled", -13.6f, -1.5f).Put("props/papers-bundled", 13.8f, -1.5f, 0.9f, true).Put("props/papers-bundled", 9.4f, -1.5f, 0.7f);
        foreach (var x in new[] { -4f, 5.2f }) b.Put("props/lamp-hanging", x, 4.4f).Glow("props/lamp-hanging-glow", x, 4.4f);
        return b.RoomNear(-16, 16).Build();
    }

    /// <summary>
    /// The paper's Yokohama office, Shizuyo's: smaller and tidier than Shinagawa's, its wainscot painted ox-blood, her
    /// telephone desk under the window on the harbour, the files in order to the ceiling.
    /// </summary>
    static SetPlan YokohamaOffice()
    {
        var b = new SetBuilder("yokohama-office", "The paper's Yokohama office: ox-blood wainscot, the branch's board, her telephone desk under the window on the harbour, files to the ceiling.",
            -12, 12, "interior");
        b.RoomShell("wall-port", "floor-boards", -24, 24);
        foreach (var x in new[] { -12.5f, 12.5f }) b.Put("props/room-shade", x, 0);
        b.Layer("middle", 1);
        b.Put("props/board-paper-yokohama", -3.6f, 4.3f).Put("props/clock-wall", -8.2f, 2.5f);
        b.Put("props/bookcase", -10.2f, -1.42f).Put("props/bookcase", -7.6f, -1.42f);
        b.Put("props/window-harbour", 3.8f, 1.1f).Glow("props/window-office-glow", 3.8f, 1.1f);
        b.Put("props/desk-office", -3.4f, -1.56f).Put("props/desk-phone", 3.6f, -1.56f);
        b.Put("props/pine-bonsai", 8.6f, -1.5f, 0.9f).Put("props/papers-bundled", 10.6f, -1.5f, 0.8f, true);
        foreach (var x in new[] { -3.4f, 7.2f }) b.Put("props/lamp-hanging", x, 4.4f).Glow("props/lamp-hanging-glow", x, 4.4f);
        return b.RoomNear(-12, 12).Build();
    }
}
