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
            if (i % 20 == 19 && Dialogue.dialogue is { dialogueActive: true }) game.Tap(game.Find("dialogueBox/buttons/next"));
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
