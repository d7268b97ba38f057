using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The street at the foot of the temple stair; the stair is the way up to the temple gate.</summary>
public sealed class TWNS6_GuardianAngel : Behaviour
{
    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight, center: DirectoryCenter);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight, center: DirectoryCenter);

    public void DirectoryLeft() => ChangeScene("10_TWN(S)5_GuardianAngel");

    public void DirectoryRight()
    {
        FollowerLeaves();
        ChangeScene("10_TWN(S)7_GuardianAngel");
    }

    public void DirectoryCenter() => ChangeScene("12_TMP1_GuardianAngel");
}
