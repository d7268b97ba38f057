/*
 * Checks the faults AssetsAhead.Faults reports for unused assets, given the chapter each kept
 * asset waits for and the first chapter not yet built.
 */
using Velmo.Rehearsal;

namespace Velmo.Tests.Rehearsals;

public sealed class AssetsAheadTests
{
    /// <summary>
    /// The neigh is excused while its chapter, 2, is not below the first unbuilt one; at 3 it has
    /// become a fault, and -1 counts chapter 2 as built too.
    /// </summary>
    public static TheoryData<string[], int, string?> Cases => new()
    {
        // unused assets, the first unbuilt chapter, the fault expected for audio/sfx/neigh (kept for chapter 2)
        { ["audio/sfx/neigh"], 2, null },
        { ["audio/sfx/neigh", "audio/sfx/stray"], 2, null },
        { [], 2, "asset audio/sfx/neigh: assets-ahead.yaml keeps it for chapter 2, and something names it now or it does not exist" },
        { ["audio/sfx/neigh"], 3, "asset audio/sfx/neigh: chapter 2 is built, and nothing names it" },
        { ["audio/sfx/neigh"], -1, "asset audio/sfx/neigh: chapter 2 is built, and nothing names it" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_asset_nothing_names_is_a_fault_unless_a_chapter_still_to_be_built_waits_for_it(string[] unused, int firstUnbuilt, string? expected)
    {
        var faults = AssetsAhead.Faults(unused, new Dictionary<string, int> { ["audio/sfx/neigh"] = 2 }, firstUnbuilt).ToList();
        // The stray has no entry in the dictionary, so it must be reported exactly when it is
        // unused.
        Assert.Equal(unused.Contains("audio/sfx/stray"), faults.Contains("asset audio/sfx/stray: nothing names it"));
        // No fault gives null, matching the cases that expect none; two faults for the neigh would
        // throw.
        Assert.Equal(expected, faults.SingleOrDefault(f => f.StartsWith("asset audio/sfx/neigh", StringComparison.Ordinal)));
    }
}
