using Velmo.Engine;
using Velmo.Game;
using static Velmo.Game.CheckPoints;

namespace Velmo.Tests.Story;

/// <summary>
/// Chapter 2's scenes that no scene leads to, each opened alone: the inn by day and the dogs bearing Hana and Kuyoin
/// out of the cave.
/// </summary>
public class SetAsideTests
{
    [Fact]
    public void The_inns_men_go_off_to_their_work_on_vorarurs_first_look_into_the_lobby_only()
    {
        using var run = new StoryRun("20_INN1_GhostOfAkane", [CH02_HanaCutscene]);
        run.Step();
        Assert.True(run.Shown("worker1") && run.Shown("worker2"));
        Assert.True(run.Saved(CH02_CameToSeiraikanBeforeGoingToIchiros));

        run.Open("20_INN1_GhostOfAkane", [CH02_HanaCutscene, CH02_CameToSeiraikanBeforeGoingToIchiros]);
        run.Step();
        Assert.False(run.Shown("worker1") || run.Shown("worker2"));
    }

    public static TheoryData<CheckPoints[], bool> TeaTime => new()
    {
        { [], false },                                         // before Hana's call
        { [CH02_HanaCutscene], true },
        { [CH02_HanaCutscene, CH02_EnteredIchiros], false },   // gone once he has been to Ichiro's
    };

    [Theory]
    [MemberData(nameof(TeaTime))]
    public void Kae_and_aya_are_at_their_tea_from_hanas_call_until_vorarur_has_been_to_ichiros(CheckPoints[] done, bool atTea)
    {
        using var run = new StoryRun("20_INN2_GhostOfAkane", done);
        run.Run(1);
        Assert.Equal(atTea, run.Shown("kae") && run.Shown("aya") && run.Shown("teaOnTable"));
        if (!atTea)
        {
            Assert.Empty(run.Texts);
            return;
        }
        run.ReadThrough();
        run.Run(0.5);
        Assert.Equal(["_BLK_SayHiToKaeAya1", "_BLK_SayHiToKaeAya2"], run.Texts);
    }

    [Fact]
    public void The_dogs_bear_hana_and_kuyoin_on_their_backs_and_let_them_down_on_the_ground()
    {
        using var run = new StoryRun("CUT_CAV_HanaKuyoinDefeated3");
        // Borne on Leo's back, she goes where he goes.
        Node hana = run.Find("leo/rig/body/hana"), leo = run.Find("leo");
        var startX = leo.Position.X;
        run.Run(3);
        Assert.True(leo.Position.X > startX + 2);
        Assert.InRange(hana.Position.X - leo.Position.X, -1f, 1f);
        var carried = hana.Position.Y;

        run.UntilText("CAV_Bandit3", 40);
        // Let down: her own again, lying on the ground a dog's height below where she was carried, as Kuyoin lies.
        Assert.Same(hana, run.Find("hana"));
        Assert.InRange(carried - hana.Position.Y, 0.6f, 1.2f);
        Assert.Equal(0, hana.LocalRotation);
        run.ReadThrough();
        run.UntilScene("CUT_KiyoshiWalksToInn2", 5);
    }
}
