using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Alone on the ramparts, Kiyoshi looks up at the moon.</summary>
public sealed class CUT_CSR_KiyoshiLooksAtMoon : Behaviour
{
    public required Handler_NPC kiyoshi;

    protected override void Start() => Helper();

    void Helper()
    {
        kiyoshi.Play("Kiyoshi_CSR_LookingUp");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(9);
        ChangeScene("CUT_INN_Party2");
    }
}
