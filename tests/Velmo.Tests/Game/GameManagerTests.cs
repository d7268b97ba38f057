/*
 * Covers how the GameManager keeps progress and settings in memory and on disk: what a save adds,
 * how many writes it costs, what a failed write leaves behind and what a restart brings back. Make
 * builds a windowless world with the manager in its first scene and a CountingDisk that counts
 * writes and can be told to fail. The save folder belongs to the test, so calling Make twice in
 * one test acts as a restart over the same save.
 */
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no test finds
    /// another's save here.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("velmo-gm-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    (World, GameManager, CountingDisk) Make(string scene = "preload")
    {
        // Both scenes' managers get this one disk, so a write is counted whichever of them makes
        // it.
        var disk = new CountingDisk();
        var catalog = new SceneCatalog()
            .Add("preload", s => s.Add("game").Add(new GameManager { Disk = disk }))
            .Add("later", s => s.Add("another game").Add(new GameManager { Disk = disk }))
            .Add("a scene", s => s.Add("language switch").Add(new Localization()));
        var world = new World(new HeadlessPlatform(folder), catalog);
        world.Scenes.LoadSingleNow(scene);
        return (world, GameManager.gameManager!, disk);
    }

    [Fact]
    public void A_checkpoint_saved_twice_is_kept_once_and_written_once()
    {
        var (_, gm, disk) = Make();
        Assert.True(gm.SaveCheckPoint(CheckPoints.PRO_Recite));
        // Saving a checkpoint already held still answers true, although nothing is written: the
        // answer says that it is saved, not that it is new.
        Assert.True(gm.SaveCheckPoint(CheckPoints.PRO_Recite));
        Assert.Equal([CheckPoints.PRO_Recite], gm.checkPoints);
        Assert.Equal(1, disk.Writes);
    }

    [Fact]
    public void A_saved_position_keeps_its_first_value_until_removed_and_each_call_writes()
    {
        var (_, gm, disk) = Make();
        gm.SavePos(Checkpoints_Pos.CH02_HanaRock1X, 1.5f);
        gm.SavePos(Checkpoints_Pos.CH02_HanaRock1X, 4f);
        Assert.Equal(1.5f, gm.pos[(int)Checkpoints_Pos.CH02_HanaRock1X]);
        gm.RemovePos(Checkpoints_Pos.CH02_HanaRock1X);
        gm.SavePos(Checkpoints_Pos.CH02_HanaRock1X, 4f);
        Assert.Equal(4f, gm.pos[(int)Checkpoints_Pos.CH02_HanaRock1X]);
        // Four calls, four writes: the second SavePos is counted although it left the first value,
        // 1.5, in place.
        Assert.Equal(4, disk.Writes);
    }

    [Fact]
    public void A_new_chapter_clears_progress_keeps_settings_and_takes_one_write()
    {
        var (_, gm, disk) = Make();
        gm.Change(d =>
        {
            d.language = 1;
            d.bgmVolume = 0.3f;
            d.hintDisplay = true;
            d.tutorial3 = true;
            d.playedGojoInCh4 = true;
            d.inventory[4] = 0;
            d.pos[200] = 2;
            d.checkPoints.Add(106);
            d.chaptersUnlocked.AddRange([0, 1]);
        });
        // Restarts the count after the setup, so the figure below belongs to SaveNewChapter alone.
        disk.Writes = 0;

        Assert.True(gm.SaveNewChapter(1, "01_Chapter1"));

        Assert.Equal(1, disk.Writes);
        Assert.Empty(gm.checkPoints);
        Assert.Empty(gm.inventory);
        Assert.Empty(gm.pos);
        // Chapter 1 was unlocked already, and starting it must not list it a second time.
        Assert.Equal([0, 1], gm.chaptersUnlocked);
        Assert.Equal((1, 1, 0.3f, true, true, true), (gm.currentChapter, gm.language, gm.bgmVolume, gm.hintDisplay, gm.tutorial3, gm.playedGojoInCh4));
        Assert.Equal(("01_Chapter1", SceneTypes.SelectSceneName), (gm.currentSceneName, gm.sceneType));
    }

    [Fact]
    public void A_failed_write_changes_nothing_in_memory_and_says_so()
    {
        var (_, gm, disk) = Make();
        // One good save comes first, so there is a state for the failed ones to leave alone.
        gm.SaveCheckPoint(CheckPoints.PRO_PartyShown);
        disk.Failing = true;
        Assert.False(gm.SaveCheckPoint(CheckPoints.PRO_KuyoinLeft));
        Assert.False(gm.SaveNewChapter(1, "01_Chapter1"));
        Assert.Equal([CheckPoints.PRO_PartyShown], gm.checkPoints);
        Assert.Equal(0, gm.currentChapter);
    }

    [Fact]
    public void The_state_survives_a_restart_and_a_later_copy_of_the_manager_removes_itself()
    {
        var (world, gm, _) = Make();
        // The checkpoints go in as numbers and out of numeric order. After the restart they must
        // come back as the matching enum values in the same order: 600, 14, 17.
        gm.Change(d => { d.checkPoints.AddRange([600, 14, 17]); d.chaptersUnlocked.Add(0); d.currentSceneName = "later"; });

        world.Scenes.LoadSingleNow("later");
        // The first manager outlives its scene, and the one that "later" brings along must give
        // way to it, node and all.
        Assert.Same(gm, GameManager.gameManager);
        Assert.Null(world.Scenes.Find("another game"));

        // A new world and a new disk over the same folder: what they share with the first run is
        // the save.
        var (_, reloaded, _) = Make();
        Assert.Equal([CheckPoints.GameHasStarted, CheckPoints.PRO_PrologueStarted, CheckPoints.PRO_HanaReceivedPhoneCall], reloaded.checkPoints);
        Assert.Equal("later", reloaded.currentSceneName);
    }

    [Fact]
    public void A_scene_takes_the_saved_language_without_writing_and_a_switch_writes_it()
    {
        var (world, gm, disk) = Make();
        gm.Change(d => d.language = 1);
        disk.Writes = 0;

        world.Scenes.LoadSingleNow("a scene");
        Assert.Equal((1, 0), (gm.language, disk.Writes));

        // The switch goes from 1 to 0, a real change, and is expected to cost exactly one write.
        Localization.localization!.SwitchLang(0);
        Assert.Equal((0, 1), (gm.language, disk.Writes));
    }
}
