using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

/// <summary>What the player sees when the save file lets the game down: a band at the top, once, and a game that goes on.</summary>
public sealed class SaveTroubleTests
{
    static Label Band(GameWorld run) => run.Find("game/notice/band/line").Get<Label>()!;

    static bool Shown(GameWorld run) => run.Find("game/notice/band").ActiveSelf;

    [Fact]
    public void A_save_that_cannot_be_read_is_set_aside_and_told_once_in_both_languages()
    {
        using var run = new GameWorld();
        File.WriteAllBytes(run.SaveFile, [0x00, 0x01, 0x00, 0x00, 0x00, 0x80, 0x80, 0x80, 0x80]);
        Boot.Start(run.World);
        run.Step(2);

        Assert.True(File.Exists(run.SaveFile + ".unreadable"));
        Assert.True(Shown(run));
        var told = Band(run).Text;
        Assert.Contains("could not be read", told);
        Assert.Contains("読み込めませんでした", told);
        Assert.Contains(run.SaveFile + ".unreadable", told);
        // The fresh game behind it is saved as any first run is, beside the old file.
        Assert.Equal("Screen_Chapter0", run.Game.currentSceneName);

        run.Run(12);
        Assert.False(Shown(run));
        run.Tap(run.Find("canvas/language/english"));
        run.Run(2 + 2 + 2 + 2 + 0.1);
        Assert.Equal("Screen_Title", run.ActiveScene);
        Assert.False(Shown(run));
    }

    [Fact]
    public void A_first_run_that_cannot_save_says_why_once_in_both_languages_and_still_begins_the_prologue()
    {
        using var run = new GameWorld();
        // Where the data folder should be stands a file: nothing can be written there, whoever runs the game.
        var folder = Path.GetDirectoryName(run.SaveFile)!;
        Directory.Delete(folder);
        File.WriteAllText(folder, "");
        try
        {
            Boot.Start(run.World);
            run.Step(2);
            Assert.True(Shown(run));
            Assert.StartsWith("Progress cannot be saved: ", Band(run).Text);
            Assert.Contains("進行を保存できません", Band(run).Text);
            Assert.Contains(folder, Band(run).Text);
            Assert.Equal("", run.Game.currentSceneName);

            run.Run(2);
            run.Tap(run.Find("canvas/language/english"));
            run.Run(2 + 2 + 2 + 2 + 0.1);
            Assert.Equal("Screen_Title", run.ActiveScene);
            Assert.True(run.Find("canvas/overlay/buttons/play0").ActiveSelf, "the title offers a new game, not one to continue");
            run.Step(12);
            run.Tap(run.Find("canvas/overlay/buttons/play0"));
            run.Run(3 + 2 + 0.1);
            // Not back to the title for want of a saved scene: the prologue begins, unsaved, and the band is not shown again.
            Assert.Equal("Screen_Chapter0", run.ActiveScene);
            Assert.True(run.Game.failedWrites > 1);
            Assert.Empty(run.Game.troubles);
            Assert.False(Shown(run));
        }
        finally
        {
            File.Delete(folder);
            Directory.CreateDirectory(folder);
        }
    }
}
