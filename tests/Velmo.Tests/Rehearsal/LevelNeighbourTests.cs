/*
 * Feeds LevelNeighbours.Faults small in-memory scenes and hand-made script literals, and compares
 * the exact fault texts. A scene's exit names only a method, the literal tells which scene that
 * method loads, and that scene's thisScene must agree with the neighbour the level names on that
 * side.
 */
using Velmo.Rehearsal;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Rehearsals;

public class LevelNeighbourTests
{
    /// <summary>
    /// FixtureRoom has no such methods: the name after "::" is what pairs a literal with an exit's
    /// call.
    /// </summary>
    static ScriptLiteral Exit(string method, string scene) => new(LiteralKind.Scene, scene, typeof(FixtureRoom), $"Velmo.Tests.Rehearsals.FixtureRoom::{method}");

    [Fact]
    public void A_side_whose_neighbour_is_not_the_scene_its_exit_loads_is_reported_and_a_matching_one_is_not()
    {
        // GoWest loads West, which is Shinagawa4 and not the Shinagawa3 named; GoEast agrees. No
        // exit calls BlankD, so Shop adds no fault.
        var content = new MemoryContent(new()
        {
            ["scenes/town/Room.yaml"] = "level: { thisScene: Shinagawa5, left: Shinagawa3, right: Shinagawa6 }\nscript: FixtureRoom\nexits: { left: { call: GoWest }, right: [{ call: GoEast }] }\n",
            ["scenes/town/West.yaml"] = "level: { thisScene: Shinagawa4, right: Shinagawa5 }\n",
            ["scenes/town/East.yaml"] = "level: { thisScene: Shinagawa6, left: Shinagawa5 }\n",
            ["scenes/town/Shop.yaml"] = "level: { thisScene: Shop1, left: Shinagawa5 }\n",
        });
        Assert.Equal(["scene Room: level: left: Shinagawa3, but its left exit loads West, which is Shinagawa4"],
            LevelNeighbours.Faults(content, [Exit("GoWest", "West"), Exit("GoEast", "East"), Exit("BlankD", "Shop")]));

        // A side the level leaves unnamed, while the scene beyond has this one as its neighbour.
        content.Files["scenes/town/Room.yaml"] = "level: { thisScene: Shinagawa5 }\nscript: FixtureRoom\nexits: { right: { call: GoEast } }\n";
        Assert.Equal(["scene Room: level: names no right, but its right exit loads East (Shinagawa6), which has it as a neighbour"],
            LevelNeighbours.Faults(content, [Exit("GoEast", "East")]));
    }
}
