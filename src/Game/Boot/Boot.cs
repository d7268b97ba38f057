using Velmo.Engine;
using Velmo.Game.Staging;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game;

/// <summary>
/// How the game starts: the scene files under content/scenes with the game's behaviours, sounds, texts and records
/// as values they may name, and the preload scene first.
/// </summary>
public static class Boot
{
    /// <summary>The scene every run starts in.</summary>
    public const string FirstScene = "Screen_Preload";

    /// <summary>The world's scene catalog: every scene file, bound to the game's own types and any others given.</summary>
    public static SceneFiles Scenes(IContentSource content, ComponentTypes? types = null) =>
        new SceneFiles(content, (types ?? new ComponentTypes()).Register(typeof(Boot).Assembly))
            .AddValueType(Sound)
            .AddValueType(Text)
            .AddValueType((v, c) => Record(v, c, "string-values", r => r.StringValues))
            .AddValueType((v, c) => Record(v, c, "speakers", r => r.Speakers))
            .AddValueType((v, c) => Record(v, c, "items", r => r.Items))
            .AddValueType(ItemOf)
            .AddStaging();

    /// <summary>Loads the first scene of the run.</summary>
    public static void Start(World world) => world.Scenes.LoadSingleNow(FirstScene);

    /// <summary>A sound by its name in the audio index: <c>ui/tap</c>.</summary>
    static AudioClip Sound(YamlNode value, SceneBuildContext context)
    {
        var name = Scalar(value, "a sound's name, like ui/tap");
        var index = context.Scene.World.System<AudioMixer>().Index;
        return index.Contains(name) ? index[name] : throw new SceneFileProblem(value, $"there is no sound '{name}' in {AudioIndex.ContentPath}");
    }

    /// <summary>A text by its content path: <c>text/en/title.txt</c>.</summary>
    static TextAsset Text(YamlNode value, SceneBuildContext context)
    {
        var path = Scalar(value, "a text's path, like text/en/title.txt");
        if (!context.Content.Exists(path)) throw new SceneFileProblem(value, $"there is no text '{path}'");
        try
        {
            return new TextAsset(path, context.Scene.World.Assets.Load<string>(path, context.Scene));
        }
        catch (ContentException e)
        {
            throw new SceneFileProblem(value, e.Message);
        }
    }

    /// <summary>A shared record by its name; the same one for every scene of the run.</summary>
    static T Record<T>(YamlNode value, SceneBuildContext context, string name, Func<Records, T> read)
    {
        var given = Scalar(value, $"the record's name, {name}");
        if (given != name) throw new SceneFileProblem(value, $"expected the record {name}, found '{given}'");
        try
        {
            return read(context.Scene.World.System<Records>());
        }
        catch (ContentException e)
        {
            throw new SceneFileProblem(value, e.Message);
        }
    }

    /// <summary>An item by its ID in the item records: what a hotspot hands over or takes.</summary>
    /// <summary>An item by its name in the item records: <c>coins</c>.</summary>
    static Item ItemOf(YamlNode value, SceneBuildContext context)
    {
        var name = Scalar(value, "an item's name, like coins");
        var items = context.Scene.World.System<Records>().Items;
        return items.Named(name) ?? throw new SceneFileProblem(value,
            $"there is no item named {name} in {Records.ItemsPath}; there are {string.Join(", ", items.Items.Select(i => i.name))}");
    }

    static string Scalar(YamlNode value, string expected) =>
        value is YamlScalarNode { Value: { Length: > 0 } s } ? s : throw new SceneFileProblem(value, $"expected {expected}");
}
