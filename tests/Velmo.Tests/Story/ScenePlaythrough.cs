using Velmo.Engine;
using Velmo.Game;
using Velmo.Tests.Game;

namespace Velmo.Tests.Story;

/// <summary>
/// Plays story scenes of the real content the way a player would: frame after frame on the hand-cranked clock,
/// tapping the dialogue box's next button whenever a text waits, and a hotspot when the test says so. Every scene
/// that becomes active is noted, with the checkpoints saved on its arrival.
/// </summary>
sealed class ScenePlaythrough(GameWorld game)
{
    public readonly List<string> Visited = [];
    public readonly List<string> SavedAsCurrent = [];

    /// <summary>The texts shown, by key, in the order they opened.</summary>
    public readonly List<string> Texts = [];

    TextAsset? lastText;
    public GameWorld Game => game;

    /// <summary>Steps until the condition holds, reading every text to its end; fails after the given seconds.</summary>
    public void Until(Func<bool> done, double seconds, string what)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            Note();
            if (done()) return;
            // A player reads for a moment before tapping on.
            if (i % 20 == 19 && Dialogue.dialogue is { dialogueActive: true }) game.Tap(Dialogue.dialogue.nextButton);
            else game.Step();
        }
        Note();
        Assert.True(done(), $"{what} did not happen within {seconds} s; the scenes were {string.Join(" > ", Visited)}");
    }

    /// <summary>Steps until the named scene is the active one.</summary>
    public void UntilScene(string scene, double seconds) => Until(() => game.ActiveScene == scene, seconds, $"the change to \"{scene}\"");

    /// <summary>Taps a world object where it stands on screen, as a player would.</summary>
    public void TapWorld(Node node)
    {
        game.Tap(Camera.Main!.WorldToView(new System.Numerics.Vector2(node.Position.X, node.Position.Y)));
    }

    /// <summary>Drags one interface element onto another, as a finger would: an item onto another to combine them.</summary>
    public void Drag(Node from, Node to)
    {
        var a = Centre(from);
        var b = Centre(to);
        var world = game.World;
        world.Pointer.Feed(new PointerEvent(PointerEventKind.Down, a));
        game.Step();
        world.Pointer.Feed(new PointerEvent(PointerEventKind.Move, System.Numerics.Vector2.Lerp(a, b, 0.5f)));
        game.Step();
        world.Pointer.Feed(new PointerEvent(PointerEventKind.Move, b));
        game.Step();
        world.Pointer.Feed(new PointerEvent(PointerEventKind.Up, b));
        game.Step();
    }

    /// <summary>Walks the player toward an x by tapping the ground ahead, a tap a second, reading any text on the way.</summary>
    public void WalkTo(float x, double seconds = 30)
    {
        var player = Player.player!;
        Until(() =>
        {
            if (MathF.Abs(player.trans.Position.X - x) < 1.5f) return true;
            if (!player.walking && !player.running && Dialogue.dialogue is not { dialogueActive: true } && Camera.Main is { } view)
            {
                var ahead = Math.Clamp(x, view.Node.Position.X - 8, view.Node.Position.X + 8);
                game.Tap(view.WorldToView(new System.Numerics.Vector2(ahead, -1.5f)));
            }
            return false;
        }, seconds, $"the walk to x {x}");
    }

    static System.Numerics.Vector2 Centre(Node element)
    {
        var toView = element.Get<UiRect>()!.ToView(out var size);
        return System.Numerics.Vector2.Transform(size / 2, toView);
    }

    void Note()
    {
        if (Dialogue.dialogue is { dialogueActive: true, textFileToUse: { } text } && text != lastText)
        {
            lastText = text;
            var file = Path.GetFileName(text.path);
            Texts.Add(file[..file.LastIndexOf(" - ", StringComparison.Ordinal)]);
        }
        if (game.ActiveScene is not { } name || (Visited.Count > 0 && Visited[^1] == name)) return;
        Visited.Add(name);
        SavedAsCurrent.Add(GameManager.gameManager?.currentSceneName ?? "");
    }
}
