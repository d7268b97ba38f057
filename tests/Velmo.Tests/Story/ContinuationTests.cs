using Velmo.Engine;
using Velmo.Game;
using Velmo.Rehearsal;
using Velmo.Tests.Game;

namespace Velmo.Tests.Story;

/// <summary>
/// Every row of every scene's continuation table, continued from a save: the story must go on from there past the
/// point the save was written at. A row is entered from the last save a new game wrote in that scene that leads
/// into it; a row no such save reaches (a player who took the pick-ups in another order, or left a scene early) is
/// entered from the scene's first save with its checkpoints made to fit the row.
/// </summary>
public class ContinuationTests
{
    /// <summary>A save file the new game wrote, with what it says.</summary>
    sealed record Kept(byte[] Bytes, string Scene, HashSet<CheckPoints> Saved);

    [Fact]
    public void Every_row_of_every_table_continued_from_a_save_goes_on_with_the_story()
    {
        var content = GameWorld.Content;
        var files = Boot.Scenes(content);
        var options = new PlayOptions();
        var tables = new Dictionary<string, IReadOnlyList<Row>>();
        var kept = new List<Kept>();
        using (var run = new GameRun(content, files))
        {
            run.World.System<ContinuationEvents>().Continued += (rows, _) => tables[run.Scene] = rows;
            var played = new Playthrough(run, 0)
            {
                AfterFrame = () =>
                {
                    if (run.Saves.Count == kept.Count || GameManager.gameManager is not { } game) return;
                    kept.Add(new Kept(run.Saves[^1], game.currentSceneName, [.. game.checkPoints]));
                },
            }.Play();
            Assert.True(played.Passed, played.Message);
        }

        var faults = new List<string>();
        foreach (var (scene, rows) in tables)
            for (var row = 0; row < rows.Count; row++)
            {
                var here = kept.Where(k => k.Scene == scene).ToList();
                var from = here.LastOrDefault(k => Chosen(rows, k.Saved) == row);
                var fitted = from is null ? Fitted(rows, row, here[0].Saved) : null;
                int? entered = null;
                var outcome = PlayCommands.ResumeOne(content, files, options, (from ?? here[0]).Bytes, TextWriter.Null, run =>
                {
                    if (fitted is not null) GameManager.gameManager!.Change(d => d.checkPoints = [.. fitted.Select(c => (int)c)]);
                    run.World.System<ContinuationEvents>().Continued += (_, chosen) => entered ??= chosen;
                });
                var what = $"{scene}, {rows[row].Name}{(fitted is null ? "" : " (checkpoints fitted)")}";
                if (entered != row) faults.Add($"{what}: the continued game took row {entered}");
                else if (!outcome.Passed) faults.Add($"{what}: {outcome.Message}");
            }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Contains("CUT_TWNS_Vorarur&Kiyoshi1", tables.Keys);
    }

    static int Chosen(IReadOnlyList<Row> rows, HashSet<CheckPoints> saved) => rows.ToList().FindIndex(r => r.HoldsFor(saved.Contains));

    /// <summary>The scene's first save with every row above this one passed and none from this one on.</summary>
    static List<CheckPoints> Fitted(IReadOnlyList<Row> rows, int row, HashSet<CheckPoints> first)
    {
        var ahead = rows.Skip(row).SelectMany(r => r.Until).ToHashSet();
        return [.. first.Where(c => !ahead.Contains(c)).Concat(rows.Take(row).SelectMany(r => r.Until)).Distinct()];
    }
}
