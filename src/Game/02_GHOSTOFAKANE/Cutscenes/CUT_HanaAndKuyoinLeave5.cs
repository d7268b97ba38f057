using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The riders reach the beach at Kamakura and pull up under the headland; the camera stays on the sea while the day
/// goes down to night, and the story goes back to Shinagawa.
/// </summary>
public sealed class CUT_HanaAndKuyoinLeave5 : Ride
{
    public required Animator sceneAnim;

    protected override IEnumerable<Wait> Afterwards()
    {
        HoldCamera();
        sceneAnim.Play("Beach_MorningToNight");
        yield return five;
        yield return five;
    }
}
