using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Checkpoints_Pos;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Kuyoin's yard, by the carp pond: he throws the smaller rocks. The carp keep to the pond's near end until the first
/// rock is stopped over their heads. The yard's only way out is back to the middle yard.
/// </summary>
public sealed class TMP51_GhostOfAkane : RockYard
{
    public required Node carps;

    static readonly Side kuyoins = new(
        Throws: ["Kuyoin_TMP_ThrowRock1", "Kuyoin_TMP_ThrowRock2", "Kuyoin_TMP_ThrowRock3"],
        Done: [CH02_KuyoinRockDone1, CH02_KuyoinRockDone2, CH02_KuyoinRockDone3],
        OtherDone: CH02_HanaRockDone3,
        Kept: [CH02_KuyoinRock1X, CH02_KuyoinRock2X, CH02_KuyoinRock3X]);

    protected override Side Yard => kuyoins;
    protected override Handler_NPC Thrower => kuyoin;
    protected override Handler_NPC Other => hana;

    protected override IEnumerable<Wait> Welcome()
    {
        yield return Say("TMP_Training1RockDangerousVorarur2");
        yield return Say("TMP_Training1RockDangerousKuyoin");
    }

    protected override void SendOn() => Show("TMP_Training1RockOfHanaNext");

    protected override Wait Closing() => Say("TMP_Training1RockHorseNextKuyoin");

    protected override void Dress() => carps.SetActive(!Saved(CH02_KuyoinRockDone1));
}
