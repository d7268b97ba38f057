using System.Diagnostics;
using System.Text;
using Velmo.Engine;
using Xunit.Abstractions;

namespace Velmo.Tests.Engine;

public class SceneFileSpeedTests(ITestOutputHelper output)
{
    /// <summary>A busy street: 100 props with a sprite and a hotspot that points at its step, each step a child.</summary>
    static string Street()
    {
        var text = new StringBuilder("nodes:\n  - { name: hana, components: [Actor: { speed: 2 }] }\n");
        for (var i = 0; i < 99; i++)
            text.Append($"""
                  - name: prop{i}
                    at: [{i * 0.5}, -0.4]
                    components:
                      - SpriteRenderer: {"{"} sprite: props/door, layer: Default, order: {i} {"}"}
                      - Hotspot: {"{"} targetPos: prop{i}/step, items: [1, 2], callback: {"{"} target: script, method: OpenDoor, arg: {i} {"}"} {"}"}
                    children:
                      - {"{"} name: step, at: [0, -1.8] {"}"}

                """);
        text.Append("script: LobbyScript\nfields: { hana: hana, stopPos: prop3/step }\n");
        return text.ToString();
    }

    [Fact]
    public void A_scene_of_two_hundred_nodes_loads_and_binds_in_a_few_milliseconds()
    {
        var content = Lobby.Content(("scenes/Street.yaml", Street()));
        var files = new SceneFiles(content, Lobby.Types());
        var world = new World(scenes: files, content: content);
        Assert.Equal(200, world.Scenes.LoadSingleNow("Street").AllNodes().Count());

        // The first loads pay for compiling the loader, which a player pays once a run; the fastest load is the measure.
        var fastest = double.MaxValue;
        for (var i = 0; i < 80; i++)
        {
            var clock = Stopwatch.StartNew();
            world.Scenes.LoadSingleNow("Street");
            fastest = Math.Min(fastest, clock.Elapsed.TotalMilliseconds);
        }
        output.WriteLine($"{fastest:F2} ms a load");

        // About 4 ms once compiled, 7 ms while still warming up; the bound leaves room for a run busy on every core.
        Assert.True(fastest < 15, $"{fastest:F2} ms a load");
    }
}
