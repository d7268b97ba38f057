/*
 * Runs the temple walks and office scenes of chapter 2 through StoryRun, starting each from chosen
 * checkpoints and letting the scenes hand on to one another. Whole walks are compared by the exact
 * lists of scenes visited and texts shown, and the rest look at one timing rule each, such as who
 * must arrive before what. Until calls carry on past open talk, whereas Run and Step leave it
 * unread, and several tests rely on that difference to show whether a scene waits for the reader
 * or for an actor. The current scene state is read through the static LevelManager, Cam and
 * Dialogue instances.
 */
using Velmo.Engine;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>
/// Chapter 2's walks to the temple and to the inn, and the two days at the office between them: the afternoon the old
/// books go out, and the morning after the cave.
/// </summary>
public sealed class WalksAndOfficeDaysTests
{
    /// <summary>
    /// Only for nodes that carry a Handler_NPC, needed where a test reads moving. Nodes wanted just
    /// for their position are taken with Find.
    /// </summary>
    static Handler_NPC Actor(StoryRun run, string name) => run.Find(name).Get<Handler_NPC>()!;

    [Fact]
    public void The_first_day_walks_from_the_dogs_at_the_inn_to_the_temple_and_on_to_the_office_saving_nothing()
    {
        using var run = new StoryRun("CUT_HanaGoesToTemple11", [CH02_HanaCutscene, CH02_KuyoinPreparesCutscene]);
        var saved = run.Game.checkPoints.Count;
        // Stops while the office is still the current scene but its change has begun, so the scene
        // that follows is not yet in Visited.
        run.Until(() => run.Scene == "CUT_OFFS_TimePasses" && LevelManager.levelManager!.IsChangingScene, 240, "the office handing on to the ride");

        Assert.Equal(["CUT_HanaGoesToTemple11", "CUT_HanaGoesToTemple13", "CUT_HanaGoesToTemple14", "CUT_HanaGoesToTemple15", "CUT_OFFS_TimePasses"], run.Visited);
        // Texts are compared whole, so an extra, missing or reordered line on any of the five
        // scenes fails here.
        Assert.Equal(["INN_Ready1", "INN_Ready2", "_BLK_HiSakura", "_BLK_LetsGoKuyoin", "OFFS_TimePasses1", "OFFS_TimePasses2"], run.Texts);
        Assert.Equal(saved, run.Game.checkPoints.Count);
    }

    [Fact]
    public void The_second_afternoon_walks_from_the_telephone_at_the_office_to_the_temple_and_saves_Hanas_leaving_as_the_town_is_left()
    {
        using var run = new StoryRun("CUT_OFFS_TheDay", [CH02_SecondDay, CH02_MarieLeft, CH02_KiyoshiBloodCutscene]);
        var savedEarly = false;
        run.Until(() =>
        {
            // Checked on each poll and kept once set, because the final state alone could not show
            // when the save happened. A save during the change into CUT_HanaGoesToTemple24 is
            // allowed. One made in CUT_HanaGoesToTemple23 with no change under way sets the flag.
            if (run.Saved(CH02_HanaLeavesCutscene) && run.Scene != "CUT_HanaGoesToTemple24" && !LevelManager.levelManager!.IsChangingScene) savedEarly = true;
            return run.Scene == "CUT_HanaGoesToTemple24" && LevelManager.levelManager!.IsChangingScene;
        }, 240, "the forecourt handing on to the office");

        Assert.Equal(["CUT_OFFS_TheDay", "CUT_HanaGoesToTemple22", "CUT_HanaGoesToTemple23", "CUT_HanaGoesToTemple24"], run.Visited);
        Assert.False(savedEarly);
        Assert.True(run.Saved(CH02_HanaLeavesCutscene));
    }

    /// <summary>
    /// Sakura waits at the foot of the temple stair until the one she greets is by her, and the crossing cannot end
    /// before she has set off.
    /// </summary>
    [Theory]
    [InlineData("CUT_HanaGoesToTemple14", "hana", new CheckPoints[0])]
    [InlineData("CUT_HanaGoesToTemple23", "kiyoshi", new[] { CH02_SecondDay, CH02_MarieLeft, CH02_KiyoshiBloodCutscene })]
    public void Sakura_joins_where_Hana_reaches_her_and_only_then_can_the_walk_end(string scene, string walker, CheckPoints[] saved)
    {
        using var run = new StoryRun(scene, saved);
        var (hana, sakura) = (run.Find("hana"), Actor(run, "sakura"));
        var sakuraPos = run.Find("sakuraPos").Position.X;
        // Her starting x, taken before any step, so that the end of the walk can show she has
        // moved right from it.
        var waiting = sakura.trans.Position.X;
        var setOffBeforeHana = false;
        // Counts a sixtieth of a second per step, so the limit of 20 allows about 1200 steps
        // before the walk is taken to be stuck.
        for (var t = 0.0; !LevelManager.levelManager!.IsChangingScene; t += 1.0 / 60)
        {
            Assert.True(t < 20, $"{scene} did not reach its marker");
            // Compares with Hana in both cases, even where Kiyoshi is the walker who ends the
            // scene. It is looked at before each step, so the opening state is covered too.
            if (sakura.moving && hana.Position.X < sakuraPos) setOffBeforeHana = true;
            run.Step();
        }

        Assert.False(setOffBeforeHana);
        Assert.True(sakura.trans.Position.X > waiting, "the walk ended with Sakura still waiting");
        // The walker named in the data, Hana or Kiyoshi, is the one whose arrival at the marker
        // ends the scene.
        Assert.True(run.Find(walker).Position.X >= run.Find("sceneChangePos").Position.X);
    }

    [Fact]
    public void A_word_said_on_the_way_left_unread_does_not_hold_the_walk_at_its_marker()
    {
        using var run = new StoryRun("CUT_HanaGoesToTemple24", [CH02_HanaLeavesCutscene]);
        Assert.True(Dialogue.dialogue!.dialogueActive);
        // Puts Kiyoshi straight on the marker instead of walking him there, so the opening line is
        // certain to be still open when he arrives. One step must then be enough to start the
        // change.
        run.Find("kiyoshi").Position = run.Find("sceneChangePos").Position;
        run.Step();
        Assert.True(LevelManager.levelManager!.IsChangingScene);
        Assert.True(Dialogue.dialogue.dialogueActive);
    }

    [Fact]
    public void The_view_goes_with_Yuki_once_she_passes_it_and_the_office_waits_for_the_last_word_not_for_her()
    {
        using var run = new StoryRun("CUT_OFFS_TimePasses");
        var (cam, yuki) = (Cam.cam!, run.Find("yuki"));
        run.Until(() => yuki.ActiveSelf, 60, "Yuki coming in");
        run.Until(() => cam.followeeTrans == yuki, 30, "the view passing to Yuki");
        // Yuki comes in from the right, so at the handover her x must have dropped to the
        // camera's, give or take 0.1. Handing over sooner would pull the view towards her.
        Assert.True(yuki.Position.X <= cam.camTrans.Position.X + 0.1f, "the view went to Yuki before she reached it");
        Assert.True(run.Find("yukiStopPos1").Position.X <= cam.camTrans.Position.X, "her stop at the cabinet lies right of the view");

        run.Until(() => run.Texts[^1] == "OFFS_TimePasses2", 60, "Ichiro's protest");
        // Left unread, the last page keeps the office on after Yuki has gone out.
        run.Run(20);
        // Yuki being gone while no change has begun shows that the unread page, not her walk,
        // holds the scene.
        Assert.False(yuki.ActiveSelf);
        Assert.False(LevelManager.levelManager!.IsChangingScene);
        // Each book must have ended below y 0 by now.
        Assert.All(new[] { "book1", "book2", "book3", "book4" }, b => Assert.True(run.Find(b).Position.Y < 0, $"{b} did not fall"));
    }

    [Fact]
    public void Marie_waits_while_Vorarur_comes_in_and_her_news_waits_for_the_greeting_not_for_his_walk()
    {
        using var run = new StoryRun("CUT_OFFS_TheDay", [CH02_SecondDay]);
        var (vorarur, keiji) = (Actor(run, "vorarur1"), Actor(run, "keiji1"));
        // Both must be walking from the first moment, with the greeting already open, so neither
        // walk waits for it to be read.
        Assert.True(keiji.moving && vorarur.moving);
        Assert.Equal("OFFS_TheDay_GoodMorning", run.Texts[^1]);

        // He is at his desk long before the greeting is read; nothing more is said until it is.
        run.Run(10);
        Assert.False(vorarur.moving);
        // The list still holds the greeting alone although his walk is over, so his arrival does
        // not bring on the next line.
        Assert.Equal(["OFFS_TheDay_GoodMorning"], run.Texts);

        run.UntilSaved(CH02_MarieLeft, 120);
        // Ties the save to this line: it must be the latest text when CH02_MarieLeft is stored.
        Assert.Equal("OFFS_TheDay_JustStoppedBy(LNG)", run.Texts[^1]);
        run.UntilScene("CUT_INR_KiyoshiFindsBlood", 120);
        Assert.Contains("OFFS_TheDay_AboutClub2(LNG)", run.Texts);
    }

    [Fact]
    public void Back_from_the_inn_Vorarur_has_the_telephone_desk_and_the_view_and_the_first_morning_is_put_away()
    {
        using var run = new StoryRun("CUT_OFFS_TheDay", [CH02_SecondDay, CH02_MarieLeft, CH02_KiyoshiBloodCutscene]);
        // The camera must follow the second Vorarur node, since vorarur1 is hidden in this state.
        Assert.Same(run.Find("vorarur2"), Cam.cam!.followeeTrans);
        Assert.All(new[] { "vorarur2", "yuki2", "keiji2", "telephone", "hat" }, n => Assert.True(run.Shown(n), $"{n} is not shown"));
        Assert.All(new[] { "vorarur1", "yuki1", "keiji1", "marie", "leo", "momo" }, n => Assert.False(run.Shown(n), $"{n} is still shown"));
        // The telephone node itself stays visible. Only its onHook part is hidden while he holds
        // the earpiece.
        Assert.False(run.Find("telephone").Get<DeskTelephone>()!.onHook.ActiveInHierarchy, "the telephone is both on its hook and at his ear");
        Assert.Equal(["OFFS_TheDay_PhotoLater"], run.Texts);
    }
}
