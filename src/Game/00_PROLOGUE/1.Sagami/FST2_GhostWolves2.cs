using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The signpost by the stone guardians again, on the way back east.</summary>
public sealed class FST2_GhostWolves2 : Behaviour
{
    public required Node itemCombineHint;

    /// <summary>The ring of the two pieces becoming one blade again.</summary>
    public required AudioClip swordMended;

    protected override void Start() => Helper();

    public void Helper() => WayBackEast.Helper(WaitForItemCombine);

    IEnumerable<Wait> WaitForItemCombine() => Mending.WaitForItemCombine(itemCombineHint, swordMended);
}
