using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The far end of the town by the bay, on the morning of the errand. The first time Vorarur comes this way a cable
/// car comes down the line; after that the street is quiet.
/// </summary>
public sealed class TWNS1_GhostOfAkane : ErrandStreetEnd
{
    public required Node cableCars, cableCarTrans, auioPos;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(CH02_WentToTown1, () =>
        {
            cableCars.SetActive(true);
            StartLoop("ambience/cable-car");
            Save(CH02_WentToTown1);
        }, then: CableCars));

    // The car's rumble follows it down the line and dies away once it has passed the mark.
    IEnumerable<Wait> CableCars()
    {
        yield return Until(() => cableCarTrans.Position.X <= auioPos.Position.X);
        StopLoop("ambience/cable-car");
    }
}
