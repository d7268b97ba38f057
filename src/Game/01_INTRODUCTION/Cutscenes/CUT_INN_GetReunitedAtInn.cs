using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Marie is waiting in the lobby: welcome back.</summary>
public sealed class CUT_INN_GetReunitedAtInn : Behaviour
{
    public required Handler_NPC hana, marie, ichiro, momo;

    protected override void Start()
    {
        // Out of step, so that nobody breathes in time with anybody else.
        hana.Play("Generic_Idle", from: 0.3f);
        marie.Play("Generic_Idle", from: 0.6f);
        ichiro.Play("Generic_Idle", from: 0.9f);
        momo.Play("Dog_Idle", from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("INN_Reunion_WelcomeBack");
        ChangeScene("CUT_INN_ShowHirosRoom1");
    }
}
