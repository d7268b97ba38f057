using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The street past Ichiro's narrow house, the moon on its sign. A ring marks his door until Vorarur first goes in;
/// from the second day the way on to the river is closed.
/// </summary>
public sealed class TWNS7_GhostOfAkane : Behaviour
{
    public required Node hintRing, dirR;

    protected override void Start()
    {
        if (Saved(CH02_SecondDay)) dirR.SetActive(false);
        else if (Saved(CH02_EnteredIchiros)) hintRing.SetActive(false);
    }

    /// <summary>Ichiro's door, its checkpoint saved.</summary>
    public void DirectoryCenter()
    {
        hintRing.SetActive(false);
        LeadOn();
    }
}
