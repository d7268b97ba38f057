using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>A street of the town past the newspaper office.</summary>
public sealed class TWNS2_GuardianAngel : Behaviour
{
    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    public void DirectoryLeft() => ChangeScene("10_TWN(S)1_GuardianAngel");

    public void DirectoryRight()
    {
        FollowerLeaves();
        ChangeScene("10_TWN(S)3_GuardianAngel");
    }
}
