using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The street before the Suzunari office. Its door leads back into the office as Vorarur left it, or, once he has
/// Ichiro's stars, into the office where Yuki waits for them.
/// </summary>
public sealed class TWNS2_GhostOfAkane : Behaviour
{
    public required Node officeDoor, officeDoorWithStars;

    protected override void Start()
    {
        var withStars = Saved(CH02_VorarurReadyToLeaveIchiros);
        officeDoor.SetActive(!withStars);
        officeDoorWithStars.SetActive(withStars);
    }
}
