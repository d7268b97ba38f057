/*
 * Checks what the sections of a scene file (set, light, camera, music, cast, marks, fades, exits)
 * build, and how their mistakes are reported. Content puts a small game together in memory and
 * Files teaches the scene reader its components and sections. From there a test either loads a
 * scene into a World and looks at the nodes, or runs CheckAll and reads the errors. What a scene
 * builds is there as soon as it is loaded; the camera's place and the light on the cast are read
 * only after a step. The last test checks the repository's own content instead.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Game.Staging;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Staging;

public class StagingSectionTests
{
    /// <summary>The scene's script, bound by name to what the sections made.</summary>
    public sealed class YardScript : Behaviour
    {
        /// <summary>
        /// Filled by name from the scenes' fields: maps, here with the cast member and the mark of
        /// the same names. Renaming either field means changing those maps and the expected error
        /// that speaks of YardScript.stopPos.
        /// </summary>
        public required Node hana;
        public required Node stopPos;

        /// <summary>
        /// Empty because only its presence counts: the exit to East names it under call:, which has
        /// to find a public method without arguments. The ExitCall case asks for Leave, which this
        /// script does not have.
        /// </summary>
        public void Onward() { }
    }

    /// <summary>The behaviour a template brings to a character.</summary>
    public sealed class Greeter : Behaviour
    {
        /// <summary>
        /// Set to "hello" by the npc template, and read back from Hana to show that with: npc
        /// brought the behaviour along with its values.
        /// </summary>
        public string line = "";
    }

    const string Yard = """
        bounds: [-20, 20]
        light: night
        layers:
          - name: sky
            parallax: 0
            vertical: 0.4
            sorting: Background
            props:
              - { prop: sets/sky.night, x: 0, y: 0, scale: 1, flip: false, order: 0 }
          - name: ground
            parallax: 1
            sorting: Background
            props:
              - { prop: props/lamp.night, x: -6, y: -1.9, scale: 1, flip: false, order: 1 }
              - { prop: props/lamp.night, x: 5, y: -1.9, scale: 1.2, flip: true, order: 2 }
        glows:
          - { prop: props/lamp-glow.night, x: -6, y: -1.9, layer: ground }
          - { prop: props/lamp-glow.night, x: 5, y: -1.9, scale: 1.2, layer: ground }
        """;

    /// <summary>
    /// Gives the files of a small game plus the scenes a test passes in. The adult rig and the exit
    /// templates are read from the repository, so a change to those files reaches these tests as
    /// well.
    /// </summary>
    static MemoryContent Content(params (string Path, string Text)[] scenes)
    {
        // Some entries are here for the mistakes they allow: dusk is a light no picture is painted
        // for, and bell is a sound but not music. Night leaves lean out, which a light may do.
        var files = new Dictionary<string, string>
        {
            ["cast/rigs/adult.yaml"] = File.ReadAllText(Path.Combine(Repository.Content, "cast/rigs/adult.yaml")),
            ["cast/costumes/walker.yaml"] = """
                rig: adult
                scale: 0.5
                picture: pictures/cast/walker.webp
                ppu: 216
                sprites:
                  hips: { rect: [0, 0, 100, 60], pivot: [50, 10] }
                  torso: { rect: [100, 0, 100, 240], pivot: [50, 230] }
                  hand_near:
                    open: { rect: [200, 0, 40, 80], pivot: [20, 10] }
                    holding: { rect: [240, 0, 40, 80], pivot: [20, 10] }
                """,
            ["sets/lights.yaml"] = """
                day: { cast: "#ffeecc", rim: "#ffffff", ambient: "#e9ecd9", shadow: "#3c4a7a80", lean: -0.5 }
                night: { cast: "#8090c0", rim: "#bfe0e8", ambient: "#43739a", shadow: "#050a1880" }
                dusk: { cast: "#f3e2e6", rim: "#ffdca8", ambient: "#b9788e", shadow: "#1e1a3c80", lean: 0.8 }
                """,
            ["sets/yard.yaml"] = Yard,
            ["audio/index.yaml"] = "music/inn: { seconds: 60, loop: true, kind: music }\nsfx/bell: { seconds: 2, loop: false, kind: sfx }\n",
            ["scenes/templates/npc.yaml"] = "name: npc\ncomponents:\n  - Greeter: { line: hello }\n",
        };
        foreach (var template in new[] { "exits", "exit-left", "exit-right", "exit-center" })
            files[$"scenes/templates/story/{template}.yaml"] = File.ReadAllText(Path.Combine(Repository.Content, $"scenes/templates/story/{template}.yaml"));
        // These templates carry nothing but a name: the tests need them to be found, not to do
        // anything.
        foreach (var template in new[] { "game", "music", "managers" }) files[$"scenes/templates/framework/{template}.yaml"] = $"name: {template}\n";
        // All pictures share one size and pivot, as the tests look at names, places and scales
        // only. Adding a dusk picture for the sky or the lamp would take away errors the mistakes
        // test expects.
        foreach (var picture in new[] { "sets/sky.night", "sets/sky.day", "props/lamp.night", "props/lamp.day", "props/lamp-glow.night", "props/lamp-glow.day", "sets/overlay-night", "sets/overlay-day", "props/bubble", "props/contact-shadow",
            "ui/exit-left", "ui/exit-left-pressed", "ui/exit-right", "ui/exit-right-pressed", "ui/exit-up", "ui/exit-up-pressed" })
            files[$"pictures/{picture}.yaml"] = "size: [100, 200]\nppu: 108\npivot: [50, 190]\n";
        // Written last, so a test's file replaces one of the same path above.
        foreach (var (path, text) in scenes) files[path] = text;
        return new MemoryContent(files);
    }

    /// <summary>
    /// The game's assembly brings the components the sections make; YardScript and Greeter live in
    /// the tests and have to be registered on their own before a scene or template can name them.
    /// </summary>
    static SceneFiles Files(MemoryContent content) =>
        new SceneFiles(content, new ComponentTypes().Register(typeof(StageSections).Assembly).Register(typeof(YardScript), typeof(Greeter))).AddStaging();

    /// <summary>
    /// Uses the short and the long form of an entry side by side: Hana leaves y and order to their
    /// defaults where the ghost gives both, one mark is a number and the other a pair, and one fade
    /// is a single unnamed picture where the other is a named group of two.
    /// </summary>
    const string Everything = """
        script: YardScript
        fields: { hana: hana, stopPos: stopPos }
        set: yard
        light: day
        camera: { widthType: x2, follow: hana }
        music: { clip: inn, from: PRO_PrologueStarted }
        cast:
          hana:  { as: walker, x: 15, facing: left, with: npc, wear: { hand_near: holding } }
          ghost: { as: walker, x: -2, y: 1, order: 9 }
        marks: { stopPos: -2, gate: [4, 1] }
        fades: [{ prop: bubble, x: 3, y: 2 }, { name: lamp, props: [lamp, lamp-glow], x: -4, y: -1.9, layer: Foreground1, active: false }]
        """;

    [Fact]
    public void Every_section_builds_what_it_says_in_the_scene_s_light()
    {
        var content = Content(("scenes/Yard.yaml", Everything));
        var world = new World(scenes: Files(content), content: content);
        var scene = world.Scenes.LoadSingleNow("Yard");
        // Splits at the first slash only: "set/ground/lamp-glow-2" looks for the root "set" and
        // then for "ground/lamp-glow-2" beneath it.
        Node Find(string path) => path.Split('/', 2) is [var root, var rest] ? world.Scenes.Find(root)!.FindPath(rest)! : world.Scenes.Find(path)!;
        static string? Picture(Node n) => n.Get<SpriteRenderer>()!.Sprite?.Picture;

        // The set: a layer a node with its parallax, each picture in the scene's light, glows numbered and at their lamp's
        // scale, the grain fixed on top.
        Assert.Equal([(0f, 0.4f), (1f, 1f)], new[] { "sky", "ground" }.Select(l => Find($"set/{l}").Get<Parallax>()!).Select(p => (p.Factor, p.VerticalFactor)));
        Assert.Equal("pictures/sets/sky.day.webp", Picture(Find("set/sky/sky")));
        // Both lamps are called "lamp", so they are picked by their order among the children and
        // not by path. The second is flipped, which shows as a negative X scale of the same size,
        // -1.2.
        var lamps = Find("set/ground").Children.Where(c => c.Name == "lamp").ToList();
        Assert.Equal((new Vector3(5, -1.9f, 0), new Vector2(-1.2f, 1.2f), 2), (lamps[1].LocalPosition, lamps[1].LocalScale, lamps[1].Get<SpriteRenderer>()!.Order));
        var glow = Find("set/ground/lamp-glow-2");
        Assert.Equal(("pictures/props/lamp-glow.day.webp", 2, new Vector3(5, -1.9f, 0), new Vector2(1.2f)), (Picture(glow), glow.Get<SpriteRenderer>()!.Order, glow.LocalPosition, glow.LocalScale));
        var overlay = Find("set/overlay");
        Assert.Equal(("pictures/sets/overlay-day.webp", SortingLayers.Foreground1Player, 0f, 0f),
            (Picture(overlay), overlay.Get<SpriteRenderer>()!.SortingLayer, overlay.Get<Parallax>()!.Factor, overlay.Get<Parallax>()!.VerticalFactor));

        // The cast: soles on the ground at the costume's size, facing, the template's behaviour, one sorting piece each,
        // and what each has on where it is not the costume's first piece.
        var hana = Find("hana");
        Assert.Equal(("holding", "open"), (hana.Get<Puppet>()!.Slot("hand_near"), Find("ghost").Get<Puppet>()!.Slot("hand_near")));
        // Hana gives no y, so her height follows from the ground: -2.2 + 1.8 * 0.5 = -1.3, the 0.5
        // being the costume's scale. Facing left is an X scale of -1.
        Assert.Equal((new Vector3(15, -2.2f + 1.8f * 0.5f, 0), -1f), (hana.LocalPosition, hana.LocalScale.X));
        Assert.Equal(("walker", "hello"), (hana.Get<Puppet>()!.Costume.Name, hana.Get<Greeter>()!.line));
        Assert.Equal((0, 9), (hana.Get<SortingGroup>()!.Order, Find("ghost").Get<SortingGroup>()!.Order));
        // The ghost gives its own y, which is taken as written, with no height for the soles
        // added.
        Assert.Equal(new Vector3(-2, 1, 0), Find("ghost").LocalPosition);

        // Marks, fades in order, music and the camera's bounds: the set's painted width less half a view.
        var script = scene.Roots[^1].Get<YardScript>()!;
        // The script's node is the last root of the scene. A mark given as one number lies at y 0,
        // and a pair sets both: -2 becomes (-2, 0), [4, 1] becomes (4, 1).
        Assert.Equal((hana, new Vector3(-2, 0, 0), new Vector3(4, 1, 0)), (script.hana, script.stopPos.LocalPosition, Find("gate").LocalPosition));
        // A fade without a name is called after its place in the list, counted from 0. A single
        // prop puts its picture on the fade's own node, while props: gives each picture a child
        // node.
        var fades = Find("fades").Get<Handler_Fade>()!.objectsToLerp.Select(g => g.obj).ToList();
        Assert.Equal(["fade0", "lamp"], fades.Select(g => g.Name));
        Assert.Equal("pictures/props/bubble.webp", Picture(fades[0]));
        Assert.Equal(["pictures/props/lamp.day.webp", "pictures/props/lamp-glow.day.webp"], fades[1].Children.Select(Picture));
        Assert.False(fades[1].ActiveSelf);
        var music = Find("music").Get<MusicCue>()!;
        Assert.Equal(("music/inn", CheckPoints.PRO_PrologueStarted), (music.IndexName, music.From));
        var camera = Find("camera");
        Assert.Equal(("Cam", Cam.WidthType.x2, "Player", "MainCamera"), (camera.Tag, camera.Get<Cam>()!.widthType, hana.Tag, Find("camera/view").Tag));

        // Once the scene runs: the camera starts over Hana as far as the scene's width lets it, and the day lights her.
        world.Step(1 / 60.0);
        // Hana stands at 15, but a scene of width x2 lets the camera go no further than 9. That is
        // tighter than the set's own bound of 20 - 80 / 9, about 11.11.
        Assert.Equal(9, camera.Position.X);
        // Read from the bones and not from all children, because a character's contact shadow is a
        // child too and takes the light's shadow colour.
        Assert.All(hana.Get<Puppet>()!.Bones.SelectMany(b => b.Components.OfType<SpriteRenderer>()), r => Assert.Equal(Colour.Hex("#ffeecc"), r.Colour));
    }

    [Fact]
    public void A_scene_without_a_light_shows_its_set_as_painted()
    {
        var content = Content(("scenes/Yard.yaml", "set: yard\ncast:\n  hana: { as: walker, x: 0 }\n"));
        var world = new World(scenes: Files(content), content: content);
        world.Scenes.LoadSingleNow("Yard");
        world.Step(1 / 60.0);

        // With no light in the scene, the set's own applies: night, for the overlay and, further
        // down, for the colour on Hana.
        Assert.Equal("pictures/sets/overlay-night.webp", world.Scenes.Find("overlay")!.Get<SpriteRenderer>()!.Sprite!.Picture);
        var cam = world.Scenes.Find("camera")!.Get<Cam>()!;
        // The set is painted from -20 to 20 and half a view is 80 / 9, about 8.89, so the camera
        // may go from -11.11 to 11.11. The comparer absorbs the rounding of the floats.
        Assert.Equal((-20 + 80 / 9f, 20 - 80 / 9f), (cam.minX, cam.maxX), new Tolerance());
        Assert.Equal(Colour.Hex("#8090c0"), world.Scenes.Find("hana")!.GetInChildren<SpriteRenderer>()!.Colour);
    }

    [Fact]
    public void Each_section_reports_its_mistakes_with_file_and_line()
    {
        (string File, string Text, string Expected)[] cases =
        [
            ("scenes/UnknownKey.yaml", "cast:\n  hana: { as: walker, x: 1, speed: 3 }", "scenes/UnknownKey.yaml:2: cast: hana: unknown key 'speed'"),
            ("scenes/UnknownSet.yaml", "light: day\nset: nowhere", "scenes/UnknownSet.yaml:2: set: there is no set 'nowhere'; the sets are yard"),
            ("scenes/UnknownCostume.yaml", "cast:\n  hana: { as: nobody, x: 1 }", "scenes/UnknownCostume.yaml:2: cast: hana: there is no costume 'nobody'; the costumes are walker"),
            ("scenes/NoX.yaml", "cast:\n  hana: { as: walker }", "scenes/NoX.yaml:2: cast: hana: x is missing"),
            ("scenes/Facing.yaml", "cast:\n  hana: { as: walker, x: 1, facing: up }", "scenes/Facing.yaml:2: cast: hana: facing is left or right, not 'up'"),
            ("scenes/WearSlot.yaml", "cast:\n  hana: { as: walker, x: 1, wear: { torso: on } }",
                "scenes/WearSlot.yaml:2: cast: hana: the costume 'walker' has no pieces to swap on 'torso'; it swaps hand_near"),
            ("scenes/WearPiece.yaml", "cast:\n  hana: { as: walker, x: 1, wear: { hand_near: fist } }",
                "scenes/WearPiece.yaml:2: cast: hana: hand_near has no piece 'fist'; it has open, holding"),
            ("scenes/MissingMark.yaml", "script: YardScript\nfields: { hana: hana, stopPos: stopPos }\ncast:\n  hana: { as: walker, x: 1 }\nmarks: { stopPs: 3 }",
                "scenes/MissingMark.yaml:2: script YardScript.stopPos: there is no node 'stopPos'"),
            ("scenes/BadMark.yaml", "marks: { door: near }", "scenes/BadMark.yaml:1: marks: door: expected a number, found 'near'"),
            ("scenes/UnknownLight.yaml", "light: noon", "scenes/UnknownLight.yaml:1: light: there is no light 'noon'; the lights are day, night, dusk"),
            ("scenes/Unpainted.yaml", "set: yard\nlight: dusk", "scenes/Unpainted.yaml:1: set: pictures/sets/sky.dusk.yaml: there is no picture 'sets/sky.dusk'"),
            ("scenes/UnknownMusic.yaml", "music: { clip: bell }", "scenes/UnknownMusic.yaml:1: music: there is no music 'bell'; the music is inn"),
            ("scenes/CameraKey.yaml", "camera: { zoom: 2 }", "scenes/CameraKey.yaml:1: camera: camera: Cam: unknown key 'zoom'"),
            ("scenes/TooWide.yaml", "set: yard\ncamera: { widthType: x3 }",
                "scenes/TooWide.yaml:2: camera: the camera goes to x ±18, but set 'yard' is painted only from -20 to 20; it needs ±26.89"),
            ("scenes/FadeProp.yaml", "fades: [{ x: 1 }]", "scenes/FadeProp.yaml:1: fades: prop: or props: [...] is missing"),
            ("scenes/ExitNowhere.yaml", "exits:\n  left: { to: Nowhere }", "scenes/ExitNowhere.yaml:2: exits: left: there is no scene Nowhere"),
            ("scenes/ExitCallOnly.yaml", "exits:\n  left: { call: Leave }", "scenes/ExitCallOnly.yaml:2: exits: left: an exit says where it leads"),
            ("scenes/ExitSide.yaml", "exits:\n  up: { to: Yard }", "scenes/ExitSide.yaml:2: exits: unknown side 'up'"),
            ("scenes/ExitCall.yaml", "script: YardScript\nfields: { hana: hana, stopPos: hana }\ncast:\n  hana: { as: walker, x: 1 }\nexits:\n  right: { to: ExitSide, call: Leave }",
                "scenes/ExitCall.yaml:6: exits: exitRight: Exit.call: nothing on 'script' has a public method Leave()"),
            ("scenes/NamedNeighbour.yaml", "level: { thisScene: Forest2, left: Forest3 }",
                "scenes/NamedNeighbour.yaml:1: level: left: a side's neighbours are the scenes its exits lead to"),
        ];
        // All the cases are checked together as one game, so they can refer to each other:
        // ExitCall leads to the scene ExitSide and is wrong only in its call. A new case must not
        // define something another case expects to be missing.
        var errors = Files(Content([.. cases.Select(c => (c.File, c.Text))])).CheckAll().Select(e => e.ToString()).ToList();

        // Asks only that each message is among the errors, since a scene may bring more than one:
        // the unpainted set lacks its lamp for dusk as well as its sky.
        foreach (var (file, _, expected) in cases)
            Assert.Contains(errors, e => e.StartsWith(expected, StringComparison.Ordinal));
        // A picture missing for a light is one mistake however often the set places it.
        Assert.Single(errors, e => e.Contains("'props/lamp.dusk'", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_exit_is_an_arrow_that_knows_where_it_leads_built_or_awaited_and_the_scenes_a_side_leads_to_are_the_level_s_neighbours()
    {
        // The awaited list names scenes that have no file, and an exit may lead to those without
        // being a mistake. The others carry the scene type that the neighbours are later read
        // from.
        var content = Content(
            ("scenes/West.yaml", "level: { thisScene: Shinagawa4 }\n"),
            ("scenes/East.yaml", "level: { thisScene: Shinagawa6 }\n"),
            ("scenes/Hut.yaml", "level: { thisScene: Hut }\n"),
            ("scenes/Dream.yaml", "level: { thisScene: Cutscene }\n"),
            ("records/scenes-awaited.yaml", "- Shrine\n- Pier\n- Lane\n"),
            ("scenes/Gate.yaml", "level: { thisScene: Temple1 }\nexits:\n  left: { to: Pier, at: -16 }\n  right: { to: West, at: 16 }\n"),
            ("scenes/Street.yaml", """
                level: { thisScene: Shinagawa5, leftPos: -20 }
                script: YardScript
                fields: { hana: hana, stopPos: hana }
                cast:
                  hana: { as: walker, x: 1 }
                exits:
                  left:   [{ to: West, at: -22, follower: true }, { to: Dream, at: -18 }, { to: Lane, at: -16 }]
                  right:  [{ to: East, call: Onward, at: 19 }, { to: Hut, at: [22, -1], active: false, save: CH01_EnterHut }]
                  center: { to: Shrine, at: [0, -0.4] }
                """));
        var world = new World(scenes: Files(content), content: content);
        world.Scenes.LoadSingleNow("Street");
        var exits = world.Scenes.Find("exits")!;

        // The first arrow of a side has the bare name and the next ones are numbered from 2. An
        // exit given only an x lies at y -2.5; a pair sets its own height, as for the hut and the
        // shrine.
        Assert.Equal([("exitLeft", ExitSide.Left, "West", true, new Vector3(-22, -2.5f, 0), true), ("exitLeft2", ExitSide.Left, "Dream", false, new Vector3(-18, -2.5f, 0), true),
            ("exitLeft3", ExitSide.Left, "Lane", false, new Vector3(-16, -2.5f, 0), true), ("exitRight", ExitSide.Right, "East", false, new Vector3(19, -2.5f, 0), true), ("exitRight2", ExitSide.Right, "Hut", false, new Vector3(22, -1, 0), false),
            ("exitCenter", ExitSide.Center, "Shrine", false, new Vector3(0, -0.4f, 0), true)],
            exits.Children.Select(a => (a.Name, a.Get<Exit>()!.side, a.Get<Exit>()!.to, a.Get<Exit>()!.follower, a.LocalPosition, a.ActiveSelf)));
        // Counted in the order left, right, center: only the fourth arrow, to East, has a call,
        // and only the fifth, to the hut, a save.
        Assert.Equal([0, 0, 0, 1, 0, 0], exits.Children.Select(a => a.Get<Exit>()!.call.PersistentCalls.Count));
        Assert.Equal([null, null, null, null, CheckPoints.CH01_EnterHut, null], exits.Children.Select(a => a.Get<Exit>()!.save));
        // Every scene a side's arrows lead to is a neighbour on that side, a cutscene excepted: nobody comes back out of
        // one, nor yet out of a scene the story still awaits.
        var level = world.Scenes.Find("level")!.Get<LevelManager>()!;
        // Of the three scenes on the left only West remains: Dream is a cutscene and Lane is
        // awaited. The neighbour is the type West gives as its thisScene, not its file name.
        Assert.Equal([SceneTypes.Shinagawa4], level.leftNeighbours);
        // The hut counts although its arrow starts out inactive.
        Assert.Equal([SceneTypes.Shinagawa6, SceneTypes.Hut], level.rightNeighbours);

        // A side that leads only to a scene still awaited has no neighbour yet: nobody comes in from it.
        world.Scenes.LoadSingleNow("Gate");
        // Looked up again, because loading Gate has put its own level in place of the street's.
        var gate = world.Scenes.Find("level")!.Get<LevelManager>()!;
        Assert.Empty(gate.leftNeighbours);
        Assert.Equal([SceneTypes.Shinagawa4], gate.rightNeighbours);
    }

    [Fact]
    public void A_mistake_in_a_set_file_names_the_set_file_and_its_line()
    {
        var content = Content(("scenes/Yard.yaml", "set: yard"));
        // The match runs on to the sky's prop because the ground layer has the same sorting line.
        // If Yard no longer holds this text, nothing is replaced and the test fails for want of an
        // error.
        content.Files["sets/yard.yaml"] = Yard.Replace("sorting: Background\n    props:\n      - { prop: sets/sky", "sorting: Backdrop\n    props:\n      - { prop: sets/sky", StringComparison.Ordinal);

        // One wrong word must give exactly one error, with no others following from the layer that
        // could not be read.
        var error = Assert.Single(Files(content).CheckAll()).ToString();

        // Two places are named, outer first: the line of the scene that asks for the set, then the
        // line in the set file itself.
        Assert.StartsWith("scenes/Yard.yaml:1: set: sets/yard.yaml:7: 'Backdrop' is no sorting layer", error);
    }

    [Fact]
    public void The_game_s_own_scenes_pass_the_content_check()
    {
        var files = Boot.Scenes(new FolderContent(Repository.Content));

        // Guards the check below, which would also pass if no scenes were found at all.
        Assert.Contains("forest-demo", files.Names);
        // Turned into text so that a failure prints the messages with their files and lines.
        Assert.Empty(files.CheckAll().Select(e => e.ToString()));
    }

    sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        /// <summary>
        /// Pairs within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
