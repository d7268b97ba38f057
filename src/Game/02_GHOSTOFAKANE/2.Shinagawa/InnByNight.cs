using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The Seiraikan on the nights of the cave. Once Vorarur has been up to his room he goes about the inn bareheaded,
/// his hat left in the room, until the second night sends him out to the temple with it on.
/// </summary>
public abstract class InnByNight : Behaviour
{
    protected override void Start()
    {
        Hero.Wear("hair", HatLeftInRoom ? "bare" : "hat");
        SetUp();
    }

    /// <summary>What a scene of the inn adds to the night's set-up, after the hat.</summary>
    protected virtual void SetUp() { }

    static bool HatLeftInRoom => Saved(CH02_VorarurEnteredHisRoom) && !Saved(CH02_SecondNight);
}
