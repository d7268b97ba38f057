using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The street under the fire watchtower.</summary>
public sealed class TWNS4_GuardianAngel : Behaviour
{
    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    public void DirectoryLeft() => ChangeScene("10_TWN(S)3_GuardianAngel");

    public void DirectoryRight()
    {
        FollowerLeaves();
        ChangeScene("10_TWN(S)5_GuardianAngel");
    }
}
