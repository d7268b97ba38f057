using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>A room of his own, with a window on the moon.</summary>
public sealed class CUT_INN_ShowHirosRoom3 : Behaviour
{
    public required Handler_NPC vorarur, momo;

    protected override void Start()
    {
        vorarur.Play("Generic_Idle", from: 0.5f);
        momo.Play("Dog_Idle", from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("INN_Reunion_YourRoom");
        ChangeScene("CUT_CSR_JustMoon");
    }
}
