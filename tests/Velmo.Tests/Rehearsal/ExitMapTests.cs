using Velmo.Rehearsal;

namespace Velmo.Tests.Rehearsals;

/// <summary>The automatic player's map of the places it has walked through, on a street of three scenes.</summary>
public sealed class ExitMapTests
{
    /// <summary>West - Middle - East, each joined by its left and right arrows; East's door not tried yet.</summary>
    static ExitMap Street()
    {
        var map = new ExitMap();
        map.Arrived("Middle");
        map.Seen("Middle", "left");
        map.Seen("Middle", "right");
        map.Took("Middle", "right");
        map.Arrived("East");
        map.Seen("East", "left");
        map.Seen("East", "door");
        map.WayIn("East", "left", "Middle");
        map.Took("East", "left");
        map.Arrived("Middle");
        map.Took("Middle", "left");
        map.Arrived("West");
        map.Seen("West", "right");
        map.Took("West", "right");
        map.Arrived("Middle");
        return map;
    }

    [Fact]
    public void The_way_toward_an_untried_arrow_wins_over_the_way_to_the_place_seen_least()
    {
        var map = Street();
        // West is seen once and East once, but only East still has an arrow to try.
        Assert.True(map.Rank("Middle", "right").CompareTo(map.Rank("Middle", "left")) < 0);
        Assert.Equal((0, 0), map.Rank("East", "door"));
        Assert.True(map.Rank("East", "door").CompareTo(map.Rank("East", "left")) < 0);
    }

    [Fact]
    public void The_arrow_come_in_by_counts_as_known_and_one_that_led_nowhere_comes_last()
    {
        var map = new ExitMap();
        map.Arrived("Middle");
        map.WayIn("Middle", "left", "West");
        Assert.True(map.Rank("Middle", "right").CompareTo(map.Rank("Middle", "left")) < 0);

        // Taken, and no scene came of it: behind even the way back.
        map.Took("Middle", "right");
        map.Seen("Middle", "left");
        map.Seen("Middle", "right");
        Assert.True(map.Rank("Middle", "left").CompareTo(map.Rank("Middle", "right")) < 0);
    }

    [Fact]
    public void With_every_arrow_tried_the_way_to_a_scene_not_seen_since_the_story_moved_on_wins()
    {
        var map = Street();
        map.SeenOnly("East", ["left"]);
        // East was last seen before the story moved on in Middle, West since: East may hold something new.
        map.Took("Middle", "right");
        map.Arrived("East");
        map.Took("East", "left");
        map.Arrived("Middle");
        map.MovedOn("Middle");
        map.Took("Middle", "left");
        map.Arrived("West");
        map.Took("West", "right");
        map.Arrived("Middle");
        Assert.True(map.Rank("Middle", "right").CompareTo(map.Rank("Middle", "left")) < 0);
    }

    [Fact]
    public void An_arrow_missing_from_a_whole_round_no_longer_draws_the_player_toward_it()
    {
        var map = Street();
        map.SeenOnly("East", ["left"]);
        // With East's door gone nothing is left to try: neither way leads to anything new.
        Assert.Equal(map.Rank("Middle", "left").Steps, map.Rank("Middle", "right").Steps);
    }
}
