using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Rehearsal;
using static Velmo.Game.Verbs;

namespace Velmo.Tests.Rehearsals;

/// <summary>Sends everyone in the room off to the right as it opens: people at a walk, dogs at a run.</summary>
public sealed class FixtureWalkers : Behaviour
{
    protected internal override void Start()
    {
        foreach (var npc in Node.Scene!.AllNodes().Select(n => n.Get<Handler_NPC>()).OfType<Handler_NPC>())
        {
            var dog = npc.Node.Get<Puppet>()!.Rig.Name == "dog";
            npc.RunOff(dog ? "Dog_Run" : "Generic_Walk", dog ? 7 : 1.5f, Right);
        }
    }
}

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
        // Momo standing idle at x, or the player where the room puts him as it hands him over.
        foreach (var (who, x, onBody) in new[] { ("momo: { as: momo, state: Dog_Idle", 7f, true), ("momo: { as: momo, state: Dog_Idle", 4.5f, false), ("vorarur: { as: vorarur-suit, with: story/player", 7f, true) })
        {
            using var story = new FixtureStory();
            // The way out drawn as the game draws it.
            var room = FixtureStory.Room.Replace(
                "    at: [7, -2]\n        components:\n",
                "    at: [7, -2]\n        components:\n          - SpriteRenderer: { sprite: ui/exit-right, layer: Foreground1_Player, order: 40 }\n",
                StringComparison.Ordinal);
            Assert.NotEqual(FixtureStory.Room, room);
            story.Write("scenes/fixture/Fixture_Room.yaml", room + "\n" + $$"""
                cast:
                  {{who}}, x: {{x}} }
                """);
            var log = new StringWriter();
            var outcome = PlayCommands.Play(story.Content, story.Files(), new PlayOptions(), log, out _);
            Assert.True(outcome.Passed != onBody, $"{who} at {x}: {outcome.Message}");
            var name = who[..who.IndexOf(':', StringComparison.Ordinal)];
            if (onBody) Assert.Contains($"\t{name}\tthe arrow arrowRight sits on the body", outcome.Message, StringComparison.Ordinal);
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

    [Fact]
    public void Two_walking_as_one_body_are_a_fault_over_the_walk_and_walkers_a_stride_apart_or_a_dog_running_past_are_not()
    {
        // Sent off together from the left, at x; the room's own page is read meanwhile.
        foreach (var (walkers, merged) in new[]
        {
            ("hana: { as: hana, x: -4, with: story/npc }\n  hana2: { as: hana, x: -3.8, with: story/npc }", true),
            ("hana: { as: hana, x: -4, with: story/npc }\n  hana2: { as: hana, x: -2.4, with: story/npc }", false),
            ("momo: { as: momo, x: -7, with: story/npc }\n  hana: { as: hana, x: -4, with: story/npc }", false),
        })
        {
            using var story = new FixtureStory();
            story.Write("scenes/fixture/Fixture_Room.yaml", FixtureStory.Room.Replace("nodes:\n", "nodes:\n  - { name: walkers, components: [FixtureWalkers: {}] }\n", StringComparison.Ordinal) + $$"""

                cast:
                  {{walkers}}
                """);
            var log = new StringWriter();
            var outcome = PlayCommands.Play(story.Content, story.Files(typeof(FixtureWalkers)), new PlayOptions(), log, out _);
            Assert.True(outcome.Passed != merged, $"{walkers}: {outcome.Message}");
            if (merged) Assert.Matches(@"^staging scene Fixture_Room\twalking\thana\t\d+\s?% of its (head|torso) goes on inside hana2 as they walk together", outcome.Message);
        }
    }

    [Fact]
    public void A_post_of_the_sets_near_foreground_across_the_speakers_face_is_a_fault_and_one_beside_her_is_not()
    {
        // A room whose near layer holds one post, at 2.4 with the camera at rest; Hana says the lamp's line at x.
        foreach (var (x, behind) in new[] { (2.4f, true), (0f, false) })
        {
            using var story = new FixtureStory();
            story.Write("sets/fixture-post.yaml", """
                bounds: [-12, 12]
                light: lamplit
                layers:
                  - name: wall
                    parallax: 1
                    sorting: Background
                    props:
                      - { prop: sets/wall-inn.lamplit, x: -12, y: 0, scale: 1, flip: false, order: 0 }
                      - { prop: sets/floor-boards.lamplit, x: -12, y: 0, scale: 1, flip: false, order: 1 }
                  - name: near
                    parallax: 1.35
                    sorting: Foreground1
                    props:
                      - { prop: props/post-near.lamplit, x: 2.4, y: -5.3, scale: 1, flip: false, order: 2 }
                """);
            story.Write("scenes/fixture/Fixture_Room.yaml", FixtureStory.Room + "\n" + $$"""
                set: fixture-post
                cast:
                  hana: { as: hana, x: {{x}} }
                """);
            var log = new StringWriter();
            var outcome = PlayCommands.Play(story.Content, story.Files(), new PlayOptions(), log, out _);
            Assert.True(outcome.Passed != behind, $"hana at {x}: {outcome.Message}");
            if (behind) Assert.Matches(@"\thana\t\d+\s?% of its face is behind the set's foreground while it speaks", outcome.Message);
        }
    }
}
