using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The river bridge at the edge of town, where Vorarur sets off for the Seiraikan.</summary>
public sealed class TWNS8_GuardianAngel2 : Behaviour
{
    protected override void Start() => Helper();

    public void Helper() => Show("TWNS_LEO_LetsGoToSeiraikan");
}
