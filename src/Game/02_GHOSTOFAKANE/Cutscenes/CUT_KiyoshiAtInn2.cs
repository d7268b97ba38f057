using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Kiyoshi sits on in the back yard with Nemu after the house has gone quiet; morning comes.</summary>
public sealed class CUT_KiyoshiAtInn2 : Behaviour
{
    public required Handler_NPC kiyoshi, nemu;

    protected override void Start()
    {
        kiyoshi.Play("Kiyoshi_INB_Sit");
        nemu.Play("Cat_Idle", from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(7);
        Save(CH02_SecondDay);
        ChangeScene("CUT_OFFS_TheDay");
    }
}
