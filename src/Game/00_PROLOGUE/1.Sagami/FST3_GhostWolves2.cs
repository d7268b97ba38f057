using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The split cedar again, on the way back east with the sword in two pieces.</summary>
public sealed class FST3_GhostWolves2 : Behaviour
{
    public required Node itemCombineHint;

    /// <summary>The ring of the two pieces becoming one blade again.</summary>
    public required AudioClip swordMended;

    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void Start() => Helper();

    public void Helper() => WayBackEast.Helper(WaitForItemCombine);

    public void DirectoryLeft() => ChangeScene("00_FST4_GhostWolves");

    public void DirectoryRight() => ChangeScene("00_FST2_GhostWolves2");

    IEnumerable<Wait> WaitForItemCombine() => WayBackEast.WaitForItemCombine(itemCombineHint, swordMended);
}
