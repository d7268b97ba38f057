using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The prologue opens on a quiet day at the Seiraikan: sparrows take off from the roof, and we go inside.</summary>
public sealed class CUT_TWNS_SeiraikanDayForPhoneCall : Behaviour
{
    public required Handler_BirdsFlyAway birds;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(3);
        birds.FlyAway();
        yield return Halves(5);
        ChangeScene("CUT_INN_HanaReceivesPhoneCall");
    }
}
