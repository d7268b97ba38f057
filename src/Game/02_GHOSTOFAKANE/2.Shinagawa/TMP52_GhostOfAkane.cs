using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The middle yard between the two training yards, by the carp pond. Until he has gone to one of them, Hana calls him
/// to hers on the right and Kuyoin to his on the left; the carp are out until Kuyoin's first rock frightens them off.
/// </summary>
public sealed class TMP52_GhostOfAkane : Behaviour
{
    public required Node carps;

    protected override void Start() => Helper();

    public void Helper()
    {
        carps.SetActive(!Saved(CH02_KuyoinRockDone1));
        Continue(
            Before(CH02_VorarurWentToHanaOrKuyoin, then: BlankD),
            Otherwise());
    }

    /// <summary>The two of them calling from their yards, either side.</summary>
    IEnumerable<Wait> BlankD()
    {
        yield return Say("TMP_Training1RockHurryHana");
        yield return Halves(2);
        Show("TMP_Training1RockHurryKuyoin");
    }
}
