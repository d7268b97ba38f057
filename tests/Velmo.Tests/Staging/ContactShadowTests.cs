using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Game.Staging;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Staging;

public class ContactShadowTests
{
    // A yard in a low sun from the right: shadows half again as long as they are wide, reaching left. A post that
    // stands, a sign that does not, a man carrying a child, a ghost and a sparrow.
    static MemoryContent Content(string scene, string lights = """
        day: { cast: "#ffffff", rim: "#ffffff", ambient: "#ffffff", shadow: "#3c4a7a80", lean: -0.5 }
        """)
    {
        var files = new Dictionary<string, string>
        {
            ["cast/rigs/adult.yaml"] = File.ReadAllText(Path.Combine(Repository.Content, "cast/rigs/adult.yaml")),
            ["cast/rigs/bird.yaml"] = File.ReadAllText(Path.Combine(Repository.Content, "cast/rigs/bird.yaml")),
            ["cast/costumes/walker.yaml"] = "rig: adult\nscale: 0.5\npicture: pictures/cast/walker.webp\nsprites:\n  torso: { rect: [0, 0, 100, 240] }\n",
            ["cast/costumes/ghost.yaml"] = "rig: adult\npicture: pictures/cast/ghost.webp\nfade: { top: [0.7, 0.9], bottom: [-0.6, 0.2] }\nsprites:\n  torso: { rect: [0, 0, 100, 240] }\n",
            ["cast/costumes/sparrow.yaml"] = "rig: bird\npicture: pictures/cast/sparrow.webp\nsprites:\n  body: { rect: [0, 0, 20, 20] }\n",
            ["sets/lights.yaml"] = lights,
            ["sets/yard.yaml"] = """
                bounds: [-20, 20]
                light: day
                layers:
                  - name: ground
                    parallax: 1
                    sorting: Background
                    props:
                      - { prop: props/post.day, x: -6, y: -2.2, scale: 2, flip: true, order: 4 }
                      - { prop: props/sign.day, x: 5, y: -1, scale: 1, flip: false, order: 5 }
                """,
            ["pictures/props/post.day.yaml"] = "size: [40, 300]\nppu: 108\npivot: [20, 300]\nfoot: 54\n",
            ["pictures/props/sign.day.yaml"] = "size: [100, 80]\nppu: 108\npivot: [50, 40]\n",
            ["pictures/props/contact-shadow.yaml"] = "size: [216, 54]\nppu: 108\npivot: [108, 27]\n",
            ["pictures/sets/overlay-day.yaml"] = "size: [1920, 1080]\nppu: 108\n",
            ["scenes/Yard.yaml"] = scene,
        };
        return new MemoryContent(files);
    }

    const string Yard = """
        set: yard
        light: day
        cast:
          man:     { as: walker, x: 2 }
          ghost:   { as: ghost, x: 4 }
          sparrow: { as: sparrow, x: 6, y: 1 }
          child:   { as: walker, x: 0.3, y: 1, under: man }
        """;

    static SceneFiles Files(MemoryContent content) => new SceneFiles(content, new ComponentTypes().Register(typeof(StageSections).Assembly)).AddStaging();

    static (World World, Func<string, Node> Find) Play(MemoryContent content)
    {
        var world = new World(scenes: Files(content), content: content);
        world.Scenes.LoadSingleNow("Yard");
        world.Step(1 / 60.0);
        return (world, path => path.Split('/', 2) is [var root, var rest] ? world.Scenes.Find(root)!.FindPath(rest)! : world.Scenes.Find(path)!);
    }

    [Fact]
    public void What_stands_in_the_light_gets_one_soft_shadow_under_its_foot_reaching_away_from_the_light()
    {
        var (_, find) = Play(Content(Yard));
        var shadowColour = Colour.Hex("#3c4a7a80");

        // The post, turned round and twice its size: half a unit of foot and a soft margin are 1.8 units of shadow, and
        // half as much again reaching left, away from the sun, its near edge kept where it was; just before the post in
        // its layer.
        var post = find("set/ground/post");
        var postShadow = post.Find("shadow")!.Get<SpriteRenderer>()!;
        Assert.Equal(("pictures/props/contact-shadow.webp", SortingLayers.Background, 3, shadowColour), (postShadow.Sprite!.Picture, postShadow.SortingLayer, postShadow.Order, postShadow.Colour));
        Assert.Equal(new Vector2(-6.45f, -2.2f), Flat(postShadow.Node.Position), new Near());
        Assert.Equal(2.7f / 2, MathF.Abs(postShadow.Node.LossyScale.X), 3);
        Assert.Null(find("set/ground/sign").Find("shadow"));

        // The man: on the ground under his soles, spanning his feet, drawn first of his pieces; the ghost, the
        // sparrow and the child he carries cast none.
        var man = find("man");
        var manShadow = man.Find("shadow")!.Get<SpriteRenderer>()!;
        Assert.Equal(-2.2f, manShadow.Node.Position.Y, 3);
        Assert.InRange(manShadow.Node.Position.X, 2 - 0.6f, 2);
        Assert.Equal((SortingLayers.Player, (int)short.MinValue, shadowColour), (manShadow.SortingLayer, manShadow.Order, manShadow.Colour));
        Assert.All(man.GetAllInChildren<SpriteRenderer>().Where(r => r != manShadow), r => Assert.True(r.Order > manShadow.Order));
        Assert.Null(find("ghost").Find("shadow"));
        Assert.Null(find("sparrow").Find("shadow"));
        Assert.Null(find("man/child").Find("shadow"));
    }

    [Fact]
    public void The_shadow_follows_the_feet_and_thins_as_they_leave_the_ground()
    {
        var (world, find) = Play(Content(Yard));
        var man = find("man");
        man.Get<Animator>()!.Enabled = false;
        var hips = man.Get<Puppet>()!.Bone("hips");
        var shadow = man.Find("shadow")!;
        var standing = (X: shadow.Position.X, Width: shadow.LossyScale.X, Alpha: shadow.Get<SpriteRenderer>()!.Colour.A);

        // A stride: the feet apart, and the shadow as wide as they are.
        man.Get<Puppet>()!.Bone("thigh_near").LocalRotation = 30;
        man.Get<Puppet>()!.Bone("thigh_far").LocalRotation = -30;
        world.Step(1 / 60.0);
        Assert.True(shadow.LossyScale.X > standing.Width * 1.3f);

        // A leap: the legs together and the whole body half its height up, the shadow still on the ground, narrower and fainter.
        man.Get<Puppet>()!.Bone("thigh_near").LocalRotation = 0;
        man.Get<Puppet>()!.Bone("thigh_far").LocalRotation = 0;
        hips.LocalPosition += new Vector3(0, 0.9f, 0);
        world.Step(1 / 60.0);
        Assert.Equal(-2.2f, shadow.Position.Y, 3);
        Assert.True(shadow.LossyScale.X < standing.Width && shadow.Get<SpriteRenderer>()!.Colour.A < standing.Alpha / 2);

        // Walking on: the shadow goes along.
        hips.LocalPosition -= new Vector3(0, 0.9f, 0);
        man.LocalPosition += new Vector3(3, 0, 0);
        world.Step(1 / 60.0);
        Assert.Equal(standing.X + 3, shadow.Position.X, 1);
        Assert.Equal(standing.Alpha, shadow.Get<SpriteRenderer>()!.Colour.A, 3);
    }

    [Theory]
    [InlineData("""day: { cast: "#ffffff", rim: "#ffffff", ambient: "#ffffff" }""", "sets/lights.yaml:1: day: shadow is missing")]
    [InlineData("""day: { cast: "#ffffff", rim: "#ffffff", ambient: "#ffffff", shadow: "#000000", lean: far }""", "sets/lights.yaml:1: day: lean is a number from -2 to 2")]
    public void A_light_without_a_sound_shadow_is_reported_at_its_line(string lights, string expected)
    {
        Assert.Contains(Files(Content(Yard, lights)).CheckAll(), e => e.ToString().Contains(expected, StringComparison.Ordinal));
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
