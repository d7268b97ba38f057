using SkiaSharp;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Rehearsal;

namespace Velmo.Tests.Rehearsals;

/// <summary>
/// The rehearsal's commands on a little story of their own: whole, it plays to its end and every save continues;
/// broken one way at a time, each command fails and names the fault.
/// </summary>
public sealed class RehearsalTests
{
    static readonly PlayOptions Options = new();

    static List<string> Faults(FixtureStory story) => ContentCheck.Run(story.Content, story.Files(), story.Scripts()).Faults;

    [Fact]
    public void The_whole_story_plays_by_pointer_to_its_end_and_every_save_continues_past_its_point()
    {
        using var story = new FixtureStory();
        var log = new StringWriter();
        var outcome = PlayCommands.Play(story.Content, story.Files(), Options, log, out var saves);
        Assert.True(outcome.Passed, outcome.Message + "\n" + log);
        Assert.Contains("Fixture_Beyond", outcome.Message);
        var lines = log.ToString().Split('\n', StringSplitOptions.TrimEntries);
        Assert.Contains("scene\tFixture_Room", lines);
        Assert.Contains("text\tFIX_Lamp", lines);
        Assert.Contains("checkpoint\tCH01_PickupMirror", lines);
        Assert.Contains("scene\tFixture_Yard", lines);
        Assert.True(Array.IndexOf(lines, "scene\tFixture_Room") < Array.IndexOf(lines, "scene\tFixture_Yard"));

        var resumed = PlayCommands.Resume(story.Content, story.Files(), Options, saves, TextWriter.Null);
        Assert.True(resumed.Passed, resumed.Message);
        Assert.DoesNotContain(Faults(story), f => f.Contains("Fixture", StringComparison.Ordinal) || f.Contains("FIX_", StringComparison.Ordinal));
    }

    /// <summary>A later scene is played from a save made up for it: the yard, holding the key the room gives.</summary>
    [Fact]
    public void A_game_can_be_played_from_a_scene_with_the_checkpoints_and_items_given()
    {
        using var story = new FixtureStory();
        var log = new StringWriter();
        var outcome = PlayCommands.PlayFrom(story.Content, story.Files(), Options, "Fixture_Yard", ["CH01_PickupMirror"], ["sword-hilt"], log);
        Assert.True(outcome.Passed, outcome.Message + "\n" + log);
        Assert.Contains("Fixture_Beyond", outcome.Message);
        var lines = log.ToString().Split('\n', StringSplitOptions.TrimEntries);
        Assert.Equal("scene\tFixture_Yard", lines.First(l => l.StartsWith("scene\tFixture", StringComparison.Ordinal)));
        Assert.Contains("checkpoint\tCH01_EnterHut", lines);
        Assert.Throws<ArgumentException>(() => PlayCommands.PlayFrom(story.Content, story.Files(), Options, "Fixture_Yard", [], ["no-such-thing"], TextWriter.Null));
    }

    /// <summary>
    /// A corridor where the player stands a step from a door he came out of, the way on at its far end: the walk to
    /// each end of it taps the floor, and never the door that comes to stand at the edge of the view on the way back.
    /// </summary>
    [Fact]
    public void A_walk_to_the_edge_of_the_view_goes_past_a_door_standing_there()
    {
        using var story = new FixtureStory();
        story.Write("scenes/fixture/Fixture_Corridor.yaml", Corridor);
        var log = new StringWriter();
        var outcome = PlayCommands.PlayFrom(story.Content, story.Files(typeof(FixtureCorridor)), Options, "Fixture_Corridor", [], [], log);
        Assert.True(outcome.Passed, outcome.Message + "\n" + log);
        Assert.Contains("Fixture_Beyond", outcome.Message);
        Assert.DoesNotContain("scene\tFixture_Room", log.ToString().Split('\n', StringSplitOptions.TrimEntries));
    }

    const string Corridor = """
        level: { thisScene: Forest3, leftPos: -21, rightPos: 21 }
        set: inn-corridor-night
        cast:
          vorarur: { as: vorarur-suit, x: 5.1, facing: left, with: story/player }
        exits:
          center: { to: Fixture_Room, at: [6.4, -0.6] }
        nodes:
          - from: story/hotspot
            name: bell
            at: [-19, -0.4]
            components:
              - BoxCollider: { size: [2.2, 4] }
              - Handler_Event: { callback: { target: script, method: Ring } }
        script: FixtureCorridor
        """;

    [Fact]
    public void The_trace_lists_a_scene_come_back_to_and_a_text_shown_again_each_time()
    {
        using var story = new FixtureStory();
        using var run = new GameRun(story.Content, story.Files());
        var log = new StringWriter();
        _ = new Playthrough(run, 0, log);
        run.OpenAlone("Fixture_Room", 0, 0);
        for (var visit = 0; visit < 2; visit++)
        {
            run.World.Scenes.LoadSingle("Fixture_Room");
            for (var i = 0; i < 60; i++) run.Step();
            Dialogue.dialogue!.DisplayDialogue("FIX_Lamp");
            run.Step();
        }
        var lines = log.ToString().Split('\n', StringSplitOptions.TrimEntries);
        Assert.Equal(3, lines.Count(l => l == "scene\tFixture_Room"));
        Assert.Equal(2, lines.Count(l => l == "text\tFIX_Lamp"));
    }

    /// <summary>
    /// The automatic player turns a page within a second of a text opening, and a new page fades in over one: a
    /// text's picture must still show a page whole, its letters as bright as a reader sees them.
    /// </summary>
    [Fact]
    public void A_texts_picture_shows_a_page_whole_however_soon_the_player_turns_it()
    {
        using var story = new FixtureStory();
        story.Write("text/prologue/FIX_Lamp - EN.txt", "[HANA] The lamp is still warm.\n[HANA] Someone was here a moment ago.\n");
        story.Write("text/prologue/FIX_Lamp - JA.txt", "[HANA] ランプはまだあたたかい。\n[HANA] さっきまで誰かいたのね。\n");
        var folder = Directory.CreateTempSubdirectory("velmo-shots-");
        try
        {
            var outcome = PlayCommands.Play(story.Content, story.Files(), Options with { Shots = folder.FullName }, TextWriter.Null, out _);
            Assert.True(outcome.Passed, outcome.Message);
            using var picture = SKBitmap.Decode(Directory.GetFiles(folder.FullName, "*FIX_Lamp*.png").Single());
            // The page's line of the dialogue box, below the speaker's name: pale letters on the dark box.
            var brightest = 0;
            for (var y = 950; y < 1070; y++)
                for (var x = 360; x < 1500; x++)
                {
                    var c = picture.GetPixel(x, y);
                    brightest = Math.Max(brightest, Math.Min(c.Red, Math.Min(c.Green, c.Blue)));
                }
            Assert.True(brightest > 200, $"the page's brightest letter is {brightest} of 255");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static TheoryData<string, string> Breaks => new()
    {
        // A field bound to a node the scene does not have.
        { "marker", "scene Fixture_Yard: " },
        { "text", "text FIX_Lamp: FixtureRoom (scene Fixture_Room) shows it, and no chapter has it" },
        { "scene", "scene Fixture_Room: line 26 changes to the scene Fixture_Yard, which does not exist" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Check_names_a_missing_marker_text_or_scene(string broken, string expected)
    {
        using var story = new FixtureStory();
        var before = Faults(story);
        switch (broken)
        {
            case "marker": story.Write("scenes/fixture/Fixture_Yard.yaml", FixtureStory.Yard.Replace("fields: { gate: gate }", "fields: { gate: gatepost }", StringComparison.Ordinal)); break;
            case "text": story.Delete("text/prologue/FIX_Lamp - EN.txt"); story.Delete("text/prologue/FIX_Lamp - JA.txt"); break;
            case "scene": story.Delete("scenes/fixture/Fixture_Yard.yaml"); break;
        }
        var added = Faults(story).Except(before).ToList();
        Assert.Contains(added, f => f.StartsWith(expected, StringComparison.Ordinal) && (broken != "marker" || f.Contains("gatepost", StringComparison.Ordinal)));
        Assert.Equal(1, ContentCheck.Report(new ContentCheck.Result(added, 0), TextWriter.Null));
    }

    /// <summary>
    /// A text nothing shows is kept for a chapter still to be built, like an asset: the list's own line is a fault once
    /// something shows the text or its chapter is finished, and a text neither shown nor kept is a fault at once.
    /// </summary>
    [Fact]
    public void A_text_nothing_shows_is_a_fault_unless_a_chapter_still_to_be_built_keeps_it()
    {
        using var story = new FixtureStory();
        foreach (var key in new[] { "FIX_Stray", "FIX_Unsaid", "FIX_Later" })
        {
            story.Write($"text/prologue/{key} - EN.txt", "[HANA] Not yet.\n");
            story.Write($"text/prologue/{key} - JA.txt", "[HANA] まだよ。\n");
        }
        // The fixture's first unbuilt chapter is chapter 1, and no scene is awaited: chapter 0 is finished.
        story.Write(Records.AwaitedScenesPath, "[]\n");
        story.Write(AssetsAhead.ContentPath, "0:\n  - text/prologue/FIX_Unsaid\n1:\n  - text/prologue/FIX_Lamp\n  - text/prologue/FIX_Later\n");
        Assert.Equal(
            [
                "text text/prologue/FIX_Lamp: assets-ahead.yaml keeps it for chapter 1, and something shows it now or it does not exist",
                "text text/prologue/FIX_Stray: nothing shows it",
                "text text/prologue/FIX_Unsaid: chapter 0 is built, and nothing shows it",
            ],
            Faults(story).Where(f => f.Contains("FIX_", StringComparison.Ordinal)));

        // While the list awaits a scene, the chapter last begun is still being written, and what is kept for it waits.
        story.Write(Records.AwaitedScenesPath, "- Fixture_Cellar\n");
        Assert.DoesNotContain(Faults(story), f => f.Contains("FIX_Unsaid", StringComparison.Ordinal));
    }

    /// <summary>
    /// Inside a chapter being written, the story ends at a scene the list of awaited scenes names; a scene asked for
    /// that is neither built nor awaited is a fault, and so is a listed scene once it is built.
    /// </summary>
    [Fact]
    public void The_story_ends_at_an_awaited_scene_and_nowhere_else()
    {
        using var story = new FixtureStory();
        // The yard's gate leads to Fixture_Beyond; make it a scene inside the chapter, not the next chapter's first.
        using (var reader = new StreamReader(story.Content.Open(Records.StringValuesPath)))
            story.Write(Records.StringValuesPath, reader.ReadToEnd().Replace("  - Fixture_Beyond", "  - Fixture_Chapter1", StringComparison.Ordinal));
        const string Missing = "Fixture_Beyond, which does not exist";

        var unlisted = PlayCommands.Play(story.Content, story.Files(), Options, TextWriter.Null, out _);
        Assert.False(unlisted.Passed);
        Assert.Contains(Missing, unlisted.Message);
        Assert.Contains(Faults(story), f => f.Contains(Missing, StringComparison.Ordinal));

        story.Write(Records.AwaitedScenesPath, "- Fixture_Beyond\n- Fixture_Yard\n");
        var listed = PlayCommands.Play(story.Content, story.Files(), Options, TextWriter.Null, out _);
        Assert.True(listed.Passed, listed.Message);
        Assert.Contains("asks for Fixture_Beyond, which is not built yet", listed.Message);
        Assert.Equal(
            [$"scene Fixture_Yard: {Records.AwaitedScenesPath} still awaits it, and it is built now"],
            Faults(story).Where(f => f.Contains("Fixture", StringComparison.Ordinal)));
    }

    [Fact]
    public void Play_and_the_monkey_fail_on_a_text_that_is_not_there()
    {
        using var story = new FixtureStory();
        story.Delete("text/prologue/FIX_Lamp - EN.txt");
        var played = PlayCommands.Play(story.Content, story.Files(), Options, TextWriter.Null, out _);
        Assert.False(played.Passed);
        Assert.StartsWith("text FIX_Lamp: scene Fixture_Room shows it, and there is no text/prologue/FIX_Lamp - EN.txt", played.Message);
        var monkey = PlayCommands.Monkey(story.Content, story.Files(), Options with { Seed = 7 }, 15, TextWriter.Null);
        Assert.False(monkey.Passed);
        Assert.Contains("FIX_Lamp", monkey.Message);
    }

    [Fact]
    public void Resume_fails_where_a_save_has_lost_the_item_the_next_hotspot_needs()
    {
        using var story = new FixtureStory();
        var folder = Directory.CreateTempSubdirectory("velmo-save-");
        try
        {
            // The key was taken (its hotspot is gone for good) but the bar no longer holds it: the gate can never open.
            var data = new GameData { currentSceneName = "Fixture_Yard", language = 0, checkPoints = [(int)CheckPoints.GameHasStarted, (int)CheckPoints.CH01_PickupMirror] };
            data.chaptersUnlocked.Add(0);
            var store = new SaveFileStore(folder.FullName);
            Assert.True(store.TryWrite(data));
            var resumed = PlayCommands.Resume(story.Content, story.Files(), Options, [File.ReadAllBytes(store.Path)], TextWriter.Null);
            Assert.False(resumed.Passed);
            Assert.StartsWith("save 1: scene Fixture_Yard: nothing new for 120 s; the player was waiting for", resumed.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_light_overlay_counts_as_used_where_its_light_is_and_other_pictures_only_where_they_are_named()
    {
        var content = new Velmo.Tests.Engine.MemoryContent(new()
        {
            ["scenes/street.yaml"] = "set: street-1\nlight: night\nnodes: [{ components: [SpriteRenderer: { sprite: props/lamp }] }]\n",
            ["pictures/sets/overlay-night.webp"] = "",
            ["pictures/sets/overlay-dusk.webp"] = "",
            ["pictures/props/lamp.night.webp"] = "",
            ["pictures/props/cart.night.webp"] = "",
            ["audio/index.yaml"] = "sfx/bell: { seconds: 1 }\n",
        });
        Assert.Equal(["audio/sfx/bell", "pictures/props/cart.night.webp", "pictures/sets/overlay-dusk.webp"],
            AssetUse.Unused(content, []).Order(StringComparer.Ordinal));
    }
}

/// <summary>The corridor's bell at its far end rings the story on.</summary>
public sealed class FixtureCorridor : Behaviour
{
    public void Ring() => LevelManager.levelManager?.ChangeScene_Normal("Fixture_Beyond");
}
