using Velmo.Rehearsal;

namespace Velmo.Tests.Rehearsals;

/// <summary>The pictures at the texts, looked at as the run goes: a speaker the view cuts, a dog standing on air.</summary>
public sealed class StagingCheckTests
{
    [Fact]
    public void A_speaker_cut_by_the_views_edge_and_a_figure_off_the_ground_are_reported_at_the_text_and_fail_the_play()
    {
        using var story = new FixtureStory();
        // Hana says the lamp's line from half past the view's right edge; Momo stands idle a unit above the ground.
        story.Write("scenes/fixture/Fixture_Room.yaml", FixtureStory.Room + "\n" + """
            cast:
              hana: { as: hana, x: 9 }
              momo: { as: momo, x: -5, y: -0.6, state: Dog_Idle }
            """);
        var log = new StringWriter();
        var outcome = PlayCommands.Play(story.Content, story.Files(), new PlayOptions(), log, out _);
        // A fault of the staging fails the playthrough, at the page that shows it.
        Assert.False(outcome.Passed);
        Assert.StartsWith("staging scene Fixture_Room\ttext FIX_Lamp - EN.txt\tpage 1", outcome.Message);
        var staging = log.ToString().Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("staging\tscene", StringComparison.Ordinal)).ToList();
        Assert.True(staging.Count == 2, string.Join("\n", staging));
        Assert.Contains(staging, l => l.Contains("Fixture_Room\ttext FIX_Lamp - EN.txt\tpage 1\thana\tcut by the view's right edge", StringComparison.Ordinal));
        Assert.Contains(staging, l => l.Contains("\tmomo\tfloats 0.60 above the ground in Dog_Idle", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exit_arrow_over_a_body_is_a_fault_and_one_beside_it_is_not()
    {
        foreach (var (x, onBody) in new[] { (7f, true), (4.5f, false) })
        {
            using var story = new FixtureStory();
            // The way out drawn as the game draws it, and Momo standing idle at x.
            var room = FixtureStory.Room.Replace(
                "    at: [7, -2]\n        components:\n",
                "    at: [7, -2]\n        components:\n          - SpriteRenderer: { sprite: ui/exit-right, layer: Foreground1_Player, order: 40 }\n",
                StringComparison.Ordinal);
            Assert.NotEqual(FixtureStory.Room, room);
            story.Write("scenes/fixture/Fixture_Room.yaml", room + "\n" + $$"""
                cast:
                  momo: { as: momo, x: {{x}}, state: Dog_Idle }
                """);
            var log = new StringWriter();
            var outcome = PlayCommands.Play(story.Content, story.Files(), new PlayOptions(), log, out _);
            Assert.True(outcome.Passed != onBody, $"momo at {x}: {outcome.Message}");
            if (onBody) Assert.Contains("\tmomo\tthe arrow arrowRight sits on the body", outcome.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_figure_standing_still_with_its_face_behind_anothers_is_a_fault_and_a_dog_at_a_leg_or_a_step_apart_is_not()
    {
        // Hana says the lamp's line; a second figure stands still at x, or Momo at her feet.
        foreach (var (other, merged) in new[] { ("hana2: { as: hana, x: 0.25 }", true), ("hana2: { as: hana, x: 1.6 }", false), ("momo: { as: momo, x: 0.2, state: Dog_Idle }", false) })
        {
            using var story = new FixtureStory();
            story.Write("scenes/fixture/Fixture_Room.yaml", FixtureStory.Room + "\n" + $$"""
                cast:
                  hana: { as: hana, x: 0 }
                  {{other}}
                """);
            var log = new StringWriter();
            var outcome = PlayCommands.Play(story.Content, story.Files(), new PlayOptions(), log, out _);
            Assert.True(outcome.Passed != merged, $"{other}: {outcome.Message}");
            if (merged) Assert.Matches(@"\thana\t\d+\s?% of its (head|torso) is hidden behind hana2", outcome.Message);
        }
    }
}
