using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal;

/// <summary>
/// Where the built story ends for now: the first scene of the first chapter not built yet, and the scenes of a
/// chapter being written that its built scenes already lead to, listed in <see cref="Records.AwaitedScenesPath"/>. Asking for one of
/// these is the end of a playthrough; asking for any other scene that does not exist is a fault.
/// </summary>
public sealed class StoryFrontier
{
    readonly HashSet<string> awaited;

    StoryFrontier(int firstUnbuiltChapter, bool chapterBeingWritten, HashSet<string> awaited, IReadOnlyList<string> listedButBuilt)
    {
        FirstUnbuiltChapter = firstUnbuiltChapter;
        FirstUnfinishedChapter = chapterBeingWritten ? (firstUnbuiltChapter < 0 ? 5 : firstUnbuiltChapter - 1) : firstUnbuiltChapter;
        this.awaited = awaited;
        ListedButBuilt = listedButBuilt;
    }

    /// <summary>The index of the first chapter whose first scene is not built, or -1 when every one is.</summary>
    public int FirstUnbuiltChapter { get; }

    /// <summary>
    /// The first chapter not finished: while the list awaits scenes, the last chapter begun is still being written,
    /// so what is made ahead for it may wait yet; otherwise the first chapter not built.
    /// </summary>
    public int FirstUnfinishedChapter { get; }

    /// <summary>Scenes the list still awaits that are built now: the list has fallen behind the story.</summary>
    public IReadOnlyList<string> ListedButBuilt { get; }

    public bool Awaits(string scene) => awaited.Contains(scene);

    public static StoryFrontier Of(IContentSource content, SceneFiles files)
    {
        var names = Records.ReadStringValues(content);
        var unbuilt = Array.FindIndex(names.chapterFirstScene, s => !files.Contains(s));
        var listed = Records.ReadAwaitedScenes(content);
        var awaited = listed.Where(s => !files.Contains(s)).ToHashSet();
        if (unbuilt >= 0) awaited.Add(names.chapterFirstScene[unbuilt]);
        return new StoryFrontier(unbuilt, listed.Any(s => !files.Contains(s)), awaited, [.. listed.Where(files.Contains)]);
    }
}
