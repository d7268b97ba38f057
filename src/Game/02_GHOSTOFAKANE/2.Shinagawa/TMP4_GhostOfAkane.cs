using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Hana and Kuyoin wait with lanterns at the garden's end. The first time, the dogs run on ahead; once he comes up
/// to Hana she leads him on to the pond, Kuyoin after her.
/// </summary>
public sealed class TMP4_GhostOfAkane : Behaviour
{
    public required Handler_NPC hana, kuyoin, leo, momo, sakura;

    protected override void Start() => Helper();

    public void Helper()
    {
        hana.Play("Hana_IdleWithLanternInHand", from: 0.3f);
        kuyoin.Play("Kuyoin_IdleWithLanternInHand", from: 0.3f);
        if (!Saved(CH02_DogsLeft)) DogsRunAhead();
        Show("_BLK_ThisWayHiro2");
        Save(CH02_DogsLeft);
    }

    void DogsRunAhead()
    {
        foreach (var dog in new[] { leo, momo, sakura }) dog.Node.SetActive(true);
        leo.RunOff("Dog_Run", 13, Right);
        momo.RunOff("Dog_Run", 12, Right, from: 0.3f);
        sakura.RunOff("Dog_Run", 12.5f, Right, from: 0.6f);
    }

    /// <summary>He has come up to Hana: bound to the trigger before her.</summary>
    public void VorarurFollowedHana() => RunSequence(nameof(FollowedHana));

    IEnumerable<Wait> FollowedHana()
    {
        hana.RunOff("Hana_WalkWithLanternInHand", 5.5f, Right);
        yield return half;
        kuyoin.RunOff("Kuyoin_WalkWithLanternInHand", 5, Right);
    }
}
