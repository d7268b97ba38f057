/*
 * Checks the tutorial checklist and the Initializer's clearing tools in small worlds built by
 * hand. Make registers a "game" scene with the GameManager beside the test's own scenes and loads
 * it first, so the game state exists before anything reads it and is still there after later
 * loads. Checklist builds the panel that ticks entries and shows or hides itself, and the tests
 * step the world frame by frame to watch it. Saved data goes into a temporary folder.
 */
using Velmo.Engine;
using Velmo.Game;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Game;

public sealed class TutorialAndToolsTests : IDisposable
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has its own folder and no
    /// save is carried from one to the next.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("velmo-tutorial-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    World Make(params (string Name, Action<Scene> Build)[] scenes)
    {
        var catalog = new SceneCatalog().Add("game", s => s.Add("GameManager").Add<GameManager>());
        foreach (var (name, build) in scenes) catalog.Add(name, build);
        var world = new World(new HeadlessPlatform(folder), catalog, new MemoryContent([])) { Drawing = false };
        world.Scenes.LoadSingleNow("game");
        return world;
    }

    static void Checklist(Scene s)
    {
        var root = s.Add("tutorial");
        root.Add<Canvas>();
        // Adds five numbered nodes under the root and returns them in order, so that one index
        // means the same entry in all three arrays.
        Node[] Boxes(string name) => [.. Enumerable.Range(0, 5).Select(i => root.Add(new Node($"{name}{i}")))];
        var ticked = Boxes("ticked");
        foreach (var box in ticked) box.SetActive(false);
        root.Add(new PanelTutorial { cGroup = root.Add<CanvasGroup>(), checkedBox = ticked, uncheckedBox = Boxes("empty"), star = Boxes("star") });
    }

    [Fact]
    public void A_scene_without_a_player_ticks_nothing_and_the_first_walk_of_a_later_scene_ticks_entry_one()
    {
        var world = Make(("menu", Checklist), ("forest", s =>
        {
            Checklist(s);
            s.Add("player").Add(new Player { playerType = Player.PlayerType.Variant });
        }
        ));
        world.Scenes.LoadSingleNow("menu");
        for (var i = 0; i < 30; i++) world.Step(Frame);
        Assert.False(GameManager.gameManager!.tutorial2);

        world.Scenes.LoadSingleNow("forest");
        // A player is now present but has not walked, so the entry must still be open.
        world.Step(Frame);
        Assert.False(GameManager.gameManager!.tutorial2);
        // Held still, so that nothing but the test says whether it walks.
        Player.player!.Enabled = false;
        Player.player!.walking = true;
        world.Step(Frame);
        var panel = PanelTutorial.panelTutorial!;
        Assert.True(GameManager.gameManager!.tutorial2);
        // The arrays count from zero and the saved flags do not: tutorial2 goes with index 1. Box
        // 0 must stay unticked.
        Assert.True(panel.checkedBox[1].ActiveSelf);
        Assert.False(panel.checkedBox[0].ActiveSelf);
        // Left alone, the list has hidden itself again within four seconds.
        for (var i = 0; i < 60 * 4; i++) world.Step(Frame);
        Assert.Equal(0f, panel.cGroup.Alpha);

        // Ticking again shows the list again; a tap on its button meanwhile keeps it open until the next tap.
        panel.CheckTutorial(1);
        for (var i = 0; i < 60; i++) world.Step(Frame);
        panel.OpenClosePanel();
        for (var i = 0; i < 60 * 4; i++) world.Step(Frame);
        Assert.Equal(1f, panel.cGroup.Alpha);
        panel.OpenClosePanel();
        for (var i = 0; i < 40; i++) world.Step(Frame);
        Assert.Equal(0f, panel.cGroup.Alpha);
    }

    [Fact]
    public void Clearing_progress_keeps_items_chapters_settings_and_the_saved_scene_and_clearing_slots_keeps_the_rest()
    {
        var world = Make(("tools", s => s.Add("tools").Add<Initializer>()));
        var game = GameManager.gameManager!;
        // Puts a value in each kind of saved data, so that the checks can tell what a tool clears
        // from what it leaves.
        game.Change(d =>
        {
            d.checkPoints.Add((int)CheckPoints.PRO_Recite);
            d.pos[200] = 1;
            d.tutorial3 = true;
            d.inventory[2] = 0;
            d.chaptersUnlocked.Add(1);
            d.bgmVolume = 0.3f;
            d.currentSceneName = "Screen_Chapter1";
        });
        // Loaded additively, so the tools join the running game instead of replacing its scene.
        world.Scenes.LoadAdditiveNow("tools");
        var tools = world.Scenes.FindComponent<Initializer>()!;

        tools.ClearProgress();
        Assert.Empty(game.checkPoints);
        Assert.Empty(game.pos);
        Assert.False(game.tutorial3);
        Assert.Equal(0, game.inventory[2]);
        Assert.Equal([1], game.chaptersUnlocked);
        Assert.Equal(0.3f, game.bgmVolume);
        Assert.Equal("Screen_Chapter1", game.currentSceneName);

        // The opposite case: the inventory that ClearProgress left is emptied, and the unlocked
        // chapter stays.
        tools.ClearSlots();
        Assert.Empty(game.inventory);
        Assert.Equal([1], game.chaptersUnlocked);
    }
}
