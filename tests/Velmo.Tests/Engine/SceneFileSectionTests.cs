/*
 * Shows how a scene file can gain top-level keys of its own through ISceneSection. SceneFiles
 * hands the YAML value under a section's Key to its Expand, which adds nodes and components
 * through the SceneBuildContext. The nodes made this way can be bound by name from the script's
 * fields like those under nodes, and mistakes in a section are reported with its key and line.
 */
using System.Numerics;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Tests.Engine;

public class SceneFileSectionTests
{
    /// <summary><c>marks: { stopPos: -2, gate: [4, 1] }</c>: empty nodes at an x, or at a point, that scripts walk to.</summary>
    sealed class Marks : ISceneSection
    {
        public string Key => "marks";

        public void Expand(YamlNode value, SceneBuildContext context)
        {
            foreach (var (name, at) in context.Mapping(value, "a mapping of marks").Children)
            {
                var node = context.AddNode(context.Read<string>(name));
                // A sequence is read as a point and anything else as an x, so gate: [4, 1] lands
                // at (4, 1, 0) and stopPos: -2 at (-2, 0, 0). A word such as far takes the second
                // way and fails as a number.
                node.LocalPosition = at is YamlSequenceNode ? new Vector3(context.Read<Vector2>(at), 0) : new Vector3(context.Read<float>(at), 0, 0);
            }
        }
    }

    /// <summary><c>cast: { hana: { x: 1.5, speed: 3 } }</c>: an actor per entry, the section's own x, the rest the actor's fields.</summary>
    sealed class Cast : ISceneSection
    {
        public string Key => "cast";

        public void Expand(YamlNode value, SceneBuildContext context)
        {
            foreach (var (name, entry) in context.Mapping(value, "a mapping of actors").Children)
            {
                var node = context.AddNode(context.Read<string>(name));
                // Collects the entry without x, because Actor has no such field and Bind reports
                // unknown keys. The parsed keys and values are moved over as they are and so keep
                // their positions in the file.
                var fields = new YamlMappingNode();
                foreach (var (key, v) in context.Mapping(entry, "an actor's fields").Children)
                    if (key.ToString() == "x") node.LocalPosition = new Vector3(context.Read<float>(v), -0.4f, 0);
                    else fields.Add(key, v);
                // Adds the actor before its fields are bound. It can be made with new because
                // Actor has no required members.
                context.Bind(node.Add(new Lobby.Actor()), fields);
            }
        }
    }

    /// <summary>
    /// Sections are registered as marks, then cast, the reverse of their order in the scene files
    /// below.
    /// </summary>
    static SceneFiles Files(MemoryContent content) => new SceneFiles(content, Lobby.Types()).AddSection(new Marks()).AddSection(new Cast());

    [Fact]
    public void Sections_expand_into_nodes_that_the_script_binds_to_by_name()
    {
        var content = Lobby.Content(("scenes/Street.yaml", """
            script: LobbyScript
            fields: { hana: hana, stopPos: stopPos }
            cast:
              hana: { x: 1.5, speed: 3, mood: Cheerful }
            marks: { stopPos: -2, gate: [4, 1] }
            """));
        var world = new World(scenes: Files(content), content: content);
        var scene = world.Scenes.LoadSingleNow("Street");

        // The roots follow the order of the keys in the file, cast before marks, and not the order
        // of registration. The script's node comes last although script is the first key.
        Assert.Equal(["hana", "stopPos", "gate", "LobbyScript"], scene.Roots.Select(r => r.Name));
        var script = scene.Roots[^1].Get<Lobby.LobbyScript>()!;
        Assert.Equal((new Vector3(1.5f, -0.4f, 0), 3f, Lobby.Mood.Cheerful), (script.hana.Node.LocalPosition, script.hana.speed, script.hana.mood));
        Assert.Equal(new Vector3(-2, 0, 0), script.stopPos.LocalPosition);
        Assert.Equal(new Vector3(4, 1, 0), scene.Roots[2].LocalPosition);
    }

    [Fact]
    public void A_section_s_mistakes_are_reported_under_its_key_at_their_lines()
    {
        var content = Lobby.Content(("scenes/Street.yaml", """
            cast:
              hana: { x: 1.5, sped: 3 }
            marks:
              stopPos: far
            """));

        var errors = Files(content).CheckAll().Select(e => e.ToString());

        // Bind adds the node and component to the message, "hana: Actor:", whereas a value the
        // section reads itself is placed by the section's key alone.
        Assert.Equal(["scenes/Street.yaml:2: cast: hana: Actor: unknown key 'sped'", "scenes/Street.yaml:4: marks: expected a number, found 'far'"], errors);
    }
}
