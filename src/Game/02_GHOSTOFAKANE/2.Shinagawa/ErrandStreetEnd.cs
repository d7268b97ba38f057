using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// An end of the town on the day of the horoscope errand, where the street goes no further: Vorarur reminds himself
/// where he is bound, Ichiro's shop until he has the stars, then the office. By the second day the errand is long
/// done and he says nothing.
/// </summary>
public abstract class ErrandStreetEnd : Behaviour
{
    public void BlankD()
    {
        if (Saved(CH02_SecondDay)) return;
        Show(Saved(CH02_VorarurReadyToLeaveIchiros) ? "_BLK_ShouldReturnToSuzunari" : "_BLK_ShouldGoToIchiros");
    }
}
