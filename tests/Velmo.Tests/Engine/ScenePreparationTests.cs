using Velmo.Engine;

namespace Velmo.Tests.Engine;

/// <summary>
/// A scene change names the scene to come while the current one fades: what only the scene before held is freed
/// then, and the scene to come is built unseen so a host can ready what it holds; the load brings that same scene
/// alive rather than building it again.
/// </summary>
public class ScenePreparationTests
{
    sealed class Waking : Behaviour
    {
        public List<string> Log = null!;
        public string? Additive;

        protected internal override void Awake()
        {
            Log.Add($"{Node.Scene!.Name} awake");
            if (Additive is not null) World.Scenes.LoadAdditive(Additive);
        }

        protected internal override void Start() => Log.Add($"{Node.Scene!.Name} start");
    }

    static (World World, List<string> Log) Story()
    {
        var log = new List<string>();
        var content = new MemoryContent(new() { ["a.txt"] = "a", ["b.txt"] = "b", ["c.txt"] = "c" });
        void Scene(Scene s, string holds, string? additive = null)
        {
            log.Add($"{s.Name} built");
            s.Add("body").Add(new Waking { Log = log, Additive = additive });
            s.HeldAssets.Add(holds);
        }
        var catalog = new SceneCatalog()
            .Add("first", s => Scene(s, "a.txt"))
            .Add("second", s => Scene(s, "b.txt"))
            .Add("third", s => Scene(s, "c.txt", additive: "hud"))
            .Add("hud", s => Scene(s, "a.txt"));
        var world = new World(scenes: catalog, content: content);
        world.MakeCurrent();
        return (world, log);
    }

    [Fact]
    public void The_scene_to_come_is_built_unseen_and_keeps_what_it_holds_while_what_only_the_scene_before_held_is_freed()
    {
        var (world, log) = Story();
        world.Scenes.Preparing += coming => world.Assets.Load<string>("c.txt", coming);
        world.Scenes.LoadSingleNow("first");
        world.Assets.Load<string>("a.txt");
        world.Scenes.LoadSingleNow("second");
        world.Assets.Load<string>("b.txt");
        log.Clear();

        world.Scenes.Prepare("third");
        Assert.Equal(["third built"], log);
        Assert.Equal("third", world.Scenes.Coming?.Name);
        Assert.Equal("second", world.Scenes.Active?.Name);
        Assert.False(world.Assets.IsLoaded("a.txt"));
        Assert.True(world.Assets.IsLoaded("b.txt"));
        // The scene's own freeing just before the load keeps what the scene to come has readied.
        world.Assets.UnloadUnused();
        Assert.True(world.Assets.IsLoaded("c.txt"));

        var coming = world.Scenes.Coming;
        world.Scenes.LoadSingleNow("third");
        Assert.Same(coming, world.Scenes.Active);
        Assert.Null(world.Scenes.Coming);
        Assert.Equal("c", world.Assets.Load<string>("c.txt"));
        // Built once; the HUD it asks for while waking is there before anything starts.
        world.Step(1 / 60.0);
        Assert.Equal(["third built", "third awake", "hud built", "hud awake", "third start", "hud start"], log);
    }

    [Fact]
    public void A_load_of_another_scene_than_the_one_built_ahead_builds_the_one_asked_for()
    {
        var (world, log) = Story();
        world.Scenes.Preparing += _ => { };
        world.Scenes.LoadSingleNow("first");
        world.Scenes.Prepare("third");
        log.Clear();

        world.Scenes.LoadSingleNow("second");
        Assert.Equal(["second built", "second awake"], log);
        Assert.Equal("second", world.Scenes.Active?.Name);
        Assert.Null(world.Scenes.Coming);
    }

    [Fact]
    public void With_no_host_to_ready_it_the_scene_to_come_is_not_built_ahead_but_the_old_scenes_assets_still_go()
    {
        var (world, log) = Story();
        world.Scenes.LoadSingleNow("first");
        world.Assets.Load<string>("a.txt");
        world.Scenes.LoadSingleNow("second");
        log.Clear();

        world.Scenes.Prepare("third");
        Assert.Empty(log);
        Assert.Null(world.Scenes.Coming);
        Assert.False(world.Assets.IsLoaded("a.txt"));
        Assert.Throws<SceneNotFoundException>(() => world.Scenes.Prepare("fourth"));
    }
}
