using Velmo.Game;
using Velmo.Tests.Game;

namespace Velmo.Tests.Story;

public class EverySceneTests
{
    /// <summary>Every scene file, story, framework, developers' and rehearsal alike, against the game's own classes.</summary>
    [Fact]
    public void Every_scene_file_of_the_game_builds_without_a_mistake()
    {
        var mistakes = Boot.Scenes(GameWorld.Content).CheckAll();
        Assert.True(mistakes.Count == 0, string.Join("\n", mistakes));
    }
}
