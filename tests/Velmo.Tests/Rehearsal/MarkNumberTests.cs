/*
 * Checks that MarkNumbers.Faults finds positions in a script that repeat a mark of the scene using
 * it. FixtureStall is handed over as a type and never run here; the scenes' script entry ties it
 * to their marks. Its three ways of writing a position must each be reported under the method a
 * reader would look for.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Rehearsal;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Rehearsals;

/// <summary>A script that writes its scene's marks again as numbers, in a plain method, a sequence and a lambda.</summary>
public sealed class FixtureStall : Behaviour
{
    public required Node kiyoshi;

    protected internal override void Start() => kiyoshi.Position = new Vector3(18.58f, 0, 0);

    IEnumerable<Wait> WomanComes()
    {
        // Both numbers match a mark: 22.2 is the first of womanPos's pair, and -0.55, though
        // written as a y, equals street.
        kiyoshi.Position = new Vector3(22.2f, -0.55f, 0);
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// The number sits in a lambda, yet the fault must name Leave.
    /// </summary>
    public void Leave() => RunSequence(Steps(() => kiyoshi.Position = new Vector3(10.4f, 0, 0)));

    static IEnumerable<Wait> Steps(Action step)
    {
        step();
        yield return Wait.NextFrame;
    }
}

public class MarkNumberTests
{
    [Fact]
    public void A_number_in_a_script_that_is_the_x_of_a_mark_of_its_scene_is_reported_with_the_method_that_writes_it()
    {
        // The zeros in the script's vectors equal camMark, and no fault is expected for them.
        var content = new MemoryContent(new()
        {
            ["scenes/town/Stall.yaml"] = """
                marks: { stopPos: 18.58, womanPos: [22.2, 1], waitPos: 10.4, street: -0.55, camMark: 0 }
                script: FixtureStall
                """,
            // The same script elsewhere, its marks elsewhere: nothing to say.
            ["scenes/town/Elsewhere.yaml"] = "marks: { stopPos: 3 }\nscript: FixtureStall\n",
        });
        Assert.Equal(
        [
            "scene Stall: FixtureStall.Leave writes 10.4, the x of the mark waitPos; take the mark",
            "scene Stall: FixtureStall.Start writes 18.58, the x of the mark stopPos; take the mark",
            "scene Stall: FixtureStall.WomanComes writes -0.55, the x of the mark street; take the mark",
            "scene Stall: FixtureStall.WomanComes writes 22.2, the x of the mark womanPos; take the mark",
        ], MarkNumbers.Faults(content, [typeof(FixtureStall)]).Order(StringComparer.Ordinal));
    }
}
