/*
 * Opens the two trainers' yards and the middle yard with chosen checkpoints and checks what they
 * show and where they lead. A stopped rock leaves two records, a done checkpoint and an x in the
 * game's pos table, and a yard lays its resting rocks from both when it opens. Tests therefore
 * either store these before Open or let a tap on a rock's hotspot write them. Three rocks done in
 * one yard alone set him free, while the sixth over both yards starts the run to the trainer.
 */
using Velmo.Engine;
using Velmo.Game;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Checkpoints_Pos;

namespace Velmo.Tests.Story;

/// <summary>
/// The rock training: the middle yard that calls him to the two trainers, and their twin yards, where each rock he
/// stops drops and lies where it fell on every later visit, and the sixth sends him on to the horses.
/// </summary>
public sealed class RockTrainingTests
{
    const string KuyoinsYard = "20_TMP5-1_GhostOfAkane", HanasYard = "20_TMP6_GhostOfAkane";

    static Handler_NPC Actor(StoryRun run, string name) => run.Find(name).Get<Handler_NPC>()!;

    [Fact]
    public void Kuyoins_yard_leads_only_back_to_the_middle_yard()
    {
        using var run = new StoryRun(KuyoinsYard);
        // Children without an Exit give null, which OfType drops, and hidden arrows are filtered
        // out, so the list holds just the arrows a player could see.
        var arrows = run.Find("exits").Children.Select(n => n.Get<Exit>()).OfType<Exit>().Where(e => e.Node.ActiveInHierarchy).ToList();
        Assert.Equal([ExitSide.Right], arrows.Select(e => e.side));
        Assert.Equal("20_TMP5-2_GhostOfAkane", arrows[0].to);
    }

    [Fact]
    public void A_done_rock_lies_at_its_kept_x_and_where_it_was_laid_when_none_was_kept()
    {
        using var run = new StoryRun(KuyoinsYard);
        // Read while no rock is done, so it is the place given by the scene itself. Rock 2 gets a
        // checkpoint but no kept x and must still lie here, while rock 1 moves to -3.2.
        var laid = run.Find("restingRock2").Position;
        run.Game.SavePos(CH02_KuyoinRock1X, -3.2f);
        run.Open(KuyoinsYard, [CH02_KuyoinRockDone1, CH02_KuyoinRockDone2]);

        Assert.Equal(-3.2f, run.Find("restingRock1").Position.X);
        Assert.Equal(laid, run.Find("restingRock2").Position);
        Assert.True(run.Shown("restingRock2"));
        Assert.False(run.Shown("restingRock3"));
    }

    [Fact]
    public void A_missed_rock_flies_off_and_is_thrown_again_and_a_stopped_one_drops_and_stays_where_it_fell()
    {
        using var run = new StoryRun(HanasYard);
        run.UntilText("TMP_Training1RockDangerousVorarur1", 2);
        var rock = run.Find("rockTrans1").Get<ThrownRock>()!;
        // The three waits follow one miss with no tap: flying, then stopped at or beyond
        // FlownPast, then flying again. Dropping the middle wait would let the first flight pass
        // for the second.
        run.Until(() => rock.Flying, 10, "the first rock thrown, once she has said how many");
        run.Until(() => !rock.Flying && rock.Node.Position.X >= ThrownRock.FlownPast, 6, "the rock gone past the yard");
        run.Until(() => rock.Flying, 3, "the rock thrown again");
        run.ReadThrough();

        run.Tap("useRock1");
        // Nothing steps the scene between the tap and the text wait below, so the checkpoint, the
        // glow and the stored x must all come from the tap itself.
        Assert.True(run.Saved(CH02_HanaRockDone1));
        Assert.False(rock.Flying);
        Assert.True(rock.glow.ActiveInHierarchy);
        Assert.True(run.Game.pos.ContainsKey((int)CH02_HanaRock1X));
        Assert.False(LevelManager.levelManager!.PlayerIsFree);
        run.UntilText("TMP_Training1RockPsychokinesis", 1);

        run.Until(() => run.Shown("rockTrans2"), 4, "the next rock thrown");
        run.Run(2.5);
        // Read from the spinner and only after the wait, so that the rock has come down. The
        // stored x must match it exactly, while the height may differ by 0.1 from the resting
        // rock's.
        var fell = rock.spinner.Position;
        Assert.Equal(fell.X, run.Game.pos[(int)CH02_HanaRock1X]);
        // on the sand where a done rock is laid on a later visit
        var laid = run.Find("restingRock1").Position.Y;
        Assert.InRange(fell.Y, laid - 0.1f, laid + 0.1f);

        // The checkpoint is passed in again but the x is not: it has to carry over from the tap
        // above.
        run.Open(HanasYard, [CH02_HanaRockDone1]);
        Assert.Equal(fell.X, run.Find("restingRock1").Position.X);
        Assert.True(run.Shown("restingRock1"));
        run.Until(() => run.Shown("rockTrans2"), 3, "the second rock thrown on coming back");
    }

    [Fact]
    public void Three_done_with_the_other_yard_still_to_do_the_trainer_has_gone_and_he_is_free()
    {
        // Three of Kuyoin's and none of Hana's, so the training is not over although this yard is.
        using var run = new StoryRun(KuyoinsYard, [CH02_KuyoinRockDone1, CH02_KuyoinRockDone2, CH02_KuyoinRockDone3]);
        Assert.False(run.Shown("kuyoin"));
        Assert.False(run.Shown("hana"));
        Assert.False(run.Shown("carps"));
        Assert.True(run.Shown("restingRock3"));
        run.UntilFree();
        // The other tests allow a throw up to 3 seconds to appear, so this wait gives a wrong one
        // time to show.
        run.Run(3);
        Assert.False(run.Shown("rockTrans1") || run.Shown("rockTrans2") || run.Shown("rockTrans3"));
    }

    [Fact]
    public void The_sixth_rock_sends_him_running_to_the_trainer_and_on_to_gensan_carrying_the_rocks()
    {
        // Five are done, three of Hana's and two of Kuyoin's, so the tap on useRock3 makes the
        // sixth.
        using var run = new StoryRun(KuyoinsYard, [CH02_HanaRockDone1, CH02_HanaRockDone2, CH02_HanaRockDone3, CH02_KuyoinRockDone1, CH02_KuyoinRockDone2]);
        Assert.True(run.Shown("hana"));
        run.Until(() => run.Shown("rockTrans3"), 3, "the last rock thrown");
        run.Tap("useRock3");
        run.UntilText("TMP_Training1RockHorseNextKuyoin", 5);
        Assert.Equal("Generic_Run", run.Player.anim.CurrentState);
        run.ReadThrough();
        run.Until(() => run.Scene == "CUT_TMP_GensanCarriesRocks", 3, "the change to Gensan carrying the rocks");

        // a game left there picks up from the trainer's side
        run.Open(KuyoinsYard, [CH02_HanaRockDone1, CH02_HanaRockDone2, CH02_HanaRockDone3, CH02_KuyoinRockDone1, CH02_KuyoinRockDone2, CH02_KuyoinRockDone3]);
        // Compared straight after Open: he is put at the mark without the run, and the same text
        // then opens again.
        Assert.Equal(run.Find("vorarurStopPos").Position.X, run.Player.trans.Position.X);
        run.UntilText("TMP_Training1RockHorseNextKuyoin", 2);
    }

    /// <summary>
    /// The second row's two checkpoints act separately: having gone to a trainer silences the call,
    /// and Kuyoin's first rock removes the carp.
    /// </summary>
    [Theory]
    [InlineData(new CheckPoints[0], true, true)]
    [InlineData(new[] { CH02_VorarurWentToHanaOrKuyoin, CH02_KuyoinRockDone1 }, false, false)]
    public void The_middle_yard_calls_him_on_until_he_has_gone_and_shows_the_carp_until_kuyoins_first_rock(CheckPoints[] saved, bool called, bool carps)
    {
        using var run = new StoryRun("20_TMP5-2_GhostOfAkane", saved);
        Assert.Equal(carps, run.Shown("carps"));
        // The call needs time to open, so without this second the row that expects no call would
        // prove nothing.
        run.Run(1);
        Assert.Equal(called, run.Texts.Contains("TMP_Training1RockHurryHana"));
    }
}
