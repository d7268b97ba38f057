using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Story;

/// <summary>Yuki's call from the paper's office, the prologue's call seen from her end.</summary>
public sealed class OfficeCallTests
{
    const string Scene = "CUT_OFFS_YukiCalls", Inn = "CUT_INN_HanaReceivesPhoneCall";

    [Fact]
    public void Her_pick_up_and_her_dialling_drive_the_call_through_both_halves_to_the_inn()
    {
        using var run = new StoryRun(Scene);
        var phone = run.Find("phone").Get<SortingGroup>()!;

        run.Until(() => Dialogue.dialogue!.dialogueActive, 10, "the first call");
        // The receiver is at her ear: the ringing has gone and the telephone sits behind her hand.
        Assert.False(run.Shown("fades/ringNear"));
        Assert.False(run.Shown("fades/ringFar"));
        Assert.Equal(SortingLayers.Background, phone.SortingLayer);

        run.UntilScene(Inn, 90);
        Assert.Equal(["OFFS_PhoneCall1", "OFFS_PhoneCall2", "OFFS_PhoneCall3"], run.Texts.Take(3));
        // Her other fist stays round the stand through the second call, so the telephone stays behind her.
        Assert.Equal(SortingLayers.Background, phone.SortingLayer);
        Assert.Empty(run.Game.checkPoints);
    }
}
