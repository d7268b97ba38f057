using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The ground-floor corridor by day. From Hana's call until Vorarur first goes in at Ichiro's, Kae and Aya kneel at
/// their morning tea here, and he tells himself to wish them good morning on his way.
/// </summary>
public sealed class INN2_GhostOfAkane : Behaviour
{
    public required Handler_NPC kae, aya;
    public required Node teaOnTable;

    protected override void Start()
    {
        if (!Saved(CH02_HanaCutscene) || Saved(CH02_EnteredIchiros)) return;
        teaOnTable.SetActive(true);
        kae.Node.SetActive(true);
        aya.Node.SetActive(true);
        kae.Play("Kae&Aya_INN_Sit1");
        aya.Play("Kae&Aya_INN_Sit2");
        RunSequence(nameof(BlankDialogue));
    }

    IEnumerable<Wait> BlankDialogue()
    {
        yield return Say("_BLK_SayHiToKaeAya1");
        Show("_BLK_SayHiToKaeAya2");
    }
}
