/*
 * Fills in what RockYard leaves open: the base's Start sets up the yard, picks its state from the
 * checkpoints in hanas, and calls back here for the words and the horses.
 */
using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Checkpoints_Pos;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Hana's yard, by the stable, where the three horses rest while she throws, with her good arm.</summary>
public sealed class TMP6_GhostOfAkane : RockYard
{
    public required Handler_NPC horse1, horse2, horse3;

    /// <summary>
    /// One index runs through Throws, Done and Kept, so their orders must agree: index 1 plays
    /// Hana_TMP_ThrowRock2, is done at CH02_HanaRockDone2 and keeps its x under CH02_HanaRock2X.
    /// </summary>
    static readonly Side hanas = new(
        Throws: ["Hana_TMP_ThrowRock1", "Hana_TMP_ThrowRock2", "Hana_TMP_ThrowRock3"],
        Done: [CH02_HanaRockDone1, CH02_HanaRockDone2, CH02_HanaRockDone3],
        OtherDone: CH02_KuyoinRockDone3,
        Kept: [CH02_HanaRock1X, CH02_HanaRock2X, CH02_HanaRock3X]);

    protected override Side Yard => hanas;
    protected override Handler_NPC Thrower => hana;
    protected override Handler_NPC Other => kuyoin;

    protected override IEnumerable<Wait> Welcome()
    {
        yield return Say("TMP_Training1RockDangerousVorarur1");
        yield return Say("TMP_Training1RockDangerousHana");
    }

    /// <summary>
    /// Shown without a wait, since the player has already been freed when this is called.
    /// </summary>
    protected override void SendOn() => Show("TMP_Training1RockOfKuyoinNext");

    protected override Wait Closing() => Say("TMP_Training1RockHorseNextHana");

    protected override void Dress()
    {
        horse1.Play("Horse_Rest");
        horse2.Play("Horse_Rest3", from: 0.3f);
        horse3.Play("Horse_Rest2", from: 0.6f);
    }
}
