/*
 * Opens the forest scene with the prologue's checkpoints up to PRO_ItemsCombined and the sword
 * held, then steps it 150 times, printing positions, dialogue box opacity and the fade state on
 * every fifth step. It asserts nothing, so it fails only if a lookup or a step throws.
 */
using Velmo.Engine;
using Velmo.Game;
using static Velmo.Game.CheckPoints;
namespace Velmo.Tests.Story;

public class ProbeTmp(Xunit.Abstractions.ITestOutputHelper o)
{
    [Fact]
    public void Probe()
    {
        CheckPoints[] s = [PRO_PrologueStarted, PRO_HanaReceivedPhoneCall, PRO_PartyShown, PRO_KuyoinLeft, PRO_GhostsFound, PRO_HanaRan, PRO_Recite, PRO_WolvesRan, PRO_PickupSword1, PRO_PickupSword2, PRO_ItemsCombined];
        using var run = new StoryRun("00_FST1_GhostWolves2", s, ["sword"], SceneTypes.Forest2);
        for (var i = 0; i < 150; i++)
        {
            var box = Dialogue.dialogue!;
            // Read before the step, so the line for 0 is the scene as opened. The x labelled
            // kuyoin comes from run.Player.
            if (i % 5 == 0) o.WriteLine($"{i} hana {run.Find("everybody/hana").Position.X:0.00} cam {Camera.Main!.Node.Position.X:0.00} kuyoin {run.Player.trans.Position.X:0.00} box {box.dialogueActive} {box.dialogueText.RendererAlpha:0.00} {box.cGroup.Alpha:0.00} fading {Velmo.Rehearsal.StagingCheck.SceneFadingIn(run.World)}");
            run.Step();
        }
    }
}
