/*
 * Opens the debug scenes from the game's content and checks their wiring and their tools. Opened
 * loads one scene into a GameWorld and runs a frame; the tests then tap buttons by path and
 * compare the result with the game state, the records or the content files. The framework scene
 * covers save editing, the item drawer, the frame rate and the palette, the merger scene joins and
 * pages texts, and the ghost scene plays three fading animations that are sampled frame by frame.
 */
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Game.Staging;

namespace Velmo.Tests.Game;

/// <summary>The developers' test scenes as shipped: they build, every button calls something, and taps do what the buttons say.</summary>
public sealed class DebugSceneTests
{
    const string Folder = "scenes/debug/";

    /// <summary>
    /// Scenes are picked by the folder of their path, so a new file there joins the theory by
    /// itself, and the fixed list in the first test then has to be extended. Ordinal sorting keeps
    /// the order independent of culture.
    /// </summary>
    static readonly string[] DebugScenes = [.. Boot.Scenes(GameWorld.Content).Names
        .Where(n => Boot.Scenes(GameWorld.Content).PathOf(n).StartsWith(Folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    public static TheoryData<string> Scenes => new(DebugScenes);

    /// <summary>
    /// The caller owns the returned world and has to dispose of it, as the tests do with a using
    /// declaration.
    /// </summary>
    static GameWorld Opened(string scene)
    {
        var run = new GameWorld();
        run.Load(scene);
        run.Step();
        return run;
    }

    [Fact]
    public void The_debug_scenes_are_all_there_and_no_story_scene_names_them()
    {
        Assert.Equal(["Debug_Framework", "Debug_Ghosts", "Debug_TextMerger"], DebugScenes);

        // The story reaches a scene only by a name in the scene records.
        var records = new StreamReader(GameWorld.Content.Open(Records.StringValuesPath)).ReadToEnd();
        Assert.All(DebugScenes, name => Assert.DoesNotContain(name, records, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_debug_scene_runs_and_every_button_calls_something(string scene)
    {
        using var run = Opened(scene);
        run.Run(1);
        var loaded = run.World.Scenes.Loaded.Single(s => s.Name == scene);
        // Inactive nodes are included, so buttons inside closed panels such as the item drawer are
        // checked too.
        var buttons = loaded.Roots.SelectMany(r => r.GetAllInChildren<Button>(includeInactive: true)).ToList();
        Assert.All(buttons, b => Assert.True(b.OnClick.PersistentCalls.Count > 0, $"{scene}: {b.Node.Name} is a button that does nothing"));
    }

    [Fact]
    public void Clearing_progress_keeps_items_chapters_settings_and_the_scene_and_clearing_slots_empties_only_the_bar()
    {
        using var run = Opened("Debug_Framework");
        var game = run.Game;
        // Each kind of state is given a value that can be told from an emptied one, so the checks
        // after the tap can separate what was cleared from what was kept.
        Assert.True(game.Change(d =>
        {
            d.checkPoints.Add((int)CheckPoints.PRO_Recite);
            d.pos[200] = 1;
            (d.tutorial1, d.tutorial5) = (true, true);
            d.inventory[3] = 0;
            (d.currentChapter, d.chaptersUnlocked) = (1, [0, 1]);
            (d.bgmVolume, d.quality, d.language) = (0.3f, 1, 1);
            d.currentSceneName = "Screen_Chapter1";
        }));

        run.Tap(run.Find("tools/saveFile/clearProgress"));
        Assert.Empty(game.checkPoints);
        Assert.Empty(game.pos);
        Assert.False(game.tutorial1 || game.tutorial5);
        // The inventory maps an item's index to its slot, so this means that item 3 is still in
        // slot 0.
        Assert.Equal(0, game.inventory[3]);
        Assert.Equal([0, 1], game.chaptersUnlocked);
        Assert.Equal((0.3f, 1, 1), (game.bgmVolume, game.quality, game.language));
        Assert.Equal("Screen_Chapter1", game.currentSceneName);

        // The first tap emptied the checkpoints, so one is added again; otherwise nothing could
        // show that clearing the slots leaves progress alone.
        Assert.True(game.Change(d => d.checkPoints.Add((int)CheckPoints.PRO_Recite)));
        run.Tap(run.Find("tools/saveFile/clearSlots"));
        Assert.Empty(game.inventory);
        Assert.True(game.checkPoints.Contains(CheckPoints.PRO_Recite));
        Assert.Equal([0, 1], game.chaptersUnlocked);
        Assert.Equal((1, "Screen_Chapter1"), (game.currentChapter, game.currentSceneName));
    }

    [Fact]
    public void Each_chapter_button_makes_its_chapter_current_and_unlocked()
    {
        using var run = Opened("Debug_Framework");
        for (var chapter = 5; chapter >= 0; chapter--)
        {
            run.Tap(run.Find($"tools/saveFile/chapter{chapter}"));
            Assert.Equal(chapter, run.Game.currentChapter);
            Assert.Contains(chapter, run.Game.chaptersUnlocked);
        }
        // Chapters 0 to 5 were each found in the list, so a count of six also rules out duplicates
        // and extra entries. Going down from 5 shows that a lower chapter can become current after
        // a higher one.
        Assert.Equal(6, run.Game.chaptersUnlocked.Count);
    }

    [Fact]
    public void The_drawer_has_a_button_for_every_item_and_each_puts_its_own_item_in_the_bar()
    {
        using var run = Opened("Debug_Framework");
        var items = run.World.System<Records>().Items.Items;
        var container = run.Find("corner/frame/container");
        Assert.False(container.ActiveSelf);
        run.Tap(run.Find("corner/frame/openClose"));
        Assert.True(container.ActiveInHierarchy);

        // The container may hold other children, so the buttons are recognised by their DebugItem
        // component. Counting the active ones allows for spare buttons that are switched off.
        var buttons = container.Children.Where(c => c.Get<DebugItem>() is not null).ToList();
        Assert.Equal(items.Count, buttons.Count(b => b.ActiveSelf));
        Assert.Equal("sword-hilt", buttons[0].Get<DebugItem>()!.itemName.Text);

        // The blade and the coupon, far apart in the list, each land in the next free slot.
        run.Tap(buttons[1]);
        run.Tap(buttons[8]);
        Assert.Equal([items[1], items[8]], Inventory.inventory!.items.Take(2));
        // Keys are item indices and values are slots: item 1 went into slot 0 and item 8 into slot
        // 1, in the order of the taps.
        Assert.Equal(new Dictionary<int, int> { [1] = 0, [8] = 1 }, run.Game.inventory);

        run.Tap(run.Find("corner/frame/openClose"));
        Assert.False(container.ActiveSelf);
    }

    [Fact]
    public void The_frame_rate_shows_and_the_palette_holds_the_skies_of_the_sets()
    {
        using var run = Opened("Debug_Framework");
        run.Run(1);
        Assert.Equal("60fps", run.Find("corner/frame/fps").Get<Label>()!.Text);

        // The expected colours are read from the same light definitions as the sets, so the test
        // follows a change to them and fails if the palette keeps its old values.
        var lights = Light.ReadAll(GameWorld.Content);
        var memos = run.World.Scenes.FindComponent<Memos>()!;
        Assert.Equal((lights["day"].Ambient, lights["dusk"].Ambient, lights["night"].Ambient), (memos.daySky, memos.eveningSky, memos.nightSky));
        Assert.Equal(memos.nightSky, run.Find("palette/frame/night").Get<Image>()!.Colour);
    }

    [Theory]
    [InlineData("prologue", "text/prologue/")]
    [InlineData("chapter1", "text/chapter-1/")]
    public void The_merger_takes_every_text_of_its_chapter_and_pages_through_the_document(string merger, string folder)
    {
        using var run = Opened("Debug_TextMerger");
        var tool = run.Find(merger).Get<Tester_TextMerger>()!;
        // Text files whose names start with _DBG_ are left out, so the merger must not contain
        // them. Both lists are sorted before comparing, which makes the merger's own order
        // irrelevant here.
        var texts = GameWorld.Content.List(folder.TrimEnd('/'))
            .Where(p => p.EndsWith(".txt", StringComparison.Ordinal) && !Path.GetFileName(p).StartsWith("_DBG_", StringComparison.Ordinal));
        Assert.Equal(texts.Order(StringComparer.Ordinal), tool.sourceText.Select(t => t.path).Order(StringComparer.Ordinal));

        var pages = run.Find(merger).Get<Tester_TextMergerPages>()!;
        // One frame for each source text and one more are allowed for the merger to finish and the
        // page view to show its first page.
        run.Step(tool.sourceText.Length + 1);
        Assert.Equal(string.Concat(tool.textBeforeCombining.Select(b => b + "\n")), tool.combinedTextArea);
        Assert.Equal($"1 / {tool.sourceText.Length}", pages.count.Text);

        // Going back from page 1 stays there, so the two taps on next lead to 2 and then 3. Had it
        // wrapped round to the last page, the count would end at 2.
        run.Tap(run.Find($"{merger}/frame/previous"));
        run.Tap(run.Find($"{merger}/frame/next"));
        run.Tap(run.Find($"{merger}/frame/next"));
        Assert.Equal($"3 / {tool.sourceText.Length}", pages.count.Text);
        Assert.Equal(tool.textBeforeCombining[2], pages.page.Text);

        // The longest text of either language must fit its page.
        pages.page.Node.Get<UiRect>()!.ToView(out var box);
        foreach (var block in tool.textBeforeCombining)
        {
            // Each block is put into the real page label and laid out in the page's own box, so
            // font, size and wrapping are those a reader would see. Running this for both chapters
            // covers all the merged texts.
            pages.page.Text = block;
            Assert.True(pages.page.Layout(box).Height <= box.Y, $"{block[..80]}... is {pages.page.Layout(box).Height:0} high on a page of {box.Y:0}");
        }
    }

    [Fact]
    public void The_three_ghosts_fade_into_a_light_of_their_own_and_are_gone_and_the_button_sets_them_free_again()
    {
        using var run = Opened("Debug_Ghosts");
        var ghosts = new[] { ("shiyun", "Ghost_Shiyun_Disappear 1"), ("akane", "Ghost_Akane_Disappear 1"), ("aoi", "Ghost_Aoi_Disappear 1") }
            .Select(g => (Anim: run.Find(g.Item1).Get<Handler_NPC>()!.anim, State: g.Item2, Puppet: run.Find(g.Item1).GetInChildren<Puppet>()!)).ToList();
        foreach (var g in ghosts) Assert.Equal(g.State, g.Anim.CurrentState);

        // How much of the body is there (its faintest piece and its most solid) and the light she goes into, frame by
        // frame to the end.
        static IEnumerable<float> Pieces(Puppet p) => p.Bones.Where(b => b.Name != "aura").Select(b => b.Get<SpriteRenderer>()).Where(r => r?.Sprite is not null).Select(r => r!.Alpha);
        // The most solid piece stands for the body, so a value of 0 means that all the pieces are
        // gone. The aura is left out of the pieces, because it brightens while the body fades.
        static float Body(Puppet p) => Pieces(p).Max();
        static float Light(Puppet p) => p.Bone("aura").Get<SpriteRenderer>()!.Alpha;
        // All three are sampled in one loop, so it lasts as long as the longest clip, plus 0.2
        // seconds for the final pose to settle.
        var longest = ghosts.Max(g => g.Anim.ClipLength(g.State));
        var seen = ghosts.Select(_ => (Between: 0, Light: 0f, Body: new List<float>())).ToArray();
        for (var t = 0f; t < longest + 0.2f; t += 1 / 60f)
        {
            run.Step();
            for (var i = 0; i < ghosts.Count; i++)
            {
                var body = Body(ghosts[i].Puppet);
                seen[i].Body.Add(body);
                // A frame counts as in between when something is still visible and at least one
                // piece is no longer solid. At 60 frames a second, the 120 required below make two
                // seconds.
                if (body > 0.05f && Pieces(ghosts[i].Puppet).Min() < 0.95f) seen[i].Between++;
                seen[i].Light = MathF.Max(seen[i].Light, Light(ghosts[i].Puppet));
            }
        }
        for (var i = 0; i < ghosts.Count; i++)
        {
            var name = ghosts[i].State;
            // Piece after piece over two seconds or more, never coming back, and a light that shines while she goes:
            // not a cut.
            Assert.True(seen[i].Between >= 120, $"{name}: the body is between there and gone for only {seen[i].Between} frames");
            // The samples must equal themselves sorted from high to low, so a single frame in
            // which the body grows more solid again fails the test.
            Assert.Equal(seen[i].Body, seen[i].Body.Order().Reverse());
            Assert.True(seen[i].Light > 0.9f, $"{name}: the light she goes into shines at {seen[i].Light:0.00} at most");
            // The last sample has to be exactly 0, and so does the light, so neither a faint
            // remainder of the body nor a glow is left behind.
            Assert.Equal(0, seen[i].Body[^1]);
            Assert.Equal(0, Light(ghosts[i].Puppet));
        }

        run.Tap(run.Find("tools/again"));
        run.Step();
        // One frame after the tap the body must be solid again and the same state near its
        // beginning. A normalized time under 0.1 tells a restart from a clip still resting at its
        // end.
        Assert.All(ghosts, g => Assert.True(Body(g.Puppet) > 0.95f && g.Anim.IsInState(g.State) && g.Anim.NormalizedTime < 0.1f, $"{g.State} does not start again"));
    }
}
