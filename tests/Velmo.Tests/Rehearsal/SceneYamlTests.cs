using Velmo.Engine;
using Velmo.Rehearsal;

namespace Velmo.Tests.Rehearsals;

public sealed class SceneYamlTests
{
    /// <summary>
    /// A script's list of entries (a look's poses, a walk's companions) names states and texts as its own fields do,
    /// and the check reads them by the list's element class, not by the script's.
    /// </summary>
    [Fact]
    public void The_entries_of_a_scripts_list_name_states_and_texts_by_the_lists_own_class()
    {
        var folder = Directory.CreateTempSubdirectory("velmo-sceneyaml-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "scenes", "story"));
            File.WriteAllText(Path.Combine(folder.FullName, "scenes", "story", "Look.yaml"), """
                script: LookAway
                fields:
                  say: LOOK_Hello
                  poses: [{ who: kiyoshi, anim: Kiyoshi_Wave }, { who: momo, say: LOOK_Woof }]
                """);
            var read = SceneYaml.Read(new FolderContent(folder.FullName), (owner, field) =>
                (owner, field) is ("LookAway", "say") or ("LookAway.poses", "anim"));
            Assert.Equal([(LiteralKind.Text, "LOOK_Hello"), (LiteralKind.State, "Kiyoshi_Wave")],
                read.Named.Where(n => n.Scene == "Look").Select(n => (n.Kind, n.Value)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
