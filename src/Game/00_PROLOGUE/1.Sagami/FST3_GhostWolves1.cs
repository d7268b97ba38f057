using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Deep in the forest, where Kuyoin calls Hana over: the ghosts are near.</summary>
public sealed class FST3_GhostWolves1 : Behaviour
{
    public required Handler_NPC kuyoin;
    public required Node callPos, answerPos;

    /// <summary>
    /// Hana has come halfway along: Kuyoin comes back into sight to call her on. Not if she is already on her way out
    /// by an arrow: he would call into the fade.
    /// </summary>
    public void KuyoinCallsHana()
    {
        if (ChangingScene) return;
        RunSequence(nameof(CallFromAhead));
    }

    IEnumerable<Wait> CallFromAhead()
    {
        // Hana stops where she hears him.
        HoldPlayer();
        Hero.ResetPlayer();
        kuyoin.Node.SetActive(true);
        kuyoin.GoTo(callPos, "Generic_Run", 10, Right, then: "Generic_Idle", thenFacing: Right);
        yield return Arrived(kuyoin);

        // She answers his call at once, walking on towards him while he says it.
        Show("FST_ComeOverHana");
        Hero.GoTo(answerPos, "Generic_Walk", 3.5f, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        yield return DialogueClosed;

        kuyoin.RunOff("Generic_Run", 12, Left, crossfade: true);
        FreePlayer();
    }
}
