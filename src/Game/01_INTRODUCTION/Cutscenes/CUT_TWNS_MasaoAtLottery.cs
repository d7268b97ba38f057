/*
 * Starts one animation on Masao, then moves on to the next scene after a fixed wait.
 */
using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Meanwhile at the stall, Masao's coupon comes good.</summary>
public sealed class CUT_TWNS_MasaoAtLottery : Behaviour
{
    public required Handler_NPC masao;

    protected override void Start()
    {
        masao.Play("MasaoH_TWNS_AtLottery");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        // This count alone sets the scene's length; no dialogue or arrival is awaited.
        yield return Halves(10);
        ChangeScene("CUT_INN_Party1");
    }
}
