using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The town and the Seiraikan on the nights of the cave. Once Vorarur has been up to his room at the inn he goes about
/// without his hat, which stays on its peg until the second night sends him out to the temple.
/// </summary>
public abstract class CaveNights : Behaviour
{
    protected override void Start()
    {
        Hero.Wear("hair", HatLeftInRoom ? "bare" : "hat");
        SetUp();
    }

    /// <summary>What a scene adds to the night's set-up, after the hat.</summary>
    protected virtual void SetUp() { }

    static bool HatLeftInRoom => Saved(CH02_VorarurEnteredHisRoom) && !Saved(CH02_SecondNight);
}

/// <summary>
/// An end of the town by night, where the street goes no further: Vorarur reminds himself where he is bound, the inn
/// and his bed on the first night, the temple on the second.
/// </summary>
public abstract class NightStreetEnd : CaveNights
{
    public void BlankD() => Show(Saved(CH02_SecondNight) ? "_BLK_ShouldGoToTemple" : "_BLK_ShouldGoToSeiraikan");
}
