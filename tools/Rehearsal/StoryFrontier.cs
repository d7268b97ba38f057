using Velmo.Engine;
using Velmo.Game;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// Where the built story ends for now: the first scene of the first chapter not built yet, and the scenes of a
/// chapter being written that its built scenes already lead to, listed in <see cref="ListPath"/>. Asking for one of
/// these is the end of a playthrough; asking for any other scene that does not exist is a fault.
/// </summary>
public sealed class StoryFrontier
{
    public const string ListPath = "records/scenes-awaited.yaml";

    readonly HashSet<string> awaited;

    StoryFrontier(int firstUnbuiltChapter, HashSet<string> awaited, IReadOnlyList<string> listedButBuilt)
    {
        FirstUnbuiltChapter = firstUnbuiltChapter;
        this.awaited = awaited;
        ListedButBuilt = listedButBuilt;
    }

    /// <summary>The index of the first chapter whose first scene is not built, or -1 when every one is.</summary>
    public int FirstUnbuiltChapter { get; }

    /// <summary>Scenes the list still awaits that are built now: the list has fallen behind the story.</summary>
    public IReadOnlyList<string> ListedButBuilt { get; }

    public bool Awaits(string scene) => awaited.Contains(scene);

    public static StoryFrontier Of(IContentSource content, SceneFiles files)
    {
        var names = Records.ReadStringValues(content);
        var unbuilt = Array.FindIndex(names.chapterFirstScene, s => !files.Contains(s));
        var listed = Listed(content);
        var awaited = listed.Where(s => !files.Contains(s)).ToHashSet();
        if (unbuilt >= 0) awaited.Add(names.chapterFirstScene[unbuilt]);
        return new StoryFrontier(unbuilt, awaited, [.. listed.Where(files.Contains)]);
    }

    static List<string> Listed(IContentSource content)
    {
        if (!content.Exists(ListPath)) return [];
        return YamlText.Load(content, ListPath) switch
        {
            YamlSequenceNode list => [.. list.Children.Select(n => (n as YamlScalarNode)?.Value ?? throw new ContentException(ListPath, "each entry is a scene's name", (int)n.Start.Line))],
            YamlMappingNode { Children.Count: 0 } => [],
            var other => throw new ContentException(ListPath, "a list of scene names", (int)other.Start.Line),
        };
    }
}
