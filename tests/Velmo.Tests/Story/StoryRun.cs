using System.Numerics;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Rehearsal;
using Velmo.Tests.Game;

namespace Velmo.Tests.Story;

/// <summary>
/// A game of the real content started as the desktop host starts it, and a story scene opened alone in it as a
/// continued game meets it: in its chapter, with the checkpoints and items the save holds. It is driven by pointer
/// alone, as a player drives it, on a hand-cranked clock of 60 frames a second: taps on what the screen shows
/// (walking on until a thing of the world comes into view), drags from one slot to another, and the dialogue box's
/// forward arrow whenever a page has come in whole. Every wait has a deadline and says, when it runs out, what it
/// waited for, where, and the scenes and texts on the way.
/// </summary>
sealed class StoryRun : IDisposable
{
    const double FrameSeconds = 1.0 / 60;

    readonly GameRun run = new(GameWorld.Content, Boot.Scenes(GameWorld.Content), seed: 1, keepSaves: false);
    readonly List<string> visited = [], savedAsCurrent = [], texts = [];
    bool opened;

    public StoryRun()
    {
        run.Noticed += e =>
        {
            if (!opened) return;
            if (e.Kind == "text") texts.Add(e.Name);
            if (e.Kind != "scene") return;
            visited.Add(e.Name);
            savedAsCurrent.Add(GameManager.gameManager?.currentSceneName ?? "");
        };
    }

    /// <summary>A new game with this scene opened alone: see <see cref="Open"/>.</summary>
    public StoryRun(string scene, CheckPoints[]? saved = null, string[]? items = null, SceneTypes from = 0, int? chapter = null) : this() =>
        Open(scene, saved, items, from, chapter);

    /// <summary>
    /// Opens the scene alone as a game continued from a save would: the save holds exactly these checkpoints and these
    /// items (in the bar's slots in the order given), names the scene type the player last left (the side he comes in
    /// by), and is of the scene's own chapter unless another is given. Its first frame is run.
    /// </summary>
    public void Open(string scene, CheckPoints[]? saved = null, string[]? items = null, SceneTypes from = 0, int? chapter = null)
    {
        var ids = (items ?? []).Select(ItemID).ToList();
        opened = true;
        run.OpenAlone(scene, 0, chapter ?? Velmo.Rehearsal.Rehearsal.ChapterOf(run.Files, scene), d =>
        {
            d.checkPoints = [.. (saved ?? []).Select(c => (int)c)];
            d.inventory = ids.Select((id, slot) => (id, slot)).ToDictionary(p => p.id, p => p.slot);
            d.sceneType = (int)from;
        });
        Step();
    }

    public World World => run.World;

    /// <summary>The first scene the story asked for that is not built: where it stops for now.</summary>
    public string? AskedForMissingScene => run.AskedForMissingScene;
    public GameManager Game => GameManager.gameManager!;
    public string Scene => run.Scene;

    public string SavePath => run.SavePath;

    /// <summary>Every scene come into since the first opened, that one first, a scene loaded over itself again too.</summary>
    public IReadOnlyList<string> Visited => visited;

    /// <summary>For each scene of <see cref="Visited"/>, the scene the save file named on its first frame: where a continued game resumes.</summary>
    public IReadOnlyList<string> SavedAsCurrent => savedAsCurrent;

    /// <summary>The texts shown, by key, in the order they opened.</summary>
    public IReadOnlyList<string> Texts => texts;

    public Node Find(string path) => GameWorld.Find(World, path);

    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    public bool Saved(CheckPoints cp) => Game.checkPoints.Contains(cp);

    public bool Holds(string item) => Game.inventory.ContainsKey(ItemID(item));

    public int ItemID(string item) => Game.itemList!.Named(item)?.itemID ?? throw new ArgumentException($"no item named {item}", nameof(item));

    public Player Player => Velmo.Game.Player.player!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) run.Step();
    }

    /// <summary>Runs frames, reading nothing, until that many seconds have passed.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Plays on, reading every page as it comes in whole, until the condition holds; a fault naming what was awaited after the deadline.</summary>
    public void Until(Func<bool> done, double seconds, string what)
    {
        for (var t = 0.0; !done(); t += FrameSeconds)
        {
            if (t > seconds) Assert.Fail($"{what}: not within {seconds} s, in {Scene}; the scenes were {string.Join(" > ", visited)}; the texts {string.Join(", ", texts)}");
            if (Dialogue.dialogue is { dialogueActive: true, cursorActive: true } box && box.nextButton.ActiveInHierarchy) Tap(box.nextButton);
            else Step();
        }
    }

    public void UntilScene(string scene, double seconds) => Until(() => Scene == scene, seconds, $"the change to {scene}");

    /// <summary>Until the text of that key is the one open.</summary>
    public void UntilText(string key, double seconds) => Until(() => texts.Count > 0 && texts[^1] == key && Dialogue.dialogue is { dialogueActive: true }, seconds, $"the text {key}");

    public void UntilSaved(CheckPoints cp, double seconds) => Until(() => Saved(cp), seconds, $"the checkpoint {cp}");

    /// <summary>Until the level manager has let go of the player.</summary>
    public void UntilFree(double seconds = 10) => Until(() => LevelManager.levelManager!.PlayerIsFree, seconds, "the player let go");

    /// <summary>Reads the open text to its end, taking each page once it has come in whole.</summary>
    public void ReadThrough(double seconds = 30) => Until(() => Dialogue.dialogue is not { dialogueActive: true }, seconds, "the end of the open text");

    /// <summary>A press and its release at a point of the view, and the frame that takes them.</summary>
    public void Tap(Vector2 at)
    {
        World.Pointer.Feed(new PointerEvent(PointerEventKind.Down, at));
        World.Pointer.Feed(new PointerEvent(PointerEventKind.Up, at));
        Step();
    }

    /// <summary>
    /// Taps a thing where it is drawn: the middle of a canvas element, or a thing of the world where the camera shows
    /// it, walking the player along toward it first while it is out of view.
    /// </summary>
    public void Tap(Node thing)
    {
        if (thing.Get<UiRect>() is not null)
        {
            Tap(Centre(thing));
            return;
        }
        WalkIntoView(thing.Position);
        TapWorld(thing.Position.X, thing.Position.Y);
    }

    public void Tap(string path) => Tap(Find(path));

    /// <summary>Taps a point of the world where the camera now shows it.</summary>
    public void TapWorld(float x, float y) => Tap(Camera.Main!.WorldToView(new Vector2(x, y)));

    /// <summary>Plays until a hotspot has come on and no text is open, then taps it.</summary>
    public void TapWhenShown(string hotspot, double seconds = 120)
    {
        Until(() => Shown(hotspot), seconds, $"{hotspot} coming on");
        ReadThrough();
        Tap(hotspot);
    }

    /// <summary>Walks the player by taps at the view's edge toward a point until the view shows it.</summary>
    public void WalkIntoView(Vector3 at)
    {
        bool InView(out Vector2 seen)
        {
            seen = Camera.Main!.WorldToView(new Vector2(at.X, at.Y));
            return seen.X is > 80 and < 1840 && seen.Y is > 0 and < 1080;
        }
        for (var step = 0; !InView(out var seen) && step < 10; step++)
        {
            Tap(new Vector2(seen.X < 0 ? 200 : 1720, 760));
            Run(1.5);
        }
        Assert.True(InView(out var where), $"{at} never comes into view ({where}) in {Scene}");
    }

    /// <summary>Walks the player toward an x by tapping the ground ahead, a tap a second, reading any text on the way.</summary>
    public void WalkTo(float x, double seconds = 30)
    {
        var player = Player;
        Until(() =>
        {
            if (MathF.Abs(player.trans.Position.X - x) < 1.5f) return true;
            if (!player.walking && !player.running && Dialogue.dialogue is not { dialogueActive: true } && Camera.Main is { } view)
                TapWorld(Math.Clamp(x, view.Node.Position.X - 8, view.Node.Position.X + 8), -1.5f);
            return false;
        }, seconds, $"the walk to x {x}");
    }

    /// <summary>Picks the item up from its slot of the inventory bar, as soon as the bar shows it and takes taps.</summary>
    public void Select(string item)
    {
        var id = ItemID(item);
        // The bar takes taps again once it has faded back in after a dialogue, and an item just taken lands in it a
        // moment after the save.
        Until(() =>
        {
            if (Inventory.inventory is not { cGroup: { BlocksRaycasts: true, Alpha: 1 } } bar) return false;
            var slot = bar.items.FindIndex(i => i?.itemID == id);
            if (slot < 0 || !bar.slotTrans[slot].ActiveInHierarchy) return false;
            if (bar.selectedItemID != id) Tap(bar.slotTrans[slot]);
            return bar.selectedItemID == id;
        }, 30, $"{item} chosen from the bar");
    }

    /// <summary>Drags one element of the canvas onto another, as a finger would: an item onto another to combine them.</summary>
    public void Drag(Node from, Node to)
    {
        var (a, b) = (Centre(from), Centre(to));
        foreach (var (kind, at) in new[] { (PointerEventKind.Down, a), (PointerEventKind.Move, Vector2.Lerp(a, b, 0.5f)), (PointerEventKind.Move, b), (PointerEventKind.Up, b) })
        {
            World.Pointer.Feed(new PointerEvent(kind, at));
            Step();
        }
    }

    static Vector2 Centre(Node element)
    {
        var toView = element.Get<UiRect>()!.ToView(out var size);
        return Vector2.Transform(size / 2, toView);
    }

    public void Dispose() => run.Dispose();
}
