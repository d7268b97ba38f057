using System.Numerics;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Tests.Game;

namespace Velmo.Tests.Story;

/// <summary>
/// A chapter-1 game on a manual clock, driven the way a player drives it: the dialogue box's forward button once a
/// page is up, the inventory's slots, and taps on the hotspots where they are seen. Every scene it passes through
/// is noted in order.
/// </summary>
sealed class StoryRun : IDisposable
{
    public GameWorld Game { get; } = new();
    public List<string> Visited { get; } = [];

    /// <summary>A game of chapter 1 that has got as far as the checkpoints, holding the items (by name) in the slots given.</summary>
    public StoryRun(CheckPoints[]? saved = null, params string[] items)
    {
        Game.AddStoryScene("story-start", SceneTypes.Cutscene);
        Game.Load("story-start");
        var ids = items.Select(ItemID).ToList();
        Game.Game.Change(d =>
        {
            d.currentChapter = 1;
            foreach (var cp in saved ?? []) d.checkPoints.Add((int)cp);
            for (var slot = 0; slot < ids.Count; slot++) d.inventory[ids[slot]] = slot;
        });
    }

    /// <summary>The inventory holds the item of that name.</summary>
    public bool Holds(string item) => Game.Game.inventory.ContainsKey(ItemID(item));

    int ItemID(string item) => Game.Game.itemList!.Named(item)?.itemID ?? throw new ArgumentException($"no item named {item}", nameof(item));

    public void Load(string scene)
    {
        Game.Load(scene);
        Visited.Add(scene);
    }

    public string? Scene => Game.ActiveScene;

    public T Script<T>() where T : Behaviour => (T)Game.Find(typeof(T).Name).Components.Single(c => c is T);

    /// <summary>Runs frames, reading each page as it comes up, until the condition holds; false if it never did.</summary>
    public bool PlayUntil(Func<bool> done, double seconds = 240)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            if (done()) return true;
            if (Dialogue.dialogue is { dialogueActive: true, cursorActive: true } box && box.nextButton.ActiveInHierarchy)
                Game.Tap(box.nextButton);
            else Game.Step();
            if (Scene is { } now && Visited.LastOrDefault() != now) Visited.Add(now);
        }
        return done();
    }

    /// <summary>Plays on until the scene given is the one running.</summary>
    public bool PlayTo(string scene, double seconds = 240) => PlayUntil(() => Scene == scene, seconds);

    /// <summary>Plays until a hotspot has come on, then taps it where the camera shows it.</summary>
    public void TapWhenShown(string hotspot, double seconds = 120)
    {
        Assert.True(PlayUntil(() => Shown(hotspot), seconds), $"{hotspot} never came on in {Scene}");
        PlayUntil(() => Dialogue.dialogue is not { dialogueActive: true });
        var node = Game.Find(hotspot);
        var at = Camera.Main!.WorldToView(new Vector2(node.Position.X, node.Position.Y));
        Assert.InRange(at.X, 0, 1920);
        Game.Tap(at);
    }

    /// <summary>Picks the item up from its slot of the inventory bar, as soon as the bar will take the tap.</summary>
    public void Select(int slot)
    {
        // The bar takes taps again once it has faded back in after a dialogue, and an item just taken lands in it a
        // moment after the save.
        var selected = PlayUntil(() =>
        {
            if (Inventory.inventory is not { } bar || !bar.slotTrans[slot].ActiveInHierarchy || !bar.cGroup.BlocksRaycasts) return false;
            Game.Tap(bar.slotTrans[slot]);
            return bar.selectedItemID != Inventory.NoItem;
        }, 30);
        Assert.True(selected, $"slot {slot} could not be chosen in {Scene}");
    }

    public bool Shown(string node) => Game.Find(node).ActiveInHierarchy;

    public bool Saved(CheckPoints cp) => Game.Game.checkPoints.Contains(cp);

    public void Dispose() => Game.Dispose();
}
