using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal;

/// <summary>
/// A run of the game without a window, for looking at: the game's scene files over a content folder, a manual clock
/// at 60 frames a second, a save file of its own in a scratch folder, and frames drawn only when asked for.
/// </summary>
public sealed class Rehearsal : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    readonly string dataFolder = Directory.CreateTempSubdirectory("velmo-rehearsal-").FullName;

    public Rehearsal(IContentSource content, int language = 0)
    {
        Content = content;
        Files = Boot.Scenes(content);
        World = new World(new HeadlessPlatform(dataFolder), Files, content) { Drawing = false };
        // The player's language is part of the game's state; this run's is written only to its own scratch save.
        // Made as the framework's scenes make it, with the game's records, so any scene can be opened alone.
        game = new GameManager { stringValue = Records.ReadStringValues(content), itemList = Records.ReadItems(content, World.Pictures) };
        World.Scenes.RunLong.Add(new Node(nameof(GameManager))).Add(game);
        Save(d => d.language = language);
    }

    readonly GameManager game;

    void Save(Action<GameData> change)
    {
        if (!game.Change(change)) throw new InvalidOperationException("the scratch save file could not be written");
    }

    public IContentSource Content { get; }
    public SceneFiles Files { get; }
    public World World { get; }

    /// <summary>Loads the scene in its own chapter, runs it to that time and returns the frame drawn then.</summary>
    public DrawList Shot(string scene, double seconds)
    {
        World.MakeCurrent();
        PlayIn(scene);
        World.Scenes.LoadSingleNow(scene);
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (var i = 1; i < frames; i++) World.Step(FrameSeconds);
        return DrawnFrame();
    }

    /// <summary>Makes the scene's own chapter the current one, so it finds its texts where that chapter keeps them.</summary>
    public void PlayIn(string scene)
    {
        var chapter = ChapterOf(Files, scene);
        Save(d => d.currentChapter = chapter);
    }

    /// <summary>Runs one more frame, drawing it.</summary>
    public DrawList DrawnFrame()
    {
        World.Drawing = true;
        World.Step(FrameSeconds);
        World.Drawing = false;
        return World.Frame;
    }

    /// <summary>
    /// The chapter a scene is played in, from the folder of the story it lies in (<c>01_INTRODUCTION</c> is chapter 1),
    /// so its texts are looked for where that chapter keeps them. The Edo story, which several chapters visit, the
    /// framework's and the developers' scenes are opened in the prologue.
    /// </summary>
    public static int ChapterOf(SceneFiles files, string scene)
    {
        var area = files.PathOf(scene).Split('/').SkipWhile(p => p != "scenes").Skip(1).FirstOrDefault() ?? "";
        return area.Length > 2 && area[2] == '_' && int.TryParse(area[..2], out var chapter) && chapter <= 5 ? chapter : 0;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A scratch folder left behind in the temporary folder harms nothing.
        }
    }
}
