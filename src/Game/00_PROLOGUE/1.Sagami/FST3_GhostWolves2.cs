using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The split cedar again, on the way back east with the sword in two pieces.</summary>
public sealed class FST3_GhostWolves2 : Behaviour
{
    public required Handler_NPC hana;
    public required Node itemCombineHint, hanaCallPos, hanaAsidePos;

    /// <summary>The ring of the two pieces becoming one blade again.</summary>
    public required AudioClip swordMended;

    protected override void Start() => Helper();

    public void Helper() => WayBackEast.Helper(WaitForItemCombine, HanaCalls);

    IEnumerable<Wait> WaitForItemCombine() => WayBackEast.WaitForItemCombine(HanaCalls, itemCombineHint, swordMended);

    IEnumerable<Wait> HanaCalls() => WayBackEast.HanaCalls(hana, hanaCallPos, hanaAsidePos);
}
