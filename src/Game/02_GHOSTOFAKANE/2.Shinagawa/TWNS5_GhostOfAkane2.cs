using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The street before the Seiraikan inn, at night. After the office dinner Ichiro's taxi brings Vorarur to the door,
/// Ichiro calls goodnight from the back seat and the taxi drives off down the street. The inn's door stands open
/// until the second night, when Vorarur is bound for the temple instead.
/// </summary>
public sealed class TWNS5_GhostOfAkane2 : CaveNights
{
    public required Handler_NPC car;
    public required Node dirC, carPos;

    protected override void SetUp()
    {
        if (Saved(CH02_SecondNight)) return;
        dirC.SetActive(true);
        Continue(Before(CH02_VorarurCameHome, () =>
        {
            HoldPlayer();
            StartLoop(engine);
            car.Node.SetActive(true);
            car.Play("Car_LightsOn");
        }, then: ComingHome));
    }

    IEnumerable<Wait> ComingHome()
    {
        yield return Say("TWNS_GoodNight");
        Save(CH02_VorarurCameHome);
        car.RunOff("Car_LightsOn", 10, Right, crossfade: true);
        FreePlayer();

        // The engine fades as the taxi turns the corner at the end of the street.
        yield return Until(() => car.Node.Position.X >= carPos.Position.X);
        StopLoop(engine);
    }

    const string engine = "ambience/taxi-engine";
}
