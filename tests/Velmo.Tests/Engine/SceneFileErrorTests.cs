/*
 * Feeds faulty scene files to SceneFiles and checks where each mistake is reported and how it is
 * worded. The table of mistakes drives one theory, in which each row is a scene text with the
 * file, line and message start it must produce. CheckAll gathers mistakes into a list without
 * bringing a scene alive, while LoadSingleNow throws one ContentException that holds them all; the
 * tests cover both ways. The component types and the valid templates come from Lobby, so the
 * messages depend on the field, method and enum names declared there.
 */
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class SceneFileErrorTests
{
    /// <summary>
    /// Lies in a subfolder on purpose of the path checks: errors carry this full path, while the
    /// scene is loaded by its bare file name, Broken.
    /// </summary>
    const string Scene = "scenes/inn/Broken.yaml";

    /// <summary>A scene file with one mistake each, where it is reported and what is said.</summary>
    public static TheoryData<string, string, int, string> Mistakes => new()
    {
        {
            """
            nodes:
              - name: door
                components:
                  - Hotspot: { targetPos: door, colour: red }
            """, Scene, 4, "door: Hotspot: unknown key 'colour'"
        },
        {
            """
            nodes:
              - name: hana
                components:
                  - Actor: { speed: fast }
            """, Scene, 4, "hana: Actor.speed: expected a number, found 'fast'"
        },
        {
            """
            nodes:
              - name: door
                components:
                  - Hotspot:
                      targetPos: doorStp
                children: [{ name: doorStep }]
            """, Scene, 5, "door: Hotspot.targetPos: there is no node 'doorStp'"
        },
        {
            """
            nodes:
              - { name: a, children: [{ name: step }] }
              - { name: b, children: [{ name: step }] }
              - { name: door, components: [Hotspot: { targetPos: step }] }
            """, Scene, 4, "door: Hotspot.targetPos: 'step' names 2 nodes; give a path such as 'a/step'"
        },
        {
            """
            nodes:
              - name: door
                components:
                  - Hotspot: { items: [1] }
            """, Scene, 4, "door: Hotspot: unbound field 'targetPos'"
        },
        {
            """
            nodes:
              - { name: hana, components: [Actor] }
            script: LobbyScript
            fields: { hana: hana }
            """, Scene, 4, "script LobbyScript: unbound field 'stopPos'"
        },
        {
            """
            nodes:
              - { name: hana }
              - { name: stopPos }
            script: LobbyScript
            """, Scene, 4, "script LobbyScript: hana: 'hana' has no Actor"
        },
        {
            """
            nodes:
              - { name: hana }
            script: LobbyScript
            fields: { hana: hana, stopPos: hana }
            """, Scene, 4, "script LobbyScript.hana: 'hana' has no Actor"
        },
        {
            """
            nodes:
              - { name: hana, components: [Actor] }
              - name: door
                components:
                  - Hotspot:
                      targetPos: door
                      callback: { target: script, method: OpenDor }
            script: LobbyScript
            fields: { hana: hana, stopPos: door }
            """, Scene, 7, "door: Hotspot.callback: nothing on 'script' has a public method OpenDor() without a result"
        },
        {
            """
            nodes:
              - { name: hana, components: [Actor] }
              - name: door
                components:
                  - Hotspot: { targetPos: door, callback: { target: script, method: OpenDoor } }
            script: LobbyScript
            fields: { hana: hana, stopPos: door }
            """, Scene, 5, "door: Hotspot.callback: OpenDoor on 'script' does not take nothing: there is OpenDoor(Int32)"
        },
        {
            """
            nodes:
              - name: door
                components:
                  - Hotspt: { targetPos: door }
            """, Scene, 4, "door: there is no component type 'Hotspt'"
        },
        {
            """
            nodes:
              - name: hana
                components:
                  - Actor: { mood: Grumpy }
            """, Scene, 4, "hana: Actor.mood: 'Grumpy' is not a Mood; one of Calm, Cheerful"
        },
        {
            """
            nodes:
              - { name: door, at: [3] }
            """, Scene, 2, "door: expected [x, y] or [x, y, z]"
        },
        {
            """
            nodes:
              - { name: door, components: [SpriteRenderer: { sprite: props/dor }] }
            """, Scene, 2, "door: SpriteRenderer.sprite: picture 'props/dor': pictures/props/dor.yaml: there is no picture 'props/dor'"
        },
        {
            """
            nodes:
              - { name: taxi, components: [Animator: { clips: cart }] }
            """, Scene, 2, "taxi: Animator.clips: clips 'cart': clips/cart.yaml"
        },
        {
            """
            nodes:
              - { from: loop-a, name: arrow }
            """, "scenes/templates/loop-b.yaml", 1,
            "template cycle: scenes/templates/loop-a.yaml → scenes/templates/loop-b.yaml → scenes/templates/loop-a.yaml"
        },
        {
            """
            nodes:
              - { from: bad-arrow, name: arrow }
            """, "scenes/templates/bad-arrow.yaml", 2, "arrow: ExitArrow.direction: 'Up' is not a Direction; one of Left, Right"
        },
        {
            """
            nodes:
              - { name: hana }
            camera: { follow: hana }
            """, Scene, 3, "unknown key 'camera'; a scene has nodes, script, fields"
        },
        {
            """
            nodes:
              - { name: door, colour: red }
            """, Scene, 2, "door: unknown key 'colour'"
        },
        {
            """
            nodes:
              - name: hana
                components:
                  - Actor: { speed: 1, speed: 2 }
            """, Scene, 4, "Duplicate key speed"
        },
        {
            """
            nodes:
              - { name: door
            """, Scene, 3, "While parsing a flow mapping"
        },
        {
            """
            nodes:
              - name: door
                components:
                  - Hotspot: { targetPos: door
              - name: doorStep
            """, Scene, 4, "a { or [ opened here is never closed"
        },
    };

    /// <summary>
    /// Puts the scene text at the Scene path and adds three faulty templates beside the valid ones.
    /// The theory expects a single error with all of them present, so a template's mistakes may
    /// only count when a scene draws on it through a from key.
    /// </summary>
    static MemoryContent Content(string scene)
    {
        var content = Lobby.Content((Scene, scene));
        content.Files["scenes/templates/loop-a.yaml"] = "from: loop-b\n";
        content.Files["scenes/templates/loop-b.yaml"] = "from: loop-a\n";
        content.Files["scenes/templates/bad-arrow.yaml"] = "name: arrow\ncomponents: [ExitArrow: { direction: Up }]\n";
        return content;
    }

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Each_mistake_is_reported_once_with_its_file_line_and_field(string scene, string file, int line, string message)
    {
        var errors = new SceneFiles(Content(scene), Lobby.Types()).CheckAll();

        // One mistake must not cause follow-on errors: a targetPos that names a missing node, for
        // instance, must not be reported as unbound as well. The joined list shows what was found
        // when the count is off, and the check keeps errors[0] from failing on an empty list.
        Assert.True(errors.Count == 1, string.Join("\n", errors));
        var error = errors[0];
        Assert.Equal((file, line), (error.Path, error.Line));
        // Compares the beginning only, so a row may stop before the end of a message.
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void A_load_reports_every_mistake_of_the_file_in_one_exception()
    {
        var content = Content("""
            nodes:
              - name: hana
                components:
                  - Actor: { speed: fast, mood: Grumpy }
              - { name: door, components: [Hotspot] }
            """);
        var world = new World(scenes: new SceneFiles(content, Lobby.Types()), content: content);

        var e = Assert.Throws<ContentException>(() => world.Scenes.LoadSingleNow("Broken"));

        // The exception's own path and line are those of the first mistake; its message goes on to
        // list the others, each with its path and line.
        Assert.Equal((Scene, 4), (e.ContentPath, e.Line));
        Assert.StartsWith($"{Scene}:4: hana: Actor.speed: expected a number", e.Message);
        Assert.Contains($"{Scene}:4: hana: Actor.mood: 'Grumpy' is not a Mood", e.Message);
        Assert.Contains($"{Scene}:5: door: Hotspot: unbound field 'targetPos'", e.Message);
    }

    public sealed class Fragile : Behaviour
    {
        /// <summary>
        /// Turns any wake-up during the check into a failing test. Good.yaml puts this component in
        /// a scene that has no mistake outside its template.
        /// </summary>
        protected internal override void Awake() => throw new InvalidOperationException("a checked scene must never come alive");
    }

    [Fact]
    public void Checking_all_scenes_builds_each_without_bringing_it_alive_and_lists_every_file_s_mistakes_once()
    {
        // Good and the first Worse both use bad-arrow under the name a, so the same mistake turns
        // up in two scenes and must still be listed once. The second Worse.yaml has valid content;
        // its only fault is a file name that ch1 already uses.
        var content = Lobby.Content(
            ("scenes/ch1/Good.yaml", "nodes: [{ name: fragile, components: [Fragile] }, { from: bad-arrow, name: a }]"),
            ("scenes/ch1/Worse.yaml", "nodes: [{ name: b, components: [Actor: { speed: fast }] }, { from: bad-arrow, name: a }]"),
            ("scenes/ch2/Worse.yaml", "nodes: []"));
        content.Files["scenes/templates/bad-arrow.yaml"] = "name: arrow\ncomponents: [ExitArrow: { direction: Up }]\n";

        // Fragile has to be registered, because an unknown component type would be a mistake of
        // its own and add an entry to the list.
        var errors = new SceneFiles(content, Lobby.Types().Register(typeof(Fragile))).CheckAll();

        // Sorting makes the test independent of the order in which the files are checked. The name
        // used twice concerns a whole file, so that entry has no line number after its path.
        Assert.Equal(
            ["scenes/ch1/Worse.yaml:1: b: Actor.speed: expected a number, found 'fast'",
             "scenes/ch2/Worse.yaml: the scene name 'Worse' is also used by scenes/ch1/Worse.yaml",
             "scenes/templates/bad-arrow.yaml:2: a: ExitArrow.direction: 'Up' is not a Direction; one of Left, Right"],
            errors.Select(e => e.ToString()).Order(StringComparer.Ordinal));
    }
}
