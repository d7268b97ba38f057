using Velmo.Engine;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>
/// The first lesson of the sign: the teachings handed over and used from the bar while Vorarur is held, the three
/// touches of the oranges that are not saved, and the push that throws the table and the oranges apart.
/// </summary>
public sealed class TrainingTests
{
    static readonly CheckPoints[] FirstUsed = [CH02_PickupTeaching1, CH02_UseTeaching1];

    /// <summary>Touches the oranges once they can be touched, and plays on to his answer.</summary>
    static void Touch(StoryRun run, string answer)
    {
        run.TapWhenShown("touchOranges1");
        run.UntilText("TMP_Training1OrangesBlankCanYouSee", 10);
        run.UntilText(answer, 10);
    }

    [Fact]
    public void The_first_teaching_comes_as_a_paper_and_makes_the_sign_in_place()
    {
        using var run = new StoryRun("CUT_TMP_Training");
        run.UntilText("TMP_Training1Fleming", 2);
        run.ReadThrough();
        run.UntilSaved(CH02_PickupTeaching1, 1);
        Assert.True(run.Holds("teaching-1"));
        Assert.Equal(SceneTypes.Temple4, LevelManager.levelManager!.thisScene);

        run.Select("teaching-1");
        run.Tap("useFlemingHand");
        Assert.Equal("Vorarur_TMP_DoFleming", run.Player.anim.CurrentState);
        run.UntilSaved(CH02_UseTeaching1, 2);
        Assert.False(run.Holds("teaching-1"));
        run.UntilText("TMP_Training1OrangesSee1(LNG)", 5);
    }

    // The touches are counted on the visit, not in the save: a game continued after the first teaching was used
    // looks again from the start and needs three fresh touches.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_third_touch_gives_up_looking_and_brings_the_second_teaching(bool continued)
    {
        using var run = new StoryRun("CUT_TMP_Training", continued ? FirstUsed : [CH02_PickupTeaching1], continued ? null : ["teaching-1"]);
        if (!continued)
        {
            run.ReadThrough();
            run.Select("teaching-1");
            run.Tap("useFlemingHand");
        }
        run.UntilText("TMP_Training1OrangesSee2", 20);
        run.ReadThrough();
        for (var i = 0; i < 2; i++)
        {
            Touch(run, "TMP_Training1OrangesSee3CantSee1");
            run.UntilText("TMP_Training1OrangesBlankAgain", 10);
            run.ReadThrough();
            Assert.False(run.Saved(CH02_TryingToSeeDone));
        }
        Touch(run, "TMP_Training1OrangesSee3CantSee2");
        run.UntilSaved(CH02_TryingToSeeDone, 5);
        run.UntilText("TMP_Training1OrangesPsycho1", 10);
        run.ReadThrough();
        run.Until(() => run.Holds("teaching-2") && run.Shown("touchOranges2"), 5, "the second teaching handed over");
        Assert.False(run.Shown("touchOranges1"));
    }

    [Fact]
    public void The_push_throws_the_table_and_the_oranges_down_onto_the_boards_and_gensan_comes_for_the_pieces()
    {
        using var run = new StoryRun("CUT_TMP_Training", [.. FirstUsed, CH02_TryingToSeeDone, CH02_PickupTeaching2], ["teaching-2"]);
        run.UntilText("TMP_Training1OrangesBlankTry", 2);
        run.ReadThrough();
        run.Select("teaching-2");
        run.Tap("touchOranges2");
        run.UntilSaved(CH02_UseTeaching2, 2);
        run.Until(() => !run.Shown("table"), 10, "the blast");
        var board = run.Find("tableBroken/boardLeft");
        var orange = run.Find("mikanBurst/burst1");
        var (boardFrom, orangeFrom) = (board.Position, orange.Position);
        run.Run(0.4);
        // Up and away: the board to the left, the first orange the other way.
        Assert.True(board.Position.Y > boardFrom.Y && board.Position.X < boardFrom.X);
        Assert.True(orange.Position.Y > orangeFrom.Y && orange.Position.X > orangeFrom.X);
        run.UntilText("TMP_Training1OrangesPsycho2", 15);
        // Come down on the boards, and still in view.
        var floor = run.Find("floor").Position.Y;
        var view = Camera.Main!.Node.Position.X;
        foreach (var piece in run.Find("tableBroken").Children.Concat(run.Find("mikanBurst").Children))
        {
            var (x, y) = (piece.Position.X, piece.Position.Y);
            Assert.True(y > floor - 0.1f && y < floor + 0.6f && MathF.Abs(x - view) < 8.9f, $"{piece.Name} came down at {x}, {y}");
        }
        run.ReadThrough();
        run.UntilText("TMP_Training1OrangesPsycho3", 10);
        run.ReadThrough();
        run.UntilScene("CUT_TMP_GensanCarriesTable", 15);
    }

    [Fact]
    public void Continued_after_the_push_the_pieces_lie_where_they_fell_and_only_the_last_words_are_left()
    {
        using var run = new StoryRun("CUT_TMP_Training", [.. FirstUsed, CH02_TryingToSeeDone, CH02_PickupTeaching2, CH02_UseTeaching2]);
        Assert.False(run.Shown("table"));
        Assert.False(run.Shown("tableBroken"));
        Assert.True(run.Shown("tableLying") && run.Shown("mikanLying"));
        Assert.Equal("Kuyoin_TMP_HoldHanaShoulder", run.Find("kuyoin").Get<Handler_NPC>()!.anim.CurrentState);
        run.UntilText("TMP_Training1OrangesPsycho3", 2);
        run.ReadThrough();
        run.UntilScene("CUT_TMP_GensanCarriesTable", 15);
    }
}
