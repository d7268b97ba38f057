using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Rehearsal;

namespace Velmo.Tests.Staging;

public class ClipSheetTests
{
    [Fact]
    public void Each_state_is_played_by_someone_who_can_and_a_clip_s_events_do_not_stop_the_sheet()
    {
        var content = new FolderContent(Repository.Content);
        using var run = new Rehearsal.Rehearsal(content);

        var rows = ClipSheet.Find(content, run.World.Assets, "");
        Assert.All(rows.Where(r => r.State.StartsWith("Dog_", StringComparison.Ordinal)), r => Assert.Equal("dog", run.World.Assets.LoadCostume(r.Who).Rig.Name));
        Assert.Equal("hana", rows.Single(r => r.State == "Hana_FST_WearMask").Who);
        Assert.DoesNotContain(rows, r => r.State.StartsWith("Cam_", StringComparison.Ordinal));
        // The ronin's ghost keeps the scripts' nameless states in his own file, and plays them himself.
        var nameless = rows.Single(r => r.State == "GhostMisc_RunSlashing");
        Assert.Equal("ghost-ronin", nameless.Who);
        Assert.Null(nameless.LentFile);
        Assert.Null(rows.Single(r => r.State == "Hana_FST_WearMask").LentFile);
        using var ronin = ClipSheet.Draw(content, "GhostMisc_RunSlashing");

        // Hana's mask clip calls the story halfway through; on paper nobody answers, and the sheet is drawn all the same.
        using var sheet = ClipSheet.Draw(content, "Hana_FST_WearMask");
        Assert.True(sheet.Height < 300, "one row");
        Assert.Throws<ArgumentException>(() => ClipSheet.Draw(content, "Nobody_"));
    }
}
