using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The forest path between the arrival and the old shrine, on the way in.</summary>
public sealed class FST2_GhostWolves1 : Behaviour
{
    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    public void DirectoryLeft() => ChangeScene("00_FST3_GhostWolves1");

    public void DirectoryRight() => ChangeScene("00_FST1_GhostWolves1");
}
