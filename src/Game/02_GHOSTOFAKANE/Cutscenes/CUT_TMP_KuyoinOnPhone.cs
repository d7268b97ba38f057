using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Hana's call reaches Kuyoin in the stable yard; Sakura comes running at the word "ride".</summary>
public sealed class CUT_TMP_KuyoinOnPhone : Behaviour
{
    public required Handler_NPC kuyoin, sakura;
    public required Node stopPos;

    protected override void Start()
    {
        kuyoin.Play("Kuyoin_TMP_OnPhone");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("TMP_KuyoinPrepares_Phone");
        sakura.GoTo(stopPos, "Dog_Run", 12, Right, then: "Dog_Idle", thenFacing: Right);
        yield return DialogueClosed;

        // Told she may come, she is off to the horses; one called back before she arrived is still on her way.
        if (!sakura.moving) sakura.RunOff("Dog_Run", 12, Left);

        Save(CH02_HanaCutscene);
        ChangeScene("21_OFF(S)_GhostOfAkane1");
    }
}
