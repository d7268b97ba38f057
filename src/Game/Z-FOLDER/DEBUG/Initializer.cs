using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Buttons of the test scenes that put the save file into a known state.</summary>
public sealed class Initializer : Behaviour
{
    // The run's game state, whichever scene made it: the preload screen's lives on a node of another name.
    static GameManager? Loaded()
    {
        var game = GameManager.gameManager;
        game?.Load();
        return game;
    }

    /// <summary>Forgets the story's progress; items, chapters, settings and the scene to continue from stay.</summary>
    public void ClearProgress() => Loaded()?.Change(d =>
    {
        d.checkPoints.Clear();
        d.pos.Clear();
        d.tutorial1 = d.tutorial2 = d.tutorial3 = d.tutorial4 = d.tutorial5 = false;
    });

    public void ClearSlots() => Loaded()?.Change(d => d.inventory.Clear());

    public void SaveChapter0() => Loaded()?.SaveChapter(0);
    public void SaveChapter1() => Loaded()?.SaveChapter(1);
    public void SaveChapter2() => Loaded()?.SaveChapter(2);
    public void SaveChapter3() => Loaded()?.SaveChapter(3);
    public void SaveChapter4() => Loaded()?.SaveChapter(4);
    public void SaveChapter5() => Loaded()?.SaveChapter(5);
}
