using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The moon over the castle ruins, where Vorarur stood a few hours ago.</summary>
public sealed class CUT_CSR_JustMoon : Behaviour
{
    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(9);
        ChangeScene("CUT_INO_VorarurInOnsen");
    }
}
